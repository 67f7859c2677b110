/*
 * Turns a 2D outline into a closed mesh. Extrude puts the outline in counter-clockwise order, then
 * builds a stack of rings along z, joins neighbouring rings with quads, and closes both ends
 * through Cap with one shared triangulation. The order matters: VertexNormals and Triangulate both
 * assume counter-clockwise points, so SignedArea is checked before either runs. The outline must
 * not cross itself, and neither must its copy shrunk by the bevel, because that copy is what gets
 * triangulated.
 */
using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// A flat outline in the x/y plane made solid along z (front face at -depth/2 facing -z), with its edges rounded
/// by a bevel. Guitar bodies and headstocks are outlines made this way.
/// </summary>
public static class Extrusion
{
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f, int bevelSegments = 3, Color? color = null)
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least three points", nameof(outline));
        // Works on a copy, so reversing the order leaves the caller's list untouched.
        var pts = outline.ToList();
        if (SignedArea(pts) < 0) pts.Reverse();
        // Half the depth is the limit at which the front and back bevels meet. A negative depth
        // makes Clamp throw, since its upper limit falls below zero.
        var bv = Math.Clamp(bevel, 0f, depth * 0.5f);
        var segs = bv <= 0 ? 0 : Math.Max(1, bevelSegments);
        var normals = VertexNormals(pts);
        var b = new MeshBuilder { Color = color ?? Color.white };
        var (min, max) = BoundsOf(pts);
        // The tiny minimum keeps the cap UVs from dividing by zero when the outline has no width
        // or height.
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        var half = depth * 0.5f;

        // Rings along z: the front bevel, the straight wall, the back bevel.
        var rings = new List<(float Z, float Inset, float Side, float Face)>();
        for (var k = 0; k <= segs; k++)
        {
            // The angle goes from 0 (on the face, fully inset, normal along -z) to 90 degrees (on
            // the wall, no inset, normal sideways). With depth 2, bevel 0.5 and two segments, the
            // middle ring is at 45 degrees: z -0.854, inset 0.146. Without a bevel the single ring
            // starts at 90 degrees.
            var a = segs == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / segs;
            rings.Add((-half + bv * (1 - MathF.Cos(a)), bv * (1 - MathF.Sin(a)), MathF.Sin(a), -MathF.Cos(a)));
        }
        // Counts down so that z keeps rising from the wall to the back face; the quads below rely
        // on that order to face outwards.
        for (var k = segs; k >= 0; k--)
        {
            var a = segs == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / segs;
            rings.Add((half - bv * (1 - MathF.Cos(a)), bv * (1 - MathF.Sin(a)), MathF.Sin(a), MathF.Cos(a)));
        }

        // Running length along the outline, with the closing edge included, so the last entry is
        // the full perimeter and u runs from 0 to 1.
        var perimeter = new float[pts.Count + 1];
        for (var i = 0; i < pts.Count; i++) perimeter[i + 1] = perimeter[i] + Vector2.Distance(pts[i], pts[(i + 1) % pts.Count]);
        var n = pts.Count;
        var wallStart = b.VertexCount;
        for (var r = 0; r < rings.Count; r++)
        {
            var (z, inset, side, face) = rings[r];
            // The first point is added again at the end of each ring, because the seam needs u = 1
            // there as well as u = 0. That is why a row holds n + 1 vertices.
            for (var i = 0; i <= n; i++)
            {
                var p = pts[i % n] - normals[i % n] * inset;
                var nn = Vector3.Normalize(new Vector3(normals[i % n] * side, face));
                b.AddVertex(new Vector3(p, z), nn, new Vector2(perimeter[i] / perimeter[n], (float)r / (rings.Count - 1)));
            }
        }
        var row = n + 1;
        for (var r = 0; r < rings.Count - 1; r++)
            for (var i = 0; i < n; i++)
            {
                var a = wallStart + r * row + i;
                b.AddQuad(a, a + 1, a + row + 1, a + row);
            }

        // Same inset as the first and last rings, so the caps meet the sides exactly. They get
        // vertices of their own, which keeps their normals straight along z.
        var cap = pts.Select((p, i) => p - normals[i] * bv).ToList();
        var tris = Triangulate(cap);
        Cap(b, cap, tris, -half, front: true, min, size);
        Cap(b, cap, tris, half, front: false, min, size);
        return b.ToMesh("Extrusion");
    }

    private static void Cap(MeshBuilder b, List<Vector2> cap, List<int> tris, float z, bool front, Vector2 min, Vector2 size)
    {
        var start = b.VertexCount;
        var n = front ? -Vector3.UnitZ : Vector3.UnitZ;
        // UVs are measured against the bounds of the full outline, so a bevelled cap stops short
        // of 0 and 1.
        foreach (var p in cap) b.AddVertex(new Vector3(p, z), n, (p - min) / size);
        for (var i = 0; i < tris.Count; i += 3)
        {
            // Counter-clockwise outline triangles face +z; the front cap turns them round.
            if (front) b.AddTriangle(start + tris[i], start + tris[i + 2], start + tris[i + 1]);
            else b.AddTriangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
        }
    }

    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            // Shoelace sum: positive for counter-clockwise points with y up. The unit square
            // (0,0), (1,0), (1,1), (0,1) adds up to 2 and returns 1.
            a += p.X * q.Y - q.X * p.Y;
        }
        return a * 0.5f;
    }

    // Outward normals at the vertices of a counter-clockwise outline (mean of the two edges).
    private static Vector2[] VertexNormals(List<Vector2> pts)
    {
        var n = pts.Count;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var e0 = Edge(prev, cur);
            var e1 = Edge(cur, next);
            var m = e0 + e1;
            // At a spike that folds straight back the two edge normals cancel out, and normalizing
            // the sum would fail, so the second edge decides.
            result[i] = m.LengthSquared() < 1e-12f ? e1 : Vector2.Normalize(m);
        }
        return result;
    }

    private static Vector2 Edge(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var len = d.Length();
        // The edge direction turned right, which is outwards for counter-clockwise order. Repeated
        // points give zero, leaving the neighbouring edge to set the vertex normal.
        return len < 1e-9f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    private static (Vector2 Min, Vector2 Max) BoundsOf(List<Vector2> pts)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon: index triples, counter-clockwise.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> pts)
    {
        var result = new List<int>();
        var idx = Enumerable.Range(0, pts.Count).ToList();
        var guard = 0;
        // Each pass removes one index, by clipping an ear or dropping a point, and the guard also
        // bounds the number of passes.
        while (idx.Count > 3 && guard++ < pts.Count * pts.Count)
        {
            var clipped = false;
            for (var i = 0; i < idx.Count; i++)
            {
                var a = idx[(i + idx.Count - 1) % idx.Count];
                var bI = idx[i];
                var c = idx[(i + 1) % idx.Count];
                // Skips reflex and collinear corners; only a left turn can be an ear.
                if (Cross(pts[bI] - pts[a], pts[c] - pts[bI]) <= 1e-9f) continue;
                var inside = false;
                foreach (var o in idx)
                {
                    if (o == a || o == bI || o == c) continue;
                    // Points on the triangle's border count as inside too, so a corner touched by
                    // another vertex is not clipped.
                    if (InTriangle(pts[o], pts[a], pts[bI], pts[c]))
                    {
                        inside = true;
                        break;
                    }
                }
                if (inside) continue;
                result.Add(a);
                result.Add(bI);
                result.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // A degenerate outline (collinear or self-touching points): drop a point rather than loop.
            if (!clipped) idx.RemoveAt(0);
        }
        // The last three points form the final triangle. Fewer than three input points give an
        // empty list.
        if (idx.Count == 3) result.AddRange(idx);
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
