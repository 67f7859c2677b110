using System.Globalization;
using System.Numerics;
using Kordavo.Desktop.Platform;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Scripting;

/// <summary>
/// Plays a script one frame at a time. Script time starts at 0 when the script starts (or, on the chart's clock,
/// at the song's beat 0); each line has a time it is due at ("wait" moves it on, "at" sets it), and before each
/// frame the lines due by then run, in the frame whose start is nearest their time, so that script time stays
/// game time at any frame rate. A tap presses in one frame and releases in the next; "key tap" does the same with
/// a key, and key taps due together (a chord) go down in the same frame.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Script taps use the mouse's finger.</summary>
    public const int Finger = 0;

    private const double Epsilon = 1e-6;

    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly IScriptWorld world;
    private readonly Action<string> print;
    private readonly bool chartTime;
    private readonly List<Action> releases = new();
    private readonly HashSet<string> keysToRelease = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> keysReleasing = new(StringComparer.OrdinalIgnoreCase);
    private int next;
    private double now;
    private double lastDelta;
    private bool started;
    private double due;
    private double? waitingUntil;

    /// <param name="chartTime">Script time is the song's time since the chart's beat 0; the script waits for the song to start.</param>
    public ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptWorld world, Action<string> print, bool chartTime = false)
    {
        this.steps = steps;
        this.world = world;
        this.print = print;
        this.chartTime = chartTime;
    }

    /// <summary>Every line has run, the last wait is over and the last tap or key tap is released.</summary>
    public bool Finished => next >= steps.Count && releases.Count == 0 && started && now + lastDelta * 1.5 >= due - Epsilon;

    public bool QuitRequested { get; private set; }

    /// <summary>Script time at the start of the coming frame (seconds).</summary>
    public double Now => now;

    /// <summary>Screenshots to write once this frame is drawn.</summary>
    public List<string> Screenshots { get; } = new();

    /// <summary>Runs the lines due before a frame of <paramref name="delta"/> seconds.</summary>
    public void BeforeFrame(float delta)
    {
        Screenshots.Clear();
        foreach (var release in releases) release();
        releases.Clear();
        keysReleasing.Clear();
        keysReleasing.UnionWith(keysToRelease);
        keysToRelease.Clear();
        if (!Advance(delta)) return;
        // A line is due in this frame when this frame's start is the nearest one to its time.
        var horizon = now + delta / 2.0 - Epsilon;
        while (!QuitRequested && next < steps.Count)
        {
            var step = steps[next];
            if (step.Action == ScriptAction.Wait)
            {
                due += step.Seconds;
                next++;
                continue;
            }
            // An "at" line waits for its time, and for the lines before it to be done.
            if (waitingUntil == null && Math.Max(due, step.At ?? due) > horizon) return;
            // A key goes down again only a frame after it went up, as a finger would lift and press.
            if (step.Action is ScriptAction.KeyTap or ScriptAction.KeyDown && (keysToRelease.Contains(step.Text) || keysReleasing.Contains(step.Text))) return;
            if (step.At is { } at)
            {
                // Lines before it (a long wait, a waitfor) took it past its time: it runs now, and says so.
                if (at < now - delta) Log.Write(string.Format(CultureInfo.InvariantCulture, "script line {0}: 'at {1}' runs late, at {2:0.000} s", step.Line, at, now));
                due = Math.Max(due, at);
            }
            if (step.Action == ScriptAction.WaitFor)
            {
                if (!WaitedFor(step)) return;
                next++;
                continue;
            }
            next++;
            if (Run(step)) return;
        }
    }

    /// <summary>Set by the window host: resizes the window (a headless run has none).</summary>
    public static Action<int, int>? ResizeWindow { get; set; }

    // Moves script time to this frame's start; false while a chart-time script waits for the song.
    private bool Advance(double delta)
    {
        if (chartTime)
        {
            // While the song plays its clock is script time; when it stands still (paused, over) game time goes on.
            if (world.SongTime is { } song) now = song;
            else if (started) now += lastDelta;
            else return false;
        }
        else if (started)
        {
            now += lastDelta;
        }
        started = true;
        lastDelta = delta;
        return true;
    }

    // True once the target is tappable (the next line then counts from now); an error when the time is up.
    private bool WaitedFor(ScriptStep step)
    {
        waitingUntil ??= now + step.Seconds;
        if (world.IsTappable(step.Text))
        {
            waitingUntil = null;
            due = Math.Max(due, now);
            return true;
        }
        if (now < waitingUntil.Value - Epsilon) return false;
        throw new ScriptError(step.Line, string.Format(CultureInfo.InvariantCulture, "'{0}' was not there to tap within {1} s", step.Text, step.Seconds), Commands.ExitCodes.ExpectationFailed);
    }

    // Runs one line; true when the frame must pass before the next line.
    private bool Run(ScriptStep step)
    {
        switch (step.Action)
        {
            case ScriptAction.Tap:
                var point = world.ScreenPointOf(step.Text) ?? throw new ScriptError(step.Line, $"nothing named '{step.Text}' to tap");
                Tap(point);
                return true;
            case ScriptAction.TapAt:
                Tap(UIRoot.ToScreen(new Vector3(step.X, step.Y, 0)));
                return true;
            case ScriptAction.KeyDown:
                Key(step.Text, true, Moment());
                return false;
            case ScriptAction.KeyUp:
                Key(step.Text, false, Moment());
                return false;
            case ScriptAction.KeyTap:
                Key(step.Text, true, Moment());
                releases.Add(() => Key(step.Text, false));
                keysToRelease.Add(step.Text);
                return false;
            case ScriptAction.Expect:
                if (!world.IsShown(step.Text)) throw new ScriptError(step.Line, $"expected '{step.Text}', which is not there", Commands.ExitCodes.ExpectationFailed);
                return false;
            case ScriptAction.Screenshot:
                Screenshots.Add(step.Text);
                return false;
            case ScriptAction.Widgets:
                foreach (var path in world.TappableWidgets()) print(path);
                return false;
            case ScriptAction.Quit:
                QuitRequested = true;
                return true;
            case ScriptAction.Type:
                Input.TypeText(step.Text);
                return true;
            case ScriptAction.Resize:
                if (ResizeWindow == null) print($"script line {step.Line}: no window to resize");
                else ResizeWindow((int)step.X, (int)step.Y);
                return true;
            default:
                throw new ScriptError(step.Line, $"unsupported action {step.Action}");
        }
    }

    private void Tap(Vector2 screen)
    {
        Input.Press(Finger, screen);
        releases.Add(() => Input.Release(Finger));
    }

    // When the line is due on the engine's clock: a string key lands at its time, between frames, as a finger does
    // (the match judges a press at the moment it happened).
    private double Moment() => Time.unscaledTimeAsDouble + (due - now);

    private static void Key(string key, bool down, double? moment = null)
    {
        if (key == KeyNames.Back)
        {
            // The back key is a press, as Esc is in the window; letting go of it does nothing.
            if (down) Input.PressBack();
            return;
        }
        Input.KeyEvent(key, down);
        TouchKeys.KeyEvent(key, down, moment);
    }
}
