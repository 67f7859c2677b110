namespace Kordavo.Engine;

public readonly record struct RaycastHit(Collider collider, float distance, System.Numerics.Vector3 point);

/// <summary>Ray casts against colliders and the trigger events between them.</summary>
public static class Physics
{
    private static readonly List<Collider> Colliders = new();
    private static readonly HashSet<long> Touching = new();
    private static readonly List<long> Ended = new();
    private static readonly Dictionary<int, Collider> ById = new();
    private static readonly List<LiveBox> Live = new();
    private static readonly List<long> Candidates = new();
    private static readonly List<int> Open = new();
    private static float[] SweepStarts = [];
    private static int[] SweepOrder = [];

    private readonly record struct LiveBox(Collider Collider, System.Numerics.Vector3 Min, System.Numerics.Vector3 Max);

    internal static void Reset()
    {
        Colliders.Clear();
        Touching.Clear();
        Ended.Clear();
        ById.Clear();
        Live.Clear();
        Candidates.Clear();
        Open.Clear();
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
        // One pass over the colliders: the live ones with their boxes.
        Live.Clear();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsLive) continue;
            var (min, max) = c.WorldBounds();
            Live.Add(new LiveBox(c, min, max));
        }
        FindCandidates();
        // The overlaps begin in the order of a check of every trigger against every collider, in the order they
        // were added: the broad phase only leaves out the pairs that cannot touch.
        var lastTrigger = -1;
        System.Numerics.Vector3 tmin = default, tmax = default;
        foreach (var pair in Candidates)
        {
            var ti = (int)(pair >> 32);
            var t = Live[ti].Collider;
            var other = Live[(int)(pair & 0xFFFFFFFF)];
            if (!t.IsLive || !other.Collider.IsLive) continue;
            if (ti != lastTrigger)
            {
                (tmin, tmax) = t.WorldBounds();
                lastTrigger = ti;
            }
            if (!Overlaps(tmin, tmax, other.Min, other.Max)) continue;
            if (!Touching.Add(Key(t, other.Collider))) continue;
            Send(t, other.Collider, enter: true);
        }
    }

    // Sort and sweep: the live boxes in order of their start along the axis where they spread most; a box can only
    // touch the boxes still open when it starts. Each pair with a trigger is kept as (trigger, other) by their
    // places in the live list, sorted, as a check of every trigger against every collider would meet them.
    private static void FindCandidates()
    {
        Candidates.Clear();
        var n = Live.Count;
        if (n < 2) return;
        var axis = SpreadAxis();
        if (SweepStarts.Length < n)
        {
            SweepStarts = new float[n * 2];
            SweepOrder = new int[n * 2];
        }
        for (var i = 0; i < n; i++)
        {
            SweepStarts[i] = Along(Live[i].Min, axis);
            SweepOrder[i] = i;
        }
        Array.Sort(SweepStarts, SweepOrder, 0, n);
        Open.Clear();
        for (var s = 0; s < n; s++)
        {
            var e = SweepOrder[s];
            var start = SweepStarts[s];
            var w = 0;
            for (var k = 0; k < Open.Count; k++)
            {
                var o = Open[k];
                if (Along(Live[o].Max, axis) < start) continue;
                Open[w++] = o;
                Pair(o, e);
            }
            Open.RemoveRange(w, Open.Count - w);
            Open.Add(e);
        }
        Candidates.Sort();
    }

    private static void Pair(int i, int j)
    {
        var a = Live[i].Collider;
        var b = Live[j].Collider;
        if (a.Node == b.Node || (!a.IsTrigger && !b.IsTrigger)) return;
        // A pair of triggers is seen once, from the lower id.
        var aFirst = a.IsTrigger && (!b.IsTrigger || a.id < b.id);
        var (t, o) = aFirst ? (i, j) : (j, i);
        Candidates.Add(((long)t << 32) | (uint)o);
    }

    private static int SpreadAxis()
    {
        var lo = new System.Numerics.Vector3(float.MaxValue);
        var hi = new System.Numerics.Vector3(float.MinValue);
        for (var i = 0; i < Live.Count; i++)
        {
            var centre = (Live[i].Min + Live[i].Max) * 0.5f;
            lo = System.Numerics.Vector3.Min(lo, centre);
            hi = System.Numerics.Vector3.Max(hi, centre);
        }
        var spread = hi - lo;
        return spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
    }

    private static float Along(System.Numerics.Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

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
