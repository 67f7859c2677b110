using System.Diagnostics;
using System.Globalization;
using Kordavo.Desktop.Hosting;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Writes a song at one difficulty (or its preview, the same at every difficulty) as a WAV file. The audio comes
/// from the song cache of the data folder, as in the game, and is rendered and cached there when missing.
/// </summary>
public sealed class SongRenderCommand : ICliCommand
{
    public string Name => "song render";

    public string Usage => "song render N --difficulty D --out FILE.wav [--preview] [--data-dir DIR]   write song N (or, with --preview, its 15 s preview; no difficulty needed) as a WAV file";

    public int Run(string[] args)
    {
        if (SongArguments.Read(args, out var song, out var given) is { } error) return CommandLine.Refuse(this, error);
        var preview = CommandLine.Flag(args, "--preview");
        if (given == null && !preview) return CommandLine.Refuse(this, $"--difficulty is needed: {SongArguments.DifficultyWords}");
        if (CommandLine.Option(args, "--out") is not { } output) return CommandLine.Refuse(this, "--out FILE.wav is needed");
        // The preview is the game's: the first chorus with the lead of the medium chart.
        var difficulty = preview ? Difficulty.Medium : given!.Value;
        var cache = Path.Combine(DataFolder.Resolve(CommandLine.Option(args, "--data-dir")), "cache", "songs");
        var watch = Stopwatch.StartNew();
        var catalogue = new SongCatalogue(cache);
        var clip = preview ? catalogue.LoadPreview(song) : catalogue.LoadAudio(song, difficulty);
        var seconds = watch.Elapsed.TotalSeconds;
        try
        {
            using var file = File.Create(output);
            WavFile.Write(file, clip);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write {output}: {e.Message}");
            return ExitCodes.Failed;
        }
        var how = catalogue.RenderCount > 0 ? "rendered" : "read from the cache";
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.00} s of audio, {2} notes, {3} in {4:0.000} s -> {5}",
            clip.Name, clip.Length, catalogue.Chart(song, difficulty).Notes.Count, how, seconds, output));
        return ExitCodes.Done;
    }
}
