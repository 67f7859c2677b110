using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Scripting;

/// <summary>Finds script targets in the loaded scenes: a path from a scene root first, then a name anywhere.</summary>
public sealed class SceneScriptWorld : IScriptWorld
{
    public Vector2? ScreenPointOf(string pathOrName)
    {
        var node = Find(pathOrName);
        return node == null ? null : NodeScreenPoint.Of(node);
    }

    public static Node? Find(string pathOrName)
    {
        foreach (var scene in new[] { SceneManager.ActiveScene, SceneManager.PersistentScene })
        {
            var hit = scene.Find(pathOrName);
            if (hit is { IsDestroyed: false, ActiveInHierarchy: true }) return hit;
        }
        foreach (var scene in new[] { SceneManager.ActiveScene, SceneManager.PersistentScene })
        {
            var hit = FindActive(scene, pathOrName);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Node? FindActive(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            var hit = FindActive(root, name);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        if (node.Name == name) return node;
        foreach (var c in node.Children)
        {
            var hit = FindActive(c, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public IEnumerable<string> TappableWidgets()
    {
        foreach (var scene in new[] { SceneManager.ActiveScene, SceneManager.PersistentScene })
            foreach (var w in scene.FindAll<Widget>())
                if (w.IsActiveAndEnabled) yield return w.Node.Path;
    }
}
