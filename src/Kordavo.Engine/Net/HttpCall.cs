namespace Kordavo.Engine;

/// <summary>
/// One HTTP request in flight. Routines wait on it with <c>yield return call;</c>; the result is read on the
/// main thread once <see cref="IsCompleted"/> is true. A failure (no network, refused, timed out) completes
/// the call with an <see cref="Error"/> and an empty <see cref="Text"/>.
/// </summary>
public abstract class HttpCall : IAwaitable
{
    public abstract bool IsCompleted { get; }

    /// <summary>The response body as text; empty until completed or when the call failed.</summary>
    public abstract string Text { get; }

    /// <summary>The HTTP status, 0 when no answer arrived.</summary>
    public abstract int Status { get; }

    /// <summary>Why the call failed, or null.</summary>
    public abstract string? Error { get; }

    public string Url { get; protected init; } = "";

    /// <summary>A response header's value once completed (the first one when sent several times), or null.</summary>
    public virtual string? Header(string name) => null;

    /// <summary>Gives up on the call (its result becomes a failure).</summary>
    public abstract void Abort();
}

/// <summary>Sends the game's requests: plain GETs and form POSTs with text answers.</summary>
public interface IHttpClient
{
    HttpCall Get(string url);

    HttpCall PostForm(string url, IReadOnlyDictionary<string, string> form);
}

/// <summary>The game's HTTP access point: the client in use and the base address of the game's server.</summary>
public static class Http
{
    private static readonly IHttpClient SystemClient = new SystemHttpClient();

    /// <summary>The client the game uses; tests install a fake, and an engine reset puts the system's back.</summary>
    public static IHttpClient Client { get; set; } = SystemClient;

    internal static void Reset()
    {
        Client = SystemClient;
        Ready = Task.CompletedTask;
    }

    /// <summary>
    /// Requests of the system client wait for this before they are sent: the game's own server may still be
    /// starting off the main thread, and a request made meanwhile should be answered, not refused.
    /// </summary>
    public static Task Ready { get; set; } = Task.CompletedTask;

    /// <summary>Base address of the game's server, without a trailing slash (for example "http://127.0.0.1:5080").</summary>
    public static string BaseUrl { get; set; } = "http://127.0.0.1:5080";

    public static string Url(string pathAndQuery) => BaseUrl.TrimEnd('/') + pathAndQuery;
}
