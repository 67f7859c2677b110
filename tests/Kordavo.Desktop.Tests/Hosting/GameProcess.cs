using System.Diagnostics;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>Runs the built game as its own process, on a display when one is given, and the rules for skipping window tests.</summary>
public static class GameProcess
{
    /// <summary>CI sets KORDAVO_REQUIRE_DISPLAY=1: a window test that cannot get a display fails instead of skipping.</summary>
    public static bool DisplayRequired => Environment.GetEnvironmentVariable("KORDAVO_REQUIRE_DISPLAY") == "1";

    /// <summary>A display for a window test, or a skip (a failure when a display is required).</summary>
    public static DisplayServer OpenDisplay(string test)
    {
        var display = DisplayServer.Open(out var why);
        if (display != null) return display;
        Assert.False(DisplayRequired, $"KORDAVO_REQUIRE_DISPLAY=1 but no display: {why}");
        Skip.If(true, $"{test} skipped: {why}");
        throw new InvalidOperationException("unreachable");
    }

    /// <summary>Skips (or fails, when a display is required) a run whose window could not be opened.</summary>
    public static void SkipIfNoWindow(string test, int code, string output)
    {
        if (code != 1 || !output.Contains("window could not be opened", StringComparison.Ordinal)) return;
        Assert.False(DisplayRequired, $"KORDAVO_REQUIRE_DISPLAY=1 but the window did not open:\n{output}");
        Skip.If(true, $"{test} skipped: the display could not open a GL window");
    }

    public static (int Code, string Output) Run(DisplayServer? display, TimeSpan limit, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(GameDll());
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null)
        {
            info.Environment["DISPLAY"] = display.Display;
            if (display.Private)
            {
                info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
                // The window runs go side by side: a few rasteriser threads each share the cores better than one per core each.
                info.Environment["LP_NUM_THREADS"] = "2";
            }
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"the game did not exit within {limit.TotalSeconds:0} s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    // The desktop build's output is copied next to the tests by the project reference.
    public static string GameDll()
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
