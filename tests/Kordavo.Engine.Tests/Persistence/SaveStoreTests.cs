/*
 * Covers the everyday contract of the save store: typed values under string keys, in one or more
 * files of a folder. Round trips close the store and open a new one, so values are read from disk
 * and compared bit by bit. Other tests fix how missing keys, other types, bad file names,
 * deletions and uncommitted batches behave. All but the last use their own SaveFiles on a
 * temporary folder; that one configures the static SaveStore, which is shared by the process and
 * must be closed again.
 */
namespace Kordavo.Engine.Tests.Persistence;

public class SaveStoreTests
{
    /// <summary>
    /// The edge values of each supported type. A new type needs rows here and a case in the switch
    /// of the test below.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, -1, int.MaxValue, int.MinValue,
        true, false,
        "", "Bitter Child O'Us", "ação 日本 🎸", "tab\tand\nnewline", "nul\0inside",
        new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local).AddTicks(1234567),
        new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).AddTicks(1),
        new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Unspecified),
        DateTime.MinValue, DateTime.MaxValue,
        0.0, -0.0, double.NaN, double.Epsilon, double.PositiveInfinity, Math.PI, 1e308,
        new Color(0, 0, 0, 0), new Color(0.1f, -2f, float.MaxValue, float.NaN),
        Array.Empty<byte>(), Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_type_reads_back_exactly_after_the_file_is_closed_and_reopened(object value)
    {
        // The rows arrive as object, while the store works by static type; each case unboxes the
        // value so that RoundTrip is called with the right T.
        switch (value)
        {
            case int v: RoundTrip(v, 0); break;
            // The opposite value is the default, so a lost entry cannot look like a correct read.
            case bool v: RoundTrip(v, !v); break;
            case string v: RoundTrip(v, "default"); break;
            case DateTime v: RoundTrip(v, default); break;
            case double v: RoundTrip(v, 42.0); break;
            case Color v: RoundTrip(v, Color.white); break;
            case byte[] v: RoundTrip(v, new byte[] { 9 }); break;
            // Fails loudly when a row has a type without a case, so it cannot pass untested.
            default: throw new InvalidOperationException(value.GetType().Name);
        }
    }

    private static void RoundTrip<T>(T value, T other)
    {
        using var folder = new TempFolder();
        using (var first = new SaveFiles(folder.Path))
        {
            // Storing the other value first makes the second save an update; if that update were
            // lost, the loads would return the other value.
            first.Save("k", other);
            first.Save("k", value); // an overwrite, as the game's read-modify-write does
            // Read once through the same store and again after reopening, which tells a conversion
            // error from one in what reached the disk.
            Assert.True(Same(value, first.Load("k", other)));
        }
        using var second = new SaveFiles(folder.Path);
        var read = second.Load("k", other);
        Assert.True(Same(value, read), $"{Show(value)} came back as {Show(read)}");
    }

    // Bit-exact: -0.0 and NaN payloads, DateTime kinds and byte contents all count.
    private static bool Same<T>(T a, T b) => (a, b) switch
    {
        (double x, double y) => BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y),
        (DateTime x, DateTime y) => x.Ticks == y.Ticks && x.Kind == y.Kind,
        (byte[] x, byte[] y) => x.AsSpan().SequenceEqual(y),
        (Color x, Color y) => BitConverter.SingleToInt32Bits(x.r) == BitConverter.SingleToInt32Bits(y.r)
            && BitConverter.SingleToInt32Bits(x.g) == BitConverter.SingleToInt32Bits(y.g)
            && BitConverter.SingleToInt32Bits(x.b) == BitConverter.SingleToInt32Bits(y.b)
            && BitConverter.SingleToInt32Bits(x.a) == BitConverter.SingleToInt32Bits(y.a),
        _ => Equals(a, b),
    };

    /// <summary>
    /// The "o" format prints all seven fractional digits, so a difference of one tick can be seen
    /// in the failure message.
    /// </summary>
    private static string Show<T>(T v) => v is DateTime d ? $"{d:o} ({d.Kind})" : v is byte[] b ? Convert.ToBase64String(b) : $"{v}";

    [Fact]
    public void A_key_read_as_another_type_counts_as_absent_is_logged_once_and_changes_nothing()
    {
        using var folder = new TempFolder();
        using var files = new SaveFiles(folder.Path);
        using var log = new LogCapture();
        files.Save("dinheiro", 500);

        // Two reads under wrong types, text and double, return their defaults and share a single
        // log line; the third, as an int, still finds 500.
        Assert.Equal("0", files.Load("dinheiro", "0"));
        Assert.Equal(7.5, files.Load("dinheiro", 7.5));
        Assert.Equal(500, files.Load("dinheiro", 0));
        var linhas = log.Lines.Where(l => l.StartsWith("SAVE VALUE IGNORED", StringComparison.Ordinal)).ToArray();
        Assert.Single(linhas);
        Assert.Contains("\"dinheiro\"", linhas[0]);

        files.Save("dinheiro", "now a text"); // saving under a new type replaces the entry
        Assert.Equal("now a text", files.Load("dinheiro", ""));
        // The type of the last save counts, so the int that was stored earlier is gone.
        Assert.Equal(-1, files.Load("dinheiro", -1));
    }

    [Fact]
    public void A_missing_key_or_file_reads_as_the_default_and_reading_creates_no_file()
    {
        using var folder = new TempFolder();
        using var files = new SaveFiles(folder.Path);
        Assert.Equal(7, files.Load("nada", 7));
        Assert.False(files.KeyExists("nada"));
        // Deleting an absent key is allowed, and like the reads before it creates nothing on disk.
        files.DeleteKey("nada");
        Assert.False(files.FileExists());
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));

        // Now the file exists, so the next load covers a missing key in a present file, where the
        // first covered a missing file.
        files.Save("x", 1);
        Assert.Equal("fallback", files.Load("nada", "fallback"));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_files_are_separate()
    {
        using var folder = new TempFolder();
        using var files = new SaveFiles(folder.Path);
        files.Save("bau1", 1);
        files.Save("Bau1", 2);
        // The third argument chooses the file; calls without it use KRDS.es3, so the same key
        // holds 1 there and 3 here.
        files.Save("bau1", 3, "KRDSTEMP.es3");
        Assert.Equal(1, files.Load("bau1", 0));
        Assert.Equal(2, files.Load("Bau1", 0));
        Assert.Equal(3, files.Load("bau1", 0, "KRDSTEMP.es3"));
        Assert.True(File.Exists(folder.File("KRDS.es3")));
        Assert.True(File.Exists(folder.File("KRDSTEMP.es3")));
    }

    [Fact]
    public void Deleting_a_key_and_a_file()
    {
        using var folder = new TempFolder();
        using var files = new SaveFiles(folder.Path);
        files.Save("a", 1);
        files.Save("b", 2);
        files.DeleteKey("a");
        Assert.False(files.KeyExists("a"));
        Assert.True(files.KeyExists("b"));

        files.DeleteFile();
        Assert.False(files.FileExists());
        // The write-ahead log has to go with the main file, since SQLite keeps recent writes in
        // it.
        Assert.False(File.Exists(folder.File("KRDS.es3-wal")));
        Assert.Equal(0, files.Load("b", 0));
        files.Save("c", 3); // a deleted file is created again on the next save
        Assert.Equal(3, files.Load("c", 0));
        // The new file starts empty: the key saved before the deletion does not come back.
        Assert.False(files.KeyExists("b"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../KRDS.es3")]
    [InlineData("sub/KRDS.es3")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(".hidden")]
    [InlineData("KRDS.es3-wal")]
    [InlineData("a\\b")]
    public void A_file_name_cannot_leave_the_folder_or_clash_with_companion_files(string name)
    {
        using var folder = new TempFolder();
        using var files = new SaveFiles(folder.Path);
        Assert.Throws<ArgumentException>(() => files.Save("k", 1, name));
        // Even a plain query checks the name, so a bad one cannot be used to ask about files
        // elsewhere.
        Assert.Throws<ArgumentException>(() => files.FileExists(name));
    }

    [Fact]
    public void A_batch_commits_all_its_saves_together_or_none_when_not_committed()
    {
        using var folder = new TempFolder();
        using (var files = new SaveFiles(folder.Path))
        {
            // Disposed without Commit, so both saves are rolled back.
            using (files.Batch())
            {
                files.Save("a", 1);
                files.Save("b", 2);
            }
            Assert.False(files.KeyExists("a"));

            using (var batch = files.Batch())
            {
                files.Save("a", 1);
                files.Save("b", 2);
                batch.Commit();
            }
        }
        using var reopened = new SaveFiles(folder.Path);
        // Counted by a new store after the first is closed, so the two entries of the committed
        // batch have reached the disk.
        Assert.Equal(2, reopened.Count());
    }

    [Fact]
    public void An_unsupported_type_is_refused()
    {
        using var folder = new TempFolder();
        using var files = new SaveFiles(folder.Path);
        // A long is not converted to int, even when the value would fit.
        Assert.Throws<NotSupportedException>(() => files.Save("k", 1L));
        // Null is refused when saving; an empty string, by contrast, is a value that can be
        // stored.
        Assert.Throws<ArgumentNullException>(() => files.Save<string>("k", null!));
    }

    [Fact]
    public void The_static_store_works_in_its_configured_folder()
    {
        using var folder = new TempFolder();
        // This sets state shared by the whole process, so another test using SaveStore at the same
        // time would see this folder.
        SaveStore.Configure(folder.Path);
        try
        {
            SaveStore.Save("dinheiro", 500);
            Assert.Equal(500, SaveStore.Load("dinheiro", 0));
            // Naming KRDS.es3 reads the same entry, which shows that it is the default file.
            Assert.Equal(500, SaveStore.Load("dinheiro", 0, "KRDS.es3"));
            Assert.True(File.Exists(folder.File("KRDS.es3")));
        }
        finally
        {
            // Runs even if a check fails, and before the temporary folder is disposed, so no open
            // file is left in it.
            SaveStore.Close();
        }
    }
}
