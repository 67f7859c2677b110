using System.Numerics;
using System.Text;
using Kordavo.Desktop.Hosting;
using Kordavo.Desktop.Rendering.Shaping;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// The text fonts: a bold sans for Latin, Vietnamese and Cyrillic and a Devanagari font for Hindi, loaded large
/// with mipmaps so they stay smooth at every UI size. Each code point is drawn with the font that has it; Devanagari
/// runs are shaped (conjuncts, vowel signs in their place) and drawn by glyph index from the shaped font's atlas.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 72;

    private readonly record struct Glyph(int Font, Rectangle Rec, float OffsetX, float OffsetY, float Advance);

    private readonly Font[] fonts;
    private readonly bool[] owned;
    private readonly float[] shift;
    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly List<int> scratch = new();
    private TextShaper? shaper;
    private ShapedRunCache? shapedRuns;
    private GlyphAtlas? atlas;

    private FontSet(Font[] fonts, bool[] owned, float[] shift)
    {
        this.fonts = fonts;
        this.owned = owned;
        this.shift = shift;
    }

    public bool HasDevanagari => fonts.Length > 1;

    // The fonts of the open window, for the game's question whether a language can be drawn.
    private static FontSet? loaded;

    /// <summary>Whether the window's fonts draw a language (Hindi needs the Devanagari font); true without a window.</summary>
    public static bool PodeDesenhar(string lingua) => lingua != "Hindi" || loaded == null || loaded.HasDevanagari;

    /// <summary>Devanagari is shaped (HarfBuzz read the font); without it the vowel signs are only reordered.</summary>
    public bool ShapesDevanagari => shaper != null;

    /// <summary>The shaped runs seen so far (for the shaping tests and benches).</summary>
    internal ShapedRunCache? ShapedRuns => shapedRuns;

    /// <summary>Loads the fonts the options or fontconfig name; raylib's built-in font when none is found.</summary>
    public static FontSet Load(DesktopOptions options)
    {
        var set = LoadFonts(options);
        loaded = set;
        return set;
    }

    private static FontSet LoadFonts(DesktopOptions options)
    {
        var latinPath = SystemFonts.Find(options.FontPath, "KORDAVO_FONT", SystemFonts.LatinFamily);
        var latin = latinPath == null ? (Font?)null : LoadFile(latinPath, Scripts.LatinCodepoints());
        if (latin == null)
        {
            Log.Write("No text font was found (fontconfig's DejaVu Sans or --font); text uses raylib's built-in font.");
            return new FontSet(new[] { Raylib.GetFontDefault() }, new[] { false }, new[] { 0f });
        }
        var devaPath = SystemFonts.Find(options.DevanagariFontPath, "KORDAVO_FONT_DEVANAGARI", SystemFonts.DevanagariFamily);
        var deva = devaPath == null || devaPath == latinPath ? null : LoadFile(devaPath, Scripts.DevanagariCodepoints());
        if (deva == null)
        {
            Log.Write("No Devanagari font was found (Noto Sans Devanagari or --font-devanagari); Hindi text will not show.");
            return new FontSet(new[] { latin.Value }, new[] { true }, new[] { 0f });
        }
        var set = new FontSet(new[] { latin.Value, deva.Value }, new[] { true, true }, new[] { 0f, 0f });
        set.shift[1] = set.BaselineShift();
        set.AttachShaper(devaPath!);
        return set;
    }

    private void AttachShaper(string path)
    {
        try
        {
            shaper = TextShaper.Open(path, BaseSize);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or IOException)
        {
            Log.Write($"Text shaping is not available ({e.Message}); Hindi is drawn letter by letter.");
            return;
        }
        if (shaper == null)
        {
            Log.Write($"Font '{path}' could not be read for shaping; Hindi is drawn letter by letter.");
            return;
        }
        shapedRuns = new ShapedRunCache(shaper);
        atlas = new GlyphAtlas(shaper);
    }

    private static Font? LoadFile(string path, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Write($"Font '{path}' could not be loaded.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    // Lines the Devanagari digits' bottoms up with the Latin ones so mixed lines share a baseline.
    private float BaselineShift()
    {
        var a = Find('0', 0);
        var b = Find('0', 1);
        return a.OffsetY + a.Rec.Height - (b.OffsetY + b.Rec.Height);
    }

    private unsafe Glyph Find(int cp, int fontIndex)
    {
        var f = fonts[fontIndex];
        var i = Raylib.GetGlyphIndex(f, cp);
        var g = f.Glyphs[i];
        var rec = f.Recs[i];
        var advance = g.AdvanceX != 0 ? g.AdvanceX : (Scripts.IsDevanagari(cp) ? 0 : rec.Width);
        return new Glyph(fontIndex, rec, g.OffsetX, g.OffsetY + shift[fontIndex], advance);
    }

    private Glyph GlyphOf(int cp)
    {
        if (glyphs.TryGetValue(cp, out var g)) return g;
        var font = HasDevanagari && (Scripts.IsDevanagari(cp) || cp is 0x200C or 0x200D or 0x25CC) ? 1 : 0;
        g = Find(cp, font);
        glyphs[cp] = g;
        return g;
    }

    /// <summary>The code points of a text in the order they are drawn.</summary>
    private List<int> Visual(ReadOnlySpan<char> text)
    {
        scratch.Clear();
        foreach (var r in text.EnumerateRunes())
            if (r.Value != '\n' && r.Value != '\r') scratch.Add(r.Value);
        if (HasDevanagari && shaper == null) DevanagariOrder.Reorder(scratch);
        return scratch;
    }

    /// <summary>Width of one line of text at a size (in the same units as the size).</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var scale = size / BaseSize;
        var w = 0f;
        var pos = 0;
        while (ScriptRuns.Next(text, ref pos, out var start, out var length, out var shaped))
        {
            var run = text.Slice(start, length);
            if (shaped && shapedRuns != null)
            {
                w += shapedRuns.Get(run).Advance * scale;
                continue;
            }
            foreach (var r in run.EnumerateRunes())
                if (r.Value != '\n' && r.Value != '\r') w += GlyphOf(r.Value).Advance * scale;
        }
        return w;
    }

    /// <summary>Draws one line with its top-left at <paramref name="position"/> (y down), through the current transform.</summary>
    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color tint)
    {
        if (shapedRuns == null)
        {
            DrawLetters(text, position.X, position.Y, size, tint);
            return;
        }
        var x = position.X;
        var pos = 0;
        while (ScriptRuns.Next(text, ref pos, out var start, out var length, out var shaped))
        {
            x = shaped
                ? DrawShaped(text.AsSpan(start, length), x, position.Y, size, tint)
                : DrawLetters(text.AsSpan(start, length), x, position.Y, size, tint);
        }
    }

    // Letter by letter from the loaded fonts; returns the pen after the text.
    private float DrawLetters(ReadOnlySpan<char> text, float x, float y, float size, Raylib_cs.Color tint)
    {
        var scale = size / BaseSize;
        foreach (var cp in Visual(text))
        {
            var g = GlyphOf(cp);
            if (cp != ' ' && g.Rec.Width > 0)
            {
                var f = fonts[g.Font];
                float pad = f.GlyphPadding;
                var src = new Rectangle(g.Rec.X - pad, g.Rec.Y - pad, g.Rec.Width + 2 * pad, g.Rec.Height + 2 * pad);
                var dst = new Rectangle(x + (g.OffsetX - pad) * scale, y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(f.Texture, src, dst, Vector2.Zero, 0, tint);
            }
            x += g.Advance * scale;
        }
        return x;
    }

    // A shaped run: its glyphs by index from the atlas, on the Devanagari font's baseline.
    private float DrawShaped(ReadOnlySpan<char> text, float x, float y, float size, Raylib_cs.Color tint)
    {
        var scale = size / BaseSize;
        var run = shapedRuns!.Get(text);
        foreach (var g in run.Glyphs) atlas!.Get(g.Id);
        var texture = atlas!.Texture;
        var baseline = shaper!.Ascent + shift[1];
        foreach (var g in run.Glyphs)
        {
            var e = atlas.Get(g.Id);
            if (e.Rec.Width <= 0) continue;
            var dst = new Rectangle(x + (g.X + e.Left) * scale, y + (baseline + g.Y + e.Top) * scale, e.Rec.Width * scale, e.Rec.Height * scale);
            Raylib.DrawTexturePro(texture, e.Rec, dst, Vector2.Zero, 0, tint);
        }
        return x + run.Advance * scale;
    }

    public void Dispose()
    {
        if (loaded == this) loaded = null;
        atlas?.Dispose();
        shaper?.Dispose();
        for (var i = 0; i < fonts.Length; i++)
            if (owned[i]) Raylib.UnloadFont(fonts[i]);
    }
}
