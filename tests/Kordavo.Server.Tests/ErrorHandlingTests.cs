/*
 * Adds routes that throw to a test server and checks that the answer has the right status and an
 * empty body.
 */
using Kordavo.Server.Tests.Support;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kordavo.Server.Tests;

public class ErrorHandlingTests
{
    /// <summary>
    /// Each row pairs a route, named without its slash, with the status it must answer.
    /// </summary>
    public static TheoryData<string, int> Failures => new()
    {
        { "crash", StatusCodes.Status500InternalServerError },
        // Kestrel signals a refused body this way; it must keep its own status, not become a 500.
        { "bad-request", StatusCodes.Status413PayloadTooLarge },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task An_error_in_a_handler_answers_a_bare_status_without_a_stack_trace(string failure, int expected)
    {
        await using var host = await TestServerHost.StartAsync(map: app =>
        {
            // The message imitates internal detail; the empty-body check proves that none of it
            // reaches the client.
            app.MapGet("/crash", IResult () => throw new InvalidOperationException("secret detail at Kordavo.Server.Internals"));
            app.MapGet("/bad-request", IResult () => throw new BadHttpRequestException("too large", StatusCodes.Status413PayloadTooLarge));
        });

        using var response = await host.Client().GetAsync("/" + failure);

        Assert.Equal(expected, (int)response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }
}
