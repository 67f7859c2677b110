using System.Numerics;

namespace Kordavo.Engine;

/// <summary>Collects vertices and triangles, and combines shapes into one mesh (a guitar body, a chest).</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    /// <summary>Colour given to vertices added without one.</summary>
    public Color Color { get; set; } = Color.white;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>A triangle facing where <c>Cross(b - a, c - a)</c> points.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over corners given clockwise as seen from the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Copies a mesh in, moved by <paramref name="transform"/> (row-vector, like node matrices) and tinted.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var offset = positions.Count;
        var t = tint ?? Color.white;
        // A mirroring transform turns triangles inside out; swap two corners to keep them facing out.
        var flip = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], transform);
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, mesh.Uvs[i], mesh.Colors[i] * t);
        }
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = offset + mesh.Indices[i];
            var b = offset + mesh.Indices[i + 1];
            var c = offset + mesh.Indices[i + 2];
            if (flip) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
    }

    public void Append(Mesh mesh, Vector3 offset, Color? tint = null) => Append(mesh, Matrix4x4.CreateTranslation(offset), tint);

    public Mesh ToMesh(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray());
}
