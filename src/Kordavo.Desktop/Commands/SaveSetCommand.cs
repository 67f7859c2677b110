using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>Writes one entry into a save file, with the types and text forms that save-dump prints.</summary>
public sealed class SaveSetCommand : ICliCommand
{
    public string Name => "save-set";

    public string Usage => $"save-set KEY TYPE VALUE [--data-dir DIR] [--file NAME] [--seed N]   write one entry (TYPE: {SaveValueText.TypeNames})";

    public int Run(string[] args)
    {
        var options = SaveCommandOptions.Parse(args, "--seed");
        if (options.Error != null || options.Words.Count != 3) return Refuse(options.Error ?? "save-set needs KEY, TYPE and VALUE");
        if (!SaveValueText.TryUnescape(options.Words[0], out var key)) return Refuse($"bad escape in key {options.Words[0]}");
        if (!SaveValueText.TryParseType(options.Words[1], out var type)) return Refuse($"unknown type {options.Words[1]} (one of {SaveValueText.TypeNames})");
        if (!SaveValueText.TryParse(type, options.Words[2], out var value)) return Refuse($"not a {SaveValueText.Name(type)} value: {options.Words[2]}");
        int? seed = null;
        if (options.Options.GetValueOrDefault("--seed") is { } seedText)
        {
            if (!int.TryParse(seedText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)) return Refuse("--seed is a whole number");
            seed = n;
        }
        try
        {
            var folder = options.Folder();
            if (options.File == SaveStore.DefaultFile) FirstValues(folder, seed);
            using var files = new SaveFiles(folder);
            SaveValueText.Save(files, key, type, value, options.File);
            // A full or read-only disk leaves the entry in memory only: that is a failure, not a write.
            files.RetryHeld(now: true);
            if (files.HeldReason(options.File) is { } reason)
            {
                Console.Error.WriteLine($"{options.File} was not written: {reason}");
                return ExitCodes.Failed;
            }
            return 0;
        }
        catch (ArgumentException e)
        {
            return Refuse(e.Message);
        }
        catch (SaveStoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// A game save that does not exist yet starts with the first values the game itself writes at its first start,
    /// so a key set on a fresh folder changes a complete save instead of making one the game would find empty.
    /// Their draws (the guitars in use) come from the game's random source as at the game's start, so fresh folders
    /// set with the same <c>--seed</c> start alike.
    /// </summary>
    private static void FirstValues(string folder, int? seed)
    {
        using (var probe = new SaveFiles(folder, keepBackups: false))
            if (probe.FileExists(SaveStore.DefaultFile)) return;
        SaveStore.Configure(folder);
        Preferences.Configure(AppPaths.ConfigFolder);
        if (Localization.Languages.Count == 0) Kordavo.Game.Textos.Carrega();
        if (seed is { } n) Kordavo.Engine.Random.InitState(n);
        var sorteio = new System.Random(Kordavo.Engine.Random.Range(0, int.MaxValue));
        Kordavo.Game.ArquivoDeJogo.Preparar(Kordavo.Game.TabelaDeTextos.Instancia, sorteio);
        SaveStore.Close();
    }

    private int Refuse(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine("usage: " + Usage);
        return 2;
    }
}
