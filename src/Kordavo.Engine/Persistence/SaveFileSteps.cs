using Microsoft.Data.Sqlite;

namespace Kordavo.Engine;

/// <summary>The file-level steps of the save store: backups, checking a copy, guarded file calls.</summary>
internal static class SaveFileSteps
{
    /// <summary>Snapshots an open file into the backup folder (temp, fsync, rename); a failure is logged, never thrown.</summary>
    public static void TakeBackup(SaveDatabase db, SavePaths paths)
    {
        try
        {
            if (db.Count() == 0) return; // an empty file must not replace a backup that holds progress
            Directory.CreateDirectory(Path.GetDirectoryName(paths.Backup)!);
            db.SnapshotTo(paths.BackupTemp);
            DurableFile.Replace(paths.BackupTemp, paths.Backup);
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            Log.Write($"SAVE BACKUP FAILED {paths.Name}: {e.Message}");
            DeleteQuietly(paths.BackupTemp);
        }
    }

    /// <summary>Throws <see cref="SaveFileDamagedException"/> unless the file at <paramref name="path"/> is a sound save; leaves it standing alone.</summary>
    public static void CheckCopy(string path, string file)
    {
        using var connection = SaveSchema.Connect(path, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            SaveSchema.Validate(connection, file);
            SaveSchema.Execute(connection, "PRAGMA journal_mode = DELETE"); // the copy must stand alone, without a WAL
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        finally
        {
            connection.Dispose();
        }
        DeleteQuietly(path + "-wal");
        DeleteQuietly(path + "-shm");
        DeleteQuietly(path + "-journal");
    }

    public static bool LooksLikeSqlite(byte[] bytes) =>
        bytes.Length >= 512 && bytes.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8);

    /// <summary>Runs a file step and reports its failures as the store's exceptions.</summary>
    public static void Guard(string file, Action action) => Guard(file, () => { action(); return 0; });

    public static T Guard<T>(string file, Func<T> action)
    {
        try { return action(); }
        catch (SqliteException e) { throw SaveErrors.From(file, e); }
        catch (IOException e) { throw SaveErrors.From(file, e); }
        catch (UnauthorizedAccessException e) { throw SaveErrors.From(file, e); }
    }

    public static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a stray scratch file is harmless */ }
    }
}
