namespace Kordavo.Engine;

/// <summary>
/// PCM audio held in memory as interleaved 16-bit samples: half the size of floats, so a two-minute stereo
/// song at 44.1 kHz takes about 21 MB. Floats are converted on the way in and read back with <see cref="GetSample"/>.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Multiplier from a stored sample to the range [-1, 1).</summary>
    public const float SampleToFloat = 1f / 32768f;

    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a multiple of the channel count", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>Takes float samples in [-1, 1]; values beyond are clamped.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, ToPcm16(samples), channels, frequency)
    {
    }

    public string Name { get; }

    /// <summary>Interleaved 16-bit samples (frame-major: L R L R … for stereo).</summary>
    public short[] Samples { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>Bytes held by the samples.</summary>
    public long SizeInBytes => Samples.LongLength * sizeof(short);

    /// <summary>Sample <paramref name="index"/> of <see cref="Samples"/> as a float in [-1, 1).</summary>
    public float GetSample(int index) => Samples[index] * SampleToFloat;

    /// <summary>Rounds floats in [-1, 1] to 16-bit samples, clamping anything outside.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = samples[i] * 32767f;
            if (v > 32767f) v = 32767f;
            else if (v < -32768f) v = -32768f;
            else if (float.IsNaN(v)) v = 0f;
            result[i] = (short)MathF.Round(v);
        }
        return result;
    }
}
