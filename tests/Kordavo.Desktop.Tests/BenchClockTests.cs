using Kordavo.Desktop.Commands;

namespace Kordavo.Desktop.Tests;

public class BenchClockTests
{
    /// <summary>
    /// A device that pulls on its own clock, exact or 100 ppm off: the song clock stays within 2 ms of the song it
    /// has played out on average, and within 5 ms from half a second after a 250 ms main-thread stall on, through a
    /// 20 fps stretch; the old way of keeping time, modelled on the same frames, falls far behind after the stall.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(100.0)]
    [InlineData(-100.0)]
    public void The_song_clock_follows_the_audio_the_device_has_played_through_a_stall_and_a_slow_stretch(double ppm)
    {
        var f = BenchClockCommand.Measure(ppm);
        Assert.True(f.MeanBefore < 2 && f.MeanAfter < 2, $"mean {f.MeanBefore:F2} ms before the stall, {f.MeanAfter:F2} ms after");
        Assert.True(f.MaxAfter < 5 && f.MaxSlow < 5, $"largest {f.MaxAfter:F2} ms after the stall, {f.MaxSlow:F2} ms at 20 fps");
        Assert.True(BenchClockCommand.MeasureFrameClockModel(ppm).MaxJustAfter > 150);
    }
}
