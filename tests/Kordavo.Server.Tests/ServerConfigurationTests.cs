/*
 * Covers how settings are read, which source wins, and which values stop the server from being
 * built. The reading tests point ServerConfiguration.Read at a temporary folder, with or without
 * an appsettings.json, and look at the resulting options and the database type chosen from them.
 * The rejection tests skip reading and hand options straight to ServerHost.Build, which must throw
 * before anything is started.
 */
using Kordavo.Server.Data;
using Kordavo.Server.Tests.Support;

namespace Kordavo.Server.Tests;

public class ServerConfigurationTests
{
    [Fact]
    public void The_command_line_wins_over_appsettings_and_a_postgres_connection_string_selects_postgres()
    {
        using var folder = new TempFolder();
        // Port and DatabasePath also appear in the arguments below, so they show which source
        // wins. ListenAddress and RateLimitPermits are only here, so they show that the file is
        // still read.
        File.WriteAllText(folder.File("appsettings.json"), """
            {
              "Server": { "Port": 5090, "ListenAddress": "0.0.0.0", "RateLimitPermits": 7, "DatabasePath": "from-json.db" },
              "ConnectionStrings": { "Postgres": "Host=db.example;Database=kordavo;Username=kordavo" }
            }
            """);

        var options = ServerConfiguration.Read(["--port", "6001", "--db", "from-args.db"], folder.Path);

        Assert.Equal(6001, options.Port);
        Assert.Equal("from-args.db", options.DatabasePath);
        Assert.Equal("0.0.0.0", options.ListenAddress);
        Assert.Equal(7, options.RateLimitPermits);
        Assert.True(options.UsesPostgres);
        Assert.IsType<PostgresServerDatabase>(ServerDatabase.Create(options));
    }

    [Fact]
    public void Without_any_file_the_defaults_listen_on_loopback_with_sqlite()
    {
        using var folder = new TempFolder();

        var options = ServerConfiguration.Read([], folder.Path);

        Assert.Equal("127.0.0.1", options.ListenAddress);
        Assert.Equal(5080, options.Port);
        Assert.False(options.UsesPostgres);
        Assert.IsType<SqliteServerDatabase>(ServerDatabase.Create(options));
    }

    /// <summary>
    /// Each entry spoils one setting. 65536 and -1 lie just outside the port range, while 0 is
    /// valid and asks for a free port. NaN needs its own case because every ordered comparison with
    /// it is false, so a plain "&lt;= 0" test would let it through. The last entry breaks a
    /// relation: the request line may not be allowed more bytes than the headers.
    /// </summary>
    public static TheoryData<ServerOptions> Unusable => new()
    {
        new ServerOptions { ListenAddress = "localhost:80" },
        new ServerOptions { Port = 65536 },
        new ServerOptions { Port = -1 },
        new ServerOptions { DatabasePath = " " },
        new ServerOptions { RateLimitPermits = 0 },
        new ServerOptions { RateLimitWindowSeconds = 0 },
        new ServerOptions { RateLimitWindowSeconds = double.NaN },
        new ServerOptions { MaxRequestBodyBytes = 0 },
        new ServerOptions { MaxRequestLineBytes = 8192, MaxRequestHeadersBytes = 4096 },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Unusable_settings_stop_the_build_with_a_readable_message(ServerOptions options)
    {
        var error = Assert.Throws<ArgumentException>(() => ServerHost.Build(options));

        Assert.StartsWith("Server settings: ", error.Message);
    }

    [Fact]
    public void The_ranking_codes_come_from_the_environment_and_the_shipped_settings_hold_the_games_codes()
    {
        using var folder = new TempFolder();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), folder.File("appsettings.json"));
        // The double underscore stands for the section separator, so this sets Ranking:UpdateCode
        // over the value in the copied file. The variable belongs to the whole process, hence the
        // removal in the finally block.
        Environment.SetEnvironmentVariable("KORDAVO_Ranking__UpdateCode", "EnvUpdate0001");
        try
        {
            var options = ServerConfiguration.Read([], folder.Path);

            Assert.Equal("EnvUpdate0001", options.Ranking.UpdateCode);
            Assert.Equal(13, options.Ranking.RegisterCode.Length);
            Assert.Equal(13, options.Ranking.DownloadCode.Length);
        }
        finally
        {
            Environment.SetEnvironmentVariable("KORDAVO_Ranking__UpdateCode", null);
        }
    }

    /// <summary>
    /// The cases are too short at 6 characters, the right length of 13 but with dashes, and one too
    /// long at 14.
    /// </summary>
    [Theory]
    [InlineData("Short1")]
    [InlineData("Has-a-dash-01")]
    [InlineData("FourteenChars1")]
    public void A_malformed_ranking_code_stops_the_build_without_showing_the_code(string code)
    {
        var options = new ServerOptions { Ranking = new() { DownloadCode = code } };

        var error = Assert.Throws<ArgumentException>(() => ServerHost.Build(options));

        Assert.StartsWith("Ranking settings: DownloadCode", error.Message);
        // The message may name the setting but must not repeat its value, which would put the code
        // wherever the error is printed.
        Assert.DoesNotContain(code, error.Message);
    }
}
