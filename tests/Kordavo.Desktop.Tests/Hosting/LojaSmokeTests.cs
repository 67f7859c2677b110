using Kordavo.Desktop.Commands;
using static Kordavo.Desktop.Tests.Hosting.QuadroDaTela;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// The shop in a real window: a player past the tutorial takes the free gold and buys an epic chest, which opens at
/// once; then the same shop without the game's server, where the daily offers wait behind the offline screen.
/// </summary>
public class LojaSmokeTests
{
    private const string Lista = "UI/Secoes/Loja/Lista/";

    [SkippableFact]
    public void The_shop_sells_a_chest_that_opens_at_once_and_shows_its_offline_screen_without_a_server()
    {
        using var display = GameProcess.OpenDisplay("shop smoke test");
        var dir = Directory.CreateTempSubdirectory("kordavo-loja-");
        try
        {
            string Arquivo(string nome) => Path.Combine(dir.FullName, nome);
            var data = Arquivo("data");
            using (new ConsoleCapture())
            {
                Assert.Equal(0, new SaveSetCommand().Run(["tutorial", "int", "90", "--data-dir", data]));
                Assert.Equal(0, new SaveSetCommand().Run(["ouro", "int", "120", "--data-dir", data]));
            }
            Kordavo.Engine.SaveStore.Close();
            File.WriteAllText(Arquivo("compra.txt"), $"""
                wait 2.5
                tap UI/Barra/Botao1/Fundo
                wait 1
                screenshot {Arquivo("loja.png")}
                tap {Lista}OfertaDiaria/OuroGratis/Pegar
                wait 0.5
                tap {Lista}CasesGuitarra/Bau3/Comprar
                wait 2
                screenshot {Arquivo("bau.png")}
                quit
                """);
            var (code, output) = GameProcess.Run(display, TimeSpan.FromSeconds(120), "--scene", "Menu", "--fps", "30", "--fixed-step", "--script", Arquivo("compra.txt"), "--data-dir", data);
            GameProcess.SkipIfNoWindow("shop smoke test", code, output);
            Assert.True(code == 0, $"exit code {code}:\n{output}");

            var loja = new QuadroDaTela(Arquivo("loja.png"), output);
            Assert.Equal((540, 960), (loja.Largura, loja.Altura));
            // The gold title ribbon, the free gold's coin and green button, the epic chest, a blue price button.
            Assert.True(loja.Maioria(150, 130, Dourado), "no gold title ribbon on the shop");
            Assert.True(loja.Maioria(92, 372, Dourado), "no coin on the free gold");
            Assert.True(loja.Maioria(80, 482, p => G(p) > 150 && R(p) < 140 && B(p) < 120), "no green button on the free gold");
            Assert.True(loja.Distintas(270, 720, 30) > 80, "no chest model on the epic chest");
            Assert.True(loja.Maioria(150, 822, Azul), "no price button on the chests");
            // The chest screen covers the shop, in the epic chest's purple.
            var bau = new QuadroDaTela(Arquivo("bau.png"), output);
            Assert.False(bau.Maioria(150, 130, Dourado), "the shop still shows: the bought chest did not open");
            Assert.True(bau.Maioria(60, 300, p => B(p) > G(p) + 40 && R(p) > G(p)), "the chest screen is not the epic chest's");

            File.WriteAllText(Arquivo("offline.txt"), $"""
                waitfor UI/Barra/Botao1/Fundo 30
                wait 1
                tap UI/Barra/Botao1/Fundo
                wait 1
                screenshot {Arquivo("offline.png")}
                quit
                """);
            // A closed port: the time request fails and the game goes on offline after its start-up wait.
            (code, output) = GameProcess.Run(display, TimeSpan.FromSeconds(120), "--server", "http://127.0.0.1:9/", "--fps", "30", "--fixed-step", "--script", Arquivo("offline.txt"), "--data-dir", data);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            Assert.Contains("OFFLINE", output, StringComparison.Ordinal);
            var offline = new QuadroDaTela(Arquivo("offline.png"), output);
            // The overlay darkens the daily items (the free gold's coin is gone) and offers the retry.
            Assert.False(offline.Maioria(92, 372, Dourado), "the daily offers show while offline");
            Assert.True(offline.Maioria(200, 480, Azul), "no retry button on the offline screen");
            Assert.True(offline.Maioria(150, 822, Azul), "the chests are not for sale offline");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static bool Dourado(uint p) => R(p) > 190 && G(p) > 130 && B(p) < 110;

    private static bool Azul(uint p) => B(p) > 170 && R(p) < 130;
}
