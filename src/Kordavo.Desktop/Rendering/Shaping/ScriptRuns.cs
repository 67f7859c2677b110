namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>
/// Splits a line into runs for the fonts: Devanagari runs (with the joiners, and the spaces between Devanagari
/// words) go to the shaper, everything else is drawn letter by letter.
/// </summary>
public static class ScriptRuns
{
    public static bool IsShaped(char c) => c is >= '\u0900' and <= '\u097F' or '\u200C' or '\u200D' or '\u25CC';

    /// <summary>The next run from <paramref name="pos"/>; false at the end of the text.</summary>
    public static bool Next(ReadOnlySpan<char> text, ref int pos, out int start, out int length, out bool shaped)
    {
        start = pos;
        length = 0;
        shaped = false;
        if (pos >= text.Length) return false;
        shaped = IsShaped(text[pos]);
        var i = pos + 1;
        while (i < text.Length)
        {
            var c = text[i];
            if (shaped)
            {
                if (IsShaped(c))
                {
                    i++;
                    continue;
                }
                if (c != ' ') break;
                // Spaces stay in the run only when Devanagari follows them.
                var j = i;
                while (j < text.Length && text[j] == ' ') j++;
                if (j < text.Length && IsShaped(text[j])) i = j;
                else break;
            }
            else
            {
                if (IsShaped(c)) break;
                i++;
            }
        }
        length = i - pos;
        pos = i;
        return true;
    }
}
