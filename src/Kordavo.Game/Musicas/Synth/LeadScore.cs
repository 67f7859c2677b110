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
            events.Add(new ToneEvent
            {
                Frame = frame,
                Frames = (int)Math.Max(gap, Math.Min(length, next - frame - gap)),
                Pitches = pitches,
                Velocity = pitches.Length > 1 ? 0.85f : 1f,
                Sustained = sustain > 0,
            });
            i = j;
        }
        return events;
    }
}
