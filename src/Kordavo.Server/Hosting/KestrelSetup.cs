using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Kordavo.Server.Hosting;

/// <summary>Listening endpoint and request size limits.</summary>
internal static class KestrelSetup
{
    public static void Apply(KestrelServerOptions kestrel, ServerOptions options)
    {
        kestrel.Limits.MaxRequestBodySize = options.MaxRequestBodyBytes;
        kestrel.Limits.MaxRequestHeadersTotalSize = options.MaxRequestHeadersBytes;
        kestrel.Limits.MaxRequestLineSize = options.MaxRequestLineBytes;
        // HTTP/1.1 only: the request-line limit is what bounds the URL, and the game speaks HTTP/1.1.
        kestrel.Listen(IPAddress.Parse(options.ListenAddress), options.Port, listen => listen.Protocols = HttpProtocols.Http1);
    }
}
