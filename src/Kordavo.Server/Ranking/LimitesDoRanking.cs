using System.Globalization;
using System.Threading.RateLimiting;
using Kordavo.Server.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Kordavo.Server.Ranking;

/// <summary>
/// The ranking's own limits, apart from the server-wide one so that ranking traffic never costs a player the
/// clock: a generous window per address over the three endpoints, and a tight one per entry for the updates.
/// The per-entry window is keyed by the secret's hash, so requests with someone else's id and a made-up
/// secret cannot use up the real player's updates. These counters are the only state kept in memory.
/// </summary>
internal sealed class LimitesDoRanking : IDisposable
{
    public const string Politica = "ranking";

    private readonly PartitionedRateLimiter<string> porEntrada;

    public LimitesDoRanking(ServerOptions options)
    {
        var ranking = options.Ranking;
        var janela = TimeSpan.FromSeconds(ranking.WindowSeconds);
        porEntrada = PartitionedRateLimiter.Create<string, string>(chave =>
            RateLimitPartition.GetFixedWindowLimiter(chave, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = ranking.UpdatesPerEntry,
                Window = janela,
                QueueLimit = 0,
            }));
    }

    public static void Configure(RateLimiterOptions limiter, ServerOptions options)
    {
        var ranking = options.Ranking;
        limiter.AddPolicy(Politica, context => RateLimitPartition.GetFixedWindowLimiter(ClientRateLimiter.PartitionKey(context), _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = ranking.PermitsPerAddress,
            Window = TimeSpan.FromSeconds(ranking.WindowSeconds),
            QueueLimit = 0,
        }));
    }

    /// <summary>Takes one update from the entry's window; when it is spent, says when the next one is free.</summary>
    public bool PodeAtualizar(string hashDoSegredo, HttpResponse response)
    {
        using var lease = porEntrada.AttemptAcquire(hashDoSegredo);
        if (lease.IsAcquired) return true;
        if (lease.TryGetMetadata(MetadataName.RetryAfter, out var depois))
            response.Headers.RetryAfter = Math.Ceiling(depois.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        return false;
    }

    public void Dispose() => porEntrada.Dispose();
}
