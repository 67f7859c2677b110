namespace Kordavo.Engine;

/// <summary>The running program as the game sees it: focus and background, quitting, opening pages.</summary>
public static class Application
{
    /// <summary>True while the game is in the background (the window lost focus or was minimised).</summary>
    public static bool isPaused { get; private set; }

    /// <summary>Raised with true when the game goes to the background and false when it comes back.</summary>
    public static event Action<bool>? pauseChanged;

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop when it sees it.</summary>
    public static bool quitRequested { get; private set; }

    private static readonly Action<string> LogOpener = url => Log.Write("OPEN URL " + url);

    /// <summary>Opens a web page in the system browser; the host installs the real opener (an engine reset logs again).</summary>
    public static Action<string> urlOpener { get; set; } = LogOpener;

    /// <summary>Called by the host when focus or minimisation changes.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == isPaused) return;
        isPaused = paused;
        pauseChanged?.Invoke(paused);
    }

    public static void Quit() => quitRequested = true;

    public static void OpenURL(string url) => urlOpener(url);

    internal static void Reset()
    {
        isPaused = false;
        pauseChanged = null;
        quitRequested = false;
        urlOpener = LogOpener;
    }
}
