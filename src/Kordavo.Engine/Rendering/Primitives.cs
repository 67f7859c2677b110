/*
 * Builds box, quad, cylinder, tube, sphere and disc meshes, each call filling a new MeshBuilder
 * with positions, normals and texture coordinates before turning it into a Mesh. Vertices go in as
 * a grid of columns or as outer/inner and bottom/top pairs, and the quad loops compute indices
 * from that exact order, so both loops must change together. Quads list their corners clockwise as
 * seen from the side the normal points to, with x right, y up and z away from the viewer.
 */
using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// Procedural meshes centred on their origin. Flat shapes (quad, disc) lie in the x/y plane and face -z, towards
/// a camera that looks along +z; round shapes (cylinder, tube) stand along y.
/// </summary>
public static class Primitives
{
    // Each box face: outward normal n, and the axes that are right (u) and up (v) when the face is seen from outside.
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    {
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    };

    public static Mesh Box(Vector3 size, Color? color = null) => RoundedBox(size, 0f, 0, color);

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/> in <paramref name="segments"/> steps.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4, Color? color = null)
    {
        var half = size * 0.5f;
        // The radius stops at the smallest half extent, or the bands of opposite edges would
        // overlap: a 2 x 1 x 4 box allows 0.5 at most. A negative size component makes Clamp
        // throw.
        var r = Math.Clamp(radius, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        // Zero selects the sharp box, with two coordinates per axis and so four vertices a face.
        var seg = r <= 0 ? 0 : Math.Max(1, segments);
        var b = new MeshBuilder { Color = color ?? Color.white };
        var innerHalf = half - new Vector3(r);
        foreach (var (n, u, v) in Faces)
        {
            // The dot product with the absolute axis picks one half extent, kept positive: for
            // half (1, 2, 3) and u = -z it gives 3.
            var hu = Vector3.Dot(half, Abs(u));
            var hv = Vector3.Dot(half, Abs(v));
            var hn = Vector3.Dot(half, Abs(n));
            var cu = BandCoordinates(hu, r, seg);
            var cv = BandCoordinates(hv, r, seg);
            // Faces share no vertices, so a sharp box keeps a separate normal per face; start
            // shifts the indices past the earlier faces.
            var start = b.VertexCount;
            foreach (var x in cu)
            {
                foreach (var y in cv)
                {
                    var p = n * hn + u * x + v * y;
                    // Clamping to the box shrunk by r gives the nearest core point, and stepping
                    // out from it by r rounds the surface. On the flat middle d is n * r; at an
                    // edge it tilts 45 degrees, where the neighbouring face reaches the same
                    // position and normal, so no gap opens.
                    var inner = Vector3.Clamp(p, -innerHalf, innerHalf);
                    var d = p - inner;
                    var normal = r > 0 && d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    var pos = r > 0 ? inner + normal * r : p;
                    // Taken from the flat grid point, not the rounded position, so each face spans
                    // 0 to 1; the division needs a size above zero.
                    b.AddVertex(pos, normal, new Vector2((x + hu) / (2 * hu), (y + hv) / (2 * hv)));
                }
            }
            var rows = cv.Length;
            for (var i = 0; i < cu.Length - 1; i++)
                for (var j = 0; j < rows - 1; j++)
                {
                    var a = start + i * rows + j;
                    b.AddQuad(a, a + 1, a + rows + 1, a + rows);
                }
        }
        return b.ToMesh("RoundedBox");
    }

    // Coordinates across one face: the rounded band at each end (spaced so the angles are even), flat between.
    private static float[] BandCoordinates(float half, float r, int seg)
    {
        if (seg == 0) return new[] { -half, half };
        var list = new float[2 * (seg + 1)];
        for (var k = 0; k <= seg; k++)
        {
            // The angle from the face normal is atan(t / r), so the tangent gives equal steps up
            // to 45 degrees and the adjoining face covers the rest. With half 1, r 0.2 and seg 2,
            // t is 0, 0.083, 0.2 and the list ascends: -1, -0.883, -0.8, 0.8, 0.883, 1.
            var t = r * MathF.Tan(MathF.PI / 4f * k / seg);
            list[seg - k] = -half + r - t;
            list[seg + 1 + k] = half - r + t;
        }
        return list;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>A rectangle in the x/y plane facing -z.</summary>
    public static Mesh Quad(Vector2 size, Color? color = null)
    {
        var b = new MeshBuilder { Color = color ?? Color.white };
        var h = size * 0.5f;
        var n = -Vector3.UnitZ;
        var v0 = b.AddVertex(new Vector3(-h.X, -h.Y, 0), n, new Vector2(0, 0));
        var v1 = b.AddVertex(new Vector3(-h.X, h.Y, 0), n, new Vector2(0, 1));
        var v2 = b.AddVertex(new Vector3(h.X, h.Y, 0), n, new Vector2(1, 1));
        var v3 = b.AddVertex(new Vector3(h.X, -h.Y, 0), n, new Vector2(1, 0));
        b.AddQuad(v0, v1, v2, v3);
        return b.ToMesh("Quad");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 24, bool capped = true, Color? color = null) =>
        Tube(radius, 0f, height, segments, capped, color);

    /// <summary>A pipe along y; an inner radius of 0 makes a cylinder, capped at both ends when asked.</summary>
    public static Mesh Tube(float outerRadius, float innerRadius, float height, int segments = 24, bool capped = true, Color? color = null)
    {
        var seg = Math.Max(3, segments);
        var b = new MeshBuilder { Color = color ?? Color.white };
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        Wall(b, outerRadius, y0, y1, seg, outward: true);
        // Without a hole there is no inner wall, and the inner vertices of the caps all fall on
        // the axis, which closes them.
        if (innerRadius > 0) Wall(b, innerRadius, y0, y1, seg, outward: false);
        if (capped)
        {
            Ring(b, outerRadius, innerRadius, y1, seg, up: true);
            Ring(b, outerRadius, innerRadius, y0, seg, up: false);
        }
        return b.ToMesh(innerRadius > 0 ? "Tube" : "Cylinder");
    }

    private static void Wall(MeshBuilder b, float r, float y0, float y1, int seg, bool outward)
    {
        var start = b.VertexCount;
        // Runs to seg inclusive: the last column repeats the first position with u = 1, so the
        // final quad does not run the texture back to 0.
        for (var i = 0; i <= seg; i++)
        {
            var a = 2 * MathF.PI * i / seg;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = outward ? dir : -dir;
            var u = (float)i / seg;
            b.AddVertex(dir * r + new Vector3(0, y0, 0), n, new Vector2(u, 0));
            b.AddVertex(dir * r + new Vector3(0, y1, 0), n, new Vector2(u, 1));
        }
        for (var i = 0; i < seg; i++)
        {
            var bot0 = start + 2 * i;
            var top0 = bot0 + 1;
            var bot1 = bot0 + 2;
            var top1 = bot0 + 3;
            // The inner wall is seen from the axis, so its corners run the other way round to stay
            // clockwise for that viewer.
            if (outward) b.AddQuad(bot0, top0, top1, bot1);
            else b.AddQuad(bot0, bot1, top1, top0);
        }
    }

    private static void Ring(MeshBuilder b, float outer, float inner, float y, int seg, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        // The rim vertices are not shared with the wall, whose normals point sideways, so the edge
        // stays sharp.
        var start = b.VertexCount;
        for (var i = 0; i <= seg; i++)
        {
            var a = 2 * MathF.PI * i / seg;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var uvO = new Vector2(0.5f + 0.5f * dir.X, 0.5f + 0.5f * dir.Z);
            // Texture coordinates map the cap to a circle in the unit square, so inner ones shrink
            // by this ratio: radii 2 and 1 at angle 0 give (1, 0.5) and (0.75, 0.5).
            var ri = inner / outer;
            b.AddVertex(dir * outer + new Vector3(0, y, 0), n, uvO);
            b.AddVertex(dir * inner + new Vector3(0, y, 0), n, new Vector2(0.5f + 0.5f * ri * dir.X, 0.5f + 0.5f * ri * dir.Z));
        }
        for (var i = 0; i < seg; i++)
        {
            var o0 = start + 2 * i;
            var i0 = o0 + 1;
            var o1 = o0 + 2;
            var i1 = o0 + 3;
            if (up) b.AddQuad(o0, i0, i1, o1);
            else b.AddQuad(o0, o1, i1, i0);
        }
    }

    public static Mesh Sphere(float radius, int rings = 12, int segments = 24, Color? color = null)
    {
        // Two rings and three segments are the least that enclose a volume.
        var rg = Math.Max(2, rings);
        var seg = Math.Max(3, segments);
        var b = new MeshBuilder { Color = color ?? Color.white };
        for (var i = 0; i <= seg; i++)
        {
            var th = 2 * MathF.PI * i / seg;
            for (var j = 0; j <= rg; j++)
            {
                // Latitude climbs from -90 to 90 degrees; with 12 rings, j = 6 is the equator.
                // Each column repeats both poles with its own u, and the quads there narrow to
                // triangles.
                var ph = -MathF.PI / 2 + MathF.PI * j / rg;
                var n = new Vector3(MathF.Cos(ph) * MathF.Cos(th), MathF.Sin(ph), MathF.Cos(ph) * MathF.Sin(th));
                b.AddVertex(n * radius, n, new Vector2((float)i / seg, (float)j / rg));
            }
        }
        var rows = rg + 1;
        for (var i = 0; i < seg; i++)
            for (var j = 0; j < rg; j++)
            {
                var a = i * rows + j;
                b.AddQuad(a, a + 1, a + rows + 1, a + rows);
            }
        return b.ToMesh("Sphere");
    }

    /// <summary>A disc (or an annulus when <paramref name="innerRadius"/> &gt; 0) in the x/y plane facing -z.</summary>
    public static Mesh Disc(float radius, int segments = 32, float innerRadius = 0f, Color? color = null)
    {
        var seg = Math.Max(3, segments);
        var b = new MeshBuilder { Color = color ?? Color.white };
        var n = -Vector3.UnitZ;
        var ri = innerRadius / radius;
        for (var i = 0; i <= seg; i++)
        {
            var a = 2 * MathF.PI * i / seg;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            b.AddVertex(new Vector3(d * radius, 0), n, new Vector2(0.5f, 0.5f) + d * 0.5f);
            b.AddVertex(new Vector3(d * innerRadius, 0), n, new Vector2(0.5f, 0.5f) + d * 0.5f * ri);
        }
        for (var i = 0; i < seg; i++)
        {
            // Outer vertices have even indices and inner ones odd; the builder began empty, so no
            // start offset is needed.
            var o0 = 2 * i;
            b.AddQuad(o0, o0 + 1, o0 + 3, o0 + 2);
        }
        return b.ToMesh("Disc");
    }
}
