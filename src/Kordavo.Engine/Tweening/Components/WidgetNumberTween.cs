using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>A tween component over one number of the widget on its node (its width, height, fill ...): subclasses say which.</summary>
public abstract class WidgetNumberTween<T> : UITweener where T : Widget
{
    private T? target;

    public float From { get; set; }

    public float To { get; set; }

    public float Value
    {
        get => Target is { } t ? Read(t) : 0f;
        set
        {
            if (Target is { } t) Write(t, value);
        }
    }

    private T? Target => target ??= GetComponent<T>();

    protected abstract float Read(T widget);

    protected abstract void Write(T widget, float value);

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
