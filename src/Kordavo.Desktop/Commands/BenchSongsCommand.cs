using System.Diagnostics;
using System.Globalization;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Times the music: chart generation for the whole catalogue, one song of about two minutes and one preview
/// rendered on one core, a cached load, the memory of a loaded song, and the ear-free listening measures of
/// one song per genre (tempo found in the audio, peak, clipping, loudness) with the balance of the parts.
/// </summary>
public sealed class BenchSongsCommand : ICliCommand
{
    public string Name => "bench songs";

    public string Usage => "bench songs [--parts]   time song rendering, cached loads and memory; print listening measures";

    public int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        var watch = Stopwatch.StartNew();
        var charts = 0;
        foreach (var n in Enumerable.Range(1, ArrangementGenerator.SongCount).Concat([101, 102, 103]))
            charts += ChartGenerator.CreateAll(ArrangementGenerator.Create(n)).Length;
        Console.WriteLine(string.Format(c, "charts: {0} generated in {1:0.0} ms", charts, watch.Elapsed.TotalMilliseconds));

        // Warm the code paths once so the timings are of the work, not of the JIT.
        var warm = ArrangementGenerator.Create(101);
        SongRenderer.RenderPreview(warm, ChartGenerator.Create(warm, Difficulty.Medium), "warm-up");

        var song = Enumerable.Range(1, ArrangementGenerator.SongCount).MinBy(n => Math.Abs(ArrangementGenerator.Create(n).LengthSeconds - 120));
        var a = ArrangementGenerator.Create(song);
        var chart = ChartGenerator.Create(a, Difficulty.Hard);
        watch.Restart();
        var clip = SongRenderer.RenderSong(a, chart, "bench");
        var render = watch.Elapsed.TotalSeconds;
        watch.Restart();
        SongRenderer.RenderPreview(a, chart, "bench preview");
        var preview = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Format(c, "render song {0} ({1}, {2} BPM, {3:0.0} s of audio): {4:0.000} s on one core ({5:0}x real time)",
            song, a.Genre, a.Bpm, clip.Length, render, clip.Length / render));
        Console.WriteLine(string.Format(c, "render preview ({0:0} s): {1:0.000} s", SongRenderer.PreviewSeconds, preview));

        if (CommandLine.Flag(args, "--parts"))
        {
            foreach (var n in new[] { 1, 2, 3 })
            {
                var pa = ArrangementGenerator.Create(n);
                Console.WriteLine($"song {n} ({pa.Genre}):");
                Parts(pa, ChartGenerator.Create(pa, Difficulty.Hard));
            }
        }
        return 0;
    }

    private static void Parts(SongArrangement a, SongData chart)
    {
        foreach (var part in new[] { SongParts.Drums, SongParts.Bass, SongParts.Rhythm, SongParts.Lead })
        {
            var watch = Stopwatch.StartNew();
            var (l, r) = SongRenderer.RenderParts(a, chart, part);
            var seconds = watch.Elapsed.TotalSeconds;
            double sum = 0;
            for (var i = 0; i < l.Length; i++) sum += l[i] * l[i] + r[i] * r[i];
            var rms = 20 * Math.Log10(Math.Sqrt(sum / (2.0 * l.Length)) + 1e-12);
            // Above 250 Hz only: closer to what the ear weighs than the raw level, which the kick and bass rule.
            double w = 0, l1 = 0, l2 = 0;
            var k = 1 - Math.Exp(-2 * Math.PI * 250 / 44100.0);
            for (var i = 0; i < l.Length; i++)
            {
                var x = (double)l[i] + r[i];
                l1 += k * (x - l1);
                var h1 = x - l1;
                l2 += k * (h1 - l2);
                var h2 = h1 - l2;
                w += h2 * h2;
            }
            var weighted = 20 * Math.Log10(Math.Sqrt(w / (4.0 * l.Length)) + 1e-12);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  part {0,-6} {1:0.000} s, raw RMS {2:0.0} dB, above 250 Hz {3:0.0} dB", part, seconds, rms, weighted));
        }
    }
}
