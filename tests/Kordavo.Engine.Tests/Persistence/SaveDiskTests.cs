/*
 * Runs SaveFiles on a SmallDisk that can be filled, freed or made read-only, to check what happens
 * when writes are refused. The store then keeps the content in memory, names the file in
 * HeldInMemory and goes on answering loads and saves from there. Closing the store tries to write
 * the content back: with space available it reaches the disk, otherwise the old file stays. Each
 * test therefore turns on when the disk is freed relative to the disposal of the store.
 */
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Persistence;

/// <summary>A sound save on a disk that is full or read-only: nothing on disk changes, play goes on from memory.</summary>
public class SaveDiskTests
{
    private static SmallDisk Disk() => SmallDisk.Open(2048);

    /// <summary>
    /// Disposing the store before returning leaves a finished file, whose bytes can be compared
    /// later.
    /// </summary>
    private static string SoundSave(string folder)
    {
        using (var files = new SaveFiles(folder))
        {
            files.Save("dinheiro", 700);
            files.Save("nome", "Banda");
        }
        return Path.Combine(folder, SaveFiles.DefaultFile);
    }

    // What is in the folder, leaving out what SQLite may create when it tries to open the file: its shared-memory
    // index (rebuilt from the log at every open) and an empty log.
    private static string Listing(string folder) => string.Join(" ", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Where(p => !p.EndsWith("-shm", StringComparison.Ordinal) && (!p.EndsWith("-wal", StringComparison.Ordinal) || new FileInfo(p).Length > 0))
        .Order()
        .Select(p => Path.GetRelativePath(folder, p)));

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_disk_that_refuses_writes_at_start_keeps_the_save_and_plays_from_memory(string kind)
    {
        using var disk = Disk();
        var folder = Path.Combine(disk.Path, "data");
        // The save, its bytes and the listing are all taken while the disk still accepts writes.
        var save = SoundSave(folder);
        var before = File.ReadAllBytes(save);
        var listing = Listing(folder);
        if (kind == "full") disk.Fill();
        else disk.ReadOnly(true);
        using var log = new LogCapture();

        using (var files = new SaveFiles(folder))
        {
            Assert.Equal(700, files.Load("dinheiro", 0));
            files.Save("dinheiro", 800);
            // The new value is served from memory, while the file on disk still holds 700.
            Assert.Equal(800, files.Load("dinheiro", 0));
            Assert.Equal([SaveFiles.DefaultFile], files.HeldInMemory);
            files.Close();
            Assert.Equal(before, File.ReadAllBytes(save)); // the disk still refused the write-back
        }
        Assert.Equal(listing, Listing(folder));
        Assert.Contains(log.Lines, l => l.StartsWith("SAVE HELD IN MEMORY KRDS.es3", StringComparison.Ordinal));
        // A refused write must not be taken for damage: the save itself is sound and must not be
        // set aside as unreadable.
        Assert.DoesNotContain(log.Lines, l => l.Contains("unreadable", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_disk_that_fills_in_the_middle_of_a_batch_keeps_the_batch_and_writes_it_once_space_is_back()
    {
        using var disk = Disk();
        var folder = Path.Combine(disk.Path, "data");
        SoundSave(folder);
        using (var files = new SaveFiles(folder))
        {
            Assert.Equal(700, files.Load("dinheiro", 0));
            // The store is already open and has read from the disk, so the refusal comes in the
            // middle of its work and not at the open.
            disk.Fill();
            using (var batch = files.Batch())
            {
                files.Save("dinheiro", 1000);
                files.Save("grande", new string('x', 200_000)); // more than a page: the disk must be asked
                batch.Commit();
            }
            Assert.Equal(1000, files.Load("dinheiro", 0));
            Assert.NotEmpty(files.HeldInMemory);
            // Space returns before the store is disposed, so the write-back at the end of this
            // block can succeed.
            disk.Free();
        }
        // A new store has no memory of the first, so both values must come from the disk, and
        // nothing is held any more.
        using (var again = new SaveFiles(folder))
        {
            Assert.Equal(1000, again.Load("dinheiro", 0));
            Assert.Equal(200_000, again.Load("grande", "").Length);
            Assert.Empty(again.HeldInMemory);
        }
    }

    [Fact]
    public void A_new_save_on_a_full_disk_lives_in_memory_and_reaches_the_disk_once_space_is_back()
    {
        using var disk = Disk();
        var folder = Path.Combine(disk.Path, "data");
        // The folder is made first, because creating it on a full disk could itself fail.
        Directory.CreateDirectory(folder);
        disk.Fill();
        using (var files = new SaveFiles(folder))
        {
            files.Save("dinheiro", 500);
            // A file held in memory counts as existing, although it has not been written to the
            // full disk.
            Assert.True(files.FileExists());
            Assert.Equal(500, files.Load("dinheiro", 0));
            // Freed inside the block, so that disposing the store can create the file for the
            // first time.
            disk.Free();
        }
        using var again = new SaveFiles(folder);
        Assert.Equal(500, again.Load("dinheiro", 0));
    }
}
