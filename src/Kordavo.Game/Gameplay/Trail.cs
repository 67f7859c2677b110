using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The three sprites drawn over each other that make a sustain trail; sized and coloured together.</summary>
public sealed class Trail : Behaviour
{
    public SpriteRenderer trailRender = null!;
    public SpriteRenderer trailRender2 = null!;
    public SpriteRenderer trailRender3 = null!;
}
