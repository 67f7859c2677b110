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
/// change per finger, so a press and release between two frames is seen as Began, then Ended. Every touch carries
/// the moment it happened (<see cref="GetTouchTime"/>), on the engine's unscaled clock: the one given with the
/// event, else the moment its frame read it.
/// </summary>
public static class Input
{
    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public bool Down;
        public readonly Queue<(bool Down, Vector2 Position, double Time)> Pending = new();
        public (bool Down, Vector2 Position, double Time) Last;
    }

    private static readonly List<Finger> Fingers = new();
    private static readonly List<Touch> Current = new();
    private static readonly List<double> CurrentTimes = new();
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

    /// <summary>When touch <paramref name="index"/> of this frame happened, in seconds of <see cref="Time.unscaledTimeAsDouble"/>.</summary>
    public static double GetTouchTime(int index) => CurrentTimes[index];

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
        CurrentTimes.Clear();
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

    /// <summary>A finger goes down; <paramref name="time"/> is when (unscaled engine seconds), else when the next frame reads it.</summary>
    public static void Press(int fingerId, Vector2 screenPosition, double? time = null) => Enqueue(Get(fingerId), true, screenPosition, time);

    public static void MoveTo(int fingerId, Vector2 screenPosition)
    {
        var f = Get(fingerId);
        var down = f.Pending.Count > 0 ? f.Last.Down : f.Down;
        if (down) Enqueue(f, true, screenPosition, null);
    }

    /// <summary>A finger lifts; <paramref name="time"/> as for <see cref="Press"/>.</summary>
    public static void Release(int fingerId, double? time = null)
    {
        var f = Get(fingerId);
        Enqueue(f, false, f.Pending.Count > 0 ? f.Last.Position : f.Position, time);
    }

    private static void Enqueue(Finger f, bool down, Vector2 position, double? time)
    {
        f.Last = (down, position, time ?? double.NaN);
        f.Pending.Enqueue(f.Last);
    }

    private static void Add(Touch touch, double time)
    {
        Current.Add(touch);
        CurrentTimes.Add(time);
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
        CurrentTimes.Clear();
        var now = Time.unscaledTimeAsDouble;
        foreach (var f in Fingers)
        {
            if (f.Pending.Count == 0)
            {
                if (f.Down) Add(new Touch(f.Id, f.Position, TouchPhase.Stationary), now);
                continue;
            }
            var (down, pos, time) = f.Pending.Dequeue();
            // Collapse consecutive moves into the latest position.
            while (down && f.Down && f.Pending.Count > 0 && f.Pending.Peek().Down) pos = f.Pending.Dequeue().Position;
            // An event is never later than the frame that reads it.
            var at = double.IsNaN(time) || time > now ? now : time;
            if (down && !f.Down)
            {
                f.Down = true;
                f.Position = pos;
                Add(new Touch(f.Id, pos, TouchPhase.Began), at);
            }
            else if (down)
            {
                var moved = pos != f.Position;
                f.Position = pos;
                Add(new Touch(f.Id, pos, moved ? TouchPhase.Moved : TouchPhase.Stationary), now);
            }
            else if (f.Down)
            {
                f.Down = false;
                f.Position = pos;
                Add(new Touch(f.Id, pos, TouchPhase.Ended), at);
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
