namespace Kordavo.Engine;

/// <summary>
/// Device preferences (settings that stay on this machine and never travel with a save): a
/// static front over one <see cref="PreferencesFile"/> in the config folder.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly object Gate = new();
    private static PreferencesFile? file;

    public static PreferencesFile File
    {
        get
        {
            lock (Gate) return file ??= new PreferencesFile(Path.Combine(AppPaths.ConfigFolder, FileName));
        }
    }

    /// <summary>Reads the preferences of <paramref name="folder"/> from now on.</summary>
    public static void Configure(string folder)
    {
        lock (Gate) file = new PreferencesFile(Path.Combine(folder, FileName));
    }

    public static int GetInt(string key, int defaultValue = 0) => File.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => File.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => File.GetString(key, defaultValue);

    public static void SetString(string key, string value) => File.SetString(key, value);

    public static bool HasKey(string key) => File.HasKey(key);

    public static void DeleteKey(string key) => File.DeleteKey(key);

    public static void Save() => File.Save();
}
