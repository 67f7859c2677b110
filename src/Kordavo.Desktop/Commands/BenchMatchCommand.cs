using System.Diagnostics;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench match": the cost of one headless frame of a match (GameLoop.Tick with the whole match scene, the bot
/// pressing the strings) and the bytes it allocates per frame while the song plays, for the densest chart of the
/// game and for a synthetic chart of 3,000 notes. The audio is silent (no rendering), so only the frame is timed.
/// </summary>
public sealed class BenchMatchCommand : ICliCommand
{
    private const float Dt = 1f / 60f;

    public string Name => "bench match";

    public string Usage => "bench match   time the frames of a match (densest chart, 3,000-note chart) and the bytes allocated per frame";

    public int Run(string[] args)
    {
        var pasta = Directory.CreateTempSubdirectory("kordavo-bench-match-");
        try
        {
            SaveStore.Configure(pasta.FullName);
            Preferences.Configure(Path.Combine(pasta.FullName, "config"));
            var (musica, densa) = Densest();
            var segundos = SongCatalogue.Shared.LengthSeconds(musica);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "densest chart: song {0} hard, {1} notes in {2:0.0} s ({3:0.00} notes/s)",
                musica, densa.Notes.Count, segundos, densa.Notes.Count / segundos));
            Measure($"song {musica} hard", Copy(densa, segundos));
            Measure("synthetic 3,000 notes", Synthetic(3000, 240f));
        }
        finally
        {
            GameLoop.Reset();
            SaveStore.Close();
            try { pasta.Delete(recursive: true); }
            catch (IOException) { /* best effort */ }
        }
        return 0;
    }

    private static (int Song, SongData Chart) Densest()
    {
        var best = (Song: 1, Chart: SongCatalogue.Shared.Chart(1, Difficulty.Hard), Rate: 0f);
        foreach (var n in SongCatalogue.SongNumbers)
        {
            var chart = SongCatalogue.Shared.Chart(n, Difficulty.Hard);
            var rate = chart.Notes.Count / SongCatalogue.Shared.LengthSeconds(n);
            if (rate > best.Rate) best = (n, chart, rate);
        }
        return (best.Song, best.Chart);
    }

    // A copy with a silent clip of the song's length: the catalogue's own chart keeps no audio of the bench's.
    private static SongData Copy(SongData c, float seconds) => new()
    {
        BeatsPerMinute = c.BeatsPerMinute,
        BeatsPerMinuteTavrik = c.BeatsPerMinuteTavrik,
        AudioStartBeatOffset = c.AudioStartBeatOffset,
        atraso = c.atraso,
        adiantar = c.adiantar,
        adiantarDuplo = c.adiantarDuplo,
        adiantarTriplo = c.adiantarTriplo,
        Notes = c.Notes.Select(n => new Note(n.Time, n.StringIndex, n.Length, n.Tutorial)).ToList(),
        BackgroundTrack = Silence(seconds),
    };

    // Chords and runs over every string at 150 beats a minute, one note in five a sustain.
    private static SongData Synthetic(int count, float seconds)
    {
        var chart = new SongData { BeatsPerMinute = 150, BeatsPerMinuteTavrik = 150, BackgroundTrack = Silence(seconds) };
        var beats = seconds * 150 / 60f - 12;
        var step = beats / count * 2;
        var rng = new System.Random(3);
        for (var i = 0; chart.Notes.Count < count; i++)
        {
            var time = 8 + i * step;
            var strings = rng.Next(3) == 0 ? 2 : 1;
            var first = rng.Next(4);
            for (var k = 0; k < strings && chart.Notes.Count < count; k++)
                chart.Notes.Add(new Note(time, (first + k * 2) % 4, rng.Next(5) == 0 ? step * 1.5f : 0f));
        }
        return chart;
    }

    private static AudioClip Silence(float seconds) => new("silence", new short[(int)Math.Ceiling(seconds * 100)], 1, 100);

    private static void Measure(string label, SongData chart)
    {
        GameLoop.Reset();
        Kordavo.Engine.Random.InitState(7);
        Screen.width = 540;
        Screen.height = 960;
        Gameplay? jogo = null;
        var partida = new PartidaDireta { Musica = 1, Dificuldade = 3, Tutorial = 90, Espera = 0.1f, Automatico = true };
        SceneManager.Register(Cenas.Gameplay, _ =>
        {
            jogo = CenaGameplay.MontaDireta(partida, comMusicas: false);
            var lista = Enumerable.Repeat<SongData?>(null, 103).ToList();
            lista[0] = chart;
            (jogo.playlist, jogo.playlistMedio, jogo.playlistFacil) = (lista, lista, lista);
        });
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        var build = Stopwatch.StartNew();
        SceneManager.Load(Cenas.Gameplay);
        var guard = 0;
        while (!jogo!.iniciou && guard++ < 600) GameLoop.Tick(Dt);
        var created = build.Elapsed.TotalMilliseconds;
        // Past the count-in, then every frame of the song to its end.
        for (var i = 0; i < 300; i++) GameLoop.Tick(Dt);

        var frames = (int)((jogo.tempoCorrido - 1) / Dt);
        var times = new double[frames];
        var gcBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        var shown = 0;
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            GameLoop.Tick(Dt);
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds * 1000.0;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var gcs = GC.CollectionCount(0) - gcBefore;
        foreach (var n in jogo.noteObjectsObjsNota)
            if (n.Node.ActiveSelf) shown++;
        Array.Sort(times);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "{0}: {1} notes created and count-in started in {2:0} ms; {3} notes on the neck at the end", label, jogo.noteObjects.Count, created, shown));
        Console.WriteLine(string.Format(c, "  frames measured      {0}, the whole song after the count-in (to beat {1:0})", frames, jogo.player.GetCurrentBeat(false)));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick mean   {0:F1} µs", times.Average()));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick p50    {0:F1} µs", times[frames / 2]));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick p99    {0:F1} µs", times[(int)(frames * 0.99)]));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick max    {0:F1} µs", times[^1]));
        Console.WriteLine(string.Format(c, "  allocated per frame  {0:F1} bytes ({1} bytes in {2} frames, {3} gen-0 collections)", bytes / (double)frames, bytes, frames, gcs));
    }
}
