/*
 * Checks the time endpoint: what it answers, that it follows the injected clock, and which values
 * of the atu query parameter it takes. Each test runs its own in-memory server, so neither the
 * clock nor the request count carries over between cases. Where the time matters, the test keeps
 * the FixedClock it passed in and compares the parsed answer with it.
 */
using System.Globalization;
using System.Net;
using Kordavo.Server.Tests.Support;

namespace Kordavo.Server.Tests;

public class TimeEndpointTests
{
    private const string Path = "/TQ/tempoTQ-1-0.php";

    [Fact]
    public async Task The_answer_is_the_clock_time_as_the_game_parses_it()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 22, 23, 41, 7, TimeSpan.Zero));
        await using var host = await TestServerHost.StartAsync(clock: clock);

        using var response = await host.Client().GetAsync(Path + "?atu=4821");
        var text = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        var parsed = DateTime.Parse(text, CultureInfo.InvariantCulture);
        // DateTime equality compares ticks and ignores Kind, which is why the Kind needs its own
        // assertion below.
        Assert.Equal(clock.Now.UtcDateTime, parsed);
        // A zone designator would make the game's parse shift the time into the device's zone.
        Assert.Equal(DateTimeKind.Unspecified, parsed.Kind);
    }

    [Fact]
    public async Task The_answer_follows_the_clock_and_is_never_cached()
    {
        var clock = new FixedClock(new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero));
        await using var host = await TestServerHost.StartAsync(clock: clock);
        var client = host.Client();

        var first = await client.GetStringAsync(Path + "?atu=1");
        // Moves the running server's clock from 00:00:00 to 05:00:03. The second request repeats
        // the same URL, so a stored answer would show the old time.
        clock.Now = clock.Now.AddHours(5).AddSeconds(3);
        using var second = await client.GetAsync(Path + "?atu=1");

        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 0), DateTime.Parse(first, CultureInfo.InvariantCulture));
        Assert.Equal(new DateTime(2027, 1, 1, 5, 0, 3), DateTime.Parse(await second.Content.ReadAsStringAsync(), CultureInfo.InvariantCulture));
        Assert.True(second.Headers.CacheControl?.NoStore);
    }

    /// <summary>
    /// 0 and 99999 are the two ends of the accepted range; 100000 is refused in the test below.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("7")]
    [InlineData("99999")]
    public async Task Every_atu_the_game_can_draw_is_accepted(string atu)
    {
        await using var host = await TestServerHost.StartAsync();

        using var response = await host.Client().GetAsync(Path + "?atu=" + atu);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// Several cases catch lenient parsing. "+5" decodes to a space and a 5, which number parsing
    /// may trim, and the full-width digit passes char.IsDigit. The 32-digit value overflows even a
    /// long, and must give 400 rather than a server error. In the repeated case both values are
    /// valid alone, so the repetition itself is what is refused.
    /// </summary>
    [Theory]
    [InlineData("")] // missing
    [InlineData("?atu=")] // empty
    [InlineData("?atu=-1")] // negative
    [InlineData("?atu=100000")] // one past the range
    [InlineData("?atu=abc")] // not a number
    [InlineData("?atu=12a")]
    [InlineData("?atu=1.5")]
    [InlineData("?atu=+5")] // a sign, or a space once decoded
    [InlineData("?atu=%205")] // leading space
    [InlineData("?atu=%EF%BC%95")] // a full-width digit
    [InlineData("?atu=99999999999999999999999999999999")] // huge
    [InlineData("?atu=1&atu=2")] // repeated
    [InlineData("?other=1")]
    public async Task A_bad_atu_gets_400_with_no_body(string query)
    {
        await using var host = await TestServerHost.StartAsync();

        using var response = await host.Client().GetAsync(Path + query);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }
}
