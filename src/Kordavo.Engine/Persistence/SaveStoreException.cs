namespace Kordavo.Engine;

/// <summary>A save store operation failed; the game catches this family and never crashes on it.</summary>
public class SaveStoreException : Exception
{
    public SaveStoreException(string message) : base(message) { }

    public SaveStoreException(string message, Exception inner) : base(message, inner) { }
}
