using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// Draws every UI root over the 3D cameras: sprites (9-sliced, gradients, fills, flips), textures and labels
/// (real fonts, outlines, markup colours), clipped by their panels with the scissor; meshes inside the UI are
/// drawn by an orthographic camera in UI space, and particles inside the UI as flat sprites.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly SpriteShapes shapes;
    private readonly UiTextures uiTextures;
    private readonly UiModels models;
    private readonly ParticleRenderer particles;
    private readonly List<DrawItem> items = new();
    private readonly Dictionary<Widget, List<MeshRenderer>> modelsAfter = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> modelsLast = new();
    private readonly List<Widget> unusedHosts = new();
    private readonly Stack<List<MeshRenderer>> freeLists = new();
    private UIRect currentClip = UIRect.Infinite;

    public UiRenderer(FontSet fonts, SpriteTextures textures, SceneRenderer scene, ParticleRenderer particles)
    {
        this.fonts = fonts;
        this.particles = particles;
        shapes = new SpriteShapes(textures);
        uiTextures = new UiTextures(textures);
        models = new UiModels(scene);
        TextMeasurement.Measurer = new FontTextMeasurer(fonts);
    }

    public void Draw(RenderList list)
    {
        var toPixels = UiPixels.FromUi();
        // Index loops over the engine's read-only lists: their enumerators would be boxed on every frame.
        var roots = UIRoot.All;
        for (var r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (!root.IsActiveAndEnabled) continue;
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            PlaceModels(list, root);
            UIDrawList.Build(root, items);
            foreach (var item in items)
            {
                SetClip(item.Clip);
                var w = item.Widget;
                var m = UiPixels.Flat(w.Node.LocalToWorld * toPixels);
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(RightHanded.ForRaylib(m));
                switch (w)
                {
                    case Sprite s:
                        shapes.Draw(s, item.PanelAlpha);
                        break;
                    case UITexture t:
                        uiTextures.Draw(t, item.PanelAlpha);
                        break;
                    case Label l:
                        DrawLabel(l, item.PanelAlpha);
                        break;
                }
                Rlgl.PopMatrix();
                if (modelsAfter.TryGetValue(w, out var after)) models.Draw(after, currentClip);
            }
            SetClip(UIRect.Infinite);
            models.Draw(modelsLast, UIRect.Infinite);
            DrawParticles(list, root, toPixels);
            Rlgl.EnableBackfaceCulling();
        }
    }

    // A model inside the UI draws right after the nearest widget above it (a guitar on its card), else last;
    // the meshes after one widget are drawn together, with one depth.
    private void PlaceModels(RenderList list, UIRoot root)
    {
        // Hosts that held no model last time are let go (a closed screen's widgets are not kept alive).
        foreach (var (host, l) in modelsAfter)
            if (l.Count == 0) unusedHosts.Add(host);
        foreach (var host in unusedHosts)
        {
            freeLists.Push(modelsAfter[host]);
            modelsAfter.Remove(host);
        }
        unusedHosts.Clear();
        foreach (var l in modelsAfter.Values) l.Clear();
        modelsLast.Clear();
        foreach (var (m, r) in list.UiMeshes)
        {
            if (r != root) continue;
            Widget? host = null;
            for (var n = m.Node; n != null && host == null; n = n.Parent) host = n.GetComponent<Widget>();
            if (host == null)
            {
                modelsLast.Add(m);
                continue;
            }
            if (!modelsAfter.TryGetValue(host, out var l))
            {
                l = freeLists.Count > 0 ? freeLists.Pop() : new List<MeshRenderer>();
                modelsAfter[host] = l;
            }
            l.Add(m);
        }
    }

    private void SetClip(UIRect clip)
    {
        if (clip == currentClip) return;
        if (!currentClip.IsInfinite) Raylib.EndScissorMode();
        currentClip = clip;
        if (clip.IsInfinite) return;
        var (x, y, w, h) = UiPixels.Scissor(clip);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private void DrawLabel(Label l, float panelAlpha)
    {
        var runs = l.Runs;
        if (runs.Count == 0) return;
        var size = l.PrintedSize;
        // Text space: the label's local space with y turned down, as the font draws.
        Rlgl.PushMatrix();
        Rlgl.Scalef(1, -1, 1);
        var pad = size * (FontTextMeasurer.LineFactor - 1f) * 0.5f;
        if (l.Outline && l.OutlineWidth > 0)
        {
            var oc = Colors.ToRaylib(l.EffectiveOutlineColor, panelAlpha);
            var d = l.OutlineWidth;
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4;
                var off = new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
                for (var i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    fonts.Draw(run.Text, new Vector2(run.X, -run.Top + pad) + off, size, oc);
                }
            }
        }
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            fonts.Draw(run.Text, new Vector2(run.X, -run.Top + pad), size, Colors.ToRaylib(l.GetRunColor(run), panelAlpha));
        }
        Rlgl.PopMatrix();
    }

    // Particles of emitters inside the UI move in UI units and face the screen.
    private void DrawParticles(RenderList list, UIRoot root, Matrix4x4 toPixels)
    {
        var any = false;
        foreach (var (e, r) in list.UiParticles)
        {
            if (r != root) continue;
            if (!any)
            {
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(RightHanded.ForRaylib(toPixels));
                any = true;
            }
            particles.DrawEmitter(e, Vector3.UnitX, Vector3.UnitY, 1f, mirrorZ: false);
        }
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
    }

    public void Dispose()
    {
        uiTextures.Dispose();
    }
}
