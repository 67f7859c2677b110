using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The parts of a stage's neck: two leapfrogging segments, their special overlays and the four bonus flaps.</summary>
public sealed class VariaveisDeBraco : Behaviour
{
    public Node braco1 = null!;
    public Node braco2 = null!;
    public Node especial1 = null!;
    public Node especial2 = null!;
    public Node bonus1 = null!;
    public Node bonus2 = null!;
    public Node bonus3 = null!;
    public Node bonus4 = null!;
}
