/*
 * Exercises DataFiles on temporary folders, with real links, pipes and failing writes instead of
 * mocks. Names are given relative to the folder, and both resolving and writing reject one that
 * escapes it. For reads, lists and deletes, something that is not a plain file looks like nothing
 * at all, while writing over it is an error.
 */
namespace Kordavo.Engine.Tests.Persistence;

/// <summary>The data folder's plain files: names stay inside the folder, links, pipes and devices are not files, writes replace whole.</summary>
public class DataFilesTests
{
    [Theory]
    [InlineData("../fora.json")]
    [InlineData("cache/../../fora.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_name_that_leads_out_of_the_folder_is_refused(string nome)
    {
        using var pasta = new TempFolder();
        var files = new DataFiles(pasta.Path);
        Assert.Throws<ArgumentException>(() => files.PathOf(nome));
        Assert.Throws<ArgumentException>(() => files.WriteAtomically(nome, "x"u8));
        // A name in a subfolder is accepted, and resolving it does not need the subfolder to
        // exist.
        Assert.Equal(pasta.File("cache/a.kpcm"), files.PathOf("cache/a.kpcm"));
    }

    [Fact]
    public void A_link_or_a_pipe_reads_as_no_file_and_is_neither_listed_nor_deleted()
    {
        using var pasta = new TempFolder();
        // The link's target lies in a second folder, so following the link would reach data
        // outside the first.
        using var fora = new TempFolder();
        File.WriteAllText(fora.File("segredo.json"), "{}");
        File.CreateSymbolicLink(pasta.File("link.json"), fora.File("segredo.json"));
        var files = new DataFiles(pasta.Path);
        Assert.False(files.Exists("link.json"));
        Assert.Null(files.ReadAll("link.json"));
        Assert.Null(files.OpenRead("link.json"));
        Assert.False(files.Delete("link.json"));
        Assert.Empty(files.List("*.json"));
        // Writing is the one operation that reports the link with an exception; the check after it
        // shows that the target kept its content.
        Assert.Throws<IOException>(() => files.Write("link.json", s => s.WriteByte(1)));
        Assert.Equal("{}", File.ReadAllText(fora.File("segredo.json")));
        if (!OperatingSystem.IsLinux()) return;
        // A pipe would block a read until someone writes to it.
        using (var p = System.Diagnostics.Process.Start("mkfifo", pasta.File("cano.json"))) p.WaitForExit();
        Assert.False(files.Exists("cano.json"));
        Assert.Null(files.ReadAll("cano.json"));
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_no_temporary_one()
    {
        using var pasta = new TempFolder();
        var files = new DataFiles(pasta.Path);
        files.Write("plano.json", s => s.Write("velho"u8));
        // The callback fails after some bytes have gone into the stream. Its own exception reaches
        // the caller unchanged, and the old content must survive those partial bytes.
        Assert.Throws<InvalidOperationException>(() => files.Write("plano.json", s =>
        {
            s.Write("meio"u8);
            throw new InvalidOperationException("the disk went away");
        }));
        Assert.Equal("velho"u8.ToArray(), files.ReadAll("plano.json"));
        // The whole folder is listed, so a leftover under whatever name would show.
        Assert.Equal(["plano.json"], Directory.GetFiles(pasta.Path).Select(Path.GetFileName));
    }
}
