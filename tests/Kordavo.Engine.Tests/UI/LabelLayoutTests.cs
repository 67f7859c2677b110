/*
 * Checks how a Label breaks its text into lines, sizes itself or its font under the different
 * overflow modes, and places lines and runs. Make builds a label on a bare node with no UI root,
 * and LineTexts turns the layout back into strings for comparison. Most expected numbers follow
 * from the default measurer; the last test swaps in FontWidths, which is shared static state and
 * has to be taken out again.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

// The default measurer makes a character 0.55 × size wide and a line one size high: at size 20 a character is 11 units.
public class LabelLayoutTests
{
    private static Label Make(string text, LabelOverflow overflow, float width, float height = 100, float size = 20)
    {
        var node = new Node("label");
        var label = node.AddComponent<Label>();
        label.Overflow = overflow;
        label.Width = width;
        label.Height = height;
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A line holds no text of its own: it points at RunCount entries of Runs from FirstRun on, and
    /// joining those gives its text.
    /// </summary>
    private static string[] LineTexts(Label label) =>
        label.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstRun, l.RunCount).Select(i => label.Runs[i].Text))).ToArray();

    [Fact]
    public void Resize_freely_keeps_one_line_per_break_and_sizes_the_widget_to_the_text()
    {
        using var host = new TestHost();
        var label = Make("abcd\nab", LabelOverflow.ResizeFreely, width: 10);
        Assert.Equal(new[] { "abcd", "ab" }, LineTexts(label));
        // The width of 10 passed in gives way to the longest line, 4 × 11 = 44, and two lines make
        // the height 40.
        Assert.Equal(44f, label.Width, 3);
        Assert.Equal(40f, label.Height, 3);
    }

    [Theory]
    [InlineData("aaa bbb ccc", 80f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa   bbb", 40f, new[] { "aaa", "bbb" })]
    [InlineData("abcdefghij", 44f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("aa\n\nbb", 200f, new[] { "aa", "", "bb" })]
    public void Resize_height_wraps_at_the_width_breaking_long_words_between_characters(string text, float width, string[] lines)
    {
        // Traced at 11 units a character: "aaa bbb" is 77 and fits in 80, while a further word
        // would need 121. Spaces at a break belong to neither line. Four letters fill 44 exactly
        // and still fit, and an empty line counts towards the height.
        using var host = new TestHost();
        var label = Make(text, LabelOverflow.ResizeHeight, width);
        Assert.Equal(lines, LineTexts(label));
        Assert.Equal(lines.Length * 20f, label.Height, 3);
        Assert.All(label.Lines, l => Assert.True(l.Width <= width + 0.01f));
    }

    [Fact]
    public void Shrink_lowers_the_size_until_the_lines_fit_without_breaking_a_word()
    {
        using var host = new TestHost();
        // At 20 "hello world" needs 121 units on one line or two lines of 20 (40 > 30): it must shrink.
        var label = Make("hello world", LabelOverflow.ShrinkContent, width: 66, height: 30);
        var size = label.PrintedSize;
        Assert.True(size < 20);
        Assert.All(label.Lines, l => Assert.True(l.Width <= 66.01f));
        Assert.True(label.Lines.Count * size <= 30.01f);
        // At 15 "hello world" would be 90.75 wide, so it wraps into two lines that fill the height
        // of 30 exactly. Size 16 would need 32.
        Assert.Equal(new[] { "hello", "world" }, LineTexts(label));
        // The next whole size up would not fit.
        Assert.Equal(15f, size);
        Assert.Equal(66f, label.Width);
    }

    [Fact]
    public void Shrink_leaves_text_that_fits_at_its_size_and_follows_a_widened_widget()
    {
        using var host = new TestHost();
        var label = Make("hello world", LabelOverflow.ShrinkContent, width: 66, height: 30);
        Assert.Equal(15f, label.PrintedSize);
        // The new width alone brings a new layout: 121 units now fit in 200, so the text returns
        // to its full size on one line.
        label.Width = 200;
        Assert.Equal(20f, label.PrintedSize);
        Assert.Single(label.Lines);
    }

    [Fact]
    public void Clamp_drops_the_lines_below_the_height()
    {
        using var host = new TestHost();
        var label = Make("aaa bbb ccc ddd", LabelOverflow.ClampContent, width: 40, height: 45);
        // Two words need 77 units, so at width 40 each word takes a line. Two lines use 40 of the
        // 45 units, and a third would need 60.
        Assert.Equal(new[] { "aaa", "bbb" }, LineTexts(label));
        Assert.Equal(45f, label.Height);
    }

    [Fact]
    public void Lines_are_aligned_inside_the_rectangle_and_runs_sit_where_their_text_starts()
    {
        using var host = new TestHost();
        var label = Make("ab [FF0000]cd", LabelOverflow.ClampContent, width: 200, height: 100);
        label.Alignment = TextAlignment.Right;
        label.VerticalAlignment = TextVerticalAlignment.Top;
        var line = Assert.Single(label.Lines);
        // The markup tag takes no width: "ab cd" is 5 × 11 = 55 units, and its right end sits on
        // the rectangle's edge at 100.
        Assert.Equal(100f - 55f, line.X, 3);
        Assert.Equal(50f, line.Top, 3);
        var runs = label.Runs;
        Assert.Equal("ab ", runs[0].Text);
        Assert.Equal("cd", runs[1].Text);
        // The second run starts after the three characters of "ab ", 3 × 11 = 33 units into the
        // line.
        Assert.Equal(line.X + 33f, runs[1].X, 3);

        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        // Centred, the line of 55 starts half its width left of the middle, and its top is half of
        // its height of 20 above it.
        Assert.Equal(-27.5f, label.Lines[0].X, 3);
        Assert.Equal(10f, label.Lines[0].Top, 3);
    }

    [Fact]
    public void Line_spacing_and_max_lines_shape_the_block()
    {
        using var host = new TestHost();
        // A single character is 11 wide and does not fit in 10, yet each letter still gets a line
        // of its own, which makes four.
        var label = Make("a b c d", LabelOverflow.ResizeHeight, width: 10);
        label.LineSpacing = 5;
        Assert.Equal(4 * 20f + 3 * 5f, label.Height, 3);
        label.MaxLines = 2;
        Assert.Equal(2, label.Lines.Count);
        // Spacing goes between lines and not after the last one: 2 × 20 + 5 = 45.
        Assert.Equal(45f, label.Height, 3);
    }

    [Fact]
    public void A_new_measurer_or_font_redirect_lays_labels_out_again()
    {
        using var host = new TestHost();
        var label = Make("abcd", LabelOverflow.ResizeFreely, width: 0);
        label.Font = "reference";
        Assert.Equal(44f, label.Width, 3);
        var wide = new FontWidths();
        TextMeasurement.Measurer = wide;
        try
        {
            UIFonts.Redirect("reference", "wide");
            label.ProcessText();
            Assert.Equal("wide", wide.LastFont);
            Assert.Equal(80f, label.Width, 3);
        }
        finally
        {
            // The measurer is static, so it is cleared even when an assert fails; otherwise later
            // tests would measure with FontWidths.
            TextMeasurement.Measurer = null!;
        }
    }

    /// <summary>
    /// Makes a character as wide as the font size, so "abcd" at 20 measures 80 instead of 44.
    /// LastFont keeps the name the label asked for, which shows that the redirect was applied
    /// before measuring.
    /// </summary>
    private sealed class FontWidths : ITextMeasurer
    {
        public string LastFont = "";

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string font)
        {
            LastFont = font;
            return text.Length * fontSize;
        }

        public float LineHeight(float fontSize, string font) => fontSize;
    }
}
