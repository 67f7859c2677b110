/*
 * Checks that closing a log on a full disk throws nothing and keeps its earlier text.
 */
using Kordavo.Desktop.Hosting;
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Desktop.Tests.Hosting;

public class FileLogTests
{
    [Fact]
    public void A_log_the_full_disk_cannot_finish_still_ends_quietly()
    {
        using var disk = SmallDisk.Open(512);
        var folder = Path.Combine(disk.Path, "data");
        // Created before the first Log.Write, which is static and names no file.
        var log = new FileLog(folder);
        Log.Write("before the disk filled");
        disk.Fill();
        for (var i = 0; i < 200; i++) Log.Write("a line the disk has no room for " + i);

        var e = Record.Exception(log.Dispose);

        Assert.Null(e);
        // Read after disposal, when the log has finished with the file.
        Assert.StartsWith("before the disk filled", File.ReadAllText(Path.Combine(folder, FileLog.FileName)));
    }
}
