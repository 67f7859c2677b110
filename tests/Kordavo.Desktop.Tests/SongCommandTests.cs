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

    private static (int Code, string Output, string Error) Run(ICliCommand command, params string[] args)
    {
        using var capture = new ConsoleCapture();
        var code = command.Run(args);
        return (code, capture.Output, capture.Error);
    }

    [Theory]
    [InlineData("0", Difficulty.Easy)]
    [InlineData("medium", Difficulty.Medium)]
    [InlineData("HARD", Difficulty.Hard)]
    public void The_chart_prints_the_tempo_values_flags_and_one_line_per_note(string word, Difficulty difficulty)
    {
        var (code, output, _) = Run(new SongChartCommand(), "101", "--difficulty", word);
        Assert.Equal(0, code);
        var chart = ChartGenerator.Create(ArrangementGenerator.Create(101), difficulty);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("BeatsPerMinute 100", lines);
        Assert.Contains("AudioStartBeatOffset 0", lines);
        Assert.Contains(lines, l => l.StartsWith("atraso ", StringComparison.Ordinal));
        var notes = lines.SkipWhile(l => l != "time string length tutorial").Skip(1).ToList();
        Assert.Equal(chart.Notes.Count, notes.Count);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:0.000} 3 0.000 -", chart.Notes[0].Time), notes[0]);
        Assert.Equal(difficulty != Difficulty.Easy, notes.Any(l => l.EndsWith(" T", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("70")]
    [InlineData("x")]
    [InlineData("5", "--difficulty", "extreme")]
    public void Unknown_songs_and_difficulties_print_the_usage(params string[] args)
    {
        var (code, _, error) = Run(new SongChartCommand(), args);
        Assert.Equal(2, code);
        Assert.Contains("usage", error);
    }

    [Fact]
    public void Render_writes_a_16_bit_stereo_wav()
    {
        var path = Path.Combine(folder, "preview.wav");
        var (code, output, _) = Run(new SongRenderCommand(), "4", "--difficulty", "1", "--out", path, "--preview");
        Assert.Equal(0, code);
        Assert.Contains("15.00 s of audio", output);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(15 * 44100 * 4, bytes.Length - 44);
    }

    [Fact]
    public void Render_without_an_output_file_prints_the_usage()
    {
        Assert.Equal(2, Run(new SongRenderCommand(), "4").Code);
    }
}
