using System.Diagnostics;
using System.Globalization;
using System.Net;
using Kordavo.Server;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Load bench of the embedded server: starts it in-process on 127.0.0.1 with a free port and a
/// throw-away database, hammers the time endpoint from a fixed number of clients for a fixed
/// time, and prints throughput and latency.
/// </summary>
public sealed class BenchServerCommand : ICliCommand
{
    private const int DefaultClients = 16;
    private const int MaxClients = 256;
    private const int DefaultSeconds = 5;
    private const int MaxSeconds = 60;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public string Name => "bench server";

    public string Usage => $"bench server [--clients 1..{MaxClients}] [--seconds 1..{MaxSeconds}] [--ranking] [--entries 1..{MaxEntries}] [--postgres CONNECTION]   load the in-process server's time endpoint on loopback (--ranking: the stand-alone server's ranking download and update, SQLite or PostgreSQL)";

    private const int DefaultEntries = 1_000_000;
    private const int MaxEntries = 10_000_000;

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
        try
        {
            var options = new ServerOptions
            {
                Port = 0,
                DatabasePath = Path.Combine(folder, "server.db"),
                // The bench is one client IP sending far more than any player would.
                RateLimitPermits = int.MaxValue,
                RateLimitWindowSeconds = 1,
            };
            await using var server = await ServerHost.StartAsync(options);
            using var handler = new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clients };
            using var http = new HttpClient(handler) { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(5) };

            await LoadAsync(http, clients, WarmUp);
            var run = await LoadAsync(http, clients, duration);

            var latencies = run.Latencies;
            latencies.Sort();
            var seconds = run.Elapsed.TotalSeconds;
            Console.WriteLine($"bench server: {clients} clients for {seconds:F1} s on {server.BaseAddress} (in-process, loopback, after {WarmUp.TotalSeconds:F0} s warm-up)");
            Console.WriteLine($"  requests {latencies.Count + run.Errors}, errors {run.Errors}");
            Console.WriteLine($"  throughput {latencies.Count / seconds:F0} req/s");
            if (latencies.Count > 0)
                Console.WriteLine($"  latency p50 {Ms(Percentile(latencies, 0.50))} ms, p99 {Ms(Percentile(latencies, 0.99))} ms, max {Ms(latencies[^1])} ms");
            return run.Errors == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }

    private static async Task<(List<long> Latencies, int Errors, TimeSpan Elapsed)> LoadAsync(HttpClient http, int clients, TimeSpan duration)
    {
        var started = Stopwatch.GetTimestamp();
        var deadline = started + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var workers = Enumerable.Range(0, clients).Select(_ => Task.Run(() => WorkerAsync(http, deadline))).ToArray();
        var results = await Task.WhenAll(workers);
        var elapsed = Stopwatch.GetElapsedTime(started);
        return (results.SelectMany(r => r.Latencies).ToList(), results.Sum(r => r.Errors), elapsed);
    }

    private static async Task<(List<long> Latencies, int Errors)> WorkerAsync(HttpClient http, long deadline)
    {
        var latencies = new List<long>(1 << 16);
        var errors = 0;
        while (Stopwatch.GetTimestamp() < deadline)
        {
            // A fresh atu per request, as the game sends it.
            var path = "TQ/tempoTQ-1-0.php?atu=" + Random.Shared.Next(100000).ToString(CultureInfo.InvariantCulture);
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

    internal static long Percentile(List<long> sorted, double fraction)
        => sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];

    internal static string Ms(long ticks) => (ticks * 1000.0 / Stopwatch.Frequency).ToString("F3", CultureInfo.InvariantCulture);

    private static bool TryRead(string[] args, string name, int fallback, int max, out int value)
    {
        var text = CommandLine.Option(args, name);
        value = fallback;
        return text == null || (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1 && value <= max);
    }
}
