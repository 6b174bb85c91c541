/*
 * Checks the class up, which turns the stage reached into player level, gold, mana and gems and
 * puts the stage, slots and skill levels back to their start. The player helper builds the save
 * that ProgressGame boots on. Two tests tap through the confirmation, the black screen and the
 * closing as a player does; the others open the state popup and call player_class_up_set directly,
 * with no fade to wait for. Results are read from the statics in G, the screen and the stored
 * settings.
 */
using Glimmerhold.Platform.Storage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class ClassUpTests
{
    /// <summary>A player at <paramref name="stage"/> and <paramref name="lv"/> with 5000 gold, 100 mana and 30 gems.</summary>
    static Action<SettingsStore> player(int stage, int lv, (int num, string letters)[]? slots = null, Action<SettingsStore>? more = null) => s =>
    {
        s.SetInt("PLAYER_LV", lv);
        s.SetInt("GAME_STAGE", stage);
        s.SetInt("GAME_SUB_STAGE", 4);
        s.SetString("GOLD_TOTAL", "5000");
        s.SetString("MANA_TOTAL", "100");
        s.SetInt("GEM_TOTAL", 30);
        // No slots given means one monster 7 without letters in slot 1; a caller who wants none
        // passes zeros.
        slots ??= [(7, "")];
        for (int i = 0; i < slots.Length; i++)
        {
            s.SetInt($"SLOT_{i + 1}_MONSTER_NUM", slots[i].num);
            s.SetString($"SLOT_{i + 1}_MONSTER_SKILL_STRING", slots[i].letters);
            // Level 3, like the skill levels 7 and 4 below, differs from the 1 a class up leaves,
            // so the reset can be seen.
            s.SetInt($"SLOT_{i + 1}_MONSTER_LV", 3);
        }
        s.SetInt("SKILL_3_LEVEL", 7);
        s.SetInt("SKILL_10_LEVEL", 4);
        more?.Invoke(s);
    };

    [Fact]
    public void The_worked_example_from_the_offer_to_the_state_popup()
    {
        using var game = new ProgressGame(player(80, 0, [(10, "ab"), (9, "a"), (8, "c"), (7, "")]), services_signed_in: true, options_signed_in: true);
        var hub = game.Hub;
        var icons = hub.player_icon_sprite_script.sprite_img;

        // the offer: P = 46, gems = max(80, 2 × (80 + 46) − 0) = 252
        game.Tap("player_state_btn");
        Assert.True(game.Shown("revive_set_obj"));
        Assert.False(game.Shown("revive_set_no_obj"));
        // level 0 reads 1 in the header and in the class-up row alike
        Assert.Equal(("1", "1", "80", "+252"), (game.Text("player_state_lv_text"), game.Text("class_up_now_lv_text"), game.Text("class_up_next_lv_text"), game.Text("class_up_get_gem_text")));
        Assert.Equal("Player rating rise!", game.Text("class_up_main_text"));
        Assert.Same(icons[0], hub.class_up_now_Image.sprite);
        Assert.Same(icons[1], hub.class_up_next_Image.sprite);
        // 46 goes into the gems, while the gold further down comes from 44, twice slot 1 plus the
        // others (2 × 10 + 9 + 8 + 7).
        Assert.Equal(46, hub.slot_monter_plus);

        // the confirmation stops the attack; no brings it back
        game.Tap("class_up_btn");
        Assert.True(game.Shown("class_up_pop_obj"));
        Assert.False(G.monster_attack_act_bool);
        game.Tap("class_up_no_btn");
        Assert.False(game.Shown("class_up_pop_obj"));
        Assert.True(G.monster_attack_act_bool);

        game.Tap("class_up_btn");
        // Yes only starts the sequence: the confirmation closes and the flag goes up, but rewards
        // and resets wait until the screen has turned black.
        game.Tap("class_up_yes_btn");
        Assert.False(game.Shown("class_up_pop_obj"));
        Assert.True(hub.class_up_start_bool);
        Assert.True(game.Shown("class_up_bg_black_obj"));
        Assert.True(game.Shown("class_up_particle_canvas"));
        Assert.False(G.monster_attack_act_bool);

        // the back key waits while the sequence runs
        game.Host.PressBack();
        Assert.Equal("state", G.game_state);
        Assert.True(game.Shown("player_state_pop_obj"));

        // the black comes up frame by frame (about 50 frames), then 1 s later the class up itself
        int frames = 0;
        // Steps one frame at a time, since the fade is checked by its length in frames. The stage
        // asserted after the loop shows that a fully black screen has reset nothing yet.
        while (hub.class_up_bg_black.color.a < 1) { game.Host.Step(); frames++; }
        Assert.InRange(frames, 47, 51);
        Assert.Equal(80, G.game_stage);
        game.Host.Advance(1.1f);

        // Gold is stage × (S × T + 1) × (1 + T × stage) with S = 4 letters and T = 44: 80 × 177 ×
        // 3521 = 49,857,360. The 428 mana equals the 252 gems plus 4 × 44. The rewards are added
        // to what the player had.
        Assert.Equal(5000m + 49_857_360m, G.gold_total);
        Assert.Equal(100 + 428, G.mana_total);
        Assert.Equal(30 + 252, G.gem_total);
        Assert.Equal(80, G.player_lv);
        Assert.Equal((1, 1), (G.game_stage, G.game_sub_stage));
        Assert.Equal(("+50%", "+" + G.number_text_of(49_857_360m), "+428", "+252"),
            (game.Text("class_up_atk_text"), game.Text("class_up_gold_text"), game.Text("class_up_mana_text"), game.Text("class_up_gem_text")));
        // Still the four letters a, b, a and c, although the slots that held them are empty by
        // now.
        Assert.Equal(4, hub.slot_star_total);
        // Covers the four slots that held nothing too, as an empty slot must read number 0, level
        // 1 and no letters.
        for (int s = 1; s <= 8; s++)
            Assert.Equal((0, 1, ""), (G.slot_monster_nums[s], G.slot_monster_lvs[s], G.slot_monster_skill_strings[s]));
        Assert.All(Enumerable.Range(1, 10), k => Assert.Equal(1, G.skill_levels[k]));

        // stored at once by the save of the class up
        var st = game.Settings;
        Assert.Equal((80, 1, 1), (st.GetInt("PLAYER_LV"), st.GetInt("GAME_STAGE"), st.GetInt("GAME_SUB_STAGE")));
        Assert.Equal(("49862360", "528", 282), (st.GetString("GOLD_TOTAL"), st.GetString("MANA_TOTAL"), st.GetInt("GEM_TOTAL")));
        Assert.Equal((0, 1, ""), (st.GetInt("SLOT_1_MONSTER_NUM"), st.GetInt("SLOT_1_MONSTER_LV"), st.GetString("SLOT_1_MONSTER_SKILL_STRING")));
        Assert.Equal((1, 1), (st.GetInt("SKILL_3_LEVEL"), st.GetInt("SKILL_10_LEVEL")));

        // band 1: the main screen, the state popup beneath and the level-50 achievement
        Assert.Equal("80", game.Text("player_lv_text"));
        Assert.Same(icons[1], hub.player_icon_SpriteRenderer.sprite);
        Assert.Equal("80", game.Text("player_state_lv_text"));
        Assert.Equal("state", G.game_state);
        Assert.True(game.Shown("player_state_pop_obj"));
        Assert.Equal(new[] { 0 }, game.Unlocked());

        // the rows rise to y 20 one after the other, and the level blinks yellow meanwhile
        bool yellow = false;
        // The level's color alternates, so a single look could miss the blink; yellow in one of
        // the 200 frames is enough.
        for (int i = 0; i < 200; i++)
        {
            game.Host.Step();
            yellow |= hub.player_state_lv_text.color == G.color_yellow;
        }
        Assert.True(yellow);
        Assert.All(new[] { hub.class_up_atk_set, hub.class_up_gold_set, hub.class_up_mana_set, hub.class_up_gem_set },
            row => Assert.Equal((0f, 20f), (row.Transform.LocalPosition.X, row.Transform.LocalPosition.Y)));

        // 4 s after the class up the OK button comes, and the sequence lets the back key through again
        Assert.False(game.Shown("class_up_ok_btn"));
        game.Host.Advance(1.6f);
        Assert.True(game.Shown("class_up_ok_btn"));
        Assert.False(hub.class_up_start_bool);
        Assert.Equal(G.color_white, hub.player_state_lv_text.color);

        game.Tap("class_up_ok_btn");
        Assert.False(game.Shown("class_up_ok_btn"));
        game.Host.Advance(2.2f);
        Assert.False(game.Shown("class_up_bg_black_obj"));
        Assert.False(game.Shown("class_up_particle_canvas"));
        // Closing has to take the rows back down, or the next class up would find them already
        // risen.
        Assert.True(hub.class_up_atk_set.Transform.LocalPosition.Y <= -780);
        Assert.True(game.Shown("player_state_pop_obj"));
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    /// <summary>
    /// Empty slots leave no monster numbers or letters to multiply, so the gold is the bare stage
    /// and mana equals gems. The rows fit gems = max(stage, 2 × (stage + 8 − level)): 60 at level 0
    /// gives 2 × 68 = 136, 60 at level 40 gives 2 × 28 = 56 and so falls back to 60, and 120 at
    /// level 50 gives 2 × 78 = 156.
    /// </summary>
    [Theory]
    //          stage  level  gold  mana = gems
    [InlineData(60,    0,     60,   136)]
    [InlineData(60,    40,    60,   60)]
    [InlineData(120,   50,    120,  156)]
    public void A_class_up_with_every_slot_empty(int stage, int lv, int gold, int gems)
    {
        using var game = new ProgressGame(player(stage, lv, [(0, ""), (0, "")]));
        game.Tap("player_state_btn");
        Assert.Equal(8, game.Hub.slot_monter_plus);
        (decimal gold_before, long mana_before, int gems_before) = (G.gold_total, G.mana_total, G.gem_total);

        game.Hub.player_class_up_set();

        Assert.Equal(gold_before + gold, G.gold_total);
        Assert.Equal(mana_before + gems, G.mana_total);
        Assert.Equal(gems_before + gems, G.gem_total);
        Assert.Equal(0, game.Hub.slot_star_total);
    }

    /// <summary>
    /// The level becomes the larger of stage and level, so it does not fall: stage 80 at level 120
    /// keeps 120 and adds 0%. The caption tells of a rating rise when the band changes, of a level
    /// up within a band (100 to 120) and of gems when no level is won. An equal stage and level
    /// still blinks; a stage below the level does not.
    /// </summary>
    [Theory]
    //          stage  level  caption                 next   level after  attack   blinks
    [InlineData(80,    0,     "Player rating rise!",  "80",  80,          "+50%",  true)]
    [InlineData(120,   100,   "Player level up",      "120", 120,         "+20%",  true)]
    [InlineData(160,   120,   "Player rating rise!",  "160", 160,         "+40%",  true)]
    [InlineData(120,   120,   "Earn Gem ",            "120", 120,         "+0%",   true)]
    [InlineData(80,    120,   "Earn Gem ",            "120", 120,         "+0%",   false)]
    public void The_offer_and_the_level_by_stage_and_level(int stage, int lv, string caption, string next, int after, string attack, bool blinks)
    {
        using var game = new ProgressGame(player(stage, lv));
        var hub = game.Hub;
        game.Tap("player_state_btn");
        Assert.Equal((caption, next), (game.Text("class_up_main_text"), game.Text("class_up_next_lv_text")));
        // The second condition is for stage 80 at level 120: the level is kept, so the icon stays
        // whatever band the stage falls in.
        bool same_band = G.player_lv_band(stage) == G.player_lv_band(lv) || lv >= stage;
        Assert.Equal(same_band, hub.class_up_next_Image.sprite == hub.class_up_now_Image.sprite);

        hub.player_class_up_set();
        Assert.Equal(after, G.player_lv);
        Assert.Equal(after, game.Settings.GetInt("PLAYER_LV"));
        Assert.Equal(attack, game.Text("class_up_atk_text"));
        bool yellow = false;
        for (int i = 0; i < 60; i++)
        {
            game.Host.Step();
            yellow |= hub.player_state_lv_text.color == G.color_yellow;
        }
        Assert.Equal(blinks, yellow);
    }

    [Fact]
    public void A_class_up_keeps_everything_but_the_stage_the_slots_and_the_skill_levels()
    {
        (string key, int value)[] ints =
        [
            ("TICKET_RAN", 7), ("TICKET_STAR", 3), ("MONSTER_REVIVE_SCROLL", 11), ("MONSTER_REVIVE_SCROLL_HIGH", 4),
            ("BATTLE_POINT", 2), ("GAME_STAGE_BEST", 75), ("MONSTER_HIGH_NUM", 15), ("SLOT_LOCK_CHK", 3),
            ("INVASION_CLEAR_INT", 40), ("INVASION_CLEAR_ZONE_INT", 1), ("TOWER_C_BEST_INT", 9), ("PVP_WIN", 6),
        ];
        (string key, string value)[] texts =
        [
            ("ARTIFACT_SAVE_STRING", "a31c20000000000000000"), ("SKILL_BUY_STRING", "1239"),
            ("SKILL_SET_MAIN", "12390"), ("SKILL_SET_MAP", "21000"), ("SKILL_SET_PVP", "30000"), ("SHOP_BUY_SAVE_STRING", "ab"),
        ];
        // Stage 70 lies under the best of 75 and monster 12 under the high of 15, so neither has
        // cause to rise during the test.
        using var game = new ProgressGame(player(70, 0, [(12, "a"), (3, ""), (4, ""), (5, ""), (6, "b")], s =>
        {
            foreach (var (k, v) in ints) s.SetInt(k, v);
            foreach (var (k, v) in texts) s.SetString(k, v);
        }));
        game.Tap("player_state_btn");
        game.Hub.player_class_up_set();

        // The store shows what was saved and the statics below what the running game holds, so a
        // value reset in just one of the two is caught.
        Assert.All(ints, kv => Assert.Equal(kv.value, game.Settings.GetInt(kv.key)));
        Assert.All(texts, kv => Assert.Equal(kv.value, game.Settings.GetString(kv.key)));
        Assert.Equal((7, 3, 11, 4, 2), (G.ticket_ran, G.ticket_star, G.monster_revive_scroll, G.monster_revive_scroll_high, G.battle_point));
        Assert.Equal((75, 15, 3, 40, 1, 9, 6), (G.game_stage_best, G.monster_high_num, G.slot_lock_chk, G.invasion_clear_int, G.invasion_clear_zone_int, G.tower_c_best_int, G.pvp_win));
        Assert.Equal(("a31c20000000000000000", "1239", "12390", "21000", "30000", "ab"),
            (G.artifact_save_string, G.skill_buy_string, G.skill_set_main, G.skill_set_map, G.skill_set_pvp, G.shop_buy_save_string));
        // what goes
        Assert.Equal((1, 1, 0, 0), (G.game_stage, G.game_sub_stage, G.slot_1_monster_num, G.slot_5_monster_num));
        Assert.Equal((1, 1), (G.skill_3_level, G.skill_10_level));
    }

    [Fact]
    public void Each_class_up_starts_its_rows_from_below_again()
    {
        using var game = new ProgressGame(player(90, 0));
        var hub = game.Hub;
        // The second round finds the rows and the black as the first left them, so anything not
        // put back shows up here.
        for (int round = 0; round < 2; round++)
        {
            game.Tap("player_state_btn");
            game.Tap("class_up_btn");
            game.Tap("class_up_yes_btn");
            game.Host.Advance(8);
            Assert.Equal(20f, hub.class_up_gem_set.Transform.LocalPosition.Y);
            game.Tap("class_up_ok_btn");
            game.Host.Advance(3);
            Assert.False(game.Shown("class_up_bg_black_obj"));
            Assert.Equal(0f, hub.class_up_bg_black.color.a);
            // The class up left the stage at 1, so it is raised again straight in the statics. In
            // the second round stage and level are both 90, which keeps the level and still runs
            // the whole sequence.
            G.game_stage = 90;
        }
        Assert.Equal(90, G.player_lv);
    }
}
