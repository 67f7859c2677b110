using System.Net;
using Kordavo.Server.Ranking;

namespace Kordavo.Server;

/// <summary>
/// Everything the server needs to start. Bound from the "Server" section of the configuration
/// (see <see cref="ServerConfiguration"/>) or filled in by code when the game starts it in-process.
/// </summary>
public sealed record ServerOptions
{
    /// <summary>IP address to listen on; loopback unless a deployment opens it up.</summary>
    public string ListenAddress { get; init; } = "127.0.0.1";

    /// <summary>TCP port; 0 picks a free one (read it back from <see cref="ServerHandle.BaseAddress"/>).</summary>
    public int Port { get; init; } = 5080;

    /// <summary>
    /// SQLite database file, used when no PostgreSQL connection string is set. Relative paths are
    /// taken from the working folder; the default lives in the user's data folder so that a server
    /// started from the source tree never writes into it.
    /// </summary>
    public string DatabasePath { get; init; } = DefaultDatabasePath;

    public static string DefaultDatabasePath { get; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kordavo", "kordavo-server.db");

    /// <summary>A PostgreSQL connection string; when set, PostgreSQL replaces SQLite.</summary>
    public string? PostgresConnectionString { get; init; }

    /// <summary>Requests each client IP may make per window, over all endpoints.</summary>
    public int RateLimitPermits { get; init; } = 120;

    public double RateLimitWindowSeconds { get; init; } = 60;

    public long MaxRequestBodyBytes { get; init; } = 64 * 1024;

    public int MaxRequestHeadersBytes { get; init; } = 16 * 1024;

    /// <summary>Longest request line (method, URL and version) accepted.</summary>
    public int MaxRequestLineBytes { get; init; } = 4 * 1024;

    /// <summary>
    /// True when the server is the whole process (dotnet run): it logs to the console and stops on
    /// Ctrl+C. False when the game embeds it: silent, and stopped only by its owner.
    /// </summary>
    public bool ConsoleHost { get; init; }

    /// <summary>The fans ranking's access codes and limits (the "Ranking" section).</summary>
    public RankingOptions Ranking { get; init; } = new();

    public bool UsesPostgres => !string.IsNullOrWhiteSpace(PostgresConnectionString);

    /// <summary>Throws with a readable message when a setting cannot work.</summary>
    public void Validate()
    {
        if (!IPAddress.TryParse(ListenAddress, out _)) Fail($"ListenAddress '{ListenAddress}' is not an IP address");
        if (Port is < 0 or > 65535) Fail($"Port {Port} is outside 0..65535");
        if (!UsesPostgres && string.IsNullOrWhiteSpace(DatabasePath)) Fail("DatabasePath is empty and no PostgreSQL connection string is set");
        if (RateLimitPermits < 1) Fail("RateLimitPermits must be at least 1");
        if (!(RateLimitWindowSeconds > 0) || double.IsInfinity(RateLimitWindowSeconds)) Fail("RateLimitWindowSeconds must be a positive number");
        if (MaxRequestBodyBytes < 1) Fail("MaxRequestBodyBytes must be positive");
        if (MaxRequestLineBytes < 256) Fail("MaxRequestLineBytes must be at least 256");
        if (MaxRequestHeadersBytes < MaxRequestLineBytes) Fail("MaxRequestHeadersBytes must not be smaller than MaxRequestLineBytes");
        Ranking.Validate();
    }

    private static void Fail(string message) => throw new ArgumentException("Server settings: " + message);
}
