using Microsoft.Data.Sqlite;

namespace Kordavo.Engine;

/// <summary>
/// Turns SQLite and file failures into the store's own exceptions, so callers catch one family. Only a file
/// whose content is wrong counts as damaged; every other failure (full disk, read-only folder, device error)
/// says the disk is unavailable and the file must be left as it is.
/// </summary>
internal static class SaveErrors
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    public static SaveStoreException From(string file, SqliteException e) =>
        e.SqliteErrorCode is Corrupt or NotADatabase
            ? new SaveFileDamagedException(file, e.Message, e)
            : new SaveFileUnavailableException(file, e.Message, e);

    public static SaveStoreException From(string file, IOException e) => new SaveFileUnavailableException(file, e.Message, e);

    public static SaveStoreException From(string file, UnauthorizedAccessException e) => new SaveFileUnavailableException(file, e.Message, e);
}
