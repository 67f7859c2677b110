using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// On the guitar grid a drag goes where the finger first heads: up and down scrolls the grid, sideways moves the
/// menu's strip of sections (as a drag anywhere else in the menu does).
/// </summary>
public sealed class ArrastoDuplo : Behaviour, IDragStartHandler, IDragHandler, IDragEndHandler
{
    private ScrollView? escolhido;
    private bool decidido;

    public void OnDragStart()
    {
        escolhido = null;
        decidido = false;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!decidido)
        {
            decidido = true;
            var grade = ScrollView.FindFor(Node);
            escolhido = MathF.Abs(delta.X) > MathF.Abs(delta.Y) && grade?.Node.Parent is { } acima ? ScrollView.FindFor(acima) : grade;
            escolhido?.Press(true);
        }
        escolhido?.Drag(delta);
    }

    public void OnDragEnd()
    {
        escolhido?.Press(false);
        escolhido = null;
        decidido = false;
    }

    protected override void OnDisable() => OnDragEnd();
}
