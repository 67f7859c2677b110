using System.Numerics;

namespace Kordavo.Engine.Testing;

/// <summary>
/// A headless engine for tests: a fresh engine, a seeded random source, exceptions re-thrown, the log captured,
/// and frames stepped at a fixed rate (60 Hz unless asked otherwise).
/// </summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int seed = 1, float frameRate = 60f, int width = 540, int height = 960)
    {
        GameLoop.Reset();
        SceneManager.ClearBuilders();
        GameLoop.RethrowExceptions = true;
        Random.InitState(seed);
        Screen.width = width;
        Screen.height = height;
        FrameSeconds = 1f / frameRate;
        Log = new LogCapture();
    }

    public float FrameSeconds { get; set; }

    public LogCapture Log { get; }

    /// <summary>The scene that is active now.</summary>
    public Scene Scene => SceneManager.ActiveScene;

    /// <summary>Steps <paramref name="count"/> frames of <see cref="FrameSeconds"/>.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) GameLoop.Tick(FrameSeconds);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Frame(Math.Max(frames, 0));
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Registers a scene built by the given code and loads it at once.</summary>
    public Scene LoadScene(string name, Action<Scene> builder)
    {
        SceneManager.Register(name, builder);
        SceneManager.Load(name);
        return SceneManager.ActiveScene;
    }

    public void Press(int finger, Vector2 screen) => Input.Press(finger, screen);

    public void Move(int finger, Vector2 screen) => Input.MoveTo(finger, screen);

    public void Release(int finger) => Input.Release(finger);

    /// <summary>Turns the mouse wheel at a screen point for the next frame.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        Input.mousePosition = screen;
        Input.Scroll(notches);
    }

    /// <summary>Types text for the next frame ('\b' is a backspace, '\n' Enter).</summary>
    public void Type(string text) => Input.TypeText(text);

    /// <summary>Presses for one frame and releases in the next.</summary>
    public void Tap(Vector2 screen, int finger = 0)
    {
        Input.Press(finger, screen);
        Frame();
        Input.Release(finger);
        Frame();
    }

    public void Back()
    {
        Input.PressBack();
        Frame();
    }

    public void Dispose()
    {
        Log.Dispose();
        GameLoop.Reset();
        SceneManager.ClearBuilders();
        GameLoop.RethrowExceptions = false;
    }
}
