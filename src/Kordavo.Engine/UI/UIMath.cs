using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>Small geometry helpers of the UI.</summary>
internal static class UIMath
{
    /// <summary>
    /// The point of a node's local x/y plane that lies under a UI point, looking along +z (as the UI camera does).
    /// False when the node is scaled to nothing or seen edge-on.
    /// </summary>
    public static bool TryUIToLocal(Node node, Vector2 ui, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(node.LocalToWorld, out var inv)) return false;
        var o = Vector3.Transform(new Vector3(ui, 0), inv);
        var d = Vector3.TransformNormal(Vector3.UnitZ, inv);
        if (MathF.Abs(d.Z) < 1e-6f) return false;
        var t = -o.Z / d.Z;
        local = new Vector2(o.X + d.X * t, o.Y + d.Y * t);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>The screen in UI space: centred on the origin, virtual height 1920.</summary>
    public static UIRect ScreenRect => UIRect.FromCenter(Vector2.Zero, new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight));

    /// <summary>Exponential approach factor for one frame: frame-rate independent, 0 with no time.</summary>
    public static float Approach(float strength, float deltaTime) => deltaTime <= 0 ? 0f : 1f - MathF.Exp(-strength * deltaTime);
}
