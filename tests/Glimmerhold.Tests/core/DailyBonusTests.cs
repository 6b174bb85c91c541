/*
 * Checks the daily bonus end to end, from the time fetch through the day comparison and the reward
 * to the popup, its cell marks and the countdown label. The cases boot a game on a store filled
 * beforehand, let frames pass, then read the static totals, the store and the scene together. With
 * no time address the day comes from the game's clock; otherwise it comes from a page served by a
 * loopback server that lives as long as the test object. The store has to be filled and the page
 * set before the game is built, because a veteran's boot starts a fetch by itself.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.Platform.Services;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

/// <summary>
/// xUnit builds a new instance for every test case and disposes it afterwards, so the page and the
/// request count start fresh while the game's static fields do not.
/// </summary>
public sealed class DailyBonusTests : IDisposable
{
    // the page the server gives, and how many times it was asked
    string page = "2026.12.27. 08:30:00";
    int requests;
    readonly LoopbackHttpServer server;

    public DailyBonusTests()
    {
        // The handler reads the page field when a request comes in, so a test may change it after
        // the server has started.
        server = new LoopbackHttpServer(path =>
        {
            // Requests may be answered on another thread than the test's, so the count is raised
            // atomically, and before the reply goes out.
            Interlocked.Increment(ref requests);
            return path switch
            {
                "/time.php" => LoopbackHttpServer.Response(200, "OK", page),
                "/broken" => LoopbackHttpServer.Response(500, "Internal Server Error", "oops"),
                _ => LoopbackHttpServer.Response(404, "Not Found", "no such page"),
            };
        });
    }

    public void Dispose() => server.Dispose();

    static void veteran(SettingsStore s) => GameBoot.Veteran(s);

    /// <summary>
    /// Fills in the last day paid and the cycle day paid then, so the next grant is cycle_day + 1:
    /// a stored 3 leads to day 4. The returned action runs on the store before the game boots.
    /// </summary>
    static Action<SettingsStore> veteran_on(string saved_day, int cycle_day) => s =>
    {
        GameBoot.Veteran(s);
        s.SetString("DAILY_STRING_SAVE", saved_day);
        s.SetInt("DAILY_BONUS_INT", cycle_day);
    };

    static Vector2 frame_at(ProgressGame game)
    {
        var p = game.Hub.daily_frame_now_obj.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Reads entries 1 to 10, as the array is indexed by the cycle day itself; the result is
    /// shifted by one, with day 1 at index 0.
    /// </summary>
    static bool[] old_frames(ProgressGame game) => [.. Enumerable.Range(1, 10).Select(d => game.Hub.daily_old_frame[d].ActiveSelf)];

    /// <summary>
    /// Expected marks after a number of grants: first(3) is three times true, then seven times
    /// false, and first(0) is false throughout.
    /// </summary>
    static bool[] first(int granted) => [.. Enumerable.Range(1, 10).Select(d => d <= granted)];

    [Fact]
    public void A_new_day_grants_day_1_once_and_the_popup_blinks_the_cell_until_it_closes()
    {
        // The veteran store has no saved day, so whatever day the clock shows counts as new and
        // pays.
        using var game = new ProgressGame(veteran);
        game.Host.Advance(1);

        Assert.Equal(20, G.monster_revive_scroll);
        Assert.Equal(20, game.Settings.GetInt("MONSTER_REVIVE_SCROLL"));
        Assert.Equal(("2026.12.26.", 1), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
        Assert.True(game.Shown("canvas_daily_pop"));
        Assert.True(game.Shown("canvas_bg_black"));
        Assert.Equal("daily_pop", G.game_state);
        // The countdown runs to 23:59, not to midnight: at 12:00 that leaves 11 hours and 59
        // minutes.
        Assert.Equal("Time remaining until next reward - 11hour : 59min ", game.Text("net_time_text"));
        Assert.Equal(new Vector2(-220, 110), frame_at(game));

        // the highlight blinks over cell 1 while the popup is open; the cell's own mark waits
        var seen = new HashSet<bool>();
        // Collecting both states over 90 frames proves that the cell blinks without tying the test
        // to the phase of the blink.
        for (int i = 0; i < 90; i++)
        {
            game.Host.Step();
            seen.Add(game.Hub.daily_frame_now_obj.ActiveSelf);
            Assert.False(game.Hub.daily_old_frame[1].ActiveSelf);
        }
        Assert.Equal(new[] { false, true }, seen.Order());

        // the same day again: the label is refreshed, nothing is granted
        game.Hub.net_time_text.text = "";
        game.Hub.daily_btn_click();
        game.Host.Advance(1);
        Assert.Equal(20, G.monster_revive_scroll);
        Assert.Equal(("2026.12.26.", 1), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
        Assert.StartsWith("Time remaining until next reward - 11hour : ", game.Text("net_time_text"));

        game.Tap("daily_close_btn");
        // Closing takes some time, and today's cell gets its mark and grey texts when the blink
        // ends, so frames must pass before they are read.
        game.Host.Advance(1.2f);
        Assert.False(game.Shown("canvas_daily_pop"));
        Assert.False(game.Shown("canvas_bg_black"));
        Assert.Equal("main", G.game_state);
        Assert.Equal(first(1), old_frames(game));
        Assert.Equal((G.color_gray, G.color_gray), (game.Hub.day_text[1].color, game.Hub.day_info_text[1].color));
        Assert.False(game.Hub.daily_frame_now_obj.ActiveSelf);
    }

    /// <summary>
    /// The cells form two rows of five, 110 apart: x is -220 + 110 × ((day - 1) % 5), with y 110
    /// for days 1 to 5 and -113 after them. Day 8 gives 7 % 5 = 2, hence x = 0.
    /// </summary>
    [Theory]
    //          day  reward      amount  frame x  frame y
    [InlineData(1,  "scrolls",      20,   -220,    110)]
    [InlineData(2,  "gems",        500,   -110,    110)]
    [InlineData(3,  "tickets",      10,      0,    110)]
    [InlineData(4,  "gems",       1000,    110,    110)]
    [InlineData(5,  "star tickets",  5,    220,    110)]
    [InlineData(6,  "scrolls",      50,   -220,   -113)]
    [InlineData(7,  "gems",       1500,   -110,   -113)]
    [InlineData(8,  "tickets",      20,      0,   -113)]
    [InlineData(9,  "gems",       2000,    110,   -113)]
    [InlineData(10, "star tickets", 10,    220,   -113)]
    public void Each_day_of_the_cycle_gives_its_reward_under_its_cell(int day, string reward, int amount, float x, float y)
    {
        using var game = new ProgressGame(veteran_on("2026.12.25.", day - 1));
        // A delegate rather than a value, because the same total is read before and after the
        // grant. The last arm stands for the star tickets.
        Func<int> held = reward switch
        {
            "scrolls" => () => G.monster_revive_scroll,
            "gems" => () => G.gem_total,
            "tickets" => () => G.ticket_ran,
            _ => () => G.ticket_star,
        };
        string key = reward switch { "scrolls" => "MONSTER_REVIVE_SCROLL", "gems" => "GEM_TOTAL", "tickets" => "TICKET_RAN", _ => "TICKET_STAR" };
        // Must be read before time advances, or the start-up grant would already be in it.
        int before = held();

        game.Host.Advance(1);

        Assert.Equal(before + amount, held());
        Assert.Equal(before + amount, game.Settings.GetInt(key));
        Assert.Equal(day, G.daily_bonus_int);
        Assert.Equal(new Vector2(x, y), frame_at(game));
        // the days before are marked; today's mark waits for the blink to end
        Assert.Equal(first(day - 1), old_frames(game));
    }

    [Fact]
    public void After_day_10_the_cycle_starts_over_at_day_1_with_only_its_cell_marked()
    {
        using var game = new ProgressGame(veteran_on("2026.12.25.", 9));
        game.Host.Advance(1);
        Assert.Equal(10, G.daily_bonus_int);
        game.Tap("daily_close_btn");
        game.Host.Advance(1.2f);
        Assert.Equal(first(10), old_frames(game));

        // the next server day, on the same popup
        game.Host.Clock!.UtcNow = game.Host.Clock.UtcNow.AddDays(1);
        // Taken after the tenth grant and before the button is pressed, so the 20 scrolls checked
        // below belong to the new day 1 alone.
        int scrolls = G.monster_revive_scroll;
        game.Tap("daily_btn");
        game.Host.Advance(1);
        Assert.Equal(scrolls + 20, G.monster_revive_scroll);
        Assert.Equal(("2026.12.27.", 1), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
        Assert.Equal(new Vector2(-220, 110), frame_at(game));

        game.Tap("daily_close_btn");
        game.Host.Advance(1.2f);
        Assert.Equal(first(1), old_frames(game));
        // Range takes a start and a count, so this covers days 2 to 10: their texts must lose the
        // grey of the finished cycle.
        Assert.All(Enumerable.Range(2, 9), d => Assert.Equal(G.color_white, game.Hub.day_text[d].color));
        Assert.All(Enumerable.Range(2, 9), d => Assert.Equal(G.color_white, game.Hub.day_info_text[d].color));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(15)]
    [InlineData(-3)]
    public void A_stored_cycle_day_outside_the_cycle_is_logged_and_the_cycle_goes_on_from_day_1(int stored)
    {
        // Has to listen before the game boots, since the stored day is judged during the start-up
        // fetch.
        using var log = new LogCapture();
        using var game = new ProgressGame(veteran_on("2026.12.25.", stored));
        game.Host.Advance(1);

        Assert.Equal(1, G.daily_bonus_int);
        Assert.Equal(20, G.monster_revive_scroll);
        Assert.Equal(1, game.Settings.GetInt("DAILY_BONUS_INT"));
        // Exactly one warning may name the key; warnings about other things would not fail the
        // test.
        Assert.Single(log.Warnings, w => w.Contains("DAILY_BONUS_INT"));
    }

    [Fact]
    public void The_page_from_the_web_grants_and_sets_the_countdown()
    {
        // The saved day equals the day of the game's clock, so a grant here proves that the date
        // was taken from the page, which says the 27th.
        using var game = new ProgressGame(veteran_on("2026.12.26.", 3), time_url: server.Url("/time.php"));
        game.Until(() => G.daily_bonus_int == 4);

        Assert.Equal(1, requests);
        Assert.Equal(1000, G.gem_total);
        // The page says 08:30, and 23:59 - 08:30 leaves 15 hours and 29 minutes.
        Assert.Equal("Time remaining until next reward - 15hour : 29min ", game.Text("net_time_text"));
        // The wait above ends as soon as the static day changes; a few more frames pass before the
        // store is read.
        game.Host.Advance(0.1f);
        Assert.Equal(("2026.12.27.", 4), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
    }

    /// <summary>
    /// The rows cover a server error, a text without a date, an hour out of range, a minute with
    /// one digit and a refused connection.
    /// </summary>
    [Theory]
    [InlineData("/broken", "")]
    [InlineData("/time.php", "hello")]
    [InlineData("/time.php", "2026.12.27. 25:10")]
    [InlineData("/time.php", "2026.12.27. 08:3")]
    [InlineData("refused", "")]
    public void Offline_or_a_bad_page_changes_nothing_and_logs_one_line(string path, string body)
    {
        page = body;
        string url = path == "refused" ? refused_address() : server.Url(path);
        using var log = new LogCapture();
        using var game = new ProgressGame(veteran_on("2026.12.25.", 3), time_url: url);
        // Waits for the start-up fetch to fail before the button starts the second one, so the two
        // failures cannot be mixed up.
        game.Until(() => log.Warnings.Count > 0);
        game.Hub.net_time_text.text = "earlier";

        game.Tap("daily_btn");
        game.Until(() => log.Warnings.Count > 1);
        game.Host.Advance(1);

        // Two fetches failed, one line each; the second of extra time above would have let a late
        // third line show up.
        Assert.Equal(2, log.Warnings.Count);
        Assert.Equal(("2026.12.25.", 3), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
        Assert.Equal((0, 0, 0, 0), (G.monster_revive_scroll, G.gem_total, G.ticket_ran, G.ticket_star));
        Assert.Equal("earlier", game.Text("net_time_text"));
        // the popup the player opened stays, with the days granted before
        Assert.True(game.Shown("canvas_daily_pop"));
        Assert.Equal(first(3), old_frames(game));
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The number is read while the listener is bound,
    /// then the listener is stopped, so a connection to that port finds nobody listening.
    /// </summary>
    static string refused_address()
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        return $"http://127.0.0.1:{port}/time.php";
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0f)]
    [InlineData(true, 0.25f)]
    public void Overlapping_fetches_grant_one_day_once(bool web, float second_after)
    {
        // The same day as the game's clock, so the rows with and without the server expect the
        // same result.
        page = "2026.12.26. 12:00:00";
        using var game = new ProgressGame(veteran, time_url: web ? server.Url("/time.php") : "");
        // the start-up fetch is on its way; the player opens the popup now or while the page is read
        if (second_after > 0) game.Until(() => game.Text("net_time_text").Length > 0);
        // With 0 the second fetch starts right after boot; with 0.25 it starts a quarter of a
        // second after the first one has written its countdown.
        game.Host.Advance(second_after);
        game.Hub.daily_btn_click();
        game.Host.Advance(2);
        // Game time can run ahead of the real network, so the test waits until the server has seen
        // both requests, then gives the last reply time to be handled.
        if (web) game.Until(() => requests == 2);
        game.Host.Advance(1);

        // A double grant would show as 40 scrolls, or as cycle day 2 if the cycle had moved on, so
        // both the total and the stored day are checked.
        Assert.Equal(20, G.monster_revive_scroll);
        Assert.Equal(("2026.12.26.", 1), (game.Settings.GetString("DAILY_STRING_SAVE"), game.Settings.GetInt("DAILY_BONUS_INT")));
    }

    [Fact]
    public void A_new_player_fetches_nothing_at_start_and_gets_day_1_from_the_tutorial()
    {
        using var game = new ProgressGame(time_url: server.Url("/time.php"));
        game.Host.Advance(1);
        Assert.Equal(0, requests);
        // HasKey tells a day that was never written from a stored 0.
        Assert.False(game.Settings.HasKey("DAILY_BONUS_INT"));

        // the tutorial's last step runs the fetch as a routine of its own component
        var tutorial = game.Host.Scene.Create("tutorial_step").Add<Runner>();
        tutorial.Run(game.Hub.GetInternetTime());
        game.Until(() => G.daily_bonus_int == 1);

        Assert.Equal(20, G.monster_revive_scroll);
        Assert.True(game.Shown("canvas_daily_pop"));
        Assert.Equal(new Vector2(-220, 110), frame_at(game));
    }

    [Fact]
    public void The_back_key_closes_a_popup_that_opened_by_itself_with_its_backdrop()
    {
        using var game = new ProgressGame(veteran);
        game.Host.Advance(1);
        Assert.True(game.Shown("canvas_daily_pop"));

        game.Host.PressBack();

        Assert.False(game.Shown("canvas_daily_pop"));
        Assert.False(game.Shown("canvas_bg_black"));
        // One press must close the popup and go no further: the quit question may not open from
        // the same key.
        Assert.False(game.Shown("canvas_quit_pop"));
        Assert.Equal("main", G.game_state);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_screen_opened_over_the_daily_popup_takes_its_backdrop_away_unless_the_login_bonus_holds_it(bool login_bonus, bool backdrop)
    {
        using var game = new ProgressGame(veteran);
        game.Host.Advance(1);
        // The login bonus shares the backdrop with the daily popup, so while it is active the
        // backdrop has to stay.
        game.Hub.login_bonus_pop.SetActive(login_bonus);

        game.Hub.menu_click("shop");

        Assert.False(game.Shown("canvas_daily_pop"));
        Assert.Equal(backdrop, game.Shown("canvas_bg_black"));
    }

    [Fact]
    public void The_second_entry_opens_the_popup_without_backdrop_and_fetches()
    {
        // Today is already stored as paid, so the start-up fetch grants nothing and the popup does
        // not open by itself.
        using var game = new ProgressGame(veteran_on("2026.12.26.", 2));
        game.Host.Advance(1);
        Assert.False(game.Shown("canvas_daily_pop"));

        game.Hub.daily_pop_open();
        Assert.True(game.Shown("canvas_daily_pop"));
        Assert.False(game.Shown("canvas_bg_black"));
        Assert.Equal("daily_pop", G.game_state);
        game.Host.Advance(1);
        Assert.Equal(2, G.daily_bonus_int);
        Assert.StartsWith("Time remaining until next reward - ", game.Text("net_time_text"));
    }
}
