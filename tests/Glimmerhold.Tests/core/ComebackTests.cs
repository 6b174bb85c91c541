using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class ComebackTests
{
    /// <summary>A player with slot 1 filled on <paramref name="stage"/> who closed the game <paramref name="away"/> before the boot.</summary>
    static GameBoot away_then_start(TimeSpan away, int stage = 20, bool veteran = true, TimeSpan? offset = null)
    {
        var local_now = GameBoot.StartUtc + (offset ?? TimeSpan.Zero);
        var game = new GameBoot(fill: s =>
        {
            if (veteran) GameBoot.Veteran(s);
            s.SetInt("GAME_STAGE", stage);
            s.SetString("SAVE_GAME_CLOSE_TIME", G.close_time_text(local_now - away));
        }, utcOffset: offset);
        // the slot monsters rest, so that only the rewards change the gold
        G.monster_attack_act_bool = false;
        return game;
    }

    public static TheoryData<int, int, int, int, bool, string> Time_away => new()
    {
        // seconds away,   stage, minutes, invasion bonus minutes, login popup, login gold text
        { 5 * 60 + 59,     20,    5,       0,                      false,       "" },
        { 6 * 60,          20,    6,       6,                      false,       "" },
        { 60 * 60,         20,    60,      60,                     false,       "" },
        { 61 * 60,         20,    61,      61,                     true,        "12200" },
        { 3 * 24 * 3600,   100,   4320,    1440,                   true,        "1440K" },
    };

    [Theory]
    [MemberData(nameof(Time_away))]
    public void Time_away_pays_the_invasion_bonus_after_5_minutes_and_the_login_bonus_after_an_hour(
        int seconds, int stage, int minutes, int bonus_minutes, bool popup, string gold_text)
    {
        var game = away_then_start(TimeSpan.FromSeconds(seconds), stage);

        // the seconds go to the three countdowns at once, whatever the rewards
        Assert.Equal(minutes, game.Hub.comback_minute);
        Assert.Equal(seconds / 3600, game.Hub.comback_hour);
        Assert.Equal((seconds, seconds), (G.comback_second_bonus, G.comback_second_x2));

        // the rewards wait half a second, so they see the loaded record
        Assert.False(game.Shown("login_bonus_pop"));
        game.Host.Advance(0.6f);
        Assert.Equal(bonus_minutes, game.Hub.comback_minute_bonus);
        Assert.Equal(popup, game.Shown("login_bonus_pop"));
        if (popup) Assert.True(game.Shown("canvas_bg_black"));
        long paid = popup ? 10L * stage * bonus_minutes : 0;
        Assert.Equal(1000m + paid, G.gold_total);
        Assert.Equal(G.number_text_of(1000m + paid), game.Text("gold_total_text"));
        if (popup) Assert.Equal(gold_text, game.Text("login_bonus_gold_text"));
    }

    [Fact]
    public void A_new_player_gets_only_the_countdown_credits()
    {
        var game = away_then_start(TimeSpan.FromHours(2), veteran: false);
        game.Host.Advance(1);

        Assert.Equal((7200, 7200), (G.comback_second_bonus, G.comback_second_x2));
        Assert.Equal(0, game.Hub.comback_minute_bonus);
        Assert.False(game.Shown("login_bonus_pop"));
        Assert.Equal(1000m, G.gold_total);
    }

    [Fact]
    public void The_popup_closes_with_its_backdrop_and_the_gold_waits_for_the_next_save()
    {
        var game = away_then_start(TimeSpan.FromMinutes(90));
        game.Host.Advance(0.6f);
        Assert.False(game.Settings.HasKey("GOLD_TOTAL"));

        Assert.True(game.Host.Tap("login_bonus_pop_close_btn"));
        Assert.False(game.Shown("login_bonus_pop"));
        // the dim backdrop stays only under a daily bonus popup that is still open
        Assert.Equal(game.Shown("canvas_daily_pop"), game.Shown("canvas_bg_black"));
        game.Hub.canvas_daily_pop.SetActive(false);
        game.Hub.login_bonus_pop.SetActive(true);
        game.Hub.invasion_bonus_pop_close();
        Assert.False(game.Shown("canvas_bg_black"));

        game.Hub.save_game();
        Assert.Equal("19000", game.Settings.GetString("GOLD_TOTAL"));
    }

    /// <summary>Minimises the window for <paramref name="away"/>: game time stands still meanwhile.</summary>
    static void minimise(GameBoot game, TimeSpan away, bool with_focus = true)
    {
        if (with_focus) game.Engine.SetFocus(false);
        game.Engine.SetPaused(true);
        game.Host.Clock!.Advance(away);
        game.Engine.SetPaused(false);
        if (with_focus) game.Engine.SetFocus(true);
    }

    [Fact]
    public void A_pause_and_a_focus_notice_of_one_return_credit_once()
    {
        var game = away_then_start(TimeSpan.Zero);
        game.Host.Advance(1);
        Assert.False(game.Shown("login_bonus_pop"));

        minimise(game, TimeSpan.FromMinutes(61));
        game.Host.Advance(1);

        Assert.True(game.Shown("login_bonus_pop"));
        Assert.Equal(1000m + 12200m, G.gold_total);
        Assert.Equal(61 * 60, G.comback_second_x2);

        // another focus notice with no save in between finds the same close time: nothing more
        game.Engine.SetFocus(false);
        game.Engine.SetFocus(true);
        game.Host.Advance(1);
        Assert.Equal(1000m + 12200m, G.gold_total);
    }

    [Fact]
    public void A_focus_notice_right_after_the_start_up_credits_nothing_more()
    {
        var game = away_then_start(TimeSpan.FromMinutes(61));
        // the check of a focus notice reads the same stored close time as the start-up did
        game.Hub.game_close_time = game.Settings.GetString("SAVE_GAME_CLOSE_TIME");
        game.Hub.game_comeback_chk();
        game.Host.Advance(1);
        Assert.Equal(1000m + 12200m, G.gold_total);
    }

    [Fact]
    public void Time_the_game_ran_without_focus_is_not_credited_again()
    {
        var game = away_then_start(TimeSpan.Zero);
        game.Host.Advance(1);

        game.Engine.SetFocus(false);
        // the window keeps playing: game time goes on, and so do the countdowns
        for (int i = 0; i < 62 * 60 * 4; i++) game.Host.Step(0.25f);
        game.Engine.SetFocus(true);
        game.Host.Advance(1);

        Assert.InRange(G.comback_second_x2, 0, 1);
        Assert.Equal(0, game.Hub.comback_minute);
        Assert.False(game.Shown("login_bonus_pop"));
    }

    public static TheoryData<double, double, int> Zone_moves => new()
    {
        // hours the clock's zone moves, minutes away, minutes credited
        { 9, 30, 30 },
        { -9, 120, 120 },
        { 1, 45, 45 },
    };

    [Theory]
    [MemberData(nameof(Zone_moves))]
    public void A_move_of_time_zone_while_away_neither_adds_nor_takes_time(double zone_hours, double minutes, int credited)
    {
        var game = away_then_start(TimeSpan.Zero, offset: TimeSpan.FromHours(3));
        game.Host.Advance(1);

        game.Engine.SetPaused(true);
        game.Host.Clock!.Offset += TimeSpan.FromHours(zone_hours);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Engine.SetPaused(false);

        Assert.Equal(credited, game.Hub.comback_minute);
    }

    [Fact]
    public void A_clock_set_back_while_away_counts_as_no_time_away()
    {
        var game = away_then_start(TimeSpan.Zero);
        game.Host.Advance(1);
        G.comback_second_x2 = 99;

        game.Engine.SetPaused(true);
        game.Host.Clock!.UtcNow -= TimeSpan.FromHours(2);
        game.Engine.SetPaused(false);
        game.Host.Advance(1);

        Assert.Equal((0, 0, 0), (G.comback_second_x2, G.comback_second_bonus, game.Hub.comback_minute));
        Assert.False(game.Shown("login_bonus_pop"));
    }

    [Fact]
    public void A_close_time_later_than_now_at_start_up_counts_as_no_time_away()
    {
        var game = away_then_start(TimeSpan.FromHours(-3));
        game.Host.Advance(1);
        Assert.Equal((0, 0), (G.comback_second_x2, game.Hub.comback_minute));
        Assert.Equal(1000m, G.gold_total);
    }

    [Fact]
    public void An_absence_of_more_than_a_year_counts_as_a_year()
    {
        var game = away_then_start(TimeSpan.FromDays(3000));
        Assert.Equal(G.comeback_seconds_max, G.comback_second_x2);
        game.Host.Advance(1);
        Assert.Equal(1440, game.Hub.comback_minute_bonus);
    }

    /// <summary>A zone one hour from UTC with summer time from the last Sunday of March to the last Sunday of October.</summary>
    static TimeZoneInfo summer_time_zone()
    {
        var start = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var end = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1), start, end);
        return TimeZoneInfo.CreateCustomTimeZone("test summer time", TimeSpan.FromHours(1), "test", "winter", "summer", [rule]);
    }

    public static TheoryData<string, string, double> Summer_time => new()
    {
        // stored close time (local), now in UTC, minutes away
        { "2026-03-29 01:30:00", "2026-03-29 01:30:00", 60 },   // the clocks went forward in between
        { "2026-10-25 01:30:00", "2026-10-25 01:30:00", 120 },  // the clocks went back in between
        { "2026-07-01 12:00:00", "2026-07-01 11:00:00", 60 },   // summer time throughout
        { "2026-03-29 02:30:00", "2026-03-29 02:30:00", 60 },   // a time the clocks skipped
    };

    [Theory]
    [MemberData(nameof(Summer_time))]
    public void A_change_to_or_from_summer_time_while_the_game_was_closed_is_read_from_the_zone(string stored, string utc_now, double minutes)
    {
        var zone = summer_time_zone();
        Assert.True(G.close_time_parse(stored, out var close_local));
        var now = DateTime.SpecifyKind(DateTime.Parse(utc_now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var then = G.close_time_utc(close_local, zone.GetUtcOffset(now), now, zone);
        Assert.Equal(minutes, (now - then).TotalMinutes);
    }

    [Fact]
    public void A_clock_whose_offset_is_not_the_zones_is_read_with_its_own_offset()
    {
        Assert.True(G.close_time_parse("2026-03-29 01:30:00", out var close_local));
        var now = new DateTime(2026, 3, 29, 0, 0, 0, DateTimeKind.Utc);
        var then = G.close_time_utc(close_local, TimeSpan.FromHours(9), now, summer_time_zone());
        Assert.Equal(new DateTime(2026, 3, 28, 16, 30, 0), then);
    }
}
