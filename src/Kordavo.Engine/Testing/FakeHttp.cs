/*
 * Answers requests from a test's delegate without a network: the handler runs inside the get or
 * post, and the returned call keeps the answer and the time it falls due. Nothing is scheduled;
 * the call compares the engine clock with that time whenever it is read.
 */
namespace Kordavo.Engine.Testing;

/// <summary>
/// An HTTP client for tests. Each request is answered by <see cref="Handler"/> with a body and a delay in
/// engine real time (seconds after the request was made); a null answer never completes.
/// </summary>
public sealed class FakeHttp : IHttpClient
{
    public readonly record struct Answer(string Body, float DelaySeconds, int Status = 200, IReadOnlyDictionary<string, string>? Headers = null);

    /// <summary>
    /// The second argument is the form, null for a get.
    /// </summary>
    public Func<string, IReadOnlyDictionary<string, string>?, Answer?> Handler { get; set; } = (_, _) => new Answer("", 0);

    public List<string> Requests { get; } = new();

    public HttpCall Get(string url) => Make(url, null);

    public HttpCall PostForm(string url, IReadOnlyDictionary<string, string> form) => Make(url, form);

    private FakeCall Make(string url, IReadOnlyDictionary<string, string>? form)
    {
        // Recorded before the handler runs, so a handler that throws still leaves its url listed.
        Requests.Add(url);
        var answer = Handler(url, form);
        return new FakeCall(url, answer, Time.realtimeSinceStartupAsDouble);
    }

    private sealed class FakeCall : HttpCall
    {
        private readonly Answer? answer;
        private readonly double due;
        private bool aborted;

        public FakeCall(string url, Answer? answer, double sentAt)
        {
            Url = url;
            this.answer = answer;
            due = answer is { } a ? sentAt + a.DelaySeconds : double.MaxValue;
        }

        /// <summary>
        /// An abort completes even a call that has no answer; the tolerance keeps clock rounding
        /// from delaying completion by a frame.
        /// </summary>
        public override bool IsCompleted => aborted || Time.realtimeSinceStartupAsDouble >= due - 1e-9;

        public override string Text => IsCompleted && !aborted && answer is { } a ? a.Body : "";

        /// <summary>
        /// Reads 0 while pending and after an abort, even one made once the answer was due.
        /// </summary>
        public override int Status => IsCompleted && !aborted && answer is { } a ? a.Status : 0;

        public override string? Error => aborted ? "aborted" : null;

        public override string? Header(string name)
        {
            if (!IsCompleted || aborted || answer is not { Headers: { } h }) return null;
            // Scans because the dictionary's own comparer may be case-sensitive.
            foreach (var (key, value) in h)
                if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return value;
            return null;
        }

        public override void Abort() => aborted = true;
    }
}
