/*
 * Registers painters for the level sprites with SpritePainters, pairing a name with a canvas size.
 * PintoresDoMenu.Registrar calls this Registrar with the other menu pieces, and since that runs
 * again whenever a scene or the house advert is built, Registrar must bear repeated calls. Drawing
 * code then finds the sprites by the name constants, so a renamed constant must keep matching the
 * name the sprite is drawn by.
 */
using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The level screen's pieces: the ring, the centre disc, the done tick and the prize glow.</summary>
public static class PecasDoNivel
{
    public const string Anel = "ANEL-NIVEL";
    public const string Disco = "DISCO-NIVEL";
    public const string Check = "CHECK";
    public const string Marcador = "MARCADOR";

    public static void Registrar()
    {
        SpritePainters.Register(Anel, c => c.StrokeCircle(128, 128, 126, 30, Color.white), 256, 256);
        SpritePainters.Register(Disco, PintaDisco, 256, 256);
        SpritePainters.Register(Check, PintaCheck, 96, 96);
        SpritePainters.Register(Marcador, PintaMarcador, 64, 64);
    }

    private static void PintaDisco(PixelCanvas c)
    {
        // The shadow goes first, 6 pixels lower, so the disc painted next leaves just its lower
        // edge showing.
        c.FillCircle(128, 134, 120, Cinza(0, 0.5f));
        c.FillCircle(128, 128, 120, Color.Hex("3A2A6A"), Color.Hex("1C1238"));
        c.StrokeCircle(128, 128, 120, 8, Color.Hex("6FD3FF"));
        c.StrokeCircle(128, 128, 104, 2, Cinza(1, 0.2f));
    }

    private static void PintaCheck(PixelCanvas c)
    {
        c.FillCircle(48, 52, 42, Color.Hex("2E7A10"));
        c.FillCircle(48, 46, 42, Color.Hex("A8FF5A"), Color.Hex("56C21A"));
        c.StrokeCircle(48, 46, 42, 4, Color.white);
        // Both strokes share the point (42, 62), which joins them into one tick.
        c.DrawLine(new Vector2(28, 48), new Vector2(42, 62), 10, Color.white);
        c.DrawLine(new Vector2(42, 62), new Vector2(70, 32), 10, Color.white);
    }

    private static void PintaMarcador(PixelCanvas c)
    {
        c.FillCircle(32, 32, 28, Color.white);
        c.StrokeCircle(32, 32, 28, 5, Cinza(0.2f, 0.6f));
    }
}
