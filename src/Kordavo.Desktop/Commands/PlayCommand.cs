using System.Globalization;
using Kordavo.Desktop.Hosting;
using Kordavo.Engine;
using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "play": opens a match directly (before and beside the menus) with the starter guitar; "--autoplay" lets a bot
/// press the strings. When the match ends it prints "result=R score=S hits=H errors=E combo=C", and with
/// "--headless" it quits.
/// </summary>
public sealed class PlayCommand : ICliCommand
{
    public string Name => "play";

    public string Usage => PlayOptions.Usage;

    public int Run(string[] args)
    {
        var (o, error) = PlayOptions.Parse(args);
        if (o == null)
        {
            Console.Error.WriteLine($"Kordavo play: {error}");
            Console.Error.WriteLine("Usage: " + PlayOptions.Usage);
            return 2;
        }
        // A practice profile of its own unless a data folder is named: results never touch the player's save.
        var dataDir = Path.GetFullPath(o.DataDir ?? Path.Combine(DataFolder.Resolve(null), "play"));
        AppPaths.Configure(dataDir);
        SaveStore.Configure(dataDir);
        Preferences.Configure(Path.Combine(dataDir, "config"));
        using var log = new FileLog(dataDir);

        var fps = 60;
        var frames = o.Frames;
        // A headless run without a frame limit still ends if the match never does.
        if (o.Headless && frames == 0) frames = (int)((CatalogoDoJogo.Catalogo.LengthSeconds(o.Song) + 60) * fps);
        var options = new DesktopOptions
        {
            DataDir = dataDir,
            Scene = Cenas.Gameplay,
            Headless = o.Headless,
            Frames = frames,
            Screenshot = o.Screenshot,
            Seed = o.Seed,
            Fps = fps,
            FixedStep = o.FixedStep,
            FontPath = o.FontPath,
        };
        // The song is rendered before the window opens, so a headless run never races ahead of its audio.
        CatalogoDoJogo.Catalogo.LoadAudio(o.Song, o.Tutorial is < 20 ? Kordavo.Game.Musicas.Difficulty.Hard : o.Difficulty);
        var session = new GameSession(options, null);
        Cenas.Registrar();
        SceneManager.Register(Cenas.Gameplay, _ => Monta(o));
        var code = -1;
        GameplayGanchos.AoTerminar += (jogo, resultado) =>
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "result={0} score={1} hits={2} errors={3} combo={4}",
                resultado, jogo.pontosFinais, jogo.acertos, jogo.erros, jogo.infoMelhorCombo));
            code = 0;
            if (o.Headless) session.Stop();
        };
        var hostCode = o.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
        GameplayGanchos.Limpa();
        return hostCode != 0 ? hostCode : o.Headless && code != 0 ? 1 : 0;
    }

    private static void Monta(PlayOptions o)
    {
        var partida = new PartidaDireta { Musica = o.Song, Dificuldade = (int)o.Difficulty + 1 };
        var jogo = CenaGameplay.MontaDireta(partida);
        var novo = VariaveisDeJogo.UltimoPreparo?.Situacao is SituacaoDoArquivo.Novo or SituacaoDoArquivo.NovoAposFalha;
        if (o.Tutorial is { } t) SaveStore.Save("tutorial", t);
        else if (novo) SaveStore.Save("tutorial", 90);
        if (o.Stage is { } s) SaveStore.Save("estagioJogado", s);
        if (VariaveisDeJogo.Instance is { } variaveis) variaveis.modo = o.Mode;
        if (o.Autoplay) jogo.Node.AddComponent(new TocadorAutomatico { gameplay = jogo });
    }
}
