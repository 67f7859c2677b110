/*
 * Builds the node tree of the normal choice screen and stores the parts in the AberturaGP it is
 * given, which also supplies the play and reshuffle actions. Monta runs once through the layout:
 * the taunt and the skip button go straight on the screen node, while the title, rows and other
 * buttons go under escolheMusicaGUI, so that group can be moved or hidden without touching the
 * taunt. TelaTutorialCena reuses Estilo, YTitulo and YEstilo, so a change to them shifts both
 * screens.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The opening's normal choice screen: the opponent's taunt, the title, the style, four song rows and the buttons.</summary>
public static class TelaEscolhaCena
{
    public const float YMensagem = 720f;
    public const float YTitulo = 530f;
    public const float YEstilo = 440f;
    /// <summary>
    /// Rows step downwards from here by PassoLinhas: -190, -335, -480 and -625 for the four songs.
    /// </summary>
    public const float YPrimeiraLinha = -190f;
    public const float PassoLinhas = 145f;

    public static void Monta(Node camada, AberturaGP a, Action pular)
    {
        var tela = a.telaNormal = No(camada, "telaNormal");
        Mensagem(tela, a);
        a.pulaTutorial = BotoesAbertura.Pular(tela, "pulaTutorial", pular);
        var escolha = a.escolheMusicaGUI = No(tela, "escolheMusicaGUI");
        a.titulo = No(escolha, "titulo", 0, YTitulo);
        TextoTraduzido(a.titulo, "escolhaMusica", 84, Color.white, 980, 110, depth: 4);
        // The style sits under the title and leaves with it.
        (a.tipoMusica, a.iconeTipo) = Estilo(a.titulo, "estilo", YEstilo - YTitulo);
        var linhas = new ControlaMusicasGP[4];
        var nomes = new Label[4];
        // Names run from musica1 to musica4 while the arrays run from 0, so index i and the
        // a.musica fields below differ by one.
        for (var i = 0; i < 4; i++) linhas[i] = LinhaMusicaCena.Monta(escolha, "musica" + (i + 1), YPrimeiraLinha - PassoLinhas * i, out nomes[i]);
        (a.musica1, a.musica2, a.musica3, a.musica4) = (linhas[0], linhas[1], linhas[2], linhas[3]);
        (a.nomeMusica1, a.nomeMusica2, a.nomeMusica3, a.nomeMusica4) = (nomes[0], nomes[1], nomes[2], nomes[3]);
        (a.musica1Trans, a.musica2Trans, a.musica3Trans, a.musica4Trans) = (linhas[0].Node, linhas[1].Node, linhas[2].Node, linhas[3].Node);
        // Relies on LinhaMusicaCena.Monta having put a UICollider on the row's own node; the !
        // only quiets the compiler and checks nothing.
        var cols = linhas.Select(l => l.Node.GetComponent<UICollider>()!).ToArray();
        (a.colMusica1, a.colMusica2, a.colMusica3, a.colMusica4) = (cols[0], cols[1], cols[2], cols[3]);
        a.botaoReload = BotoesAbertura.Sortear(escolha, a.SorteiaMusicas);
        (a.botaoJogar, a.col, a.tween, a.tweenCor) = BotoesAbertura.Jogar(escolha, "botaoJogar", a.Jogar);
    }

    /// <summary>A pill with the style's icon and name.</summary>
    public static (Label, Sprite) Estilo(Node pai, string nome, float y)
    {
        // The y is relative to pai, which is why Monta passes 440 - 530 = -90 to land at 440 when
        // the title is at 530.
        var no = No(pai, nome, 0, y);
        var fundo = Imagem(no, "Painel", 360, 96, Paleta.PainelEscuro.WithAlpha(0.9f), fatiado: true, depth: 2);
        fundo.Border = new SpriteBorder(40, 40, 40, 40);
        var icone = Imagem(No(no, "iconeTipo", -112, 0), "MUSICAS-BOLA", 66, 66, Paleta.Pop, depth: 3);
        var texto = Texto(No(no, "tipoMusica", 36, 0), "Pop", 58, Paleta.Pop, 230, 84, depth: 4);
        return (texto, icone);
    }

    // The opponent's taunt: portrait, name and line; its node slides in from the left, its content sits centred at rest.
    private static void Mensagem(Node tela, AberturaGP a)
    {
        var no = a.mensagemComputador = No(tela, "mensagemComputador", AberturaGP.XMensagem, YMensagem);
        // The offset cancels the node's own XMensagem, so the content is at x 0 only while the
        // node is at XMensagem.
        var centro = No(no, "Conteudo", -AberturaGP.XMensagem, 0);
        var painel = Imagem(centro, "Painel", 940, 210, Paleta.Painel.WithAlpha(0.95f), fatiado: true, depth: 2, gradiente: true);
        painel.Border = new SpriteBorder(44, 44, 44, 44);
        painel.GradientTop = new Color(1.3f, 1.25f, 1.4f, 1f);
        var foto = No(centro, "Foto", -360, 0);
        // The 178 disc behind the 158 portrait leaves a ring 10 wide around it.
        Imagem(foto, "Circulo", 178, 178, Paleta.Perda, depth: 3);
        a.fotoComputador = Imagem(No(foto, "fotoComputador"), "PERSONAGEM-1", 158, 158, Color.white, depth: 4);
        a.nomeComputador = Texto(No(centro, "nomeComputador", 124, 48), "", 46, Paleta.Ouro, 630, 64, depth: 5, alinhamento: TextAlignment.Left);
        Imagem(No(centro, "Aspas", -238, -16), SpritesAbertura.Aspas, 40, 30, Paleta.Secundario.WithAlpha(0.7f), depth: 4);
        a.mensagemTexto = Texto(No(centro, "mensagemTexto", 124, -30), "", 36, Paleta.Secundario, 630, 100, depth: 5, contorno: false, alinhamento: TextAlignment.Left, linhas: 2);
    }
}
