using System.Reflection;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The game's texts: one JSON file per language under Dados/Textos, embedded in the assembly
/// and loaded into the localisation table at start-up.
/// </summary>
public static class Textos
{
    /// <summary>The languages of the settings screen and of the stored "lingua" preference.</summary>
    public static IReadOnlyList<string> Linguas => Kordavo.Game.Linguas.DoJogo;

    private const string Prefixo = "Kordavo.Dados.Textos.";

    /// <summary>Loads every embedded language; a bad file is logged and skipped, so English covers it.</summary>
    /// <returns>The number of languages loaded.</returns>
    public static int Carrega()
    {
        var carregadas = 0;
        foreach (var (lingua, json) in Arquivos())
        {
            try
            {
                Localization.LoadJson(lingua, json);
                carregadas++;
            }
            catch (FormatException e)
            {
                Log.Write("TEXTOS INVALIDOS EM " + lingua + ": " + e.Message);
            }
        }
        return carregadas;
    }

    /// <summary>The embedded text files by language name, as they are stored.</summary>
    internal static IReadOnlyDictionary<string, string> Arquivos()
    {
        var assembly = typeof(Textos).Assembly;
        var arquivos = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var recurso in assembly.GetManifestResourceNames())
        {
            // The resource name keeps the folder separator of the build machine ('/' or '\').
            var nome = recurso.Replace('\\', '.').Replace('/', '.');
            if (!nome.StartsWith(Prefixo, StringComparison.Ordinal) || !nome.EndsWith(".json", StringComparison.Ordinal)) continue;
            var lingua = nome[Prefixo.Length..^".json".Length];
            arquivos[lingua] = Le(assembly, recurso);
        }
        return arquivos;
    }

    private static string Le(Assembly assembly, string recurso)
    {
        using var stream = assembly.GetManifestResourceStream(recurso)!;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
