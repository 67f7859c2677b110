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
    private readonly HashSet<string> backupHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> createdNow = new(StringComparer.Ordinal);
    private readonly HashSet<string> mismatchLogged = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HeldFile> held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<SaveDatabase>>> batchSteps = new(StringComparer.Ordinal);
    private readonly bool keepBackups;

    /// <param name="keepBackups">false for tools that only look at a file and must not move its backup on.</param>
    public SaveFiles(string folder, bool keepBackups = true)
    {
        Folder = Path.GetFullPath(folder);
        this.keepBackups = keepBackups;
    }

    public string Folder { get; }

    /// <summary>How long a file held in memory waits between two tries to write itself back to the disk.</summary>
    public static readonly TimeSpan WriteBackInterval = TimeSpan.FromSeconds(10);

    public void Save<T>(string key, T value, string file = DefaultFile)
    {
        lock (gate)
        {
            // The usual case, a save on the disk outside a batch, goes straight to the file without allocating.
            var db = Writable(file);
            if (db.InMemory || db.InTransaction) Write(file, SaveStep(key, value));
            else
            {
                try
                {
                    db.Save(key, value);
                }
                catch (SaveFileUnavailableException e)
                {
                    MoveToMemory(file, db, e.Message).Save(key, value);
                }
            }
        }
    }

    private static Action<SaveDatabase> SaveStep<T>(string key, T value) => db => db.Save(key, value);

    /// <summary>
    /// The stored value, or <paramref name="defaultValue"/> when the key is absent or holds another type (such a
    /// value counts as absent; its key is logged once).
    /// </summary>
    public T Load<T>(string key, T defaultValue, string file = DefaultFile)
    {
        lock (gate)
        {
            var db = Readable(file);
            if (db == null) return defaultValue;
            try
            {
                return db.Load(key, defaultValue);
            }
            catch (SaveTypeMismatchException e)
            {
                if (mismatchLogged.Add(file + "\n" + key)) Log.Write($"SAVE VALUE IGNORED {e.Message}");
                return defaultValue;
            }
        }
    }

    /// <summary>
    /// Files that the disk refused (full, read-only, failing) and that the game goes on playing from memory;
    /// they are written back as soon as the disk takes them again.
    /// </summary>
    public IReadOnlyList<string> HeldInMemory
    {
        get { lock (gate) return held.Keys.ToArray(); }
    }

    /// <summary>Why <paramref name="file"/> is held in memory, or null when it lives on the disk.</summary>
    public string? HeldReason(string file)
    {
        lock (gate) return held.TryGetValue(file, out var h) ? h.Reason : null;
    }

    /// <summary>Tries to write every file held in memory back to the disk (at most once per <see cref="WriteBackInterval"/> unless <paramref name="now"/>).</summary>
    public void RetryHeld(bool now = false)
    {
        lock (gate)
        {
            foreach (var file in held.Keys.ToArray()) TryWriteBack(file, force: now);
        }
    }

    /// <summary>
    /// The first open of <paramref name="file"/> in this run takes no backup; <see cref="BackUp"/> takes it once
    /// the caller has checked the content, so a save that fails the checks never replaces a good backup.
    /// </summary>
    public void HoldBackup(string file = DefaultFile)
    {
        SavePaths.Check(file);
        lock (gate) backupHeld.Add(file);
    }

    /// <summary>Takes this run's backup of a checked file now (once per run; never from a copy in memory).</summary>
    public void BackUp(string file = DefaultFile)
    {
        lock (gate)
        {
            backupHeld.Remove(file);
            // A file made in this run has nothing a backup should keep yet (as on a first open).
            if (!keepBackups || createdNow.Contains(file) || !open.TryGetValue(file, out var db) || db.InMemory || db.InTransaction) return;
            if (backedUp.Add(file)) SaveFileSteps.TakeBackup(db, new SavePaths(Folder, file));
        }
    }

    public bool KeyExists(string key, string file = DefaultFile)
    {
        lock (gate) return Readable(file)?.KeyExists(key) ?? false;
    }

    public void DeleteKey(string key, string file = DefaultFile)
    {
        lock (gate)
        {
            if (Readable(file) != null) Write(file, db => db.DeleteKey(key));
        }
    }

    public bool FileExists(string file = DefaultFile)
    {
        lock (gate) return held.ContainsKey(file) || RegularFile.Exists(new SavePaths(Folder, file).Main);
    }

    /// <summary>Deletes the file and its WAL; the backup copy stays.</summary>
    public void DeleteFile(string file = DefaultFile)
    {
        lock (gate)
        {
            var paths = new SavePaths(Folder, file);
            RefuseWhileHeld(file);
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

    /// <summary>Whether a batch is open on <paramref name="file"/> (its saves then land with that batch).</summary>
    public bool InBatch(string file = DefaultFile)
    {
        lock (gate) return open.TryGetValue(file, out var db) && db.InTransaction;
    }

    public SaveBatch Batch(string file = DefaultFile)
    {
        lock (gate)
        {
            Write(file, db => db.Begin());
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
            if (held.ContainsKey(file))
            {
                Log.Write($"SAVE BACKUP NOT RESTORED {file}: the data folder cannot be written");
                return false;
            }
            var temp = paths.Temp("restore");
            try
            {
                DiskFaults.Check(Folder, file);
                File.Copy(paths.Backup, temp, overwrite: true);
                SaveFileSteps.CheckCopy(temp, file);
                Install(paths, temp);
                backedUp.Add(file); // the backup already holds this state
                return true;
            }
            catch (Exception e) when (e is SaveFileUnavailableException or IOException or UnauthorizedAccessException)
            {
                SaveFileSteps.DeleteQuietly(temp);
                return RestoreIntoMemory(paths, e.Message);
            }
            catch (SaveStoreException e)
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
            RefuseWhileHeld(file);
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
            RefuseWhileHeld(file);
            Close(file);
            if (!RegularFile.Exists(paths.Main)) return null;
            var name = paths.AsideName(now);
            var aside = Path.Combine(Folder, name);
            SaveFileSteps.Guard(file, () =>
            {
                if (File.Exists(paths.Wal)) File.Move(paths.Wal, aside + "-wal");
                // Something that is not a file at all (a folder) is kept aside the same way.
                if (Directory.Exists(paths.Main)) Directory.Move(paths.Main, aside);
                else File.Move(paths.Main, aside);
                File.Delete(paths.Shm);
                DurableFile.SyncFolder(Folder);
            });
            return name;
        }
    }

    /// <summary>
    /// Closes every open file (they reopen on the next call); backups are not taken again. A file held in
    /// memory makes a last try to reach the disk first.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            foreach (var file in held.Keys.ToArray()) TryWriteBack(file, force: true);
            foreach (var db in open.Values) db.Dispose();
            open.Clear();
            held.Clear();
            batchSteps.Clear();
        }
    }

    public void Dispose() => Close();

    internal void EndBatch(string file, bool commit)
    {
        lock (gate)
        {
            var live = open.TryGetValue(file, out var db) && db!.InTransaction;
            if (!live && commit) throw new InvalidOperationException($"{file}: the batch's file was closed before the commit");
            if (!live)
            {
                batchSteps.Remove(file);
                return; // closing the file already rolled the batch back
            }
            if (!commit)
            {
                batchSteps.Remove(file);
                db!.Rollback();
                return;
            }
            try
            {
                db!.Commit();
            }
            catch (SaveFileUnavailableException e) when (!db!.InMemory)
            {
                MoveToMemory(file, db, e.Message).Commit();
            }
            batchSteps.Remove(file);
            if (open[file].InMemory) TryWriteBack(file, force: false);
        }
    }

    // One write step: when the disk refuses it the file moves to memory (an open batch with it) and the step is
    // done there, so the player's progress goes on while the disk is full or read-only.
    private void Write(string file, Action<SaveDatabase> step)
    {
        var db = Writable(file);
        var inBatch = db.InTransaction;
        try
        {
            step(db);
        }
        catch (SaveFileUnavailableException e) when (!db.InMemory)
        {
            db = MoveToMemory(file, db, e.Message);
            step(db);
        }
        if (inBatch)
        {
            if (!batchSteps.TryGetValue(file, out var steps)) batchSteps[file] = steps = [];
            steps.Add(step);
        }
        else if (db.InMemory)
        {
            TryWriteBack(file, force: false);
        }
    }

    private SaveDatabase MoveToMemory(string file, SaveDatabase disk, string reason)
    {
        var batch = disk.InTransaction ? batchSteps.GetValueOrDefault(file) ?? [] : null;
        var memory = disk.CopyToMemory();
        disk.Dispose();
        open[file] = memory;
        Hold(file, reason, writeBack: true);
        if (batch == null) return memory;
        memory.Begin();
        foreach (var step in batch) step(memory);
        return memory;
    }

    private void Hold(string file, string reason, bool writeBack)
    {
        held[file] = new HeldFile(reason, writeBack);
        Log.Write(writeBack
            ? $"SAVE HELD IN MEMORY {file}: {reason}"
            : $"SAVE HELD IN MEMORY {file} (the file on disk stays as it is): {reason}");
    }

    // Writes a file held in memory back to the disk: a checked copy replaces the file, which opens again from
    // the disk. Until that works the copy in memory stays the save, and the disk is tried again later.
    private void TryWriteBack(string file, bool force)
    {
        if (!held.TryGetValue(file, out var h) || !h.WriteBack) return;
        if (!open.TryGetValue(file, out var memory) || memory.InTransaction) return;
        if (!force && h.LastTry.IsRunning && h.LastTry.Elapsed < WriteBackInterval) return;
        h.LastTry.Restart();
        var paths = new SavePaths(Folder, file);
        var temp = paths.Temp("memory");
        try
        {
            Directory.CreateDirectory(Folder);
            memory.SnapshotTo(temp);
            SaveFileSteps.CheckCopy(temp, file);
            SaveFileSteps.Guard(file, () =>
            {
                File.Delete(paths.Wal);
                File.Delete(paths.Shm);
                DurableFile.Replace(temp, paths.Main);
            });
            var disk = SaveDatabase.Open(paths);
            open[file] = disk;
            held.Remove(file);
            memory.Dispose();
            Log.Write($"SAVE WRITTEN TO DISK AGAIN {file}");
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            SaveFileSteps.DeleteQuietly(temp);
            if (!h.Failed || force) Log.Write($"SAVE STILL IN MEMORY {file}: {e.Message}");
            h.Failed = true;
        }
    }

    // The disk will not take the restored copy: the backup is read into memory instead, and reaches the disk
    // with the player's new progress once the disk takes it.
    private bool RestoreIntoMemory(SavePaths paths, string reason)
    {
        try
        {
            var memory = SaveDatabase.ReadIntoMemory(new SavePaths(Path.GetDirectoryName(paths.Backup)!, paths.Name));
            Close(paths.Name);
            open[paths.Name] = memory;
            Hold(paths.Name, reason, writeBack: true);
            backedUp.Add(paths.Name);
            return true;
        }
        catch (SaveStoreException e)
        {
            Log.Write($"SAVE BACKUP NOT RESTORED {paths.Name}: {reason}; {e.Message}");
            return false;
        }
    }

    private void RefuseWhileHeld(string file)
    {
        if (held.ContainsKey(file)) throw new SaveFileUnavailableException(file, "the data folder cannot be written; the save is kept in memory");
    }

    private SaveDatabase? Readable(string file)
    {
        if (open.TryGetValue(file, out var db)) return db;
        var paths = new SavePaths(Folder, file);
        return Exists(paths) ? OpenExisting(paths) : null;
    }

    private SaveDatabase Writable(string file)
    {
        if (open.TryGetValue(file, out var db)) return db;
        var paths = new SavePaths(Folder, file);
        if (Exists(paths)) return OpenExisting(paths);
        try
        {
            Create(paths);
        }
        catch (SaveFileUnavailableException e)
        {
            // Nothing is on disk yet, so the new file can be written there later without covering anything.
            var memory = SaveDatabase.NewInMemory(file);
            open[file] = memory;
            Hold(file, e.Message, writeBack: true);
            return memory;
        }
        return OpenExisting(paths);
    }

    // Anything but a regular file under the save's name (a folder, a pipe, a device) is not a save, and opening
    // it could wait for ever. A companion of the save that is not a regular file is moved aside, so that the
    // sound save beside it opens.
    private static bool Exists(SavePaths paths)
    {
        if (!RegularFile.Exists(paths.Main)) return false;
        if (!RegularFile.Is(paths.Main)) throw new SaveFileDamagedException(paths.Name, "it is not a regular file");
        foreach (var companion in new[] { paths.Wal, paths.Shm })
        {
            if (!RegularFile.IsOther(companion)) continue;
            var aside = companion + ".unreadable-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                if (Directory.Exists(companion)) Directory.Move(companion, aside);
                else File.Move(companion, aside);
                Log.Write($"SAVE COMPANION SET ASIDE {Path.GetFileName(companion)}: it is not a regular file; kept as {Path.GetFileName(aside)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Write($"SAVE COMPANION NOT SET ASIDE {Path.GetFileName(companion)}: {e.Message}");
            }
        }
        return true;
    }

    private SaveDatabase OpenExisting(SavePaths paths)
    {
        SaveDatabase db;
        try
        {
            db = SaveDatabase.Open(paths);
        }
        catch (SaveFileUnavailableException e)
        {
            return OpenInMemory(paths, e.Message);
        }
        open[paths.Name] = db;
        if (keepBackups && !backupHeld.Contains(paths.Name) && backedUp.Add(paths.Name)) SaveFileSteps.TakeBackup(db, paths);
        return db;
    }

    // A sound file that the disk will not let open for writing is read into memory; if even reading fails the
    // game plays from an empty copy that is never written back, so the file on disk cannot be covered.
    private SaveDatabase OpenInMemory(SavePaths paths, string reason)
    {
        SaveDatabase memory;
        var writeBack = true;
        try
        {
            memory = SaveDatabase.ReadIntoMemory(paths);
        }
        catch (SaveFileUnavailableException e)
        {
            memory = SaveDatabase.NewInMemory(paths.Name);
            writeBack = false;
            reason = e.Message;
        }
        open[paths.Name] = memory;
        Hold(paths.Name, reason, writeBack);
        return memory;
    }

    // A new file is built under a scratch name and renamed in, so the save's name never shows a half-made file.
    private void Create(SavePaths paths)
    {
        var temp = paths.Temp("new");
        createdNow.Add(paths.Name);
        DiskFaults.Check(Folder, paths.Name);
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
        batchSteps.Remove(file);
        if (!open.Remove(file, out var db)) return;
        db.Dispose();
    }

    private sealed class HeldFile(string reason, bool writeBack)
    {
        public string Reason { get; } = reason;

        public bool WriteBack { get; } = writeBack;

        public System.Diagnostics.Stopwatch LastTry { get; } = new();

        public bool Failed { get; set; }
    }
}
