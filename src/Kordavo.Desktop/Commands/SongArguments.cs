using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>Reads the song number and difficulty of the song commands.</summary>
internal static class SongArguments
{
    public const string DifficultyWords = "easy, medium or hard (or 0, 1, 2)";

    public const string SongNumbers = "1..69, or 101..103 for the tutorial songs";

    /// <summary>"0", "1", "2" or "easy", "medium", "hard", in any case.</summary>
    public static bool TryParseDifficulty(string text, out Difficulty difficulty)
    {
        difficulty = Difficulty.Hard;
        switch (text.Trim().ToLowerInvariant())
        {
            case "0" or "easy": difficulty = Difficulty.Easy; return true;
            case "1" or "medium": difficulty = Difficulty.Medium; return true;
            case "2" or "hard": difficulty = Difficulty.Hard; return true;
            default: return false;
        }
    }

    /// <summary>The song number first, then "--difficulty D" (null when absent); the reason when either is bad.</summary>
    public static string? Read(string[] args, out int song, out Difficulty? difficulty)
    {
        difficulty = null;
        if (!int.TryParse(args.Length > 0 ? args[0] : "", out song) || !ArrangementGenerator.Exists(song))
            return args.Length > 0 && !args[0].StartsWith('-') ? $"there is no song {args[0]} ({SongNumbers})" : $"the song number comes first ({SongNumbers})";
        if (CommandLine.Option(args, "--difficulty") is not { } text) return null;
        if (!TryParseDifficulty(text, out var d)) return $"--difficulty is {DifficultyWords}, not '{text}'";
        difficulty = d;
        return null;
    }
}
