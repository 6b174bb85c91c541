/*
 * Exercises buying skills and raising their levels by one, ten or a hundred, through taps and
 * through direct calls to the screen's script. A test starts a game with chosen gold, purchases
 * and levels, opens the skill screen, and compares gold, levels, settings and button visibility
 * after each action. The larger buttons are earned: five single upgrades reveal the ten-level one,
 * and five ten-level upgrades reveal the hundred-level one. Gold and levels are static fields that
 * a test may overwrite between clicks, which is how it reaches states where a button's shown price
 * no longer matches the gold at hand. The last tests cover list dragging and a passive skill's
 * immediate effect.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Skills;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

public class SkillUpgradeTests
{
    /// <summary>
    /// The price of 500 takes the gold from 10000 to 9500, and the bought skill's code is added to
    /// the purchase string. A repeated or unaffordable purchase must leave both unchanged.
    /// </summary>
    [Fact]
    public void buying_a_skill_charges_its_price_hides_the_button_and_stores_the_codes_at_once()
    {
        var game = SkillScreen.game(gold: "10000");
        var s = SkillScreen.open(game);
        Assert.Equal("500", game.Text("skill_1_buy_cost"));
        Assert.True(game.Shown("skill_1_buy_btn"));

        game.Tap("skill_1_buy_btn");
        Assert.Equal((9500m, "1"), (G.gold_total, G.skill_buy_string));
        Assert.False(game.Shown("skill_1_buy_btn"));
        Assert.Equal("1", game.Settings.GetString("SKILL_BUY_STRING", ""));

        // a second purchase of the same skill (a tap before the button hides) changes nothing
        s.buy_skill(1);
        Assert.Equal((9500m, "1"), (G.gold_total, G.skill_buy_string));

        // too little gold: nothing bought, the codes are still stored
        s.buy_skill(7);
        Assert.Equal((9500m, "1"), (G.gold_total, G.skill_buy_string));
        Assert.True(game.Shown("skill_7_buy_btn"));
    }

    /// <summary>
    /// The arrow points the player on to the next step, choosing a position. It has come to rest at
    /// y -401 after 1.5 seconds, and the position tap parks it at -1000.
    /// </summary>
    [Fact]
    public void the_first_purchase_with_empty_sets_shows_the_arrow_and_a_position_tap_hides_it()
    {
        var game = SkillScreen.game(gold: "10000");
        var s = SkillScreen.open(game);
        game.Tap("skill_1_buy_btn");
        Assert.True(game.Shown("black_bg_arrow"));
        game.Host.Advance(1.5f);
        Assert.Equal(-401, s.skill_arrow!.Transform.LocalPosition.Y);
        game.Tap("skill_plus_btn_2");
        Assert.False(game.Shown("black_bg_arrow"));
        Assert.Equal(-1000, s.skill_arrow.Transform.LocalPosition.Y);
    }

    [Fact]
    public void single_upgrades_raise_the_level_store_it_and_from_the_fifth_offer_ten_levels()
    {
        var game = SkillScreen.game(gold: "1000000", bought: "1");
        var s = SkillScreen.open(game);
        Assert.Equal("200", game.Text("skill_1_upgrade_cost_text"));
        // Four taps go from level 1 to 5 and cost 200, 500, 1000 and 1700, in all 3400. The
        // ten-level button must stay hidden until the fifth tap.
        for (int i = 1; i <= 4; i++) game.Tap("skill_1_upgrade_btn");
        Assert.Equal(5, G.skill_1_level);
        Assert.False(game.Shown("skill_1_upgrade_10_btn_obj"));
        Assert.Equal(1000000m - (200 + 500 + 1000 + 1700), G.gold_total);

        game.Tap("skill_1_upgrade_btn");
        Assert.Equal(6, game.Settings.GetInt("SKILL_1_LEVEL"));
        Assert.Equal("Lv.6", game.Text("skill_1_lv_Text"));
        Assert.True(game.Shown("skill_1_upgrade_10_btn_obj"));
        // The offered price covers the ten levels that start at the current level 6.
        Assert.Equal(s.skill_up_cost_final_10[1], skill_table.levels_price(100, 0.1f, 6, 10));

        // reopening hides it and starts the count again
        game.Hub.menu_click("main");
        // The count of single upgrades lasts only as long as the screen stays open, so opening it
        // again takes the button away even though the level is kept.
        SkillScreen.open(game);
        Assert.False(game.Shown("skill_1_upgrade_10_btn_obj"));
    }

    [Fact]
    public void too_little_gold_or_the_cap_changes_nothing_and_the_price_reads_max_at_the_cap()
    {
        var game = SkillScreen.game(gold: "100", bought: "5", levels: (5, 500));
        var s = SkillScreen.open(game);
        Assert.Equal("Max", s.windows[5].upgrade_cost_text!.text);
        // With gold this plentiful, only the cap of 500 can refuse the upgrade.
        G.gold_total = 1_000_000_000_000m;
        s.skill_upgrade_click(5);
        Assert.Equal(500, G.skill_5_level);

        G.gold_total = 100;
        s.skill_upgrade_click(1);
        Assert.Equal((1, 100m), (G.skill_1_level, G.gold_total));
        // The price text is gray, since 100 gold does not cover the 200 of the next level.
        Assert.Equal(monster_pop_script.color_gray, s.windows[1].upgrade_cost_text!.color);
    }

    [Fact]
    public void a_ten_level_click_retests_gold_and_charges_only_the_levels_it_buys()
    {
        var game = SkillScreen.game(bought: "1");
        var s = SkillScreen.open(game);
        for (int i = 0; i < 5; i++) game.Tap("skill_1_upgrade_btn");
        Assert.True(game.Shown("skill_1_upgrade_10_btn_obj"));

        // the gold went elsewhere since the button was shown: it buys the three levels the gold covers
        long three = skill_table.levels_price(100, 0.1f, 6, 3);
        // Covers the three levels from 6 to 9 with 5 gold over, although the button was shown when
        // ten were affordable. The click must work out the number again: level 9, and 5 gold left.
        G.gold_total = three + 5;
        game.Tap("skill_1_upgrade_10_btn_obj");
        Assert.Equal((9, 5m), (G.skill_1_level, G.gold_total));
        Assert.Equal(9, game.Settings.GetInt("SKILL_1_LEVEL"));
        Assert.False(game.Shown("skill_1_upgrade_10_btn_obj"));

        // with no gold for even one level nothing changes
        s.skill_upgrade_10_click(1);
        // The 5 gold left do not pay for a single level, so the direct call buys nothing.
        Assert.Equal((9, 5m), (G.skill_1_level, G.gold_total));
    }

    [Fact]
    public void ten_and_hundred_level_clicks_never_pass_the_cap()
    {
        var game = SkillScreen.game(gold: "10000000000000000", bought: "5", levels: (5, 489));
        var s = SkillScreen.open(game);
        // Five single clicks go from 489 to 494, six levels under the cap of 500.
        for (int i = 0; i < 5; i++) s.skill_upgrade_click(5);
        Assert.Equal(494, G.skill_5_level);
        // shown for 494 would be past the cap (494 + 11 > 500): hidden
        Assert.False(s.windows[5].upgrade_10_btn_obj!.ActiveSelf);
        decimal before = G.gold_total;
        // Called directly because the button is hidden. The purchase shrinks to the six levels
        // that remain, and only those six are charged.
        s.skill_upgrade_10_click(5);
        Assert.Equal(500, G.skill_5_level);
        Assert.Equal(before - skill_table.levels_price(25000, 0.5f, 494, 6), G.gold_total);

        s.skill_upgrade_100_click(5);
        Assert.Equal(500, G.skill_5_level);
    }

    [Fact]
    public void the_hundred_level_button_follows_five_ten_level_upgrades()
    {
        var game = SkillScreen.game(gold: "1000000000000000", bought: "2");
        var s = SkillScreen.open(game);
        // Five single levels lead from 1 to 6 and five tens on to 56; the hundred-level tap then
        // reaches 156.
        for (int i = 0; i < 5; i++) s.skill_upgrade_click(2);
        for (int i = 0; i < 5; i++) s.skill_upgrade_10_click(2);
        Assert.Equal(56, G.skill_2_level);
        Assert.True(game.Shown("skill_2_upgrade_100_btn_obj"));
        decimal before = G.gold_total;
        // The price is read before the tap, since the upgrade replaces it with the price of the
        // following hundred levels.
        long price = s.skill_up_cost_final_100[2];
        game.Tap("skill_2_upgrade_100_btn_obj");
        Assert.Equal((156, before - price), (G.skill_2_level, G.gold_total));
        // The published damage must already belong to level 156, without the screen being
        // reopened.
        Assert.Equal(skill_table.damage(2, 156), canvas_skill_script.skill_2_damage);
    }

    /// <summary>
    /// The pointer goes down on a buy button and then moves. The list must follow it, and letting
    /// go must not count as a press on that button.
    /// </summary>
    [Fact]
    public void a_drag_moves_the_list_and_presses_no_button_a_tap_does()
    {
        var game = SkillScreen.game(gold: "10000");
        SkillScreen.open(game);
        game.Host.Step();
        var list = game.Host.Get("skill_list");
        float top = list.Transform.LocalPosition.Y;
        var at = game.Host.Get("skill_1_buy_btn").Transform.WorldPosition;
        var input = game.Engine.Input;
        input.PressPointer(at);
        game.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            // Moves 20 units per step to 100 in all, with a step after each move so that the game
            // sees a drag and not one jump.
            input.PointerPosition = at + new System.Numerics.Vector2(0, 20 * i);
            game.Host.Step();
        }
        input.ReleasePointer(input.PointerPosition);
        game.Host.Step();
        Assert.True(list.Transform.LocalPosition.Y > top);
        Assert.Equal((10000m, ""), (G.gold_total, G.skill_buy_string));

        // The position is looked up again because the list has moved. This tap buys skill 2 for
        // 3000, which leaves 7000.
        game.Host.TapAt(game.Host.Get("skill_2_buy_btn").Transform.WorldPosition);
        Assert.Equal((7000m, "2"), (G.gold_total, G.skill_buy_string));
    }

    /// <summary>
    /// Skill 9 is in the set, so it is active from the start. One upgrade lifts its value from 20
    /// to 21, and the monster script's bonus must follow in the same click.
    /// </summary>
    [Fact]
    public void passive_upgrades_reach_the_slots_at_once()
    {
        var game = SkillScreen.game(bought: "9", set: "90000");
        var s = SkillScreen.open(game);
        Assert.True(skill_script.skill_9_act_bool);
        s.skill_upgrade_click(9);
        Assert.Equal(21, canvas_skill_script.skill_9_damage);
        Assert.Equal(21, game.Hub.monster_pop_monster_pop_script.skill_9_float_plus);
    }
}
