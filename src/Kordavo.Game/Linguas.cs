using Kordavo.Engine;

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

    /// <summary>A stored "lingua" as used at start: one of the game's languages unchanged, anything else English.</summary>
    public static string Normaliza(string? guardada) =>
        guardada != null && DoJogo.Contains(guardada, StringComparer.Ordinal) ? guardada : Padrao;

    /// <summary>The first-start language for a device locale ("pt-BR", "pt_BR.UTF-8", "tr") or a language name ("Hindi").</summary>
    public static string DaLinguaDoSistema(string? sistema) => Normaliza(SystemLanguage.FromLocale(sistema));
}
