using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Test helper for the durability test: saves numbered entries in a loop and prints each number
/// only after its save call returned, until it is killed or has written --count entries.
/// </summary>
internal sealed class SaveCrashChildCommand : ICliCommand
{
    public string Name => "save-crash-child";

    public bool Hidden => true;

    public string Usage => "save-crash-child --data-dir DIR [--start N] [--count N]   (test helper) save entries until killed";

    public int Run(string[] args)
    {
        var options = SaveCommandOptions.Parse(args, "--start", "--count");
        if (options.Error != null || options.DataDir == null) return 2;
        var start = int.Parse(options.Options.GetValueOrDefault("--start", "0"), CultureInfo.InvariantCulture);
        var count = int.Parse(options.Options.GetValueOrDefault("--count", "100000"), CultureInfo.InvariantCulture);
        using var files = new SaveFiles(options.Folder());
        for (var i = start; i < start + count; i++)
        {
            var (type, value) = CrashChildValues.For(i);
            SaveValueText.Save(files, CrashChildValues.Key(i), type, value, options.File);
            files.Save(CrashChildValues.Counter, i, options.File);
            Console.Out.WriteLine(i);
        }
        return 0;
    }
}
