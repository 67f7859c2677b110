using Microsoft.Extensions.Configuration;

namespace Kordavo.Server;

/// <summary>
/// Reads <see cref="ServerOptions"/> for the stand-alone server: appsettings.json next to the
/// executable, then environment variables prefixed KORDAVO_ (KORDAVO_Server__Port=6000,
/// KORDAVO_ConnectionStrings__Postgres=..., KORDAVO_Ranking__RegisterCode=...), then the command line (--db, --port, --address, or
/// any --Server:Key=value). Later sources win.
/// </summary>
public static class ServerConfiguration
{
    public const string Section = "Server";

    private static readonly Dictionary<string, string> SwitchMappings = new(StringComparer.Ordinal)
    {
        ["--db"] = Section + ":" + nameof(ServerOptions.DatabasePath),
        ["--port"] = Section + ":" + nameof(ServerOptions.Port),
        ["--address"] = Section + ":" + nameof(ServerOptions.ListenAddress),
    };

    public static ServerOptions Read(string[] args, string? baseDirectory = null)
    {
        var configuration = new ConfigurationBuilder()
            .SetBasePath(baseDirectory ?? AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables("KORDAVO_")
            .AddCommandLine(args, SwitchMappings)
            .Build();
        return FromConfiguration(configuration);
    }

    public static ServerOptions FromConfiguration(IConfiguration configuration)
    {
        var options = configuration.GetSection(Section).Get<ServerOptions>() ?? new ServerOptions();
        var ranking = configuration.GetSection(Ranking.RankingOptions.Section).Get<Ranking.RankingOptions>();
        if (ranking != null) options = options with { Ranking = ranking };
        var postgres = configuration.GetConnectionString("Postgres");
        return string.IsNullOrWhiteSpace(postgres) ? options : options with { PostgresConnectionString = postgres };
    }
}
