using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The named textures of the guitars, painted by code: each body's paint ("GUITARRA-PINTURA-" + id), the golden
/// finish ("DOURADO"), the obsidian finish ("OBSIDIANA", which tiles so it can scroll) and the patterned guards.
/// </summary>
public static class PinturasGuitarra
{
    public const string Dourado = "DOURADO";
    public const string Obsidiana = "OBSIDIANA";
    public const string Tartaruga = "GUITARRA-TARTARUGA";
    public const string Perola = "GUITARRA-PEROLA";
    public const string Espelho = "GUITARRA-ESPELHO";
    private const string PrefixoPintura = "GUITARRA-PINTURA-";

    private static readonly object Trava = new();

    /// <summary>The body paint's name; it is registered the first time it is asked for.</summary>
    public static string Pintura(EstiloGuitarra e)
    {
        var nome = PrefixoPintura + e.Id;
        lock (Trava)
        {
            RegistraComuns();
            if (!SpritePainters.IsRegistered(nome)) SpritePainters.Register(nome, c => PintorCorpo.Pinta(c, e), 128, 128);
        }
        return nome;
    }

    /// <summary>Registers the finish and guard textures (once).</summary>
    public static void RegistraComuns()
    {
        lock (Trava)
        {
            if (SpritePainters.IsRegistered(Obsidiana) && SpritePainters.IsRegistered(Dourado)) return;
            SpritePainters.Register(Dourado, PintaDourado, 128, 128);
            SpritePainters.Register(Obsidiana, PintaObsidiana, 128, 128);
            SpritePainters.Register(Tartaruga, PintaTartaruga, 64, 64);
            SpritePainters.Register(Perola, PintaPerola, 64, 64);
            SpritePainters.Register(Espelho, PintaEspelho, 32, 64);
        }
    }

    // Warm brushed gold with bright streaks where the light catches it.
    private static void PintaDourado(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var u = x / (float)c.Width;
                var v = 1f - y / (float)c.Height;
                var escovado = 0.06f * MathF.Sin(y * 1.9f + MathF.Sin(x * 0.07f) * 3f);
                var baseCor = Color.Lerp(new Color(1f, 0.8f, 0.3f), new Color(0.78f, 0.5f, 0.12f), Math.Clamp(1.1f - u * 0.6f - v * 0.7f, 0f, 1f));
                var brilho = MathF.Exp(-MathF.Pow((u + v * 0.8f - 0.95f) / 0.07f, 2)) + 0.6f * MathF.Exp(-MathF.Pow((u + v * 0.8f - 0.55f) / 0.04f, 2));
                var cor = Color.Lerp(baseCor, new Color(1f, 0.98f, 0.85f), Math.Clamp(brilho, 0f, 1f));
                c.SetPixel(x, y, Cores.Tom(cor, 1f + escovado));
            }
    }

    // Black volcanic glass: a dark base with purple and blue sheens and a few sharp glints; every wave repeats
    // a whole number of times across the tile, so the scrolling never shows a seam.
    private static void PintaObsidiana(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var u = x / (float)c.Width * MathF.PI * 2;
                var v = y / (float)c.Height * MathF.PI * 2;
                var roxo = MathF.Pow(MathF.Max(0, MathF.Sin(u + v + 0.6f * MathF.Sin(2 * v))), 5);
                var azul = MathF.Pow(MathF.Max(0, MathF.Sin(2 * u - v + 1.3f + 0.5f * MathF.Sin(u))), 9);
                var fundo = 0.5f + 0.5f * MathF.Sin(3 * u + 2 * v);
                var cor = new Color(0.05f + 0.02f * fundo, 0.035f + 0.015f * fundo, 0.08f + 0.03f * fundo);
                cor = new Color(cor.r + 0.5f * roxo + 0.12f * azul, cor.g + 0.16f * roxo + 0.3f * azul, cor.b + 0.85f * roxo + 0.9f * azul);
                c.SetPixel(x, y, cor);
            }
        for (var i = 0; i < 14; i++)
        {
            var px = Semente.Valor(i, 61) * c.Width;
            var py = Semente.Valor(i, 62) * c.Height;
            c.RadialGlow(px, py, 3.5f, new Color(0.85f, 0.8f, 1f, 0.9f), 2.5f);
        }
    }

    private static void PintaTartaruga(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var n = MathF.Sin(x * 0.31f + MathF.Sin(y * 0.23f) * 2.5f) * MathF.Sin(y * 0.27f - MathF.Sin(x * 0.19f) * 2f);
                var t = Math.Clamp(n * 1.6f + 0.3f, 0f, 1f);
                c.SetPixel(x, y, Color.Lerp(new Color(0.22f, 0.07f, 0.03f), new Color(0.8f, 0.42f, 0.12f), t));
            }
    }

    private static void PintaPerola(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var a = MathF.Sin(x * 0.21f + MathF.Sin(y * 0.17f) * 3f) * 0.5f + 0.5f;
                var cor = Color.Lerp(Cores.Matiz(0.5f + a * 0.5f, 0.18f, 1f), Color.white, 0.35f + 0.3f * MathF.Sin(y * 0.4f + a * 5f));
                c.SetPixel(x, y, cor);
            }
    }

    private static void PintaEspelho(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var v = 1f - y / (float)c.Height;
            var val = 0.5f + 0.5f * MathF.Exp(-MathF.Pow((v - 0.7f) / 0.12f, 2)) - 0.3f * MathF.Exp(-MathF.Pow((v - 0.45f) / 0.04f, 2)) + 0.2f * (1 - v);
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, new Color(val * 0.95f, val * 0.97f, val));
        }
    }
}
