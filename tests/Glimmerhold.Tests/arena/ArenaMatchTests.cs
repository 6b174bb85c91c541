using System.Diagnostics;
using Glimmerhold.Arena;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Skills;
using Glimmerhold.Stage;

namespace Glimmerhold.Tests;

/// <summary>
/// Two whole games, each with its own store and headless host, meeting over a room server on a
/// loopback port: the first in the test's own copy of the game, the second in a copy of its own.
/// </summary>
public sealed class ArenaMatchTests : IDisposable
{
    // the test's frames run many times faster than real time, so the caps of a real match would cut its messages;
    // and no connection times out within a test's waits, so whatever ends a match was said on the wire
    static readonly RoomSettings fast = new() { MessagesPerSecond = 1_000_000, BurstMessages = 1_000_000, DisconnectTimeoutMs = 60_000 };
    readonly RoomServer server = RoomServer.Start(fast, 0);
    readonly RoomSettings rooms;
    readonly GameBoot ann;
    readonly ArenaPeer bob;

    static void Player(SettingsStore s)
    {
        GameBoot.Veteran(s);
        s.SetInt("SLOT_2_MONSTER_NUM", 12);
        s.SetInt("SLOT_2_MONSTER_LV", 5);
        s.SetString("SLOT_2_MONSTER_SKILL_STRING", "abc");
        s.SetInt("BATTLE_POINT", 5);
        s.SetInt("GEM_TOTAL", 100);
        s.SetInt("PVP_WIN", 4);
        s.SetString("SKILL_BUY_STRING", "12345678");
        s.SetString("SKILL_SET_PVP", "12780");
    }

    public ArenaMatchTests()
    {
        rooms = fast with { Port = server.Port, StartLocalServer = false };
        ann = new GameBoot(fill: Player, rooms: rooms);
        ann.Engine.Games.PlayerName = "Ann";
        bob = new ArenaPeer(rooms, Player, "Bob");
    }

    public void Dispose()
    {
        bob.Dispose();
        ann.Engine.Shutdown();
        server.Dispose();
    }

    pvp_script pvp => ann.Hub.canvas_pvp_pop_pvp_script;

    /// <summary>
    /// Both games one frame at a time (real time passes between), until <paramref name="done"/>;
    /// with <paramref name="pace_ms"/> each frame waits that long first, so a game cannot run through
    /// seconds of its own time before a packet on its way over the loopback reaches it.
    /// </summary>
    void Until(Func<bool> done, float real_seconds = 20, int pace_ms = 0)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < real_seconds, "timed out");
            if (pace_ms > 0) Thread.Sleep(pace_ms);
            ann.Host.Step();
            bob.Host.Step();
        }
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            ann.Host.Step();
            bob.Host.Step();
        }
    }

    void Settle(int ms)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < ms)
        {
            Frames(1);
            Thread.Sleep(1);
        }
    }

    bool bob_started => (bool)bob.Static("pvp_script", "pvp_start_bool")!;
    bool bob_ready => (bool)bob.Static("pvp_script", "pvp_ready_bool")!;
    bool result_shown(Func<string, bool> shown) => shown("win_pop") || shown("lose_pop") || shown("win_dis_pop");

    void Meet()
    {
        ann.Tap("menu_pvp_btn");
        bob.Host.Tap("menu_pvp_btn");
        Frames(2);
        ann.Tap("battle_start_btn");
        bob.Host.Tap("battle_start_btn");
        Until(() => pvp_script.pvp_ready_bool && bob_ready);
    }

    static int hit_numbers(damage_num_script d) => d.damage_num_objs.Count(o => o.ActiveSelf);

    int ann_hit_numbers => hit_numbers(ann.Hub.canvas_damage_num_damage_num_script);

    int bob_hit_numbers => ((IEnumerable<SceneObject>)bob.Hub.canvas_damage_num_damage_num_script.damage_num_objs).Count(o => o.ActiveSelf);

    static void Same(decimal sent, decimal received) =>
        Assert.True(Math.Abs(sent - received) <= sent * 0.000001m, $"{sent} sent, {received} received");

    [Fact]
    public void A_quick_match_pairs_the_two_shows_each_deck_and_a_match_with_hits_and_skills_ends_with_the_same_totals_and_each_paid()
    {
        Meet();
        Assert.Equal("Bob", ann.Text("player_2_name_text"));
        Assert.Equal("Ann", bob.Host.Text("player_2_name_text"));
        Until(() => pvp_script.pvp_start_bool && bob_started);

        // the other's deck reached each side (the test's frames run far faster than real time, so the last broadcasts may still be on their way)
        Until(() => bob.Host.Text("monster_2_1_name_text") != "" && ann.Text("monster_2_2_name_text") != "", 5);
        Assert.Equal(pvp_script.slot_1_name_string, bob.Host.Text("monster_2_1_name_text"));
        Assert.Equal(((string?[])bob.Static("pvp_script", "slot_name_strings")!)[2], ann.Text("monster_2_2_name_text"));
        Assert.Equal("", ann.Text("monster_2_3_name_text"));
        Assert.Equal(1f, pvp.monster_2_skeletons[1]!.skeleton.a);
        Assert.Equal(0f, pvp.monster_2_skeletons[3]!.skeleton.a);
        Assert.Equal(4, game_manager_script.battle_point);
        Assert.Equal(4, (int)bob.Static("game_manager_script", "battle_point")!);

        Frames(300);
        // skills cast from the arena skill bar reach the other side
        decimal before_bolt = (decimal)bob.Pvp.pvp_player_2_total_damage;
        ann.Tap("skill_1_btn");
        Assert.True(canvas_skill_script.skill_1_damage > 0);
        Until(() => (decimal)bob.Pvp.pvp_player_2_total_damage >= before_bolt + canvas_skill_script.skill_1_damage, 5);
        Assert.True(bob.Host.Tap("skill_8_btn"));
        pvp.skill_pvp_act("speed");
        Until(() => result_shown(ann.Shown) && result_shown(bob.Shown), 30);
        // hits still on their way when a result came are added all the same
        Settle(300);

        decimal ann_own = pvp.pvp_player_1_total_damage, ann_other = pvp.pvp_player_2_total_damage;
        decimal bob_own = bob.Pvp.pvp_player_1_total_damage, bob_other = bob.Pvp.pvp_player_2_total_damage;
        Assert.True(ann_own > 0 && bob_own > 0);
        // every hit arrived; each kept the 7 significant digits of the float it travels as
        Same(ann_own, bob_other);
        Same(bob_own, ann_other);

        bool ann_won = ann.Shown("win_pop");
        Assert.Equal(ann_won ? 120 : 110, game_manager_script.gem_total);
        Assert.Equal(ann_won ? 5 : 4, ann.Settings.GetInt("PVP_WIN", 0));
        bool bob_won = bob.Shown("win_pop");
        Assert.Equal(bob_won ? 120 : 110, (int)bob.Static("game_manager_script", "gem_total")!);
        Assert.Equal(bob_won ? 5 : 4, bob.Settings.GetInt("PVP_WIN", 0));
        Assert.True(ann_won || bob_won);

        // closing the result leaves the room; a second result in the same match pays nothing
        pvp.win_lose_chk();
        Assert.Equal(ann_won ? 120 : 110, game_manager_script.gem_total);
        ann.Tap(ann_won ? "win_pop_close" : "lose_pop_close");
        Frames(3);
        Assert.False(pvp_script.pvp_start_bool);
        Assert.True(ann.Shown("battle_start_btn"));
        Assert.False(ann.Engine.Rooms.IsInRoom);
        Assert.Equal(0, ann.Engine.UnhandledExceptions + bob.Host.Engine.UnhandledExceptions);
    }

    [Fact]
    public void The_opponent_closing_its_game_mid_match_gives_the_disconnect_win()
    {
        Meet();
        Until(() => pvp_script.pvp_start_bool && bob_started);
        Frames(300);
        bob.Host.Engine.Shutdown();
        Until(() => ann.Shown("win_dis_pop"), 10, pace_ms: 2);
        Assert.Equal(120, game_manager_script.gem_total);
        Assert.Equal(5, ann.Settings.GetInt("PVP_WIN", 0));
        Assert.False(pvp_script.pvp_start_bool);
        // the countdown of the left match stops: no second result comes
        Frames(40 * 60);
        Assert.False(ann.Shown("lose_pop"));
        Assert.Equal(120, game_manager_script.gem_total);
        ann.Tap("win_dis_pop_close");
        Frames(2);
        Assert.True(ann.Shown("battle_start_btn"));
    }

    [Fact]
    public void The_room_server_stopping_mid_match_tells_both_the_connection_was_lost_and_the_match_ends_with_no_result()
    {
        Meet();
        Until(() => pvp_script.pvp_start_bool && bob_started);
        // the own hits show their numbers over the opponent's side
        Until(() => ann_hit_numbers > 0 && bob_hit_numbers > 0, 5);

        server.Dispose();
        Until(() => ann.Shown("arena_notice_pop") && bob.Shown("arena_notice_pop"), 10, pace_ms: 2);
        Assert.Equal("The connection to the arena was lost.", ann.Text("arena_notice_text"));
        Assert.Equal("The connection to the arena was lost.", bob.Host.Text("arena_notice_text"));
        Assert.False(pvp_script.pvp_start_bool);
        Assert.False(bob_started);
        Assert.False(ann.Engine.Rooms.IsInRoom);

        // the attacks stop with the match: no number floats over the lobby, and no result comes
        Assert.False(game_manager_script.monster_attack_act_bool);
        Frames(40 * 60);
        Assert.Equal(0, ann_hit_numbers);
        Assert.Equal(0, bob_hit_numbers);
        Assert.False(result_shown(ann.Shown));
        Assert.False(result_shown(bob.Shown));
        Assert.Equal((4, 100, 4), (ann.Settings.GetInt("PVP_WIN", 0), game_manager_script.gem_total, game_manager_script.battle_point));
        Assert.Equal(4, bob.Settings.GetInt("PVP_WIN", 0));

        ann.Tap("arena_notice_close");
        Assert.False(ann.Shown("arena_notice_pop"));
        Assert.True(ann.Shown("battle_start_btn"));
        Assert.Equal(0, pvp.pvp_count_int);
        Assert.Equal(0, ann.Engine.UnhandledExceptions + bob.Host.Engine.UnhandledExceptions);
    }

    [Fact]
    public void The_room_server_stopping_while_a_player_waits_tells_him_and_brings_the_lobby_back()
    {
        ann.Tap("menu_pvp_btn");
        Frames(2);
        ann.Tap("battle_start_btn");
        Until(() => server.WaitingCount == 1 && ann.Shown("pvp_wait_full_bg"), 5);
        server.Dispose();
        Until(() => ann.Shown("arena_notice_pop"), 10);
        Assert.Equal("The connection to the arena was lost.", ann.Text("arena_notice_text"));
        Assert.False(ann.Shown("pvp_wait_full_bg"));
        Assert.False(ann.Engine.Rooms.IsSearching);
        Assert.True(ann.Shown("battle_start_btn"));
        Assert.Equal(5, game_manager_script.battle_point);
    }

    [Fact]
    public void Switching_screens_mid_match_ends_it_here_with_no_result_and_the_opponent_wins_by_disconnect()
    {
        Meet();
        Until(() => pvp_script.pvp_start_bool && bob_started);
        Frames(300);
        ann.Hub.menu_click(screen_names.main);
        Assert.False(pvp_script.pvp_start_bool);
        Until(() => bob.Shown("win_dis_pop"), 10, pace_ms: 2);
        Frames(40 * 60);
        // the main stage plays on meanwhile (its pick-ups may bring a gem), but no arena result comes
        Assert.False(result_shown(ann.Shown));
        Assert.Equal(4, ann.Settings.GetInt("PVP_WIN", 0));
        Assert.Equal(4, game_manager_script.battle_point);
        Assert.Equal(0, pvp.pvp_count_int);
    }

    [Theory]
    [InlineData(false)]   // while "1" shows: the count has reached 0 already
    [InlineData(true)]    // in the 1.5 s after the last second
    public void Switching_screens_once_the_count_has_reached_0_still_brings_the_result_and_its_reward(bool after_the_last_second)
    {
        Meet();
        Until(() => pvp_script.pvp_start_bool && bob_started);
        Until(() => ann.Text("pvp_time_text") == "1", 60);
        Assert.Equal(0, pvp.pvp_count_int);
        if (after_the_last_second) ann.Host.Advance(1.2f);
        int gems = game_manager_script.gem_total;
        ann.Hub.menu_click(screen_names.main);
        Assert.False(pvp_script.pvp_start_bool);
        Assert.False(pvp.pvp_award_chk_bool);

        ann.Host.Advance(after_the_last_second ? 1.5f : 3f);
        Assert.True(pvp.pvp_award_chk_bool);
        bool won = ann.Settings.GetInt("PVP_WIN", 0) == 5;
        Assert.Equal(gems + (won ? 20 : 10), game_manager_script.gem_total);
        // the left room keeps no count for the next match
        Assert.Equal(0, pvp.pvp_count_int);
    }

    [Fact]
    public void An_opponent_leaving_in_the_ready_sequence_ends_it_with_no_countdown_win_or_spent_point()
    {
        Meet();
        Frames(90);
        bob.Host.Tap("x_btn_obj");
        // paced: on a busy machine the leave could otherwise arrive after the ready sequence's
        // 4.5 s left and read as leaving a running match
        Until(() => !pvp_script.pvp_ready_bool && !ann.Engine.Rooms.IsInRoom, 10, pace_ms: 5);
        Frames(45 * 60);
        Assert.False(pvp_script.pvp_start_bool);
        Assert.False(pvp_script.player_1_area_ani_bool);
        Assert.Equal(5, game_manager_script.battle_point);
        Assert.Equal(5, (int)bob.Static("game_manager_script", "battle_point")!);
        Assert.Equal(100, game_manager_script.gem_total);
        Assert.False(result_shown(ann.Shown));
        Assert.False(ann.Shown("pvp_wait_full_bg"));
        Assert.True(ann.Shown("battle_start_btn"));
        Assert.Equal(0, pvp.pvp_count_int);
        Assert.Equal(0, server.RoomCount);
        // the one left behind is told why the found player went away; the one who left is not
        Assert.True(ann.Shown("arena_notice_pop"));
        Assert.Equal("The other player left before the match began.", ann.Text("arena_notice_text"));
        Assert.False(bob.Shown("arena_notice_pop"));
    }

    [Fact]
    public void Leaving_the_arena_while_searching_withdraws_the_request()
    {
        ann.Tap("menu_pvp_btn");
        Frames(2);
        ann.Tap("battle_start_btn");
        Until(() => server.WaitingCount == 1, 5);
        ann.Hub.menu_click(screen_names.main);
        Until(() => server.WaitingCount == 0, 5);
        Frames(10);
        Assert.False(pvp_script.player_1_area_ani_bool);
        Assert.False(ann.Engine.Rooms.IsSearching);
    }
}
