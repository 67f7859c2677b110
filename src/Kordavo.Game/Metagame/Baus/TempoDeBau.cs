using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>What the chest types share: unlock hours, colours, the gold price of a remaining time and the countdown text.</summary>
public static class TempoDeBau
{
    /// <summary>One gold buys a started quarter hour.</summary>
    public static readonly TimeSpan QuartoDeHora = TimeSpan.FromMinutes(15);

    /// <summary>Below this much time left a rewarded advert is not offered (it would take more than is left).</summary>
    public static readonly TimeSpan MeiaHora = TimeSpan.FromMinutes(30);

    /// <summary>Unlock hours of chest types 1..4 (single, elite, epic, legendary).</summary>
    public static int Horas(int tipo) => tipo switch
    {
        1 => 2,
        2 => 4,
        3 => 8,
        4 => 16,
        _ => 0,
    };

    /// <summary>The chest colour of a type 1..4 (the game-wide one when the game-wide object exists).</summary>
    public static Color Cor(int tipo)
    {
        var v = VariaveisDeJogo.Instance;
        return tipo switch
        {
            1 => v?.corBauSingle ?? ModeloBau.Cor(1),
            2 => v?.corBauElite ?? ModeloBau.Cor(2),
            3 => v?.corBauEpico ?? ModeloBau.Cor(3),
            4 => v?.corBauLendario ?? ModeloBau.Cor(4),
            _ => ModeloBau.Cor(tipo),
        };
    }

    /// <summary>
    /// Gold to open a chest now: one per started quarter hour of the remaining time, never below 1. Counted in
    /// whole ticks, so exactly 15 minutes costs 1 and a second more costs 2.
    /// </summary>
    public static int Preco(TimeSpan restante)
    {
        if (restante <= TimeSpan.Zero) return 1;
        var quartos = (restante.Ticks + QuartoDeHora.Ticks - 1) / QuartoDeHora.Ticks;
        return (int)Math.Clamp(quartos, 1, int.MaxValue);
    }

    /// <summary>"02h 05m" with hours left, else "05m 09s" with minutes left, else "09s".</summary>
    public static string Texto(TimeSpan restante)
    {
        if (restante < TimeSpan.Zero) restante = TimeSpan.Zero;
        var h = restante.Days * 24 + restante.Hours;
        if (h > 0) return Dois(h) + "h " + Dois(restante.Minutes) + "m";
        if (restante.Minutes > 0) return Dois(restante.Minutes) + "m " + Dois(restante.Seconds) + "s";
        return Dois(restante.Seconds) + "s";
    }

    /// <summary>Hours and minutes only, as the gold prompt shows the full time of a chest that waits behind another.</summary>
    public static string HorasEMinutos(TimeSpan restante)
    {
        if (restante < TimeSpan.Zero) restante = TimeSpan.Zero;
        return Dois(restante.Days * 24 + restante.Hours) + "h " + Dois(restante.Minutes) + "m";
    }

    /// <summary>Whether the advert button is offered: not with less than half an hour left.</summary>
    public static bool OfereceAnuncio(TimeSpan restante) => restante.Days > 0 || restante.Hours > 0 || restante.Minutes >= 30;

    /// <summary>True once hours, minutes and seconds have all run out.</summary>
    public static bool Acabou(TimeSpan restante) => restante.Days <= 0 && restante.Hours <= 0 && restante.Minutes <= 0 && restante.Seconds <= 0;

    private static string Dois(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
