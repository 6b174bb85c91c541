/*
 * Checks what the back key does in each screen state and when it must do nothing. A test boots a
 * veteran player's game, brings it into a state through enter() or by setting a flag, presses the
 * key and compares G.game_state and the popups. The state and many of the flags are static, so
 * they are set after the boot, and the two invasion tests clear theirs at the end. Presses that
 * follow each other must be spaced by more than the debounce to count.
 */
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Invasion;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class BackKeyTests
{
    /// <summary>The back key by screen state: the state it leads to, and the object it leaves shown or hidden.</summary>
    public static TheoryData<string, string, string?, bool> By_state => new()
    {
        //  state         after      object                  shown after
        { "main",        "quit",    "canvas_quit_pop",      true },
        { "quit",        "main",    "canvas_quit_pop",      false },
        { "skill",       "main",    "canvas_skill",         false },
        { "shop",        "main",    "canvas_shop",          false },
        { "option",      "main",    "canvas_option_pop",    false },
        { "monster",     "main",    "canvas_monster_pop",   false },
        { "map",         "main",    "canvas_map",           false },
        { "state",       "main",    "player_state_pop_obj", false },
        { "wait_ad",     "main",    "show_ad_canvas",       false },
        { "daily_pop",   "main",    "canvas_daily_pop",     false },
        { "library",     "main",    null,                   false },
    };

    /// <summary>
    /// Brings the game into a state the way a player would where the menu can do it: states among
    /// the first ten of G.game_states go through menu_click. The others have their state assigned
    /// and their popup shown by hand, so that a later check for a hidden popup proves something.
    /// </summary>
    static void enter(GameBoot game, string state)
    {
        if (Array.IndexOf(G.game_states.ToArray(), state) < 10) game.Hub.menu_click(state);
        // Assigned for the menu states too, so the test starts from the named state whatever
        // menu_click left there.
        G.game_state = state;
        var popup = state switch
        {
            "state" => game.Hub.player_state_pop_obj,
            "wait_ad" => game.Hub.show_ad_canvas,
            "daily_pop" => game.Hub.canvas_daily_pop,
            _ => null,
        };
        // Null for the states without a popup listed here; nothing more is shown for them.
        popup?.SetActive(true);
    }

    [Theory]
    [MemberData(nameof(By_state))]
    public void The_back_key_acts_by_the_screen_state(string state, string after, string? obj, bool shown)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        enter(game, state);
        game.Host.PressBack();
        Assert.Equal(after, G.game_state);
        // The library row names no object, so only its state is compared.
        if (obj != null) Assert.Equal(shown, game.Shown(obj));
    }

    [Fact]
    public void One_press_acts_once_and_a_second_press_within_the_debounce_is_ignored()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Host.PressBack();
        Assert.Equal("quit", G.game_state);
        // A whole second without another press shows that one press is not taken twice.
        game.Host.Advance(1f);
        Assert.Equal("quit", G.game_state);

        game.Host.PressBack();
        Assert.Equal("main", G.game_state);
        // 0.05 s after the accepted press the next one is dropped. After another 0.25 s, 0.3 s in
        // all, a press counts again, so the debounce must end between the two.
        game.Host.Advance(0.05f);
        game.Host.PressBack();
        Assert.Equal("main", G.game_state);
        game.Host.Advance(0.25f);
        game.Host.PressBack();
        Assert.Equal("quit", G.game_state);
    }

    /// <summary>
    /// The conditions are actions and not values because they have to be applied after the boot, on
    /// the running game.
    /// </summary>
    public static TheoryData<string, Action> Ignored_while => new()
    {
        { "a new player", () => G.slot_1_monster_num = 0 },
        { "the arena's area animation", () => pvp_script.player_1_area_ani_bool = true },
        { "an arena match", () => pvp_script.pvp_start_bool = true },
        { "the arena's ready sequence", () => pvp_script.pvp_ready_bool = true },
        { "an artifact roll", () => artifact_script.artifact_get_start_bool = true },
    };

    [Theory]
    [MemberData(nameof(Ignored_while))]
    public void The_back_key_is_ignored(string _, Action condition)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        condition();
        game.Host.PressBack();
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown("canvas_quit_pop"));
        // An ignored press must not set pop_delay_bool either, so nothing is left behind to hold
        // up the next press.
        Assert.False(game.Hub.pop_delay_bool);
    }

    [Fact]
    public void The_back_key_waits_for_the_class_up_sequence_on_the_player_state_popup()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        enter(game, "state");
        // This flag belongs to the hub of this one game, so it needs no clearing afterwards.
        game.Hub.class_up_start_bool = true;
        game.Host.PressBack();
        Assert.Equal("state", G.game_state);
        Assert.True(game.Shown("player_state_pop_obj"));
    }

    [Fact]
    public void During_an_invasion_battle_the_back_key_toggles_the_give_up_popup()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("map");
        // With the flag set, the key no longer leaves the map for "main" as it does in the table
        // above. It opens the popup, and the next press closes it again.
        invasion_script.invasion_start_bool = true;
        game.Host.PressBack();
        Assert.True(game.Shown("invasion_end_pop_obj"));
        game.Host.Advance(0.3f);
        game.Host.PressBack();
        Assert.False(game.Shown("invasion_end_pop_obj"));
        Assert.Equal("map", G.game_state);
        // The flag is static and would otherwise still be set for the tests that follow.
        invasion_script.invasion_start_bool = false;
    }

    [Fact]
    public void On_the_map_the_back_key_does_nothing_while_a_battle_ends()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("map");
        // The end of a battle has a flag of its own, and while it is set the press neither leaves
        // the map nor hides its canvas.
        invasion_script.invasion_end_chk = true;
        game.Host.PressBack();
        Assert.Equal("map", G.game_state);
        Assert.True(game.Shown("canvas_map"));
        invasion_script.invasion_end_chk = false;
    }
}
