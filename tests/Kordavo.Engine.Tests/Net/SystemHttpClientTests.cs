/*
 * Runs SystemHttpClient against a one-shot loopback server that answers with a redirect, and
 * checks that the 302 itself comes back as the result, without an error.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kordavo.Engine.Tests.Net;

public class SystemHttpClientTests
{
    [Fact]
    public async Task A_redirect_to_another_host_is_answered_as_it_is_and_never_followed()
    {
        // Port 0 lets the system pick a free port, which is read back below to build the URL.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            _ = await stream.ReadAsync(buffer);
            // Names under .invalid never resolve, so a followed redirect could not end as a 302
            // without an error. Content-Length 19 is the exact length of the date text.
            var answer = "HTTP/1.1 302 Found\r\nLocation: http://time.example.invalid/now\r\nContent-Length: 19\r\nConnection: close\r\n\r\n2026-12-22 20:00:00";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
        });

        var call = new SystemHttpClient().Get($"http://127.0.0.1:{port}/TQ/tempoTQ-1-0.php?atu=1");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!call.IsCompleted && DateTime.UtcNow < deadline) await Task.Delay(10);
        await served;

        Assert.True(call.IsCompleted);
        Assert.Equal(302, call.Status);
        Assert.Null(call.Error);
    }
}
