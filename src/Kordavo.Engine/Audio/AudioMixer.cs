namespace Kordavo.Engine;

/// <summary>
/// The device's audio. <see cref="Update"/> runs on the main thread once per frame; <see cref="Now"/> is the
/// monotonic clock on which the mixer stamps what the device has consumed (<see cref="AudioMixer.TryGetPlayhead"/>).
/// </summary>
public interface IAudioOutput
{
    void Update(float unscaledDeltaTime);

    /// <summary>Seconds on the output's own monotonic clock.</summary>
    double Now { get; }
}

/// <summary>
/// No sound device: playing sources are consumed at the host's pace, exactly one frame's worth of samples per
/// frame (the frame's unscaled time), so headless and fixed-step runs stay deterministic.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>The engine's unscaled clock: the one that the frames advance.</summary>
    public double Now => Time.unscaledTimeAsDouble;

    public void Update(float unscaledDeltaTime) => AudioMixer.Advance(unscaledDeltaTime, Now);
}

/// <summary>
/// Mixes every playing source into stereo frames, or just advances them when nothing is heard. The device may pull
/// from its own thread: the main thread only changes the sources' wanted state (under a short lock); each pull
/// copies that state once at its first sample, mixes without any lock into voices only it touches, and publishes
/// back the positions it reached with the time at which they are heard. Nothing is allocated while mixing.
/// </summary>
public static class AudioMixer
{
    /// <summary>Guards the sources' wanted state and what a pull publishes back; held only to copy, never to mix.</summary>
    internal static readonly object Gate = new();

    // One pull at a time (there is one output; this only keeps a second puller, say during a swap, from sharing the voices).
    private static readonly object PullGate = new();

    private static readonly List<AudioSource> Playing = new();

    // The voices of one pull: filled under the lock, mixed outside it. Only the pulling thread touches the voices.
    private static AudioVoice[] pulled = new AudioVoice[32];
    private static int pulledCount;
    private static float masterVolume = 1f;

    /// <summary>Master volume, 0..1.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set
        {
            lock (Gate) masterVolume = value;
        }
    }

    /// <summary>How many mixer groups there are (see <see cref="AudioSource.Group"/>).</summary>
    public const int Groups = 8;

    private static readonly float[] groupVolumes = [1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f];

    /// <summary>A group's volume, 0..1, applied with the master volume to every source of the group from the next pull.</summary>
    public static void SetGroupVolume(int group, float volume)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(group);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(group, Groups);
        lock (Gate) groupVolumes[group] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }

    public static float GroupVolume(int group)
    {
        lock (Gate) return group is >= 0 and < Groups ? groupVolumes[group] : 1f;
    }

    /// <summary>The output the game loop drives; silent until a host installs a device.</summary>
    public static IAudioOutput Output { get; set; } = new SilentAudioOutput();

    public static int PlayingCount
    {
        get
        {
            lock (Gate) return Playing.Count;
        }
    }

    internal static void Reset()
    {
        lock (PullGate)
        lock (Gate)
        {
            Playing.Clear();
            Array.Clear(pulled);
            pulledCount = 0;
            masterVolume = 1f;
            Array.Fill(groupVolumes, 1f);
        }
        Output = new SilentAudioOutput();
    }

    internal static void Add(AudioSource s)
    {
        lock (Gate)
        {
            if (Playing.Contains(s)) return;
            Playing.Add(s);
            if (pulled.Length < Playing.Count) Array.Resize(ref pulled, pulled.Length * 2);
        }
    }

    internal static void Remove(AudioSource s)
    {
        lock (Gate) Playing.Remove(s);
    }

    /// <summary>
    /// Where a playing source is heard: its read position in frames of its clip at <paramref name="stamp"/> (on
    /// <see cref="IAudioOutput.Now"/>'s clock) and the frames per second it advances at from there. False while the
    /// source is not playing or nothing has consumed it since it was started or moved.
    /// </summary>
    public static bool TryGetPlayhead(AudioSource s, out double frame, out double stamp, out double framesPerSecond)
    {
        lock (Gate)
        {
            frame = s.cursor;
            stamp = s.heardAt;
            framesPerSecond = s.heardRate;
            return s.IsPlaying && s.heardVersion == s.version && !double.IsNaN(stamp);
        }
    }

    /// <summary>
    /// Moves every playing source forward by <paramref name="seconds"/> without producing sound, its last frame
    /// heard at <paramref name="stamp"/>. Then applies the sources that ran out.
    /// </summary>
    public static void Advance(double seconds, double stamp)
    {
        lock (PullGate)
        {
            Take();
            for (var i = 0; i < pulledCount; i++) pulled[i].Advance(seconds);
            Publish(stamp);
        }
        Sync();
    }

    /// <summary>
    /// The device's pull (any thread): clears <paramref name="stereo"/> (interleaved L R), mixes the playing
    /// sources into it at <paramref name="sampleRate"/> and publishes where they are; the last frame written is
    /// heard at <paramref name="heardAt"/> on the output's clock.
    /// </summary>
    public static void Render(Span<float> stereo, int sampleRate, double heardAt)
    {
        stereo.Clear();
        lock (PullGate)
        {
            Take();
            MixPulled(stereo, sampleRate);
            Publish(heardAt);
        }
    }

    /// <summary>
    /// Adds the playing sources into <paramref name="stereo"/> (interleaved L R, already cleared by the caller) at
    /// <paramref name="sampleRate"/>, advancing their positions, then soft-limits the sum.
    /// </summary>
    public static void Mix(Span<float> stereo, int sampleRate)
    {
        var now = Output.Now;
        lock (PullGate)
        {
            Take();
            MixPulled(stereo, sampleRate);
            Publish(now);
        }
        Sync();
    }

    /// <summary>Main thread: sources whose clip ran out in a pull stop playing (unless played again since).</summary>
    public static void Sync()
    {
        lock (Gate)
        {
            for (var i = Playing.Count - 1; i >= 0; i--)
            {
                var s = Playing[i];
                if (s.Clip == null)
                {
                    Playing.RemoveAt(i);
                    continue;
                }
                if (s.endedVersion != s.version) continue;
                s.Ended();
                Playing.RemoveAt(i);
            }
        }
    }

    /// <summary>Copies the wanted state of every playing source into its voice, at the first sample of this pull.</summary>
    private static void Take()
    {
        lock (Gate)
        {
            var n = 0;
            foreach (var s in Playing)
            {
                if (s.Clip == null || s.endedVersion == s.version) continue;
                s.voice.Take(s, masterVolume * groupVolumes[s.Group]);
                pulled[n++] = s.voice;
            }
            for (var i = n; i < pulledCount; i++) pulled[i] = null!;
            pulledCount = n;
        }
    }

    private static void MixPulled(Span<float> stereo, int sampleRate)
    {
        var frames = stereo.Length / 2;
        for (var i = 0; i < pulledCount; i++)
        {
            pulled[i].Mix(stereo, frames, sampleRate);
        }
        for (var i = 0; i < stereo.Length; i++)
        {
            var x = stereo[i];
            // Gentle limiter: linear up to 0.8, then a soft knee that never exceeds 1.
            if (x > 0.8f) x = 0.8f + 0.2f * MathF.Tanh((x - 0.8f) / 0.2f);
            else if (x < -0.8f) x = -0.8f - 0.2f * MathF.Tanh((-x - 0.8f) / 0.2f);
            stereo[i] = x;
        }
    }

    /// <summary>Hands the positions reached back to the sources that have not been moved or restarted meanwhile.</summary>
    private static void Publish(double heardAt)
    {
        lock (Gate)
        {
            for (var i = 0; i < pulledCount; i++) pulled[i].Publish(heardAt);
        }
    }
}

/// <summary>The mixer's private copy of one source: only the pulling thread reads or writes it outside the lock.</summary>
internal sealed class AudioVoice
{
    private readonly AudioSource owner;
    private AudioClip? clip;
    private double cursor;
    private int version = -1;
    private float gain;
    private float pitch;
    private bool loop;
    private bool ended;

    internal AudioVoice(AudioSource owner) => this.owner = owner;

    /// <summary>Under the mixer's lock, at the first sample of a pull: a source played, stopped or moved since starts from its new position.</summary>
    internal void Take(AudioSource s, float master)
    {
        if (version != s.version || !ReferenceEquals(clip, s.Clip))
        {
            version = s.version;
            cursor = s.cursor;
            ended = false;
        }
        clip = s.Clip;
        // Clips hold 16-bit samples; the scale to [-1, 1) rides on the gain.
        gain = (s.Mute ? 0f : s.Volume * (s.IgnoreListenerVolume ? 1f : master)) * AudioClip.SampleToFloat;
        pitch = s.Pitch;
        loop = s.Loop;
    }

    /// <summary>Under the mixer's lock: the source learns where it is heard, unless it was moved since this pull began.</summary>
    internal void Publish(double heardAt)
    {
        var s = owner;
        if (s.version != version || clip == null) return;
        s.cursor = cursor;
        s.heardAt = heardAt;
        s.heardRate = clip.Frequency * (double)pitch;
        s.heardVersion = version;
        if (ended) s.endedVersion = version;
    }

    internal void Advance(double seconds)
    {
        var c = clip;
        if (c == null || ended) return;
        cursor += seconds * c.Frequency * pitch;
        if (cursor < c.FrameCount) return;
        if (loop && c.FrameCount > 0) cursor %= c.FrameCount;
        else End();
    }

    internal void Mix(Span<float> stereo, int frames, int sampleRate)
    {
        var c = clip;
        if (c == null || ended) return;
        var step = (double)c.Frequency / sampleRate * pitch;
        var samples = c.Samples;
        var ch = c.Channels;
        var count = c.FrameCount;
        var pos = cursor;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= count)
            {
                if (!loop || count == 0)
                {
                    End();
                    return;
                }
                pos %= count;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1 < count ? i0 + 1 : (loop ? 0 : i0);
            float l, r;
            if (ch == 1)
            {
                l = r = samples[i0] + (samples[i1] - samples[i0]) * frac;
            }
            else
            {
                l = samples[i0 * ch] + (samples[i1 * ch] - samples[i0 * ch]) * frac;
                r = samples[i0 * ch + 1] + (samples[i1 * ch + 1] - samples[i0 * ch + 1]) * frac;
            }
            stereo[2 * f] += l * gain;
            stereo[2 * f + 1] += r * gain;
            pos += step;
        }
        cursor = pos;
    }

    private void End()
    {
        ended = true;
        cursor = 0;
    }
}
