/*
 * Turns the command line of a game run into an immutable set of options, or into a message that
 * says what is wrong. Parse starts from the defaults and replaces the record with a changed copy
 * for each option, so a repeated option keeps its last value. Its local helpers take the values
 * and throw FormatException on bad input, which Parse catches and returns as the error. Exactly
 * one half of the returned pair is non-null.
 */
using System.Globalization;

namespace Kordavo.Desktop.Hosting;

/// <summary>The options of a game run, read from the command line.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    /// <summary>Quit after this many frames (0 = run on).</summary>
    public int Frames { get; init; }

    /// <summary>Write the last frame to this PNG.</summary>
    public string? Screenshot { get; init; }

    /// <summary>
    /// Null means that no seed was given, which differs from 0, a seed like any other.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Frame-rate cap; 0 means uncapped with vsync.</summary>
    public int Fps { get; init; } = 60;

    public bool Headless { get; init; }

    /// <summary>Every frame advances exactly 1/fps of game time, as fast as the machine runs.</summary>
    public bool FixedStep { get; init; }

    public string? Script { get; init; }

    /// <summary>Starts this registered scene instead of the game's first one.</summary>
    public string? Scene { get; init; }

    public string? FontPath { get; init; }

    public string? DevanagariFontPath { get; init; }

    public bool Help { get; init; }

    /// <summary>Seconds a frame advances when the step is fixed (headless runs and --fixed-step).</summary>
    public float FixedDelta => 1f / (Fps > 0 ? Fps : 60);

    public const string Usage = """
        Usage: Kordavo [options]            play
               Kordavo COMMAND [args]       run a command (bench engine, ...)
        Options:
          --data-dir DIR          save, preferences and log folder (default: $XDG_DATA_HOME/kordavo or ~/.local/share/kordavo)
          --frames N              quit after N frames
          --screenshot FILE.png   write the last frame to a PNG
          --seed N                seed the game's random source
          --fps N                 frame-rate cap (default 60; 0 = no cap, vsync on)
          --headless              no window and no sound; frames advance by 1/fps as fast as possible
          --fixed-step            every frame advances exactly 1/fps of game time, as fast as possible
          --script FILE           play a script of player actions (see the README)
          --scene NAME            start this scene instead of the first one
          --font FILE             text font (default: fontconfig's DejaVu Sans Bold; also $KORDAVO_FONT)
          --font-devanagari FILE  font for Hindi text (default: fontconfig's Noto Sans Devanagari; also $KORDAVO_FONT_DEVANAGARI)
          --help                  this text
        """;

    /// <summary>Reads the options; a message says what is wrong with a bad command line.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the next argument and moves the loop's index past it, so that it is not read
            // again as an option. Text starting with two dashes counts as a missing value:
            // "--script --headless" is refused. A single dash is let through, which is what makes
            // "--seed -5" work.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            // The minimum is inclusive, and a number too large for an int is refused in the same
            // way as text that is no number.
            int Number(int min)
            {
                var text = Value();
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new FormatException($"{a} needs a whole number of at least {min}, not '{text}'");
                return n;
            }
            try
            {
                // The switch has already chosen its arm by the name in a when Value moves the
                // index, and a still names the option in any error message.
                o = a switch
                {
                    "--data-dir" => o with { DataDir = Value() },
                    "--frames" => o with { Frames = Number(1) },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--seed" => o with { Seed = Number(int.MinValue) },
                    "--fps" => o with { Fps = Number(0) },
                    "--headless" => o with { Headless = true },
                    "--fixed-step" => o with { FixedStep = true },
                    "--script" => o with { Script = Value() },
                    "--scene" => o with { Scene = Value() },
                    "--font" => o with { FontPath = Value() },
                    "--font-devanagari" => o with { DevanagariFontPath = Value() },
                    "--help" or "-h" => o with { Help = true },
                    _ => throw new FormatException($"unknown option '{a}'"),
                };
            }
            catch (FormatException e)
            {
                // The first bad option ends the parse, and the options read so far are dropped.
                return (null, e.Message);
            }
        }
        // Checked after the loop so that the order of the options does not matter. Frames is 0
        // only when --frames is absent, because Number(1) refuses a 0 given by the user.
        if (o.Headless && o.Frames == 0 && o.Script == null) return (null, "--headless needs --frames or --script to know when to stop");
        return (o, null);
    }
}
