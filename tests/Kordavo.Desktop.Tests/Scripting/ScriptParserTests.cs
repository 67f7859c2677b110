/*
 * Checks how script text becomes a list of ScriptStep values and how faulty text is reported. One
 * test feeds Parse a whole script and compares the full result, another sends single lines through
 * ParseLine to pin the spellings of the back key. The last puts a bad line behind two good ones
 * and inspects the ScriptError that Parse throws. The tests share no state, so they can run in any
 * order.
 */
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
            waitfor UI/Resultados/voltar
            waitfor Botao Jogar 2.5
            expect UI/Topo
            at 4.25 key tap space
            at 4.25 key down esc
            at 5 tap Botao Jogar
            quit
            """);
        // Compared in order, so a missing, extra or moved step fails. Key names come out
        // normalised ("d" as "D", "space" as "Space", "esc" as "Back"). A trailing number after
        // waitfor is its time limit, not part of the name: "Botao Jogar 2.5" gives 2.5 s, while a
        // path alone gets the default.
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
            new ScriptStep(12, ScriptAction.WaitFor, Seconds: ScriptParser.DefaultWaitForSeconds, Text: "UI/Resultados/voltar"),
            new ScriptStep(13, ScriptAction.WaitFor, Seconds: 2.5f, Text: "Botao Jogar"),
            new ScriptStep(14, ScriptAction.Expect, Text: "UI/Topo"),
            new ScriptStep(15, ScriptAction.KeyTap, Text: "Space", At: 4.25),
            new ScriptStep(16, ScriptAction.KeyDown, Text: "Back", At: 4.25),
            new ScriptStep(17, ScriptAction.Tap, Text: "Botao Jogar", At: 5),
            new ScriptStep(18, ScriptAction.Quit),
        }, steps);
    }

    [Theory]
    [InlineData("ESC")]
    [InlineData("escape")]
    [InlineData("Back")]
    public void Esc_escape_and_back_are_the_back_key(string name)
    {
        Assert.Equal("Back", ScriptParser.ParseLine("key tap " + name, 1)!.Text);
    }

    /// <summary>
    /// NaN has a case of its own because .NET's float parsing accepts that text as a number. In
    /// "waitfor sair 0" the last word is taken as the time limit and then refused, since a limit
    /// must be above zero.
    /// </summary>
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
    [InlineData("key tap Mouse1", "no key is named 'Mouse1'")]
    [InlineData("at 2", "expected 'at SECONDS ACTION'")]
    [InlineData("at -1 key tap D", "cannot run at a negative time")]
    [InlineData("at 2 wait 1", "'at' runs one action at a time")]
    [InlineData("at 2 at 3 quit", "'at' runs one action at a time")]
    [InlineData("at 0.5 key tap D", "times must not go back")]
    [InlineData("waitfor", "expected 'waitfor PATH-OR-NAME [TIMEOUT]'")]
    [InlineData("waitfor sair 0", "time limit above zero")]
    [InlineData("expect", "expected 'expect PATH-OR-NAME'")]
    public void A_bad_line_names_its_line_number_and_the_fault(string line, string fault)
    {
        var e = Assert.Throws<ScriptError>(() => ScriptParser.Parse("at 1 widgets\n# fine\n" + line));
        Assert.Equal(3, e.Line);
        Assert.StartsWith("script line 3: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }
}
