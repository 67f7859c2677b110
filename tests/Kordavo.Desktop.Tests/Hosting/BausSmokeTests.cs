using System.Globalization;
using Kordavo.Desktop.Commands;

namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// The chests in a real window: the play tab's slots (one unlocking, one ready), the gold prompt of the unlocking
/// one, buying it, and its opening with the three reward cards on show.
/// </summary>
public class BausSmokeTests
{
    [SkippableFact]
    public void A_chest_is_sped_up_with_gold_and_opened_with_its_cards_on_show()
    {
        using var display = GameProcess.OpenDisplay("chests smoke test");
        var dir = Directory.CreateTempSubdirectory("kordavo-baus-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var agora = DateTime.Now;
            Salva(data, ("tutorial", "int", "90"), ("ouro", "int", "50"),
                ("bau2", "int", "2"), ("bauTipo2", "int", "1"), ("bauEstagio2", "int", "1"), ("tempoBau2", "datetime", Data(agora.AddMinutes(75))),
                ("bau3", "int", "2"), ("bauTipo3", "int", "2"), ("bauEstagio3", "int", "2"), ("tempoBau3", "datetime", Data(agora.AddMinutes(-5))));
            string Png(string nome) => Path.Combine(dir.FullName, nome + ".png");
            var script = Path.Combine(dir.FullName, "baus.txt");
            File.WriteAllText(script, $"""
                wait 2.5
                screenshot {Png("slots")}
                tap UI/Secoes/Jogar/Baus/Bau2
                wait 0.8
                screenshot {Png("prompt")}
                tap UI/Prompt/Container/Tela/AbreBauOuro/BotaoComprar
                wait 1
                tap UI/Secoes/Jogar/Baus/Bau2
                wait 1.2
                tap UI/TelaBaus/Conteudo/Toque
                wait 8
                screenshot {Png("abertura")}
                quit
                """);
            var (code, output) = GameProcess.Run(display, TimeSpan.FromSeconds(120), "--scene", "Menu", "--fixed-step", "--fps", "30", "--script", script, "--data-dir", data);
            GameProcess.SkipIfNoWindow("chests smoke test", code, output);
            Assert.True(code == 0, $"exit code {code}:\n{output}");

            var (w, h, slots) = Frame(Png("slots"), output);
            Assert.Equal((540, 960), (w, h));
            // Slot 2 unlocks (blue), slot 3 is ready (green).
            // Slot 2 unlocks (blue), slot 3 is ready (green): read beside the chests, at the trays' left edges.
            Assert.True(Mostly(slots, w, 162, 780, p => B(p) > 140 && R(p) < 110), "slot 2 does not show its countdown look");
            Assert.True(Mostly(slots, w, 287, 780, p => G(p) > 120 && R(p) < 100 && B(p) < 100), "slot 3 does not look ready");
            var (_, _, prompt) = Frame(Png("prompt"), output);
            // The gold prompt's green buy button beside the blue advert button.
            Assert.True(Mostly(prompt, w, 240, 648, p => G(p) > 170 && R(p) < 140 && B(p) < 140), "no buy button on the gold prompt");
            Assert.True(Mostly(prompt, w, 445, 680, p => B(p) > 140 && R(p) < 110 && B(p) > G(p)), "no advert button on the gold prompt");
            var (_, _, abertura) = Frame(Png("abertura"), output);
            // The gold card's coin in the middle of the row of cards, the money card's green on its right.
            Assert.True(Mostly(abertura, w, 244, 290, p => R(p) > 180 && B(p) < 120 && R(p) > G(p)), "no gold card in the middle");
            Assert.True(Mostly(abertura, w, 405, 295, p => G(p) > 170 && R(p) < 150 && B(p) < 150), "no money card on the right");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static string Data(DateTime t) => t.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    private static void Salva(string data, params (string Chave, string Tipo, string Valor)[] chaves)
    {
        using var capture = new ConsoleCapture();
        foreach (var (chave, tipo, valor) in chaves)
            Assert.Equal(0, new SaveSetCommand().Run([chave, tipo, valor, "--data-dir", data]));
        Kordavo.Engine.SaveStore.Close();
    }

    private static (int W, int H, uint[] Pixels) Frame(string file, string output)
    {
        Assert.True(File.Exists(file), $"no screenshot {Path.GetFileName(file)}:\n{output}");
        var frame = PngPixels.Read(file);
        Assert.True(frame.Pixels.Distinct().Count() > 200, $"{Path.GetFileName(file)} looks blank");
        return frame;
    }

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
