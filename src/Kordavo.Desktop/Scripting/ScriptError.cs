namespace Kordavo.Desktop.Scripting;

/// <summary>A script line that cannot be understood.</summary>
public sealed class ScriptError(int line, string message) : Exception($"script line {line}: {message}")
{
    public int Line { get; } = line;
}
