using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens the height of the widget on this node.</summary>
public sealed class TweenHeight : WidgetNumberTween<Widget>
{
    public TweenHeight() => From = To = 100f;

    protected override float Read(Widget widget) => widget.Height;

    protected override void Write(Widget widget, float value) => widget.Height = value;
}
