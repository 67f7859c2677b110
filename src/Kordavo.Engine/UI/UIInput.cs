using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// Routes this frame's touches to the UI's colliders (called by the game loop before the updates). A touch that
/// begins goes to the top-most live collider under it (the one drawn last, inside the clip of its panels); that
/// collider owns the finger until it lifts: it gets press, then either a click (lifted over it, never moved past
/// <see cref="DragThreshold"/>, nothing put in front of it) or drag start / drags / drag end. When the owner
/// does not take drags, the drag moves its <see cref="UICollider.DragScrollView"/> or the nearest enclosing
/// <see cref="ScrollView"/> instead. An owner that is switched off mid-touch gets its release and loses the
/// finger. The mouse pointer drives hover.
/// </summary>
public static partial class UIInput
{
    private static readonly List<FingerState> Fingers = new();
    private static readonly Stack<FingerState> Pool = new();
    private static readonly UIScanner Scanner = new();
    private static readonly List<ScanEntry> Hits = new();
    private static bool hitsStale = true;
    private static readonly (float, float)[] TapFractions = [(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)];

    /// <summary>Movement in UI units beyond which a press becomes a drag (and is no longer a click).</summary>
    public static float DragThreshold { get; set; } = 20f;

    /// <summary>Track the mouse pointer (<see cref="Input.mousePosition"/>) for hover events; a pointer outside the window (the host sets a negative position when it leaves) hovers nothing.</summary>
    public static bool HoverEnabled { get; set; } = true;

    /// <summary>The collider under the mouse pointer at the start of this frame.</summary>
    public static UICollider? HoveredCollider { get; private set; }

    /// <summary>The top-most live collider under a UI point, or null.</summary>
    public static UICollider? ColliderAt(Vector2 uiPoint)
    {
        hitsStale = true;
        return TopAt(uiPoint);
    }

    /// <summary>True when a live collider lies under a screen point (pixels, origin bottom-left). Scans the UI afresh, so call it per touch, not per widget.</summary>
    public static bool IsOverUI(Vector2 screenPoint) => ColliderAt(UIRoot.FromScreen(screenPoint)) != null;

    /// <summary>True when the finger's current touch (or the one that ended this frame) began on a collider.</summary>
    public static bool TouchBeganOnUI(int fingerId) => Find(fingerId)?.OnUI ?? false;

    /// <summary>The collider that owns a finger now, if any.</summary>
    public static UICollider? PressedCollider(int fingerId) => Find(fingerId)?.Owner;

    /// <summary>
    /// A point on the screen where a tap would reach the collider now (its centre, else one of four inner points),
    /// false when it is covered, clipped, off screen or switched off.
    /// </summary>
    public static bool TryFindTapPoint(UICollider collider, out Vector2 uiPoint)
    {
        hitsStale = true;
        uiPoint = default;
        if (!collider.IsActiveAndEnabled) return false;
        var rect = collider.CoversScreen ? UIMath.ScreenRect : collider.LocalRect;
        if (rect.IsEmpty) return false;
        var screen = UIMath.ScreenRect;
        foreach (var (fx, fy) in TapFractions)
        {
            var local = new Vector2(rect.XMin + rect.Width * fx, rect.YMin + rect.Height * fy);
            var world = collider.CoversScreen ? new Vector3(local, 0) : collider.Node.TransformPoint(new Vector3(local, 0));
            var p = new Vector2(world.X, world.Y);
            if (!screen.Contains(p) || TopAt(p) != collider) continue;
            uiPoint = p;
            return true;
        }
        return false;
    }

    internal static void Process()
    {
        for (var i = Fingers.Count - 1; i >= 0; i--)
        {
            if (!Fingers[i].Ended) continue;
            Recycle(Fingers[i]);
            Fingers.RemoveAt(i);
        }
        hitsStale = true;
        UpdateHover();
        Wheel();
        var touches = Input.touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var ui = UIRoot.FromScreen(t.position);
            switch (t.phase)
            {
                case TouchPhase.Began:
                    Begin(t.fingerId, ui);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Move(Find(t.fingerId), ui);
                    break;
                default:
                    End(Find(t.fingerId), ui, t.phase == TouchPhase.Ended);
                    break;
            }
        }
    }

    internal static void Reset()
    {
        foreach (var f in Fingers) Recycle(f);
        Fingers.Clear();
        Hits.Clear();
        hitsStale = true;
        HoveredCollider = null;
        // A fresh engine has no pointer over the window (the input reset leaves the mouse where it was).
        Input.mousePosition = new Vector2(-1, -1);
        DragThreshold = 20f;
        HoverEnabled = true;
        UIRoot.ResetAll();
        UIFonts.Reset();
    }

    /// <summary>The colliders of every active root, each with its draw-order key (roots later in the list on top).</summary>
    internal static List<ScanEntry> CurrentHits()
    {
        if (!hitsStale) return Hits;
        Hits.Clear();
        var roots = UIRoot.All;
        for (var r = 0; r < roots.Count; r++)
        {
            Scanner.Scan(roots[r], widgets: false, colliders: true);
            foreach (var e in Scanner.Entries)
            {
                var hit = e;
                // Later roots draw over earlier ones: lift their ranks above everything before.
                hit.Rank += r << 20;
                Hits.Add(hit);
            }
        }
        hitsStale = false;
        return Hits;
    }

    private static UICollider? TopAt(Vector2 ui)
    {
        var hits = CurrentHits();
        var best = -1;
        for (var i = 0; i < hits.Count; i++)
        {
            var e = hits[i];
            if (!e.Collider!.IsActiveAndEnabled || !e.Clip.Contains(ui) || !e.Collider.Contains(ui)) continue;
            if (best < 0 || e.CompareOrder(hits[best]) > 0) best = i;
        }
        return best < 0 ? null : hits[best].Collider;
    }

    /// <summary>Lifted over the owner (grown by the drag threshold, so a button shrunk by its press still counts) with nothing in front.</summary>
    private static bool ReleasedOver(UICollider owner, Vector2 ui)
    {
        hitsStale = true;
        var hits = CurrentHits();
        var own = -1;
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != owner) continue;
            own = i;
            break;
        }
        if (own < 0 || !hits[own].Clip.Contains(ui) || !owner.Contains(ui, DragThreshold)) return false;
        for (var i = 0; i < hits.Count; i++)
        {
            var e = hits[i];
            if (i == own || e.CompareOrder(hits[own]) <= 0 || !e.Collider!.IsActiveAndEnabled) continue;
            if (e.Clip.Contains(ui) && e.Collider.Contains(ui)) return false;
        }
        return true;
    }

    // The wheel goes to what is under the pointer: a behaviour that takes it, else the scroll view around it.
    private static void Wheel()
    {
        var notches = Input.mouseScrollDelta;
        if (notches == 0) return;
        var mp = Input.mousePosition;
        if (mp.X < 0 || mp.Y < 0 || mp.X >= Screen.width || mp.Y >= Screen.height) return;
        var target = TopAt(UIRoot.FromScreen(mp));
        if (target == null) return;
        var comps = target.Node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IScrollHandler handler || comps[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
            handler.OnScroll(notches);
            return;
        }
        ScrollTarget(target)?.Scroll(notches);
    }

    private static void UpdateHover()
    {
        UICollider? now = null;
        if (HoverEnabled)
        {
            var mp = Input.mousePosition;
            if (mp.X >= 0 && mp.Y >= 0 && mp.X < Screen.width && mp.Y < Screen.height) now = TopAt(UIRoot.FromScreen(mp));
        }
        if (now == HoveredCollider) return;
        var old = HoveredCollider;
        HoveredCollider = now;
        if (old != null && !old.IsDestroyed && old.Node.ActiveInHierarchy) old.RaiseHover(false);
        now?.RaiseHover(true);
        hitsStale = true;
    }

    private static void Begin(int fingerId, Vector2 ui)
    {
        var old = Find(fingerId);
        if (old != null)
        {
            End(old, ui, clicked: false);
            Fingers.Remove(old);
            Recycle(old);
        }
        var st = Pool.Count > 0 ? Pool.Pop() : new FingerState();
        st.FingerId = fingerId;
        st.PressPoint = st.LastPoint = ui;
        Fingers.Add(st);
        var owner = TopAt(ui);
        if (owner == null) return;
        st.Owner = owner;
        st.OnUI = true;
        st.OwnerDrags = owner.HandlesDrag;
        st.Scroll = st.OwnerDrags ? null : ScrollTarget(owner);
        owner.RaisePress(true);
        st.Scroll?.Press(true);
        hitsStale = true;
    }

    private static void Move(FingerState? st, Vector2 ui)
    {
        if (st == null || st.Ended || st.Owner == null) return;
        if (!st.Owner.IsActiveAndEnabled)
        {
            Cancel(st);
            return;
        }
        Vector2 delta;
        if (!st.Dragging)
        {
            if (Vector2.Distance(ui, st.PressPoint) <= DragThreshold) return;
            st.Dragging = true;
            delta = ui - st.PressPoint;
            if (st.OwnerDrags) st.Owner.RaiseDragStart();
        }
        else
        {
            delta = ui - st.LastPoint;
        }
        st.LastPoint = ui;
        if (delta == Vector2.Zero) return;
        if (st.OwnerDrags) st.Owner.RaiseDrag(delta);
        else st.Scroll?.Drag(delta);
        hitsStale = true;
    }

    private static void End(FingerState? st, Vector2 ui, bool clicked)
    {
        if (st == null || st.Ended) return;
        Move(st, ui);
        st.Ended = true;
        var owner = st.Owner;
        if (owner == null) return;
        var click = clicked && !st.Dragging && owner.IsActiveAndEnabled && ReleasedOver(owner, ui);
        Release(st);
        if (click) owner.RaiseClick();
        hitsStale = true;
    }

    /// <summary>The owner was switched off mid-touch: it gets its release and the finger no longer drives anything.</summary>
    private static void Cancel(FingerState st)
    {
        Release(st);
        hitsStale = true;
    }

    private static void Release(FingerState st)
    {
        var owner = st.Owner!;
        var scroll = st.Scroll;
        st.Owner = null;
        st.Scroll = null;
        if (!owner.IsDestroyed && owner.Node.ActiveInHierarchy)
        {
            if (st.Dragging && st.OwnerDrags) owner.RaiseDragEnd();
            owner.RaisePress(false);
        }
        if (scroll != null && !scroll.IsDestroyed) scroll.Press(false);
    }

    private static ScrollView? ScrollTarget(UICollider owner)
    {
        var own = owner.DragScrollView;
        if (own == null) return ScrollView.FindFor(owner.Node);
        return own.IsActiveAndEnabled ? own : null;
    }

    private static FingerState? Find(int fingerId)
    {
        for (var i = 0; i < Fingers.Count; i++)
            if (Fingers[i].FingerId == fingerId) return Fingers[i];
        return null;
    }

    private static void Recycle(FingerState st)
    {
        st.Clear();
        Pool.Push(st);
    }
}
