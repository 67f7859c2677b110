using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>Tweens how much of the sprite on this node is shown (rings and bars that fill).</summary>
public sealed class TweenFill : UITweener
{
    private Sprite? sprite;

    public float From { get; set; }

    public float To { get; set; } = 1f;

    public float Value
    {
        get => Alvo?.FillAmount ?? 0f;
        set
        {
            if (Alvo is { } s) s.FillAmount = value;
        }
    }

    private Sprite? Alvo => sprite ??= GetComponent<Sprite>();

    protected override void OnSample(float eased, bool finished) => Value = From + (To - From) * eased;
}
