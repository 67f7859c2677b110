using Kordavo.Engine;
using Kordavo.Engine.UI;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// In a window wider than the UI's layout (square or landscape) the screens stay a column in the middle: the sides
/// are covered by dark bars with a soft shadow toward the column. A window narrower than 9:16 gets bars above and below.
/// </summary>
public static class SideBars
{
    private static readonly Raylib_cs.Color Bar = new(14, 8, 28, 255);
    private static readonly Raylib_cs.Color Clear = new(14, 8, 28, 0);
    private const int Shadow = 18;

    public static void Draw()
    {
        if (UIRoot.Instance == null) return;
        // A window narrower than the layout keeps it whole, with bars above and below.
        var band = (int)MathF.Floor((UIRoot.ScreenHeight - UIRoot.VirtualHeight) * 0.5f * UIRoot.PixelsPerUnit);
        if (band > 0)
        {
            Raylib.DrawRectangle(0, 0, Screen.width, band, Bar);
            Raylib.DrawRectangle(0, Screen.height - band, Screen.width, band, Bar);
        }
        var bar = (int)MathF.Floor((UIRoot.ScreenWidth - UIRoot.VirtualWidth) * 0.5f * UIRoot.PixelsPerUnit);
        if (bar <= 0) return;
        var h = Screen.height;
        Raylib.DrawRectangle(0, 0, bar, h, Bar);
        Raylib.DrawRectangle(Screen.width - bar, 0, bar, h, Bar);
        Raylib.DrawRectangleGradientH(bar, 0, Shadow, h, Bar with { A = 150 }, Clear);
        Raylib.DrawRectangleGradientH(Screen.width - bar - Shadow, 0, Shadow, h, Clear, Bar with { A = 150 });
    }
}
