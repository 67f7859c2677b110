using Kordavo.Server.Data;
using Kordavo.Server.Endpoints;
using Kordavo.Server.Hosting;
using Kordavo.Server.Ranking;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Kordavo.Server;

/// <summary>
/// Builds and starts the game's HTTP server. The stand-alone executable runs <see cref="Build"/>;
/// the game starts it in-process with <see cref="StartAsync(ServerOptions, CancellationToken)"/>.
/// </summary>
public static class ServerHost
{
    public static WebApplication Build(ServerOptions options, string[]? args = null) => Build(options, args, configure: null);

    /// <summary>Builds with a last say over the builder (tests swap in the test server or the clock).</summary>
    internal static WebApplication Build(ServerOptions options, string[]? args, Action<WebApplicationBuilder>? configure)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args ?? [],
            // Always production: the development error page would show stack traces.
            EnvironmentName = Environments.Production,
            ContentRootPath = AppContext.BaseDirectory,
        });
        if (!options.ConsoleHost)
        {
            builder.Logging.ClearProviders();
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }
        builder.WebHost.ConfigureKestrel(kestrel => KestrelSetup.Apply(kestrel, options));
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(_ => ServerDatabase.Create(options));
        builder.Services.AddHostedService<DatabaseMigrationService>();
        builder.Services.AddSingleton<RankingStore>();
        builder.Services.AddSingleton<LimitesDoRanking>();
        builder.Services.AddRateLimiter(limiter =>
        {
            ClientRateLimiter.Configure(limiter, options);
            LimitesDoRanking.Configure(limiter, options);
        });
        builder.Services.AddHealthChecks().AddCheck<DatabaseHealthCheck>("database");
        configure?.Invoke(builder);

        var app = builder.Build();
        app.UseExceptionHandler(ErrorResponses.Options);
        app.UseRateLimiter();
        TimeEndpoint.Map(app);
        RankingEndpoints.Map(app);
        app.MapHealthChecks("/health");
        return app;
    }

    /// <summary>Builds and starts the server; with port 0 it binds a free port, read back from the handle.</summary>
    public static Task<ServerHandle> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
        => StartAsync(Build(options), cancellationToken);

    /// <summary>Starts an application built by <see cref="Build"/>, disposing it when the start fails.</summary>
    public static async Task<ServerHandle> StartAsync(WebApplication app, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(app);
        try
        {
            await app.StartAsync(cancellationToken);
            var address = app.Urls.FirstOrDefault() ?? throw new InvalidOperationException("The server started without a listening address.");
            return new ServerHandle(app, new Uri(address.TrimEnd('/') + "/"));
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }
}
