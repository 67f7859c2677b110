/*
 * Describes each shape as a signed distance function with a bounding box and hands both to
 * FillShape, which does the pixel loop and the edge blending. The single-colour overloads pass the
 * same colour twice to the gradient versions, and stars and triangles go through FillPolygon.
 * Strokes reuse the distance of the filled shape, folded into a band that stays inside its edge.
 * RadialGlow is the exception: it loops over the pixels itself, because it fades across its whole
 * radius instead of at an edge.
 */
using System.Numerics;

namespace Kordavo.Engine;

/// <summary>The shapes of <see cref="PixelCanvas"/>: rounded rectangles, circles, rings, polygons, stars, lines, glows.</summary>
public sealed partial class PixelCanvas
{
    public void FillRect(float x, float y, float w, float h, Color color) => FillRoundedRect(x, y, w, h, 0, color, color);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) =>
        FillRoundedRect(x, y, w, h, radius, color, color);

    /// <summary>A rounded rectangle with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        // Limits the radius to half the shorter side, where the ends become half circles. A
        // negative width or height makes Clamp throw.
        var r = Math.Clamp(radius, 0, Math.Min(w, h) * 0.5f);
        FillShape(x, y, x + w, y + h, p => RoundedRectDistance(p, x, y, w, h, r), top, bottom);
    }

    /// <summary>An outline of <paramref name="lineWidth"/> drawn inside the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float lineWidth, Color color)
    {
        var r = Math.Clamp(radius, 0, Math.Min(w, h) * 0.5f);
        var half = lineWidth * 0.5f;
        // The band is centred half a line width inside the edge. With a width of 4, distances 0
        // and -4 both give 0, and -2 gives -2, the middle of the line.
        FillShape(x, y, x + w, y + h, p => MathF.Abs(RoundedRectDistance(p, x, y, w, h, r) + half) - half, color, color);
    }

    public static float RoundedRectDistance(Vector2 p, float x, float y, float w, float h, float r)
    {
        var c = new Vector2(x + w * 0.5f, y + h * 0.5f);
        // Offset from an inner rectangle shrunk by r, using symmetry to treat the four corners as
        // one.
        var q = Vector2.Abs(p - c) - new Vector2(w * 0.5f - r, h * 0.5f - r);
        // The first term measures outside the inner rectangle, the second inside it, and
        // subtracting r grows the result back to the rounded edge. For a box at 6,6 of size 116
        // with r 24, the centre gives 0 - 34 - 24 = -58, its distance to the nearest side.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    public void FillCircle(float cx, float cy, float radius, Color color) => FillCircle(cx, cy, radius, color, color);

    public void FillCircle(float cx, float cy, float radius, Color top, Color bottom) =>
        FillShape(cx - radius, cy - radius, cx + radius, cy + radius, p => Vector2.Distance(p, new Vector2(cx, cy)) - radius, top, bottom);

    /// <summary>A ring whose band runs from <paramref name="radius"/> - <paramref name="lineWidth"/> to the radius.</summary>
    public void StrokeCircle(float cx, float cy, float radius, float lineWidth, Color color)
    {
        // The band is measured from its middle line: radius 60 and width 12 give mid 54 and half
        // 6, so the distance is 0 at both 48 and 60.
        var mid = radius - lineWidth * 0.5f;
        var half = lineWidth * 0.5f;
        FillShape(cx - radius, cy - radius, cx + radius, cy + radius, p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - mid) - half, color, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillPolygon(new[] { a, b, c }, color, color);

    public void FillPolygon(IReadOnlyList<Vector2> points, Color color) => FillPolygon(points, color, color);

    /// <summary>A simple polygon (either winding) with a vertical gradient.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color top, Color bottom)
    {
        // Fewer than three points paint nothing. The check must also come before Aggregate, which
        // throws on an empty array.
        if (points.Count < 3) return;
        var pts = points.ToArray();
        var min = pts.Aggregate(Vector2.Min);
        var max = pts.Aggregate(Vector2.Max);
        FillShape(min.X, min.Y, max.X, max.Y, p => PolygonDistance(p, pts), top, bottom);
    }

    public void StrokePolygon(IReadOnlyList<Vector2> points, float lineWidth, Color color)
    {
        if (points.Count < 3) return;
        var pts = points.ToArray();
        var min = pts.Aggregate(Vector2.Min);
        var max = pts.Aggregate(Vector2.Max);
        var half = lineWidth * 0.5f;
        // Takes its band from the inside of the edge, as StrokeRoundedRect does, so an outline
        // drawn over a fill of the same points does not widen it.
        FillShape(min.X, min.Y, max.X, max.Y, p => MathF.Abs(PolygonDistance(p, pts) + half) - half, color, color);
    }

    /// <summary>Signed distance to a polygon: negative inside (even-odd rule).</summary>
    public static float PolygonDistance(Vector2 p, Vector2[] pts)
    {
        var best = float.MaxValue;
        var inside = false;
        // Starting j at the last point includes the closing edge, so callers do not repeat the
        // first point.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            best = MathF.Min(best, SegmentDistance(p, a, b));
            // Counts the edges crossed by a ray towards +x; an odd count means inside. Comparing
            // with > on both ends counts a shared vertex once and skips horizontal edges, which
            // would otherwise divide by zero.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping t keeps the nearest point on the segment: for (0,0) to (10,0) and p (13,4), t
        // drops from 1.3 to 1 and the distance is 5. A segment of zero length is treated as the
        // point a.
        var t = len <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The points of a star (outer and inner radius alternating), the first point straight up.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points, float rotationDegrees = 0)
    {
        var n = Math.Max(2, points);
        var result = new Vector2[n * 2];
        for (var i = 0; i < n * 2; i++)
        {
            // Subtracting 90 degrees points the first tip up, since y runs down, and growing
            // angles go clockwise on screen. Five points give ten vertices 36 degrees apart.
            var a = (rotationDegrees - 90f) * EulerMath.Deg2Rad + MathF.PI * i / n;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return result;
    }

    /// <summary>The corners of a regular polygon, the first corner straight up.</summary>
    public static Vector2[] RegularPolygon(float cx, float cy, float radius, int sides, float rotationDegrees = 0)
    {
        // Smaller counts are raised to 3, so the result can be filled as a polygon.
        var n = Math.Max(3, sides);
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = (rotationDegrees - 90f) * EulerMath.Deg2Rad + 2 * MathF.PI * i / n;
            result[i] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return result;
    }

    public void FillStar(float cx, float cy, float outer, float inner, int points, Color top, Color bottom) =>
        FillPolygon(StarPoints(cx, cy, outer, inner, points), top, bottom);

    /// <summary>A line of <paramref name="lineWidth"/> with round ends.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float lineWidth, Color color)
    {
        // Taking half the width off the segment distance gives the round ends; when a equals b the
        // line becomes a dot. The box grows by the same amount so the ends are not cut off.
        var half = lineWidth * 0.5f;
        var min = Vector2.Min(a, b) - new Vector2(half);
        var max = Vector2.Max(a, b) + new Vector2(half);
        FillShape(min.X, min.Y, max.X, max.Y, p => SegmentDistance(p, a, b) - half, color, color);
    }

    /// <summary>A soft round light: full colour at the centre fading to nothing at the radius.</summary>
    public void RadialGlow(float cx, float cy, float radius, Color color, float falloff = 2f)
    {
        var minX = Math.Max(0, (int)(cx - radius));
        var maxX = Math.Min(Width - 1, (int)MathF.Ceiling(cx + radius));
        var minY = Math.Max(0, (int)(cy - radius));
        var maxY = Math.Min(Height - 1, (int)MathF.Ceiling(cy + radius));
        for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
            {
                // Distance as a fraction of the radius. The box has corners outside the circle,
                // and the test below skips them.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) / radius;
                if (d >= 1) continue;
                // A higher falloff pulls the light towards the centre: halfway out, 2 leaves 0.25
                // of the colour's alpha and 3 leaves 0.125.
                Blend(x, y, color, MathF.Pow(1 - d, falloff));
            }
    }
}
