using System.Numerics;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>
/// HarfBuzz shaping of runs in one font (the Devanagari font): conjuncts, reordered vowel signs and stacked marks
/// come out as glyph indices with their positions, in pixels at <see cref="Size"/> (the size the font atlas is made
/// at, on the same scale raylib uses for the font: its ascent to descent spans the size).
/// </summary>
public sealed class TextShaper : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly Font font;
    private readonly Buffer buffer = new();

    private TextShaper(Blob blob, Face face, Font font, float size, float ascent, float scale)
    {
        this.blob = blob;
        this.face = face;
        this.font = font;
        Size = size;
        Ascent = ascent;
        Scale = scale;
    }

    /// <summary>The pixel size of the shaped positions.</summary>
    public float Size { get; }

    /// <summary>Font units to pixels.</summary>
    public float Scale { get; }

    /// <summary>The baseline's distance below the top of a line, in pixels (as raylib places the font's glyphs).</summary>
    public float Ascent { get; }

    /// <summary>Opens a font file; null (and the reason logged by the caller) when it is not a font HarfBuzz can read.</summary>
    public static TextShaper? Open(string path, float size)
    {
        if (!File.Exists(path)) return null;
        var blob = Blob.FromFile(path);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            return null;
        }
        var font = new Font(face);
        var upem = face.UnitsPerEm;
        font.SetScale(upem, upem);
        var (ascender, descender) = Hhea(face);
        var span = ascender - descender;
        if (span <= 0) span = upem;
        var scale = size / span;
        return new TextShaper(blob, face, font, size, MathF.Floor(ascender * scale), scale);
    }

    // The font's hhea ascender and descender (font units), the metrics raylib sizes the font by.
    private static (int Ascender, int Descender) Hhea(Face face)
    {
        using var table = face.ReferenceTable(Tag.Parse("hhea"));
        var bytes = table.AsSpan();
        if (bytes.Length < 8) return (face.UnitsPerEm, 0);
        return ((short)(bytes[4] << 8 | bytes[5]), (short)(bytes[6] << 8 | bytes[7]));
    }

    /// <summary>Shapes one run of text as Hindi in Devanagari.</summary>
    public ShapedRun Shape(string text)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = Script.Devanagari;
        buffer.Language = new Language("hi");
        font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var glyphs = new ShapedGlyph[infos.Length];
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            glyphs[i] = new ShapedGlyph(infos[i].Codepoint, pen + p.XOffset * Scale, -p.YOffset * Scale, p.XAdvance * Scale, infos[i].Cluster);
            pen += p.XAdvance * Scale;
        }
        return new ShapedRun(glyphs, pen);
    }

    /// <summary>A glyph's closed contours in pixels, relative to its origin on the baseline, y down.</summary>
    public List<List<Vector2>> Outline(uint glyph)
    {
        var contours = GlyphOutlines.Of(font.Handle, glyph);
        foreach (var c in contours)
            for (var i = 0; i < c.Count; i++) c[i] = new Vector2(c[i].X * Scale, -c[i].Y * Scale);
        return contours;
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
