/*
 * Prints one save file to standard output as tab-separated text and sends messages to standard
 * error. Run parses the arguments, opens the folder with backups off, checks that the file exists,
 * and hands each key, type and value to SaveValueText. The exit code is 2 for a bad command line
 * or argument, 1 for a missing file or a store error.
 */
using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>Prints every entry of a save file, one "key TAB type TAB value" line per key, sorted by key.</summary>
public sealed class SaveDumpCommand : ICliCommand
{
    public string Name => "save-dump";

    public string Usage => "save-dump [--data-dir DIR] [--file NAME]   print the entries of a save file";

    public int Run(string[] args)
    {
        var options = SaveCommandOptions.Parse(args);
        if (options.Error != null || options.Words.Count != 0)
        {
            Console.Error.WriteLine(options.Error ?? $"unexpected argument {options.Words[0]}");
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        try
        {
            using var files = new SaveFiles(options.Folder(), keepBackups: false);
            if (!files.FileExists(options.File))
            {
                Console.Error.WriteLine($"no save file {options.File} in {files.Folder}");
                return 1;
            }
            // Ordinal order compares character codes, so it is the same under every system
            // culture: "B" comes before "a".
            foreach (var entry in files.Entries(options.File).OrderBy(e => e.Key, StringComparer.Ordinal))
                Console.Out.WriteLine($"{SaveValueText.Escape(entry.Key)}\t{SaveValueText.Name(entry.Type)}\t{SaveValueText.Format(entry.Type, entry.Value)}");
            return 0;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        catch (SaveStoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
