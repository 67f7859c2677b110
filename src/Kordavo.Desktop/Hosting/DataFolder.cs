using Kordavo.Engine;

namespace Kordavo.Desktop.Hosting;

/// <summary>Where saves, preferences and the log live.</summary>
public static class DataFolder
{
    /// <summary>The folder given on the command line, else the user's data folder.</summary>
    public static string Resolve(string? overridePath)
    {
        AppPaths.Configure(string.IsNullOrWhiteSpace(overridePath) ? null : overridePath);
        return AppPaths.DataFolder;
    }
}
