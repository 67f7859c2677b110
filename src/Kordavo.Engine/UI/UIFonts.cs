namespace Kordavo.Engine.UI;

/// <summary>
/// Font redirection: labels name a reference font ("fonteReferencia50") and one switch points it at a concrete
/// font for the current language, restyling every label. Names without a redirect stand for themselves.
/// </summary>
public static class UIFonts
{
    private const int MaxHops = 8;
    private static readonly Dictionary<string, string> Redirects = new(StringComparer.Ordinal);

    /// <summary>Makes labels that name <paramref name="reference"/> use <paramref name="target"/>.</summary>
    public static void Redirect(string reference, string target)
    {
        if (Redirects.TryGetValue(reference, out var old) && old == target) return;
        if (reference == target) Redirects.Remove(reference);
        else Redirects[reference] = target;
        TextMeasurement.Version++;
    }

    /// <summary>The concrete font a name stands for after following redirects (a cycle stops where it repeats).</summary>
    public static string Resolve(string font)
    {
        var name = font;
        for (var i = 0; i < MaxHops && Redirects.TryGetValue(name, out var next); i++) name = next;
        return name;
    }

    internal static void Reset()
    {
        if (Redirects.Count == 0) return;
        Redirects.Clear();
        TextMeasurement.Version++;
    }
}
