/*
 * Checks how rotation tweens choose their path and where they end. Each test opens a TestHost,
 * starts a tween on a node and advances time with host.Seconds, reading the node partway and at
 * the end. The default mode takes the shortest way, FastBeyond360 turns the full angle given, and
 * LocalAxisAdd turns by an amount about the node's own axes. Final angles are often compared
 * exactly, so a tween must land on its end value without leftover rounding.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;

namespace Kordavo.Engine.Tests.Tweening;

public class RotationTweenTests
{
    private static void AssertSameOrientation(Vector3 expectedEuler, Node node)
    {
        // A quaternion and its negative describe the same orientation, hence the absolute value. A
        // dot above 0.9999 allows a difference of about 1.6 degrees.
        var dot = MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(expectedEuler), node.LocalRotation));
        Assert.True(dot > 0.9999f, $"expected {expectedEuler}, got {node.LocalEulerAngles}");
    }

    [Fact]
    public void The_shortest_way_turns_minus_717_into_a_three_degree_turn()
    {
        using var host = new TestHost();
        var n = new Node("n");
        // -717 plus two full turns is 3, so x only goes from 0 to 3 and stands at 1.5 halfway.
        n.DOLocalRotate(new Vector3(-717, 180, 0), 0.5f).SetEase(Ease.Linear);
        host.Seconds(0.25f);
        Assert.Equal(1.5f, n.LocalEulerAngles.X, 2);
        host.Seconds(0.25f);
        Assert.Equal(new Vector3(3, 180, 0), n.LocalEulerAngles);
    }

    [Fact]
    public void The_shortest_way_crosses_zero_instead_of_going_round()
    {
        using var host = new TestHost();
        var n = new Node("n") { LocalEulerAngles = new Vector3(0, 0, 350) };
        n.DOLocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        host.Seconds(0.5f);
        // Halfway from 350 through 360 to 10 is 360, which Wrap folds to 0. Going the long way
        // round would give 180.
        Assert.Equal(0f, EulerMath.Wrap(n.LocalEulerAngles.Z), 2);
        host.Seconds(0.5f);
        Assert.Equal(10f, n.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Beyond_360_turns_the_full_angle()
    {
        using var host = new TestHost();
        var n = new Node("n");
        n.DOLocalRotate(new Vector3(-717, 180, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.Seconds(0.25f);
        // A quarter of -717 is -179.25: here the angle runs straight through and is not folded on
        // the way.
        Assert.Equal(-179.25f, n.LocalEulerAngles.X, 2);
        host.Seconds(0.25f);
        Assert.Equal(-358.5f, n.LocalEulerAngles.X, 2);
        host.Seconds(0.5f);
        // At the end the angle is stored in its short form, 3 instead of -717.
        Assert.Equal(new Vector3(3, 180, 0), n.LocalEulerAngles);
    }

    [Fact]
    public void An_added_turn_spins_whole_turns_and_ends_at_the_same_angles()
    {
        using var host = new TestHost();
        var n = new Node("n") { LocalEulerAngles = new Vector3(0, 30, 0) };
        // -1080 is three whole turns, so the end looks like the start. Only the checks on the way
        // show that the node turned, by 270 degrees after a quarter of the time.
        n.DOLocalRotate(new Vector3(0, -1080, 0), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear);
        host.Seconds(0.25f);
        AssertSameOrientation(new Vector3(0, 30 - 270, 0), n);
        host.Seconds(0.25f);
        AssertSameOrientation(new Vector3(0, 30 - 540, 0), n);
        host.Seconds(0.5f);
        Assert.Equal(new Vector3(0, 30, 0), n.LocalEulerAngles);
    }

    [Fact]
    public void An_added_turn_is_about_the_nodes_own_axes()
    {
        using var host = new TestHost();
        // Rolled by 90 degrees, the node's own y axis no longer matches the world's. A turn about
        // it keeps Up in place, while one about the world's y axis would move it.
        var n = new Node("n") { LocalEulerAngles = new Vector3(0, 0, 90) };
        var up = n.Up;
        var forward = n.Forward;
        n.DOLocalRotate(new Vector3(0, 90, 0), 0.5f, RotateMode.LocalAxisAdd);
        host.Seconds(0.5f);
        Assert.True(Vector3.Distance(up, n.Up) < 1e-4f, $"own up moved: {up} → {n.Up}");
        // A turn of 90 degrees moves the tip of a unit vector by √2, about 1.41.
        Assert.True(Vector3.Distance(forward, n.Forward) > 1f);
    }

    [Fact]
    public void Turning_in_from_an_added_rotation_lands_exactly_on_the_rest_angles()
    {
        using var host = new TestHost();
        var n = new Node("n") { LocalEulerAngles = new Vector3(10, 20, 0) };
        // From reverses the tween: it starts at the added rotation and ends at the angles the node
        // had when it was made.
        n.DOLocalRotate(new Vector3(0, -1080, 0), 0.7f, RotateMode.LocalAxisAdd).From();
        host.Seconds(0.2f);
        // A dot below 0.999 means the node is still more than about 5 degrees away from rest.
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(10, 20, 0), n.LocalRotation)) < 0.999f);
        host.Seconds(0.5f);
        Assert.Equal(new Vector3(10, 20, 0), n.LocalEulerAngles);
    }

    [Fact]
    public void A_lid_opened_by_an_added_minus_90_and_closed_by_plus_90_is_back_at_rest()
    {
        using var host = new TestHost();
        var lid = new Node("lid");
        lid.DOLocalRotate(new Vector3(-90, 0, 0), 0.4f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        host.Seconds(0.4f);
        // With x at -90 degrees different Euler angles can describe one orientation, so the
        // orientation is compared instead.
        AssertSameOrientation(new Vector3(-90, 0, 0), lid);
        lid.DOLocalRotate(new Vector3(90, 0, 0), 0.4f, RotateMode.LocalAxisAdd).SetEase(Ease.OutCirc);
        host.Seconds(0.4f);
        // The second turn starts from where the first one ended, so any error left by either would
        // show in this exact comparison.
        Assert.Equal(Vector3.Zero, lid.LocalEulerAngles);
    }

    [Fact]
    public void A_world_rotation_accounts_for_the_parent()
    {
        using var host = new TestHost();
        var parent = new Node("p") { LocalEulerAngles = new Vector3(0, 90, 0) };
        var child = parent.AddChild("c");
        child.DORotate(new Vector3(0, 45, 0), 0.5f);
        host.Seconds(0.5f);
        Assert.Equal(45f, child.EulerAngles.Y, 2);
        // The parent already gives 90 of the world angle, so the child needs 45 - 90 = -45, which
        // wraps to 315.
        Assert.Equal(315f, EulerMath.Wrap(child.LocalEulerAngles.Y), 2);
    }
}
