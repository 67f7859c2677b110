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
        double sum = 0;
        for (var i = 0; i < l.Length; i++) sum += l[i] * l[i] + r[i] * r[i];
        var rms = Math.Sqrt(sum / Math.Max(1, 2 * l.Length));
        var gain = rms > 1e-6 ? (float)Math.Clamp(target / rms, 0.05, 20) : 1f;
        var output = new short[2 * l.Length];
        for (var i = 0; i < l.Length; i++)
        {
            var g = gain;
            if (i < fadeInFrames) g *= (float)i / fadeInFrames;
            var fromEnd = l.Length - 1 - i;
            if (fromEnd < fadeOutFrames) g *= (float)fromEnd / fadeOutFrames;
            output[2 * i] = ToPcm(Limit(l[i] * g));
            output[2 * i + 1] = ToPcm(Limit(r[i] * g));
        }
        return output;
    }

    private static float Limit(float v)
    {
        var a = Math.Abs(v);
        if (a <= Knee) return v;
        var limited = Knee + Headroom * Dsp.SoftClip((a - Knee) / Headroom);
        return v < 0 ? -limited : limited;
    }

    private static short ToPcm(float v) => (short)MathF.Round(v * 32767f);
}
