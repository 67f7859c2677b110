using System.Text.RegularExpressions;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>The play command in a real window with the bot playing, and headless to the end of a song.</summary>
public class PlaySmokeTests
{
    private static readonly uint[] CoresDasCordas = [0x3CF07A, 0xFF4D4D, 0xFFD83D, 0x3FA9FF];

    // About 11 s of the match at 30 frames a second: past the count-in, with notes on the neck.
    private static readonly WindowRun Run = new("play smoke test", TimeSpan.FromSeconds(240), dir =>
        ["play", "--song", "1", "--autoplay", "--fps", "30", "--frames", "350", "--fixed-step", "--screenshot", Path.Combine(dir, "play.png"), "--data-dir", Path.Combine(dir, "data")]);

    [SkippableFact]
    public void A_match_in_autoplay_shows_the_neck_its_notes_and_the_hud()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var shot = run.File("play.png");
        var (w, h, pixels) = PngPixels.Read(shot);
        int Conta(double de, double ate, Func<uint, bool> cor)
        {
            var n = 0;
            for (var y = (int)(de * h); y < (int)(ate * h); y++)
                for (var x = 0; x < w; x++)
                    if (cor(pixels[y * w + x])) n++;
            return n;
        }
        // The four string buttons in their colours near the bottom.
        foreach (var c in CoresDasCordas) Assert.True(Conta(0.72, 0.86, p => Perto(p, c, 90)) > 400, $"no button of colour {c:X6}");
        // Notes (gems of the string colours) on the neck above the buttons.
        var notas = CoresDasCordas.Sum(c => Conta(0.3, 0.65, p => Perto(p, c, 90)));
        Assert.True(notas > 300, $"only {notas} note pixels on the neck");
        // The HUD: purple panels with white text at the top.
        Assert.True(Conta(0, 0.15, p => Perto(p, 0x3A2A60, 40)) > 5000, "no HUD panels at the top");
        Assert.True(Conta(0, 0.15, p => Canal(p, 16) > 235 && Canal(p, 8) > 235 && Canal(p, 0) > 235) > 100, "no text in the HUD");
    }

    [Fact]
    public void A_headless_match_prints_its_result_line_and_quits()
    {
        var dir = Directory.CreateTempSubdirectory("kordavo-play-headless-");
        try
        {
            var (code, output) = GameProcess.Run(null, TimeSpan.FromSeconds(240), "play", "--song", "101", "--difficulty", "easy", "--autoplay", "--headless", "--data-dir", dir.FullName);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            Assert.Matches(new Regex(@"^result=[0-3] score=\d+ hits=\d+ errors=\d+ combo=\d+\r?$", RegexOptions.Multiline), output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static int Canal(uint p, int desloca) => (int)((p >> desloca) & 0xFF);

    private static bool Perto(uint p, uint c, int tolerancia) =>
        Math.Abs(Canal(p, 16) - Canal(c, 16)) + Math.Abs(Canal(p, 8) - Canal(c, 8)) + Math.Abs(Canal(p, 0) - Canal(c, 0)) < tolerancia;


}
