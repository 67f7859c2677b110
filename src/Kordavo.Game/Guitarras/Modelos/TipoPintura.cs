namespace Kordavo.Game;

/// <summary>How the body's paint is patterned (the texture painted for the guitar).</summary>
public enum TipoPintura
{
    Brilhante,
    Sunburst,
    Acetinada,
    Metalica,
    Glitter,
    Madeira,
    Neon,
    Craquelada,
    Carbono,
    Flame,
    Perola,
    Escamas,
    Galaxia,
    FolhaDeOuro,
    Cromo,
}
