using static Kordavo.Desktop.Tests.Hosting.QuadroDaTela;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// Opens the ranking from a new player's menu in a real window (the menu scene alone, so without a trusted clock:
/// the offline state) and looks at the frame: the title band, the two class tabs, and the player's own row.
/// </summary>
public class RankingSmokeTests
{
    private static readonly WindowRun Run = new("ranking smoke test", TimeSpan.FromSeconds(120), dir =>
    {
        var data = Path.Combine(dir, "data");
        // A player past the tutorial: a new one's menu is held by the tutor's lens.
        var (setCode, setOutput) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", "tutorial", "int", "90", "--data-dir", data);
        if (setCode != 0) throw new InvalidOperationException("save-set failed: " + setOutput);
        var tela = Path.Combine(dir, "ranking.png");
        var script = Path.Combine(dir, "ranking.txt");
        File.WriteAllText(script, $"""
            wait 3
            tap UI/Barra/Botao5/Fundo
            wait 2
            screenshot {tela}
            quit
            """);
        return ["--scene", "Menu", "--fixed-step", "--script", script, "--data-dir", data];
    });

    [SkippableFact]
    public void The_ranking_screen_slides_in_with_its_tabs_and_the_players_row()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var q = new QuadroDaTela(run.File("ranking.png"), run.Output);

        Assert.Equal((540, 960), (q.Largura, q.Altura));
        Assert.True(q.Maioria(200, 125, IsBlue), "no title band");
        Assert.True(q.Maioria(55, 228, IsPink), "no own-class tab");
        Assert.True(q.Maioria(300, 228, IsBlue), "no global tab");
        Assert.True(q.Maioria(330, 860, IsPurple), "no row of the player at the foot");
    }

    private static bool IsPink(uint p) => R(p) > 190 && G(p) < 140 && B(p) > 100;

    private static bool IsBlue(uint p) => B(p) > 150 && R(p) < 140;

    private static bool IsPurple(uint p) => R(p) > 50 && B(p) > 90 && G(p) < R(p) && B(p) > R(p);
}
