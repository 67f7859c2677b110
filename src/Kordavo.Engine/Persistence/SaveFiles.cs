namespace Kordavo.Engine;

/// <summary>
/// The save files of one folder: each file is an SQLite database opened once and kept open.
/// The first time a file opens in this instance (one run of the game) a consistent copy of it
/// goes to the backup folder, which <see cref="RestoreBackup"/> brings back.
/// </summary>
public sealed class SaveFiles : IDisposable
{
    public const string DefaultFile = "KRDS.es3";

    private readonly object gate = new();
    private readonly Dictionary<string, SaveDatabase> open = new(StringComparer.Ordinal);
    private readonly HashSet<string> backedUp = new(StringComparer.Ordinal);
    private readonly bool keepBackups;

    /// <param name="keepBackups">false for tools that only look at a file and must not move its backup on.</param>
    public SaveFiles(string folder, bool keepBackups = true)
    {
        Folder = Path.GetFullPath(folder);
        this.keepBackups = keepBackups;
    }

    public string Folder { get; }

    public void Save<T>(string key, T value, string file = DefaultFile)
    {
        lock (gate) Writable(file).Save(key, value);
    }

    public T Load<T>(string key, T defaultValue, string file = DefaultFile)
    {
        lock (gate)
        {
            var db = Readable(file);
            return db == null ? defaultValue : db.Load(key, defaultValue);
        }
    }

    public bool KeyExists(string key, string file = DefaultFile)
    {
        lock (gate) return Readable(file)?.KeyExists(key) ?? false;
    }

    public void DeleteKey(string key, string file = DefaultFile)
    {
        lock (gate) Readable(file)?.DeleteKey(key);
    }

    public bool FileExists(string file = DefaultFile)
    {
        lock (gate) return File.Exists(new SavePaths(Folder, file).Main);
    }

    /// <summary>Deletes the file and its WAL; the backup copy stays.</summary>
    public void DeleteFile(string file = DefaultFile)
    {
        lock (gate)
        {
            var paths = new SavePaths(Folder, file);
            Close(file);
            SaveFileSteps.Guard(file, () =>
            {
                File.Delete(paths.Main);
                File.Delete(paths.Wal);
                File.Delete(paths.Shm);
            });
        }
    }

    /// <summary>Opens the file and checks it; throws <see cref="SaveStoreException"/> (message included) when it cannot be read.</summary>
    public void Open(string file = DefaultFile)
    {
        lock (gate)
        {
            if (Readable(file) == null) throw new SaveStoreException($"{file} does not exist");
        }
    }

    /// <summary>The "is it readable" test of start-up: false with the reason when the file is missing or unreadable.</summary>
    public bool TryOpen(string file, out string? failure)
    {
        try
        {
            Open(file);
            failure = null;
            return true;
        }
        catch (SaveStoreException e)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>Number of keys in the file (0 when it does not exist).</summary>
    public long Count(string file = DefaultFile)
    {
        lock (gate) return Readable(file)?.Count() ?? 0;
    }

    /// <summary>Every entry of the file, in no particular order.</summary>
    public IReadOnlyList<SaveEntry> Entries(string file = DefaultFile)
    {
        lock (gate) return Readable(file)?.Entries() ?? [];
    }

    public SaveBatch Batch(string file = DefaultFile)
    {
        lock (gate)
        {
            Writable(file).Begin();
            return new SaveBatch(this, file);
        }
    }

    public bool HasBackup(string file = DefaultFile) => File.Exists(new SavePaths(Folder, file).Backup);

    /// <summary>Replaces the file with the store's backup copy; false (logged) when there is no sound backup.</summary>
    public bool RestoreBackup(string file = DefaultFile)
    {
        lock (gate)
        {
            var paths = new SavePaths(Folder, file);
            if (!File.Exists(paths.Backup)) return false;
            var temp = paths.Temp("restore");
            try
            {
                File.Copy(paths.Backup, temp, overwrite: true);
                SaveFileSteps.CheckCopy(temp, file);
                Install(paths, temp);
                backedUp.Add(file); // the backup already holds this state
                return true;
            }
            catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
            {
                Log.Write($"SAVE BACKUP NOT RESTORED {file}: {e.Message}");
                SaveFileSteps.DeleteQuietly(temp);
                return false;
            }
        }
    }

    /// <summary>The whole file as one consistent SQLite image (what the WAL holds included).</summary>
    public byte[] LoadRawBytes(string file = DefaultFile)
    {
        lock (gate)
        {
            var db = Readable(file) ?? throw new SaveStoreException($"{file} does not exist");
            var temp = new SavePaths(Folder, file).Temp("export");
            try
            {
                db.SnapshotTo(temp);
                return SaveFileSteps.Guard(file, () => File.ReadAllBytes(temp));
            }
            finally
            {
                SaveFileSteps.DeleteQuietly(temp);
            }
        }
    }

    /// <summary>
    /// Replaces the file with an exported image. The bytes are checked first; when they are not a
    /// sound save of this game a <see cref="SaveFileDamagedException"/> is thrown and the file is untouched.
    /// </summary>
    public void SaveRaw(byte[] bytes, string file = DefaultFile)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        lock (gate)
        {
            var paths = new SavePaths(Folder, file);
            if (!SaveFileSteps.LooksLikeSqlite(bytes)) throw new SaveFileDamagedException(file, "the bytes are not an SQLite save image");
            var temp = paths.Temp("import");
            try
            {
                SaveFileSteps.Guard(file, () =>
                {
                    Directory.CreateDirectory(Folder);
                    using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                });
                SaveFileSteps.CheckCopy(temp, file);
                Install(paths, temp);
            }
            finally
            {
                SaveFileSteps.DeleteQuietly(temp);
            }
        }
    }

    /// <summary>
    /// Moves an unreadable file (and its WAL) to a dated name beside it, so that nothing is deleted;
    /// returns the new name, or null when there was no file.
    /// </summary>
    public string? SetAside(string file, DateTime now)
    {
        lock (gate)
        {
            var paths = new SavePaths(Folder, file);
            Close(file);
            if (!File.Exists(paths.Main)) return null;
            var name = paths.AsideName(now);
            var aside = Path.Combine(Folder, name);
            SaveFileSteps.Guard(file, () =>
            {
                if (File.Exists(paths.Wal)) File.Move(paths.Wal, aside + "-wal");
                File.Move(paths.Main, aside);
                File.Delete(paths.Shm);
                DurableFile.SyncFolder(Folder);
            });
            return name;
        }
    }

    /// <summary>Closes every open file (they reopen on the next call); backups are not taken again.</summary>
    public void Close()
    {
        lock (gate)
        {
            foreach (var db in open.Values) db.Dispose();
            open.Clear();
        }
    }

    public void Dispose() => Close();

    internal void EndBatch(string file, bool commit)
    {
        lock (gate)
        {
            var live = open.TryGetValue(file, out var db) && db!.InTransaction;
            if (!live && commit) throw new InvalidOperationException($"{file}: the batch's file was closed before the commit");
            if (!live) return; // closing the file already rolled the batch back
            if (commit) db!.Commit();
            else db!.Rollback();
        }
    }

    private SaveDatabase? Readable(string file)
    {
        if (open.TryGetValue(file, out var db)) return db;
        var paths = new SavePaths(Folder, file);
        return File.Exists(paths.Main) ? OpenExisting(paths) : null;
    }

    private SaveDatabase Writable(string file)
    {
        if (open.TryGetValue(file, out var db)) return db;
        var paths = new SavePaths(Folder, file);
        if (!File.Exists(paths.Main)) Create(paths);
        return OpenExisting(paths);
    }

    private SaveDatabase OpenExisting(SavePaths paths)
    {
        var db = SaveDatabase.Open(paths);
        open[paths.Name] = db;
        if (keepBackups && backedUp.Add(paths.Name)) SaveFileSteps.TakeBackup(db, paths);
        return db;
    }

    // A new file is built under a scratch name and renamed in, so the save's name never shows a half-made file.
    private void Create(SavePaths paths)
    {
        var temp = paths.Temp("new");
        SaveFileSteps.Guard(paths.Name, () =>
        {
            Directory.CreateDirectory(Folder);
            SaveFileSteps.DeleteQuietly(temp);
            // A WAL left without its database would be replayed onto the new file.
            File.Delete(paths.Wal);
            File.Delete(paths.Shm);
            SaveSchema.CreateEmpty(temp);
            DurableFile.Replace(temp, paths.Main);
        });
    }

    // Puts a checked copy in place of the file: close it, drop its WAL, rename the copy over it.
    private void Install(SavePaths paths, string checkedCopy)
    {
        Close(paths.Name);
        SaveFileSteps.Guard(paths.Name, () =>
        {
            File.Delete(paths.Wal);
            File.Delete(paths.Shm);
            DurableFile.Replace(checkedCopy, paths.Main);
        });
    }

    private void Close(string file)
    {
        if (!open.Remove(file, out var db)) return;
        db.Dispose();
    }
}
