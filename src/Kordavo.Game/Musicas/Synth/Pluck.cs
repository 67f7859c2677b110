namespace Kordavo.Game.Musicas;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of filtered noise circulating in a delay line one period long,
/// with an all-pass for the fractional part of the period so the pitch is exact.
/// </summary>
internal static class Pluck
{
    /// <summary>Adds a plucked note into <paramref name="o"/> (which it overwrites when <paramref name="add"/> is false).</summary>
    public static void Render(Span<float> o, double hz, float velocity, float brightness, double t60, float[] line, ref uint noise, bool add)
    {
        var period = Dsp.SampleRate / hz;
        var n = Math.Clamp((int)Math.Floor(period + 0.4), 2, line.Length - 1);
        // The averaging filter delays by half a sample; the all-pass supplies the rest of the period.
        var d = period - n + 0.5;
        var c = (float)((1 - d) / (1 + d));
        var g = (float)Math.Pow(10, -3.0 * period / (t60 * Dsp.SampleRate));

        float lp = 0f, mean = 0f;
        var k = 0.15f + 0.85f * brightness;
        for (var i = 0; i < n; i++)
        {
            lp += k * (Dsp.Noise(ref noise) - lp);
            line[i] = lp;
            mean += lp;
        }
        mean /= n;
        // Picking a fifth of the way along the string: a comb that shapes the tone.
        var pick = Math.Max(1, n / 5);
        for (var i = n - 1; i >= pick; i--) line[i] = line[i] - mean - 0.5f * (line[i - pick] - mean);
        for (var i = 0; i < pick; i++) line[i] -= mean;

        var idx = 0;
        float apIn = 0f, apOut = 0f;
        var len = o.Length;
        for (var i = 0; i < len; i++)
        {
            var x = line[idx];
            var nextIdx = idx + 1 == n ? 0 : idx + 1;
            var avg = 0.5f * (x + line[nextIdx]);
            var ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            line[idx] = ap * g;
            idx = nextIdx;
            if (add) o[i] += x * velocity;
            else o[i] = x * velocity;
        }
    }

    /// <summary>Fades the last frames of a voice to silence so the next note starts clean.</summary>
    public static void FadeOut(Span<float> o, int frames)
    {
        frames = Math.Min(frames, o.Length);
        var start = o.Length - frames;
        for (var i = 0; i < frames; i++) o[start + i] *= 1f - (i + 1f) / frames;
    }

    public static void FadeIn(Span<float> o, int frames)
    {
        frames = Math.Min(frames, o.Length);
        for (var i = 0; i < frames; i++) o[i] *= (i + 1f) / frames;
    }
}
