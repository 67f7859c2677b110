using System.Text;

namespace Kordavo.Engine.UI;

/// <summary>
/// Inline colour markup of label text: "[RRGGBB]" (or "[RRGGBBAA]") starts a colour, "[-]" goes back to the
/// colour before it. A "[-]" with no colour open is dropped; a colour left open runs to the end; any other
/// bracket is plain text.
/// </summary>
public static class LabelMarkup
{
    private static readonly List<MarkupSpan> ScratchSpans = new();
    private static readonly StringBuilder ScratchText = new();
    private static readonly List<(bool Has, Color Color)> Stack = new();

    /// <summary>The text split into runs of one colour each, markup removed; empty runs are left out.</summary>
    public static IReadOnlyList<MarkupRun> Parse(string text)
    {
        Scan(text, ScratchText, ScratchSpans);
        var plain = ScratchText.ToString();
        var runs = new List<MarkupRun>(ScratchSpans.Count);
        foreach (var s in ScratchSpans) runs.Add(new MarkupRun(plain.Substring(s.Start, s.Length), s.HasColor ? s.Color : null));
        return runs;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        Scan(text, ScratchText, ScratchSpans);
        return ScratchText.ToString();
    }

    /// <summary>Writes the markup-free text into <paramref name="plain"/> and its colour spans into <paramref name="spans"/>.</summary>
    internal static void Scan(string text, StringBuilder plain, List<MarkupSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        Stack.Clear();
        var has = false;
        var color = default(Color);
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']')
                {
                    if (Stack.Count > 0)
                    {
                        (has, color) = Stack[^1];
                        Stack.RemoveAt(Stack.Count - 1);
                    }
                    i += 3;
                    continue;
                }
                if (TryColorTag(text, i, out var tagColor, out var tagLength))
                {
                    Stack.Add((has, color));
                    has = true;
                    color = tagColor;
                    i += tagLength;
                    continue;
                }
            }
            if (ch != '\r') Append(plain, spans, ch, has, color);
            i++;
        }
    }

    private static void Append(StringBuilder plain, List<MarkupSpan> spans, char ch, bool has, Color color)
    {
        var at = plain.Length;
        plain.Append(ch);
        if (spans.Count > 0)
        {
            var last = spans[^1];
            if (last.HasColor == has && (!has || last.Color == color) && last.Start + last.Length == at)
            {
                spans[^1] = last with { Length = last.Length + 1 };
                return;
            }
        }
        spans.Add(new MarkupSpan(at, 1, has, color));
    }

    private static bool TryColorTag(string text, int open, out Color color, out int length)
    {
        color = default;
        length = 0;
        foreach (var digits in (ReadOnlySpan<int>)[6, 8])
        {
            var close = open + 1 + digits;
            if (close >= text.Length || text[close] != ']') continue;
            var hex = text.AsSpan(open + 1, digits);
            if (!IsHex(hex) || !Color.TryParseHex(hex, out color)) continue;
            length = digits + 2;
            return true;
        }
        return false;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
