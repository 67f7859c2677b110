using Kordavo.Engine;

namespace Kordavo.Desktop.Hosting;

/// <summary>Sends the game's log to standard error and to "kordavo.log" in the data folder.</summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "kordavo.log";

    private readonly List<IDisposable> sinks = new();
    private StreamWriter? file;

    public FileLog(string dataDir)
    {
        sinks.Add(Log.AddSink(line => Console.Error.WriteLine(line)));
        try
        {
            Directory.CreateDirectory(dataDir);
            file = new StreamWriter(Path.Combine(dataDir, FileName), append: false) { AutoFlush = true };
            var writer = file;
            sinks.Add(Log.AddSink(line =>
            {
                lock (writer) writer.WriteLine(line);
            }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The log file could not be opened in {dataDir}: {e.Message}");
        }
    }

    public void Dispose()
    {
        foreach (var s in sinks) s.Dispose();
        sinks.Clear();
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk can refuse the log's last lines; the game must still end normally.
            Console.Error.WriteLine($"The log file could not be finished: {e.Message}");
        }
        file = null;
    }
}
