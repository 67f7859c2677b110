using Kordavo.Desktop.Commands;

namespace Kordavo.Desktop.Scripting;

/// <summary>A script line that cannot be understood or run, or an expectation of the script that failed.</summary>
public sealed class ScriptError(int line, string message, int exitCode = ExitCodes.BadUsage) : Exception($"script line {line}: {message}")
{
    public int Line { get; } = line;

    /// <summary>What the run exits with: a bad script, or an expectation the game did not meet.</summary>
    public int ExitCode { get; } = exitCode;
}
