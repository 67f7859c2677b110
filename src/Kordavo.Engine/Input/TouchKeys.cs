namespace Kordavo.Engine;

/// <summary>
/// Keys that act as fingers: a key bound to a node presses its own finger at the node's screen point when it
/// goes down, holds it while the key is held and lifts it when the key comes up. The match binds "D", "F", "J",
/// "K" to the four string buttons; players may remap them. An unbound key does nothing.
/// </summary>
public static class TouchKeys
{
    /// <summary>Finger ids of key presses start here (the mouse is finger 0).</summary>
    public const int FirstFingerId = 101;

    private sealed class Binding
    {
        public required Node Target;
        public required int FingerId;
        public bool Held;
    }

    private static readonly Dictionary<string, Binding> Bindings = new(StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyCollection<string> BoundKeys => Bindings.Keys;

    /// <summary>Binds a key to a node (replacing its old target, keeping its finger).</summary>
    public static void Bind(string key, Node target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Bindings.TryGetValue(key, out var old))
        {
            Lift(old);
            old.Target = target;
            return;
        }
        Bindings[key] = new Binding { Target = target, FingerId = FreeFinger() };
    }

    public static Node? TargetOf(string key) => Bindings.TryGetValue(key, out var b) ? b.Target : null;

    public static int? FingerOf(string key) => Bindings.TryGetValue(key, out var b) ? b.FingerId : null;

    /// <summary>Moves a binding to another key; the new key's old binding, if any, is dropped.</summary>
    public static bool Remap(string fromKey, string toKey)
    {
        if (!Bindings.TryGetValue(fromKey, out var b)) return false;
        if (string.Equals(fromKey, toKey, StringComparison.OrdinalIgnoreCase)) return true;
        Lift(b);
        Unbind(toKey);
        Bindings.Remove(fromKey);
        Bindings[toKey] = b;
        return true;
    }

    public static void Unbind(string key)
    {
        if (!Bindings.Remove(key, out var b)) return;
        Lift(b);
    }

    /// <summary>Drops every binding, lifting the fingers that are down.</summary>
    public static void Clear()
    {
        foreach (var b in Bindings.Values) Lift(b);
        Bindings.Clear();
    }

    /// <summary>
    /// A key went down or up (the host calls this for every key besides feeding <see cref="Input.KeyEvent"/>);
    /// <paramref name="time"/> is when, as for <see cref="Input.Press"/>.
    /// </summary>
    public static void KeyEvent(string key, bool down, double? time = null)
    {
        if (!Bindings.TryGetValue(key, out var b)) return;
        if (!down)
        {
            Lift(b, time);
            return;
        }
        if (b.Held || b.Target.IsDestroyed || !b.Target.ActiveInHierarchy) return;
        var point = NodeScreenPoint.Of(b.Target);
        if (point == null) return;
        Input.Press(b.FingerId, point.Value, time);
        b.Held = true;
    }

    private static void Lift(Binding b, double? time = null)
    {
        if (!b.Held) return;
        b.Held = false;
        Input.Release(b.FingerId, time);
    }

    private static int FreeFinger()
    {
        var id = FirstFingerId;
        while (Bindings.Values.Any(b => b.FingerId == id)) id++;
        return id;
    }
}
