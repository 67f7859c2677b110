using Microsoft.Data.Sqlite;

namespace Kordavo.Engine;

/// <summary>The layout of a save file and the checks that tell a save of this game from anything else.</summary>
internal static class SaveSchema
{
    /// <summary>"KDVS": marks the SQLite file as a Kordavo save.</summary>
    public const int ApplicationId = 0x4B445653;

    public const int Version = 1;

    public const string Table =
        "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    // Each stored type must have the SQLite storage class and range its reader expects.
    private const string BadRows =
        "SELECT count(*) FROM entries WHERE NOT CASE type " +
        "WHEN 1 THEN typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647 " +
        "WHEN 2 THEN typeof(value) = 'integer' AND value IN (0, 1) " +
        "WHEN 3 THEN typeof(value) = 'text' " +
        "WHEN 4 THEN typeof(value) = 'integer' " +
        "WHEN 5 THEN typeof(value) = 'integer' " +
        "WHEN 6 THEN typeof(value) = 'blob' AND length(value) = 16 " +
        "WHEN 7 THEN typeof(value) = 'blob' " +
        "ELSE 0 END";

    public static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false, // a closed file must really be closed before it is renamed or replaced
            Cache = SqliteCacheMode.Private,
        }.ToString());

    /// <summary>Builds an empty save at <paramref name="path"/> (which must not exist) and flushes it.</summary>
    public static void CreateEmpty(string path)
    {
        using (var connection = Connect(path, SqliteOpenMode.ReadWriteCreate))
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Format(connection);
        }
        DurableFile.SyncFile(path);
    }

    /// <summary>Marks an empty open database as a save of this game and creates its table.</summary>
    public static void Format(SqliteConnection connection)
    {
        Execute(connection, $"PRAGMA application_id = {ApplicationId}");
        Execute(connection, $"PRAGMA user_version = {Version}");
        Execute(connection, Table);
    }

    /// <summary>Throws <see cref="SaveFileDamagedException"/> unless the open connection is a sound save.</summary>
    public static void Validate(SqliteConnection connection, string file)
    {
        try
        {
            var id = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"));
            if (id != ApplicationId) throw new SaveFileDamagedException(file, $"not a save file of this game (application id {id})");
            var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
            if (version != Version) throw new SaveFileDamagedException(file, $"save format {version} is not supported");
            CheckSchema(connection, file);
            var integrity = Convert.ToString(Scalar(connection, "PRAGMA integrity_check(1)"));
            if (integrity != "ok") throw new SaveFileDamagedException(file, $"integrity check failed: {integrity}");
            var bad = Convert.ToInt64(Scalar(connection, BadRows));
            if (bad != 0) throw new SaveFileDamagedException(file, $"{bad} entries hold values that do not match their type");
        }
        catch (SqliteException e)
        {
            // A check that could not run for lack of disk or rights says nothing about the content.
            throw SaveErrors.From(file, e);
        }
    }

    private static void CheckSchema(SqliteConnection connection, string file)
    {
        // Exactly our table and nothing else: no triggers or views can ride in on an imported file.
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        var count = 0;
        while (reader.Read())
        {
            count++;
            var sql = reader.IsDBNull(2) ? null : reader.GetString(2);
            if (reader.GetString(0) != "table" || reader.GetString(1) != "entries" || sql != Table)
                throw new SaveFileDamagedException(file, $"unexpected {reader.GetString(0)} \"{reader.GetString(1)}\" in the file");
        }
        if (count != 1) throw new SaveFileDamagedException(file, "the entries table is missing");
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
