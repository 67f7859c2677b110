/*
 * Turns the argument list into an exit code along one of two paths. Leading words that name a
 * command select it, and its arguments are checked against its own usage line before it runs;
 * anything else is parsed as options of the game. The game path opens the log, loads the script,
 * prepares startup, hosts the session with or without a window, and then closes the save store and
 * the startup object even when the host throws.
 */
using Kordavo.Desktop.Hosting;
using Kordavo.Desktop.Scripting;
using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>The executable's command line: a command ("play", "song chart", ...) or the game with its options.</summary>
public static class Cli
{
    public const string Program = "Kordavo";

    public static int Run(string[] args)
    {
        // Commands are tried before the options: "play --song 3" runs play with "--song 3", while
        // an empty argument list matches no command and goes on to the options.
        if (CommandLine.Find(args) is { } hit) return RunCommand(hit.Command, hit.Arguments);

        var (options, error) = DesktopOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"{Program}: {error} ('{Program} --help' lists the options and commands)");
            return ExitCodes.BadUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(Help());
            return ExitCodes.Done;
        }
        return RunGame(options);
    }

    /// <summary>The options, then the commands with their arguments.</summary>
    public static string Help()
    {
        var w = new StringWriter();
        w.WriteLine(DesktopOptions.Usage);
        w.WriteLine("Commands:");
        foreach (var c in CommandLine.All.Where(c => !c.Hidden))
        {
            var syntax = CommandSyntax.Of(c);
            w.WriteLine($"  {syntax.Text}");
            if (syntax.Description.Length > 0) w.WriteLine($"      {syntax.Description}");
        }
        w.Write(ExitCodeHelp);
        return w.ToString();
    }

    public const string ExitCodeHelp = """
        Exit codes: 0 done (a match ended, whatever its result), 1 the window could not be opened (or a command failed),
          2 bad command line or script, 3 a headless match stopped before it ended, 4 a script's expect or waitfor failed.
        """;

    // Every command refuses what its usage line does not name, with one line and code 2.
    private static int RunCommand(ICliCommand command, string[] args)
    {
        var syntax = CommandSyntax.Of(command);
        // Looked for anywhere and ahead of the check, so help is answered even beside arguments
        // the check would refuse.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine($"Usage: {Program} {syntax.Text}");
            if (syntax.Description.Length > 0) Console.WriteLine("  " + syntax.Description);
            return ExitCodes.Done;
        }
        if (syntax.Check(args) is { } error) return CommandLine.Refuse(command, error);
        return command.Run(args);
    }

    private static int RunGame(DesktopOptions options)
    {
        using var log = new FileLog(DataFolder.Resolve(options.DataDir));
        ScriptRunner? script = null;
        // Loaded before startup is prepared, so a script that does not load returns 2 with only
        // the log to dispose.
        if (options.Script != null && (script = ScriptFile.Load(options.Script)) == null) return ExitCodes.BadUsage;
        var startup = GameStartup.Prepare(options);
        try
        {
            var session = new GameSession(options, script);
            var code = options.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
            return ScriptFile.Outcome(options.Script, session.ScriptFailure, code);
        }
        finally
        {
            // Folds the write-ahead log back into the save so the file on disk is whole.
            SaveStore.Close();
            // Blocks because this method is synchronous; the log, disposed on leaving the method,
            // outlasts this step.
            startup.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
