using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// Listens for the lead's attacks in a song's mix: for every chart note it looks at the energy of the note's own
/// harmonics (the lead plays the chart, so each note's pitches are known). A note counts as heard when, within
/// <see cref="WindowSeconds"/> of its time, that band rises by <see cref="RiseDb"/> in the full mix and in the lead
/// (against the quietest moment of the 35 ms before), and the lead's attack is at least as strong in the band as
/// the rest of the band together. A repeated pitch that runs into the next note leaves no rise; drums, bass and
/// rhythm guitar that cover the band mask it.
/// </summary>
public static class LeadOnsets
{
    public const double WindowSeconds = 0.030;
    public const double RiseDb = 3.0;
    public const double MaskDb = 0.0;
    private const int AttackHops = 6;

    private const int Size = 1024;
    private const int Hop = 256;
    private const int Harmonics = 6;
    private const double TopHz = 8000;
    private const int LookBack = 6;

    private static readonly float[] Window = BuildWindow();

    /// <summary>Chart notes, the notes among them whose attack is heard, and why the others are not.</summary>
    public readonly record struct Share(int Notes, int Heard, int WithoutAttack, int Covered)
    {
        public double Fraction => Notes == 0 ? 1 : (double)Heard / Notes;
    }

    /// <summary>Renders the chart's lead and the rest of the band, and measures the notes in their sum.</summary>
    public static Share Measure(SongArrangement a, SongData chart)
    {
        var lead = Mono(SongRenderer.RenderParts(a, chart, SongParts.Lead));
        var rest = Mono(SongRenderer.RenderParts(a, chart, SongParts.All & ~SongParts.Lead));
        var full = new float[lead.Length];
        for (var i = 0; i < full.Length; i++) full[i] = lead[i] + rest[i];
        return Measure(a, chart, full, lead, rest);
    }

    /// <summary>
    /// A note is heard when three things hold around its time: the full mix's band rises (an attack is there), the
    /// lead's own band rises (it is the lead's attack, not a drum's), and over the attack the lead is no more than
    /// <see cref="MaskDb"/> under the rest of the band in that band (the rest does not cover it).
    /// </summary>
    public static Share Measure(SongArrangement a, SongData chart, float[] full, float[] lead, float[] rest)
    {
        var t = new SongTiming(a);
        var sFull = new Dictionary<int, float[]>();
        var sLead = new Dictionary<int, float[]>();
        var sRest = new Dictionary<int, float[]>();
        var reach = (int)Math.Round(WindowSeconds * Dsp.SampleRate / Hop);
        int notes = 0, heard = 0, flat = 0, covered = 0;
        foreach (var e in LeadScore.Build(a, chart, t))
        {
            var bins = Bins(e.Pitches);
            var centre = (int)(e.Frame / Hop);
            notes += e.Pitches.Length;
            if (Rise(full, sFull, centre, reach, bins) < RiseDb || Rise(lead, sLead, centre, reach, bins) < RiseDb)
            {
                flat += e.Pitches.Length;
                continue;
            }
            {
                // The attack: the first hops after the note starts.
                double l = 0, r = 0;
                for (var k = centre + 1; k <= centre + AttackHops; k++)
                {
                    l += Math.Pow(10, BandDb(lead, sLead, k, bins) / 10);
                    r += Math.Pow(10, BandDb(rest, sRest, k, bins) / 10);
                }
                if (10 * Math.Log10((l + 1e-12) / (r + 1e-12)) >= -MaskDb) heard += e.Pitches.Length;
                else covered += e.Pitches.Length;
            }
        }
        return new Share(notes, heard, flat, covered);
    }

    // The band's largest rise near the note, against the quietest moment shortly before it.
    private static double Rise(float[] mono, Dictionary<int, float[]> spectra, int centre, int reach, int[] bins)
    {
        var levels = new double[2 * reach + 1 + LookBack];
        for (var i = 0; i < levels.Length; i++) levels[i] = BandDb(mono, spectra, centre - reach - LookBack + i, bins);
        var best = double.NegativeInfinity;
        for (var i = LookBack; i < levels.Length; i++)
        {
            var floor = double.PositiveInfinity;
            for (var j = i - LookBack; j < i; j++) floor = Math.Min(floor, levels[j]);
            best = Math.Max(best, levels[i] - floor);
        }
        return best;
    }

    private static float[] Mono((float[] Left, float[] Right) parts)
    {
        var mono = new float[parts.Left.Length];
        for (var i = 0; i < mono.Length; i++) mono[i] = 0.5f * (parts.Left[i] + parts.Right[i]);
        return mono;
    }

    // The FFT bins of each pitch's first harmonics, one bin either side.
    private static int[] Bins(int[] pitches)
    {
        var set = new SortedSet<int>();
        var binHz = (double)Dsp.SampleRate / Size;
        foreach (var p in pitches)
        {
            var f0 = Dsp.Frequency(p);
            for (var h = 1; h <= Harmonics && h * f0 < TopHz; h++)
            {
                var b = (int)Math.Round(h * f0 / binHz);
                for (var d = -1; d <= 1; d++) set.Add(Math.Clamp(b + d, 1, Size / 2 - 1));
            }
        }
        return set.ToArray();
    }

    private static double BandDb(float[] mono, Dictionary<int, float[]> spectra, int hop, int[] bins)
    {
        if (!spectra.TryGetValue(hop, out var power)) spectra[hop] = power = Power(mono, hop);
        double sum = 0;
        foreach (var b in bins) sum += power[b];
        return 10 * Math.Log10(1e-12 + sum);
    }

    // The power spectrum of a Hann window centred on the hop.
    private static float[] Power(float[] mono, int hop)
    {
        var x = new Complex[Size];
        var start = hop * Hop - Size / 2;
        for (var i = 0; i < Size; i++)
        {
            var k = start + i;
            x[i] = k >= 0 && k < mono.Length ? mono[k] * Window[i] : 0;
        }
        Fft(x);
        var p = new float[Size / 2 + 1];
        for (var i = 0; i < p.Length; i++) p[i] = (float)(x[i].Real * x[i].Real + x[i].Imaginary * x[i].Imaginary);
        return p;
    }

    private static void Fft(Complex[] x)
    {
        var n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                var wn = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = x[i + k];
                    var v = x[i + k + len / 2] * wn;
                    x[i + k] = u + v;
                    x[i + k + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
    }

    private static float[] BuildWindow()
    {
        var w = new float[Size];
        for (var i = 0; i < Size; i++) w[i] = (float)(0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Size - 1)));
        return w;
    }
}
