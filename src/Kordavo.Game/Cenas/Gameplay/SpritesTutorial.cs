using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The gameplay tutorial's painted sprites: the tutor, its speech balloon, the pointing hands, key caps, halos.</summary>
public static class SpritesTutorial
{
    public const string Tutor = "TUTORIAL-TUTOR";
    public const string Rosto = "TUTORIAL-ROSTO";
    public const string Balao = "TUTORIAL-BALAO";
    public const string PontaBalao = "TUTORIAL-BALAO-PONTA";
    public const string Mao = "TUTORIAL-MAO";
    public const string Polegar = "TUTORIAL-POLEGAR";
    public const string Tecla = "TUTORIAL-TECLA";
    public const string Halo = "TUTORIAL-HALO";

    private static readonly Color Contorno = Color.Hex("1A0B2E");
    private static readonly Color Luva = Color.white;
    private static readonly Color LuvaSombra = Color.Hex("D9CFF2");
    private static readonly Color Punho = Color.Hex("FF4FA3");

    public static void Registra()
    {
        if (SpritePainters.IsRegistered(Tutor)) return;
        SpritePainters.Register(Tutor, PintorTutor.Busto, 256, 320);
        SpritePainters.Register(Rosto, PintorTutor.Rosto, 160, 160);
        SpritePainters.Register(Balao, PintaBalao, 128, 128, SliceBorder.All(44));
        SpritePainters.Register(PontaBalao, PintaPonta, 64, 64);
        SpritePainters.Register(Mao, PintaMao, 128, 160);
        SpritePainters.Register(Polegar, PintaPolegar, 128, 160);
        SpritePainters.Register(Tecla, PintaTecla, 96, 96, SliceBorder.All(30));
        SpritePainters.Register(Halo, PintaHalo, 128, 128);
    }

    // White with a dark rim, a soft shadow under it: reads over the dimmed stage.
    private static void PintaBalao(PixelCanvas c)
    {
        c.FillRoundedRect(2, 8, 124, 118, 40, Contorno.WithAlpha(0.45f));
        c.FillRoundedRect(2, 2, 124, 118, 40, Contorno);
        c.FillRoundedRect(8, 8, 112, 106, 34, Color.white, Color.Hex("EEE8FA"));
    }

    // The tail points down; its top runs into the balloon over the rim, so the two read as one shape.
    private static void PintaPonta(PixelCanvas c)
    {
        c.FillTriangle(new(2, 0), new(62, 0), new(20, 62), Contorno);
        c.FillTriangle(new(12, 0), new(52, 0), new(22, 48), Color.Hex("EEE8FA"));
    }

    /// <summary>A gloved hand pointing up; the finger's tip is at the top centre.</summary>
    private static void PintaMao(PixelCanvas c)
    {
        void Forma(float e, Color cima, Color baixo)
        {
            c.FillRoundedRect(50 - e, 4 - e, 28 + 2 * e, 84 + 2 * e, 14 + e, cima, baixo);
            c.FillRoundedRect(28 - e, 60 - e, 76 + 2 * e, 66 + 2 * e, 26 + e, cima, baixo);
            c.FillRoundedRect(14 - e, 72 - e, 36 + 2 * e, 24 + 2 * e, 12 + e, cima, baixo);
        }
        Forma(6, Contorno, Contorno);
        Forma(0, Luva, LuvaSombra);
        c.DrawLine(new(80, 78), new(98, 78), 3, LuvaSombra);
        c.DrawLine(new(80, 96), new(98, 96), 3, LuvaSombra);
        PintaPunho(c);
    }

    /// <summary>A gloved fist with the thumb up (pressing a button above it).</summary>
    private static void PintaPolegar(PixelCanvas c)
    {
        void Forma(float e, Color cima, Color baixo)
        {
            c.FillRoundedRect(34 - e, 6 - e, 32 + 2 * e, 74 + 2 * e, 16 + e, cima, baixo);
            c.FillRoundedRect(26 - e, 54 - e, 82 + 2 * e, 72 + 2 * e, 26 + e, cima, baixo);
        }
        Forma(6, Contorno, Contorno);
        Forma(0, Luva, LuvaSombra);
        for (var i = 0; i < 3; i++) c.DrawLine(new(72, 74 + i * 16), new(100, 74 + i * 16), 3, LuvaSombra);
        PintaPunho(c);
    }

    private static void PintaPunho(PixelCanvas c)
    {
        c.FillRoundedRect(30, 118, 72, 38, 10, Contorno);
        c.FillRoundedRect(35, 122, 62, 30, 7, Punho, Color.Hex("C2367E"));
    }

    // A key cap: light face, darker lower edge so it looks pressable.
    private static void PintaTecla(PixelCanvas c)
    {
        c.FillRoundedRect(0, 6, 96, 90, 22, Contorno);
        c.FillRoundedRect(4, 10, 88, 82, 18, Color.Hex("9C8CC8"));
        c.FillRoundedRect(4, 4, 88, 76, 18, Color.white, Color.Hex("E4DCF8"));
    }

    // A bright ring with a soft light inside: the string button a lesson lights.
    private static void PintaHalo(PixelCanvas c)
    {
        c.RadialGlow(64, 64, 64, Color.white.WithAlpha(0.55f), 1.6f);
        c.StrokeCircle(64, 64, 52, 7, Color.white);
    }
}
