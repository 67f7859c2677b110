using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// An outline made solid with rounded edges, like <see cref="Extrusion.Extrude"/>, except that the rounding
/// narrows where the wood does: at a horn's tip or a star's point the edge is rounded less instead of folding
/// over itself. Front face at −depth/2 facing −z.
/// </summary>
public static class Extrusao
{
    public static Mesh Solida(IReadOnlyList<Vector2> contorno, float profundidade, float chanfro, int passos)
    {
        var pts = Contorno.Orienta(contorno.ToList());
        var n = pts.Count;
        var bv = Math.Clamp(chanfro, 0f, profundidade * 0.5f);
        var segs = bv <= 0 ? 0 : Math.Max(1, passos);
        var normais = Contorno.Normais(pts);
        var recuo = Contorno.Recuos(pts, normais, bv);
        var meio = profundidade * 0.5f;
        var b = new MeshBuilder();

        // Rings along z: the front rounding, the straight wall, the back rounding (angle 0 = the flat face).
        var aneis = new List<(float Z, float Fracao, float Lado, float Face)>();
        for (var k = 0; k <= segs; k++)
        {
            var a = segs == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / segs;
            aneis.Add((-meio + bv * (1 - MathF.Cos(a)), 1 - MathF.Sin(a), MathF.Sin(a), -MathF.Cos(a)));
        }
        for (var k = segs; k >= 0; k--)
        {
            var a = segs == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / segs;
            aneis.Add((meio - bv * (1 - MathF.Cos(a)), 1 - MathF.Sin(a), MathF.Sin(a), MathF.Cos(a)));
        }
        var linha = n + 1;
        for (var r = 0; r < aneis.Count; r++)
        {
            var (z, fracao, lado, face) = aneis[r];
            var anel = Contorno.SemLacos(pts.Select((q, j) => q - normais[j] * recuo[j] * fracao).ToList());
            for (var i = 0; i <= n; i++)
            {
                var j = i % n;
                var nn = Vector3.Normalize(new Vector3(normais[j] * lado, face));
                b.AddVertex(new Vector3(anel[j], z), nn, Vector2.Zero);
            }
        }
        for (var r = 0; r < aneis.Count - 1; r++)
            for (var i = 0; i < n; i++)
            {
                var a = r * linha + i;
                b.AddQuad(a, a + 1, a + linha + 1, a + linha);
            }

        var tampa = Contorno.SemRepetidos(Contorno.SemLacos(pts.Select((p, i) => p - normais[i] * recuo[i]).ToList()));
        var tris = Extrusion.Triangulate(tampa);
        Tampa(b, tampa, tris, -meio, frente: true);
        Tampa(b, tampa, tris, meio, frente: false);
        return b.ToMesh("Extrusao");
    }

    private static void Tampa(MeshBuilder b, List<Vector2> tampa, List<int> tris, float z, bool frente)
    {
        var inicio = b.VertexCount;
        var n = frente ? -Vector3.UnitZ : Vector3.UnitZ;
        foreach (var p in tampa) b.AddVertex(new Vector3(p, z), n, Vector2.Zero);
        for (var i = 0; i < tris.Count; i += 3)
        {
            // Counter-clockwise outline triangles face +z; the front cap turns them round.
            if (frente) b.AddTriangle(inicio + tris[i], inicio + tris[i + 2], inicio + tris[i + 1]);
            else b.AddTriangle(inicio + tris[i], inicio + tris[i + 1], inicio + tris[i + 2]);
        }
    }
}
