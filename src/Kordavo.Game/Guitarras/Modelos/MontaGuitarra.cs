using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Puts a guitar's meshes together from its plan: the parts every finish shares, then the hardware of one finish.</summary>
public static class MontaGuitarra
{
    /// <summary>The painted body and the pickguard (the same in every finish), scaled to the model's space.</summary>
    public static (Mesh Corpo, Mesh? Escudo) Base(PlanoGuitarra p)
    {
        var corpo = Geometria.Escalado(MontaCorpo.Corpo(p), PecasGuitarra.Escala, "Corpo" + p.Estilo.Id);
        var escudo = MontaEscudo.Malha(p);
        return (corpo, escudo == null ? null : Geometria.Escalado(escudo, PecasGuitarra.Escala, "Escudo" + p.Estilo.Id));
    }

    /// <summary>Neck, headstock, hardware, binding, decorations and strings in one finish's colours, and the glowing parts.</summary>
    public static (Mesh Detalhes, Mesh? Brilho) Detalhes(PlanoGuitarra p, Acabamento acabamento)
    {
        var paleta = PaletaFerragem.De(p.Estilo, acabamento);
        var b = new MeshBuilder();
        var brilho = new MeshBuilder();
        MontaBraco.Braco(b, p, paleta);
        MontaBraco.Marcacoes(b, brilho, p);
        MontaBraco.Cabeca(b, p, paleta);
        MontaFerragens.Captadores(b, brilho, p, paleta);
        var ancora = MontaFerragens.Ponte(b, p, paleta);
        MontaFerragens.Controles(b, p, paleta);
        MontaEscudo.Parafusos(b, p, paleta.Metal);
        MontaCorpo.Friso(p.Estilo.Friso == TipoFriso.Halo ? brilho : b, p);
        MontaDecoracoes.Desenha(b, brilho, p);
        MontaBraco.Cordas(b, p, paleta, ancora);
        var nome = p.Estilo.Id + "-" + acabamento;
        var detalhes = Geometria.Escalado(b.ToMesh("Detalhes"), PecasGuitarra.Escala, "Detalhes" + nome);
        var luz = brilho.VertexCount == 0 ? null : Geometria.Escalado(brilho.ToMesh("Brilho"), PecasGuitarra.Escala, "Brilho" + nome);
        return (detalhes, luz);
    }

    public static (Vector3 Min, Vector3 Max) Limites(IEnumerable<Mesh> malhas)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in malhas)
        {
            if (m.VertexCount == 0) continue;
            var (a, c) = m.Bounds;
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, c);
        }
        return (min, max);
    }
}
