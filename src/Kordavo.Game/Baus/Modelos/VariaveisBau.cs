using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>On each chest model: the lid, which the opening screens turn about its hinge.</summary>
public sealed class VariaveisBau : Component
{
    public Node tampa = null!;
}
