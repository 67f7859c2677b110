/*
 * Registers eight pictures for the menu sections, each with its own canvas size and a painter that
 * layers shapes from back to front. The shield and the guitar are white and grey so they can be
 * tinted, while the others carry their own colours. ContornoDoEscudo supplies the shield's outline
 * at any size and is internal, so other code in the assembly can follow the same shape. Only the
 * chest slot is registered with a slice border.
 */
using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The pictures of the five sections: stage shield, chest slots, guitars, records, trophy and offer boxes.</summary>
public static class PecasDasSecoes
{
    public const string Escudo = "ESCUDO";
    public const string SlotBau = "SLOT-BAU";
    public const string BauEpico = "BAU-EPICO";
    public const string Guitarra = "GUITARRA-SILHUETA";
    public const string Vinil = "DISCO-VINIL";
    public const string Trofeu = "TROFEU";
    public const string Oferta = "CAIXA-OFERTA";
    public const string Pacote = "PACOTE-DINHEIRO";

    public static void Registrar()
    {
        SpritePainters.Register(Escudo, PintaEscudo, 256, 300);
        // The 40 pixel border is larger than the tray's corner radius of 36, so the corners stay
        // whole when the slot is stretched and the 48 pixels in the middle absorb the change.
        SpritePainters.Register(SlotBau, PintaSlot, 128, 128, SliceBorder.All(40));
        SpritePainters.Register(BauEpico, PintaBau, 128, 112);
        SpritePainters.Register(Guitarra, PintaGuitarra, 128, 320);
        SpritePainters.Register(Vinil, PintaVinil, 256, 256);
        SpritePainters.Register(Trofeu, PintaTrofeu, 256, 256);
        SpritePainters.Register(Oferta, PintaOferta, 128, 128);
        SpritePainters.Register(Pacote, PintaPacote, 160, 128);
    }

    /// <summary>
    /// Eight points as fractions of the box, starting at the upper left and going clockwise. For
    /// (28, 24, 200, 240) the first is (28, 43.2), the top (128, 24) and the bottom tip (128, 264).
    /// </summary>
    internal static Vector2[] ContornoDoEscudo(float x, float y, float w, float h) =>
    [
        new(x, y + h * 0.08f), new(x + w * 0.5f, y), new(x + w, y + h * 0.08f), new(x + w, y + h * 0.5f),
        new(x + w * 0.82f, y + h * 0.8f), new(x + w * 0.5f, y + h), new(x + w * 0.18f, y + h * 0.8f), new(x, y + h * 0.5f),
    ];

    // A shield in white and greys (the stage's hue tints it), with a rim and a star.
    private static void PintaEscudo(PixelCanvas c)
    {
        // A translucent shadow, lower than the shield and painted first; its tip reaches y = 296
        // on a canvas 300 high.
        c.FillPolygon(ContornoDoEscudo(10, 14, 236, 282), Cinza(0.2f, 0.6f));
        c.FillPolygon(ContornoDoEscudo(8, 4, 240, 284), Color.white, Cinza(0.55f));
        c.FillPolygon(ContornoDoEscudo(28, 24, 200, 240), Cinza(0.62f), Cinza(0.35f));
        c.StrokePolygon(ContornoDoEscudo(28, 24, 200, 240), 4, Cinza(1, 0.7f));
        // A slanted sheen at 14 percent opacity, deeper on the left (to y = 110) than on the right
        // (to y = 70). It goes last so that it lightens the rim line as well.
        c.FillPolygon(new[] { new Vector2(36, 40), new Vector2(128, 28), new Vector2(220, 40), new Vector2(220, 70), new Vector2(36, 110) }, Cinza(1, 0.14f));
    }

    // An empty chest slot: a recessed tray with a faint chest outline.
    private static void PintaSlot(PixelCanvas c)
    {
        c.FillRoundedRect(0, 0, 128, 128, 36, Color.Hex("160C2A"), Color.Hex("22143C"));
        c.StrokeRoundedRect(2, 2, 124, 124, 34, 4, Color.Hex("5A3F8E").WithAlpha(0.8f));
        c.StrokeRoundedRect(10, 10, 108, 108, 28, 2, Cinza(1, 0.08f));
    }

    // An epic chest: purple wood, gold bands and lock.
    private static void PintaBau(PixelCanvas c)
    {
        var ouro = Color.Hex("FFC83D");
        c.FillRoundedRect(8, 48, 112, 60, 10, Color.Hex("B45CFF"), Color.Hex("6A2BA8"));
        c.FillRoundedRect(8, 12, 112, 42, 20, Color.Hex("D08CFF"), Color.Hex("9040E0"));
        // The dark seam covers the strip where lid and box overlap; bands and lock follow so that
        // they run across it unbroken.
        c.FillRect(8, 48, 112, 8, Color.Hex("4A1C7A"));
        c.FillRect(26, 12, 12, 96, ouro);
        c.FillRect(90, 12, 12, 96, ouro);
        c.FillRoundedRect(52, 40, 24, 30, 6, Color.Hex("FFE27A"), Color.Hex("E0A020"));
        c.FillCircle(64, 54, 4, Color.Hex("6A3A00"));
    }

    // A guitar standing upright, white so each style can colour it.
    private static void PintaGuitarra(PixelCanvas c)
    {
        c.FillRoundedRect(52, 10, 24, 44, 8, Cinza(0.9f));
        for (var i = 0; i < 3; i++)
        {
            c.FillCircle(46, 18 + i * 12, 5, Cinza(0.8f));
            c.FillCircle(82, 18 + i * 12, 5, Cinza(0.8f));
        }
        c.FillRect(56, 50, 16, 150, Cinza(0.75f));
        // Frets fall at y = 70, 92, 114, 136, 158 and 180. The body's upper circle begins at y =
        // 170 and hides the last one, so five remain visible.
        for (var y = 70; y < 200; y += 22) c.FillRect(56, y, 16, 3, Cinza(0.95f));
        c.FillCircle(64, 214, 44, Color.white, Cinza(0.8f));
        c.FillCircle(64, 270, 56, Color.white, Cinza(0.75f));
        // The hole reaches into the area shared by both body circles, so it must come after the
        // two of them.
        c.FillCircle(64, 222, 14, Cinza(0.25f));
        c.FillRoundedRect(40, 262, 48, 12, 4, Cinza(0.35f));
    }

    private static void PintaVinil(PixelCanvas c)
    {
        c.FillCircle(128, 128, 124, Color.Hex("0E0A16"), Color.Hex("1E1530"));
        // Grooves run at radii 112, 102, 92, 82, 72 and 62; the limit of 56 keeps them clear of
        // the label, whose radius is 50.
        for (var r = 112; r > 56; r -= 10) c.StrokeCircle(128, 128, r, 1.5f, Cinza(1, 0.08f));
        c.FillCircle(128, 128, 50, Color.Hex("FF7A1A"), Color.Hex("FF4FA3"));
        c.FillCircle(128, 128, 8, Color.Hex("0E0A16"));
        c.StrokeCircle(128, 128, 96, 10, Cinza(1, 0.05f));
    }

    private static void PintaTrofeu(PixelCanvas c)
    {
        var claro = Color.Hex("FFE89A");
        var escuro = Color.Hex("E09A1C");
        // Only the outer parts of the handle rings stay visible, since the cup is painted over
        // their inner sides.
        c.StrokeCircle(50, 84, 36, 14, escuro);
        c.StrokeCircle(206, 84, 36, 14, escuro);
        c.FillPolygon(new[] { new Vector2(56, 28), new Vector2(200, 28), new Vector2(188, 112), new Vector2(128, 160), new Vector2(68, 112) }, claro, escuro);
        c.FillRect(112, 152, 32, 40, escuro);
        c.FillRoundedRect(72, 188, 112, 28, 6, claro, escuro);
        c.FillRoundedRect(56, 212, 144, 30, 6, Color.Hex("6A3FA0"), Color.Hex("3A2060"));
        c.FillStar(128, 78, 30, 13, 5, Color.white, Color.Hex("FFF2C0"));
    }

    // A stack of banknotes with a paper band.
    private static void PintaPacote(PixelCanvas c)
    {
        var escuro = Color.Hex("2E8A3A");
        // Counts down so that the lowest note is painted first and the top one last. Their tops
        // are at y = 78, 62, 46 and 30, which leaves a 16 pixel strip of each lower note showing.
        for (var i = 3; i >= 0; i--)
        {
            var y = 30 + i * 16;
            c.FillRoundedRect(14 - i * 2, y, 132, 56, 8, Color.Hex("7DF08B"), Color.Hex("3FBF50"));
            c.StrokeRoundedRect(14 - i * 2, y, 132, 56, 8, 3, escuro);
        }
        c.FillCircle(80, 58, 14, Color.Hex("A8F5B2"));
        c.StrokeCircle(80, 58, 14, 3, escuro);
        // The band is centred on x = 80, the middle of both the canvas and the top note.
        c.FillRect(64, 26, 32, 96, Color.Hex("FFE07A"));
        c.StrokeRoundedRect(64, 26, 32, 96, 2, 2, Color.Hex("D99416"));
    }

    // A gift box with a ribbon.
    private static void PintaOferta(PixelCanvas c)
    {
        c.FillRoundedRect(14, 50, 100, 70, 10, Color.Hex("FF7AB8"), Color.Hex("D02F7E"));
        c.FillRoundedRect(8, 36, 112, 24, 8, Color.Hex("FF9CCB"), Color.Hex("E8509A"));
        c.FillRect(56, 36, 16, 84, Color.Hex("FFC83D"));
        // The bow's loops touch at x = 64, over the ribbon's centre, and go last so that their
        // lower parts rest on the lid.
        c.StrokeCircle(48, 28, 16, 7, Color.Hex("FFC83D"));
        c.StrokeCircle(80, 28, 16, 7, Color.Hex("FFC83D"));
    }
}
