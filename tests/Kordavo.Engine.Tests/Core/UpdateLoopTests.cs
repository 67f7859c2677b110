/*
 * Guards two optimisations whose failure would go unnoticed: the update loop lists only behaviours
 * that have an Update or LateUpdate, and world positions are recomputed only when read after a
 * change. The first test inspects the lists in Lifecycle and counts calls; the second alternates
 * moves and reads so that a stale position would show.
 */
using System.Numerics;
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Core;

public class UpdateLoopTests
{
    private sealed class Still : Behaviour
    {
    }

    private class Ticking : Behaviour
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    // Inherits its Update: still called.
    private sealed class TickingToo : Ticking
    {
    }

    private sealed class Late : Behaviour
    {
        public int Lates;

        protected internal override void LateUpdate() => Lates++;
    }

    [Fact]
    public void The_loop_holds_only_the_behaviours_with_an_update_of_their_own_and_still_calls_those()
    {
        using var host = new TestHost();
        var n = new Node("n");
        // Still overrides neither method, so these fifty must not appear in either list.
        for (var i = 0; i < 50; i++) n.AddComponent<Still>();
        var a = n.AddComponent<Ticking>();
        var b = n.AddComponent<TickingToo>();
        var late = n.AddComponent<Late>();
        host.Frame();
        host.Frame();
        Assert.Equal(new Behaviour?[] { a, b }, Lifecycle.Updating.Items);
        Assert.Equal(new Behaviour?[] { late }, Lifecycle.LateUpdating.Items);
        Assert.Equal((2, 2, 2), (a.Updates, b.Updates, late.Lates));
        // Switched off and on again, it is called again, once a frame.
        a.Enabled = false;
        // Only b runs in this frame, giving 2 and 3; with a back on, the next gives 3 and 4.
        // Re-enabling appends a to the end, hence the order b, a.
        host.Frame();
        a.Enabled = true;
        host.Frame();
        Assert.Equal(new Behaviour?[] { b, a }, Lifecycle.Updating.Items);
        Assert.Equal((3, 4), (a.Updates, b.Updates));
    }

    [Fact]
    public void A_grandchild_follows_its_root_when_the_root_moves_again_before_it_is_read()
    {
        using var host = new TestHost();
        var root = new Node("root");
        var child = root.AddChild("child");
        var grandchild = child.AddChild("grandchild");
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        // This read matters: it brings the grandchild up to date, so the next move has to mark it
        // as outdated again.
        Assert.Equal(new Vector3(0, 0, 1), grandchild.Position);
        root.LocalPosition = new Vector3(1, 0, 0);
        // Only the root is read: its descendants stay to be worked out, and the walk stops at the dirty child.
        Assert.Equal(new Vector3(1, 0, 0), root.Position);
        // The child is still marked from the first move, so marking may stop there only because
        // the grandchild below it is marked as well.
        root.LocalPosition = new Vector3(2, 0, 0);
        Assert.Equal(new Vector3(2, 0, 1), grandchild.Position);
        child.LocalPosition = new Vector3(0, 3, 0);
        Assert.Equal(new Vector3(2, 3, 1), grandchild.Position);
    }
}
