/*
 * Checks the engine's spatial maths and the features built on it: Euler angles, parent and child
 * transforms, ray casts, camera projection and trigger events, followed by the frame-time
 * smoother. Expected positions are small enough to work out by hand, and most are compared within
 * a tolerance because rotation leaves rounding errors. Box builds the colliders for the physics
 * tests, and only the trigger test needs host.Frame, since enter and exit are reported as frames
 * run.
 */
using System.Numerics;
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds the three angles in degrees, the input vector and the expected result. For
    /// the last row, roll leaves (0, 0, 1) alone, pitch turns it to (0, -1, 0), and yaw leaves that
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]   // yaw turns forward to the right
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]  // pitch down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]   // roll turns right to up
    // z first (right → up), then x (up → forward), then y (forward → right)
    [InlineData(90, 90, 90, 1, 0, 0, 1, 0, 0)]
    // the other order (y, x, z) would end on down instead
    [InlineData(90, 90, 90, 0, 0, 1, 0, -1, 0)]
    public void Euler_angles_rotate_z_then_x_then_y(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var q = EulerMath.FromEuler(ex, ey, ez);
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 270, 180)]
    public void Euler_round_trip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        // Compared as rotations and not as angles, because different angle triples can describe
        // the same rotation.
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // q and -q are the same rotation, hence the absolute value; for unit quaternions a dot
        // product near 1 means almost no angle between them.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void World_position_composes_parent_scale_rotation_and_translation()
    {
        using var host = new TestHost();
        var parent = new Node("p") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2, 2, 2), LocalEulerAngles = new Vector3(0, 90, 0) };
        var child = parent.AddChild("c");
        // Scale comes first, then rotation, then translation: (0, 0, 1) becomes (0, 0, 2), the 90
        // degree yaw turns it to (2, 0, 0), and the parent's position makes it (12, 0, 0).
        child.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(12, 0, 0), child.Position);
        // Setting the world position runs the same steps backwards: (0, 4, 0) relative to the
        // parent, unchanged by the inverse yaw, halved by the scale to (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        // The child keeps its local (0, 2, 0), so its world position follows the parent to (0, 4,
        // 0).
        parent.LocalPosition = Vector3.Zero;
        Near(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        using var host = new TestHost();
        var a = new Node("a") { LocalPosition = new Vector3(5, 0, 0) };
        var b = new Node("b") { LocalPosition = new Vector3(0, 3, 0) };
        var c = a.AddChild("c");
        c.LocalPosition = new Vector3(1, 0, 0);
        // The world position is 5 + 1 = 6 on x beforehand. To keep it under b, the local position
        // must become (6, 0, 0) - (0, 3, 0).
        c.SetParent(b, worldPositionStays: true);
        Near(new Vector3(6, 0, 0), c.Position);
        Near(new Vector3(6, -3, 0), c.LocalPosition);
    }
}

public class PhysicsTests
{
    /// <summary>
    /// Without a size the box is a unit cube centred on its node, reaching 0.5 each way; the
    /// distances and overlaps in the tests rely on that. Layer is an index, which the casts select
    /// with 1 &lt;&lt; layer.
    /// </summary>
    private static Collider Box(string name, Vector3 pos, int layer, bool trigger = false, Vector3? size = null)
    {
        var n = new Node(name) { LocalPosition = pos, Layer = layer };
        var c = n.AddComponent<Collider>();
        c.IsTrigger = trigger;
        c.Size = size ?? Vector3.One;
        return c;
    }

    [Fact]
    public void Ray_casts_find_the_nearest_collider_on_the_masked_layers_within_the_distance()
    {
        using var host = new TestHost();
        var near = Box("near", new Vector3(0, 0, 3), layer: 1);
        var far = Box("far", new Vector3(0, 0, 8), layer: 2);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Physics.Raycast(ray, out var hit, 100, ~0));
        Assert.Same(near, hit.collider);
        // Distance is measured to the surface: the box centred at z = 3 has its front face at 2.5.
        Assert.Equal(2.5f, hit.distance, 3);
        // With only layer 2 in the mask, the nearer box on layer 1 no longer blocks the ray.
        Assert.True(Physics.Raycast(ray, out hit, 100, 1 << 2));
        Assert.Same(far, hit.collider);
        // The front face of far is at 7.5, just beyond a reach of 7.
        Assert.False(Physics.Raycast(ray, out _, 7, 1 << 2));
        far.Node.SetActive(false);
        Assert.False(Physics.Raycast(ray, out _, 100, 1 << 2));
    }

    [Fact]
    public void Camera_rays_through_the_screen_centre_go_forward_and_points_project_back()
    {
        using var host = new TestHost();
        var cam = new Node("cam") { Tag = "MainCamera", LocalPosition = new Vector3(0, 5, -5), LocalEulerAngles = new Vector3(45, 0, 0) }.AddComponent<Camera>();
        Assert.Same(cam, Camera.main);
        // The centre of a 540 by 960 screen. The camera is pitched down 45 degrees, so the central
        // ray runs along (0, -1, 1), normalized.
        var ray = cam.ScreenPointToRay(new Vector2(270, 480));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, -1, 1)), ray.direction) < 1e-4f);
        var p = new Vector3(1, 0.5f, 2);
        var s = cam.WorldToScreenPoint(p);
        var back = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        // The point on the ray nearest to p, found by projecting p onto the unit direction. If
        // projection and unprojection agree, the ray passes through p.
        var closest = back.origin + back.direction * Vector3.Dot(p - back.origin, back.direction);
        Assert.True(Vector3.Distance(p, closest) < 1e-3f);
    }

    private sealed class Zone : Behaviour
    {
        public readonly List<string> Events = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    [Fact]
    public void Triggers_report_enter_and_exit_once_each_and_switched_off_colliders_leave_silently()
    {
        using var host = new TestHost();
        var zone = Box("zone", Vector3.Zero, 0, trigger: true).Node.AddComponent<Zone>();
        var note = Box("note", new Vector3(0, 0, 5), 0);
        var other = Box("other", new Vector3(0, 0, 5), 0);
        host.Frame();
        Assert.Empty(zone.Events);
        // At z = 5 the boxes were clear of the zone, which spans -0.5 to 0.5. At 0.5 they cover 0
        // to 1 and overlap it. Three frames of overlap must give a single enter each.
        note.Node.LocalPosition = new Vector3(0, 0, 0.5f);
        other.Node.LocalPosition = new Vector3(0, 0, 0.5f);
        host.Frame(3);
        Assert.Equal(new[] { "enter note", "enter other" }, zone.Events);
        // Switched off while still inside, other leaves without an exit event; note moves out
        // while active and gets one.
        other.Node.SetActive(false);
        note.Node.LocalPosition = new Vector3(0, 0, -2);
        host.Frame(2);
        Assert.Equal(new[] { "enter note", "enter other", "exit note" }, zone.Events);
    }
}

public class SmoothDeltaTests
{
    [Fact]
    public void Smoothing_conserves_time_and_absorbs_a_hitch_within_half_a_second()
    {
        var s = new DeltaSmoother();
        // A fixed seed gives the same jitter on each run, up to 2 ms either side of a 60th of a
        // second.
        var rng = new System.Random(7);
        double real = 0, smooth = 0;
        double worstAfter = 0;
        var hitchAt = -1.0;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            var dt = 1 / 60f + (float)(rng.NextDouble() - 0.5) * 0.004f;
            if (frame == 1800)
            {
                dt = 0.25f;
                // Taken before dt is added, so the half second allowed for recovery includes the
                // 0.25 s hitch itself.
                hitchAt = real;
            }
            real += dt;
            smooth += s.Next(dt);
            Assert.True(Math.Abs(real - smooth) <= 0.26, "the lag stays bounded");
            // Collects the worst lag before the hitch and from half a second after it; the window
            // between is held only to the 0.26 s bound above.
            if (hitchAt < 0 || real - hitchAt > 0.5) worstAfter = Math.Max(worstAfter, Math.Abs(real - smooth));
        }
        Assert.True(worstAfter < 0.005, $"worst lag outside the hitch window {worstAfter * 1000:F2} ms");
    }

    [Fact]
    public void A_frozen_frame_hands_out_nothing()
    {
        var s = new DeltaSmoother();
        // Fills the smoother with normal frames first, so a zero delta that was merely averaged in
        // would show up as a non-zero result.
        for (var i = 0; i < 10; i++) s.Next(1 / 60f);
        Assert.Equal(0f, s.Next(0f));
    }
}
