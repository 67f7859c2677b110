using System.Globalization;

namespace Kordavo.Game.Metagame;

/// <summary>The two countdown forms of the cases: "05h 07m" (or "07m 09s" under an hour), and the chest form that drops to seconds alone.</summary>
public static class CronometroDeMaleta
{
    public static string HorasOuMinutos(TimeSpan t)
    {
        var h = (int)t.TotalHours;
        return h > 0 ? D2(h) + "h " + D2(t.Minutes) + "m" : D2(Math.Max(0, t.Minutes)) + "m " + D2(Math.Max(0, t.Seconds)) + "s";
    }

    public static bool Acabou(TimeSpan t) => (int)t.TotalHours <= 0 && t.Minutes <= 0 && t.Seconds <= 0;

    private static string D2(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
