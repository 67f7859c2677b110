/*
 * Renders rhythm guitar events into a mix, each placed twice for width. Render gets its voices
 * through the cache, whose callback draws them with Clean for pop and Distorted otherwise, then
 * fades the end. Position and velocity come in when a voice is added to the mix. The line buffer
 * and noise state are shared between calls, so an instance must not render on two threads at once.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// The rhythm guitar: strummed plucked strings for clean pop chords; for rock and heavy, detuned saws through
/// a soft-clipping drive and a speaker-like low-pass, palm mutes short and dark. The second side of the stereo
/// image is the same take 12 ms later.
/// </summary>
internal sealed class GuitarSynth
{
    private readonly Genre genre;
    private readonly float[] line = new float[2048];
    /// <summary>
    /// Voices depend on the genre, which is not part of the event given to the cache, so a cache
    /// must not be shared between genres.
    /// </summary>
    private readonly VoiceCache cache = new();
    private uint noise = 0x1234567;

    public GuitarSynth(Genre genre) => this.genre = genre;

    public void Render(IReadOnlyList<ToneEvent> events, MixBuffer mix, float[] scratch, float gain)
    {
        var haas = (int)(0.012 * Dsp.SampleRate);
        var release = (int)(0.012 * Dsp.SampleRate);
        var ring = genre == Genre.Pop ? (int)(0.04 * Dsp.SampleRate) : 0;
        foreach (var e in events)
        {
            var frames = Math.Min(e.Frames + ring + release, scratch.Length);
            if (!mix.Touches(e.Frame, frames + haas)) continue;
            // Frame and Velocity are left out of the event given to the cache, and the callback
            // draws from unit rather than e, so a voice does not depend on where or how loud a
            // note is played.
            var voice = cache.Get(new ToneEvent { Frames = frames, Pitches = e.Pitches, Muted = e.Muted, Up = e.Up, Sustained = e.Sustained }, (o, unit) =>
            {
                if (genre == Genre.Pop) Clean(o, unit);
                else Distorted(o, unit);
                Pluck.FadeOut(o, release);
            });
            var g = gain * e.Velocity;
            var room = genre == Genre.Pop ? 0.22f : 0.06f;
            mix.Add(voice, e.Frame, g, g * 0.35f, g * room);
            mix.Add(voice, e.Frame + haas, g * 0.35f, g);
        }
    }

    private void Clean(Span<float> o, ToneEvent e)
    {
        o.Clear();
        var strum = (int)(0.011 * Dsp.SampleRate);
        var count = e.Pitches.Length;
        for (var i = 0; i < count; i++)
        {
            var string_ = e.Up ? count - 1 - i : i;
            // Strings start 485 frames apart, in reverse order on an up stroke; the limit keeps
            // the slice valid when a short event ends before the strum does.
            var offset = Math.Min(i * strum, o.Length);
            var v = e.Velocity * (count == 1 ? 0.9f : 0.55f) * (e.Up ? 0.8f : 1f);
            Pluck.Render(o[offset..], Dsp.Frequency(e.Pitches[string_]), v, e.Up ? 0.55f : 0.7f, e.Sustained ? 3.0 : 1.6, line, ref noise, true);
        }
    }

    private void Distorted(Span<float> o, ToneEvent e)
    {
        var heavy = genre == Genre.Heavy;
        var drive = heavy ? 9f : 5f;
        var cab = Dsp.OnePole(e.Muted ? 1400 : heavy ? 3200 : 3800);
        var hp = Dsp.OnePole(heavy ? 90 : 120);
        var decay = Dsp.Decay(e.Muted ? 0.085 : 1.6);
        var attack = 1f / (0.002f * Dsp.SampleRate);
        var count = e.Pitches.Length;
        // Two saws a pitch in six slots allow at most three pitches, which is what Harmony.Power
        // gives.
        Span<float> phase = stackalloc float[6];
        Span<float> step = stackalloc float[6];
        for (var i = 0; i < count; i++)
        {
            var hz = Dsp.Frequency(e.Pitches[i]);
            step[2 * i] = (float)(hz * 1.0023 / Dsp.SampleRate);
            step[2 * i + 1] = (float)(hz * 0.9977 / Dsp.SampleRate);
            phase[2 * i] = 0.13f * i;
            phase[2 * i + 1] = 0.57f + 0.11f * i;
        }
        var oscs = 2 * count;
        var level = 1f / count;
        float low = 0f, c1 = 0f, c2 = 0f, env = 0f, fall = 1f;
        for (var n = 0; n < o.Length; n++)
        {
            var sum = 0f;
            for (var k = 0; k < oscs; k++)
            {
                var t = phase[k] + step[k];
                if (t >= 1f) t -= 1f;
                phase[k] = t;
                sum += 2f * t - 1f - Dsp.Blep(t, step[k]);
            }
            sum *= level;
            low += hp * (sum - low);
            var x = Dsp.SoftClip((sum - low) * drive);
            c1 += cab * (x - c1);
            c2 += cab * (c1 - c2);
            env = env < 1f ? Math.Min(1f, env + attack) : env;
            // The envelopes come after the clipper, so a dying note gets quieter without losing
            // its distortion.
            o[n] = c2 * env * fall * e.Velocity;
            fall *= decay;
        }
    }
}
