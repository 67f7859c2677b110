namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// The small looks a new player meets, in real windows side by side on one display: the first match's song choice
/// and lessons, a match from the HUD through the count-in and an out-of-HP continue to the defeat screen, and the
/// menu's bar around the ranking prompt. Each moment's screenshot is checked where pixels can tell.
/// </summary>
public class AcabamentoSmokeTests
{
    // At 20 frames a second the runs cost a third of the frames; the song clock and the scripts keep the same times.
    private const string Fps = "20";

    private static readonly TimeSpan Limite = TimeSpan.FromSeconds(300);

    // The first match: the song choice with its tutor, the first-note lesson (the note waits in its zone), the
    // double-note lesson.
    private static readonly WindowRun Primeira = new("finish smoke test (first match)", Limite, dir =>
        ["--scene", "Gameplay", "--fps", Fps, "--fixed-step", "--data-dir", Path.Combine(dir, "data"), "--script", Script(dir, "primeira.txt",
            "wait 6.5", "screenshot " + Path.Combine(dir, "escolha.png"),
            "tap UI/Abertura/telaTutorial/musica1Tutorial", "wait 0.6", "tap UI/Abertura/telaTutorial/botaoJogarTutorial",
            "wait 3", "tapat 0 0", "wait 3", "tapat 0 0", "wait 3", "tapat 0 0", "wait 3", "tapat 0 0",
            "wait 13", "screenshot " + Path.Combine(dir, "licao1.png"), "key tap K", "wait 15", "screenshot " + Path.Combine(dir, "dupla.png"), "quit")]);

    // Nobody plays: the HUD, the count-in, out of HP, the advert's continue and its pause, then out of HP again,
    // which is the defeat (a continue is offered once).
    private static readonly WindowRun Partida = new("finish smoke test (match)", Limite, dir =>
        ["play", "--song", "1", "--difficulty", "hard", "--fps", Fps, "--fixed-step", "--data-dir", Path.Combine(dir, "data"), "--script", Script(dir, "partida.txt",
            "wait 6", "screenshot " + Path.Combine(dir, "hud.png"),
            "wait 1", "screenshot " + Path.Combine(dir, "conta1.png"), "wait 0.25", "screenshot " + Path.Combine(dir, "conta2.png"), "wait 0.25", "screenshot " + Path.Combine(dir, "conta3.png"),
            "wait 16.5", "tap UI/Resultados/telaSemHP/continuar", "waitfor Fechar 20", "tap Fechar", "wait 1.5", "screenshot " + Path.Combine(dir, "pausa.png"),
            "wait 0.5", "key tap Esc", "waitfor UI/Resultados/telaPerdeu/voltar 60", "wait 1", "screenshot " + Path.Combine(dir, "perdeu.png"), "quit")]);

    // The menu past the tutorial (a fresh save set with a seed): the songs, the ranking's prompt over them, closed.
    private static readonly WindowRun Menu = new("finish smoke test (menu)", Limite, dir =>
    {
        var data = Path.Combine(dir, "data");
        var (code, output) = GameProcess.Run(null, Limite, "save-set", "tutorial", "int", "90", "--seed", "3", "--data-dir", data);
        Assert.True(code == 0, $"save-set: exit code {code}:\n{output}");
        return ["--fps", Fps, "--fixed-step", "--data-dir", data, "--script", Script(dir, "menu.txt",
            "wait 5", "screenshot " + Path.Combine(dir, "jogar.png"), "tap UI/Barra/Botao4/Fundo", "wait 1.5",
            "tap UI/Barra/Botao5/Fundo", "wait 1.5", "key tap Esc", "wait 1.5", "screenshot " + Path.Combine(dir, "fechou.png"), "quit")];
    });

    [SkippableFact]
    public void The_first_match_a_match_with_a_continue_and_the_menu_bar_look_finished()
    {
        var (primeira, partida, menu) = (Primeira.Result(), Partida.Result(), Menu.Result());
        foreach (var run in new[] { primeira, partida, menu }) run.AssertExitedCleanly();
        string F(WindowResult run, string nome) => run.File(nome);

        // The tutor stands above the rows: no face or hair over the right end of the second and third rows.
        Assert.True(new Tela(F(primeira, "escolha.png")).Conta(330, 470, 730, 840, Pele) < 1500, "the tutor covers the song rows");
        // The waiting note on the fourth string is blue like its string, not cyan.
        var nota = new Tela(F(primeira, "licao1.png"));
        var (azul, ciano) = (nota.Conta(385, 475, 625, 675, p => Matiz(p) is >= 197 and < 222), nota.Conta(385, 475, 625, 675, p => Matiz(p) is >= 175 and < 197));
        Assert.True(azul > 300 && azul > 4 * ciano, $"the fourth string's note: {azul} blue pixels, {ciano} cyan");
        // The F and J caps stand left and right of the two hands, nothing between them.
        var dupla = new Tela(F(primeira, "dupla.png"));
        Assert.True(dupla.Conta(120, 180, 830, 885, Branco) > 300 && dupla.Conta(360, 420, 830, 885, Branco) > 300, "a key cap is missing beside its hand");
        Assert.True(dupla.Conta(250, 290, 830, 885, Branco) < 200, "a key cap sits between the hands");

        // The heart shows on its panel.
        Assert.True(new Tela(F(partida, "hud.png")).Conta(5, 65, 150, 200, Rosa) > 300, "the HP heart is hidden");
        // The count-in leaves the Combo and special panels as they were before it.
        var antes = new Tela(F(partida, "hud.png"));
        foreach (var conta in new[] { "conta1.png", "conta2.png", "conta3.png" })
        {
            var t = new Tela(F(partida, conta));
            Assert.True(t.Diferentes(antes, 9, 124, 238, 323) < 100 && t.Diferentes(antes, 411, 536, 238, 323) < 100, $"the count-in covers a HUD panel in {conta}");
        }
        // After the continue the pause panel says why it waits, under the lone continue button.
        Assert.True(new Tela(F(partida, "pausa.png")).Conta(80, 460, 745, 795, Secundario) > 300, "the continue's pause says nothing");

        // Back from the ranking prompt, the songs' button is still lit.
        Assert.True(new Tela(F(menu, "fechou.png")).Conta(0, 540, 890, 960, Rosa) > 2000, "no bar button is lit after the ranking prompt");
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
        private readonly uint[] pixels;

        public Tela(string arquivo)
        {
            Assert.True(File.Exists(arquivo), $"no screenshot {Path.GetFileName(arquivo)}");
            int h;
            (w, h, pixels) = PngPixels.Read(arquivo);
            Assert.Equal((540, 960), (w, h));
        }

        /// <summary>Pixels of a colour in a box of pixels (x0..x1, y0..y1 from the top left).</summary>
        public int Conta(int x0, int x1, int y0, int y1, Func<uint, bool> cor)
        {
            var n = 0;
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (cor(pixels[y * w + x])) n++;
            return n;
        }

        /// <summary>Pixels of a box that differ clearly from the same box of another screenshot.</summary>
        public int Diferentes(Tela outra, int x0, int x1, int y0, int y1)
        {
            var n = 0;
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    uint a = pixels[y * w + x], b = outra.pixels[y * w + x];
                    if (Math.Abs(Canal(a, 16) - Canal(b, 16)) + Math.Abs(Canal(a, 8) - Canal(b, 8)) + Math.Abs(Canal(a, 0) - Canal(b, 0)) > 90) n++;
                }
            return n;
        }
    }

    private static int Canal(uint p, int desloca) => (int)((p >> desloca) & 0xFF);

    private static bool Branco(uint p) => Canal(p, 16) > 225 && Canal(p, 8) > 225 && Canal(p, 0) > 225;

    private static bool Pele(uint p) => Canal(p, 16) > 190 && Canal(p, 8) > 130 && Canal(p, 0) > 90 && !Branco(p);

    private static bool Rosa(uint p) => Canal(p, 16) > 180 && Canal(p, 8) < 140 && Canal(p, 0) is > 90 and < 220;

    // The secondary text colour #C9B8F0, give or take the outline's blend.
    private static bool Secundario(uint p) => Math.Abs(Canal(p, 16) - 0xC9) + Math.Abs(Canal(p, 8) - 0xB8) + Math.Abs(Canal(p, 0) - 0xF0) < 60;

    // The hue in degrees of a bright, saturated pixel; -1 for the rest.
    private static double Matiz(uint p)
    {
        int r = Canal(p, 16), g = Canal(p, 8), b = Canal(p, 0);
        int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
        if (max <= 150 || max - min <= 80) return -1;
        double d = max - min;
        var h = max == b ? 60 * (4 + (r - g) / d) : max == g ? 60 * (2 + (b - r) / d) : 60 * ((g - b) / d);
        return h < 0 ? h + 360 : h;
    }
}
