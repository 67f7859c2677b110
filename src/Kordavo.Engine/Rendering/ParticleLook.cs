namespace Kordavo.Engine;

/// <summary>How the particles of the emitter on the same node are drawn: a sprite name and a blend.</summary>
public sealed class ParticleLook : Component
{
    public string SpriteName { get; set; } = "Brilho";

    public BlendMode Blend { get; set; } = BlendMode.Additive;

    public int SortingOrder { get; set; } = 10;
}
