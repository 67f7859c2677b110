namespace Kordavo.Game.Musicas;

/// <summary>
/// A small room (four damped combs and two all-passes, Schroeder style) run at half the sample rate on a
/// mono send, returned in stereo with different all-passes per side. Its tail is dark anyway, so the lower rate
/// costs nothing audible and halves the work.
/// </summary>
internal static class Reverb
{
    private const int C0 = 558, C1 = 594, C2 = 638, C3 = 678;
    private const float Feedback = 0.8f;
    private const float Damp = 0.35f;
    private static readonly int[] LeftPasses = [278, 220];
    private static readonly int[] RightPasses = [290, 232];

    public static void Apply(float[] send, float[] left, float[] right, float level)
    {
        var n = send.Length / 2;
        var wet = new float[n];
        Combs(send, wet);
        var l = (float[])wet.Clone();
        foreach (var length in LeftPasses) AllPass(l, length);
        foreach (var length in RightPasses) AllPass(wet, length);
        var g = level / 4;
        for (var i = 0; i < n - 1; i++)
        {
            // Back to the full rate by linear interpolation.
            left[2 * i] += l[i] * g;
            left[2 * i + 1] += 0.5f * (l[i] + l[i + 1]) * g;
            right[2 * i] += wet[i] * g;
            right[2 * i + 1] += 0.5f * (wet[i] + wet[i + 1]) * g;
        }
    }

    /// <summary>The four combs in one pass over the send, averaged down to half rate on the way in.</summary>
    private static void Combs(float[] send, float[] output)
    {
        var d0 = new float[C0];
        var d1 = new float[C1];
        var d2 = new float[C2];
        var d3 = new float[C3];
        int i0 = 0, i1 = 0, i2 = 0, i3 = 0;
        // The tiny offset keeps the decaying tails out of denormal floats, which are very slow to compute with.
        float l0 = 1e-18f, l1 = 1e-18f, l2 = 1e-18f, l3 = 1e-18f;
        const float keep = 1 - Damp;
        for (var i = 0; i < output.Length; i++)
        {
            var x = 0.5f * (send[2 * i] + send[2 * i + 1]);
            float y0 = d0[i0], y1 = d1[i1], y2 = d2[i2], y3 = d3[i3];
            l0 = y0 * keep + l0 * Damp;
            l1 = y1 * keep + l1 * Damp;
            l2 = y2 * keep + l2 * Damp;
            l3 = y3 * keep + l3 * Damp;
            d0[i0] = x + l0 * Feedback;
            d1[i1] = x + l1 * Feedback;
            d2[i2] = x + l2 * Feedback;
            d3[i3] = x + l3 * Feedback;
            output[i] = y0 + y1 + y2 + y3;
            if (++i0 == C0) i0 = 0;
            if (++i1 == C1) i1 = 0;
            if (++i2 == C2) i2 = 0;
            if (++i3 == C3) i3 = 0;
        }
    }

    private static void AllPass(float[] signal, int length)
    {
        var line = new float[length];
        var idx = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[idx];
            var x = signal[i] + 1e-18f;
            line[idx] = x + delayed * 0.5f;
            signal[i] = delayed - x;
            if (++idx == length) idx = 0;
        }
    }
}
