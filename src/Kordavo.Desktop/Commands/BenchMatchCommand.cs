using System.Diagnostics;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench match": the cost of one headless frame of a match (GameLoop.Tick with the whole match scene, the bot
/// pressing the strings) and the bytes it allocates per frame while the song plays, for the densest chart of the
/// game and for a chart of 2,000 notes that all fall within its song. Each match is played through once to warm up
/// (the JIT, the caches) and timed on a second, identical pass; the first and last tenths of the song are shown
/// apart, so a cost that grows through the song shows. The audio is silent (no rendering), so only the frame is timed.
/// </summary>
public sealed class BenchMatchCommand : ICliCommand
{
    private const float Dt = 1f / 60f;

    public string Name => "bench match";

    public string Usage => "bench match   time the frames of a match (densest chart, 2,000-note chart; warmed, second pass) and the bytes allocated per frame";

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
            foreach (var (label, chart) in new[] { ($"song {musica} hard", Copy(densa, segundos)), ("synthetic 2,000 notes", Synthetic(2000, SyntheticSeconds)) })
            {
                Play(chart);
                Measure(label, chart);
            }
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

    private const float SyntheticSeconds = 240f;

    // Chords and runs over every string at 150 beats a minute, one note in five a sustain, spread from beat 8 to
    // 12 beats before the end of the song so that every note is played.
    private static SongData Synthetic(int count, float seconds)
    {
        var chart = new SongData { BeatsPerMinute = 150, BeatsPerMinuteTavrik = 150, BackgroundTrack = Silence(seconds) };
        var rng = new System.Random(3);
        var groups = new List<(int First, int Strings)>();
        for (var n = 0; n < count;)
        {
            var strings = Math.Min(rng.Next(3) == 0 ? 2 : 1, count - n);
            groups.Add((rng.Next(4), strings));
            n += strings;
        }
        var step = (seconds * 150 / 60f - 20) / groups.Count;
        for (var i = 0; i < groups.Count; i++)
        {
            var (first, strings) = groups[i];
            for (var k = 0; k < strings; k++)
                chart.Notes.Add(new Note(8 + i * step, (first + k * 2) % 4, rng.Next(5) == 0 ? step * 1.5f : 0f));
        }
        return chart;
    }

    private static AudioClip Silence(float seconds) => new("silence", new short[(int)Math.Ceiling(seconds * 100)], 1, 100);

    // The warm-up pass: the same match played through, untimed.
    private static void Play(SongData chart)
    {
        var (jogo, _) = Start(chart);
        var frames = (int)((jogo.tempoCorrido - 1) / Dt);
        for (var i = 0; i < frames; i++) GameLoop.Tick(Dt);
    }

    private static (Gameplay Jogo, double Created) Start(SongData chart)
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
        return (jogo, created);
    }

    private static void Measure(string label, SongData chart)
    {
        var (jogo, created) = Start(chart);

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
        var tenth = Math.Max(1, frames / 10);
        var firstTenth = Median(times[..tenth]);
        var lastTenth = Median(times[^tenth..]);
        Array.Sort(times);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "{0}: {1} notes created and count-in started in {2:0} ms; {3} notes on the neck at the end", label, jogo.noteObjects.Count, created, shown));
        Console.WriteLine(string.Format(c, "  frames measured      {0}, the whole song after the count-in (to beat {1:0}; last note at beat {2:0}), second pass",
            frames, jogo.player.GetCurrentBeat(false), chart.Notes.Max(n => n.Time + n.Length)));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick mean   {0:F1} µs", times.Average()));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick p50    {0:F1} µs", times[frames / 2]));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick p99    {0:F1} µs", times[(int)(frames * 0.99)]));
        Console.WriteLine(string.Format(c, "  GameLoop.Tick max    {0:F1} µs", times[^1]));
        Console.WriteLine(string.Format(c, "  p50 first tenth      {0:F1} µs, last tenth {1:F1} µs ({2:F2}x)", firstTenth, lastTenth, lastTenth / firstTenth));
        Console.WriteLine(string.Format(c, "  allocated per frame  {0:F1} bytes ({1} bytes in {2} frames, {3} gen-0 collections)", bytes / (double)frames, bytes, frames, gcs));
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
