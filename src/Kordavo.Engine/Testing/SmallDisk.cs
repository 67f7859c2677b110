using System.Diagnostics;

namespace Kordavo.Engine.Testing;

/// <summary>
/// A small file system of its own (tmpfs) for tests of a full or read-only disk: it can be filled to the last
/// byte, emptied again, and made read-only. Where this machine cannot mount one (no root, not Linux) it is a
/// plain folder whose save store refuses every write instead, as a full disk would (<see cref="Simulated"/>).
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    private SmallDisk(string path, string? simulatedBecause)
    {
        Path = path;
        filler = System.IO.Path.Combine(path, ".filler");
        SimulatedBecause = simulatedBecause;
    }

    public string Path { get; }

    /// <summary>True when the disk is simulated at the save store's file layer.</summary>
    public bool Simulated => SimulatedBecause != null;

    /// <summary>Why a real small disk could not be mounted, or null.</summary>
    public string? SimulatedBecause { get; }

    /// <summary>Set to 1 to simulate the disk even where a real one could be mounted (to run that path too).</summary>
    public const string SimulateVariable = "KORDAVO_SIMULATE_SMALL_DISK";

    /// <summary>Mounts a disk of <paramref name="kilobytes"/>, or simulates one where mounting is not possible.</summary>
    public static SmallDisk Open(int kilobytes)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kordavo-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Environment.GetEnvironmentVariable(SimulateVariable) == "1") return new SmallDisk(path, SimulateVariable + " is set");
        if (!OperatingSystem.IsLinux()) return new SmallDisk(path, "tmpfs needs Linux");
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        return new SmallDisk(path, code == 0 ? null : $"cannot mount a tmpfs here: {output.Trim()}");
    }

    /// <summary>Writes a filler file until the disk refuses another byte.</summary>
    public void Fill()
    {
        if (Simulated)
        {
            DiskFaults.Set(Path, true);
            return;
        }
        var chunk = new byte[4096];
        try
        {
            using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write);
            while (true)
            {
                stream.Write(chunk);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // full
        }
        // A last byte at a time, so that not even a small write fits.
        try
        {
            using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
            while (true)
            {
                stream.WriteByte(0);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // full to the byte
        }
    }

    /// <summary>Removes the filler.</summary>
    public void Free()
    {
        if (Simulated) DiskFaults.Set(Path, false);
        else File.Delete(filler);
    }

    public void ReadOnly(bool readOnly)
    {
        if (Simulated)
        {
            DiskFaults.Set(Path, readOnly);
            return;
        }
        var (code, output) = Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path);
        if (code != 0) throw new InvalidOperationException($"remount failed: {output}");
    }

    public void Dispose()
    {
        if (Simulated) DiskFaults.Set(Path, false);
        else Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* best effort */ }
    }

    private static (int Code, string Output) Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
