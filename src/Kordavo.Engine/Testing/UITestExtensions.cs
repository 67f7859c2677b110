using System.Numerics;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Testing;

/// <summary>Taps and drags on the UI by node, path or UI point, as a player's finger would.</summary>
public static class UITestExtensions
{
    /// <summary>
    /// Taps where the node's collider would receive it (its widget's centre when it has no collider). Returns
    /// false when no point of the collider can be reached now; the tap then lands on its centre anyway.
    /// </summary>
    public static bool TapWidget(this TestHost host, Node node, int finger = 0)
    {
        var collider = node.GetComponent<UICollider>();
        if (collider != null && UIInput.TryFindTapPoint(collider, out var point))
        {
            host.TapUI(point, finger);
            return true;
        }
        host.TapUI(CenterOf(node), finger);
        return false;
    }

    /// <summary>Taps the node at a path of names from a scene root ("Root/Painel/Botao"), in the active or the persistent scene.</summary>
    public static bool TapPath(this TestHost host, string path, int finger = 0)
    {
        var node = SceneManager.ActiveScene.Find(path) ?? SceneManager.PersistentScene.Find(path)
            ?? throw new InvalidOperationException($"no node at '{path}'");
        return host.TapWidget(node, finger);
    }

    /// <summary>Presses at a UI point for one frame and releases in the next.</summary>
    public static void TapUI(this TestHost host, Vector2 uiPoint, int finger = 0) => host.Tap(ToScreen(uiPoint), finger);

    /// <summary>Presses at one UI point, moves to the other over a number of frames, then releases (one frame each).</summary>
    public static void Drag(this TestHost host, Vector2 fromUI, Vector2 toUI, int frames = 10, int finger = 0)
    {
        frames = Math.Max(1, frames);
        host.Press(finger, ToScreen(fromUI));
        host.Frame();
        for (var i = 1; i <= frames; i++)
        {
            host.Move(finger, ToScreen(Vector2.Lerp(fromUI, toUI, (float)i / frames)));
            host.Frame();
        }
        host.Release(finger);
        host.Frame();
    }

    /// <summary>The path of every collider a tap would reach now, in draw order.</summary>
    public static IReadOnlyList<string> TappableWidgets(this TestHost host)
    {
        var entries = UIInput.CurrentHits().ToArray();
        Array.Sort(entries, (a, b) => a.CompareOrder(b));
        var paths = new List<string>();
        foreach (var e in entries)
            if (UIInput.TryFindTapPoint(e.Collider!, out _)) paths.Add(e.Collider!.Node.Path);
        return paths;
    }

    private static Vector2 ToScreen(Vector2 ui) => UIRoot.ToScreen(new Vector3(ui, 0));

    private static Vector2 CenterOf(Node node)
    {
        var w = node.GetComponent<Widget>();
        if (w == null) return new Vector2(node.Position.X, node.Position.Y);
        Span<Vector3> c = stackalloc Vector3[4];
        w.GetWorldCorners(c);
        var mid = (c[0] + c[2]) * 0.5f;
        return new Vector2(mid.X, mid.Y);
    }
}
