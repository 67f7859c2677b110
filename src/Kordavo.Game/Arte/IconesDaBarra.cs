/*
 * Registers five white and grey pictures on 128 by 128 canvases, one private painter for each
 * public sprite name. The shapes stay colourless because the bar's tint supplies the hue, so the
 * darker greys are what keeps inner details readable. Each painter works from back to front with
 * absolute coordinates, and later shapes hide the joins of earlier ones.
 */
using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The five section icons of the bottom bar, painted in white so the bar tints them.</summary>
public static class IconesDaBarra
{
    public const string Loja = "ICONE-LOJA";
    public const string Guitarras = "ICONE-GUITARRAS";
    public const string Jogar = "ICONE-JOGAR";
    public const string Musicas = "ICONE-MUSICAS";
    public const string Ranking = "ICONE-RANKING";

    public static void Registrar()
    {
        SpritePainters.Register(Loja, PintaLoja, 128, 128);
        SpritePainters.Register(Guitarras, PintaGuitarra, 128, 128);
        SpritePainters.Register(Jogar, PintaJogar, 128, 128);
        SpritePainters.Register(Musicas, PintaNota, 128, 128);
        SpritePainters.Register(Ranking, PintaTrofeu, 128, 128);
    }

    // A shopping bag with a handle and a star tag.
    private static void PintaLoja(PixelCanvas c)
    {
        // The handle is a full ring; the bag, painted next from y = 42 down, hides its lower half.
        c.StrokeCircle(64, 40, 26, 9, Color.white);
        c.FillRoundedRect(18, 42, 92, 76, 14, Color.white, Cinza(0.85f));
        c.FillStar(64, 80, 20, 9, 5, Cinza(0.55f), Cinza(0.45f));
    }

    // A guitar seen from the front, tilted: body of two circles, neck and head.
    private static void PintaGuitarra(PixelCanvas c)
    {
        var neckA = new Vector2(58, 70);
        var neckB = new Vector2(104, 22);
        // The neck comes first so that the body's upper circle buries its lower end, which lies
        // about 13 pixels from that circle's centre.
        c.DrawLine(neckA, neckB, 12, Color.white);
        c.FillRoundedRect(98, 8, 22, 22, 6, Color.white);
        c.FillCircle(52, 82, 28, Color.white, Cinza(0.85f));
        c.FillCircle(36, 100, 24, Color.white, Cinza(0.85f));
        c.FillCircle(46, 90, 9, Cinza(0.5f));
        c.DrawLine(new Vector2(26, 108), new Vector2(40, 96), 5, Cinza(0.55f));
    }

    // A guitar pick with a play arrow.
    private static void PintaJogar(PixelCanvas c)
    {
        // The outline is mirrored about x = 64, with its tip at the bottom, so a moved point needs
        // its partner moved too: 30 pairs with 98, 18 with 110.
        var pick = new[]
        {
            new Vector2(64, 122), new Vector2(30, 74), new Vector2(18, 44), new Vector2(26, 18), new Vector2(50, 8),
            new Vector2(78, 8), new Vector2(102, 18), new Vector2(110, 44), new Vector2(98, 74),
        };
        c.FillPolygon(pick, Color.white, Cinza(0.85f));
        // The arrow's corners average to about (64.7, 60), which puts its visual weight on the
        // pick's axis although its box sits to the right.
        c.FillTriangle(new Vector2(52, 34), new Vector2(52, 86), new Vector2(90, 60), Cinza(0.5f));
    }

    // Two beamed eighth notes.
    private static void PintaNota(PixelCanvas c)
    {
        // The beam rises 12 pixels from left to right, and the right stem and head are raised by
        // the same 12 (26 to 14, 98 to 86), so the parts stay joined.
        c.FillPolygon(new[] { new Vector2(44, 22), new Vector2(112, 10), new Vector2(112, 30), new Vector2(44, 42) }, Color.white);
        c.FillRect(40, 26, 10, 70, Color.white);
        c.FillRect(104, 14, 10, 70, Color.white);
        c.FillCircle(32, 98, 20, Color.white, Cinza(0.85f));
        c.FillCircle(96, 86, 20, Color.white, Cinza(0.85f));
    }

    // A cup with handles on a stepped base.
    private static void PintaTrofeu(PixelCanvas c)
    {
        // The handles are whole rings whose inner halves disappear behind the cup, so they have to
        // be painted before it.
        c.StrokeCircle(26, 42, 18, 7, Color.white);
        c.StrokeCircle(102, 42, 18, 7, Color.white);
        c.FillPolygon(new[] { new Vector2(28, 14), new Vector2(100, 14), new Vector2(94, 56), new Vector2(64, 80), new Vector2(34, 56) }, Color.white, Cinza(0.85f));
        // Stem and base steps overlap by 2 to 4 pixels, so no gap opens between the cup's point at
        // y = 80 and the foot.
        c.FillRect(56, 76, 16, 20, Color.white);
        c.FillRoundedRect(36, 94, 56, 14, 4, Color.white);
        c.FillRoundedRect(28, 106, 72, 14, 4, Cinza(0.9f));
        c.FillStar(64, 38, 14, 6, 5, Cinza(0.55f), Cinza(0.5f));
    }
}
