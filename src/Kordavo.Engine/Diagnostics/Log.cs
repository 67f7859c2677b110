namespace Kordavo.Engine;

/// <summary>
/// The game's log: plain lines without levels. Hosts attach sinks (standard error, a file);
/// tests attach a <see cref="LogCapture"/> and read what was written.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<string>> Sinks = new();

    public static void Write(string line)
    {
        Action<string>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try { sink(line); }
            catch (Exception) { /* a broken sink must never take the game down */ }
        }
    }

    public static IDisposable AddSink(Action<string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Removal(sink);
    }

    private sealed class Removal(Action<string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Sinks.Remove(sink);
        }
    }
}

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();
    private readonly IDisposable registration;

    public LogCapture() => registration = Log.AddSink(Add);

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    private void Add(string line)
    {
        lock (lines) lines.Add(line);
    }

    public void Dispose() => registration.Dispose();
}
