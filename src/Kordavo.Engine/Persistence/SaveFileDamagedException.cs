namespace Kordavo.Engine;

/// <summary>A save file (or bytes offered for import) is not a readable save of this game.</summary>
public sealed class SaveFileDamagedException : SaveStoreException
{
    public SaveFileDamagedException(string file, string reason) : base($"{file} cannot be read: {reason}") => File = file;

    public SaveFileDamagedException(string file, string reason, Exception inner) : base($"{file} cannot be read: {reason}", inner) => File = file;

    public string File { get; }
}
