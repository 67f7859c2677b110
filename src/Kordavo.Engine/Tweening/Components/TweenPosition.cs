/*
 * Blends From and To by the base tweener's eased factor and writes the result as the node's
 * position.
 */
using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens this node's local position (or its world position with <see cref="WorldSpace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>
    /// Checked on every read and write, so changing it mid-play applies From and To in the other
    /// space.
    /// </summary>
    public bool WorldSpace { get; set; }

    public Vector3 Value
    {
        get => WorldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (WorldSpace) Node.Position = value;
            else Node.LocalPosition = value;
        }
    }

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
