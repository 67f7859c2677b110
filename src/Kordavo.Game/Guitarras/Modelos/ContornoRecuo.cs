using System.Numerics;

namespace Kordavo.Game;

/// <summary>Insets of outlines that stay clean lines at tight bends and narrow parts.</summary>
public static partial class Contorno
{
    /// <summary>
    /// Moves every point inwards by <paramref name="d"/> (outwards when negative) along the corner normals. Inwards,
    /// no point moves more than ~half the wood's thickness there, so a narrow horn or a spike never folds over.
    /// </summary>
    public static List<Vector2> Recuo(IReadOnlyList<Vector2> pts, float d)
    {
        var normais = Normais(pts);
        var recuos = d > 0 ? Recuos(pts, normais, d) : null;
        var saida = new List<Vector2>(pts.Count);
        for (var i = 0; i < pts.Count; i++) saida.Add(pts[i] - normais[i] * (recuos == null ? d : recuos[i]));
        return SemLacos(saida);
    }

    /// <summary>
    /// Where an inset curls into a small loop (round a tight bend), the loop's points all move to the place where
    /// the line crosses itself; the count of points stays the same, so rings of points still line up.
    /// </summary>
    public static List<Vector2> SemLacos(List<Vector2> pts)
    {
        var n = pts.Count;
        var alcance = Math.Max(3, n / 4);
        for (var i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            for (var k = alcance; k >= 2; k--)
            {
                var j = (i + k) % n;
                if (!Cruzam(a, b, pts[j], pts[(j + 1) % n], out var x)) continue;
                for (var m = 1; m <= k; m++) pts[(i + m) % n] = x;
                break;
            }
        }
        return pts;
    }

    private static bool Cruzam(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 x)
    {
        x = default;
        var r = b - a;
        var s = d - c;
        var den = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(den) < 1e-9f) return false;
        var w = c - a;
        var t = (w.X * s.Y - w.Y * s.X) / den;
        var u = (w.X * r.Y - w.Y * r.X) / den;
        if (t <= 1e-5f || t >= 1 - 1e-5f || u <= 1e-5f || u >= 1 - 1e-5f) return false;
        x = a + r * t;
        return true;
    }

    /// <summary>The outline without repeated points (a loop collapsed by <see cref="SemLacos"/> leaves some).</summary>
    public static List<Vector2> SemRepetidos(IReadOnlyList<Vector2> pts)
    {
        var r = new List<Vector2>();
        foreach (var p in pts)
            if (r.Count == 0 || Vector2.DistanceSquared(r[^1], p) > 1e-8f) r.Add(p);
        while (r.Count > 1 && Vector2.DistanceSquared(r[0], r[^1]) <= 1e-8f) r.RemoveAt(r.Count - 1);
        return r;
    }

    /// <summary>
    /// How far each point may move inwards, up to <paramref name="d"/>: less than the curve's radius at a
    /// convex bend and half the wood's thickness, eased over the neighbours so the inset stays a clean line.
    /// </summary>
    public static float[] Recuos(IReadOnlyList<Vector2> pts, Vector2[] normais, float d)
    {
        var n = pts.Count;
        var espessura = Espessuras(pts, normais);
        var limite = new float[n];
        for (var i = 0; i < n; i++)
        {
            var raio = MathF.Min(RaioDaCurva(pts, i, 1), RaioDaCurva(pts, i, 2));
            limite[i] = MathF.Min(d, MathF.Min(raio * 0.8f, espessura[i] * 0.45f));
        }
        var r = new float[n];
        for (var i = 0; i < n; i++)
        {
            var m = limite[i];
            for (var k = -4; k <= 4; k++) m = MathF.Min(m, limite[((i + k) % n + n) % n] + MathF.Abs(k) * 0.25f * d);
            r[i] = MathF.Max(m, 0);
        }
        return r;
    }

    // The radius of the circle through a point and its neighbours k steps away, at a convex bend (else endless).
    private static float RaioDaCurva(IReadOnlyList<Vector2> pts, int i, int k)
    {
        var n = pts.Count;
        var a = pts[((i - k) % n + n) % n];
        var b = pts[i];
        var c = pts[(i + k) % n];
        var cruz = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
        if (cruz <= 1e-9f) return float.MaxValue;
        return Vector2.Distance(a, b) * Vector2.Distance(b, c) * Vector2.Distance(c, a) / (2 * cruz);
    }

    /// <summary>Outward normals at the points of a counter-clockwise outline (mean of the two edges).</summary>
    public static Vector2[] Normais(IReadOnlyList<Vector2> pts)
    {
        var n = pts.Count;
        var r = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = pts[(i + n - 1) % n];
            var b = pts[i];
            var c = pts[(i + 1) % n];
            var normal = Normal(a, b) + Normal(b, c);
            r[i] = normal.LengthSquared() < 1e-12f ? Normal(b, c) : Vector2.Normalize(normal);
        }
        return r;
    }

    /// <summary>How far the outline's far side is from each point, straight inwards (the wood's thickness there).</summary>
    public static float[] Espessuras(IReadOnlyList<Vector2> pts, Vector2[] normais)
    {
        var n = pts.Count;
        var r = new float[n];
        for (var i = 0; i < n; i++)
        {
            var o = pts[i];
            var dir = -normais[i];
            var melhor = float.MaxValue;
            for (var j = 0; j < n; j++)
            {
                var k = (j + 1) % n;
                if (j == i || k == i || j == (i + n - 1) % n) continue;
                var t = Raio(o, dir, pts[j], pts[k]);
                if (t > 1e-4f && t < melhor) melhor = t;
            }
            r[i] = melhor;
        }
        return r;
    }

    // Distance along a ray to a segment, or −1 when it misses.
    private static float Raio(Vector2 o, Vector2 dir, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var den = dir.X * e.Y - dir.Y * e.X;
        if (MathF.Abs(den) < 1e-9f) return -1;
        var w = a - o;
        var t = (w.X * e.Y - w.Y * e.X) / den;
        var u = (w.X * dir.Y - w.Y * dir.X) / den;
        return u >= 0 && u <= 1 ? t : -1;
    }
}
