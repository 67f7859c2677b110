/*
 * Puts HTTP load on a child server process and prints throughput and latency. Run checks the
 * options, then hands over to BenchRanking or to RunAsync, which starts the server, waits in
 * ReadyAsync until it answers, and calls LoadAsync twice, dropping the first result as warm-up.
 * LoadAsync fans out WorkerAsync loops that share one HttpClient and one deadline. Latencies stay
 * in raw Stopwatch ticks until Ms formats them. The finally block of RunAsync stops the server
 * before it removes the database folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Kordavo.Server;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Load bench of the game's server: starts the stand-alone server as its own process on 127.0.0.1 with a free
/// port, a throw-away database and a rate limit raised for the bench (every client here is one IP), hammers the
/// time endpoint from a fixed number of clients for a fixed time, and prints throughput and latency. Client and
/// server sharing one process would share its thread pool and garbage collector, which flatters neither.
/// </summary>
public sealed class BenchServerCommand : ICliCommand
{
    private const int DefaultClients = 16;
    private const int MaxClients = 256;
    private const int DefaultSeconds = 5;
    private const int MaxSeconds = 60;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public string Name => "bench server";

    public string Usage => $"bench server [--clients 1..{MaxClients}] [--seconds 1..{MaxSeconds}] [--ranking] [--entries 1..{MaxEntries}] [--postgres CONNECTION]   load the stand-alone server's time endpoint on loopback, from another process (--ranking: its ranking download and update, on SQLite or PostgreSQL)";

    // The bench is one client IP sending far more than any player would: a limit it never reaches.
    internal const int BenchPermits = 100_000_000;

    private const int DefaultEntries = 1_000_000;
    private const int MaxEntries = 10_000_000;

    /// <summary>
    /// Returns 2 for a bad option. Without --ranking it returns 0 when every measured request
    /// succeeded, and 1 when the server did not start or answer or when any request failed. The
    /// value of --entries is checked only together with --ranking.
    /// </summary>
    public int Run(string[] args)
    {
        if (!TryRead(args, "--clients", DefaultClients, MaxClients, out var clients) || !TryRead(args, "--seconds", DefaultSeconds, MaxSeconds, out var seconds))
        {
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        if (CommandLine.Flag(args, "--ranking"))
        {
            if (!TryRead(args, "--entries", DefaultEntries, MaxEntries, out var entries))
            {
                Console.Error.WriteLine("usage: " + Usage);
                return 2;
            }
            return BenchRanking.RunAsync(clients, TimeSpan.FromSeconds(seconds), entries, CommandLine.Option(args, "--postgres")).GetAwaiter().GetResult();
        }
        return RunAsync(clients, TimeSpan.FromSeconds(seconds)).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int clients, TimeSpan duration)
    {
        var folder = Path.Combine(Path.GetTempPath(), "kordavo-bench-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var port = FreePort();
        // Built only to print the server's normal rate limit beside the one used here.
        var defaults = new ServerOptions();
        // May be null, which using accepts. The null check sits inside the try so that the folder
        // is removed in that case too.
        using var server = StartServer(port, Path.Combine(folder, "server.db"));
        try
        {
            if (server == null)
            {
                Console.Error.WriteLine("bench server: the stand-alone server (Kordavo.Server) was not found next to the game");
                return 1;
            }
            var address = new Uri($"http://127.0.0.1:{port}/");
            // Turning the proxy off keeps a system proxy out of the measurement. One connection
            // per client is enough for no worker to queue behind another.
            using var handler = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clients };
            using var http = new HttpClient(handler) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(5) };
            if (!await ReadyAsync(http, server))
            {
                Console.Error.WriteLine("bench server: the stand-alone server did not answer within 30 s");
                return 1;
            }

            // The result is dropped. This round opens the connections and lets both processes
            // compile their hot paths before the measured one.
            await LoadAsync(http, clients, WarmUp);
            var run = await LoadAsync(http, clients, duration);

            // Percentile needs ascending order, and latencies[^1] is the maximum only after this
            // sort.
            var latencies = run.Latencies;
            latencies.Sort();
            // The time really elapsed, which runs until the last worker finishes and so can exceed
            // the requested duration. Throughput divides the successful requests by it.
            var seconds = run.Elapsed.TotalSeconds;
            Console.WriteLine($"bench server: {clients} clients for {seconds:F1} s on {address} (the stand-alone server in its own process, loopback, after {WarmUp.TotalSeconds:F0} s warm-up)");
            Console.WriteLine($"  rate limit set for the bench to {BenchPermits:N0} requests per second per client address (the server's default: {defaults.RateLimitPermits} per {defaults.RateLimitWindowSeconds:0} s)");
            Console.WriteLine($"  requests {latencies.Count + run.Errors}, errors {run.Errors}");
            Console.WriteLine($"  throughput {latencies.Count / seconds:F0} req/s");
            // With no success there is nothing to index: Percentile would call Clamp with an upper
            // bound of -1, which throws.
            if (latencies.Count > 0)
                Console.WriteLine($"  latency p50 {Ms(Percentile(latencies, 0.50))} ms, p99 {Ms(Percentile(latencies, 0.99))} ms, max {Ms(latencies[^1])} ms");
            return run.Errors == 0 ? 0 : 1;
        }
        finally
        {
            // The pattern is false for null as well as for a server that has already exited.
            // Killing the tree includes child processes, and the wait of up to 5 s gives the
            // server time to let go of its database before the delete.
            if (server is { HasExited: false }) server.Kill(entireProcessTree: true);
            server?.WaitForExit(5000);
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }

    internal static int FreePort()
    {
        // Binding to port 0 makes the system choose an unused port. LocalEndpoint shows the real
        // number only after Start, and disposing the probe on return frees the port for the
        // server.
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    // The server's own launcher next to the game if there is one, else its assembly through the dotnet host.
    internal static Process? StartServer(int port, string database, IEnumerable<string>? more = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        // Returns null when neither the launcher nor the assembly is in this folder, or when
        // Process.Start yields no process. Otherwise the caller owns the process and must stop it.
        var dir = AppContext.BaseDirectory;
        var launcher = Path.Combine(dir, OperatingSystem.IsWindows() ? "Kordavo.Server.exe" : "Kordavo.Server");
        var dll = Path.Combine(dir, "Kordavo.Server.dll");
        ProcessStartInfo info;
        if (File.Exists(launcher)) info = new ProcessStartInfo(launcher);
        else if (File.Exists(dll))
        {
            info = new ProcessStartInfo("dotnet");
            info.ArgumentList.Add(dll);
        }
        else return null;
        string[] arguments = ["--address", "127.0.0.1", "--port", port.ToString(CultureInfo.InvariantCulture), "--db", database,
            "--Server:RateLimitPermits=" + BenchPermits.ToString(CultureInfo.InvariantCulture), "--Server:RateLimitWindowSeconds=1", .. more ?? []];
        // ArgumentList quotes each entry itself, so a database path with spaces stays one
        // argument.
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        // These entries are added to the inherited environment, or replace variables of the same
        // name.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) info.Environment[key] = value;
        // Both the redirection below and the environment changes above require this to be false.
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.WorkingDirectory = dir;
        var p = Process.Start(info);
        if (p == null) return null;
        // The output is read and thrown away. Without a reader a full pipe buffer would block the
        // server in the middle of the load.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    internal static async Task<bool> ReadyAsync(HttpClient http, Process server)
    {
        var waited = Stopwatch.StartNew();
        // Gives up early if the process dies, so a failed start does not cost the full 30 s.
        while (waited.Elapsed < TimeSpan.FromSeconds(30) && !server.HasExited)
        {
            // Refused connections and timeouts are normal while the server is starting, so they
            // only lead to another try after the pause.
            try
            {
                using var response = await http.GetAsync("TQ/tempoTQ-1-0.php?atu=1");
                if (response.StatusCode == HttpStatusCode.OK) return true;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
            }
            await Task.Delay(100);
        }
        return false;
    }

    private static async Task<(List<long> Latencies, int Errors, TimeSpan Elapsed)> LoadAsync(HttpClient http, int clients, TimeSpan duration)
    {
        var started = Stopwatch.GetTimestamp();
        // The deadline is in Stopwatch ticks, the unit WorkerAsync compares with. At 10,000,000
        // ticks per second, 5 s adds 50,000,000.
        var deadline = started + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var workers = Enumerable.Range(0, clients).Select(_ => Task.Run(() => WorkerAsync(http, deadline))).ToArray();
        var results = await Task.WhenAll(workers);
        var elapsed = Stopwatch.GetElapsedTime(started);
        return (results.SelectMany(r => r.Latencies).ToList(), results.Sum(r => r.Errors), elapsed);
    }

    private static async Task<(List<long> Latencies, int Errors)> WorkerAsync(HttpClient http, long deadline)
    {
        // Each worker fills its own list, so no lock is needed, and LoadAsync merges them at the
        // end. Room for 65,536 entries up front avoids early regrowth during the timing.
        var latencies = new List<long>(1 << 16);
        var errors = 0;
        // The deadline is checked between requests only. One already under way is finished and
        // counted.
        while (Stopwatch.GetTimestamp() < deadline)
        {
            // A fresh atu per request, as the game sends it.
            var path = "TQ/tempoTQ-1-0.php?atu=" + Random.Shared.Next(100000).ToString(CultureInfo.InvariantCulture);
            // The clock starts after the path is built and stops once the body has been read, so a
            // latency covers the whole exchange. Failed requests count as errors and add no
            // latency.
            var sent = Stopwatch.GetTimestamp();
            try
            {
                using var response = await http.GetAsync(path);
                var body = await response.Content.ReadAsStringAsync();
                if (response.StatusCode == HttpStatusCode.OK && body.Length > 0) latencies.Add(Stopwatch.GetTimestamp() - sent);
                else errors++;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
                errors++;
            }
        }
        return (latencies, errors);
    }

    /// <summary>
    /// Nearest-rank percentile over a sorted, non-empty list. For 10 samples and 0.50, the ceiling
    /// of 5 minus 1 gives index 4, the fifth value.
    /// </summary>
    internal static long Percentile(List<long> sorted, double fraction)
        => sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];

    /// <summary>
    /// Converts ticks to milliseconds: 15,000 ticks at 10,000,000 per second give "1.500".
    /// </summary>
    internal static string Ms(long ticks) => (ticks * 1000.0 / Stopwatch.Frequency).ToString("F3", CultureInfo.InvariantCulture);

    /// <summary>
    /// When the option is null the fallback is returned as valid. Otherwise only plain digits from
    /// 1 to max pass, so "+5" and "-1" fail. After a false result the value must not be used, since
    /// a failed parse leaves 0 in it.
    /// </summary>
    private static bool TryRead(string[] args, string name, int fallback, int max, out int value)
    {
        var text = CommandLine.Option(args, name);
        value = fallback;
        return text == null || (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1 && value <= max);
    }
}
