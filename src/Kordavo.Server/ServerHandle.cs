using Microsoft.AspNetCore.Builder;

namespace Kordavo.Server;

/// <summary>A running server: where it listens, and how to stop it.</summary>
public sealed class ServerHandle : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly object gate = new();
    private Task? stopping;
    private bool disposed;

    internal ServerHandle(WebApplication app, Uri baseAddress)
    {
        this.app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>The bound base URL with a trailing slash, for example http://127.0.0.1:41234/.</summary>
    public Uri BaseAddress { get; }

    public IServiceProvider Services => app.Services;

    /// <summary>Stops listening and lets requests in flight finish; later calls wait for the same stop.</summary>
    public Task StopAsync(CancellationToken cancellationToken = default)
    {
        lock (gate) return stopping ??= app.StopAsync(cancellationToken);
    }

    public async ValueTask DisposeAsync()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        try
        {
            await StopAsync();
        }
        finally
        {
            await app.DisposeAsync();
        }
    }
}
