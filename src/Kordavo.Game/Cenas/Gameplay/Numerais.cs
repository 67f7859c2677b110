using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Digits painted as thick rounded strokes, shaped as a hand would write them: the count-in numerals (a dark rim, a
/// white body and a highlight) and the numbers of the stage emblems.
/// </summary>
public static class Numerais
{
    /// <summary>The middle of the box the strokes are drawn in (about 104 × 188 around it).</summary>
    public static readonly Vector2 Centro = new(96, 130);

    public static void Pinta(PixelCanvas c, int numero)
    {
        var tracos = Tracos(numero);
        foreach (var t in tracos) Traca(c, t, 58, Color.white.WithAlpha(0.18f));
        foreach (var t in tracos) Traca(c, t, 44, new Color(0.08f, 0.03f, 0.12f, 1f));
        foreach (var t in tracos) Traca(c, t, 30, Color.white);
        foreach (var t in tracos) Traca(c, Desloca(t, -4, -4), 9, new Color(1f, 1f, 1f, 0.55f));
    }

    /// <summary>The strokes of a digit 0..9 in the box around <see cref="Centro"/>, y down.</summary>
    public static List<Vector2[]> Tracos(int digito) => digito switch
    {
        0 => [Elipse(96, 130, 50, 94, 0, 360)],
        1 => [[new(66, 66), new(104, 36), new(104, 224)], [new(66, 224), new(142, 224)]],
        2 => [Arco(96, 88, 52, 200, 380).Concat(new Vector2[] { new(46, 224), new(150, 224) }).ToArray()],
        3 => [Arco(96, 82, 50, 205, 450), Arco(96, 177, 55, 270, 515)],
        4 => [[new(124, 224), new(124, 36), new(44, 162), new(150, 162)]],
        5 => [new Vector2[] { new(144, 36), new(62, 36), new(54, 128) }.Concat(Elipse(96, 168, 54, 56, 215, 495)).ToArray()],
        6 => Seis(),
        7 => [[new(46, 36), new(148, 36), new(84, 224)]],
        8 => [Elipse(96, 82, 42, 46, 0, 360), Elipse(96, 176, 52, 50, 0, 360)],
        _ => Seis().Select(t => t.Select(p => Centro * 2 - p).ToArray()).ToList(),
    };

    /// <summary>Draws one stroke of connected segments.</summary>
    public static void Traca(PixelCanvas c, Vector2[] pts, float largura, Color cor)
    {
        for (var i = 0; i + 1 < pts.Length; i++) c.DrawLine(pts[i], pts[i + 1], largura, cor);
    }

    // A loop at the foot and the stem curving down into its left side (a nine is a six turned over).
    private static List<Vector2[]> Seis() => [Elipse(150, 170, 104, 134, 245, 180), Elipse(96, 170, 50, 54, 0, 360)];

    private static Vector2[] Arco(float cx, float cy, float r, float deDe, float ateDe) => Elipse(cx, cy, r, r, deDe, ateDe);

    private static Vector2[] Elipse(float cx, float cy, float rx, float ry, float deDe, float ateDe)
    {
        const int passos = 24;
        var pts = new Vector2[passos + 1];
        for (var i = 0; i <= passos; i++)
        {
            var a = (deDe + (ateDe - deDe) * i / passos) * EulerMath.Deg2Rad;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }

    private static Vector2[] Desloca(Vector2[] pts, float dx, float dy) => pts.Select(p => p + new Vector2(dx, dy)).ToArray();
}
