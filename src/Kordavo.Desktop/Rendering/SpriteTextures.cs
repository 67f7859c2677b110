using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>One GPU texture per sprite name, painted by the painter registry the first time the name is drawn.</summary>
public sealed class SpriteTextures : IDisposable
{
    public readonly record struct Entry(Texture2D Texture, SliceBorder? Border, int Width, int Height);

    private readonly Dictionary<string, (Entry Entry, SpritePainter Painter)> cache = new(StringComparer.Ordinal);

    // Kept apart from the clamped ones under the same name, so a lookup builds no key.
    private readonly Dictionary<string, (Entry Entry, SpritePainter Painter)> repeating = new(StringComparer.Ordinal);

    public Entry Get(string name)
    {
        var painter = SpritePainters.Get(name);
        if (cache.TryGetValue(name, out var hit))
        {
            // A name painted again by the game (a new registration) is repainted.
            if (ReferenceEquals(hit.Painter, painter)) return hit.Entry;
            Raylib.UnloadTexture(hit.Entry.Texture);
        }
        var entry = Load(painter);
        cache[name] = (entry, painter);
        return entry;
    }

    private static unsafe Entry Load(SpritePainter painter)
    {
        var canvas = SpritePainters.Paint(painter);
        Texture2D tex;
        fixed (byte* p = canvas.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return new Entry(tex, painter.Border, canvas.Width, canvas.Height);
    }

    /// <summary>A texture that repeats (materials that tile or scroll).</summary>
    public Texture2D GetRepeating(string name)
    {
        var painter = SpritePainters.Get(name);
        if (repeating.TryGetValue(name, out var hit) && ReferenceEquals(hit.Painter, painter)) return hit.Entry.Texture;
        if (hit.Entry.Texture.Id != 0) Raylib.UnloadTexture(hit.Entry.Texture);
        var entry = Load(painter);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
        repeating[name] = (entry, painter);
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var (e, _) in cache.Values) Raylib.UnloadTexture(e.Texture);
        foreach (var (e, _) in repeating.Values) Raylib.UnloadTexture(e.Texture);
        cache.Clear();
        repeating.Clear();
    }
}
