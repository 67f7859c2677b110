/*
 * Checks how LabelMarkup splits text with colour tags into runs, and how a Label colours those
 * runs. The tests work on plain objects and start no TestHost.
 */
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class LabelMarkupTests
{
    private static readonly Color Red = Color.Hex("FF0000");
    private static readonly Color Green = Color.Hex("00FF00");

    // Expected runs written as "text|RRGGBBAA" ("-" for the label's own colour), separated by spaces.
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("[FF0000]red[-] base", "red|FF0000FF _base|-")]
    [InlineData("[FF0000]a[00FF00]b[-]c[-]d", "a|FF0000FF b|00FF00FF c|FF0000FF d|-")]
    [InlineData("x[FF0000]open to the end", "x|- open_to_the_end|FF0000FF")]
    [InlineData("a[-]b[-]", "ab|-")]
    [InlineData("[ff0000]lower", "lower|FF0000FF")]
    [InlineData("[FF000080]half", "half|FF000080")]
    [InlineData("[b]bold[/b] [zz] [FF00]", "[b]bold[/b]_[zz]_[FF00]|-")]
    [InlineData("[FF0000]", "")]
    [InlineData("[", "[|-")]
    [InlineData("[-", "[-|-")]
    [InlineData("[FF0000]a[-][FF0000]b", "ab|FF0000FF")]
    public void Parses_colour_runs(string text, string expected)
    {
        // Colours nest, so [-] returns to the one before. A [-] with nothing to close is dropped,
        // neighbours of equal colour merge into one run, and a tag with no text after it gives no
        // run. Tags that are not six or eight hex digits stay as text.
        var runs = LabelMarkup.Parse(text);
        var shown = string.Join(" ", runs.Select(r => r.Text.Replace(' ', '_') + "|" + (r.Color is { } c ? c.ToHex() : "-")));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_label_draws_markup_runs_in_their_colour_with_the_label_alpha_and_the_rest_in_its_own()
    {
        var label = new Label { Text = "[FF0000]Hi[-] you", Color = Green with { a = 0.5f } };
        var runs = label.Runs;
        Assert.Equal(2, runs.Count);
        // The tag replaces the label's colour but not its transparency, so opaque red comes out at
        // alpha 0.5.
        Assert.Equal(Red with { a = 0.5f }, label.GetRunColor(runs[0]));
        Assert.Equal(Green with { a = 0.5f }, label.GetRunColor(runs[1]));
        Assert.Equal("Hi you", label.PlainText);
    }
}
