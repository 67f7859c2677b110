using System.Numerics;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Platform;

/// <summary>Mouse and keyboard as the game's touches and keys: the mouse is finger 0, Esc is the back key.</summary>
public sealed class DesktopInput
{
    public const int MouseFinger = 0;

    private readonly List<KeyboardKey> down = new();
    private Vector2 lastMouse;

    /// <summary>Reads this frame's events from raylib and feeds them to the engine.</summary>
    public void Poll()
    {
        var mouse = MouseScreenPoint();
        // A pointer outside the window hovers nothing.
        Input.mousePosition = Raylib.IsCursorOnScreen() ? mouse : new Vector2(-1, -1);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.Press(MouseFinger, mouse);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && mouse != lastMouse) Input.MoveTo(MouseFinger, mouse);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Input.MoveTo(MouseFinger, mouse);
            Input.Release(MouseFinger);
        }
        lastMouse = mouse;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Input.Scroll(wheel);
        Text();

        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape)
            {
                Input.PressBack();
                continue;
            }
            if (down.Contains(key)) continue;
            down.Add(key);
            Send(key, true);
        }
        for (var i = down.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyUp(down[i])) continue;
            Send(down[i], false);
            down.RemoveAt(i);
        }
    }

    // Typed characters, Backspace and Enter (with the keyboard's repeat), and Ctrl+V / Shift+Insert pastes.
    private static void Text()
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32) Input.TypeText(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Input.TypeText("\b");
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) Input.TypeText("\n");
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if ((control && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert)))
        {
            var pasted = Raylib.GetClipboardText_();
            // A paste is text: its line breaks and other control characters are dropped, never taken as keys.
            if (!string.IsNullOrEmpty(pasted)) Input.TypeText(new string(pasted.Where(ch => !char.IsControl(ch)).ToArray()));
        }
    }

    private static void Send(KeyboardKey key, bool isDown)
    {
        var name = KeyNames.Of(key);
        Input.KeyEvent(name, isDown);
        TouchKeys.KeyEvent(name, isDown);
    }

    // Raylib gives window coordinates from the top-left; the engine wants pixels from the bottom-left.
    private static Vector2 MouseScreenPoint()
    {
        var p = Raylib.GetMousePosition();
        var sw = Math.Max(1, Raylib.GetScreenWidth());
        var sh = Math.Max(1, Raylib.GetScreenHeight());
        var sx = (float)Screen.width / sw;
        var sy = (float)Screen.height / sh;
        return new Vector2(p.X * sx, Screen.height - p.Y * sy);
    }
}
