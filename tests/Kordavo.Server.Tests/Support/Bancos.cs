using Npgsql;

namespace Kordavo.Server.Tests.Support;

/// <summary>
/// The databases the server runs on, for tests that must hold on both. SQLite is always there; PostgreSQL is
/// reached through the connection string in KORDAVO_TEST_POSTGRES (a role that may create databases), and each
/// test gets a database of its own, dropped afterwards. Where none is reachable the PostgreSQL cases skip with
/// the reason, unless KORDAVO_REQUIRE_POSTGRES=1 (CI), which turns the skip into a failure.
/// </summary>
internal static class Bancos
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string VariavelConexao = "KORDAVO_TEST_POSTGRES";
    public const string VariavelObrigatorio = "KORDAVO_REQUIRE_POSTGRES";

    public static TheoryData<string> Todos => new() { Sqlite, Postgres };

    /// <summary>A server on <paramref name="banco"/> with the ranking's codes set; <paramref name="ajusta"/> changes the options further.</summary>
    public static async Task<ServidorDeTeste> StartAsync(string banco, TimeProvider clock, Func<ServerOptions, ServerOptions>? ajusta = null)
    {
        var folder = new TempFolder();
        string? postgresDb = null;
        var options = new ServerOptions { DatabasePath = folder.File("server.db"), Ranking = Codigos.Opcoes };
        if (banco == Postgres)
        {
            var (conexao, nome) = await NovaBasePostgresAsync();
            postgresDb = nome;
            options = options with { PostgresConnectionString = conexao };
        }
        if (ajusta != null) options = ajusta(options);
        var host = await TestServerHost.StartAsync(options, clock);
        return new ServidorDeTeste(host, folder, postgresDb, options);
    }

    private static async Task<(string Conexao, string Nome)> NovaBasePostgresAsync()
    {
        var admin = Environment.GetEnvironmentVariable(VariavelConexao);
        var obrigatorio = Environment.GetEnvironmentVariable(VariavelObrigatorio) == "1";
        if (string.IsNullOrWhiteSpace(admin))
        {
            if (obrigatorio) Assert.Fail($"{VariavelObrigatorio}=1 but {VariavelConexao} is not set");
            Skip.If(true, $"PostgreSQL not configured: set {VariavelConexao} to a connection string to run these cases");
        }
        var nome = "kordavo_test_" + Guid.NewGuid().ToString("N");
        try
        {
            await using var conexao = new NpgsqlConnection(admin);
            await conexao.OpenAsync();
            await using var comando = new NpgsqlCommand($"CREATE DATABASE \"{nome}\"", conexao);
            await comando.ExecuteNonQueryAsync();
        }
        catch (Exception e) when (e is NpgsqlException or TimeoutException && !obrigatorio)
        {
            Skip.If(true, $"PostgreSQL not reachable through {VariavelConexao}: {e.Message}");
        }
        return (new NpgsqlConnectionStringBuilder(admin) { Database = nome }.ToString(), nome);
    }

    internal static async Task DropAsync(string nome)
    {
        NpgsqlConnection.ClearAllPools();
        await using var conexao = new NpgsqlConnection(Environment.GetEnvironmentVariable(VariavelConexao));
        await conexao.OpenAsync();
        await using var comando = new NpgsqlCommand($"DROP DATABASE IF EXISTS \"{nome}\" WITH (FORCE)", conexao);
        await comando.ExecuteNonQueryAsync();
    }
}

/// <summary>The access codes the tests' servers use (any three valid codes would do).</summary>
internal static class Codigos
{
    public const string Registro = "TestReg000001";
    public const string Atualizacao = "TestUpd000002";
    public const string Lista = "TestTop000003";

    public static Ranking.RankingOptions Opcoes { get; } = new() { RegisterCode = Registro, UpdateCode = Atualizacao, DownloadCode = Lista };
}

/// <summary>A running test server and what it owns: its folder and, on PostgreSQL, its database.</summary>
internal sealed class ServidorDeTeste(TestServerHost host, TempFolder folder, string? postgresDb, ServerOptions options) : IAsyncDisposable
{
    public TestServerHost Host { get; } = host;

    public ServerOptions Options { get; } = options;

    public HttpClient Client(string clientIp = "192.0.2.1") => Host.Client(clientIp);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        if (postgresDb != null) await Bancos.DropAsync(postgresDb);
        folder.Dispose();
    }
}
