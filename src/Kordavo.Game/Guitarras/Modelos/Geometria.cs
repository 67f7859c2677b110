using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Shapes the guitar parts are made of, added to a mesh builder in model units (the front faces −z).</summary>
public static class Geometria
{
    public static void Caixa(this MeshBuilder b, Vector3 centro, Vector3 tamanho, Color cor, float raio = 0, float girarZ = 0)
    {
        var m = raio > 0 ? Primitives.RoundedBox(tamanho, raio, 1) : Primitives.Box(tamanho);
        b.Append(m, Matrix4x4.CreateRotationZ(girarZ * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centro), cor);
    }

    /// <summary>A cylinder standing out of the top along z, its axis through <paramref name="centro"/>.</summary>
    public static void CilindroZ(this MeshBuilder b, Vector3 centro, float raio, float altura, Color cor, int lados = 12)
    {
        var m = Primitives.Cylinder(raio, altura, lados);
        b.Append(m, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(centro), cor);
    }

    public static void CilindroX(this MeshBuilder b, Vector3 centro, float raio, float comprimento, Color cor, int lados = 10)
    {
        var m = Primitives.Cylinder(raio, comprimento, lados);
        b.Append(m, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(centro), cor);
    }

    public static void CilindroY(this MeshBuilder b, Vector3 centro, float raio, float comprimento, Color cor, int lados = 10) =>
        b.Append(Primitives.Cylinder(raio, comprimento, lados), Matrix4x4.CreateTranslation(centro), cor);

    public static void Esfera(this MeshBuilder b, Vector3 centro, float raio, Color cor) =>
        b.Append(Primitives.Sphere(raio, 5, 10), Matrix4x4.CreateTranslation(centro), cor);

    /// <summary>A square bar from a to b (strings, an arm), <paramref name="espessura"/> thick.</summary>
    public static void Barra(this MeshBuilder b, Vector3 a, Vector3 c, float espessura, Color cor)
    {
        var d = c - a;
        var l = d.Length();
        if (l < 1e-5f) return;
        var box = Primitives.Box(new Vector3(espessura, l, espessura));
        b.Append(box, Matrix4x4.CreateFromQuaternion(Rotacao(Vector3.UnitY, d / l)) * Matrix4x4.CreateTranslation((a + c) * 0.5f), cor);
    }

    private static Quaternion Rotacao(Vector3 de, Vector3 para)
    {
        var dot = Vector3.Dot(de, para);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var eixo = Vector3.Normalize(Vector3.Cross(de, para));
        return Quaternion.CreateFromAxisAngle(eixo, MathF.Acos(dot));
    }

    /// <summary>A flat shape at depth z facing the viewer (−z).</summary>
    public static void Plano(this MeshBuilder b, IReadOnlyList<Vector2> contorno, float z, Color cor)
    {
        var pts = Contorno.Orienta(contorno.ToList());
        if (pts.Count < 3) return;
        var tris = Extrusion.Triangulate(pts);
        var inicio = b.VertexCount;
        foreach (var p in pts) b.AddVertex(new Vector3(p, z), -Vector3.UnitZ, Vector2.Zero, cor);
        for (var i = 0; i < tris.Count; i += 3) b.AddTriangle(inicio + tris[i], inicio + tris[i + 2], inicio + tris[i + 1]);
    }

    public static void Disco(this MeshBuilder b, Vector2 centro, float raio, float z, Color cor, int lados = 12) =>
        b.Plano(Contorno.Elipse(centro, new Vector2(raio), lados), z, cor);

    /// <summary>A flat ribbon along a line, <paramref name="largura"/> wide (tapering to <paramref name="larguraFim"/> when given).</summary>
    public static void Faixa(this MeshBuilder b, IReadOnlyList<Vector2> linha, float largura, float z, Color cor, float? larguraFim = null)
    {
        if (linha.Count < 2) return;
        var inicio = b.VertexCount;
        for (var i = 0; i < linha.Count; i++)
        {
            var t = linha[Math.Min(i + 1, linha.Count - 1)] - linha[Math.Max(i - 1, 0)];
            t = t.LengthSquared() < 1e-12f ? Vector2.UnitY : Vector2.Normalize(t);
            var w = (larguraFim is { } f ? largura + (f - largura) * i / (linha.Count - 1) : largura) * 0.5f;
            var n = new Vector2(-t.Y, t.X) * w;
            b.AddVertex(new Vector3(linha[i] + n, z), -Vector3.UnitZ, Vector2.Zero, cor);
            b.AddVertex(new Vector3(linha[i] - n, z), -Vector3.UnitZ, Vector2.Zero, cor);
        }
        for (var i = 0; i < linha.Count - 1; i++)
        {
            var a = inicio + 2 * i;
            // Left edge at even vertices, right edge at odd ones: these two triangles face −z.
            b.AddTriangle(a, a + 3, a + 1);
            b.AddTriangle(a, a + 2, a + 3);
        }
    }

    /// <summary>An outline made solid: front face at <paramref name="zFrente"/>, <paramref name="profundidade"/> deep towards +z.</summary>
    public static void Solido(this MeshBuilder b, IReadOnlyList<Vector2> contorno, float zFrente, float profundidade, float chanfro, Color cor, int passos = 3)
    {
        var m = Extrusao.Solida(contorno, profundidade, chanfro, passos);
        b.Append(m, Matrix4x4.CreateTranslation(0, 0, zFrente + profundidade * 0.5f), cor);
    }

    /// <summary>A copy of a mesh with every position scaled (normals keep their direction).</summary>
    public static Mesh Escalado(Mesh m, float k, string nome) =>
        new(nome, m.Positions.Select(p => p * k).ToArray(), m.Normals, m.Colors, m.Uvs, m.Indices);
}
