namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>Runs the built game in a real window for a few frames and checks what it drew.</summary>
public class WindowSmokeTests
{
    private static readonly WindowRun Run = new("window smoke test", TimeSpan.FromSeconds(120), dir =>
        ["--frames", "45", "--fixed-step", "--screenshot", Path.Combine(dir, "shot.png"), "--data-dir", Path.Combine(dir, "data")]);

    [SkippableFact]
    public void The_window_opens_and_its_screenshot_is_not_blank()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var shot = run.File("shot.png");
        Assert.True(File.Exists(shot), $"no screenshot written:\n{run.Output}");
        var (w, h, pixels) = PngPixels.Read(shot);
        Assert.Equal((540, 960), (w, h));
        var distinct = pixels.Distinct().Count();
        Assert.True(distinct > 200, $"only {distinct} colours: the frame looks blank");
        // Not one flat value: the most common colour covers less than 60% of the frame.
        var top = pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(top < pixels.Length * 0.6, "one colour covers most of the frame");
        Assert.True(File.Exists(Path.Combine(run.Folder, "data", "kordavo.log")), "the log file is missing");
    }


}
