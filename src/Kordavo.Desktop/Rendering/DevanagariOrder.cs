namespace Kordavo.Desktop.Rendering;

/// <summary>
/// Raylib draws code points one after another without shaping. The one Devanagari rule that makes words
/// unreadable without it is the short i sign (U+093F), written after its consonant but shown before it;
/// this moves it in front of the consonant cluster it belongs to.
/// </summary>
public static class DevanagariOrder
{
    private const int ShortI = 0x093F;
    private const int Virama = 0x094D;
    private const int Nukta = 0x093C;

    public static void Reorder(List<int> cps)
    {
        for (var i = 1; i < cps.Count; i++)
        {
            if (cps[i] != ShortI) continue;
            var start = i - 1;
            if (start >= 0 && cps[start] == Nukta) start--;
            if (start < 0 || !IsConsonant(cps[start])) continue;
            // Take in earlier consonants joined by a virama (a conjunct such as "स्त").
            while (start >= 2 && cps[start - 1] == Virama && IsConsonant(cps[start - 2])) start -= 2;
            cps.RemoveAt(i);
            cps.Insert(start, ShortI);
        }
    }

    public static bool IsConsonant(int cp) => cp is >= 0x0915 and <= 0x0939 or >= 0x0958 and <= 0x095F;
}
