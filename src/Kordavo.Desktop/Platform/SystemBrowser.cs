using System.Diagnostics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Platform;

/// <summary>Opens web pages with the operating system's default opener.</summary>
public static class SystemBrowser
{
    public static void Install() => Application.urlOpener = Open;

    public static void Open(string url)
    {
        // Only web pages: an address from data must never start a program or open a local file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Write("Not a web page, not opened: " + url);
            return;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e)
        {
            Log.Write($"The browser could not be opened ({opener}): {e.Message}");
        }
    }
}
