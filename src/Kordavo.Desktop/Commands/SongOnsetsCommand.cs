/*
 * Measures how many chart notes can be heard in the mix and prints the results as two tables and a
 * summary. Run narrows the songs and difficulties by the options, lists every pair of them as
 * work, and measures the pairs in parallel into results. The two lists share their index, and
 * everything printed afterwards depends on that pairing. Low shares are only reported; they do not
 * change the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Renders songs' full mixes and prints, per song and difficulty, the share of chart notes whose lead attack is
/// heard (<see cref="LeadOnsets"/>), then the lowest and mean share per genre and difficulty.
/// </summary>
public sealed class SongOnsetsCommand : ICliCommand
{
    public string Name => "song onsets";

    public string Usage => "song onsets [--song N] [--difficulty D] [--jobs N]   print the share of chart notes whose lead attack is heard in the full mix (all 69 songs at every difficulty unless narrowed)";

    public int Run(string[] args)
    {
        var songs = SongCatalogue.SongNumbers.ToList();
        if (CommandLine.Option(args, "--song") is { } text)
        {
            if (!int.TryParse(text, out var n) || !ArrangementGenerator.Exists(n)) return CommandLine.Refuse(this, $"there is no song {text} ({SongArguments.SongNumbers})");
            songs = [n];
        }
        Difficulty[] difficulties = [Difficulty.Easy, Difficulty.Medium, Difficulty.Hard];
        if (CommandLine.Option(args, "--difficulty") is { } d)
        {
            if (!SongArguments.TryParseDifficulty(d, out var one)) return CommandLine.Refuse(this, $"--difficulty is {SongArguments.DifficultyWords}, not '{d}'");
            difficulties = [one];
        }
        // A quarter of the processors by default, but at least one: 16 give 4 jobs, while 2 would
        // give 0 and are raised to 1.
        var jobs = Math.Max(1, Environment.ProcessorCount / 4);
        // Without the option the parse is skipped and the default stays. A failed parse sets jobs
        // to 0, but the command is refused before that is used.
        if (CommandLine.Option(args, "--jobs") is { } j && (!int.TryParse(j, out jobs) || jobs < 1)) return CommandLine.Refuse(this, $"--jobs is a whole number above 0, not '{j}'");

        var watch = Stopwatch.StartNew();
        // The pairs run song by song, with the difficulties inside: two songs at three
        // difficulties give six entries, the second song starting at index 3.
        var work = songs.SelectMany(s => difficulties.Select(dd => (Song: s, Difficulty: dd))).ToList();
        var results = new LeadOnsets.Share[work.Count];
        // Each pass writes only its own slot, so no lock is needed and the output order does not
        // depend on which job ends first. Parallel.For returns only when all passes are done, so
        // results is complete below.
        Parallel.For(0, work.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var a = ArrangementGenerator.Create(work[i].Song);
            var chart = ChartGenerator.Create(a, work[i].Difficulty);
            results[i] = LeadOnsets.Measure(a, chart);
        });

        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("song genre  " + string.Join("  ", difficulties.Select(x => x.ToString().ToLowerInvariant().PadLeft(16))));
        foreach (var s in songs)
        {
            // Tuples compare by value, so IndexOf finds the pair's place in work, which is also
            // its place in results.
            var cells = difficulties.Select(dd => Cell(results[work.IndexOf((s, dd))]));
            Console.WriteLine(string.Format(c, "{0,4} {1,-6}", s, ArrangementGenerator.GenreOf(s).ToString().ToLowerInvariant()) + string.Join("  ", cells));
        }
        Console.WriteLine();
        Console.WriteLine("genre   difficulty  songs  lowest   mean");
        // Genres are taken from the chosen songs, so each group below holds at least one share;
        // Min and Average would throw on an empty list.
        foreach (var g in songs.Select(ArrangementGenerator.GenreOf).Distinct().Order())
            foreach (var dd in difficulties)
            {
                var shares = work.Select((w, i) => (w, r: results[i])).Where(x => x.w.Difficulty == dd && ArrangementGenerator.GenreOf(x.w.Song) == g).Select(x => x.r.Fraction).ToList();
                Console.WriteLine(string.Format(c, "{0,-7} {1,-10} {2,6} {3,6:0.0}% {4,6:0.0}%", g.ToString().ToLowerInvariant(), dd.ToString().ToLowerInvariant(), shares.Count, 100 * shares.Min(), 100 * shares.Average()));
            }
        Console.WriteLine(string.Format(c, "notes not heard: {0} without an attack of their own, {1} covered by the band", results.Sum(r => r.WithoutAttack), results.Sum(r => r.Covered)));
        // The limit itself passes: a fraction of exactly 0.95 is not counted.
        var below = results.Count(r => r.Fraction < 0.95);
        Console.WriteLine(string.Format(c, "{0} of {1} charts below 95 %; lowest {2:0.0} %; {3:0.0} s", below, results.Length, 100 * results.Min(r => r.Fraction), watch.Elapsed.TotalSeconds));
        return ExitCodes.Done;
    }

    private static string Cell(LeadOnsets.Share r) => string.Format(CultureInfo.InvariantCulture, "{0,5}/{1,-5} {2,5:0.0}%", r.Heard, r.Notes, 100 * r.Fraction);
}
