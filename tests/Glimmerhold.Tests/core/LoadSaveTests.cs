/*
 * Checks how the game's state is read from and written to the settings store: defaults, damaged
 * values, which keys a save touches, and a full save and restart. Booting a GameBoot runs the
 * load, and its fill callback prepares the store before that. The loaded values land in static
 * fields of game_manager_script (G), which outlive a single game object; a test therefore boots
 * first and only then sets or reads them. LogCapture has to be opened before the boot to catch the
 * warnings of the load.
 */
using System.Globalization;
using Glimmerhold.Core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class LoadSaveTests
{
    [Fact]
    public void The_key_table_holds_78_keys_of_which_the_load_reads_67_and_the_save_writes_66()
    {
        Assert.Equal(78, G.stored_keys.Count);
        // A key listed twice would keep the total at 78 while two entries shared one stored value,
        // so the distinct names are counted too.
        Assert.Equal(78, G.stored_keys.Select(k => k.key).Distinct().Count());
        Assert.Equal(67, G.stored_keys.Count(k => k.load != key_use.no));
        Assert.Equal(66, G.stored_keys.Count(k => k.save != key_use.no));
        // The index is zero-based, so this pins the 65th entry; inserting a key ahead of it fails
        // here even if the counts are adjusted.
        Assert.Equal("CLOUD_LOCK_CHK", G.stored_keys[64].key);
    }

    [Fact]
    public void An_empty_store_gives_exactly_the_new_player_state()
    {
        var game = new GameBoot();

        Assert.Equal("main", G.game_state);
        Assert.Equal((0, 1, 1, 0, 3, 0, 0), (G.player_lv, G.game_stage, G.game_sub_stage, G.game_stage_best, G.monster_high_num, G.pvp_win, G.slot_lock_chk));
        // Slots are numbered 1 to 8 and used as array indexes directly, so index 0 belongs to no
        // slot.
        for (int s = 1; s <= 8; s++)
            Assert.Equal((0, 0, ""), (G.slot_monster_nums[s], G.slot_monster_lvs[s], G.slot_monster_skill_strings[s]));
        Assert.All(Enumerable.Range(1, 10), k => Assert.Equal(1, G.skill_levels[k]));
        Assert.Equal(("00000", "00000", "00000", ""), (G.skill_set_main, G.skill_set_map, G.skill_set_pvp, G.skill_buy_string));
        Assert.Equal((0, 0), (G.invasion_clear_int, G.invasion_clear_zone_int));
        Assert.All(G.tower_best_ints, t => Assert.Equal(0, t));
        Assert.Equal(1000m, G.gold_total);
        Assert.Equal((0L, 0), (G.mana_total, G.gem_total));
        Assert.Equal(new string('0', 21), G.artifact_save_string);
        Assert.Equal((0, 0, 0, 0), (G.ticket_star, G.ticket_ran, G.monster_revive_scroll, G.monster_revive_scroll_high));
        Assert.Equal(5, G.battle_point);
        Assert.False(G.battle_point_start_bool);
        Assert.Equal(0, game.Hub.battle_point_time_ing_chk);
        Assert.Equal(("", 0, "", 0), (G.shop_buy_save_string, G.cloud_lock_chk, G.daily_string_save, G.daily_bonus_int));

        // the setters store mana, gems and scrolls; gold waits for the first save
        Assert.Equal("0", game.Settings.GetString("MANA_TOTAL"));
        Assert.True(game.Settings.HasKey("GEM_TOTAL"));
        // The fallback of -1 tells a stored 0 from a key that is absent.
        Assert.Equal(0, game.Settings.GetInt("GEM_TOTAL", -1));
        Assert.False(game.Settings.HasKey("GOLD_TOTAL"));
        Assert.Equal("1000", game.Text("gold_total_text"));
        Assert.Equal("0", game.Text("mana_total_text"));
        Assert.Equal("0", game.Text("gem_total_text"));
    }

    /// <summary>
    /// The field is given as a function because the row is built before the game boots; a plain
    /// value would be the one from before the load.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Zero_values => new()
    {
        { "GAME_STAGE", () => G.game_stage, 1 },
        { "GAME_SUB_STAGE", () => G.game_sub_stage, 1 },
        { "MONSTER_HIGH_NUM", () => G.monster_high_num, 3 },
        { "SKILL_1_LEVEL", () => G.skill_1_level, 1 },
        { "SKILL_7_LEVEL", () => G.skill_7_level, 1 },
        { "SKILL_10_LEVEL", () => G.skill_10_level, 1 },
        { "SKILL_SET_MAIN", () => G.skill_set_main, "00000" },
        { "SKILL_SET_MAP", () => G.skill_set_map, "00000" },
        { "SKILL_SET_PVP", () => G.skill_set_pvp, "00000" },
    };

    [Theory]
    [MemberData(nameof(Zero_values))]
    public void A_stored_zero_or_empty_value_loads_as_its_default(string key, Func<object> field, object expected)
    {
        using var log = new LogCapture();
        new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            // The type of the expected value picks the setter, so a text key gets an empty string
            // and a number key gets 0, each in its own type.
            if (expected is string) s.SetString(key, ""); else s.SetInt(key, 0);
        });
        Assert.Equal(expected, field());
        // Zero and empty count as "not set yet", so the default is taken without a warning, unlike
        // the out-of-range values further down.
        Assert.DoesNotContain(log.Warnings, w => w.Contains(key));
    }

    /// <summary>
    /// A player level above 0 is enough for the wallet to be read although slot 1 is empty. The
    /// battle points do not follow it: the stored 2 is passed over for the full 5.
    /// </summary>
    [Fact]
    public void A_class_up_player_with_slot_1_empty_keeps_the_wallet_but_gets_5_battle_points()
    {
        new GameBoot(fill: s =>
        {
            s.SetInt("PLAYER_LV", 120);
            s.SetString("GOLD_TOTAL", "98765.25");
            s.SetString("MANA_TOTAL", "4321");
            s.SetInt("GEM_TOTAL", 77);
            s.SetInt("BATTLE_POINT", 2);
        });
        Assert.Equal((98765.25m, 4321L, 77, 5), (G.gold_total, G.mana_total, G.gem_total, G.battle_point));
    }

    /// <summary>
    /// With neither a player level nor a monster in slot 1 the player counts as new, so wallet keys
    /// that are present and well formed are still ignored.
    /// </summary>
    [Fact]
    public void A_new_player_never_reads_the_stored_wallet()
    {
        new GameBoot(fill: s =>
        {
            s.SetString("GOLD_TOTAL", "5");
            s.SetString("MANA_TOTAL", "6");
            s.SetInt("GEM_TOTAL", 7);
        });
        Assert.Equal((1000m, 0L, 0), (G.gold_total, G.mana_total, G.gem_total));
    }

    /// <summary>
    /// A filled slot 1 makes the stored values count, so the 2 battle points stay 2. Gold alone
    /// falls back to 1000, because the veteran's data has no gold key.
    /// </summary>
    [Fact]
    public void Slot_1_filled_without_a_gold_key_gives_1000_and_the_rest_as_stored()
    {
        new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            s.SetInt("GAME_STAGE", 42);
            s.SetInt("BATTLE_POINT", 2);
        });
        Assert.Equal((1000m, 42, 2, 7, "main"), (G.gold_total, G.game_stage, G.battle_point, G.slot_1_monster_num, G.game_state));
    }

    /// <summary>The 66 keys the save writes, each with a value no default or other key has.</summary>
    static void fill_record()
    {
        G.player_lv = 3; G.monster_high_num = 49; // what the 200 castles conquered below unlock: the map sets it from them
        G.gold_total = 1234.567m; G.mana_total = 8_000_000_001; G.gem_total = 55;
        G.game_stage = 61; G.game_sub_stage = 7;
        G.pvp_win = 9; G.slot_lock_chk = 2;
        for (int s = 1; s <= 8; s++)
        {
            // Gives lengths from 0 to 4: slot 1 gets "a", slot 4 "abcd", slot 5 an empty string
            // and slot 8 "abc". The empty one checks that no skills survive the round trip as
            // well.
            G.slot_monster_skill_strings[s] = "abcde"[..(s % 5)];
            G.slot_monster_nums[s] = 10 + s;
            G.slot_monster_lvs[s] = 100 + s;
        }
        G.skill_set_main = "1230a"; G.skill_set_map = "90000"; G.skill_set_pvp = "45678"; G.skill_buy_string = "123a9";
        G.invasion_clear_int = 200; G.invasion_clear_zone_int = 5;
        for (int t = 0; t < 5; t++) G.tower_best_ints[t] = 30 + t;
        for (int k = 1; k <= 10; k++) G.skill_levels[k] = 40 + k;
        G.artifact_save_string = "a10b21c32d43e54000l59";
        G.ticket_star = 4; G.ticket_ran = 6; G.monster_revive_scroll = 12; G.monster_revive_scroll_high = 1500;
        G.battle_point = 3; G.cloud_lock_chk = 1;
        G.daily_string_save = "2026-12-26 "; G.daily_bonus_int = 8;
    }

    /// <summary>
    /// Keys that save_game must not write. The test below puts a marker in them and expects it
    /// untouched after a save.
    /// </summary>
    static readonly string[] owner_keys =
        ["GAME_STAGE_BEST", "BATTLE_POINT_TIME_ING_CHK", "SHOP_BUY_SAVE_STRING", "SOUND_CHK", "BGM_SAVE", "SOUND_SAVE",
         "GOOGLE_LOGIN", "NOW_CASTLE_VIEW", "X2_INT", "BONUS_TIME_ING_CHK"];

    [Fact]
    public void A_save_writes_its_66_keys_and_the_shops_two_and_leaves_the_owners_keys_alone()
    {
        var game = new GameBoot();
        // Clears what the boot itself stored, so the keys found afterwards come from save_game
        // alone. The fields in memory keep their values.
        game.Settings.DeleteAll();
        game.Hub.save_game();
        var expected = G.stored_keys.Where(k => k.save != key_use.no).Select(k => k.key).Concat(["X2_TIME_PROGRESS", "BONUS_TIME_PROGRESS"]);
        // Both sides are sorted because only the set of keys matters. It holds 66 + 2 = 68 of the
        // 78 table keys, so a key written too many fails as surely as one left out.
        Assert.Equal(expected.Order(), G.stored_keys.Select(k => k.key).Where(game.Settings.HasKey).Order());

        // The marker is text even for keys that otherwise hold numbers, so any write by the save
        // would replace it visibly.
        foreach (var k in owner_keys) game.Settings.SetString(k, "owner's own");
        game.Hub.save_game();
        Assert.All(owner_keys, k => Assert.Equal("owner's own", game.Settings.GetString(k)));
    }

    [Fact]
    public void Save_then_load_restores_every_saved_field()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        // the refill step that the load started (no points held) has counted 165 s: it shows 2:15
        game.Host.Advance(164);
        fill_record();
        game.Hub.save_game();
        // The save leaves this key alone, so the test sets it to mark a refill step as running;
        // the restart then resumes the countdown from its stored progress.
        game.Settings.SetInt("BATTLE_POINT_TIME_ING_CHK", 1);

        // every field the load reads is spoiled, then the restart must bring the saved values back
        G.player_lv = G.monster_high_num = G.game_stage = G.game_sub_stage = G.pvp_win = G.slot_lock_chk = -1;
        // The fields are static and would still hold the saved values after the restart; without
        // spoiling them the test would pass even if the load read nothing.
        G.gold_total = -1; G.mana_total = -1; G.gem_total = -1;
        Array.Fill(G.slot_monster_nums, -1); Array.Fill(G.slot_monster_lvs, -1); Array.Fill(G.slot_monster_skill_strings, "x");
        G.skill_set_main = G.skill_set_map = G.skill_set_pvp = G.skill_buy_string = G.artifact_save_string = G.daily_string_save = "x";
        Array.Fill(G.skill_levels, -1); Array.Fill(G.tower_best_ints, -1);
        G.invasion_clear_int = G.invasion_clear_zone_int = G.ticket_star = G.ticket_ran = G.monster_revive_scroll = -1;
        G.monster_revive_scroll_high = G.battle_point = G.cloud_lock_chk = G.daily_bonus_int = -1;

        var again = game.Restart();

        Assert.Equal((3, 49, 61, 7, 9, 2), (G.player_lv, G.monster_high_num, G.game_stage, G.game_sub_stage, G.pvp_win, G.slot_lock_chk));
        Assert.Equal(1234.567m, G.gold_total);
        // Decimals compare equal whatever their scale, so the three fraction digits need a check
        // of their own.
        Assert.Equal(3, G.gold_total.Scale);
        Assert.Equal((8_000_000_001L, 55), (G.mana_total, G.gem_total));
        for (int s = 1; s <= 8; s++)
            Assert.Equal(("abcde"[..(s % 5)], 10 + s, 100 + s), (G.slot_monster_skill_strings[s], G.slot_monster_nums[s], G.slot_monster_lvs[s]));
        Assert.Equal(("1230a", "90000", "45678", "123a9"), (G.skill_set_main, G.skill_set_map, G.skill_set_pvp, G.skill_buy_string));
        Assert.Equal((200, 5), (G.invasion_clear_int, G.invasion_clear_zone_int));
        Assert.Equal([30, 31, 32, 33, 34], G.tower_best_ints);
        // Skill levels are numbered from 1, so index 0 is skipped; it still holds the -1 from the
        // spoiling above.
        Assert.Equal(Enumerable.Range(41, 10), G.skill_levels.Skip(1));
        Assert.Equal("a10b21c32d43e54000l59", G.artifact_save_string);
        Assert.Equal((4, 6, 12, 1500, 3, 1), (G.ticket_star, G.ticket_ran, G.monster_revive_scroll, G.monster_revive_scroll_high, G.battle_point, G.cloud_lock_chk));
        Assert.Equal(("2026-12-26 ", 8), (G.daily_string_save, G.daily_bonus_int));
        Assert.Equal("ENGLISH", again.Settings.GetString("LANGUAGE_STRING"));
        // the refill countdown showed 2:15, so 165 s of the 300-s step were counted
        Assert.Equal(165, again.Settings.GetInt("BATTLE_POINT_TIME_PROGRESS"));
        // the resumed step goes on from there at once
        Assert.Equal("2:14", again.Text("battle_point_time_text"));
        Assert.NotEqual("", again.Hub.game_close_time);
        // The restarted game must take over the very text that the save wrote, not a time of its
        // own.
        Assert.Equal(game.Settings.GetString("SAVE_GAME_CLOSE_TIME"), again.Hub.game_close_time);
    }

    [Fact]
    public void The_close_time_is_the_local_time_to_the_second_in_one_fixed_form()
    {
        var game = new GameBoot(utcOffset: TimeSpan.FromHours(9));
        game.Hub.save_game();
        var text = game.Settings.GetString("SAVE_GAME_CLOSE_TIME");
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$", text);
        Assert.True(G.close_time_parse(text, out var t));
        // The text ends at whole seconds, so the parsed time may lag the clock by a fraction of
        // one.
        Assert.Equal(game.Engine.Clock.Now, t, TimeSpan.FromSeconds(1));
        // 21 less the offset of nine hours is 12 in UTC, so a close time written in UTC would show
        // 12 here.
        Assert.Equal(21, t.Hour);
    }

    [Fact]
    public void Gold_keeps_its_scale_and_form_under_a_culture_with_a_decimal_comma()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var game = new GameBoot(fill: GameBoot.Veteran);
            // The trailing zeros are part of the value: 1234.500m has scale 3, and both the stored
            // text and the reloaded number must keep it.
            G.gold_total = 1234.500m;
            game.Hub.save_game();
            Assert.Equal("1234.500", game.Settings.GetString("GOLD_TOTAL"));

            // Saving and loading run under different cultures, so a format that only agrees with
            // itself within one culture would fail.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            game.Restart();
            Assert.Equal(1234.500m, G.gold_total);
            Assert.Equal(3, G.gold_total.Scale);
            Assert.Equal("1234.500", G.gold_text(G.gold_total));
        }
        finally
        {
            // Restored even when an assertion throws, or the code run next on this thread would
            // inherit the foreign culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("1000", true)]
    // a wallet is never below zero: a sign is as foreign to the stored form as to the cloud record's
    [InlineData("-12.5", false)]
    [InlineData("007", false)]
    [InlineData("0.0000000000000000000000000001", true)]
    [InlineData("79228162514264337593543950335", true)]
    [InlineData("79228162514264337593543950336", false)]
    [InlineData("1234,5", false)]
    [InlineData("1,234", false)]
    [InlineData("12a4", false)]
    [InlineData("1e5", false)]
    [InlineData(" 12", false)]
    [InlineData("+12", false)]
    [InlineData("12.", false)]
    [InlineData(".5", false)]
    [InlineData("-", false)]
    [InlineData("1234567890123456789012345678.9", true)]
    [InlineData("9999999999999999999999999999.99", false)]
    public void Only_gold_in_its_stored_form_reads_back(string text, bool readable)
    {
        // The limits are those of decimal: ...950335 is its largest value and ...950336 overflows.
        // The text 1234567890123456789012345678.9 has 29 digits and fits exactly, while the 30
        // digits of the last case could only be read by rounding.
        Assert.Equal(readable, G.gold_text_parse(text, out var gold));
        // What is accepted must print back as the same text. That is why 007 is refused although
        // it is a number: it would come back as 7.
        if (readable) Assert.Equal(text, G.gold_text(gold));
    }

    /// <summary>
    /// Rows hold the key, the stored value, the field and the result. An int goes in through SetInt
    /// and a string through SetString, so "seven" for a stage and 12345 for a skill set are cases
    /// of the wrong type. "11000" is repaired instead of dropped: the second 1 is blanked and the
    /// first stays, giving "10000".
    /// </summary>
    public static TheoryData<string, object, Func<object>, object> Bad_values => new()
    {
        { "GAME_STAGE", -5, () => G.game_stage, 1 },
        { "GAME_SUB_STAGE", 11, () => G.game_sub_stage, 1 },
        { "SLOT_2_MONSTER_NUM", 99, () => G.slot_2_monster_num, 0 },
        { "MONSTER_HIGH_NUM", 2, () => G.monster_high_num, 3 },
        { "BATTLE_POINT", 9, () => G.battle_point, 0 },
        { "SKILL_4_LEVEL", -1, () => G.skill_4_level, 1 },
        { "GEM_TOTAL", -30, () => G.gem_total, 0 },
        { "SKILL_SET_MAIN", "1234567", () => G.skill_set_main, "00000" },
        { "SKILL_SET_MAP", "11000", () => G.skill_set_map, "10000" },
        { "SLOT_1_MONSTER_SKILL_STRING", "abcf", () => G.slot_1_monster_skill_string, "" },
        { "ARTIFACT_SAVE_STRING", "z99", () => G.artifact_save_string, new string('0', 21) },
        { "GOLD_TOTAL", "12a4", () => G.gold_total, 1000m },
        { "MANA_TOTAL", "5.5", () => G.mana_total, 0L },
        { "GAME_STAGE", "seven", () => G.game_stage, 1 },
        { "SKILL_SET_PVP", 12345, () => G.skill_set_pvp, "00000" },
    };

    [Theory]
    [MemberData(nameof(Bad_values))]
    public void A_stored_value_out_of_range_or_not_of_its_form_loads_as_the_default_with_one_log_line(
        string key, object stored, Func<object> field, object expected)
    {
        using var log = new LogCapture();
        var game = new GameBoot(fill: s =>
        {
            // Slot 1 must be filled, or the player would count as new and the wallet cases would
            // get their defaults without the stored value being read. It also makes a bad battle
            // point count load as 0, not as a new player's 5.
            s.SetInt("SLOT_1_MONSTER_NUM", 4);
            if (stored is int i) s.SetInt(key, i); else s.SetString(key, (string)stored);
        });
        // the skill bar reads its set again at every screen change; that must not log again
        game.Hub.menu_click("skill");
        game.Hub.menu_click("main");

        Assert.Equal(expected, field());
        // Exactly one warning may name the key: none would hide the damage, and a second would
        // mean the value is reported again on later reads.
        Assert.Single(log.Warnings, w => w.Contains(key));
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Garbage_in_every_stored_key_starts_the_game_on_the_defaults(bool wrong_type)
    {
        var game = new GameBoot(fill: s =>
        {
            foreach (var k in G.stored_keys)
            {
                // With wrong_type false, text keys get the garbage text and integer keys get
                // -77777, so the type fits and the content does not. With true the types are
                // swapped: integer keys get the text and text keys get 31337.
                if ((k.kind == stored_key_kind.integer) == wrong_type) s.SetString(k.key, "\u0001garbage ☠ 12,5 -");
                else if (k.kind == stored_key_kind.integer) s.SetInt(k.key, -77777);
                else s.SetInt(k.key, 31337);
            }
        });
        game.Host.Advance(1);
        game.Hub.save_game();

        Assert.Equal(0, game.Engine.UnhandledExceptions);
        Assert.Equal("main", G.game_state);
        Assert.Equal((0, 1, 1, 3, 0), (G.player_lv, G.game_stage, G.game_sub_stage, G.monster_high_num, G.slot_1_monster_num));
        // Slot 1 itself loads as empty here, so the new player's state applies, with 1000 gold and
        // 5 battle points.
        Assert.Equal((1000m, 0L, 0, 5), (G.gold_total, G.mana_total, G.gem_total, G.battle_point));
        Assert.Equal(("00000", new string('0', 21), ""), (G.skill_set_main, G.artifact_save_string, G.slot_3_monster_skill_string));
        Assert.All(G.skill_levels.Skip(1), l => Assert.Equal(1, l));
        Assert.Equal("1000", game.Text("gold_total_text"));
    }

    [Theory]
    [InlineData(25, 30, 30, false)]
    [InlineData(31, 30, 31, true)]
    [InlineData(10, 10, 10, false)]
    public void The_best_stage_only_grows_and_is_stored_at_once(int stage, int best, int after, bool stored)
    {
        var game = new GameBoot();
        G.game_stage = stage;
        G.game_stage_best = best;
        game.Hub.game_stage_best_chk();
        Assert.Equal(after, G.game_stage_best);
        // No GAME_STAGE_BEST key exists after a boot on an empty store, so its presence shows that
        // the check wrote it. Equal stages, as 10 and 10, write nothing.
        Assert.Equal(stored, game.Settings.HasKey("GAME_STAGE_BEST"));
    }

    [Fact]
    public void An_unreadable_close_time_counts_as_none()
    {
        using var log = new LogCapture();
        // A real date in another order than the stored yyyy-MM-dd form: it is dropped with one
        // warning, not guessed at.
        var game = new GameBoot(fill: s => s.SetString("SAVE_GAME_CLOSE_TIME", "26.12.2026 12:00"));
        Assert.Equal("", game.Hub.game_close_time);
        Assert.Single(log.Warnings, w => w.Contains("SAVE_GAME_CLOSE_TIME"));
    }
}
