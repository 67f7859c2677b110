using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Engine;

/// <summary>
/// Advances the game by one frame. Order inside a frame: input; UI touch routing; Start of newly enabled
/// behaviours; Update; routines; timed calls; tweens; LateUpdate; audio; trigger events; end-of-frame routines;
/// deferred destruction; scene loads.
/// </summary>
public static class GameLoop
{
    private static readonly DeltaSmoother Smoother = new();

    /// <summary>True while a frame runs (destruction and scene loads are deferred to its end).</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Re-throw exceptions of game code instead of logging them (tests turn this on).</summary>
    public static bool RethrowExceptions { get; set; }

    /// <summary>Runs after the frame's scene loads; the host draws here.</summary>
    public static event Action? FrameEnded;

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time.</summary>
    public static void Tick(float realSeconds)
    {
        if (InFrame) throw new InvalidOperationException("Tick called from inside a frame");
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        InFrame = true;
        try
        {
            Time.frameCount++;
            Time.realtimeSinceStartupAsDouble += realSeconds;
            var unscaled = Math.Min(realSeconds, Time.maximumDeltaTime);
            var scaled = unscaled * Time.timeScale;
            Time.unscaledDeltaTime = unscaled;
            Time.deltaTime = scaled;
            Time.unscaledTimeAsDouble += unscaled;
            Time.timeAsDouble += scaled;
            Time.smoothDeltaTime = Smoother.Next(scaled);

            Input.BeginFrame();
            UIInput.Process();
            Lifecycle.RunStarts();
            RunUpdates(late: false);
            Routines.Run(endOfFrame: false);
            TimedCalls.Run();
            TweenEngine.Update();
            RunUpdates(late: true);
            AudioMixer.Output.Update(unscaled);
            Physics.UpdateTriggers();
            Routines.Run(endOfFrame: true);
            Lifecycle.FlushDestroys();
            Lifecycle.Compact();
        }
        finally
        {
            InFrame = false;
        }
        SceneManager.ProcessPending();
        FrameEnded?.Invoke();
    }

    private static void RunUpdates(bool late)
    {
        var list = late ? Lifecycle.LateUpdating.Items : Lifecycle.Updating.Items;
        // Behaviours enabled during this pass wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.started) continue;
            try
            {
                if (late) b.LateUpdate();
                else b.Update();
            }
            catch (Exception e)
            {
                Log.Write($"{e.GetType().Name} in {b.GetType().Name} on '{b.Name}': {e.Message}");
                if (RethrowExceptions) throw;
            }
        }
    }

    /// <summary>Forgets every scene, node, routine, tween, input and timer: a fresh engine (tests, restarts).</summary>
    public static void Reset()
    {
        InFrame = false;
        // Destroy what is alive so singletons clear their instances in OnDestroy.
        var rethrow = RethrowExceptions;
        RethrowExceptions = false;
        SceneManager.DestroyAll();
        RethrowExceptions = rethrow;
        FrameEnded = null;
        Lifecycle.Reset();
        TimedCalls.Reset();
        Routines.Reset();
        Physics.Reset();
        Camera.Reset();
        Input.Reset();
        Time.Reset();
        Screen.Reset();
        AudioMixer.Reset();
        TweenEngine.Reset();
        UIInput.Reset();
        SceneManager.Reset();
        Smoother.Reset();
        Application.Reset();
        Services.Reset();
        Http.Reset();
    }
}
