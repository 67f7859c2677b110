/*
 * Runs the server bench as a separate game process with a small load, then checks its exit code
 * and the wording of its report.
 */
using System.Text.RegularExpressions;
using Kordavo.Desktop.Tests.Hosting;

namespace Kordavo.Desktop.Tests;

public class BenchServerCommandTests
{
    [Fact]
    public void The_server_bench_loads_a_stand_alone_server_in_another_process_and_says_how_its_rate_limit_was_set()
    {
        var (code, output) = GameProcess.Run(null, TimeSpan.FromSeconds(120), "bench", "server", "--clients", "2", "--seconds", "1");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("the stand-alone server in its own process", output);
        // The literal 120 and 60 equal the RateLimitPermits and RateLimitWindowSeconds defaults in
        // ServerOptions.
        Assert.Matches(new Regex(@"rate limit set for the bench to [\d,]+ requests per second per client address \(the server's default: 120 per 60 s\)"), output);
        // The leading [1-9] rejects a bench that made no requests.
        Assert.Matches(new Regex(@"requests [1-9]\d*, errors 0"), output);
    }
}
