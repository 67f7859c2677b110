namespace Kordavo.Desktop.Commands;

/// <summary>
/// What chests hold, as the chest screen pays them (before the stage multiplier), and how often a won
/// match grants each type; the balance report and the ladder simulation draw from it.
/// </summary>
public static class ChestOdds
{
    /// <summary>Chests per win: four slots and 2–16 h timers let roughly every other win bring one home.</summary>
    public const double ChestsPerWin = 0.5;

    /// <summary>The type of chest a won ladder match grants for a uniform draw r in [0, 1].</summary>
    public static int TypeOfWin(double r) => r > 0.98 ? 4 : r > 0.91 ? 3 : r > 0.68 ? 2 : 1;

    /// <summary>Share of wins that grant chest type 1..4.</summary>
    public static readonly double[] WinShare = [0, 0.68, 0.23, 0.07, 0.02];

    public static readonly int[] Gold = [0, 1, 3, 5, 10];
    public static readonly (int Min, int Max)[] Money = [(0, 0), (50, 69), (70, 89), (80, 99), (300, 499)];

    /// <summary>Thresholds on one uniform v: above the first the cards are rare, above the second legendary.</summary>
    public static readonly (double Rare, double Legendary)[] Thresholds = [(1, 1), (0.81, 0.99), (0.61, 0.97), (0.41, 0.95), (-1, -1)];

    /// <summary>Card rarity 0..2 and count (before the multiplier) for chest type 1..4 and draws v, a, b.</summary>
    public static (int Rarity, int Cards) Cards(int type, double v, System.Random random)
    {
        var (rare, legendary) = Thresholds[type];
        if (v > legendary) return (2, 1);
        if (v > rare) return (1, random.Next(5, 8));
        return (0, random.Next(20, 31));
    }

    /// <summary>Expected cards of a rarity in one chest of a type, before the multiplier.</summary>
    public static double ExpectedCards(int type, int rarity)
    {
        var (rare, legendary) = Thresholds[type];
        var pLegendary = 1 - Math.Clamp(legendary, 0, 1);
        var pRare = Math.Clamp(legendary, 0, 1) - Math.Clamp(rare, 0, 1);
        var pCommon = 1 - pLegendary - pRare;
        return rarity switch { 0 => pCommon * 25, 1 => pRare * 6, _ => pLegendary };
    }
}
