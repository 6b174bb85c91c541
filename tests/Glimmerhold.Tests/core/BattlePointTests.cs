/*
 * Checks how battle points refill by booting a game on a prepared save, moving its clock and
 * reading the countdown texts, the static point count and the stored keys. A refill step lasts 300
 * s and yields one point, the display reads one second less than is left, and no new step starts
 * at 5 points. The game's record is static, so a second boot within a test takes it over from the
 * first.
 */
using Glimmerhold.Platform.Graphics;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class BattlePointTests
{
    /// <summary>A player with slot 1 filled holding <paramref name="points"/>, with a refill step under way at <paramref name="progress"/> when <paramref name="step"/>.</summary>
    static GameBoot start(int points, bool step = false, int progress = 0, TimeSpan? away = null)
    {
        // a new process starts with no credits (the record's statics outlive a test's game)
        G.comback_second_battle_point = 0;
        G.battle_point_remaider_int = 0;
        return new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            s.SetInt("BATTLE_POINT", points);
            if (step)
            {
                s.SetInt("BATTLE_POINT_TIME_ING_CHK", 1);
                s.SetInt("BATTLE_POINT_TIME_PROGRESS", progress);
            }
            // The close time is the boot's start less the absence, so the load finds exactly that
            // many seconds to credit.
            if (away is { } a) s.SetString("SAVE_GAME_CLOSE_TIME", G.close_time_text(GameBoot.StartUtc - a));
        });
    }

    static string countdown(GameBoot game) => game.Text("battle_point_time_text");

    [Theory]
    [InlineData(300, 0, 0)]
    [InlineData(301, 0, 1)]
    [InlineData(600, 0, 300)]
    [InlineData(601, 1, 1)]
    [InlineData(900, 1, 300)]
    [InlineData(901, 2, 1)]
    [InlineData(1200, 2, 300)]
    [InlineData(1201, 3, 1)]
    [InlineData(1500, 3, 300)]
    [InlineData(1501, 4, 0)]
    [InlineData(100000, 4, 0)]
    public void The_catch_up_pays_a_point_for_every_full_300_s_after_the_first(int a, int points, int remainder)
    {
        // In the rows above 300 s the points are (a − 1) / 300 − 1 in whole numbers and the
        // remainder is a − 300 × (points + 1), from 1 to 300: 601 gives 1 and 1, while 600 still
        // gives 0 and 300. From 1501 on it stays at 4 points with no remainder.
        Assert.Equal((points, remainder), G.battle_point_catch_up(a));
    }

    [Fact]
    public void A_fresh_step_counts_down_from_4_59_and_grants_the_fifth_point_300_s_after_it_began()
    {
        var game = start(4);
        // the map's display started the step at the load
        Assert.Equal("4:59", countdown(game));
        Assert.Equal("4:59", game.Text("battle_point_time_text_pvp"));
        Assert.Equal("4 / 5", game.Text("map_battle_point_text"));
        Assert.Equal(1, game.Settings.GetInt("BATTLE_POINT_TIME_ING_CHK"));

        game.Host.Advance(1);
        Assert.Equal("4:58", countdown(game));
        game.Host.Advance(289);
        Assert.Equal("0:09", countdown(game));
        game.Host.Advance(9);
        // 0:00 shows after 1 + 289 + 9 = 299 s with the point still owed; the 300th second pays
        // it.
        Assert.Equal("0:00", countdown(game));
        Assert.Equal(4, G.battle_point);

        game.Host.Advance(1);
        Assert.Equal(5, G.battle_point);
        Assert.Equal(5, game.Settings.GetInt("BATTLE_POINT"));
        Assert.Equal("5 / 5", game.Text("map_battle_point_text"));
        Assert.Equal(0, game.Settings.GetInt("BATTLE_POINT_TIME_ING_CHK"));
        // with 5 points no new step starts
        Assert.False(G.battle_point_start_bool);
        game.Host.Advance(2);
        Assert.Equal("0:00", countdown(game));
    }

    /// <summary>
    /// A step that ended during the absence gives one point and battle_point_catch_up of the same
    /// seconds adds the rest: 1000 s gives 1 + 2 with 100 s over, so 1 point becomes 4 and the next
    /// countdown is 300 − 100 − 1 = 199 s, or 3:19. An absence of 100 s ends no step and just moves
    /// the running one on to 3:19. An empty text marks a row that ends at 5.
    /// </summary>
    public static TheoryData<int, int, int, string> Away_with_a_step => new()
    {
        // points, seconds away, points after, countdown of the next step
        { 2, 1000, 5, "" },
        { 1, 1000, 4, "3:19" },
        { 3, 700, 5, "" },
        { 3, 100, 3, "3:19" },
    };

    [Theory]
    [MemberData(nameof(Away_with_a_step))]
    public void Time_away_completes_the_step_at_once_with_the_catch_up(int points, int seconds, int after, string next)
    {
        var game = start(points, step: true, progress: 0, away: TimeSpan.FromSeconds(seconds));
        Assert.Equal(after, G.battle_point);
        Assert.Equal(after, game.Settings.GetInt("BATTLE_POINT"));
        if (next.Length > 0) Assert.Equal(next, countdown(game));
        if (after == 5) Assert.Equal(0, G.battle_point_remaider_int);
    }

    [Fact]
    public void A_step_with_seconds_left_from_the_catch_up_grants_its_point_when_the_countdown_reaches_0_00()
    {
        var game = start(1, step: true, away: TimeSpan.FromSeconds(1000));
        Assert.Equal((4, "3:19"), (G.battle_point, countdown(game)));
        game.Host.Advance(199);
        Assert.Equal((4, "0:00"), (G.battle_point, countdown(game)));
        game.Host.Advance(1);
        Assert.Equal(5, G.battle_point);
    }

    [Fact]
    public void A_step_resumed_after_a_restart_goes_on_from_the_stored_count_plus_the_time_away()
    {
        var game = start(3, step: true, progress: 100, away: TimeSpan.FromSeconds(50));
        // 300 - 100 - 50 - 1
        Assert.Equal("2:29", countdown(game));
        game.Host.Advance(149);
        Assert.Equal(3, G.battle_point);
        game.Host.Advance(1);
        Assert.Equal(4, G.battle_point);
        // the next step starts fresh
        Assert.Equal("4:59", countdown(game));
    }

    /// <summary>Seconds from now until the point count grows.</summary>
    static int seconds_to_next_point(GameBoot game)
    {
        // Moves the game on second by second, so the caller's clock has advanced by the result.
        // The limit of 400 reaches past a whole 300 s step, and −1 tells that no point came.
        int before = G.battle_point;
        for (int s = 1; s <= 400; s++)
        {
            game.Host.Advance(1);
            if (G.battle_point > before) return s;
        }
        return -1;
    }

    [Fact]
    public void A_save_with_no_come_back_check_after_it_does_not_count_the_time_away_twice()
    {
        // 100 s away credited to a step that had counted 0
        var game = start(3, step: true, away: TimeSpan.FromSeconds(100));
        Assert.Equal("3:19", countdown(game));
        game.Host.Advance(10);
        Assert.Equal("3:09", countdown(game));

        // as a class up or the idle screen's hourly save would
        game.Hub.save_game();
        // The stored count is 300 less the 189 s shown as 3:09: 100 s away, 10 s played and the
        // one second the display runs ahead.
        Assert.Equal(111, game.Settings.GetInt("BATTLE_POINT_TIME_PROGRESS"));
        game.Host.Advance(1);
        Assert.Equal("3:08", countdown(game));
        // 11 s played and 189 more make 200, which with the 100 s away is one step; counting the
        // absence twice would bring the point too early.
        Assert.Equal(189, seconds_to_next_point(game));
    }

    [Fact]
    public void A_return_after_a_save_counts_the_time_before_and_after_the_absence_once()
    {
        var game = start(3);
        game.Host.Advance(20);
        Assert.Equal("4:39", countdown(game));

        game.Engine.SetPaused(true);
        // Only the clock moves here, so the 60 s have to reach the step through the return from
        // the pause.
        game.Host.Clock!.Advance(TimeSpan.FromSeconds(60));
        game.Engine.SetPaused(false);
        // the focus notice of the same return changes nothing more
        game.Engine.SetFocus(false);
        game.Engine.SetFocus(true);
        game.Host.Advance(1);
        Assert.Equal("3:38", countdown(game));
        // 20 s played, 60 away, then 1 and 219 more add up to a single 300 s step.
        Assert.Equal(219, seconds_to_next_point(game));
    }

    [Fact]
    public void A_video_while_a_step_runs_adds_a_point_and_the_step_ends_at_its_next_second_when_that_makes_5()
    {
        var game = start(4);
        game.Host.Advance(10);
        game.Hub.battle_point_plus();
        Assert.Equal(5, G.battle_point);
        // The fifth point alone does not stop the step; its next second ends it and must not add a
        // sixth.
        game.Host.Advance(1);
        Assert.Equal(5, G.battle_point);
        Assert.False(G.battle_point_start_bool);
        Assert.Equal(0, game.Settings.GetInt("BATTLE_POINT_TIME_ING_CHK"));
    }

    [Fact]
    public void Spending_the_last_point_stores_0_and_the_display_starts_a_step()
    {
        var game = start(1);
        game.Host.Advance(1);
        Assert.True(G.battle_point_start_bool);
        game.Hub.battle_point_minus();
        Assert.Equal(0, G.battle_point);
        Assert.Equal(0, game.Settings.GetInt("BATTLE_POINT"));

        // Both games use the same statics, so the checks on the first have to come before this
        // boot.
        var full = start(5);
        Assert.False(G.battle_point_start_bool);
        full.Hub.battle_point_minus();
        Assert.Equal(4, full.Settings.GetInt("BATTLE_POINT"));
        full.Hub.menu_click("map");
        Assert.True(G.battle_point_start_bool);
        Assert.Equal("4:59", countdown(full));
        Assert.Equal("4 / 5", full.Text("map_battle_point_text"));
    }

    [Fact]
    public void A_second_start_while_a_step_runs_keeps_the_running_count()
    {
        var game = start(2);
        game.Host.Advance(30);
        // The display stands at 4:29 here, so 4:28 a second later shows that the call left the
        // count alone.
        game.Hub.battle_point_time_start();
        game.Host.Advance(1);
        Assert.Equal("4:28", countdown(game));
    }

    [Fact]
    public void The_no_point_flash_turns_both_countdowns_red_and_back_to_white()
    {
        var game = start(2);
        var red = new Color(1, 0, 0, 1);
        var flash = game.Hub.battle_point_no_text_ani();
        Assert.Equal(red, game.Hub.battle_point_time_text.color);
        Assert.Equal(red, game.Hub.battle_point_time_text_pvp.color);
        // The samples fall at 0.15, 0.25 and 0.45 s: white, red again, then finished on white. The
        // first red needs no frame, as it is set before the call returns.
        game.Host.Advance(0.15f);
        Assert.Equal(Color.white, game.Hub.battle_point_time_text.color);
        game.Host.Advance(0.1f);
        Assert.Equal(red, game.Hub.battle_point_time_text_pvp.color);
        game.Host.Advance(0.2f);
        Assert.False(flash.IsRunning);
        Assert.Equal(Color.white, game.Hub.battle_point_time_text.color);
        Assert.Equal(Color.white, game.Hub.battle_point_time_text_pvp.color);
    }
}
