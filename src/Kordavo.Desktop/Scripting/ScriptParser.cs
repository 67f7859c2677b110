using System.Globalization;

namespace Kordavo.Desktop.Scripting;

/// <summary>
/// Reads a player script: one action per line, '#' starts a comment, blank lines are skipped.
/// <code>
/// wait SECONDS | tap PATH-OR-NAME | tapat X Y | key down K | key up K | key tap K
/// screenshot FILE.png | widgets | quit
/// </code>
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var step = ParseLine(lines[i], i + 1);
            if (step != null) steps.Add(step);
        }
        return steps;
    }

    public static ScriptStep? ParseLine(string raw, int line)
    {
        var hash = raw.IndexOf('#');
        var content = (hash >= 0 ? raw[..hash] : raw).Trim();
        if (content.Length == 0) return null;
        var parts = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = parts[0].ToLowerInvariant();
        switch (verb)
        {
            case "wait":
                Count(parts, 2, "wait SECONDS", line);
                var s = Number(parts[1], line);
                if (s < 0) throw new ScriptError(line, $"cannot wait a negative time ({parts[1]})");
                return new ScriptStep(line, ScriptAction.Wait, Seconds: s);
            case "tap":
                if (parts.Length < 2) throw new ScriptError(line, "tap needs a widget path or name: tap PATH-OR-NAME");
                // Names may hold spaces ("Botao Jogar"): everything after the verb is the target.
                return new ScriptStep(line, ScriptAction.Tap, Text: content[verb.Length..].Trim());
            case "tapat":
                Count(parts, 3, "tapat X Y", line);
                return new ScriptStep(line, ScriptAction.TapAt, X: Number(parts[1], line), Y: Number(parts[2], line));
            case "key":
                Count(parts, 3, "key down|up|tap KEY", line);
                var action = parts[1].ToLowerInvariant() switch
                {
                    "down" => ScriptAction.KeyDown,
                    "up" => ScriptAction.KeyUp,
                    "tap" => ScriptAction.KeyTap,
                    _ => throw new ScriptError(line, $"key needs down, up or tap, not '{parts[1]}'"),
                };
                return new ScriptStep(line, action, Text: parts[2].ToUpperInvariant());
            case "screenshot":
                if (parts.Length < 2) throw new ScriptError(line, "screenshot needs a file: screenshot FILE.png");
                var file = content["screenshot".Length..].Trim();
                if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new ScriptError(line, $"screenshots are PNG files, '{file}' does not end in .png");
                return new ScriptStep(line, ScriptAction.Screenshot, Text: file);
            case "widgets":
                Count(parts, 1, "widgets", line);
                return new ScriptStep(line, ScriptAction.Widgets);
            case "quit":
                Count(parts, 1, "quit", line);
                return new ScriptStep(line, ScriptAction.Quit);
            case "type":
                if (parts.Length < 2) throw new ScriptError(line, "type needs text: type TEXT (\\n is Enter, \\b Backspace)");
                var typed = content["type".Length..].Trim().Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\b", "\b", StringComparison.Ordinal);
                return new ScriptStep(line, ScriptAction.Type, Text: typed);
            case "back":
                Count(parts, 1, "back", line);
                return new ScriptStep(line, ScriptAction.Back);
            case "resize":
                Count(parts, 3, "resize WIDTH HEIGHT", line);
                var w = Number(parts[1], line);
                var h = Number(parts[2], line);
                if (w < 100 || h < 100) throw new ScriptError(line, "a window is at least 100 x 100 pixels");
                return new ScriptStep(line, ScriptAction.Resize, X: w, Y: h);
            default:
                throw new ScriptError(line, $"unknown action '{parts[0]}' (wait, tap, tapat, key, type, back, resize, screenshot, widgets, quit)");
        }
    }

    private static void Count(string[] parts, int expected, string form, int line)
    {
        if (parts.Length != expected) throw new ScriptError(line, $"expected '{form}'");
    }

    private static float Number(string text, int line)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new ScriptError(line, $"'{text}' is not a number");
        return v;
    }
}
