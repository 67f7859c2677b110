using static Kordavo.Desktop.Tests.Hosting.QuadroDaTela;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// The shop in a real window: a player past the tutorial takes the free gold and buys an epic chest, which opens at
/// once; and the same shop without the game's server, where the daily offers wait behind the offline screen.
/// </summary>
public class LojaSmokeTests
{
    private const string Lista = "UI/Secoes/Loja/Lista/";

    private static readonly WindowRun Compra = new("shop smoke test", TimeSpan.FromSeconds(120), dir =>
    {
        var data = Dados(dir, ("tutorial", "90"), ("ouro", "120"));
        File.WriteAllText(Path.Combine(dir, "compra.txt"), $"""
            wait 2.5
            tap UI/Barra/Botao1/Fundo
            wait 1
            screenshot {Path.Combine(dir, "loja.png")}
            tap {Lista}OfertaDiaria/OuroGratis/Pegar
            wait 0.5
            tap {Lista}CasesGuitarra/Bau3/Comprar
            wait 2
            screenshot {Path.Combine(dir, "bau.png")}
            quit
            """);
        return ["--scene", "Menu", "--fps", "30", "--fixed-step", "--script", Path.Combine(dir, "compra.txt"), "--data-dir", data];
    });

    // A closed port: the time request fails and the game goes on offline after its start-up wait.
    private static readonly WindowRun Offline = new("shop offline smoke test", TimeSpan.FromSeconds(120), dir =>
    {
        var data = Dados(dir, ("tutorial", "90"));
        File.WriteAllText(Path.Combine(dir, "offline.txt"), $"""
            waitfor UI/Barra/Botao1/Fundo 30
            wait 1
            tap UI/Barra/Botao1/Fundo
            wait 1
            screenshot {Path.Combine(dir, "offline.png")}
            quit
            """);
        return ["--server", "http://127.0.0.1:9/", "--fps", "30", "--fixed-step", "--script", Path.Combine(dir, "offline.txt"), "--data-dir", data];
    });

    [SkippableFact]
    public void The_shop_sells_a_chest_that_opens_at_once_and_shows_its_offline_screen_without_a_server()
    {
        var run = Compra.Result();
        run.AssertExitedCleanly();
        var loja = new QuadroDaTela(run.File("loja.png"), run.Output);
        Assert.Equal((540, 960), (loja.Largura, loja.Altura));
        // The gold title ribbon, the free gold's coin and green button, the epic chest, a blue price button.
        Assert.True(loja.Maioria(150, 130, Dourado), "no gold title ribbon on the shop");
        Assert.True(loja.Maioria(92, 372, Dourado), "no coin on the free gold");
        Assert.True(loja.Maioria(80, 482, p => G(p) > 150 && R(p) < 140 && B(p) < 120), "no green button on the free gold");
        Assert.True(loja.Distintas(270, 720, 30) > 80, "no chest model on the epic chest");
        Assert.True(loja.Maioria(150, 822, Azul), "no price button on the chests");
        // The chest screen covers the shop, in the epic chest's purple.
        var bau = new QuadroDaTela(run.File("bau.png"), run.Output);
        Assert.False(bau.Maioria(150, 130, Dourado), "the shop still shows: the bought chest did not open");
        Assert.True(bau.Maioria(60, 300, p => B(p) > G(p) + 40 && R(p) > G(p)), "the chest screen is not the epic chest's");

        var semRede = Offline.Result();
        semRede.AssertExitedCleanly();
        Assert.Contains("OFFLINE", semRede.Output, StringComparison.Ordinal);
        var offline = new QuadroDaTela(semRede.File("offline.png"), semRede.Output);
        // The overlay darkens the daily items (the free gold's coin is gone) and offers the retry.
        Assert.False(offline.Maioria(92, 372, Dourado), "the daily offers show while offline");
        Assert.True(offline.Maioria(200, 480, Azul), "no retry button on the offline screen");
        Assert.True(offline.Maioria(150, 822, Azul), "the chests are not for sale offline");
    }

    private static string Dados(string dir, params (string Chave, string Valor)[] chaves)
    {
        var data = Path.Combine(dir, "data");
        foreach (var (chave, valor) in chaves)
        {
            var (code, output) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", chave, "int", valor, "--data-dir", data);
            if (code != 0) throw new InvalidOperationException($"save-set {chave} failed: {output}");
        }
        return data;
    }

    private static bool Dourado(uint p) => R(p) > 190 && G(p) > 130 && B(p) < 110;

    private static bool Azul(uint p) => B(p) > 170 && R(p) < 130;
}
