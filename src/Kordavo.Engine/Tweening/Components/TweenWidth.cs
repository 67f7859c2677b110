using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens the width of the widget on this node.</summary>
public sealed class TweenWidth : UITweener
{
    private Widget? widget;

    public float From { get; set; } = 100f;

    public float To { get; set; } = 100f;

    public float Value
    {
        get => Target?.Width ?? 0f;
        set
        {
            if (Target is { } w) w.Width = value;
        }
    }

    private Widget? Target => widget ??= GetComponent<Widget>();

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
