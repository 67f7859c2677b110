using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match's painted sprites of the 3D scene: woods, trails, neck overlays, flaps, numerals, lights.</summary>
public static class SpritesGameplay
{
    public const string Nevoa = "GP-NEVOA";
    public const string TrailCorpo = "GP-TRAIL-CORPO";
    public const string TrailBrilho = "GP-TRAIL-BRILHO";
    public const string TrailNucleo = "GP-TRAIL-NUCLEO";
    public const string Especial = "GP-ESPECIAL";
    public const string Asa = "GP-ASA";
    public const string Luzes = "GP-LUZES";
    public const string Vinheta = "GP-VINHETA";
    public const string Faixa = "GP-FAIXA";
    public const string Almofada = "GP-ALMOFADA";

    public static string Madeira(int tipo) => "GP-MADEIRA-" + tipo;

    public static string Numero(int n) => "GP-NUMERO-" + n;

    /// <summary>Registers every painter of the match scene once (hud, stages and portraits included).</summary>
    public static void Registra()
    {
        // The painters live as long as the process: once the first is there, all are.
        if (SpritePainters.IsRegistered(Madeira(0))) return;
        for (var t = 0; t < 3; t++)
        {
            var tipo = t;
            SpritePainters.Register(Madeira(t), c => PintaMadeira(c, tipo), 128, 256);
        }
        SpritePainters.Register(Nevoa, PintaNevoa, 8, 128);
        SpritePainters.Register(TrailCorpo, c => PintaFita(c, 0.55f, 1.6f), 32, 64);
        SpritePainters.Register(TrailBrilho, c => PintaFita(c, 0.95f, 3.5f), 32, 64);
        SpritePainters.Register(TrailNucleo, c => PintaFita(c, 0.22f, 1.2f), 32, 64);
        SpritePainters.Register(Especial, PintaEspecial, 64, 256);
        SpritePainters.Register(Asa, PintaAsa, 64, 192);
        SpritePainters.Register(Luzes, PintaLuzes, 256, 256);
        SpritePainters.Register(Vinheta, PintaVinheta, 128, 256);
        SpritePainters.Register(Faixa, PintaFaixa, 16, 128);
        SpritePainters.Register(Almofada, PintaAlmofada, 128, 128);
        for (var n = 1; n <= 3; n++)
        {
            var numero = n;
            SpritePainters.Register(Numero(n), c => Numerais.Pinta(c, numero), 192, 256);
        }
        SpritesHud.Registra();
        SpritesPalco.Registra();
        SpritesRetratos.Registra();
    }

    // Long streaks along the neck that tile end to end: rosewood, ebony or maple.
    private static void PintaMadeira(PixelCanvas c, int tipo)
    {
        var (r, g, b) = tipo switch
        {
            1 => (0.09f, 0.07f, 0.08f),
            2 => (0.62f, 0.45f, 0.27f),
            _ => (0.22f, 0.12f, 0.07f),
        };
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var fy = y / (float)c.Height * MathF.PI * 2;
                var veio = MathF.Sin(x * 0.45f + 2.4f * MathF.Sin(fy * 2 + x * 0.07f)) * 0.5f + 0.5f;
                var fino = MathF.Sin(x * 2.7f + MathF.Sin(fy * 3 + x * 0.3f) * 1.7f) * 0.5f + 0.5f;
                var v = 0.68f + 0.22f * veio + 0.1f * fino;
                c.SetPixel(x, y, new Color(r * v, g * v, b * v, 1));
            }
    }

    // Clear at the bottom row (near), opaque from a third of the way up, thinning out again at the top (far).
    private static void PintaNevoa(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var v = 1f - y / (float)(c.Height - 1);
            var t = Math.Clamp(v / 0.3f, 0f, 1f);
            var fim = Math.Clamp((1f - v) / 0.35f, 0f, 1f);
            var a = t * t * (3 - 2 * t) * (fim * fim * (3 - 2 * fim));
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, Color.white.WithAlpha(a));
        }
    }

    // A ribbon across its width: a core of the given share with soft edges; even along its length.
    private static void PintaFita(PixelCanvas c, float nucleo, float queda)
    {
        for (var x = 0; x < c.Width; x++)
        {
            var t = MathF.Abs((x + 0.5f) / c.Width * 2 - 1);
            var a = t < nucleo ? 1f : MathF.Max(0, 1 - (t - nucleo) / (1 - nucleo));
            a = MathF.Pow(a, queda);
            for (var y = 0; y < c.Height; y++) c.SetPixel(x, y, Color.white.WithAlpha(a));
        }
    }

    // The special overlay: light along both edges of the neck and faint lane lines, chevrons that repeat.
    private static void PintaEspecial(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var u = (x + 0.5f) / c.Width;
                var borda = MathF.Pow(MathF.Max(0, 1 - MathF.Min(u, 1 - u) * 7f), 2f);
                var faixa = MathF.Max(0, 1 - MathF.Abs((u * 4) % 1 - 0.5f) * 24f) * 0.25f;
                var chevron = ((y / (float)c.Height * 8 + MathF.Abs(u - 0.5f) * 3) % 1) < 0.12f ? 0.18f : 0f;
                c.SetPixel(x, y, Color.white.WithAlpha(Math.Clamp(borda + faixa + chevron, 0, 1)));
            }
    }

    // A flap: a blade that narrows to its tip, a bright rim and three light slits.
    private static void PintaAsa(PixelCanvas c)
    {
        var pts = new[] { new Vector2(4, 190), new Vector2(60, 190), new Vector2(44, 8), new Vector2(20, 8) };
        c.FillPolygon(pts, Color.white.WithAlpha(0.55f), Color.white.WithAlpha(0.9f));
        c.StrokePolygon(pts, 5, Color.white);
        for (var i = 0; i < 3; i++)
            c.DrawLine(new Vector2(22 + i * 8, 40), new Vector2(18 + i * 10, 170), 3, Color.white.WithAlpha(0.9f));
    }

    // Drifting specks of light and haze, tiling both ways so the texture can scroll.
    private static void PintaLuzes(PixelCanvas c)
    {
        var r = new System.Random(17);
        for (var i = 0; i < 14; i++)
        {
            var x = r.Next(256);
            var y = r.Next(256);
            var raio = 30 + r.Next(50);
            foreach (var dx in new[] { -256, 0, 256 })
                foreach (var dy in new[] { -256, 0, 256 })
                    c.RadialGlow(x + dx, y + dy, raio, Color.white.WithAlpha(0.07f), 1.5f);
        }
        for (var i = 0; i < 70; i++)
        {
            var x = r.Next(256);
            var y = r.Next(256);
            c.RadialGlow(x, y, 2.5f + r.Next(4), Color.white.WithAlpha(0.5f + r.Next(40) / 100f), 1.6f);
        }
    }

    // Red at the screen edges, clear in the middle.
    private static void PintaVinheta(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var u = (x + 0.5f) / c.Width * 2 - 1;
                var v = (y + 0.5f) / c.Height * 2 - 1;
                var d = MathF.Max(MathF.Abs(u) * 1.05f, MathF.Abs(v));
                var a = MathF.Pow(Math.Clamp((d - 0.55f) / 0.45f, 0, 1), 1.8f);
                c.SetPixel(x, y, Color.white.WithAlpha(a));
            }
    }

    // A lead indicator: a soft strip brightest in the middle of its length.
    private static void PintaFaixa(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var u = MathF.Abs((x + 0.5f) / c.Width * 2 - 1);
                var v = MathF.Abs((y + 0.5f) / c.Height * 2 - 1);
                var a = MathF.Max(0, 1 - u) * MathF.Max(0, 1 - v * v);
                c.SetPixel(x, y, Color.white.WithAlpha(a));
            }
    }

    // The string button: a dark pad with a thick bright ring and a soft inner light.
    private static void PintaAlmofada(PixelCanvas c)
    {
        c.RadialGlow(64, 64, 64, Color.white.WithAlpha(0.35f), 2.5f);
        c.FillCircle(64, 64, 52, new Color(0.05f, 0.03f, 0.1f, 0.85f));
        c.StrokeCircle(64, 64, 56, 10, Color.white);
        c.StrokeCircle(64, 64, 42, 3, Color.white.WithAlpha(0.55f));
        c.RadialGlow(64, 64, 40, Color.white.WithAlpha(0.25f), 1.5f);
    }
}
