using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>A scene whose screens are still being built: it holds the game-wide objects only.</summary>
public static class CenaProvisoria
{
    public static void Construir(Scene cena) => Cenas.Sobreviventes();
}
