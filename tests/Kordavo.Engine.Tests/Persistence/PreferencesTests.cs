/*
 * Checks PreferencesFile, a JSON object on disk holding integer and string values. Tests write
 * through one instance or put raw bytes in place, then read through a new instance on the same
 * path, so the values must come from the disk. They also cover how a change replaces the file, and
 * how unreadable content is moved aside so that the program can start again with no preferences.
 */
using System.Text.Json;

namespace Kordavo.Engine.Tests.Persistence;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_reload_and_each_key_has_one_type()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var prefs = new PreferencesFile(path);
        prefs.SetInt("som", 0);
        prefs.SetString("lingua", "Portuguese");
        prefs.SetInt("negouGPGS", 1);
        prefs.DeleteKey("negouGPGS");

        // No save or close call comes before this second instance, so each setter and DeleteKey
        // must have reached the disk on its own.
        var again = new PreferencesFile(path);
        Assert.Equal(0, again.GetInt("som", 1));
        Assert.Equal("Portuguese", again.GetString("lingua"));
        Assert.False(again.HasKey("negouGPGS"));
        Assert.Equal(5, again.GetInt("lingua", 5)); // a string key read as an int gives the default
        // Storing under another type replaces the entry: the key still exists, but reading it as
        // an int now gives the default 9 and not the old 0.
        again.SetString("som", "on");
        Assert.Equal(9, again.GetInt("som", 9));
        Assert.True(again.HasKey("som"));
    }

    [Fact]
    public void A_change_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var prefs = new PreferencesFile(path);
        prefs.SetInt("som", 1);
        var before = File.ReadAllText(path);

        // A reader that opened the old file keeps seeing the whole old file: the new one was renamed in.
        using var oldReader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        prefs.SetString("lingua", "Turkish");
        using var text = new StreamReader(oldReader);
        Assert.Equal(before, text.ReadToEnd());

        using var now = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal("Turkish", now.RootElement.GetProperty("lingua").GetString());
        Assert.Equal(1, now.RootElement.GetProperty("som").GetInt32());
        // One file in the folder means that the temporary file used for the replacement is gone.
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("not an object")]
    [InlineData("empty")]
    [InlineData("control bytes")]
    [InlineData("invalid utf-8")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_damaged_file_is_kept_aside_logged_once_and_read_as_empty_then_replaced_by_a_sound_one(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // Null marks the two kinds that are not made of bytes, the folder and the pipe, which are
        // created on disk below.
        byte[]? bytes = kind switch
        {
            "cut short" => "{\"som\": 0, \"lingua\": \"Eng"u8.ToArray(),
            "not an object" => "[1, 2, 3]"u8.ToArray(),
            "empty" => [],
            "control bytes" => "\u0000\u0001garbage"u8.ToArray(),
            "invalid utf-8" => [.. "{\"som\": 0, \"lingua\": \"Eng"u8, 0xFF, .. "lish\"}"u8],
            _ => null,
        };
        if (bytes != null) File.WriteAllBytes(path, bytes);
        else if (kind == "folder") Directory.CreateDirectory(path);
        else if (System.Diagnostics.Process.Start("mkfifo", path) is { } mkfifo) mkfifo.WaitForExit();
        // The capture starts before the file is opened, so that a line logged while loading is not
        // missed.
        using var capture = new LogCapture();

        var prefs = new PreferencesFile(path);
        Assert.False(prefs.HasKey("som"));
        Assert.Single(capture.Lines, l => l.Contains("PREFERENCES UNREADABLE", StringComparison.Ordinal));
        var aside = Directory.GetFileSystemEntries(folder.Path, "preferences.json.unreadable-*");
        Assert.Single(aside);
        // A folder or pipe set aside has no bytes to compare, and reading the pipe would block, so
        // for those only the moved entry is checked.
        if (bytes != null) Assert.Equal(bytes, File.ReadAllBytes(aside[0]));

        prefs.SetInt("som", 1);
        // A new instance reads the value back, which shows that the path is free again and holds a
        // readable file.
        Assert.Equal(1, new PreferencesFile(path).GetInt("som", 0));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_whole()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // The three leading bytes are the UTF-8 byte order mark, which a strict JSON parser
        // rejects; the letters outside ASCII check that the rest is still decoded as UTF-8.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"som\": 0, \"lingua\": \"Türkçe\"}"u8]);
        var prefs = new PreferencesFile(path);
        Assert.Equal(0, prefs.GetInt("som", 1));
        Assert.Equal("Türkçe", prefs.GetString("lingua"));
    }

    [Fact]
    public void Entries_of_other_kinds_are_skipped_and_the_rest_is_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // A fraction and a boolean are neither of the two supported types. They are dropped one by
        // one, without the whole file being treated as damaged.
        File.WriteAllText(path, "{\"som\": 1, \"video\": 2.5, \"vibrar\": true, \"lingua\": \"Dutch\"}");
        var prefs = new PreferencesFile(path);
        Assert.Equal(1, prefs.GetInt("som", 0));
        Assert.Equal("Dutch", prefs.GetString("lingua"));
        Assert.False(prefs.HasKey("video"));
    }
}
