using System.Numerics;
using System.Runtime.CompilerServices;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// 3D models placed inside the UI (a guitar on the collection screen, a chest on a prompt): drawn by an
/// orthographic camera in UI space straight into the frame, in the UI's drawing order. The meshes of one group
/// (the parts of a guitar: body, hardware, strings) share one depth, cleared only inside the group's box on
/// screen first, so the parts hide each other correctly as a model turns and nothing drawn before (the highway,
/// another group) hides them.
/// </summary>
public sealed class UiModels
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.6f));

    // A pixel of margin around the box covers the rasteriser's rounding at its edges.
    private const float MarginPixels = 2f;

    private readonly SceneRenderer scene;
    private readonly ConditionalWeakTable<Kordavo.Engine.Mesh, LocalBox> boxes = new();

    public UiModels(SceneRenderer scene) => this.scene = scene;

    /// <summary>Draws one group inside the clip already set on the frame (<paramref name="clip"/>, in UI units).</summary>
    public void Draw(List<MeshRenderer> group, UIRect clip)
    {
        if (group.Count == 0) return;
        var box = ScreenBox(group).Intersect(clip);
        if (box.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        // Only the depth of the box is cleared: colour writes are off for the clear.
        var (x, y, w, h) = UiPixels.Scissor(box);
        Raylib.BeginScissorMode(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        var proj = RightHanded.Orthographic(UIRoot.ScreenWidth * 0.5f, UIRoot.ScreenHeight * 0.5f, -5000, 5000);
        SceneRenderer.Begin(Matrix4x4.Identity, proj);
        scene.Shader.SetScene(RightHanded.Point(Light), new Vector3(0, 0, 5000));
        for (var i = 0; i < group.Count; i++)
        {
            var m = group[i];
            scene.DrawMesh(m.Mesh!, m.Material, m.Node.LocalToWorld);
        }
        SceneRenderer.End();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // The panel's clip comes back for the widgets after the group.
        if (clip.IsInfinite)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            (x, y, w, h) = UiPixels.Scissor(clip);
            Raylib.BeginScissorMode(x, y, w, h);
        }
    }

    // The UI rectangle that holds every vertex of the group: the corners of each mesh's box through its node.
    private UIRect ScreenBox(List<MeshRenderer> group)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < group.Count; i++)
        {
            var m = group[i];
            var local = Box(m.Mesh!);
            var world = m.Node.LocalToWorld;
            for (var k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? local.Min.X : local.Max.X, (k & 2) == 0 ? local.Min.Y : local.Max.Y, (k & 4) == 0 ? local.Min.Z : local.Max.Z);
                var p = Vector3.Transform(corner, world);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        var margin = MarginPixels / UIRoot.PixelsPerUnit;
        return new UIRect(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin);
    }

    private LocalBox Box(Kordavo.Engine.Mesh mesh)
    {
        if (boxes.TryGetValue(mesh, out var box) && box.Version == mesh.Version) return box;
        var (min, max) = mesh.Bounds;
        box = new LocalBox(mesh.Version, min, max);
        boxes.AddOrUpdate(mesh, box);
        return box;
    }

    private sealed record LocalBox(int Version, Vector3 Min, Vector3 Max);
}
