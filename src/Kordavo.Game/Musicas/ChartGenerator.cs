namespace Kordavo.Game.Musicas;

/// <summary>
/// Makes the three charts of a song from its lead phrases. Medium holds every easy note and hard every medium
/// note, so the three charts play the same melody; each level adds notes only where the playability rules
/// (<see cref="ChartRules"/>) leave room, and sustains are held only where the next note leaves time to let go.
/// </summary>
public static class ChartGenerator
{
    /// <summary>First note of the tutorial songs, on the rightmost string, after a long quiet start.</summary>
    public const float TutorialFirstBeat = 16f;

    /// <summary>The tutorial's double note on the two middle strings.</summary>
    public const float TutorialDoubleBeat = 32f;

    /// <summary>Where the generated notes take over in the tutorial songs.</summary>
    public const float TutorialFreeBeat = 36f;

    public static SongData Create(SongArrangement a, Difficulty d) => CreateAll(a)[(int)d];

    /// <summary>The easy, medium and hard charts.</summary>
    public static SongData[] CreateAll(SongArrangement a)
    {
        var candidates = Expand(a);
        var spb = a.SecondsPerBeat;
        var easy = new List<ChartEvent>();
        Admit(easy, candidates, 0, ChartRules.MinGapBeats(Difficulty.Easy, a.Bpm), spb);
        var medium = easy.Select(e => e.Copy()).ToList();
        UpgradeChords(medium, true, spb);
        Admit(medium, candidates, 1, ChartRules.MinGapBeats(Difficulty.Medium, a.Bpm), spb);
        var hard = medium.Select(e => e.Copy()).ToList();
        UpgradeChords(hard, false, spb);
        Admit(hard, candidates, 2, ChartRules.MinGapBeats(Difficulty.Hard, a.Bpm), spb);

        var lists = new[] { easy, medium, hard };
        var result = new SongData[3];
        for (var i = 0; i < 3; i++)
        {
            if (a.IsTutorial) Tutorialize(lists[i], (Difficulty)i);
            Sustain(lists[i], a);
            result[i] = ToSongData(a, (Difficulty)i, lists[i]);
        }
        return result;
    }

    private static List<ChartEvent> Expand(SongArrangement a)
    {
        var list = new List<ChartEvent>();
        var lastBeat = 4.0 * a.TotalBars;
        foreach (var s in a.Sections)
        {
            for (var p = 0; p < s.Phrases.Length; p++)
            {
                var phrase = s.Phrases[p];
                if (phrase == null) continue;
                var startBar = s.StartBar + 2 * p;
                foreach (var e in phrase.Events)
                {
                    if (2 * p + e.Slot / 16 < s.LeadFromBar) continue;
                    var beat = 4.0 * startBar + e.Slot / 4.0;
                    if (beat >= lastBeat) continue;
                    list.Add(new ChartEvent(beat, e.Level, e.Lane, e.MediumMask, e.HardMask, e.Sustain));
                }
            }
        }
        list.Sort((x, y) => x.Beat.CompareTo(y.Beat));
        return list;
    }

    /// <summary>Adds the candidates up to a level that fit between the notes already there.</summary>
    private static void Admit(List<ChartEvent> kept, List<ChartEvent> candidates, int level, double minGapBeats, double spb)
    {
        foreach (var c in candidates)
        {
            if (c.Level > level) continue;
            var at = Position(kept, c.Beat);
            if (at < kept.Count && kept[at].Beat == c.Beat) continue;
            var prev = at > 0 ? kept[at - 1] : null;
            var next = at < kept.Count ? kept[at] : null;
            if (prev != null && c.Beat - prev.Beat < minGapBeats - 1e-9) continue;
            if (next != null && next.Beat - c.Beat < minGapBeats - 1e-9) continue;
            var lane = ChooseLane(c, prev, next, spb);
            if (lane < 0) continue;
            var e = c.Copy();
            if (lane != c.Lane)
            {
                // A moved note loses its chord: the partner strings were chosen around the old one.
                e.Mask = e.MediumMask = e.HardMask = 1 << lane;
            }
            kept.Insert(at, e);
        }
    }

    private static int ChooseLane(ChartEvent c, ChartEvent? prev, ChartEvent? next, double spb)
    {
        for (var d = 0; d < 4; d++)
        {
            foreach (var lane in d == 0 ? [c.Lane] : new[] { c.Lane - d, c.Lane + d })
            {
                if (lane < 0 || lane > 3) continue;
                var mask = 1 << lane;
                if (prev != null && !ChartRules.Reachable(prev.Mask, mask, (c.Beat - prev.Beat) * spb)) continue;
                if (next != null && !ChartRules.Reachable(mask, next.Mask, (next.Beat - c.Beat) * spb)) continue;
                return lane;
            }
        }
        return -1;
    }

    private static void UpgradeChords(List<ChartEvent> list, bool medium, double spb)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var want = medium ? e.MediumMask : e.HardMask;
            if ((want & e.Mask) != e.Mask || want == e.Mask) continue;
            if (i > 0 && !ChartRules.Reachable(list[i - 1].Mask, want, (e.Beat - list[i - 1].Beat) * spb)) continue;
            if (i + 1 < list.Count && !ChartRules.Reachable(want, list[i + 1].Mask, (list[i + 1].Beat - e.Beat) * spb)) continue;
            e.Mask = want;
        }
    }

    /// <summary>Gives the wished sustains the time the next note leaves, minus the time to let go.</summary>
    private static void Sustain(List<ChartEvent> list, SongArrangement a)
    {
        var release = Math.Max(0.75, ChartRules.ReleaseSeconds / a.SecondsPerBeat);
        var end = 4.0 * a.TotalBars;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            e.Length = 0f;
            if (e.Wish <= 0) continue;
            var room = (i + 1 < list.Count ? list[i + 1].Beat : end) - e.Beat - release;
            var length = Math.Floor(Math.Min(e.Wish, room) * 4) / 4;
            if (length >= ChartRules.MinSustainBeats) e.Length = (float)length;
        }
    }

    /// <summary>
    /// The first tutorial match teaches one note, then one double note: the chart opens with a lone note on
    /// string 3, a few single notes, and after a pause the flagged double note on strings 1 and 2.
    /// </summary>
    private static void Tutorialize(List<ChartEvent> list, Difficulty d)
    {
        list.RemoveAll(e => e.Beat < TutorialFreeBeat);
        var opening = new List<ChartEvent>
        {
            Single(TutorialFirstBeat, 3), Single(20, 2), Single(22, 1), Single(24, 2), Single(26, 1),
        };
        var pair = d == Difficulty.Easy ? Single(TutorialDoubleBeat, 2) : new ChartEvent(TutorialDoubleBeat, 0, 1, 0, 0, 0) { Mask = 0b0110, Tutorial = true };
        opening.Add(pair);
        list.InsertRange(0, opening);
    }

    private static ChartEvent Single(double beat, int lane) => new(beat, 0, lane, 1 << lane, 1 << lane, 0);

    private static SongData ToSongData(SongArrangement a, Difficulty d, List<ChartEvent> events)
    {
        var data = new SongData
        {
            Name = a.Title,
            Band = a.Band,
            Fundo = a.Genre.ToString(),
            nivel = (int)d + 1,
            BeatsPerMinute = a.Bpm,
            BeatsPerMinuteTavrik = a.TavrikBpm,
            AudioStartBeatOffset = a.Offset,
            atraso = a.Atraso,
            adiantar = a.Adiantar,
            adiantarDuplo = a.AdiantarDuplo,
            adiantarTriplo = a.AdiantarTriplo,
        };
        foreach (var e in events)
            for (var lane = 0; lane < 4; lane++)
                if ((e.Mask & (1 << lane)) != 0)
                    data.Notes.Add(new Note((float)e.Beat, lane, e.Length, e.Tutorial));
        data.QtdNotas = data.Notes.Count;
        return data;
    }

    private static int Position(List<ChartEvent> list, double beat)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (list[mid].Beat < beat) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
