using System.Numerics;

namespace Kordavo.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen in this frame. Positions are screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);

/// <summary>
/// Touches, the back key and named keys. Hosts and tests feed events between frames with
/// <see cref="Press"/>, <see cref="MoveTo"/>, <see cref="Release"/>; each frame shows at most one phase
/// change per finger, so a press and release between two frames is seen as Began, then Ended.
/// </summary>
public static class Input
{
    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public bool Down;
        public readonly Queue<(bool Down, Vector2 Position)> Pending = new();
        public (bool Down, Vector2 Position) Last;
    }

    private static readonly List<Finger> Fingers = new();
    private static readonly List<Touch> Current = new();
    private static readonly HashSet<string> KeysDown = new();
    private static readonly HashSet<string> KeysPressed = new();
    private static readonly HashSet<string> KeysReleased = new();
    private static readonly List<(string Key, bool Down)> PendingKeys = new();
    private static bool backPending;
    private static readonly System.Text.StringBuilder PendingText = new();
    private static float pendingScroll;

    /// <summary>The touches of this frame, in finger order of arrival.</summary>
    public static IReadOnlyList<Touch> touches => Current;

    public static int touchCount => Current.Count;

    public static Touch GetTouch(int index) => Current[index];

    /// <summary>The back key (Esc on the desktop) went down in this frame.</summary>
    public static bool backPressed { get; private set; }

    public static bool GetKey(string key) => KeysDown.Contains(key);

    public static bool GetKeyDown(string key) => KeysPressed.Contains(key);

    public static bool GetKeyUp(string key) => KeysReleased.Contains(key);

    /// <summary>
    /// The text typed since the last frame: characters as typed (pasted text included), '\b' for each backspace and
    /// '\n' for Enter.
    /// </summary>
    public static string inputString { get; private set; } = "";

    /// <summary>The mouse wheel's turn since the last frame, in notches (positive away from the player).</summary>
    public static float mouseScrollDelta { get; private set; }

    /// <summary>Adds a wheel turn for the next frame (the host's mouse, or a test).</summary>
    public static void Scroll(float notches) => pendingScroll += notches;

    /// <summary>Adds typed text for the next frame (the host's keyboard, a paste, or a test).</summary>
    public static void TypeText(string text) => PendingText.Append(text);

    /// <summary>The pointer position of finger 0 (the mouse), for hover effects.</summary>
    public static Vector2 mousePosition { get; set; }

    internal static void Reset()
    {
        Fingers.Clear();
        Current.Clear();
        KeysDown.Clear();
        KeysPressed.Clear();
        KeysReleased.Clear();
        PendingKeys.Clear();
        backPending = false;
        backPressed = false;
        PendingText.Clear();
        inputString = "";
        pendingScroll = 0;
        mouseScrollDelta = 0;
        mousePosition = new Vector2(-1, -1);
    }

    public static void Press(int fingerId, Vector2 screenPosition) => Enqueue(Get(fingerId), true, screenPosition);

    public static void MoveTo(int fingerId, Vector2 screenPosition)
    {
        var f = Get(fingerId);
        var down = f.Pending.Count > 0 ? f.Last.Down : f.Down;
        if (down) Enqueue(f, true, screenPosition);
    }

    public static void Release(int fingerId)
    {
        var f = Get(fingerId);
        Enqueue(f, false, f.Pending.Count > 0 ? f.Last.Position : f.Position);
    }

    private static void Enqueue(Finger f, bool down, Vector2 position)
    {
        f.Last = (down, position);
        f.Pending.Enqueue(f.Last);
    }

    public static bool IsFingerDown(int fingerId)
    {
        foreach (var f in Fingers)
            if (f.Id == fingerId) return f.Pending.Count > 0 ? f.Last.Down : f.Down;
        return false;
    }

    public static void PressBack() => backPending = true;

    public static void KeyEvent(string key, bool down) => PendingKeys.Add((key, down));

    private static Finger Get(int id)
    {
        foreach (var f in Fingers)
            if (f.Id == id) return f;
        var nf = new Finger { Id = id };
        Fingers.Add(nf);
        return nf;
    }

    /// <summary>Turns the events since the last frame into this frame's touches and keys.</summary>
    internal static void BeginFrame()
    {
        Current.Clear();
        foreach (var f in Fingers)
        {
            if (f.Pending.Count == 0)
            {
                if (f.Down) Current.Add(new Touch(f.Id, f.Position, TouchPhase.Stationary));
                continue;
            }
            var (down, pos) = f.Pending.Dequeue();
            // Collapse consecutive moves into the latest position.
            while (down && f.Down && f.Pending.Count > 0 && f.Pending.Peek().Down) pos = f.Pending.Dequeue().Position;
            if (down && !f.Down)
            {
                f.Down = true;
                f.Position = pos;
                Current.Add(new Touch(f.Id, pos, TouchPhase.Began));
            }
            else if (down)
            {
                var moved = pos != f.Position;
                f.Position = pos;
                Current.Add(new Touch(f.Id, pos, moved ? TouchPhase.Moved : TouchPhase.Stationary));
            }
            else if (f.Down)
            {
                f.Down = false;
                f.Position = pos;
                Current.Add(new Touch(f.Id, pos, TouchPhase.Ended));
            }
        }
        KeysPressed.Clear();
        KeysReleased.Clear();
        foreach (var (key, down) in PendingKeys)
        {
            if (down && KeysDown.Add(key)) KeysPressed.Add(key);
            else if (!down && KeysDown.Remove(key)) KeysReleased.Add(key);
        }
        PendingKeys.Clear();
        backPressed = backPending;
        backPending = false;
        inputString = PendingText.Length == 0 ? "" : PendingText.ToString();
        PendingText.Clear();
        mouseScrollDelta = pendingScroll;
        pendingScroll = 0;
    }
}
