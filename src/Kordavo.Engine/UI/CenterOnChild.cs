using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// Snaps the enclosing <see cref="ScrollView"/> so that one of this node's active children sits at the centre of
/// the clip window: after each drag (the nearest child, or the next one past <see cref="NextPageThreshold"/>) and
/// when it is enabled (on its first update, so callbacks registered in any Start are in place).
/// <see cref="onCenter"/> runs as soon as the target is chosen, so the screen can react while the content
/// glides; <see cref="onFinished"/> runs when the content arrives.
/// </summary>
public sealed class CenterOnChild : Behaviour
{
    private ScrollView? scrollView;
    private bool pending;
    private Action? arrived;

    /// <summary>Spring strength of the snap (per second).</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>A drag longer than this (UI units) moves to the neighbouring child even if it is not the nearest; 0 = off.</summary>
    public float NextPageThreshold { get; set; }

    /// <summary>The child chosen last.</summary>
    public Node? CenteredObject { get; private set; }

    /// <summary>A child was chosen to be centred (right away, before the content arrives).</summary>
    public event Action<Node>? onCenter;

    /// <summary>The content arrived at the chosen child.</summary>
    public event Action? onFinished;

    /// <summary>The scroll view it drives: on this node or the nearest above.</summary>
    public ScrollView? ScrollView => scrollView ??= Node.GetComponentInParent<ScrollView>();

    /// <summary>Centres the child nearest to the centre of the window (or the next page after a long drag).</summary>
    public void Recenter()
    {
        pending = false;
        var sv = ScrollView;
        if (sv == null) return;
        if (IsActiveAndEnabled) sv.centerOnChild = this;
        var view = sv.Node.TransformPoint(new Vector3(sv.Panel.ClipRect.Center, 0));
        var target = Nearest(sv, view);
        if (target == null) return;
        if (NextPageThreshold > 0 && CenteredObject != null && CenteredObject.ActiveInHierarchy && CenteredObject.Parent == Node)
        {
            var moved = Axis(sv, sv.ContentPosition - sv.PressContentPosition);
            // Content pulled towards negative coordinates brings the child on the positive side in.
            if (MathF.Abs(moved) > NextPageThreshold) target = Neighbour(sv, CenteredObject, moved < 0 ? 1 : -1) ?? target;
        }
        CenterOn(target);
    }

    /// <summary>Springs the scroll view to a child and reports it through <see cref="onCenter"/>.</summary>
    public void CenterOn(Node target)
    {
        var sv = ScrollView;
        if (sv == null) return;
        pending = false;
        sv.CenterOn(target, arrived ??= Arrived, SpringStrength);
        CenteredObject = target;
        onCenter?.Invoke(target);
    }

    internal void OnDragFinished()
    {
        if (IsActiveAndEnabled) Recenter();
    }

    protected internal override void OnEnable()
    {
        var sv = ScrollView;
        if (sv != null) sv.centerOnChild = this;
        pending = true;
    }

    protected internal override void OnDisable()
    {
        if (scrollView != null && scrollView.centerOnChild == this) scrollView.centerOnChild = null;
        pending = false;
    }

    protected internal override void Update()
    {
        if (pending) Recenter();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        scrollView = null;
        arrived = null;
        pending = false;
        CenteredObject = null;
    }

    private void Arrived() => onFinished?.Invoke();

    private Node? Nearest(ScrollView sv, Vector3 view)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var offset = child.Position - view;
            var d = sv.Movement switch
            {
                ScrollMovement.Horizontal => MathF.Abs(offset.X),
                ScrollMovement.Vertical => MathF.Abs(offset.Y),
                _ => new Vector2(offset.X, offset.Y).Length(),
            };
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = child;
        }
        return best;
    }

    private Node? Neighbour(ScrollView sv, Node from, int direction)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        var origin = Axis(sv, new Vector2(from.Position.X, from.Position.Y));
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child == from || !child.ActiveSelf || child.IsDestroyed) continue;
            var d = (Axis(sv, new Vector2(child.Position.X, child.Position.Y)) - origin) * direction;
            if (d <= 0 || d >= bestDistance) continue;
            bestDistance = d;
            best = child;
        }
        return best;
    }

    private static float Axis(ScrollView sv, Vector2 v) => sv.Movement == ScrollMovement.Vertical ? v.Y : v.X;
}
