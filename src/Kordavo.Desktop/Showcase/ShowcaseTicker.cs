using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Desktop.Showcase;

/// <summary>Slides a strip of lines up one line every few seconds inside its clipping panel, and wraps round.</summary>
public sealed class ShowcaseTicker : Behaviour
{
    public float Step { get; set; }

    public int Count { get; set; }

    private int shown;

    protected override void Start() => InvokeRepeating(Next, 2.5f, 2.5f);

    private void Next()
    {
        shown = (shown + 1) % Math.Max(1, Count - 2);
        Node.DOLocalMove(new Vector3(0, Step * shown, 0), 0.45f).SetEase(Ease.OutCirc);
    }
}
