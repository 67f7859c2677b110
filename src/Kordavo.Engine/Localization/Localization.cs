namespace Kordavo.Engine;

/// <summary>
/// The localisation table: one text table per language (key → text), a current language,
/// English as the fallback key by key, and the key itself when even English lacks a text.
/// Everything runs on the main thread, like the rest of the engine.
/// </summary>
public static class Localization
{
    /// <summary>The language whose table fills the gaps of every other one.</summary>
    public const string Fallback = "English";

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static string language = Fallback;

    /// <summary>Raised after <see cref="Language"/> changes, with the new name, so labels can refresh.</summary>
    public static event Action<string>? LanguageChanged;

    /// <summary>The current language by name ("English", "Portuguese", …); a name without a table reads English.</summary>
    public static string Language
    {
        get => language;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            if (string.Equals(language, value, StringComparison.Ordinal)) return;
            language = value;
            LanguageChanged?.Invoke(value);
        }
    }

    /// <summary>The languages that have a table, in no particular order.</summary>
    public static IReadOnlyCollection<string> Languages => Tables.Keys.ToArray();

    /// <summary>Replaces the table of <paramref name="name"/> with a copy of <paramref name="texts"/>.</summary>
    public static void Load(string name, IReadOnlyDictionary<string, string> texts)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(texts);
        var table = new Dictionary<string, string>(texts.Count, StringComparer.Ordinal);
        foreach (var (key, text) in texts)
            table[key] = text ?? throw new ArgumentException($"text of \"{key}\" is null", nameof(texts));
        Tables[name] = table;
        ReportedMissing.Clear();
    }

    /// <summary>Loads a table from a flat JSON object of strings; a bad document throws and changes nothing.</summary>
    public static void LoadJson(string name, string json) => Load(name, LocalizationJson.Parse(json));

    /// <summary>Whether <see cref="Get"/> finds a text for the key, in the current language or in English.</summary>
    public static bool Has(string key) => Find(language, key) != null || Find(Fallback, key) != null;

    /// <summary>The text of the key in the current language, else in English, else the key itself.</summary>
    public static string Get(string key) => GetIn(language, key);

    /// <summary>The text of the key in a given language (the language page shows each name in its own tongue).</summary>
    public static string GetIn(string name, string key)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0) return "";
        var text = Find(name, key) ?? Find(Fallback, key);
        if (text != null) return text;
        // Logged once per key: a raw key on screen is a missing English text, which translators must hear about.
        if (ReportedMissing.Add(key)) Log.Write("LOCALIZATION MISSING: " + key);
        return key;
    }

    /// <summary>Forgets every table and returns to English (a fresh start, and test isolation).</summary>
    public static void Reset()
    {
        Tables.Clear();
        ReportedMissing.Clear();
        language = Fallback;
    }

    // An empty text counts as missing, so a half-done translation shows English rather than a blank button.
    private static string? Find(string name, string key) =>
        Tables.TryGetValue(name, out var table) && table.TryGetValue(key, out var text) && text.Length > 0 ? text : null;
}
