namespace Glimmerhold.Platform.Services;

/// <summary>One row of the achievements board.</summary>
/// <param name="Id">The achievement's identifier as the game reports it.</param>
/// <param name="Unlocked">True once a report reached 100 percent; it stays true.</param>
/// <param name="UnlockedUtc">When it was first unlocked (null while locked).</param>
/// <param name="Progress">Best progress reported so far, 0 to 100 percent.</param>
public sealed record AchievementState(string Id, bool Unlocked, DateTime? UnlockedUtc, double Progress);

/// <summary>One row of a leaderboard, best first.</summary>
/// <param name="Rank">1 for the best score.</param>
/// <param name="PlayerName">The display name of the player who holds the score.</param>
/// <param name="Score">The best score reported to the board.</param>
/// <param name="ReportedUtc">When that best score was reported.</param>
public sealed record LeaderboardEntry(int Rank, string PlayerName, long Score, DateTime ReportedUtc);

/// <summary>How a saved-game request ended.</summary>
public enum SavedGameStatus
{
    Success,
    /// <summary>Nobody is signed in (or the profile file could not be opened).</summary>
    NotSignedIn,
    /// <summary>The request itself was bad: an unusable name, a missing handle, too many bytes.</summary>
    BadRequest,
    /// <summary>The profile file failed or stayed locked by another game; nothing was changed.</summary>
    StorageFailure,
}

/// <summary>The metadata a commit writes; a null field keeps what the saved game had.</summary>
public sealed record SavedGameUpdate(TimeSpan? PlayedTime = null, string? Description = null);

/// <summary>One entry of the saved-game chooser.</summary>
public sealed record SavedGameInfo(string Name, TimeSpan PlayedTime, string Description, DateTime ModifiedUtc, int DataLength);

/// <summary>
/// A saved game as one open or commit found it: its metadata and its bytes at that moment.
/// Commit to it to replace the stored game; the newest commit always wins, whichever handle it used.
/// </summary>
public sealed class SavedGame
{
    readonly byte[] data;

    internal SavedGame(string name, byte[] data, TimeSpan playedTime, string description, DateTime? modifiedUtc)
    {
        Name = name;
        this.data = data;
        PlayedTime = playedTime;
        Description = description;
        ModifiedUtc = modifiedUtc;
    }

    public string Name { get; }

    /// <summary>The played time the last commit stored (zero for a new game).</summary>
    public TimeSpan PlayedTime { get; }

    public string Description { get; }

    /// <summary>When the last commit was made (null: nothing committed under this name yet).</summary>
    public DateTime? ModifiedUtc { get; }

    /// <summary>True when no commit has been made under this name yet (the bytes are empty).</summary>
    public bool IsNew => ModifiedUtc is null;

    public int DataLength => data.Length;

    internal byte[] CopyData() => (byte[])data.Clone();
}
