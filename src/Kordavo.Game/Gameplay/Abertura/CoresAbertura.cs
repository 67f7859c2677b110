using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The opening's changing light: its colour tween starts from a colour drawn from the list when the scene starts.</summary>
public sealed class CoresAbertura : Behaviour
{
    public List<Color> cores = new();
    public TweenColor tween = null!;

    protected override void Start()
    {
        if (cores.Count == 0) return;
        tween.From = cores[Random.Range(0, cores.Count)];
    }
}
