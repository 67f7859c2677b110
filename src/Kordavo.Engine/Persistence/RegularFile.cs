using System.Runtime.InteropServices;

namespace Kordavo.Engine;

/// <summary>
/// Tells a regular file from anything else under a name (a folder, a pipe, a socket, a device). The game opens
/// only regular files: reading a pipe waits for a writer that never comes, and a device never ends.
/// </summary>
public static class RegularFile
{
    private const uint TypeMask = 0xF000;
    private const uint Regular = 0x8000;

    /// <summary>True when something (of any kind) is at <paramref name="path"/>; links are followed.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>True only for a regular file; links are followed.</summary>
    public static bool Is(string path)
    {
        if (!File.Exists(path)) return false; // missing, or a folder
        return Mode(path) is not { } mode || (mode & TypeMask) == Regular;
    }

    /// <summary>True only for a regular file reached without a link: the game's own data files never follow one.</summary>
    public static bool IsPlain(string path) => new FileInfo(path).LinkTarget == null && Is(path);

    /// <summary>True when something is at <paramref name="path"/> that is not a regular file.</summary>
    public static bool IsOther(string path) => Exists(path) && !Is(path);

    // The file type from stat(2). Where the layout of its answer is not known here, null (no opinion).
    private static uint? Mode(string path)
    {
        int offset, size;
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64) (offset, size) = (24, 4);
        else if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64) (offset, size) = (16, 4);
        else if (OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64) (offset, size) = (4, 2);
        else return null;
        var buffer = new byte[512];
        try
        {
            if (Stat(path, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException) when (OperatingSystem.IsLinux())
        {
            // glibc before 2.33 exports stat only through its versioned wrapper.
            try
            {
                var version = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;
                if (XStat(version, path, buffer) != 0) return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        return size == 4 ? BitConverter.ToUInt32(buffer, offset) : BitConverter.ToUInt16(buffer, offset);
    }

    [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
    private static extern int XStat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
