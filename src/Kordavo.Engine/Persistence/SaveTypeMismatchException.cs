namespace Kordavo.Engine;

/// <summary>A key was read as another type than the one it was saved with.</summary>
public sealed class SaveTypeMismatchException : SaveStoreException
{
    public SaveTypeMismatchException(string file, string key, SaveValueType stored, SaveValueType requested)
        : base($"\"{key}\" in {file} holds a {stored} value, not a {requested}")
    {
        Key = key;
        Stored = stored;
        Requested = requested;
    }

    public string Key { get; }

    public SaveValueType Stored { get; }

    public SaveValueType Requested { get; }
}
