using Kordavo.Desktop.Scripting;

namespace Kordavo.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void A_script_reads_every_action_and_skips_comments_and_blank_lines()
    {
        var steps = ScriptParser.Parse("""
            # open the shop
            wait 1.5
            tap Canvas/Menu/Loja
            tap Botao Jogar   # a name with a space

            tapat -200 350.5
            key down D
            key up d
            key tap K
            screenshot out/shop.png
            widgets
            quit
            """);
        Assert.Equal(new[]
        {
            new ScriptStep(2, ScriptAction.Wait, Seconds: 1.5f),
            new ScriptStep(3, ScriptAction.Tap, Text: "Canvas/Menu/Loja"),
            new ScriptStep(4, ScriptAction.Tap, Text: "Botao Jogar"),
            new ScriptStep(6, ScriptAction.TapAt, X: -200, Y: 350.5f),
            new ScriptStep(7, ScriptAction.KeyDown, Text: "D"),
            new ScriptStep(8, ScriptAction.KeyUp, Text: "D"),
            new ScriptStep(9, ScriptAction.KeyTap, Text: "K"),
            new ScriptStep(10, ScriptAction.Screenshot, Text: "out/shop.png"),
            new ScriptStep(11, ScriptAction.Widgets),
            new ScriptStep(12, ScriptAction.Quit),
        }, steps);
    }

    [Theory]
    [InlineData("jump 3", "unknown action 'jump'")]
    [InlineData("wait", "expected 'wait SECONDS'")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "cannot wait a negative time (-1)")]
    [InlineData("wait NaN", "'NaN' is not a number")]
    [InlineData("tap", "tap needs a widget path or name")]
    [InlineData("tapat 10", "expected 'tapat X Y'")]
    [InlineData("key press D", "key needs down, up or tap, not 'press'")]
    [InlineData("key down", "expected 'key down|up|tap KEY'")]
    [InlineData("screenshot shot.jpg", "does not end in .png")]
    [InlineData("quit now", "expected 'quit'")]
    public void A_bad_line_names_its_line_number_and_the_fault(string line, string fault)
    {
        var e = Assert.Throws<ScriptError>(() => ScriptParser.Parse("wait 0\n# fine\n" + line));
        Assert.Equal(3, e.Line);
        Assert.StartsWith("script line 3: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }
}
