using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// 3D models placed inside the UI (a guitar on the collection screen, a chest on a prompt): drawn by an
/// orthographic camera in UI space into an off-screen picture with its own depth, then laid over the UI in
/// its drawing order. The meshes of one group (the parts of a guitar: body, hardware, strings) share one
/// picture and one depth, so the parts hide each other correctly as a model turns.
/// </summary>
public sealed class UiModels : IDisposable
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.6f));

    private readonly SceneRenderer scene;
    private RenderTexture2D target;

    public UiModels(SceneRenderer scene) => this.scene = scene;

    public void Draw(IReadOnlyList<MeshRenderer> group)
    {
        if (group.Count == 0) return;
        Fit();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var proj = RightHanded.Orthographic(UIRoot.ScreenWidth * 0.5f, UIRoot.ScreenHeight * 0.5f, -5000, 5000);
        SceneRenderer.Begin(Matrix4x4.Identity, proj);
        scene.Shader.SetScene(RightHanded.Point(Light), new Vector3(0, 0, 5000));
        foreach (var m in group) scene.DrawMesh(m.Mesh!, m.Material, m.Node.LocalToWorld);
        SceneRenderer.End();
        Raylib.EndTextureMode();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Render textures are stored bottom-up.
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, Screen.width, Screen.height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    private void Fit()
    {
        if (target.Id != 0 && target.Texture.Width == Screen.width && target.Texture.Height == Screen.height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(Screen.width, Screen.height);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
    }
}
