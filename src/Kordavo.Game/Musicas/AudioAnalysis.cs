using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// Measures of rendered audio that stand in for listening: peak, RMS, a gated loudness, clipped samples,
/// and the tempo found by autocorrelating the onset strength.
/// </summary>
public static class AudioAnalysis
{
    /// <summary>Tempo search range: no genre's tempo has its double or its half inside it.</summary>
    public const double MinBpm = 96;

    public const double MaxBpm = 195;

    public static float Peak(AudioClip clip)
    {
        var peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / 32768f;
    }

    /// <summary>Samples at or beyond full scale.</summary>
    public static int Clipped(AudioClip clip) => clip.Samples.Count(s => s >= short.MaxValue || s <= -short.MaxValue);

    public static double RmsDb(AudioClip clip)
    {
        double sum = 0;
        foreach (var s in clip.Samples) sum += (double)s * s;
        return Db(Math.Sqrt(sum / Math.Max(1, clip.Samples.Length)) / 32768.0);
    }

    /// <summary>Loudness of 400 ms blocks, ignoring blocks 10 dB below the ungated level (as broadcast meters do).</summary>
    public static double GatedDb(AudioClip clip)
    {
        var block = (int)(0.4 * clip.Frequency) * clip.Channels;
        var powers = new List<double>();
        for (var start = 0; start + block <= clip.Samples.Length; start += block / 4)
        {
            double sum = 0;
            for (var i = start; i < start + block; i++) sum += (double)clip.Samples[i] * clip.Samples[i];
            powers.Add(sum / block / (32768.0 * 32768.0));
        }
        if (powers.Count == 0) return double.NegativeInfinity;
        var threshold = powers.Average() * 0.1;
        var kept = powers.Where(p => p >= threshold).ToList();
        return Db(Math.Sqrt(kept.Average()));
    }

    /// <summary>
    /// Tempo in beats per minute: onset strength (rise of high-passed energy) every 256 frames, autocorrelated,
    /// and the beat period whose multiples up to eight beats line up best.
    /// </summary>
    public static double EstimateTempo(AudioClip clip)
    {
        const int hop = 256;
        var frames = clip.FrameCount;
        var hops = frames / hop;
        var onset = new double[hops];
        double prevEnergy = 0, prevSample = 0;
        for (var h = 0; h < hops; h++)
        {
            double e = 0;
            for (var f = h * hop; f < (h + 1) * hop; f++)
            {
                double x = 0;
                for (var c = 0; c < clip.Channels; c++) x += clip.Samples[f * clip.Channels + c];
                var d = x - prevSample;
                prevSample = x;
                e += d * d;
            }
            var log = Math.Log(1e-9 + e);
            onset[h] = h == 0 ? 0 : Math.Max(0, log - prevEnergy);
            prevEnergy = log;
        }
        var mean = onset.Average();
        for (var i = 0; i < hops; i++) onset[i] -= mean;

        var hopSeconds = (double)hop / clip.Frequency;
        var maxLag = (int)Math.Ceiling(8 * 60.0 / MinBpm / hopSeconds) + 2;
        var acf = new double[maxLag + 1];
        for (var lag = 1; lag <= maxLag; lag++)
        {
            double s = 0;
            for (var i = 0; i + lag < hops; i++) s += onset[i] * onset[i + lag];
            acf[lag] = s / (hops - lag);
        }
        double best = MinBpm, bestScore = double.NegativeInfinity;
        for (var bpm = MinBpm; bpm <= MaxBpm; bpm += 0.02)
        {
            var period = 60.0 / bpm / hopSeconds;
            double score = 0;
            for (var m = 1; m <= 8; m++) score += Interpolate(acf, m * period);
            if (score > bestScore)
            {
                bestScore = score;
                best = bpm;
            }
        }
        return best;
    }

    private static double Interpolate(double[] a, double x)
    {
        var i = (int)x;
        if (i + 1 >= a.Length) return 0;
        var f = x - i;
        return a[i] * (1 - f) + a[i + 1] * f;
    }

    private static double Db(double v) => 20 * Math.Log10(Math.Max(v, 1e-12));
}
