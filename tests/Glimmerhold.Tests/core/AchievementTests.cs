/*
 * Checks which achievements the game reports, when it reports them, and how the achievements board
 * shows them. Each test starts a ProgressGame from settings built by player(), calls the hub's
 * check methods, and compares Unlocked() with indices into G.achievements. Two sign-ins are
 * involved: that of the services, and the game's own option_script.google_login. Level reports
 * need only the first, while the others also wait for the second to be 1. Reports missed earlier
 * are sent again by achieve_chk_after_sign_in.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform.Storage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class AchievementTests
{
    // indices in the game's table
    const int lv_50 = 0, lv_100 = 1, slot_5 = 6, slot_6 = 7, slot_7 = 8, slot_8 = 9, high_10 = 10, artifact = 15, pvp = 16, invasion = 17;

    /// <summary>
    /// Builds the settings the game will load. Veteran runs first and the level and slots are
    /// written after it, so they win over its values. A nonzero monster number makes a slot count
    /// as filled. Tests that are not about levels pass level 0, which keeps the level reports out
    /// of their results.
    /// </summary>
    static Action<SettingsStore> player(int lv, params int[] filled_slots) => s =>
    {
        GameBoot.Veteran(s);
        s.SetInt("PLAYER_LV", lv);
        foreach (int slot in filled_slots) s.SetInt($"SLOT_{slot}_MONSTER_NUM", 3);
    };

    [Fact]
    public void The_table_holds_18_distinct_identifiers_of_18_characters_sharing_the_game_part()
    {
        Assert.Equal(18, G.achievements.Count);
        Assert.Equal(18, G.achievements.Select(a => a.id).Distinct().Count());
        Assert.All(G.achievements, a => Assert.Equal(18, a.id.Length));
        // The shared part is 16 characters long, which leaves two to tell the 18 identifiers
        // apart.
        Assert.All(G.achievements, a => Assert.StartsWith("glimmerhold-ach-", a.id));
    }

    [Fact]
    public void Signed_out_only_the_level_reports_go()
    {
        using var game = new ProgressGame(player(120, 5, 6, 7, 8), services_signed_in: true);
        // the services take reports again; the player stays signed out of the game's reports
        game.Engine.Games.SignIn();
        game.Host.Step();
        // 2 is the game's signed-out state here, and it stays so although the services have just
        // accepted a sign-in.
        Assert.Equal(2, option_script.google_login);
        G.game_stage = 10;
        game.Hub.game_stage_best_chk();
        // Each of these calls would report something for a signed-in player: 22, for example,
        // reaches three of the monster thresholds.
        G.monster_high_num = 22;
        game.Hub.achieve_chk_monster_high();
        game.Hub.achieve_chk_artifact(1);
        game.Hub.achieve_chk_pvp(1);
        game.Hub.achieve_chk_invasion(1);
        game.Host.Step();

        // Level 120 passes 50 and 100 but not the next step, 150.
        Assert.Equal(new[] { lv_50, lv_100 }, game.Unlocked());
    }

    /// <summary>
    /// A number reports each threshold it has reached, not just the highest: 22 gives three and 29
    /// gives four. The row with 9 pins the lower edge, one below the first threshold of 10.
    /// </summary>
    [Theory]
    [InlineData(9, new int[0])]
    [InlineData(10, new[] { high_10 })]
    [InlineData(22, new[] { high_10, high_10 + 1, high_10 + 2 })]
    [InlineData(29, new[] { high_10, high_10 + 1, high_10 + 2, high_10 + 3 })]
    [InlineData(55, new[] { high_10, high_10 + 1, high_10 + 2, high_10 + 3, high_10 + 4 })]
    public void Signed_in_the_highest_monster_reports_each_threshold_it_reaches(int high, int[] unlocked)
    {
        using var game = new ProgressGame(player(0), services_signed_in: true, options_signed_in: true);
        G.monster_high_num = high;
        game.Hub.achieve_chk_monster_high();
        Assert.Equal(unlocked, game.Unlocked());
    }

    /// <summary>
    /// The slots are looked at when the stage becomes 10 or 25. Stage 11 reports nothing even with
    /// all four slots filled, so being past 10 is not enough.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 7 }, new[] { slot_7 })]
    [InlineData(25, new[] { 5, 6, 7, 8 }, new[] { slot_5, slot_6, slot_7, slot_8 })]
    [InlineData(11, new[] { 5, 6, 7, 8 }, new int[0])]
    public void Signed_in_the_stage_advances_to_10_and_25_report_the_filled_slots(int stage, int[] filled, int[] unlocked)
    {
        using var game = new ProgressGame(player(0, filled), services_signed_in: true, options_signed_in: true);
        G.game_stage = stage;
        game.Hub.game_stage_best_chk();
        Assert.Equal(unlocked, game.Unlocked());
    }

    /// <summary>
    /// 1 is the value that reports. The row with 2 guards against a test for "more than zero", the
    /// row with 0 against reporting regardless.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_artifact_arena_and_invasion_reports_go_with_1_only(int num, bool reported)
    {
        using var game = new ProgressGame(player(0), services_signed_in: true, options_signed_in: true);
        game.Hub.achieve_chk_artifact(num);
        game.Hub.achieve_chk_pvp(num);
        game.Hub.achieve_chk_invasion(num);
        Assert.Equal(reported ? new[] { artifact, pvp, invasion } : [], game.Unlocked());
    }

    [Fact]
    public void Reports_made_before_the_sign_in_are_sent_again_when_it_succeeds()
    {
        // the load reports while the start's sign-in is still on its way, and that one fails
        using var game = new ProgressGame(player(160, 5), options_signed_in: true, before_load: e => e.Games.SimulateSignInFailure = true);
        // The remaining conditions are set after the load, so the load itself could not have
        // reported them.
        G.slot_lock_chk = 1;
        G.monster_high_num = 15;
        // Gives the start's sign-in time to come back as failed before the state is checked.
        game.Host.Advance(0.2f);
        Assert.False(game.Engine.Games.IsSignedIn);

        // the player signs in by hand
        game.Engine.Games.SimulateSignInFailure = false;
        game.Engine.Games.SignIn();
        game.Host.Step();
        option_script.google_login = 1;
        Assert.True(game.Engine.Games.IsSignedIn);
        // Signing in and setting the flag send nothing by themselves; the reports go out when the
        // check below runs through the conditions again.
        Assert.Empty(game.Unlocked());
        game.Hub.achieve_chk_after_sign_in();

        // Level 160 reaches 50, 100 and 150, the filled slot 5 gives slot_5, and monster 15
        // reaches the first two monster thresholds. lv_100 + 1 is the entry for level 150.
        Assert.Equal(new[] { lv_50, lv_100, lv_100 + 1, slot_5, high_10, high_10 + 1 }, game.Unlocked());
    }

    [Fact]
    public void A_second_device_on_the_same_services_sees_what_the_first_reached_each_stored_once()
    {
        // A new folder for each run, handed to both games, plays the part of the services' shared
        // storage.
        string services = Path.Combine(Path.GetTempPath(), "glimmerhold-two-devices-" + Guid.NewGuid().ToString("N"));
        try
        {
            DateTime first_unlock;
            // The block disposes the phone before the tablet opens the same folder.
            using (var phone = new ProgressGame(player(100), services_signed_in: true, services_dir: services, options_signed_in: true))
            {
                // Noted before the repeated report below, so that a report that overwrote the
                // stored time would be caught.
                first_unlock = phone.Engine.Games.ListAchievements().Single(a => a.Id == G.achievements[lv_50].id).UnlockedUtc!.Value;
                phone.Host.Advance(2);
                // Two seconds later the level is reported a second time; the first unlock time has
                // to survive this.
                phone.Hub.player_lv_set();
            }
            using var tablet = new ProgressGame(player(60), services_signed_in: true, services_dir: services, options_signed_in: true);
            var all = tablet.Engine.Games.ListAchievements();
            // The tablet's player is only level 60, so the entry for level 100 can only have come
            // from the phone. The count also shows that level 50, reached on both, is stored once.
            Assert.Equal(2, all.Count);
            Assert.Equal(first_unlock, all.Single(a => a.Id == G.achievements[lv_50].id).UnlockedUtc);

            tablet.Hub.achievements_board_show();
            Assert.True(tablet.Shown("achievements_board"));
            Assert.Equal("2 of 18 unlocked", tablet.Text("achievements_board_summary"));
            Assert.Equal("Unlocked 2026-12-26", tablet.Text("achievement_row_1_state"));
            Assert.Equal("Unlocked 2026-12-26", tablet.Text("achievement_row_2_state"));
            // Rows are numbered from 1 and the table from 0, so row 3 is table index 2, level 150.
            Assert.Equal("Locked", tablet.Text("achievement_row_3_state"));
            Assert.Equal("Player level 150", tablet.Text("achievement_row_3_name"));
            // row_icons counts from 0: index 1 is the second row, which is unlocked, and index 2
            // the third, which is locked.
            Assert.Same(tablet.Hub.achievements_board.unlocked_sprite, tablet.Hub.achievements_board.row_icons[1].sprite);
            Assert.Same(tablet.Hub.achievements_board.locked_sprite, tablet.Hub.achievements_board.row_icons[2].sprite);
        }
        finally
        {
            // A folder that cannot be deleted must not turn a passed test into a failed one.
            try { Directory.Delete(services, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Signed_out_of_the_services_the_board_says_so_and_lists_no_state()
    {
        using var game = new ProgressGame(player(120), services_signed_in: true);
        // The player starts signed in at level 120 and so has unlocked entries; signing out must
        // empty the rows even so.
        game.Engine.Games.SignOut();
        game.Hub.achievements_board_show();
        Assert.Equal("", game.Text("achievements_board_summary"));
        Assert.Contains("Sign in", game.Text("achievements_board_sign_in"));
        Assert.All(Enumerable.Range(1, 18), i => Assert.Equal("", game.Text($"achievement_row_{i}_state")));
    }

    [Fact]
    public void The_back_key_closes_the_board_before_the_screen_beneath()
    {
        using var game = new ProgressGame(player(0), services_signed_in: true);
        // The option screen is opened first so that there is a screen beneath the board, which the
        // first press must leave alone.
        game.Hub.menu_click("option");
        game.Hub.achievements_board_show();

        game.Host.PressBack();
        Assert.False(game.Shown("achievements_board"));
        Assert.Equal("option", G.game_state);
        Assert.True(game.Shown("canvas_option_pop"));

        // Waits out the delay during which a second back press is ignored.
        game.Host.Advance(0.3f);
        game.Host.PressBack();
        Assert.Equal("main", G.game_state);

        game.Hub.achievements_board_show();
        game.Tap("achievements_board_close_btn");
        Assert.False(game.Shown("achievements_board"));
    }
}
