using Microsoft.Extensions.Hosting;

namespace Kordavo.Server.Hosting;

/// <summary>
/// Host lifetime for a server embedded in the game: it leaves Ctrl+C and SIGTERM to the game,
/// which stops the server itself through <see cref="ServerHandle"/>.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
