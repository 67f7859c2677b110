/*
 * Checks the conversion from the engine's space, where a camera looks along +z, to the mirrored
 * right-handed space used for drawing with raylib. The tests send engine points through
 * RightHanded.Point and the converted matrices, then compare the result with the engine's own
 * answer or with OpenGL's conventions. Points, cameras, triangles and model matrices must all be
 * converted together, since mirroring just some of them would misplace or turn the geometry.
 */
using System.Numerics;
using Kordavo.Desktop.Rendering;
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Desktop.Tests.Rendering;

public class RightHandedTests : IDisposable
{
    /// <summary>
    /// No test reads it; as a field it is created before each test's body and disposed after it.
    /// </summary>
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var node = new Node("Cam") { Tag = "MainCamera" };
        node.LocalPosition = position;
        node.LocalEulerAngles = euler;
        var cam = node.AddComponent<Camera>();
        cam.FieldOfView = 45;
        return cam;
    }

    // Engine point → mirrored point → clip space of the converted camera.
    private static Vector4 Clip(Camera cam, Vector3 enginePoint)
    {
        // System.Numerics multiplies row vectors, so view * proj applies the view first. The
        // aspect must belong to the same Screen whose width and height later turn the result into
        // pixels.
        var (view, proj) = RightHanded.CameraMatrices(cam, Screen.aspect);
        return Vector4.Transform(new Vector4(RightHanded.Point(enginePoint), 1), view * proj);
    }

    [Fact]
    public void A_point_ahead_of_a_camera_looking_along_plus_z_is_ahead_of_the_raylib_camera()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var (view, _) = RightHanded.CameraMatrices(cam, Screen.aspect);
        var inView = Vector3.Transform(RightHanded.Point(new Vector3(0, 0, 5)), view);
        // Right-handed cameras look down their -z.
        Assert.Equal(-5f, inView.Z, 4);
        var behind = Vector3.Transform(RightHanded.Point(new Vector3(0, 0, -5)), view);
        Assert.True(behind.Z > 0);
    }

    /// <summary>
    /// Each row holds a camera position, its Euler angles and a world point, three numbers each. In
    /// the third the camera is turned 90 about y, so it looks along +x towards (6, 1, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 3, -8, 20, 0, 0, 1.5f, 0, 4)]
    [InlineData(2, 5, -6, 30, 15, 0, -1.5f, 0, 10)]
    [InlineData(0, 0, 0, 0, 90, 0, 6, 1, 0)]
    [InlineData(1, 1, 1, 10, 200, 5, -3, 0, -4)]
    public void Converted_cameras_put_points_where_the_engine_says_they_are_on_screen(
        float px, float py, float pz, float ex, float ey, float ez, float wx, float wy, float wz)
    {
        var cam = MakeCamera(new Vector3(px, py, pz), new Vector3(ex, ey, ez));
        var world = new Vector3(wx, wy, wz);
        var expected = cam.WorldToScreenPoint(world);
        Assert.True(expected.Z > 0, "the case must be in front of the camera");
        var clip = Clip(cam, world);
        // Dividing by a negative W would flip a point behind the camera into plausible
        // coordinates, so the sign is checked first.
        Assert.True(clip.W > 0);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        Assert.InRange(ndc.Z, -1f, 1f);
        // Maps -1..1 to 0..width, so 0 lands on half the width. Y is not flipped: both sides count
        // it upwards from the bottom edge.
        Assert.Equal(expected.X, (ndc.X + 1) * 0.5f * Screen.width, 1);
        Assert.Equal(expected.Y, (ndc.Y + 1) * 0.5f * Screen.height, 1);
    }

    [Fact]
    public void A_face_towards_the_camera_stays_front_facing_counter_clockwise_after_conversion()
    {
        var cam = MakeCamera(new Vector3(0, 0, -5), Vector3.Zero);
        // The quad faces -z, the camera; engine front faces are clockwise on screen.
        var quad = Primitives.Quad(Vector2.One);
        var i = quad.Indices;
        // The converted camera shows each point at its old place on screen, so the engine's
        // clockwise order would remain; Triangle has to reorder the indices.
        var (a, b, c) = RightHanded.Triangle(i[0], i[1], i[2]);
        var sa = Screen2(Clip(cam, quad.Positions[a]));
        var sb = Screen2(Clip(cam, quad.Positions[b]));
        var sc = Screen2(Clip(cam, quad.Positions[c]));
        // Twice the signed area of the triangle with y up: (0,0), (1,0), (0,1) gives 1, and the
        // reverse order gives -1.
        var cross = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
        Assert.True(cross > 0, "OpenGL's front faces are counter-clockwise in normalised device space");
    }

    [Fact]
    public void Model_matrices_move_mirrored_vertices_to_the_mirrored_world_position()
    {
        var n = new Node("N");
        n.LocalPosition = new Vector3(1, 2, 3);
        n.LocalEulerAngles = new Vector3(30, 60, 10);
        n.LocalScale = new Vector3(2, 1, 0.5f);
        var local = new Vector3(0.3f, -0.7f, 1.1f);
        // Two routes to one place: transform and then mirror, or mirror and then use the converted
        // matrix. Turning on three axes with unequal scales exposes a wrong sign or order that a
        // simpler node would hide.
        var expected = RightHanded.Point(n.TransformPoint(local));
        var actual = Vector3.Transform(RightHanded.Point(local), RightHanded.World(n.LocalToWorld));
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f);
    }

    private static Vector2 Screen2(Vector4 clip) => new(clip.X / clip.W, clip.Y / clip.W);
}
