/*
 * Sends GETs and form POSTs through one shared HttpClient and hands each back at once as a call
 * that is polled for its result. Constructing the call starts Run, which waits for Http.Ready,
 * sends, reads the body under a size limit and turns exceptions into an error text. Run writes the
 * headers and error fields before its task completes, and the readers check the task first, so
 * they see finished values without a lock.
 */
namespace Kordavo.Engine;

/// <summary>The real client over <see cref="HttpClient"/>; requests run off the main thread.</summary>
public sealed class SystemHttpClient : IHttpClient
{
    // Redirects are not followed: an answer must come from the server asked, never from a host it points to.
    private static readonly HttpClient Shared = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>Answers larger than this are refused: the game's answers are small.</summary>
    public const int MaxBodyBytes = 1 << 20;

    public HttpCall Get(string url) => new TaskCall(url, ct => Shared.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, ct));

    public HttpCall PostForm(string url, IReadOnlyDictionary<string, string> form) =>
        new TaskCall(url, ct => Shared.PostAsync(url, new FormUrlEncodedContent(form), ct));

    private sealed class TaskCall : HttpCall
    {
        /// <summary>
        /// Initialised before the constructor body, because Run uses its token as soon as it
        /// starts.
        /// </summary>
        private readonly CancellationTokenSource cancel = new();
        private readonly Task<(int Status, string Text)> task;
        private Dictionary<string, string>? headers;
        private string? error;

        public TaskCall(string url, Func<CancellationToken, Task<HttpResponseMessage>> send)
        {
            Url = url;
            task = Run(send);
        }

        private async Task<(int, string)> Run(Func<CancellationToken, Task<HttpResponseMessage>> send)
        {
            try
            {
                var ready = Http.Ready;
                if (!ready.IsCompleted) await ready.WaitAsync(cancel.Token).ConfigureAwait(false);
                using var response = await send(cancel.Token).ConfigureAwait(false);
                var bytes = await ReadLimited(response, cancel.Token).ConfigureAwait(false);
                headers = response.Headers.ToDictionary(h => h.Key, h => h.Value.FirstOrDefault() ?? "", StringComparer.OrdinalIgnoreCase);
                // An HTTP error status is still an answer: a 404 gives Status 404 with its body
                // and a null Error.
                return ((int)response.StatusCode, System.Text.Encoding.UTF8.GetString(bytes));
            }
            catch (Exception e)
            {
                // Catching here keeps the task from faulting, so a failed or aborted call reads as
                // status 0, empty text and this message.
                error = e.Message;
                return (0, "");
            }
        }

        private static async Task<byte[]> ReadLimited(HttpResponseMessage response, CancellationToken ct)
        {
            await using var stream = await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[8192];
            int read;
            while ((read = await stream.ReadAsync(chunk, ct).ConfigureAwait(false)) > 0)
            {
                // Checked before writing, so the buffer stays within the limit: exactly 1,048,576
                // bytes pass, one more throws and fails the call.
                if (buffer.Length + read > MaxBodyBytes) throw new InvalidDataException("answer too large");
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }

        public override bool IsCompleted => task.IsCompleted;

        public override string? Header(string name) =>
            task.IsCompletedSuccessfully && headers != null && headers.TryGetValue(name, out var value) ? value : null;

        public override string Text => task.IsCompletedSuccessfully ? task.Result.Text : "";

        public override int Status => task.IsCompletedSuccessfully ? task.Result.Status : 0;

        public override string? Error => task.IsCompleted ? error : null;

        /// <summary>
        /// Only signals the token; the call completes once Run observes it, and a finished call
        /// keeps its result.
        /// </summary>
        public override void Abort() => cancel.Cancel();
    }
}
