using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>
/// The pooled state of one tween: timing, values, callbacks. Game code holds a <see cref="Tween"/> handle that
/// reaches this object only while its version matches, so a recycled core is never touched by an old handle.
/// </summary>
internal sealed partial class TweenCore
{
    private const double EndTolerance = 1e-6;

    internal int Version;
    internal bool Alive;
    internal TweenKind Kind;
    internal object? Target;

    // The object the tween writes to (fixed at creation); Target may be re-filed by SetTarget.
    internal Node? TargetNode;
    internal Component? TargetComponent;
    private Node? watchedNode;
    private Component? watchedComponent;

    internal float Duration;
    internal float DelayLeft;
    internal double Elapsed;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal bool Unscaled;
    internal bool Paused;
    internal bool Started;
    internal bool FromApplied;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnKill;

    internal bool TargetGone =>
        (TargetNode != null && TargetNode.IsDestroyed) || (TargetComponent != null && TargetComponent.IsDestroyed) ||
        (watchedNode != null && watchedNode.IsDestroyed) || (watchedComponent != null && watchedComponent.IsDestroyed);

    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    internal void Init(TweenKind kind, object? target, float duration)
    {
        Alive = true;
        Kind = kind;
        Target = target;
        TargetNode = target as Node;
        TargetComponent = target as Component;
        watchedNode = null;
        watchedComponent = null;
        Duration = Math.Max(0f, duration);
        DelayLeft = 0f;
        Elapsed = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = DOTween.DefaultEase;
        Overshoot = EaseFunctions.DefaultOvershoot;
        Unscaled = Paused = Started = FromApplied = false;
    }

    /// <summary>Files the tween under another object; a destroyed node or component target kills it too.</summary>
    internal void SetTarget(object? target)
    {
        Target = target;
        watchedNode = target as Node;
        watchedComponent = target as Component;
    }

    /// <summary>Drops every reference so a pooled core keeps nothing alive.</summary>
    internal void Clear()
    {
        Target = null;
        TargetNode = null;
        TargetComponent = null;
        watchedNode = null;
        watchedComponent = null;
        OnStart = OnUpdate = OnComplete = OnKill = null;
        ClearValues();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds: delay first, then start-up, then the value.</summary>
    internal void Advance(float dt)
    {
        if (dt <= 0f) return;
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            // A small tolerance: a 0.2 s delay at 60 Hz ends on the 12th frame despite float rounding.
            if (DelayLeft > 1e-6f) return;
            dt = Math.Max(0f, -DelayLeft);
            DelayLeft = 0f;
        }
        if (!Started)
        {
            Startup();
            if (!Alive) return;
        }
        Elapsed += dt;
        if (Elapsed >= TotalDuration - EndTolerance)
        {
            Finish();
            return;
        }
        Apply(LinearAt(Elapsed));
        Invoke(OnUpdate);
    }

    /// <summary>Jumps to the end: start-up if needed, the final value, then the completion callback.</summary>
    internal void Complete()
    {
        if (!Alive || Loops < 0) return;
        DelayLeft = 0f;
        if (!Started)
        {
            Startup();
            if (!Alive) return;
        }
        Elapsed = TotalDuration;
        Finish();
    }

    private void Startup()
    {
        Started = true;
        if (!FromApplied) CaptureStart();
        Invoke(OnStart);
    }

    private void Finish()
    {
        // Yoyo loops in even number end where they began.
        Apply(LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f);
        Invoke(OnUpdate);
        if (!Alive) return;
        try
        {
            Invoke(OnComplete);
        }
        finally
        {
            // Even a throwing callback must not leave a finished tween behind to finish again.
            TweenEngine.Kill(this, complete: false);
        }
    }

    private float LinearAt(double elapsed)
    {
        if (Duration <= 0f) return 1f;
        var cycles = elapsed / Duration;
        var loop = Math.Floor(cycles);
        var t = (float)(cycles - loop);
        if (LoopType == LoopType.Yoyo && ((long)loop & 1) == 1) t = 1f - t;
        return t;
    }

    internal void Invoke(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Write($"{e.GetType().Name} in a tween callback: {e.Message}");
            if (GameLoop.RethrowExceptions) throw;
        }
    }

    private static Vector4 V4(Vector3 v) => new(v, 0f);

    private static Vector4 V4(float x) => new(x, 0f, 0f, 0f);

    private static Vector4 V4(Color c) => new(c.r, c.g, c.b, c.a);

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
