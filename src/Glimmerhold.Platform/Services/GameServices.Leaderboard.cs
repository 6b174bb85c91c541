namespace Glimmerhold.Platform.Services;

// Leaderboards: a board keeps the best score reported to it (higher is better).
public sealed partial class GameServices
{
    /// <summary>
    /// Reports a score to a board; the board keeps it only when it beats the best one so far.
    /// <paramref name="done"/> gets true in a later frame when the report was taken (kept or
    /// not); false when signed out, for a bad board id, or when the file fails.
    /// </summary>
    public void ReportScore(string boardId, long score, Action<bool>? done = null)
    {
        bool ok = false;
        if (!IsSignedIn) { }
        else if (!UsableId(boardId))
            Log.Warn($"game services: score report to board \"{boardId}\" refused");
        else
        {
            long now = Ticks(Now());
            ok = db!.TryWrite("store a score", c => c.Execute("""
                INSERT INTO scores (board, score, reported_utc) VALUES ($board, $score, $now)
                ON CONFLICT (board) DO UPDATE SET score = excluded.score, reported_utc = excluded.reported_utc
                WHERE excluded.score > scores.score
                """,
                ("$board", boardId), ("$score", score), ("$now", now)));
        }
        engine.Post(() => done?.Invoke(ok));
    }

    /// <summary>
    /// The top entries of a board, best first, at most <paramref name="count"/>. A local profile
    /// is one player, so a board holds that player's best score or nothing. Empty while signed out.
    /// </summary>
    public IReadOnlyList<LeaderboardEntry> ListTopScores(string boardId, int count = 10)
    {
        if (!IsSignedIn || count <= 0 || !UsableId(boardId)) return [];
        if (!db!.TryRead("read a leaderboard", c =>
            {
                var rows = new List<(long score, long at)>();
                using var r = c.Command("SELECT score, reported_utc FROM scores WHERE board = $board AND typeof(score) = 'integer' AND typeof(reported_utc) = 'integer' ORDER BY score DESC LIMIT $count",
                    ("$board", boardId), ("$count", count));
                while (r.Read()) rows.Add((r.GetInt64(0), r.GetInt64(1)));
                return rows;
            }, out var found))
            return [];
        if (found.Count == 0) return [];
        var name = PlayerName;
        return found.Select((row, i) => new LeaderboardEntry(i + 1, name, row.score, FromTicks(row.at, "score"))).ToList();
    }
}
