/*
 * Keeps one save, on disk or in memory, open as an SQLite connection and reads and writes its
 * typed entries. The static factories and CopyToMemory prepare a connection and hand it to the
 * private constructor, which compiles the statements that later calls share. A keyed call binds
 * its key, steps the statement, reads any columns and resets it in a finally block, ready for the
 * next call. Statements and buffers are shared without a lock here, so calls must not overlap;
 * SaveFiles makes them under its own lock. SQLite errors leave through SaveErrors as the store's
 * exceptions.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kordavo.Engine;

/// <summary>
/// One open save file: a connection kept for the whole run and statements prepared once, bound
/// and stepped through SQLite directly so that a save call is one upsert with no managed
/// allocation. WAL with synchronous=FULL: each commit is fsynced in the WAL before the call
/// returns, so a returned save survives a killed process and a power cut alike.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    /// <summary>
    /// Type and value are replaced together, so a key saved as an int and later as a string stays
    /// one row whose tag matches its value. The conflict clause needs a unique key column; without
    /// one the statement does not compile.
    /// </summary>
    private const string UpsertSql =
        "INSERT INTO entries (key, type, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly sqlite3 db;
    private readonly string file;
    /// <summary>
    /// Null for a database in memory, so the DiskFaults checks before a write are given no folder.
    /// </summary>
    private readonly string? folder;
    private readonly sqlite3_stmt upsert, select, exists, delete, count, all;
    /// <summary>
    /// Four floats of 4 bytes each, refilled by BindValue for each colour saved.
    /// </summary>
    private readonly byte[] colour = new byte[16];
    private byte[] keyBytes = new byte[64];
    private byte[] textBytes = new byte[256];

    /// <summary>
    /// Takes over an open connection whose schema is already in place: preparing fails if the
    /// entries table is missing. The factories catch that failure and dispose the connection.
    /// </summary>
    private SaveDatabase(SqliteConnection connection, string file, bool inMemory = false, string? folder = null)
    {
        this.connection = connection;
        this.file = file;
        this.folder = inMemory ? null : folder;
        InMemory = inMemory;
        db = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        upsert = Prepare(UpsertSql);
        select = Prepare("SELECT type, value FROM entries WHERE key = ?1");
        exists = Prepare("SELECT 1 FROM entries WHERE key = ?1");
        delete = Prepare("DELETE FROM entries WHERE key = ?1");
        count = Prepare("SELECT count(*) FROM entries");
        // The key comes last so that type and value keep columns 0 and 1, as in the single-key
        // select, and the same readers serve both.
        all = Prepare("SELECT type, value, key FROM entries");
    }

    /// <summary>
    /// Turns true only after BEGIN succeeds. SaveFiles reads it to decide whether a write must be
    /// recorded for replay in memory.
    /// </summary>
    public bool InTransaction { get; private set; }

    /// <summary>The file's content lives in memory only, because the disk refused it.</summary>
    public bool InMemory { get; }

    /// <summary>Opens an existing file and checks that it is a sound save; throws the store's exceptions.</summary>
    public static SaveDatabase Open(SavePaths paths)
    {
        DiskFaults.Check(paths.Folder, paths.Name);
        // ReadWrite mode does not create a missing file, so a wrong path fails instead of yielding
        // an empty database.
        var connection = SaveSchema.Connect(paths.Main, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            // Validation comes before the journal switch, because WAL mode is recorded in the file
            // itself; a file rejected here is not converted.
            SaveSchema.Validate(connection, paths.Name);
            var mode = Convert.ToString(SaveSchema.Scalar(connection, "PRAGMA journal_mode = WAL"));
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                throw new SaveStoreException($"{paths.Name}: the file cannot be switched to WAL (journal mode {mode})");
            // This setting belongs to the connection and is not stored in the file, so it has to
            // be set at each open.
            SaveSchema.Execute(connection, "PRAGMA synchronous = FULL");
            return new SaveDatabase(connection, paths.Name, folder: paths.Folder);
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

    /// <summary>An empty save of this game held in memory.</summary>
    public static SaveDatabase NewInMemory(string file)
    {
        var memory = MemoryConnection();
        try
        {
            // The tables must exist before the constructor prepares its statements against them.
            SaveSchema.Format(memory);
            return new SaveDatabase(memory, file, inMemory: true);
        }
        catch (SqliteException e)
        {
            memory.Dispose();
            throw SaveErrors.From(file, e);
        }
    }

    /// <summary>
    /// Reads a file that cannot be opened for writing into memory, write-ahead log included, without writing
    /// anything beside it; throws the store's exceptions (a damaged content stays damaged).
    /// </summary>
    public static SaveDatabase ReadIntoMemory(SavePaths paths)
    {
        var memory = MemoryConnection();
        try
        {
            // The source is closed as soon as the pages are copied, so the returned save keeps no
            // handle on the file.
            using (var source = ReadOnlySource(paths))
            {
                source.BackupDatabase(memory);
            }
            // The backup copies pages without judging their content, so the check runs on the
            // copy, before any statement is prepared.
            SaveSchema.Validate(memory, paths.Name);
            return new SaveDatabase(memory, paths.Name, inMemory: true);
        }
        catch (SqliteException e)
        {
            memory.Dispose();
            throw SaveErrors.From(paths.Name, e);
        }
        catch
        {
            memory.Dispose();
            throw;
        }
    }

    /// <summary>A copy of this file's committed content in memory (an open batch is rolled back first).</summary>
    public SaveDatabase CopyToMemory()
    {
        if (InTransaction)
        {
            // After an error such as a full disk SQLite may have ended the transaction by itself,
            // and ROLLBACK then fails. Rollback clears InTransaction first, so the flag is false
            // either way.
            try { Rollback(); }
            catch (SaveStoreException) { /* the failed batch is replayed on the copy */ }
        }
        var memory = MemoryConnection();
        try
        {
            // This database stays open whether or not the copy succeeds; SaveFiles.MoveToMemory
            // disposes it once it has the copy.
            connection.BackupDatabase(memory);
            return new SaveDatabase(memory, file, inMemory: true);
        }
        catch (SqliteException e)
        {
            memory.Dispose();
            throw SaveErrors.From(file, e);
        }
    }

    private static SqliteConnection MemoryConnection()
    {
        // A :memory: database lives exactly as long as its connection, so that connection is the
        // save; without pooling, disposing it really frees the content.
        var memory = new SqliteConnection("Data Source=:memory:;Pooling=False");
        memory.Open();
        return memory;
    }

    // Exclusive locking keeps SQLite off the shared-memory file, which a full or read-only folder cannot
    // hold; when even that fails and no write-ahead log exists, the main file alone is the whole save.
    private static SqliteConnection ReadOnlySource(SavePaths paths)
    {
        var source = SaveSchema.Connect(paths.Main, SqliteOpenMode.ReadOnly);
        try
        {
            source.Open();
            // Must precede the first read, since SQLite decides then whether to use the
            // shared-memory file.
            SaveSchema.Execute(source, "PRAGMA locking_mode = EXCLUSIVE");
            // Forces a real read now, so that a file that opens but cannot be read fails inside
            // this try, where the fallback can still take over.
            SaveSchema.Scalar(source, "SELECT count(*) FROM sqlite_schema");
            return source;
        }
        catch (SqliteException) when (!HasLog(paths))
        {
            source.Dispose();
            // Immutable mode skips locking and ignores any write-ahead log, hence the HasLog
            // filter: with a log present, its committed saves would silently be missing. The path
            // is escaped because characters such as ? would end it early: /saves/a b?.es3 becomes
            // file:/saves/a%20b%3F.es3?immutable=1.
            var immutable = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = "file:" + Uri.EscapeDataString(paths.Main).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            immutable.Open();
            return immutable;
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    private static bool HasLog(SavePaths paths)
    {
        var wal = new FileInfo(paths.Wal);
        // A log of zero length holds no commits and counts as absent.
        return wal.Exists && wal.Length > 0;
    }

    public void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The tag comes from T, not from the value. It selects the encoding in BindValue and is
        // what Load later compares with its own T.
        var type = SaveTypeOf<T>.Require();
        DiskFaults.Check(folder, file);
        try
        {
            BindKey(upsert, key);
            Check(raw.sqlite3_bind_int64(upsert, 2, (long)type));
            Check(BindValue(type, value));
            Step(upsert);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        finally
        {
            // Needed after failures too: SQLite refuses new bindings on a statement that was
            // stepped and not reset.
            raw.sqlite3_reset(upsert);
        }
    }

    public T Load<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        var wanted = SaveTypeOf<T>.Require();
        try
        {
            BindKey(select, key);
            if (!Step(select)) return defaultValue;
            var stored = (SaveValueType)raw.sqlite3_column_int64(select, 0);
            // Nothing is converted between types: an int read back as a double throws here, and
            // SaveFiles.Load turns that into the default value.
            if (stored != wanted) throw new SaveTypeMismatchException(file, key, stored, wanted);
            return Read<T>(select, wanted);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException or InvalidCastException)
        {
            // These exceptions come from decoding: a number outside int, ticks that DateTime
            // rejects, or a wrong storage class or length. They mean bad content, not a disk
            // failure.
            throw new SaveFileDamagedException(file, $"\"{key}\" holds an unreadable value", e);
        }
        finally
        {
            // A select that stopped on a row holds its read transaction open until it is reset.
            raw.sqlite3_reset(select);
        }
    }

    /// <summary>
    /// Looks at the key only, so it can be true where Load with another type reports a mismatch.
    /// </summary>
    public bool KeyExists(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            BindKey(exists, key);
            return Step(exists);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        finally
        {
            raw.sqlite3_reset(exists);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        DiskFaults.Check(folder, file);
        try
        {
            BindKey(delete, key);
            // Deleting an absent key also ends in SQLITE_DONE, so it is no error.
            Step(delete);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        finally
        {
            raw.sqlite3_reset(delete);
        }
    }

    public long Count()
    {
        try
        {
            // An aggregate without grouping yields exactly one row, even for an empty table, so
            // the result of Step needs no test.
            Step(count);
            return raw.sqlite3_column_int64(count, 0);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.From(file, e);
        }
        finally
        {
            raw.sqlite3_reset(count);
        }
    }

    public List<SaveEntry> Entries()
    {
        var entries = new List<SaveEntry>();
        try
        {
            while (Step(all))
            {
                var type = (SaveValueType)raw.sqlite3_column_int64(all, 0);
                // One undecodable row fails the whole listing; no partial list is returned.
                entries.Add(new SaveEntry(raw.sqlite3_column_text(all, 2).utf8_to_string(), type, ReadBoxed(all, type)));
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
        finally
        {
            raw.sqlite3_reset(all);
        }
        return entries;
    }

    /// <summary>Writes a consistent, self-contained copy of the file (WAL content included) and flushes it.</summary>
    public void SnapshotTo(string path)
    {
        // SQLite cannot run VACUUM inside a transaction.
        if (InTransaction) throw new InvalidOperationException($"{file}: cannot copy the file while a batch is open");
        DiskFaults.Check(Path.GetDirectoryName(path), file);
        // VACUUM INTO refuses a target that already has content, such as a leftover scratch file.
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
        // Callers rename the snapshot over a real file, so its content must be on the disk before
        // that rename.
        DurableFile.SyncFile(path);
    }

    public void Begin()
    {
        if (InTransaction) throw new InvalidOperationException($"{file}: a batch is already open");
        DiskFaults.Check(folder, file);
        // IMMEDIATE takes the write lock at once, so a refusal shows here and not at the first
        // save of the batch.
        Execute("BEGIN IMMEDIATE");
        InTransaction = true;
    }

    public void Commit()
    {
        DiskFaults.Check(folder, file);
        Execute("COMMIT");
        // Cleared only after COMMIT succeeds. If it fails the flag stays true, which tells
        // SaveFiles.MoveToMemory to replay the batch on the copy.
        InTransaction = false;
    }

    public void Rollback()
    {
        InTransaction = false;
        Execute("ROLLBACK");
    }

    /// <summary>
    /// A batch still open is discarded, since closing the connection rolls it back;
    /// SaveFiles.EndBatch relies on that.
    /// </summary>
    public void Dispose()
    {
        // Statements first: a connection closed with live statements would keep the file open.
        foreach (var statement in new[] { upsert, select, exists, delete, count, all }) statement.Dispose();
        // Logged rather than thrown, so that SaveFiles.Close goes on to the remaining files.
        try { connection.Dispose(); }
        catch (SqliteException e) { Log.Write($"SAVE CLOSE FAILED {file}: {e.Message}"); }
    }

    /// <summary>
    /// Binds parameter 3 and returns SQLite's result code for Check. Unsafe.As reinterprets the
    /// value without boxing or checking, so the tag must be the one belonging to T; another pairing
    /// would read the wrong bytes.
    /// </summary>
    private int BindValue<T>(SaveValueType type, T value)
    {
        switch (type)
        {
            case SaveValueType.Int: return raw.sqlite3_bind_int64(upsert, 3, Unsafe.As<T, int>(ref value));
            case SaveValueType.Bool: return raw.sqlite3_bind_int64(upsert, 3, Unsafe.As<T, bool>(ref value) ? 1 : 0);
            case SaveValueType.String:
                // Null throws before the statement is stepped, so the stored row keeps its old
                // value.
                var text = (string?)(object?)value ?? throw new ArgumentNullException(nameof(value), "a saved string cannot be null");
                return raw.sqlite3_bind_text(upsert, 3, Utf8(text, ref textBytes));
            // ToBinary packs the Kind along with the ticks, so FromBinary restores both.
            case SaveValueType.DateTime: return raw.sqlite3_bind_int64(upsert, 3, Unsafe.As<T, DateTime>(ref value).ToBinary());
            // The raw bits go in as an integer, because SQLite would turn a NaN bound as a real
            // into NULL. For example, 1.0 is stored as 4607182418800017408.
            case SaveValueType.Double: return raw.sqlite3_bind_int64(upsert, 3, BitConverter.DoubleToInt64Bits(Unsafe.As<T, double>(ref value)));
            case SaveValueType.Color:
                var c = Unsafe.As<T, Color>(ref value);
                // Byte order and the sequence r, g, b, a are part of the stored format; ReadColour
                // uses the same offsets.
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(0), c.r);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(4), c.g);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(8), c.b);
                BinaryPrimitives.WriteSingleLittleEndian(colour.AsSpan(12), c.a);
                return raw.sqlite3_bind_blob(upsert, 3, colour);
            default:
                var bytes = (byte[]?)(object?)value ?? throw new ArgumentNullException(nameof(value), "saved bytes cannot be null");
                return raw.sqlite3_bind_blob(upsert, 3, bytes); // an empty span binds a zero-length blob
        }
    }

    /// <summary>
    /// Mirror of BindValue: value types are reinterpreted as T without boxing, while strings and
    /// byte arrays, being references already, go through ReadBoxed.
    /// </summary>
    private T Read<T>(sqlite3_stmt statement, SaveValueType type)
    {
        switch (type)
        {
            case SaveValueType.Int:
                // A stored 3000000000 exceeds int.MaxValue and throws here instead of wrapping to
                // a negative number; Load reports it as damage.
                var i = checked((int)Integer(statement));
                return Unsafe.As<int, T>(ref i);
            case SaveValueType.Bool:
                var b = Integer(statement) != 0;
                return Unsafe.As<bool, T>(ref b);
            case SaveValueType.DateTime:
                var d = DateTime.FromBinary(Integer(statement));
                return Unsafe.As<DateTime, T>(ref d);
            case SaveValueType.Double:
                var x = BitConverter.Int64BitsToDouble(Integer(statement));
                return Unsafe.As<double, T>(ref x);
            case SaveValueType.Color:
                var c = ReadColour(statement);
                return Unsafe.As<Color, T>(ref c);
            default:
                return (T)ReadBoxed(statement, type);
        }
    }

    /// <summary>
    /// Serves Entries, where the type is known only from the row, and the reference types of Read.
    /// </summary>
    private object ReadBoxed(sqlite3_stmt statement, SaveValueType type) => type switch
    {
        SaveValueType.Int => checked((int)Integer(statement)),
        SaveValueType.Bool => Integer(statement) != 0,
        SaveValueType.String => Encoding.UTF8.GetString(raw.sqlite3_column_blob(Expect(statement, raw.SQLITE_TEXT), 1)), // by length: NULs inside stay
        SaveValueType.DateTime => DateTime.FromBinary(Integer(statement)),
        SaveValueType.Double => BitConverter.Int64BitsToDouble(Integer(statement)),
        SaveValueType.Color => ReadColour(statement),
        SaveValueType.Bytes => raw.sqlite3_column_blob(Expect(statement, raw.SQLITE_BLOB), 1).ToArray(),
        _ => throw new InvalidCastException($"unknown value type {(int)type}"),
    };

    // The value is column 1 of both the single-key read and the listing.
    private static long Integer(sqlite3_stmt statement) => raw.sqlite3_column_int64(Expect(statement, raw.SQLITE_INTEGER), 1);

    /// <summary>
    /// SQLite's column readers convert silently: the text abc read as an integer gives 0. Checking
    /// the storage class first turns such a row into an error.
    /// </summary>
    private static sqlite3_stmt Expect(sqlite3_stmt statement, int storage) =>
        raw.sqlite3_column_type(statement, 1) == storage ? statement : throw new InvalidCastException("the stored value has the wrong storage class");

    private Color ReadColour(sqlite3_stmt statement)
    {
        var blob = raw.sqlite3_column_blob(Expect(statement, raw.SQLITE_BLOB), 1);
        if (blob.Length != 16) throw new InvalidCastException("a colour needs 16 bytes");
        return new Color(
            BinaryPrimitives.ReadSingleLittleEndian(blob),
            BinaryPrimitives.ReadSingleLittleEndian(blob[4..]),
            BinaryPrimitives.ReadSingleLittleEndian(blob[8..]),
            BinaryPrimitives.ReadSingleLittleEndian(blob[12..]));
    }

    private void BindKey(sqlite3_stmt statement, string key) => Check(raw.sqlite3_bind_text(statement, 1, Utf8(key, ref keyBytes)));

    // UTF-8 into a buffer kept between calls (SQLite copies what it is given).
    private static ReadOnlySpan<byte> Utf8(string text, ref byte[] buffer)
    {
        // Sized for the worst case, (length + 1) * 3 bytes. A key of 30 characters needs 93, so
        // the 64-byte buffer is replaced by one of 128. The returned span covers only the bytes
        // written and is valid until the buffer's next use.
        var max = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (buffer.Length < max) buffer = new byte[Math.Max(max, buffer.Length * 2)];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
    }

    private bool Step(sqlite3_stmt statement)
    {
        // True means a row is ready to read, false that the statement has finished; other codes
        // throw with the message held by the connection.
        var rc = raw.sqlite3_step(statement);
        if (rc == raw.SQLITE_ROW) return true;
        if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
        return false;
    }

    private void Check(int rc)
    {
        // For binding and preparing, which report success as SQLITE_OK; Step has its own success
        // codes.
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(db, sql, out var statement));
        return statement;
    }

    private void Execute(string sql)
    {
        // Begin, Commit and Rollback run through here, so their failures also arrive as the
        // store's exceptions.
        try { SaveSchema.Execute(connection, sql); }
        catch (SqliteException e) { throw SaveErrors.From(file, e); }
    }
}
