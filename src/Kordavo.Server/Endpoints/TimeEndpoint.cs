using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Primitives;

namespace Kordavo.Server.Endpoints;

/// <summary>
/// The trusted clock: GET /TQ/tempoTQ-1-0.php?atu=N answers the server's UTC date and time as
/// plain text in the invariant format "yyyy-MM-dd HH:mm:ss" (for example "2026-12-22 23:41:07").
/// There is no zone designator on purpose: the game parses the text with the invariant culture
/// and no styles, and a trailing "Z" would make that parse convert the time to the device's zone.
/// </summary>
internal static class TimeEndpoint
{
    public const string Path = "/TQ/tempoTQ-1-0.php";
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The game draws atu from 0..99999, so at most five decimal digits.</summary>
    private const int MaxAtuDigits = 5;

    public static void Map(IEndpointRouteBuilder endpoints) => endpoints.MapGet(Path, Answer);

    internal static IResult Answer(HttpContext context, TimeProvider clock)
    {
        if (!IsValidAtu(context.Request.Query["atu"])) return Results.StatusCode(StatusCodes.Status400BadRequest);
        // A cached time would be a wrong time.
        context.Response.Headers.CacheControl = "no-store";
        var now = clock.GetUtcNow().UtcDateTime;
        return Results.Text(now.ToString(Format, CultureInfo.InvariantCulture), "text/plain", Encoding.UTF8);
    }

    internal static bool IsValidAtu(StringValues values)
    {
        if (values.Count != 1) return false;
        var text = values[0];
        if (string.IsNullOrEmpty(text) || text.Length > MaxAtuDigits) return false;
        foreach (var c in text)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }
}
