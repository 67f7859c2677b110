/*
 * Plays drum hits into a mix from samples rendered in advance. The constructor runs Voice, which
 * hands each sound to Swept, Snare or Metal, and stores three takes of it; Render then picks a
 * take, shortens it when NextOfGroup finds a hit that cuts it off, and adds it with the gains from
 * Placement and Room. MaxFrames sets the sample lengths and has to stay in step with the decay
 * times in Voice. Render needs its hits in ascending frame order.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// Drum sounds made of a pitch-swept sine (kick, toms) and filtered noise (snare, hats, cymbals). Each hit is
/// rendered into a scratch buffer and added to the mix with its own level and pan.
/// </summary>
internal sealed class DrumSynth
{
    private const int Takes = 3;
    private readonly DrumKit kit;
    private readonly float[][][] samples;
    /// <summary>
    /// Xorshift state must not be zero, or it would stay there. It runs on from take to take, which
    /// is what makes the takes of a sound differ.
    /// </summary>
    private uint noise = 0x9E3779B9;

    /// <summary>Renders each drum sound a few times once; hits then play these takes in turn.</summary>
    public DrumSynth(DrumKit kit)
    {
        this.kit = kit;
        var sounds = Enum.GetValues<DrumSound>();
        samples = new float[sounds.Length][][];
        foreach (var s in sounds)
        {
            samples[(int)s] = new float[Takes][];
            for (var t = 0; t < Takes; t++)
            {
                var buffer = new float[MaxFrames(s)];
                Voice(s, 1f, buffer);
                samples[(int)s][t] = buffer;
            }
        }
    }

    public void Render(IReadOnlyList<DrumHit> hits, MixBuffer mix, float[] scratch, float level)
    {
        var choke = (int)(0.03 * Dsp.SampleRate);
        var next = NextOfGroup(hits);
        for (var i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            // The next hit of the same drum (or a hat after a hat) cuts this one short, as a stick or a foot would.
            var max = (int)Math.Min(MaxFrames(h.Sound), next[i] - h.Frame + choke);
            if (max <= 0 || !mix.Touches(h.Frame, max)) continue;
            // The take follows the hit's place in the whole list, skipped hits included, so it
            // does not depend on which window the mix covers.
            var sample = samples[(int)h.Sound][i % Takes];
            ReadOnlySpan<float> voice = sample;
            if (max < sample.Length)
            {
                // The fade works in place, so it runs on a copy; later hits need the stored sample
                // whole.
                var cut = scratch.AsSpan(0, max);
                sample.AsSpan(0, max).CopyTo(cut);
                Pluck.FadeOut(cut, choke);
                voice = cut;
            }
            var (gain, pan) = Placement(h.Sound);
            gain *= h.Velocity * level;
            // Pan only lowers one side: before the other factors, the crash at 0.3 gets 0.7 and 1,
            // and the closed hat at -0.25 gets 1 and 0.75.
            mix.Add(voice, h.Frame, gain * (1f - Math.Max(0f, pan)), gain * (1f + Math.Min(0f, pan)), gain * Room(h.Sound));
        }
    }

    private static long[] NextOfGroup(IReadOnlyList<DrumHit> hits)
    {
        var next = new long[hits.Count];
        var seen = new Dictionary<int, long>();
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var g = Group(hits[i].Sound);
            // Half of long.MaxValue means no next hit and leaves room for Render to add choke
            // without overflow. A hit on the same frame is not taken as the next one.
            next[i] = seen.TryGetValue(g, out var f) && f > hits[i].Frame ? f : long.MaxValue / 2;
            seen[g] = hits[i].Frame;
        }
        return next;
    }

    private static int Group(DrumSound s) => s == DrumSound.HatOpen ? (int)DrumSound.HatClosed : (int)s;

    private static (float Gain, float Pan) Placement(DrumSound s) => s switch
    {
        DrumSound.Kick => (0.95f, 0f),
        DrumSound.Snare => (0.62f, 0f),
        DrumSound.HatClosed => (0.2f, -0.25f),
        DrumSound.HatOpen => (0.17f, -0.25f),
        DrumSound.Ride => (0.16f, -0.15f),
        DrumSound.Crash => (0.26f, 0.3f),
        DrumSound.China => (0.2f, -0.35f),
        DrumSound.TomHigh => (0.55f, 0.3f),
        DrumSound.TomMid => (0.55f, 0f),
        _ => (0.6f, -0.3f),
    };

    /// <summary>How much of a drum goes to the room: the snare and toms most, the kick none.</summary>
    private static float Room(DrumSound s) => s switch
    {
        DrumSound.Snare => 0.35f,
        DrumSound.TomHigh or DrumSound.TomMid or DrumSound.TomLow => 0.25f,
        DrumSound.Kick => 0f,
        _ => 0.08f,
    };

    /// <summary>
    /// An open hat would take 0.22 × 5.5 = 1.21 s, so its 1.2 s cap applies. The last arm gives the
    /// three toms one length, though their decays in Voice run from 0.2 to 0.25 s.
    /// </summary>
    private int MaxFrames(DrumSound s) => s switch
    {
        DrumSound.Kick => Dsp.DecayFrames(kit.KickDecay, 0.5),
        DrumSound.Snare => Dsp.DecayFrames(kit.SnareDecay, 0.6),
        DrumSound.HatClosed => Dsp.DecayFrames(kit.HatDecay, 0.3),
        DrumSound.HatOpen => Dsp.DecayFrames(0.22, 1.2),
        DrumSound.Ride => Dsp.DecayFrames(0.4, 2.0),
        DrumSound.Crash => Dsp.DecayFrames(0.8, 4.0),
        DrumSound.China => Dsp.DecayFrames(0.45, 2.5),
        _ => Dsp.DecayFrames(0.22, 1.2),
    };

    private void Voice(DrumSound s, float v, Span<float> o) => _ = s switch
    {
        DrumSound.Kick => Swept(o, v, kit.KickHigh, kit.KickLow, kit.KickSweep, kit.KickDecay, kit.KickClick, kit.KickDrive),
        DrumSound.TomHigh => Swept(o, v, 240, 190, 0.05, 0.2, 0.15f, 1f),
        DrumSound.TomMid => Swept(o, v, 175, 140, 0.05, 0.22, 0.15f, 1f),
        DrumSound.TomLow => Swept(o, v, 125, 98, 0.05, 0.25, 0.15f, 1f),
        DrumSound.Snare => Snare(o, v),
        DrumSound.HatClosed => Metal(o, v, kit.HatDecay, 7000, 0f),
        DrumSound.HatOpen => Metal(o, v, 0.22, 6500, 0f),
        DrumSound.Ride => Metal(o, v, 0.4, 5000, 0.35f),
        DrumSound.Crash => Metal(o, v, 0.8, 3500, 0f),
        _ => Metal(o, v * 1.2f, 0.45, 2200, 0f),
    };

    /// <summary>A sine whose pitch falls from high to low: kicks and toms, with a click of noise on top.</summary>
    private int Swept(Span<float> o, float v, double high, double low, double sweep, double decay, float click, float drive)
    {
        var lowStep = (float)Dsp.PhaseStep(low);
        var span = (float)Dsp.PhaseStep(high) - lowStep;
        var sweepMul = Dsp.Decay(sweep);
        var ampMul = Dsp.Decay(decay);
        var clickMul = Dsp.Decay(0.002);
        float env = 1f, pitch = 1f, clickEnv = click;
        uint phase = 0;
        var n = o.Length;
        for (var i = 0; i < n; i++)
        {
            // The step glides from high to low as pitch falls towards 0, and the phase wraps at 32
            // bits, one full cycle. The high tom starts at 240 Hz and after 0.05 s is near 190 +
            // 50 × 0.37, about 208 Hz.
            phase += (uint)(lowStep + span * pitch);
            pitch *= sweepMul;
            var x = Dsp.Sin(phase) * env * drive + Dsp.Noise(ref noise) * clickEnv;
            o[i] = Dsp.SoftClip(x) * v;
            env *= ampMul;
            clickEnv *= clickMul;
        }
        return n;
    }

    private int Snare(Span<float> o, float v)
    {
        var toneMul = Dsp.Decay(0.045);
        var noiseMul = Dsp.Decay(kit.SnareDecay);
        uint p1 = 0, p2 = 0;
        var s1 = Dsp.PhaseStep(185);
        var s2 = Dsp.PhaseStep(330);
        var hp = Dsp.OnePole(1200);
        var lp = Dsp.OnePole(9000);
        float tone = kit.SnareTone, env = 1f, low = 0f, smooth = 0f;
        for (var i = 0; i < o.Length; i++)
        {
            p1 += s1;
            p2 += s2;
            var nz = Dsp.Noise(ref noise);
            smooth += lp * (nz - smooth);
            low += hp * (smooth - low);
            // Taking low from smooth keeps the noise between roughly 1200 and 9000 Hz. It fades
            // with the kit's snare decay, while the two tones have their own time constant of
            // 0.045 s.
            var x = (Dsp.Sin(p1) + 0.6f * Dsp.Sin(p2)) * tone + (smooth - low) * env * 1.3f;
            o[i] = Dsp.SoftClip(x * 1.4f) * v;
            tone *= toneMul;
            env *= noiseMul;
        }
        return o.Length;
    }

    /// <summary>High-passed noise with a decay: hats and cymbals; a ride adds a bell tone.</summary>
    private int Metal(Span<float> o, float v, double decay, double cut, float bell)
    {
        var mul = Dsp.Decay(decay);
        var fast = Dsp.Decay(0.015);
        var k = Dsp.OnePole(cut);
        var bellStep = Dsp.PhaseStep(2900);
        uint bp = 0;
        float env = 1f, attack = 1f, low1 = 0f, low2 = 0f;
        for (var i = 0; i < o.Length; i++)
        {
            var nz = Dsp.Noise(ref noise);
            low1 += k * (nz - low1);
            low2 += k * (low1 - low2);
            bp += bellStep;
            // Taking the twice-smoothed noise away leaves mostly what lies above cut. The attack
            // factor starts at 1.3 and settles at 0.7 with a 15 ms time constant, and a bell of 0
            // mutes the sine.
            var x = (nz - low2) * (0.7f + 0.6f * attack) + bell * Dsp.Sin(bp);
            o[i] = x * env * v;
            env *= mul;
            attack *= fast;
        }
        return o.Length;
    }
}
