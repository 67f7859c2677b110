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

    /// <summary>The match mode; null keeps the game-wide one.</summary>
    public Modo? Modo { get; init; }

    /// <summary>A stage 1..10 written to "estagioJogado" before the match; null keeps the saved one.</summary>
    public int? Estagio { get; init; }

    /// <summary>A tutorial step written to "tutorial" before the match; null keeps the saved one.</summary>
    public int? Tutorial { get; init; }

    /// <summary>The tutorial step given to a save that was only just created (a fresh practice profile).</summary>
    public int? TutorialDeSaveNovo { get; init; }

    /// <summary>A bot plays the strings.</summary>
    public bool Automatico { get; init; }
}
