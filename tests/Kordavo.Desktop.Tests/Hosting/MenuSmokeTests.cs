namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// Starts the game on the menu in a real window, opens the level screen and then the stage list by taps, and looks
/// at the frames: the play tab with its showcase, the level screen, the stage list.
/// </summary>
public class MenuSmokeTests
{
    private static readonly WindowRun Run = new("menu smoke test", TimeSpan.FromSeconds(120), dir =>
    {
        var script = Path.Combine(dir, "menu.txt");
        File.WriteAllText(script, $"""
            wait 2.5
            screenshot {Path.Combine(dir, "jogar.png")}
            tap UI/Topo/Nivel
            wait 2
            screenshot {Path.Combine(dir, "nivel.png")}
            tap UI/TelaNivel/BotaoVolta
            wait 1
            tap UI/Secoes/Jogar/BotaoJogar
            wait 1.5
            screenshot {Path.Combine(dir, "estagios.png")}
            quit
            """);
        // A player past the tutorial, so no guided phase covers the menu.
        var data = Path.Combine(dir, "data");
        var (setCode, setOutput) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", "tutorial", "int", "90", "--data-dir", data);
        if (setCode != 0) throw new InvalidOperationException("save-set failed: " + setOutput);
        return ["--scene", "Menu", "--fixed-step", "--script", script, "--data-dir", data];
    });

    [SkippableFact]
    public void The_menu_shows_its_play_section_the_level_screen_and_the_stage_list()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var output = run.Output;
        var (jogar, nivel, estagios) = (run.File("jogar.png"), run.File("nivel.png"), run.File("estagios.png"));
        var (w, h, play) = Frame(jogar, output);
        Assert.Equal((540, 960), (w, h));
        // The pink play button sits under the showcase, the front guitar (the starter's golden body) above it.
        Assert.True(Mostly(play, w, 440, 600, IsPink), "no play button under the showcase");
        // A shaded 3D guitar shows far more colours than the smooth glow around it.
        var guitarra = Distinct(play, w, 270, 420, 20);
        var brilho = Distinct(play, w, 490, 560, 20);
        Assert.True(guitarra > 3 * brilho, $"no guitar at the front of the showcase ({guitarra} colours against {brilho} beside it)");
        var (_, _, level) = Frame(nivel, output);
        // The level screen covers it with the blue level badge at the ring's centre.
        Assert.True(Mostly(level, w, 270, 377, IsBlue), "no level badge at the centre of the level screen");
        Assert.False(Mostly(level, w, 440, 600, IsPink), "the play button still shows through the level screen");
        var (_, _, list) = Frame(estagios, output);
        // The stage list: its pink title ribbon at the top and stage 1's play button on the centred card.
        Assert.True(Mostly(list, w, 150, 128, IsPink), "no title ribbon on the stage list");
        Assert.True(Mostly(list, w, 190, 702, IsPink), "no play button on the centred stage card");
        Assert.False(Mostly(list, w, 440, 600, IsPink), "the play tab's button shows through the stage list");
    }

    private static (int W, int H, uint[] Pixels) Frame(string file, string output)
    {
        Assert.True(File.Exists(file), $"no screenshot {Path.GetFileName(file)}:\n{output}");
        var frame = PngPixels.Read(file);
        var distinct = frame.Pixels.Distinct().Count();
        Assert.True(distinct > 200, $"{Path.GetFileName(file)} has only {distinct} colours: the frame looks blank");
        return frame;
    }

    private static bool IsPink(uint p) => R(p) > 190 && G(p) < 140 && B(p) > 100;

    private static int Distinct(uint[] pixels, int width, int x, int y, int r)
    {
        var seen = new HashSet<uint>();
        for (var dy = -r; dy < r; dy++)
            for (var dx = -r; dx < r; dx++)
                seen.Add(pixels[(y + dy) * width + x + dx]);
        return seen.Count;
    }

    private static bool IsBlue(uint p) => B(p) > 180 && G(p) > 150 && R(p) < 170;

    // Most pixels of a 9 × 9 patch around (x, y) pass the test.
    private static bool Mostly(uint[] pixels, int width, int x, int y, Func<uint, bool> test)
    {
        var hits = 0;
        for (var dy = -4; dy <= 4; dy++)
            for (var dx = -4; dx <= 4; dx++)
                if (test(pixels[(y + dy) * width + x + dx])) hits++;
        return hits > 60;
    }

    private static int R(uint p) => (int)(p >> 16) & 0xFF;

    private static int G(uint p) => (int)(p >> 8) & 0xFF;

    private static int B(uint p) => (int)p & 0xFF;


}
