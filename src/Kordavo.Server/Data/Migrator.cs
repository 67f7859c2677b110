/*
 * Compares the highest version recorded in schema_version with the given steps and runs those
 * still missing. MigrateAsync checks the numbering, takes the exclusive transaction, reads the
 * version, and then applies and records each step before a single commit.
 */
using System.Data.Common;
using System.Globalization;

namespace Kordavo.Server.Data;

/// <summary>Brings a database up to the latest schema step, recording each step in schema_version.</summary>
internal static class Migrator
{
    private const string CreateVersionTable =
        "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, description TEXT NOT NULL, applied_at TEXT NOT NULL)";

    /// <summary>Applies the pending steps in one transaction and returns the schema version reached.</summary>
    public static async Task<int> MigrateAsync(ServerDatabase database, IReadOnlyList<Migration> migrations, TimeProvider clock, CancellationToken cancellationToken = default)
    {
        CheckOrder(migrations);
        // CheckOrder has proved the versions ascend, so the last step is the highest; an empty
        // list counts as version 0.
        var latest = migrations.Count == 0 ? 0 : migrations[^1].Version;
        await using var connection = await database.OpenConnectionAsync(cancellationToken);
        // Taken before the version is read, so a second server starting meanwhile waits, then sees
        // the first one's rows and finds nothing pending.
        await using var transaction = await database.BeginExclusiveAsync(connection, cancellationToken);
        await ExecuteAsync(connection, transaction, CreateVersionTable, [], cancellationToken);
        var current = await CurrentVersionAsync(connection, transaction, cancellationToken);
        // An older server must not write into a schema it does not know.
        if (current > latest) throw new InvalidOperationException($"The database is at schema version {current}, newer than this server's {latest}.");
        foreach (var migration in migrations.Where(m => m.Version > current))
        {
            var sql = database.SqlOf(migration);
            // A step with blank SQL, like the baseline, still gets its version row below, so it is
            // not pending next time.
            if (!string.IsNullOrWhiteSpace(sql)) await ExecuteAsync(connection, transaction, sql, [], cancellationToken);
            await ExecuteAsync(connection, transaction,
                "INSERT INTO schema_version (version, description, applied_at) VALUES (@version, @description, @applied)",
                [("version", migration.Version), ("description", migration.Description),
                 ("applied", clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture))],
                cancellationToken);
        }
        // If any step throws, this is not reached and disposing the transaction undoes the whole
        // run, version rows included.
        await transaction.CommitAsync(cancellationToken);
        return Math.Max(current, latest);
    }

    public static async Task<int> CurrentVersionAsync(DbConnection connection, DbTransaction? transaction, CancellationToken cancellationToken = default)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // MAX over an empty table is NULL, which becomes 0, so a new database has every step
        // pending.
        command.CommandText = "SELECT COALESCE(MAX(version), 0) FROM schema_version";
        // The providers return different integer types, long from SQLite and int from PostgreSQL,
        // so a direct cast would not suit both.
        return Convert.ToInt32(await command.ExecuteScalarAsync(cancellationToken), CultureInfo.InvariantCulture);
    }

    private static void CheckOrder(IReadOnlyList<Migration> migrations)
    {
        // Versions 1, 3 fail at i = 1, where 2 is expected.
        for (var i = 0; i < migrations.Count; i++)
            if (migrations[i].Version != i + 1)
                throw new InvalidOperationException($"Schema step {i + 1} has version {migrations[i].Version}; versions must run 1, 2, 3, ... without gaps.");
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql, (string Name, object Value)[] parameters, CancellationToken cancellationToken)
    {
        await using var command = SqlCommands.Create(connection, transaction, sql, parameters);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }
}
