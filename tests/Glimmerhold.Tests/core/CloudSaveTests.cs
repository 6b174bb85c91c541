/*
 * Exercises saving to and loading from the cloud, mostly by tapping through the game's own
 * screens. Each test opens its own ServicesFolder and boots one or more CloudDevice objects on its
 * path; two devices on the same path see the same saved game, which is how progress moves between
 * them. The game's state sits in static fields of G, so a check reads either those fields, the
 * device's settings or the stored cloud bytes, depending on which step it wants to prove. A commit
 * needs an opened saved game first, so tests that call cloud_save directly call it twice with a
 * Host.Step after each call.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class CloudSaveTests
{
    /// <summary>A player well into the game: two slots, a few skills, towers, marks, a daily cycle, Japanese texts.</summary>
    static void player_a(SettingsStore s)
    {
        // The values differ from one another and from zero, so a key restored into the wrong
        // field, or not restored, shows up in the comparisons. Gold and mana are seeded as text,
        // the other amounts as integers, which is how the tests read them back too.
        s.SetInt("SLOT_1_MONSTER_NUM", 21); s.SetInt("SLOT_1_MONSTER_LV", 40); s.SetString("SLOT_1_MONSTER_SKILL_STRING", "abc");
        s.SetInt("SLOT_2_MONSTER_NUM", 9); s.SetInt("SLOT_2_MONSTER_LV", 12); s.SetString("SLOT_2_MONSTER_SKILL_STRING", "d");
        s.SetInt("GAME_STAGE", 37); s.SetInt("GAME_SUB_STAGE", 6); s.SetInt("GAME_STAGE_BEST", 41);
        s.SetInt("MONSTER_HIGH_NUM", 12); s.SetInt("SLOT_LOCK_CHK", 1); s.SetInt("PVP_WIN", 4);
        s.SetString("GOLD_TOTAL", "987654321.25"); s.SetString("MANA_TOTAL", "4321"); s.SetInt("GEM_TOTAL", 77);
        s.SetString("SKILL_BUY_STRING", "12"); s.SetString("SKILL_SET_MAIN", "12000"); s.SetInt("SKILL_1_LEVEL", 15);
        s.SetInt("TOWER_C_BEST_INT", 9); s.SetInt("INVASION_CLEAR_INT", 30); s.SetInt("INVASION_CLEAR_ZONE_INT", 1);
        s.SetString("SHOP_BUY_SAVE_STRING", "1a"); s.SetInt("TICKET_STAR", 2); s.SetInt("MONSTER_REVIVE_SCROLL", 6);
        s.SetString("LANGUAGE_STRING", "JAPAN");
    }

    [Fact]
    public void A_save_on_one_device_and_a_load_on_a_fresh_one_bring_the_progress_back_and_lock_loads()
    {
        using var services = new ServicesFolder();
        var a = new CloudDevice(services.Path, player_a);
        a.save_through_the_screen();
        Assert.True(a.Shown("cloud_end_obj"));
        Assert.False(a.Shown("cloud_fail_obj"));
        a.Tap("cloud_end_btn");
        Assert.False(a.Shown("cloud_save_ing_pop_obj"));
        // Reads back what the first device really committed; the later checks on the second device
        // compare against this decoded record rather than against the seed.
        var (game, bytes) = a.stored_cloud();
        Assert.StartsWith("Saved at: 2026-12-26 12:00:", game!.Description);
        var saved = SaveData.FromBytes(bytes);
        Assert.True(saved.ok, saved.reason);
        Assert.Equal((37, "1a", "JAPAN", "abc"), (saved.data.game_stage, saved.data.shop_buy_save_string,
            saved.data.language_string, saved.data.slot_1_monster_skill_string));
        // The first engine is shut down before the second device boots, because both work on the
        // same folder and the same static game state.
        a.Engine.Shutdown();

        var b = new CloudDevice(services.Path);
        // Proves that the second device starts empty: G is static, so a monster number of 21 left
        // over from the first device would make the restore checks pass for nothing.
        Assert.Equal(0, G.slot_1_monster_num);
        b.load_through_the_screen();
        Assert.True(b.Shown("bg_all_black"));

        // stored at once, before the restart: every restored key, the two the save leaves out, and the lock
        var d = saved.data;
        // These reads come before wait_for_play_again, so they see only what the load itself wrote
        // to the settings. If storing were left to the restart, they would fail here.
        var s = b.Settings;
        Assert.Equal(d.gold_total_save_string, s.GetString("GOLD_TOTAL"));
        Assert.Equal(d.mana_total_save_string, s.GetString("MANA_TOTAL"));
        Assert.Equal((d.slot_1_monster_num, d.slot_1_monster_lv, d.slot_2_monster_skill_string),
            (s.GetInt("SLOT_1_MONSTER_NUM"), s.GetInt("SLOT_1_MONSTER_LV"), s.GetString("SLOT_2_MONSTER_SKILL_STRING")));
        Assert.Equal((d.game_stage, d.game_sub_stage, d.game_stage_best), (s.GetInt("GAME_STAGE"), s.GetInt("GAME_SUB_STAGE"), s.GetInt("GAME_STAGE_BEST")));
        Assert.Equal((d.shop_buy_save_string, d.language_string, d.skill_set_main), (s.GetString("SHOP_BUY_SAVE_STRING"), s.GetString("LANGUAGE_STRING"), s.GetString("SKILL_SET_MAIN")));
        Assert.Equal((d.tower_c_best_int, d.skill_1_level, d.gem_total), (s.GetInt("TOWER_C_BEST_INT"), s.GetInt("SKILL_1_LEVEL"), s.GetInt("GEM_TOTAL")));
        Assert.Equal(1, s.GetInt("CLOUD_LOCK_CHK"));

        b.wait_for_play_again();
        // After the restart the static fields are checked as well, which proves that the boot
        // reads the restored settings back into the game.
        Assert.Equal((21, 40, "abc"), (G.slot_1_monster_num, G.slot_1_monster_lv, G.slot_1_monster_skill_string));
        // slot_lock_chk is expected as 2 although player_a stored 1, so this field is not a plain
        // copy of the seed.
        Assert.Equal((d.game_stage, d.game_stage_best, 12, 2), (G.game_stage, G.game_stage_best, G.monster_high_num, G.slot_lock_chk));
        Assert.Equal(("1a", "12000", 9, 30), (G.shop_buy_save_string, G.skill_set_main, G.tower_c_best_int, G.invasion_clear_int));
        Assert.Equal("JAPAN", text_script.language_string);
        Assert.False(b.Shown("bg_all_black"));

        b.open_options();
        Assert.True(b.Shown("load_lock_obj"));
        // The lock shows as a countdown that has already lost its first second of 30 minutes when
        // the options open.
        Assert.Equal("29:59", b.Text("load_lock_time_text"));
    }

    /// <summary>
    /// The first call only starts opening the saved game: no commit waits, and after one step
    /// currentGame is set while the list is still empty. The second call finds the opened game and
    /// queues the commit, which the next step carries out.
    /// </summary>
    [Fact]
    public void The_first_save_after_start_commits_nothing_and_the_next_call_commits_the_record()
    {
        using var services = new ServicesFolder();
        var game = new CloudDevice(services.Path, GameBoot.Veteran);

        game.Cloud.cloud_save();
        Assert.Equal(0, game.Cloud.commits_waiting);
        game.Host.Step();
        Assert.NotNull(game.Cloud.currentGame);
        Assert.Empty(game.Engine.Games.ListSavedGames());

        game.Cloud.cloud_save();
        Assert.Equal(1, game.Cloud.commits_waiting);
        game.Host.Step();
        Assert.True(game.Cloud.save_succeeded);
        var entry = Assert.Single(game.Engine.Games.ListSavedGames());
        // A new saved game opens with no played time, so the first commit writes 0 + 1 = 1 minute.
        Assert.Equal(("Glimmerhold", TimeSpan.FromMinutes(1)), (entry.Name, entry.PlayedTime));
        Assert.True(SaveData.FromBytes(game.stored_cloud().bytes).ok);
    }

    // the played time is one minute past the minutes part of the opened one: it runs 1 to 60, no running total
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 59, 60)]
    [InlineData(1, 59, 60)]
    [InlineData(2, 0, 1)]
    [InlineData(5, 17, 18)]
    public void A_commit_writes_the_played_time_one_minute_past_the_minutes_of_the_open(int hours, int minutes, int written)
    {
        // The helper is checked alone first, with 30 extra seconds that must be dropped: 1:59:30
        // has the minutes part 59 and gives 60 minutes, while 2:00:30 has 0 and gives 1. The rest
        // of the test proves that a real commit uses the same rule.
        Assert.Equal(TimeSpan.FromMinutes(written), cloudsave_script.played_time_after(new TimeSpan(hours, minutes, 30)));

        using var services = new ServicesFolder();
        var game = new CloudDevice(services.Path, GameBoot.Veteran);
        // Puts a saved game with the wanted played time in the cloud, so that the first cloud_save
        // opens this one and the second commits over it.
        game.put_cloud(SaveData.ToBytes(save_data_copy.from_game()), new TimeSpan(hours, minutes, 0));
        game.Cloud.cloud_save();
        game.Host.Step();
        game.Cloud.cloud_save();
        game.Host.Step();
        Assert.Equal(TimeSpan.FromMinutes(written), game.stored_cloud().game!.PlayedTime);
    }

    /// <summary>
    /// With sign-in failing, no saved game can be opened, so the screen has to end in the failure
    /// panel with its reason. The close button must still show, or the player could not leave the
    /// popup, and the monsters' attack flag must be on again.
    /// </summary>
    [Fact]
    public void A_save_that_reaches_no_saved_game_says_so_and_never_shows_the_end_of_a_save()
    {
        using var services = new ServicesFolder();
        var game = new CloudDevice(services.Path, GameBoot.Veteran, sign_in_fails: true);
        Assert.Equal(2, game.Settings.GetInt("GOOGLE_LOGIN"));

        game.save_through_the_screen();
        Assert.True(game.Shown("cloud_fail_obj"));
        Assert.False(game.Shown("cloud_end_obj"));
        Assert.Contains("Not signed in", game.Text("cloud_fail_text"));
        Assert.True(game.Shown("cloud_end_btn"));
        Assert.True(G.monster_attack_act_bool);
    }

    /// <summary>
    /// Gives the mid-game sample with one member replaced, so that a case is wrong in that member
    /// alone and the refusal can be put down to it.
    /// </summary>
    static SaveData record_with(string member, object? value)
    {
        var d = CloudRecordSamples.mid_game();
        CloudRecordSamples.set(d, member, value);
        return d;
    }

    /// <summary>
    /// Each case breaks the cloud in one way: no bytes, only the first 300 bytes, a comma in the
    /// gold text, a monster number that is refused, and a class name changed to another of the same
    /// length, which leaves the positions of the other bytes as they were.
    /// </summary>
    public static TheoryData<string, byte[]> Bad_clouds => new()
    {
        { "no save yet", [] },
        { "cut short", SaveData.ToBytes(CloudRecordSamples.mid_game())[..300] },
        { "bad gold text", SaveData.ToBytes(record_with("gold_total_save_string", "12,5")) },
        { "monster 56", SaveData.ToBytes(record_with("slot_2_monster_num", 56)) },
        { "another class", CloudRecordSamples.patch(SaveData.ToBytes(CloudRecordSamples.mid_game()), "SaveData", "SaveDatb") },
    };

    [Theory]
    [MemberData(nameof(Bad_clouds))]
    public void A_cloud_that_does_not_check_out_changes_nothing_logs_why_and_takes_the_cover_away(string what, byte[] bytes)
    {
        using var services = new ServicesFolder();
        var game = new CloudDevice(services.Path, player_a);
        game.put_cloud(bytes);
        // game time stands still while the load runs, so no coin or timer moves the state meanwhile
        game.Engine.Time.TimeScale = 0;
        // One frame and a commit settle what the boot left pending, so the snapshots below are not
        // changed by work unrelated to the load.
        game.Host.Step();
        game.Settings.Commit();
        // Two snapshots are needed: one of the live state, taken through the same copy a save
        // uses, and one of the stored settings. A load that writes part of a bad record would
        // change at least one.
        var state_before = CloudRecordSamples.values(save_data_copy.from_game());
        var stored_before = stored(game.Settings);

        // The log is captured only from here on, so lines from the boot do not count as the load's
        // error.
        using var log = new LogLines();
        game.load_through_the_screen();
        game.Host.Frames(3);

        Assert.False(game.Shown("bg_all_black"));
        Assert.True(game.Shown("cloud_load_pop_obj"));
        Assert.StartsWith("データ読み込み失敗", game.Text("cloud_load_fail_text")); // the player reads Japanese
        Assert.Contains(log.All, l => l.StartsWith("error: Failed to read binary data: "));
        Assert.Equal(state_before, CloudRecordSamples.values(save_data_copy.from_game()));
        Assert.Equal(stored_before, stored(game.Settings));
        Assert.Equal(0, G.cloud_lock_chk);

        // and no restart follows
        game.Engine.Time.TimeScale = 1;
        // Time must run again before this wait; with a scale of 0 a restart that was wrongly
        // scheduled in game time would not come due, and the scene check would prove nothing.
        game.Host.Advance(3f);
        Assert.Equal("play", game.Host.Scene.Name);
        // The text only names the case in the test list; this discard counts as its use.
        _ = what;
    }

    /// <summary>
    /// Lists the settings as key=value in the order of stored_keys, choosing the getter by the kind
    /// of the key, so two calls can be compared line by line. A key with no value appears with the
    /// getter's default.
    /// </summary>
    static List<string> stored(SettingsStore s) =>
        [.. G.stored_keys.Select(k => $"{k.key}={(k.kind == stored_key_kind.integer ? s.GetInt(k.key) : s.GetString(k.key))}")];

    [Fact]
    public void A_record_with_an_absent_day_and_shared_empty_ability_texts_restores_empty_texts_and_keeps_best_stage_and_marks()
    {
        using var services = new ServicesFolder();
        var game = new CloudDevice(services.Path);
        // Changes two members of the sample: a null text, which must come back as an empty string,
        // and the marks text, which must arrive unchanged in both the game and the settings.
        var d = CloudRecordSamples.mid_game();
        d.daily_string_save = null;
        d.shop_buy_save_string = "12a";
        byte[] bytes = SaveData.ToBytes(d);
        Assert.Contains((byte)10, bytes);   // an absent text
        game.put_cloud(bytes);

        game.load_through_the_screen();
        game.wait_for_play_again();

        Assert.Equal("", G.daily_string_save);
        // Range(3, 6) covers slots 3 to 8, whose ability texts are empty in the sample.
        Assert.All(Enumerable.Range(3, 6), s => Assert.Equal("", G.slot_monster_skill_strings[s]));
        Assert.Equal(("abce", 131, "12a"), (G.slot_1_monster_skill_string, G.game_stage_best, G.shop_buy_save_string));
        Assert.Equal((131, "12a"), (game.Settings.GetInt("GAME_STAGE_BEST"), game.Settings.GetString("SHOP_BUY_SAVE_STRING")));
    }

    /// <summary>
    /// Opens the chooser twice by different buttons: from the options before anything is saved,
    /// then from the end of a save. Row 1 shown and row 2 hidden means exactly one entry is listed.
    /// </summary>
    [Fact]
    public void The_chooser_lists_the_saved_game_and_deletes_it()
    {
        using var services = new ServicesFolder();
        var game = new CloudDevice(services.Path, GameBoot.Veteran);
        game.open_options();
        game.Tap("cloud_state_btn");
        Assert.Equal("No saved game yet", game.Text("saved_game_board_empty_text"));
        game.Tap("saved_game_board_close_btn");

        game.save_through_the_screen();
        game.Tap("cloud_end_state_btn");
        Assert.True(game.Shown("saved_game_board"));
        Assert.Equal("Saved game", game.Text("saved_game_board_title"));
        Assert.StartsWith("Glimmerhold  -  Saved at: 2026-12-26", game.Text("saved_game_board_row_1_text"));
        Assert.False(game.Shown("saved_game_board_row_2"));

        game.Tap("saved_game_board_row_1_delete_btn");
        // The deletion takes effect with the next step, so the list and the row are checked only
        // after it.
        game.Host.Step();
        Assert.Empty(game.Engine.Games.ListSavedGames());
        Assert.False(game.Shown("saved_game_board_row_1"));
    }
}
