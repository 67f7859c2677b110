namespace Kordavo.Game;

/// <summary>
/// One match as the balance sees it: the guitar's values at its level, how well the player plays
/// (the share of notes hit, misses spread evenly), and the chart's shape. A <see cref="resistencia"/>
/// of 0 or less means HP is not counted (tutorial and garage matches).
/// </summary>
public sealed record PerfilPartida(int pontosHabilidade, float multiplicadorHabilidade, int resistencia, float precisao, int notas)
{
    /// <summary>Share of the notes that carry a sustain trail.</summary>
    public float parteSustain { get; init; } = Balanco.ParteSustain;

    /// <summary>Seconds a held sustain scores, on average (the judging looks half a beat ahead).</summary>
    public float segundosSustain { get; init; } = Balanco.SegundosSustain;

    /// <summary>Unjudged notes on screen when the special reaches level 4 and clears them.</summary>
    public int notasNaTela { get; init; } = Balanco.NotasNaTela;
}
