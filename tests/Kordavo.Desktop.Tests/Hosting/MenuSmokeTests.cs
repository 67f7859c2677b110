using System.Diagnostics;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>Starts the game on the menu in a real window, opens the level screen by a tap, and looks at both frames.</summary>
public class MenuSmokeTests
{
    [SkippableFact]
    public void The_menu_shows_its_play_section_and_the_level_screen()
    {
        using var display = GameProcess.OpenDisplay("menu smoke test");
        var dir = Directory.CreateTempSubdirectory("kordavo-menu-");
        try
        {
            var jogar = Path.Combine(dir.FullName, "jogar.png");
            var nivel = Path.Combine(dir.FullName, "nivel.png");
            var script = Path.Combine(dir.FullName, "menu.txt");
            File.WriteAllText(script, $"""
                wait 2.5
                screenshot {jogar}
                tap UI/Topo/Nivel
                wait 2
                screenshot {nivel}
                quit
                """);
            var (code, output) = GameProcess.Run(display, TimeSpan.FromSeconds(120), "--scene", "Menu", "--fixed-step", "--script", script, "--data-dir", Path.Combine(dir.FullName, "data"));
            GameProcess.SkipIfNoWindow("menu smoke test", code, output);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            var (w, h, play) = Frame(jogar, output);
            Assert.Equal((540, 960), (w, h));
            // The pink play button sits in the middle of the play section.
            Assert.True(Mostly(play, w, 165, 600, IsPink), "no play button in the middle of the play section");
            var (_, _, level) = Frame(nivel, output);
            // The level screen covers it with the blue level badge at the ring's centre.
            Assert.True(Mostly(level, w, 270, 377, IsBlue), "no level badge at the centre of the level screen");
            Assert.False(Mostly(level, w, 165, 600, IsPink), "the play button still shows through the level screen");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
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
