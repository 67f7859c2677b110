using System.Globalization;
using System.Numerics;

namespace Kordavo.Game;

/// <summary>
/// The template of a body before it is fitted to one guitar: control points, where the bridge sits (as a
/// fraction of the body's height from its bottom), how far the fretboard ends below the body's top at the neck,
/// and knob, switch and pickguard places as fractions (u across, v up) of the body's bounds.
/// </summary>
public sealed record MoldeCorpo(List<PontoControle> Pontos, float FracaoPonte, float RecuoFimEscala)
{
    public Vector2[] Botoes { get; init; } = Array.Empty<Vector2>();

    public Vector2? Chave { get; init; }

    public bool ChaveAlavanca { get; init; }

    public Vector2[]? Escudo { get; init; }

    public bool Entalhado { get; init; }

    /// <summary>Points written "x,y x,y ..."; a "c" after a point marks a corner ("10,11.6c").</summary>
    public static List<PontoControle> P(string texto)
    {
        var lista = new List<PontoControle>();
        foreach (var item in texto.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var canto = item.EndsWith('c');
            var partes = (canto ? item[..^1] : item).Split(',');
            lista.Add(new PontoControle(float.Parse(partes[0], CultureInfo.InvariantCulture), float.Parse(partes[1], CultureInfo.InvariantCulture), canto));
        }
        return lista;
    }

    /// <summary>A symmetric outline from its right half, given from the top of the centre line down to the bottom of it.</summary>
    public static List<PontoControle> Espelha(IReadOnlyList<PontoControle> metadeDireita)
    {
        var todos = new List<PontoControle>(metadeDireita);
        for (var i = metadeDireita.Count - 2; i >= 1; i--)
        {
            var p = metadeDireita[i];
            todos.Add(p with { P = new Vector2(-p.P.X, p.P.Y) });
        }
        return todos;
    }

    /// <summary>Stretches everything above <paramref name="y"/> upwards (longer horns) by <paramref name="fator"/>.</summary>
    public static List<PontoControle> Estica(List<PontoControle> pts, float y, float fator) =>
        pts.Select(p => p.P.Y > y ? p with { P = new Vector2(p.P.X, y + (p.P.Y - y) * fator) } : p).ToList();

    public static List<PontoControle> Escala(List<PontoControle> pts, float sx, float sy) =>
        pts.Select(p => p with { P = new Vector2(p.P.X * sx, p.P.Y * sy) }).ToList();

    /// <summary>The mirror image across the neck's line (a reverse body).</summary>
    public static List<PontoControle> Espelho(List<PontoControle> pts)
    {
        var r = pts.Select(p => p with { P = new Vector2(-p.P.X, p.P.Y) }).ToList();
        r.Reverse();
        return r;
    }

    /// <summary>Moves the points near <paramref name="alvo"/> by <paramref name="desvio"/>, fading with distance.</summary>
    public static List<PontoControle> Puxa(List<PontoControle> pts, Vector2 alvo, Vector2 desvio, float alcance) =>
        pts.Select(p =>
        {
            var peso = MathF.Max(0, 1 - Vector2.Distance(p.P, alvo) / alcance);
            return p with { P = p.P + desvio * peso };
        }).ToList();

    public static Vector2[] Uv(params float[] uv)
    {
        var r = new Vector2[uv.Length / 2];
        for (var i = 0; i < r.Length; i++) r[i] = new Vector2(uv[2 * i], uv[2 * i + 1]);
        return r;
    }
}
