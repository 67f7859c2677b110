using System.Diagnostics;
using Kordavo.Desktop.Commands;
using Kordavo.Engine;

namespace Kordavo.Desktop.Tests;

/// <summary>
/// Runs the built game executable's "save-crash-child" helper (it sits next to this assembly
/// through the project reference), kills it with SIGKILL at random moments and checks the file.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Rounds = 50;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "kordavo-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* best effort */ }
    }

    [Fact]
    public void Every_save_that_returned_survives_a_kill_at_a_random_moment()
    {
        if (OperatingSystem.IsWindows()) return; // Process.Kill is SIGKILL only on Unix
        var random = new System.Random(20260405);
        var acknowledged = -1;
        for (var round = 0; round < Rounds; round++)
        {
            var last = RunAndKill(acknowledged + 1, random);
            acknowledged = Math.Max(acknowledged, last);
            Check(acknowledged, round);
        }
        Assert.True(acknowledged > Rounds, $"the helper acknowledged only {acknowledged + 1} saves");

        // The backup taken at the helper's last start is a sound save as well.
        using var files = new SaveFiles(folder);
        Assert.True(files.RestoreBackup());
        Assert.NotEmpty(files.Entries());
    }

    /// <summary>Starts the helper, kills it after a random number of acknowledged saves or a random delay; returns the last acknowledged index.</summary>
    private int RunAndKill(int start, System.Random random)
    {
        var byTime = random.Next(4) == 0; // some kills land during start-up, opening and the backup snapshot
        var target = byTime ? int.MaxValue : random.Next(0, 250);
        var delay = TimeSpan.FromMilliseconds(random.Next(30, 400));
        var info = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "Kordavo.dll"), "save-crash-child", "--data-dir", folder, "--start", start.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(info)!;
        var started = Stopwatch.StartNew();
        var last = -1;
        var seen = 0;
        var reader = Task.Run(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                Volatile.Write(ref last, int.Parse(line, System.Globalization.CultureInfo.InvariantCulture));
                Interlocked.Increment(ref seen);
            }
        });
        while (!child.HasExited && Volatile.Read(ref seen) < target && (!byTime || started.Elapsed < delay) && started.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(1);
        if (!child.HasExited) child.Kill();
        child.WaitForExit();
        Assert.True(reader.Wait(TimeSpan.FromSeconds(10)), "the helper's output did not close");
        Assert.True(child.ExitCode != 0, "the helper ended by itself: " + child.StandardError.ReadToEnd());
        return Volatile.Read(ref last);
    }

    private void Check(int acknowledged, int round)
    {
        if (acknowledged < 0) return;
        using var files = new SaveFiles(folder, keepBackups: false);
        var entries = files.Entries().ToDictionary(e => e.Key);
        for (var i = 0; i <= acknowledged; i++)
        {
            Assert.True(entries.TryGetValue(CrashChildValues.Key(i), out var entry), $"round {round}: k{i} was acknowledged but is missing");
            var (type, value) = CrashChildValues.For(i);
            Assert.Equal(type, entry.Type);
            Assert.Equal(SaveValueText.Format(type, value), SaveValueText.Format(entry.Type, entry.Value));
        }
        Assert.True(files.Load(CrashChildValues.Counter, -1) >= acknowledged, $"round {round}: the counter went back");
    }

    private static string DotnetHost()
    {
        var host = Environment.ProcessPath;
        return host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
    }
}
