using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens the alpha of the widget on this node, or of its panel when there is no widget.</summary>
public sealed class TweenAlpha : UITweener
{
    private Widget? widget;
    private Panel? panel;

    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    /// <summary>The alpha shown now.</summary>
    public float Value
    {
        get
        {
            Resolve();
            return widget?.Alpha ?? panel?.Alpha ?? 0f;
        }
        set
        {
            Resolve();
            if (widget != null) widget.Alpha = value;
            else if (panel != null) panel.Alpha = value;
        }
    }

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;

    private void Resolve()
    {
        if (widget != null || panel != null) return;
        widget = GetComponent<Widget>();
        if (widget == null) panel = GetComponent<Panel>();
    }
}
