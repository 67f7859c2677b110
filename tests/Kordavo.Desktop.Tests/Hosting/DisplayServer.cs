using System.Diagnostics;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// A display for window tests: the one in DISPLAY, else a private Xvfb on a free display number (stopped on
/// dispose). Null when neither can be had.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? xvfb;

    private DisplayServer(string display, Process? xvfb)
    {
        Display = display;
        this.xvfb = xvfb;
    }

    public string Display { get; }

    /// <summary>True when this object started the X server (and its GL is software).</summary>
    public bool Private => xvfb != null;

    public static DisplayServer? Open(out string why)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            why = "";
            return new DisplayServer(existing, null);
        }
        var exe = FindOnPath("Xvfb");
        if (exe == null)
        {
            why = "no DISPLAY is set and Xvfb is not on PATH";
            return null;
        }
        for (var n = 99; n < 140; n++)
        {
            ClearStaleLock(n);
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var p = Process.Start(info);
            if (p == null) continue;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            // The socket appears when the server is ready to take clients.
            var ready = Stopwatch.StartNew();
            while (ready.ElapsedMilliseconds < 5000 && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (!p.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                why = "";
                return new DisplayServer($":{n}", p);
            }
            if (!p.HasExited) p.Kill();
            p.Dispose();
        }
        why = "Xvfb could not be started on any display from :99 to :139";
        return null;
    }

    // An X server killed hard leaves its lock and socket behind; a lock whose process is gone frees the number.
    private static void ClearStaleLock(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (!File.Exists(lockFile)) return;
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}")) return;
            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{n}");
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public void Dispose()
    {
        if (xvfb == null) return;
        try
        {
            if (!xvfb.HasExited)
            {
                // A polite stop lets the server remove its lock and socket.
                using (var term = Process.Start(new ProcessStartInfo("kill", $"-TERM {xvfb.Id}") { UseShellExecute = false }))
                    term?.WaitForExit(2000);
                if (!xvfb.WaitForExit(3000)) xvfb.Kill();
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        xvfb.Dispose();
    }
}
