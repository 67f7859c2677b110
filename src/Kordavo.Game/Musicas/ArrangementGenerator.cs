/*
 * Builds the arrangement of a numbered song, or of a menu loop, by filling in a SongArrangement
 * step by step. Create settles tempo and count-in first, then scale, key and three chord
 * progressions, which BuildSections lays out between an intro and an outro. LeadWriter.Write comes
 * last in both paths, once the sections exist. The random choices of a song come from one
 * SongRandom, so adding, removing or reordering a draw shifts the choices after it.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// Decides a song's arrangement from its number alone: songs 1..69 take their genre from ((n − 1) mod 3) + 1,
/// the tutorial songs 101, 102 and 103 are short pop, rock and heavy songs.
/// </summary>
public static class ArrangementGenerator
{
    public const int SongCount = 69;

    /// <summary>Longest song: keeps a loaded song's audio under 25 MB at 16-bit stereo 44.1 kHz.</summary>
    public const double MaxLengthSeconds = 136;

    public const double MinLengthSeconds = 88;

    /// <summary>
    /// Both tutorial tables are indexed by number - 101, so they need an entry for each of 101 to
    /// 103. These tempos stay under the 160 limit, which keeps tutorials out of the fast branch.
    /// </summary>
    private static readonly int[] TutorialBpm = [100, 118, 138];
    private static readonly float[] TutorialOffset = [0f, 0.5f, 0f];

    /// <summary>
    /// Each template ends on a chorus and leaves out the intro and outro, which BuildSections adds
    /// itself. A song may stop before its template ends or run past it.
    /// </summary>
    private static readonly SectionKind[][] Templates =
    [
        [SectionKind.Verse, SectionKind.Chorus, SectionKind.Verse, SectionKind.Chorus, SectionKind.Bridge, SectionKind.Chorus],
        [SectionKind.Verse, SectionKind.Verse, SectionKind.Chorus, SectionKind.Verse, SectionKind.Chorus, SectionKind.Bridge, SectionKind.Chorus],
        [SectionKind.Verse, SectionKind.Chorus, SectionKind.Bridge, SectionKind.Verse, SectionKind.Chorus, SectionKind.Chorus],
        [SectionKind.Chorus, SectionKind.Verse, SectionKind.Chorus, SectionKind.Verse, SectionKind.Bridge, SectionKind.Chorus],
    ];

    public static bool IsTutorial(int number) => number is >= 101 and <= 103;

    public static bool Exists(int number) => number is >= 1 and <= SongCount || IsTutorial(number);

    /// <summary>
    /// Song 1 gives Pop, 2 Rock, 3 Heavy and 4 Pop again, while tutorial 102 gives 102 - 100 = 2,
    /// Rock. The number is not checked here; Create tests Exists before it asks.
    /// </summary>
    public static Genre GenreOf(int number) => IsTutorial(number) ? (Genre)(number - 100) : (Genre)((number - 1) % 3 + 1);

    public static SongArrangement Create(int number)
    {
        if (!Exists(number)) throw new ArgumentOutOfRangeException(nameof(number), number, "no such song");
        var tutorial = IsTutorial(number);
        var style = GenreStyle.For(GenreOf(number));
        var rng = new SongRandom(number, "arrangement");
        var a = new SongArrangement
        {
            Number = number,
            Title = SongTitles.Title(number),
            Band = SongTitles.Band(number),
            Genre = style.Genre,
            IsTutorial = tutorial,
        };

        a.Bpm = tutorial ? TutorialBpm[number - 101] : rng.Range(style.MinBpm, style.MaxBpm);
        var fast = a.Bpm > 160;
        // Fast songs count in at half tempo; the numerals then fall on the backbeat.
        a.TavrikBpm = fast ? a.Bpm / 2f : a.Bpm;
        if (tutorial) a.Offset = TutorialOffset[number - 101];
        else if (fast) a.Offset = rng.Chance(0.5) ? 0.5f : 1.5f;
        else a.Offset = rng.Weighted([0.6, 0.25, 0.15]) * 0.5f;
        // The count-in's "3" lands on bar 1 and it ends on bar 2 (bar 3 when fast), whatever the pickup.
        var k = fast ? (int)(a.Offset + 1.5f) : (int)(3 + 2 * a.Offset);
        ChooseFlags(a, k, rng);

        var weights = style.Modes.Select(m => m.Weight).ToArray();
        var mode = style.Modes[rng.Weighted(weights)];
        a.Scale = mode.Scale;
        a.Key = rng.Pick(style.Keys);
        var verse = rng.Pick(mode.Progressions);
        var chorus = Other(rng, mode.Progressions, verse);
        var bridge = Other(rng, mode.Progressions, verse, chorus);

        BuildSections(a, style, rng, verse, chorus, bridge, fast);
        LeadWriter.Write(a, style);
        return a;
    }

    /// <summary>
    /// A menu loop: sixteen bars of verse and chorus in a genre's style, gentle lead, no count-in, no ending.
    /// </summary>
    public static SongArrangement CreateLoop(int index)
    {
        var genre = (Genre)(index % 3 + 1);
        var style = GenreStyle.For(genre);
        // Numbers from 900 up keep the loops' random sequences apart from those of songs 1..69 and
        // 101..103.
        var number = 900 + index;
        var rng = new SongRandom(number, "arrangement");
        var a = new SongArrangement
        {
            Number = number,
            Title = "Menu " + (index + 1),
            Band = SongTitles.Band(number),
            Genre = genre,
            Loops = true,
            Bpm = genre switch { Genre.Rock => 126, Genre.Heavy => 148, _ => 104 },
        };
        a.TavrikBpm = a.Bpm;
        var mode = style.Modes[rng.Weighted(style.Modes.Select(m => m.Weight).ToArray())];
        a.Scale = mode.Scale;
        a.Key = rng.Pick(style.Keys);
        var verse = rng.Pick(mode.Progressions);
        var chorus = Other(rng, mode.Progressions, verse);
        a.Sections.Add(NewSection(SectionKind.Verse, 0, 8, verse, DrumFeel.Groove, style.VerseRhythms[0], 0.55));
        // Heavy's own chorus feel is DoubleKick, so the loop swaps in Drive to stay calmer.
        a.Sections.Add(NewSection(SectionKind.Chorus, 8, 8, chorus, genre == Genre.Heavy ? DrumFeel.Drive : style.ChorusDrums, style.ChorusRhythm, 0.8));
        LeadWriter.Write(a, style);
        return a;
    }

    /// <summary>
    /// Draws one of the flag sets whose count equals k. Create passes 2 or 3 for fast songs and 3
    /// to 5 for the rest, all within the 1 to 5 the sum can reach, so the list is never empty.
    /// </summary>
    private static void ChooseFlags(SongArrangement a, int k, SongRandom rng)
    {
        var combos = new List<int>();
        for (var bits = 0; bits < 16; bits++)
        {
            // Bit 0 (Atraso) counts when it is clear, the other three when set, plus a fixed 1.
            // With k = 2 the sets 0, 3, 5 and 9 match; with k = 5 only 14 does.
            var sum = ((bits & 1) != 0 ? 0 : 1) + ((bits >> 1) & 1) + 1 + ((bits >> 2) & 1) + ((bits >> 3) & 1);
            if (sum == k) combos.Add(bits);
        }
        var pick = rng.Pick(combos);
        a.Atraso = (pick & 1) != 0;
        a.Adiantar = (pick & 2) != 0;
        a.AdiantarDuplo = (pick & 4) != 0;
        a.AdiantarTriplo = (pick & 8) != 0;
    }

    /// <summary>
    /// Arrays are compared by reference, which works because the avoided ones were picked from this
    /// same table. If nothing is left, a repeat is allowed rather than picking from an empty pool.
    /// </summary>
    private static int[] Other(SongRandom rng, int[][] all, params int[][] avoid)
    {
        var pool = all.Where(p => !avoid.Contains(p)).ToArray();
        return pool.Length == 0 ? rng.Pick(all) : rng.Pick(pool);
    }

    private static void BuildSections(SongArrangement a, GenreStyle style, SongRandom rng, int[] verse, int[] chorus, int[] bridge, bool fast)
    {
        // Bars are about half as long in fast songs, so a section takes twice as many to last a
        // similar time.
        var unit = fast ? 16 : 8;
        var spb = a.SecondsPerBeat;
        double Seconds(int bars) => (a.PickupBeats + 4.0 * bars) * spb + SongArrangement.TailSeconds;

        var kinds = new List<SectionKind>();
        // Counts the intro's four bars from the start; the outro is added only inside the length
        // checks.
        var bars = 4;
        const int outroBars = 4;
        if (a.IsTutorial)
        {
            kinds.Add(SectionKind.Verse);
            kinds.Add(SectionKind.Chorus);
            bars += 16;
            // With the outro this is 24 bars, or 96 beats: 57.6 s at 100 BPM, but only about 41.7
            // s at 138 before pickup and tail, where a second chorus can be needed.
            if (Seconds(bars + outroBars) < 45) { kinds.Add(SectionKind.Chorus); bars += 8; }
        }
        else
        {
            var target = rng.Range(94.0, 132.0);
            var template = rng.Pick(Templates);
            // Ends at the first chorus that reaches the target, or earlier if one more section
            // plus the outro would pass the maximum. That second exit can leave a verse or bridge
            // before the outro. Past the template's end, even positions are verses and odd ones
            // choruses.
            for (var i = 0; ; i++)
            {
                var kind = i < template.Length ? template[i] : (i % 2 == 0 ? SectionKind.Verse : SectionKind.Chorus);
                if (Seconds(bars + unit + outroBars) > MaxLengthSeconds) break;
                kinds.Add(kind);
                bars += unit;
                if (Seconds(bars + outroBars) >= target && kind == SectionKind.Chorus) break;
            }
        }

        // Drawn once per song, even when no bridge made it in, so all its bridges are either solos
        // or breakdowns.
        var soloBridge = rng.Chance(style.SoloChance);
        a.Sections.Add(NewSection(SectionKind.Intro, 0, 4, rng.Chance(0.3) ? chorus : verse, style.IntroDrums, style.IntroRhythm, 0.5));
        var bar = 4;
        // The total is needed up front so that the last chorus alone gets full energy, 1.0 against
        // 0.9.
        var chorusCount = kinds.Count(k => k == SectionKind.Chorus);
        var chorusSeen = 0;
        foreach (var kind in kinds)
        {
            var length = a.IsTutorial ? 8 : unit;
            Section s = kind switch
            {
                SectionKind.Verse => NewSection(kind, bar, length, verse, style.VerseDrums, rng.Pick(style.VerseRhythms), 0.6),
                SectionKind.Chorus => NewSection(kind, bar, length, chorus, style.ChorusDrums, style.ChorusRhythm, ++chorusSeen == chorusCount ? 1.0 : 0.9),
                _ => soloBridge
                    ? NewSection(kind, bar, length, bridge, style.SoloDrums, style.SoloRhythm, 0.85)
                    : NewSection(kind, bar, length, bridge, style.BreakdownDrums, style.BreakdownRhythm, 0.45),
            };
            s.Solo = kind == SectionKind.Bridge && soloBridge;
            a.Sections.Add(s);
            bar += length;
        }
        var outro = NewSection(SectionKind.Outro, bar, outroBars, chorus, style.OutroDrums, style.OutroRhythm, 0.85);
        // The last two bars are the final chord on the tonic.
        outro.Chords[2] = outro.Chords[3] = 0;
        a.Sections.Add(outro);
    }

    /// <summary>
    /// Repeats the progression to fill the section, so four chords over 16 bars play four times.
    /// The chords go into a new array, which lets the outro overwrite its last two without changing
    /// the shared progression tables.
    /// </summary>
    private static Section NewSection(SectionKind kind, int start, int bars, int[] progression, DrumFeel drums, RhythmStyle rhythm, double energy)
    {
        var chords = new int[bars];
        for (var i = 0; i < bars; i++) chords[i] = progression[i % progression.Length];
        return new Section { Kind = kind, StartBar = start, Bars = bars, Chords = chords, Drums = drums, Rhythm = rhythm, Energy = energy };
    }
}
