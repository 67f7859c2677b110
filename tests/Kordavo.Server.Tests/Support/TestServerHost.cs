/*
 * Builds the server through ServerHost.Build but swaps the socket for an in-memory transport, so
 * tests need no port. StartAsync creates, maps and starts the app, Client hands out clients tagged
 * with an address, and DisposeAsync takes it all down.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Kordavo.Server.Tests.Support;

/// <summary>The real server pipeline on the in-memory test server, with a fixed clock and a throw-away database.</summary>
internal sealed class TestServerHost : IAsyncDisposable
{
    public static readonly DateTimeOffset DefaultNow = new(2026, 12, 22, 23, 41, 7, TimeSpan.Zero);

    private readonly WebApplication app;
    /// <summary>
    /// Set only when StartAsync made the folder itself. A caller that passes options keeps
    /// ownership of its folder and must outlive this host with it.
    /// </summary>
    private readonly TempFolder? ownedFolder;

    private TestServerHost(WebApplication app, TempFolder? ownedFolder)
    {
        this.app = app;
        this.ownedFolder = ownedFolder;
    }

    public IServiceProvider Services => app.Services;

    /// <summary>Starts a server; <paramref name="map"/> adds test-only endpoints behind the real middleware.</summary>
    public static async Task<TestServerHost> StartAsync(ServerOptions? options = null, TimeProvider? clock = null, Action<WebApplication>? map = null)
    {
        var folder = options == null ? new TempFolder() : null;
        options ??= new ServerOptions { DatabasePath = folder!.File("server.db") };
        var app = ServerHost.Build(options, args: null, builder =>
        {
            builder.WebHost.UseTestServer();
            builder.Services.AddSingleton<IStartupFilter, ClientAddressStartupFilter>();
            // Tests that need to move time pass their own clock and keep the reference.
            builder.Services.AddSingleton(clock ?? new FixedClock(DefaultNow));
        });
        // Runs before the start, so the extra endpoints exist when the first request arrives.
        map?.Invoke(app);
        await app.StartAsync();
        return new TestServerHost(app, folder);
    }

    /// <summary>A client whose requests come from <paramref name="clientIp"/>.</summary>
    public HttpClient Client(string clientIp = "192.0.2.1")
    {
        var client = app.GetTestClient();
        client.DefaultRequestHeaders.Add(ClientAddressStartupFilter.Header, clientIp);
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        // Deleted last, after the app that uses the database inside it is gone.
        ownedFolder?.Dispose();
    }
}
