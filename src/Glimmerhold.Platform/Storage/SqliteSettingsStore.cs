using System.Globalization;

namespace Glimmerhold.Platform.Storage;

/// <summary>
/// Settings kept in a SQLite file: one row per key, the value column untyped so an integer stays
/// an integer and text stays text. Everything is read into memory at open; <see cref="Commit"/>
/// writes the changes of a frame in one transaction, so a crash keeps either the old frame or
/// the new one.
/// </summary>
/// <remarks>
/// The file runs in write-ahead mode with synchronous=NORMAL: a commit that has returned is in
/// the log before the next frame starts, so it survives the game being killed, and the log is
/// only synced on checkpoints, which keeps the per-frame commit off the disk's flush path. A
/// power cut may lose the last few frames but never leaves a half-written one. Where the file
/// system cannot do write-ahead logging the default rollback journal is used with
/// synchronous=FULL.
/// </remarks>
internal sealed class SqliteSettingsStore : SettingsStore
{
    const string CreateTable = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value)";

    // SQLite primary result codes that mean the game may not write where the file is.
    const int SqlitePermission = 3;
    const int SqliteReadOnly = 8;
    const int SqliteCantOpen = 14;
    // ...and those a disk with no room left gives.
    const int SqliteIoError = 10;
    const int SqliteFull = 13;

    // How long a statement waits for another process's lock before the commit gives up and
    // tries again next frame.
    const int LockWaitMs = 1000;

    readonly string path;
    SqliteFile? connection;
    // The frame's commit steps these straight through SQLite, each prepared at the first commit
    // (on a read-only file without the table, preparing fails as a failed commit): a late game
    // commits about two frames of every second.
    SqliteStatement? begin, commit, rollback, upsert, deleteKey, deleteAll;
    int failedCommits;
    string? lastFailure;
    bool warnedClosed;
    DriveInfo? disk;

    SqliteSettingsStore(string path, SqliteFile connection, Dictionary<string, object> loaded)
    {
        this.path = path;
        this.connection = connection;
        foreach (var (key, value) in loaded) values[key] = value;
    }

    SqliteStatement Prepared(ref SqliteStatement? statement, string sql) => statement ??= connection!.Command(sql);

    /// <summary>
    /// Opens the settings file at <paramref name="path"/>, keeping a bad file aside and starting
    /// a fresh one. Null (after a log line) when no file can be used this session.
    /// </summary>
    internal static SqliteSettingsStore? TryOpen(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            SqliteFile? connection = null;
            try
            {
                connection = SqliteFile.Open(path, lockWaitMs: LockWaitMs);
                var loaded = Prepare(connection, path, readOnly: false);
                return new SqliteSettingsStore(path, connection, loaded);
            }
            catch (Exception e) when (attempt == 0 && NotASettingsFile(e))
            {
                connection?.Dispose();
                var aside = BadFile.MoveAside(path);
                if (aside is null)
                {
                    Log.Warn($"settings file {path} is not a settings database ({e.Message}) and could not be moved aside; settings will not be saved this session");
                    return null;
                }
                Log.Warn($"settings file {path} is not a settings database ({e.Message}); kept it as {Path.GetFileName(aside)} and started with empty settings");
            }
            catch (Exception e) when (e is SqliteFailure or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                connection?.Dispose();
                if (e is SqliteFailure s && s.Primary is SqlitePermission or SqliteReadOnly or SqliteCantOpen
                    && File.Exists(path) && TryOpenReadOnly(path) is { } readOnly)
                {
                    Log.Warn($"settings file {path} can only be read ({e.Message}); changes will not be saved this session");
                    return readOnly;
                }
                Log.Warn($"could not open settings file {path} ({e.Message}); settings will not be saved this session");
                return null;
            }
        }
    }

    /// <summary>
    /// For a file in a directory the game may not write to (where SQLite cannot create its
    /// write-ahead index): read the values as they stand so the player keeps them; commits
    /// then fail and are logged like any other failed commit.
    /// </summary>
    static SqliteSettingsStore? TryOpenReadOnly(string path)
    {
        SqliteFile? connection = null;
        try
        {
            connection = SqliteFile.Open("file:" + Uri.EscapeDataString(path).Replace("%2F", "/") + "?immutable=1", readOnly: true, lockWaitMs: LockWaitMs);
            var loaded = Prepare(connection, path, readOnly: true);
            return new SqliteSettingsStore(path, connection, loaded);
        }
        catch (Exception e) when (e is SqliteFailure or InvalidDataException)
        {
            connection?.Dispose();
            return null;
        }
    }

    static bool NotASettingsFile(Exception e) =>
        e is InvalidDataException
        || e is SqliteFailure { NotADatabase: true };

    /// <summary>Checks the file, sets the journal mode, creates the table if new and reads every row.</summary>
    static Dictionary<string, object> Prepare(SqliteFile connection, string path, bool readOnly)
    {
        // Garbage bytes fail here with "file is not a database"; a truncated or damaged file
        // fails the check.
        var check = connection.Scalar("PRAGMA quick_check") as string;
        if (check != "ok") throw new InvalidDataException($"integrity check: {check ?? "no answer"}");

        bool hasTable = CheckSchema(connection);
        if (readOnly) return hasTable ? Load(connection) : new(StringComparer.Ordinal);

        try
        {
            if (connection.UseWriteAheadLog() is not "wal" and var mode) Log.Info($"settings file {path} uses the {mode} journal");
        }
        catch (SqliteFailure e) when (!e.NotADatabase)
        {
            // A read-only file still loads; its commits fail and are retried.
            Log.Warn($"settings file {path}: could not set the journal mode ({e.Message})");
        }

        if (!hasTable) connection.Execute(CreateTable);
        return Load(connection);
    }

    /// <summary>True when the settings table is there and has our shape; false for an empty database.</summary>
    static bool CheckSchema(SqliteFile connection)
    {
        var kind = connection.Scalar("SELECT type FROM sqlite_master WHERE name = 'settings' COLLATE NOCASE") as string;
        if (kind is null)
        {
            if (connection.Scalar("SELECT count(*) FROM sqlite_master") is long n && n > 0)
                throw new InvalidDataException("it holds other tables and no settings table");
            return false;
        }
        if (kind != "table") throw new InvalidDataException($"its settings entry is a {kind}, not a table");

        // key must be the text primary key; value must have no type, so SQLite keeps integers
        // and text as they were written.
        var columns = new List<string>();
        using (var r = connection.Command("SELECT name, type, pk FROM pragma_table_info('settings')"))
        {
            while (r.Read())
                columns.Add($"{r.GetString(0).ToLowerInvariant()} {r.GetString(1).ToUpperInvariant()} {r.GetInt64(2)}");
        }
        bool ok = columns.Count == 2
            && columns.Contains("key TEXT 1")
            && (columns.Contains("value  0") || columns.Contains("value BLOB 0") || columns.Contains("value ANY 0"));
        if (!ok) throw new InvalidDataException($"its settings table has other columns ({string.Join(", ", columns)})");
        return true;
    }

    static Dictionary<string, object> Load(SqliteFile connection)
    {
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        using var r = connection.Command("SELECT key, value, typeof(key), typeof(value) FROM settings");
        while (r.Read())
        {
            try
            {
                string keyType = r.GetString(2), valueType = r.GetString(3);
                if (keyType != "text")
                {
                    Log.Warn($"stored setting with a {keyType} key ignored");
                    continue;
                }
                string key = r.GetString(0);
                switch (valueType)
                {
                    case "integer": loaded[key] = r.GetInt64(1); break;
                    case "text": loaded[key] = r.GetString(1); break;
                    default: Log.Warn($"stored key {key} holds a {valueType} value, not an integer or text; ignored"); break;
                }
            }
            catch (Exception e) when (e is not SqliteFailure)
            {
                Log.Warn($"unreadable stored setting ignored ({e.Message})");
            }
        }
        return loaded;
    }

    public override bool CommitFailing => failedCommits > 0;

    public override bool MemoryOnly => false;

    public override void Commit()
    {
        if (!HasPendingWrites) return;
        if (connection is null)
        {
            if (!warnedClosed) Log.Warn($"settings changed after {path} was closed; the changes are not saved");
            warnedClosed = true;
            return;
        }
        var failure = TryWrite();
        // the log may have taken the last free space: once its changes are in the file it begins
        // again in the space it holds, and the same changes get through at once
        if (failure is SqliteFailure { Primary: SqliteFull or SqliteIoError } && connection.CheckpointWriteAheadLog())
            failure = TryWrite();
        if (failure is not null)
        {
            // Disk full, read-only file, another process holding the lock: the changes stay
            // pending and the next commit writes them all again.
            failedCommits++;
            if (failedCommits == 1 || failure.Message != lastFailure)
                Log.Warn($"could not save settings to {path} ({failure.Message}); keeping the changes to try again");
            lastFailure = failure.Message;
            return;
        }
        if (failedCommits > 0)
            Log.Info($"settings saved to {path} again after {failedCommits} failed attempts");
        failedCommits = 0;
        lastFailure = null;
        pending.Clear();
        pendingDeleteAll = false;
        // with less free than the log may grow to, the log could fill the disk at a moment the file
        // needs a page more to take its changes, and then no commit would get through again
        if (FreeBytes() < 2 * SqliteFile.WriteAheadLogBytes) connection.CheckpointWriteAheadLog(truncate: true);
    }

    /// <summary>Free space on the settings file's disk; the most there can be where it cannot be read.</summary>
    long FreeBytes()
    {
        try
        {
            disk ??= new DriveInfo(Path.GetDirectoryName(path)!);
            return disk.AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>Writes every pending change in one transaction; the failure, or null once it is committed.</summary>
    Exception? TryWrite()
    {
        try
        {
            Prepared(ref begin, "BEGIN IMMEDIATE").Run();
            try
            {
                if (pendingDeleteAll) Prepared(ref deleteAll, "DELETE FROM settings").Run();
                foreach (var (key, value) in pending)
                {
                    if (value is null)
                    {
                        var d = Prepared(ref deleteKey, "DELETE FROM settings WHERE key = ?1");
                        d.Bind(1, key);
                        d.Run();
                    }
                    else
                    {
                        var u = Prepared(ref upsert, "INSERT INTO settings (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
                        u.Bind(1, key);
                        u.Bind(2, value);
                        u.Run();
                    }
                }
                Prepared(ref commit, "COMMIT").Run();
                return null;
            }
            catch
            {
                RollBack();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteFailure or InvalidOperationException)
        {
            return e;
        }
    }

    void RollBack()
    {
        // SQLite may already have rolled back by itself (disk full); then this has nothing to undo.
        try { Prepared(ref rollback, "ROLLBACK").Run(); }
        catch (SqliteFailure) { }
    }

    public override void Dispose()
    {
        if (connection is null) return;
        Commit();
        if (HasPendingWrites)
            Log.Warn($"{pending.Count + (pendingDeleteAll ? 1 : 0)} setting changes could not be saved to {path}");
        foreach (var statement in new[] { begin, commit, rollback, upsert, deleteKey, deleteAll }) statement?.Dispose();
        begin = commit = rollback = upsert = deleteKey = deleteAll = null;
        try { connection.Dispose(); }
        catch (SqliteFailure e) { Log.Warn($"closing settings file {path}: {e.Message}"); }
        connection = null;
    }
}
