using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kordavo.Server.Hosting;

/// <summary>Unhandled errors answer a bare status code: no body, no stack trace.</summary>
internal static class ErrorResponses
{
    public static ExceptionHandlerOptions Options { get; } = new()
    {
        ExceptionHandler = _ => Task.CompletedTask,
        // Kestrel reports refused bodies (too large, malformed) as exceptions that carry their own status.
        StatusCodeSelector = exception => exception is BadHttpRequestException bad ? bad.StatusCode : StatusCodes.Status500InternalServerError,
    };
}
