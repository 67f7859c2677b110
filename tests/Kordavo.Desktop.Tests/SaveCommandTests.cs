/*
 * Runs the save commands inside the test process and checks their exit codes, captured console
 * output and the files they leave. Most tests go through Run, which points the command at the
 * test's own folder; those that need a second folder or a small disk call the commands directly. A
 * value goes in with save-set and comes back from save-dump as a line of key, type and value
 * separated by tabs. In these tests 0 means done, 2 a refused argument and 1 a save that could not
 * be read or written.
 */
using Kordavo.Desktop.Commands;
using Kordavo.Engine;

namespace Kordavo.Desktop.Tests;

public sealed class SaveCommandTests : IDisposable
{
    /// <summary>
    /// Just a unique name: the folder is not created here, so the first command of a test meets a
    /// data folder that does not exist.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kordavo-cmd-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a test whose commands were all refused,
        // and so made no folder, also ends quietly here.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* best effort */ }
    }

    private (int Code, string Output, string Error) Run(ICliCommand command, params string[] args)
    {
        // A new capture for each call keeps one command's output out of the next one's. The result
        // is built before the capture is disposed.
        using var capture = new ConsoleCapture();
        var code = command.Run([.. args, "--data-dir", folder]);
        return (code, capture.Output, capture.Error);
    }

    /// <summary>
    /// The rows include edges of each form: the smallest int, the lowest double, NaN and an empty
    /// byte array. In C# "\\t" hands the command a backslash and a t, and the dump must give back
    /// those two characters, which keeps the value on one line and in one column. The dates cover
    /// an offset, a Z and no zone.
    /// </summary>
    [Theory]
    [InlineData("int", "-2147483648")]
    [InlineData("bool", "true")]
    [InlineData("string", "Banda de Garagem")]
    [InlineData("string", "tab\\there\\nand a \\\\ backslash")]
    [InlineData("datetime", "2026-04-05T18:30:00.1234567+00:00")]
    [InlineData("datetime", "2026-04-05T18:30:00.0000000Z")]
    [InlineData("datetime", "2026-04-05T18:30:00.0000000")]
    [InlineData("double", "0.1")]
    [InlineData("double", "-1.7976931348623157E+308")]
    [InlineData("double", "NaN")]
    [InlineData("color", "0.25 0.5 -1 1")]
    [InlineData("bytes", "AAEC/w==")]
    [InlineData("bytes", "")]
    public void A_value_set_is_dumped_back_in_the_same_form(string type, string value)
    {
        Assert.Equal(0, Run(new SaveSetCommand(), "chave", type, value).Code);

        var dump = Run(new SaveDumpCommand());
        Assert.Equal(0, dump.Code);
        // RoundtripKind turns a time with an offset into local time: in a zone two hours ahead,
        // 18:30+00:00 is expected as 20:30+02:00. A Z or a missing zone survives as written, so
        // those rows are compared unchanged.
        var expected = type == "datetime" && value.EndsWith("+00:00", StringComparison.Ordinal)
            ? DateTime.Parse(value, null, System.Globalization.DateTimeStyles.RoundtripKind).ToString("o") // a time with an offset comes back in local time
            : value;
        // The dump also holds the keys of the first save, so the line is picked by its key and
        // tab; Single fails if the key is missing or listed twice.
        var linha = dump.Output.ReplaceLineEndings("\n").Split('\n').Single(l => l.StartsWith("chave\t", StringComparison.Ordinal));
        Assert.Equal($"chave\t{type}\t{expected}", linha);
    }

    [Fact]
    public void A_key_set_on_a_fresh_folder_lands_in_a_complete_first_save_that_later_sets_keep()
    {
        Assert.Equal(0, Run(new SaveSetCommand(), "tutorial", "int", "90").Code);
        // The second set finds a save already there and must add to it: tutorial has to keep 90
        // rather than go back to a first value.
        Assert.Equal(0, Run(new SaveSetCommand(), "ouro", "int", "7").Code);

        var linhas = Run(new SaveDumpCommand()).Output.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("tutorial\tint\t90", linhas);
        Assert.Contains("ouro\tint\t7", linhas);
        // The songs a new player owns, as the game's own first start writes them.
        Assert.Contains("musica1\tint\t1", linhas);
        Assert.True(linhas.Length > 400, $"only {linhas.Length} keys");
    }

    [Fact]
    public void Fresh_folders_set_with_the_same_seed_start_with_the_same_first_values()
    {
        var outra = folder + "-2";
        try
        {
            // Runs a set and a dump under one capture, so the text compared includes whatever the
            // set itself prints.
            string Dump(string pasta, string seed)
            {
                using var capture = new ConsoleCapture();
                Assert.Equal(0, new SaveSetCommand().Run(["tutorial", "int", "90", "--seed", seed, "--data-dir", pasta]));
                Assert.Equal(0, new SaveDumpCommand().Run(["--data-dir", pasta]));
                // The dates of the first start are the moment each ran; every other first value is the seed's.
                return string.Join('\n', capture.Output.ReplaceLineEndings("\n").Split('\n').Where(l => !l.Contains("\tdatetime\t", StringComparison.Ordinal)));
            }
            var primeira = Dump(folder, "7");
            // Makes sure that the compared text holds the equipped items, which a new save picks
            // at random; without them, equal dumps would prove little about the seed.
            Assert.Contains("EmUso\tint\t", primeira);
            Assert.Equal(primeira, Dump(outra, "7"));
        }
        finally
        {
            try { Directory.Delete(outra, recursive: true); }
            catch (IOException) { /* best effort */ }
        }
    }

    [Fact]
    public void A_seed_that_is_not_a_whole_number_is_refused()
    {
        // The seed is checked before anything is saved, so the refusal leaves no file behind.
        Assert.Equal(2, Run(new SaveSetCommand(), "k", "int", "1", "--seed", "sete").Code);
        Assert.False(File.Exists(Path.Combine(folder, "KRDS.es3")));
    }

    [Fact]
    public void A_set_the_full_disk_refuses_fails_and_leaves_the_save_as_it_was()
    {
        // The first set has room and succeeds; its bytes are kept, and only then is the disk
        // filled, so that the second set fails on writing and not on its arguments.
        using var disk = Kordavo.Engine.Testing.SmallDisk.Open(2048);
        var data = Path.Combine(disk.Path, "data");
        using var capture = new ConsoleCapture();
        Assert.Equal(0, new SaveSetCommand().Run(["dinheiro", "int", "700", "--data-dir", data]));
        var before = File.ReadAllBytes(Path.Combine(data, SaveStore.DefaultFile));
        disk.Fill();

        Assert.Equal(1, new SaveSetCommand().Run(["dinheiro", "int", "5", "--data-dir", data]));

        Assert.Contains("KRDS.es3 was not written", capture.Error);
        // Comparing raw bytes also catches a file cut short or partly rewritten, which reading
        // back one key could miss.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(data, SaveStore.DefaultFile)));
    }

    [Fact]
    public void The_dump_lists_every_key_sorted_ordinally_from_the_named_file()
    {
        // The keys tell ordinal order from others: "Z" sorts before "f", and "fase10" before
        // "fase2" because '1' is less than '2'. The last set goes to the default file, so dinheiro
        // must not show up in the named one.
        Run(new SaveSetCommand(), "fase2", "int", "1", "--file", "KRDSTEMP.es3");
        Run(new SaveSetCommand(), "Zeta", "int", "3", "--file", "KRDSTEMP.es3");
        Run(new SaveSetCommand(), "fase10", "int", "2", "--file", "KRDSTEMP.es3");
        Run(new SaveSetCommand(), "dinheiro", "int", "500");

        var dump = Run(new SaveDumpCommand(), "--file", "KRDSTEMP.es3");

        // The whole output is compared, so a named file must hold just the keys set in it, without
        // the values of a first save.
        Assert.Equal("Zeta\tint\t3\nfase10\tint\t2\nfase2\tint\t1\n", dump.Output.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// 99999999999 is beyond the int maximum of 2147483647, and the color row has three numbers
    /// where four are needed. In the last row the value is missing and Run appends --data-dir
    /// straight after the type, so the option must not be taken for the value.
    /// </summary>
    [Theory]
    [InlineData("k", "float", "1.5")]
    [InlineData("k", "int", "12.5")]
    [InlineData("k", "int", "99999999999")]
    [InlineData("k", "bool", "yes")]
    [InlineData("k", "datetime", "tomorrow")]
    [InlineData("k", "color", "1 2 3")]
    [InlineData("k", "bytes", "not base64!")]
    [InlineData("k", "string", "dangling \\")]
    [InlineData("k", "int")]
    public void A_bad_type_or_value_is_refused_with_exit_code_2_and_nothing_is_written(params string[] args)
    {
        var result = Run(new SaveSetCommand(), args);
        Assert.Equal(2, result.Code);
        Assert.NotEqual("", result.Error);
        Assert.False(File.Exists(Path.Combine(folder, "KRDS.es3")));
    }

    [Fact]
    public void A_file_name_outside_the_data_folder_is_refused()
    {
        var result = Run(new SaveSetCommand(), "k", "int", "1", "--file", "../escape.es3");
        Assert.Equal(2, result.Code);
        // One step up from the data folder is the temp folder, where "../escape.es3" would have
        // landed.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "escape.es3")));
    }

    [Fact]
    public void Dumping_a_damaged_or_missing_file_reports_it_without_a_crash()
    {
        // Nothing has made the folder yet, so this is the missing file; the damaged one follows.
        Assert.Equal(1, Run(new SaveDumpCommand()).Code);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "KRDS.es3"), "not a save");
        var result = Run(new SaveDumpCommand());
        Assert.Equal(1, result.Code);
        Assert.Contains("KRDS.es3 cannot be read", result.Error);
    }

    [Fact]
    public void Commands_are_found_by_their_names()
    {
        // Names may be one word with arguments after it, or two words such as "bench save". When
        // nothing is found, ?. passes null on and IsType reports the failure.
        Assert.IsType<SaveDumpCommand>(CommandLine.Find(["save-dump", "--file", "x"])?.Command);
        Assert.IsType<BenchSaveCommand>(CommandLine.Find(["bench", "save"])?.Command);
    }
}
