using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The painted parts of a guitar: the body (with its carved top) and, when it wears the body's paint, the
/// headstock face. Their texture is laid flat across the body from the front, so a sunburst or a flame reads
/// the same on the top, the carve and the sides.
/// </summary>
public static class MontaCorpo
{
    public const float Chanfro = 1.7f;

    public static Mesh Corpo(PlanoGuitarra plano)
    {
        var c = plano.Corpo.Contorno;
        var (min, max) = Contorno.Limites(c);
        var corpo = new MeshBuilder();
        var chanfro = plano.Estilo.Forma == FormaCorpo.Superstrat ? 2f : Chanfro;
        corpo.Solido(c, plano.ZFrente, plano.ProfCorpo, chanfro, Color.white);
        if (plano.Corpo.Entalhado)
        {
            // The carve: a smaller slab whose rounded edge rises from the flat top.
            var recuo = plano.Estilo.Tem(Decoracao.BordasChanfradas) ? 1.2f : 2f;
            var passos = plano.Estilo.Tem(Decoracao.BordasChanfradas) ? 1 : 3;
            corpo.Solido(Contorno.Recuo(c, recuo), plano.ZTopo, PlanoGuitarra.AlturaTampo * 2, PlanoGuitarra.AlturaTampo * 0.95f, Color.white, passos);
        }
        var resultado = new MeshBuilder();
        resultado.Append(Plana(corpo.ToMesh("Corpo"), min, max - min), Matrix4x4.Identity);
        if (plano.Estilo.CabecaPintada && plano.Estilo.Cabeca != TipoCabeca.SemCabeca)
        {
            var cabeca = new MeshBuilder();
            cabeca.Solido(Cabeca(plano), plano.ZCabeca, 1.8f, 0.5f, Color.white, 2);
            // The headstock takes the middle of the texture (its box maps to 0.3..0.7) rather than a stretch beyond the body.
            var (cMin, cMax) = Contorno.Limites(Cabeca(plano));
            var t = cMax - cMin;
            resultado.Append(Plana(cabeca.ToMesh("Cabeca"), cMin - 0.75f * t, 2.5f * t), Matrix4x4.Identity);
        }
        return resultado.ToMesh("Corpo");
    }

    /// <summary>The headstock outline where it stands, above the nut.</summary>
    public static List<Vector2> Cabeca(PlanoGuitarra plano) =>
        plano.Cabeca.Contorno.Select(p => p + new Vector2(0, plano.YNut)).ToList();

    // Texture coordinates from the front: x and y across the given box.
    private static Mesh Plana(Mesh m, Vector2 min, Vector2 tamanho)
    {
        var uvs = m.Positions.Select(p => (new Vector2(p.X, p.Y) - min) / tamanho).ToArray();
        return new Mesh(m.Name, m.Positions, m.Normals, m.Colors, uvs, m.Indices);
    }

    /// <summary>The thin rim around the top: cream, aged, a rainbow, or a glowing halo (drawn by the caller's glow mesh).</summary>
    public static void Friso(MeshBuilder b, PlanoGuitarra plano)
    {
        var tipo = plano.Estilo.Friso;
        if (tipo == TipoFriso.Nenhum) return;
        var contorno = Contorno.Recuo(plano.Corpo.Contorno, -0.4f);
        var m = Extrusao.Solida(contorno, 1.1f, 0.3f, 1);
        var cor = tipo switch
        {
            TipoFriso.Creme => Color.Hex("F3E6C4"),
            TipoFriso.Envelhecido => Color.Hex("E8C98A"),
            TipoFriso.Halo => Color.Hex("9FF0FF"),
            _ => Color.Hex("FAF8F2"),
        };
        var (min, max) = Contorno.Limites(contorno);
        var centro = (min + max) * 0.5f;
        var cores = m.Positions.Select(p =>
        {
            if (tipo != TipoFriso.Prisma) return cor;
            var a = MathF.Atan2(p.Y - centro.Y, p.X - centro.X) / (2 * MathF.PI) + 0.5f;
            return Cores.Matiz(a * 2f % 1f, 0.75f, 1f);
        }).ToArray();
        var colorido = new Mesh("Friso", m.Positions, m.Normals, cores, m.Uvs, m.Indices);
        b.Append(colorido, Matrix4x4.CreateTranslation(0, 0, plano.ZFrente + 0.3f + 0.55f));
    }
}
