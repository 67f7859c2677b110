/*
 * Runs the balance command in-process under a ConsoleCapture, once for a full report and once for
 * each refused --runs value, and checks its exit code and its text.
 */
using Kordavo.Desktop.Commands;

namespace Kordavo.Desktop.Tests;

public class BalanceCommandTests
{
    [Fact]
    public void The_report_covers_every_stage_and_simulates_each_precision()
    {
        using var capture = new ConsoleCapture();
        Assert.Equal(0, new BalanceCommand().Run(["--runs", "1"]));

        var texto = capture.Output;
        Assert.Contains("stage 10 [", texto);
        // This counts lines, not occurrences, so a line with "finished" in it twice still counts
        // once.
        Assert.Equal(4, texto.Split('\n').Count(l => l.Contains("finished", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("--runs")]
    [InlineData("--runs", "0")]
    [InlineData("--runs", "many")]
    public void A_bad_run_count_is_refused_in_one_line_with_the_usage(params string[] args)
    {
        using var capture = new ConsoleCapture();
        Assert.Equal(2, new BalanceCommand().Run(args));
        // Comparing the entire error text makes any extra line fail.
        Assert.Equal("Kordavo balanco: --runs is a number of runs 1..100 (usage: Kordavo balanco [--runs 1..100])" + Environment.NewLine, capture.Error);
    }
}
