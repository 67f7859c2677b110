using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Scripting;

/// <summary>
/// Plays a script one frame at a time: before each frame it runs the lines that are due. A tap presses in one
/// frame and releases in the next; "key tap" does the same with a key; "wait" lets frames pass.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Script taps use the mouse's finger.</summary>
    public const int Finger = 0;

    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly IScriptWorld world;
    private readonly Action<string> print;
    private int next;
    private float waitLeft;
    private Action? releaseNextFrame;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptWorld world, Action<string> print)
    {
        this.steps = steps;
        this.world = world;
        this.print = print;
    }

    /// <summary>Every line has run (and the last tap or key tap is released).</summary>
    public bool Finished => next >= steps.Count && releaseNextFrame == null && waitLeft <= 0;

    public bool QuitRequested { get; private set; }

    /// <summary>Screenshots to write once this frame is drawn.</summary>
    public List<string> Screenshots { get; } = new();

    /// <summary>Runs the lines due before a frame of <paramref name="delta"/> seconds.</summary>
    public void BeforeFrame(float delta)
    {
        Screenshots.Clear();
        if (releaseNextFrame != null)
        {
            releaseNextFrame();
            releaseNextFrame = null;
            return;
        }
        while (!QuitRequested)
        {
            if (waitLeft > 1e-6f)
            {
                waitLeft -= delta;
                return;
            }
            waitLeft = 0;
            if (next >= steps.Count) return;
            var step = steps[next++];
            if (Run(step)) return;
        }
    }

    /// <summary>Set by the window host: resizes the window (a headless run has none).</summary>
    public static Action<int, int>? ResizeWindow { get; set; }

    // Runs one line; true when the frame must pass before the next line.
    private bool Run(ScriptStep step)
    {
        switch (step.Action)
        {
            case ScriptAction.Wait:
                waitLeft = step.Seconds;
                return false;
            case ScriptAction.Tap:
                var point = world.ScreenPointOf(step.Text) ?? throw new ScriptError(step.Line, $"nothing named '{step.Text}' to tap");
                Tap(point);
                return true;
            case ScriptAction.TapAt:
                Tap(UIRoot.ToScreen(new Vector3(step.X, step.Y, 0)));
                return true;
            case ScriptAction.KeyDown:
                Key(step.Text, true);
                return false;
            case ScriptAction.KeyUp:
                Key(step.Text, false);
                return false;
            case ScriptAction.KeyTap:
                Key(step.Text, true);
                releaseNextFrame = () => Key(step.Text, false);
                return true;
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
            case ScriptAction.Back:
                Input.PressBack();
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
        releaseNextFrame = () => Input.Release(Finger);
    }

    private static void Key(string key, bool down)
    {
        Input.KeyEvent(key, down);
        TouchKeys.KeyEvent(key, down);
    }
}
