/*
 * The base tweener supplies an eased factor, and the blend of From and To at that factor is
 * written to the node's widget.
 */
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Tweens the colour (alpha included) of the widget on this node.</summary>
public sealed class TweenColor : UITweener
{
    private Widget? widget;

    public Color From { get; set; } = Color.white;

    public Color To { get; set; } = Color.white;

    public Color Value
    {
        get => Target?.Color ?? Color.white;
        set
        {
            if (Target is { } w) w.Color = value;
        }
    }

    /// <summary>
    /// Cached once found; until then each access searches again.
    /// </summary>
    private Widget? Target => widget ??= GetComponent<Widget>();

    /// <summary>
    /// Unclamped because Back eases leave [0, 1].
    /// </summary>
    protected override void OnSample(float eased, bool finished) => Value = Color.LerpUnclamped(From, To, eased);
}
