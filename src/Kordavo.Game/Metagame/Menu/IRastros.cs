using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>The top-bar reward trails: coins or gold fly from a point to the bar's icons (decoration only).</summary>
public interface IRastros
{
    void RastroDinheiro(Node origem, int valor);

    void RastroOuro(Node origem, int valor);
}
