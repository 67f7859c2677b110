namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>The match's result screens in a real window: a bot's won match, and a match without a finger that runs out of HP and gives up.</summary>
public class ResultadosSmokeTests
{
    // At 20 frames a second the bot still hits every note, and the runs cost a third of the frames.
    private const string Fps = "20";

    // Song 102 lasts 51 s; the entrance is over about 6 s after the song.
    private static readonly WindowRun Vitoria = new("victory screen smoke test", TimeSpan.FromSeconds(240), dir =>
        ["play", "--song", "102", "--difficulty", "easy", "--autoplay", "--fps", Fps, "--fixed-step",
            "--script", Script(dir, "venceu.txt", "wait 60", "screenshot " + Path.Combine(dir, "venceu.png"), "quit"), "--data-dir", Path.Combine(dir, "data")]);

    // Nobody presses a string: the HP of the starter guitar is gone about 20 s in, and the offer lasts 6 s.
    private static readonly WindowRun Derrota = new("defeat screen smoke test", TimeSpan.FromSeconds(240), dir =>
        ["play", "--song", "1", "--difficulty", "hard", "--fps", Fps, "--fixed-step",
            "--script", Script(dir, "perdeu.txt", "wait 24", "screenshot " + Path.Combine(dir, "semhp.png"), "wait 8", "tap UI/Resultados/telaSemHP/sair", "wait 4", "screenshot " + Path.Combine(dir, "perdeu.png"), "quit"),
            "--data-dir", Path.Combine(dir, "data")]);

    [SkippableFact]
    public void A_won_match_ends_on_the_victory_screen_with_its_chest()
    {
        var run = Vitoria.Result();
        run.AssertExitedCleanly();
        Assert.Contains("result=1", run.Output);
        var tela = new Tela(run.File("venceu.png"));
        // The green "VICTORY!" ribbon under the emblem, the chest panel and the green back button.
        Assert.True(tela.Conta(0.2, 0.3, Verde) > 3000, "no victory ribbon");
        Assert.True(tela.Conta(0.66, 0.86, Roxo) > 20000, "no chest panel");
        Assert.True(tela.Conta(0.86, 0.97, Verde) > 8000, "no back button");
    }

    [SkippableFact]
    public void Running_out_of_hp_offers_the_continue_and_giving_up_ends_on_the_defeat_screen()
    {
        var run = Derrota.Result();
        run.AssertExitedCleanly();
        var oferta = new Tela(run.File("semhp.png"));
        // The red "OUT OF HP!" ribbon, the gold countdown ring and the green watch button.
        Assert.True(oferta.Conta(0.18, 0.28, Vermelho) > 3000, "no out-of-HP ribbon");
        Assert.True(oferta.Conta(0.55, 0.7, Dourado) > 1500, "no countdown ring");
        Assert.True(oferta.Conta(0.72, 0.84, Verde) > 8000, "no watch button");
        var derrota = new Tela(run.File("perdeu.png"));
        // The opponent's speech bubble at the top, the red "DEFEAT" ribbon and the pink back button.
        Assert.True(derrota.Conta(0.02, 0.12, p => Canal(p, 16) > 210 && Canal(p, 8) > 210 && Canal(p, 0) > 210) > 8000, "no speech bubble");
        Assert.True(derrota.Conta(0.22, 0.3, Vermelho) > 3000, "no defeat ribbon");
        Assert.True(derrota.Conta(0.72, 0.86, Rosa) > 8000, "no back button");
    }

    private static string Script(string dir, string nome, params string[] linhas)
    {
        var caminho = Path.Combine(dir, nome);
        File.WriteAllLines(caminho, linhas);
        return caminho;
    }

    private sealed class Tela
    {
        private readonly int w;
        private readonly int h;
        private readonly uint[] pixels;

        public Tela(string arquivo) => (w, h, pixels) = PngPixels.Read(arquivo);

        /// <summary>Pixels of a colour between two heights (fractions of the screen from the top).</summary>
        public int Conta(double de, double ate, Func<uint, bool> cor)
        {
            var n = 0;
            for (var y = (int)(de * h); y < (int)(ate * h); y++)
                for (var x = 0; x < w; x++)
                    if (cor(pixels[y * w + x])) n++;
            return n;
        }
    }

    private static int Canal(uint p, int desloca) => (int)((p >> desloca) & 0xFF);

    // Colour families rather than exact colours: the widgets are drawn with gradients and tints.
    private static bool Verde(uint p) => Canal(p, 8) > 120 && Canal(p, 8) > Canal(p, 16) * 1.4 && Canal(p, 8) > Canal(p, 0) * 1.4;

    private static bool Vermelho(uint p) => Canal(p, 16) > 140 && Canal(p, 8) < 70 && Canal(p, 0) < 70;

    private static bool Rosa(uint p) => Canal(p, 16) > 140 && Canal(p, 16) > 2 * Canal(p, 8) && Canal(p, 0) > 1.4 * Canal(p, 8) && Canal(p, 0) < Canal(p, 16);

    private static bool Dourado(uint p) => Canal(p, 16) > 180 && Canal(p, 8) > 130 && Canal(p, 0) < 100;

    private static bool Roxo(uint p) => Canal(p, 0) > Canal(p, 8) + 15 && Canal(p, 16) > Canal(p, 8) && Canal(p, 0) is > 60 and < 140;
}
