using System.Buffers;

namespace Kordavo.Engine.Tweening;

/// <summary>
/// A tween component configured on a widget: from, to, duration, delay and ease, played forward, backward or
/// reset to its beginning. It plays while <see cref="Behaviour.Enabled"/> (and its node is shown) and disables
/// itself when a one-shot play ends, then calls <see cref="OnFinished"/>. The factor runs from 0 (from) to 1 (to).
/// </summary>
public abstract class UITweener : Behaviour
{
    private const float EndTolerance = 1e-5f;

    private List<Action> onFinished = new();
    private float factor;
    private bool forward = true;
    private bool playStarted;
    private float delayLeft;

    /// <summary>The tweener whose finished callbacks are running (so a shared callback can tell which one ended).</summary>
    public static UITweener? Current { get; private set; }

    public float Duration { get; set; } = 1f;

    /// <summary>Seconds to wait each time a play starts from a stopped tween (or after <see cref="ResetToBeginning"/>).</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Run on real time instead of game time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Called in order each time a one-shot play reaches its end.</summary>
    public List<Action> OnFinished => onFinished;

    /// <summary>True when playing (or last played) towards <c>To</c>.</summary>
    public bool IsForward => forward;

    /// <summary>Progress from 0 (the From value) to 1 (the To value); setting it shows that point at once.</summary>
    public float TweenFactor
    {
        get => factor;
        set
        {
            factor = Math.Clamp(value, 0f, 1f);
            Sample(factor, false);
        }
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>
    /// Plays towards To (or back towards From) from the current factor: a tween that already stands at that end
    /// finishes on its next frame. A stopped tween waits its <see cref="Delay"/> first.
    /// </summary>
    public void Play(bool towardsTo)
    {
        forward = towardsTo;
        if (!Enabled)
        {
            playStarted = false;
            Enabled = true;
        }
        if (playStarted || Delay <= 0f) Sample(factor, false);
    }

    /// <summary>Back to the From value (factor 0), stopped or not; the next play waits its delay again.</summary>
    public void ResetToBeginning()
    {
        playStarted = false;
        factor = 0f;
        Sample(0f, false);
    }

    /// <summary>Replaces the finished callbacks with one.</summary>
    public void SetOnFinished(Action callback)
    {
        onFinished.Clear();
        onFinished.Add(callback);
    }

    public void AddOnFinished(Action callback) => onFinished.Add(callback);

    protected internal override void Update() => Step(IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Writes the eased value to the target.</summary>
    protected abstract void OnSample(float eased, bool finished);

    protected internal override void OnCloned(Component source)
    {
        onFinished = new List<Action>(((UITweener)source).onFinished);
    }

    private void Step(float dt)
    {
        if (!playStarted)
        {
            playStarted = true;
            delayLeft = Delay;
        }
        if (dt <= 0f) return;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 1e-6f) return;
            dt = Math.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        if (Duration <= 0f)
        {
            End();
            return;
        }
        factor += (forward ? dt : -dt) / Duration;
        switch (Style)
        {
            case TweenStyle.Loop:
                factor -= MathF.Floor(factor);
                break;
            case TweenStyle.PingPong:
                if (factor > 1f)
                {
                    factor = Math.Max(0f, 2f - factor);
                    forward = false;
                }
                else if (factor < 0f)
                {
                    factor = Math.Min(1f, -factor);
                    forward = true;
                }
                break;
            default:
                if (forward ? factor >= 1f - EndTolerance : factor <= EndTolerance)
                {
                    End();
                    return;
                }
                break;
        }
        Sample(factor, false);
    }

    private void End()
    {
        factor = forward ? 1f : 0f;
        Sample(factor, true);
        Enabled = false;
        RunFinished();
    }

    private void Sample(float f, bool finished) => OnSample(EaseFunctions.Evaluate(Ease, f), finished);

    private void RunFinished()
    {
        var n = onFinished.Count;
        if (n == 0) return;
        // A copy: callbacks may replace the list (and pooled, so finishing allocates nothing).
        var calls = ArrayPool<Action>.Shared.Rent(n);
        onFinished.CopyTo(calls);
        var before = Current;
        Current = this;
        try
        {
            for (var i = 0; i < n; i++)
            {
                try
                {
                    calls[i]();
                }
                catch (Exception e)
                {
                    Log.Write($"{e.GetType().Name} in a finished callback of {GetType().Name} on '{Name}': {e.Message}");
                    if (GameLoop.RethrowExceptions) throw;
                }
            }
        }
        finally
        {
            Current = before;
            Array.Clear(calls, 0, n);
            ArrayPool<Action>.Shared.Return(calls);
        }
    }
}
