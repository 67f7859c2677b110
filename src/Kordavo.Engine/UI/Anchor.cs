using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// Keeps the widget on its node placed against the screen edges, so bars stay at the top and bottom of a window
/// of any shape. Per axis: with both edges on, the widget spans between them (its size follows); with one edge
/// on, that edge is placed and the size kept; with none, the axis is left alone. Applied when it starts, when it
/// is shown again and whenever the screen size changes. The widget's ancestors are expected unrotated.
/// </summary>
public sealed class Anchor : Behaviour
{
    private int laidWidth = -1;
    private int laidHeight = -1;

    public AnchorEdge Left;
    public AnchorEdge Right;
    public AnchorEdge Bottom;
    public AnchorEdge Top;

    /// <summary>Pins the widget at its current size: its point on <paramref name="side"/> sits that far from the screen's.</summary>
    public void Place(AnchorSide side, Vector2 offset)
    {
        var w = GetComponent<Widget>();
        var scale = Node.LossyScale;
        var width = (w?.Width ?? 0) * MathF.Abs(scale.X);
        var height = (w?.Height ?? 0) * MathF.Abs(scale.Y);
        var (rx, ry) = side switch
        {
            AnchorSide.Left => (0f, 0.5f),
            AnchorSide.Right => (1f, 0.5f),
            AnchorSide.Top => (0.5f, 1f),
            AnchorSide.Bottom => (0.5f, 0f),
            AnchorSide.TopLeft => (0f, 1f),
            AnchorSide.TopRight => (1f, 1f),
            AnchorSide.BottomLeft => (0f, 0f),
            AnchorSide.BottomRight => (1f, 0f),
            _ => (0.5f, 0.5f),
        };
        // The widget's own point on the same side lies rx of its width from its left edge.
        Left = AnchorEdge.At(rx, offset.X - rx * width);
        Right = AnchorEdge.At(rx, offset.X + (1 - rx) * width);
        Bottom = AnchorEdge.At(ry, offset.Y - ry * height);
        Top = AnchorEdge.At(ry, offset.Y + (1 - ry) * height);
        Apply();
    }

    /// <summary>Spans the whole screen, inset by the given UI units.</summary>
    public void Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Left = AnchorEdge.At(0, left);
        Right = AnchorEdge.At(1, -right);
        Bottom = AnchorEdge.At(0, bottom);
        Top = AnchorEdge.At(1, -top);
        Apply();
    }

    /// <summary>Spans the screen's width (inset by the given UI units), leaving the vertical edges as they are.</summary>
    public void FillWidth(float left = 0, float right = 0)
    {
        Left = AnchorEdge.At(0, left);
        Right = AnchorEdge.At(1, -right);
        Apply();
    }

    /// <summary>Places the widget now.</summary>
    public void Apply()
    {
        laidWidth = Screen.width;
        laidHeight = Screen.height;
        var w = GetComponent<Widget>();
        if (w == null || IsDestroyed) return;
        Span<Vector3> c = stackalloc Vector3[4];
        w.GetWorldCorners(c);
        var screen = ScreenInWorld();
        var min = new Vector2(c[0].X, c[0].Y);
        var max = new Vector2(c[2].X, c[2].Y);
        (min.X, max.X) = Axis(Left, Right, screen.XMin, screen.Width, min.X, max.X);
        (min.Y, max.Y) = Axis(Bottom, Top, screen.YMin, screen.Height, min.Y, max.Y);
        var parent = Node.Parent;
        var toParent = parent?.WorldToLocal ?? Matrix4x4.Identity;
        var a = Vector3.Transform(new Vector3(min, 0), toParent);
        var b = Vector3.Transform(new Vector3(max, 0), toParent);
        var s = Node.LocalScale;
        var z = Node.LocalPosition.Z;
        if (s.X != 0) w.Width = MathF.Abs(b.X - a.X) / MathF.Abs(s.X);
        if (s.Y != 0) w.Height = MathF.Abs(b.Y - a.Y) / MathF.Abs(s.Y);
        var lo = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var hi = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        Node.LocalPosition = new Vector3(lo + (hi - lo) * w.Pivot, z);
    }

    protected internal override void Start() => Apply();

    protected internal override void OnEnable()
    {
        if (laidWidth >= 0) Apply();
    }

    protected internal override void Update()
    {
        if (Screen.width != laidWidth || Screen.height != laidHeight) Apply();
    }

    private static (float Min, float Max) Axis(AnchorEdge lo, AnchorEdge hi, float start, float length, float min, float max)
    {
        var size = max - min;
        if (lo.Enabled && hi.Enabled) return (start + lo.Relative * length + lo.Absolute, start + hi.Relative * length + hi.Absolute);
        if (lo.Enabled)
        {
            var m = start + lo.Relative * length + lo.Absolute;
            return (m, m + size);
        }
        if (hi.Enabled)
        {
            var m = start + hi.Relative * length + hi.Absolute;
            return (m - size, m);
        }
        return (min, max);
    }

    // The screen rectangle in world space: the UI root's virtual screen, placed by the root's transform.
    private UIRect ScreenInWorld()
    {
        var r = UIMath.ScreenRect;
        var root = Node.GetComponentInParent<UIRoot>();
        if (root == null) return r;
        var m = root.Node.LocalToWorld;
        return UIRect.Bounds(
            Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
            Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m));
    }
}
