/*
 * Runs the game once through a scripted visit to the settings and profile screens, then judges it
 * by what it leaves behind. The run's setup seeds a save, writes the script and returns the launch
 * arguments; the test then reads the screenshots and stored data from that same folder. Screens
 * are checked by sampling colours at fixed pixel positions, so the checks depend on the window
 * size and layout. Choices that pixels cannot prove, such as the language and name, are read back
 * from the preferences and a save dump.
 */
namespace Kordavo.Desktop.Tests.Hosting;

/// <summary>
/// A player in a real window: opens the settings, turns the crowd off, changes to Hindi, picks a character and types
/// a band name, then widens the window to landscape. The frames and the stored settings are checked.
/// </summary>
public class ConfigSmokeTests
{
    private static readonly WindowRun Run = new("settings smoke test", TimeSpan.FromSeconds(120), dir =>
    {
        var data = Path.Combine(dir, "data");
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var script = Path.Combine(dir, "config.txt");
        const string lista = "UI/Prompt/Container/Tela/Config/Tela1/Lista/Conteudo/";
        // In a raw string \b and \n stay as two characters each, so the script receives the
        // escapes themselves and the game has to interpret them.
        File.WriteAllText(script, $"""
            wait 2.5
            tap UI/Secoes/Jogar/BotaoConfig
            wait 1
            screenshot {Shot("config")}
            tap {lista}Publico/Interruptor
            wait 0.2
            tap {lista}Lingua
            wait 1
            screenshot {Shot("linguas")}
            tap UI/Prompt/Container/Tela/Config/Tela2/LinguaHindi
            wait 2
            screenshot {Shot("hindi")}
            tap UI/Secoes/Jogar/BotaoPerfil
            wait 1
            tap UI/Prompt/Container/Tela/Perfil/Personagem2
            wait 0.2
            tap UI/Prompt/Container/Tela/Perfil/Nome
            wait 0.2
            type \b\b\b\b\b\b\b\b\b\b\b\b\b\bThe Kordavos\n
            wait 0.5
            screenshot {Shot("perfil")}
            key tap Esc
            wait 1
            resize 1200 700
            wait 1
            screenshot {Shot("paisagem")}
            quit
            """);
        // Seeds the save in a separate process that ends before the window opens, so the game
        // starts with this tutorial value already stored.
        var (setCode, setOutput) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", "tutorial", "int", "90", "--data-dir", data);
        if (setCode != 0) throw new InvalidOperationException("save-set failed: " + setOutput);
        return ["--scene", "Menu", "--fixed-step", "--script", script, "--data-dir", data];
    });

    [SkippableFact]
    public void Settings_language_profile_and_a_landscape_window_work_as_a_player_uses_them()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var output = run.Output;
        var data = Path.Combine(run.Folder, "data");
        string Shot(string name) => run.File(name + ".png");

        var (w, h, config) = Frame(Shot("config"), output);
        // The sample points below are measured at this size. Frames taken before the resize also
        // reuse w as their row length; the landscape frame needs its own.
        Assert.Equal((540, 960), (w, h));
        // The switches are green while on (the sound row's switch on the right of the first row).
        Assert.True(Mostly(config, w, 385, 227, IsGreen), "the sound switch is not shown on");
        var (_, _, linguas) = Frame(Shot("linguas"), output);
        // Same point as the sound switch above: green there would mean the settings list is still
        // showing.
        Assert.False(Mostly(linguas, w, 385, 227, IsGreen), "the language page did not replace the switches");
        // Only checked for being present and not blank; the change to Hindi itself is proved by
        // the stored preference below.
        Frame(Shot("hindi"), output);
        var (_, _, perfil) = Frame(Shot("perfil"), output);
        // The chosen character's tick (green) on the second card of the first row.
        Assert.True(Count(perfil, w, 251, 309, 7, IsGreen) > 80, "no tick on the chosen character");
        // The same height on a neighbouring card, so a tick drawn on both cards fails.
        Assert.True(Count(perfil, w, 360, 309, 7, IsGreen) < 10, "a tick on a character that was not chosen");
        var (lw, lh, paisagem) = Frame(Shot("paisagem"), output);
        Assert.Equal((1200, 700), (lw, lh));
        // Landscape: dark bars at the sides, the menu in the middle.
        Assert.True(Mostly(paisagem, lw, 40, 350, p => R(p) < 40 && G(p) < 40 && B(p) < 60), "no side bar in a landscape window");
        Assert.True(Distinct(paisagem, lw, 600, 350, 40) > 30, "the middle of a landscape window is empty");

        var prefs = File.ReadAllText(Path.Combine(data, "config", "preferences.json"));
        Assert.Contains("\"publico\": 0", prefs, StringComparison.Ordinal);
        Assert.Contains("\"lingua\": \"Hindi\"", prefs, StringComparison.Ordinal);
        // The name and character are looked up in the save, not the preferences, so a second
        // process prints it once the game has exited.
        var (dumpCode, dump) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-dump", "--data-dir", data);
        Assert.True(dumpCode == 0, dump);
        Assert.Contains("The Kordavos", dump, StringComparison.Ordinal);
        // The closing \b keeps a value such as 20 from passing as 2.
        Assert.Matches(@"personagem\s+int\s+2\b", dump);
    }

    private static (int W, int H, uint[] Pixels) Frame(string file, string output)
    {
        Assert.True(File.Exists(file), $"no screenshot {Path.GetFileName(file)}:\n{output}");
        var frame = PngPixels.Read(file);
        var distinct = frame.Pixels.Distinct().Count();
        // A blank or single-colour window still gives a valid PNG, so the file existing is not
        // enough.
        Assert.True(distinct > 200, $"{Path.GetFileName(file)} has only {distinct} colours: the frame looks blank");
        return frame;
    }

    private static int Distinct(uint[] pixels, int width, int x, int y, int r)
    {
        var seen = new HashSet<uint>();
        // The upper bound is left out: r = 40 covers 80 × 80 pixels, here x 560 to 639 around 600.
        // The whole square must lie inside the frame, since a column past the edge would read from
        // the neighbouring row.
        for (var dy = -r; dy < r; dy++)
            for (var dx = -r; dx < r; dx++)
                seen.Add(pixels[(y + dy) * width + x + dx]);
        return seen.Count;
    }

    // Most pixels of a 9 × 9 patch around (x, y) pass the test.
    private static bool Mostly(uint[] pixels, int width, int x, int y, Func<uint, bool> test)
    {
        var hits = 0;
        for (var dy = -4; dy <= 4; dy++)
            for (var dx = -4; dx <= 4; dx++)
                if (test(pixels[(y + dy) * width + x + dx])) hits++;
        // At least 61 of the 81 pixels must pass, which leaves room for blended edges or a small
        // detail.
        return hits > 60;
    }

    private static int Count(uint[] pixels, int width, int x, int y, int r, Func<uint, bool> test)
    {
        var hits = 0;
        // Both bounds are included, so r = 7 samples 15 × 15 = 225 pixels; the tick needs 81 of
        // them green.
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
                if (test(pixels[(y + dy) * width + x + dx])) hits++;
        return hits;
    }

    /// <summary>
    /// For example 0x28B450 gives R 40, G 180, B 80 and passes.
    /// </summary>
    private static bool IsGreen(uint p) => G(p) > 140 && R(p) < 110 && B(p) < 160;

    private static int R(uint p) => (int)(p >> 16) & 0xFF;

    private static int G(uint p) => (int)(p >> 8) & 0xFF;

    /// <summary>
    /// The cast may turn negative when the top bit is set, but the mask still leaves the low byte.
    /// </summary>
    private static int B(uint p) => (int)p & 0xFF;
}
