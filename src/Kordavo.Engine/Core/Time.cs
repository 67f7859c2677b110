namespace Kordavo.Engine;

/// <summary>Frame timing. Scaled values follow <see cref="timeScale"/>; unscaled ones follow the real clock.</summary>
public static class Time
{
    /// <summary>Longest frame the game advances by; a longer stall is cut to this.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    private static float scale = 1f;

    /// <summary>Game seconds of this frame (scaled).</summary>
    public static float deltaTime { get; internal set; }

    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>
    /// A smoothed, scaled frame time that conserves time: over any run of frames its sum equals the sum of
    /// <see cref="deltaTime"/> up to a small bounded lag, so clocks advanced by it do not drift.
    /// </summary>
    public static float smoothDeltaTime { get; internal set; }

    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            scale = value;
        }
    }

    /// <summary>Game seconds since start (scaled).</summary>
    public static float time => (float)timeAsDouble;

    public static double timeAsDouble { get; internal set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; internal set; }

    /// <summary>Real seconds since start, counted by the game loop's ticks.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    public static double realtimeSinceStartupAsDouble { get; internal set; }

    public static int frameCount { get; internal set; }

    internal static void Reset()
    {
        scale = 1f;
        deltaTime = unscaledDeltaTime = smoothDeltaTime = 0;
        timeAsDouble = unscaledTimeAsDouble = realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
    }
}

/// <summary>
/// Smooths frame times without losing time: an average of recent frames plus a share of the time still owed,
/// paid back with a time constant of <see cref="PaybackSeconds"/>. The smoothed clock never trails the real one by
/// more than <see cref="MaxLag"/> nor leads it by more than <see cref="MaxLead"/>, so a hitch is caught up at once
/// (the song kept playing through it) and small jitter is evened out.
/// </summary>
public sealed class DeltaSmoother
{
    /// <summary>Time constant of the pay-back of owed time.</summary>
    public const double PaybackSeconds = 0.08;

    /// <summary>Time constant of the running average of frame times.</summary>
    public const double AverageSeconds = 0.1;

    /// <summary>How far the smoothed clock may run ahead of the real one.</summary>
    public const double MaxLead = 0.0015;

    /// <summary>How far the smoothed clock may fall behind the real one.</summary>
    public const double MaxLag = 0.003;

    private double average = -1;
    private double owed;

    /// <summary>Time received but not yet handed out (negative while slightly ahead).</summary>
    public double Owed => owed;

    public void Reset()
    {
        average = -1;
        owed = 0;
    }

    public float Next(float delta)
    {
        if (delta <= 0)
        {
            // A frozen frame (time scale 0) hands out nothing and leaves the average alone.
            return 0f;
        }
        owed += delta;
        if (average < 0) average = delta;
        var k = 1 - Math.Exp(-delta / AverageSeconds);
        average += (delta - average) * k;
        var pay = 1 - Math.Exp(-delta / PaybackSeconds);
        var smooth = average + (owed - average) * pay;
        smooth = Math.Clamp(smooth, Math.Max(0, owed - MaxLag), Math.Max(0, owed + MaxLead));
        owed -= smooth;
        return (float)smooth;
    }
}
