using System.Diagnostics;
using System.Globalization;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>Renders a song at one difficulty to a WAV file.</summary>
public sealed class SongRenderCommand : ICliCommand
{
    public string Name => "song render";

    public string Usage => "song render N [--difficulty 0|1|2|easy|medium|hard] --out FILE.wav [--preview]   write song N (or its preview) as a WAV file";

    public int Run(string[] args)
    {
        var output = CommandLine.Option(args, "--out");
        if (output == null || !SongArguments.TrySong(args, out var song) || !SongArguments.TryDifficulty(args, out var difficulty))
        {
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        var watch = Stopwatch.StartNew();
        var arrangement = ArrangementGenerator.Create(song);
        var chart = ChartGenerator.Create(arrangement, difficulty);
        var name = $"song {song} {difficulty.ToString().ToLowerInvariant()}";
        var clip = CommandLine.Flag(args, "--preview") ? SongRenderer.RenderPreview(arrangement, chart, name) : SongRenderer.RenderSong(arrangement, chart, name);
        var rendered = watch.Elapsed.TotalSeconds;
        try
        {
            using var file = File.Create(output);
            WavFile.Write(file, clip);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write {output}: {e.Message}");
            return 1;
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.00} s of audio, {2} notes, rendered in {3:0.000} s -> {4}",
            name, clip.Length, chart.Notes.Count, rendered, output));
        return 0;
    }
}
