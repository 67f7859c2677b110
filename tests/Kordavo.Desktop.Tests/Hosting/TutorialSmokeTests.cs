namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>A new player's first match in a real window: the two-thumbs hint touched away, then the first-note lesson.</summary>
public class TutorialSmokeTests
{
    private static readonly WindowRun Run = new("tutorial smoke test", TimeSpan.FromSeconds(240), dir =>
    {
        var script = Path.Combine(dir, "tutorial.txt");
        // The hint waits for its touch and the lesson for its key, so extra touches while the song renders are harmless.
        // The first match opens on its song choice: pick the first song once the tutor points at it, then play.
        File.WriteAllText(script, $"""
            wait 6.5
            tap UI/Abertura/telaTutorial/musica1Tutorial
            wait 0.6
            tap UI/Abertura/telaTutorial/botaoJogarTutorial
            wait 3
            tapat 0 0
            wait 3
            tapat 0 0
            wait 3
            tapat 0 0
            wait 3
            tapat 0 0
            wait 13
            screenshot {Path.Combine(dir, "licao.png")}
            wait 0.5
            screenshot {Path.Combine(dir, "depois.png")}
            quit
            """);
        // At 30 frames a second the lesson is the same and the run costs half the frames.
        return ["--scene", "Gameplay", "--fps", "30", "--fixed-step", "--script", script, "--data-dir", Path.Combine(dir, "data")];
    });

    [SkippableFact]
    public void The_first_match_stops_at_the_first_note_with_its_lesson_on_screen()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var output = run.Output;
        var (licao, depois) = (run.File("licao.png"), run.File("depois.png"));
        Assert.True(File.Exists(licao) && File.Exists(depois), $"no screenshots:\n{output}");
        var (w, h, pixels) = PngPixels.Read(licao);
        Assert.Equal((540, 960), (w, h));
        int Conta(uint[] p, double x0, double x1, double y0, double y1, Func<uint, bool> cor)
        {
            var n = 0;
            for (var y = (int)(y0 * h); y < (int)(y1 * h); y++)
                for (var x = (int)(x0 * w); x < (int)(x1 * w); x++)
                    if (cor(p[y * w + x])) n++;
            return n;
        }
        // The message box above the neck: its pink rim and white text.
        Assert.True(Conta(pixels, 0, 1, 0.28, 0.52, p => Perto(p, 0xFF4FA3, 90)) > 1500, "no message box");
        Assert.True(Conta(pixels, 0.2, 0.9, 0.33, 0.47, Branco) > 300, "no lesson text");
        // The white glove with its pink cuff, and the key cap, under the fourth string's button.
        Assert.True(Conta(pixels, 0.66, 0.95, 0.875, 0.935, Branco) > 1500, "no hand under the lit button");
        Assert.True(Conta(pixels, 0.7, 0.95, 0.9, 0.97, p => Canal(p, 16) > 180 && Canal(p, 8) < 110 && Canal(p, 0) is > 90 and < 200) > 250, "no glove cuff");
        // The song waits: the paused note's stretch of the neck is the same half a second later.
        var (_, _, segundo) = PngPixels.Read(depois);
        var mudou = 0;
        for (var y = (int)(0.55 * h); y < (int)(0.70 * h); y++)
            for (var x = (int)(0.62 * w); x < (int)(0.84 * w); x++)
                if (Distancia(pixels[y * w + x], segundo[y * w + x]) > 60) mudou++;
        Assert.True(mudou < 100, $"{mudou} pixels of the paused note's stretch changed in half a second");
    }

    private static bool Branco(uint p) => Canal(p, 16) > 225 && Canal(p, 8) > 225 && Canal(p, 0) > 225;

    private static int Canal(uint p, int desloca) => (int)((p >> desloca) & 0xFF);

    private static int Distancia(uint a, uint b) =>
        Math.Abs(Canal(a, 16) - Canal(b, 16)) + Math.Abs(Canal(a, 8) - Canal(b, 8)) + Math.Abs(Canal(a, 0) - Canal(b, 0));

    private static bool Perto(uint p, uint c, int tolerancia) => Distancia(p, c) < tolerancia;
}
