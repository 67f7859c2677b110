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

    /// <summary>Meshes placed inside a UI tree, with the UI root they belong to.</summary>
    public List<(MeshRenderer Renderer, UIRoot Root)> UiMeshes { get; } = new();

    public void Gather()
    {
        Meshes.Clear();
        Sprites.Clear();
        UiMeshes.Clear();
        foreach (var root in SceneManager.ActiveScene.Roots) Walk(root, null);
        foreach (var root in SceneManager.PersistentScene.Roots) Walk(root, null);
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
                case SpriteRenderer s when s.IsActiveAndEnabled && ui == null:
                    Sprites.Add(s);
                    break;
            }
        }
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++) Walk(kids[i], ui);
    }
}
