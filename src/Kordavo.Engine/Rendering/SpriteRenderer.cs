using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// A painted sprite on a flat rectangle in the node's local x/y plane (visible from both sides). Its height runs
/// along local y, so a trail grows along the axis its node turns towards the highway.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>A name of the sprite painter registry.</summary>
    public string SpriteName { get; set; } = "Branco";

    public Color Color { get; set; } = Color.white;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle at the node's origin: (0.5, 0.5) centre, (0.5, 0) bottom middle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Sprites draw from low to high order, then back to front.</summary>
    public int SortingOrder { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>The rectangle's corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var min = new Vector2(-Pivot.X * Size.X, -Pivot.Y * Size.Y);
        var max = min + Size;
        corners[0] = new Vector3(min.X, min.Y, 0);
        corners[1] = new Vector3(min.X, max.Y, 0);
        corners[2] = new Vector3(max.X, max.Y, 0);
        corners[3] = new Vector3(max.X, min.Y, 0);
    }
}
