/*
 * Registers the sprites that frame the menu, with short painters inline and longer ones as private
 * methods. Gradients and light effects are computed for each pixel, while bars, pills and frames
 * are stacked rounded shapes. Pieces meant to stretch carry a SliceBorder that has to agree with
 * the corner radius their painter uses, so the two must be changed together.
 */
using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The menu's frame pieces: background, bars, pills, badges, prompt frame, ribbons and light effects.</summary>
public static class PecasDoMenu
{
    public const string Fundo = "FUNDO-MENU";
    public const string Holofote = "HOLOFOTE";
    public const string Raios = "RAIOS";
    public const string Barra = "BARRA-MENU";
    public const string BotaoBarra = "BOTAO-BARRA";
    public const string Notif = "NOTIF";
    public const string Pilula = "PILULA";
    public const string PilulaClara = "PILULA-CLARA";
    public const string Fechar = "FECHAR-X";
    public const string Faixa = "FAIXA-TITULO";
    public const string Moldura = "MOLDURA";
    public const string Sombra = "SOMBRA";
    public const string Lente = "LENTE";

    public static void Registrar()
    {
        SpritePainters.Register(Fundo, PintaFundo, 32, 256);
        SpritePainters.Register(Holofote, PintaHolofote, 128, 256);
        SpritePainters.Register(Raios, PintaRaios, 256, 256);
        SpritePainters.Register(Barra, PintaBarra, 128, 128, SliceBorder.All(40));
        // The shape is inset by 4 and its radius is 30, so the corner ends at 34, inside the 36
        // pixel border.
        SpritePainters.Register(BotaoBarra, c => c.FillRoundedRect(4, 4, 120, 120, 30, Color.white, Cinza(0.78f)), 128, 128, SliceBorder.All(36));
        SpritePainters.Register(Notif, PintaNotif, 64, 64);
        SpritePainters.Register(Pilula, PintaPilula, 96, 64, SliceBorder.All(30));
        // A border of 15 leaves 2 of the 32 rows to stretch; matching the radius of 16 would leave
        // none.
        SpritePainters.Register(PilulaClara, c => c.FillRoundedRect(0, 0, 64, 32, 16, Color.white, Cinza(0.82f)), 64, 32, SliceBorder.All(15));
        SpritePainters.Register(Fechar, PintaFechar, 96, 96);
        // Slices only the sides. Each 64 pixel end holds a whole tail and the banner's rounded
        // corner, so widening stretches just the middle 128.
        SpritePainters.Register(Faixa, PintaFaixa, 256, 96, new SliceBorder(64, 0, 64, 0));
        SpritePainters.Register(Moldura, PintaMoldura, 128, 128, SliceBorder.All(48));
        SpritePainters.Register(Sombra, c => c.RadialGlow(64, 64, 64, Color.black, 0.9f), 128, 128, SliceBorder.All(56));
        SpritePainters.Register(Lente, c => c.Clear(Color.black), 8, 8);
    }

    // Deep night gradient with a faint warm stage haze near the bottom.
    private static void PintaFundo(PixelCanvas c)
    {
        var topo = Color.Hex("120A24");
        var base_ = Color.Hex("2A1048");
        for (var y = 0; y < c.Height; y++)
        {
            var t = y / (float)(c.Height - 1);
            var cor = Color.Lerp(topo, base_, t);
            // The haze is zero down to t = 0.6 and then rises evenly: t = 0.8 gives 0.5, a 22.5
            // percent mix, and the last row gets the full 45 percent.
            var nevoa = MathF.Max(0, (t - 0.6f) / 0.4f);
            cor = Color.Lerp(cor, Color.Hex("4A1660"), nevoa * 0.45f);
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, cor);
        }
    }

    // A cone of light from a lamp at the top, fading as it falls.
    private static void PintaHolofote(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var t = y / (float)c.Height;
            // Half the cone's width, from 8 at the top to just under 64 at the bottom, so the
            // light stays within the 128 pixel canvas.
            var meia = 8 + t * 56;
            for (var x = 0; x < c.Width; x++)
            {
                var d = MathF.Abs(x + 0.5f - 64) / meia;
                // Beyond the edge 1 - d * d would turn negative, so those pixels are left
                // transparent.
                if (d >= 1) continue;
                var a = (1 - d * d) * (1 - t) * 0.9f;
                c.Blend(x, y, Color.white, a);
            }
        }
    }

    // Twelve soft rays around the centre.
    private static void PintaRaios(PixelCanvas c)
    {
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var p = new Vector2(x + 0.5f - 128, y + 0.5f - 128);
                var r = p.Length() / 128f;
                // Needed because (1 - r) squared grows again past r = 1 and would light up the
                // canvas corners.
                if (r >= 1) continue;
                var ang = MathF.Atan2(p.Y, p.X) * 6 / MathF.PI;
                // With the scaling in ang this is the cosine of three times the angle, so
                // brightness peaks every 60 degrees, six times a turn. The sixth power narrows the
                // rays: 10 degrees off a peak, about 0.42 is left.
                var raio = MathF.Pow(MathF.Abs(MathF.Cos(ang * MathF.PI / 2)), 6);
                c.Blend(x, y, Color.white, raio * (1 - r) * (1 - r) * 0.9f);
            }
    }

    // The bar's backing: dark glass with a bright rim along the top.
    private static void PintaBarra(PixelCanvas c)
    {
        c.FillRoundedRect(0, 0, 128, 128, 40, Color.Hex("2B1D4A"), Color.Hex("1B1030"));
        c.FillRoundedRect(12, 2, 104, 3, 1.5f, Cinza(1, 0.25f));
    }

    private static void PintaNotif(PixelCanvas c)
    {
        c.FillCircle(32, 34, 28, Color.Hex("8A0F1E"));
        // The face sits 3 pixels above the dark disc, whose uncovered part becomes the badge's
        // lower edge.
        c.FillCircle(32, 31, 28, Color.Hex("FF5470"), Color.Hex("E0203C"));
        c.StrokeCircle(32, 31, 28, 3, Color.white);
        c.FillRoundedRect(28, 14, 8, 22, 4, Color.white);
        c.FillCircle(32, 44, 5, Color.white);
    }

    private static void PintaPilula(PixelCanvas c)
    {
        c.FillRoundedRect(0, 2, 96, 62, 30, Color.Hex("0C0618").WithAlpha(0.9f));
        // The body ends at y = 60 and the dark shape beneath it at 64, which leaves a 4 pixel lip
        // at the bottom.
        c.FillRoundedRect(0, 0, 96, 60, 30, Color.Hex("1A0F30"), Color.Hex("120A24"));
        c.StrokeRoundedRect(0, 0, 96, 60, 30, 2, Cinza(1, 0.12f));
    }

    private static void PintaFechar(PixelCanvas c)
    {
        c.FillCircle(48, 52, 42, Color.Hex("7A0E1A"));
        c.FillCircle(48, 46, 42, Color.Hex("FF5A6E"), Color.Hex("D01E36"));
        c.StrokeCircle(48, 46, 42, 4, Color.white);
        // The cross is centred on (48, 46), the centre of the raised face, not on that of the
        // canvas.
        c.DrawLine(new Vector2(32, 30), new Vector2(64, 62), 10, Color.white);
        c.DrawLine(new Vector2(64, 30), new Vector2(32, 62), 10, Color.white);
    }

    // A banner with folded tails; white so it takes the title colour.
    private static void PintaFaixa(PixelCanvas c)
    {
        // The tails are notched at y = 58, halfway down their side. The banner starts at x = 24
        // and covers their inner 16 pixels, so it has to be painted after them.
        c.FillPolygon(new[] { new Vector2(0, 24), new Vector2(40, 24), new Vector2(40, 92), new Vector2(0, 92), new Vector2(16, 58) }, Cinza(0.6f));
        c.FillPolygon(new[] { new Vector2(256, 24), new Vector2(216, 24), new Vector2(216, 92), new Vector2(256, 92), new Vector2(240, 58) }, Cinza(0.6f));
        c.FillRoundedRect(24, 6, 208, 76, 10, Color.white, Cinza(0.8f));
        c.FillRoundedRect(34, 10, 188, 8, 4, Cinza(1, 0.5f));
    }

    // The prompt's frame: a bright rim around a dark body.
    private static void PintaMoldura(PixelCanvas c)
    {
        c.FillRoundedRect(0, 0, 128, 128, 44, Color.Hex("FFD36B"), Color.Hex("C9822A"));
        // An inset of 6 with the radius also reduced by 6, from 44 to 38, keeps the golden rim
        // equally wide round the corners.
        c.FillRoundedRect(6, 6, 116, 116, 38, Color.Hex("3A2660"), Color.Hex("24173F"));
    }
}
