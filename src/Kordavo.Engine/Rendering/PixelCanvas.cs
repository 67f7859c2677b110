using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// An RGBA8 image painted by code with anti-aliased shapes. Coordinates are pixels with the origin at the
/// top-left corner and y down (pixel (x, y) covers x..x+1, y..y+1). Each shape is a signed distance measured at
/// the pixel centres; its edge is blended over one pixel, and colours are composited over what is there.
/// Vertical gradients run from the shape's top to its bottom.
/// </summary>
public sealed partial class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a positive size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes per pixel: R, G, B, A (not premultiplied).</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = To8(c.r);
        Pixels[i + 1] = To8(c.g);
        Pixels[i + 2] = To8(c.b);
        Pixels[i + 3] = To8(c.a);
    }

    public void Clear(Color c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Composites a colour over pixel (x, y) with a coverage of 0..1.</summary>
    public void Blend(int x, int y, Color c, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var sa = Math.Clamp(c.a * coverage, 0f, 1f);
        if (sa <= 0) return;
        var i = (y * Width + x) * 4;
        var da = Pixels[i + 3] / 255f;
        var oa = sa + da * (1 - sa);
        if (oa <= 0) return;
        float Mix(float s, byte d) => (s * sa + d / 255f * da * (1 - sa)) / oa;
        Pixels[i] = To8(Mix(c.r, Pixels[i]));
        Pixels[i + 1] = To8(Mix(c.g, Pixels[i + 1]));
        Pixels[i + 2] = To8(Mix(c.b, Pixels[i + 2]));
        Pixels[i + 3] = To8(oa);
    }

    /// <summary>
    /// Fills the pixels of a box where a signed distance (negative inside) covers them, coloured from
    /// <paramref name="top"/> at <paramref name="y0"/> to <paramref name="bottom"/> at <paramref name="y1"/>.
    /// </summary>
    public void FillShape(float x0, float y0, float x1, float y1, Func<Vector2, float> distance, Color top, Color bottom)
    {
        var minX = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var minY = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var maxX = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var maxY = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        var span = MathF.Max(y1 - y0, 1e-6f);
        for (var y = minY; y <= maxY; y++)
        {
            var cy = y + 0.5f;
            var colour = top == bottom ? top : Color.Lerp(top, bottom, (cy - y0) / span);
            for (var x = minX; x <= maxX; x++)
            {
                var d = distance(new Vector2(x + 0.5f, cy));
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0) Blend(x, y, colour, cover);
            }
        }
    }
}
