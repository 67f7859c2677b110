/*
 * Builds the damaged or foreign files that the save tests feed to an import or put in place of a
 * save. Kinds supplies the theory rows and Make turns each name into bytes, so a new kind needs an
 * entry in both. Some images are cut from a sound save given by the caller, and others are written
 * by SQLite itself into a temporary file and read back.
 */
using Microsoft.Data.Sqlite;

namespace Kordavo.Engine.Tests.Persistence;

/// <summary>Byte images that are not sound saves, each named after what is wrong with it.</summary>
public static class BadSaveFiles
{
    /// <summary>
    /// A name listed here without an arm in Make would throw ArgumentOutOfRangeException in the
    /// tests that use it.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "empty", "random", "text", "other-schema", "other-app", "truncated", "header-only" };

    /// <summary>The bad image of a kind; <paramref name="sound"/> is a sound save image to spoil where needed.</summary>
    public static byte[] Make(string kind, byte[] sound) => kind switch
    {
        "empty" => [],
        "random" => RandomBytes(20_000),
        "text" => "dinheiro=500\nouro=10\n"u8.ToArray(),
        "other-schema" => Sqlite("CREATE TABLE entries (key TEXT PRIMARY KEY, value TEXT); PRAGMA application_id = 1263818323; PRAGMA user_version = 1;"),
        "other-app" => Sqlite("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);"),
        "truncated" => sound[..(sound.Length / 2)],
        "header-only" => sound[..100],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new System.Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Runs the SQL on a new database file and returns its bytes: well-formed SQLite, but with
    /// tables chosen by the caller.
    /// </summary>
    private static byte[] Sqlite(string sql)
    {
        var path = Path.Combine(Path.GetTempPath(), "kordavo-other-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            // The connection must be closed before the file is read, and with pooling off,
            // disposing it releases the file, so that it is complete for the read and free for the
            // delete.
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = sql;
                command.ExecuteNonQuery();
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            // Runs when the SQL fails too; File.Delete does not complain about a file that was
            // never created.
            File.Delete(path);
        }
    }
}
