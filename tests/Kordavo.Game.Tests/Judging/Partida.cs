using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

/// <summary>The guitar values and match values a test plays with.</summary>
public sealed record Partida
{
    public int pontosHabilidade { get; init; } = 1000;
    public float multiplicadorHabilidade { get; init; } = 1f;
    public int pontosResistencia { get; init; } = 10;

    /// <summary>The target; null takes the stage table's for <see cref="estagio"/> and <see cref="fase"/>.</summary>
    public int? pontosNecessarios { get; init; } = 100000;
    public int estagio { get; init; } = 1;
    public int fase { get; init; } = 1;
    public int tutorial { get; init; } = 90;
    public int recordeAtual { get; init; }
    public int pontosTotalEvento { get; init; }
    public float fps { get; init; } = 60f;
    public Modo modo { get; init; } = Modo.Normal;

    /// <summary>The easy and medium charts of the match (the given chart is the hard one and the default for both).</summary>
    public SongData? facil { get; init; }
    public SongData? medio { get; init; }
}
