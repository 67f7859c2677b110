using System.Reflection;

namespace Kordavo.Desktop.Commands;

/// <summary>Finds the command whose name words start the argument list (longest name wins).</summary>
public static class CommandLine
{
    public static IReadOnlyList<ICliCommand> All { get; } = typeof(CommandLine).Assembly.GetTypes()
        .Where(t => typeof(ICliCommand).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && t.GetConstructor(Type.EmptyTypes) != null)
        .Select(t => (ICliCommand)Activator.CreateInstance(t)!)
        .OrderBy(c => c.Name, StringComparer.Ordinal)
        .ToArray();

    public static (ICliCommand Command, string[] Arguments)? Find(string[] args)
    {
        ICliCommand? best = null;
        var bestWords = 0;
        foreach (var command in All)
        {
            var words = command.Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > args.Length || words.Length <= bestWords) continue;
            var match = true;
            for (var i = 0; i < words.Length && match; i++) match = string.Equals(words[i], args[i], StringComparison.Ordinal);
            if (!match) continue;
            best = command;
            bestWords = words.Length;
        }
        return best == null ? null : (best, args[bestWords..]);
    }

    /// <summary>Reads "--name value" from an argument list; null when absent.</summary>
    public static string? Option(string[] args, string name)
    {
        for (var i = 0; i < args.Length - 1; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }

    public static bool Flag(string[] args, string name) => Array.IndexOf(args, name) >= 0;

    /// <summary>Refuses a command line with one line on standard error naming the command and its usage; returns code 2.</summary>
    public static int Refuse(ICliCommand command, string error)
    {
        Console.Error.WriteLine($"{Cli.Program} {command.Name}: {error} (usage: {Cli.Program} {CommandSyntax.Of(command).Text})");
        return ExitCodes.BadUsage;
    }
}
