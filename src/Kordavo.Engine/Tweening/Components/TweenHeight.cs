using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens the height of the widget on this node.</summary>
public sealed class TweenHeight : UITweener
{
    private Widget? widget;

    public float From { get; set; } = 100f;

    public float To { get; set; } = 100f;

    public float Value
    {
        get => Target?.Height ?? 0f;
        set
        {
            if (Target is { } w) w.Height = value;
        }
    }

    private Widget? Target => widget ??= GetComponent<Widget>();

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
