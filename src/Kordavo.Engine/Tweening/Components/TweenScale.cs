/*
 * Writes From plus the eased share of To - From as the node's local scale; a factor above 1, as
 * OutBack gives, passes To.
 */
using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens this node's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
