/*
 * Walks the song bar by bar, asks RhythmPattern for the hits and turns each into a ToneEvent, with
 * SongTiming converting beats to frames and Chord choosing the pitches. One riff tag serves the
 * whole song, and riffs are off in pop.
 */
namespace Kordavo.Game.Musicas;

/// <summary>Writes the rhythm guitar: clean open chords in pop, power chords in rock and heavy.</summary>
internal static class RhythmScore
{
    public static List<ToneEvent> Build(SongArrangement a, SongTiming t)
    {
        var events = new List<ToneEvent>();
        var tag = RhythmPattern.TagFor(a);
        foreach (var s in a.Sections)
        {
            for (var b = 0; b < s.Bars; b++)
            {
                var bar = s.StartBar + b;
                // From its third bar an outro stops strumming: one full chord on degree 0 is held
                // for 8 beats, and later bars add nothing.
                if (s.Kind == SectionKind.Outro && b >= 2)
                {
                    if (b == 2) events.Add(new ToneEvent { Frame = t.Frame(4.0 * bar), Frames = t.Frames(8), Pitches = Chord(a, 0, 0, -1), Velocity = 1f, Sustained = true });
                    continue;
                }
                foreach (var step in RhythmPattern.Bar(s.Rhythm, b, tag, a.Genre != Genre.Pop))
                {
                    // Four slots make a beat: bar 3, slot 6 starts at 12 + 1.5 = 13.5.
                    var start = 4.0 * bar + step.Slot / 4.0;
                    events.Add(new ToneEvent
                    {
                        Frame = t.Frame(start),
                        Frames = t.Frames(step.Length / 4.0),
                        Pitches = Chord(a, s.Chords[b], step.Shift, step.Tone),
                        Velocity = step.Velocity * (float)(0.8 + 0.2 * s.Energy),
                        Muted = step.Muted,
                        Up = step.Up,
                        Sustained = s.Rhythm == RhythmStyle.Sustained,
                    });
                }
            }
        }
        return events;
    }

    /// <summary>
    /// Only pop uses the tone: 0 or more picks one note, -1 the whole chord. Elsewhere even an
    /// arpeggio step sounds a full power chord.
    /// </summary>
    private static int[] Chord(SongArrangement a, int degree, int shift, int tone) => a.Genre switch
    {
        Genre.Pop => tone >= 0 ? [Harmony.Open(a, degree + shift)[tone]] : Harmony.Open(a, degree + shift),
        Genre.Rock => Harmony.Power(Harmony.Shifted(a, degree, shift, 40)),
        _ => Harmony.Power(Harmony.Shifted(a, degree, shift, 35)),
    };
}
