using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The tutor of the first matches, painted by code: a smiling rocker with a purple quiff, a leather jacket and a
/// star earring. One drawing serves the full bust and the round badge of the message box (placed and scaled).
/// </summary>
public static class PintorTutor
{
    private static readonly Color Pele = Color.Hex("F6CDA8");
    private static readonly Color PeleSombra = Color.Hex("E2A982");
    private static readonly Color Cabelo = Color.Hex("7A45E0");
    private static readonly Color CabeloClaro = Color.Hex("B47CFF");
    private static readonly Color Escuro = Color.Hex("1A0B2E");
    private static readonly Color Jaqueta = Color.Hex("2E2547");
    private static readonly Color JaquetaBaixo = Color.Hex("17112A");
    private static readonly Color Camisa = Color.Hex("FF4FA3");
    private static readonly Color Ouro = Color.Hex("FFC83D");

    /// <summary>Head and shoulders on a 256 × 320 canvas.</summary>
    public static void Busto(PixelCanvas c) => Desenha(c, Vector2.Zero, 1f, comCorpo: true);

    /// <summary>The head in a round badge (any square canvas).</summary>
    public static void Rosto(PixelCanvas c)
    {
        float m = c.Width * 0.5f, r = c.Width * 0.5f - 2;
        c.FillCircle(m, m + 3, r, Escuro.WithAlpha(0.6f));
        c.FillCircle(m, m, r, Color.Hex("FF6FB5"), Color.Hex("8E4BE8"));
        c.StrokeCircle(m, m, r - 3, 5, Color.white.WithAlpha(0.9f));
        var s = c.Width / 200f;
        Desenha(c, new Vector2(m - 128 * s, m - 122 * s), s, comCorpo: false);
    }

    private static void Desenha(PixelCanvas c, Vector2 origem, float s, bool comCorpo)
    {
        Vector2 P(float x, float y) => origem + new Vector2(x, y) * s;
        void Circulo(float x, float y, float r, Color cima, Color baixo)
        {
            var p = P(x, y);
            c.FillCircle(p.X, p.Y, r * s, cima, baixo);
        }
        void Caixa(float x, float y, float w, float h, float r, Color cima, Color baixo)
        {
            var p = P(x, y);
            c.FillRoundedRect(p.X, p.Y, w * s, h * s, r * s, cima, baixo);
        }
        void Poligono(Color cor, params Vector2[] pts) => c.FillPolygon(pts.Select(q => P(q.X, q.Y)).ToArray(), cor);
        void Linha(float x0, float y0, float x1, float y1, float w, Color cor) => c.DrawLine(P(x0, y0), P(x1, y1), w * s, cor);

        if (comCorpo)
        {
            // Jacket with open lapels over a pink shirt, and a golden pick pinned on it.
            Caixa(22, 222, 212, 150, 64, Jaqueta, JaquetaBaixo);
            Poligono(Camisa, new(98, 224), new(158, 224), new(128, 300));
            Poligono(Color.Hex("463A6B"), new(86, 222), new(122, 232), new(112, 320), new(64, 262));
            Poligono(Color.Hex("463A6B"), new(170, 222), new(134, 232), new(144, 320), new(192, 262));
            Poligono(Ouro, new(58, 272), new(82, 272), new(70, 294));
            Circulo(70, 276, 9, Ouro, Color.Hex("E09A1E"));
            Caixa(110, 184, 36, 46, 14, PeleSombra, PeleSombra);
        }
        // Hair behind the head, then the face, then the quiff on top.
        Circulo(128, 118, 78, Cabelo, Color.Hex("4F2A9E"));
        Circulo(58, 140, 15, PeleSombra, PeleSombra);
        Circulo(198, 140, 15, PeleSombra, PeleSombra);
        Circulo(128, 132, 70, Pele, PeleSombra);
        Poligono(Cabelo, new(52, 120), new(66, 60), new(104, 34), new(150, 24), new(196, 48), new(210, 110), new(176, 84), new(140, 96), new(100, 82), new(74, 104));
        Poligono(CabeloClaro, new(92, 58), new(140, 30), new(190, 50), new(150, 52), new(116, 70));
        Poligono(Cabelo, new(120, 40), new(150, 2), new(166, 42));
        Poligono(Cabelo, new(150, 36), new(196, 14), new(190, 56));
        // Big friendly eyes with a light in each, raised brows, rosy cheeks and a wide open smile.
        Circulo(102, 136, 16, Color.white, Color.Hex("E8E2F5"));
        Circulo(154, 136, 16, Color.white, Color.Hex("E8E2F5"));
        Circulo(103, 140, 9, Escuro, Escuro);
        Circulo(153, 140, 9, Escuro, Escuro);
        Circulo(99, 135, 3.5f, Color.white, Color.white);
        Circulo(149, 135, 3.5f, Color.white, Color.white);
        Linha(86, 110, 100, 101, 7, Cabelo);
        Linha(100, 101, 116, 106, 7, Cabelo);
        Linha(140, 106, 156, 101, 7, Cabelo);
        Linha(156, 101, 170, 110, 7, Cabelo);
        Circulo(84, 166, 11, Camisa.WithAlpha(0.35f), Camisa.WithAlpha(0.35f));
        Circulo(172, 166, 11, Camisa.WithAlpha(0.35f), Camisa.WithAlpha(0.35f));
        var sorriso = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI * i / 16f;
            sorriso.Add(new Vector2(128 - 28 * MathF.Cos(a), 162 + 26 * MathF.Sin(a)));
        }
        Poligono(Color.Hex("7A1E3A"), sorriso.ToArray());
        Caixa(106, 162, 44, 9, 4, Color.white, Color.white);
        Circulo(128, 182, 9, Color.Hex("FF7A9A"), Color.Hex("FF7A9A"));
        c.FillStar(P(200, 164).X, P(200, 164).Y, 9 * s, 4 * s, 5, Ouro, Color.Hex("E09A1E"));
    }
}
