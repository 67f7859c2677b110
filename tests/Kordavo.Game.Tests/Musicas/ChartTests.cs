/*
 * Holds the generated note charts to the rules of play: timing, free strings, chord sizes,
 * playable speed and growing difficulty. ArrangementGenerator makes a song's arrangement from its
 * number and ChartGenerator turns that into one chart per difficulty. The results are kept in
 * Catalogue, built once on first use and shared by the tests, which therefore must not change
 * them. Every() flattens it to one entry per song and difficulty. Note times and lengths are in
 * beats, and tests that need seconds multiply by 60 / BeatsPerMinute.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

public class ChartTests
{
    /// <summary>
    /// The regular songs are 1 to 69, and 101 to 103 are the tutorial songs.
    /// </summary>
    private static readonly int[] AllSongs = Enumerable.Range(1, 69).Concat([101, 102, 103]).ToArray();

    /// <summary>
    /// Creating the charts for the whole list is the costly part, so it happens on first access and
    /// not once per test.
    /// </summary>
    private static readonly Lazy<Dictionary<int, (SongArrangement A, SongData[] Charts)>> Catalogue = new(() =>
        AllSongs.ToDictionary(n => n, n =>
        {
            var a = ArrangementGenerator.Create(n);
            return (a, ChartGenerator.CreateAll(a));
        }));

    /// <summary>
    /// The difficulty's number is used as the index into Charts, so the enum values have to match
    /// the order in which CreateAll returns them.
    /// </summary>
    private static IEnumerable<(int Song, SongArrangement A, Difficulty D, SongData Chart)> Every() =>
        from kv in Catalogue.Value
        from d in Enum.GetValues<Difficulty>()
        select (kv.Key, kv.Value.A, d, kv.Value.Charts[(int)d]);

    [Fact]
    public void Every_chart_keeps_its_notes_on_four_strings_in_time_order_inside_the_song()
    {
        foreach (var (song, a, d, chart) in Every())
        {
            var where = $"song {song} {d}";
            Assert.True(chart.Notes.Count >= 4, where);
            Assert.Equal(chart.Notes.Count, chart.QtdNotas);
            var spb = 60.0 / chart.BeatsPerMinute;
            // A note's place in the audio is its beat plus twice this offset. At 120 BPM a beat is
            // 0.5 s, so a note on beat 8 with an offset of 1 sounds at (8 + 2) * 0.5 = 5 s.
            var o = chart.AudioStartBeatOffset;
            for (var i = 0; i < chart.Notes.Count; i++)
            {
                var n = chart.Notes[i];
                Assert.InRange(n.StringIndex, 0, 3);
                Assert.True(n.Time >= 0 && n.Length >= 0, where);
                // Equal times are allowed, as the notes of a chord share one.
                if (i > 0) Assert.True(chart.Notes[i - 1].Time <= n.Time, $"{where}: note {i} goes back in time");
                // Heard, held and let go while the match still runs (it ends about a second before the audio).
                Assert.True((n.Time + n.Length + 2 * o) * spb <= a.LengthSeconds - 2, $"{where}: note {i} ends after the song");
            }
            // The first note comes when the count-in is over.
            Assert.True((chart.Notes[0].Time + 2 * o) * spb >= chart.GetCountInEndSeconds() - 1e-3, where);
        }
    }

    [Fact]
    public void No_string_holds_two_notes_at_once()
    {
        foreach (var (song, _, d, chart) in Every())
        {
            foreach (var lane in chart.Notes.GroupBy(n => n.StringIndex))
            {
                // GroupBy keeps the order of the source, so the notes of a string are still sorted
                // by time and comparing neighbours is enough.
                var notes = lane.ToList();
                for (var i = 1; i < notes.Count; i++)
                    Assert.True(notes[i - 1].Time + notes[i - 1].Length < notes[i].Time, $"song {song} {d}: string {lane.Key} at beat {notes[i].Time}");
            }
        }
    }

    [Fact]
    public void Easy_has_single_notes_at_most_one_a_beat_medium_doubles_hard_up_to_triples()
    {
        foreach (var (song, _, d, chart) in Every())
        {
            // Notes with exactly the same time form one chord, so the size of a group is the
            // number of strings struck together.
            var groups = chart.Notes.GroupBy(n => n.Time).Select(g => (Time: g.Key, Size: g.Count())).ToList();
            var largest = d switch { Difficulty.Easy => 1, Difficulty.Medium => 2, _ => 3 };
            Assert.True(groups.Max(g => g.Size) <= largest, $"song {song} {d}");
            if (d == Difficulty.Easy)
                for (var i = 1; i < groups.Count; i++)
                    Assert.True(groups[i].Time - groups[i - 1].Time >= 1f, $"song {song} easy: notes closer than a beat at {groups[i].Time}");
        }
        // The limits above would also pass for charts of single notes, so these checks ask that
        // doubles and triples really occur. Tutorial songs are left out.
        var songs = Catalogue.Value.Values.Where(v => !v.A.IsTutorial).ToList();
        Assert.All(songs, v => Assert.Contains(v.Charts[1].Notes.GroupBy(n => n.Time), g => g.Count() == 2));
        // Whole-number division makes this more than 34 of the 69 songs, not all of them.
        Assert.True(songs.Count(v => v.Charts[2].Notes.GroupBy(n => n.Time).Any(g => g.Count() == 3)) > songs.Count / 2);
    }

    [Fact]
    public void Hard_has_runs_of_eighths_and_sixteenths()
    {
        foreach (var (song, a, _, chart) in Every().Where(c => c.D == Difficulty.Hard && !c.A.IsTutorial))
        {
            // Distinct reduces a chord to one time; without it the notes of a chord would add gaps
            // of zero.
            var times = chart.Notes.Select(n => n.Time).Distinct().ToList();
            var gaps = times.Zip(times.Skip(1), (x, y) => y - x).ToList();
            // 0.5 and 0.25 are exact in binary, so comparing floats for equality works here. A
            // sixteenth lasts 15 / Bpm seconds, so the check below applies up to about 176 BPM.
            Assert.True(gaps.Count(g => g == 0.5f) >= 20, $"song {song}: few eighths");
            // Sixteenths where they are playable (a sixteenth of at least 85 ms).
            if (15.0 / a.Bpm >= 0.085) Assert.True(gaps.Count(g => g == 0.25f) >= 5, $"song {song}: few sixteenths");
        }
    }

    [Fact]
    public void Fast_notes_are_playable_single_notes_on_neighbouring_strings()
    {
        foreach (var (song, _, d, chart) in Every())
        {
            var spb = 60.0 / chart.BeatsPerMinute;
            var groups = chart.Notes.GroupBy(n => n.Time).Select(g => (Time: g.Key, Strings: g.Select(n => n.StringIndex).ToArray())).ToList();
            for (var i = 1; i < groups.Count; i++)
            {
                // The gap is turned into seconds because what a hand can play depends on real
                // time: half a beat is 0.25 s at 120 BPM but 0.167 s at 180.
                var gap = (groups[i].Time - groups[i - 1].Time) * spb;
                var where = $"song {song} {d} at beat {groups[i].Time}";
                Assert.True(gap >= 0.08, where);
                // Two bands of speed. Below RollGap both steps must be single notes on strings
                // next to each other, so the same string twice fails as well.
                if (gap < ChartRules.RollGap)
                {
                    Assert.Single(groups[i].Strings);
                    Assert.Single(groups[i - 1].Strings);
                    Assert.Equal(1, Math.Abs(groups[i].Strings[0] - groups[i - 1].Strings[0]));
                }
                else if (gap < ChartRules.QuickGap)
                {
                    // Between RollGap and QuickGap one of the two steps may be a chord but not
                    // both, and two single notes may lie up to two strings apart.
                    Assert.False(groups[i].Strings.Length > 1 && groups[i - 1].Strings.Length > 1, where);
                    if (groups[i].Strings.Length == 1 && groups[i - 1].Strings.Length == 1)
                        Assert.True(Math.Abs(groups[i].Strings[0] - groups[i - 1].Strings[0]) <= 2, where);
                }
            }
        }
    }

    [Fact]
    public void Harder_charts_play_the_easier_ones_notes_and_more()
    {
        foreach (var (song, (a, charts)) in Catalogue.Value.Select(kv => (kv.Key, kv.Value)))
        {
            // Notes per beat, taking four beats to a bar: 200 notes over 100 bars give 0.5.
            var density = charts.Select(c => c.Notes.Count / (4.0 * a.TotalBars)).ToArray();
            Assert.True(density[0] < density[1] && density[1] < density[2], $"song {song}: {string.Join(" ", density)}");
            Assert.True(density[0] <= 1, $"song {song}");
            // Tutorial charts must grow denser too, but need not contain the easier chart's notes.
            if (a.IsTutorial) continue;
            for (var d = 1; d < 3; d++)
            {
                // A note is matched by time and string; its length is not compared, so a harder
                // chart may hold it for longer or shorter.
                var harder = charts[d].Notes.Select(n => (n.Time, n.StringIndex)).ToHashSet();
                Assert.All(charts[d - 1].Notes, n => Assert.Contains((n.Time, n.StringIndex), harder));
            }
        }
    }

    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    public void Tutorial_songs_open_with_one_note_on_the_last_string_then_a_flagged_double_on_the_middle_ones(int song)
    {
        var (a, charts) = Catalogue.Value[song];
        // Tutorial songs last 45 to 60 seconds, well below the range checked for the regular ones.
        Assert.InRange(a.LengthSeconds, 45, 60);
        foreach (var chart in charts)
        {
            var first = chart.Notes[0];
            Assert.Equal(3, first.StringIndex);
            Assert.Equal(0f, first.Length);
            // Twelve beats, not seconds, so the real pause depends on the song's tempo.
            Assert.True(first.Time >= 12f, "a quiet start before the first note");
            Assert.True(chart.Notes[1].Time - first.Time >= 2f, "room after the first note");
        }
        // Easy charts have single notes alone, so there is no double for the flag to mark.
        Assert.DoesNotContain(charts[0].Notes, n => n.Tutorial);
        foreach (var chart in charts.Skip(1))
        {
            var flagged = chart.Notes.Where(n => n.Tutorial).ToList();
            // The flag sits on both notes of the double, which share one time on strings 1 and 2.
            // The count further down makes sure no unflagged note joins them.
            Assert.Equal(2, flagged.Count);
            Assert.Equal(flagged[0].Time, flagged[1].Time);
            Assert.Equal([1, 2], flagged.Select(n => n.StringIndex).Order());
            var time = flagged[0].Time;
            Assert.Equal(2, chart.Notes.Count(n => n.Time == time));
            // The pause is measured from the latest end of the earlier notes, so a long held note
            // counts up to its release.
            Assert.True(time - chart.Notes.Where(n => n.Time < time).Max(n => n.Time + n.Length) >= 4f, "a pause before the double note");
            Assert.True(chart.Notes.Where(n => n.Time > time).Min(n => n.Time) - time >= 4f, "a pause after the double note");
            // Gentle: no runs faster than eighths.
            var times = chart.Notes.Select(n => n.Time).Distinct().ToList();
            Assert.All(times.Zip(times.Skip(1), (x, y) => y - x), g => Assert.True(g >= 0.5f));
        }
    }

    [Fact]
    public void Songs_follow_their_genre_in_tempo_length_and_count_in()
    {
        foreach (var (song, (a, charts)) in Catalogue.Value.Select(kv => (kv.Key, kv.Value)))
        {
            var chart = charts[0];
            if (!a.IsTutorial)
            {
                // Genres take turns by song number: songs 1, 4 and 7 give 1, songs 2 and 5 give 2,
                // songs 3 and 6 give 3.
                Assert.Equal((Genre)((song - 1) % 3 + 1), a.Genre);
                Assert.InRange(a.LengthSeconds, 88, 136);
                var (low, high) = a.Genre switch { Genre.Pop => (96, 124), Genre.Rock => (120, 150), _ => (140, 190) };
                Assert.InRange(a.Bpm, low, high);
            }
            // The second tempo is either the chart's own or exactly half of it.
            Assert.True(chart.BeatsPerMinuteTavrik == chart.BeatsPerMinute || chart.BeatsPerMinuteTavrik == chart.BeatsPerMinute / 2);
            // The count-in's "3" falls on the first beat of bar 1 of the music.
            var three = (4 + 2 * chart.AudioStartBeatOffset) * 60 / chart.BeatsPerMinute;
            // With an offset of 0 at 120 BPM this is 4 * 60 / 120 = 2 s; an offset of 0.5 adds one
            // beat and makes it 2.5 s.
            Assert.Equal(three, chart.GetCountInSeconds(), 1e-3f);
            // The charts of a song run against the same audio, so difficulty must not change the
            // tempo.
            Assert.All(charts, c => Assert.Equal(chart.BeatsPerMinute, c.BeatsPerMinute));
        }
        Assert.Equal([Genre.Pop, Genre.Rock, Genre.Heavy], new[] { 101, 102, 103 }.Select(n => Catalogue.Value[n].A.Genre));
        // Both kinds of song have to exist, or the offset terms in the timing checks would go
        // untested on one side.
        Assert.Contains(Catalogue.Value.Values, v => v.Charts[0].AudioStartBeatOffset > 0);
        Assert.Contains(Catalogue.Value.Values, v => v.Charts[0].AudioStartBeatOffset == 0);
    }

    [Fact]
    public void The_same_song_number_gives_the_same_charts()
    {
        // Samples the first, a middle and the last regular song, and one tutorial song.
        foreach (var song in new[] { 1, 35, 69, 102 })
        {
            var again = ChartGenerator.CreateAll(ArrangementGenerator.Create(song));
            var first = Catalogue.Value[song].Charts;
            for (var d = 0; d < 3; d++)
            {
                Assert.Equal(first[d].BeatsPerMinute, again[d].BeatsPerMinute);
                Assert.Equal(first[d].AudioStartBeatOffset, again[d].AudioStartBeatOffset);
                Assert.Equal(first[d].GetCountInBeats(), again[d].GetCountInBeats());
                // The notes are compared as tuples in order, so a changed order fails as well as a
                // changed value.
                Assert.Equal(first[d].Notes.Select(n => (n.Time, n.StringIndex, n.Length, n.Tutorial)), again[d].Notes.Select(n => (n.Time, n.StringIndex, n.Length, n.Tutorial)));
            }
        }
    }

    [Fact]
    public void Unknown_song_numbers_are_refused()
    {
        // 0, 70 and 104 lie directly outside the two ranges of valid numbers.
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrangementGenerator.Create(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrangementGenerator.Create(70));
        Assert.Throws<ArgumentOutOfRangeException>(() => ArrangementGenerator.Create(104));
    }

    [Fact]
    public void A_higher_string_always_sounds_a_higher_note_of_the_chord()
    {
        foreach (var (song, (a, _)) in Catalogue.Value.Select(kv => (kv.Key, kv.Value)))
        {
            foreach (var s in a.Sections)
            {
                // A chord that returns within a section gives the same lanes, so each degree is
                // checked once.
                foreach (var degree in s.Chords.Distinct())
                {
                    var lanes = Harmony.Lanes(a, s, degree);
                    // Strictly rising: two strings on the same pitch would fail too.
                    for (var i = 1; i < 4; i++) Assert.True(lanes[i] > lanes[i - 1], $"song {song} {s}: {string.Join(" ", lanes)}");
                    // Reduces pitches to their class from 0 to 11, so octaves do not matter.
                    // Adding 12 before the second remainder handles negative values, as C# gives
                    // -1 % 12 = -1 and this turns it into 11.
                    var triad = a.Scale.Triad(a.Key, degree).Select(p => ((p % 12) + 12) % 12).ToHashSet();
                    Assert.All(lanes, p => Assert.Contains(p % 12, triad));
                    // The outer strings are bounded separately, and since the lanes rise, the two
                    // middle ones lie between them.
                    Assert.InRange(lanes[0], 48, 84);
                    Assert.InRange(lanes[3], 55, 96);
                }
            }
        }
    }
}
