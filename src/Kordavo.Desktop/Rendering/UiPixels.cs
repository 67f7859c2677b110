using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Rendering;

/// <summary>From UI space (units, origin at the centre, y up) to window pixels (origin top-left, y down).</summary>
public static class UiPixels
{
    /// <summary>The row-vector matrix that takes UI points to pixels.</summary>
    public static Matrix4x4 FromUi()
    {
        var ppu = UIRoot.PixelsPerUnit;
        return Matrix4x4.CreateScale(ppu, -ppu, 1) * Matrix4x4.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0);
    }

    /// <summary>
    /// Keeps a widget matrix in the screen plane: raylib's 2D vertices carry their layer in z, and a node's z
    /// scale or tilt must not push them out of the 2D depth range.
    /// </summary>
    public static Matrix4x4 Flat(Matrix4x4 m)
    {
        m.M13 = 0;
        m.M23 = 0;
        m.M31 = 0;
        m.M32 = 0;
        m.M33 = 1;
        m.M43 = 0;
        return m;
    }

    /// <summary>A UI rectangle as a pixel scissor box (x, y from the top, width, height), clamped to the window.</summary>
    public static (int X, int Y, int W, int H) Scissor(UIRect r)
    {
        var ppu = UIRoot.PixelsPerUnit;
        var x0 = Math.Clamp(Screen.width * 0.5f + r.XMin * ppu, 0, Screen.width);
        var x1 = Math.Clamp(Screen.width * 0.5f + r.XMax * ppu, 0, Screen.width);
        var y0 = Math.Clamp(Screen.height * 0.5f - r.YMax * ppu, 0, Screen.height);
        var y1 = Math.Clamp(Screen.height * 0.5f - r.YMin * ppu, 0, Screen.height);
        return ((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1 - x0), (int)MathF.Ceiling(y1 - y0));
    }
}
