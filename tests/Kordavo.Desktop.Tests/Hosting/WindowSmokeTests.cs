using System.Diagnostics;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>Runs the built game in a real window for a few frames and checks what it drew.</summary>
public class WindowSmokeTests
{
    [SkippableFact]
    public void The_window_opens_and_its_screenshot_is_not_blank()
    {
        using var display = GameProcess.OpenDisplay("window smoke test");
        var dir = Directory.CreateTempSubdirectory("kordavo-smoke-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = GameProcess.Run(display, TimeSpan.FromSeconds(120), "--frames", "45", "--fixed-step", "--screenshot", shot, "--data-dir", Path.Combine(dir.FullName, "data"));
            GameProcess.SkipIfNoWindow("window smoke test", code, output);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot written:\n{output}");
            var (w, h, pixels) = PngPixels.Read(shot);
            Assert.Equal((540, 960), (w, h));
            var distinct = pixels.Distinct().Count();
            Assert.True(distinct > 200, $"only {distinct} colours: the frame looks blank");
            // Not one flat value: the most common colour covers less than 60% of the frame.
            var top = pixels.GroupBy(p => p).Max(g => g.Count());
            Assert.True(top < pixels.Length * 0.6, "one colour covers most of the frame");
            Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "kordavo.log")), "the log file is missing");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }


}
