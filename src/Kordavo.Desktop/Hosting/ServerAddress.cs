/*
 * Reduces a player's server address to a base URL; TryCheck wraps Check and turns its
 * FormatException into false.
 */
namespace Kordavo.Desktop.Hosting;

/// <summary>Checks a server address given by the player: an absolute http or https URL.</summary>
public static class ServerAddress
{
    public static string Check(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new FormatException($"--server needs an http:// or https:// address, not '{text}'");
        // Drops the query and fragment, then trailing slashes, so a path of /api/?x=1 ends as
        // /api.
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    public static bool TryCheck(string? text, out string address)
    {
        // Stays empty on failure, since Check throws before assigning.
        address = "";
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            address = Check(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
