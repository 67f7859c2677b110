namespace Kordavo.Engine.Tweening;

/// <summary>
/// Runs every tween once per frame (called by the game loop after timed calls). Tween objects are pooled:
/// a finished or killed tween goes back to the pool at the end of the pass, so a running game allocates nothing here.
/// </summary>
public static partial class TweenEngine
{
    private static readonly List<TweenCore> Active = new(256);
    private static readonly Stack<TweenCore> Pool = new(256);
    private static readonly Action<Scene> KillAllOnUnload = static _ => KillAll(complete: false);
    private static Scene? hookedScene;
    private static int busy;
    private static int dead;

    static TweenEngine() => EnsureSceneHook();

    /// <summary>Tweens alive now (waiting, running or paused).</summary>
    internal static int ActiveCount => Active.Count - dead;

    internal static TweenCore Create(TweenKind kind, object? target, float duration)
    {
        EnsureSceneHook();
        var core = Pool.Count > 0 ? Pool.Pop() : new TweenCore();
        core.Init(kind, target, duration);
        Active.Add(core);
        return core;
    }

    internal static void Update()
    {
        EnsureSceneHook();
        var dt = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        busy++;
        try
        {
            // Tweens created by callbacks during this pass start next frame.
            var count = Active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = Active[i];
                if (!t.Alive) continue;
                if (t.TargetGone)
                {
                    Kill(t, complete: false);
                    continue;
                }
                if (!t.Paused) t.Advance(t.Unscaled ? unscaled : dt);
            }
        }
        finally
        {
            Release();
        }
    }

    internal static void Reset()
    {
        foreach (var t in Active)
        {
            if (t.Alive) t.Version++;
            t.Alive = false;
            t.Clear();
            Pool.Push(t);
        }
        Active.Clear();
        busy = 0;
        dead = 0;
        DOTween.DefaultEase = Ease.OutQuad;
    }

    /// <summary>Ends a tween: with <paramref name="complete"/> it first jumps to its end and fires its completion.</summary>
    internal static void Kill(TweenCore t, bool complete)
    {
        if (!t.Alive) return;
        busy++;
        try
        {
            if (complete)
            {
                t.Complete();
                if (!t.Alive) return;
            }
            t.Alive = false;
            t.Version++;
            dead++;
            t.Invoke(t.OnKill);
        }
        finally
        {
            Release();
        }
    }

    internal static int Kill(object target, bool complete)
    {
        var n = 0;
        busy++;
        try
        {
            var count = Active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = Active[i];
                if (!t.Alive || !ReferenceEquals(t.Target, target)) continue;
                Kill(t, complete);
                n++;
            }
        }
        finally
        {
            Release();
        }
        return n;
    }

    internal static int KillAll(bool complete)
    {
        var n = 0;
        busy++;
        try
        {
            var count = Active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = Active[i];
                if (!t.Alive) continue;
                Kill(t, complete);
                n++;
            }
        }
        finally
        {
            Release();
        }
        return n;
    }

    /// <summary>Calls <paramref name="action"/> for each live tween of a target; returns how many there were.</summary>
    internal static int ForTarget(object target, Action<TweenCore> action)
    {
        var n = 0;
        busy++;
        try
        {
            var count = Active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = Active[i];
                if (!t.Alive || !ReferenceEquals(t.Target, target)) continue;
                action(t);
                n++;
            }
        }
        finally
        {
            Release();
        }
        return n;
    }

    /// <summary>
    /// Every load kills all tweens first. The scene manager forgets its listeners when the engine is reset and then
    /// makes a new persistent scene, so a changed persistent scene means the listener must be added again.
    /// </summary>
    private static void EnsureSceneHook()
    {
        var current = SceneManager.PersistentScene;
        if (ReferenceEquals(current, hookedScene)) return;
        SceneManager.sceneUnloading += KillAllOnUnload;
        hookedScene = current;
    }

    private static void Release()
    {
        if (--busy > 0 || dead == 0) return;
        var w = 0;
        for (var r = 0; r < Active.Count; r++)
        {
            var t = Active[r];
            if (t.Alive)
            {
                Active[w++] = t;
                continue;
            }
            t.Clear();
            Pool.Push(t);
        }
        Active.RemoveRange(w, Active.Count - w);
        dead = 0;
    }
}
