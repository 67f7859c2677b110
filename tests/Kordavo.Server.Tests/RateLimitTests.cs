/*
 * Checks that the request limit is counted per client address and shared by the endpoints. Each
 * test starts an in-memory server with a small permit count, sends requests one after another, and
 * asserts only after the last response is in. The window is an hour, so permits spent by the first
 * requests are still spent when the last one arrives.
 */
using System.Net;
using Kordavo.Server.Tests.Support;

namespace Kordavo.Server.Tests;

public class RateLimitTests
{
    [Fact]
    public async Task A_burst_beyond_the_limit_gets_429_on_every_endpoint_while_other_clients_go_on()
    {
        using var folder = new TempFolder();
        // A long window, so that it cannot roll over while the test runs.
        var options = new ServerOptions { DatabasePath = folder.File("server.db"), RateLimitPermits = 3, RateLimitWindowSeconds = 3600 };
        await using var host = await TestServerHost.StartAsync(options);
        // The address goes out in a header that the test host turns into the connection's remote
        // IP, which is how two clients of one host are told apart.
        var greedy = host.Client("203.0.113.7");

        var allowed = new List<HttpStatusCode>();
        for (var i = 0; i < 3; i++)
        {
            using var response = await greedy.GetAsync("/TQ/tempoTQ-1-0.php?atu=" + i);
            allowed.Add(response.StatusCode);
        }
        // The loop spent all three permits, so this fourth request is refused, and the fifth shows
        // that another path gives no new allowance.
        using var refusedTime = await greedy.GetAsync("/TQ/tempoTQ-1-0.php?atu=9");
        using var refusedHealth = await greedy.GetAsync("/health");
        using var other = await host.Client("203.0.113.8").GetAsync("/TQ/tempoTQ-1-0.php?atu=9");

        Assert.All(allowed, status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.Equal(HttpStatusCode.TooManyRequests, refusedTime.StatusCode);
        Assert.NotNull(refusedTime.Headers.RetryAfter);
        Assert.Equal(HttpStatusCode.TooManyRequests, refusedHealth.StatusCode);
        Assert.Equal(HttpStatusCode.OK, other.StatusCode);
    }

    [Fact]
    public async Task Bad_requests_count_against_the_limit_too()
    {
        using var folder = new TempFolder();
        var options = new ServerOptions { DatabasePath = folder.File("server.db"), RateLimitPermits = 2, RateLimitWindowSeconds = 3600 };
        await using var host = await TestServerHost.StartAsync(options);
        var client = host.Client("198.51.100.4");

        // The 400 and the 404 use up both permits, so the valid third request gets 429.
        using var bad = await client.GetAsync("/TQ/tempoTQ-1-0.php?atu=x");
        using var missing = await client.GetAsync("/no-such-page");
        using var third = await client.GetAsync("/TQ/tempoTQ-1-0.php?atu=1");

        Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);
    }
}
