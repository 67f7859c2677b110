using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The count-in numerals painted as thick rounded strokes: a dark rim, a white body and a highlight.</summary>
public static class Numerais
{
    public static void Pinta(PixelCanvas c, int numero)
    {
        var tracos = Tracos(numero);
        foreach (var t in tracos) Traca(c, t, 58, Color.white.WithAlpha(0.18f));
        foreach (var t in tracos) Traca(c, t, 44, new Color(0.08f, 0.03f, 0.12f, 1f));
        foreach (var t in tracos) Traca(c, t, 30, Color.white);
        foreach (var t in tracos) Traca(c, Desloca(t, -4, -4), 9, new Color(1f, 1f, 1f, 0.55f));
    }

    private static List<Vector2[]> Tracos(int numero) => numero switch
    {
        1 => [[new(66, 66), new(104, 36), new(104, 224)], [new(66, 224), new(142, 224)]],
        2 => [Arco(96, 88, 52, 200, 380).Concat(new Vector2[] { new(46, 224), new(150, 224) }).ToArray()],
        _ => [Arco(96, 82, 50, 205, 450), Arco(96, 177, 55, 270, 515)],
    };

    private static Vector2[] Arco(float cx, float cy, float r, float deDe, float ateDe)
    {
        const int passos = 18;
        var pts = new Vector2[passos + 1];
        for (var i = 0; i <= passos; i++)
        {
            var a = (deDe + (ateDe - deDe) * i / passos) * EulerMath.Deg2Rad;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    private static Vector2[] Desloca(Vector2[] pts, float dx, float dy) => pts.Select(p => p + new Vector2(dx, dy)).ToArray();

    private static void Traca(PixelCanvas c, Vector2[] pts, float largura, Color cor)
    {
        for (var i = 0; i + 1 < pts.Length; i++) c.DrawLine(pts[i], pts[i + 1], largura, cor);
    }
}
