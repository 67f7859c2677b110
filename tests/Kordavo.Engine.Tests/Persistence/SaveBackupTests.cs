/*
 * Covers what guards a SaveFiles store against loss: the backup taken at the first open, raw
 * export and import, the reporting of damaged files and setting them aside. A new SaveFiles on the
 * same folder plays the part of a new run of the program, so the order in which instances are
 * opened and disposed decides what the backup holds. Tests then change or spoil the main file or
 * the backup directly on disk and check which content survives.
 */
namespace Kordavo.Engine.Tests.Persistence;

public class SaveBackupTests
{
    /// <summary>A save with enough entries to span several pages, closed so that it stands in its main file.</summary>
    private static void WriteProgress(string folder, int money)
    {
        using var files = new SaveFiles(folder);
        // The batch is declared after the store, so it is disposed first, while the store is still
        // open; without the Commit below the entries would be dropped.
        using var batch = files.Batch();
        for (var i = 1; i <= 300; i++) files.Save("musicaNome" + i, "Song number " + i);
        files.Save("dinheiro", money);
        batch.Commit();
    }

    [Fact]
    public void The_backup_holds_the_file_as_it_was_when_the_run_first_opened_it()
    {
        using var folder = new TempFolder();
        WriteProgress(folder.Path, 100);
        using (var run2 = new SaveFiles(folder.Path))
        {
            Assert.Equal(100, run2.Load("dinheiro", 0)); // first open of this run takes the backup
            run2.Save("dinheiro", 200);
            run2.Save("ouro", 5);
        }
        using var run3 = new SaveFiles(folder.Path);
        // Restoring comes before any other use of this run. Opening the save first would have
        // taken a new backup, with 200 in it, over the one wanted here.
        Assert.True(run3.RestoreBackup());
        Assert.Equal(100, run3.Load("dinheiro", 0));
        Assert.False(run3.KeyExists("ouro"));
        Assert.Equal("Song number 300", run3.Load("musicaNome300", ""));
    }

    [Fact]
    public void A_deleted_file_comes_back_from_the_backup_and_without_a_backup_restore_fails()
    {
        using var folder = new TempFolder();
        // Nothing has been saved in this folder yet, so there is no backup to find.
        using (var none = new SaveFiles(folder.Path)) Assert.False(none.RestoreBackup());

        WriteProgress(folder.Path, 100);
        using var files = new SaveFiles(folder.Path);
        // Opening takes the backup, and DeleteFile then removes the save but leaves that copy in
        // place.
        files.Open();
        files.DeleteFile();
        Assert.True(files.RestoreBackup());
        Assert.Equal(100, files.Load("dinheiro", 0));
    }

    [Fact]
    public void A_damaged_backup_is_not_restored_and_the_file_stays_as_it_is()
    {
        using var folder = new TempFolder();
        WriteProgress(folder.Path, 100);
        using var run2 = new SaveFiles(folder.Path);
        run2.Save("dinheiro", 300); // the run's first open has taken its backup; now that copy goes bad
        // Zeros lack the SQLite header, so the copy cannot pass as a database.
        File.WriteAllBytes(Path.Combine(folder.Path, "backup", "KRDS.es3"), new byte[4096]);
        using var log = new LogCapture();

        Assert.False(run2.RestoreBackup());
        Assert.True(log.Contains("SAVE BACKUP NOT RESTORED"));
        // The refused restore leaves the current value, 300, and the store still usable.
        Assert.Equal(300, run2.Load("dinheiro", 0));
    }

    [Fact]
    public void An_empty_file_does_not_replace_a_backup_that_holds_progress()
    {
        using var folder = new TempFolder();
        WriteProgress(folder.Path, 100);
        // This open makes the backup that holds 100; the main file is then deleted behind the
        // store's back.
        using (var run2 = new SaveFiles(folder.Path)) run2.Open();
        File.Delete(folder.File("KRDS.es3"));
        using (var run3 = new SaveFiles(folder.Path))
        {
            // Saving and deleting one key leaves a file that exists but has no entries, which
            // differs from a missing file.
            run3.Save("x", 1);
            run3.DeleteKey("x");
        }
        using var run4 = new SaveFiles(folder.Path);
        // This first open meets the empty file. Had it been copied as usual, the restore below
        // would bring back nothing and the load would give 0.
        run4.Open();
        Assert.True(run4.RestoreBackup());
        Assert.Equal(100, run4.Load("dinheiro", 0));
    }

    [Fact]
    public void Raw_export_is_one_consistent_image_that_imports_elsewhere()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        using var source = new SaveFiles(a.Path);
        source.Save("dinheiro", 777);
        source.Save("cor7", new Color(0.25f, 0.5f, 0.75f, 1f));
        source.Save("tempoBau1", new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local));

        // The connection is still open, so the recent saves live in the WAL; the image must hold them.
        var image = source.LoadRawBytes();
        Assert.True(File.Exists(a.File("KRDS.es3-wal")));
        // Each SQLite 3 database begins with these 16 bytes, the closing NUL included.
        Assert.Equal("SQLite format 3\0"u8.ToArray(), image[..16]);

        using var target = new SaveFiles(b.Path);
        target.Save("dinheiro", 1);
        // This key exists in the target alone, so its absence after the import shows that the file
        // is replaced and not merged.
        target.Save("lixo", 1);
        target.SaveRaw(image);
        Assert.Equal(777, target.Load("dinheiro", 0));
        Assert.False(target.KeyExists("lixo"));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), target.Load("cor7", Color.clear));
        // DateTime equality compares ticks and ignores the kind.
        Assert.Equal(new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local), target.Load("tempoBau1", DateTime.MinValue));
        target.Save("dinheiro", 778); // the imported file is a working save
        Assert.Equal(778, target.Load("dinheiro", 0));
        // A name beginning with a dot would be a temporary file left over from the import.
        Assert.Empty(Directory.GetFiles(b.Path, ".*"));
    }

    [Theory]
    [MemberData(nameof(BadSaveFiles.Kinds), MemberType = typeof(BadSaveFiles))]
    public void Importing_bytes_that_are_not_a_sound_save_throws_and_leaves_the_file_untouched(string kind)
    {
        using var a = new TempFolder();
        using var files = new SaveFiles(a.Path);
        for (var i = 0; i < 300; i++) files.Save("k" + i, "value " + i);
        // The image is taken before the last key is saved, so it holds 300 entries and the live
        // file 301. An import that went through by mistake would change both checks below.
        var sound = files.LoadRawBytes();
        files.Save("dinheiro", 500);

        // Assert.Throws accepts this exact exception type, not a more general store error.
        Assert.Throws<SaveFileDamagedException>(() => files.SaveRaw(BadSaveFiles.Make(kind, sound)));

        Assert.Equal(500, files.Load("dinheiro", 0));
        Assert.Equal(301, files.Count());
        Assert.Empty(Directory.GetFiles(a.Path, ".*"));
    }

    [Fact]
    public void Importing_a_file_with_a_trigger_beside_the_table_is_refused()
    {
        using var a = new TempFolder();
        using var files = new SaveFiles(a.Path);
        files.Save("dinheiro", 500);
        var image = files.LoadRawBytes();
        var path = a.File("crafted.db");
        File.WriteAllBytes(path, image);
        // Starting from a sound image and adding one trigger makes the trigger the single reason
        // for refusal. The connection is closed before the bytes are read, so the change is in the
        // main file.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Such a trigger would empty the table on each insert, so accepting the file would
            // lose progress at the next save.
            command.CommandText = "CREATE TRIGGER t AFTER INSERT ON entries BEGIN DELETE FROM entries; END";
            command.ExecuteNonQuery();
        }
        var e = Assert.Throws<SaveFileDamagedException>(() => files.SaveRaw(File.ReadAllBytes(path)));
        Assert.Contains("trigger", e.Message);
    }

    [Theory]
    [MemberData(nameof(BadSaveFiles.Kinds), MemberType = typeof(BadSaveFiles))]
    public void A_damaged_file_is_reported_by_every_call_and_never_crashes(string kind)
    {
        using var folder = new TempFolder();
        byte[] sound;
        // The store is closed before its file is overwritten, so neither an open connection nor
        // its log can put the sound content back.
        using (var files = new SaveFiles(folder.Path))
        {
            for (var i = 0; i < 300; i++) files.Save("k" + i, "value " + i);
            sound = files.LoadRawBytes();
        }
        File.WriteAllBytes(folder.File("KRDS.es3"), BadSaveFiles.Make(kind, sound));

        using var damaged = new SaveFiles(folder.Path);
        // TryOpen reports the damage as a result with a message naming the file, whereas the calls
        // below throw.
        Assert.False(damaged.TryOpen("KRDS.es3", out var failure));
        Assert.Contains("KRDS.es3", failure);
        // ThrowsAny also accepts derived exceptions. The calls are repeated on one instance
        // because a failed open must not make a later call behave as if the save were empty.
        Assert.ThrowsAny<SaveStoreException>(() => damaged.Load("k1", ""));
        Assert.ThrowsAny<SaveStoreException>(() => damaged.KeyExists("k1"));
        Assert.ThrowsAny<SaveStoreException>(() => damaged.Save("k1", "x"));
        Assert.ThrowsAny<SaveStoreException>(() => damaged.LoadRawBytes());
        // The damaged file still counts as existing: none of the failed calls has deleted or
        // replaced it.
        Assert.True(damaged.FileExists());
    }

    [Fact]
    public void Setting_a_file_aside_keeps_its_bytes_under_a_dated_name()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("KRDS.es3"), [1, 2, 3]);
        using var files = new SaveFiles(folder.Path);
        // The time is passed in, which makes the name predictable: 8 July 2026, 09:10:11 becomes
        // 20260708-091011, with single digits padded.
        var name = files.SetAside("KRDS.es3", new DateTime(2026, 7, 8, 9, 10, 11));
        var again = files.SetAside("KRDS.es3", new DateTime(2026, 7, 8, 9, 10, 11));

        Assert.Equal("KRDS.es3.unreadable-20260708-091011", name);
        // The first call moved the file away, so the second finds nothing and returns null, even
        // with the same time.
        Assert.Null(again);
        Assert.False(files.FileExists());
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(folder.File(name!)));
    }
}
