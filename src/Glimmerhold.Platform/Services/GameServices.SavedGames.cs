using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Platform.Services;

// Saved games: named byte blobs with a played time and a description. A commit replaces the
// stored game in one transaction. When two devices commit, the later commit wins: the played
// time does not decide, since the game stores only a minute count in it, not a running total.
public sealed partial class GameServices
{
    /// <summary>The most bytes one saved game may hold.</summary>
    public const int MaxSavedGameBytes = 3 * 1024 * 1024;

    /// <summary>
    /// Opens a saved game by name: the handle carries the newest commit under that name, or an
    /// empty new game when there is none yet (nothing is stored until a commit).
    /// </summary>
    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame?> done)
    {
        var status = Check(name);
        SavedGame? game = null;
        if (status == SavedGameStatus.Success)
        {
            if (db!.TryRead("open a saved game", c => ReadSavedGame(c, name), out var found))
                game = found ?? new SavedGame(name, [], TimeSpan.Zero, "", null);
            else
                status = SavedGameStatus.StorageFailure;
        }
        engine.Post(() => done?.Invoke(status, game));
    }

    /// <summary>The bytes of an opened saved game, as its open or commit found them.</summary>
    public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]?> done)
    {
        var status = !IsSignedIn ? SavedGameStatus.NotSignedIn : game is null ? SavedGameStatus.BadRequest : SavedGameStatus.Success;
        byte[]? bytes = status == SavedGameStatus.Success ? game!.CopyData() : null;
        engine.Post(() => done?.Invoke(status, bytes));
    }

    /// <summary>
    /// Replaces the saved game of <paramref name="game"/>'s name with <paramref name="data"/> and
    /// the metadata of <paramref name="update"/>, all in one transaction. Whatever handle is used,
    /// this commit becomes the newest. On success <paramref name="done"/> gets the handle of the
    /// new version; on any failure nothing is changed and the status says why.
    /// </summary>
    public void CommitSavedGame(SavedGame game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?>? done = null)
    {
        var status = game is null ? SavedGameStatus.BadRequest : Check(game.Name);
        SavedGame? committed = null;
        if (status == SavedGameStatus.Success)
        {
            var playedTime = update?.PlayedTime ?? game!.PlayedTime;
            var description = update?.Description ?? game!.Description;
            if (data is null || data.Length > MaxSavedGameBytes || playedTime < TimeSpan.Zero)
            {
                Log.Warn($"game services: commit to saved game \"{game!.Name}\" refused ({(data is null ? "no data" : data.Length > MaxSavedGameBytes ? $"{data.Length} bytes" : "negative played time")})");
                status = SavedGameStatus.BadRequest;
            }
            else
            {
                var bytes = (byte[])data.Clone();
                var now = Now();
                var name = game!.Name;
                if (db!.TryWrite("commit a saved game", c => c.Execute("""
                        INSERT INTO saved_games (name, data, played_ms, description, modified_utc, version)
                        VALUES ($name, $data, $played, $description, $now, 1 + (SELECT coalesce(max(version), 0) FROM saved_games))
                        ON CONFLICT (name) DO UPDATE SET data = excluded.data, played_ms = excluded.played_ms,
                            description = excluded.description, modified_utc = excluded.modified_utc, version = excluded.version
                        """,
                        ("$name", name), ("$data", bytes), ("$played", (long)playedTime.TotalMilliseconds),
                        ("$description", description), ("$now", Ticks(now)))))
                    committed = new SavedGame(name, bytes, TimeSpan.FromMilliseconds((long)playedTime.TotalMilliseconds), description, now);
                else
                    status = SavedGameStatus.StorageFailure;
            }
        }
        engine.Post(() => done?.Invoke(status, committed));
    }

    /// <summary>The chooser's entries: the stored saved games, last committed first, at most <paramref name="maxEntries"/>. Empty while signed out.</summary>
    public IReadOnlyList<SavedGameInfo> ListSavedGames(int maxEntries = 5)
    {
        if (!IsSignedIn || maxEntries <= 0) return [];
        if (!db!.TryRead("list the saved games", c =>
            {
                var list = new List<SavedGameInfo>();
                using var r = c.Command($"SELECT {Columns} FROM saved_games ORDER BY version DESC LIMIT $max", ("$max", maxEntries));
                while (r.Read())
                    if (FromRow(r) is { } g)
                        list.Add(new SavedGameInfo(g.Name, g.PlayedTime, g.Description, g.ModifiedUtc!.Value, g.DataLength));
                return list;
            }, out var found))
            return [];
        return found;
    }

    /// <summary>Deletes a saved game (the chooser allows it); deleting one that is not there succeeds.</summary>
    public void DeleteSavedGame(string name, Action<SavedGameStatus>? done = null)
    {
        var status = Check(name);
        if (status == SavedGameStatus.Success
            && !db!.TryWrite("delete a saved game", c => c.Execute("DELETE FROM saved_games WHERE name = $name", ("$name", name))))
            status = SavedGameStatus.StorageFailure;
        engine.Post(() => done?.Invoke(status));
    }

    SavedGameStatus Check(string name)
    {
        if (!IsSignedIn) return SavedGameStatus.NotSignedIn;
        if (UsableId(name)) return SavedGameStatus.Success;
        Log.Warn($"game services: saved game name \"{name}\" refused");
        return SavedGameStatus.BadRequest;
    }

    const string Columns = "name, data, played_ms, description, modified_utc, typeof(data), typeof(played_ms), typeof(description), typeof(modified_utc)";

    static SavedGame? ReadSavedGame(SqliteFile c, string name)
    {
        using var r = c.Command($"SELECT {Columns} FROM saved_games WHERE name = $name", ("$name", name));
        return r.Read() ? FromRow(r) : null;
    }

    /// <summary>A stored row as a handle; null (with a log line) when a hand-edited row does not fit.</summary>
    static SavedGame? FromRow(SqliteStatement r)
    {
        var name = r.GetValue(0) as string ?? "";
        if (r.GetString(5) != "blob" || r.GetString(6) != "integer" || r.GetString(7) != "text" || r.GetString(8) != "integer")
        {
            Log.Warn($"game services: stored saved game \"{name}\" does not have the expected columns; it is treated as absent");
            return null;
        }
        long played = r.GetInt64(2);
        if (played < 0 || played > (long)TimeSpan.MaxValue.TotalMilliseconds)
        {
            Log.Warn($"game services: stored saved game \"{name}\" has a played time of {played} ms; read as zero");
            played = 0;
        }
        return new SavedGame(name, r.GetBytes(1), TimeSpan.FromMilliseconds(played), r.GetString(3), FromTicks(r.GetInt64(4), "saved game"));
    }
}
