/*
 * Checks the triangle winding and normals of generated meshes, since a wrong winding turns a
 * surface inside out. The tests take each triangle's cross product as its geometric normal and
 * compare it with the stored vertex normals, the direction from the mesh's centre or the viewing
 * direction. Closed shapes run through one theory, which takes names from Shapes and builds each
 * mesh with Make; flat shapes and mirrored parts have tests of their own.
 */
using System.Numerics;

namespace Kordavo.Engine.Tests.Rendering;

public class PrimitivesTests
{
    public static TheoryData<string> Shapes => new() { "box", "rounded", "cylinder", "tube", "sphere", "extrusion", "bevelled" };

    /// <summary>
    /// The last arm serves "bevelled" and any name without an arm, so a shape added to Shapes needs
    /// its own arm here to be tested.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(2, 1, 3)),
        "rounded" => Primitives.RoundedBox(new Vector3(2, 1, 3), 0.3f, 3),
        "cylinder" => Primitives.Cylinder(1, 2, 16),
        "tube" => Primitives.Tube(1, 0.6f, 2, 16),
        "sphere" => Primitives.Sphere(1, 8, 12),
        "extrusion" => Extrusion.Extrude(Outline(clockwise: true), 0.5f),
        _ => Extrusion.Extrude(Outline(clockwise: false), 0.5f, 0.1f, 3),
    };

    // A guitar-body-like concave outline, in either winding.
    private static Vector2[] Outline(bool clockwise)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 32; i++)
        {
            var a = 2 * MathF.PI * i / 32;
            // The radius shrinks with the square of the sine, and less on the negative x side: at
            // 45° it is 1 - 0.35 × 0.5 = 0.825, at 135° it is 1 - 0.35 × 0.5 × 0.3 = 0.9475.
            var r = 1f - 0.35f * MathF.Pow(MathF.Sin(a), 2) * (MathF.Cos(a) > 0 ? 1 : 0.3f);
            pts.Add(new Vector2(MathF.Cos(a) * r * 1.3f, MathF.Sin(a) * r));
        }
        // Rising angles run anticlockwise with y up, so reversing the list gives the clockwise
        // winding.
        if (clockwise) pts.Reverse();
        return pts.ToArray();
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_face_outwards_with_unit_normals(string shape)
    {
        var mesh = Make(shape);
        var (min, max) = mesh.Bounds;
        var centre = (min + max) * 0.5f;
        var idx = mesh.Indices;
        var facingOut = 0;
        var counted = 0;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = mesh.Positions[idx[i]];
            var b = mesh.Positions[idx[i + 1]];
            var c = mesh.Positions[idx[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable direction, so it is left out of
            // both counts.
            if (n.LengthSquared() < 1e-10f) continue;
            counted++;
            var mid = (a + b + c) / 3;
            // The sum is not normalised because only the sign of the dot product matters.
            var vertexNormal = mesh.Normals[idx[i]] + mesh.Normals[idx[i + 1]] + mesh.Normals[idx[i + 2]];
            if (Vector3.Dot(n, vertexNormal) > 0) facingOut++;
            // The inner wall of a tube faces its axis; everything else faces away from the centre.
            if (shape != "tube") Assert.True(Vector3.Dot(n, mid - centre) > -1e-4f, $"{shape}: triangle {i / 3} faces inwards");
        }
        Assert.Equal(counted, facingOut);
        foreach (var nrm in mesh.Normals) Assert.InRange(nrm.Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void Flat_shapes_face_the_camera_that_looks_along_plus_z()
    {
        foreach (var mesh in new[] { Primitives.Quad(Vector2.One), Primitives.Disc(1, 12), Primitives.Disc(1, 12, 0.5f) })
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Positions[mesh.Indices[i]];
                var n = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
                // For a viewer looking along +z, a face turned towards them has a normal with
                // negative z.
                if (n.LengthSquared() > 1e-10f) Assert.True(n.Z < 0, $"{mesh.Name} triangle {i / 3}");
            }
        }
    }

    [Fact]
    public void Appending_a_mirrored_part_keeps_it_facing_out()
    {
        var b = new MeshBuilder();
        // A scale of -1 on one axis reverses the winding. Unless Append turns the index order
        // back, the cross products below point against the stored normals.
        b.Append(Primitives.Box(Vector3.One), Matrix4x4.CreateScale(-1, 1, 1));
        var mesh = b.ToMesh("mirrored");
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var n = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
            Assert.True(Vector3.Dot(n, mesh.Normals[mesh.Indices[i]]) > 0);
        }
    }
}
