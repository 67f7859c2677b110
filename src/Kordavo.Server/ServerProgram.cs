namespace Kordavo.Server;

/// <summary>The stand-alone server's entry: bad settings end with one clear line and exit code 2, never a stack trace.</summary>
public static class ServerProgram
{
    public const int BadSettings = 2;

    public static async Task<int> RunAsync(string[] args, TextWriter error)
    {
        Microsoft.AspNetCore.Builder.WebApplication app;
        try
        {
            var options = ServerConfiguration.Read(args) with { ConsoleHost = true };
            app = ServerHost.Build(options, args);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or InvalidDataException)
        {
            return Refuse(error, e);
        }
        try
        {
            await app.RunAsync();
        }
        catch (IOException e)
        {
            // The address or port cannot be listened on (taken, not this machine's).
            return Refuse(error, e);
        }
        return 0;
    }

    // The outermost message names the setting and its value; the layers inside only repeat it.
    private static int Refuse(TextWriter error, Exception e)
    {
        error.WriteLine($"Kordavo server: {e.Message.ReplaceLineEndings(" ")}");
        return BadSettings;
    }
}
