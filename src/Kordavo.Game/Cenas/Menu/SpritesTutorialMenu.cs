using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The menu tutorial's own painted sprite: the gear of its settings button.</summary>
public static class SpritesTutorialMenu
{
    public const string Engrenagem = "TUTORIAL-ENGRENAGEM";

    public static void Registra()
    {
        if (SpritePainters.IsRegistered(Engrenagem)) return;
        SpritePainters.Register(Engrenagem, PintaEngrenagem, 128, 128);
    }

    // Eight square teeth round a wheel with a dark hub.
    private static void PintaEngrenagem(PixelCanvas c)
    {
        c.FillPolygon(PixelCanvas.StarPoints(64, 64, 60, 47, 8, 0), Color.white, Color.Hex("D9CFF2"));
        c.FillPolygon(PixelCanvas.StarPoints(64, 64, 60, 47, 8, 22.5f), Color.white, Color.Hex("D9CFF2"));
        c.FillCircle(64, 64, 48, Color.white, Color.Hex("D9CFF2"));
        c.FillCircle(64, 64, 20, Color.Hex("1A0B2E"));
    }
}
