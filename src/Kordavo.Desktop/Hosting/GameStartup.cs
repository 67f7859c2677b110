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

    private ServerHandle? embedded;

    public string ServerAddressInUse { get; private set; } = "";

    public static GameStartup Prepare(DesktopOptions options)
    {
        AppPaths.Configure(options.DataDir);
        SaveStore.Configure(AppPaths.DataFolder);
        Preferences.Configure(AppPaths.ConfigFolder);
        VariaveisDeJogo.QuadrosPorSegundoForcado = options.FpsGiven ? options.Fps : null;
        if (!options.Headless)
        {
            Platform.SystemBrowser.Install();
            Kordavo.Game.Servicos.Notificacoes.Notificacoes.Notificador = new Platform.DesktopNotifier();
        }
        Kordavo.Game.Musicas.SongCatalogue.Shared = new Kordavo.Game.Musicas.SongCatalogue(Path.Combine(AppPaths.DataFolder, "cache", "songs"));
        var startup = new GameStartup();
        startup.ConnectServer(options.Server);
        return startup;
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
        try
        {
            var options = new ServerOptions
            {
                Port = 0,
                DatabasePath = Path.Combine(AppPaths.DataFolder, "server", "kordavo-server.db"),
            };
            embedded = ServerHost.StartAsync(options).GetAwaiter().GetResult();
            Use(embedded.BaseAddress.ToString().TrimEnd('/'));
        }
        catch (Exception e)
        {
            // The game runs offline without a trusted clock rather than not at all.
            Log.Write($"The game's server could not start: {e.Message}");
            Use("http://127.0.0.1:9");
        }
    }

    private void Use(string address)
    {
        ServerAddressInUse = address;
        Http.BaseUrl = address;
    }

    public async ValueTask DisposeAsync()
    {
        if (embedded != null) await embedded.DisposeAsync();
    }
}
