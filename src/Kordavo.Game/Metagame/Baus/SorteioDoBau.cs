namespace Kordavo.Game.Metagame;

/// <summary>
/// The contents of a chest: gold, money and cards by type, the card rarity by one draw v in [0, 1], then the
/// player's stage multiplier (gold and money rounded half to even, card counts rounded up; the reward chest's
/// cards are never multiplied).
/// </summary>
public static class SorteioDoBau
{
    public const int Comum = 1;
    public const int Rara = 2;
    public const int Lendaria = 3;

    /// <summary>The reward chest of a rewarded advert.</summary>
    public const int Rewarded = 5;

    /// <summary>
    /// Draws a chest of type 1..5. <paramref name="entre"/> gives a uniform integer between its two bounds, both
    /// included; <paramref name="v"/> is the opening's one draw in [0, 1].
    /// </summary>
    public static ConteudoDoBau Sorteia(int tipo, float v, Func<int, int, int> entre)
    {
        var cartas = entre(20, 30);
        var raridade = Comum;
        var (ouro, dinheiro) = tipo switch
        {
            2 => (3, entre(70, 89)),
            3 => (5, entre(80, 99)),
            4 => (10, entre(300, 499)),
            Rewarded => (1, entre(40, 199)),
            _ => (1, entre(50, 69)),
        };
        switch (tipo)
        {
            case 4:
                (cartas, raridade) = (1, Lendaria);
                break;
            case Rewarded:
                (cartas, raridade) = v > 0.91f ? (1, Rara) : (5, Comum);
                break;
            default:
                var (rara, lendaria) = Limites(tipo);
                if (v > rara) (cartas, raridade) = (entre(5, 7), Rara);
                if (v > lendaria) (cartas, raridade) = (1, Lendaria);
                break;
        }
        return new ConteudoDoBau(ouro, dinheiro, cartas, raridade);
    }

    /// <summary>The stage multiplier applied to a drawn chest.</summary>
    public static ConteudoDoBau Multiplica(ConteudoDoBau c, int tipo, float multiplicador)
    {
        // Through decimal, so a multiplier such as 1.1 counts as 1.1 and not as the float just above it.
        var m = (double)(decimal)multiplicador;
        var ouro = (int)Math.Round(m * c.ouro, MidpointRounding.ToEven);
        var dinheiro = (int)Math.Round(m * c.dinheiro, MidpointRounding.ToEven);
        var cartas = tipo == Rewarded ? c.cartas : (int)Math.Ceiling(m * c.cartas);
        return c with { ouro = ouro, dinheiro = dinheiro, cartas = cartas };
    }

    /// <summary>The v above which types 1..3 give rare, and then legendary, cards.</summary>
    public static (float Rara, float Lendaria) Limites(int tipo) => tipo switch
    {
        2 => (0.61f, 0.97f),
        3 => (0.41f, 0.95f),
        _ => (0.81f, 0.99f),
    };

    /// <summary>The multiplier of the player's stage ("estagio"), 1 where the table has none.</summary>
    public static float MultiplicadorDoEstagio(int estagio, IReadOnlyList<float>? tabela)
    {
        if (estagio <= 0 || tabela == null || tabela.Count == 0) return 1f;
        return tabela[Math.Min(estagio, tabela.Count) - 1];
    }
}
