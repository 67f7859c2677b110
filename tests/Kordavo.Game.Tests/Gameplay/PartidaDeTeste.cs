using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>
/// The real match scene on a headless engine with a temporary save: the stage table filled with small known
/// values, synthetic charts with silent audio in the three chart lists, the starter values of a guitar and a spy
/// in place of the match opening. Tests change the save and the mode, then switch the controller on.
/// </summary>
internal sealed class PartidaDeTeste : IDisposable
{
    public const int Musica = 1;

    private readonly JogoTemporario arquivo;

    public PartidaDeTeste(string linguaDoSistema = "en-US")
    {
        arquivo = new JogoTemporario(linguaDoSistema);
        Host = new TestHost();
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        Host.LoadScene(Cenas.Gameplay, _ => Jogo = CenaGameplay.Monta(comMusicas: false));
        Jogo.abertura = Abertura;
        Jogo.DefineGuitarra(1000, 10, 1f, 1.5f, 30);
        PreencheTabela(ControlaFases.Instance!);
        Facil = Carta(120, notas: 8, segundos: 30);
        Medio = Carta(120, notas: 8, segundos: 30);
        Dificil = Carta(120, notas: 8, segundos: 30);
        Listas(Facil, Medio, Dificil);
        SaveStore.Save("tutorial", 90);
    }

    public TestHost Host { get; }

    public Game.Gameplay Jogo { get; private set; } = null!;

    public AberturaEspia Abertura { get; } = new();

    public SongData Facil { get; private set; }

    public SongData Medio { get; private set; }

    public SongData Dificil { get; private set; }

    public Modo Modo
    {
        set => VariaveisDeJogo.Instance!.modo = value;
    }

    /// <summary>Puts these charts at the song's place in the easy, medium and hard lists.</summary>
    public void Listas(SongData facil, SongData medio, SongData dificil)
    {
        (Facil, Medio, Dificil) = (facil, medio, dificil);
        Jogo.playlistFacil = Lista(facil);
        Jogo.playlistMedio = Lista(medio);
        Jogo.playlist = Lista(dificil);
    }

    /// <summary>The same chart in every list.</summary>
    public void Carta(SongData carta) => Listas(carta, carta, carta);

    private static List<SongData?> Lista(SongData carta)
    {
        var lista = new List<SongData?>();
        for (var n = 1; n <= 103; n++) lista.Add(n == Musica ? carta : null);
        return lista;
    }

    /// <summary>Switches the controller on, as the match opening does once the camera is on the neck.</summary>
    public void Liga()
    {
        Jogo.Enabled = true;
        Host.Frame();
    }

    /// <summary>
    /// Switches the controller on and steps until the count-in has started; in the first two matches the
    /// two-thumbs hint holds the start until a touch, which is given as a player would.
    /// </summary>
    public void AteAContagem()
    {
        Liga();
        var tutor = Jogo.tutorialGP;
        Host.RunUntil(() => Jogo.iniciou || tutor?.tutorial is 1 or 21, 5f);
        if (tutor?.tutorial is 1 or 21) Host.TapUI(Vector2.Zero);
        Assert.True(Host.RunUntil(() => Jogo.iniciou, 5f), "the count-in did not start: " + string.Join(" | ", Host.Log.Lines));
    }

    /// <summary>A chart of evenly spaced plain notes on strings 0..3 in turn, with a silent clip of the given length.</summary>
    public static SongData Carta(float bpm, int notas, float segundos, float primeira = 8f, float passo = 1f, float tavrik = -1f)
    {
        var carta = new SongData { BeatsPerMinute = bpm, BeatsPerMinuteTavrik = tavrik > 0 ? tavrik : bpm, BackgroundTrack = Silencio(segundos) };
        for (var i = 0; i < notas; i++) carta.Notes.Add(new Note(primeira + i * passo, i % 4));
        return carta;
    }

    /// <summary>A silent clip of exactly this length (100 samples a second keep it small).</summary>
    public static AudioClip Silencio(float segundos) => new("silencio", new short[(int)MathF.Round(segundos * 100)], 1, 100);

    /// <summary>Small known values: three battles per stage, rewards and fans that grow by stage.</summary>
    private static void PreencheTabela(ControlaFases t)
    {
        for (var s = 0; s <= 10; s++)
        {
            var pontos = t.PontosDoEstagio(s) ?? t.pontosEstagio0;
            pontos.Clear();
            pontos.AddRange([1000 * (s + 1), 1500 * (s + 1), 2000 * (s + 1)]);
            if (s == 0) continue;
            t.NomesDoEstagio(s)!.Clear();
            t.NomesDoEstagio(s)!.AddRange(["Rival A" + s, "Rival B" + s, "Rival C" + s]);
            t.PersonagensDoEstagio(s)!.Clear();
            t.PersonagensDoEstagio(s)!.AddRange([s, s + 20, s + 40]);
        }
        t.fansGanhos = Enumerable.Range(1, 10).Select(s => 11 * s).ToList();
        t.fansPerdidos = Enumerable.Range(1, 10).Select(s => 3 * s).ToList();
        t.fansNecessarios = Enumerable.Range(0, 10).Select(s => 100 * s).ToList();
        t.recompensas = Enumerable.Range(1, 10).Select(s => s == 3 ? 202 : 100 * s).ToList();
        t.multiplicador = Enumerable.Range(1, 10).Select(s => s == 3 ? 1.25f : 1f + 0.1f * s).ToList();
        t.pontosEvento = [100, 200, 300, 400, 500];
    }

    public void Dispose()
    {
        Host.Dispose();
        arquivo.Dispose();
    }
}
