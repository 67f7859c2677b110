/*
 * Registers the painters of the match icons, drawn on small canvases from simple shapes.
 * SpritesGameplay.Registra calls Registra here after its own check for earlier registration, as
 * there is no such check in this class. Painters share no state: each builds its picture from back
 * to front, often with a dark copy underneath as a shadow, and takes its greys from Cinza. The
 * frame, the bar and the banner also pass slice borders that have to fit the shapes they draw.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match HUD's icons, painted in white and greys so the widget colour gives their hue.</summary>
public static class SpritesHud
{
    public const string Batalha = "GP-BATALHA";
    public const string Coracao = "GP-CORACAO";
    public const string Trofeu = "GP-TROFEU";
    public const string Relogio = "GP-RELOGIO";
    public const string Ponteiro = "GP-PONTEIRO";
    public const string Bau = "GP-BAU";
    public const string Moldura = "GP-MOLDURA";
    public const string Barra = "GP-BARRA";
    public const string Raio = "GP-RAIO";
    public const string Chama = "GP-CHAMA";
    /// <summary>
    /// Not the same sprite as SpritesGameplay.Faixa, whose name is "GP-FAIXA"; the suffix keeps the
    /// two registrations apart.
    /// </summary>
    public const string Faixa = "GP-FAIXA-PERFEITO";
    public const string Explosao = "GP-EXPLOSAO";

    /// <summary>
    /// Equal channels keep the icon free of any hue of its own; v runs from 0 for black to 1 for
    /// white.
    /// </summary>
    private static Color Cinza(float v, float a = 1f) => new(v, v, v, a);

    public static void Registra()
    {
        SpritePainters.Register(Batalha, PintaBatalha, 128, 128);
        SpritePainters.Register(Coracao, PintaCoracao, 128, 128);
        SpritePainters.Register(Trofeu, PintaTrofeu, 128, 128);
        SpritePainters.Register(Relogio, PintaRelogio, 128, 128);
        // Centred on x 64 and ending at y 68, just past the middle, so its lower end meets the hub
        // PintaRelogio draws at (64, 64).
        SpritePainters.Register(Ponteiro, c => c.FillRoundedRect(56, 8, 16, 60, 8, Color.white), 128, 128);
        SpritePainters.Register(Bau, PintaBau, 128, 128);
        // The corners end 32 pixels in (inset 2 plus radius 30), inside the 40-pixel border, so
        // stretching leaves them round.
        SpritePainters.Register(Moldura, c => c.StrokeRoundedRect(2, 2, 124, 124, 30, 10, Color.white), 128, 128, SliceBorder.All(40));
        // Borders of 15 above and below leave only 2 of the 32 rows to stretch; a larger border
        // would soon use up the height.
        SpritePainters.Register(Barra, c => c.FillRoundedRect(0, 0, 64, 32, 16, Color.white, Cinza(0.8f)), 64, 32, SliceBorder.All(15));
        SpritePainters.Register(Raio, PintaRaio, 128, 128);
        SpritePainters.Register(Chama, PintaChama, 128, 128);
        SpritePainters.Register(Faixa, PintaFaixa, 256, 96, new SliceBorder(60, 10, 60, 10));
        SpritePainters.Register(Explosao, PintaExplosao, 128, 128);
    }

    // A round badge with two crossed lightning bolts: the battle between the two bands.
    private static void PintaBatalha(PixelCanvas c)
    {
        // A dark disc 4 pixels lower shows as a crescent of shadow under the badge.
        c.FillCircle(64, 68, 58, Cinza(0.2f));
        c.FillCircle(64, 64, 58, Color.white, Cinza(0.75f));
        c.StrokeCircle(64, 64, 58, 6, Cinza(0.55f));
        var raio = new[] { new Vector2(70, 16), new Vector2(38, 70), new Vector2(60, 70), new Vector2(50, 112), new Vector2(90, 52), new Vector2(68, 52) };
        // One bolt shape is painted twice: dark here, then white and shifted up and left by 3, so
        // the dark copy shows along the lower right.
        c.FillPolygon(raio, Cinza(0.15f));
        c.FillPolygon(raio.Select(p => p + new Vector2(-3, -3)).ToArray(), Color.white);
    }

    private static void PintaCoracao(PixelCanvas c)
    {
        var pts = new List<Vector2>();
        // Samples a heart curve at 64 angles; y is subtracted because canvas rows grow downwards.
        // Angle 0 gives the notch at (64, 42), and half a turn gives the tip at about (64, 121).
        // The shadow, 5 lower, still fits in the 128 rows.
        for (var i = 0; i < 64; i++)
        {
            var t = i / 64f * MathF.PI * 2;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts.Add(new Vector2(64 + x * 3.6f, 60 - y * 3.6f));
        }
        c.FillPolygon(pts.Select(p => p + new Vector2(0, 5)).ToArray(), Cinza(0.25f));
        c.FillPolygon(pts, Color.white, Cinza(0.75f));
        c.FillCircle(44, 42, 10, Cinza(1f, 0.7f));
    }

    private static void PintaTrofeu(PixelCanvas c)
    {
        // The handles are full rings; the cup drawn next covers their inner parts.
        c.StrokeCircle(30, 44, 22, 8, Cinza(0.85f));
        c.StrokeCircle(98, 44, 22, 8, Cinza(0.85f));
        c.FillPolygon(new[] { new Vector2(28, 16), new Vector2(100, 16), new Vector2(88, 70), new Vector2(40, 70) }, Color.white, Cinza(0.8f));
        c.FillCircle(64, 66, 24, Cinza(0.85f));
        c.FillRect(56, 84, 16, 18, Cinza(0.8f));
        c.FillRoundedRect(36, 100, 56, 18, 6, Color.white, Cinza(0.7f));
        c.FillStar(64, 42, 16, 7, 5, Cinza(1f, 0.95f), Cinza(0.9f, 0.95f));
    }

    private static void PintaRelogio(PixelCanvas c)
    {
        c.FillCircle(64, 64, 60, Cinza(0.1f, 0.6f));
        c.StrokeCircle(64, 64, 60, 7, Color.white);
        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y put mark 0 at the top and run clockwise, so mark 3
            // points right. Every third mark starts at 38 instead of 44 and is twice as thick.
            var a = i * MathF.PI / 6;
            var dentro = i % 3 == 0 ? 38f : 44f;
            c.DrawLine(new Vector2(64 + MathF.Sin(a) * dentro, 64 - MathF.Cos(a) * dentro), new Vector2(64 + MathF.Sin(a) * 50, 64 - MathF.Cos(a) * 50), i % 3 == 0 ? 6 : 3, Color.white);
        }
        c.FillCircle(64, 64, 7, Color.white);
    }

    private static void PintaBau(PixelCanvas c)
    {
        c.FillRoundedRect(12, 54, 104, 62, 10, Color.white, Cinza(0.7f));
        c.FillRoundedRect(8, 24, 112, 36, 14, Color.white, Cinza(0.85f));
        // Covers the seam where lid and body overlap.
        c.FillRect(8, 54, 112, 8, Cinza(0.45f));
        c.FillRect(56, 24, 16, 92, Cinza(0.6f));
        c.FillRoundedRect(50, 48, 28, 26, 6, Cinza(0.95f));
        c.FillCircle(64, 60, 4, Cinza(0.3f));
    }

    private static void PintaRaio(PixelCanvas c)
    {
        var pts = new[] { new Vector2(74, 6), new Vector2(28, 72), new Vector2(58, 72), new Vector2(46, 122), new Vector2(100, 50), new Vector2(70, 50), new Vector2(86, 6) };
        c.FillPolygon(pts.Select(p => p + new Vector2(3, 4)).ToArray(), Cinza(0.2f));
        c.FillPolygon(pts, Color.white, Cinza(0.8f));
    }

    private static void PintaChama(PixelCanvas c)
    {
        var fora = new List<Vector2>();
        // Traces the right side from the base up; the second loop returns down the left. Running
        // both the same way would make the polygon cross itself. Width shrinks to nothing at both
        // ends and is about 35 to each side halfway up. The sway grows with height and differs
        // between the sides, so the flame is not symmetrical.
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var y = 120 - t * 112;
            var largura = MathF.Sin(MathF.Pow(1 - t, 0.7f) * MathF.PI) * 44 * (1 - t * 0.3f);
            fora.Add(new Vector2(64 + largura + MathF.Sin(t * 9) * 4 * t, y));
        }
        for (var i = 40; i >= 0; i--)
        {
            var t = i / 40f;
            var y = 120 - t * 112;
            var largura = MathF.Sin(MathF.Pow(1 - t, 0.7f) * MathF.PI) * 44 * (1 - t * 0.3f);
            fora.Add(new Vector2(64 - largura - MathF.Sin(t * 7) * 5 * t, y));
        }
        c.FillPolygon(fora, Cinza(1f), Cinza(0.75f));
        c.FillCircle(64, 92, 20, Cinza(1f, 0.9f));
    }

    // The perfect banner: a ribbon with notched ends (sliced, so it stretches to any width).
    private static void PintaFaixa(PixelCanvas c)
    {
        // The notches reach 24 pixels in, well inside the 60-pixel end borders set in Registra, so
        // stretching does not distort them.
        var pts = new[] { new Vector2(0, 10), new Vector2(256, 10), new Vector2(232, 48), new Vector2(256, 86), new Vector2(0, 86), new Vector2(24, 48) };
        c.FillPolygon(pts, Color.white, Cinza(0.75f));
        c.FillRect(30, 16, 196, 4, Cinza(1f, 0.5f));
    }

    private static void PintaExplosao(PixelCanvas c)
    {
        c.RadialGlow(64, 64, 64, Cinza(1f, 0.5f), 2f);
        c.FillStar(64, 64, 58, 30, 12, Color.white, Cinza(0.85f));
    }
}
