using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The "Menu" scene: the metagame.</summary>
public static class CenaMenu
{
    public static void Construir(Scene cena) => Cenas.Sobreviventes();
}
