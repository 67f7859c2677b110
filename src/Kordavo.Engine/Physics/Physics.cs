namespace Kordavo.Engine;

public readonly record struct RaycastHit(Collider collider, float distance, System.Numerics.Vector3 point);

/// <summary>Ray casts against colliders and the trigger events between them.</summary>
public static class Physics
{
    private static readonly List<Collider> Colliders = new();
    private static readonly List<Collider> Triggers = new();
    private static readonly HashSet<long> Touching = new();
    private static readonly List<long> Ended = new();
    private static readonly Dictionary<int, Collider> ById = new();
    private static readonly List<LiveBox> Live = new();

    private readonly record struct LiveBox(Collider Collider, System.Numerics.Vector3 Min, System.Numerics.Vector3 Max);

    internal static void Reset()
    {
        Colliders.Clear();
        Triggers.Clear();
        Touching.Clear();
        Ended.Clear();
        ById.Clear();
        Live.Clear();
    }

    internal static void Register(Collider c)
    {
        Colliders.Add(c);
        ById[c.id] = c;
    }

    internal static void Unregister(Collider c)
    {
        Colliders.Remove(c);
        ById.Remove(c.id);
    }

    /// <summary>The nearest live collider hit within <paramref name="maxDistance"/> on the layers of the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var c in Colliders)
        {
            if (!c.IsLive || (layerMask & (1 << c.Node.Layer)) == 0) continue;
            var d = c.Raycast(ray);
            if (d is not { } dist || dist > maxDistance || dist >= best) continue;
            best = dist;
            hit = new RaycastHit(c, dist, ray.GetPoint(dist));
        }
        return hit.collider != null;
    }

    /// <summary>Sends enter and exit events for the trigger overlaps that began or ended since the last frame.</summary>
    internal static void UpdateTriggers()
    {
        Ended.Clear();
        foreach (var key in Touching)
        {
            var a = (int)(key >> 32);
            var b = (int)(key & 0xFFFFFFFF);
            // A collider that was switched off or destroyed leaves silently.
            if (!ById.TryGetValue(a, out var ca) || !ById.TryGetValue(b, out var cb) || !ca.IsLive || !cb.IsLive)
            {
                Ended.Add(key);
                continue;
            }
            if (!Overlap(ca, cb))
            {
                Ended.Add(key);
                Send(ca, cb, enter: false);
            }
        }
        foreach (var key in Ended) Touching.Remove(key);
        // One pass over the colliders: the live ones with their boxes, so each trigger only looks at what is on.
        Triggers.Clear();
        Live.Clear();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsLive) continue;
            var (min, max) = c.WorldBounds();
            Live.Add(new LiveBox(c, min, max));
            if (c.IsTrigger) Triggers.Add(c);
        }
        foreach (var t in Triggers)
        {
            if (!t.IsLive) continue;
            var (tmin, tmax) = t.WorldBounds();
            for (var i = 0; i < Live.Count; i++)
            {
                var box = Live[i];
                var other = box.Collider;
                if (other == t || !other.IsLive || other.Node == t.Node) continue;
                // A pair of triggers is seen once, from the lower id.
                if (other.IsTrigger && other.id < t.id) continue;
                if (!Overlaps(tmin, tmax, box.Min, box.Max)) continue;
                if (!Touching.Add(Key(t, other))) continue;
                Send(t, other, enter: true);
            }
        }
    }

    private static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    private static bool Overlap(Collider a, Collider b)
    {
        var (amin, amax) = a.WorldBounds();
        var (bmin, bmax) = b.WorldBounds();
        return Overlaps(amin, amax, bmin, bmax);
    }

    private static bool Overlaps(System.Numerics.Vector3 amin, System.Numerics.Vector3 amax, System.Numerics.Vector3 bmin, System.Numerics.Vector3 bmax) =>
        amin.X <= bmax.X && amax.X >= bmin.X && amin.Y <= bmax.Y && amax.Y >= bmin.Y && amin.Z <= bmax.Z && amax.Z >= bmin.Z;

    private static void Send(Collider a, Collider b, bool enter)
    {
        Deliver(a.Node, b, enter);
        if (b.IsLive || !enter) Deliver(b.Node, a, enter);
    }

    private static void Deliver(Node node, Collider other, bool enter)
    {
        var comps = node.components;
        for (var i = 0; i < comps.Count; i++)
        {
            // Like a classic engine, disabled behaviours still hear trigger events.
            if (comps[i] is not Behaviour beh || beh.IsDestroyed) continue;
            try
            {
                if (enter) beh.OnTriggerEnter(other);
                else beh.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Log.Write($"{e.GetType().Name} in a trigger event of {beh.GetType().Name}: {e.Message}");
                if (GameLoop.RethrowExceptions) throw;
            }
        }
    }
}
