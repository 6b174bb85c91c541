/*
 * Drives the arena screen of a single game and checks what it shows, with no opponent and no room
 * server. The constructor opens the arena, and the tests then stand in for the network by calling
 * the script's own entry points: receive with an encoded deck message, the room progress and
 * connected callbacks, or the damage totals followed by pvp_vs_damage_set. Animations and routines
 * move only when a test steps or advances the host. xUnit makes a new instance for each test, so
 * each gets its own game, but the static flags of pvp_script are shared between them.
 */
using System.Text;
using Glimmerhold.Arena;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests;

/// <summary>What the arena screen shows on one device: bars and percentages, the opponent's panel and slots, the dots.</summary>
public sealed class ArenaDisplayTests
{
    // no server answers and none is started: a search stays a search for the whole test
    readonly GameBoot game = new(fill: s =>
    {
        GameBoot.Veteran(s);
        s.SetInt("BATTLE_POINT", 5);
    }, rooms: new RoomSettings { Port = RoomWait.FreePort(), StartLocalServer = false, ConnectTimeoutMs = 60_000 });

    public ArenaDisplayTests()
    {
        game.Tap("menu_pvp_btn");
        game.Host.Step();
    }

    pvp_script pvp => game.Hub.canvas_pvp_pop_pvp_script;

    void receive(string text) => pvp.receive(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Builds a deck message of a level and eight slots, each slot being four fields joined by
    /// colons. slot_1 comes without a leading colon, while every slot in rest starts with one and
    /// so holds four colons. With rest ":12:Naga:1.2K:2" the count is 4 / 4 = 1, so 7 - 1 = 6 empty
    /// slots are added.
    /// </summary>
    static string deck(string level, string slot_1, string rest = "") =>
        $"player_what:{level}:{slot_1}{rest}" + string.Concat(Enumerable.Repeat(":0:::0", 7 - rest.Count(c => c == ':') / 4));

    /// <summary>
    /// Two zero totals share the bar evenly instead of dividing by zero. The row with
    /// 79228162514264337593543950335 on both sides holds the largest decimal, so adding the two
    /// totals as decimals would overflow.
    /// </summary>
    public static TheoryData<string, string, string, string, float, float> totals = new()
    {
        // own,                          opponent,                     own %,  other %, own target, other target
        { "0",                           "0",                          "50%",  "50%",   0.5f,       0.5f },
        { "4200",                        "4200",                       "50%",  "50%",   0.5f,       0.5f },
        { "300",                         "100",                        "75%",  "25%",   0.75f,      0.25f },
        { "7",                           "0",                          "100%", "0%",    1f,         0f },
        { "0",                           "7",                          "0%",   "100%",  0f,         1f },
        { "100000000000000000000",       "1",                          "100%", "0%",    1f,         0f },
        { "79228162514264337593543950335", "79228162514264337593543950335", "50%", "50%", 0.5f,     0.5f },
        // halves go to the even neighbour: 62.5 and 37.5, 12.5 and 87.5
        { "5",                           "3",                          "62%",  "38%",   0.625f,     0.375f },
        { "1",                           "7",                          "12%",  "88%",   0.125f,     0.875f },
    };

    [Theory]
    [MemberData(nameof(totals))]
    public void The_percentages_and_bar_targets_follow_the_totals_and_stay_between_0_and_100(
        string own, string other, string own_percent, string other_percent, float own_target, float other_target)
    {
        // The totals are set directly and pvp_vs_damage_set is called by hand, since that call
        // turns them into the texts and bar targets checked below.
        pvp.pvp_player_1_total_damage = decimal.Parse(own, System.Globalization.CultureInfo.InvariantCulture);
        pvp.pvp_player_2_total_damage = decimal.Parse(other, System.Globalization.CultureInfo.InvariantCulture);
        pvp.pvp_vs_damage_set();
        Assert.Equal((own_percent, other_percent), (game.Text("player_1_damage_percent"), game.Text("player_2_damage_percent")));
        Assert.Equal(own_target, pvp.bar_target_x_player_1, 1e-6f);
        Assert.Equal(other_target, pvp.bar_target_x_player_2, 1e-6f);
        Assert.Equal(game_manager_script.number_text_of(pvp.pvp_player_1_total_damage), game.Text("test_text_1"));
        Assert.Equal(game_manager_script.number_text_of(pvp.pvp_player_2_total_damage), game.Text("test_text_2"));
    }

    [Fact]
    public void The_bars_ease_toward_their_targets_only_while_a_match_runs()
    {
        pvp.pvp_player_1_total_damage = 300;
        pvp.pvp_player_2_total_damage = 100;
        pvp.pvp_vs_damage_set();
        float own_bar() => game.Get("player_1_damage_bar").Transform.LocalScale.X;
        float other_bar() => game.Get("player_2_damage_bar").Transform.LocalScale.X;
        // A full second passes with the match flag off, and the bars keep their even start
        // although the targets are already 0.75 and 0.25. The opponent's bar is mirrored, so its
        // scale is negative.
        game.Host.Advance(1);
        Assert.Equal((0.5f, -0.5f), (own_bar(), other_bar()));

        pvp_script.pvp_start_bool = true;
        game.Host.Advance(0.1f);
        // The range leaves out both the start, 0.5, and the target, 0.75, so a bar that jumps
        // fails as surely as one that stands still.
        Assert.InRange(own_bar(), 0.51f, 0.74f);
        Assert.InRange(other_bar(), -0.49f, -0.26f);
        game.Host.Advance(2);
        Assert.Equal(0.75f, own_bar(), 0.01f);
        Assert.Equal(-0.25f, other_bar(), 0.01f);
        // The flag is static and outlives this game, so it is cleared for the tests that run after
        // this one.
        pvp_script.pvp_start_bool = false;
    }

    [Fact]
    public void The_opponent_panel_stays_off_screen_until_the_opponents_slot_1_is_shown()
    {
        float x() => game.Get("player_2_area_obj").Transform.LocalPosition.X;
        pvp.player_2_area_ani_bool = true;
        // Slot 1 is empty and slot 2 holds a monster. Slot 2 appears, but the panel stays out even
        // with its flag on, because it waits for slot 1.
        receive(deck("12", "0:::0", ":12:Naga:1.2K:2"));
        game.Host.Advance(1);
        Assert.Equal(1f, pvp.monster_2_skeletons[2]!.skeleton.a);
        Assert.Equal(pvp_script.other_panel_out_x, x(), 1f);

        receive(deck("12", "5:Orc:900:0"));
        game.Host.Advance(1);
        Assert.Equal(pvp_script.other_panel_in_x, x(), 1f);

        pvp.player_2_area_ani_bool = false;
        game.Host.Advance(1);
        Assert.Equal(pvp_script.other_panel_out_x, x(), 1f);
    }

    [Fact]
    public void A_slot_is_shown_by_the_first_deck_that_carries_it_while_every_deck_refreshes_the_level()
    {
        receive(deck("40", "12:Naga:1.2K:1"));
        var skeleton = pvp.monster_2_skeletons[1]!;
        Assert.Equal(monster_catalogue.skin(12), skeleton.skeleton.Skin);
        // The second deck names another monster for slot 1. Name, attack and skin stay those of
        // the first deck, and only the level moves from 40 to 300.
        receive(deck("300", "20:Golem:9.9M:3"));
        Assert.Equal(("Naga", "1.2K", "300"), (game.Text("monster_2_1_name_text"), game.Text("monster_2_1_atk_text"), game.Text("player_2_lv_text")));
        Assert.Equal(monster_catalogue.skin(12), skeleton.skeleton.Skin);
        Assert.Equal(game_manager_script.color_green, game.Get("monster_2_1_name_text").GetComponent<Label>()!.color);
        Assert.Same(pvp.monster_star_sprite_script!.sprite_img[2], pvp.monster_2_star_Images[1].sprite);
    }

    [Fact]
    public void The_searching_dots_stop_when_the_room_forms_and_the_waiting_dots_when_it_is_ready()
    {
        // Reads the dots numbered 1 to n under a prefix as on or off. The loops below turn each
        // reading into a string such as "0100" and collect them in a set, so three different
        // strings prove that the dots move.
        bool[] shown(string prefix, int n) => [.. Enumerable.Range(1, n).Select(i => game.Get(prefix + i).ActiveSelf)];
        pvp.pvp_start_btn_click();
        var seen = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            game.Host.Advance(0.25f);
            seen.Add(string.Concat(shown("dot_pvp_wait_", 4).Select(b => b ? '1' : '0')));
        }
        Assert.True(seen.Count >= 3, "the searching dots do not move");

        // two set-up progress calls: two waiting routines, both stopped by the ready flag
        pvp.OnRoomSetupProgress(20);
        game.Host.Advance(0.1f);
        pvp.OnRoomSetupProgress(60);
        // Taken after set-up has begun, when the searching dots should have stopped; the loop
        // compares every later reading with this one.
        var frozen = shown("dot_pvp_wait_", 4);
        var waiting = new HashSet<string>();
        for (int i = 0; i < 10; i++)
        {
            game.Host.Advance(0.3f);
            Assert.Equal(frozen, shown("dot_pvp_wait_", 4));
            waiting.Add(string.Concat(shown("dot_", 5).Select(b => b ? '1' : '0')));
        }
        Assert.True(waiting.Count >= 3, "the waiting dots do not move");

        pvp.OnRoomConnected(true);
        // Gives both waiting routines time to notice the ready flag. The loop then looks five
        // times, 0.3 s apart, because a routine still running would light a dot again.
        game.Host.Advance(0.35f);
        for (int i = 0; i < 5; i++)
        {
            Assert.All(shown("dot_", 5), Assert.False);
            game.Host.Advance(0.3f);
        }
    }

    [Fact]
    public void The_player_holds_the_left_half_and_the_mirrored_opponent_the_right_and_the_pads_go_home_after()
    {
        var fresh = new GameBoot(fill: GameBoot.Veteran);
        // The pads' places are recorded before any screen change, to be compared at the end when
        // the main screen has taken them back.
        var home = Enumerable.Range(1, 8).Select(k => fresh.Get($"slot_pad_{k}").Transform.LocalPosition).ToArray();
        // straight from the invasion map, whose effect layer sits lower
        fresh.Hub.menu_click("map");
        fresh.Host.Step();
        fresh.Hub.menu_click("pvp");
        Assert.Equal(System.Numerics.Vector2.Zero, fresh.Hub.effect_set_obj.Transform.LocalPosition2);
        // The ready routine is started directly, so the sides are laid out without a room or an
        // opponent.
        fresh.Hub.canvas_pvp_pop_pvp_script.StartRoutine(fresh.Hub.canvas_pvp_pop_pvp_script.pvp_ready_corou());
        fresh.Host.Step();
        for (int k = 1; k <= 8; k++)
        {
            var own = fresh.Get($"slot_pad_{k}").Transform.WorldPosition;
            var other = fresh.Get($"monster_2_{k}");
            Assert.Equal(pvp_script.own_place(k).X, own.X, 0.01f);
            Assert.Equal(pvp_script.own_place(k).Y, own.Y, 0.01f);
            // Both halves mirror each other about x = 0: a pad at -3 puts the opponent's monster
            // of the same number at 3.
            Assert.Equal(-own.X, other.Transform.WorldPosition.X, 0.01f);
            Assert.True(other.Transform.WorldScale.X < 0, "the opponent faces the player");
        }
        fresh.Hub.menu_click("main");
        fresh.Host.Advance(0.1f);
        Assert.Equal(home, Enumerable.Range(1, 8).Select(k => fresh.Get($"slot_pad_{k}").Transform.LocalPosition).ToArray());
    }
}
