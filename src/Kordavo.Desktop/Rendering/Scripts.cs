namespace Kordavo.Desktop.Rendering;

/// <summary>The code points the fonts are loaded with, and which script a code point belongs to.</summary>
public static class Scripts
{
    /// <summary>Latin (with Latin-1, Extended-A/B and Vietnamese), combining marks, Cyrillic and common symbols.</summary>
    public static int[] LatinCodepoints()
    {
        var list = new List<int>();
        Add(list, 0x20, 0x7E);
        Add(list, 0xA0, 0x24F);
        Add(list, 0x300, 0x36F);
        Add(list, 0x400, 0x4FF);
        Add(list, 0x1EA0, 0x1EF9);
        Add(list, 0x2010, 0x2027);
        Add(list, 0x2030, 0x203A);
        Add(list, 0x2190, 0x2193);
        list.AddRange(new[] { 0x20AC, 0x2122, 0x2026, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715 });
        return list.Distinct().ToArray();
    }

    /// <summary>Devanagari, the joiners and the digits and punctuation its lines share.</summary>
    public static int[] DevanagariCodepoints()
    {
        var list = new List<int>();
        Add(list, 0x20, 0x7E);
        Add(list, 0x900, 0x97F);
        list.AddRange(new[] { 0x200C, 0x200D, 0x25CC });
        return list.ToArray();
    }

    public static bool IsDevanagari(int cp) => cp is >= 0x900 and <= 0x97F;

    private static void Add(List<int> list, int from, int to)
    {
        for (var c = from; c <= to; c++) list.Add(c);
    }
}
