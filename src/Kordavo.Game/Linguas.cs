namespace Kordavo.Game;

/// <summary>The game's languages, the start-up normalisation of "lingua" and the first-start choice from the device.</summary>
public static class Linguas
{
    public const string Padrao = "English";

    public static IReadOnlyList<string> DoJogo { get; } =
    [
        "English", "Portuguese", "Spanish", "French", "German", "Italian", "Indonesian",
        "Russian", "Dutch", "Turkish", "Malay", "Hindi", "Vietnamese",
    ];

    // ISO 639-1 codes of the device locale; "in" is the old code some systems still report for Indonesian.
    private static readonly Dictionary<string, string> PorCodigo = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["pt"] = "Portuguese",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["de"] = "German",
        ["it"] = "Italian",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["ru"] = "Russian",
        ["nl"] = "Dutch",
        ["tr"] = "Turkish",
        ["hi"] = "Hindi",
        ["vi"] = "Vietnamese",
        ["ms"] = "Malay",
    };

    /// <summary>A stored "lingua" as used at start: one of the game's languages unchanged, anything else English.</summary>
    public static string Normaliza(string? guardada) =>
        guardada != null && DoJogo.Contains(guardada, StringComparer.Ordinal) ? guardada : Padrao;

    /// <summary>The first-start language for a device locale ("pt-BR", "pt_BR.UTF-8", "tr") or a language name ("Hindi").</summary>
    public static string DaLinguaDoSistema(string? sistema)
    {
        if (string.IsNullOrWhiteSpace(sistema)) return Padrao;
        var nome = DoJogo.FirstOrDefault(l => string.Equals(l, sistema.Trim(), StringComparison.OrdinalIgnoreCase));
        if (nome != null) return nome;
        var codigo = sistema.Trim().Split('.', '@')[0].Split('-', '_')[0];
        return PorCodigo.TryGetValue(codigo, out var lingua) ? lingua : Padrao;
    }
}
