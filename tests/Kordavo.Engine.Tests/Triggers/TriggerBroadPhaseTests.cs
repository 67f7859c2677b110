using System.Numerics;
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Triggers;

/// <summary>The trigger check's broad phase finds exactly the overlaps a check of every pair finds, in the same order.</summary>
public class TriggerBroadPhaseTests
{
    private sealed class Ear : Behaviour
    {
        public static readonly List<string> Heard = new();

        protected internal override void OnTriggerEnter(Collider other) => Heard.Add(Node.Name + ">" + other.Node.Name);
    }

    [Theory]
    [InlineData(1, 0)] // boxes spread along x
    [InlineData(2, 2)] // along z, as notes on a highway
    [InlineData(3, 1)] // along y
    public void Random_boxes_begin_the_same_overlaps_in_the_same_order_as_every_pair_checked(int seed, int axis)
    {
        using var host = new TestHost();
        Ear.Heard.Clear();
        var rng = new System.Random(seed);
        var colliders = new List<Collider>();
        for (var i = 0; i < 120; i++)
        {
            var node = new Node("c" + i);
            var along = rng.Next(120) * 0.5f;
            var across = rng.Next(6) * 0.5f;
            node.LocalPosition = axis switch { 0 => new Vector3(along, across, 0), 1 => new Vector3(across, along, 0), _ => new Vector3(across, 0, along) };
            var c = node.AddComponent<Collider>();
            // Places on a half-unit grid and whole sizes, so many boxes only touch at an edge (which counts).
            c.Size = new Vector3(1 + rng.Next(3), 1 + rng.Next(3), 1 + rng.Next(3));
            c.IsTrigger = rng.Next(3) == 0;
            // A second collider on some nodes never touches its own node.
            if (rng.Next(10) == 0) node.AddComponent<Collider>().IsTrigger = true;
            node.AddComponent<Ear>();
            colliders.AddRange(node.GetComponents<Collider>());
        }
        host.Frame();
        Assert.Equal(EveryPair(colliders), Ear.Heard);
        Assert.NotEmpty(Ear.Heard);
    }

    // What a check of each trigger against every collider, in the order they were added, sends.
    private static List<string> EveryPair(List<Collider> all)
    {
        var heard = new List<string>();
        var seen = new HashSet<(Collider, Collider)>();
        foreach (var t in all.Where(c => c.IsTrigger))
        {
            var (tmin, tmax) = t.WorldBounds();
            foreach (var o in all)
            {
                if (o == t || o.Node == t.Node || (o.IsTrigger && o.id < t.id)) continue;
                var (omin, omax) = o.WorldBounds();
                var overlap = tmin.X <= omax.X && tmax.X >= omin.X && tmin.Y <= omax.Y && tmax.Y >= omin.Y && tmin.Z <= omax.Z && tmax.Z >= omin.Z;
                if (!overlap || !seen.Add(t.id < o.id ? (t, o) : (o, t))) continue;
                // Both nodes hear it: the trigger's first.
                heard.Add(t.Node.Name + ">" + o.Node.Name);
                heard.Add(o.Node.Name + ">" + t.Node.Name);
            }
        }
        return heard;
    }
}
