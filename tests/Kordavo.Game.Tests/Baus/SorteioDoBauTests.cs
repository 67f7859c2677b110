/*
 * Checks the chest table and the stage multiplier as pure calculations, with the draw and the
 * random ranges passed in. Sorteia turns a type and a draw into gold, money, cards and rarity, and
 * Multiplica then scales that result without touching the rarity.
 */
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Baus;

public class SorteioDoBauTests
{
    // Every random range answers its lowest value, so the table's own numbers show.
    private static int Menor(int a, int b) => a;

    /// <summary>
    /// The draws sit on both sides of the limits: for type 1, 0.81 is still common with 20 cards
    /// and 0.82 is already rare with 5. Type 4 is legendary even at 0, and type 5 has amounts of
    /// its own, with 5 common cards or 1 rare.
    /// </summary>
    [Theory]
    [InlineData(1, 0.81f, 1, 50, 20, 1)]
    [InlineData(1, 0.82f, 1, 50, 5, 2)]
    [InlineData(1, 0.99f, 1, 50, 5, 2)]
    [InlineData(1, 0.995f, 1, 50, 1, 3)]
    [InlineData(2, 0.61f, 3, 70, 20, 1)]
    [InlineData(2, 0.62f, 3, 70, 5, 2)]
    [InlineData(2, 0.98f, 3, 70, 1, 3)]
    [InlineData(3, 0.41f, 5, 80, 20, 1)]
    [InlineData(3, 0.42f, 5, 80, 5, 2)]
    [InlineData(3, 0.96f, 5, 80, 1, 3)]
    [InlineData(4, 0f, 10, 300, 1, 3)]
    [InlineData(5, 0.91f, 1, 40, 5, 1)]
    [InlineData(5, 0.92f, 1, 40, 1, 2)]
    public void Each_chest_pays_its_gold_money_and_cards_by_its_type_and_the_one_draw(int tipo, float v, int ouro, int dinheiro, int cartas, int raridade) =>
        Assert.Equal(new ConteudoDoBau(ouro, dinheiro, cartas, raridade), SorteioDoBau.Sorteia(tipo, v, Menor));

    /// <summary>
    /// Money is forced to 61 because the lowest values, 50 and 40, give no half at 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 2, 92, 30)]
    [InlineData(1, 0.999f, 2, 92, 2)]
    [InlineData(5, 0.5f, 2, 92, 5)]
    [InlineData(5, 0.95f, 2, 92, 1)]
    public void The_stage_multiplier_rounds_gold_and_money_half_to_even_and_cards_up_but_never_the_bonus_chests_cards(int tipo, float v, int ouro, int dinheiro, int cartas)
    {
        // 1.5 x gold 1 = 1.5 -> 2; 1.5 x money 61 = 91.5 -> 92; 1.5 x 20 cards = 30; 1.5 x 1 card = 2.
        var c = SorteioDoBau.Sorteia(tipo, v, (a, b) => a == 50 || a == 40 ? 61 : a);
        var m = SorteioDoBau.Multiplica(c, tipo, 1.5f);
        Assert.Equal((ouro, dinheiro, cartas), (m.ouro, m.dinheiro, m.cartas));
        Assert.Equal(c.cartaRaridade, m.cartaRaridade);
    }

    [Fact]
    public void Half_to_even_keeps_an_exact_half_on_the_even_side()
    {
        // Gold 1.25 goes to 1, money 62.5 to the even 62 where rounding halves up would give 63,
        // and cards 26.25 up to 27.
        var m = SorteioDoBau.Multiplica(new ConteudoDoBau(1, 50, 21, 1), 2, 1.25f);
        Assert.Equal((1, 62, 27), (m.ouro, m.dinheiro, m.cartas));
    }
}
