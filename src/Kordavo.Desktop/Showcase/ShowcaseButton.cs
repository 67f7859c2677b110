using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Showcase;

/// <summary>A button that looks pressed (gradient off, 4 units lower) while a finger holds it down.</summary>
public sealed class ShowcaseButton : Behaviour
{
    public Sprite Face { get; set; } = null!;

    private bool pressed;

    protected override void Update()
    {
        var down = false;
        foreach (var t in Input.touches)
        {
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (Contains(UIRoot.FromScreen(t.position))) down = true;
        }
        if (down == pressed) return;
        pressed = down;
        Face.Gradient = !down;
        Face.Node.LocalPosition += new Vector3(0, down ? -4 : 4, 0);
    }

    private bool Contains(Vector2 ui)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        Face.GetWorldCorners(c);
        return ui.X >= c[0].X && ui.X <= c[2].X && ui.Y >= c[0].Y && ui.Y <= c[2].Y;
    }
}
