/*
 * Checks TempoDeBau's gold price for a length of time and its countdown text, with rows placed at
 * the edges where the result changes.
 */
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Baus;

public class TempoDeBauTests
{
    /// <summary>
    /// Exactly 15 minutes is one quarter, and one second more starts a second one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 15, 0, 1)]
    [InlineData(0, 15, 1, 2)]
    [InlineData(0, 30, 0, 2)]
    [InlineData(2, 0, 0, 8)]
    [InlineData(4, 0, 0, 16)]
    [InlineData(8, 0, 0, 32)]
    [InlineData(16, 0, 0, 64)]
    [InlineData(0, 0, -5, 1)]
    public void A_chest_costs_one_gold_per_started_quarter_hour_and_never_less_than_one(int h, int m, int s, int preco) =>
        Assert.Equal(preco, TempoDeBau.Preco(new TimeSpan(h, m, s)));

    /// <summary>
    /// Seconds appear once the hours are zero, so 07:05:09 drops its 9.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 9, "07h 05m")]
    [InlineData(0, 5, 9, "05m 09s")]
    [InlineData(0, 0, 9, "09s")]
    [InlineData(0, 0, 0, "00s")]
    [InlineData(16, 0, 0, "16h 00m")]
    public void The_countdown_shows_the_two_largest_parts_with_two_digits(int h, int m, int s, string texto) =>
        Assert.Equal(texto, TempoDeBau.Texto(new TimeSpan(h, m, s)));
}
