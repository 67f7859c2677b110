namespace Kordavo.Engine.Testing;

/// <summary>
/// A sound device on a simulated monotonic clock, for tests and benches: it pulls the mixer in buffers of
/// <see cref="FramesPerPull"/> at its own rate (the nominal sample rate off by <see cref="Ppm"/> parts per million),
/// as a device's thread does whatever the main thread is doing, and hears each frame <see cref="Latency"/> after
/// the pull that mixed it. The host moves the clock with <see cref="RunUntil"/>.
/// </summary>
public sealed class SimulatedAudioDevice : IAudioOutput
{
    private readonly float[] buffer;
    private double nextPull;
    private double firstPull = double.NaN;

    public SimulatedAudioDevice(int sampleRate = 44100, int framesPerPull = 512, double ppm = 0, double latency = 0.01, double start = 0)
    {
        SampleRate = sampleRate;
        FramesPerPull = framesPerPull;
        Ppm = ppm;
        Latency = latency;
        buffer = new float[framesPerPull * 2];
        Now = nextPull = start;
    }

    public int SampleRate { get; }

    public int FramesPerPull { get; }

    public double Ppm { get; }

    public double Latency { get; }

    /// <summary>Frames per second the device really consumes.</summary>
    public double ActualRate => SampleRate * (1 + Ppm * 1e-6);

    public double Now { get; private set; }

    /// <summary>Device frames consumed so far (one pull's worth at each pull).</summary>
    public long FramesConsumed { get; private set; }

    /// <summary>The time of the first pull.</summary>
    public double FirstPull => firstPull;

    public void Update(float unscaledDeltaTime) => AudioMixer.Sync();

    /// <summary>Moves the clock to <paramref name="time"/>, pulling every buffer that falls due on the way.</summary>
    public void RunUntil(double time)
    {
        while (nextPull <= time)
        {
            Now = nextPull;
            if (double.IsNaN(firstPull)) firstPull = Now;
            // The output does not know the device's drift: it stamps with the nominal rate.
            AudioMixer.Render(buffer, SampleRate, Now + Latency + (double)FramesPerPull / SampleRate);
            FramesConsumed += FramesPerPull;
            nextPull += FramesPerPull / ActualRate;
        }
        Now = time;
    }

    /// <summary>How many device frames have been heard by <paramref name="time"/> (frames are heard one after another from the first pull on).</summary>
    public double FramesHeardBy(double time) =>
        double.IsNaN(firstPull) ? 0 : Math.Clamp((time - firstPull - Latency) * ActualRate, 0, FramesConsumed);
}
