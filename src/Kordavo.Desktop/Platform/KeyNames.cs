using Raylib_cs;

namespace Kordavo.Desktop.Platform;

/// <summary>Names the game uses for keyboard keys: "A".."Z", "0".."9", "Space", "Enter", "Left", "F1", ...</summary>
public static class KeyNames
{
    public static string Of(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => ((char)('0' + (key - KeyboardKey.Kp0))).ToString(),
        KeyboardKey.KpEnter => "Enter",
        _ => key.ToString(),
    };
}
