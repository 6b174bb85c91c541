/*
 * Exercises the game services against a real profile in a temporary folder: achievements, scores,
 * saved games, sign-in and the player name. Requests answer through callbacks when the host runs a
 * frame, so the helpers make the request, step the world once and return what arrived. Opening
 * further services on the same folder stands for a restart or a second device. Times come from the
 * host's clock, which the tests move by hand.
 */
using System.Text;
using Glimmerhold.Platform.Services;
using Glimmerhold.Tests.Platform.Storage;

namespace Glimmerhold.Tests.Platform.Services;

public sealed class GameServicesTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TempServicesFolder folder = new();
    /// <summary>
    /// Services opened by a test, closed at the end even when an assertion fails halfway.
    /// </summary>
    readonly List<GameServices> opened = new();

    public void Dispose()
    {
        // Services are closed before the folder is removed, as they work on files in it. Some
        // tests have already disposed one, so a second Dispose has to be harmless.
        foreach (var s in opened) s.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The time stamped on unlocks, scores and commits; setting it moves time for all services of
    /// this world.
    /// </summary>
    DateTime Clock
    {
        get => world.Host.Clock!.UtcNow;
        set => world.Host.Clock!.UtcNow = value;
    }

    GameServices Open(string? path = null)
    {
        var s = GameServices.Open(world.Engine, path ?? folder.Path);
        opened.Add(s);
        return s;
    }

    GameServices SignedIn(string? path = null)
    {
        var s = Open(path);
        // Null until the callback runs, so an answer that never came fails the check just as a
        // refusal does.
        bool? ok = null;
        s.SignIn(r => ok = r);
        world.Host.Step();
        Assert.True(ok);
        return s;
    }

    /// <summary>Makes a request, checks its result has not come yet, then runs one frame to deliver it.</summary>
    T Result<T>(Action<Action<T>> request)
    {
        // Kept apart from the value, because false or a null handle is also a valid answer and
        // could not show that the callback ran.
        bool arrived = false;
        T value = default!;
        request(v => { value = v; arrived = true; });
        Assert.False(arrived);
        world.Host.Step();
        Assert.True(arrived);
        return value;
    }

    (SavedGameStatus status, SavedGame? game) OpenGame(GameServices s, string name = "Glimmerhold") =>
        Result<(SavedGameStatus, SavedGame?)>(done => s.OpenSavedGame(name, (st, g) => done((st, g))));

    (SavedGameStatus status, SavedGame? game) Commit(GameServices s, SavedGame game, string text, TimeSpan played, string description = "") =>
        Result<(SavedGameStatus, SavedGame?)>(done =>
            s.CommitSavedGame(game, new SavedGameUpdate(played, description), Encoding.UTF8.GetBytes(text), (st, g) => done((st, g))));

    /// <summary>
    /// Opens the game afresh before reading, so it returns what the profile holds now and not what
    /// an older handle knew.
    /// </summary>
    string Stored(GameServices s)
    {
        var (status, game) = OpenGame(s);
        Assert.Equal(SavedGameStatus.Success, status);
        var (readStatus, bytes) = Result<(SavedGameStatus, byte[]?)>(done => s.ReadSavedGame(game!, (st, b) => done((st, b))));
        Assert.Equal(SavedGameStatus.Success, readStatus);
        return Encoding.UTF8.GetString(bytes!);
    }

    [Fact]
    public void An_achievement_is_stored_once_with_its_first_time_across_a_reopen()
    {
        var first = SignedIn();
        var unlockedAt = Clock;
        Assert.True(Result<bool>(done => first.UnlockAchievement("level_50", done)));
        first.Dispose();

        Clock = unlockedAt.AddDays(3);
        var again = SignedIn();
        // Unlocking again after three days still reports success, but the stored time must stay
        // the first one.
        Assert.True(Result<bool>(done => again.UnlockAchievement("level_50", done)));

        // Asking by id also returns a locked state for an achievement never stored; without ids
        // only the stored one is listed.
        var board = again.ListAchievements(["level_50", "level_100"]);
        Assert.Equal(
            [new AchievementState("level_50", true, unlockedAt, 100), new AchievementState("level_100", false, null, 0)],
            board);
        Assert.Single(again.ListAchievements());
    }

    [Fact]
    public void Progress_only_goes_up_and_unlocks_at_full()
    {
        var s = SignedIn();
        Assert.True(Result<bool>(done => s.ReportProgress("arena", 40, done)));
        // A lower report succeeds without effect: 40 stays 40.
        Assert.True(Result<bool>(done => s.ReportProgress("arena", 20, done)));
        Assert.Equal(new AchievementState("arena", false, null, 40), s.ListAchievements().Single());

        var unlockedAt = Clock;
        // Progress above full is held at 100 and unlocks, while the NaN below is refused.
        Assert.True(Result<bool>(done => s.ReportProgress("arena", 250, done)));
        Assert.Equal(new AchievementState("arena", true, unlockedAt, 100), s.ListAchievements().Single());
        Assert.False(Result<bool>(done => s.ReportProgress("arena", double.NaN, done)));
    }

    [Fact]
    public void A_leaderboard_keeps_the_best_score_and_when_it_was_reported()
    {
        var s = SignedIn();
        s.PlayerName = "Rowan";
        DateTime bestAt = default;
        foreach (var score in new long[] { 50, 30, 80, 70 })
        {
            // A minute passes before each report, so the time of 80, the third score, differs from
            // the others and a later, lower score cannot replace it unnoticed.
            Clock = Clock.AddMinutes(1);
            if (score == 80) bestAt = Clock;
            Assert.True(Result<bool>(done => s.ReportScore("best_stage", score, done)));
        }

        Assert.Equal([new LeaderboardEntry(1, "Rowan", 80, bestAt)], s.ListTopScores("best_stage"));
        Assert.Empty(s.ListTopScores("another_board"));
    }

    [Fact]
    public void A_saved_game_round_trips_its_bytes_and_metadata()
    {
        var s = SignedIn();
        var (status, fresh) = OpenGame(s);
        Assert.Equal(SavedGameStatus.Success, status);
        Assert.True(fresh!.IsNew);
        Assert.Equal(0, fresh.DataLength);

        var committedAt = Clock;
        var (commitStatus, committed) = Commit(s, fresh, "record bytes", TimeSpan.FromMinutes(37), "Saved at: 12/26/2026 12:00:00");
        Assert.Equal(SavedGameStatus.Success, commitStatus);
        Assert.Equal(TimeSpan.FromMinutes(37), committed!.PlayedTime);
        s.Dispose();

        var reopened = SignedIn();
        var (_, game) = OpenGame(reopened);
        Assert.False(game!.IsNew);
        Assert.Equal(("Glimmerhold", TimeSpan.FromMinutes(37), "Saved at: 12/26/2026 12:00:00", (DateTime?)committedAt),
                     (game.Name, game.PlayedTime, game.Description, game.ModifiedUtc));
        Assert.Equal("record bytes", Stored(reopened));
        // The last value is the stored size: "record bytes" is 12 bytes in UTF-8.
        Assert.Equal([new SavedGameInfo("Glimmerhold", TimeSpan.FromMinutes(37), "Saved at: 12/26/2026 12:00:00", committedAt, 12)],
                     reopened.ListSavedGames(5));

        // An update without metadata keeps the stored played time and description.
        var (_, kept) = Result<(SavedGameStatus, SavedGame?)>(done =>
            reopened.CommitSavedGame(game, new SavedGameUpdate(), [1, 2, 3], (st, g) => done((st, g))));
        Assert.Equal((TimeSpan.FromMinutes(37), "Saved at: 12/26/2026 12:00:00", 3), (kept!.PlayedTime, kept.Description, kept.DataLength));
    }

    /// <summary>
    /// Both services stay open throughout, so each must read the shared profile again rather than
    /// answer from what it saw earlier.
    /// </summary>
    [Fact]
    public void Two_profiles_on_one_folder_see_each_others_commits()
    {
        var phone = SignedIn();
        var tablet = SignedIn();

        Commit(phone, OpenGame(phone).game!, "from the phone", TimeSpan.FromMinutes(5));
        Assert.Equal("from the phone", Stored(tablet));

        Commit(tablet, OpenGame(tablet).game!, "from the tablet", TimeSpan.FromMinutes(6));
        Assert.Equal("from the tablet", Stored(phone));

        Assert.True(Result<bool>(done => tablet.UnlockAchievement("invasion", done)));
        Assert.True(phone.ListAchievements(["invasion"]).Single().Unlocked);
    }

    [Fact]
    public void The_newest_commit_wins_whatever_its_played_time_or_clock()
    {
        var phone = SignedIn();
        var tablet = SignedIn();
        // Both handles are opened before either commit, so the tablet's is out of date when it is
        // used. Its commit must succeed all the same.
        var phoneHandle = OpenGame(phone).game!;
        var tabletHandle = OpenGame(tablet).game!;

        Commit(phone, phoneHandle, "long played", TimeSpan.FromMinutes(60));
        // The second device's clock runs an hour behind and its played time is shorter.
        Clock = Clock.AddHours(-1);
        var (status, _) = Commit(tablet, tabletHandle, "committed last", TimeSpan.FromMinutes(1));

        Assert.Equal(SavedGameStatus.Success, status);
        Assert.Equal("committed last", Stored(phone));
        // The played time goes down from 60 minutes to 1: the whole record is replaced, not merged
        // by the larger value.
        Assert.Equal(TimeSpan.FromMinutes(1), OpenGame(phone).game!.PlayedTime);
        Assert.Equal("committed last", Stored(tablet));
    }

    [Fact]
    public void A_commit_that_cannot_be_written_reports_failure_and_changes_nothing()
    {
        var s = SignedIn();
        // An unusual name, so that a search of the log finds it only if the services wrote it
        // there.
        s.PlayerName = "Quillonwhisper";
        var game = OpenGame(s).game!;
        Commit(s, game, "before", TimeSpan.FromMinutes(2));

        using var log = new LogCapture();
        using (var otherGame = folder.Raw())
        {
            // Another game process holds the write lock for longer than the services wait.
            RawSql.Execute(otherGame, "BEGIN IMMEDIATE");
            var (status, handle) = Commit(s, game, "after", TimeSpan.FromMinutes(3));
            Assert.Equal(SavedGameStatus.StorageFailure, status);
            Assert.Null(handle);
            Assert.False(Result<bool>(done => s.UnlockAchievement("artifact", done)));
            // Releases the lock so that the checks below can use the profile again.
            RawSql.Execute(otherGame, "ROLLBACK");
        }

        Assert.Equal("before", Stored(s));
        Assert.Empty(s.ListAchievements());
        Assert.NotEmpty(log.Matching("could not commit a saved game"));
        // The failure is logged, but without the player's name.
        Assert.Empty(log.Matching("Quillonwhisper"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("line\nbreak")]
    public void A_saved_game_name_that_cannot_be_stored_is_refused(string name)
    {
        var s = SignedIn();
        Assert.Equal((SavedGameStatus.BadRequest, (SavedGame?)null), OpenGame(s, name));
        // Length is limited too: 101 characters are refused.
        Assert.Equal(SavedGameStatus.BadRequest, OpenGame(s, new string('x', 101)).status);
    }

    /// <summary>
    /// Each row breaks one rule only: one byte over the limit with a valid time, or a small save
    /// with a negative time.
    /// </summary>
    [Theory]
    [InlineData(GameServices.MaxSavedGameBytes + 1, 1)]
    [InlineData(10, -1)]
    public void A_commit_too_large_or_with_a_negative_played_time_is_refused(int bytes, int playedMinutes)
    {
        var s = SignedIn();
        var game = OpenGame(s).game!;
        var (status, handle) = Result<(SavedGameStatus, SavedGame?)>(done =>
            s.CommitSavedGame(game, new SavedGameUpdate(TimeSpan.FromMinutes(playedMinutes)), new byte[bytes], (st, g) => done((st, g))));
        Assert.Equal((SavedGameStatus.BadRequest, (SavedGame?)null), (status, handle));
        // Opening a new name gives a handle but lists nothing, so an empty list shows that the
        // refused commit left no trace.
        Assert.Empty(s.ListSavedGames());
    }

    [Fact]
    public void A_failed_sign_in_leaves_every_request_failing()
    {
        var s = Open();
        s.SimulateSignInFailure = true;
        Assert.False(Result<bool>(s.SignIn));
        Assert.False(s.IsSignedIn);

        // Requests without a sign-in still answer through their callbacks, with a failure, so
        // callers are not left waiting.
        Assert.False(Result<bool>(done => s.UnlockAchievement("level_50", done)));
        Assert.False(Result<bool>(done => s.ReportScore("best_stage", 10, done)));
        Assert.Equal(SavedGameStatus.NotSignedIn, OpenGame(s).status);

        s.SimulateSignInFailure = false;
        Assert.True(Result<bool>(s.SignIn));
        // Empty after a good sign-in: the failed requests were not held back and carried out
        // later.
        Assert.Empty(s.ListAchievements());
        Assert.Empty(s.ListTopScores("best_stage"));
    }

    [Fact]
    public void A_sign_out_voids_a_sign_in_still_on_its_way()
    {
        var s = Open();
        bool? result = null;
        s.SignIn(r => result = r);
        // Comes before the frame that would deliver the sign-in. The callback must still run, with
        // false and not true.
        s.SignOut();
        world.Host.Step();
        Assert.False(result);
        Assert.False(s.IsSignedIn);
    }

    [Fact]
    public void The_player_name_is_shared_by_the_account_and_defaults_to_the_system_user()
    {
        var s = Open();
        Assert.False(string.IsNullOrWhiteSpace(s.PlayerName));
        var systemName = s.PlayerName;

        // Outer spaces and the null character are dropped, while the spaces inside the name stay.
        s.PlayerName = "  Ash\u0000 the Bold  ";
        Assert.Equal("Ash the Bold", Open().PlayerName);

        // An empty name clears the stored one, which brings back the default.
        s.PlayerName = "";
        Assert.Equal(systemName, Open().PlayerName);
    }

    /// <summary>
    /// Each row hides invisible formatting characters around or between the letters; only "Ash" may
    /// be left.
    /// </summary>
    [Theory]
    [InlineData("\u202eAsh\u202c")]
    [InlineData("A\u200bs\u200ch\u200d\ufeff")]
    [InlineData("\u2066A\u2067s\u2068h\u2069\u200e\u200f\u061c\u2060\u202a\u202b\u202d")]
    public void The_player_name_keeps_no_direction_override_or_zero_width_character(string given)
    {
        var s = Open();
        s.PlayerName = given;
        // Read through a newly opened service, so the cleaned name is what other services on the
        // folder get.
        Assert.Equal("Ash", Open().PlayerName);
    }

    [Fact]
    public void A_file_that_is_not_a_profile_is_kept_aside_and_a_new_profile_starts()
    {
        Directory.CreateDirectory(folder.Path);
        // Put in place before the services open, so that they find a file there that is not a
        // database.
        File.WriteAllText(folder.ProfilePath, "these bytes were never a database, but someone's notes");

        using var log = new LogCapture();
        var s = SignedIn();
        Assert.True(Result<bool>(done => s.UnlockAchievement("pvp", done)));

        // Single also checks that just one copy was set aside; its text must be unchanged.
        var aside = Directory.GetFiles(folder.Path, "profile.db.bad-*").Single();
        Assert.Equal("these bytes were never a database, but someone's notes", File.ReadAllText(aside));
        Assert.NotEmpty(log.Matching("is not a profile"));
    }

    [Fact]
    public void An_unusable_folder_gives_services_whose_sign_in_fails()
    {
        Directory.CreateDirectory(folder.Path);
        // A file stands where the services need a folder, so nothing can be created under that
        // path.
        var blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "");

        // Opening does not throw: it returns services that report themselves unavailable and fail
        // the sign-in.
        var s = Open(blocker);
        Assert.False(s.IsAvailable);
        Assert.False(Result<bool>(s.SignIn));
        // The file in the way must be left as it was, neither replaced nor written to.
        Assert.Equal("", File.ReadAllText(blocker));
    }
}
