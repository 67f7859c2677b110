/*
 * Turns script text into the ordered list of steps that ScriptRunner plays. Parse splits the text
 * into lines, ParseLine strips comments and blanks, and ParseAction picks the action by its first
 * word, calling itself for the action behind an "at". Nothing is kept between calls. The first bad
 * line throws a ScriptError with its line number, so a caller gets a whole script or none.
 */
using System.Globalization;
using Kordavo.Desktop.Platform;

namespace Kordavo.Desktop.Scripting;

/// <summary>
/// Reads a player script: one action per line, '#' starts a comment, blank lines are skipped.
/// <code>
/// wait SECONDS | at SECONDS ACTION | tap PATH-OR-NAME | tapat X Y | key down K | key up K | key tap K
/// type TEXT | resize W H | waitfor PATH-OR-NAME [TIMEOUT] | expect PATH-OR-NAME | screenshot FILE.png | widgets | quit
/// </code>
/// </summary>
public static class ScriptParser
{
    /// <summary>How long "waitfor" waits when the line gives no time.</summary>
    public const float DefaultWaitForSeconds = 10f;

    private const string Actions = "wait, at, tap, tapat, key, type, resize, waitfor, expect, screenshot, widgets, quit";

    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        // Only lines with an "at" are compared, each with the last one before it. Equal times
        // pass: "at 5" may follow "at 5", but "at 3" after it throws.
        ScriptStep? lastAt = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var step = ParseLine(lines[i], i + 1);
            if (step == null) continue;
            if (step.At is { } at)
            {
                // Script time only moves forward: an earlier "at" after a later one is a slip in the script.
                if (lastAt?.At is { } before && at < before)
                    throw new ScriptError(step.Line, string.Format(CultureInfo.InvariantCulture, "at {0} comes after 'at {1}' on line {2}; times must not go back", at, before, lastAt.Line));
                lastAt = step;
            }
            steps.Add(step);
        }
        return steps;
    }

    /// <summary>
    /// Returns null when nothing is left to run. The cut is made at the first '#' wherever it
    /// stands, so neither a name nor typed text can contain one.
    /// </summary>
    public static ScriptStep? ParseLine(string raw, int line)
    {
        var hash = raw.IndexOf('#');
        var content = (hash >= 0 ? raw[..hash] : raw).Trim();
        return content.Length == 0 ? null : ParseAction(content, line);
    }

    private static ScriptStep ParseAction(string content, int line)
    {
        // Splits on any white space. The content must not be blank, or parts[0] would not exist;
        // ParseLine and the length check under "at" see to that.
        var parts = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = parts[0].ToLowerInvariant();
        // Names may hold spaces ("Botao Jogar"): everything after the verb is the target.
        var rest = content[parts[0].Length..].Trim();
        switch (verb)
        {
            case "wait":
                Count(parts, 2, "wait SECONDS", line);
                return new ScriptStep(line, ScriptAction.Wait, Seconds: Seconds(parts[1], "wait", line));
            case "at":
                if (parts.Length < 3) throw new ScriptError(line, "expected 'at SECONDS ACTION'");
                var at = Seconds(parts[1], "run at", line);
                // For "at 2.5 tap Botao Jogar", rest is "2.5 tap Botao Jogar"; dropping the time
                // leaves "tap Botao Jogar", which is parsed as a line of its own.
                var action = ParseAction(rest[parts[1].Length..].Trim(), line);
                // A nested "at" shows itself here by the time already set on the inner step.
                if (action.Action is ScriptAction.Wait or ScriptAction.WaitFor || action.At != null)
                    throw new ScriptError(line, $"'at' runs one action at a time; '{parts[2]}' is not one (tap, tapat, key, expect, screenshot, widgets, quit)");
                return action with { At = at };
            case "tap":
                if (parts.Length < 2) throw new ScriptError(line, "tap needs a widget path or name: tap PATH-OR-NAME");
                return new ScriptStep(line, ScriptAction.Tap, Text: rest);
            case "tapat":
                Count(parts, 3, "tapat X Y", line);
                return new ScriptStep(line, ScriptAction.TapAt, X: Number(parts[1], line), Y: Number(parts[2], line));
            case "key":
                Count(parts, 3, "key down|up|tap KEY", line);
                var kind = parts[1].ToLowerInvariant() switch
                {
                    "down" => ScriptAction.KeyDown,
                    "up" => ScriptAction.KeyUp,
                    "tap" => ScriptAction.KeyTap,
                    _ => throw new ScriptError(line, $"key needs down, up or tap, not '{parts[1]}'"),
                };
                if (!KeyNames.TryParse(parts[2], out var key))
                    throw new ScriptError(line, $"no key is named '{parts[2]}' (a letter, a digit, Space, Enter, Left, F1, ..., or Esc for the back key)");
                // The step carries the name KeyNames gave back, not the spelling in the script,
                // since the runner compares it with KeyNames.Back.
                return new ScriptStep(line, kind, Text: key);
            case "waitfor":
                if (parts.Length < 2) throw new ScriptError(line, "expected 'waitfor PATH-OR-NAME [TIMEOUT]'");
                // A last word that is a number is the time limit, the words before it the target.
                if (parts.Length > 2 && TryNumber(parts[^1], out var limit))
                {
                    if (limit <= 0) throw new ScriptError(line, $"waitfor needs a time limit above zero, not {parts[^1]}");
                    // "waitfor Slot 2" waits 2 seconds for "Slot"; a name that ends in a number
                    // needs its own limit, as in "waitfor Slot 2 5". Cutting at the last
                    // occurrence keeps an equal number inside the name: "Slot 5 5" leaves "Slot
                    // 5". With a single word, as in "waitfor 5", the number is the target.
                    return new ScriptStep(line, ScriptAction.WaitFor, Seconds: limit, Text: rest[..rest.LastIndexOf(parts[^1], StringComparison.Ordinal)].Trim());
                }
                return new ScriptStep(line, ScriptAction.WaitFor, Seconds: DefaultWaitForSeconds, Text: rest);
            case "expect":
                if (parts.Length < 2) throw new ScriptError(line, "expected 'expect PATH-OR-NAME'");
                return new ScriptStep(line, ScriptAction.Expect, Text: rest);
            case "screenshot":
                if (parts.Length < 2) throw new ScriptError(line, "screenshot needs a file: screenshot FILE.png");
                if (!rest.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new ScriptError(line, $"screenshots are PNG files, '{rest}' does not end in .png");
                return new ScriptStep(line, ScriptAction.Screenshot, Text: rest);
            case "widgets":
                Count(parts, 1, "widgets", line);
                return new ScriptStep(line, ScriptAction.Widgets);
            case "quit":
                Count(parts, 1, "quit", line);
                return new ScriptStep(line, ScriptAction.Quit);
            case "type":
                if (parts.Length < 2) throw new ScriptError(line, "type needs text: type TEXT (\\n is Enter, \\b Backspace)");
                // Trimming comes before the escapes are replaced; the other way round, a closing
                // \n would be trimmed away as white space and Enter would never be typed. Spaces
                // inside the text stay as written.
                var typed = content["type".Length..].Trim().Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\b", "\b", StringComparison.Ordinal);
                return new ScriptStep(line, ScriptAction.Type, Text: typed);
            case "resize":
                Count(parts, 3, "resize WIDTH HEIGHT", line);
                var w = Number(parts[1], line);
                var h = Number(parts[2], line);
                // Fractions pass here; the runner cuts them to whole pixels when it resizes.
                if (w < 100 || h < 100) throw new ScriptError(line, "a window is at least 100 x 100 pixels");
                return new ScriptStep(line, ScriptAction.Resize, X: w, Y: h);
            default:
                throw new ScriptError(line, $"unknown action '{parts[0]}' ({Actions})");
        }
    }

    /// <summary>
    /// The expected number includes the verb, so "wait 2" counts as 2.
    /// </summary>
    private static void Count(string[] parts, int expected, string form, int line)
    {
        if (parts.Length != expected) throw new ScriptError(line, $"expected '{form}'");
    }

    /// <summary>
    /// Zero is allowed. The verb only completes the error message, as in "cannot run at a negative
    /// time".
    /// </summary>
    private static float Seconds(string text, string verb, int line)
    {
        var s = Number(text, line);
        if (s < 0) throw new ScriptError(line, $"cannot {verb} a negative time ({text})");
        return s;
    }

    private static float Number(string text, int line) =>
        TryNumber(text, out var v) ? v : throw new ScriptError(line, $"'{text}' is not a number");

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine. NaN, infinity and values
    /// too large for a float, such as 1e50, are refused, so no step gets a time or position that
    /// breaks later comparisons.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
