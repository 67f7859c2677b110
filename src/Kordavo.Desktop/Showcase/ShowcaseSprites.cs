using Kordavo.Engine;

namespace Kordavo.Desktop.Showcase;

/// <summary>Sprites painted for the showcase: the wood of the neck and the stage behind it.</summary>
public static class ShowcaseSprites
{
    public const string Wood = "VITRINE-MADEIRA";
    public const string Stage = "VITRINE-PALCO";
    public const string Fade = "VITRINE-NEVOA";

    public static void Register()
    {
        SpritePainters.Register(Wood, PaintWood, 128, 256);
        SpritePainters.Register(Stage, PaintStage, 256, 256);
        SpritePainters.Register(Fade, PaintFade, 8, 128);
    }

    // Dark rosewood: long streaks of slightly different browns that tile along the neck.
    private static void PaintWood(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var fy = y / (float)c.Height * MathF.PI * 2;
                var grain = MathF.Sin(x * 0.55f + 2.2f * MathF.Sin(fy * 2 + x * 0.05f)) * 0.5f + 0.5f;
                var fine = MathF.Sin(x * 2.9f + MathF.Sin(fy * 3) * 1.5f) * 0.5f + 0.5f;
                var v = 0.62f + 0.25f * grain + 0.13f * fine;
                c.SetPixel(x, y, new Color(0.20f * v, 0.11f * v, 0.065f * v, 1));
            }
    }

    // Clear at the bottom row (near), opaque at the top (far), easing in.
    private static void PaintFade(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var t = 1f - y / (float)(c.Height - 1);
            var a = MathF.Min(1f, MathF.Pow(t, 1.15f) * 1.1f);
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, Color.white.WithAlpha(a));
        }
    }

    // Night stage: a deep gradient with soft coloured lights; it tiles sideways so it can scroll.
    private static void PaintStage(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var t = y / (float)(c.Height - 1);
            var col = Color.Lerp(Color.Hex("2A1048"), Color.Hex("120A24"), t);
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, col);
        }
        var lights = new[] { ("FF4FA3", 40f, 70f), ("3FA9FF", 128f, 50f), ("FF7A1A", 216f, 80f), ("B45CFF", 256f + 40f, 70f) };
        foreach (var (hex, x, y) in lights)
        {
            c.RadialGlow(x, y, 70, Color.Hex(hex).WithAlpha(0.45f), 2.2f);
            c.RadialGlow(x - 256, y, 70, Color.Hex(hex).WithAlpha(0.45f), 2.2f);
        }
        for (var i = 0; i < 40; i++)
        {
            var x = (i * 73) % 256;
            var y = 150 + (i * 37) % 100;
            c.FillCircle(x, y, 1.2f + (i % 3) * 0.6f, Color.white.WithAlpha(0.25f + (i % 4) * 0.1f));
        }
    }
}
