/*
 * Gives sprite names their drawing code: RegisterAll passes SpritePainters a painter, a pixel size
 * and, for some sprites, a slice border, and each painter draws on the PixelCanvas it receives.
 * Shapes are composited in call order, so shadows and rims must come before faces, and marks and
 * highlights after them. Coordinates are written out for the registered size, so changing a size
 * means changing its painter too, unless the painter works from the canvas size as PaintRibbon
 * does.
 */
using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// The sprites every screen uses. Shapes that the UI tints (panels, buttons, genre icons, glows) are painted in
/// white and light greys so the widget colour gives their hue; the currency icons carry their own colours.
/// </summary>
public static class BasicSprites
{
    private static readonly Color White = Color.white;

    public static void RegisterAll()
    {
        SpritePainters.Register("Branco", c => c.Clear(White), 8, 8, SliceBorder.All(2));
        // The border of 44 is larger than the corner radii of PaintPanel (36) and PaintButton
        // (34), which keeps the curved corners inside it; a bigger radius needs a bigger border.
        SpritePainters.Register("Painel", PaintPanel, 128, 128, SliceBorder.All(44));
        SpritePainters.Register("Botao", PaintButton, 128, 128, SliceBorder.All(44));
        // Radius 62 around the centre 64 leaves two pixels free on each side, room for the blended
        // edge.
        SpritePainters.Register("Circulo", c => c.FillCircle(64, 64, 62, White), 128, 128);
        SpritePainters.Register("Brilho", c => c.RadialGlow(64, 64, 64, White, 1.8f), 128, 128);
        SpritePainters.Register("Anel", PaintRing, 128, 128);
        SpritePainters.Register("Gema", PaintGem, 128, 128);
        SpritePainters.Register("Fita", PaintRibbon, 32, 64);
        SpritePainters.Register("MUSICAS-BOLA", PaintBall, 128, 128);
        SpritePainters.Register("MUSICAS-QUADRADO", PaintSquare, 128, 128);
        SpritePainters.Register("MUSICAS-TRIANGULO", PaintTriangle, 128, 128);
        SpritePainters.Register("Dinheiro", PaintBanknote, 128, 96);
        SpritePainters.Register("Ouro", PaintCoin, 128, 128);
        SpritePainters.Register("Fans", PaintStar, 128, 128);
        SpritePainters.Register("Nivel", PaintHexagon, 128, 128);
    }

    private static Color Grey(float v, float a = 1f) => new(v, v, v, a);

    private static void PaintPanel(PixelCanvas c)
    {
        // A soft shadow below, the body with a lighter top, and a thin highlight along the top edge.
        c.FillRoundedRect(2, 8, 124, 120, 36, Grey(0, 0.35f), Grey(0, 0.5f));
        // The body ends at y 122 and the shadow at 128, so about six rows of shadow stay visible
        // below it.
        c.FillRoundedRect(0, 0, 128, 122, 36, White, Grey(0.86f));
        c.FillRoundedRect(10, 3, 108, 3, 2, Grey(1, 0.35f));
    }

    private static void PaintButton(PixelCanvas c)
    {
        // The darker bottom edge shows under the face, so the button looks pressable.
        c.FillRoundedRect(0, 6, 128, 122, 34, Grey(0.55f), Grey(0.45f));
        c.FillRoundedRect(0, 0, 128, 122, 34, White, Grey(0.82f));
        c.FillRoundedRect(14, 6, 100, 20, 10, Grey(1, 0.30f), Grey(1, 0f));
    }

    private static void PaintRing(PixelCanvas c)
    {
        c.RadialGlow(64, 64, 64, Grey(1, 0.35f), 3f);
        // This band covers radii 48 to 60 and the fainter one below 43 to 46, leaving a two-pixel
        // gap where only the glow shows.
        c.StrokeCircle(64, 64, 60, 12, White);
        c.StrokeCircle(64, 64, 46, 3, Grey(1, 0.6f));
    }

    private static void PaintGem(PixelCanvas c)
    {
        c.FillCircle(64, 66, 56, Grey(0.25f));
        c.FillCircle(64, 64, 52, White, Grey(0.55f));
        // Turning the hexagon by 30 degrees puts a flat edge at the top instead of a corner.
        var facets = PixelCanvas.RegularPolygon(64, 64, 34, 6, 30);
        c.FillPolygon(facets, Grey(1f), Grey(0.8f));
        c.StrokePolygon(facets, 2.5f, Grey(0.6f, 0.8f));
        c.FillCircle(50, 46, 12, Grey(1, 0.9f));
    }

    private static void PaintRibbon(PixelCanvas c)
    {
        // Bright core, soft edges across; even along its length so it stretches cleanly.
        for (var x = 0; x < c.Width; x++)
        {
            // Distance from the centre line as a fraction of the half width: at width 32, column 0
            // gives 0.97 and column 15 gives 0.03.
            var t = MathF.Abs((x + 0.5f) / c.Width * 2 - 1);
            // Opaque up to 0.45, then a straight fall that reaches 0 at the edge; squaring it
            // below makes the fade steeper near the core.
            var a = t < 0.45f ? 1f : MathF.Max(0, 1 - (t - 0.45f) / 0.55f);
            var v = 1 - 0.25f * t;
            for (var y = 0; y < c.Height; y++) c.SetPixel(x, y, new Color(v, v, v, a * a));
        }
    }

    private static void PaintBall(PixelCanvas c)
    {
        c.FillCircle(64, 64, 60, White, Grey(0.8f));
        c.FillCircle(48, 44, 14, Grey(1, 0.7f));
    }

    private static void PaintSquare(PixelCanvas c) => c.FillRoundedRect(6, 6, 116, 116, 24, White, Grey(0.8f));

    private static void PaintTriangle(PixelCanvas c)
    {
        var pts = new[] { new Vector2(64, 6), new Vector2(124, 118), new Vector2(4, 118) };
        c.FillPolygon(pts, White, Grey(0.8f));
    }

    private static void PaintBanknote(PixelCanvas c)
    {
        var dark = Color.Hex("2E8A3A");
        c.FillRoundedRect(2, 10, 124, 76, 10, Color.Hex("7DF08B"), Color.Hex("3FBF50"));
        c.StrokeRoundedRect(2, 10, 124, 76, 10, 4, dark);
        c.StrokeRoundedRect(12, 20, 104, 56, 6, 2, dark.WithAlpha(0.7f));
        c.FillCircle(64, 48, 18, Color.Hex("A8F5B2"));
        c.StrokeCircle(64, 48, 18, 3, dark);
        // With its round ends the mark spans y 34 to 62, just inside the ring, whose inner edge
        // spans 33 to 63.
        c.DrawLine(new Vector2(64, 36), new Vector2(64, 60), 4, dark);
    }

    private static void PaintCoin(PixelCanvas c)
    {
        c.FillCircle(64, 68, 58, Color.Hex("B9811A"));
        // The face sits six pixels above the dark disc of equal radius, which leaves a crescent
        // below as the coin's thickness.
        c.FillCircle(64, 62, 58, Color.Hex("FFE07A"), Color.Hex("F2A91E"));
        c.StrokeCircle(64, 62, 44, 5, Color.Hex("D99416"));
        c.FillStar(64, 63, 26, 11, 5, Color.Hex("FFF3B0"), Color.Hex("FFC83D"));
    }

    private static void PaintStar(PixelCanvas c)
    {
        // The same star six pixels lower, painted first so that it shows only as a dark edge under
        // the bright one.
        c.FillPolygon(PixelCanvas.StarPoints(64, 70, 60, 26, 5), Color.Hex("A8243F"));
        c.FillStar(64, 64, 60, 26, 5, Color.Hex("FF93AA"), Color.Hex("FF3D67"));
    }

    private static void PaintHexagon(PixelCanvas c)
    {
        var hex = PixelCanvas.RegularPolygon(64, 64, 60, 6, 30);
        c.FillPolygon(hex, Color.Hex("A8E8FF"), Color.Hex("3FA9E0"));
        c.StrokePolygon(hex, 6, Color.Hex("1F6F9E"));
    }
}
