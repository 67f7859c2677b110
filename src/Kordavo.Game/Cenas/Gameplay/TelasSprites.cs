using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The result screens' own sprites: the speech bubble, the stage strip behind the bands, a crossed-out chest and a play sign.</summary>
public static class TelasSprites
{
    public const string Fala = "GP-FALA";
    public const string Faixa = "GP-FAIXA-BANDAS";
    public const string SemBau = "GP-SEM-BAU";
    public const string Play = "GP-PLAY";

    public static void Registra()
    {
        if (!SpritePainters.IsRegistered(Fala))
        {
            SpritePainters.Register(Fala, PintaFala, 128, 128, SliceBorder.All(48));
            SpritePainters.Register(Faixa, PintaFaixa, 16, 128);
            SpritePainters.Register(SemBau, PintaSemBau, 128, 128);
            SpritePainters.Register(Play, c => c.FillPolygon([new Vector2(34, 18), new Vector2(34, 110), new Vector2(108, 64)], Color.white), 128, 128);
        }
        TelasEmblemas.Registra();
        Arte.PintoresDoMenu.Registrar();
    }

    // A rounded bubble with a tail on its left side, pointing at the speaker's portrait.
    private static void PintaFala(PixelCanvas c)
    {
        c.FillTriangle(new Vector2(2, 70), new Vector2(30, 52), new Vector2(30, 88), Color.white);
        c.FillRoundedRect(20, 8, 104, 112, 36, Color.white, new Color(0.9f, 0.88f, 0.95f, 1f));
    }

    // Dark in the middle with a bright edge at the top and bottom: the divider the two bands stand on.
    private static void PintaFaixa(PixelCanvas c)
    {
        for (var y = 0; y < 128; y++)
        {
            var d = MathF.Min(y, 127 - y);
            var borda = d < 6 ? 1f : d < 12 ? 0.55f : 0.12f;
            for (var x = 0; x < 16; x++) c.SetPixel(x, y, new Color(1f, 1f, 1f, borda));
        }
    }

    private static void PintaSemBau(PixelCanvas c)
    {
        c.FillRoundedRect(18, 40, 92, 64, 10, new Color(0.55f, 0.55f, 0.62f, 1f), new Color(0.35f, 0.35f, 0.42f, 1f));
        c.FillRoundedRect(14, 26, 100, 26, 12, new Color(0.7f, 0.7f, 0.78f, 1f));
        c.FillRoundedRect(56, 44, 16, 22, 4, new Color(0.25f, 0.25f, 0.3f, 1f));
        c.DrawLine(new Vector2(14, 14), new Vector2(114, 114), 12, new Color(1f, 0.19f, 0.19f, 1f));
        c.DrawLine(new Vector2(114, 14), new Vector2(14, 114), 12, new Color(1f, 0.19f, 0.19f, 1f));
    }
}
