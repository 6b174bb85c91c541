using System.Globalization;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Platform.Services;

/// <summary>
/// The profile file of the game services: one SQLite database in the services folder, shared
/// by every game process that is given that folder (a second data directory with the same
/// services folder plays the part of a second device of the same account).
/// </summary>
/// <remarks>
/// Every read is one statement and every write one short <c>BEGIN IMMEDIATE</c> transaction,
/// so two processes only ever wait for each other for the length of one small write. The file
/// runs in write-ahead mode, where readers never wait for a writer.
/// </remarks>
internal sealed class ProfileDatabase : IDisposable
{
    public const string FileName = "profile.db";

    // Bumped when the tables change shape; a file from a newer game is left alone.
    const long SchemaVersion = 1;

    // How long a statement waits for the other process's write lock.
    const int LockWaitMs = 1000;

    static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS profile (key TEXT PRIMARY KEY NOT NULL, value)",
        "CREATE TABLE IF NOT EXISTS achievements (id TEXT PRIMARY KEY NOT NULL, progress REAL NOT NULL, unlocked_utc INTEGER)",
        "CREATE TABLE IF NOT EXISTS scores (board TEXT PRIMARY KEY NOT NULL, score INTEGER NOT NULL, reported_utc INTEGER NOT NULL)",
        "CREATE TABLE IF NOT EXISTS saved_games (name TEXT PRIMARY KEY NOT NULL, data BLOB NOT NULL, played_ms INTEGER NOT NULL, description TEXT NOT NULL, modified_utc INTEGER NOT NULL, version INTEGER NOT NULL)",
    ];

    SqliteFile? connection;

    ProfileDatabase(string path, SqliteFile connection)
    {
        Path = path;
        this.connection = connection;
    }

    public string Path { get; }

    public bool IsOpen => connection is not null;

    /// <summary>
    /// Opens or creates the profile in <paramref name="folder"/>. A file that is not a profile
    /// database is kept aside under a new name and a fresh profile started; null (after a log
    /// line) when the folder cannot hold a profile this session.
    /// </summary>
    public static ProfileDatabase? TryOpen(string folder)
    {
        string path;
        try
        {
            var full = System.IO.Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
            path = System.IO.Path.Combine(full, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"game services folder {folder} is unusable ({e.Message}); sign-in will fail this session");
            return null;
        }

        for (int attempt = 0; ; attempt++)
        {
            SqliteFile? c = null;
            try
            {
                c = SqliteFile.Open(path, lockWaitMs: LockWaitMs);
                Prepare(c);
                return new ProfileDatabase(path, c);
            }
            catch (Exception e) when (attempt == 0 && NotAProfile(e))
            {
                c?.Dispose();
                var aside = BadFile.MoveAside(path);
                if (aside is null)
                {
                    Log.Warn($"game services file {path} is not a profile ({e.Message}) and could not be moved aside; sign-in will fail this session");
                    return null;
                }
                Log.Warn($"game services file {path} is not a profile ({e.Message}); kept it as {System.IO.Path.GetFileName(aside)} and started a new profile");
            }
            catch (Exception e) when (e is SqliteFailure or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                c?.Dispose();
                Log.Warn($"could not open game services file {path} ({e.Message}); sign-in will fail this session");
                return null;
            }
        }
    }

    static bool NotAProfile(Exception e) =>
        e is NotAProfileException
        || e is SqliteFailure { NotADatabase: true };

    static void Prepare(SqliteFile c)
    {
        // Garbage bytes fail here with "file is not a database"; a damaged file fails the check.
        var check = c.Scalar("PRAGMA quick_check") as string;
        if (check != "ok") throw new NotAProfileException($"integrity check: {check ?? "no answer"}");

        var version = c.Scalar("PRAGMA user_version") as long? ?? 0;
        if (version > SchemaVersion)
            throw new InvalidDataException($"it was written by a newer version of the game (profile version {version})");
        if (version == 0 && c.Scalar("SELECT count(*) FROM sqlite_master") is long n && n > 0)
            throw new NotAProfileException("it holds tables of something else");

        try
        {
            c.UseWriteAheadLog();
        }
        catch (SqliteFailure e) when (!e.NotADatabase)
        {
            // The other process may be switching the mode at this moment; the file works either way.
            Log.Warn($"game services file: could not set the journal mode ({e.Message})");
        }

        if (version == SchemaVersion) return;
        // Two processes starting together both get here; IF NOT EXISTS inside one write makes
        // the second a no-op.
        c.Execute("BEGIN IMMEDIATE");
        try
        {
            foreach (var sql in Schema) c.Execute(sql);
            c.Execute($"PRAGMA user_version = {SchemaVersion}");
            c.Execute("COMMIT");
        }
        catch
        {
            TryRollBack(c);
            throw;
        }
    }

    /// <summary>Runs one read; false (after a log line naming <paramref name="what"/>) when the file fails.</summary>
    public bool TryRead<T>(string what, Func<SqliteFile, T> read, out T result)
    {
        result = default!;
        if (connection is null) return false;
        try
        {
            result = read(connection);
            return true;
        }
        catch (Exception e) when (e is SqliteFailure or InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            Log.Warn($"game services: could not {what} ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// Runs <paramref name="write"/> inside one transaction: all of it is stored or none of it.
    /// False (after a log line) when the file fails or the other process keeps the lock.
    /// </summary>
    public bool TryWrite(string what, Action<SqliteFile> write)
    {
        if (connection is null) return false;
        try
        {
            connection.Execute("BEGIN IMMEDIATE");
            try
            {
                write(connection);
                connection.Execute("COMMIT");
            }
            catch
            {
                TryRollBack(connection);
                throw;
            }
            return true;
        }
        catch (Exception e) when (e is SqliteFailure or InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            Log.Warn($"game services: could not {what} ({e.Message})");
            return false;
        }
    }

    static void TryRollBack(SqliteFile c)
    {
        // SQLite may already have rolled back by itself (disk full); then there is nothing to undo.
        try { c.Execute("ROLLBACK"); }
        catch (SqliteFailure) { }
    }

    public void Dispose()
    {
        if (connection is null) return;
        try { connection.Dispose(); }
        catch (SqliteFailure e) { Log.Warn($"closing game services file {Path}: {e.Message}"); }
        connection = null;
    }

    sealed class NotAProfileException(string message) : Exception(message);
}
