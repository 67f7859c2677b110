/*
 * Registers a painter for each emblem in the stage table and draws it in layers on a 256 by 256
 * canvas. Pinta derives three tones from the entry's hue, gets an outline from Forma, then paints
 * shadow, dark rim, gradient face, light outline, motif and number in that order, each over the
 * last. The geometry is laid out around the point (128, 128), with y growing downwards, so a new
 * canvas size means reworking the coordinates throughout.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The stage emblems "EMBLEMA-0".."EMBLEMA-10" from the stage table's looks: a shield, badge, disc or star in the
/// stage's hue with a small motif and the stage number. Names another screen has painted already are left alone.
/// </summary>
public static class TelasEmblemas
{
    public static void Registra()
    {
        foreach (var e in DadosFases.Atuais.emblemas)
        {
            // Skipping known names also lets Registra run again without registering an emblem
            // twice.
            if (SpritePainters.IsRegistered(e.Sprite)) continue;
            var emblema = e;
            SpritePainters.Register(e.Sprite, c => Pinta(c, emblema), 256, 256);
        }
    }

    private static void Pinta(PixelCanvas c, DadosEmblema e)
    {
        var cor = Matiz(e.matiz, 0.75f, 1f);
        var escura = Matiz(e.matiz, 0.8f, 0.45f);
        var clara = Matiz(e.matiz, 0.35f, 1f);
        var forma = Forma(e.forma);
        // The shadow is the same outline dropped 8 pixels; it has to come first or it would cover
        // the emblem.
        c.FillPolygon(forma.Select(p => p + new Vector2(0, 8)).ToArray(), new Color(0, 0, 0, 0.45f));
        c.FillPolygon(forma, escura);
        // Shrinking the face to 0.86 lets the darker full-size shape show as a rim: on the disc,
        // 118 becomes about 101.5, leaving some 16.5 pixels.
        c.FillPolygon(Encolhe(forma, 0.86f), clara, cor);
        c.StrokePolygon(Encolhe(forma, 0.86f), 5, new Color(1, 1, 1, 0.6f));
        Motivo(c, e.motivo, Color.Lerp(escura, Color.black, 0.2f).WithAlpha(0.55f));
        Numero(c, e.estagio, Color.white, Color.Lerp(escura, Color.black, 0.5f));
    }

    /// <summary>
    /// Any unlisted name falls to the last case, a 40-sided polygon that passes for a disc.
    /// </summary>
    private static Vector2[] Forma(string forma) => forma switch
    {
        "shield" => Escudo(),
        "star" => PixelCanvas.StarPoints(128, 130, 122, 78, 8),
        "badge" => PixelCanvas.RegularPolygon(128, 128, 120, 6, 30),
        _ => PixelCanvas.RegularPolygon(128, 128, 118, 40),
    };

    // Straight top and sides, then two curves that meet in a point at the bottom.
    private static Vector2[] Escudo()
    {
        // Points go clockwise from the top left. The first loop starts at (234, 120), which makes
        // the straight right side, and ends at the tip (128, 238).
        var pts = new List<Vector2> { new(22, 18), new(234, 18) };
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            pts.Add(new Vector2(234 - 106 * t * t, 120 + 118 * MathF.Sin(t * MathF.PI / 2)));
        }
        // Mirrors the right curve back up to (22, 120). It starts at 15 because the tip, i = 16,
        // is already in the list; closing the polygon gives the left side.
        for (var i = 15; i >= 0; i--)
        {
            var t = i / 16f;
            pts.Add(new Vector2(22 + 106 * t * t, 120 + 118 * MathF.Sin(t * MathF.PI / 2)));
        }
        return pts.ToArray();
    }

    private static Vector2[] Encolhe(Vector2[] pts, float f)
    {
        // The scaling centre is the canvas centre, not the shape's own, so the star, centred at y
        // 130, ends up at 129.72 when shrunk by 0.86.
        var centro = new Vector2(128, 128);
        return pts.Select(p => centro + (p - centro) * f).ToArray();
    }

    // A faint shape behind the number that hints at the stage's theme.
    private static void Motivo(PixelCanvas c, string motivo, Color cor)
    {
        switch (motivo)
        {
            case "lightning":
                c.FillPolygon([new(150, 40), new(90, 140), new(126, 140), new(106, 216), new(170, 110), new(134, 110)], cor);
                break;
            case "flame":
                c.FillPolygon([new(128, 36), new(176, 120), new(168, 190), new(128, 218), new(88, 190), new(80, 120), new(110, 140)], cor);
                break;
            case "crown":
                c.FillPolygon([new(60, 190), new(60, 90), new(94, 130), new(128, 70), new(162, 130), new(196, 90), new(196, 190)], cor);
                break;
            case "sun":
                c.FillStar(128, 128, 104, 60, 12, cor, cor);
                break;
            case "vinyl":
            case "globe":
                c.StrokeCircle(128, 128, 92, 12, cor);
                c.StrokeCircle(128, 128, 60, 8, cor);
                break;
            // An unknown motif still gets a plain disc, so the number has something behind it.
            default:
                c.FillCircle(128, 128, 84, cor);
                break;
        }
    }

    // The stage number in the rounded strokes of the count-in numerals, on a dark rim that reads on any hue.
    private static void Numero(PixelCanvas c, int n, Color cor, Color contorno)
    {
        // The stage must not be negative: each character is turned into a digit by subtracting
        // '0', and a minus sign would give -3.
        var digitos = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        const float escala = 0.58f, passo = 72;
        // Centres the digits on x 128: one digit sits at 128, and the two of "10" at 92 and 164.
        var x0 = 128 - (digitos.Length - 1) * passo / 2;
        for (var i = 0; i < digitos.Length; i++)
        {
            var centro = new Vector2(x0 + i * passo, 130);
            // Moves each stroke point from the numerals' own centre to this digit's centre at 0.58
            // of the size. The lists are built here once because the three passes below reuse
            // them.
            var tracos = Numerais.Tracos(digitos[i] - '0').Select(t => t.Select(p => centro + (p - Numerais.Centro) * escala).ToArray()).ToList();
            foreach (var t in tracos) Numerais.Traca(c, t.Select(p => p + new Vector2(3, 4)).ToArray(), 26, contorno);
            foreach (var t in tracos) Numerais.Traca(c, t, 26, contorno);
            // The 15-wide fill over the 26-wide rim leaves 5.5 pixels of dark on each side.
            // Filling only after every rim of the digit is down keeps rims from cutting across
            // strokes that meet.
            foreach (var t in tracos) Numerais.Traca(c, t, 15, cor);
        }
    }

    /// <summary>
    /// Converts hue in degrees, saturation and value to RGB, with alpha 1.
    /// </summary>
    private static Color Matiz(float graus, float saturacao, float valor)
    {
        // The double remainder brings negative hues into range: -30 becomes 330, so h is 5.5, the
        // sector 5 and f 0.5. With saturation 0.75 and value 1 that yields (1, 0.25, 0.625).
        var h = ((graus % 360) + 360) % 360 / 60f;
        var i = (int)h;
        var f = h - i;
        var p = valor * (1 - saturacao);
        var q = valor * (1 - saturacao * f);
        var t = valor * (1 - saturacao * (1 - f));
        var (r, g, b) = i switch { 0 => (valor, t, p), 1 => (q, valor, p), 2 => (p, valor, t), 3 => (p, q, valor), 4 => (t, p, valor), _ => (valor, p, q) };
        return new Color(r, g, b, 1f);
    }
}
