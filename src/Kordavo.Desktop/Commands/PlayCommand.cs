using System.Globalization;
using Kordavo.Desktop.Hosting;
using Kordavo.Desktop.Scripting;
using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "play": opens the match scene (before and beside the menus) with its opening: "--song N" picks that song and
/// presses play at once, without it the player picks from the song draw; the equipped guitar of the song's style
/// plays. "--autoplay" lets a bot press the strings. Whenever the match ends (the song is over, the player gave up
/// or left) it prints "result=R score=S hits=H errors=E combo=C"; with "--headless" the run then quits, once its
/// script is done. A headless run that stops before the match ends says so and exits with 3.
/// </summary>
public sealed class PlayCommand : ICliCommand
{
    /// <summary>The seed of a headless bot match without "--seed": the same command gives the same result line.</summary>
    public const int BotSeed = 1;

    public string Name => "play";

    public string Usage => PlayOptions.Usage;

    public int Run(string[] args)
    {
        var (o, error) = PlayOptions.Parse(args);
        if (o == null) return CommandLine.Refuse(this, error!);
        // A practice profile of its own unless a data folder is named: its results never touch the player's save.
        var dataDir = Path.GetFullPath(o.DataDir ?? Path.Combine(DataFolder.Resolve(null), "play"));
        using var log = new FileLog(dataDir);
        var frames = o.Frames;
        // A headless run without a frame limit still ends if the match never does.
        if (o.Headless && frames == 0) frames = (int)((SongCatalogue.Shared.LengthSeconds(o.Song) + 60) * o.Fps);
        var options = new DesktopOptions
        {
            DataDir = dataDir,
            Scene = Cenas.Gameplay,
            Headless = o.Headless,
            Frames = frames,
            Screenshot = o.Screenshot,
            Seed = o.Seed ?? (o.Autoplay && o.Headless ? BotSeed : null),
            Fps = o.Fps,
            FixedStep = o.FixedStep,
            FontPath = o.FontPath,
        };
        ScriptRunner? script = null;
        if (o.Script != null && (script = ScriptFile.Load(o.Script, o.ChartTime)) == null) return ExitCodes.BadUsage;
        var startup = GameStartup.Prepare(options);
        try
        {
            // Rendered before the match starts, so a headless run never races ahead of its audio.
            if (o.Song > 0) SongCatalogue.Shared.LoadAudio(o.Song, o.Tutorial is < 20 ? Difficulty.Hard : o.Difficulty);
            CenaGameplay.PartidaPendente = new PartidaDireta
            {
                Musica = o.Song,
                // A named song keeps the match on the difficulty asked for (medium by default).
                Dificuldade = o.Song > 0 || o.DifficultyGiven ? (int)o.Difficulty + 1 : null,
                Modo = o.Mode,
                Estagio = o.Stage,
                Tutorial = o.Tutorial,
                TutorialDeSaveNovo = 90,
                Automatico = o.Autoplay,
            };
            var session = new GameSession(options, script);
            var ended = false;
            GameplayGanchos.AoTerminar += (jogo, resultado) =>
            {
                Console.WriteLine(ResultLine(jogo, resultado));
                ended = true;
            };
            // Headless, the run ends with the match, once the script has done what it still had to do.
            if (o.Headless) session.StopWhen = () => ended && (script == null || script.Finished);
            var code = o.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
            if (session.ScriptFailure != null) return ScriptFile.Report(o.Script!, session.ScriptFailure);
            if (code != ExitCodes.Done || !o.Headless || ended) return code;
            var why = script is { QuitRequested: true } ? "its script quit" : "it reached its frame limit";
            Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} play: the match had not ended when the run stopped: {1} after {2} frames ({3:0.0} s of game time)",
                Cli.Program, why, session.FrameCount, session.FrameCount * options.FixedDelta));
            return ExitCodes.MatchNotEnded;
        }
        finally
        {
            GameplayGanchos.Limpa();
            CenaGameplay.PartidaPendente = null;
            SaveStore.Close();
            startup.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>"result=R score=S hits=H errors=E combo=C" (R: 0 lost, 1 won, 2 garage, 3 event).</summary>
    public static string ResultLine(Gameplay jogo, int resultado) =>
        string.Format(CultureInfo.InvariantCulture, "result={0} score={1} hits={2} errors={3} combo={4}",
            resultado, jogo.pontosFinais, jogo.acertos, jogo.erros, jogo.infoMelhorCombo);
}
