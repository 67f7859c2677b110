using Raylib_cs;

namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>
/// The shaped font's glyphs by glyph index, rasterised from their outlines into one texture on first use (white,
/// the coverage in alpha) and drawn like raylib's own font atlas.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int Side = 1024;
    private const int Pad = 2;

    /// <summary>Where a glyph lies in the texture and how its bitmap sits on the pen (pixels at the shaper's size, y down).</summary>
    public readonly record struct Entry(Rectangle Rec, float Left, float Top);

    private readonly TextShaper shaper;
    private readonly Dictionary<uint, Entry> entries = new();
    private readonly byte[] pixels = new byte[Side * Side * 4];
    private Texture2D texture;
    private bool dirty;
    private int shelfX = Pad;
    private int shelfY = Pad;
    private int shelfHeight;

    public GlyphAtlas(TextShaper shaper)
    {
        this.shaper = shaper;
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2]) = (255, 255, 255);
    }

    /// <summary>The texture with every glyph asked for so far (uploaded again after new ones).</summary>
    public Texture2D Texture
    {
        get
        {
            if (texture.Id == 0)
            {
                var image = Raylib.GenImageColor(Side, Side, new Color(255, 255, 255, 0));
                texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                dirty = true;
            }
            if (dirty) Upload();
            return texture;
        }
    }

    public Entry Get(uint glyph)
    {
        if (entries.TryGetValue(glyph, out var e)) return e;
        e = Add(glyph);
        entries[glyph] = e;
        return e;
    }

    private Entry Add(uint glyph)
    {
        var contours = shaper.Outline(glyph);
        if (contours.Count == 0) return new Entry(new Rectangle(0, 0, 0, 0), 0, 0);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in contours)
            foreach (var p in c)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        var left = MathF.Floor(minX) - 1;
        var top = MathF.Floor(minY) - 1;
        var w = (int)(MathF.Ceiling(maxX) + 1 - left);
        var h = (int)(MathF.Ceiling(maxY) + 1 - top);
        if (w <= 0 || h <= 0 || w > Side / 2 || h > Side / 2) return new Entry(new Rectangle(0, 0, 0, 0), 0, 0);
        var moved = contours.Select(c => (IReadOnlyList<System.Numerics.Vector2>)c.Select(p => new System.Numerics.Vector2(p.X - left, p.Y - top)).ToList()).ToList();
        var coverage = GlyphRaster.Fill(moved, w, h);
        if (shelfX + w + Pad > Side)
        {
            shelfX = Pad;
            shelfY += shelfHeight + Pad;
            shelfHeight = 0;
        }
        if (shelfY + h + Pad > Side)
        {
            // Full: start again; the glyphs in use come back on their next draw.
            Array.Clear(pixels);
            for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2]) = (255, 255, 255);
            entries.Clear();
            (shelfX, shelfY, shelfHeight) = (Pad, Pad, 0);
        }
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                pixels[((shelfY + y) * Side + shelfX + x) * 4 + 3] = coverage[y * w + x];
        var rec = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w + Pad;
        shelfHeight = Math.Max(shelfHeight, h);
        dirty = true;
        return new Entry(rec, left, top);
    }

    private unsafe void Upload()
    {
        fixed (byte* p = pixels) Raylib.UpdateTexture(texture, p);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        dirty = false;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }
}
