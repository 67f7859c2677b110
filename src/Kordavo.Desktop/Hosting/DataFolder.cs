namespace Kordavo.Desktop.Hosting;

/// <summary>Where saves, preferences and the log live.</summary>
public static class DataFolder
{
    /// <summary>The folder given on the command line, else the user's data folder.</summary>
    public static string Resolve(string? overridePath) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(overridePath) ? Default() : overridePath);

    // Kept behind this one function so the shared application paths can replace it.
    private static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "kordavo");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kordavo");
        return Path.Combine(home, ".local", "share", "kordavo");
    }
}
