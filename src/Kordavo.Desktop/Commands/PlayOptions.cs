using System.Globalization;
using Kordavo.Game;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>The options of "play": the match to open, the bot, and how the run is hosted.</summary>
public sealed record PlayOptions
{
    /// <summary>The song to play at once; 0 shows the song draw and lets the player pick.</summary>
    public int Song { get; init; }

    public Difficulty Difficulty { get; init; } = Difficulty.Medium;

    /// <summary>"--difficulty" was given: it replaces the choice by stage and wins in a row.</summary>
    public bool DifficultyGiven { get; init; }

    public int? Stage { get; init; }

    public Modo Mode { get; init; } = Modo.Normal;

    public int? Tutorial { get; init; }

    public bool Autoplay { get; init; }

    public bool Headless { get; init; }

    public int Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public bool FixedStep { get; init; }

    public string? FontPath { get; init; }

    /// <summary>A script of player actions run during the match (taps on the result screens, screenshots).</summary>
    public string? Script { get; init; }

    /// <summary>The script's times count from the song's beat 0 instead of from the start of the run.</summary>
    public bool ChartTime { get; init; }

    /// <summary>Frames per second (with --fixed-step, how much game time a frame advances).</summary>
    public int Fps { get; init; } = 60;

    public const string Usage = "play [--song N] [--difficulty easy|medium|hard] [--stage 1..10] [--mode normal|garage] [--tutorial T] [--autoplay] [--headless] [--frames N] [--fps N] [--fixed-step] [--seed N] [--screenshot FILE.png] [--script FILE] [--chart-time] [--data-dir DIR] [--font FILE]   open the match scene and print the result when the match ends";

    /// <summary>Reads the arguments; a message says what is wrong.</summary>
    public static (PlayOptions? Options, string? Error) Parse(string[] args)
    {
        var song = 0;
        if (CommandLine.Option(args, "--song") is { } songText
            && (!int.TryParse(songText, NumberStyles.Integer, CultureInfo.InvariantCulture, out song) || !SongCatalogue.Exists(song)))
            return (null, $"--song needs a song number ({SongArguments.SongNumbers})");
        if (song == 0 && CommandLine.Flag(args, "--headless")) return (null, "--headless needs --song (nobody picks a song in a headless run)");
        var chartTime = CommandLine.Flag(args, "--chart-time");
        if (chartTime && (song == 0 || CommandLine.Option(args, "--script") == null)) return (null, "--chart-time needs --song and --script (it times the script by the song's chart)");
        var difficulty = Difficulty.Medium;
        var difficultyText = CommandLine.Option(args, "--difficulty");
        if (difficultyText != null && !SongArguments.TryParseDifficulty(difficultyText, out difficulty)) return (null, $"--difficulty is {SongArguments.DifficultyWords}");
        var given = difficultyText != null;
        var o = new PlayOptions { Song = song, Difficulty = difficulty, DifficultyGiven = given, ChartTime = chartTime };
        if (CommandLine.Option(args, "--stage") is { } stage)
        {
            if (!int.TryParse(stage, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) || s is < 1 or > 10) return (null, "--stage is a stage number 1..10");
            o = o with { Stage = s };
        }
        switch (CommandLine.Option(args, "--mode"))
        {
            case null or "normal": break;
            case "garage": o = o with { Mode = Modo.Garagem }; break;
            default: return (null, "--mode is normal or garage");
        }
        if (CommandLine.Option(args, "--tutorial") is { } tutorial)
        {
            if (!int.TryParse(tutorial, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) || t < 0) return (null, "--tutorial is a tutorial step (0..90)");
            o = o with { Tutorial = t };
        }
        if (CommandLine.Option(args, "--frames") is { } frames)
        {
            if (!int.TryParse(frames, NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f < 1) return (null, "--frames is a number of frames");
            o = o with { Frames = f };
        }
        if (CommandLine.Option(args, "--fps") is { } fps)
        {
            if (!int.TryParse(fps, NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f is < 10 or > 240) return (null, "--fps is a frame rate 10..240");
            o = o with { Fps = f };
        }
        if (CommandLine.Option(args, "--seed") is { } seed)
        {
            if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return (null, "--seed is a whole number");
            o = o with { Seed = n };
        }
        return (o with
        {
            Autoplay = CommandLine.Flag(args, "--autoplay"),
            Headless = CommandLine.Flag(args, "--headless"),
            FixedStep = CommandLine.Flag(args, "--fixed-step"),
            Screenshot = CommandLine.Option(args, "--screenshot"),
            DataDir = CommandLine.Option(args, "--data-dir"),
            FontPath = CommandLine.Option(args, "--font"),
            Script = CommandLine.Option(args, "--script"),
        }, null);
    }
}
