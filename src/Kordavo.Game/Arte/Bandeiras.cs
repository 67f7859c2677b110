/*
 * Paints thirteen language flags in code and maps language names to the sprite names they are
 * registered under. Registrar hands SpritePainters one painter per flag, each wrapped by Cartao,
 * which lets the flag fill a square-cornered scratch canvas and then copies it through a rounded
 * mask. DaTabela and De only look names up and paint nothing. The sprite names are separate
 * literals in the two tables and in Registrar, so a rename has to be made in both places.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The flags of the language page ("LINGUA-INGLES", ...), painted as small rounded cards.</summary>
public static class Bandeiras
{
    /// <summary>
    /// The star, circle and polygon coordinates below are absolute for a 120 by 80 canvas, so
    /// changing either size moves the stripes but not the emblems.
    /// </summary>
    public const int Largura = 120;
    public const int Altura = 80;

    // The languages whose flag the settings' current-language badge shows; the other two have only their buttons.
    private static readonly Dictionary<string, string> DaTabelaPrincipal = new(StringComparer.Ordinal)
    {
        ["English"] = "LINGUA-INGLES",
        ["Portuguese"] = "LINGUA-PORTUGUES",
        ["Spanish"] = "LINGUA-ESPANHOL",
        ["French"] = "LINGUA-FRANCES",
        ["German"] = "LINGUA-ALEMAO",
        ["Italian"] = "LINGUA-ITALIANO",
        ["Indonesian"] = "LINGUA-INDONESIO",
        ["Dutch"] = "LINGUA-HOLANDES",
        ["Turkish"] = "LINGUA-TURCO",
        ["Malay"] = "LINGUA-MALAIO",
        ["Vietnamese"] = "LINGUA-VIETNAMITA",
    };

    /// <summary>
    /// De reaches this table only after DaTabela returns null: "Russian" gives LINGUA-RUSSO here,
    /// while a name in neither table, or one in different case such as "russian", ends at
    /// LINGUA-INGLES.
    /// </summary>
    private static readonly Dictionary<string, string> SoDosBotoes = new(StringComparer.Ordinal)
    {
        ["Russian"] = "LINGUA-RUSSO",
        ["Hindi"] = "LINGUA-HINDI",
    };

    /// <summary>The badge's flag for a language, or null when the badge keeps the flag it had.</summary>
    public static string? DaTabela(string lingua) => DaTabelaPrincipal.GetValueOrDefault(lingua);

    /// <summary>The flag of a language's button.</summary>
    public static string De(string lingua) => DaTabela(lingua) ?? SoDosBotoes.GetValueOrDefault(lingua) ?? "LINGUA-INGLES";

    public static void Registrar()
    {
        Registra("LINGUA-INGLES", Reino);
        Registra("LINGUA-PORTUGUES", Brasil);
        // Four equal bands of 20 rows with yellow listed twice give the 1:2:1 proportions without
        // a special case in Faixas.
        Registra("LINGUA-ESPANHOL", c => Faixas(c, false, [C("C60B1E"), C("FFC400"), C("FFC400"), C("C60B1E")]));
        Registra("LINGUA-FRANCES", c => Faixas(c, true, [C("0055A4"), Color.white, C("EF4135")]));
        Registra("LINGUA-ALEMAO", c => Faixas(c, false, [C("111111"), C("DD0000"), C("FFCE00")]));
        Registra("LINGUA-ITALIANO", c => Faixas(c, true, [C("009246"), Color.white, C("CE2B37")]));
        Registra("LINGUA-INDONESIO", c => Faixas(c, false, [C("E70011"), Color.white]));
        Registra("LINGUA-RUSSO", c => Faixas(c, false, [Color.white, C("0039A6"), C("D52B1E")]));
        Registra("LINGUA-HOLANDES", c => Faixas(c, false, [C("AE1C28"), Color.white, C("21468B")]));
        Registra("LINGUA-TURCO", Turquia);
        Registra("LINGUA-MALAIO", Malasia);
        Registra("LINGUA-HINDI", India);
        Registra("LINGUA-VIETNAMITA", c =>
        {
            c.FillRect(0, 0, Largura, Altura, C("DA251D"));
            c.FillStar(60, 41, 26, 10.5f, 5, C("FFFF00"), C("FFDD00"));
        });
    }

    private static Color C(string hex) => Color.Hex(hex);

    private static void Registra(string nome, Action<PixelCanvas> pinta)
    {
        // Skipping names already registered makes a repeated Registrar harmless and keeps
        // whichever painter was there first.
        if (SpritePainters.IsRegistered(nome)) return;
        SpritePainters.Register(nome, c => Cartao(c, pinta), Largura, Altura);
    }

    // The flag clipped to a rounded card with a soft shine and a dark rim.
    private static void Cartao(PixelCanvas c, Action<PixelCanvas> pinta)
    {
        // The flag goes to its own canvas because its painter fills right into the corners, which
        // must stay untouched on the target.
        var bandeira = new PixelCanvas(Largura, Altura);
        pinta(bandeira);
        for (var y = 0; y < Altura; y++)
        {
            for (var x = 0; x < Largura; x++)
            {
                // Signed distance from the pixel's centre to the card's edge, negative inside; the
                // card is inset by 2 pixels on each side.
                var d = PixelCanvas.RoundedRectDistance(new Vector2(x + 0.5f, y + 0.5f), 2, 2, Largura - 4, Altura - 4, 12);
                // Turns the distance into edge smoothing: d = 0.5 gives 0, d = 0 gives half
                // coverage, and d = -0.5 or less gives 1.
                var cobertura = Math.Clamp(0.5f - d, 0f, 1f);
                if (cobertura <= 0) continue;
                var cor = bandeira.GetPixel(x, y);
                // The shine fades downwards, from about 0.156 at y = 2, the first visible row, to
                // 0.08 at y = 40.
                var brilho = 0.16f * (1f - y / (float)Altura);
                cor = Color.Lerp(cor, Color.white, brilho);
                // The rim is the outermost 3 pixels, darkened after the shine so that it covers
                // the shine too.
                if (d > -3f) cor = Color.Lerp(cor, Color.Hex("1A0B2E"), 0.55f);
                c.Blend(x, y, cor, cobertura);
            }
        }
    }

    private static void Faixas(PixelCanvas c, bool verticais, Color[] cores)
    {
        var n = cores.Length;
        for (var i = 0; i < n; i++)
        {
            // Each stripe is 1 pixel longer than its share so no seam shows at fractional edges;
            // the next stripe paints over the excess. Three vertical stripes start at 0, 40 and
            // 80, each 41 wide.
            if (verticais) c.FillRect(i * Largura / (float)n, 0, Largura / (float)n + 1, Altura, cores[i]);
            else c.FillRect(0, i * Altura / (float)n, Largura, Altura / (float)n + 1, cores[i]);
        }
    }

    private static void Reino(PixelCanvas c)
    {
        var azul = C("012169");
        var vermelho = C("C8102E");
        c.FillRect(0, 0, Largura, Altura, azul);
        c.DrawLine(new Vector2(0, 0), new Vector2(Largura, Altura), 16, Color.white);
        c.DrawLine(new Vector2(Largura, 0), new Vector2(0, Altura), 16, Color.white);
        c.DrawLine(new Vector2(0, 0), new Vector2(Largura, Altura), 5, vermelho);
        c.DrawLine(new Vector2(Largura, 0), new Vector2(0, Altura), 5, vermelho);
        // The upright cross follows both diagonals so that it cuts them at the centre. Its white
        // is 26 thick and its red 16, leaving a 5 pixel border on each side.
        c.FillRect(0, Altura / 2f - 13, Largura, 26, Color.white);
        c.FillRect(Largura / 2f - 13, 0, 26, Altura, Color.white);
        c.FillRect(0, Altura / 2f - 8, Largura, 16, vermelho);
        c.FillRect(Largura / 2f - 8, 0, 16, Altura, vermelho);
    }

    private static void Brasil(PixelCanvas c)
    {
        c.FillRect(0, 0, Largura, Altura, C("009C3B"));
        c.FillPolygon([new(60, 8), new(110, 40), new(60, 72), new(10, 40)], C("FFDF00"));
        c.FillCircle(60, 40, 18, C("002776"));
        c.DrawLine(new Vector2(43, 36), new Vector2(77, 44), 4, Color.white);
    }

    private static void Turquia(PixelCanvas c)
    {
        var vermelho = C("E30A17");
        c.FillRect(0, 0, Largura, Altura, vermelho);
        c.FillCircle(46, 40, 22, Color.white);
        // A red disc shifted 6 to the right carves the crescent: 10 pixels remain on the left, and
        // it passes the white disc's right edge (70 against 68), which opens the shape.
        c.FillCircle(52, 40, 18, vermelho);
        c.FillStar(80, 40, 11, 4.5f, 5, Color.white, Color.white);
    }

    private static void Malasia(PixelCanvas c)
    {
        for (var i = 0; i < 8; i++) c.FillRect(0, i * Altura / 8f, Largura, Altura / 8f + 1, i % 2 == 0 ? C("CC0001") : Color.white);
        c.FillRect(0, 0, 62, 45, C("010066"));
        c.FillCircle(24, 22, 14, C("FFCC00"));
        // This disc must keep the colour of the blue field, since it forms the crescent by hiding
        // part of the yellow one.
        c.FillCircle(28, 22, 12, C("010066"));
        c.FillStar(45, 22, 10, 4f, 12, C("FFCC00"), C("FFCC00"));
    }

    private static void India(PixelCanvas c)
    {
        Faixas(c, false, [C("FF9933"), Color.white, C("138808")]);
        c.StrokeCircle(60, 40, 10, 2.5f, C("000080"));
        for (var i = 0; i < 12; i++)
        {
            // Twelve spokes 30 degrees apart; i = 3 is 90 degrees and ends at (60, 49), just short
            // of the ring's radius of 10.
            var a = i * MathF.PI / 6f;
            c.DrawLine(new Vector2(60, 40), new Vector2(60 + 9 * MathF.Cos(a), 40 + 9 * MathF.Sin(a)), 1.2f, C("000080"));
        }
    }
}
