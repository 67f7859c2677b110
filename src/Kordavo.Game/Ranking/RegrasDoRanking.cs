using System.Globalization;

namespace Kordavo.Game;

/// <summary>The ranking's arithmetic: classes, seasons, days left and how fans are written.</summary>
public static class RegrasDoRanking
{
    /// <summary>Levels per class: 1–5 are class 1, 6–10 class 2, …; level 0 is class 0, the global list.</summary>
    public const int NiveisPorClasse = 5;

    public static int Grupo(int nivel) => (int)MathF.Ceiling(nivel / (float)NiveisPorClasse);

    /// <summary>The levels of a class, as "6-10".</summary>
    public static string Faixa(int grupo) =>
        (grupo * NiveisPorClasse - (NiveisPorClasse - 1)).ToString(CultureInfo.InvariantCulture) + "-" + (grupo * NiveisPorClasse).ToString(CultureInfo.InvariantCulture);

    /// <summary>Half months counted from year 0: day 1 to 14 is one season, day 15 to the month's end the next.</summary>
    public static int Temporada(DateTime data) => data.Year * 24 + (data.Month - 1) * 2 + (data.Day >= 15 ? 1 : 0);

    /// <summary>
    /// Whether a season ended between two moments. Counting seasons catches every boundary crossed, also when a
    /// whole month or more went by (20 March to 20 April crosses two); a clock set back never counts as a change.
    /// </summary>
    public static bool MudouTemporada(DateTime ultima, DateTime agora) => Temporada(agora) > Temporada(ultima);

    /// <summary>Whole days until the next season: 15 − day in the first half, days in the month − day in the second.</summary>
    public static int DiasRestantes(DateTime agora) =>
        agora.Day <= 14 ? 15 - agora.Day : DateTime.DaysInMonth(agora.Year, agora.Month) - agora.Day;

    /// <summary>13M from ten million on, 123K from a hundred thousand on, else the whole number.</summary>
    public static string FormataFans(double fans)
    {
        var c = CultureInfo.InvariantCulture;
        if (fans >= 10_000_000) return (fans / 1_000_000).ToString("0", c) + "M";
        if (fans >= 100_000) return (fans / 1_000).ToString("#K", c);
        return fans.ToString("F0", c);
    }
}
