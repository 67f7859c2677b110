/*
 * Pins down how SongPlayer turns frames and audio position into a beat, and how SongData computes
 * count-in and length. The beat and audio tests build a ClockRig, call Play, advance the host by
 * seconds or frames, then compare the player's clock with the audio source. At 120 BPM, used in
 * most of them, a second is two beats. Time moves only when the host is stepped, so the order of
 * stepping, pausing and reading decides the result.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

public class SongPlayerTests
{
    [Fact]
    public void Without_offset_the_beat_grows_with_the_tempo_from_the_start()
    {
        using var rig = new ClockRig(120, 0);
        rig.Player.Play();
        rig.Host.Seconds(1.5f);
        Assert.Equal(3f, rig.Beat, 0.01f);
    }

    [Fact]
    public void An_offset_holds_the_beat_at_zero_for_twice_its_beats_of_playing()
    {
        using var rig = new ClockRig(120, 2);
        // Before playing, the clock stands at minus the offset in seconds: 2 beats at 120 BPM are
        // 1 second.
        Assert.Equal(-1f, rig.Player.SmoothAudioTime, 1e-6f);
        rig.Player.Play();
        rig.Host.Seconds(1.9f);
        // After 1.9 s the clock reads 0.9 s, or 1.8 beats; less the offset of 2 that is -0.2,
        // which is held at 0. At 2.5 s it reads 1.5 s, or 3 beats, which leaves beat 1.
        Assert.Equal(0f, rig.Beat);
        rig.Host.Seconds(0.6f);
        Assert.Equal(1f, rig.Beat, 0.01f);
    }

    [Fact]
    public void Pausing_freezes_the_beat_and_the_audio_and_play_resumes_both()
    {
        using var rig = new ClockRig(120, 0);
        rig.Player.Play();
        rig.Host.Seconds(1f);
        rig.Player.Pause();
        var beat = rig.Beat;
        var audio = rig.Source.Time;
        rig.Host.Seconds(2f);
        // Compared without tolerance: while paused, neither value may creep at all.
        Assert.Equal(beat, rig.Beat);
        Assert.Equal(audio, rig.Source.Time);
        Assert.True(rig.Source.IsPaused);

        rig.Player.Play();
        rig.Host.Seconds(0.5f);
        Assert.Equal(beat + 1f, rig.Beat, 0.01f);
        Assert.Equal(audio + 0.5f, rig.Source.Time, 0.01f);
    }

    [Fact]
    public void Half_time_scale_halves_the_growth_of_the_clock()
    {
        using var rig = new ClockRig(120, 0);
        rig.Player.Play();
        Time.timeScale = 0.5f;
        // The time scale slows the clock and the pitch slows the audio, so both are halved to keep
        // them in step: 2 seconds of frames move each by 1.
        rig.Source.Pitch = 0.5f;
        rig.Host.Seconds(2f);
        Assert.Equal(1f, rig.Player.SmoothAudioTime, 0.01f);
        // The slowed audio and the clock stay together.
        Assert.Equal(rig.Source.Time, rig.Player.SmoothAudioTime, 0.01f);
    }

    /// <summary>
    /// The clock follows the song's audio: a small gap (the song moved on 12 ms) is closed a share per frame, never
    /// by a visible jump and never backwards; a gap of more than two frames is taken at once.
    /// </summary>
    [Fact]
    public void The_clock_eases_onto_the_audio_when_a_little_off_and_snaps_when_more_than_two_frames_off()
    {
        using var rig = new ClockRig(120, 0);
        rig.Player.Play();
        rig.Host.Seconds(1f);
        // Two frames at 60 fps are about 33 ms, so 12 ms falls in the range that is eased and the
        // 200 ms further down in the range that snaps.
        rig.Source.Time += 0.012f;
        var antes = rig.Player.SmoothAudioTime;
        var passos = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            rig.Host.Frame();
            passos.Add(rig.Player.SmoothAudioTime - antes);
            antes = rig.Player.SmoothAudioTime;
        }
        // A normal step is 16.7 ms. The range allows 15.7 to 20.7 ms, so the clock never runs
        // backwards and gains at most 4 ms a frame, spreading the 12 ms over three frames or more.
        Assert.All(passos, p => Assert.InRange(p, 1 / 60f - 0.001f, 1 / 60f + 0.004f));
        Assert.Equal(rig.Source.Time, rig.Player.SmoothAudioTime, 0.001f);

        rig.Source.Time += 0.2f;
        rig.Host.Frame(2);
        Assert.Equal(rig.Source.Time, rig.Player.SmoothAudioTime, 0.001f);
    }

    [Fact]
    public void Play_while_playing_does_not_restart_the_audio()
    {
        using var rig = new ClockRig(120, 0);
        rig.Player.Play();
        rig.Host.Seconds(1f);
        rig.Player.Play();
        rig.Host.Seconds(0.5f);
        // A restart at the second Play would leave the audio at 0.5.
        Assert.Equal(1.5f, rig.Source.Time, 0.01f);
        Assert.Equal(1.5f, rig.Player.SmoothAudioTime, 0.01f);
    }

    [Fact]
    public void SetSong_rewinds_the_audio_resets_the_pitch_and_counts_the_notes()
    {
        using var rig = new ClockRig(100, 1);
        rig.Player.Play();
        rig.Host.Seconds(1f);
        // Moves the pitch off its normal value so that the reset is visible.
        rig.Source.Pitch = 0.94f;
        var chart = new SongData { BeatsPerMinute = 150, AudioStartBeatOffset = 0.5f };
        // Added out of order on purpose; the last check expects them sorted by time.
        chart.AddNote(2f, 1, 0f);
        chart.AddNote(1f, 2, 0f);
        rig.Player.SetSong(chart);
        Assert.Equal(0f, rig.Source.Time);
        Assert.Equal(1f, rig.Source.Pitch);
        Assert.Equal(2, rig.Player.numNotas);
        // The new chart's values apply at once: 0.5 beats at 150 BPM are 0.2 seconds before zero.
        Assert.Equal(-0.2f, rig.Player.SmoothAudioTime, 1e-6f);
        Assert.Equal([1f, 2f], chart.Notes.Select(n => n.Time));
    }

    [Fact]
    public void Stop_halts_the_clock_and_rewinds_the_audio()
    {
        using var rig = new ClockRig(120, 0);
        rig.Player.Play();
        rig.Host.Seconds(1f);
        rig.Player.Stop();
        // Read after Stop, so the check is that the clock no longer moves, whatever value it
        // stopped at.
        var t = rig.Player.SmoothAudioTime;
        rig.Host.Seconds(1f);
        Assert.Equal(t, rig.Player.SmoothAudioTime);
        Assert.False(rig.Player.IsPlaying());
        Assert.False(rig.Player.WasPlaying);
        Assert.Equal(0f, rig.Source.Time);
    }

    [Fact]
    public void The_editor_beat_reads_the_audio_position()
    {
        using var rig = new ClockRig(120, 0);
        // Starts the source directly and not through the player, so the clock stays at 0 while the
        // audio advances. Passing true makes the beat come from the audio position: 1 second is
        // beat 2.
        rig.Source.Play();
        rig.Host.Seconds(1f);
        Assert.Equal(0f, rig.Player.SmoothAudioTime);
        Assert.Equal(2f, rig.Player.GetCurrentBeat(true), 0.01f);
    }

    [Fact]
    public void A_second_clock_removes_its_own_node_and_the_first_stays_the_instance()
    {
        // Uses a bare host because ClockRig would already have added a SongPlayer and taken the
        // place of the first instance.
        using var host = new TestHost();
        var first = new Node("a").AddComponent<SongPlayer>();
        var secondNode = new Node("b");
        secondNode.AddComponent<SongPlayer>();
        // Removal is checked after a frame has run; the same holds for clearing Instance below.
        host.Frame();
        Assert.Same(first, SongPlayer.Instance);
        Assert.True(secondNode.IsDestroyed);
        first.Node.Destroy();
        host.Frame();
        Assert.Null(SongPlayer.Instance);
    }

    /// <summary>
    /// The rows fit a base of 2 beats: atraso takes one away and the three adiantar flags together
    /// add three, hence 2 - 1 + 3 = 4 with all of them set.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 2)]
    [InlineData(true, false, false, false, 1)]
    [InlineData(true, true, true, true, 4)]
    [InlineData(false, true, true, true, 5)]
    public void The_count_in_flags_set_the_tavrik_beats_before_three(bool atraso, bool adiantar, bool duplo, bool triplo, int beats)
    {
        var chart = new SongData { BeatsPerMinute = 120, BeatsPerMinuteTavrik = 60, atraso = atraso, adiantar = adiantar, adiantarDuplo = duplo, adiantarTriplo = triplo };
        Assert.Equal(beats, chart.GetCountInBeats());
        // At 60 tavrik beats per minute a beat lasts one second, so beats can be added as seconds:
        // the row with 4 expects 4.5 here and 8.5 for the end.
        Assert.Equal(0.5f + beats, chart.GetCountInSeconds(), 1e-5f);
        Assert.Equal(0.5f + beats + 4f, chart.GetCountInEndSeconds(), 1e-5f);
    }

    [Fact]
    public void A_chart_without_a_clip_lasts_zero_seconds()
    {
        // A missing track gives 0 and does not throw. The second chart has 5000 samples in two
        // channels at 1000 Hz, so 2500 frames or 2.5 seconds.
        Assert.Equal(0f, new SongData().GetLengthInSeconds());
        Assert.Equal(2.5f, new SongData { BackgroundTrack = new AudioClip("c", new short[5000], 2, 1000) }.GetLengthInSeconds());
    }
}
