using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The "Gameplay" scene: one match.</summary>
public static class CenaGameplay
{
    public static void Construir(Scene cena) => Cenas.Sobreviventes();
}
