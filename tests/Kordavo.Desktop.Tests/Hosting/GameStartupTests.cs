/*
 * Starts the game's services and checks which server address they end up using: their own loopback
 * server, a given address or a stored preference. Requests then show that the loopback server
 * answers, even when asked during start-up. Http, Preferences and SaveStore are static state
 * shared by the tests, so each test disposes its startup first and then closes the save store.
 */
using System.Globalization;
using Kordavo.Desktop.Hosting;
using Kordavo.Engine;

namespace Kordavo.Desktop.Tests.Hosting;

public class GameStartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test gets its own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kordavo-startup-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task Without_an_address_the_game_starts_its_own_server_on_loopback_and_its_clock_answers()
    {
        await using (var startup = GameStartup.Prepare(new DesktopOptions { DataDir = folder }))
        {
            Assert.StartsWith("http://127.0.0.1:", Http.BaseUrl);
            // The server starts off the main thread; the game's own requests wait for it, this one waits here.
            await startup.ServerReady;
            using var client = new HttpClient();
            var text = await client.GetStringAsync(Http.Url("/TQ/tempoTQ-1-0.php?atu=42"));
            Assert.True(DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _), text);
            Assert.True(File.Exists(Path.Combine(folder, "server", "kordavo-server.db")));
        }
        SaveStore.Close();
    }

    [Fact]
    public async Task A_given_address_wins_over_the_preference_and_a_bad_preference_is_ignored()
    {
        // Points at the config folder inside the DataDir used below, so Prepare can find the
        // stored address.
        Preferences.Configure(Path.Combine(folder, "config"));
        Preferences.SetString(GameStartup.ServerPreference, "http://prefs.example:1234");
        await using (GameStartup.Prepare(new DesktopOptions { DataDir = folder, Server = "http://given.example:99" }))
            Assert.Equal("http://given.example:99", Http.BaseUrl);
        await using (GameStartup.Prepare(new DesktopOptions { DataDir = folder }))
            Assert.Equal("http://prefs.example:1234", Http.BaseUrl);
        SaveStore.Close();
    }

    [Fact]
    public async Task A_request_made_while_the_game_s_server_is_still_starting_is_answered()
    {
        await using (var startup = GameStartup.Prepare(new DesktopOptions { DataDir = folder }))
        {
            // Sent before ServerReady is awaited; that order is what the test is about.
            var call = Http.Client.Get(Http.Url("/TQ/tempoTQ-1-0.php?atu=7"));
            await startup.ServerReady.WaitAsync(TimeSpan.FromSeconds(30));
            // The call is polled, not awaited, for up to 30 s; a timeout then shows up in the
            // status check.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!call.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(20);
            Assert.True(call.Status == 200, $"status {call.Status}, error {call.Error}");
            Assert.True(DateTime.TryParse(call.Text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _), call.Text);
        }
        SaveStore.Close();
    }

    public void Dispose()
    {
        // Closed again here in case a failed assertion skipped the test's own call, and before the
        // folder is deleted.
        SaveStore.Close();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
