using System.Numerics;

namespace Kordavo.Game;

/// <summary>Fits a family's body template to one guitar: a little of its own width and length, then the bridge, fretboard end, knobs and guard.</summary>
public static class FormasCorpo
{
    /// <summary>Half the neck's width where it meets the body.</summary>
    public const float MeioBraco = 3.1f;

    public static MoldeCorpo Molde(FormaCorpo forma, int variante) => forma switch
    {
        FormaCorpo.SingleCut => FormasClassicas.SingleCut(variante),
        FormaCorpo.DoubleCut => FormasClassicas.DoubleCut(variante),
        FormaCorpo.Offset => FormasClassicas.Offset(variante),
        FormaCorpo.Oca => FormasClassicas.Oca(variante),
        FormaCorpo.Superstrat => FormasModernas.Superstrat(variante),
        FormaCorpo.V => FormasModernas.V(variante),
        FormaCorpo.Estrela => FormasModernas.Estrela(variante),
        FormaCorpo.Headless => FormasModernas.Headless(variante),
        _ => FormasModernas.Baixo(variante),
    };

    public static DesenhoCorpo Desenha(EstiloGuitarra e)
    {
        // A V asked for sharp horns or a spiked tail gets the template that has them, whatever its place in the family.
        var variante = e.Forma != FormaCorpo.V ? e.Variante
            : e.Tem(Decoracao.ChifresAfiados) ? 0
            : e.Tem(Decoracao.CaudaComEspinhos) ? 1
            : e.Variante;
        var molde = Molde(e.Forma, variante);
        var sx = Semente.Entre(e.Id, 1, 0.955f, 1.045f);
        var sy = Semente.Entre(e.Id, 2, 0.965f, 1.035f);
        // Corners are rounded wider than the edge's bevel, so the bevel never folds over a point.
        var pts = Contorno.Suave(MoldeCorpo.Escala(molde.Pontos, sx, sy), 1.9f, 2.8f);
        var (min, max) = Contorno.Limites(pts);
        var meio = (min.Y + max.Y) * 0.5f;
        pts = pts.Select(p => new Vector2(p.X, p.Y - meio)).ToList();
        (min, max) = Contorno.Limites(pts);
        var tamanho = max - min;

        var topoNoBraco = MathF.Min(Contorno.Topo(pts, -MeioBraco), Contorno.Topo(pts, MeioBraco));
        var fimEscala = topoNoBraco - molde.RecuoFimEscala;
        var ponte = min.Y + molde.FracaoPonte * tamanho.Y;
        // A V's notch comes up the middle: the tailpiece has to stay on wood above it.
        ponte = MathF.Max(ponte, FundoNoCentro(pts) + 6.5f);
        ponte = MathF.Min(ponte, fimEscala - 14f);

        var miolo = Contorno.Recuo(pts, 2.6f);
        Vector2 Lugar(Vector2 uv) => Dentro(miolo, min + uv * tamanho, new Vector2(0, ponte));
        return new DesenhoCorpo
        {
            Contorno = pts,
            YPonte = ponte,
            YFimEscala = fimEscala,
            Botoes = molde.Botoes.Select(Lugar).ToList(),
            Chave = molde.Chave is { } c ? Lugar(c) : null,
            ChaveAlavanca = molde.ChaveAlavanca,
            RegiaoEscudo = molde.Escudo?.Select(uv => min + uv * tamanho).ToList(),
            Entalhado = molde.Entalhado || e.Tem(Decoracao.BordasChanfradas),
        };
    }

    // The body's lower edge straight below the centre (the bottom, or the apex of a V's notch).
    private static float FundoNoCentro(List<Vector2> pts)
    {
        var fundo = float.MinValue;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            if (a.X > 0 == b.X > 0) continue;
            var y = a.Y + (b.Y - a.Y) * (0 - a.X) / (b.X - a.X);
            if (y < 0) fundo = MathF.Max(fundo, y);
        }
        return fundo == float.MinValue ? 0 : fundo;
    }

    // A place that falls off the wood slides towards the middle of the body until it is on it.
    private static Vector2 Dentro(List<Vector2> miolo, Vector2 p, Vector2 centro)
    {
        for (var i = 0; i < 20 && !Contorno.Contem(miolo, p); i++) p = Vector2.Lerp(p, centro, 0.15f);
        return p;
    }
}
