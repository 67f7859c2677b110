/*
 * Draws the gathered meshes and sprites once per camera. For each camera, Begin loads the
 * matrices, DrawCamera draws opaque meshes at once and queues the rest for a sorted pass, the
 * optional callback adds its own drawing, and End restores the state. Meshes go straight to the
 * GPU while sprites wait in rlgl's batch, so the batch is flushed where order or state matters.
 * MeshCache.EndFrame closes the frame after the last camera.
 */
using System.Numerics;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// Draws every enabled camera in depth order: opaque meshes first, then transparent meshes and sprites by sorting
/// order and back to front, each camera seeing only the layers of its culling mask.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private struct Transparent
    {
        public int Order;
        public float Distance;
        public MeshRenderer? Mesh;
        public SpriteRenderer? Sprite;
    }

    /// <summary>
    /// The way the light travels, in engine space; Draw mirrors its z before it reaches the shader.
    /// </summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    private readonly MeshCache meshes = new();
    private readonly SpriteTextures textures;
    private readonly MeshShader shader = new();
    private readonly List<Transparent> transparent = new();
    private readonly List<Camera> cameras = new();
    /// <summary>
    /// Lower Order first, then the farther item. Orders and squared distances (0, 4), (1, 100), (0,
    /// 25) sort to (0, 25), (0, 4), (1, 100). List.Sort is not stable, so full ties may land either
    /// way.
    /// </summary>
    private readonly Comparison<Transparent> backToFront = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance);

    public SceneRenderer(SpriteTextures textures) => this.textures = textures;

    public MeshCache Meshes => meshes;

    public MeshShader Shader => shader;

    public void Draw(RenderList list, Action<Camera, Vector3>? drawExtras = null)
    {
        Camera.GetDrawOrder(cameras);
        foreach (var cam in cameras)
        {
            // ClearBackground clears depth as well, so a camera without ClearColor is tested
            // against the depth left by those before it.
            if (cam.ClearColor) Raylib.ClearBackground(Colors.ToRaylib(cam.BackgroundColor));
            var (view, proj) = RightHanded.CameraMatrices(cam, Screen.aspect);
            Begin(view, proj);
            var eye = cam.Node.Position;
            shader.SetScene(RightHanded.Point(LightDirection), RightHanded.Point(eye));
            DrawCamera(cam, list, eye);
            drawExtras?.Invoke(cam, eye);
            End();
        }
        meshes.EndFrame();
    }

    /// <summary>Sets a camera's matrices the way BeginMode3D does, with the engine's own projection.</summary>
    public static void Begin(Matrix4x4 view, Matrix4x4 proj)
    {
        // Vertices still in the batch belong to the old matrices and must be drawn before these
        // change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RightHanded.ForRaylib(proj));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RightHanded.ForRaylib(view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Pairs with Begin: EndMode3D pops the projection pushed there and turns the depth test off.
    /// The flush comes first so that pending quads keep the state they were queued under.
    /// </summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
    }

    private void DrawCamera(Camera cam, RenderList list, Vector3 eye)
    {
        transparent.Clear();
        var mask = cam.CullingMask;
        foreach (var m in list.Meshes)
        {
            if ((mask & (1 << m.Node.Layer)) == 0) continue;
            if (m.Material.Transparent)
            {
                transparent.Add(new Transparent { Order = m.SortingOrder, Distance = Vector3.DistanceSquared(eye, m.Node.Position), Mesh = m });
                continue;
            }
            DrawMesh(m);
        }
        foreach (var s in list.Sprites)
        {
            if ((mask & (1 << s.Node.Layer)) == 0) continue;
            transparent.Add(new Transparent { Order = s.SortingOrder, Distance = Vector3.DistanceSquared(eye, s.Node.Position), Sprite = s });
        }
        if (transparent.Count == 0) return;
        transparent.Sort(backToFront);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var blend = (Kordavo.Engine.BlendMode)(-1);
        foreach (var t in transparent)
        {
            var want = t.Mesh?.Material.Blend ?? t.Sprite!.Blend;
            if (want != blend)
            {
                Raylib.BeginBlendMode(want == Kordavo.Engine.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
                blend = want;
            }
            if (t.Mesh != null)
            {
                // Raylib.DrawMesh draws at once; without this flush, sprites sorted before the
                // mesh would be drawn over it.
                Rlgl.DrawRenderBatchActive();
                DrawMesh(t.Mesh);
            }
            else
            {
                DrawSprite(t.Sprite!);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    /// <summary>Draws one mesh with a node matrix (row-vector, engine space).</summary>
    public void DrawMesh(Kordavo.Engine.Mesh mesh, Kordavo.Engine.Material material, Matrix4x4 engineWorld)
    {
        // The default texture is one white pixel, so the product in the shader keeps just the
        // material and vertex colours.
        var tex = material.TextureName == null ? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } : textures.GetRepeating(material.TextureName);
        shader.SetMaterial(material, tex);
        Raylib.DrawMesh(meshes.Get(mesh), shader.Material, RightHanded.ForRaylib(RightHanded.World(engineWorld)));
    }

    /// <summary>
    /// Mesh is not null here because RenderList.Walk leaves out renderers without one.
    /// </summary>
    private void DrawMesh(MeshRenderer m) => DrawMesh(m.Mesh!, m.Material, m.Node.LocalToWorld);

    private void DrawSprite(SpriteRenderer s)
    {
        var tex = textures.Get(s.SpriteName).Texture;
        Span<Vector3> c = stackalloc Vector3[4];
        s.GetLocalCorners(c);
        var world = s.Node.LocalToWorld;
        // The view matrix expects mirrored world space and no model matrix is set for batched
        // quads, so corners are moved to the world first, then mirrored.
        for (var i = 0; i < 4; i++) c[i] = RightHanded.Point(Vector3.Transform(c[i], world));
        var col = Colors.ToRaylib(s.Color);
        Rlgl.DisableBackfaceCulling();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Corners go out as 0, 3, 2, 1: bottom left, bottom right, top right, top left of the
        // image, whose v runs down.
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(c[0].X, c[0].Y, c[0].Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(c[3].X, c[3].Y, c[3].Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(c[2].X, c[2].Y, c[2].Z);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(c[1].X, c[1].Y, c[1].Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }
}
