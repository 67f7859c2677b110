namespace Kordavo.Engine;

/// <summary>
/// A save file could not be read or written because of the disk, not because of its content: the disk is
/// full, the folder is read-only or not allowed, or the device failed. The file itself may be perfectly sound.
/// </summary>
public sealed class SaveFileUnavailableException : SaveStoreException
{
    public SaveFileUnavailableException(string file, string reason, Exception inner) : base($"{file}: {reason}", inner) => File = file;

    public SaveFileUnavailableException(string file, string reason) : base($"{file}: {reason}") => File = file;

    public string File { get; }
}
