/*
 * Shared helpers for the settings tests: a temporary data directory and direct SQL on the settings
 * file. The directory is only named at first; the store or the test creates it.
 */
using System.Collections.Concurrent;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Glimmerhold.Tests.Platform.Storage;

/// <summary>A fresh data directory under the temp folder, removed afterwards.</summary>
sealed class TempDataDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "glimmerhold-settings-" + Guid.NewGuid().ToString("N"));

    public string DbPath => System.IO.Path.Combine(Path, SettingsStore.FileName);

    /// <summary>
    /// The log and shared-memory files SQLite may keep beside a database are left out, so each bad
    /// database counts once.
    /// </summary>
    public string[] BadFiles() =>
        Directory.Exists(Path)
            ? Directory.GetFiles(Path, SettingsStore.FileName + ".bad-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).OrderBy(f => f, StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>A connection of its own to the settings file, as another process would have.</summary>
    public SqliteConnection Raw()
    {
        // Without pooling, disposing the connection really closes the file and releases its locks.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public void Dispose()
    {
        // A test may never have created the directory.
        try { Directory.Delete(Path, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}

static class RawSql
{
    public static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
