using Kordavo.Desktop.Commands;
using Kordavo.Desktop.Hosting;
using Kordavo.Desktop.Scripting;
using Kordavo.Engine;

var found = CommandLine.Find(args);
if (found is { } hit) return hit.Command.Run(hit.Arguments);

var (options, error) = DesktopOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"Kordavo: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    foreach (var c in CommandLine.All) Console.WriteLine($"  {c.Name,-22}  {c.Usage}");
    return 0;
}

// Saves and preferences live in the data folder of this run (the user's own unless --data-dir is given).
AppPaths.Configure(options.DataDir);
using var log = new FileLog(DataFolder.Resolve(options.DataDir));
ScriptRunner? script = null;
if (options.Script != null)
{
    try
    {
        var steps = ScriptParser.Parse(File.ReadAllText(options.Script));
        script = new ScriptRunner(steps, new SceneScriptWorld(), Console.WriteLine);
    }
    catch (Exception e) when (e is ScriptError or IOException or UnauthorizedAccessException)
    {
        Log.Write($"{options.Script}: {e.Message}");
        return 2;
    }
}

var session = new GameSession(options, script);
try
{
    return options.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
}
catch (ScriptError e)
{
    Log.Write($"{options.Script}: {e.Message}");
    return 2;
}
