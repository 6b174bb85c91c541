namespace Glimmerhold.Platform.Storage;

/// <summary>
/// Stored settings: integer and text values per key. Reads come from memory; writes are
/// collected and committed together by <see cref="Commit"/> (the engine commits at the end of
/// every frame and at once on pause, focus loss and quit).
/// </summary>
public class SettingsStore : IDisposable
{
    /// <summary>Name of the settings database inside the data directory.</summary>
    public const string FileName = "settings.db";

    protected readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, object?> pending = new(StringComparer.Ordinal);
    protected bool pendingDeleteAll;

    /// <summary>A store that keeps its values for this run only (tests, or no usable disk).</summary>
    public static SettingsStore InMemory() => new();

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="directory"/>, creating the
    /// directory. A file that is not a settings database is kept aside and the store starts
    /// empty; when the directory cannot be used at all the store keeps its values in memory.
    /// Never throws for bad files or disks.
    /// </summary>
    public static SettingsStore Open(string directory)
    {
        string path;
        try
        {
            path = Path.Combine(Path.GetFullPath(directory), FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"settings directory {directory} is unusable ({e.Message}); settings will not be saved this session");
            return InMemory();
        }
        return SqliteSettingsStore.TryOpen(path) ?? InMemory();
    }

    /// <summary><c>$XDG_DATA_HOME/<paramref name="application"/></c>, or <c>~/.local/share/<paramref name="application"/></c> when it is unset.</summary>
    public static string DefaultDirectory(string application) =>
        DefaultDirectory(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                         Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), application);

    internal static string DefaultDirectory(string? xdgDataHome, string home, string application)
    {
        // A relative XDG_DATA_HOME would put the settings wherever the game was started from;
        // the base-directory rules say to ignore it, so it counts as unset.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, application);
        return Path.Combine(home, ".local", "share", application);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v is long l && l >= int.MinValue && l <= int.MaxValue) return (int)l;
        Log.Warn($"stored key {key} is not an integer; using {fallback}");
        return fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        if (v is string s) return s;
        Log.Warn($"stored key {key} is not text; using \"{fallback}\"");
        return fallback;
    }

    /// <summary>The text under a key, without a log line when it is absent or not text.</summary>
    public bool TryGetString(string key, out string value)
    {
        value = values.TryGetValue(key, out var v) && v is string s ? s : "";
        return v is string;
    }

    public void SetInt(string key, int value)
    {
        // an unchanged value has nothing to write: a save that runs every second then commits only what moved
        if (values.TryGetValue(key, out var old) && old is long l && l == value) return;
        values[key] = (long)value;
        pending[key] = (long)value;
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (values.TryGetValue(key, out var old) && old is string s && s == value) return;
        values[key] = value;
        pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        values.Remove(key);
        pending[key] = null;
    }

    public void DeleteAll()
    {
        values.Clear();
        pending.Clear();
        pendingDeleteAll = true;
    }

    public bool HasPendingWrites => pendingDeleteAll || pending.Count > 0;

    /// <summary>True while the last commit could not write (a full disk, a read-only file); the changes wait for the next one.</summary>
    public virtual bool CommitFailing => false;

    /// <summary>True when the values are kept for this run only (no usable settings file).</summary>
    public virtual bool MemoryOnly => true;

    /// <summary>Writes every change since the last commit in one transaction.</summary>
    public virtual void Commit()
    {
        pending.Clear();
        pendingDeleteAll = false;
    }

    public virtual void Dispose() { }
}
