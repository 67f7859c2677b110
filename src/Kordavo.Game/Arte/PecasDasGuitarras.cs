using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The guitar screens' painted pieces: the upgrade arrow and the honeycomb backdrop (the stat icons are the match HUD's).</summary>
public static class PecasDasGuitarras
{
    public const string Seta = "SETA-UPGRADE";
    public const string Colmeia = "COLMEIA";

    public static void Registrar()
    {
        SpritePainters.Register(Seta, PintaSeta, 96, 128);
        SpritePainters.Register(Colmeia, PintaColmeia, 256, 256);
        // The skill bolt, the HP heart and the bars come from the match HUD's sprites.
        SpritesHud.Registra();
    }

    // A fat arrow pointing up, white so the bar's colour tints it.
    private static void PintaSeta(PixelCanvas c)
    {
        Vector2[] seta = [new(48, 4), new(92, 56), new(66, 56), new(66, 124), new(30, 124), new(30, 56), new(4, 56)];
        c.FillPolygon(seta, Color.white, Cinza(0.78f));
        c.StrokePolygon(seta, 4, Cinza(0.35f, 0.6f));
    }

    // Hexagon cells outlined faintly; the screens tint them with the style's colour.
    private static void PintaColmeia(PixelCanvas c)
    {
        const float r = 32f;
        var h = MathF.Sqrt(3) * r;
        for (var col = -1; col < 6; col++)
        {
            for (var lin = -1; lin < 6; lin++)
            {
                var cx = col * 1.5f * r;
                var cy = lin * h + (col % 2 == 0 ? 0 : h / 2);
                var pontos = new Vector2[6];
                for (var k = 0; k < 6; k++)
                {
                    var a = MathF.PI / 3 * k;
                    pontos[k] = new Vector2(cx + r * 0.92f * MathF.Cos(a), cy + r * 0.92f * MathF.Sin(a));
                }
                c.StrokePolygon(pontos, 3, Cinza(1, 0.55f));
            }
        }
    }
}
