/*
 * Checks how the lock level opens slots 5 to 8 and what the popup charges for the last two. The
 * level counts the open extra slots, so the lock of slot n is hidden once the level reaches n − 4.
 * Stage progress raises it to 1 at stage 10 and 2 at stage 25; buying slot 7 sets 3 and slot 8
 * sets 4. The tests seed the settings, act through taps, and compare the static game state, the
 * stored settings and the lock objects.
 */
using Glimmerhold.Platform.Graphics;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.monsters;

public class SlotLockTests
{
    /// <summary>
    /// The two delegates are combined and run in order, so the level and gems written here replace
    /// values the first one may have set under the same keys.
    /// </summary>
    static GateGame game_at(int stage, int level, int gems = 0) => new(MonsterScreen.slots(4, stage: stage) + (s =>
    {
        s.SetInt("SLOT_LOCK_CHK", level);
        s.SetInt("GEM_TOTAL", gems);
    }));

    /// <summary>
    /// Index 0 belongs to slot 5 and index 3 to slot 8; true means the slot is still locked.
    /// </summary>
    static bool[] locks(GateGame game) => [.. Enumerable.Range(5, 4).Select(n => MonsterScreen.active(game, $"slot_lock_{n}"))];

    /// <summary>
    /// The higher of the stored level and the level the stage gives must win: stage 25 turns a
    /// stored 1 into 2, while stage 200 leaves a stored 3 alone. Stages 9 and 10, then 24 and 25,
    /// stand on both sides of a threshold.
    /// </summary>
    [Theory]
    //          stage  stored  level  locks 5 to 8 shown
    [InlineData(1, 0, 0, true, true, true, true)]
    [InlineData(9, 0, 0, true, true, true, true)]
    [InlineData(10, 0, 1, false, true, true, true)]
    [InlineData(24, 1, 1, false, true, true, true)]
    [InlineData(25, 1, 2, false, false, true, true)]
    [InlineData(3, 3, 3, false, false, false, true)]   // slot 7 bought before stage 10 opens 5 and 6 with it
    [InlineData(1, 4, 4, false, false, false, false)]  // the shop's set
    [InlineData(200, 3, 3, false, false, false, true)]
    public void the_lock_level_rises_with_the_stage_and_hides_the_locks_of_the_open_slots(int stage, int stored, int level, bool l5, bool l6, bool l7, bool l8)
    {
        var game = game_at(stage, stored);
        game.Tap("menu_monster_btn");
        Assert.Equal(level, G.slot_lock_chk);
        Assert.Equal([l5, l6, l7, l8], locks(game));
        game.Host.Step();
        Assert.Equal(level, game.Settings.GetInt("SLOT_LOCK_CHK"));
    }

    [Fact]
    public void stage_30_reached_at_level_0_opens_two_slots_in_one_refresh()
    {
        var game = game_at(1, 0);
        G.game_stage = 30;
        // The stage was changed after loading, so this one call has to go from level 0 to 2
        // without a stop at 1.
        MonsterScreen.pop(game).slot_lock_chk();
        game.Host.Step();
        Assert.Equal((2, 2), (G.slot_lock_chk, game.Settings.GetInt("SLOT_LOCK_CHK")));
        Assert.Equal([false, false, true, true], locks(game));
    }

    [Fact]
    public void buying_slot_7_at_stage_3_opens_slots_5_6_and_7_and_stores_gems_and_level()
    {
        // Stage 3 gives level 0, so the purchase jumps straight to 3 and takes slots 5 and 6
        // along; 1500 − 1000 leaves 500 gems.
        var game = game_at(3, 0, gems: 1500);
        game.Tap("menu_monster_btn");
        game.Tap("slot_lock_7");
        Assert.True(game.Shown("slot_unlock_pop"));
        Assert.Equal("1000", game.Text("slot_lock_cost"));
        Assert.Equal("Do you want to open the monster slot?", game.Text("slot_unlock_info_text"));

        game.Tap("slot_unlock_ok_btn");
        game.Host.Step();

        Assert.False(game.Shown("slot_unlock_pop"));
        Assert.Equal((500, 3), (G.gem_total, G.slot_lock_chk));
        Assert.Equal((500, 3), (game.Settings.GetInt("GEM_TOTAL"), game.Settings.GetInt("SLOT_LOCK_CHK")));
        Assert.Equal("500", game.Hub.gem_total_text.text);
        Assert.Equal([false, false, false, true], locks(game));
        // slot 5 is open now, so the bottom bar offers it
        game.Hub.menu_click("main");
        MonsterScreen.gate_holds(game, 6, "");
        game.Tap("monster_regist_btn_obj");
        Assert.True(game.Shown("slot_5_set_btn"));
    }

    [Fact]
    public void slot_8_is_sold_only_after_slot_7()
    {
        var game = game_at(30, 2, gems: 5000);
        game.Tap("menu_monster_btn");
        game.Tap("slot_lock_8");
        Assert.False(game.Shown("slot_unlock_pop"));
        // The refusal marks slot 7's price and not the tapped one, which shows what has to be
        // bought first. Gems are not the reason: 5000 covers 1000 + 2000.
        Assert.Equal(new Color(1, 0, 0, 1), MonsterScreen.label(game, "slot_7_unlock_cost_text").color);
        Assert.Equal(Color.white, MonsterScreen.label(game, "slot_8_unlock_cost_text").color);
        game.Host.Advance(0.5f);
        Assert.Equal(Color.white, MonsterScreen.label(game, "slot_7_unlock_cost_text").color);

        game.Tap("slot_lock_7");
        game.Tap("slot_unlock_ok_btn");
        game.Tap("slot_lock_8");
        Assert.Equal("2000", game.Text("slot_lock_cost"));
        game.Tap("slot_unlock_ok_btn");
        Assert.Equal((2000, 4), (G.gem_total, G.slot_lock_chk));
        Assert.Equal([false, false, false, false], locks(game));
    }

    [Theory]
    [InlineData(7, 999, "slot_7_unlock_cost_text")]
    [InlineData(8, 1999, "slot_8_unlock_cost_text")]
    public void short_gems_blink_the_price_and_open_no_popup(int slot, int gems, string price)
    {
        // Slot 8 starts from level 3, or the rule that slot 7 comes first would refuse the tap
        // before the gems matter. Each row is one gem short of its price.
        var game = game_at(30, slot == 8 ? 3 : 2, gems);
        game.Tap("menu_monster_btn");
        game.Tap($"slot_lock_{slot}");

        Assert.False(game.Shown("slot_unlock_pop"));
        Assert.Equal(new Color(1, 0, 0, 1), MonsterScreen.label(game, price).color);
        // The samples fall at 0.07, 0.14 and 0.34 seconds after the tap: white, red again, then
        // white for good.
        game.Host.Advance(0.07f);
        Assert.Equal(Color.white, MonsterScreen.label(game, price).color);
        game.Host.Advance(0.07f);
        Assert.Equal(new Color(1, 0, 0, 1), MonsterScreen.label(game, price).color);
        game.Host.Advance(0.2f);
        Assert.Equal(Color.white, MonsterScreen.label(game, price).color);
        Assert.Equal(gems, G.gem_total);
    }

    [Fact]
    public void the_confirm_tests_the_gems_again()
    {
        var game = game_at(30, 2, gems: 1200);
        game.Tap("menu_monster_btn");
        game.Tap("slot_lock_7");
        Assert.True(game.Shown("slot_unlock_pop"));
        G.gem_total = 900; // spent elsewhere while the popup stood open

        game.Tap("slot_unlock_ok_btn");

        // The first tap passed with 1200 gems against a price of 1000. At the confirm only 900 are
        // left, so the popup closes, nothing is taken and the price turns red.
        Assert.False(game.Shown("slot_unlock_pop"));
        Assert.Equal((900, 2), (G.gem_total, G.slot_lock_chk));
        Assert.Equal(new Color(1, 0, 0, 1), MonsterScreen.label(game, "slot_7_unlock_cost_text").color);
        Assert.True(MonsterScreen.active(game, "slot_lock_7"));
    }

    [Fact]
    public void a_confirm_never_lowers_a_higher_level_and_then_costs_nothing()
    {
        var game = game_at(30, 2, gems: 3000);
        game.Tap("menu_monster_btn");
        game.Tap("slot_lock_7");
        G.slot_lock_chk = 4; // the shop's set arrived meanwhile

        game.Tap("slot_unlock_ok_btn");

        // Slot 7 would set level 3, below the 4 already reached, so both the level and the 3000
        // gems must stay.
        Assert.Equal((3000, 4), (G.gem_total, G.slot_lock_chk));
        Assert.Equal([false, false, false, false], locks(game));
    }

    [Fact]
    public void the_cancel_closes_the_popup_and_buys_nothing()
    {
        // 1500 gems would cover the price, so only the cancel can keep the purchase from
        // happening.
        var game = game_at(3, 0, gems: 1500);
        game.Tap("menu_monster_btn");
        game.Tap("slot_lock_7");
        game.Tap("slot_unlock_cancel_btn");

        Assert.False(game.Shown("slot_unlock_pop"));
        Assert.Equal((1500, 0), (G.gem_total, G.slot_lock_chk));
        Assert.Equal(1, MonsterScreen.pop(game).slot_unlock_chk_num);
    }
}
