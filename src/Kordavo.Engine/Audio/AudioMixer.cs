namespace Kordavo.Engine;

/// <summary>The device's audio: <see cref="Update"/> is called once per frame by the game loop.</summary>
public interface IAudioOutput
{
    void Update(float unscaledDeltaTime);
}

/// <summary>No sound device: playing sources advance with the frame time.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Update(float unscaledDeltaTime) => AudioMixer.Advance(unscaledDeltaTime);
}

/// <summary>Mixes every playing source into stereo frames, or just advances them when nothing is heard.</summary>
public static class AudioMixer
{
    private static readonly List<AudioSource> Playing = new();

    /// <summary>Master volume, 0..1.</summary>
    public static float MasterVolume { get; set; } = 1f;

    /// <summary>The output the game loop drives; silent until a host installs a device.</summary>
    public static IAudioOutput Output { get; set; } = new SilentAudioOutput();

    public static int PlayingCount => Playing.Count;

    internal static void Reset()
    {
        Playing.Clear();
        MasterVolume = 1f;
        Output = new SilentAudioOutput();
    }

    internal static void Add(AudioSource s)
    {
        if (!Playing.Contains(s)) Playing.Add(s);
    }

    internal static void Remove(AudioSource s) => Playing.Remove(s);

    /// <summary>Moves every playing source forward by real seconds without producing sound.</summary>
    public static void Advance(float seconds)
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            var s = Playing[i];
            var clip = s.Clip;
            if (clip == null)
            {
                Playing.RemoveAt(i);
                continue;
            }
            s.cursor += seconds * clip.Frequency * s.Pitch;
            if (s.cursor < clip.FrameCount) continue;
            if (s.Loop && clip.FrameCount > 0)
            {
                s.cursor %= clip.FrameCount;
                continue;
            }
            s.Ended();
            Playing.RemoveAt(i);
        }
    }

    /// <summary>
    /// Adds the playing sources into <paramref name="stereo"/> (interleaved L R, already cleared by the caller)
    /// at <paramref name="sampleRate"/>, advancing their positions, then soft-limits the sum.
    /// </summary>
    public static void Mix(Span<float> stereo, int sampleRate)
    {
        var frames = stereo.Length / 2;
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            var s = Playing[i];
            var clip = s.Clip;
            if (clip == null)
            {
                Playing.RemoveAt(i);
                continue;
            }
            if (!MixOne(s, clip, stereo, frames, sampleRate)) Playing.RemoveAt(i);
        }
        for (var i = 0; i < stereo.Length; i++)
        {
            var v = stereo[i];
            // Gentle limiter: linear up to 0.8, then a soft knee that never exceeds 1.
            if (v > 0.8f) v = 0.8f + 0.2f * MathF.Tanh((v - 0.8f) / 0.2f);
            else if (v < -0.8f) v = -0.8f - 0.2f * MathF.Tanh((-v - 0.8f) / 0.2f);
            stereo[i] = v;
        }
    }

    private static bool MixOne(AudioSource s, AudioClip clip, Span<float> stereo, int frames, int sampleRate)
    {
        var step = (double)clip.Frequency / sampleRate * s.Pitch;
        // Clips hold 16-bit samples; the scale to [-1, 1) rides on the gain.
        var gain = (s.Mute ? 0f : s.Volume * (s.IgnoreListenerVolume ? 1f : MasterVolume)) * AudioClip.SampleToFloat;
        var samples = clip.Samples;
        var ch = clip.Channels;
        var count = clip.FrameCount;
        var pos = s.cursor;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= count)
            {
                if (!s.Loop || count == 0)
                {
                    s.Ended();
                    return false;
                }
                pos %= count;
            }
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1 < count ? i0 + 1 : (s.Loop ? 0 : i0);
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
        s.cursor = pos;
        return true;
    }
}
