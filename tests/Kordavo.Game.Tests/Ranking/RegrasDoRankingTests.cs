/*
 * Pins down the pure ranking rules with tables of inputs and results: short fan counts, level
 * classes, season changes and days left. Seasons are half months that start on the 1st and the
 * 15th, and both date rules rest on that split. No menu, save or server is involved.
 */
namespace Kordavo.Game.Tests.Ranking;

public class RegrasDoRankingTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100K")]
    [InlineData(123_456, "123K")]
    [InlineData(9_999_999, "10000K")]
    [InlineData(10_000_000, "10M")]
    [InlineData(12_500_000, "13M")]
    [InlineData(1_234_567_890, "1235M")]
    public void Fans_are_written_short_from_a_hundred_thousand_on(double fans, string texto)
    {
        // The unit is picked before rounding: 9,999,999 is still under ten million, so it becomes
        // 10000K and not 10M. Halves round up, as 12.5 million gives 13M.
        Assert.Equal(texto, RegrasDoRanking.FormataFans(fans));
    }

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(1, 1, "1-5")]
    [InlineData(5, 1, "1-5")]
    [InlineData(6, 2, "6-10")]
    [InlineData(7, 2, "6-10")]
    [InlineData(50, 10, "46-50")]
    public void Five_levels_make_a_class_and_level_0_is_the_global_list(int nivel, int grupo, string faixa)
    {
        // Class n ends at level 5n, so level 5 is still in class 1 and level 6 opens class 2,
        // written 6-10.
        Assert.Equal(grupo, RegrasDoRanking.Grupo(nivel));
        // Group 0 has no level range, so Faixa is not called for it.
        if (grupo > 0) Assert.Equal(faixa, RegrasDoRanking.Faixa(grupo));
    }

    [Theory]
    [InlineData("2026-03-14 23:00", "2026-03-15 00:10", true)]
    [InlineData("2026-03-15 00:00", "2026-03-31 23:59", false)]
    [InlineData("2026-03-01 08:00", "2026-03-14 22:00", false)]
    // A whole month away crosses two boundaries, even though both dates are in a second half.
    [InlineData("2026-03-20 12:00", "2026-04-20 12:00", true)]
    [InlineData("2026-03-31 12:00", "2026-04-02 12:00", true)]
    [InlineData("2026-12-31 12:00", "2027-01-02 12:00", true)]
    // A clock set back is no new season.
    [InlineData("2026-05-10 12:00", "2026-04-20 12:00", false)]
    public void A_season_change_is_any_half_month_boundary_crossed(string ultima, string agora, bool mudou)
    {
        Assert.Equal(mudou, RegrasDoRanking.MudouTemporada(Data(ultima), Data(agora)));
    }

    [Theory]
    [InlineData("2026-03-01", 14)]
    [InlineData("2026-03-14", 1)]
    [InlineData("2026-03-15", 16)]
    [InlineData("2026-02-28", 0)]
    [InlineData("2028-02-15", 14)]
    public void Days_left_count_to_the_fifteenth_or_to_the_months_end(string dia, int dias)
    {
        // From the 15th on the count runs to the month's last day: March 15 gives 31 - 15 = 16,
        // and February 15 of a leap year gives 29 - 15 = 14.
        Assert.Equal(dias, RegrasDoRanking.DiasRestantes(Data(dia)));
    }

    /// <summary>
    /// The invariant culture keeps the dates readable the same way on any machine.
    /// </summary>
    private static DateTime Data(string texto) => DateTime.Parse(texto, System.Globalization.CultureInfo.InvariantCulture);
}
