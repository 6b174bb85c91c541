using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Platform.Services;

// Achievements: each is stored once, with the time it was first unlocked; repeating a report
// changes nothing.
public sealed partial class GameServices
{
    /// <summary>Progress in percent at which an achievement is unlocked.</summary>
    public const double Complete = 100;

    /// <summary>Unlocks an achievement (a report of full progress).</summary>
    public void UnlockAchievement(string id, Action<bool>? done = null) => ReportProgress(id, Complete, done);

    /// <summary>
    /// Reports an achievement's progress in percent; 100 or more unlocks it. Progress never goes
    /// back and an unlock keeps its first time. <paramref name="done"/> gets true in a later
    /// frame when the report was stored; false when signed out, for a bad id or progress, or
    /// when the file fails.
    /// </summary>
    public void ReportProgress(string id, double percent, Action<bool>? done = null)
    {
        bool ok = false;
        if (!IsSignedIn) { }
        else if (!UsableId(id) || double.IsNaN(percent))
            Log.Warn($"game services: achievement report refused (id \"{id}\", progress {percent})");
        else
        {
            var progress = Math.Clamp(percent, 0, Complete);
            long now = Ticks(Now());
            ok = db!.TryWrite("store an achievement", c => c.Execute("""
                INSERT INTO achievements (id, progress, unlocked_utc)
                VALUES ($id, $progress, CASE WHEN $progress >= $complete THEN $now END)
                ON CONFLICT (id) DO UPDATE SET
                    progress = max(progress, excluded.progress),
                    unlocked_utc = coalesce(unlocked_utc, excluded.unlocked_utc)
                """,
                ("$id", id), ("$progress", progress), ("$complete", Complete), ("$now", now)));
        }
        engine.Post(() => done?.Invoke(ok));
    }

    /// <summary>
    /// The achievements board. With <paramref name="ids"/>: one row per id in that order, a locked
    /// row for one never reported. Without: every achievement reported so far, in the order they
    /// were first reported. Empty while signed out (the board shows nothing then).
    /// </summary>
    public IReadOnlyList<AchievementState> ListAchievements(IEnumerable<string>? ids = null)
    {
        if (!IsSignedIn) return [];
        if (!db!.TryRead("read the achievements", ReadAchievements, out var stored)) stored = [];
        if (ids is null) return stored;
        var byId = stored.ToDictionary(a => a.Id, StringComparer.Ordinal);
        return ids.Select(id => byId.TryGetValue(id, out var a) ? a : new AchievementState(id, false, null, 0)).ToList();
    }

    static List<AchievementState> ReadAchievements(SqliteFile c)
    {
        var list = new List<AchievementState>();
        using var r = c.Command("SELECT id, progress, unlocked_utc, typeof(progress), typeof(unlocked_utc) FROM achievements ORDER BY rowid");
        while (r.Read())
        {
            var id = r.GetValue(0) as string;
            if (id is null || r.GetString(3) is not ("real" or "integer") || r.GetString(4) is not ("integer" or "null"))
            {
                Log.Warn("game services: an unreadable achievement row is left out of the board");
                continue;
            }
            var progress = Math.Clamp(r.GetDouble(1), 0, Complete);
            DateTime? unlocked = r.IsNull(2) ? null : FromTicks(r.GetInt64(2), "achievement");
            list.Add(new AchievementState(id, unlocked is not null, unlocked, unlocked is not null ? Complete : progress));
        }
        return list;
    }
}
