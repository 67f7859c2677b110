/*
 * Times the match opening in two stages and prints the figures to the console. Run first paints
 * groups of sprites through Pinta, then points the save store and preferences at a temporary
 * folder and calls Medir. Medir builds the opening's scene, ticks it through the intro, starts a
 * match from it and ticks on, with Quadros timing each frame. The game loop, screen and scene
 * manager are static state, so Medir resets and sets them before it loads the scene, and Run
 * resets the loop again at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench abertura": what the match opening costs: painting its sprites (56 heads, the figures, the stage), building
/// the match scene with the opening, and the frames of the intro and of the dive into the match.
/// </summary>
public sealed class BenchOpeningCommand : ICliCommand
{
    private const float Dt = 1f / 60f;

    public string Name => "bench abertura";

    public string Usage => "bench abertura   paint times of the opening's sprites, the scene build with the opening, and its intro frames";

    public int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        SpritesAbertura.Registra();
        SpritesBoneco.Registra();
        var cabecas = Enumerable.Range(1, SpritesBoneco.Cabecas).SelectMany(n => new[] { SpritesBoneco.Cabeca(true, n), SpritesBoneco.Cabeca(false, n) }).ToList();
        var figuras = new List<string> { SpritesBoneco.Pernas(true), SpritesBoneco.Pernas(false), SpritesBoneco.BracoDireito, SpritesBoneco.BracoEsquerdo, SpritesBoneco.Mao, SpritesBoneco.Pescoco };
        // Six parts above plus two torsos for each of the three values of e make the 12 that the
        // printed line names.
        for (var e = 1; e <= 3; e++) figuras.AddRange([SpritesBoneco.Tronco(true, e), SpritesBoneco.Tronco(false, e)]);
        // Arguments are evaluated from left to right, so Pinta has filled maxCabeca by the time it
        // is passed as the next value.
        Console.WriteLine(string.Format(c, "paint 56 heads: {0:F1} ms (max {1:F2} ms each)", Pinta(cabecas, out var maxCabeca), maxCabeca));
        Console.WriteLine(string.Format(c, "paint 12 figure parts: {0:F1} ms", Pinta(figuras, out _)));
        Console.WriteLine(string.Format(c, "paint the stage 512x1024: {0:F1} ms", Pinta([SpritesAbertura.Palco], out _)));
        Console.WriteLine(string.Format(c, "paint amps, beam and icons: {0:F1} ms", Pinta([SpritesAbertura.Amp, SpritesAbertura.Feixe, SpritesAbertura.Tocar, SpritesAbertura.Parar, SpritesAbertura.Sortear, SpritesAbertura.Trofeu, SpritesAbertura.Aspas], out _)));

        var pasta = Directory.CreateTempSubdirectory("kordavo-bench-abertura-");
        try
        {
            SaveStore.Configure(pasta.FullName);
            Preferences.Configure(Path.Combine(pasta.FullName, "config"));
            Medir(c);
        }
        finally
        {
            // The loop is reset and the store closed before the delete, because a file still open
            // in the folder can make the delete fail.
            GameLoop.Reset();
            SaveStore.Close();
            try { pasta.Delete(recursive: true); }
            catch (IOException) { /* best effort */ }
        }
        return 0;
    }

    /// <summary>
    /// Returns the milliseconds for the whole group and gives the slowest single sprite in maximo,
    /// which stays 0 for an empty group. Each name is painted once with no warm-up, so first-use
    /// costs such as JIT compilation are included.
    /// </summary>
    private static double Pinta(IEnumerable<string> nomes, out double maximo)
    {
        maximo = 0;
        var total = Stopwatch.StartNew();
        foreach (var nome in nomes)
        {
            var um = Stopwatch.StartNew();
            SpritePainters.Paint(nome);
            maximo = Math.Max(maximo, um.Elapsed.TotalMilliseconds);
        }
        return total.Elapsed.TotalMilliseconds;
    }

    private static void Medir(CultureInfo c)
    {
        GameLoop.Reset();
        // A fixed seed and screen size keep runs comparable.
        Kordavo.Engine.Random.InitState(7);
        Screen.width = 540;
        Screen.height = 960;
        AberturaGP? abertura = null;
        // The callback runs when the scene is loaded, and that is what sets abertura for the steps
        // after the intro.
        SceneManager.Register(Cenas.Gameplay, _ => abertura = CenaGameplay.MontaAbertura(new PartidaDireta { Musica = 0, Tutorial = 90 }, comMusicas: false));
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        var build = Stopwatch.StartNew();
        SceneManager.Load(Cenas.Gameplay);
        var montada = build.Elapsed.TotalMilliseconds;
        // The first frame is ticked apart, so its set-up work is reported here and stays out of
        // the intro's mean and maximum.
        GameLoop.Tick(Dt);
        Console.WriteLine(string.Format(c, "match scene with the opening: built in {0:F0} ms, set-up and draw (first frame) {1:F0} ms more", montada, build.Elapsed.TotalMilliseconds - montada));

        var intro = Quadros(300);
        Console.WriteLine(string.Format(c, "intro frames (5 s): mean {0:F1} µs, p99 {1:F1} µs, max {2:F1} µs", intro.Average(), intro[(int)(intro.Length * 0.99)], intro[^1]));
        var a = abertura!;
        // Picks the song of the first row, then confirms it and starts play; the 120 frames that
        // follow cover 2 s of game time.
        a.qualMusicaEscolhida = a.Linhas[0].qualMusica;
        a.Escolheu();
        a.Jogar();
        var mergulho = Quadros(120);
        Console.WriteLine(string.Format(c, "play to the match (2 s, dive and HUD entrance): mean {0:F1} µs, max {1:F1} µs; controller on: {2}", mergulho.Average(), mergulho[^1], a.gameplay.Enabled));
    }

    /// <summary>
    /// Ticks n frames of fixed game time and returns their costs in microseconds, sorted ascending
    /// rather than in frame order. Callers rely on that: the last element is the maximum, and for
    /// 300 frames index 297 is the p99.
    /// </summary>
    private static double[] Quadros(int n)
    {
        var tempos = new double[n];
        var sw = new Stopwatch();
        for (var i = 0; i < n; i++)
        {
            sw.Restart();
            GameLoop.Tick(Dt);
            tempos[i] = sw.Elapsed.TotalMilliseconds * 1000.0;
        }
        Array.Sort(tempos);
        return tempos;
    }
}
