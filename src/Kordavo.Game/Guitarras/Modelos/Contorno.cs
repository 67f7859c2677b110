using System.Numerics;

namespace Kordavo.Game;

/// <summary>
/// Flat outlines (bodies, headstocks, pickguards) as closed point lists in the x/y plane, counter-clockwise:
/// smooth curves through control points (<c>ContornoCurvas</c>), clean insets (<c>ContornoRecuo</c>), clipping and tests.
/// </summary>
public static partial class Contorno
{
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
