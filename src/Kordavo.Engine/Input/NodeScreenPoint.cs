using System.Numerics;
using Kordavo.Engine.UI;

namespace Kordavo.Engine;

/// <summary>Where a node appears on the screen, in pixels with the origin at the bottom-left.</summary>
public static class NodeScreenPoint
{
    /// <summary>
    /// A UI node maps through the UI root (a widget by the centre of its rectangle); a 3D node through the main
    /// camera. Null when a 3D node has no main camera or lies behind it.
    /// </summary>
    public static Vector2? Of(Node node)
    {
        if (node.GetComponentInParent<UIRoot>() != null)
        {
            var widget = node.GetComponent<Widget>();
            if (widget == null) return UIRoot.ToScreen(node.Position);
            Span<Vector3> corners = stackalloc Vector3[4];
            widget.GetWorldCorners(corners);
            return UIRoot.ToScreen((corners[0] + corners[2]) * 0.5f);
        }
        var cam = Camera.main;
        if (cam == null) return null;
        var p = cam.WorldToScreenPoint(node.Position);
        if (p.Z <= 0) return null;
        return new Vector2(p.X, p.Y);
    }
}
