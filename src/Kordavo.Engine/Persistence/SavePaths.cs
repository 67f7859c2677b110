using System.Globalization;

namespace Kordavo.Engine;

/// <summary>
/// Where a save file and its companions live inside the store's folder. Names are checked here
/// because some come from the command line: a name can never reach outside the folder.
/// </summary>
internal sealed class SavePaths
{
    public const string BackupFolderName = "backup";

    public SavePaths(string folder, string file)
    {
        Check(file);
        Name = file;
        Folder = folder;
        Main = Path.Combine(folder, file);
        Backup = Path.Combine(folder, BackupFolderName, file);
    }

    public string Name { get; }

    public string Folder { get; }

    public string Main { get; }

    public string Wal => Main + "-wal";

    public string Shm => Main + "-shm";

    public string Backup { get; }

    /// <summary>A hidden scratch file beside the target, so that the final rename stays on one file system.</summary>
    public string Temp(string purpose) => Path.Combine(Folder, $".{Name}.{purpose}.tmp");

    public string BackupTemp => Path.Combine(Folder, BackupFolderName, $".{Name}.tmp");

    /// <summary>A free dated name beside the save for a file that could not be read.</summary>
    public string AsideName(DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; ; n++)
        {
            var name = n == 0 ? $"{Name}.unreadable-{stamp}" : $"{Name}.unreadable-{stamp}-{n}";
            var path = Path.Combine(Folder, name);
            if (!RegularFile.Exists(path) && !RegularFile.Exists(path + "-wal")) return name;
        }
    }

    public static void Check(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.Length == 0 || file.Length > 128) throw new ArgumentException("a save file name has 1 to 128 characters", nameof(file));
        if (file[0] == '.') throw new ArgumentException($"a save file name cannot start with '.': {file}", nameof(file));
        foreach (var c in file)
        {
            var ok = char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' or ' ';
            if (!ok) throw new ArgumentException($"a save file name holds only letters, digits, '.', '_', '-' and spaces: {file}", nameof(file));
        }
        if (file.EndsWith("-wal", StringComparison.Ordinal) || file.EndsWith("-shm", StringComparison.Ordinal) || file.EndsWith("-journal", StringComparison.Ordinal))
            throw new ArgumentException($"a save file name cannot end like an SQLite companion file: {file}", nameof(file));
    }
}
