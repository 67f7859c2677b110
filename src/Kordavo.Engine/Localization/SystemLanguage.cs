using System.Globalization;

namespace Kordavo.Engine;

/// <summary>
/// The language of the operating system, reported by the English names the localisation
/// table uses ("Portuguese", "Spanish", …); any language the game has no name for reads "English".
/// </summary>
public static class SystemLanguage
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["pt"] = "Portuguese",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["de"] = "German",
        ["it"] = "Italian",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian", // the old ISO code, still reported by some systems
        ["ru"] = "Russian",
        ["nl"] = "Dutch",
        ["tr"] = "Turkish",
        ["hi"] = "Hindi",
        ["vi"] = "Vietnamese",
        ["ms"] = "Malay",
    };

    /// <summary>A locale that replaces the system's one (tests, or a command-line choice); null reads the system.</summary>
    public static string? LocaleOverride { get; set; }

    /// <summary>The system language by name.</summary>
    public static string Name =>
        FromLocale(LocaleOverride ?? ReadLocale(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture));

    /// <summary>
    /// The locale that decides the language of messages: on Unix the variables LANGUAGE (its first
    /// entry), LC_ALL, LC_MESSAGES and LANG in the order gettext honours them, else the UI culture.
    /// </summary>
    public static string ReadLocale(Func<string, string?> environment, CultureInfo uiCulture)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(uiCulture);
        var locale = First(environment, "LC_ALL", "LC_MESSAGES", "LANG");
        // LANGUAGE is a priority list that gettext ignores while the locale is unset or the plain "C" one.
        var list = environment("LANGUAGE");
        if (!string.IsNullOrWhiteSpace(list) && locale != null && !IsPlain(locale))
        {
            var first = list.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (first != null) return first;
        }
        return locale ?? uiCulture.Name;
    }

    /// <summary>Maps a locale ("pt_BR.UTF-8", "es", "de-DE@euro") or a language name to a language name.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Localization.Fallback;
        var code = locale.Trim();
        var cut = code.IndexOfAny(['.', '@', '_', '-']);
        if (cut >= 0) code = code[..cut];
        if (Names.TryGetValue(code, out var name)) return name;
        // Already a language name, for example a stored preference given as the override.
        return Names.Values.FirstOrDefault(n => string.Equals(n, locale.Trim(), StringComparison.OrdinalIgnoreCase)) ?? Localization.Fallback;
    }

    private static string? First(Func<string, string?> environment, params string[] variables)
    {
        foreach (var variable in variables)
        {
            var value = environment(variable);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return null;
    }

    private static bool IsPlain(string locale) =>
        locale == "C" || locale == "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal);
}
