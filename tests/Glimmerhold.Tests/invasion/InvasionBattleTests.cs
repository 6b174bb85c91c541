/*
 * These tests play whole castle battles on a booted game: opening the map, the start, hits, the
 * win, loss or quit, and the way back to the map or the main stage. A save is filled before the
 * boot, the helpers bring the battle to its running state, and game time then moves only when a
 * test advances the host. Battle flags and several totals are static fields of the game's scripts,
 * while the stored progress is read from the game's settings. The order matters: the map needs a
 * frame before a castle is tapped, and the start must run out before hits count.
 */
using System.Numerics;
using Glimmerhold.Invasion;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Skills;
using G = Glimmerhold.Core.game_manager_script;
using I = Glimmerhold.Invasion.invasion_script;

namespace Glimmerhold.Tests.invasion;

public class InvasionBattleTests
{
    /// <summary>A veteran with <paramref name="cleared"/> castles conquered (zone rewards paid) and <paramref name="points"/> battle points.</summary>
    internal static GameBoot start(int cleared, int points = 5, string marks = "", Action<SettingsStore>? more = null) => new(fill: s =>
    {
        GameBoot.Veteran(s);
        s.SetInt("INVASION_CLEAR_INT", cleared);
        // A zone has 38 castles and the division drops the rest: 37 cleared give 0 finished zones,
        // 38 give 1, and 6 is the top.
        s.SetInt("INVASION_CLEAR_ZONE_INT", Math.Min(cleared / 38, 6));
        s.SetInt("BATTLE_POINT", points);
        // High enough for the level gates of 150 and 350 that castles 77 and 115 carry.
        s.SetInt("PLAYER_LV", 400);
        if (marks.Length > 0) s.SetString("SHOP_BUY_SAVE_STRING", marks);
        // Runs last, so a test can overwrite any value set above.
        more?.Invoke(s);
    });

    internal static I map(GameBoot g) => g.Hub.invasion_manager_invasion_script;

    /// <summary>Opens the map, taps <paramref name="target"/> and its battle button.</summary>
    static I tap_battle(GameBoot g, string target)
    {
        g.Hub.menu_click("map");
        // The screen switch needs a frame before a castle can be tapped.
        g.Host.Step();
        var inv = map(g);
        inv.castle_click(target);
        Assert.True(g.Shown("invasion_pop"));
        g.Tap("invasion_battle_btn");
        return inv;
    }

    /// <summary>The battle on <paramref name="target"/>, past its 2-s start.</summary>
    internal static I attack(GameBoot g, string target, bool silent = true)
    {
        var inv = tap_battle(g, target);
        // The extra 0.1 s makes sure the start is over, so the battle clock has run for about 0.1
        // s when a test takes over.
        g.Host.Advance(2.1f);
        Assert.True(I.invasion_start_bool);
        // the slot monsters stand still, so only the test's hits count
        if (silent) G.monster_attack_act_bool = false;
        return inv;
    }

    /// <summary>A hit along the road every monster and skill hit takes.</summary>
    internal static void hit(GameBoot g, decimal damage) => g.Hub.castle_set_castle_script.castle_hp_set(damage);

    static Vector3 pad(GameBoot g, int n) => g.Get($"slot_pad_{n}").Transform.LocalPosition;

    [Theory]
    //          loaded  (castle 2 unlocks monster 4)
    [InlineData(3)]
    [InlineData(20)]   // a bad value above what the castles unlock: the win still sets the castle's monster
    public void A_won_monster_castle_sets_the_highest_monster_to_its_own_and_stores_it_at_once(int loaded)
    {
        // Castle 1 is already cleared, so castle 2 is the next one to attack.
        var g = start(1, more: s => s.SetInt("MONSTER_HIGH_NUM", loaded));
        Assert.Equal(loaded, G.monster_high_num);
        var inv = attack(g, "2");
        hit(g, inv.castle_invasion_hp_max);
        g.Host.Advance(2.1f);

        Assert.True(g.Shown("invasion_win_monster_thum"));
        // Both rows end at 4: the win raises 3 and lowers 20, so the value is set and not merely
        // kept at its maximum. The setting is read without a shutdown or a restart in between.
        Assert.Equal((4, 4), (G.monster_high_num, g.Settings.GetInt("MONSTER_HIGH_NUM")));
    }

    /// <summary>
    /// The totals are those of all castles held after the win. Castle 2 adds a monster and no
    /// income, so gold stays at the 15 of castle 1, and castle 15 adds 1 mana to the 1515 gold of
    /// the castles before it.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 15L, 0L, 0, "Earn<color='#FFCC00'> 15 gold</color> every 60 seconds!")]
    [InlineData(1, "2", 15L, 0L, 4, "New monster is registered!")]
    [InlineData(14, "15", 1515L, 1L, 0, "Earn<color='#FFCC00'> 1 soul</color> every 60 seconds!")]
    public void A_won_battle_spends_a_point_stores_the_castle_and_redraws_the_map_with_its_income(
        int cleared, string castle, long gold_after, long mana_after, int monster, string line)
    {
        var g = start(cleared);
        int high_before = G.monster_high_num;
        // Kept from before the battle, because the start moves the slot pads and the return must
        // put them back exactly.
        var pads = Enumerable.Range(1, 8).Select(n => pad(g, n)).ToArray();
        var inv = attack(g, castle);

        // The point is spent at the start, whatever the battle's outcome.
        Assert.Equal(4, g.Settings.GetInt("BATTLE_POINT"));
        Assert.True(g.Shown("invasion_battle_set"));
        Assert.False(g.Shown("invasion_first_set"));
        // Pad 1 moves to its battle place in x and y and keeps its depth.
        Assert.Equal(new Vector3(-3.3f, 2.3f, pads[0].Z), pad(g, 1));
        // Only a monster castle shows a monster, and it wears the skin of the one the win unlocks.
        Assert.Equal(monster > 0, g.Shown("monster_invasion_skeleton_obj"));
        if (monster > 0) Assert.Equal(monster_catalogue.skin(monster), inv.monster_invasion_skeleton!.skeleton.Skin);
        Assert.Equal("100%", g.Text("invasion_hp_text"));

        hit(g, inv.castle_invasion_hp_max / 2);
        // The label shows the share that is left, while the field behind it counts the damage.
        Assert.Equal("50%", g.Text("invasion_hp_text"));
        Assert.Equal(cleared, g.Settings.GetInt("INVASION_CLEAR_INT"));
        // the hit that reaches the hit points exactly destroys the castle
        hit(g, inv.castle_invasion_hp_max - inv.castle_invasion_hp_now);
        Assert.False(I.invasion_start_bool);
        // From the deciding hit until the return to the map, the start flag is down and the end
        // flag is up.
        Assert.True(I.invasion_end_chk);

        g.Host.Advance(2.1f);
        Assert.True(g.Shown("invasion_win_pop"));
        Assert.Equal(int.Parse(castle), g.Settings.GetInt("INVASION_CLEAR_INT"));
        Assert.Equal(line, g.Text("win_info_text"));
        Assert.True(g.Shown("canvas_celebration"));
        // Picture 0 is the badge of a win, picture 1 that of a loss.
        Assert.Same(inv.win_obj_sprite_script!.sprite_img[0], inv.win_obj_Image!.sprite);
        if (monster > 0)
        {
            Assert.Equal(monster, g.Settings.GetInt("MONSTER_HIGH_NUM"));
            Assert.Equal(monster, G.monster_high_num);
            Assert.True(g.Shown("invasion_win_monster_thum"));
        }
        else Assert.Equal(high_before, G.monster_high_num);

        // the popup closes itself 9 s after the result, and the way back takes a second
        g.Host.Advance(7.5f);
        // 2.1 + 7.5 = 9.6 s after the deciding hit the popup is still up, and at 10.8 s it has
        // gone.
        Assert.True(g.Shown("invasion_win_pop"));
        g.Host.Advance(1.2f);
        Assert.False(g.Shown("invasion_win_pop"));
        Assert.Equal("map", G.game_state);
        Assert.True(g.Shown("invasion_first_set"));
        Assert.False(g.Shown("invasion_battle_set"));
        Assert.False(I.invasion_end_chk);
        Assert.Equal(pads, Enumerable.Range(1, 8).Select(n => pad(g, n)).ToArray());
        // The income totals already include the new castle once the map is back.
        Assert.Equal((gold_after, mana_after), (I.invation_total_gold, I.invation_total_mana));
        Assert.Equal("4 / 5", inv.battle_point_text!.text);
    }

    [Fact]
    public void A_battle_lost_at_the_time_out_stores_nothing_and_shows_the_lost_badge()
    {
        var g = start(37);
        var inv = attack(g, "38");
        hit(g, 1000);
        // About 29.1 s into the battle it still runs, and at about 30.6 s it is over, which puts
        // the limit of 30 s between the two checks.
        g.Host.Advance(29);
        Assert.True(I.invasion_start_bool);
        g.Host.Advance(1.5f);
        Assert.False(I.invasion_start_bool);
        g.Host.Advance(2.1f);

        Assert.True(g.Shown("invasion_win_pop"));
        Assert.Equal("Failed!!", g.Text("win_info_text"));
        Assert.Same(inv.win_obj_sprite_script!.sprite_img[1], inv.win_obj_Image!.sprite);
        Assert.True(g.Shown("canvas_invasion_lose"));
        Assert.False(g.Shown("canvas_celebration"));
        Assert.Equal(37, g.Settings.GetInt("INVASION_CLEAR_INT"));
        // the back key is ignored while the result shows
        g.Host.PressBack();
        Assert.False(g.Shown("invasion_end_pop_obj"));
        Assert.Equal("map", G.game_state);
    }

    [Fact]
    public void A_battle_without_any_damage_still_ends_at_the_time_out_as_lost()
    {
        var g = start(37);
        var inv = attack(g, "38");
        g.Host.Advance(31);
        Assert.False(I.invasion_start_bool);
        // No hit ever landed, so the time-out has to end the battle by itself, without the hit
        // handling.
        Assert.Equal(0m, inv.castle_invasion_hp_now);
        g.Host.Advance(2.1f);
        Assert.True(g.Shown("invasion_win_pop"));
        Assert.Equal("Failed!!", g.Text("win_info_text"));
        g.Host.Advance(8);
        Assert.Equal(37, g.Settings.GetInt("INVASION_CLEAR_INT"));
        Assert.False(g.Shown("invasion_battle_set"));
    }

    [Fact]
    public void The_freeze_of_skill_7_holds_the_counter_and_the_time_bar()
    {
        var g = start(37);
        var inv = attack(g, "38");
        g.Host.Advance(3);
        int left = inv.invastion_time;
        float bar = inv.invasion_time_bar!.Transform.LocalScale.X;

        // Set directly instead of through the skill button, so no skill timer lifts the freeze
        // during the 5 s.
        skill_script.skill_7_stop_bool_map = true;
        g.Host.Advance(5);
        Assert.Equal(left, inv.invastion_time);
        Assert.Equal(bar, inv.invasion_time_bar.Transform.LocalScale.X);
        // the hit-point bar keeps easing meanwhile
        hit(g, inv.castle_invasion_hp_max / 2);
        g.Host.Advance(1);
        // The freeze stops the battle's time only: damage still lands and its bar still moves.
        Assert.True(inv.invasion_hp_bar!.Transform.LocalScale.X < 60);

        skill_script.skill_7_stop_bool_map = false;
        g.Host.Advance(3);
        // Exactly the 3 s after the freeze are counted, so the 5 frozen seconds are not made up
        // for later.
        Assert.Equal(left - 3, inv.invastion_time);
        Assert.True(inv.invasion_time_bar.Transform.LocalScale.X < bar);
    }

    [Fact]
    public void The_map_skills_strike_the_castle_and_the_freeze_holds_the_battle()
    {
        var g = start(37, more: s =>
        {
            // Both skills tapped below, 1 and 7, are in the bought list and in the map's set.
            s.SetString("SKILL_BUY_STRING", "12345678");
            s.SetString("SKILL_SET_MAP", "12780");
        });
        var inv = attack(g, "38");
        g.Tap("skill_1_btn");
        // The slot monsters are silenced, so the damage taken is the skill's alone.
        Assert.Equal((decimal)canvas_skill_script.skill_1_damage, inv.castle_invasion_hp_now);

        g.Tap("skill_7_btn");
        Assert.True(skill_script.skill_7_stop_bool_map);
        int left = inv.invastion_time;
        // Half a second before the freeze ends the counter has not moved. The next 2 s pass its
        // end by 1.5 s, enough for the counter to drop.
        g.Host.Advance(canvas_skill_script.skill_7_stop_time - 0.5f);
        Assert.Equal(left, inv.invastion_time);
        g.Host.Advance(2);
        Assert.False(skill_script.skill_7_stop_bool_map);
        Assert.True(inv.invastion_time < left);
    }

    [Fact]
    public void Without_a_point_the_label_flashes_and_nothing_starts_and_a_second_tap_spends_no_second_point()
    {
        var g = start(0, points: 0);
        // The popup still opens without points, as the helper checks, and it is the battle button
        // that refuses.
        tap_battle(g, "1");
        g.Host.Advance(3);
        Assert.False(I.invasion_start_bool);
        Assert.Equal(0, G.battle_point);

        var h = start(0, points: 2);
        tap_battle(h, "1");
        // Called directly, because button taps are ignored during the start's fade. This way the
        // method itself has to refuse a repeat, at once and again half a second into the start.
        h.Hub.invasion_manager_invasion_script.invasion_battle_click();
        h.Host.Advance(0.5f);
        h.Hub.invasion_manager_invasion_script.invasion_battle_click();
        h.Host.Advance(2);
        Assert.Equal(1, h.Settings.GetInt("BATTLE_POINT"));
    }

    [Fact]
    public void Quitting_through_the_back_key_popup_returns_the_monsters_and_keeps_the_point_spent()
    {
        var g = start(37);
        var pads = Enumerable.Range(1, 8).Select(n => pad(g, n)).ToArray();
        var inv = attack(g, "38");
        hit(g, 1000);

        // the back key opens and closes the popup (a press waits out the one before)
        g.Host.PressBack();
        Assert.True(g.Shown("invasion_end_pop_obj"));
        g.Host.Advance(0.3f);
        g.Host.PressBack();
        Assert.False(g.Shown("invasion_end_pop_obj"));
        g.Host.Advance(0.3f);
        g.Host.PressBack();
        g.Tap("invasion_end_ok_btn");
        // The battle stops at the tap, while the way back to the map takes about a second more.
        Assert.False(I.invasion_start_bool);
        g.Host.Advance(1.2f);

        Assert.Equal("map", G.game_state);
        Assert.False(g.Shown("invasion_battle_set"));
        Assert.False(g.Shown("invasion_win_pop"));
        // A quit has no result, so the end flag does not stay up and no popup follows.
        Assert.False(I.invasion_end_chk);
        Assert.Equal(pads, Enumerable.Range(1, 8).Select(n => pad(g, n)).ToArray());
        Assert.Equal((4, 37), (g.Settings.GetInt("BATTLE_POINT"), g.Settings.GetInt("INVASION_CLEAR_INT")));
        // hits after the end are dropped, and no result comes later
        hit(g, inv.castle_invasion_hp_max);
        // Longer than the 30-s limit and the 2-s wait for a result together, so a timer left
        // running would show itself.
        g.Host.Advance(35);
        Assert.False(g.Shown("invasion_win_pop"));
    }

    [Fact]
    public void The_on_screen_close_button_asks_through_the_quit_popup_before_it_ends_a_battle()
    {
        var g = start(37);
        // Stops short of the running battle, since the first tap has to fall within the start.
        var inv = tap_battle(g, "38");
        // ignored while the start's fade runs, as every tap then
        g.Host.Advance(0.2f);
        g.Tap("x_btn_obj");
        Assert.False(g.Shown("invasion_end_pop_obj"));
        // 0.2 + 1.9 = 2.1 s, just past the start.
        g.Host.Advance(1.9f);
        Assert.True(I.invasion_start_bool);

        g.Tap("x_btn_obj");
        Assert.True(g.Shown("invasion_end_pop_obj"));
        Assert.Equal(("map", invasion_battle_phase.running), (G.game_state, inv.battle_phase));
        // a second tap keeps the question up; its cancel goes on with the battle
        g.Tap("x_btn_obj");
        // Unlike the back key, which closes the open popup, the button leaves it open.
        Assert.True(g.Shown("invasion_end_pop_obj"));
        g.Tap("invasion_end_pop_obj_close_btn");
        Assert.False(g.Shown("invasion_end_pop_obj"));
        g.Host.Advance(1);
        Assert.True(I.invasion_start_bool);

        g.Tap("x_btn_obj");
        g.Tap("invasion_end_ok_btn");
        g.Host.Advance(1.2f);
        Assert.Equal(("map", invasion_battle_phase.idle), (G.game_state, inv.battle_phase));
        Assert.Equal((4, 37), (g.Settings.GetInt("BATTLE_POINT"), g.Settings.GetInt("INVASION_CLEAR_INT")));

        // with no battle running it closes the map as before
        g.Tap("x_btn_obj");
        Assert.Equal("main", G.game_state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_switch_ends_the_battle_cleanly_and_a_win_already_decided_is_stored_once(bool won)
    {
        var g = start(1);
        var pads = Enumerable.Range(1, 8).Select(n => pad(g, n)).ToArray();
        var inv = attack(g, "2");
        if (won) hit(g, inv.castle_invasion_hp_max);
        // The result is decided but its popup is not up yet, so the switch falls into the gap
        // between the two.
        g.Host.Advance(0.5f);

        g.Hub.menu_click("main");
        g.Host.Step();
        Assert.Equal("main", G.game_state);
        Assert.False(I.invasion_start_bool);
        Assert.False(I.invasion_end_chk);
        Assert.False(g.Shown("monster_invasion_skeleton_obj"));
        Assert.False(g.Shown("invasion_bg"));
        Assert.Equal(pads, Enumerable.Range(1, 8).Select(n => pad(g, n)).ToArray());
        // the main stage fights on
        Assert.True(G.monster_attack_act_bool);
        Assert.Equal(won ? 2 : 1, g.Settings.GetInt("INVASION_CLEAR_INT"));
        // Without a win the setting may be missing, and the current value then stands in as the
        // default.
        Assert.Equal(won ? 4 : G.monster_high_num, g.Settings.GetInt("MONSTER_HIGH_NUM", G.monster_high_num));

        // Long enough for a result popup to appear and close, had the switch left its timers
        // running.
        g.Host.Advance(12);
        Assert.False(g.Shown("invasion_win_pop"));
        Assert.Equal("main", G.game_state);
        g.Hub.menu_click("map");
        g.Host.Step();
        Assert.True(g.Shown("invasion_first_set"));
        // 2 and not 3: neither the switch nor the time after it counts the win again.
        Assert.Equal(won ? 2 : 1, G.invasion_clear_int);
    }

    [Fact]
    public void A_result_decided_before_the_game_closes_is_stored()
    {
        var g = start(0);
        var inv = attack(g, "1");
        hit(g, inv.castle_invasion_hp_max);
        // No frame passes after the deciding hit, so the shutdown itself has to store the win, and
        // the restarted game reads it from the settings.
        g.Engine.Shutdown();
        Assert.Equal(1, g.Restart().Settings.GetInt("INVASION_CLEAR_INT"));
    }
}
