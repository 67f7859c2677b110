using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// A box in the node's local space used by ray casts (touch) and trigger events. A trigger reports the
/// colliders that start and stop overlapping it to the behaviours of both nodes.
/// </summary>
public sealed class Collider : Component
{
    private static int nextId;

    internal int id = Interlocked.Increment(ref nextId);

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        id = Interlocked.Increment(ref nextId);
    }

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    public bool Enabled { get; set; } = true;

    public bool IsLive => Enabled && !IsDestroyed && node != null && node.ActiveInHierarchy;

    /// <summary>The world-space box that holds the collider.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var m = Node.LocalToWorld;
        var half = Size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    /// <summary>Distance along the ray to the box, or null when it misses.</summary>
    public float? Raycast(Ray ray)
    {
        var inv = Node.WorldToLocal;
        var o = Vector3.Transform(ray.origin, inv);
        var d = Vector3.TransformNormal(ray.direction, inv);
        var half = Size * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var mina = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var maxa = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < mina || oa > maxa) return null;
                continue;
            }
            var t1 = (mina - oa) / da;
            var t2 = (maxa - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return null;
        }
        if (tmax < 0) return null;
        var tLocal = tmin >= 0 ? tmin : 0;
        var hitWorld = Vector3.Transform(o + d * tLocal, Node.LocalToWorld);
        return Vector3.Distance(ray.origin, hitWorld);
    }
}
