namespace Kordavo.Server.Ranking;

/// <summary>
/// Seasons are half months on the server's UTC clock: day 1 to 14, and day 15 to the month's end. A season
/// is numbered by counting half months from year 0, so the one before is always the number minus one.
/// </summary>
public static class Temporada
{
    public static int De(DateTime utc) => utc.Year * 24 + (utc.Month - 1) * 2 + (utc.Day >= 15 ? 1 : 0);
}
