/*
 * Times the path from song number to audio and prints how the result measures up. Run turns
 * numbers into arrangements and charts, then times SongRenderer on one song through Median.
 * CachedLoad sends the same song through SongCatalogue and a temp folder to compare a first load
 * with later ones and to weigh it in memory. Listening passes fresh renders to AudioAnalysis, and
 * Parts, run only with --parts, renders and levels each instrument group alone.
 */
using System.Diagnostics;
using System.Globalization;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Times the music: chart generation for the whole catalogue, one song of about two minutes and one preview
/// rendered on one core, a cached load, the memory of a loaded song, and the ear-free listening measures of
/// one song per genre (tempo found in the audio, peak, clipping, loudness); --parts adds the part balance.
/// </summary>
public sealed class BenchSongsCommand : ICliCommand
{
    /// <summary>
    /// Kept odd so that index Runs / 2 of the sorted times is the true middle: 5 runs give index 2.
    /// </summary>
    private const int Runs = 5;

    public string Name => "bench songs";

    public string Usage => "bench songs [--parts]   time song rendering, cached loads and memory; print listening measures";

    public int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        // Chart generation is timed before the warm-up below, so this figure includes JIT time.
        var watch = Stopwatch.StartNew();
        var charts = 0;
        foreach (var n in SongCatalogue.SongNumbers.Concat(SongCatalogue.TutorialSongs))
            charts += ChartGenerator.CreateAll(ArrangementGenerator.Create(n)).Length;
        Console.WriteLine(string.Format(c, "charts: {0} generated in {1:0.0} ms", charts, watch.Elapsed.TotalMilliseconds));

        // Warm the code paths once so the timings are of the work, not of the JIT.
        var warm = ArrangementGenerator.Create(101);
        SongRenderer.RenderSong(warm, ChartGenerator.Create(warm, Difficulty.Hard), "warm-up");

        // Picks the song whose length is nearest to 120 s. The arrangements made for the search
        // are outside the timed work.
        var song = SongCatalogue.SongNumbers.MinBy(n => Math.Abs(ArrangementGenerator.Create(n).LengthSeconds - 120));
        var a = ArrangementGenerator.Create(song);
        var chart = ChartGenerator.Create(a, Difficulty.Hard);
        var render = Median(() => SongRenderer.RenderSong(a, chart, "bench"));
        var preview = Median(() => SongRenderer.RenderPreview(a, chart, "bench preview"));
        Console.WriteLine(string.Format(c, "render song {0} ({1}, {2} BPM, {3:0.0} s of audio, {4} notes): {5:0.000} s on one core (median of {6})",
            song, a.Genre, a.Bpm, a.LengthSeconds, chart.Notes.Count, render, Runs));
        Console.WriteLine(string.Format(c, "render preview ({0:0} s): {1:0.000} s", SongRenderer.PreviewSeconds, preview));

        CachedLoad(song);
        Listening();
        if (CommandLine.Flag(args, "--parts"))
        {
            foreach (var n in new[] { 1, 2, 3 })
            {
                var pa = ArrangementGenerator.Create(n);
                Console.WriteLine($"parts of song {n} ({pa.Genre}):");
                Parts(pa, ChartGenerator.Create(pa, Difficulty.Hard));
            }
        }
        return 0;
    }

    private static void CachedLoad(int song)
    {
        var c = CultureInfo.InvariantCulture;
        var folder = Path.Combine(Path.GetTempPath(), "kordavo-bench-songs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var watch = Stopwatch.StartNew();
            // The folder is still empty, so this load has to render the song and store it. The
            // loop below then finds the stored copy.
            new SongCatalogue(folder).LoadAudio(song, Difficulty.Hard);
            var first = watch.Elapsed.TotalMilliseconds;
            var loads = new List<double>();
            for (var i = 0; i < Runs; i++)
            {
                // A new catalogue each round keeps the load from being answered by what an earlier
                // instance holds in memory. It is built before Restart, so its constructor is not
                // timed.
                var catalogue = new SongCatalogue(folder);
                watch.Restart();
                catalogue.LoadAudio(song, Difficulty.Hard);
                loads.Add(watch.Elapsed.TotalMilliseconds);
            }
            loads.Sort();
            Console.WriteLine(string.Format(c, "load song {0}: first (render and store) {1:0} ms, cached {2:0.0} ms (median of {3})", song, first, loads[Runs / 2], Runs));

            // The first collection queues objects with finalizers, the wait lets those run, and
            // the second frees them, which gives a settled baseline.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var before = GC.GetTotalMemory(true);
            // Created after the baseline so that its own memory counts. If the total grows by
            // 25,000,000 bytes and the clip holds 21,000,000, the line shows 25.0, 21.0 and 4.00
            // MB.
            var kept = new SongCatalogue(folder);
            var clip = kept.LoadAudio(song, Difficulty.Hard);
            var after = GC.GetTotalMemory(true);
            Console.WriteLine(string.Format(c, "loaded song in memory: {0:0.0} MB (audio samples {1:0.0} MB, charts and catalogue {2:0.00} MB)",
                (after - before) / 1e6, clip.SizeInBytes / 1e6, (after - before - clip.SizeInBytes) / 1e6));
            // Keeps the catalogue reachable past the second memory reading. Otherwise the
            // collector could free it earlier and the figure would come out too small.
            GC.KeepAlive(kept);
        }
        finally
        {
            // A folder that was never created also ends up in this catch, because
            // DirectoryNotFoundException is an IOException.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    private static void Listening()
    {
        var c = CultureInfo.InvariantCulture;
        foreach (var n in new[] { 1, 2, 3 })
        {
            var a = ArrangementGenerator.Create(n);
            var chart = ChartGenerator.Create(a, Difficulty.Hard);
            var clip = SongRenderer.RenderSong(a, chart, "listen");
            var tempo = AudioAnalysis.EstimateTempo(clip);
            // The percentage is the signed error against the chart: 121.2 BPM heard for a chart of
            // 120 prints +1.00 %.
            Console.WriteLine(string.Format(c, "listen song {0} ({1}): tempo heard {2:0.00} BPM vs chart {3} ({4:+0.00;-0.00} %), peak {5:0.000}, clipped {6}, RMS {7:0.0} dB, gated {8:0.0} dB",
                n, a.Genre, tempo, chart.BeatsPerMinute, 100 * (tempo - chart.BeatsPerMinute) / chart.BeatsPerMinute,
                AudioAnalysis.Peak(clip), AudioAnalysis.Clipped(clip), AudioAnalysis.RmsDb(clip), AudioAnalysis.GatedDb(clip)));
        }
    }

    /// <summary>
    /// Runs the work Runs times and returns the middle time in seconds, so a single slow run does
    /// not move the result.
    /// </summary>
    private static double Median(Action work)
    {
        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            work();
            times.Add(watch.Elapsed.TotalSeconds);
        }
        times.Sort();
        return times[Runs / 2];
    }

    private static void Parts(SongArrangement a, SongData chart)
    {
        foreach (var part in new[] { SongParts.Drums, SongParts.Bass, SongParts.Rhythm, SongParts.Lead })
        {
            var watch = Stopwatch.StartNew();
            var (l, r) = SongRenderer.RenderParts(a, chart, part);
            var seconds = watch.Elapsed.TotalSeconds;
            double sum = 0, weighted = 0, l1 = 0, l2 = 0;
            // Above 250 Hz only: closer to what the ear weighs than the raw level, which the kick and bass rule.
            var k = 1 - Math.Exp(-2 * Math.PI * 250 / SongRenderer.SampleRate);
            for (var i = 0; i < l.Length; i++)
            {
                var x = (double)l[i] + r[i];
                // Sums both channels, hence the division by 2 × length below. The filtered signal
                // uses left plus right, whose square is four times that of their average, hence
                // the 4. With both channels at 0.5, each way gives 0.25, about -6.0 dB.
                sum += l[i] * l[i] + r[i] * r[i];
                // l1 follows the slow part of the signal and subtracting it leaves the fast part;
                // l2 repeats this on the remainder for a steeper cut. Each low-pass must be
                // updated before its difference is taken. At 44,100 samples per second, k would be
                // about 0.035.
                l1 += k * (x - l1);
                var h1 = x - l1;
                l2 += k * (h1 - l2);
                weighted += (h1 - l2) * (h1 - l2);
            }
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-6} {1:0.000} s, RMS {2:0.0} dB, above 250 Hz {3:0.0} dB",
                part, seconds, Db(sum / (2.0 * l.Length)), Db(weighted / (4.0 * l.Length))));
        }
    }

    /// <summary>
    /// The tiny addend keeps silence finite: a power of 0 gives -240 dB instead of negative
    /// infinity.
    /// </summary>
    private static double Db(double power) => 10 * Math.Log10(power + 1e-24);
}
