namespace Kordavo.Desktop.Commands;

/// <summary>The exit codes of the executable and its commands (the README lists them).</summary>
public static class ExitCodes
{
    /// <summary>The run or command did what was asked (a match ended, whatever its result).</summary>
    public const int Done = 0;

    /// <summary>The window could not be opened, or a command failed for a reason outside the command line.</summary>
    public const int Failed = 1;

    /// <summary>Bad command line or script (unknown option, missing value, a script line that cannot run).</summary>
    public const int BadUsage = 2;

    /// <summary>A headless match stopped before it ended (its frame limit, or its script quit).</summary>
    public const int MatchNotEnded = 3;

    /// <summary>A script's expectation failed: an "expect" found nothing, or a "waitfor" ran out of time.</summary>
    public const int ExpectationFailed = 4;
}
