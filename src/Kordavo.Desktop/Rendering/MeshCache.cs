/*
 * Keeps one GPU copy for each engine mesh that is drawn. Get uploads on first sight or when the
 * mesh's Version differs from the stored one, and stamps the entry with the current frame.
 * EndFrame, called once a frame, advances that count and now and then frees entries whose stamp is
 * too old. Upload does the conversion to raylib's right-handed layout.
 */
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Kordavo.Desktop.Rendering;

/// <summary>Engine meshes uploaded to the GPU once (again when their version moves); unused ones are freed.</summary>
public sealed class MeshCache : IDisposable
{
    /// <summary>
    /// Counted in EndFrame calls and checked on each 120th, so a mesh is freed 601 to 720 frames
    /// after its last Get: one last used at frame 0 survives the check at 600 and goes at 720.
    /// </summary>
    private const int UnusedFrames = 600;

    private sealed class Entry
    {
        public RMesh Mesh;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<Kordavo.Engine.Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Kordavo.Engine.Mesh> stale = new();
    private int frame;

    /// <summary>
    /// The result is a copy that shares the entry's buffers, so ask again for each draw: a version
    /// change or a long pause unloads them.
    /// </summary>
    public RMesh Get(Kordavo.Engine.Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            e.LastUsed = frame;
            if (e.Version == mesh.Version) return e.Mesh;
            Raylib.UnloadMesh(e.Mesh);
            e.Mesh = Upload(mesh);
            e.Version = mesh.Version;
            return e.Mesh;
        }
        var entry = new Entry { Mesh = Upload(mesh), Version = mesh.Version, LastUsed = frame };
        entries[mesh] = entry;
        return entry.Mesh;
    }

    /// <summary>Frees meshes not drawn for a while (the scene that used them is gone).</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        stale.Clear();
        foreach (var (mesh, e) in entries)
            if (frame - e.LastUsed > UnusedFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Mesh);
            entries.Remove(mesh);
        }
    }

    private static unsafe RMesh Upload(Kordavo.Engine.Mesh src)
    {
        // Raylib indexes with 16 bits; a bigger mesh is sent as a plain triangle list.
        var indexed = src.VertexCount <= ushort.MaxValue;
        var count = indexed ? src.VertexCount : src.Indices.Length;
        var m = new RMesh(count, src.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        var pos = m.VerticesAs<System.Numerics.Vector3>();
        var nrm = m.NormalsAs<System.Numerics.Vector3>();
        var uv = m.TexCoordsAs<System.Numerics.Vector2>();
        var col = m.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < count; i++)
        {
            // Repeats a vertex for each corner that uses it and swaps the last two corners, as
            // RightHanded.Triangle does: i = 3, 4, 5 read Indices 3, 5, 4.
            var v = indexed ? i : src.Indices[i - i % 3 + (i % 3 == 1 ? 2 : i % 3 == 2 ? 1 : 0)];
            pos[i] = RightHanded.Point(src.Positions[v]);
            nrm[i] = RightHanded.Point(src.Normals[v]);
            uv[i] = RightHanded.Uv(src.Uvs[v]);
            col[i] = Colors.ToRaylib(src.Colors[v]);
        }
        if (indexed)
        {
            m.AllocIndices();
            var idx = m.IndicesAs<ushort>();
            for (var t = 0; t < src.Indices.Length; t += 3)
            {
                var (a, b, c) = RightHanded.Triangle(src.Indices[t], src.Indices[t + 1], src.Indices[t + 2]);
                idx[t] = (ushort)a;
                idx[t + 1] = (ushort)b;
                idx[t + 2] = (ushort)c;
            }
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Mesh);
        entries.Clear();
    }
}
