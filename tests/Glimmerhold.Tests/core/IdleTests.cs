/*
 * Checks the idle screen, which opens after 120 seconds without a touch or from the dps button,
 * and the watchdog that works while it is open, along with some smaller hub controls. Tests boot a
 * whole game, let simulated time pass, and read the hub, the scene and the static fields of the
 * game manager. Those statics outlive a game, so tests that set one by hand put it back at the
 * end.
 */
using System.Numerics;
using Glimmerhold.Invasion;
using Glimmerhold.Platform;
using Glimmerhold.Shop;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class IdleTests
{
    /// <summary>Counts the log lines that say the idle screen opened.</summary>
    sealed class OpenCount : IDisposable
    {
        int count;
        public OpenCount() => Log.Line += on_line;
        /// <summary>
        /// Counting depends on this piece of the log text: if the message changes, the count stays
        /// at 0. Handlers may be called from other threads, hence the atomic increment.
        /// </summary>
        void on_line(string line) { if (line.Contains("!!!SHOW_AD")) Interlocked.Increment(ref count); }
        public int Count => count;
        /// <summary>
        /// The log event is static, so a counter left subscribed would go on counting the openings
        /// of later games.
        /// </summary>
        public void Dispose() => Log.Line -= on_line;
    }

    /// <summary>Runs the game in quarter-second frames (long idle spells).</summary>
    static void run(GameBoot game, double seconds, Func<bool>? until = null)
    {
        // Four frames make a second, so 400 seconds are 1600 steps. The condition is tested after
        // each step, and running out of time does not fail, so callers must assert the result
        // themselves.
        for (int i = 0; i < (int)Math.Round(seconds * 4); i++)
        {
            game.Host.Step(0.25f);
            if (until?.Invoke() == true) return;
        }
    }

    [Fact]
    public void Two_minutes_without_a_touch_open_the_idle_screen_once_and_it_stays_until_a_touch()
    {
        using var opened = new OpenCount();
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Host.Advance(119);
        Assert.False(game.Shown("show_ad_canvas"));

        // 119 + 2 seconds crosses the limit of 120, which places the opening between the two
        // checks.
        game.Host.Advance(2);
        Assert.True(game.Shown("show_ad_canvas"));
        Assert.Equal("wait_ad", G.game_state);
        Assert.Equal(1, opened.Count);

        run(game, 400);
        Assert.Equal(1, opened.Count);
        // The count goes on past 120 while the screen is open, yet that must not open it a second
        // time.
        Assert.True(G.sleep_chk_count > 120);
        Assert.True(game.Shown("show_ad_canvas"));

        // a touch on the idle screen starts a new count, and the screen opens again 120 s later
        game.Host.TapAt(new Vector2(0, 0));
        Assert.True(G.sleep_chk_count < 1);
        game.Host.Advance(119);
        Assert.Equal(1, opened.Count);
        game.Host.Advance(2);
        Assert.Equal(2, opened.Count);
        Assert.Equal("wait_ad", G.game_state);
    }

    [Fact]
    public void A_new_player_never_gets_the_idle_screen_and_the_count_stops_at_120()
    {
        // Nothing is filled in, so the player has no monster placed, which is what keeps the idle
        // screen away.
        var game = new GameBoot();
        run(game, 300);
        Assert.False(game.Shown("show_ad_canvas"));
        Assert.NotEqual("wait_ad", G.game_state);
        // Counting stops at the first value that reaches 120; with quarter-second frames it may
        // overshoot by up to 0.25, hence the upper bound of 120.3.
        Assert.InRange(G.sleep_chk_count, 120f, 120.3f);

        // The button must not open the screen for such a player either.
        game.Hub.dps_btn_click();
        game.Host.Step();
        Assert.False(game.Shown("show_ad_canvas"));
    }

    [Theory]
    [InlineData("arena")]
    [InlineData("invasion battle")]
    public void The_count_stands_still_in_the_arena_and_in_an_invasion_battle(string where)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        // The battle flag is set by hand instead of starting an invasion, and the finally block
        // clears it because it is static.
        if (where == "arena") game.Hub.menu_click("pvp");
        else { game.Hub.menu_click("map"); invasion_script.invasion_start_bool = true; }
        try
        {
            // Well past the 120 seconds that would open the screen elsewhere.
            run(game, 200);
            Assert.Equal(0f, G.sleep_chk_count);
            Assert.False(game.Shown("show_ad_canvas"));
        }
        finally { invasion_script.invasion_start_bool = false; }
    }

    [Fact]
    public void The_dps_button_opens_the_idle_screen_on_the_next_frame_and_its_close_button_ends_it()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("skill");
        game.Host.Advance(1);

        game.Hub.menu_click("main");
        Assert.True(game.Host.Tap("dps_btn"));
        // The button only asks for the screen; the next frame opens it.
        game.Host.Step();
        Assert.True(game.Shown("show_ad_canvas"));
        Assert.Equal("wait_ad", G.game_state);
        Assert.False(game.Shown("canvas_skill"));

        Assert.True(game.Host.Tap("show_ad_canvas_close_btn"));
        Assert.False(game.Shown("show_ad_canvas"));
        Assert.Equal(("main", 0f), (G.game_state, G.sleep_chk_count));
    }

    [Fact]
    public void On_the_idle_screen_the_watchdog_restarts_the_attack_every_600_s_and_saves_every_3600_s()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.dps_btn_click();
        game.Host.Step();
        Assert.Equal("wait_ad", G.game_state);
        // The starting point for both intervals below, taken right after the screen has opened.
        float opened = game.Engine.Time.Time;

        // Ends early when the attack stops, so the elapsed time can be compared with 600 seconds;
        // the margin of 2 allows for the coarse frames.
        run(game, 700, until: () => !G.monster_attack_act_bool);
        Assert.False(G.monster_attack_act_bool);
        Assert.InRange(game.Engine.Time.Time - opened, 598f, 602f);
        float stopped = game.Engine.Time.Time;
        run(game, 5, until: () => G.monster_attack_act_bool);
        // The attack comes back about one second after it stopped, give or take one quarter-second
        // frame.
        Assert.InRange(game.Engine.Time.Time - stopped, 0.75f, 1.25f);

        // the running save writes the record every second anyway; the watchdog's own hourly save shows as its count starting over
        run(game, 3590 - (game.Engine.Time.Time - opened));
        // At 3590 seconds after opening the count is still just below 3600. Thirty seconds later,
        // at 3620, it has started over and stands near 20.
        Assert.InRange(game.Hub.auto_save_count, 3585, 3600);
        run(game, 30);
        Assert.InRange(game.Hub.auto_save_count, 0, 30);
        Assert.True(game.Settings.HasKey("SAVE_GAME_CLOSE_TIME"));
        Assert.Equal("wait_ad", G.game_state);
    }

    [Fact]
    public void Leaving_the_idle_screen_resets_both_watchdog_counts()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.dps_btn_click();
        game.Host.Step();
        run(game, 300);
        Assert.InRange(game.Hub.auto_save_count, 298, 301);

        game.Hub.ad_canvas_hide();
        // The extra time shows that the counts stay at 0 once the screen is gone, not merely that
        // they were cleared.
        game.Host.Advance(1.5f);
        Assert.Equal((0, 0), (game.Hub.all_act_speed_modify_count, game.Hub.auto_save_count));
    }

    [Fact]
    public void The_speed_button_goes_1_then_1_5_then_2_then_back_to_1_and_leaves_other_speeds_alone()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var time = game.Engine.Time;
        Assert.Equal("x1", game.Text("speed_btn_text"));
        // The order matters, as each tap goes on from the speed that the one before it set.
        foreach (var (scale, text) in new[] { (1.5f, "x1.5"), (2f, "x2"), (1f, "x1") })
        {
            Assert.True(game.Host.Tap("speed_btn"));
            game.Host.Step();
            Assert.Equal(scale, time.TimeScale);
            Assert.Equal(text, game.Text("speed_btn_text"));
        }

        // 0.5 is none of the three speeds in the button's cycle, so a tap must leave it as it is.
        time.TimeScale = 0.5f;
        game.Host.Tap("speed_btn");
        Assert.Equal(0.5f, time.TimeScale);
        time.TimeScale = 1f;
    }

    [Fact]
    public void The_test_gold_button_is_there_only_with_the_developer_setting()
    {
        // The setting is changed before each boot, because the check is whether the booted scene
        // has the button. It belongs to the whole process, so the finally block removes it for
        // later tests.
        Environment.SetEnvironmentVariable("GLIMMERHOLD_DEV", null);
        var player = new GameBoot(fill: GameBoot.Veteran);
        Assert.Null(player.Host.Find("test_gold_btn"));

        Environment.SetEnvironmentVariable("GLIMMERHOLD_DEV", "1");
        try
        {
            var dev = new GameBoot(fill: GameBoot.Veteran);
            // With the attack stopped, no fight should add gold between the reading and the tap,
            // and the totals can be compared exactly.
            G.monster_attack_act_bool = false;
            decimal gold = G.gold_total;
            int gems = G.gem_total;
            Assert.True(dev.Host.Tap("test_gold_btn"));
            Assert.Equal(gold + 1000000m, G.gold_total);
            Assert.Equal(gems + 10000, G.gem_total);
            Assert.Equal(gems + 10000, dev.Settings.GetInt("GEM_TOTAL"));
        }
        finally { Environment.SetEnvironmentVariable("GLIMMERHOLD_DEV", null); }
    }

    [Fact]
    public void An_advert_button_names_the_reward_before_the_video_is_shown()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.ad_btn_click("battle_point");
        Assert.Equal("battle_point", videoads.ad_name);
        // The name is static, so it is emptied for the tests that follow.
        videoads.ad_name = "";
    }

    [Fact]
    public void The_alert_mark_on_the_monster_menu_shows_and_hides()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.monster_menu_alert_view();
        Assert.True(G.monster_menu_alert_view_bool);
        Assert.True(game.Shown("monster_menu_alert_icon"));
        game.Hub.monster_menu_alert_hide();
        Assert.False(G.monster_menu_alert_view_bool);
        Assert.False(game.Shown("monster_menu_alert_icon"));
    }

    [Theory]
    [InlineData(12345L, 20L, "+12345      +20")]
    [InlineData(12345L, 0L, "+12345")]
    public void The_income_panel_shows_the_payment_slides_in_holds_2_s_and_slides_out(long gold, long mana, string text)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var panel = game.Get("invasion_get_gold_obj").Transform;
        // The mana reaches the panel through this static field, not as an argument, so it must be
        // set before the start call. With 0 the panel leaves the mana part out.
        G.invation_get_mana = mana;
        try
        {
            game.Hub.invasion_get_gold_start(gold);
            Assert.Equal(text, game.Text("invation_get_gold_text"));
            // Forty frames are enough for the slide to reach -320. After 1.5 seconds more the
            // panel still holds there; after 3 seconds the hold of 2 is over and it is back at
            // -660.
            game.Host.Frames(40);
            Assert.Equal(-320f, panel.LocalPosition.X);
            game.Host.Advance(1.5f);
            Assert.Equal(-320f, panel.LocalPosition.X);
            game.Host.Advance(1.5f);
            Assert.Equal(-660f, panel.LocalPosition.X);
        }
        finally { G.invation_get_mana = 0; }
    }
}
