using System.Numerics;

namespace Kordavo.Engine;

/// <summary>One live particle, as the renderer reads it. Position is in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;

    /// <summary>The colour now: the start colour times the emitter's colour over life.</summary>
    public Color Color;

    public Color StartColor;
    public float Age;
    public float Lifetime;

    /// <summary>Share of its life already lived, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;
}
