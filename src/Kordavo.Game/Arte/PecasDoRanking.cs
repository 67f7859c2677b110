using Kordavo.Engine;
using static Kordavo.Game.Arte.PintoresDoMenu;

namespace Kordavo.Game.Arte;

/// <summary>The ranking screen's own piece: the round place medal, painted white so each place tints it.</summary>
public static class PecasDoRanking
{
    public const string Medalha = "MEDALHA-RANKING";

    public static void Registrar()
    {
        if (!SpritePainters.IsRegistered(Medalha)) SpritePainters.Register(Medalha, PintaMedalha, 128, 128);
    }

    // A disc lit from above with a darker rim and a thin inner ring.
    private static void PintaMedalha(PixelCanvas c)
    {
        c.FillCircle(64, 64, 60, Cinza(0.62f), Cinza(0.45f));
        c.FillCircle(64, 64, 52, Color.white, Cinza(0.8f));
        c.StrokeCircle(64, 64, 46, 3, Cinza(0.7f, 0.8f));
    }
}
