namespace Kordavo.Game.Musicas;

/// <summary>
/// Makes room for the lead: the rhythm guitar dips under each lead attack (held through the attack, then released),
/// so every chart note's pick and first cycles come through the wall of chords.
/// </summary>
internal static class LeadDuck
{
    private const double LeadInSeconds = 0.015;
    private const double HoldSeconds = 0.035;
    private const double ReleaseSeconds = 0.09;

    /// <summary>How far the rhythm guitar dips per genre (a gain; 1 is no dip).</summary>
    public static float Depth(Genre genre) => genre switch
    {
        Genre.Rock => 0.3f,
        Genre.Heavy => 0.3f,
        _ => 0.6f,
    };

    /// <summary>The gain over a mix window for the lead's events.</summary>
    public static float[] Envelope(IReadOnlyList<ToneEvent> lead, long start, int frames, float depth)
    {
        var g = new float[frames];
        Array.Fill(g, 1f);
        var leadIn = (int)(LeadInSeconds * Dsp.SampleRate);
        var hold = (int)(HoldSeconds * Dsp.SampleRate);
        var release = (int)(ReleaseSeconds * Dsp.SampleRate);
        foreach (var e in lead)
        {
            var from = e.Frame - leadIn - start;
            var to = from + leadIn + hold + release;
            if (to < 0 || from >= frames) continue;
            for (var f = Math.Max(0, from); f < Math.Min(frames, to); f++)
            {
                var k = f - from;
                var v = k < leadIn ? 1f - (1f - depth) * k / leadIn
                    : k < leadIn + hold ? depth
                    : depth + (1f - depth) * (float)(k - leadIn - hold) / release;
                if (v < g[f]) g[f] = v;
            }
        }
        return g;
    }

    /// <summary>Adds a part to the mix under the envelope.</summary>
    public static void AddUnder(MixBuffer mix, MixBuffer part, float[] envelope)
    {
        for (var i = 0; i < mix.Frames; i++)
        {
            var g = envelope[i];
            mix.Left[i] += part.Left[i] * g;
            mix.Right[i] += part.Right[i] * g;
        }
        if (mix.Send == null || part.Send == null) return;
        for (var i = 0; i < mix.Frames; i++) mix.Send[i] += part.Send[i] * envelope[i];
    }
}
