using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Ads;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>
/// The real match scene with its result screens, the match controller left switched off and filled with what a
/// finished match hands the screens (opponent, reward, record, HP); the advert manager takes a fake source.
/// </summary>
internal sealed class MesaDeResultados : IDisposable
{
    public static readonly DateTime Relogio = new(2031, 5, 6, 7, 8, 9);

    private readonly PartidaDeTeste partida;

    public MesaDeResultados(int tutorial = 90, int estagio = 3)
    {
        partida = new PartidaDeTeste();
        SaveStore.Save("tutorial", tutorial);
        SaveStore.Save("estagioJogado", estagio);
        var j = Jogo;
        j.tutorial = tutorial;
        j.nomeCPU.Text = "Rival B" + estagio;
        j.fotoCPU.SpriteName = "PERSONAGEM-" + (estagio + 20);
        j.recompensa = 202;
        j.multiplicadorFans = 1.5f;
        j.hpQtdInicial = 10;
        ServicosDoJogo.Atual.Relogio.Fixa(Relogio);
        Anuncio = new AnuncioFalso();
        Ads.UsaProvedor(Anuncio);
    }

    public TestHost Host => partida.Host;

    public Game.Gameplay Jogo => partida.Jogo;

    public AberturaEspia Abertura => partida.Abertura;

    public Modo Modo { set => partida.Modo = value; }

    public TelaVenceu Venceu => Jogo.telas!.telaVenceu!.GetComponent<TelaVenceu>()!;

    public TelaPerdeu Perdeu => Jogo.telas!.telaPerdeu!.GetComponent<TelaPerdeu>()!;

    public TelaSemHP SemHP => Jogo.telaMorreuHP!.GetComponent<TelaSemHP>()!;

    public ControlaAds Ads => ControlaAds.Instance!;

    public AnuncioFalso Anuncio { get; }

    /// <summary>Opens a screen and steps until its entrance has reached the step.</summary>
    public void Abre(Node tela, Func<int> passo, int ate, float maxSegundos = 10f)
    {
        tela.SetActive(true);
        Host.Frame();
        Assert.True(Host.RunUntil(() => passo() >= ate, maxSegundos), $"the entrance stopped at step {passo()}");
    }

    /// <summary>Taps a button of a screen through its collider, as a finger would.</summary>
    public void Toca(Node botao) => Assert.True(Host.TapWidget(botao), botao.Path + " could not be tapped");

    public void Dispose() => partida.Dispose();
}
