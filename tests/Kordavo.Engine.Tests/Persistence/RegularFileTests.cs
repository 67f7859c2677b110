/*
 * Compares the three RegularFile checks on real file system entries: Is accepts plain files and
 * links to them, Exists accepts anything present, and IsOther is true for what exists but is not a
 * regular file.
 */
using System.Diagnostics;

namespace Kordavo.Engine.Tests.Persistence;

public class RegularFileTests
{
    [Theory]
    [InlineData("file", true, true)]
    [InlineData("link to a file", true, true)]
    [InlineData("folder", false, true)]
    [InlineData("pipe", false, true)]
    [InlineData("device", false, true)]
    [InlineData("missing", false, false)]
    public void Only_a_regular_file_counts_as_one(string kind, bool regular, bool exists)
    {
        using var folder = new TempFolder();
        var path = folder.File("x");
        switch (kind)
        {
            case "file": File.WriteAllText(path, "x"); break;
            case "link to a file":
                File.WriteAllText(folder.File("target"), "x");
                File.CreateSymbolicLink(path, folder.File("target"));
                break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            // The device stands outside the temporary folder, so the path itself is replaced. A
            // missing entry has no case, which leaves the path uncreated.
            case "device": path = "/dev/null"; break;
        }
        Assert.Equal(regular, RegularFile.Is(path));
        Assert.Equal(exists, RegularFile.Exists(path));
        Assert.Equal(exists && !regular, RegularFile.IsOther(path));
    }
}
