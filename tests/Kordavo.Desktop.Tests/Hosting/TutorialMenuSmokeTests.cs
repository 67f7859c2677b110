namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// The menu tutorial in a real window, at three of its phases: the first chest (step 10), the first stage of the
/// list (step 35, after the second chest) and the guitar to upgrade (step 51). Each frame must show the tutor or
/// the hand on the one button to press, with the rest of the menu dimmed.
/// </summary>
public class TutorialMenuSmokeTests
{
    private static readonly WindowRun Bau = Fase("passo10", """
        wait 4
        screenshot {0}
        quit
        """, ["tutorial", "int", "10"], ["bau1", "int", "2"], ["bauTipo1", "int", "1"], ["bauEstagio1", "int", "1"]);

    private static readonly WindowRun Estagio = Fase("passo35", """
        wait 3
        tap UI/Secoes/Jogar/BotaoJogar
        wait 2.5
        screenshot {0}
        quit
        """, ["tutorial", "int", "33"]);

    private static readonly WindowRun Guitarra = Fase("passo51", """
        wait 4
        tap UI/Barra/Botao2/Fundo
        wait 2
        screenshot {0}
        quit
        """, ["tutorial", "int", "50"], ["cartas1", "int", "50"], ["dinheiro", "int", "100000"]);

    [SkippableFact]
    public void The_tutorial_points_at_the_chest_the_first_stage_and_the_guitar_to_upgrade()
    {
        var bau = Quadro(Bau, "passo10");
        // The ready chest shows green through the lens, the Play button beside it is dimmed, the tutor speaks.
        Assert.True(Mostly(bau, 50, 760, p => G(p) > 140 && R(p) < 110), "the first chest is not shown through the lens");
        Assert.True(Mostly(bau, 330, 628, p => R(p) < 150), "the Play button is not dimmed");
        Assert.True(Mostly(bau, 190, 250, p => R(p) > 230 && G(p) > 230 && B(p) > 230), "no speech bubble");

        var estagio = Quadro(Estagio, "passo35");
        Assert.True(Mostly(estagio, 200, 700, p => R(p) > 200 && B(p) > 100), "the first stage's Play button is not lit");
        Assert.True(Count(estagio, 285, 795, 25, Branco) > 60, "no hand under the first stage's Play button");

        var guitarra = Quadro(Guitarra, "passo51");
        Assert.True(Count(guitarra, 110, 330, 30, Branco) > 60, "no hand under the guitar to upgrade");
    }

    // One run in the menu on its own data folder with the given keys, through a script that takes one screenshot.
    private static WindowRun Fase(string nome, string script, params string[][] chaves) => new("menu tutorial smoke test " + nome, TimeSpan.FromSeconds(120), dir =>
    {
        var data = Path.Combine(dir, "data");
        foreach (var c in chaves)
        {
            var (setCode, setOutput) = GameProcess.Run(null, TimeSpan.FromSeconds(60), ["save-set", .. c, "--data-dir", data]);
            if (setCode != 0) throw new InvalidOperationException("save-set failed: " + setOutput);
        }
        var arquivo = Path.Combine(dir, nome + ".txt");
        File.WriteAllText(arquivo, string.Format(System.Globalization.CultureInfo.InvariantCulture, script, Path.Combine(dir, nome + ".png")));
        return ["--scene", "Menu", "--fixed-step", "--script", arquivo, "--data-dir", data];
    });

    private static uint[] Quadro(WindowRun run, string nome)
    {
        var r = run.Result();
        r.AssertExitedCleanly();
        var shot = r.File(nome + ".png");
        Assert.True(File.Exists(shot), $"no screenshot {nome}:\n{r.Output}");
        var (w, h, pixels) = PngPixels.Read(shot);
        Assert.Equal((540, 960), (w, h));
        Assert.True(pixels.Distinct().Count() > 200, $"{nome} looks blank");
        return pixels;
    }

    private const int Largura = 540;

    // Most pixels of a 9 × 9 patch around (x, y) pass the test.
    private static bool Mostly(uint[] pixels, int x, int y, Func<uint, bool> test) => Count(pixels, x, y, 4, test) > 60;

    private static int Count(uint[] pixels, int x, int y, int r, Func<uint, bool> test)
    {
        var hits = 0;
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
                if (test(pixels[(y + dy) * Largura + x + dx])) hits++;
        return hits;
    }

    private static bool Branco(uint p) => R(p) > 225 && G(p) > 225 && B(p) > 225;

    private static int R(uint p) => (int)(p >> 16) & 0xFF;

    private static int G(uint p) => (int)(p >> 8) & 0xFF;

    private static int B(uint p) => (int)p & 0xFF;
}
