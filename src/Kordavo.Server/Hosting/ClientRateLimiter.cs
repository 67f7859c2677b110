using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;

namespace Kordavo.Server.Hosting;

/// <summary>
/// One fixed window of permits per client IP, shared by every endpoint but the ranking's, which keep their own
/// (see <see cref="Ranking.LimitesDoRanking"/>) so that ranking traffic never costs a player the clock.
/// </summary>
internal static class ClientRateLimiter
{
    public static void Configure(RateLimiterOptions limiter, ServerOptions options)
    {
        var window = TimeSpan.FromSeconds(options.RateLimitWindowSeconds);
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            Ranking.RankingEndpoints.Caminhos.Contains(context.Request.Path.Value, StringComparer.OrdinalIgnoreCase)
            ? RateLimitPartition.GetNoLimiter("ranking")
            : RateLimitPartition.GetFixedWindowLimiter(PartitionKey(context), _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = options.RateLimitPermits,
                Window = window,
                QueueLimit = 0,
            }));
        limiter.OnRejected = (rejected, _) =>
        {
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
                rejected.HttpContext.Response.Headers.RetryAfter = Math.Ceiling(retryAfter.TotalSeconds).ToString(CultureInfo.InvariantCulture);
            return ValueTask.CompletedTask;
        };
    }

    internal static string PartitionKey(HttpContext context)
    {
        var address = context.Connection.RemoteIpAddress;
        if (address == null) return "unknown";
        // A dual-stack socket reports IPv4 clients as ::ffff:a.b.c.d; count them as the same client.
        return (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();
    }
}
