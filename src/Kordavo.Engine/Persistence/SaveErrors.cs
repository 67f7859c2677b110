using Microsoft.Data.Sqlite;

namespace Kordavo.Engine;

/// <summary>Turns SQLite failures into the store's own exceptions, so callers catch one family.</summary>
internal static class SaveErrors
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    public static SaveStoreException From(string file, SqliteException e) =>
        e.SqliteErrorCode is Corrupt or NotADatabase
            ? new SaveFileDamagedException(file, e.Message, e)
            : new SaveStoreException($"{file}: {e.Message}", e);

    public static SaveStoreException From(string file, IOException e) => new($"{file}: {e.Message}", e);

    public static SaveStoreException From(string file, UnauthorizedAccessException e) => new($"{file}: {e.Message}", e);
}
