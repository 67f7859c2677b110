/*
 * Runs the song chart and song render commands in-process and checks their exit codes, console
 * text and files. Run captures the console around a single command call and returns the code with
 * both streams. Charts are compared with one generated directly in the test, and rendered sound is
 * checked through its WAV header and through a second render that reads the cache. xUnit builds a
 * new instance for each test case, so the constructor gives each case its own temporary folder and
 * Dispose removes it.
 */
using System.Globalization;
using Kordavo.Desktop.Commands;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Tests;

public sealed class SongCommandTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kordavo-song-cmd-" + Guid.NewGuid().ToString("N"));

    public SongCommandTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* best effort */ }
    }

    /// <summary>
    /// The two texts are read before the capture is disposed, because the return value is built
    /// while the using is still in force.
    /// </summary>
    private static (int Code, string Output, string Error) Run(ICliCommand command, params string[] args)
    {
        using var capture = new ConsoleCapture();
        var code = command.Run(args);
        return (code, capture.Output, capture.Error);
    }

    /// <summary>
    /// The three words cover the accepted forms: a digit, a name and a name in another case.
    /// </summary>
    [Theory]
    [InlineData("0", Difficulty.Easy)]
    [InlineData("medium", Difficulty.Medium)]
    [InlineData("HARD", Difficulty.Hard)]
    public void The_chart_prints_the_tempo_values_flags_and_one_line_per_note(string word, Difficulty difficulty)
    {
        var (code, output, _) = Run(new SongChartCommand(), "101", "--difficulty", word);
        Assert.Equal(0, code);
        // Built with the same generators as the command, so the comparison needs them to give the
        // same chart for song 101 on each call.
        var chart = ChartGenerator.Create(ArrangementGenerator.Create(101), difficulty);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("BeatsPerMinute 100", lines);
        Assert.Contains("AudioStartBeatOffset 0", lines);
        Assert.Contains(lines, l => l.StartsWith("atraso ", StringComparison.Ordinal));
        // Note rows start after the column header; the lines before it hold the tempo and the
        // other values.
        var notes = lines.SkipWhile(l => l != "time string length tutorial seconds").Skip(1).ToList();
        Assert.Equal(chart.Notes.Count, notes.Count);
        // Times are in beats, and the song's 100 beats a minute turn them into seconds: beat 4
        // would be 4 * 60 / 100 = 2.4 s. The first note must lie on string 3, with no length and
        // no tutorial mark.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:0.000} 3 0.000 - {1:0.0000}", chart.Notes[0].Time, chart.Notes[0].Time * 60 / 100), notes[0]);
        // The fourth column is the tutorial mark: an easy chart must have no "T", a medium or hard
        // one at least one.
        Assert.Equal(difficulty != Difficulty.Easy, notes.Any(l => l.Split(' ')[3] == "T"));
    }

    [Theory]
    [InlineData("there is no song 70", "70", "--difficulty", "easy")]
    [InlineData("there is no song x", "x", "--difficulty", "easy")]
    [InlineData("the song number comes first", "--difficulty", "easy", "5")]
    [InlineData("--difficulty is easy, medium or hard (or 0, 1, 2), not 'extreme'", "5", "--difficulty", "extreme")]
    [InlineData("--difficulty is needed", "5")]
    public void Unknown_songs_and_difficulties_are_refused_in_one_line(string fault, params string[] args)
    {
        var (code, output, error) = Run(new SongChartCommand(), args);
        // A refusal gives code 2 and leaves standard output empty, with the fault and the usage
        // together on one line of the error stream.
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.StartsWith("Kordavo song chart: " + fault, error, StringComparison.Ordinal);
        Assert.EndsWith("(usage: Kordavo song chart N --difficulty D)" + Environment.NewLine, error, StringComparison.Ordinal);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Render_writes_a_16_bit_stereo_wav()
    {
        var path = Path.Combine(folder, "preview.wav");
        // With --preview the command accepts a song without --difficulty, which a full render
        // insists on.
        var (code, output, _) = Run(new SongRenderCommand(), "4", "--out", path, "--preview", "--data-dir", Path.Combine(folder, "data"));
        Assert.Equal(0, code);
        Assert.Contains("15.00 s of audio", output);
        var bytes = File.ReadAllBytes(path);
        // Offsets follow the plain 44-byte WAV header: channels at 22, sample rate at 24, bits per
        // sample at 34 and data size at 40. Fifteen seconds at 44100 frames of 4 bytes (two
        // channels of 2 bytes) make 2,646,000 bytes of sound.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(15 * 44100 * 4, bytes.Length - 44);
    }

    [Fact]
    public void Render_caches_the_song_in_the_data_folder_and_reads_it_back_from_there()
    {
        // Not created here, so the first render has to make the folder before it can store the
        // song.
        var data = Path.Combine(folder, "data");
        var first = Run(new SongRenderCommand(), "101", "--difficulty", "easy", "--out", Path.Combine(folder, "a.wav"), "--data-dir", data);
        Assert.Equal(0, first.Code);
        Assert.Contains(" rendered in ", first.Output, StringComparison.Ordinal);
        // The file name carries the song number and the difficulty, with d0 for easy. Exactly one
        // match shows that the render stored a single entry.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "cache", "songs"), "song101-d0-*" + SongCache.Extension));
        var second = Run(new SongRenderCommand(), "101", "--difficulty", "easy", "--out", Path.Combine(folder, "b.wav"), "--data-dir", data);
        Assert.Contains(" read from the cache in ", second.Output, StringComparison.Ordinal);
        // Equal bytes show that going through the cache loses nothing compared with the fresh
        // render.
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "a.wav")), File.ReadAllBytes(Path.Combine(folder, "b.wav")));
    }

    [Theory]
    [InlineData("--out FILE.wav is needed", "4", "--difficulty", "1")]
    [InlineData("--difficulty is needed", "4", "--out", "x.wav")]
    public void Render_refuses_a_song_without_its_output_or_difficulty(string fault, params string[] args)
    {
        var (code, _, error) = Run(new SongRenderCommand(), args);
        Assert.Equal(2, code);
        Assert.StartsWith("Kordavo song render: " + fault, error, StringComparison.Ordinal);
    }
}
