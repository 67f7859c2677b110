using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens this node's local Euler angles linearly, so a clock hand can turn a full 360°.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public Vector3 Value
    {
        get => Node.LocalEulerAngles;
        set => Node.LocalEulerAngles = value;
    }

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
