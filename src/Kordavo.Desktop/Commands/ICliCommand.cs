namespace Kordavo.Desktop.Commands;

/// <summary>
/// A command-line verb of the executable (for example "save-dump" or "bench engine").
/// Every non-abstract implementation with a parameterless constructor is found by reflection,
/// so adding a command is adding a file.
/// </summary>
public interface ICliCommand
{
    /// <summary>The words that select the command, for example "bench engine".</summary>
    string Name { get; }

    /// <summary>
    /// One line for the usage text: the name, the arguments, three spaces and what it does
    /// ("song chart N --difficulty D   print a chart"). The options it names are the ones the command takes.
    /// </summary>
    string Usage { get; }

    /// <summary>A helper for tests, left out of the help text.</summary>
    bool Hidden => false;

    /// <summary>Runs the command with the arguments after its name; returns the exit code.</summary>
    int Run(string[] args);
}
