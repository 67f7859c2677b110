namespace Kordavo.Engine;

/// <summary>
/// The user's folders: data (save files, caches) and config (preferences). XDG on Linux, the
/// usual per-user folders on Windows and macOS; "--data-dir DIR" puts data in DIR and config in DIR/config.
/// </summary>
public static class AppPaths
{
    private const string LinuxName = "kordavo";
    private const string DesktopName = "Kordavo";

    private static readonly object Gate = new();
    private static (string Data, string Config)? folders;

    public static string DataFolder => Current().Data;

    public static string ConfigFolder => Current().Config;

    /// <summary>Fixes the folders for this run; null means the platform's defaults.</summary>
    public static void Configure(string? dataDir)
    {
        lock (Gate) folders = Resolve(dataDir, Environment.GetEnvironmentVariable, HomeFolder());
    }

    /// <summary>The folders for a data-dir option, an environment and a home folder (Linux rules off Windows and macOS).</summary>
    internal static (string Data, string Config) Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var root = Path.GetFullPath(dataDir);
            return (root, Path.Combine(root, "config"));
        }
        if (OperatingSystem.IsWindows())
            return (Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), DesktopName),
                    Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), DesktopName));
        if (OperatingSystem.IsMacOS())
            return (Path.Combine(home, "Library", "Application Support", DesktopName),
                    Path.Combine(home, "Library", "Preferences", DesktopName));
        return (Path.Combine(Xdg(environment, "XDG_DATA_HOME", home, ".local/share"), LinuxName),
                Path.Combine(Xdg(environment, "XDG_CONFIG_HOME", home, ".config"), LinuxName));
    }

    // XDG says a relative value is invalid and must be ignored.
    private static string Xdg(Func<string, string?> environment, string variable, string home, string fallback)
    {
        var value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
    }

    private static string HomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Environment.GetEnvironmentVariable("HOME") ?? "." : home;
    }

    private static (string Data, string Config) Current()
    {
        lock (Gate) return folders ??= Resolve(null, Environment.GetEnvironmentVariable, HomeFolder());
    }
}
