namespace Kordavo.Desktop.Commands;

/// <summary>
/// What a command accepts, read from its usage line, so that the line shown to the player and the arguments
/// taken are one and the same: "NAME ARGS   description", where ARGS holds words ("N", "KEY"), flags
/// ("[--preview]") and options with a value ("--out FILE.wav", "[--frames 1..2000]").
/// </summary>
public sealed class CommandSyntax
{
    private readonly HashSet<string> valueOptions = new(StringComparer.Ordinal);
    private readonly HashSet<string> flags = new(StringComparer.Ordinal);

    private CommandSyntax(string name, string text, string description)
    {
        Name = name;
        Text = text;
        Description = description;
    }

    public string Name { get; }

    /// <summary>The name and its arguments ("song chart N --difficulty D").</summary>
    public string Text { get; }

    public string Description { get; }

    /// <summary>How many words may stand outside the options ("save-set KEY TYPE VALUE": three).</summary>
    public int Words { get; private set; }

    public IReadOnlyCollection<string> ValueOptions => valueOptions;

    public IReadOnlyCollection<string> Flags => flags;

    /// <summary>Every option the command takes, sorted.</summary>
    public IEnumerable<string> Options => valueOptions.Concat(flags).Order(StringComparer.Ordinal);

    /// <summary>Reads a command's usage line; it must start with the command's name.</summary>
    public static CommandSyntax Of(ICliCommand command)
    {
        var usage = command.Usage;
        var gap = usage.IndexOf("   ", StringComparison.Ordinal);
        var text = (gap >= 0 ? usage[..gap] : usage).Trim();
        var description = gap >= 0 ? usage[gap..].Trim() : "";
        if (text != command.Name && !text.StartsWith(command.Name + " ", StringComparison.Ordinal))
            throw new InvalidOperationException($"the usage of '{command.Name}' must start with its name: {usage}");
        var syntax = new CommandSyntax(command.Name, text, description);
        var tokens = text[command.Name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            var token = tokens[i];
            var core = token.TrimStart('[').TrimEnd(']');
            if (!core.StartsWith("--", StringComparison.Ordinal))
            {
                syntax.Words++;
                continue;
            }
            // An option is followed by its value unless its bracket closes on it or another option follows.
            var takesValue = !token.EndsWith(']') && i + 1 < tokens.Length && !tokens[i + 1].TrimStart('[').StartsWith("--", StringComparison.Ordinal);
            if (takesValue)
            {
                syntax.valueOptions.Add(core);
                i++;
            }
            else
            {
                syntax.flags.Add(core);
            }
        }
        return syntax;
    }

    /// <summary>What is wrong with the arguments after the name (an unknown option, a missing value, a word too many); null when nothing.</summary>
    public string? Check(IReadOnlyList<string> args)
    {
        var words = 0;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (valueOptions.Contains(a))
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return $"{a} needs a value";
                i++;
                continue;
            }
            if (flags.Contains(a)) continue;
            if (IsOption(a)) return $"unknown option '{a}'";
            if (++words > Words) return Words == 0 ? $"'{a}' is not an option" : $"unexpected argument '{a}'";
        }
        return null;
    }

    /// <summary>"--name" or "-x", but not a negative number.</summary>
    private static bool IsOption(string a) =>
        a.StartsWith("--", StringComparison.Ordinal) || (a.Length > 1 && a[0] == '-' && !char.IsDigit(a[1]) && a[1] != '.');
}
