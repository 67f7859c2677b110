/*
 * Load-tests two ranking endpoints of a server process that it starts itself, over a database it
 * fills first. RunAsync prepares the storage, starts the server and waits for it, seeds the
 * entries in bulk, registers players over HTTP, then measures each endpoint and tears everything
 * down in its finally block. MeasureAsync runs LoadAsync twice, for warm-up and for the figures,
 * with Download or Update building each request. The order matters: the seeding inserts into a
 * table that this code does not create, and the updates need the ids and secrets that registration
 * returns.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Kordavo.Game;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// `bench server --ranking`: the ranking's download and season update endpoints of the stand-alone server, run as
/// a process of its own on loopback, with a season of many registered entries (1,000,000 by default) written
/// straight into its database (SQLite, or PostgreSQL with --postgres, in a throw-away database). A few thousand
/// players register through the endpoint to get real secrets for the updates. Each endpoint is loaded from a
/// fixed number of clients for a warm-up second and then for the measured time; the rate limits are raised for
/// the bench, since all its clients are one address.
/// </summary>
internal static class BenchRanking
{
    /// <summary>
    /// Registration sends one request per player, one after another, so a larger number lengthens
    /// the preparation and the "written in" time that is printed.
    /// </summary>
    private const int Jogadores = 2000;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Returns 0 when both measured passes end without a failed request, and 1 when the server is
    /// missing, does not become ready or any measured request fails. Other failures leave as
    /// exceptions, after the cleanup. A null postgres selects SQLite; otherwise it is the
    /// connection string used to create and drop the temporary database.
    /// </summary>
    public static async Task<int> RunAsync(int clients, TimeSpan duration, int entries, string? postgres)
    {
        var folder = Path.Combine(Path.GetTempPath(), "kordavo-bench-ranking-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var sqlite = Path.Combine(folder, "server.db");
        string? pgDatabase = null;
        string? pgConnection = null;
        Process? server = null;
        try
        {
            if (postgres != null)
            {
                // The name is kept before the database is created, so the finally block can drop
                // it whatever happens next; IF EXISTS there covers a creation that failed.
                pgDatabase = "kordavo_bench_" + Guid.NewGuid().ToString("N");
                await using (var admin = new NpgsqlConnection(postgres))
                {
                    await admin.OpenAsync();
                    // CREATE DATABASE takes no parameters for the name, so it is written into the
                    // text: a fixed prefix and 32 hexadecimal digits.
                    await using var create = new NpgsqlCommand($"CREATE DATABASE \"{pgDatabase}\"", admin);
                    await create.ExecuteNonQueryAsync();
                }
                pgConnection = new NpgsqlConnectionStringBuilder(postgres) { Database = pgDatabase }.ToString();
            }
            var port = BenchServerCommand.FreePort();
            var permits = BenchServerCommand.BenchPermits.ToString(CultureInfo.InvariantCulture);
            // The connection string may hold a password: the environment, not the command line.
            server = BenchServerCommand.StartServer(port, sqlite, ["--Ranking:PermitsPerAddress=" + permits, "--Ranking:UpdatesPerEntry=" + permits],
                pgConnection == null ? null : new Dictionary<string, string> { ["KORDAVO_ConnectionStrings__Postgres"] = pgConnection });
            if (server == null)
            {
                Console.Error.WriteLine("bench server: the stand-alone server (Kordavo.Server) was not found next to the game");
                return 1;
            }
            var address = new Uri($"http://127.0.0.1:{port}/");
            // One connection is allowed per client, so clients do not queue for a connection
            // inside HttpClient, which would count as latency. The proxy is bypassed because the
            // server is on loopback.
            using var handler = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clients };
            using var http = new HttpClient(handler) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
            // Waiting here also guards the seeding, which opens the server's database directly and
            // expects ranking_entries to exist.
            if (!await BenchServerCommand.ReadyAsync(http, server))
            {
                Console.Error.WriteLine("bench server: the stand-alone server did not answer within 30 s");
                return 1;
            }

            var seeding = Stopwatch.StartNew();
            // Taken once, so that the bulk rows share one season number.
            var temporada = Temporada(DateTime.UtcNow);
            if (pgConnection != null) await SeedPostgresAsync(pgConnection, entries, temporada);
            else SeedSqlite(sqlite, entries, temporada);
            var players = await RegisterAsync(http);
            seeding.Stop();

            var banco = pgConnection != null ? "PostgreSQL" : "SQLite";
            Console.WriteLine($"bench server --ranking: {banco}, {entries + players.Count:N0} entries in the current season (written in {seeding.Elapsed.TotalSeconds:F1} s), " +
                $"{clients} clients on {address} (the stand-alone server in its own process, loopback), {WarmUp.TotalSeconds:F0} s warm-up then {duration.TotalSeconds:F0} s per endpoint");
            Console.WriteLine($"  rate limits raised for the bench to {BenchServerCommand.BenchPermits:N0} per window (all clients are one address)");
            // Only errors of the measured passes are added up; those of the warm-up are dropped in
            // MeasureAsync.
            var erros = 0;
            erros += await MeasureAsync("download (top 20 of a random class 0..50, current season)", http, clients, duration, r => Download(r));
            erros += await MeasureAsync($"season update (one of {players.Count:N0} players, new fans)", http, clients, duration, r => Update(r, players));
            return erros == 0 ? 0 : 1;
        }
        finally
        {
            // The server goes first, since while it runs it can hold the database and the files in
            // the folder. The wait is limited to 5 s so that a stuck process cannot hang the
            // bench.
            if (server is { HasExited: false }) server.Kill(entireProcessTree: true);
            server?.WaitForExit(5000);
            server?.Dispose();
            if (pgDatabase != null && postgres != null)
            {
                // Pooled connections stay open after disposal and would count as sessions on the
                // database. The drop runs from the caller's own database, as PostgreSQL refuses to
                // drop the one in use by the session, and FORCE ends sessions that remain.
                NpgsqlConnection.ClearAllPools();
                await using var admin = new NpgsqlConnection(postgres);
                await admin.OpenAsync();
                await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS \"{pgDatabase}\" WITH (FORCE)", admin);
                await drop.ExecuteNonQueryAsync();
            }
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }

    // The same numbering as the server's: half months from year 0.
    private static int Temporada(DateTime utc) => RegrasDoRanking.Temporada(utc);

    /// <summary>
    /// The upper bound of Next is exclusive, so grupo runs from 0 to 50, while the seeded and
    /// registered entries have classes 1 to 50.
    /// </summary>
    private static (string Path, HttpContent Body) Download(Random r) => (AcessoDoRanking.CaminhoLista.TrimStart('/'), new FormUrlEncodedContent(
    [
        new("action", "send"), new("grupo", r.Next(0, 51).ToString(CultureInfo.InvariantCulture)), new("atual", "1"), new("sw", AcessoDoRanking.CodigoLista),
    ]));

    /// <summary>
    /// Sends the class the player registered with and that player's secret; only the fans change
    /// from one update to the next. Clients draw from the same list, which is not modified during
    /// the load, so two of them may update one player at the same time.
    /// </summary>
    private static (string Path, HttpContent Body) Update(Random r, List<(int Id, string Secret, int Class)> players)
    {
        var (id, secret, grupo) = players[r.Next(players.Count)];
        return (AcessoDoRanking.CaminhoTemporada.TrimStart('/'), new FormUrlEncodedContent(
        [
            new("action", "send"), new("idRanking", id.ToString(CultureInfo.InvariantCulture)), new("nome", "Bench " + id.ToString(CultureInfo.InvariantCulture)),
            new("foto", "3"), new("fans", r.Next(0, 5_000_000).ToString(CultureInfo.InvariantCulture)), new("grupo", grupo.ToString(CultureInfo.InvariantCulture)),
            new("sw", AcessoDoRanking.CodigoTemporada), new("segredo", secret),
        ]));
    }

    /// <summary>
    /// Registers the players through the endpoint because the secret comes back in a response
    /// header, while the bulk rows carry made-up hashes. The id is the whole response body, read as
    /// an integer. The fixed seed repeats the same classes and fans on each run. A status other
    /// than 200 stops the bench, as the updates would lack a player.
    /// </summary>
    private static async Task<List<(int Id, string Secret, int Class)>> RegisterAsync(HttpClient http)
    {
        var players = new List<(int, string, int)>(Jogadores);
        var r = new Random(7);
        for (var i = 0; i < Jogadores; i++)
        {
            var grupo = r.Next(1, 51);
            using var response = await http.PostAsync(AcessoDoRanking.CaminhoRegistro.TrimStart('/'), new FormUrlEncodedContent(
            [
                new("action", "send"), new("nome", "Player " + i.ToString(CultureInfo.InvariantCulture)), new("foto", "5"),
                new("fans", r.Next(0, 5_000_000).ToString(CultureInfo.InvariantCulture)), new("grupo", grupo.ToString(CultureInfo.InvariantCulture)),
                new("sw", AcessoDoRanking.CodigoRegistro),
            ]));
            if (response.StatusCode != HttpStatusCode.OK) throw new InvalidOperationException("registration refused: " + (int)response.StatusCode);
            var id = int.Parse(await response.Content.ReadAsStringAsync(), CultureInfo.InvariantCulture);
            players.Add((id, response.Headers.GetValues(AcessoDoRanking.CabecalhoDoSegredo).Single(), grupo));
        }
        return players;
    }

    private static void SeedSqlite(string path, int entries, int temporada)
    {
        // Without pooling, disposing the connection closes the file, so this handle does not block
        // the later delete of the folder.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        // One transaction covers all the rows; committing each insert on its own would be far
        // slower. An exception before the commit rolls everything back.
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO ranking_entries (season, class, name, avatar, fans, secret_hash, registered_at, updated_at) VALUES ($s, $c, $n, $a, $f, $h, $t, $t)";
        // Seven parameters fill eight columns, $t serving both dates. ToArray runs the lazy Select
        // once, so each parameter is added a single time and can then be set by index.
        var p = new[] { "$s", "$c", "$n", "$a", "$f", "$h", "$t" }.Select(n => insert.Parameters.Add(new SqliteParameter { ParameterName = n })).ToArray();
        insert.Prepare();
        var r = new Random(1);
        var agora = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        for (var i = 0; i < entries; i++)
        {
            p[0].Value = temporada;
            p[1].Value = r.Next(1, 51);
            p[2].Value = "Band " + i.ToString(CultureInfo.InvariantCulture);
            p[3].Value = r.Next(1, 101);
            p[4].Value = (double)r.Next(0, 5_000_000);
            // Gives each row its own 64-digit value in place of a real hash: row 255 gets 62 zeros
            // followed by FF.
            p[5].Value = i.ToString("X64", CultureInfo.InvariantCulture);
            p[6].Value = agora;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        // Refreshes the query planner's statistics, which would otherwise not reflect the rows
        // just loaded.
        using var analyze = connection.CreateCommand();
        analyze.CommandText = "ANALYZE";
        analyze.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes the same rows as SeedSqlite through a binary COPY, which is much faster than single
    /// inserts. Seed 1 and the order of the draws (class, avatar, fans) match that method, so for
    /// equal entries both databases hold the same values apart from the timestamps. Keep the two in
    /// step when changing either.
    /// </summary>
    private static async Task SeedPostgresAsync(string connectionString, int entries, int temporada)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        var r = new Random(1);
        var agora = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        await using (var copy = await connection.BeginBinaryImportAsync("COPY ranking_entries (season, class, name, avatar, fans, secret_hash, registered_at, updated_at) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < entries; i++)
            {
                await copy.StartRowAsync();
                // Binary COPY matches values to columns by position and does not convert them, so
                // the order and the types must follow the column list above.
                await copy.WriteAsync(temporada, NpgsqlTypes.NpgsqlDbType.Integer);
                await copy.WriteAsync(r.Next(1, 51), NpgsqlTypes.NpgsqlDbType.Integer);
                await copy.WriteAsync("Band " + i.ToString(CultureInfo.InvariantCulture), NpgsqlTypes.NpgsqlDbType.Text);
                await copy.WriteAsync(r.Next(1, 101), NpgsqlTypes.NpgsqlDbType.Integer);
                await copy.WriteAsync((double)r.Next(0, 5_000_000), NpgsqlTypes.NpgsqlDbType.Double);
                await copy.WriteAsync(i.ToString("X64", CultureInfo.InvariantCulture), NpgsqlTypes.NpgsqlDbType.Text);
                await copy.WriteAsync(agora, NpgsqlTypes.NpgsqlDbType.Text);
                await copy.WriteAsync(agora, NpgsqlTypes.NpgsqlDbType.Text);
            }
            // Without this call, disposing the importer cancels the COPY and no row is kept. The
            // enclosing block must also end before ANALYZE, since the connection is busy while the
            // import is open.
            await copy.CompleteAsync();
        }
        await using var analyze = new NpgsqlCommand("ANALYZE ranking_entries", connection);
        await analyze.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Runs the load twice and reports the second pass, returning its error count. Each worker
    /// restarts from the same seed, so the measured pass begins with the random draws of the
    /// warm-up. Throughput counts successful requests only: 900 successes and 100 errors in 2 s
    /// print 1000 requests and 450 req/s.
    /// </summary>
    private static async Task<int> MeasureAsync(string what, HttpClient http, int clients, TimeSpan duration, Func<Random, (string Path, HttpContent Body)> request)
    {
        await LoadAsync(http, clients, WarmUp, request);
        var (latencies, errors, elapsed) = await LoadAsync(http, clients, duration, request);
        // Percentile is given a sorted list, and the maximum is read from its last element.
        latencies.Sort();
        Console.WriteLine($"  {what}");
        Console.WriteLine($"    requests {latencies.Count + errors}, errors {errors}, throughput {latencies.Count / elapsed.TotalSeconds:F0} req/s");
        if (latencies.Count > 0)
            Console.WriteLine($"    latency p50 {Ms(Percentile(latencies, 0.50))} ms, p99 {Ms(Percentile(latencies, 0.99))} ms, max {Ms(latencies[^1])} ms");
        return errors;
    }

    /// <summary>
    /// Starts one worker per client; each sends its next request only after the previous one has
    /// ended, so slower answers lower the request rate. Latencies are in Stopwatch ticks and cover
    /// successful requests only.
    /// </summary>
    private static async Task<(List<long> Latencies, int Errors, TimeSpan Elapsed)> LoadAsync(HttpClient http, int clients, TimeSpan duration, Func<Random, (string Path, HttpContent Body)> request)
    {
        var started = Stopwatch.GetTimestamp();
        // Converts the duration to Stopwatch ticks: at 10,000,000 ticks a second, 2 s adds
        // 20,000,000.
        var deadline = started + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var workers = Enumerable.Range(0, clients).Select(w => Task.Run(async () =>
        {
            // Each worker has its own generator, list and counter, so nothing needs a lock; the
            // results are merged after the workers end.
            var r = new Random(w + 100);
            var latencies = new List<long>(1 << 14);
            var errors = 0;
            while (Stopwatch.GetTimestamp() < deadline)
            {
                // The body is built before the clock is read, so its cost stays out of the
                // latency.
                var (path, body) = request(r);
                var sent = Stopwatch.GetTimestamp();
                try
                {
                    using var response = await http.PostAsync(path, body);
                    await response.Content.ReadAsByteArrayAsync();
                    if (response.StatusCode == HttpStatusCode.OK) latencies.Add(Stopwatch.GetTimestamp() - sent);
                    else errors++;
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    errors++;
                }
            }
            return (latencies, errors);
        })).ToArray();
        var results = await Task.WhenAll(workers);
        // The deadline is checked only before sending, so the last requests can finish after it.
        // Elapsed is therefore taken once the workers are done, and throughput is divided by the
        // real time.
        return (results.SelectMany(x => x.latencies).ToList(), results.Sum(x => x.errors), Stopwatch.GetElapsedTime(started));
    }

    private static long Percentile(List<long> sorted, double fraction) => BenchServerCommand.Percentile(sorted, fraction);

    private static string Ms(long ticks) => BenchServerCommand.Ms(ticks);
}
