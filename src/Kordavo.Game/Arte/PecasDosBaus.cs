using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The chests' pieces: slot clock and badges, the opening screen's honeycomb and cards, the advert and info icons, the trail coins.</summary>
public static class PecasDosBaus
{
    public const string Relogio = "RELOGIO-BAU";
    public const string Colmeia = "COLMEIA";
    public const string Carta = "CARTA-BAU";
    public const string Video = "VIDEO";
    public const string Info = "INFO";
    public const string Raio = "RAIO-BAU";

    public static void Registrar()
    {
        SpritePainters.Register(Relogio, PintaRelogio, 64, 64);
        SpritePainters.Register(Colmeia, PintaColmeia, 256, 256);
        SpritePainters.Register(Carta, PintaCarta, 128, 160, SliceBorder.All(44));
        SpritePainters.Register(Video, PintaVideo, 96, 72);
        SpritePainters.Register(Info, PintaInfo, 64, 64);
        SpritePainters.Register(Raio, PintaRaio, 64, 64);
    }

    // A stopwatch: white face, dark hands, a button on top.
    private static void PintaRelogio(PixelCanvas c)
    {
        c.FillRoundedRect(26, 2, 12, 10, 3, Cinza(0.9f));
        c.FillCircle(32, 36, 26, Color.white, Cinza(0.8f));
        c.FillCircle(32, 36, 20, Color.Hex("2B1D4A"));
        c.DrawLine(new Vector2(32, 36), new Vector2(32, 22), 4, Color.white);
        c.DrawLine(new Vector2(32, 36), new Vector2(42, 40), 4, Color.Hex("FFC83D"));
        c.FillCircle(32, 36, 3, Color.white);
    }

    // Hexagon cells in faint white on clear: laid over a backdrop of the chest's colour.
    private static void PintaColmeia(PixelCanvas c)
    {
        const float r = 30f;
        var w = MathF.Sqrt(3f) * r;
        for (var linha = -1; linha < 7; linha++)
        {
            for (var coluna = -1; coluna < 7; coluna++)
            {
                var x = coluna * w + (linha % 2 == 0 ? 0 : w / 2);
                var y = linha * r * 1.5f;
                c.StrokePolygon(PixelCanvas.RegularPolygon(x, y, r - 3, 6, 0), 3, Cinza(1, 0.16f));
            }
        }
    }

    // A reward card: a light rim around a dark face (tinted by the rarity or the reward's colour).
    private static void PintaCarta(PixelCanvas c)
    {
        c.FillRoundedRect(0, 4, 128, 156, 26, Cinza(0, 0.45f));
        c.FillRoundedRect(0, 0, 128, 152, 26, Color.white, Cinza(0.75f));
        c.FillRoundedRect(8, 8, 112, 136, 20, Color.Hex("3A2A66"), Color.Hex("1A0F30"));
        c.FillRoundedRect(8, 8, 112, 40, 20, Cinza(1, 0.08f));
    }

    // A play triangle on a rounded screen: the advert button's icon.
    private static void PintaVideo(PixelCanvas c)
    {
        c.FillRoundedRect(2, 2, 92, 68, 14, Color.white, Cinza(0.82f));
        c.FillTriangle(new Vector2(38, 18), new Vector2(38, 54), new Vector2(66, 36), Color.Hex("2B1D4A"));
    }

    // An "i" in a circle.
    private static void PintaInfo(PixelCanvas c)
    {
        c.FillCircle(32, 32, 30, Color.white, Cinza(0.82f));
        c.FillCircle(32, 17, 5, Color.Hex("2B1D4A"));
        c.FillRoundedRect(27, 26, 10, 26, 4, Color.Hex("2B1D4A"));
    }

    // A short bright streak: the light that bursts out of an opened chest.
    private static void PintaRaio(PixelCanvas c) => c.RadialGlow(32, 32, 32, Color.white, 2.4f);
}
