namespace Kordavo.Game;

/// <summary>What a match opened directly needs (the play command, tests): the song, a difficulty and a guitar's values.</summary>
public sealed record PartidaDireta
{
    public int Musica { get; init; } = 1;

    /// <summary>1 easy, 2 medium, 3 hard; null keeps the choice by stage and wins in a row.</summary>
    public int? Dificuldade { get; init; }

    public int PontosHabilidade { get; init; } = GuitarraInicial.PontosHabilidade;

    public int PontosResistencia { get; init; } = GuitarraInicial.PontosResistencia;

    public float MultiplicadorHabilidade { get; init; } = GuitarraInicial.MultiplicadorHabilidade;

    public float MultiplicadorFans { get; init; } = GuitarraInicial.MultiplicadorFans;

    public int MultiplicadorXP { get; init; } = GuitarraInicial.MultiplicadorXP;

    /// <summary>Seconds between the scene's start and the controller being switched on (the opening's camera flight).</summary>
    public float Espera { get; init; } = 0.6f;
}
