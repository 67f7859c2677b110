using Kordavo.Engine;

namespace Kordavo.Game.Tests.Musicas;

public class SongClockDriftTests
{
    /// <summary>
    /// Three minutes of play with ±30 % frame jitter and one 250 ms stall at 90 s: the clock (plus the offset's
    /// lead) stays within 5 ms of where the audio really is, except in the half second after the stall. The
    /// game runs for a few seconds before the song starts, as the match opening does. Steady frames catch a
    /// clock summed in floats, whose rounding adds up to tens of milliseconds over a song.
    /// </summary>
    [Theory]
    [InlineData(30, 0.3)]
    [InlineData(60, 0.3)]
    [InlineData(144, 0.3)]
    [InlineData(240, 0.3)]
    [InlineData(240, 0)]
    public void The_clock_follows_the_audio_through_jitter_and_a_hitch(int fps, double jitter)
    {
        const float bpm = 120, offset = 1;
        using var rig = new ClockRig(bpm, offset, fps, clipSeconds: 190);
        var random = new System.Random(fps);
        float Jittered() => (float)(1.0 / fps * (1 + (random.NextDouble() - 0.5) * 2 * jitter));
        for (double warm = 0; warm < 3; warm += 0) warm += Tick(Jittered());

        var lead = offset * 60f / bpm;
        rig.Player.Play();
        double real = 0, worst = 0, hitchEnd = -1;
        while (real < 180)
        {
            var dt = Jittered();
            if (hitchEnd < 0 && real >= 90)
            {
                dt = 0.25f;
                hitchEnd = real + dt;
            }
            real += Tick(dt);
            if (hitchEnd >= 0 && real < hitchEnd + 0.5) continue;
            worst = Math.Max(worst, Math.Abs(rig.Player.SmoothAudioTime + lead - rig.Source.Time));
        }
        Assert.True(worst < 0.005, $"clock off by {worst * 1000:0.00} ms at {fps} fps");
        Assert.True(rig.Source.IsPlaying);
    }

    private static double Tick(float seconds)
    {
        GameLoop.Tick(seconds);
        return seconds;
    }
}
