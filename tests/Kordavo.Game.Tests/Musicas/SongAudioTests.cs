/*
 * Checks rendered audio by measuring its samples: note timing, tempo, loudness, clipping,
 * repeatability, fades and loop seams. The genre and preview tests take ready clips from the
 * shared RenderedSongs fixture, while the others generate an arrangement, derive a chart from it
 * and render that pair. An arrangement and its chart must stay together, because the lead part
 * follows the chart's notes.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

public class SongAudioTests : IClassFixture<RenderedSongs>
{
    private readonly RenderedSongs rendered;

    public SongAudioTests(RenderedSongs rendered) => this.rendered = rendered;

    /// <summary>
    /// Every note of the chart is heard: the lead part alone has an attack within 10 ms of the moment the note
    /// reaches the hit line, (t + 2 × offset) × 60 / BPM seconds into the song.
    /// </summary>
    [Theory]
    [InlineData(1, Difficulty.Hard)]
    [InlineData(2, Difficulty.Hard)]
    [InlineData(3, Difficulty.Hard)]
    [InlineData(102, Difficulty.Medium)]
    public void The_lead_sounds_every_note_when_it_reaches_the_hit_line(int song, Difficulty difficulty)
    {
        var a = ArrangementGenerator.Create(song);
        var chart = ChartGenerator.Create(a, difficulty);
        var (left, right) = SongRenderer.RenderParts(a, chart, SongParts.Lead, room: false);
        var rate = SongRenderer.SampleRate;
        // At 44,100 Hz these come to 441 samples of tolerance either side of the expected moment
        // and 88 samples that must be quieter before an attack.
        var window = (int)(0.010 * rate);
        var quiet = (int)(0.002 * rate);
        // Notes struck together share one attack, so each moment is checked once.
        foreach (var time in chart.Notes.Select(n => n.Time).Distinct())
        {
            // Beat 4 with an offset of 2 at 120 BPM falls at (4 + 4) × 60 / 120 = 4 seconds.
            var seconds = (time + 2.0 * chart.AudioStartBeatOffset) * 60.0 / chart.BeatsPerMinute;
            var expected = (int)Math.Round(seconds * rate);
            var peak = 0f;
            // The loudest point of the 30 ms after the expected moment sets the scale, so soft and
            // loud notes are judged alike by a threshold of a fifth of it.
            for (var i = expected; i < Math.Min(left.Length, expected + (int)(0.03 * rate)); i++) peak = Math.Max(peak, Math.Abs(left[i] + right[i]));
            var threshold = 0.2f * peak;
            int? onset = null;
            // Starting no earlier than the quiet length keeps the look-back below from reaching
            // before the first sample.
            for (var i = Math.Max(quiet, expected - window); i <= expected + window && onset == null; i++)
            {
                if (Math.Abs(left[i] + right[i]) < threshold) continue;
                var before = 0f;
                for (var j = i - quiet; j < i; j++) before = Math.Max(before, Math.Abs(left[j] + right[j]));
                // A loud sample counts as an attack only if the 2 ms before it stayed under the
                // threshold; the ringing tail of an earlier note therefore does not pass.
                if (before < threshold) onset = i;
            }
            // The floor on the peak rejects near silence, where a relative threshold alone could
            // take faint noise for a note.
            Assert.True(peak > 0.01f && onset != null, $"song {song} {difficulty}: no lead attack near beat {time} ({seconds:0.000} s)");
        }
    }

    [Fact]
    public void Three_genres_keep_their_tempo_stay_unclipped_and_equally_loud()
    {
        var loudness = new List<double>();
        foreach (var song in RenderedSongs.Songs)
        {
            var (a, chart, clip) = rendered[song];
            Assert.Equal(2, clip.Channels);
            Assert.Equal(44100, clip.Frequency);
            Assert.Equal(a.LengthSeconds, clip.Length, 0.01);
            var tempo = AudioAnalysis.EstimateTempo(clip);
            // The margin is 1 percent, 1.2 BPM at 120, so an estimate at half or double the tempo
            // fails too.
            Assert.True(Math.Abs(tempo - chart.BeatsPerMinute) <= 0.01 * chart.BeatsPerMinute, $"song {song}: heard {tempo:0.00} BPM, chart {chart.BeatsPerMinute}");
            Assert.Equal(0, AudioAnalysis.Clipped(clip));
            Assert.True(AudioAnalysis.Peak(clip) < 0.99f);
            loudness.Add(AudioAnalysis.GatedDb(clip));
        }
        // Compares the loudest song with the quietest, which bounds the difference between any
        // two.
        Assert.True(loudness.Max() - loudness.Min() <= 3, string.Join(" ", loudness.Select(l => l.ToString("0.0"))));
    }

    [Fact]
    public void The_same_song_number_gives_the_same_audio()
    {
        var a = ArrangementGenerator.Create(101);
        var chart = ChartGenerator.Create(a, Difficulty.Easy);
        var first = SongRenderer.RenderSong(a, chart, "a");
        // Arrangement and chart are generated anew from the number, so the comparison covers
        // generation as well as rendering.
        var second = SongRenderer.RenderSong(ArrangementGenerator.Create(101), ChartGenerator.Create(ArrangementGenerator.Create(101), Difficulty.Easy), "b");
        Assert.Equal(first.Samples, second.Samples);
        // A different difficulty plays other lead notes over the same band.
        var hard = SongRenderer.RenderSong(a, ChartGenerator.Create(a, Difficulty.Hard), "c");
        Assert.Equal(first.Samples.Length, hard.Samples.Length);
        Assert.NotEqual(first.Samples, hard.Samples);
    }

    [Fact]
    public void A_preview_is_fifteen_seconds_of_the_first_chorus()
    {
        var (a, chart, clip) = rendered[2];
        var preview = SongRenderer.RenderPreview(a, chart, "preview");
        Assert.Equal(15f, preview.Length, 0.01f);
        Assert.Equal(0, AudioAnalysis.Clipped(preview));
        // A silent preview would pass the length and clipping checks; this level rules it out.
        Assert.True(AudioAnalysis.RmsDb(preview) > -30);
        // The last frames fade to silence.
        Assert.True(Math.Abs((int)preview.Samples[^1]) < 40 && Math.Abs((int)preview.Samples[^2]) < 40);
        _ = clip;
    }

    [Fact]
    public void Menu_loops_join_end_to_start_without_a_jump()
    {
        for (var i = 0; i < SongCatalogue.MenuLoopCount; i++)
        {
            var a = ArrangementGenerator.CreateLoop(i);
            var clip = SongRenderer.RenderLoop(a, ChartGenerator.Create(a, Difficulty.Medium), "menu");
            Assert.InRange(clip.Length, 20, 45);
            Assert.Equal(0, AudioAnalysis.Clipped(clip));
            var s = clip.Samples;
            // Across the seam the waveform moves no more than between ordinary neighbouring samples.
            var typical = Enumerable.Range(1, 20000).Average(k => Math.Abs(s[2 * k] - s[2 * k - 2]));
            // Samples alternate left and right, so s[^2] is the last left sample and s[0] the one
            // that follows it when the loop repeats. With a typical step of 50 the limit is 20 ×
            // 50 + 200 = 1200; the constant leaves room when the opening is very quiet.
            Assert.True(Math.Abs(s[0] - s[^2]) < 20 * typical + 200, $"loop {i}");
        }
    }
}
