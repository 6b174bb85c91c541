/*
 * Drives the shop's two timed video rewards, the x2 power and the gift, through a headless game
 * whose clock the tests advance. An x2 cycle lasts 1800 s with the doubling in its first 600 s,
 * and a gift cycle lasts 900 s. Saved progress counts up while the labels count down, and time
 * away is added when a game starts. Totals and the factor are statics, so they are read after the
 * step or boot that sets them.
 */
using Glimmerhold.Shop;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.shop;

public class ShopBoostTests
{
    [Fact]
    public void The_x2_power_doubles_the_slots_off_the_map_for_600_s_and_is_offered_again_after_1800_s()
    {
        var game = new ShopGame();
        // Taken before the boost starts, as the yardstick for the doubled and the restored power.
        decimal plain = G.slot_monster_powers[1];
        Assert.True(plain > 0);
        Assert.True(game.Shown("shop_ad_atk_btn_obj") || !game.Shown("canvas_shop"));

        game.Hub.menu_click("shop");
        Assert.True(game.Host.Tap("shop_ad_atk_btn_obj"));
        Assert.Equal("powerx2", videoads.ad_name);
        // The reward is granted only when the video ends, so the checks below must follow this
        // call.
        game.Video.video_finish();

        Assert.Equal(2, shop_script.x2_int);
        Assert.Equal(2 * plain, G.slot_monster_powers[1]);
        // X2_INT in the store marks a running cycle, whereas the static x2_int is the factor in
        // force. They part on the map and after 600 s, where the factor is 1 and the stored value
        // still 1.
        Assert.Equal(1, game.Settings.GetInt("X2_INT"));
        Assert.Equal("shop", G.game_state);
        // The top label counts the 600 s of power and the shop label the 1800 s until the next
        // offer.
        Assert.Equal("10:00", game.Text("top_x2_text"));
        Assert.Equal("29:59", game.Text("shop_x2_text"));
        Assert.False(game.Shown("shop_ad_atk_btn_obj"));

        // the map and back: the factor and the slots follow within a quarter of a second
        game.Hub.menu_click("map");
        game.Advance(0.26f);
        Assert.Equal(1, shop_script.x2_int);
        Assert.Equal(plain, G.slot_monster_powers[1]);
        game.Hub.menu_click("main");
        game.Advance(0.26f);
        Assert.Equal(2, shop_script.x2_int);
        Assert.Equal(2 * plain, G.slot_monster_powers[1]);
        Assert.True(game.Shown("top_x2_obj"));

        game.Advance(600);
        Assert.Equal(1, shop_script.x2_int);
        Assert.Equal(plain, G.slot_monster_powers[1]);
        Assert.False(game.Shown("top_x2_obj"));
        Assert.Equal(1, game.Settings.GetInt("X2_INT"));

        // Together with the 600 s above this completes the 1800 s cycle, which clears the stored
        // flag and brings the offer back.
        game.Advance(1200);
        Assert.Equal(0, game.Settings.GetInt("X2_INT"));
        game.Hub.menu_click("shop");
        Assert.True(game.Shown("shop_ad_atk_btn_obj"));
    }

    [Fact]
    public void A_running_x2_power_goes_on_after_a_restart()
    {
        var game = new ShopGame();
        game.watch("powerx2");
        game.Advance(100);
        game.Hub.save_game();
        int stored = game.Settings.GetInt("X2_TIME_PROGRESS");
        // The range leaves room for a tick at the start and one at the end of the 100 s.
        Assert.InRange(stored, 100, 102);

        // Passing the old settings skips the veteran's values, so the second game sees just what
        // the first one saved.
        var again = new ShopGame(settings: game.Settings);
        Assert.Equal(2, shop_script.x2_int);
        Assert.True(again.Shown("top_x2_obj"));
        // Starting the game counts one second itself, so the progress is already one past the
        // stored value.
        Assert.Equal(again.Shop.x2_time_progress, stored + 1);
        // From stored + 1 this reaches 601, just past the end of the power at 600.
        again.Advance(600 - stored);
        Assert.Equal(1, shop_script.x2_int);
    }

    [Fact]
    public void Time_away_counts_for_the_x2_power()
    {
        // 30 s into an x2 power, then 700 s away
        var game = new ShopGame(s =>
        {
            s.SetInt("X2_INT", 1);
            s.SetInt("X2_TIME_PROGRESS", 30);
        }, away: TimeSpan.FromSeconds(700));
        game.Advance(1.1f);
        Assert.Equal(1, shop_script.x2_int);
        Assert.False(game.Shown("top_x2_obj"));
        game.Hub.menu_click("shop");
        // 30 + 700 = 730 s are gone, which leaves 1070 s, or 17:50. Only the minutes are compared,
        // as the 1.1 s above also count.
        Assert.StartsWith("17:", game.Text("shop_x2_text"));
    }

    /// <summary>
    /// The first row is 10000 + 1 * 30 * 30 = 10900 gold, and its mana is 11 * 1 + 2 * 1 = 13. The
    /// second gives 10000 + 100 * 55 * 2530 = 13925000. An empty text skips the label check.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, "10900", 10900, 13, 5)]
    [InlineData(100, 5, 10, 5, "13.92M", 13925000, 1110, 8)]
    [InlineData(34, 1, 0, 0, "", 10000 + 34 * 30 * 30, 376, 6)]
    public void The_gift_grows_with_the_stage_and_the_slot_monsters(int stage, int sub, int slot_1, int slot_2, string shown, long gold, long mana, int gems)
    {
        var game = new ShopGame(s =>
        {
            s.SetInt("GAME_STAGE", stage);
            s.SetInt("GAME_SUB_STAGE", sub);
            s.SetInt("SLOT_1_MONSTER_NUM", slot_1);
            s.SetInt("SLOT_2_MONSTER_NUM", slot_2);
            s.SetInt("SLOT_2_MONSTER_LV", slot_2 > 0 ? 1 : 0);
            s.SetInt("PLAYER_LV", 1);
        });
        // Empties the wallet, so the totals afterwards are exactly the gift.
        game.wallet();
        game.Hub.menu_click("shop");
        Assert.True(game.Host.Tap("shop_bonus_btn"));
        game.Video.video_finish();

        Assert.Equal((gold, mana, gems), ((long)G.gold_total, G.mana_total, G.gem_total));
        Assert.True(game.Shown("bonus_pop_obj"));
        if (shown.Length > 0) Assert.Equal(shown, game.Text("bonus_gold_text"));
        Assert.Equal(1, game.Settings.GetInt("BONUS_TIME_ING_CHK"));
        Assert.Equal("14:59", game.Text("shop_bonus_time_text"));
        Assert.False(game.Shown("shop_bonus_btn"));

        game.Advance(900);
        Assert.True(game.Shop.shop_bonus_btn.ActiveSelf);
        Assert.Equal(0, game.Settings.GetInt("BONUS_TIME_ING_CHK"));
    }

    /// <summary>
    /// Stage 5000000 with n = 0 already gives over 4.5 billion gold, beyond an int. The second row
    /// comes to about 1.2e24, beyond a long but within a decimal, so the expected value is worked
    /// out in decimal too.
    /// </summary>
    [Theory]
    [InlineData(5_000_000, 0)]
    [InlineData(int.MaxValue, 495)]
    public void The_gift_at_very_high_stages_does_not_wrap(int stage, int n)
    {
        decimal gold = shop_prices.bonus_gold(stage, n);
        Assert.Equal(10000m + (decimal)stage * (n + 30) * (30m + (decimal)n * stage), gold);
        Assert.Equal((long)stage * 11 + 20, shop_prices.bonus_mana(stage, 10));
        // A wrapped gem count could turn negative or small; more than 5 rules that out.
        Assert.True(shop_prices.bonus_gem(stage) > 5);
    }

    [Fact]
    public void The_gift_countdown_goes_on_after_a_restart_with_the_time_away()
    {
        // quit while it showed 1:40, started again 40 s later
        var game = new ShopGame(s =>
        {
            s.SetInt("BONUS_TIME_ING_CHK", 1);
            s.SetInt("BONUS_TIME_PROGRESS", 800);
        }, away: TimeSpan.FromSeconds(40));
        game.Hub.menu_click("shop");
        // 800 + 40 + 1 for the tick at the start is 841, and 900 - 841 leaves 59 s.
        Assert.Equal("0:59", game.Text("shop_bonus_time_text"));
        Assert.False(game.Shown("shop_bonus_btn"));
        game.Advance(60);
        Assert.True(game.Shown("shop_bonus_btn"));
    }

    [Fact]
    public void A_save_with_no_come_back_after_it_counts_the_time_away_once()
    {
        var game = new ShopGame(s =>
        {
            s.SetInt("BONUS_TIME_ING_CHK", 1);
            s.SetInt("BONUS_TIME_PROGRESS", 100);
        }, away: TimeSpan.FromSeconds(200));
        game.Hub.menu_click("shop");
        // 100 + 200 + 1 = 301 s are gone, which leaves 599 s.
        Assert.Equal("9:59", game.Text("shop_bonus_time_text"));

        // the quit button's save, the hourly save of the idle screen, a class up
        game.Hub.save_game();
        // The save must write 301. Adding the 200 s away a second time would give 501.
        Assert.Equal(301, game.Settings.GetInt("BONUS_TIME_PROGRESS"));
        game.Advance(1);
        Assert.Equal("9:58", game.Text("shop_bonus_time_text"));
        game.Hub.save_game();
        Assert.Equal(302, game.Settings.GetInt("BONUS_TIME_PROGRESS"));
    }

    [Fact]
    public void An_idle_boost_stores_a_whole_cycle_and_a_hand_edited_progress_reads_safely()
    {
        var game = new ShopGame();
        game.Hub.save_game();
        // With no cycle running, the stored progress is the full length, 1800 or 900, and not
        // zero.
        Assert.Equal(1800, game.Settings.GetInt("X2_TIME_PROGRESS"));
        Assert.Equal(900, game.Settings.GetInt("BONUS_TIME_PROGRESS"));

        // Opened before the second boot, so that a line logged while the progress is being read is
        // caught.
        using var log = new LogCapture();
        var edited = new ShopGame(s =>
        {
            s.SetInt("BONUS_TIME_ING_CHK", 1);
            s.SetInt("BONUS_TIME_PROGRESS", -5000000);
        });
        edited.Hub.menu_click("shop");
        // The negative progress counts as 0, and the first tick then leaves 899 s.
        Assert.Equal("14:59", edited.Text("shop_bonus_time_text"));
        Assert.Contains(log.Lines, l => l.Contains("BONUS_TIME_PROGRESS") && l.Contains("outside"));
    }
}
