using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>
/// The real match scene with its opening, on a headless engine with a temporary save: every song has a short
/// synthetic chart with a silent clip (the previews and the match use it). The save is ready once the object is
/// made; tests change it, then call <see cref="Prepara"/> to run the opening's set-up on the first frame.
/// </summary>
internal sealed class AberturaDeTeste : IDisposable
{
    /// <summary>The rows are live, the character is on stage and the first match's tutor lets touches through after this long.</summary>
    public const float FimDaIntro = 6.2f;

    private readonly JogoTemporario arquivo;

    /// <summary>A pending song number plays at once (negative: the first drawn song); 0 waits for the player.</summary>
    public AberturaDeTeste(int tutorial = 90, int musica = 0)
    {
        arquivo = new JogoTemporario();
        Host = new TestHost();
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        Host.LoadScene(Cenas.Gameplay, _ => Abertura = CenaGameplay.MontaAbertura(new PartidaDireta { Musica = musica, Tutorial = tutorial }, comMusicas: false));
        Carta = PartidaDeTeste.Carta(120, notas: 8, segundos: 4f);
        var lista = Enumerable.Range(1, 103).Select(_ => (SongData?)Carta).ToList();
        (Jogo.playlist, Jogo.playlistMedio, Jogo.playlistFacil) = (lista, lista, lista);
        Abertura.listaMusicas = lista;
        // Known guitars for the three styles, whatever the fresh save drew.
        SaveStore.Save("popEmUso", 1);
        SaveStore.Save("rockEmUso", 2);
        SaveStore.Save("heavyEmUso", 3);
    }

    public TestHost Host { get; }

    public AberturaGP Abertura { get; private set; } = null!;

    public Game.Gameplay Jogo => Abertura.gameplay;

    public SongData Carta { get; }

    public ControlaTelaMusicasGP Previas => ControlaTelaMusicasGP.Instance!;

    /// <summary>Runs the opening's set-up (the scene's first frame).</summary>
    public void Prepara() => Host.Frame();

    /// <summary>Set-up and intro: the rows take touches and the character has appeared.</summary>
    public void AteAEscolha()
    {
        Prepara();
        Host.Seconds(FimDaIntro);
    }

    /// <summary>The draw's rows as the player sees them.</summary>
    public ControlaMusicasGP[] Linhas => Abertura.Linhas;

    public ControlaMusicasGP[] LinhasTutorial => [Previas.musica1Tutorial, Previas.musica2Tutorial, Previas.musica3Tutorial];

    public bool Toca(Node no) => Host.TapWidget(no);

    public bool TocaPrevia(ControlaMusicasGP linha) => Host.TapWidget(linha.Node.Find("Previa")!);

    public void Dispose()
    {
        Host.Dispose();
        arquivo.Dispose();
    }
}
