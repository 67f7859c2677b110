/*
 * Checks text shaping for Devanagari by running HarfBuzz directly on the same font file and
 * comparing glyph ids, pen positions and glyph extents. It also covers how a line splits into
 * shaped and plain runs, and the cache of shaped runs. HarfBuzz is set to answer in font units
 * with y upwards, so its numbers are multiplied by shaper.Scale and their y is negated before they
 * are compared. Tests that need the font are skipped on a machine without it.
 */
using System.Numerics;
using HarfBuzzSharp;
using Kordavo.Desktop.Rendering;
using Kordavo.Desktop.Rendering.Shaping;
using Buffer = HarfBuzzSharp.Buffer;

namespace Kordavo.Desktop.Tests.Rendering;

public class ShapingTests
{
    private static string FonteDevanagari()
    {
        // The match may be some other font, so the path itself must name Devanagari. Skip.If
        // throws, which is why the path cannot be null at the return.
        var path = SystemFonts.Match(SystemFonts.DevanagariFamily);
        Skip.If(path == null || !path.Contains("Devanagari", StringComparison.OrdinalIgnoreCase), "no Devanagari font (fonts-noto-core) on this machine");
        return path!;
    }

    // The game's Hindi labels against HarfBuzz's own answer for the font: the same glyphs at the same pen positions.
    [SkippableTheory]
    [InlineData("हिन्दी")]
    [InlineData("सेटिंग्स")]
    [InlineData("स्टेज 1")]
    [InlineData("क्षमा करें")]
    public void A_hindi_label_is_laid_out_with_the_glyphs_and_positions_harfbuzz_gives(string texto)
    {
        var path = FonteDevanagari();
        using var shaper = TextShaper.Open(path, FontSet.BaseSize)!;
        var run = shaper.Shape(texto);

        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        // With the scale equal to the units per em, positions come back in unscaled font units.
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        using var buffer = new Buffer();
        buffer.AddUtf16(texto);
        // Fills in script, direction and language from the text, which HarfBuzz needs before it
        // can shape.
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var escala = shaper.Scale;
        Assert.Equal(buffer.GlyphInfos.Select(g => g.Codepoint), run.Glyphs.Select(g => g.Id));
        // The pen moves by advances alone; an offset shifts its own glyph and not the ones after
        // it. At a scale of 0.05, an advance of 600 puts the next glyph 30 further on.
        var caneta = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var p = buffer.GlyphPositions[i];
            Assert.Equal(caneta + p.XOffset * escala, run.Glyphs[i].X, 2);
            Assert.Equal(-p.YOffset * escala, run.Glyphs[i].Y, 2);
            caneta += p.XAdvance * escala;
        }
        Assert.Equal(caneta, run.Advance, 2);
    }

    [SkippableFact]
    public void Conjuncts_join_and_the_short_i_sign_goes_before_its_consonant()
    {
        using var shaper = TextShaper.Open(FonteDevanagari(), FontSet.BaseSize)!;
        // क् + ष: three code points, one conjunct glyph.
        Assert.Single(shaper.Shape("क्ष").Glyphs);
        // कि: the vowel sign (cluster 0 as well) is drawn first, left of the consonant.
        var ki = shaper.Shape("कि");
        // The consonant shaped alone gives the id to look for, which shows that the second glyph
        // of the pair is the consonant and the first the sign.
        var ka = shaper.Shape("क");
        Assert.Equal(2, ki.Glyphs.Length);
        Assert.Equal(ka.Glyphs[0].Id, ki.Glyphs[1].Id);
        Assert.True(ki.Glyphs[0].X < ki.Glyphs[1].X);
    }

    [SkippableFact]
    public void A_glyph_rasterised_from_its_outline_covers_the_extents_harfbuzz_reports()
    {
        var path = FonteDevanagari();
        using var shaper = TextShaper.Open(path, FontSet.BaseSize)!;
        var glifo = shaper.Shape("क्ष").Glyphs[0].Id;
        var contornos = shaper.Outline(glifo);
        Assert.NotEmpty(contornos);
        // Place the glyph with a margin and fill it.
        const int lado = 128;
        // Outline points are relative to the pen origin, with y downwards. The shift puts the
        // origin at (20, 90), leaving 90 rows above the baseline and 38 below.
        var movidos = contornos.Select(c => (IReadOnlyList<Vector2>)c.Select(p => p + new Vector2(20, 90)).ToList()).ToList();
        var cobertura = GlyphRaster.Fill(movidos, lado, lado);
        // The bounds start inside out, so the first covered pixel sets all four. Only pixels at
        // least about half covered count, which keeps faint edges out.
        int x0 = lado, x1 = 0, y0 = lado, y1 = 0;
        for (var y = 0; y < lado; y++)
            for (var x = 0; x < lado; x++)
                if (cobertura[y * lado + x] > 127) (x0, x1, y0, y1) = (Math.Min(x0, x), Math.Max(x1, x), Math.Min(y0, y), Math.Max(y1, y));

        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        Assert.True(font.TryGetGlyphExtents(glifo, out var e));
        var s = shaper.Scale;
        Assert.InRange(x0, 20 + e.XBearing * s - 2, 20 + e.XBearing * s + 2);
        Assert.InRange(x1, 20 + (e.XBearing + e.Width) * s - 2, 20 + (e.XBearing + e.Width) * s + 2);
        // YBearing is the top edge above the baseline and Height is negative, so their sum is the
        // bottom edge. With 700, -900 and a scale of 0.04, the top is row 62 and the bottom row
        // 98. The 2 pixels either way allow for edge rounding.
        Assert.InRange(y0, 90 - e.YBearing * s - 2, 90 - e.YBearing * s + 2);
        Assert.InRange(y1, 90 - (e.YBearing + e.Height) * s - 2, 90 - (e.YBearing + e.Height) * s + 2);
    }

    // A line → its runs ("+" marks a shaped one): Devanagari words keep the spaces between them.
    [Theory]
    [InlineData("Stage 1", "Stage 1")]
    [InlineData("स्टेज 1", "+स्टेज| 1")]
    [InlineData("नया गाना 3 बार", "+नया गाना| 3 |+बार")]
    [InlineData("OK हाँ", "OK |+हाँ")]
    [InlineData("", "")]
    public void A_line_splits_into_shaped_and_plain_runs(string linha, string esperado)
    {
        var partes = new List<string>();
        var pos = 0;
        // Next moves pos past each run and returns false at the end, so an empty line yields no
        // runs. A space beside plain text goes with the plain run.
        while (ScriptRuns.Next(linha, ref pos, out var inicio, out var tamanho, out var moldado))
            partes.Add((moldado ? "+" : "") + linha.Substring(inicio, tamanho));
        Assert.Equal(esperado, string.Join("|", partes));
    }

    [SkippableFact]
    public void The_cache_shapes_a_text_once_and_stays_bounded()
    {
        using var shaper = TextShaper.Open(FonteDevanagari(), FontSet.BaseSize)!;
        var cache = new ShapedRunCache(shaper);
        var a = cache.Get("नमस्ते".AsSpan());
        // The same object, not just an equal one, shows that the text was not shaped again.
        Assert.Same(a, cache.Get("नमस्ते".AsSpan()));
        // Ten more distinct texts than the cache may hold, so it must have dropped some to pass.
        for (var i = 0; i < ShapedRunCache.Capacity + 10; i++) cache.Get(("क" + i).AsSpan());
        Assert.True(cache.Count <= ShapedRunCache.Capacity);
    }
}
