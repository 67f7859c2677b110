/*
 * Paints the opening's sprites in code and registers them by name, so the rest of the game can ask
 * for them like any other sprite. Registra ties each name to a painter and a canvas size, and has
 * to run before the names are used. The painters draw on a PixelCanvas from back to front, with y
 * growing downwards. The stage is split among helpers for the wall, floor, truss and lamps. Most
 * coordinates are fixed numbers that fit the registered sizes, so a size can't change without its
 * painter.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The match opening's painted sprites: the stage (truss, spotlights, an LED wall, the wooden floor), amplifier
/// stacks, light beams, and the choice screen's icons (preview play and stop, redraw, record trophy).
/// </summary>
public static class SpritesAbertura
{
    public const string Palco = "ABERTURA-PALCO";
    public const string Amp = "ABERTURA-AMP";
    public const string Feixe = "ABERTURA-FEIXE";
    public const string Tocar = "ABERTURA-TOCAR";
    public const string Parar = "ABERTURA-PARAR";
    public const string Sortear = "ABERTURA-SORTEAR";
    public const string Trofeu = "ABERTURA-TROFEU";
    public const string Aspas = "ABERTURA-ASPAS";

    private static readonly Color Metal = Color.Hex("5A5670");
    private static readonly Color Contorno = Color.Hex("1A0B2E");

    /// <summary>
    /// Can be called again at no cost, as the check returns early. A new painter belongs below that
    /// check with the others.
    /// </summary>
    public static void Registra()
    {
        // The painters live as long as the process: once the first is there, all are.
        if (SpritePainters.IsRegistered(Palco)) return;
        SpritePainters.Register(Palco, PintaPalco, 512, 1024);
        SpritePainters.Register(Amp, PintaAmp, 128, 288);
        SpritePainters.Register(Feixe, PintaFeixe, 64, 256);
        SpritePainters.Register(Tocar, c => c.FillPolygon(new[] { new Vector2(40, 26), new Vector2(106, 64), new Vector2(40, 102) }, Color.white), 128, 128);
        SpritePainters.Register(Parar, c => c.FillRoundedRect(32, 32, 64, 64, 12, Color.white), 128, 128);
        SpritePainters.Register(Sortear, PintaSortear, 128, 128);
        SpritePainters.Register(Trofeu, PintaTrofeu, 128, 128);
        SpritePainters.Register(Aspas, PintaAspas, 128, 96);
    }

    // A night stage seen from the crowd: truss and spotlights on top, an LED wall, amps' glow, the wooden floor.
    private static void PintaPalco(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            // Runs from exactly 0 on the top row to exactly 1 on the last. Two blends meet in the
            // same purple at 0.55, about row 563, so no edge shows between them.
            var t = y / (float)(c.Height - 1);
            var cor = t < 0.55f ? Color.Lerp(Color.Hex("0E0620"), Color.Hex("2A1048"), t / 0.55f) : Color.Lerp(Color.Hex("2A1048"), Color.Hex("140A26"), (t - 0.55f) / 0.45f);
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, cor);
        }
        // The order matters: the floor overwrites whole pixels from row 700 down, and the lamps
        // must cover the truss they hang from.
        ParedeDeLed(c);
        Chao(c, 700);
        Trelica(c, 132);
        for (var i = 0; i < 5; i++) Refletor(c, 56 + i * 100, 160, i);
        c.RadialGlow(256, 700, 260, Color.Hex("FF4FA3").WithAlpha(0.18f), 1.5f);
    }

    private static void ParedeDeLed(PixelCanvas c)
    {
        // The panel covers x 36 to 476 and y 220 to 640. The dots run from 52 to 460 and from 236
        // to 620, which keeps them clear of the frame's stroke.
        c.FillRoundedRect(36, 220, 440, 420, 18, Color.Hex("0A0514"));
        c.StrokeRoundedRect(36, 220, 440, 420, 18, 6, Color.Hex("3A2A60"));
        c.RadialGlow(256, 420, 230, Color.Hex("B45CFF").WithAlpha(0.45f), 1.3f);
        c.RadialGlow(170, 360, 120, Color.Hex("FF4FA3").WithAlpha(0.35f), 1.4f);
        c.RadialGlow(350, 480, 120, Color.Hex("3FA9FF").WithAlpha(0.35f), 1.4f);
        // The wall's LEDs: a dot grid over the glow.
        for (var y = 236; y < 630; y += 12)
            for (var x = 52; x < 466; x += 12)
                c.FillCircle(x, y, 1.6f, Color.white.WithAlpha(0.12f));
        c.FillStar(256, 420, 90, 38, 5, Color.Hex("FFFFFF").WithAlpha(0.16f), Color.Hex("FFFFFF").WithAlpha(0.05f));
    }

    // Planks running towards the back wall, lit from the front edge.
    private static void Chao(PixelCanvas c, int topo)
    {
        var fundo = c.Height;
        for (var y = topo; y < fundo; y++)
        {
            var t = (y - topo) / (float)(fundo - topo);
            for (var x = 0; x < c.Width; x++)
            {
                // Dividing by a width that grows with t fans the planks out towards the viewer. It
                // goes from about 141 pixels at the back to nearly 256 at the front, so a plank, a
                // seventh of that, widens from about 20 pixels to 37.
                var u = (x - 256f) / (256f * (0.55f + 0.45f * t));
                // The remainder keeps its sign in C#, so the absolute value makes the left half
                // mirror the right. The first 5% of each plank becomes the dark joint.
                var tabua = MathF.Abs(u * 7 % 1);
                var junta = tabua < 0.05f ? 0.55f : 1f;
                // The grain is a sine wave that varies the brightness between 0.8 and 1.
                var veio = 0.9f + 0.1f * MathF.Sin(x * 0.11f + y * 0.9f);
                var luz = 0.45f + 0.55f * t;
                var madeira = new Color(0.36f * luz * junta * veio, 0.2f * luz * junta * veio, 0.12f * luz * junta * veio, 1f);
                c.SetPixel(x, y, madeira);
            }
        }
        // Drawn after the planks, or they would overwrite its lower part; it hides the line where
        // floor and backdrop meet.
        c.FillRect(0, topo - 6, c.Width, 8, Color.Hex("0A0514"));
        for (var i = 0; i < 6; i++) c.RadialGlow(40 + i * 86, fundo - 10, 70, Color.Hex("FFC83D").WithAlpha(0.25f), 1.6f);
    }

    private static void Trelica(PixelCanvas c, float y)
    {
        c.FillRect(0, y, c.Width, 8, Metal);
        c.FillRect(0, y + 40, c.Width, 8, Metal);
        // Each step draws one V between the middles of the two bars and ends where the next
        // begins. The last one runs to x 520, past the canvas's 512, so the truss has no gap at
        // the right edge.
        for (var x = 0; x < c.Width; x += 40)
        {
            c.DrawLine(new Vector2(x, y + 4), new Vector2(x + 20, y + 44), 4, Color.Lerp(Metal, Color.black, 0.3f));
            c.DrawLine(new Vector2(x + 20, y + 44), new Vector2(x + 40, y + 4), 4, Color.Lerp(Metal, Color.black, 0.3f));
        }
    }

    private static void Refletor(PixelCanvas c, float x, float y, int i)
    {
        // One colour for each of the five lamps PintaPalco places, mirrored around the middle one;
        // an index outside 0 to 4 throws.
        var cores = new[] { "FF4FA3", "3FA9FF", "FFC83D", "3FA9FF", "FF4FA3" };
        var cor = Color.Hex(cores[i]);
        c.FillRoundedRect(x - 18, y - 14, 36, 40, 10, Color.Hex("14101C"));
        c.FillCircle(x, y + 26, 15, Color.Lerp(cor, Color.white, 0.6f));
        c.RadialGlow(x, y + 28, 46, cor.WithAlpha(0.7f), 1.6f);
    }

    // Two speaker cabinets under an amp head with knobs.
    private static void PintaAmp(PixelCanvas c)
    {
        c.FillRoundedRect(6, 0, 116, 56, 10, Contorno);
        c.FillRoundedRect(10, 4, 108, 48, 8, Color.Hex("2A2430"), Color.Hex("16121C"));
        c.FillRoundedRect(16, 10, 96, 12, 4, Color.Hex("C8B27A"));
        for (var k = 0; k < 6; k++) c.FillCircle(24 + k * 16, 36, 4.5f, Color.Hex("D8D8E0"));
        for (var g = 0; g < 2; g++)
        {
            // The cabinets start at 60 and 174 and are 110 high, leaving a gap of 4 between them
            // and ending at 284 on a canvas of 288.
            var y0 = 60 + g * 114;
            c.FillRoundedRect(0, y0, 128, 110, 10, Contorno);
            c.FillRoundedRect(4, y0 + 4, 120, 102, 8, Color.Hex("1E1A26"));
            c.FillRoundedRect(12, y0 + 12, 104, 86, 6, Color.Hex("2C2636"));
            for (var k = 0; k < 2; k++)
            {
                var cx = 40 + k * 48;
                var cy = y0 + 55;
                c.FillCircle(cx, cy, 22, Color.Hex("0C0A10"));
                c.StrokeCircle(cx, cy, 20, 3, Color.Hex("4A4458"));
                c.FillCircle(cx, cy, 8, Color.Hex("3A3446"));
            }
        }
    }

    // A cone of light, bright at its source at the top, fading downwards and at the sides.
    private static void PintaFeixe(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var t = y / (float)(c.Height - 1);
            // Half the beam's width as a share of half the canvas: 0.12 at the source, the full
            // width at the bottom.
            var meia = 0.12f + 0.88f * t;
            for (var x = 0; x < c.Width; x++)
            {
                // Distance from the axis, where 1 is the beam's edge. The half pixel samples pixel
                // centres, so both sides come out equal.
                var u = MathF.Abs((x + 0.5f) / c.Width * 2 - 1) / meia;
                // Outside the cone the pixel is clear. Halfway down, the axis has an alpha of
                // 0.25, and a point midway to the edge has 0.75 of that, about 0.19.
                var a = u >= 1 ? 0 : (1 - u * u) * (1 - t) * (1 - t);
                c.SetPixel(x, y, Color.white.WithAlpha(a));
            }
        }
    }

    // Two arrows chasing each other round a circle.
    private static void PintaSortear(PixelCanvas c)
    {
        for (var lado = 0; lado < 2; lado++)
        {
            var inicio = lado * 180 + 20;
            // The arc is made of short chords that each cover 5 degrees but start every 4, so they
            // overlap without gaps. It ends 133 degrees after its start, just under the arrowhead
            // at 140.
            for (var g = 0; g < 130; g += 4)
            {
                var a = (inicio + g) * MathF.PI / 180f;
                var b = (inicio + g + 5) * MathF.PI / 180f;
                c.DrawLine(new Vector2(64 + 40 * MathF.Cos(a), 64 + 40 * MathF.Sin(a)), new Vector2(64 + 40 * MathF.Cos(b), 64 + 40 * MathF.Sin(b)), 12, Color.white);
            }
            var fim = (inicio + 140) * MathF.PI / 180f;
            var ponta = new Vector2(64 + 40 * MathF.Cos(fim), 64 + 40 * MathF.Sin(fim));
            var tangente = new Vector2(-MathF.Sin(fim), MathF.Cos(fim));
            var normal = new Vector2(MathF.Cos(fim), MathF.Sin(fim));
            // The tip lies 18 ahead along the circle's direction of travel, and the base is 36
            // wide, set 4 back so it overlaps the end of the arc.
            c.FillTriangle(ponta + tangente * 18, ponta + normal * 18 - tangente * 4, ponta - normal * 18 - tangente * 4, Color.white);
        }
    }

    private static void PintaTrofeu(PixelCanvas c)
    {
        var ouro = Color.Hex("FFC83D");
        var escuro = Color.Hex("E0902A");
        // The handles are full rings painted first, so the cup covers their inner parts and only
        // the outer curves show.
        c.StrokeCircle(30, 44, 16, 8, escuro);
        c.StrokeCircle(98, 44, 16, 8, escuro);
        c.FillPolygon(new[] { new Vector2(28, 18), new Vector2(100, 18), new Vector2(92, 62), new Vector2(64, 82), new Vector2(36, 62) }, ouro, escuro);
        // The stem overlaps the cup above and the foot below by a few pixels, so the three join
        // without a gap.
        c.FillRect(56, 78, 16, 18, escuro);
        c.FillRoundedRect(36, 94, 56, 20, 6, ouro, escuro);
        c.FillStar(64, 44, 16, 7, 5, Color.white, Color.Hex("FFF2C0"));
    }

    private static void PintaAspas(PixelCanvas c)
    {
        foreach (var x in new[] { 30f, 82f })
        {
            c.FillCircle(x, 34, 22, Color.white);
            // The tail starts from the circle's left edge and narrows to a point at y 86, which
            // turns the dot into a quotation mark.
            c.FillPolygon(new[] { new Vector2(x - 22, 34), new Vector2(x + 4, 40), new Vector2(x - 14, 86) }, Color.white);
        }
    }
}
