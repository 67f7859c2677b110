using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// A group of widgets with its own alpha, draw depth and optional clipping rectangle. Every widget belongs to the
/// nearest panel among its node and its ancestors (the UI root counts as a panel of depth 0 when it has none).
/// A disabled panel hides its whole subtree from drawing and from touches.
/// </summary>
public class Panel : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Panels draw in increasing depth; widgets of one panel draw by their own depth.</summary>
    public int Depth { get; set; }

    /// <summary>Clip children to <see cref="ClipRect"/> (local centre and size).</summary>
    public bool Clipping { get; set; }

    public Vector2 ClipCenter { get; set; }

    public Vector2 ClipSize { get; set; } = new(100, 100);

    /// <summary>Offset of the clipped content (scroll views move it).</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>
    /// The clip region in the panel's local space: centre <see cref="ClipCenter"/> + <see cref="ClipOffset"/>.
    /// A scroll view moves the panel's node and the offset the opposite way, so the region stays put on screen.
    /// </summary>
    public UIRect ClipRect => UIRect.FromCenter(ClipCenter + ClipOffset, ClipSize);

    /// <summary>The clip region in UI space (infinite when the panel does not clip).</summary>
    public UIRect WorldClipRect
    {
        get
        {
            if (!Clipping) return UIRect.Infinite;
            var r = ClipRect;
            var m = Node.LocalToWorld;
            return UIRect.Bounds(
                Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
                Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m));
        }
    }

    /// <summary>The nearest panel on the node or above it.</summary>
    public static Panel? Of(Node node) => node.GetComponentInParent<Panel>();

    /// <summary>The intersection of the clip regions of every clipping panel on the node and above it.</summary>
    public static UIRect EffectiveClip(Node node)
    {
        var clip = UIRect.Infinite;
        for (var n = node; n != null; n = n.Parent)
        {
            var panel = n.GetComponent<Panel>();
            if (panel != null && panel.Clipping) clip = clip.Intersect(panel.WorldClipRect);
        }
        return clip;
    }

    /// <summary>True when a UI point lies inside the clip of every clipping panel on the node and above it.</summary>
    public static bool IsPointVisible(Node node, Vector2 uiPoint) => EffectiveClip(node).Contains(uiPoint);
}
