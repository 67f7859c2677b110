namespace Kordavo.Engine;

/// <summary>A file of a <see cref="DataFiles"/> folder as a listing gives it.</summary>
public readonly record struct DataFile(string Name, long Length, DateTime LastWriteUtc);

/// <summary>
/// The files a game keeps in its data folder beside the saves (caches, plans): every name is resolved inside the
/// folder (a name that leads out of it is refused), only plain files are read, listed or replaced (a link, a
/// device or a pipe counts as absent), and writes go to a temporary file that is moved over the old one.
/// Failures of the disk are thrown as <see cref="IOException"/> and the like, for the caller to log.
/// </summary>
public sealed class DataFiles
{
    public DataFiles(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The full path of <paramref name="name"/> inside the folder.</summary>
    /// <exception cref="ArgumentException">The name is empty, rooted or leads out of the folder.</exception>
    public string PathOf(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name)) throw new ArgumentException($"not a file name of the data folder: '{name}'", nameof(name));
        var full = Path.GetFullPath(Path.Combine(Folder, name));
        var inside = Folder.EndsWith(Path.DirectorySeparatorChar) ? Folder : Folder + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal)) throw new ArgumentException($"'{name}' leads out of the data folder", nameof(name));
        return full;
    }

    /// <summary>True when the name is a plain file.</summary>
    public bool Exists(string name) => RegularFile.IsPlain(PathOf(name));

    /// <summary>The file for reading, or null when there is no plain file by that name.</summary>
    public Stream? OpenRead(string name, int bufferSize = 4096)
    {
        var path = PathOf(name);
        return RegularFile.IsPlain(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize) : null;
    }

    /// <summary>The whole file, or null when there is no plain file by that name.</summary>
    public byte[]? ReadAll(string name)
    {
        var path = PathOf(name);
        return RegularFile.IsPlain(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Replaces the file with these bytes, durably (flushed, moved over the old one, the move synced).</summary>
    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes) => DurableFile.WriteAtomically(PathOf(name), bytes);

    /// <summary>
    /// Writes the file through <paramref name="write"/> into a temporary file of its own, flushes it and moves it
    /// over the old one; on a failure the temporary file goes and the old one stays.
    /// </summary>
    public void Write(string name, Action<Stream> write, int bufferSize = 1 << 16)
    {
        var path = PathOf(name);
        if (Directory.Exists(path) || (File.Exists(path) && !RegularFile.IsPlain(path))) throw new IOException($"'{name}' is not a plain file");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize))
            {
                write(f);
                f.Flush(true);
            }
            File.Move(temp, path, true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes the plain file by that name; false when there was none or it could not go.</summary>
    public bool Delete(string name) => RegularFile.IsPlain(PathOf(name)) && TryDelete(PathOf(name));

    /// <summary>The plain files at the top of the folder whose names match <paramref name="pattern"/> ("*.kpcm"); none when the folder is missing.</summary>
    public IReadOnlyList<DataFile> List(string pattern)
    {
        if (!Directory.Exists(Folder)) return [];
        var found = new List<DataFile>();
        foreach (var f in new DirectoryInfo(Folder).EnumerateFiles(pattern))
            if (RegularFile.IsPlain(f.FullName)) found.Add(new DataFile(f.Name, f.Length, f.LastWriteTimeUtc));
        return found;
    }

    /// <summary>Marks the file as used now (its last-write time), for an eviction by age.</summary>
    public void Touch(string name)
    {
        var path = PathOf(name);
        if (RegularFile.IsPlain(path)) File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
