namespace Kordavo.Game.Musicas;

/// <summary>Chart difficulty. The match's `qualDificuldade` (1 easy, 2 medium, 3 hard) is this value plus one.</summary>
public enum Difficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
