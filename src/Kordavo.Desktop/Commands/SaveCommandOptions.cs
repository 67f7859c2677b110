using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>The options of the save commands ("--data-dir DIR", "--file NAME", …) and the words left over.</summary>
internal sealed record SaveCommandOptions(IReadOnlyDictionary<string, string> Options, IReadOnlyList<string> Words, string? Error)
{
    public string? DataDir => Options.GetValueOrDefault("--data-dir");

    public string File => Options.GetValueOrDefault("--file") ?? SaveStore.DefaultFile;

    public static SaveCommandOptions Parse(string[] args, params string[] moreOptions)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var words = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var known = args[i] is "--data-dir" or "--file" || moreOptions.Contains(args[i]);
            if (!known) { words.Add(args[i]); continue; }
            if (i + 1 >= args.Length) return new SaveCommandOptions(options, words, $"{args[i]} needs a value");
            options[args[i]] = args[++i];
        }
        return new SaveCommandOptions(options, words, null);
    }

    /// <summary>The data folder the command works in (the user's own unless --data-dir is given).</summary>
    public string Folder()
    {
        AppPaths.Configure(DataDir);
        return AppPaths.DataFolder;
    }
}
