using System.Diagnostics;

namespace Kordavo.Engine.Testing;

/// <summary>
/// A small file system of its own (tmpfs) for tests of a full or read-only disk: it can be filled to the last
/// byte, emptied again, and made read-only. Needs the rights to mount (root on Linux); <see cref="Open"/> says
/// why not where they are missing, so a test can skip with that reason.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    private SmallDisk(string path)
    {
        Path = path;
        filler = System.IO.Path.Combine(path, ".filler");
    }

    public string Path { get; }

    /// <summary>Mounts a disk of <paramref name="kilobytes"/>; null with the reason when this machine cannot.</summary>
    public static SmallDisk? Open(int kilobytes, out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux())
        {
            reason = "a small disk needs Linux (tmpfs)";
            return null;
        }
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "kordavo-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        if (code == 0) return new SmallDisk(path);
        Directory.Delete(path);
        reason = $"cannot mount a tmpfs here (needs root): {output.Trim()}";
        return null;
    }

    /// <summary>Writes a filler file until the disk refuses another byte.</summary>
    public void Fill()
    {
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
    public void Free() => File.Delete(filler);

    public void ReadOnly(bool readOnly)
    {
        var (code, output) = Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path);
        if (code != 0) throw new InvalidOperationException($"remount failed: {output}");
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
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
