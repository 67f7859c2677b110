using Kordavo.Desktop.Commands;
using Kordavo.Engine;

namespace Kordavo.Desktop.Scripting;

/// <summary>A script file given on the command line: read and parsed up front, its errors told as "FILE: script line N: ...".</summary>
public static class ScriptFile
{
    /// <summary>The file's runner, or null after a line saying why it cannot be played.</summary>
    public static ScriptRunner? Load(string path, bool chartTime = false)
    {
        try
        {
            return new ScriptRunner(ScriptParser.Parse(File.ReadAllText(path)), new SceneScriptWorld(), Console.WriteLine, chartTime);
        }
        catch (ScriptError e)
        {
            Report(path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path}: the script cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Tells what went wrong in the script and returns the exit code for it.</summary>
    public static int Report(string path, ScriptError e)
    {
        Log.Write($"{path}: {e.Message}");
        return e.ExitCode;
    }

    /// <summary>The exit code of a run that went to its end: the script's failure if it had one.</summary>
    public static int Outcome(string? path, ScriptError? failure, int code) =>
        failure != null && path != null ? Report(path, failure) : code;
}
