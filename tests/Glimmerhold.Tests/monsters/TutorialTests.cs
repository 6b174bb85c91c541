/*
 * Walks through the new player's tutorial: which panel each action opens, how its arrow slides,
 * and when the sale button is hidden or returned. The usual path runs from step 1 at the empty
 * gate to step 2 after a summon, 2_1 while a slot is chosen, and 3 to 5 through their next
 * buttons. A separate hint, tutorial_set_more_tab, stands outside that chain. Tests follow the
 * path by tapping, or call tutorial_set_open on the gate to jump to a step.
 */
using Glimmerhold.Core;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class TutorialTests
{
    /// <summary>
    /// Leaves out tutorial_set_more_tab on purpose, since the hint opens and closes by rules of its
    /// own.
    /// </summary>
    static readonly string[] numbered_panels =
        ["tutorial_set_1", "tutorial_set_2", "tutorial_set_2_1", "tutorial_set_3", "tutorial_set_4", "tutorial_set_5"];

    static float y_of(GateGame game, string name) => game.Host.Get(name).Transform.LocalPosition.Y;

    [Theory]
    [InlineData("menu_shop_btn", false)]
    [InlineData("menu_skill_btn", false)]
    [InlineData("menu_monster_btn", true)]
    public void the_tutorial_layer_shows_only_over_the_screens_it_guides(string menu, bool shown)
    {
        var game = new GateGame();
        game.Tap(menu);
        game.Host.Advance(0.1f);
        Assert.Equal(shown, game.Shown("arrow_1_obj"));
        // Going back to the main screen must bring step 1 and its arrow back, so leaving a screen
        // hides the tutorial without ending it.
        game.Hub.menu_click(screen_names.main);
        game.Host.Advance(0.1f);
        Assert.True(game.Shown("tutorial_set_1"));
        Assert.True(game.Shown("arrow_1_obj"));
    }

    [Fact]
    public void a_new_player_starts_at_step_1_with_the_arrow_sliding_and_5_stored_battle_points()
    {
        var game = new GateGame();
        Assert.True(game.Shown("tutorial_set_1"));
        Assert.True(game.Shown("arrow_1_obj"));
        Assert.Equal(5, G.battle_point);
        // The default of -1 tells a missing key from a stored number, so this proves the points
        // were really written.
        Assert.Equal(5, game.Settings.GetInt("BATTLE_POINT", -1));

        // 50 down in 25 moves of 2, one at most every 0.025 s, then it stays
        float home = game.Gate.target_y_pos + 50;
        // The arrow has already left its start by the time GateGame is ready, so only "below home"
        // can be checked. The whole slide needs 25 × 0.025 = 0.625 s, which the next second
        // covers.
        Assert.True(y_of(game, "arrow_1_obj") < home);
        game.Host.Advance(1);
        Assert.Equal(home - 50, y_of(game, "arrow_1_obj"));
        game.Host.Advance(0.5f);
        Assert.Equal(home - 50, y_of(game, "arrow_1_obj"));
    }

    [Fact]
    public void a_player_after_a_class_up_gets_no_tutorial()
    {
        var game = new GateGame(s => s.SetInt("PLAYER_LV", 60));
        Assert.All(numbered_panels, p => Assert.False(game.Shown(p), p));
        // Without the tutorial the starting battle points are not written either.
        Assert.False(game.Settings.HasKey("BATTLE_POINT"));
        Assert.Equal(0, game.Gate.slot_1_monster_num_load);
    }

    [Fact]
    public void the_first_tap_opens_step_2_over_the_place_button_and_hides_the_sale()
    {
        var game = new GateGame();
        game.TapGate();
        Assert.True(game.Shown("tutorial_set_2"));
        Assert.False(game.Shown("tutorial_set_1"));
        Assert.False(game.Shown("sell_btn_set"));
        Assert.False(game.Host.Get("monster_gold_btn_obj").ActiveSelf);
        Assert.True(game.Shown("monster_regist_btn_obj"));

        // every tap opens step 2 again; the arrow slides from the same place each time
        game.Host.Advance(1);
        float end = y_of(game, "arrow_2_obj");
        Assert.Equal(game.Gate.target_y_pos, end);
        game.TapGate();
        Assert.Equal(2, M.monster_num);
        // The slide goes on while TapGate runs, so the exact height is not known; any place above
        // the end proves that the arrow was sent back up.
        Assert.True(y_of(game, "arrow_2_obj") > end);
        game.Host.Advance(1);
        Assert.Equal(end, y_of(game, "arrow_2_obj"));
    }

    [Fact]
    public void the_new_player_s_road_through_placing_and_the_three_pages()
    {
        var game = new GateGame();
        game.TapGate();
        game.Tap("monster_regist_btn_obj");
        Assert.Equal("monster_resist", G.game_state);
        Assert.True(game.Shown("tutorial_set_2_1"));
        Assert.False(game.Shown("tutorial_set_2"));
        Assert.True(game.Shown("arrow_3_obj"));

        // Placing the monster returns the game to the main screen, opens step 3 and empties the
        // gate, which is why the later tap brings monster 1 and not monster 2.
        game.Tap("slot_1_set_btn");
        Assert.Equal(1, G.slot_1_monster_num);
        Assert.Equal("main", G.game_state);
        Assert.True(game.Shown("tutorial_set_3"));
        Assert.True(game.Shown("sell_btn_set"));

        game.Tap("tutorial_set_3_next_btn");
        Assert.True(game.Shown("tutorial_set_4"));
        game.Tap("tutorial_set_4_next_btn");
        Assert.True(game.Shown("tutorial_set_5"));
        game.Tap("tutorial_set_5_next_btn");
        Assert.All(numbered_panels, p => Assert.False(game.Shown(p), p));

        // slot 1 holds monster 1 and slot 2 is empty: summoning monster 1 again brings the hint
        game.Host.Advance(0.6f);
        game.TapGate();
        Assert.Equal(1, M.monster_num);
        Assert.True(game.Shown("tutorial_set_more_tab"));
        Assert.False(game.Shown("tutorial_set_2"));
        game.Tap("tutorial_set_more_tab_close_btn");
        Assert.False(game.Shown("tutorial_set_more_tab"));
        Assert.True(game.Shown("sell_btn_set"));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(7)]
    [InlineData(-1)]
    public void a_step_without_a_panel_clears_the_numbered_panels_and_shows_the_sale(int num)
    {
        var game = new GateGame();
        // Step 15 opens the hint, and opening step 2 again leaves it up, so a numbered panel and
        // the hint are both open before the step under test.
        game.Gate.tutorial_set_open(2);
        game.Gate.tutorial_set_open(15);
        Assert.True(game.Shown("tutorial_set_more_tab"));
        game.Gate.tutorial_set_open(2);

        game.Gate.tutorial_set_open(num);
        Assert.All(numbered_panels, p => Assert.False(game.Shown(p), p));
        Assert.True(game.Shown("sell_btn_set"));
        // Only 20 of these numbers closes the hint as well; 7 and -1 clear the numbered panels and
        // leave it standing.
        Assert.Equal(num != 20, game.Shown("tutorial_set_more_tab"));
    }
}
