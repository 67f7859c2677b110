using Kordavo.Desktop.Scripting;
using Kordavo.Engine;

namespace Kordavo.Desktop.Hosting;

/// <summary>The run shared by the window and headless hosts: start-up, the script, frame counting and when to stop.</summary>
public sealed class GameSession
{
    private readonly DesktopOptions options;
    private readonly ScriptRunner? script;

    public GameSession(DesktopOptions options, ScriptRunner? script)
    {
        this.options = options;
        this.script = script;
    }

    public DesktopOptions Options => options;

    public int FrameCount { get; private set; }

    /// <summary>False once the frame limit is reached, the script quits, or a headless script has run out.</summary>
    public bool Running { get; private set; } = true;

    /// <summary>The script line that could not run or whose expectation failed; the run stopped there.</summary>
    public ScriptError? ScriptFailure { get; private set; }

    /// <summary>Checked after every frame: the run stops once it holds (a headless match that has ended).</summary>
    public Func<bool>? StopWhen { get; set; }

    /// <summary>PNG files to write from the frame just drawn.</summary>
    public List<string> ScreenshotsDue { get; } = new();

    /// <summary>Seeds the random source, registers the scenes and loads the first one; false if it does not exist.</summary>
    public bool Start()
    {
        if (options.Seed is { } seed) Kordavo.Engine.Random.InitState(seed);
        Screen.targetFrameRate = options.Fps;
        StartScene.RegisterScenes();
        var name = options.Scene ?? StartScene.Name;
        if (!SceneManager.IsRegistered(name))
        {
            Log.Write($"There is no scene named '{name}'.");
            return false;
        }
        SceneManager.Load(name);
        return true;
    }

    /// <summary>Runs the script lines due, then one game frame of <paramref name="delta"/> seconds.</summary>
    public void Frame(float delta)
    {
        ScreenshotsDue.Clear();
        try
        {
            script?.BeforeFrame(delta);
        }
        catch (ScriptError e)
        {
            ScriptFailure = e;
            Running = false;
            return;
        }
        GameLoop.Tick(delta);
        FrameCount++;
        if (script != null) ScreenshotsDue.AddRange(script.Screenshots);
        var done = (options.Frames > 0 && FrameCount >= options.Frames)
            || (script?.QuitRequested ?? false)
            || Application.quitRequested
            || (StopWhen?.Invoke() ?? false)
            || (options.Headless && options.Frames == 0 && script is { Finished: true });
        if (done)
        {
            Running = false;
            if (options.Screenshot != null) ScreenshotsDue.Add(options.Screenshot);
        }
    }

    /// <summary>Stops the run after the current frame (the window was closed).</summary>
    public void Stop() => Running = false;
}
