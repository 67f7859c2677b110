/*
 * Registers the four sprites of the transition: a curtain written pixel by pixel, a logo built
 * from polygons, and two radial glows, black for the stain and white for the spark. Each painter
 * depends only on the canvas it receives, and no state is shared between them.
 */
using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The transition overlay: the two curtains, the pick-shaped logo and the stain.</summary>
public static class PecasDaTransicao
{
    public const string Cortina = "CORTINA";
    public const string Logo = "LOGO-PALHETA";
    public const string Mancha = "MANCHA";
    public const string Faisca = "FAISCA";

    public static void Registrar()
    {
        SpritePainters.Register(Cortina, PintaCortina, 64, 256);
        SpritePainters.Register(Logo, PintaLogo, 256, 288);
        SpritePainters.Register(Mancha, c => c.RadialGlow(128, 128, 128, Color.black, 0.7f), 256, 256);
        SpritePainters.Register(Faisca, c => c.RadialGlow(16, 16, 16, Color.white, 1.4f), 32, 32);
    }

    // A deep purple curtain whose left edge glows pink (the right curtain is the same flipped).
    private static void PintaCortina(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            // Dividing by Height - 1 makes the last row reach the end colour exactly; a canvas one
            // row high would give 0/0.
            var t = y / (float)(c.Height - 1);
            var corpo = Color.Lerp(Color.Hex("24103F"), Color.Hex("140826"), t);
            for (var x = 0; x < c.Width; x++)
            {
                // The glow covers only columns 0 to 4. Squared, its strength falls as 1, 0.64,
                // 0.36, 0.16, 0.04.
                var borda = MathF.Max(0, 1 - x / 5f);
                var cor = Color.Lerp(corpo, Color.Hex("FF4FA3"), borda * borda);
                c.SetPixel(x, y, cor);
            }
        }
    }

    // A guitar pick with a bold K, lit from above.
    private static void PintaLogo(PixelCanvas c)
    {
        Vector2[] Pick(float s, float dy) =>
        [
            new(128, 280 * s + dy), new(52 * s + 128 * (1 - s), 170 * s + dy), new(20 * s + 128 * (1 - s), 96 * s + dy),
            new(40 * s + 128 * (1 - s), 30 * s + dy), new(100 * s + 128 * (1 - s), 6 * s + dy),
            new(156 * s + 128 * (1 - s), 6 * s + dy), new(216 * s + 128 * (1 - s), 30 * s + dy),
            new(236 * s + 128 * (1 - s), 96 * s + dy), new(204 * s + 128 * (1 - s), 170 * s + dy),
        ];
        // The dark copy lies 4 pixels lower and is painted first, so it shows only as a lower
        // edge.
        c.FillPolygon(Pick(1f, 4), Color.Hex("5A0F3A"));
        c.FillPolygon(Pick(1f, 0), Color.Hex("FF8A3D"), Color.Hex("FF2F8E"));
        c.StrokePolygon(Pick(1f, 0), 6, Color.Hex("FFE0F0"));
        var k = Color.white;
        c.FillRect(84, 62, 30, 140, k);
        c.FillPolygon(new[] { new Vector2(114, 128), new Vector2(168, 62), new Vector2(200, 62), new Vector2(134, 140) }, k);
        // The leg starts inside the upper arm already painted, so the two white shapes merge
        // without a gap.
        c.FillPolygon(new[] { new Vector2(124, 124), new Vector2(150, 116), new Vector2(204, 202), new Vector2(170, 202) }, k);
    }
}
