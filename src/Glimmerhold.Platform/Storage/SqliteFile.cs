using System.Runtime.InteropServices;
using System.Text;

namespace Glimmerhold.Platform.Storage;

/// <summary>A SQLite call that failed: the library's result code and its message.</summary>
internal sealed class SqliteFailure(int code, string message) : Exception($"SQLite error {code}: {message}")
{
    /// <summary>The extended result code; <see cref="Primary"/> is its low byte.</summary>
    public int Code { get; } = code;

    public int Primary => Code & 0xff;

    /// <summary>The file is damaged or no database at all (SQLITE_CORRUPT, SQLITE_NOTADB), rather than busy, locked or on a full disk.</summary>
    public bool NotADatabase => Primary is 11 or 26;
}

/// <summary>
/// One SQLite database, called straight through the native library. The game's two files ask
/// for little (a few statements with named values, rows of integers, text and blobs), and a
/// general database client brought a dozen framework libraries into the window's memory for it.
/// Not for use from two threads at once.
/// </summary>
internal sealed class SqliteFile : IDisposable
{
    const int SQLITE_OPEN_READONLY = 0x1, SQLITE_OPEN_READWRITE = 0x2, SQLITE_OPEN_CREATE = 0x4, SQLITE_OPEN_URI = 0x40;

    nint db;
    readonly int lockWaitMs;

    SqliteFile(nint db, int lockWaitMs)
    {
        this.db = db;
        this.lockWaitMs = lockWaitMs;
    }

    /// <summary>
    /// Opens (or creates, unless <paramref name="readOnly"/>) the database at <paramref name="name"/>,
    /// a path or a "file:" address. A statement waits up to <paramref name="lockWaitMs"/> for another
    /// process's lock. The file itself is first read by the first statement, which is where a
    /// file that is no database fails.
    /// </summary>
    public static SqliteFile Open(string name, bool readOnly = false, int lockWaitMs = 1000)
    {
        int flags = (readOnly ? SQLITE_OPEN_READONLY : SQLITE_OPEN_READWRITE | SQLITE_OPEN_CREATE)
            | (name.StartsWith("file:", StringComparison.Ordinal) ? SQLITE_OPEN_URI : 0);
        int rc = Sqlite3.sqlite3_open_v2(name, out var db, flags, 0);
        if (rc != 0)
        {
            var failure = db != 0 ? Failure(db, rc) : new SqliteFailure(rc, "cannot open the database");
            Sqlite3.sqlite3_close_v2(db);
            throw failure;
        }
        Sqlite3.sqlite3_extended_result_codes(db, 1);
        Sqlite3.sqlite3_busy_timeout(db, lockWaitMs);
        return new SqliteFile(db, lockWaitMs);
    }

    nint Handle => db != 0 ? db : throw new InvalidOperationException("the database is closed");

    /// <summary>A statement with its named values (such as "$key") bound; dispose it after use.</summary>
    public SqliteStatement Command(string sql, params (string name, object? value)[] args)
    {
        var st = new SqliteStatement(this, Prepare(sql));
        foreach (var (name, value) in args) st.Bind(name, value);
        return st;
    }

    /// <summary>The first column of the first row (a long, double, string or byte array), or null.</summary>
    public object? Scalar(string sql, params (string name, object? value)[] args)
    {
        using var st = Command(sql, args);
        return st.Read() ? st.GetValue(0) : null;
    }

    /// <summary>Runs a statement to its end; how many rows it changed.</summary>
    public int Execute(string sql, params (string name, object? value)[] args)
    {
        using var st = Command(sql, args);
        return st.Run();
    }

    nint Prepare(string sql)
    {
        var bytes = Encoding.UTF8.GetBytes(sql);
        int rc = Sqlite3.sqlite3_prepare_v2(Handle, bytes, bytes.Length, out var stmt, 0);
        if (rc != 0) throw Failure(db, rc);
        if (stmt == 0) throw new InvalidOperationException("the statement is empty");
        return stmt;
    }

    internal SqliteFailure Failure(int rc) => Failure(db, rc);

    static SqliteFailure Failure(nint db, int rc)
    {
        int code = db != 0 ? Sqlite3.sqlite3_extended_errcode(db) : rc;
        // the extended code belongs to the last call on the connection; keep the one this call returned when they disagree
        if ((code & 0xff) != (rc & 0xff)) code = rc;
        var msg = db != 0 ? Marshal.PtrToStringUTF8(Sqlite3.sqlite3_errmsg(db)) : null;
        return new SqliteFailure(code, msg ?? "unknown error");
    }

    /// <summary>
    /// Asks for write-ahead logging with synchronous=NORMAL: a commit that has returned is in the
    /// log, and the log is only synced on checkpoints. Where the file system cannot do it, the
    /// journal SQLite keeps runs with synchronous=FULL. The journal mode in force, in lower case.
    /// </summary>
    public string UseWriteAheadLog()
    {
        var mode = (Scalar("PRAGMA journal_mode = WAL") as string ?? "").ToLowerInvariant();
        Execute(mode == "wal" ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = FULL");
        if (mode == "wal")
        {
            // left to SQLite's defaults the log grows to 4 MB before it is copied into the file,
            // and on a disk with less free it took all there was
            Execute($"PRAGMA wal_autocheckpoint = {WriteAheadLogBytes / PageBytes}");
            Execute($"PRAGMA journal_size_limit = {WriteAheadLogBytes}");
        }
        return mode;
    }

    const int PageBytes = 4096;

    /// <summary>About how big the write-ahead log grows before it is copied into the file and begun again from its start.</summary>
    public const long WriteAheadLogBytes = 1 << 20;

    /// <summary>
    /// Copies the changes committed to the write-ahead log into the file. Without
    /// <paramref name="truncate"/> it waits for no one, and once all are in, the next write begins
    /// the log again from its start in the space it already has; with it the log is also cut to
    /// nothing, giving its space back, unless another connection is reading it at that moment.
    /// True when the log held changes and all of them are now in the file.
    /// </summary>
    public bool CheckpointWriteAheadLog(bool truncate = false)
    {
        // cutting the log waits for other connections' reads: the frame should not
        if (truncate) Sqlite3.sqlite3_busy_timeout(Handle, 0);
        try
        {
            using var st = Command(truncate ? "PRAGMA wal_checkpoint(TRUNCATE)" : "PRAGMA wal_checkpoint(PASSIVE)");
            // one row: busy, frames in the log (-1 without a log), frames copied into the file
            return st.Read() && st.GetInt64(0) == 0 && st.GetInt64(1) > 0 && st.GetInt64(2) == st.GetInt64(1);
        }
        catch (SqliteFailure)
        {
            return false;
        }
        finally
        {
            if (truncate) Sqlite3.sqlite3_busy_timeout(Handle, lockWaitMs);
        }
    }

    internal int Changes => Sqlite3.sqlite3_changes(Handle);

    public void Dispose()
    {
        if (db == 0) return;
        int rc = Sqlite3.sqlite3_close_v2(db);
        var failure = rc != 0 ? Failure(db, rc) : null;
        db = 0;
        if (failure != null) throw failure;
    }
}

/// <summary>One prepared statement: bind its values, then <see cref="Read"/> its rows or <see cref="Run"/> it.</summary>
internal sealed unsafe class SqliteStatement : IDisposable
{
    const int SQLITE_ROW = 100, SQLITE_DONE = 101;
    const int SQLITE_INTEGER = 1, SQLITE_FLOAT = 2, SQLITE_TEXT = 3, SQLITE_BLOB = 4;
    // SQLite copies the bytes it is given before the call returns
    static readonly nint Transient = -1;

    readonly SqliteFile file;
    nint stmt;
    bool done;

    internal SqliteStatement(SqliteFile file, nint stmt)
    {
        this.file = file;
        this.stmt = stmt;
    }

    nint Handle => stmt != 0 ? stmt : throw new InvalidOperationException("the statement is finished");

    /// <summary>Binds a named value: null, a string, a byte array, a whole number or a floating one.</summary>
    public void Bind(string name, object? value)
    {
        int i = Sqlite3.sqlite3_bind_parameter_index(Handle, name);
        if (i == 0) throw new InvalidOperationException($"the statement has no value named {name}");
        Bind(i, value);
    }

    /// <summary>Binds the value of a numbered place (?1 is 1), for a statement run every frame.</summary>
    public void Bind(int i, object? value)
    {
        var stmt = Handle;
        int rc;
        switch (value)
        {
            case null: rc = Sqlite3.sqlite3_bind_null(stmt, i); break;
            // empty text or an empty array pins to a null pointer, which SQLite would store as NULL:
            // any other pointer with a length of 0 stores the empty value
            case string s:
                // the frame's commit binds a few keys each time: short text is encoded on the stack
                Span<byte> text = s.Length <= 256 ? stackalloc byte[Encoding.UTF8.GetMaxByteCount(s.Length)] : Encoding.UTF8.GetBytes(s);
                int n = s.Length <= 256 ? Encoding.UTF8.GetBytes(s, text) : text.Length;
                fixed (byte* p = text) rc = Sqlite3.sqlite3_bind_text(stmt, i, p != null ? p : (byte*)&i, n, Transient);
                break;
            case byte[] b:
                fixed (byte* p = b) rc = Sqlite3.sqlite3_bind_blob(stmt, i, p != null ? p : (byte*)&i, b.Length, Transient);
                break;
            case long or int or short or byte or uint or bool: rc = Sqlite3.sqlite3_bind_int64(stmt, i, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case double or float: rc = Sqlite3.sqlite3_bind_double(stmt, i, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            default: throw new InvalidOperationException($"a {value.GetType().Name} cannot be stored");
        }
        if (rc != 0) throw file.Failure(rc);
    }

    /// <summary>Steps to the next row; false at the end. A failure resets the statement and throws.</summary>
    public bool Read()
    {
        if (done) return false;
        int rc = Sqlite3.sqlite3_step(Handle);
        if (rc == SQLITE_ROW) return true;
        if (rc == SQLITE_DONE)
        {
            done = true;
            return false;
        }
        var failure = file.Failure(rc);
        Sqlite3.sqlite3_reset(stmt);
        throw failure;
    }

    /// <summary>Runs the statement to its end and makes it ready to run again; how many rows it changed.</summary>
    public int Run()
    {
        Reset();
        while (Read()) { }
        int changed = file.Changes;
        Reset();
        return changed;
    }

    /// <summary>Makes the statement ready to run again, with the values it has bound.</summary>
    public void Reset()
    {
        Sqlite3.sqlite3_reset(Handle);
        done = false;
    }

    public bool IsNull(int column) => Sqlite3.sqlite3_column_type(Handle, column) == 5;

    /// <summary>A column of the current row as it is stored: long, double, string, byte array, or null.</summary>
    public object? GetValue(int column) => Sqlite3.sqlite3_column_type(Handle, column) switch
    {
        SQLITE_INTEGER => Sqlite3.sqlite3_column_int64(stmt, column),
        SQLITE_FLOAT => Sqlite3.sqlite3_column_double(stmt, column),
        SQLITE_TEXT => GetString(column),
        SQLITE_BLOB => GetBytes(column),
        _ => null,
    };

    public long GetInt64(int column) => Sqlite3.sqlite3_column_int64(Handle, column);

    public double GetDouble(int column) => Sqlite3.sqlite3_column_double(Handle, column);

    /// <summary>The column as text (SQLite converts a number; null reads as "").</summary>
    public string GetString(int column)
    {
        var p = Sqlite3.sqlite3_column_text(Handle, column);
        int n = Sqlite3.sqlite3_column_bytes(stmt, column);
        return p == 0 ? "" : Encoding.UTF8.GetString((byte*)p, n);
    }

    public byte[] GetBytes(int column)
    {
        var p = Sqlite3.sqlite3_column_blob(Handle, column);
        int n = Sqlite3.sqlite3_column_bytes(stmt, column);
        return p == 0 || n == 0 ? [] : new ReadOnlySpan<byte>((void*)p, n).ToArray();
    }

    public void Dispose()
    {
        if (stmt == 0) return;
        Sqlite3.sqlite3_finalize(stmt);
        stmt = 0;
    }

}

/// <summary>The native library's entry points the two classes above use.</summary>
internal static unsafe partial class Sqlite3
{
    const string Lib = "e_sqlite3";

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int sqlite3_open_v2(string filename, out nint db, int flags, nint vfs);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_close_v2(nint db);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_extended_result_codes(nint db, int onoff);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_busy_timeout(nint db, int ms);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_extended_errcode(nint db);

    [LibraryImport(Lib)]
    internal static partial nint sqlite3_errmsg(nint db);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_changes(nint db);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_prepare_v2(nint db, byte[] sql, int bytes, out nint stmt, nint tail);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int sqlite3_bind_parameter_index(nint stmt, string name);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_bind_null(nint stmt, int i);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_bind_int64(nint stmt, int i, long value);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_bind_double(nint stmt, int i, double value);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_bind_text(nint stmt, int i, byte* text, int bytes, nint destructor);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_bind_blob(nint stmt, int i, byte* data, int bytes, nint destructor);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_step(nint stmt);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_reset(nint stmt);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_finalize(nint stmt);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_column_type(nint stmt, int column);

    [LibraryImport(Lib)]
    internal static partial long sqlite3_column_int64(nint stmt, int column);

    [LibraryImport(Lib)]
    internal static partial double sqlite3_column_double(nint stmt, int column);

    [LibraryImport(Lib)]
    internal static partial nint sqlite3_column_text(nint stmt, int column);

    [LibraryImport(Lib)]
    internal static partial nint sqlite3_column_blob(nint stmt, int column);

    [LibraryImport(Lib)]
    internal static partial int sqlite3_column_bytes(nint stmt, int column);
}
