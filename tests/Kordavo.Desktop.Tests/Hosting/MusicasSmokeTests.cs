using static Kordavo.Desktop.Tests.Hosting.QuadroDaTela;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// Opens the songs section of a player past the tutorial with 100 gold in a real window, taps a locked song and
/// buys it, and looks at the frames: the list with its locked rows, the unlock prompt, the bought row.
/// </summary>
public class MusicasSmokeTests
{
    private static readonly WindowRun Run = new("songs smoke test", TimeSpan.FromSeconds(150), dir =>
    {
        var data = Path.Combine(dir, "data");
        foreach (var (chave, valor) in new[] { ("tutorial", "90"), ("ouro", "100") })
        {
            var (c, o) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", chave, "int", valor, "--data-dir", data);
            Assert.True(c == 0, $"save-set {chave}: exit code {c}:\n{o}");
        }
        var script = Path.Combine(dir, "musicas.txt");
        File.WriteAllText(script, $"""
            wait 5
            tap UI/Barra/Botao4/Fundo
            wait 1.5
            screenshot {Path.Combine(dir, "lista.png")}
            tap UI/Secoes/Musicas/Secao/Rolagem/Lista/Musica4
            wait 1.2
            screenshot {Path.Combine(dir, "prompt.png")}
            tap UI/Prompt/Container/Tela/CompraMusica/Comprar
            wait 1.5
            screenshot {Path.Combine(dir, "comprada.png")}
            quit
            """);
        return ["--fixed-step", "--script", script, "--data-dir", data];
    });

    [SkippableFact]
    public void The_songs_list_its_unlock_prompt_and_a_bought_song_show_their_pieces()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var output = run.Output;
        var (lista, prompt, comprada) = (run.File("lista.png"), run.File("prompt.png"), run.File("comprada.png"));

        // The pop songs first: the first row's pink play button and badge, the second (locked) row greyed with its lock.
        var l = new QuadroDaTela(lista, output);
        Assert.Equal((540, 960), (l.Largura, l.Altura));
        Assert.True(l.Maioria(54, 283, IsPink), "no play button on the first row");
        Assert.True(l.Maioria(460, 280, IsBadge), "no pop badge on the first row");
        Assert.True(l.Maioria(300, 340, IsGrey), "the locked row is not greyed");
        Assert.False(l.Maioria(460, 355, IsBadge), "the locked row shows a badge instead of its lock");
        // The unlock prompt: the record with the song's badge and the green unlock button.
        var p = new QuadroDaTela(prompt, output);
        Assert.True(p.Maioria(190, 600, IsGreen), "no unlock button on the prompt");
        Assert.True(p.Distintas(270, 400, 40) > 60, "no record on the prompt");
        // Bought: the prompt has gone and the row shows its pop badge.
        var b = new QuadroDaTela(comprada, output);
        Assert.False(b.Maioria(190, 600, IsGreen), "the unlock prompt is still open");
        Assert.True(b.Maioria(460, 355, IsBadge), "the bought row shows no badge");
    }

    private static bool IsPink(uint p) => R(p) > 190 && G(p) < 140 && B(p) > 100;

    // The pop badge: the genre pink under its darker gradient.
    private static bool IsBadge(uint p) => R(p) > 140 && G(p) < 100 && B(p) > 80 && R(p) > B(p) + 40;

    private static bool IsGreen(uint p) => G(p) > 150 && R(p) < 150 && B(p) < 130;

    private static bool IsGrey(uint p) => Math.Abs(R(p) - G(p)) < 30 && Math.Abs(G(p) - B(p)) < 40 && R(p) > 60 && R(p) < 170;
}
