/*
 * Builds nodes with sprites, colliders and panels for the tests in this namespace. The calls are
 * extension methods on Node that go through Child, so trees can be written from the parent down,
 * and positions are local to the parent.
 */
using System.Numerics;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

/// <summary>Small UI trees for tests. The test host's 540 × 960 window makes the UI 1080 × 1920 units.</summary>
internal static class UIBuilder
{
    public static UIRoot Root(string name = "UI") => new Node(name).AddComponent<UIRoot>();

    public static Node Child(this Node parent, string name, float x = 0, float y = 0)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(x, y, 0);
        return n;
    }

    public static Sprite Sprite(this Node parent, string name, float x = 0, float y = 0, float w = 100, float h = 100, int depth = 0)
    {
        var s = parent.Child(name, x, y).AddComponent<Sprite>();
        s.Size = new Vector2(w, h);
        s.Depth = depth;
        return s;
    }

    /// <summary>
    /// Adds a collider on the sprite's node and no Button behaviour; tests of Button add that
    /// themselves. The collider is given no size or depth here and goes by the sprite's.
    /// </summary>
    public static UICollider Button(this Node parent, string name, float x = 0, float y = 0, float w = 100, float h = 100, int depth = 0)
    {
        var s = parent.Sprite(name, x, y, w, h, depth);
        return s.Node.AddComponent<UICollider>();
    }

    public static Panel Panel(this Node parent, string name, int depth = 0, float x = 0, float y = 0)
    {
        var p = parent.Child(name, x, y).AddComponent<Panel>();
        p.Depth = depth;
        return p;
    }

    /// <summary>Counts a collider's events as short words: "press", "release", "click", "dragstart", "drag", "dragend".</summary>
    public static List<string> Record(this UICollider c)
    {
        // The log fills in the order the events fire, so a tap reads press, release, click. Tests
        // about drags attach their own handlers.
        var log = new List<string>();
        c.onPress += p => log.Add(p ? "press" : "release");
        c.onClick += () => log.Add("click");
        return log;
    }
}
