/*
 * Renders bass notes into a mix buffer. Render cuts each note to the scratch length, skips those
 * that don't touch the buffer, and asks the cache for the waveform, passing a callback that runs
 * Voice and then fades the end. The note's own velocity and the gain are applied when the voice is
 * mixed in.
 */
namespace Kordavo.Game.Musicas;

/// <summary>The bass: a band-limited saw (and a sine for body in pop) through a low-pass that closes after the attack.</summary>
internal sealed class BassSynth
{
    private readonly Genre genre;
    private readonly VoiceCache cache = new();

    public BassSynth(Genre genre) => this.genre = genre;

    public void Render(IReadOnlyList<ToneEvent> notes, MixBuffer mix, float[] scratch, float gain)
    {
        var release = (int)(0.01 * Dsp.SampleRate);
        foreach (var e in notes)
        {
            var frames = Math.Min(e.Frames, scratch.Length);
            if (!mix.Touches(e.Frame, frames)) continue;
            // Start and velocity are left out of this request, so notes that differ only in those
            // ask for the same voice.
            var voice = cache.Get(new ToneEvent { Frames = frames, Pitches = e.Pitches, Muted = e.Muted }, (o, unit) =>
            {
                Voice(o, unit);
                Pluck.FadeOut(o, release);
            });
            mix.Add(voice, e.Frame, gain * e.Velocity, gain * e.Velocity);
        }
    }

    private void Voice(Span<float> o, ToneEvent e)
    {
        var hz = Dsp.Frequency(e.Pitches[0]);
        var dt = (float)(hz / Dsp.SampleRate);
        var subStep = Dsp.PhaseStep(hz);
        var (open, closed, drive, body) = genre switch
        {
            Genre.Rock => (1600.0, 700.0, 1.6f, 0.3f),
            Genre.Heavy => (2000.0, 850.0, 2.6f, 0.25f),
            _ => (1100.0, 480.0, 1.1f, 0.6f),
        };
        var cutFall = Dsp.Decay(0.07);
        var decay = Dsp.Decay(e.Muted ? 0.16 : 0.9);
        var attack = 1f / (0.003f * Dsp.SampleRate);
        float phase = 0f, l1 = 0f, l2 = 0f, env = 0f, fall = 1f, cut = 1f, k = 0f;
        uint sub = 0;
        for (var n = 0; n < o.Length; n++)
        {
            // The filter is refreshed once per 32 frames, so the decay is raised to the 32nd power
            // to keep its per-frame rate. In rock the cutoff starts at 1600 and is 1150 when cut
            // reaches 0.5.
            if ((n & 31) == 0)
            {
                k = Dsp.OnePole(closed + (open - closed) * cut);
                cut = (float)(cut * Math.Pow(cutFall, 32));
            }
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            var saw = 2f * phase - 1f - Dsp.Blep(phase, dt);
            sub += subStep;
            l1 += k * (saw - l1);
            l2 += k * (l1 - l2);
            // The sine joins after the low-pass, so the closing filter leaves it alone; clipping
            // comes before the envelope, so the drive does not weaken as the note fades.
            var x = Dsp.SoftClip((l2 + body * Dsp.Sin(sub)) * drive);
            env = env < 1f ? Math.Min(1f, env + attack) : env;
            o[n] = x * env * fall * e.Velocity;
            fall *= decay;
        }
    }
}
