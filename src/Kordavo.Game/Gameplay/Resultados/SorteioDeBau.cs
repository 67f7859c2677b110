namespace Kordavo.Game;

/// <summary>The chest a won match grants: fixed in the three guided matches, else drawn (single 68 %, elite 23 %, epic 7 %, legendary 2 %).</summary>
public static class SorteioDeBau
{
    public const int Single = 1;
    public const int Elite = 2;
    public const int Epico = 3;
    public const int Lendario = 4;

    /// <summary>Hours ahead the provisional unlock time of a new chest lies (the real time is set when unlocking starts).</summary>
    public const int HorasAteDesbloquear = 300;

    /// <summary>The chest type for a tutorial step and a uniform draw <paramref name="r"/> in [0, 1].</summary>
    public static int Tipo(int tutorial, float r) => tutorial switch
    {
        40 => Lendario,
        20 => Epico,
        0 => Elite,
        // The 0.91 step compares in double precision, so a draw of 0.91f itself already counts as epic.
        _ => r > 0.98f ? Lendario : r > 0.91 ? Epico : r > 0.68f ? Elite : Single,
    };

    /// <summary>The localisation key of a chest type's name.</summary>
    public static string Chave(int tipo) => tipo switch
    {
        Single => "singleCase",
        Elite => "eliteCase",
        Epico => "epicCase",
        Lendario => "legendaryCase",
        _ => "rewardedCase",
    };
}
