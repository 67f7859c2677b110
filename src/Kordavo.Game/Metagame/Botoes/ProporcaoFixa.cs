using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>Keeps a widget's height in proportion to its width, so an icon whose width is tweened does not stretch.</summary>
public sealed class ProporcaoFixa : Behaviour
{
    /// <summary>Height per unit of width.</summary>
    public float proporcao = 1f;

    protected override void LateUpdate()
    {
        var w = GetComponent<Widget>();
        if (w != null) w.Height = w.Width * proporcao;
    }
}
