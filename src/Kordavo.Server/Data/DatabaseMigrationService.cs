/*
 * Prepares the storage and applies the schema steps in StartingAsync, which the host awaits before
 * calling StartAsync on its services. An exception here makes the start fail, and the remaining
 * lifecycle methods have nothing to do.
 */
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Kordavo.Server.Data;

/// <summary>Creates and migrates the database while the host is starting, before any request is served.</summary>
internal sealed class DatabaseMigrationService(ServerDatabase database, TimeProvider clock, ILogger<DatabaseMigrationService> logger) : IHostedLifecycleService
{
    public async Task StartingAsync(CancellationToken cancellationToken)
    {
        // Must come first: for SQLite it creates the database's folder, without which the migrator
        // could not open the file.
        await database.PrepareAsync(cancellationToken);
        var version = await Migrator.MigrateAsync(database, Migrations.All, clock, cancellationToken);
        logger.LogInformation("Database ready at schema version {Version}", version);
    }

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
