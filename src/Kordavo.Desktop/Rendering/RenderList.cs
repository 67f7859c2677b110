using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// The renderers of the loaded scenes, gathered once per frame by walking the active nodes. Renderers below a UI
/// root are kept apart: they are drawn with the UI, not by the 3D cameras.
/// </summary>
public sealed class RenderList
{
    public List<MeshRenderer> Meshes { get; } = new();

    public List<SpriteRenderer> Sprites { get; } = new();

    public List<ParticleEmitter> Particles { get; } = new();

    /// <summary>Emitters inside a UI tree (their particles move in UI units).</summary>
    public List<(ParticleEmitter Emitter, UIRoot Root)> UiParticles { get; } = new();

    /// <summary>Meshes placed inside a UI tree, with the UI root they belong to.</summary>
    public List<(MeshRenderer Renderer, UIRoot Root)> UiMeshes { get; } = new();

    public void Gather()
    {
        Meshes.Clear();
        Sprites.Clear();
        UiMeshes.Clear();
        Particles.Clear();
        UiParticles.Clear();
        // Index loops: the scenes hand out read-only lists, whose enumerators would be boxed every frame.
        var roots = SceneManager.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], null);
        roots = SceneManager.PersistentScene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], null);
    }

    private void Walk(Node node, UIRoot? ui)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UIRoot r when r.IsActiveAndEnabled:
                    ui = r;
                    break;
                case MeshRenderer m when m.IsActiveAndEnabled && m.Mesh != null:
                    if (ui == null) Meshes.Add(m);
                    else UiMeshes.Add((m, ui));
                    break;
                case ParticleEmitter p when p.IsActiveAndEnabled && p.ParticleCount > 0:
                    if (ui == null) Particles.Add(p);
                    else UiParticles.Add((p, ui));
                    break;
                case SpriteRenderer s when s.IsActiveAndEnabled && ui == null:
                    Sprites.Add(s);
                    break;
            }
        }
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++) Walk(kids[i], ui);
    }
}
