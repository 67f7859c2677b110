namespace Kordavo.Game.Musicas;

/// <summary>
/// Turns a chart back into the lead part: every group of notes with the same time is one note or chord,
/// sounding exactly when the chart's notes reach the hit line, each string a chord tone of the bar (higher
/// string, higher note). A plain note rings until just before the next one; a sustain lasts its length.
/// </summary>
internal static class LeadScore
{
    /// <summary>Silence left before the next note so that every note starts with a clean attack.</summary>
    public const double GapSeconds = 0.004;

    /// <summary>
    /// Before a note of the same pitch the string is let go for longer (a share of the time between the two, within
    /// these bounds), so the repeated note is heard as a new pick and not as the old one ringing on.
    /// </summary>
    public const double RepeatGapMin = 0.012;

    public const double RepeatGapMax = 0.045;

    private const double RepeatShare = 0.3;
    private const double ChangeShare = 0.12;
    private const double ChangeGapMax = 0.02;

    public static List<ToneEvent> Build(SongArrangement a, SongData chart, SongTiming t)
    {
        var events = new List<ToneEvent>();
        var notes = chart.Notes;
        var gap = (int)(GapSeconds * Dsp.SampleRate);
        for (var i = 0; i < notes.Count;)
        {
            var time = notes[i].Time;
            var j = i;
            while (j < notes.Count && notes[j].Time == time) j++;
            var section = a.SectionAtBar((int)Math.Floor(time / 4.0));
            var lanes = Harmony.Lanes(a, section, a.ChordAt(time));
            var pitches = new int[j - i];
            var sustain = 0f;
            for (var k = i; k < j; k++)
            {
                pitches[k - i] = lanes[Math.Clamp(notes[k].StringIndex, 0, 3)];
                sustain = Math.Max(sustain, notes[k].Length);
            }
            Array.Sort(pitches);
            var frame = t.Frame(time);
            var next = j < notes.Count ? t.Frame(notes[j].Time) : t.TotalFrames;
            var length = sustain > 0 ? t.Frames(sustain) : Math.Min(t.Frames(1.5), (int)(0.9 * Dsp.SampleRate));
            var rest = j < notes.Count ? Rest(next - frame, SharesPitch(a, notes, i, j, pitches)) : gap;
            events.Add(new ToneEvent
            {
                Frame = frame,
                Frames = (int)Math.Max(gap, Math.Min(length, next - frame - rest)),
                Pitches = pitches,
                Velocity = pitches.Length > 1 ? 0.85f : 1f,
                Sustained = sustain > 0,
            });
            i = j;
        }
        return events;
    }

    // The silence before the next note: longer when the next note repeats one of this note's pitches.
    private static long Rest(long interval, bool repeat)
    {
        var (share, min, max) = repeat ? (RepeatShare, RepeatGapMin, RepeatGapMax) : (ChangeShare, GapSeconds, ChangeGapMax);
        var seconds = Math.Clamp(share * interval / Dsp.SampleRate, min, max);
        return (long)(seconds * Dsp.SampleRate);
    }

    private static bool SharesPitch(SongArrangement a, IReadOnlyList<Note> notes, int i, int j, int[] pitches)
    {
        var time = notes[j].Time;
        var lanes = Harmony.Lanes(a, a.SectionAtBar((int)Math.Floor(time / 4.0)), a.ChordAt(time));
        for (var k = j; k < notes.Count && notes[k].Time == time; k++)
            if (Array.IndexOf(pitches, lanes[Math.Clamp(notes[k].StringIndex, 0, 3)]) >= 0) return true;
        return false;
    }
}
