namespace Kordavo.Engine;

/// <summary>
/// The game's save store: typed entries by key in named files ("KRDS.es3" by default), every
/// save durable when the call returns. A static front over one <see cref="SaveFiles"/> rooted at
/// the data folder; tests and tools point it elsewhere with <see cref="Configure"/>.
/// </summary>
public static class SaveStore
{
    public const string DefaultFile = SaveFiles.DefaultFile;

    private static readonly object Gate = new();
    private static SaveFiles? files;

    /// <summary>The files behind the facade (created on first use in the data folder).</summary>
    public static SaveFiles Files
    {
        get
        {
            lock (Gate) return files ??= new SaveFiles(AppPaths.DataFolder);
        }
    }

    /// <summary>Roots the store at <paramref name="folder"/>, closing the files of the previous folder.</summary>
    public static void Configure(string folder)
    {
        lock (Gate)
        {
            files?.Dispose();
            files = new SaveFiles(folder);
        }
    }

    /// <summary>Closes the open files (at exit, or before a test removes its folder).</summary>
    public static void Close()
    {
        lock (Gate) files?.Close();
    }

    public static void Save<T>(string key, T value, string file = DefaultFile) => Files.Save(key, value, file);

    public static T Load<T>(string key, T defaultValue, string file = DefaultFile) => Files.Load(key, defaultValue, file);

    public static bool KeyExists(string key, string file = DefaultFile) => Files.KeyExists(key, file);

    public static void DeleteKey(string key, string file = DefaultFile) => Files.DeleteKey(key, file);

    public static bool FileExists(string file = DefaultFile) => Files.FileExists(file);

    public static void DeleteFile(string file = DefaultFile) => Files.DeleteFile(file);

    public static bool RestoreBackup(string file = DefaultFile) => Files.RestoreBackup(file);

    public static byte[] LoadRawBytes(string file = DefaultFile) => Files.LoadRawBytes(file);

    public static void SaveRaw(byte[] bytes, string file = DefaultFile) => Files.SaveRaw(bytes, file);

    public static void Open(string file = DefaultFile) => Files.Open(file);

    public static bool TryOpen(string file, out string? failure) => Files.TryOpen(file, out failure);

    public static long Count(string file = DefaultFile) => Files.Count(file);

    public static SaveBatch Batch(string file = DefaultFile) => Files.Batch(file);

    /// <summary>A batch of its own, or null when the caller's saves already land in an open batch of <paramref name="file"/>.</summary>
    public static SaveBatch? BatchUnlessOpen(string file = DefaultFile) => Files.InBatch(file) ? null : Files.Batch(file);

    public static string? SetAside(string file, DateTime now) => Files.SetAside(file, now);
}
