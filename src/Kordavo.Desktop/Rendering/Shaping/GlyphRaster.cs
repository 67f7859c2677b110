using System.Numerics;

namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>
/// Fills closed polygons (non-zero winding) into an 8-bit coverage bitmap, anti-aliased with sub-scanlines and
/// exact horizontal coverage at the span ends.
/// </summary>
public static class GlyphRaster
{
    private const int SubLinhas = 5;

    /// <summary>A coverage bitmap of <paramref name="width"/> × <paramref name="height"/>, row 0 at the top; points in pixels, y down.</summary>
    public static byte[] Fill(IReadOnlyList<IReadOnlyList<Vector2>> contours, int width, int height)
    {
        var acc = new float[width * height];
        var crossings = new List<(float X, int Dir)>();
        for (var row = 0; row < height; row++)
        {
            for (var s = 0; s < SubLinhas; s++)
            {
                var y = row + (s + 0.5f) / SubLinhas;
                crossings.Clear();
                foreach (var c in contours)
                {
                    for (var i = 0; i < c.Count; i++)
                    {
                        var a = c[i];
                        var b = c[(i + 1) % c.Count];
                        if (a.Y == b.Y) continue;
                        var dir = b.Y > a.Y ? 1 : -1;
                        var (lo, hi) = dir > 0 ? (a, b) : (b, a);
                        if (y < lo.Y || y >= hi.Y) continue;
                        crossings.Add((lo.X + (y - lo.Y) / (hi.Y - lo.Y) * (hi.X - lo.X), dir));
                    }
                }
                if (crossings.Count < 2) continue;
                crossings.Sort((p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                for (var i = 0; i < crossings.Count - 1; i++)
                {
                    winding += crossings[i].Dir;
                    if (winding != 0) Span(acc, row * width, width, crossings[i].X, crossings[i + 1].X);
                }
            }
        }
        var result = new byte[width * height];
        for (var i = 0; i < acc.Length; i++) result[i] = (byte)Math.Clamp(MathF.Round(acc[i] / SubLinhas * 255f), 0, 255);
        return result;
    }

    // Adds the covered part of each pixel between x0 and x1 on one sub-scanline.
    private static void Span(float[] acc, int start, int width, float x0, float x1)
    {
        x0 = Math.Clamp(x0, 0, width);
        x1 = Math.Clamp(x1, 0, width);
        if (x1 <= x0) return;
        var first = (int)x0;
        var last = Math.Min(width - 1, (int)x1);
        if (first == last)
        {
            acc[start + first] += x1 - x0;
            return;
        }
        acc[start + first] += first + 1 - x0;
        for (var x = first + 1; x < last; x++) acc[start + x] += 1f;
        if (last < width) acc[start + last] += x1 - last;
    }
}
