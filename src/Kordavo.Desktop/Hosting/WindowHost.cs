using Kordavo.Desktop.Platform;
using Kordavo.Desktop.Rendering;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Hosting;

/// <summary>The game in a resizable portrait window with sound, mouse and keyboard.</summary>
public static class WindowHost
{
    public const int Width = 540;
    public const int Height = 960;

    public static int Run(GameSession session)
    {
        var o = session.Options;
        if (!Open(vsync: o.Fps == 0 && !o.FixedStep)) return 1;
        Scripting.ScriptRunner.ResizeWindow = (w, h) => Raylib.SetWindowSize(w, h);
        try
        {
            return Loop(session);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Everything made here holds GPU or sound resources and is released before the window closes.
    private static int Loop(GameSession session)
    {
        var o = session.Options;
        using var fonts = FontSet.Load(o);
        using var textures = new SpriteTextures();
        using var renderer = new FrameRenderer(fonts, textures);
        // A fixed-step run keeps its own time: the silent output consumes one frame's worth per frame, not the device's pace.
        var audio = o.FixedStep ? null : RaylibAudioOutput.TryOpen();
        if (audio != null) AudioMixer.Output = audio;
        var input = new DesktopInput();
        UpdateScreenSize();
        var appliedFps = -1;
        try
        {
            if (!session.Start()) return 2;
            while (session.Running)
            {
                if (Raylib.WindowShouldClose() || Application.quitRequested)
                {
                    session.Stop();
                    break;
                }
                var fps = o.FixedStep ? 0 : Screen.targetFrameRate;
                if (fps != appliedFps)
                {
                    Raylib.SetTargetFPS(fps);
                    appliedFps = fps;
                }
                UpdateScreenSize();
                // Losing focus or being minimised is the game going to the background.
                Application.SetPaused(!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());
                input.Poll();
                var delta = o.FixedStep ? o.FixedDelta : Raylib.GetFrameTime();
                session.Frame(delta);
                Raylib.BeginDrawing();
                renderer.Draw();
                foreach (var file in session.ScreenshotsDue) Screenshots.Write(file);
                Raylib.EndDrawing();
                if (session.FrameCount == 1)
                    Log.Write($"First frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after launch.");
            }
            return 0;
        }
        finally
        {
            if (audio != null)
            {
                AudioMixer.Output = new SilentAudioOutput();
                audio.Dispose();
            }
        }
    }

    /// <summary>Opens the game's window (logs and returns false when there is no display to open it on).</summary>
    public static bool Open(bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, "Kordavo");
        if (!Raylib.IsWindowReady())
        {
            Log.Write("The window could not be opened (is there a display?).");
            return false;
        }
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void UpdateScreenSize()
    {
        Screen.width = Math.Max(1, Raylib.GetRenderWidth());
        Screen.height = Math.Max(1, Raylib.GetRenderHeight());
    }
}
