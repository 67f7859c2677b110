namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>The match opening in a real window: the play command without a song shows the song draw on its stage.</summary>
public class AberturaSmokeTests
{
    // Centres of the four song rows, and a point of their preview buttons left of the play icon, at 540 × 960.
    private static readonly int[] YLinhas = [575, 647, 720, 792];
    private const int XPrevia = 70;
    private const int XLinha = 470;

    // About 7 s in: the rows are live and the character is on stage.
    private static readonly WindowRun Run = new("opening smoke test", TimeSpan.FromSeconds(120), dir =>
        ["play", "--frames", "420", "--fixed-step", "--screenshot", Path.Combine(dir, "abertura.png"), "--data-dir", Path.Combine(dir, "data")]);

    [SkippableFact]
    public void The_opening_shows_the_stage_the_song_rows_and_the_redraw_button()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var shot = run.File("abertura.png");
        Assert.True(File.Exists(shot), $"no screenshot:\n{run.Output}");
        var (w, h, pixels) = PngPixels.Read(shot);
        Assert.Equal((540, 960), (w, h));
        Assert.True(pixels.Distinct().Count() > 200, "the frame looks blank");
        foreach (var y in YLinhas)
        {
            Assert.True(Mostly(pixels, w, XPrevia, y, IsPink), $"no pink preview button on the row at y {y}");
            Assert.True(Mostly(pixels, w, XLinha, y, IsPanel), $"no row panel at y {y}");
        }
        // Above the caption, on the button's face.
        Assert.True(Mostly(pixels, w, 270, 858, IsGold), "no gold redraw button under the rows");
        // The title in white over the stage.
        var brancos = 0;
        for (var y = 190; y < 240; y++)
            for (var x = 150; x < 390; x++)
                if (R(pixels[y * w + x]) > 235 && G(pixels[y * w + x]) > 235 && B(pixels[y * w + x]) > 235) brancos++;
        Assert.True(brancos > 400, $"only {brancos} white title pixels");
    }

    private static bool IsPink(uint p) => R(p) > 200 && G(p) < 130 && B(p) > 120;

    private static bool IsPanel(uint p) => R(p) is > 25 and < 110 && G(p) is > 15 and < 80 && B(p) is > 55 and < 150 && B(p) > R(p);

    private static bool IsGold(uint p) => R(p) > 200 && G(p) > 150 && B(p) < 110;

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
