using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>An axis-aligned rectangle in UI space (units, y up), given by its minimum and maximum corners.</summary>
public readonly record struct UIRect(float XMin, float YMin, float XMax, float YMax)
{
    /// <summary>No clipping: contains every point.</summary>
    public static readonly UIRect Infinite = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static UIRect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, center.X + size.X * 0.5f, center.Y + size.Y * 0.5f);

    public float Width => XMax - XMin;

    public float Height => YMax - YMin;

    public Vector2 Center => new((XMin + XMax) * 0.5f, (YMin + YMax) * 0.5f);

    public Vector2 Min => new(XMin, YMin);

    public Vector2 Max => new(XMax, YMax);

    public bool IsInfinite => float.IsNegativeInfinity(XMin) && float.IsNegativeInfinity(YMin) && float.IsPositiveInfinity(XMax) && float.IsPositiveInfinity(YMax);

    /// <summary>True when nothing lies inside (a clip that hides everything).</summary>
    public bool IsEmpty => !(XMax > XMin) || !(YMax > YMin);

    /// <summary>Edges count as inside, so a point on the border of two rectangles hits both.</summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    public bool Overlaps(UIRect other) => other.XMin <= XMax && other.XMax >= XMin && other.YMin <= YMax && other.YMax >= YMin;

    public UIRect Intersect(UIRect other) =>
        new(MathF.Max(XMin, other.XMin), MathF.Max(YMin, other.YMin), MathF.Min(XMax, other.XMax), MathF.Min(YMax, other.YMax));

    /// <summary>The smallest rectangle that holds four points (the transformed corners of a rectangle).</summary>
    public static UIRect Bounds(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        new(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
}
