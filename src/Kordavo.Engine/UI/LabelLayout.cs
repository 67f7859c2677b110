/*
 * Turns a label's text into positioned lines and coloured runs in the label's local space. Run
 * strips the markup, picks a font size, wraps the text into character ranges, limits the line
 * count, resizes the widget in the resizing modes, and has Place convert the ranges to
 * coordinates. The plain text, colour spans and line ranges sit in static buffers that the next
 * layout overwrites, so two layouts must not overlap. Wrap is the only writer of the line ranges,
 * and each call discards the previous result.
 */
using System.Text;

namespace Kordavo.Engine.UI;

/// <summary>Wraps, shrinks and places a label's text into lines and coloured runs.</summary>
internal static class LabelLayout
{
    /// <summary>
    /// Slack in UI units for float rounding: a line measuring 100.005 still fits a width of 100.
    /// </summary>
    private const float Tolerance = 0.01f;

    private static readonly StringBuilder Plain = new();
    private static readonly List<MarkupSpan> Spans = new();
    private static readonly List<(int Start, int End)> Breaks = new();

    internal readonly record struct Result(string Plain, float PrintedSize, float BlockWidth, float BlockHeight);

    internal static Result Run(Label label, List<LabelLine> lines, List<LabelRun> runs)
    {
        lines.Clear();
        runs.Clear();
        LabelMarkup.Scan(label.Text, Plain, Spans);
        var text = Plain.ToString();
        var m = TextMeasurement.Measurer;
        var font = UIFonts.Resolve(label.Font);
        var overflow = label.Overflow;
        // With an infinite width every measurement fits, so only explicit line breaks end a line.
        var wrapWidth = overflow == LabelOverflow.ResizeFreely ? float.PositiveInfinity : label.Width;
        var size = label.FontSize;

        if (overflow == LabelOverflow.ShrinkContent) size = LargestFittingSize(label, text, m, font, wrapWidth);
        // Needed even after the size search, which leaves the breaks of the last size it tried,
        // not necessarily the chosen one. Words may be split here, so one too wide at the smallest
        // size still stays inside the width.
        Wrap(text, wrapWidth, size, font, m, breakWords: true);

        // Spacing shrinks in proportion to the font: 10 units at size 40 become 5 at size 20. A
        // zero font size would divide by zero.
        var spacing = label.FontSize > 0 ? label.LineSpacing * size / label.FontSize : 0f;
        var lineHeight = m.LineHeight(size, font);
        var count = Breaks.Count;
        if (label.MaxLines > 0) count = Math.Min(count, label.MaxLines);
        if (overflow == LabelOverflow.ClampContent)
            while (count > 0 && BlockHeight(count, lineHeight, spacing) > label.Height + Tolerance) count--;

        var blockWidth = 0f;
        for (var i = 0; i < count; i++) blockWidth = MathF.Max(blockWidth, m.MeasureWidth(Span(text, Breaks[i]), size, font));
        // Clamping can leave no lines at all; the block then still reports the height of one.
        var blockHeight = BlockHeight(Math.Max(count, 1), lineHeight, spacing);
        // The widget must have its new size before Place runs, because Place aligns against its
        // rectangle.
        if (overflow == LabelOverflow.ResizeFreely) label.Width = blockWidth;
        if (overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight) label.Height = blockHeight;

        Place(label, text, count, size, font, m, lineHeight, spacing, blockHeight, lines, runs);
        return new Result(text, size, blockWidth, blockHeight);
    }

    private static float BlockHeight(int lineCount, float lineHeight, float spacing) =>
        lineCount <= 0 ? 0f : lineCount * lineHeight + (lineCount - 1) * spacing;

    private static ReadOnlySpan<char> Span(string text, (int Start, int End) line) => text.AsSpan(line.Start, line.End - line.Start);

    /// <summary>Binary search over whole sizes: the largest one whose lines fit the box without breaking a word.</summary>
    private static float LargestFittingSize(Label label, string text, ITextMeasurer m, string font, float wrapWidth)
    {
        // Trying the full size first keeps a fractional font size, which the whole-number search
        // below could not return.
        if (Fits(label, text, m, font, wrapWidth, label.FontSize)) return label.FontSize;
        var lo = Math.Max(1, (int)MathF.Ceiling(label.MinFontSize));
        var hi = (int)MathF.Ceiling(label.FontSize) - 1;
        // The minimum can exceed the font size: with 30 and 20, lo is 30 and hi is 19, and the
        // result is 20, so text is never enlarged.
        if (hi < lo) return Math.Min(label.FontSize, lo);
        // Stays the answer when no size fits.
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(label, text, m, font, wrapWidth, mid))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private static bool Fits(Label label, string text, ITextMeasurer m, string font, float wrapWidth, float size)
    {
        if (!Wrap(text, wrapWidth, size, font, m, breakWords: false)) return false;
        if (label.MaxLines > 0 && Breaks.Count > label.MaxLines) return false;
        var spacing = label.FontSize > 0 ? label.LineSpacing * size / label.FontSize : 0f;
        return BlockHeight(Breaks.Count, m.LineHeight(size, font), spacing) <= label.Height + Tolerance;
    }

    /// <summary>
    /// Greedy word wrap into <see cref="Breaks"/>; explicit line breaks always break. Returns false when a word was
    /// wider than the line (broken between characters when <paramref name="breakWords"/>, else kept whole).
    /// </summary>
    private static bool Wrap(string s, float maxWidth, float size, string font, ITextMeasurer m, bool breakWords)
    {
        Breaks.Clear();
        var ok = true;
        var p = 0;
        while (true)
        {
            var pe = s.IndexOf('\n', p);
            if (pe < 0) pe = s.Length;
            var ls = p;
            // An empty paragraph still takes a line, so "a\n" gives two and empty text gives one.
            if (ls == pe) Breaks.Add((ls, ls));
            while (ls < pe)
            {
                var fitEnd = -1;
                var e = ls;
                while (e < pe)
                {
                    // Takes in the next word with the spaces before it. If seven characters fit,
                    // "aaa bbb ccc" grows to 3, then 7, fails at 11, and breaks as 0–7 and 8–11.
                    var we = e;
                    while (we < pe && s[we] == ' ') we++;
                    while (we < pe && s[we] != ' ') we++;
                    if (m.MeasureWidth(s.AsSpan(ls, we - ls).TrimEnd(' '), size, font) <= maxWidth + Tolerance)
                    {
                        fitEnd = we;
                        e = we;
                        continue;
                    }
                    if (fitEnd < 0)
                    {
                        ok = false;
                        fitEnd = breakWords ? LongestFittingPrefix(s, ls, we, maxWidth, size, font, m) : we;
                    }
                    break;
                }
                if (fitEnd < 0) fitEnd = pe;
                // Spaces at a wrap belong to neither line, while those opening a paragraph are
                // kept as indentation.
                var end = fitEnd;
                while (end > ls && s[end - 1] == ' ') end--;
                Breaks.Add((ls, end));
                ls = fitEnd;
                while (ls < pe && s[ls] == ' ') ls++;
            }
            if (pe >= s.Length) break;
            p = pe + 1;
        }
        return ok;
    }

    private static int LongestFittingPrefix(string s, int start, int end, float maxWidth, float size, string font, ITextMeasurer m)
    {
        // Takes at least one character even if it is too wide; otherwise Wrap would never advance.
        var k = start + 1;
        while (k < end && m.MeasureWidth(s.AsSpan(start, k + 1 - start), size, font) <= maxWidth + Tolerance) k++;
        return k;
    }

    private static void Place(Label label, string text, int count, float size, string font, ITextMeasurer m, float lineHeight,
        float spacing, float blockHeight, List<LabelLine> lines, List<LabelRun> runs)
    {
        var (min, max) = label.LocalRect;
        // Y grows upwards, so a block 40 high centred in a box from -50 to 50 starts at 20.
        var top = label.VerticalAlignment switch
        {
            TextVerticalAlignment.Top => max.Y,
            TextVerticalAlignment.Bottom => min.Y + blockHeight,
            _ => (min.Y + max.Y) * 0.5f + blockHeight * 0.5f,
        };
        var span = 0;
        for (var li = 0; li < count; li++)
        {
            var (ls, le) = Breaks[li];
            var width = m.MeasureWidth(text.AsSpan(ls, le - ls), size, font);
            var x = label.Alignment switch
            {
                TextAlignment.Left => min.X,
                TextAlignment.Right => max.X - width,
                _ => (min.X + max.X) * 0.5f - width * 0.5f,
            };
            var lineTop = top - li * (lineHeight + spacing);
            var first = runs.Count;
            while (span < Spans.Count && Spans[span].Start + Spans[span].Length <= ls) span++;
            for (var si = span; si < Spans.Count && Spans[si].Start < le; si++)
            {
                var sp = Spans[si];
                var a = Math.Max(ls, sp.Start);
                var b = Math.Min(le, sp.Start + sp.Length);
                // An empty line inside a span gets no run.
                if (b <= a) continue;
                var runX = x + m.MeasureWidth(text.AsSpan(ls, a - ls), size, font);
                var runWidth = m.MeasureWidth(text.AsSpan(a, b - a), size, font);
                runs.Add(new LabelRun(text.Substring(a, b - a), runX, lineTop, runWidth, li, sp.HasColor, sp.Color));
            }
            lines.Add(new LabelLine(x, lineTop, width, lineHeight, first, runs.Count - first));
        }
    }
}
