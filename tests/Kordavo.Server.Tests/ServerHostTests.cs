/*
 * Runs the server on real loopback sockets to check its start, its stop and a port conflict. Port
 * 0 lets the system pick a free port, and the tests learn which one from BaseAddress.
 */
using System.Globalization;
using System.Net;
using Kordavo.Server.Tests.Support;

namespace Kordavo.Server.Tests;

public class ServerHostTests
{
    [Fact]
    public async Task Port_zero_binds_a_free_loopback_port_that_answers_until_the_server_is_disposed()
    {
        using var folder = new TempFolder();
        var server = await ServerHost.StartAsync(new ServerOptions { Port = 0, DatabasePath = folder.File("server.db") });
        // Kept in a local because it is needed again after the server is disposed.
        var baseAddress = server.BaseAddress;
        using var client = new HttpClient { BaseAddress = baseAddress, Timeout = TimeSpan.FromSeconds(10) };

        string time, health;
        try
        {
            time = await client.GetStringAsync("TQ/tempoTQ-1-0.php?atu=31337");
            health = await client.GetStringAsync("health");
        }
        finally
        {
            // The game may stop the server and dispose it afterwards.
            await server.StopAsync();
            await server.DisposeAsync();
        }

        Assert.Equal("127.0.0.1", baseAddress.Host);
        Assert.NotEqual(0, baseAddress.Port);
        // The parsed time carries no zone, and DateTime subtraction ignores Kind, so both sides
        // must already be UTC. Duration drops the sign, allowing a minute either way.
        Assert.InRange((DateTime.UtcNow - DateTime.Parse(time, CultureInfo.InvariantCulture)).Duration(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal("Healthy", health);
        // A new client has no pooled connection to reuse, so the request has to connect again and
        // fails. A timeout would throw a different exception and fail the test.
        using var fresh = new HttpClient { BaseAddress = baseAddress, Timeout = TimeSpan.FromSeconds(10) };
        await Assert.ThrowsAsync<HttpRequestException>(() => fresh.GetAsync("health"));
    }

    [Fact]
    public async Task A_start_on_a_port_in_use_throws_and_leaves_the_running_server_alone()
    {
        using var folder = new TempFolder();
        await using var first = await ServerHost.StartAsync(new ServerOptions { Port = 0, DatabasePath = folder.File("a.db") });

        // The second server has its own database file, so the port is the only thing in conflict.
        await Assert.ThrowsAsync<IOException>(() => ServerHost.StartAsync(new ServerOptions { Port = first.BaseAddress.Port, DatabasePath = folder.File("b.db") }));

        using var client = new HttpClient { BaseAddress = first.BaseAddress };
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("health")).StatusCode);
    }
}
