namespace Kordavo.Engine.Tweening;

/// <summary>
/// A handle to a running tween, returned by the DO… methods and configured fluently:
/// <c>node.DOLocalMove(v, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(ShowNext)</c>.
/// Once the tween has completed or been killed the handle is inert: settings are ignored and
/// <see cref="IsActive"/> is false. A routine can <c>yield return</c> it to wait for its end.
/// </summary>
public readonly struct Tween : IAwaitable, IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    // A destroyed target counts as killed at once; the engine discards the tween on its next pass.
    private TweenCore? Live => core != null && core.Version == version && core.Alive && !core.TargetGone ? core : null;

    /// <summary>Waiting for its delay, running or paused; false once completed, killed or its target destroyed.</summary>
    public bool IsActive => Live != null;

    public bool IsPlaying => Live is { Paused: false };

    /// <summary>True once the tween has ended, whether completed or killed.</summary>
    public bool IsCompleted => Live == null;

    /// <summary>The object whose tweens <see cref="DOTween.Kill"/> finds this one by.</summary>
    public object? Target => Live?.Target;

    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds played since the delay ended (all loops).</summary>
    public float Elapsed => (float)(Live?.Elapsed ?? 0);

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) c.Ease = ease;
        return this;
    }

    /// <summary>An ease with its own overshoot (the Back eases; 1.70158 is the standard).</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        if (Live is { } c)
        {
            c.Ease = ease;
            c.Overshoot = overshoot;
        }
        return this;
    }

    /// <summary>Seconds to wait before starting (before the first loop only).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } c) c.DelayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and ignores the time scale.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>Files the tween under another object for kill-by-target; a destroyed node or component kills it.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>
    /// "From" mode: the given value becomes the start and the value the target has now becomes the end.
    /// The target jumps to the given value at once, even while a delay runs.
    /// </summary>
    public Tween From()
    {
        Live?.ApplyFrom();
        return this;
    }

    /// <summary>Called once, when the delay is over and the tween starts.</summary>
    public Tween OnStart(Action? callback)
    {
        if (Live is { } c) c.OnStart = callback;
        return this;
    }

    /// <summary>Called after each frame's value is written.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Live is { } c) c.OnUpdate = callback;
        return this;
    }

    /// <summary>Called at the end, after the final value is written (not when killed without completing).</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Live is { } c) c.OnComplete = callback;
        return this;
    }

    /// <summary>Called when the tween goes away, completed or killed.</summary>
    public Tween OnKill(Action? callback)
    {
        if (Live is { } c) c.OnKill = callback;
        return this;
    }

    public Tween Pause()
    {
        if (Live is { } c) c.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Live is { } c) c.Paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> at its end (firing its completion).</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c) TweenEngine.Kill(c, complete);
    }

    /// <summary>Jumps to the end and completes (not for endless loops).</summary>
    public void Complete()
    {
        Live?.Complete();
    }

    /// <summary>For <c>yield return tween.WaitForCompletion()</c>; the tween itself can be yielded too.</summary>
    public IAwaitable WaitForCompletion() => this;

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
