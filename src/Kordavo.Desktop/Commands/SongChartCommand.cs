/*
 * Builds the chart of one song at one difficulty and prints it as text. Run reads the arguments
 * through SongArguments, creates the arrangement, derives the chart from it and passes both to
 * Format, which returns the whole report as one string. Numbers are formatted with the invariant
 * culture so that decimals have a point on every system.
 */
using System.Globalization;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>Prints a song's chart: tempo values, offset, count-in flags, then one line per note (in beats and in seconds from beat 0).</summary>
public sealed class SongChartCommand : ICliCommand
{
    public string Name => "song chart";

    public string Usage => "song chart N --difficulty D   print the chart of song N (1..69, 101..103) at difficulty D (easy, medium, hard or 0, 1, 2)";

    public int Run(string[] args)
    {
        if (SongArguments.Read(args, out var song, out var given) is { } error) return CommandLine.Refuse(this, error);
        // SongArguments.Read accepts a missing difficulty and returns null for it, so the command
        // has to insist on one itself.
        if (given is not { } difficulty) return CommandLine.Refuse(this, $"--difficulty is needed: {SongArguments.DifficultyWords}");
        var arrangement = ArrangementGenerator.Create(song);
        var chart = ChartGenerator.Create(arrangement, difficulty);
        Console.Out.Write(Format(song, difficulty, arrangement, chart));
        return 0;
    }

    internal static string Format(int song, Difficulty difficulty, SongArrangement arrangement, SongData chart)
    {
        var c = CultureInfo.InvariantCulture;
        var w = new StringWriter(c);
        w.WriteLine($"song {song} \"{chart.Name}\" {arrangement.Genre.ToString().ToLowerInvariant()} {difficulty.ToString().ToLowerInvariant()}");
        // Each section prints as its kind, "(solo)" where it applies, a colon and its number of
        // bars.
        w.WriteLine(string.Format(c, "key {0} {1}, length {2:0.00} s, sections {3}", Pitch.Name(arrangement.Key), arrangement.Scale, arrangement.LengthSeconds,
            string.Join(" ", arrangement.Sections.Select(s => s.Kind.ToString().ToLowerInvariant() + (s.Solo ? "(solo)" : "") + ":" + s.Bars))));
        w.WriteLine(string.Format(c, "BeatsPerMinute {0}", chart.BeatsPerMinute));
        w.WriteLine(string.Format(c, "BeatsPerMinuteTavrik {0}", chart.BeatsPerMinuteTavrik));
        w.WriteLine(string.Format(c, "AudioStartBeatOffset {0}", chart.AudioStartBeatOffset));
        w.WriteLine($"atraso {Bool(chart.atraso)} adiantar {Bool(chart.adiantar)} adiantarDuplo {Bool(chart.adiantarDuplo)} adiantarTriplo {Bool(chart.adiantarTriplo)}");
        w.WriteLine(string.Format(c, "count-in: 1 beat + {0} Tavrik beats to \"3\" ({1:0.000} s), ends at {2:0.000} s", chart.GetCountInBeats(), chart.GetCountInSeconds(), chart.GetCountInEndSeconds()));
        w.WriteLine($"notes {chart.Notes.Count}");
        // The last column is the note's beat times 60 over BeatsPerMinute: beat 3 at 120 beats per
        // minute gives 1.5000. Neither the count-in nor the audio offset is added.
        w.WriteLine("time string length tutorial seconds");
        // Seconds from beat 0, the clock of "play --chart-time" scripts.
        foreach (var n in chart.Notes)
            w.WriteLine(string.Format(c, "{0:0.000} {1} {2:0.000} {3} {4:0.0000}", n.Time, n.StringIndex, n.Length, n.Tutorial ? "T" : "-", n.Time * 60.0 / chart.BeatsPerMinute));
        return w.ToString();
    }

    /// <summary>
    /// Gives lower-case words, where bool.ToString would give "True" and "False".
    /// </summary>
    private static string Bool(bool b) => b ? "true" : "false";
}
