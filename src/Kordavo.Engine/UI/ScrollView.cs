using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// Drags the content of a clipping <see cref="Panel"/> on the same node: the node moves and the panel's
/// <see cref="Panel.ClipOffset"/> moves the other way, so the clipped window stays put on screen while the children
/// slide through it. The node is expected unrotated and unscaled. Touches that start on a collider inside it and
/// drag (when that collider does not take drags itself) drive it through <see cref="Press"/> and <see cref="Drag"/>.
/// After a release it glides (velocity decaying at <see cref="DampenStrength"/> per second), springs back inside
/// its content bounds when <see cref="RestrictWithinPanel"/>, or lets a <see cref="CenterOnChild"/> snap it. All
/// motion runs on unscaled time with exponential, frame-rate independent springs.
/// </summary>
public sealed class ScrollView : Behaviour
{
    private const float ArriveDistance = 0.1f;
    private const float StopSpeed = 1f;
    private const float VelocitySmoothing = 20f;
    private const float OutOfBoundsDamping = 4f;
    private const float OverdragResistance = 0.5f;

    private Panel? panel;
    private int presses;
    private bool dragStarted;
    private Vector2 velocity;
    private Vector2 frameDrag;
    private Vector2 momentum;
    private bool moving;
    private bool springing;
    private Vector2 springTarget;
    private float springStrength;
    private Action? springDone;
    private Node? centering;
    private Vector2 pressContent;
    internal CenterOnChild? centerOnChild;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    public ScrollDragEffect DragEffect { get; set; } = ScrollDragEffect.MomentumAndSpring;

    /// <summary>Keep the content inside its bounds (springing back after a release).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Ignore drags while the content fits inside the clip region.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Share of the release velocity kept as momentum.</summary>
    public float MomentumAmount { get; set; } = 1f;

    /// <summary>Momentum decay rate per second (the glide covers about velocity / strength units).</summary>
    public float DampenStrength { get; set; } = 9f;

    /// <summary>Strength of the spring that brings the content back inside its bounds.</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Strength of the spring of <see cref="CenterOn"/>.</summary>
    public float CenterStrength { get; set; } = 8f;

    /// <summary>The first drag of a press moved the content.</summary>
    public event Action? onDragStarted;

    /// <summary>The last finger of a dragging press lifted (after the restricting spring was started).</summary>
    public event Action? onDragFinished;

    public event Action? onMomentumMove;

    /// <summary>A glide or spring came to rest.</summary>
    public event Action? onStoppedMoving;

    /// <summary>A <see cref="CenterOn"/> spring arrived: the child is at the centre.</summary>
    public event Action<Node>? onCentered;

    /// <summary>The clipping panel on the node (added when missing).</summary>
    public Panel Panel => panel ??= GetComponent<Panel>() ?? Node.AddComponent<Panel>();

    public bool IsPressed => presses > 0;

    public bool IsDragging => dragStarted;

    public bool IsSpringing => springing;

    /// <summary>Gliding, springing or being dragged.</summary>
    public bool IsMoving => moving || dragStarted;

    /// <summary>Current glide velocity in units per second (the measured drag velocity while pressed).</summary>
    public Vector2 Velocity => presses > 0 ? velocity : momentum;

    /// <summary>Where the content was when the current (or last) press began.</summary>
    public Vector2 PressContentPosition => pressContent;

    /// <summary>The node's local x/y; setting it moves the content and keeps the clip window in place.</summary>
    public Vector2 ContentPosition
    {
        get
        {
            var p = Node.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => MoveRelative(value - ContentPosition);
    }

    /// <summary>The enabled scroll view on the node or the nearest above it, if any.</summary>
    public static ScrollView? FindFor(Node node)
    {
        var sv = node.GetComponentInParent<ScrollView>();
        return sv != null && sv.IsActiveAndEnabled ? sv : null;
    }

    /// <summary>A finger went down (true) or up (false) on the content; the last release starts the glide.</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            if (++presses > 1) return;
            StopMoving();
            velocity = frameDrag = Vector2.Zero;
            dragStarted = false;
            pressContent = ContentPosition;
            return;
        }
        if (presses == 0 || --presses > 0) return;
        Release();
    }

    /// <summary>Moves the content by a finger's movement in UI units (only along the allowed directions).</summary>
    public void Drag(Vector2 uiDelta)
    {
        if (!IsActiveAndEnabled) return;
        if (DisableDragIfFits && !ContentExceedsView()) return;
        var d = Filter(ToParentLocal(uiDelta));
        if (d == Vector2.Zero) return;
        if (!dragStarted)
        {
            dragStarted = true;
            StopMoving();
            onDragStarted?.Invoke();
        }
        var restrict = RestrictWithinPanel && Panel.Clipping;
        if (restrict && DragEffect == ScrollDragEffect.MomentumAndSpring)
        {
            // Pulling past the bounds is allowed but heavier.
            var off = ConstrainOffset();
            if (off.X * d.X < 0) d.X *= OverdragResistance;
            if (off.Y * d.Y < 0) d.Y *= OverdragResistance;
        }
        MoveRelative(d);
        if (restrict && DragEffect != ScrollDragEffect.MomentumAndSpring) MoveRelative(ConstrainOffset());
        frameDrag += d;
    }

    /// <summary>UI units the content moves per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The mouse wheel over the content: a vertical list moves by <see cref="WheelStep"/> per notch, kept in bounds.</summary>
    public void Scroll(float notches)
    {
        if (Movement == ScrollMovement.Horizontal || notches == 0) return;
        if (DisableDragIfFits && !ContentExceedsView()) return;
        StopMoving();
        MoveRelative(new Vector2(0, -notches * WheelStep));
        RestrictWithinBounds(true);
    }

    /// <summary>Moves the content by a delta in the node's parent space, keeping the clip window in place.</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        Node.LocalPosition += new Vector3(delta, 0);
        Panel.ClipOffset -= delta;
    }

    /// <summary>Springs the content to a position (the node's local x/y); <paramref name="onFinished"/> runs on arrival.</summary>
    public void SpringTo(Vector2 contentPosition, float strength, Action? onFinished = null)
    {
        momentum = Vector2.Zero;
        springing = true;
        moving = true;
        springTarget = contentPosition;
        springStrength = strength;
        springDone = onFinished;
        centering = null;
    }

    /// <summary>Springs the content so the child sits at the centre of the clip window, then raises <see cref="onCentered"/>.</summary>
    public void CenterOn(Node child, Action? onFinished = null, float? strength = null)
    {
        var view = Panel.ClipRect.Center;
        var p = Vector3.Transform(child.Position, Node.WorldToLocal);
        var d = Filter(view - new Vector2(p.X, p.Y));
        SpringTo(ContentPosition + d, strength ?? CenterStrength, onFinished);
        centering = child;
    }

    /// <summary>Stops any glide and spring where the content is.</summary>
    public void StopMoving()
    {
        momentum = Vector2.Zero;
        springing = false;
        springDone = null;
        centering = null;
        moving = false;
    }

    /// <summary>
    /// Places the content by fractions of its scrollable range: x 0 = content's left edge at the window's left,
    /// 1 = right edge at the right; y 0 = top edge at the top, 1 = bottom edge at the bottom.
    /// </summary>
    public void SetDragAmount(float x, float y)
    {
        var b = ContentBounds();
        if (b.IsEmpty) return;
        StopMoving();
        var view = Panel.ClipRect;
        var hx = view.Width * 0.5f;
        var hy = view.Height * 0.5f;
        var target = new Vector2(
            b.XMin + hx + (b.XMax - hx - (b.XMin + hx)) * x,
            b.YMax - hy + (b.YMin + hy - (b.YMax - hy)) * y);
        MoveRelative(Filter(view.Center - target));
    }

    /// <summary>Back to the start: content's left and top edges at the window's left and top.</summary>
    public void ResetPosition() => SetDragAmount(0f, 0f);

    /// <summary>Moves the content back inside its bounds, at once or with the spring; false when it was inside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var off = ConstrainOffset();
        if (off.LengthSquared() < ArriveDistance * ArriveDistance) return false;
        if (instant)
        {
            StopMoving();
            MoveRelative(off);
        }
        else
        {
            SpringTo(ContentPosition + off, SpringStrength);
        }
        return true;
    }

    /// <summary>
    /// The move that brings the content inside its bounds: content larger than the window must cover it, smaller
    /// content must lie within it (only along the allowed directions).
    /// </summary>
    public Vector2 ConstrainOffset()
    {
        var b = ContentBounds();
        if (b.IsEmpty) return Vector2.Zero;
        var a = Panel.ClipRect;
        return Filter(new Vector2(Constrain(b.XMin, b.XMax, a.XMin, a.XMax), Constrain(b.YMin, b.YMax, a.YMin, a.YMax)));
    }

    /// <summary>The rectangle of the active widgets below the node, in the node's local space.</summary>
    public UIRect ContentBounds()
    {
        var acc = new BoundsAccumulator(Node.WorldToLocal);
        for (var i = 0; i < Node.ChildCount; i++) Accumulate(Node.GetChild(i), ref acc);
        return acc.Found ? new UIRect(acc.Min.X, acc.Min.Y, acc.Max.X, acc.Max.Y) : new UIRect(0, 0, 0, 0);
    }

    protected internal override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (presses > 0)
        {
            if (dragStarted && dt > 0) velocity = Vector2.Lerp(velocity, frameDrag / dt, UIMath.Approach(VelocitySmoothing, dt));
            frameDrag = Vector2.Zero;
            return;
        }
        if (springing) StepSpring(dt);
        else if (momentum != Vector2.Zero) StepMomentum(dt);
    }

    protected internal override void OnDisable()
    {
        presses = 0;
        dragStarted = false;
        StopMoving();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        panel = null;
        centerOnChild = null;
        presses = 0;
        dragStarted = false;
        velocity = frameDrag = momentum = Vector2.Zero;
        moving = springing = false;
        springDone = null;
        centering = null;
    }

    private void Release()
    {
        var wasDragging = dragStarted;
        dragStarted = false;
        momentum = wasDragging && DragEffect != ScrollDragEffect.None ? velocity * MomentumAmount : Vector2.Zero;
        velocity = Vector2.Zero;
        if (momentum.Length() < StopSpeed) momentum = Vector2.Zero;
        if (momentum != Vector2.Zero) moving = true;
        // With a centring component the snap decides where the content rests, so a tap does not nudge it.
        var centring = centerOnChild != null && centerOnChild.IsActiveAndEnabled;
        if (RestrictWithinPanel && Panel.Clipping && !centring && ConstrainOffset() != Vector2.Zero)
        {
            momentum = Vector2.Zero;
            RestrictWithinBounds(DragEffect == ScrollDragEffect.None);
        }
        if (!wasDragging) return;
        onDragFinished?.Invoke();
        if (centring) centerOnChild!.OnDragFinished();
    }

    private void StepSpring(float dt)
    {
        var pos = ContentPosition;
        var next = Vector2.Lerp(pos, springTarget, UIMath.Approach(springStrength, dt));
        if (Vector2.Distance(next, springTarget) < ArriveDistance)
        {
            next = springTarget;
            springing = false;
        }
        MoveRelative(next - pos);
        if (springing) return;
        var done = springDone;
        var child = centering;
        springDone = null;
        centering = null;
        Stopped();
        done?.Invoke();
        if (child != null) onCentered?.Invoke(child);
    }

    private void StepMomentum(float dt)
    {
        MoveRelative(Filter(momentum * dt));
        onMomentumMove?.Invoke();
        var damp = DampenStrength;
        var restrict = RestrictWithinPanel && Panel.Clipping && !(centerOnChild != null && centerOnChild.IsActiveAndEnabled);
        if (restrict)
        {
            if (DragEffect != ScrollDragEffect.MomentumAndSpring) MoveRelative(ConstrainOffset());
            else if (ConstrainOffset() != Vector2.Zero) damp *= OutOfBoundsDamping;
        }
        momentum *= MathF.Exp(-damp * dt);
        if (momentum.Length() >= StopSpeed) return;
        momentum = Vector2.Zero;
        if (!restrict || !RestrictWithinBounds(false)) Stopped();
    }

    private void Stopped()
    {
        if (!moving) return;
        moving = false;
        onStoppedMoving?.Invoke();
    }

    private bool ContentExceedsView()
    {
        var b = ContentBounds();
        var a = Panel.ClipRect;
        var h = Movement != ScrollMovement.Vertical && b.Width > a.Width + ArriveDistance;
        var v = Movement != ScrollMovement.Horizontal && b.Height > a.Height + ArriveDistance;
        return h || v;
    }

    private Vector2 Filter(Vector2 v) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(v.X, 0),
        ScrollMovement.Vertical => new Vector2(0, v.Y),
        _ => v,
    };

    private Vector2 ToParentLocal(Vector2 uiDelta)
    {
        var parent = Node.Parent;
        if (parent == null) return uiDelta;
        var d = Vector3.TransformNormal(new Vector3(uiDelta, 0), parent.WorldToLocal);
        return new Vector2(d.X, d.Y);
    }

    private static float Constrain(float cmin, float cmax, float amin, float amax)
    {
        var diff = (cmax - cmin) - (amax - amin);
        if (diff > 0)
        {
            amin -= diff;
            amax += diff;
        }
        var off = 0f;
        if (cmin < amin) off += amin - cmin;
        if (cmax > amax) off -= cmax - amax;
        return MathF.Abs(off) < ArriveDistance ? 0f : off;
    }

    private static void Accumulate(Node node, ref BoundsAccumulator acc)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        Span<Vector3> c = stackalloc Vector3[4];
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.IsActiveAndEnabled) continue;
            w.Prepare();
            w.GetWorldCorners(c);
            for (var k = 0; k < 4; k++) acc.Add(c[k]);
        }
        for (var i = 0; i < node.ChildCount; i++) Accumulate(node.GetChild(i), ref acc);
    }

    private struct BoundsAccumulator(Matrix4x4 worldToLocal)
    {
        public Vector2 Min = new(float.MaxValue);
        public Vector2 Max = new(float.MinValue);
        public bool Found;

        public void Add(Vector3 world)
        {
            var p = Vector3.Transform(world, worldToLocal);
            Min = Vector2.Min(Min, new Vector2(p.X, p.Y));
            Max = Vector2.Max(Max, new Vector2(p.X, p.Y));
            Found = true;
        }
    }
}
