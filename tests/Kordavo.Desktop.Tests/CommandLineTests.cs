/*
 * Drives the command line through Cli.Run and judges it by exit code and printed lines. Tests go
 * through Run, which fills in the temporary folder, sets up a TestHost and captures the console;
 * those that play a match first write an input script with Script. The note-hitting test builds
 * its script from a generated chart through PressEveryNote and reads the score line back with
 * ResultLine. xUnit makes a new instance for each test case, so the constructor and Dispose give
 * each one its own folder and put the shared song catalogue back.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Kordavo.Desktop.Commands;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Tests;

/// <summary>Command lines as a player or a CI job types them, run in-process: the exit code and what is printed.</summary>
public sealed partial class CommandLineTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kordavo-cli-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Taken before the test body runs, so that Dispose can undo a catalogue swapped in by a
    /// command; the property is static and would otherwise carry over into later tests.
    /// </summary>
    private readonly SongCatalogue songs = SongCatalogue.Shared;

    public CommandLineTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        SongCatalogue.Shared = songs;
        // A file still held open raises IOException here, and a leftover temporary folder is no
        // reason to fail a test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* best effort */ }
    }

    private (int Code, string[] Lines) Run(params string[] args)
    {
        using var host = new TestHost();
        using var capture = new ConsoleCapture();
        // Attribute arguments must be constants, so test rows write {dir} where the folder, known
        // only at run time, belongs.
        var code = Cli.Run(args.Select(a => a.Replace("{dir}", folder, StringComparison.Ordinal)).ToArray());
        // Standard output comes first and standard error after it, whatever order they were
        // written in. The trailing \r is cut so that Windows line ends don't upset comparisons or
        // the $ in ResultLine.
        var lines = (capture.Output + capture.Error).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        return (code, lines);
    }

    private string Script(string text)
    {
        var path = Path.Combine(folder, "script-" + Guid.NewGuid().ToString("N")[..8] + ".txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// In each row the first string is the start of the expected message and the rest are the
    /// arguments. Only the start is compared, so a usage hint may follow. The --fps row shows that
    /// an option followed by another option counts as having no value.
    /// </summary>
    [Theory]
    [InlineData("Kordavo play: unknown option '--bogus'", "play", "--song", "1", "--bogus")]
    [InlineData("Kordavo play: --song needs a value", "play", "--song")]
    [InlineData("Kordavo play: --fps needs a value", "play", "--song", "1", "--fps", "--headless")]
    [InlineData("Kordavo play: --chart-time needs --song and --script", "play", "--song", "1", "--chart-time")]
    [InlineData("Kordavo play: --difficulty is easy, medium or hard", "play", "--song", "1", "--difficulty", "insane")]
    [InlineData("Kordavo song chart: unknown option '--dificulty'", "song", "chart", "1", "--dificulty", "easy")]
    [InlineData("Kordavo song chart: --difficulty is needed", "song", "chart", "1")]
    [InlineData("Kordavo song render: --out needs a value", "song", "render", "4", "--difficulty", "easy", "--out")]
    [InlineData("Kordavo bench ui: unknown option '--frams'", "bench", "ui", "--frams", "3")]
    [InlineData("Kordavo bench engine: 'fast' is not an option", "bench", "engine", "fast")]
    [InlineData("Kordavo save-dump: unknown option '-x'", "save-dump", "-x", "--data-dir", "{dir}")]
    [InlineData("Kordavo save-set: unexpected argument 'x'", "save-set", "a", "int", "1", "x", "--data-dir", "{dir}")]
    [InlineData("Kordavo balanco: --runs needs a value", "balanco", "--runs")]
    [InlineData("Kordavo: unknown option '--bogus'", "--bogus")]
    [InlineData("Kordavo: --frames needs a value", "--frames")]
    public void A_bad_command_line_is_refused_in_one_line_with_code_2(string line, params string[] args)
    {
        var (code, lines) = Run(args);
        Assert.Equal(ExitCodes.BadUsage, code);
        // Assert.Single covers both streams together, so a second line on either one fails the
        // test.
        Assert.StartsWith(line, Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_command_asked_for_help_prints_its_usage()
    {
        var (code, lines) = Run("song", "chart", "--help");
        Assert.Equal(0, code);
        Assert.Equal("Usage: Kordavo song chart N --difficulty D", lines[0]);
    }

    /// <summary>
    /// Each row gives the script, the exit code, the start of an expected line and extra play
    /// arguments. In these rows 0 is a match that ended, 2 a script step that can't be carried out,
    /// 3 a run that stopped before the match ended, and 4 an expectation that didn't hold.
    /// </summary>
    [Theory]
    // Giving up on the out-of-HP screen loses the match.
    [InlineData("wait 70\ntap sair", 0, "result=0 score=0 hits=0 ", "--song", "1", "--difficulty", "hard")]
    // The back key before the count-in leaves the match.
    [InlineData("key tap ESC", 0, "result=0 score=0 hits=0 errors=0 combo=0", "--song", "101")]
    // The back key opens the pause menu, whose quit button leaves the match.
    [InlineData("wait 8\nkey tap Esc\nwaitfor UI/Tela/Pausa/pausaMenu/sair 2\ntap UI/Tela/Pausa/pausaMenu/sair", 0, "result=0 ", "--song", "1")]
    [InlineData("wait 1\ntap nada", 2, "{script}: script line 2: nothing named 'nada' to tap", "--song", "101", "--autoplay")]
    [InlineData("wait 2\nexpect nada", 4, "{script}: script line 2: expected 'nada', which is not there", "--song", "101", "--autoplay")]
    [InlineData("expect UI\nwaitfor nada 1", 4, "{script}: script line 2: 'nada' was not there to tap within 1 s", "--song", "101", "--autoplay")]
    [InlineData("wait 1\nquit", 3, "Kordavo play: the match had not ended when the run stopped: its script quit after 61 frames", "--song", "101")]
    [InlineData("wait 30", 3, "Kordavo play: the match had not ended when the run stopped: it reached its frame limit after 120 frames (2.0 s", "--song", "101", "--frames", "120")]
    [InlineData("wait 1\nkey tap nokey", 2, "{script}: script line 2: no key is named 'nokey'", "--song", "101")]
    public void A_headless_match_says_how_it_ended(string script, int code, string line, params string[] args)
    {
        var file = Script(script);
        var (exit, lines) = Run([.. new[] { "play", "--headless", "--script", file, "--data-dir", Path.Combine(folder, "data") }, .. args]);
        // Script errors begin with the script's path, which has a random name, so it is put in
        // here.
        var expected = line.Replace("{script}", file, StringComparison.Ordinal);
        // The code is checked with the whole output as the message, because two differing numbers
        // alone wouldn't explain a failure.
        Assert.True(code == exit, $"exit code {exit}:\n{string.Join('\n', lines)}");
        Assert.Contains(lines, l => l.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A frame lasts about 33 ms at 30 fps and 7 ms at 144, and the outcome must be the same at
    /// each rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_script_on_the_charts_clock_pressing_each_note_40_ms_late_hits_every_note(int fps)
    {
        const int song = 1;
        // The chart made here must be the one the command plays, so the song and difficulty have
        // to match the "1" and "easy" passed below.
        var chart = ChartGenerator.Create(ArrangementGenerator.Create(song), Difficulty.Easy);
        var file = Script(PressEveryNote(chart, 0.040));
        var (code, lines) = Run("play", "--song", "1", "--difficulty", "easy", "--headless", "--fixed-step", "--fps", fps.ToString(CultureInfo.InvariantCulture),
            "--script", file, "--chart-time", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(code == 0, $"exit code {code}:\n{string.Join('\n', lines)}");
        var result = Assert.Single(lines, l => l.StartsWith("result=", StringComparison.Ordinal));
        var m = ResultLine().Match(result);
        Assert.True(m.Success, result);
        // Comparing both numbers as one pair shows hits and errors together on failure. A sustain
        // counts as one note although it takes two script events.
        Assert.Equal((chart.Notes.Count, 0), (int.Parse(m.Groups["hits"].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups["errors"].Value, CultureInfo.InvariantCulture)));
    }

    // The four string keys at each note's time (seconds from beat 0) plus an offset; sustains are held to their end.
    private static string PressEveryNote(SongData chart, double offset)
    {
        var keys = Kordavo.Game.Metagame.MapaDeTeclas.Padroes;
        var events = new List<(double At, int Order, string Action)>();
        foreach (var n in chart.Notes)
        {
            // Note times are in beats: at 120 beats per minute, beat 8 with an offset of 0.040
            // gives 8 * 60 / 120 + 0.040 = 4.04 s.
            var at = n.Time * 60.0 / chart.BeatsPerMinute + offset;
            if (n.Length <= 0)
            {
                events.Add((at, 1, "key tap " + keys[n.StringIndex]));
                continue;
            }
            events.Add((at, 1, "key down " + keys[n.StringIndex]));
            // Order 0 puts a release ahead of a press at the same moment. If a sustain ends on the
            // beat where the next note on its string begins, the key must go up before it goes
            // down again, or the release would cut off the new press.
            events.Add(((n.Time + n.Length) * 60.0 / chart.BeatsPerMinute + offset, 0, "key up " + keys[n.StringIndex]));
        }
        var text = new StringBuilder();
        // Sorting is needed because a sustain's release is added straight after its press, ahead
        // of notes that start in between. The invariant culture keeps a decimal point in the times
        // on every machine.
        foreach (var (at, _, action) in events.OrderBy(e => e.At).ThenBy(e => e.Order))
            text.Append(CultureInfo.InvariantCulture, $"at {at:0.0000} {action}\n");
        return text.ToString();
    }

    /// <summary>
    /// Anchored at both ends, so a field added to or dropped from the result line fails the match.
    /// </summary>
    [GeneratedRegex(@"^result=[0-3] score=\d+ hits=(?<hits>\d+) errors=(?<errors>\d+) combo=\d+$")]
    private static partial Regex ResultLine();
}
