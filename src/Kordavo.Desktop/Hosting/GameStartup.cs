using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Server;

namespace Kordavo.Desktop.Hosting;

/// <summary>
/// Everything the game needs before its first scene: the data and config folders, the save store and the
/// preferences, the frame-rate override, the browser and notification stand-ins, and the game's server (the given one, the one in the preferences,
/// or one started inside the game on a free loopback port with its database in the data folder).
/// </summary>
public sealed class GameStartup : IAsyncDisposable
{
    /// <summary>Preference holding a server address chosen by the player.</summary>
    public const string ServerPreference = "servidor";

    private Task<ServerHandle?> embedded = Task.FromResult<ServerHandle?>(null);

    public string ServerAddressInUse { get; private set; } = "";

    /// <summary>Done when the game's own server (if it starts one) listens, or has failed to start.</summary>
    public Task ServerReady => embedded;

    public static GameStartup Prepare(DesktopOptions options)
    {
        AppPaths.Configure(options.DataDir);
        SaveStore.Configure(AppPaths.DataFolder);
        Preferences.Configure(AppPaths.ConfigFolder);
        // The player's key bindings are spelled as this keyboard's keys; a name no key has falls back to its default.
        Kordavo.Game.Metagame.MapaDeTeclas.Normaliza = Platform.KeyNames.Normaliza;
        if (!options.Headless) Platform.SystemBrowser.Install();
        ServicosDoJogo.Receita(Servicos(options));
        var startup = new GameStartup();
        startup.ConnectServer(options.Server);
        return startup;
    }

    /// <summary>The desktop's services for every run: the frame-rate override, the notifier and the song cache of the data folder.</summary>
    private static Func<ServicosDoJogo> Servicos(DesktopOptions options)
    {
        int? fps = options.FpsGiven ? options.Fps : null;
        var notificador = options.Headless ? null : new Platform.DesktopNotifier();
        // One catalogue for the whole process: an engine reset (the benches) keeps its cache in memory.
        var catalogo = new Kordavo.Game.Musicas.SongCatalogue(Path.Combine(AppPaths.DataFolder, "cache", "songs"));
        return () =>
        {
            // Hindi needs its own font; without one the game shows English rather than empty boxes.
            var s = new ServicosDoJogo { QuadrosPorSegundoForcado = fps, Catalogo = catalogo, TemFonte = Rendering.FontSet.PodeDesenhar, PerguntaConsentimento = true };
            if (notificador != null) s.Notificador = notificador;
            return s;
        };
    }

    private void ConnectServer(string? given)
    {
        if (given != null)
        {
            Use(given);
            return;
        }
        var stored = Preferences.GetString(ServerPreference, "");
        if (ServerAddress.TryCheck(stored, out var fromPreferences))
        {
            Use(fromPreferences);
            return;
        }
        if (stored.Length > 0) Log.Write($"The server address in the preferences is not usable: '{stored}'.");
        // The server starts off the main thread on a loopback port chosen now, so the first scene need not wait
        // for it; requests made before it listens wait for it (Http.Ready).
        var port = FreeLoopbackPort();
        var database = Path.Combine(AppPaths.DataFolder, "server", "kordavo-server.db");
        Use($"http://127.0.0.1:{port}");
        embedded = Task.Run(() => StartEmbedded(port, database));
        Http.Ready = embedded;
    }

    private static async Task<ServerHandle?> StartEmbedded(int port, string database)
    {
        try
        {
            return await ServerHost.StartAsync(new ServerOptions { Port = port, DatabasePath = database, Ranking = CodigosDoJogo });
        }
        catch (Exception e)
        {
            // The game runs offline without a trusted clock rather than not at all.
            Log.Write($"The game's server could not start: {e.Message}");
            return null;
        }
    }

    private static int FreeLoopbackPort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        try
        {
            return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        }
        finally
        {
            probe.Stop();
        }
    }

    private void Use(string address)
    {
        ServerAddressInUse = address;
        Http.BaseUrl = address;
    }

    /// <summary>The embedded server takes the ranking's access codes the game is built with.</summary>
    public static Kordavo.Server.Ranking.RankingOptions CodigosDoJogo => new()
    {
        RegisterCode = AcessoDoRanking.CodigoRegistro,
        UpdateCode = AcessoDoRanking.CodigoTemporada,
        DownloadCode = AcessoDoRanking.CodigoLista,
    };

    public async ValueTask DisposeAsync()
    {
        if (await embedded is { } server) await server.DisposeAsync();
    }
}
