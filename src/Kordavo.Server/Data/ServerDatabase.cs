using System.Data.Common;

namespace Kordavo.Server.Data;

/// <summary>
/// The server's database: SQLite by default, PostgreSQL when a connection string is configured.
/// Code above this layer writes parameterised SQL that both accept; what differs lives here.
/// </summary>
internal abstract class ServerDatabase : IAsyncDisposable
{
    public static ServerDatabase Create(ServerOptions options) => options.UsesPostgres
        ? new PostgresServerDatabase(options.PostgresConnectionString!)
        : new SqliteServerDatabase(options.DatabasePath);

    public abstract Task<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken = default);

    /// <summary>Gets the storage ready before the first connection (folders, journal mode).</summary>
    public virtual Task PrepareAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>A transaction that no other migrator can run beside, so two starts never migrate twice.</summary>
    public abstract Task<DbTransaction> BeginExclusiveAsync(DbConnection connection, CancellationToken cancellationToken);

    public abstract string SqlOf(Migration migration);

    /// <summary>
    /// Runs a write. SQLite has one writer at a time, and writers that find it busy back off by sleeping, so the
    /// SQLite database queues this server's writes itself; PostgreSQL takes them side by side.
    /// </summary>
    public virtual Task<T> WriteAsync<T>(Func<Task<T>> write, CancellationToken cancellationToken) => write();

    public abstract ValueTask DisposeAsync();
}
