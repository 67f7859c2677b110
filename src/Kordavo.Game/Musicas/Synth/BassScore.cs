/*
 * Turns an arrangement into a list of single-pitch bass notes timed in frames. Build walks the
 * sections bar by bar, asks Steps for the bar's pattern, turns each step's shift into a pitch on
 * the bar's chord and lets Note convert beats to frames. Nothing is kept between calls.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// Writes the bass: chord roots in the groove of the genre, with a walking note into the next chord; in heavy
/// songs it doubles the guitar riff.
/// </summary>
internal static class BassScore
{
    public static List<ToneEvent> Build(SongArrangement a, SongTiming t)
    {
        var events = new List<ToneEvent>();
        var low = a.Genre == Genre.Pop ? 33 : 28;
        var tag = RhythmPattern.TagFor(a);
        foreach (var s in a.Sections)
        {
            for (var b = 0; b < s.Bars; b++)
            {
                var bar = s.StartBar + b;
                var degree = s.Chords[b];
                // The outro's first two bars keep the groove, its third holds one root for 8
                // beats, and later bars add nothing, leaving that note to ring.
                if (s.Kind == SectionKind.Outro && b >= 2)
                {
                    if (b == 2) events.Add(Note(t, 4.0 * bar, 8, Harmony.Root(a, 0, low), 1f, false));
                    continue;
                }
                var nextDegree = NextChord(a, bar);
                foreach (var (slot, length, shift, muted, velocity) in Steps(a, s, b, tag))
                {
                    var pitch = shift == 7 ? Harmony.Root(a, degree, low) + 12 : Harmony.Shifted(a, degree, shift, low);
                    if (slot == 14 && shift == 0 && nextDegree != degree && a.Genre != Genre.Heavy)
                    {
                        // A scale step leading into the next chord's root.
                        var target = Harmony.Root(a, nextDegree, low);
                        pitch = Harmony.Root(a, nextDegree + (target > pitch ? -1 : 1), low);
                        // The neighbouring root can land in another octave: with target 38 and
                        // neighbour 28 the gap of 10 exceeds 4, so 36 is played, two semitones off
                        // on the same side.
                        if (Math.Abs(pitch - target) > 4) pitch = target + (target > pitch ? -2 : 2);
                    }
                    // Slots are sixteenths: slot 14 of bar 2 falls on beat 8 + 3.5 = 11.5. An
                    // Energy of 0 still leaves 0.85 of the step's velocity.
                    events.Add(Note(t, 4.0 * bar + slot / 4.0, length / 4.0, pitch, velocity * (float)(0.85 + 0.15 * s.Energy), muted));
                }
            }
        }
        return events;
    }

    private static IEnumerable<(int Slot, int Length, int Shift, bool Muted, float Velocity)> Steps(SongArrangement a, Section s, int barInSection, int tag)
    {
        // Gallop and breakdown sections follow the riff pattern in the other genres too.
        if (a.Genre == Genre.Heavy || s.Rhythm is RhythmStyle.Gallop or RhythmStyle.Breakdown)
        {
            foreach (var r in RhythmPattern.Bar(s.Rhythm, barInSection, tag, true))
                yield return (r.Slot, r.Length, r.Shift, r.Muted, r.Velocity);
            yield break;
        }
        switch (s.Drums)
        {
            case DrumFeel.Sparse or DrumFeel.HalfTime:
                yield return (0, 8, 0, false, 1f);
                yield return (8, 8, 0, false, 0.85f);
                break;
            case DrumFeel.Groove when a.Genre == Genre.Pop:
                yield return (0, 6, 0, false, 1f);
                yield return (6, 2, 0, true, 0.75f);
                yield return (8, 6, 0, false, 0.9f);
                yield return (14, 2, 0, true, 0.75f);
                break;
            default:
                // In pop, slots 6 and 14 carry shift 7, played as the root an octave up; the
                // walking note needs shift 0, so it does not replace them here.
                for (var i = 0; i < 8; i++) yield return (i * 2, 2, a.Genre == Genre.Pop && i % 4 == 3 ? 7 : 0, a.Genre != Genre.Pop, i % 2 == 0 ? 1f : 0.8f);
                break;
        }
    }

    /// <summary>
    /// Looks across section borders, since the beat counts from the start of the song; the last bar
    /// has no successor and takes degree 0.
    /// </summary>
    private static int NextChord(SongArrangement a, int bar) => bar + 1 < a.TotalBars ? a.ChordAt(4.0 * (bar + 1)) : 0;

    private static ToneEvent Note(SongTiming t, double beat, double beats, int pitch, float velocity, bool muted) => new()
    {
        Frame = t.Frame(beat),
        Frames = t.Frames(beats),
        Pitches = [pitch],
        Velocity = velocity,
        Muted = muted,
    };
}
