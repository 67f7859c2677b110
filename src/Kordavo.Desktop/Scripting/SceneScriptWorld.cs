using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Scripting;

/// <summary>Finds script targets in the loaded scenes: a path from a scene root first, then a name anywhere.</summary>
public sealed class SceneScriptWorld : IScriptWorld
{
    public Vector2? ScreenPointOf(string pathOrName)
    {
        var node = Find(pathOrName);
        if (node == null) return null;
        // A collider is tapped where it really receives the touch (not under a blocker in front of it).
        var collider = node.GetComponent<UICollider>();
        if (collider != null && UIInput.TryFindTapPoint(collider, out var ui)) return UIRoot.ToScreen(new Vector3(ui, 0));
        return NodeScreenPoint.Of(node);
    }

    public bool IsShown(string pathOrName) => Find(pathOrName) != null;

    public bool IsTappable(string pathOrName)
    {
        var node = Find(pathOrName);
        if (node == null) return false;
        var collider = node.GetComponent<UICollider>() ?? node.GetComponentInChildren<UICollider>();
        return collider is { IsActiveAndEnabled: true } && UIInput.TryFindTapPoint(collider, out _);
    }

    public double? SongTime
    {
        get
        {
            var player = SongPlayer.Instance;
            if (player is not { IsDestroyed: false } || !player.IsPlaying() || player.musica is not { } chart || chart.BeatsPerMinute <= 0) return null;
            // The song's clock starts the offset's beats before the chart's beat 0.
            return player.SmoothAudioTime - chart.AudioStartBeatOffset * 60.0 / chart.BeatsPerMinute;
        }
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

    /// <summary>Colliders a tap would reach now (enabled, on screen, not covered by a blocker).</summary>
    public IEnumerable<string> TappableWidgets()
    {
        foreach (var scene in new[] { SceneManager.ActiveScene, SceneManager.PersistentScene })
            foreach (var c in scene.FindAll<UICollider>())
                if (c.IsActiveAndEnabled && UIInput.TryFindTapPoint(c, out _)) yield return c.Node.Path;
    }
}
