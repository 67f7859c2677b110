using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>Reads the song number and difficulty of the song commands.</summary>
internal static class SongArguments
{
    /// <summary>"0", "1", "2" or "easy", "medium", "hard"; hard when absent.</summary>
    public static bool TryDifficulty(string[] args, out Difficulty difficulty)
    {
        var text = CommandLine.Option(args, "--difficulty");
        difficulty = Difficulty.Hard;
        if (text == null) return true;
        switch (text.Trim().ToLowerInvariant())
        {
            case "0" or "easy": difficulty = Difficulty.Easy; return true;
            case "1" or "medium": difficulty = Difficulty.Medium; return true;
            case "2" or "hard": difficulty = Difficulty.Hard; return true;
            default: return false;
        }
    }

    public static bool TrySong(string[] args, out int song) =>
        int.TryParse(args.Length > 0 ? args[0] : "", out song) && ArrangementGenerator.Exists(song);
}
