using System.Diagnostics;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>Runs the built game in a real window for a few frames and checks what it drew.</summary>
public class WindowSmokeTests
{
    private static bool DisplayRequired => Environment.GetEnvironmentVariable("KORDAVO_REQUIRE_DISPLAY") == "1";

    [SkippableFact]
    public void The_window_opens_and_its_screenshot_is_not_blank()
    {
        using var display = DisplayServer.Open(out var why);
        if (display == null)
        {
            Assert.False(DisplayRequired, $"KORDAVO_REQUIRE_DISPLAY=1 but no display: {why}");
            Skip.If(true, $"window smoke test skipped: {why}");
        }
        var dir = Directory.CreateTempSubdirectory("kordavo-smoke-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = RunGame(display!, "--frames", "45", "--fixed-step", "--screenshot", shot, "--data-dir", Path.Combine(dir.FullName, "data"));
            if (code == 1 && output.Contains("window could not be opened", StringComparison.Ordinal))
            {
                Assert.False(DisplayRequired, $"KORDAVO_REQUIRE_DISPLAY=1 but the window did not open:\n{output}");
                Skip.If(true, "window smoke test skipped: the display could not open a GL window");
            }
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

    private static (int Code, string Output) RunGame(DisplayServer display, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(GameDll());
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Display;
        if (display.Private) info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "the game did not exit within two minutes");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    // The desktop build's output is copied next to the tests by the project reference.
    private static string GameDll()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "Kordavo.dll");
        if (File.Exists(here) && File.Exists(Path.Combine(AppContext.BaseDirectory, "Kordavo.runtimeconfig.json"))) return here;
        var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "src", "Kordavo.Desktop", "bin", config, "net10.0", "Kordavo.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("Kordavo.dll of the desktop build was not found from " + AppContext.BaseDirectory);
    }
}
