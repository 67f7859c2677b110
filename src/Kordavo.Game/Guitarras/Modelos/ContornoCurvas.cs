using System.Numerics;

namespace Kordavo.Game;

/// <summary>Smooth outlines through control points, with rounded corners.</summary>
public static partial class Contorno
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
}
