using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Tutorial;

using Gameplay = Kordavo.Game.Gameplay;

/// <summary>
/// The real match scene opened directly, on a headless engine with a temporary save, playing the real charts of a
/// song (with a silent clip of the song's length) and its real gameplay tutorial. Strings are pressed with their
/// keys, which act as fingers on the string buttons.
/// </summary>
internal sealed class PartidaTutorial : IDisposable
{
    private readonly JogoTemporario arquivo;

    /// <param name="tutorial">The step written before the match; null keeps a new save's first value.</param>
    /// <param name="espera">Seconds before the opening switches the match on (the song choice's time).</param>
    public PartidaTutorial(int? tutorial, int musica = 101, Modo? modo = null, float espera = 0.6f)
    {
        arquivo = new JogoTemporario();
        Host = new TestHost();
        GameplayGanchos.AoTerminar += (_, r) => Resultados.Add(r);
        SceneManager.Register(Cenas.Menu, _ => { });
        Host.LoadScene(Cenas.Gameplay, _ =>
        {
            Jogo = CenaGameplay.MontaDireta(new PartidaDireta { Musica = musica, Tutorial = tutorial, Modo = modo, Espera = espera }, comMusicas: false);
            Jogo.playlistFacil = Lista(musica, Difficulty.Easy);
            Jogo.playlistMedio = Lista(musica, Difficulty.Medium);
            Jogo.playlist = Lista(musica, Difficulty.Hard);
        });
        Tutor = Assert.IsType<TutorialGP>(Jogo.tutorialGP);
    }

    public TestHost Host { get; }

    public Gameplay Jogo { get; private set; } = null!;

    public TutorialGP Tutor { get; }

    /// <summary>Result codes the match handed over when it ended.</summary>
    public List<int> Resultados { get; } = new();

    public SongPlayer Player => Jogo.player;

    public SongData Carta => Jogo.player.musica!;

    public float Batida => Player.GetCurrentBeat(false);

    /// <summary>Steps until the tutorial reaches a step; fails with what it is at otherwise.</summary>
    public void AtePasso(int passo, float maxSegundos = 60f) =>
        Assert.True(Host.RunUntil(() => Tutor.tutorial == passo, maxSegundos), $"step {Tutor.tutorial}, never {passo}");

    /// <summary>A key press on a string, held for a frame.</summary>
    public void Tecla(int corda)
    {
        var tecla = Kordavo.Game.Metagame.MapaDeTeclas.DaCorda(corda);
        TouchKeys.KeyEvent(tecla, true);
        Host.Frame();
        TouchKeys.KeyEvent(tecla, false);
        Host.Frame();
    }

    /// <summary>A touch in the middle of the screen (on the lens when it is shown).</summary>
    public void ToqueNaTela() => Host.TapUI(Vector2.Zero);

    /// <summary>Which of the four string buttons take touches now.</summary>
    public bool[] Vivos => [Jogo.botao1.Enabled, Jogo.botao2.Enabled, Jogo.botao3.Enabled, Jogo.botao4.Enabled];

    public void Dispose()
    {
        Host.Dispose();
        arquivo.Dispose();
    }

    private static List<SongData?> Lista(int musica, Difficulty dificuldade)
    {
        var lista = new List<SongData?>();
        for (var n = 1; n <= SongCatalogue.TutorialSongs[^1]; n++) lista.Add(n == musica ? ComSilencio(musica, dificuldade) : null);
        return lista;
    }

    // The song's real chart with a silent clip as long as the song, so the match lasts as long as the real one.
    private static SongData ComSilencio(int musica, Difficulty dificuldade)
    {
        var c = SongCatalogue.Shared.Chart(musica, dificuldade);
        var segundos = SongCatalogue.Shared.LengthSeconds(musica);
        return new SongData
        {
            Name = c.Name,
            BeatsPerMinute = c.BeatsPerMinute,
            BeatsPerMinuteTavrik = c.BeatsPerMinuteTavrik,
            AudioStartBeatOffset = c.AudioStartBeatOffset,
            atraso = c.atraso,
            adiantar = c.adiantar,
            adiantarDuplo = c.adiantarDuplo,
            adiantarTriplo = c.adiantarTriplo,
            Notes = c.Notes,
            QtdNotas = c.Notes.Count,
            BackgroundTrack = new AudioClip("silencio", new short[(int)MathF.Ceiling(segundos * 100)], 1, 100),
        };
    }
}
