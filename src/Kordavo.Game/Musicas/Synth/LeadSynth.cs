/*
 * Draws each lead note into the scratch buffer and adds it to the mix. Render picks Clean for pop
 * or Driven for the other genres, then lays Pick over the start and fades the end. That order
 * matters: Clean and Driven set the buffer's content, Pick only adds to it, and the fade has to
 * cover the sum. The noise state and line buffer carry over between notes, so an instance serves
 * one thread at a time.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// The lead the player plays: a bright plucked string with a sine for body in pop, an overdriven saw lead with
/// vibrato on held notes in rock and heavy. Every note starts with a short pick noise, ends with a short fade.
/// </summary>
internal sealed class LeadSynth
{
    private readonly Genre genre;
    private readonly float[] line = new float[2048];
    private uint noise = 0x2545F491;

    public LeadSynth(Genre genre) => this.genre = genre;

    public void Render(IReadOnlyList<ToneEvent> events, MixBuffer mix, float[] scratch, float gain)
    {
        var fade = (int)(0.003 * Dsp.SampleRate);
        foreach (var e in events)
        {
            var frames = Math.Min(e.Frames, scratch.Length);
            if (!mix.Touches(e.Frame, frames)) continue;
            var o = scratch.AsSpan(0, frames);
            if (genre == Genre.Pop) Clean(o, e);
            else Driven(o, e);
            Pick(o, e.Velocity);
            Pluck.FadeOut(o, fade);
            mix.Add(o, e.Frame, gain * 0.95f, gain, gain * (genre == Genre.Pop ? 0.3f : 0.22f));
        }
    }

    private void Clean(Span<float> o, ToneEvent e)
    {
        // Scratch can still hold the previous note, and the sine below is added to what is there.
        o.Clear();
        // Four notes get 0.5 each, which keeps a chord's power near that of a single note.
        var level = 1f / MathF.Sqrt(e.Pitches.Length);
        foreach (var p in e.Pitches)
        {
            var hz = Dsp.Frequency(p);
            Pluck.Render(o, hz, 0.8f * level * e.Velocity, 0.9f, e.Sustained ? 3.5 : 2.0, line, ref noise, true);
            // A soft sine an octave below the pluck's brightness keeps long notes full.
            var step = Dsp.PhaseStep(hz);
            // The sine runs at the note's own frequency and reaches full level in 4 ms; its fall
            // is three times slower under a sustain.
            var decay = Dsp.Decay(e.Sustained ? 1.5 : 0.5);
            var attack = 1f / (0.004f * Dsp.SampleRate);
            float env = 0f, fall = 0.3f * level * e.Velocity;
            uint phase = 0;
            for (var n = 0; n < o.Length; n++)
            {
                phase += step;
                env = env < 1f ? Math.Min(1f, env + attack) : env;
                o[n] += Dsp.Sin(phase) * env * fall;
                fall *= decay;
            }
        }
    }

    private void Driven(Span<float> o, ToneEvent e)
    {
        var heavy = genre == Genre.Heavy;
        var count = e.Pitches.Length;
        var drive = (heavy ? 4.5f : 3f) / MathF.Sqrt(count);
        var cab = Dsp.OnePole(heavy ? 4200 : 3600);
        var settle = Dsp.Decay(0.25);
        var attack = 1f / (0.002f * Dsp.SampleRate);
        var vibStep = Dsp.PhaseStep(5.5);
        var vibDelay = (int)(0.18 * Dsp.SampleRate);
        var vibRamp = 1f / (0.25f * Dsp.SampleRate);
        Span<float> phase = stackalloc float[6];
        Span<float> step = stackalloc float[6];
        for (var i = 0; i < count; i++)
        {
            var hz = Dsp.Frequency(e.Pitches[i]);
            // At 440 Hz the two saws run at 441.76 and 438.24 Hz, and the difference of about 3.5
            // Hz gives a slow beat.
            step[2 * i] = (float)(hz * 1.004 / Dsp.SampleRate);
            step[2 * i + 1] = (float)(hz * 0.996 / Dsp.SampleRate);
            phase[2 * i] = 0f;
            phase[2 * i + 1] = 0.5f;
        }
        var oscs = 2 * count;
        float c1 = 0f, c2 = 0f, env = 0f, body = 1f, depth = 0f;
        uint vib = 0;
        var maxDepth = e.Sustained ? 0.012f : 0f;
        for (var n = 0; n < o.Length; n++)
        {
            var bend = 1f;
            // Vibrato waits 0.18 s, then deepens over 0.25 s to 1.2 percent, about 20 cents. A
            // note without sustain has a maxDepth of 0 and keeps bend at 1.
            if (n > vibDelay && maxDepth > 0)
            {
                depth = Math.Min(maxDepth, depth + maxDepth * vibRamp);
                vib += vibStep;
                bend = 1f + depth * Dsp.Sin(vib);
            }
            var sum = 0f;
            for (var k = 0; k < oscs; k++)
            {
                var dt = step[k] * bend;
                var t = phase[k] + dt;
                if (t >= 1f) t -= 1f;
                phase[k] = t;
                sum += 2f * t - 1f - Dsp.Blep(t, dt);
            }
            var x = Dsp.SoftClip(sum * 0.5f * drive);
            c1 += cab * (x - c1);
            c2 += cab * (c1 - c2);
            env = env < 1f ? Math.Min(1f, env + attack) : env;
            // As body falls from 1 towards 0 its factor settles from 1 to 0.6, so a held note
            // keeps sounding until the fade.
            o[n] = c2 * env * (0.6f + 0.4f * body) * e.Velocity * 0.8f;
            body *= settle;
        }
    }

    /// <summary>The pick hitting the string: a few milliseconds of bright noise on the attack.</summary>
    private void Pick(Span<float> o, float velocity)
    {
        var n = Math.Min(o.Length, (int)(0.004 * Dsp.SampleRate));
        var prev = 0f;
        for (var i = 0; i < n; i++)
        {
            var x = Dsp.Noise(ref noise);
            // Subtracting the previous sample thins out the low part of the noise, and the last
            // factor brings it down to almost nothing over 176 samples, or over the whole note if
            // that is shorter.
            o[i] += (x - prev) * 0.12f * velocity * (1f - (float)i / n);
            prev = x;
        }
    }
}
