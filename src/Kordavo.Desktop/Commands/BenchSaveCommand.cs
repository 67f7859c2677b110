/*
 * Times the save store inside a throw-away temp folder and prints the figures. MeasureCalls drives
 * a SaveFiles of its own for single saves, loads and allocation. StartUps then points the static
 * SaveStore and Preferences at a new folder per round and times ArquivoDeJogo.Preparar twice in
 * each, first without and then with an existing save. Both hand their millisecond samples to
 * Print, and Run's finally closes SaveStore before the folder is deleted.
 */
using System.Diagnostics;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>Save-store timings: one save call (mixed types), one load, the first start and a later start.</summary>
public sealed class BenchSaveCommand : ICliCommand
{
    private const int Calls = 10_000;
    private const int Keys = 500;
    private const int Starts = 7;

    public string Name => "bench save";

    public string Usage => "bench save   time save calls, loads and the first start of a new game";

    public int Run(string[] args)
    {
        var root = Path.Combine(Path.GetTempPath(), "kordavo-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            MeasureCalls(Path.Combine(root, "calls"));
            StartUps(root);
            return 0;
        }
        finally
        {
            // Closing comes before the delete because Windows refuses to delete a file that is
            // still open. The finally block also runs when a measurement throws.
            SaveStore.Close();
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { /* a temp folder left behind is harmless */ }
        }
    }

    private static void MeasureCalls(string folder)
    {
        using var files = new SaveFiles(folder);
        for (var i = 0; i < Keys; i++) Save(files, i); // warm-up: every key exists, statements are compiled
        var saves = new double[Calls];
        for (var i = 0; i < Calls; i++)
        {
            var t = Stopwatch.GetTimestamp();
            Save(files, i);
            saves[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var loads = new double[Calls];
        for (var i = 0; i < Calls; i++)
        {
            var t = Stopwatch.GetTimestamp();
            files.Load("i" + (i % Keys), 0);
            loads[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        // The counter covers this thread only, so allocations made on other threads stay out of
        // the figure. The key is a literal, so no string building for it is counted, unlike in
        // Save.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) files.Save("i0", i);
        var perSave = (GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0;
        Print($"save call (WAL, synchronous=FULL), {Calls} upserts of mixed types over {Keys} keys", saves);
        Print($"load call, {Calls} int reads", loads);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  managed allocation per int save: {perSave:F0} bytes"));
    }

    private static void StartUps(string root)
    {
        var first = new double[Starts];
        var later = new double[Starts];
        for (var n = 0; n < Starts; n++)
        {
            // Each round has its own folder, so the first Preparar finds no earlier save. The seed
            // n makes round n draw the same random numbers on every bench run.
            var folder = Path.Combine(root, "start" + n);
            SaveStore.Configure(folder);
            Preferences.Configure(Path.Combine(folder, "config"));
            var t = Stopwatch.GetTimestamp();
            ArquivoDeJogo.Preparar(new FixedTexts(), new System.Random(n));
            first[n] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;

            SaveStore.Configure(folder); // a new run: open, check and back up the existing file
            t = Stopwatch.GetTimestamp();
            ArquivoDeJogo.Preparar(new FixedTexts());
            later[n] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        // Round 0 pays for JIT, so it is printed on its own and the [1..] slices below leave it
        // out of the warm statistics.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first start, cold (includes JIT): {first[0]:F1} ms; later start, cold: {later[0]:F1} ms"));
        // Count reads the store configured in the last round, so this must run before Run closes
        // it.
        Print($"first start (new file, {SaveStore.Count()} keys in one batch, preferences), {Starts - 1} warm runs", first[1..]);
        Print($"later start (open, integrity check, backup snapshot), {Starts - 1} warm runs", later[1..]);
    }

    private static void Save(SaveFiles files, int i)
    {
        // The value type follows i modulo 6, so six calls in a row cover every case. For example,
        // i = 8 gives remainder 2 and stores "Song number 8" under s8.
        var k = i % Keys;
        switch (i % 6)
        {
            case 0: files.Save("i" + k, i); break;
            case 1: files.Save("b" + k, (i & 1) == 0); break;
            case 2: files.Save("s" + k, "Song number " + i); break;
            case 3: files.Save("t" + k, DateTime.Now); break;
            case 4: files.Save("d" + k, i * 0.5); break;
            default: files.Save("c" + k, new Color(0.1f, 0.2f, 0.3f, 1f)); break;
        }
    }

    private static void Print(string title, double[] ms)
    {
        var sorted = ms.Order().ToArray();
        // Picks by index from the sorted copy. With six samples, 0.5 gives index 3, the upper of
        // the two middle values, and 0.99 gives index 5, the maximum. Min keeps q = 1 inside the
        // array.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        Console.WriteLine(title);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  median {At(0.5):F3} ms  p99 {At(0.99):F3} ms  max {sorted[^1]:F3} ms  mean {ms.Average():F3} ms"));
    }
}
