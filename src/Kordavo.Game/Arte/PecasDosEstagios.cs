using System.Numerics;
using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The stage list's and the stage-passed screen's painted pieces: the lock and the stage chest.</summary>
public static class PecasDosEstagios
{
    public const string Cadeado = "CADEADO";
    public const string BauLendario = "BAU-LENDARIO";
    public const string Moldura = "MOLDURA-RETRATO";

    public static void Registrar()
    {
        SpritePainters.Register(Cadeado, PintaCadeado, 128, 144);
        SpritePainters.Register(BauLendario, PintaBau, 192, 168);
        SpritePainters.Register(Moldura, PintaMoldura, 128, 128);
    }

    // A padlock in white and greys, so each stage can tint it.
    private static void PintaCadeado(PixelCanvas c)
    {
        c.StrokeCircle(64, 52, 34, 14, Cinza(0.85f));
        c.FillRoundedRect(14, 60, 100, 80, 18, Color.white, Cinza(0.7f));
        c.StrokeRoundedRect(14, 60, 100, 80, 18, 3, Cinza(1f, 0.6f));
        c.FillCircle(64, 92, 12, Cinza(0.3f));
        c.FillRoundedRect(58, 96, 12, 26, 5, Cinza(0.3f));
    }

    // The legendary chest of a stage pass: dark wood, gold bands, a glowing lock.
    private static void PintaBau(PixelCanvas c)
    {
        var ouro = Color.Hex("FFC83D");
        var ouroEscuro = Color.Hex("C98A10");
        c.RadialGlow(96, 96, 92, Color.Hex("FFB300"), 2.5f);
        c.FillRoundedRect(18, 74, 156, 84, 14, Color.Hex("8A4A1C"), Color.Hex("4E2408"));
        c.FillRoundedRect(18, 20, 156, 62, 30, Color.Hex("B0642A"), Color.Hex("6E3410"));
        c.FillRect(18, 72, 156, 10, ouroEscuro);
        c.FillRect(40, 20, 16, 138, ouro);
        c.FillRect(136, 20, 16, 138, ouro);
        c.StrokeRoundedRect(18, 20, 156, 138, 20, 5, ouro);
        c.FillRoundedRect(78, 58, 36, 44, 8, Color.Hex("FFF0A8"), Color.Hex("E0A020"));
        c.FillCircle(96, 78, 6, Color.Hex("6A3A00"));
        c.FillStar(96, 40, 12, 5, 5, Color.white, Color.Hex("FFE27A"));
    }

    // A rounded frame that fits the opponent portraits' own rounded corners.
    private static void PintaMoldura(PixelCanvas c)
    {
        c.StrokeRoundedRect(3, 3, 122, 122, 26, 6, Color.white);
        c.StrokeRoundedRect(10, 10, 108, 108, 20, 1.5f, Cinza(1f, 0.35f));
    }
}
