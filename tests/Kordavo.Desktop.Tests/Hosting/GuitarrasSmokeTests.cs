using static Kordavo.Desktop.Tests.Hosting.QuadroDaTela;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// Opens the guitar section of a new player's menu in a real window, taps the pop panel's upgrade button and pays
/// the upgrade, and looks at the frames: the section with its panels and cards, the guitar prompt, the upgrade screen.
/// </summary>
public class GuitarrasSmokeTests
{
    private static readonly WindowRun Run = new("guitar smoke test", TimeSpan.FromSeconds(120), dir =>
    {
        var secao = Path.Combine(dir, "secao.png");
        var prompt = Path.Combine(dir, "prompt.png");
        var upgrade = Path.Combine(dir, "upgrade.png");
        var script = Path.Combine(dir, "guitarras.txt");
        File.WriteAllText(script, $"""
            wait 2.5
            tap UI/Barra/Botao2/Fundo
            wait 1
            screenshot {secao}
            tap UI/Secoes/Guitarras/PainelPop
            wait 0.5
            tap UI/Secoes/Guitarras/PainelPop/Upgrade
            wait 0.8
            screenshot {prompt}
            tap UI/Prompt/Container/Tela/Guitarra/Upgrade
            wait 1.5
            screenshot {upgrade}
            quit
            """);
        // A player past the tutorial, so no guided phase covers the menu.
        var data = Path.Combine(dir, "data");
        var (setCode, setOutput) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", "tutorial", "int", "90", "--data-dir", data);
        if (setCode != 0) throw new InvalidOperationException("save-set failed: " + setOutput);
        return ["--scene", "Menu", "--fixed-step", "--script", script, "--data-dir", data];
    });

    [SkippableFact]
    public void The_guitar_section_its_prompt_and_the_upgrade_screen_show_their_pieces()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var output = run.Output;
        var (secao, prompt, upgrade) = (run.File("secao.png"), run.File("prompt.png"), run.File("upgrade.png"));

        var s = new QuadroDaTela(secao, output);
        Assert.Equal((540, 960), (s.Largura, s.Altura));
        // The pop panel's pink header, its guitar, and the first row of cards under the sort button.
        Assert.True(s.Maioria(140, 115, IsPink), "no pink header on the pop panel");
        Assert.True(s.Distintas(95, 185, 22) > 120, "no guitar on the pop panel");
        Assert.True(s.Distintas(440, 470, 22) > 120, "no guitar on the third card");
        var p = new QuadroDaTela(prompt, output);
        // The prompt covers the section: the green upgrade button at its foot, the guitar on its backdrop.
        Assert.True(p.Maioria(330, 735, IsGreen), "no upgrade button on the guitar prompt");
        Assert.True(p.Distintas(230, 290, 22) > 3 * p.Distintas(460, 330, 22), "no guitar on the guitar prompt");
        var u = new QuadroDaTela(upgrade, output);
        // The upgrade screen: its green title ribbon and the upgrade arrow beside the card counter.
        Assert.True(u.Maioria(120, 80, IsGreen), "no title ribbon on the upgrade screen");
        Assert.True(u.Maioria(378, 815, IsGreen), "no upgrade arrow by the card counter");
        Assert.False(u.Maioria(330, 735, IsGreen), "the prompt's upgrade button shows through the upgrade screen");
    }

    private static bool IsPink(uint p) => R(p) > 190 && G(p) < 140 && B(p) > 100;

    private static bool IsGreen(uint p) => G(p) > 150 && R(p) < 150 && B(p) < 130;
}
