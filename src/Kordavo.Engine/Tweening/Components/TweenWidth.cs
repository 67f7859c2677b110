using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens the width of the widget on this node.</summary>
public sealed class TweenWidth : WidgetNumberTween<Widget>
{
    public TweenWidth() => From = To = 100f;

    protected override float Read(Widget widget) => widget.Width;

    protected override void Write(Widget widget, float value) => widget.Width = value;
}
