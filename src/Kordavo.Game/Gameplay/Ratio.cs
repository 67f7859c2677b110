using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Stretches the stage background to the screen's shape when it is shown.</summary>
public sealed class Ratio : Behaviour
{
    protected override void OnEnable()
    {
        var a = Screen.width == 0 ? 0f : 0.5f * Screen.height / Screen.width;
        Node.LocalScale = new Vector3(1f, 2.2f - a, 1f);
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, p.Y + a / 5f, p.Z);
    }
}
