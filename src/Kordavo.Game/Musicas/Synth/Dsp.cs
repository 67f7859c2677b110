using System.Runtime.CompilerServices;

namespace Kordavo.Game.Musicas;

/// <summary>Small signal-processing helpers shared by the instruments; all per-sample work is inlined.</summary>
internal static class Dsp
{
    public const int SampleRate = 44100;

    private const int SineBits = 12;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>Phase increment of a 32-bit phase accumulator for a frequency.</summary>
    public static uint PhaseStep(double hz) => (uint)(Math.Clamp(hz, 0, SampleRate / 2.0) / SampleRate * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(uint phase) => SineTable[phase >> (32 - SineBits)];

    /// <summary>tanh-like soft clip (a Padé curve that reaches ±1 at ±3).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Coefficient of a one-pole low-pass: y += k (x − y).</summary>
    public static float OnePole(double hz) => (float)(1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(hz, SampleRate * 0.45) / SampleRate));

    /// <summary>Per-sample multiplier of an exponential decay with the given time constant.</summary>
    public static float Decay(double seconds) => (float)Math.Exp(-1.0 / (Math.Max(seconds, 1e-4) * SampleRate));

    /// <summary>Frames an exponential decay needs to fall by 48 dB, capped.</summary>
    public static int DecayFrames(double seconds, double capSeconds) => (int)(Math.Min(seconds * 5.5, capSeconds) * SampleRate);

    /// <summary>White noise in [-1, 1) from a xorshift state.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / 2147483648f);
    }

    /// <summary>Band-limiting correction of a saw's jump (polyBLEP), for phase t in [0, 1) and step dt.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    public static double Frequency(int midi) => Pitch.Frequency(midi);

    private static float[] BuildSine()
    {
        var t = new float[1 << SineBits];
        for (var i = 0; i < t.Length; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / t.Length);
        return t;
    }
}
