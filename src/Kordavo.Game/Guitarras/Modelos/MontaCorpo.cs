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
        corpo.Solido(c, plano.ZFrente, plano.ProfCorpo, chanfro, Color.white, 2);
        if (plano.Corpo.Entalhado)
        {
            // The carve: a smaller slab whose rounded edge rises from the flat top.
            var recuo = plano.Estilo.Tem(Decoracao.BordasChanfradas) ? 1.2f : 2f;
            var passos = plano.Estilo.Tem(Decoracao.BordasChanfradas) ? 1 : 2;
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
        var fora = Contorno.Recuo(plano.Corpo.Contorno, -0.3f);
        var dentro = Contorno.Recuo(plano.Corpo.Contorno, 0.6f);
        var cor = tipo switch
        {
            TipoFriso.Creme => Color.Hex("F3E6C4"),
            TipoFriso.Envelhecido => Color.Hex("E8C98A"),
            TipoFriso.Halo => Color.Hex("9FF0FF"),
            _ => Color.Hex("FAF8F2"),
        };
        var (min, max) = Contorno.Limites(fora);
        var centro = (min + max) * 0.5f;
        Color CorEm(Vector2 p)
        {
            if (tipo != TipoFriso.Prisma) return cor;
            var a = MathF.Atan2(p.Y - centro.Y, p.X - centro.X) / (2 * MathF.PI) + 0.5f;
            return Cores.Matiz(a * 2f % 1f, 0.75f, 1f);
        }
        // A flat band on the shoulder of the body (its inner edge hides under the rounding) and the rim's side.
        var frente = plano.ZFrente + 0.85f;
        var traseira = plano.ZFrente + 1.9f;
        var n = fora.Count;
        var inicio = b.VertexCount;
        var normais = Contorno.Normais(fora);
        for (var i = 0; i < n; i++)
        {
            var c = CorEm(fora[i]);
            b.AddVertex(new Vector3(fora[i], frente), -Vector3.UnitZ, Vector2.Zero, c);
            b.AddVertex(new Vector3(dentro[i], frente), -Vector3.UnitZ, Vector2.Zero, c);
            b.AddVertex(new Vector3(fora[i], frente), new Vector3(normais[i], 0), Vector2.Zero, c);
            b.AddVertex(new Vector3(fora[i], traseira), new Vector3(normais[i], 0), Vector2.Zero, c);
        }
        for (var i = 0; i < n; i++)
        {
            var a = inicio + 4 * i;
            var c = inicio + 4 * ((i + 1) % n);
            b.AddQuad(a, a + 1, c + 1, c);
            b.AddQuad(a + 2, c + 2, c + 3, a + 3);
        }
    }
}
