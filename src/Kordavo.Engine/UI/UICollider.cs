using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// Makes a node touchable. Its rectangle is the node's widget rectangle, or <see cref="Size"/> around
/// <see cref="Center"/> when a size is given, or the whole screen with <see cref="CoversScreen"/>. It takes its
/// place in the draw order from the widget on its node (or from <see cref="Depth"/> in its panel without one), and
/// the top-most collider under a finger gets the touch; one with no handlers (an input blocker) just swallows it.
/// Events go first to the subscribers of the events below, then to enabled behaviours of the same node that
/// implement <see cref="IClickHandler"/>, <see cref="IPressHandler"/>, <see cref="IDragStartHandler"/>,
/// <see cref="IDragHandler"/>, <see cref="IDragEndHandler"/> or <see cref="IHoverHandler"/>. A copy of a node keeps
/// the event subscribers of its template as they are; handlers inside a copied template should use the interfaces.
/// </summary>
public sealed class UICollider : Behaviour
{
    /// <summary>Own rectangle size in local units; null uses the widget's rectangle.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Centre of the own rectangle in local units (used with <see cref="Size"/>).</summary>
    public Vector2 Center { get; set; }

    /// <summary>Catch every point of the screen whatever the node's transform (full-screen blockers).</summary>
    public bool CoversScreen { get; set; }

    /// <summary>
    /// The scroll view its drags move when it takes no drags itself; null = the nearest one on the node or above it.
    /// Lets a fixed background behind a list drag the list.
    /// </summary>
    public ScrollView? DragScrollView { get; set; }

    /// <summary>Place in its panel's draw order when the node has no widget.</summary>
    public int Depth { get; set; }

    /// <summary>Touchable or not; the same state as <see cref="Behaviour.Enabled"/>.</summary>
    public bool IsEnabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public event Action? onClick;

    public event Action<bool>? onPress;

    public event Action? onDragStart;

    public event Action<Vector2>? onDrag;

    public event Action? onDragEnd;

    public event Action<bool>? onHover;

    /// <summary>The node's widget, if any.</summary>
    public Widget? Widget => Node.GetComponent<Widget>();

    /// <summary>The touch rectangle in the node's local space (empty when it has neither size nor widget).</summary>
    public UIRect LocalRect
    {
        get
        {
            if (Size is { } size) return UIRect.FromCenter(Center, size);
            var w = Widget;
            if (w == null) return new UIRect(0, 0, 0, 0);
            w.Prepare();
            var (min, max) = w.LocalRect;
            return new UIRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>True when a UI point lies on the rectangle, grown by <paramref name="margin"/> UI units (clipping not considered).</summary>
    public bool Contains(Vector2 uiPoint, float margin = 0f)
    {
        if (CoversScreen) return true;
        if (!UIMath.TryUIToLocal(Node, uiPoint, out var local)) return false;
        var r = LocalRect;
        if (r.IsEmpty) return false;
        if (margin > 0)
        {
            var s = Node.LossyScale;
            var mx = s.X != 0 ? margin / MathF.Abs(s.X) : 0f;
            var my = s.Y != 0 ? margin / MathF.Abs(s.Y) : 0f;
            r = new UIRect(r.XMin - mx, r.YMin - my, r.XMax + mx, r.YMax + my);
        }
        return r.Contains(local);
    }

    /// <summary>Somebody listens to drags (then drags go to this collider instead of an enclosing scroll view).</summary>
    public bool HandlesDrag
    {
        get
        {
            if (onDrag != null || onDragStart != null || onDragEnd != null) return true;
            var comps = Node.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is IDragHandler or IDragStartHandler or IDragEndHandler && comps[i] is Behaviour { IsActiveAndEnabled: true }) return true;
            return false;
        }
    }

    internal void RaiseClick()
    {
        Guard(onClick);
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IClickHandler h && Live(comps[i])) Guard(h, static x => x.OnClick());
    }

    internal void RaisePress(bool pressed)
    {
        Guard(onPress, pressed);
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IPressHandler h && Live(comps[i])) Guard(h, pressed, static (x, p) => x.OnPress(p));
    }

    internal void RaiseDragStart()
    {
        Guard(onDragStart);
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IDragStartHandler h && Live(comps[i])) Guard(h, static x => x.OnDragStart());
    }

    internal void RaiseDrag(Vector2 delta)
    {
        Guard(onDrag, delta);
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IDragHandler h && Live(comps[i])) Guard(h, delta, static (x, d) => x.OnDrag(d));
    }

    internal void RaiseDragEnd()
    {
        Guard(onDragEnd);
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IDragEndHandler h && Live(comps[i])) Guard(h, static x => x.OnDragEnd());
    }

    internal void RaiseHover(bool isOver)
    {
        Guard(onHover, isOver);
        var comps = Node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IHoverHandler h && Live(comps[i])) Guard(h, isOver, static (x, o) => x.OnHover(o));
    }

    private static bool Live(Component c) => c is Behaviour { IsActiveAndEnabled: true };

    private void Guard(Action? handler)
    {
        if (handler == null) return;
        try { handler(); }
        catch (Exception e) when (Swallow(e)) { }
    }

    private void Guard<T>(Action<T>? handler, T arg)
    {
        if (handler == null) return;
        try { handler(arg); }
        catch (Exception e) when (Swallow(e)) { }
    }

    private void Guard<THandler>(THandler handler, Action<THandler> call)
    {
        try { call(handler); }
        catch (Exception e) when (Swallow(e)) { }
    }

    private void Guard<THandler, T>(THandler handler, T arg, Action<THandler, T> call)
    {
        try { call(handler, arg); }
        catch (Exception e) when (Swallow(e)) { }
    }

    // A failing handler is logged like any game code and does not stop the touch routing (tests let it fly).
    private bool Swallow(Exception e)
    {
        Log.Write($"{e.GetType().Name} in a UI event handler on '{Name}': {e.Message}");
        return !GameLoop.RethrowExceptions;
    }
}
