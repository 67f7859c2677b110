/*
 * Runs the program's entry method in-process with arguments that cannot work, and checks the exit
 * code and the text it writes to the given error writer. Settings errors and a taken port must
 * both end in code 2 and a single prefixed line.
 */
using System.Net;
using System.Net.Sockets;
using Kordavo.Server;

namespace Kordavo.Server.Tests;

public class ServerProgramTests
{
    [Theory]
    [InlineData("Port 99999 is outside 0..65535", "--port", "99999")]
    [InlineData("'abc' at 'Server:Port'", "--port", "abc")]
    [InlineData("ListenAddress 'nowhere' is not an IP address", "--address", "nowhere")]
    [InlineData("RateLimitPermits must be at least 1", "--Server:RateLimitPermits=0")]
    public async Task Bad_settings_end_with_one_clear_line_and_code_2(string motivo, params string[] args)
    {
        using var error = new StringWriter();
        var code = await ServerProgram.RunAsync(args, error);
        Assert.Equal(2, code);
        // Dropping empty entries ignores the final newline, while a stack trace would add lines
        // and make Single fail.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Kordavo server: ", line);
        Assert.Contains(motivo, line);
    }

    [Fact]
    public async Task A_port_that_is_taken_ends_with_one_clear_line_and_code_2()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        // The listener must be started before LocalEndpoint is read, as the real port replaces 0
        // only then.
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var error = new StringWriter();
        var db = Path.Combine(Path.GetTempPath(), "kordavo-server-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            Assert.Equal(2, await ServerProgram.RunAsync(["--port", port, "--db", db], error));
            Assert.StartsWith("Kordavo server: ", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            // File.Delete does nothing when the file was never created.
            File.Delete(db);
        }
    }
}
