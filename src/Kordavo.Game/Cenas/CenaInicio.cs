using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The start-up scene: the game-wide state, the trusted clock and a loading screen.</summary>
public static class CenaInicio
{
    public static void Construir(Scene cena)
    {
        Cenas.Sobreviventes();
        new Node("GerenciaTempo").AddComponent<GerenciaTempo>();
    }
}
