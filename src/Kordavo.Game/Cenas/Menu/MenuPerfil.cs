/*
 * Builds the profile content for the prompt and the portrait button in the play section that opens
 * it. Criar makes the character cards, the name field and the Ok button, collects them in one
 * ControlaTelaPersonagem, and hides the content until it is opened. The menu button comes last
 * because it needs the finished content node to hand to AbrePrompt.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The profile, shown in the prompt: the band's name, a grid of characters to pick and the name entry; and the
/// portrait button with the band's name that opens it from the play section.
/// </summary>
public static class MenuPerfil
{
    /// <summary>
    /// Passed to AbrePrompt as the prompt's height; the content is placed by hand between about y =
    /// 545 and -498, so adding a row of cards means revising both.
    /// </summary>
    public const int Altura = 1260;
    private const int Colunas = 4;
    private const float Cartao = 200f;
    /// <summary>
    /// Base depth of the content; layers inside a card or the field add 1 to 3 to stay above their
    /// background.
    /// </summary>
    private const int Depth = 6;

    /// <summary>
    /// Expects prompt.colecaoPrompts to be set already, as there is no fallback to another node.
    /// </summary>
    public static ControlaTelaPersonagem Criar(Prompt prompt, Node secaoJogar)
    {
        IconesDaConfig.Registrar();
        var n = No(prompt.colecaoPrompts!, "Perfil");
        var tela = n.AddComponent(new ControlaTelaPersonagem { prompt = prompt, maquina = EfeitosSonoros.Fonte(n, EfeitosSonoros.Maquina, 0.8f) });
        tela.nomeTexto = Texto(No(n, "Banda", 0, 500), "", 66, Paleta.Ouro, 860, 90, Depth);
        Ajustes.Contorno(TextoTraduzido(No(n, "Escolha", 0, 415), "escolhaPersonagem", 40, Paleta.Secundario, 860, 60, depth: Depth, contorno: false));
        for (var i = 0; i < SpritesRetratos.DoJogador; i++)
        {
            // Columns are centred on x = 0 with a step of 220, while rows rely on integer
            // division. For i = 5 the column is 1 and the row 1, giving x = (1 - 1.5) * 220 = -110
            // and y = 280 - 220 = 60.
            var x = (i % Colunas - (Colunas - 1) / 2f) * (Cartao + 20);
            var y = 280 - (i / Colunas) * (Cartao + 20);
            // Character numbers start at 1, as they also form the sprite name "PERSONAGEM-" plus
            // the number.
            tela.personagens.Add(Personagem(n, i + 1, x, y));
        }
        Ajustes.Contorno(TextoTraduzido(No(n, "Rotulo", 0, -340), "digiteNomeBanda", 40, Paleta.Secundario, 860, 60, depth: Depth, contorno: false));
        tela.nome = Campo(n, -100, -440);
        Pecas.Botao(n, "Ok", 340, -440, 190, 116, Paleta.Destaque, "botaoOk", 44, tela.EscolheNome, Depth);
        n.SetActive(false);

        BotaoDoMenu(secaoJogar, prompt, n);
        return tela;
    }

    private static Personagem Personagem(Node pai, int numero, float x, float y)
    {
        var b = No(pai, "Personagem" + numero, x, y);
        b.AddComponent(new UICollider { Size = new Vector2(Cartao, Cartao) });
        var face = No(b, "Face");
        var fundo = Imagem(face, "Botao", Cartao, Cartao, Paleta.PainelEscuro, fatiado: true, depth: Depth, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        Imagem(No(face, "Foto"), "PERSONAGEM-" + numero, Cartao - 30, Cartao - 30, Color.white, depth: Depth + 1);
        // Centred at 72, 72 and 64 wide, the check mark pokes 4 units past the card's corner. It
        // starts hidden and is handed to the Personagem component.
        var check = No(face, "Check", Cartao / 2 - 28, Cartao / 2 - 28);
        Imagem(check, "Botao", 64, 64, Interruptor.CorLigado, fatiado: true, depth: Depth + 2).Border = SpriteBorder.All(30);
        Imagem(No(check, "Marca"), IconesDaConfig.Marca, 44, 44, Color.white, depth: Depth + 3);
        check.SetActive(false);
        b.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return b.AddComponent(new Personagem { qualPersonagem = numero, homem = SpritesRetratos.Homem(numero), check = check });
    }

    private static CampoDeTexto Campo(Node pai, float x, float y)
    {
        var n = No(pai, "Nome", x, y);
        n.AddComponent(new UICollider { Size = new Vector2(640, 116) });
        // The border is this larger sprite showing around the darker one laid over it: 640 by 116
        // against 624 by 100 leaves 8 on each side. It is the one given as moldura, so the focus
        // colours apply to the rim alone.
        var moldura = Imagem(n, "Botao", 640, 116, Color.white, fatiado: true, depth: Depth);
        moldura.Border = SpriteBorder.All(40);
        Imagem(No(n, "Fundo"), "Botao", 624, 100, Paleta.PainelEscuro, fatiado: true, depth: Depth + 1).Border = SpriteBorder.All(36);
        var texto = Texto(No(n, "Texto", 0, 2), "", 48, Color.white, 580, 80, Depth + 2, contorno: false, alinhamento: TextAlignment.Left);
        return n.AddComponent(new CampoDeTexto { texto = texto, moldura = moldura, corFocado = Paleta.Ouro, corParado = Paleta.Neutro });
    }

    // The play section's corner: the portrait in a round frame, the band's name under it.
    private static void BotaoDoMenu(Node secaoJogar, Prompt prompt, Node conteudo)
    {
        var b = No(secaoJogar, "BotaoPerfil", -430, 668);
        // Shifted down by 20, the click area spans y = -120 to 80 and so takes in both the
        // portrait and the name centred at -92.
        b.AddComponent(new UICollider { Size = new Vector2(200, 200), Center = new Vector2(0, -20) });
        var face = No(b, "Face");
        var fundo = Imagem(face, "Botao", 130, 130, Paleta.Neutro, fatiado: true, depth: 3, gradiente: true);
        fundo.Border = SpriteBorder.All(60);
        // Starts on the no-character picture; FotoPersonagem gets this sprite, as CarregaNome gets
        // the empty name label.
        var foto = Imagem(No(face, "Foto"), "PERSONAGEM-" + ControlaTelaPersonagem.SemPersonagem, 112, 112, Color.white, depth: 4);
        face.AddComponent(new FotoPersonagem { foto = foto });
        var nome = Texto(No(face, "Nome", 0, -92), "", 30, Color.white, 210, 44, depth: 4);
        face.AddComponent(new CarregaNome { nome = nome });
        b.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        b.AddComponent(new AbrePrompt { prompt = prompt, qualPrompt = conteudo, titulo = "perfil", altura = Altura });
    }
}
