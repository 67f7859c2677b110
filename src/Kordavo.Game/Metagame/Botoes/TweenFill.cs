using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>Tweens how much of the sprite on this node is shown (rings and bars that fill).</summary>
public sealed class TweenFill : WidgetNumberTween<Sprite>
{
    public TweenFill() => To = 1f;

    protected override float Read(Sprite widget) => widget.FillAmount;

    protected override void Write(Sprite widget, float value) => widget.FillAmount = value;
}
