using System.Numerics;
using static Kordavo.Game.MoldeCorpo;

namespace Kordavo.Game;

/// <summary>
/// Headstock outlines with the nut at y = 0 and their tuner posts: where each post stands, and the side its
/// key sticks out of (−1 left, +1 right). Strings go to the posts in order, low string first.
/// </summary>
public static class FormasCabeca
{
    public sealed record Desenho(List<Vector2> Contorno, IReadOnlyList<(Vector2 Poste, int Lado)> Postes, bool Grande);

    public static Desenho De(TipoCabeca tipo, int id)
    {
        var d = Desenha(tipo, id);
        // A little wider than drawn, to match the toy's chunky neck.
        const float largura = 1.08f;
        return new Desenho(d.Contorno.Select(q => q with { X = q.X * largura }).ToList(), d.Postes.Select(p => (p.Poste with { X = p.Poste.X * largura }, p.Lado)).ToList(), d.Grande);
    }

    private static Desenho Desenha(TipoCabeca tipo, int id)
    {
        var alto = Semente.Entre(id, 7, 0.95f, 1.06f);
        switch (tipo)
        {
            case TipoCabeca.TresMaisTres:
                return TresMaisTres("0,17 1.7,16 3.9,17.6c 5.2,14.5 5,8.5 4.1,3.5 2.5,0c 0,0", alto, 2.7f, 3.05f, 3.2f);
            case TipoCabeca.Trono:
                return TresMaisTres("0,21.5c 1.3,17 2.8,22.5c 3.9,17 5.8,20.5c 5.4,14 5,8.5 4.1,3.5 2.5,0c 0,0", alto, 2.7f, 3.05f, 3.2f);
            case TipoCabeca.Caveira:
                return TresMaisTres("0,21 3.4,20.4 5.7,18 6.1,14 5,10.6 4.3,8.6 4.5,6.4 3.2,4 2.5,0c 0,0", alto, 3.2f, 4.3f, 4.5f, 5.6f, 10.6f, 17.6f);
            case TipoCabeca.SeisEmLinha:
            case TipoCabeca.SeisInvertida:
                return SeisEmLinha("2.4,0c 3.2,4 3,9 3.8,14.2 3,18 0.4,19.6 -2.6,18.6 -4.2,16 -4,10 -3.6,4.5 -2.4,0c", alto, tipo == TipoCabeca.SeisInvertida, -2.3f);
            case TipoCabeca.Pontuda:
            case TipoCabeca.PontudaInvertida:
                return SeisEmLinha("2.4,0c 3.4,3.5 2.8,9 2.6,14 4.4,21c 1.6,20.4 -2.2,17.6 -4.2,14 -4.4,8 -3.6,3.5 -2.4,0c", alto, tipo == TipoCabeca.PontudaInvertida, -2.5f);
            case TipoCabeca.DoisMaisDois:
                var baixo = Contorno.Suave(Espelha(Estica(P("0,19 2.6,18.6 5.4,17.4 6.2,13 5.6,6.5 3.6,2.4 2.4,0c 0,0"), 0, alto)), 0.8f, 0.9f);
                var postesBaixo = new List<(Vector2, int)>
                {
                    (new Vector2(-3.4f, 6.2f * alto), -1), (new Vector2(-3.9f, 13.2f * alto), -1),
                    (new Vector2(3.9f, 13.2f * alto), 1), (new Vector2(3.4f, 6.2f * alto), 1),
                };
                return new Desenho(baixo, postesBaixo, true);
            default:
                return new Desenho(Contorno.Suave(P("2.7,-0.4c 2.7,2.2c -2.7,2.2c -2.7,-0.4c"), 0.8f, 0.5f), Array.Empty<(Vector2, int)>(), false);
        }
    }

    // Three posts a side; the low strings take the left posts from the nut up, the high strings the right ones from the top down.
    private static Desenho TresMaisTres(string metade, float alto, float x0, float x1, float x2, float y0 = 4.6f, float y1 = 9.2f, float y2 = 13.8f)
    {
        var contorno = Contorno.Suave(Espelha(Estica(P(metade), 0, alto)), 0.8f, 0.9f);
        var ys = new[] { y0 * alto, y1 * alto, y2 * alto };
        var xs = new[] { x0, x1, x2 };
        var postes = new List<(Vector2, int)>();
        for (var i = 0; i < 3; i++) postes.Add((new Vector2(-xs[i], ys[i]), -1));
        for (var i = 2; i >= 0; i--) postes.Add((new Vector2(xs[i], ys[i]), 1));
        return new Desenho(contorno, postes, false);
    }

    // Six posts in a line near one edge; the low string takes the post nearest the nut.
    private static Desenho SeisEmLinha(string texto, float alto, bool invertida, float xPostes)
    {
        var pts = Estica(P(texto), 0, alto);
        if (invertida) pts = Espelho(pts);
        var contorno = Contorno.Suave(pts, 0.8f, 0.9f);
        var lado = invertida ? 1 : -1;
        var postes = new List<(Vector2, int)>();
        for (var i = 0; i < 6; i++)
        {
            var y = (3.4f + 2.45f * i) * alto;
            var faixa = Contorno.Faixa(contorno, y, 0);
            var borda = faixa is { } f ? (invertida ? f.Direita : f.Esquerda) : xPostes * lado * -1;
            postes.Add((new Vector2(borda - lado * 1.5f, y), lado));
        }
        if (invertida) postes.Reverse();
        return new Desenho(contorno, postes, false);
    }
}
