/*
 * Sends one oversized URL, header or body per case to a server with small limits and checks the
 * status each gets. The app is built first, given a test endpoint that reads a body, and only then
 * started, on a port the system picks. A request that fits goes out before the oversized one, so a
 * server that refused everything would fail too.
 */
using System.Net;
using Kordavo.Server.Tests.Support;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kordavo.Server.Tests;

/// <summary>Size limits are Kestrel's, so these run on a real loopback socket.</summary>
public class RequestLimitTests
{
    /// <summary>
    /// The string picks the arm of the switch in the test. "body" has no arm of its own and falls
    /// to the default, so a new name without an arm would send the large body.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> Oversized => new()
    {
        { "url", HttpStatusCode.RequestUriTooLong },
        { "headers", HttpStatusCode.RequestHeaderFieldsTooLarge },
        { "body", HttpStatusCode.RequestEntityTooLarge },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task An_oversized_request_is_refused(string part, HttpStatusCode expected)
    {
        using var folder = new TempFolder();
        var options = new ServerOptions
        {
            Port = 0,
            DatabasePath = folder.File("server.db"),
            MaxRequestLineBytes = 1024,
            MaxRequestHeadersBytes = 4096,
            MaxRequestBodyBytes = 1024,
        };
        var app = ServerHost.Build(options);
        // Nothing public takes a body yet; this stands in for the form posts that will.
        app.MapPost("/echo-length", async (HttpRequest request) =>
        {
            // Reading to the end matters: Kestrel applies the body limit when the body is read.
            using var reader = new StreamReader(request.Body);
            return Results.Text((await reader.ReadToEndAsync()).Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        await using var server = await ServerHost.StartAsync(app);
        using var client = new HttpClient { BaseAddress = server.BaseAddress };

        // 1000 characters stay under the 1024-byte body limit.
        using var fits = await client.PostAsync("/echo-length", new StringContent(new string('a', 1000)));
        // Each request breaks one limit: a URL over 1024 bytes, headers over 4096 behind a short
        // request line, or a 2000-byte body against 1024.
        using var request = part switch
        {
            "url" => new HttpRequestMessage(HttpMethod.Get, "/TQ/tempoTQ-1-0.php?atu=1&pad=" + new string('a', 2000)),
            "headers" => Get("/TQ/tempoTQ-1-0.php?atu=1", ("X-Pad", new string('a', 5000))),
            _ => new HttpRequestMessage(HttpMethod.Post, "/echo-length") { Content = new StringContent(new string('a', 2000)) },
        };
        using var refused = await client.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, fits.StatusCode);
        Assert.Equal(expected, refused.StatusCode);
    }

    private static HttpRequestMessage Get(string path, (string Name, string Value) header)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Add(header.Name, header.Value);
        return request;
    }
}
