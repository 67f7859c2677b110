using System.Numerics;

namespace Kordavo.Game;

/// <summary>
/// Flat outlines (bodies, headstocks, pickguards) as closed point lists in the x/y plane, counter-clockwise:
/// smooth curves through control points with rounded corners, mirrored halves, insets, clipping and tests.
/// </summary>
public static class Contorno
{
    /// <summary>A closed curve through the points; corners are filleted with <paramref name="raio"/>, the rest is a centripetal spline.</summary>
    public static List<Vector2> Suave(IReadOnlyList<PontoControle> pontos, float passo = 1.2f, float raio = 1.6f)
    {
        var n = pontos.Count;
        if (n < 3) throw new ArgumentException("an outline needs at least three points", nameof(pontos));
        var linha = new List<Vector2>();
        var cantos = new List<int>();
        for (var i = 0; i < n; i++)
        {
            var p1 = pontos[i];
            var p2 = pontos[(i + 1) % n];
            // A corner breaks the curve: its neighbours see a point carried on along the straight edge instead.
            var p0 = p1.Canto ? 2 * p1.P - p2.P : pontos[(i + n - 1) % n].P;
            var p3 = p2.Canto ? 2 * p2.P - p1.P : pontos[(i + 2) % n].P;
            if (p1.Canto) cantos.Add(linha.Count);
            var passos = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(p1.P, p2.P) / passo));
            for (var k = 0; k < passos; k++) linha.Add(Spline(p0, p1.P, p2.P, p3, (float)k / passos));
        }
        return Orienta(Arredonda(linha, cantos, raio));
    }

    // Centripetal Catmull-Rom (no loops or cusps between uneven points).
    private static Vector2 Spline(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        static float No(float ti, Vector2 a, Vector2 b) => ti + MathF.Max(MathF.Sqrt(Vector2.Distance(a, b)), 1e-4f);
        var t0 = 0f;
        var t1 = No(t0, p0, p1);
        var t2 = No(t1, p1, p2);
        var t3 = No(t2, p2, p3);
        var u = t1 + (t2 - t1) * t;
        var a1 = (t1 - u) / (t1 - t0) * p0 + (u - t0) / (t1 - t0) * p1;
        var a2 = (t2 - u) / (t2 - t1) * p1 + (u - t1) / (t2 - t1) * p2;
        var a3 = (t3 - u) / (t3 - t2) * p2 + (u - t2) / (t3 - t2) * p3;
        var b1 = (t2 - u) / (t2 - t0) * a1 + (u - t0) / (t2 - t0) * a2;
        var b2 = (t3 - u) / (t3 - t1) * a2 + (u - t1) / (t3 - t1) * a3;
        return (t2 - u) / (t2 - t1) * b1 + (u - t1) / (t2 - t1) * b2;
    }

    // Each corner becomes a short curve, so a bevel that insets the outline never folds over a point. The points
    // the curve replaces (within the radius on either side of the corner) are dropped.
    private static List<Vector2> Arredonda(List<Vector2> linha, List<int> cantos, float raio)
    {
        if (cantos.Count == 0 || raio <= 0) return linha;
        var n = linha.Count;
        var curvas = new Dictionary<int, List<Vector2>>();
        var fora = new HashSet<int>();
        foreach (var i in cantos)
        {
            var (antes, iAntes) = Anda(linha, i, -1, raio, fora);
            var (depois, iDepois) = Anda(linha, i, +1, raio, fora);
            var p = linha[i];
            curvas[i] = Enumerable.Range(0, 5).Select(k => k / 4f).Select(t => (1 - t) * (1 - t) * antes + 2 * (1 - t) * t * p + t * t * depois).ToList();
            foreach (var j in iAntes.Concat(iDepois)) fora.Add(j);
        }
        var saida = new List<Vector2>();
        for (var i = 0; i < n; i++)
        {
            if (curvas.TryGetValue(i, out var curva)) saida.AddRange(curva);
            else if (!fora.Contains(i)) saida.Add(linha[i]);
        }
        return saida.Where((q, i) => i == 0 || Vector2.DistanceSquared(q, saida[i - 1]) > 1e-6f).ToList();
    }

    // The point at arc length d from point i in direction dir, and the points passed on the way (stopping at
    // another corner's curve or a quarter of the way round).
    private static (Vector2, List<int>) Anda(List<Vector2> linha, int i, int dir, float d, HashSet<int> tomados)
    {
        var n = linha.Count;
        var atual = linha[i];
        var resto = d;
        var passados = new List<int>();
        for (var k = 1; k < n / 4; k++)
        {
            var j = ((i + dir * k) % n + n) % n;
            var prox = linha[j];
            var seg = Vector2.Distance(atual, prox);
            if (seg >= resto || tomados.Contains(j)) return (atual + (prox - atual) * MathF.Min(1f, resto / MathF.Max(seg, 1e-6f)), passados);
            resto -= seg;
            atual = prox;
            passados.Add(j);
        }
        return (atual, passados);
    }

    public static List<Vector2> Orienta(List<Vector2> pts)
    {
        if (Area(pts) < 0) pts.Reverse();
        return pts;
    }

    public static float Area(IReadOnlyList<Vector2> pts) => Kordavo.Engine.Extrusion.SignedArea(pts);

    public static (Vector2 Min, Vector2 Max) Limites(IEnumerable<Vector2> pts)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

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

    // The outward normal of an edge of a counter-clockwise outline.
    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var e = b - a;
        var l = e.Length();
        return l < 1e-9f ? Vector2.Zero : new Vector2(e.Y, -e.X) / l;
    }

    /// <summary>The part of an outline inside a convex counter-clockwise region (Sutherland–Hodgman).</summary>
    public static List<Vector2> Recorta(IReadOnlyList<Vector2> pts, IReadOnlyList<Vector2> regiaoConvexa)
    {
        var saida = pts.ToList();
        for (var i = 0; i < regiaoConvexa.Count && saida.Count > 0; i++)
        {
            var a = regiaoConvexa[i];
            var b = regiaoConvexa[(i + 1) % regiaoConvexa.Count];
            var entrada = saida;
            saida = new List<Vector2>();
            for (var j = 0; j < entrada.Count; j++)
            {
                var p = entrada[j];
                var q = entrada[(j + 1) % entrada.Count];
                var dp = Lado(a, b, p);
                var dq = Lado(a, b, q);
                if (dp >= 0) saida.Add(p);
                if (dp >= 0 != dq >= 0) saida.Add(p + (q - p) * (dp / (dp - dq)));
            }
        }
        return saida;
    }

    private static float Lado(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    public static bool Contem(IReadOnlyList<Vector2> pts, Vector2 p)
    {
        var dentro = false;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if (a.Y > p.Y != b.Y > p.Y && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) dentro = !dentro;
        }
        return dentro;
    }

    /// <summary>The x where a horizontal line at <paramref name="y"/> crosses the outline, sorted.</summary>
    public static List<float> Cortes(IReadOnlyList<Vector2> pts, float y)
    {
        var xs = new List<float>();
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if (a.Y > y != b.Y > y) xs.Add(a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y));
        }
        xs.Sort();
        return xs;
    }

    /// <summary>The y where a vertical line at <paramref name="x"/> crosses the outline, sorted.</summary>
    public static List<float> CortesVerticais(IReadOnlyList<Vector2> pts, float x) => Cortes(pts.Select(q => new Vector2(q.Y, q.X)).ToList(), x);

    /// <summary>The inside span of the outline at height y that holds x (or the nearest one).</summary>
    public static (float Esquerda, float Direita)? Faixa(IReadOnlyList<Vector2> pts, float y, float x)
    {
        var xs = Cortes(pts, y);
        (float, float)? melhor = null;
        var dist = float.MaxValue;
        for (var i = 0; i + 1 < xs.Count; i += 2)
        {
            var d = x < xs[i] ? xs[i] - x : x > xs[i + 1] ? x - xs[i + 1] : 0;
            if (d < dist)
            {
                dist = d;
                melhor = (xs[i], xs[i + 1]);
            }
        }
        return melhor;
    }

    /// <summary>The highest y of the outline along the vertical line at x.</summary>
    public static float Topo(IReadOnlyList<Vector2> pts, float x)
    {
        var topo = float.MinValue;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if (a.X > x == b.X > x) continue;
            topo = MathF.Max(topo, a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X));
        }
        return topo;
    }

    /// <summary>An ellipse, counter-clockwise.</summary>
    public static List<Vector2> Elipse(Vector2 centro, Vector2 raios, int lados, float rotacaoGraus = 0)
    {
        var r = rotacaoGraus * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        var pts = new List<Vector2>(lados);
        for (var i = 0; i < lados; i++)
        {
            var a = 2 * MathF.PI * i / lados;
            var p = new Vector2(MathF.Cos(a) * raios.X, MathF.Sin(a) * raios.Y);
            pts.Add(centro + new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c));
        }
        return pts;
    }
}
