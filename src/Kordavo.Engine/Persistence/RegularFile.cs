using System.Runtime.InteropServices;

namespace Kordavo.Engine;

/// <summary>Whether a path is a plain file: not a folder, a link, a device or a pipe (which would block a read).</summary>
internal static class RegularFile
{
    private const int AtCurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantType = 1;
    private const int ModeOffset = 28;

    public static bool Is(string path)
    {
        var f = new FileInfo(path);
        if (!f.Exists || f.LinkTarget != null) return false;
        if ((f.Attributes & (FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Device)) != 0) return false;
        return !OperatingSystem.IsLinux() || LinuxType(path) is null or true;
    }

    // .NET reports devices and pipes as normal files on Linux; statx's layout is the same on every architecture.
    private static bool? LinuxType(string path)
    {
        try
        {
            var buffer = new byte[256];
            if (Statx(AtCurrentFolder, path, DoNotFollowLinks, WantType, buffer) != 0) return false;
            return (BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000) == 0x8000;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
