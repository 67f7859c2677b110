/*
 * Supplies pooled PostgreSQL connections, the PostgreSQL text of each migration, and a transaction
 * that holds an advisory lock to keep migrators apart. The data source lives as long as this
 * object and is disposed with it.
 */
using System.Data.Common;
using Npgsql;

namespace Kordavo.Server.Data;

/// <summary>A PostgreSQL database reached through one pooled data source.</summary>
internal sealed class PostgresServerDatabase(string connectionString) : ServerDatabase
{
    /// <summary>Advisory lock key held while migrating ("KRDVMIGR" in ASCII).</summary>
    private const long MigrationLockKey = 0x4B5244564D494752;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public override async Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken = default)
        => await dataSource.OpenConnectionAsync(cancellationToken);

    public override async Task<DbTransaction> BeginExclusiveAsync(DbConnection connection, CancellationToken cancellationToken)
    {
        var transaction = await connection.BeginTransactionAsync(cancellationToken);
        try
        {
            await using var command = connection.CreateCommand();
            command.Transaction = transaction;
            // Several servers may start on one database; the lock ends with the transaction.
            command.CommandText = "SELECT pg_advisory_xact_lock(@key)";
            var key = command.CreateParameter();
            key.ParameterName = "key";
            key.Value = MigrationLockKey;
            command.Parameters.Add(key);
            // Waits while another session holds the same key, so the transaction is returned only
            // once the lock is held.
            await command.ExecuteNonQueryAsync(cancellationToken);
            return transaction;
        }
        catch
        {
            // The caller never receives the transaction on this path, so it is disposed here,
            // which rolls it back and frees the lock if it was taken.
            await transaction.DisposeAsync();
            throw;
        }
    }

    public override string SqlOf(Migration migration) => migration.Postgres;

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
