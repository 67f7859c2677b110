using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The first tutorial match's choice screen: three fixed songs, one per style, the style of the pick and the buttons.</summary>
public static class TelaTutorialCena
{
    public static readonly int[] Musicas = [101, 102, 103];

    // The rows sit low, clear of the tutor's balloon above them; the play button comes under them after the pick.
    public const float YPrimeiraLinha = -400f;
    public const float PassoLinhas = 140f;
    public const float YBotao = -852f;

    /// <summary>Builds the screen; returns its three rows (songs 101, 102, 103).</summary>
    public static ControlaMusicasGP[] Monta(Node camada, AberturaGP a, Action pular)
    {
        var tela = a.telaTutorial = No(camada, "telaTutorial");
        a.tituloTutorial = No(tela, "tituloTutorial", 0, TelaEscolhaCena.YTitulo);
        TextoTraduzido(a.tituloTutorial, "escolhaMusica", 84, Color.white, 980, 110, depth: 4);
        var estilo = a.tipoContainerTutorial = No(a.tituloTutorial, "tipoContainerTutorial");
        (a.tipoMusicaTutorial, a.iconeTipoTutorial) = TelaEscolhaCena.Estilo(estilo, "estilo", TelaEscolhaCena.YEstilo - TelaEscolhaCena.YTitulo);
        var linhas = new ControlaMusicasGP[3];
        for (var i = 0; i < 3; i++)
        {
            var n = Musicas[i];
            var linha = linhas[i] = LinhaMusicaCena.Monta(tela, "musica" + (i + 1) + "Tutorial", YPrimeiraLinha - PassoLinhas * i, out var nome);
            linha.qualMusica = n;
            nome.Text = SaveStore.Load("musicaNome" + n, "");
            // Each tutorial song shows its style before its name.
            var estiloDaMusica = EstilosDaAbertura.DaMusicaTutorial(n);
            Imagem(No(linha.Node, "Estilo", -LinhaMusicaCena.Largura / 2 + 172, 0), EstilosDaAbertura.Icone(estiloDaMusica), 52, 52, EstilosDaAbertura.Cor(estiloDaMusica), depth: 5);
            nome.Node.LocalPosition += new System.Numerics.Vector3(60, 0, 0);
            nome.Size = nome.Size with { X = 440 };
        }
        (a.musica1TransTutorial, a.musica2TransTutorial, a.musica3TransTutorial) = (linhas[0].Node, linhas[1].Node, linhas[2].Node);
        (a.botaoJogarTutorial, a.colTutorial, a.tweenTutorial, a.tweenCorTutorial) = BotoesAbertura.Jogar(tela, "botaoJogarTutorial", a.JogarTutorial, YBotao);
        a.pulaTutorialInicio = BotoesAbertura.Pular(tela, "pulaTutorialInicio", pular);
        return linhas;
    }
}
