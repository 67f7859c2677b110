namespace Kordavo.Game;

/// <summary>The starter guitar's match values at level 1, for matches opened without the match opening.</summary>
public static class GuitarraInicial
{
    public const int PontosHabilidade = 1000;
    public const int PontosResistencia = 10;
    public const float MultiplicadorHabilidade = 1f;
    public const float MultiplicadorFans = 1f;
    public const int MultiplicadorXP = 30;
}
