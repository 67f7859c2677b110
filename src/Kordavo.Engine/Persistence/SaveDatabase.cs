using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Kordavo.Engine;

/// <summary>
/// One open save file: a connection kept for the whole run and prepared statements, so that a
/// save call is one bound upsert. WAL with synchronous=FULL: a commit is fsynced in the WAL
/// before the call returns, so it survives a killed process and a power cut alike.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private static readonly object True = 1L;
    private static readonly object False = 0L;
    private static readonly object[] TypeCodes = Enumerable.Range(0, 8).Select(i => (object)(long)i).ToArray();

    private readonly SqliteConnection connection;
    private readonly string file;
    private readonly SqliteCommand upsert, select, exists, delete, count;
    private readonly SqliteParameter upsertKey, upsertType, upsertValue, selectKey, existsKey, deleteKey;
    private readonly byte[] colour = new byte[16];

    private SaveDatabase(SqliteConnection connection, string file)
    {
        this.connection = connection;
        this.file = file;
        upsert = Prepare(UpsertSql, out upsertKey);
        upsertType = Parameter(upsert, "$type", 0L);
        upsertValue = Parameter(upsert, "$value", 0L);
        select = Prepare("SELECT type, value FROM entries WHERE key = $key", out selectKey);
        exists = Prepare("SELECT 1 FROM entries WHERE key = $key", out existsKey);
        delete = Prepare("DELETE FROM entries WHERE key = $key", out deleteKey);
        count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM entries";
        foreach (var command in new[] { upsert, select, exists, delete, count }) command.Prepare();
    }

    public bool InTransaction { get; private set; }

    /// <summary>Opens an existing file and checks that it is a sound save; throws the store's exceptions.</summary>
    public static SaveDatabase Open(SavePaths paths)
    {
        var connection = SaveSchema.Connect(paths.Main, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            SaveSchema.Validate(connection, paths.Name);
            var mode = Convert.ToString(SaveSchema.Scalar(connection, "PRAGMA journal_mode = WAL"));
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                throw new SaveStoreException($"{paths.Name}: the file cannot be switched to WAL (journal mode {mode})");
            SaveSchema.Execute(connection, "PRAGMA synchronous = FULL");
            return new SaveDatabase(connection, paths.Name);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw SaveErrors.From(paths.Name, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var type = SaveTypeOf<T>.Require();
        upsertKey.Value = key;
        upsertType.Value = TypeCodes[(int)type];
        upsertValue.Value = Encode(type, value);
        Run(upsert);
    }

    public T Load<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        var wanted = SaveTypeOf<T>.Require();
        try
        {
            selectKey.Value = key;
            using var reader = select.ExecuteReader();
            if (!reader.Read()) return defaultValue;
            var stored = (SaveValueType)reader.GetInt64(0);
            if (stored != wanted) throw new SaveTypeMismatchException(file, key, stored, wanted);
            return Decode<T>(reader, wanted);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException or InvalidCastException)
        {
            throw new SaveFileDamagedException(file, $"\"{key}\" holds an unreadable value", e);
        }
    }

    public bool KeyExists(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        existsKey.Value = key;
        try { return exists.ExecuteScalar() != null; }
        catch (SqliteException e) { throw SaveErrors.From(file, e); }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        deleteKey.Value = key;
        Run(delete);
    }

    public long Count()
    {
        try { return Convert.ToInt64(count.ExecuteScalar()); }
        catch (SqliteException e) { throw SaveErrors.From(file, e); }
    }

    public List<SaveEntry> Entries()
    {
        var entries = new List<SaveEntry>();
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, type, value FROM entries";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var type = (SaveValueType)reader.GetInt64(1);
                entries.Add(new SaveEntry(reader.GetString(0), type, DecodeBoxed(reader, type)));
            }
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException or InvalidCastException)
        {
            throw new SaveFileDamagedException(file, "an entry holds an unreadable value", e);
        }
        return entries;
    }

    /// <summary>Writes a consistent, self-contained copy of the file (WAL content included).</summary>
    public void SnapshotTo(string path)
    {
        if (InTransaction) throw new InvalidOperationException($"{file}: cannot copy the file while a batch is open");
        if (File.Exists(path)) File.Delete(path);
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "VACUUM INTO $path";
            command.Parameters.AddWithValue("$path", path);
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        DurableFile.SyncFile(path);
    }

    public void Begin()
    {
        if (InTransaction) throw new InvalidOperationException($"{file}: a batch is already open");
        Execute("BEGIN IMMEDIATE");
        InTransaction = true;
    }

    public void Commit()
    {
        Execute("COMMIT");
        InTransaction = false;
    }

    public void Rollback()
    {
        InTransaction = false;
        Execute("ROLLBACK");
    }

    public void Dispose()
    {
        foreach (var command in new[] { upsert, select, exists, delete, count }) command.Dispose();
        try { connection.Dispose(); }
        catch (SqliteException e) { Log.Write($"SAVE CLOSE FAILED {file}: {e.Message}"); }
    }

    private object Encode<T>(SaveValueType type, T value)
    {
        switch (type)
        {
            case SaveValueType.Int: return Unsafe.As<T, int>(ref value);
            case SaveValueType.Bool: return Unsafe.As<T, bool>(ref value) ? True : False;
            case SaveValueType.String: return (object?)value ?? throw new ArgumentNullException(nameof(value), "a saved string cannot be null");
            case SaveValueType.DateTime: return Unsafe.As<T, DateTime>(ref value).ToBinary();
            case SaveValueType.Double: return BitConverter.DoubleToInt64Bits(Unsafe.As<T, double>(ref value));
            case SaveValueType.Color:
                var c = Unsafe.As<T, Color>(ref value);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(0), c.r);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(4), c.g);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(8), c.b);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(12), c.a);
                return colour; // SQLite copies bound blobs, so one buffer serves every call
            default: return (object?)value ?? throw new ArgumentNullException(nameof(value), "saved bytes cannot be null");
        }
    }

    private T Decode<T>(SqliteDataReader reader, SaveValueType type)
    {
        switch (type)
        {
            case SaveValueType.Int:
                var i = checked((int)reader.GetInt64(1));
                return Unsafe.As<int, T>(ref i);
            case SaveValueType.Bool:
                var b = reader.GetInt64(1) != 0;
                return Unsafe.As<bool, T>(ref b);
            case SaveValueType.DateTime:
                var d = DateTime.FromBinary(reader.GetInt64(1));
                return Unsafe.As<DateTime, T>(ref d);
            case SaveValueType.Double:
                var x = BitConverter.Int64BitsToDouble(reader.GetInt64(1));
                return Unsafe.As<double, T>(ref x);
            case SaveValueType.Color:
                var c = ReadColour(reader);
                return Unsafe.As<Color, T>(ref c);
            default:
                return (T)DecodeBoxed(reader, type);
        }
    }

    private object DecodeBoxed(SqliteDataReader reader, SaveValueType type)
    {
        var v = reader.FieldCount - 1; // the value is the last column of both the single-key read and the listing
        return type switch
        {
            SaveValueType.Int => checked((int)reader.GetInt64(v)),
            SaveValueType.Bool => reader.GetInt64(v) != 0,
            SaveValueType.String => reader.GetString(v),
            SaveValueType.DateTime => DateTime.FromBinary(reader.GetInt64(v)),
            SaveValueType.Double => BitConverter.Int64BitsToDouble(reader.GetInt64(v)),
            SaveValueType.Color => ReadColour(reader),
            SaveValueType.Bytes => reader.GetFieldValue<byte[]>(v),
            _ => throw new InvalidCastException($"unknown value type {(int)type}"),
        };
    }

    private Color ReadColour(SqliteDataReader reader)
    {
        var column = reader.FieldCount - 1;
        if (reader.GetBytes(column, 0, colour, 0, 16) != 16) throw new InvalidCastException("a colour needs 16 bytes");
        return new Color(
            BinaryPrimitives.ReadSingleLittleEndian(colour.AsSpan(0)),
            BinaryPrimitives.ReadSingleLittleEndian(colour.AsSpan(4)),
            BinaryPrimitives.ReadSingleLittleEndian(colour.AsSpan(8)),
            BinaryPrimitives.ReadSingleLittleEndian(colour.AsSpan(12)));
    }

    private void Run(SqliteCommand command)
    {
        try { command.ExecuteNonQuery(); }
        catch (SqliteException e) { throw SaveErrors.From(file, e); }
    }

    private void Execute(string sql)
    {
        try { SaveSchema.Execute(connection, sql); }
        catch (SqliteException e) { throw SaveErrors.From(file, e); }
    }

    private SqliteCommand Prepare(string sql, out SqliteParameter key)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        key = Parameter(command, "$key", "");
        return command;
    }

    private static SqliteParameter Parameter(SqliteCommand command, string name, object value) =>
        command.Parameters.Add(new SqliteParameter(name, value));
}
