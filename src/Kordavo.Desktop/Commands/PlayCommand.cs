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
/// plays. "--autoplay" lets a bot press the strings. When the match ends it prints
/// "result=R score=S hits=H errors=E combo=C", and with "--headless" it quits.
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
        if (o == null)
        {
            Console.Error.WriteLine($"Kordavo play: {error}");
            Console.Error.WriteLine("Usage: " + PlayOptions.Usage);
            return 2;
        }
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
        if (o.Script != null)
        {
            try
            {
                script = new ScriptRunner(ScriptParser.Parse(File.ReadAllText(o.Script)), new SceneScriptWorld(), Console.WriteLine);
            }
            catch (Exception e) when (e is ScriptError or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{o.Script}: {e.Message}");
                return 2;
            }
        }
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
            var terminou = false;
            GameplayGanchos.AoTerminar += (jogo, resultado) =>
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "result={0} score={1} hits={2} errors={3} combo={4}",
                    resultado, jogo.pontosFinais, jogo.acertos, jogo.erros, jogo.infoMelhorCombo));
                terminou = true;
                if (o.Headless) session.Stop();
            };
            var code = o.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
            return code != 0 ? code : o.Headless && !terminou ? 1 : 0;
        }
        finally
        {
            GameplayGanchos.Limpa();
            CenaGameplay.PartidaPendente = null;
            SaveStore.Close();
            startup.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
