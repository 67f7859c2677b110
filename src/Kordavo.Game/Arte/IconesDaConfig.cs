/*
 * Registers nine icons on 96 by 96 canvases, simple ones as inline lambdas and the rest through
 * private painters. Registra leaves an existing name alone, so Registrar can be called again.
 * Shapes are drawn back to front in the shared Branco and Sombra, and Ponto converts angles to
 * points for the sound waves and the gear's teeth.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Arte;

/// <summary>The settings rows' icons, white on transparent (tinted by the row) and the gear of the settings button.</summary>
public static class IconesDaConfig
{
    public const string Som = "ICONE-SOM";
    public const string Vibrar = "ICONE-VIBRAR";
    public const string Publico = "ICONE-PUBLICO";
    public const string Efeitos = "ICONE-EFEITOS";
    public const string Video = "ICONE-VIDEO";
    public const string Lingua = "ICONE-LINGUA";
    public const string Engrenagem = "ICONE-ENGRENAGEM";
    public const string Seta = "ICONE-SETA";
    public const string Marca = "ICONE-MARCA";

    private static readonly Color Branco = Color.white;
    /// <summary>
    /// Serves as the second colour of the gradients and as the flat colour of the figures at the
    /// back of the audience icon.
    /// </summary>
    private static readonly Color Sombra = Color.Hex("D9D0F0");

    public static void Registrar()
    {
        Registra(Som, PintaSom);
        Registra(Vibrar, PintaVibrar);
        Registra(Publico, PintaPublico);
        Registra(Efeitos, c => { c.FillStar(40, 52, 34, 13, 4, Branco, Sombra); c.FillStar(74, 24, 16, 6, 4, Branco, Sombra); });
        Registra(Video, PintaVideo);
        Registra(Lingua, PintaLingua);
        Registra(Engrenagem, PintaEngrenagem);
        // A chevron pointing right, mirrored about y = 48: 14 pairs with 82 and 24 with 72.
        Registra(Seta, c => c.FillPolygon([new(30, 14), new(72, 48), new(30, 82), new(22, 72), new(52, 48), new(22, 24)], Branco, Sombra));
        // Both strokes share the point (40, 74), which closes the corner of the tick.
        Registra(Marca, c => { c.DrawLine(new Vector2(18, 50), new Vector2(40, 74), 13, Branco); c.DrawLine(new Vector2(40, 74), new Vector2(80, 24), 13, Branco); });
    }

    private static void Registra(string nome, Action<PixelCanvas> pinta)
    {
        if (!SpritePainters.IsRegistered(nome)) SpritePainters.Register(nome, pinta, 96, 96);
    }

    private static void PintaSom(PixelCanvas c)
    {
        c.FillRoundedRect(12, 34, 20, 28, 4, Branco, Sombra);
        c.FillPolygon([new(28, 34), new(52, 14), new(52, 82), new(28, 62)], Branco, Sombra);
        for (var i = 0; i < 2; i++)
        {
            // Two waves with radii 16 and 30, each built from ten straight pieces of 10 degrees
            // between -50 and 50.
            var r = 16 + i * 14;
            for (var a = -50; a < 50; a += 10)
            {
                var p = Ponto(56, 48, r, a);
                var q = Ponto(56, 48, r, a + 10);
                c.DrawLine(p, q, 6, Branco);
            }
        }
    }

    private static Vector2 Ponto(float cx, float cy, float r, float graus)
    {
        // Angles are in degrees, with 0 to the right and, as y grows downwards, positive angles
        // turning clockwise: Ponto(56, 48, 16, 0) is (72, 48).
        var a = graus * MathF.PI / 180f;
        return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    private static void PintaVibrar(PixelCanvas c)
    {
        c.FillRoundedRect(30, 10, 36, 76, 9, Branco, Sombra);
        c.FillRoundedRect(36, 18, 24, 54, 4, Color.Hex("6A4FB0"));
        // One zigzag on each side of the phone, mirrored about x = 48. The test on x bends each
        // outwards: 16 goes to 10 and 80 goes to 86.
        foreach (var x in new[] { 16f, 80f })
        {
            c.DrawLine(new Vector2(x, 30), new Vector2(x + (x < 48 ? -6 : 6), 40), 5, Branco);
            c.DrawLine(new Vector2(x + (x < 48 ? -6 : 6), 40), new Vector2(x, 50), 5, Branco);
            c.DrawLine(new Vector2(x, 50), new Vector2(x + (x < 48 ? -6 : 6), 60), 5, Branco);
        }
    }

    private static void PintaPublico(PixelCanvas c)
    {
        c.FillCircle(26, 36, 11, Sombra);
        c.FillRoundedRect(10, 52, 32, 34, 14, Sombra);
        c.FillCircle(70, 36, 11, Sombra);
        c.FillRoundedRect(54, 52, 32, 34, 14, Sombra);
        // The front figure follows the two behind it because its body and raised arms overlap
        // them; the change from Sombra to Branco separates them.
        c.FillCircle(48, 30, 14, Branco);
        c.FillRoundedRect(28, 50, 40, 40, 18, Branco);
        c.DrawLine(new Vector2(30, 54), new Vector2(18, 14), 7, Branco);
        c.DrawLine(new Vector2(66, 54), new Vector2(78, 14), 7, Branco);
    }

    private static void PintaVideo(PixelCanvas c)
    {
        c.FillRoundedRect(8, 20, 80, 56, 12, Branco, Sombra);
        c.FillPolygon([new(40, 34), new(62, 48), new(40, 62)], Color.Hex("6A4FB0"));
    }

    private static void PintaLingua(PixelCanvas c)
    {
        c.StrokeCircle(48, 48, 36, 6, Branco);
        c.StrokeCircle(48, 48, 16, 5, Branco);
        c.FillRect(46, 12, 5, 72, Branco);
        c.FillRect(12, 45, 72, 5, Branco);
        // These two parallels lie 20 above and below the centre. Their ends are about 34.4 from
        // it, close enough to run into the outer ring of radius 36.
        c.DrawLine(new Vector2(20, 28), new Vector2(76, 28), 4, Branco);
        c.DrawLine(new Vector2(20, 68), new Vector2(76, 68), 4, Branco);
    }

    private static void PintaEngrenagem(PixelCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            // Teeth start at radius 20, well under the disc of radius 30 painted next, so only
            // about 10 pixels of each stick out. For i = 2 the tooth runs from (48, 68) to (48,
            // 88).
            c.DrawLine(Ponto(48, 48, 20, a), Ponto(48, 48, 40, a), 14, Branco);
        }
        c.FillCircle(48, 48, 30, Branco, Sombra);
        // The hub is an opaque dark disc, not a transparent hole, so it keeps this colour over any
        // background.
        c.FillCircle(48, 48, 12, Color.Hex("2B1D4A"));
    }
}
