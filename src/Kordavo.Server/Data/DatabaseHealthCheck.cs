using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Kordavo.Server.Data;

/// <summary>Healthy while the database answers a trivial query.</summary>
internal sealed class DatabaseHealthCheck(ServerDatabase database) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            await using var connection = await database.OpenConnectionAsync(cancellationToken);
            await using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1";
            await command.ExecuteScalarAsync(cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The reason goes to the server log; the answer says only "Unhealthy".
            return HealthCheckResult.Unhealthy("database unreachable", exception);
        }
    }
}
