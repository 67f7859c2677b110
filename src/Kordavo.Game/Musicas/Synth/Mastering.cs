namespace Kordavo.Game.Musicas;

/// <summary>
/// Brings every render to the same loudness (an RMS target) and keeps it from clipping with a soft knee
/// above 0.6 that can never reach full scale, then interleaves it as 16-bit stereo.
/// </summary>
internal static class Mastering
{
    public const float TargetRms = 0.16f;
    private const float Knee = 0.6f;
    private const float Headroom = 0.38f;

    public static short[] Finish(MixBuffer mix, float target, int fadeInFrames, int fadeOutFrames)
    {
        var l = mix.Left;
        var r = mix.Right;
        var rms = Math.Sqrt((SumOfSquares(l) + SumOfSquares(r)) / Math.Max(1, 2 * l.Length));
        var gain = rms > 1e-6 ? (float)Math.Clamp(target / rms, 0.05, 20) : 1f;
        var output = new short[2 * l.Length];
        var fadeOutFrom = l.Length - fadeOutFrames;
        for (var i = 0; i < l.Length; i++)
        {
            var g = gain * 32767f;
            if (i < fadeInFrames) g *= (float)i / fadeInFrames;
            if (i >= fadeOutFrom) g *= (float)(l.Length - 1 - i) / fadeOutFrames;
            output[2 * i] = Pcm(l[i] * g);
            output[2 * i + 1] = Pcm(r[i] * g);
        }
        return output;
    }

    private static double SumOfSquares(float[] a)
    {
        // Blocks of float sums added up in double: fast, and exact enough for a level.
        double total = 0;
        for (var start = 0; start < a.Length; start += 4096)
        {
            var end = Math.Min(a.Length, start + 4096);
            var s = 0f;
            for (var i = start; i < end; i++) s += a[i] * a[i];
            total += s;
        }
        return total;
    }

    /// <summary>A sample already scaled to 16-bit range, limited above the knee and rounded.</summary>
    private static short Pcm(float v)
    {
        const float knee = Knee * 32767f;
        if (v > knee || v < -knee) v = Limit(v / 32767f) * 32767f;
        return (short)(v >= 0 ? v + 0.5f : v - 0.5f);
    }

    private static float Limit(float v)
    {
        var a = Math.Abs(v);
        if (a <= Knee) return v;
        var limited = Knee + Headroom * Dsp.SoftClip((a - Knee) / Headroom);
        return v < 0 ? -limited : limited;
    }

}
