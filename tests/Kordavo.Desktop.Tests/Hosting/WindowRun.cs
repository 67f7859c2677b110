using System.Diagnostics;
using System.Reflection;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// One run of the game in a real window, shared by the window smoke tests so that they run side by side.
///
/// How a window test joins: declare its run as a <c>static readonly WindowRun</c> field of the test class
/// (a name, a time limit, and a function that gets the run's own empty folder, writes any script there and
/// returns the game's arguments), then call <c>Run.Result()</c> in the test and look at the files in
/// <c>result.Folder</c>. The first test that asks for any result starts every declared run, a few at a time
/// (each on its own display: a private Xvfb unless DISPLAY is set), longest limit first; a test waits only for
/// its own run, and a run's time limit counts from its own start. A run without a display or a GL window skips its test (fails it when KORDAVO_REQUIRE_DISPLAY=1). The
/// folders are removed when the test process ends.
/// </summary>
public sealed class WindowRun
{
    private static readonly object DisplayGate = new();
    private static readonly Lazy<IReadOnlyDictionary<WindowRun, Task<WindowResult>>> Started = new(StartAll);
    private static readonly List<string> Folders = new();

    // Runs side by side: enough to share the cores, few enough that each keeps well inside its limit.
    private static readonly SemaphoreSlim Slots = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 8));

    private readonly Func<string, string[]> arguments;

    public WindowRun(string name, TimeSpan limit, Func<string, string[]> arguments)
    {
        Name = name;
        Limit = limit;
        this.arguments = arguments;
    }

    public string Name { get; }

    public TimeSpan Limit { get; }

    /// <summary>Waits for this run (starting every declared run the first time) and applies the skip rules.</summary>
    public WindowResult Result()
    {
        var result = Started.Value[this].GetAwaiter().GetResult();
        if (result.NoDisplay != null)
        {
            Assert.False(GameProcess.DisplayRequired, $"KORDAVO_REQUIRE_DISPLAY=1 but no display: {result.NoDisplay}");
            Skip.If(true, $"{Name} skipped: {result.NoDisplay}");
        }
        GameProcess.SkipIfNoWindow(Name, result.Code, result.Output);
        return result;
    }

    private static IReadOnlyDictionary<WindowRun, Task<WindowResult>> StartAll()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveFolders();
        var runs = typeof(WindowRun).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(f => f.FieldType == typeof(WindowRun))
            .Select(f => (WindowRun)f.GetValue(null)!)
            .OrderByDescending(r => r.Limit)
            .ToList();
        return runs.ToDictionary(r => r, r => Task.Run(async () =>
        {
            await Slots.WaitAsync();
            try
            {
                return r.Execute();
            }
            finally
            {
                Slots.Release();
            }
        }));
    }

    private WindowResult Execute()
    {
        DisplayServer? display;
        string why;
        // One Xvfb starts at a time, so two runs never pick the same free display number.
        lock (DisplayGate) display = DisplayServer.Open(out why);
        if (display == null) return new WindowResult(-1, "", "", TimeSpan.Zero, why);
        using (display)
        {
            var folder = Directory.CreateTempSubdirectory("kordavo-window-").FullName;
            lock (Folders) Folders.Add(folder);
            var took = Stopwatch.StartNew();
            var (code, output) = GameProcess.Run(display, Limit, arguments(folder));
            return new WindowResult(code, output, folder, took.Elapsed, null);
        }
    }

    private static void RemoveFolders()
    {
        lock (Folders)
        {
            foreach (var f in Folders)
            {
                try { Directory.Delete(f, recursive: true); }
                catch (IOException) { /* a leftover temp folder is harmless */ }
                catch (UnauthorizedAccessException) { }
            }
        }
    }
}

/// <summary>What a window run left: its exit code and output, and its folder with the screenshots it wrote.</summary>
public sealed record WindowResult(int Code, string Output, string Folder, TimeSpan Took, string? NoDisplay)
{
    public string File(string name) => Path.Combine(Folder, name);

    /// <summary>The run exited with 0; the message carries the game's output.</summary>
    public void AssertExitedCleanly() => Assert.True(Code == 0, $"exit code {Code} after {Took.TotalSeconds:0} s:\n{Output}");
}
