using Raylib_cs;

namespace Kordavo.Desktop.Platform;

/// <summary>Names the game uses for keyboard keys: "A".."Z", "0".."9", "Space", "Enter", "Left", "F1", ...</summary>
public static class KeyNames
{
    /// <summary>The back key: Esc on the desktop, which the host turns into the game's back press.</summary>
    public const string Back = "Back";

    // Every name a keyboard key can have, by its spelling in any case.
    private static readonly Dictionary<string, string> Known = Enum.GetValues<KeyboardKey>()
        .Where(k => k is not KeyboardKey.Null and not KeyboardKey.Escape and not KeyboardKey.Back)
        .Select(Of)
        .Distinct(StringComparer.OrdinalIgnoreCase)
        .ToDictionary(n => n, n => n, StringComparer.OrdinalIgnoreCase);

    public static string Of(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => ((char)('0' + (key - KeyboardKey.Kp0))).ToString(),
        KeyboardKey.KpEnter => "Enter",
        _ => key.ToString(),
    };

    /// <summary>
    /// The game's name of a key written in any case ("d", "SPACE", "f1"); "Esc", "Escape" and "Back" are the back
    /// key (<see cref="Back"/>). False for a name no key has.
    /// </summary>
    public static bool TryParse(string text, out string name)
    {
        if (text.ToUpperInvariant() is "ESC" or "ESCAPE" or "BACK")
        {
            name = Back;
            return true;
        }
        return Known.TryGetValue(text, out name!);
    }

    /// <summary>The game's name of a key written in any case, or null for a name no key has.</summary>
    public static string? Normaliza(string text) => TryParse(text.Trim(), out var name) ? name : null;
}
