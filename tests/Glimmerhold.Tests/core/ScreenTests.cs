/*
 * Checks which objects are shown and where they stand as the player moves between screens. A test
 * boots a game, changes screen through the hub's menu_click or by tapping a button, and reads the
 * static state of the game together with the visibility and local position of named objects. Tests
 * that need a certain starting state write the static fields by hand after the boot, since a boot
 * is expected to set up the rest. Frames are advanced where a result is read a moment after the
 * click.
 */
using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Monsters;
using Glimmerhold.Skills;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class ScreenTests
{
    static readonly string[] screens =
        ["canvas_monster_pop", "canvas_skill", "canvas_artifact", "canvas_map", "canvas_pvp", "canvas_shop", "canvas_quit_pop", "canvas_option_pop"];

    static readonly string[] highlights = ["btn_hide_1_obj", "btn_hide_2_obj", "btn_hide_3_obj", "btn_hide_4_obj", "btn_hide_5_obj", "btn_hide_6_obj"];

    /// <summary>
    /// Needed beside Shown, because some layouts take an object out of view by moving it far away,
    /// to -10000 for instance, and leave it active.
    /// </summary>
    static Vector3 at(GameBoot g, string name) => g.Get(name).Transform.LocalPosition;

    /// <summary>
    /// What each value of menu_click shows, coming from the skill screen: its screen, its menu
    /// highlight, the middle line's height, the skill bar's height. The popups and unknown values
    /// get only the common tear-down, which leaves the highlight and the line where they were.
    /// </summary>
    public static TheoryData<string, string?, string?, float, float> Menu => new()
    {
        //  what               screen shown           highlight          line y   skill bar y
        { "main",              null,                  null,              175,     -930 },
        { "monster",           "canvas_monster_pop",  "btn_hide_1_obj",  175,     -10000 },
        { "monster_resist",    "canvas_monster_pop",  null,              250,     -10000 },
        { "skill",             "canvas_skill",        "btn_hide_2_obj",  300,     -10000 },
        { "artifact",          "canvas_artifact",     "btn_hide_5_obj",  300,     -10000 },
        { "map",               "canvas_map",          "btn_hide_3_obj",  -300,    -770 },
        { "pvp",               "canvas_pvp",          "btn_hide_4_obj",  -10000,  -770 },
        { "shop",              "canvas_shop",         "btn_hide_6_obj",  600,     -1500 },
        { "quit",              "canvas_quit_pop",     "btn_hide_2_obj",  300,     -930 },
        { "option",            "canvas_option_pop",   "btn_hide_2_obj",  300,     -930 },
        { "somewhere_else",    null,                  "btn_hide_2_obj",  300,     -930 },
    };

    [Theory]
    [MemberData(nameof(Menu))]
    public void Menu_click_closes_everything_and_opens_only_the_requested_screen(string what, string? screen, string? highlight, float line, float bar)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("skill");
        game.Hub.menu_click(what);
        game.Host.Advance(0.1f);

        // The state takes any text it is given, even one that belongs to no screen.
        Assert.Equal(what, G.game_state);
        // Each canvas is compared, not just the expected one, so a screen left open under the new
        // one fails. With null as the expected name, all of them must be hidden.
        Assert.All(screens, s => Assert.Equal(s == screen, game.Shown(s)));
        Assert.All(highlights, h => Assert.Equal(h == highlight, game.Shown(h)));
        Assert.Equal(line, at(game, "middle_line_obj").Y);
        Assert.Equal(bar, at(game, "skill_set").Y);
        Assert.Equal(what != "main", game.Shown("x_btn_obj"));
        // the idle count started again from 0 at the click
        Assert.InRange(G.sleep_chk_count, 0f, 0.11f);
    }

    [Fact]
    public void The_invasion_map_moves_the_stage_away_and_stops_the_attack_until_main()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        Assert.True(G.monster_attack_act_bool);
        // Set before the map opens, so that the boss battle button takes part in the check: it is
        // sent to x 10000 on the map and has to be back at 300 on the main screen.
        G.game_sub_stage = 10;
        game.Hub.menu_click("map");

        Assert.False(G.monster_attack_act_bool);
        Assert.False(game.Shown("castle"));
        Assert.False(game.Shown("stage_num_set_obj"));
        Assert.False(game.Shown("castle_hp_obj"));
        Assert.False(game.Shown("canvas_bottom_text"));
        // The heights between which skills move change with the layout; left at the map's 150 to
        // 270, they would not fit the main screen's 450 to 520.
        Assert.Equal((150f, 270f), (G.skill_y_start_pos, G.skill_y_end_pos));
        Assert.Equal(new Vector3(1, -2.7f, 0), at(game, "monster_set"));
        Assert.Equal(-2.5f, at(game, "effect_set").Y);
        Assert.Equal(10000f, at(game, "boss_battle_btn").X);

        game.Hub.menu_click("main");
        game.Host.Advance(0.1f);
        Assert.True(G.monster_attack_act_bool);
        Assert.True(game.Shown("castle"));
        Assert.Equal((450f, 520f), (G.skill_y_start_pos, G.skill_y_end_pos));
        Assert.Equal(new Vector3(1, 1, 0), at(game, "monster_set"));
        // The way back has to undo each shift the map made, as a leftover offset would put
        // monsters and effects beside the stage.
        Assert.Equal(new Vector3(0, 0, 0), at(game, "effect_set"));
        Assert.Equal(300f, at(game, "boss_battle_btn").X);
    }

    [Theory]
    [InlineData("monster", -180f, 685f, 1330f)]
    [InlineData("monster_resist", -140f, 755f, 1365f)]
    public void The_monster_screen_is_sized_for_its_mode(string what, float y, float view, float contents)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        // Switched on beforehand, so the two rows can tell the modes apart: the monster screen
        // leaves it on, placing switches it off.
        monster_script.monster_auto_tab_bool = true;
        game.Hub.menu_click(what);
        Assert.Equal(y, at(game, "monster_pop_scroll_view").Y);
        Assert.Equal(view, game.Get("monster_pop_RectTransform").Transform.Size.Y);
        Assert.Equal(contents, game.Get("monster_pop_contents_RectTransform").Transform.Size.Y);
        Assert.Equal(1060f, game.Get("monster_pop_RectTransform").Transform.Size.X);
        Assert.Equal(what == "monster", monster_script.monster_auto_tab_bool);
    }

    [Fact]
    public void The_arena_places_the_monsters_for_the_match_and_the_skill_screen_edits_the_main_set()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("pvp");
        // The expected place is read from the arena's own constant, so moving the set there does
        // not break this test.
        Assert.Equal(new Vector3(pvp_script.own_set_open.X, pvp_script.own_set_open.Y, 0), at(game, "monster_set"));
        Assert.False(game.Shown("castle"));
        Assert.False(G.monster_attack_act_bool);

        // Leaves the skill screen's target as the arena would have it; opening the screen from the
        // menu must turn it back to the main set, or the player would edit the wrong one.
        canvas_skill_script.now_set_skill_string = "pvp";
        game.Hub.menu_click("skill");
        Assert.Equal("main", canvas_skill_script.now_set_skill_string);
        // Leaving the arena for the skill screen is enough to start the attack again, without
        // passing through main.
        Assert.True(G.monster_attack_act_bool);
    }

    [Fact]
    public void Menu_click_ends_a_running_arena_match_on_this_device()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("pvp");
        // The flags are raised by hand in place of playing a match. They are static, so one left
        // standing would outlive the screen it belongs to.
        pvp_script.pvp_start_bool = true;
        pvp_script.pvp_ready_bool = true;
        game.Hub.menu_click("main");
        Assert.False(pvp_script.pvp_start_bool);
        Assert.False(pvp_script.pvp_ready_bool);
        Assert.False(game.Shown("canvas_pvp"));
    }

    [Theory]
    [InlineData("menu_monster_btn", "monster", "canvas_monster_pop")]
    [InlineData("menu_skill_btn", "skill", "canvas_skill")]
    [InlineData("menu_map_btn", "map", "canvas_map")]
    [InlineData("menu_pvp_btn", "pvp", "canvas_pvp")]
    [InlineData("menu_artifact_btn", "artifact", "canvas_artifact")]
    [InlineData("menu_shop_btn", "shop", "canvas_shop")]
    [InlineData("option_btn", "option", "canvas_option_pop")]
    [InlineData("quit_btn", "quit", "canvas_quit_pop")]
    public void Every_menu_button_opens_its_screen_and_the_close_button_comes_back(string button, string state, string screen)
    {
        var game = new GameBoot();
        // Tap tells whether the button took the press, so a button that is missing or covered
        // fails here and not at a later check.
        Assert.True(game.Host.Tap(button));
        Assert.Equal(state, G.game_state);
        Assert.True(game.Shown(screen));

        Assert.True(game.Host.Tap("x_btn_obj"));
        // The close button leads to the main state from each of these screens and then hides
        // itself, as there is nothing left to close.
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown(screen));
        Assert.False(game.Shown("x_btn_obj"));
    }

    [Fact]
    public void The_monster_screen_switches_to_placing_and_the_popups_close_with_their_own_buttons()
    {
        var game = new GameBoot();
        game.Host.Tap("menu_monster_btn");
        Assert.Equal("monster", G.game_state);
        Assert.True(game.Host.Tap("x_btn_obj"));
        // placing is reached from the gate's place button once a monster stands on the gate
        Assert.True(game.Host.Tap("monster_tab_btn_obj"));
        game.Host.Advance(1);
        Assert.True(game.Host.Tap("monster_regist_btn_obj"));
        Assert.Equal("monster_resist", G.game_state);
        Assert.True(game.Shown("canvas_monster_pop"));

        // Tapped while placing is still open: cancelling the question leads to main, not back to
        // the placing screen.
        game.Host.Tap("quit_btn");
        Assert.True(game.Host.Tap("quit_cancel_btn"));
        Assert.Equal("main", G.game_state);
        game.Host.Tap("option_btn");
        Assert.True(game.Host.Tap("option_close_btn"));
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown("canvas_option_pop"));
    }

    /// <summary>
    /// The real bar goes to -10000 in just the two rows where the arena's own bar comes into view,
    /// so the two do not overlap. "main" is an arena phase here and gives -770, not the main
    /// screen's -930; an unknown phase falls back to -930.
    /// </summary>
    [Theory]
    [InlineData("main", -1000f, -770f)]
    [InlineData("pvp", -1000f, -919f)]
    [InlineData("pvp_end", -105f, -10000f)]
    [InlineData("ready", 0f, -10000f)]
    [InlineData("other", -1000f, -930f)]
    public void The_arena_phases_place_the_two_skill_bars(string what, float fake, float bar)
    {
        var game = new GameBoot();
        game.Hub.skill_pos_set_pvp_hide_and_show(what);
        Assert.Equal(fake, at(game, "skill_set_pvp_fake").Y);
        Assert.Equal(bar, at(game, "skill_set").Y);
    }

    [Fact]
    public void The_invasion_layout_hides_the_middle_line_and_lowers_the_skill_bar()
    {
        var game = new GameBoot();
        game.Hub.skill_pos_set_invasion();
        Assert.Equal(new Vector3(0, -10000, 100), at(game, "middle_line_obj"));
        // This lies between the -770 of the map and the -930 of the main screen.
        Assert.Equal(-885f, at(game, "skill_set").Y);
    }

    [Fact]
    public void The_menu_captions_and_the_quit_question_follow_the_language()
    {
        var game = new GameBoot();
        // The object names are spelled "munu" in the scene, and the lookup goes by that spelling.
        Assert.Equal("Monster", game.Text("munu_1_text"));
        Assert.Equal("Shop", game.Text("munu_6_text"));
        Assert.Equal("Do you want to end the game?", game.Text("quit_text"));
        // The language is not switched here; being bound to the text script is what the test takes
        // as proof that the question will follow it.
        Assert.True(text_script.text_script_singlton!.is_bound("quit_text"));
    }

    /// <summary>
    /// The black backdrop serves both popups, so closing the daily one may only remove it when the
    /// login bonus is not still standing on it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Closing_the_daily_popup_keeps_the_backdrop_only_under_the_login_bonus(bool login_bonus, bool backdrop)
    {
        var game = new GameBoot();
        game.Hub.canvas_bg_black.SetActive(true);
        game.Hub.canvas_daily_pop.SetActive(true);
        game.Hub.login_bonus_pop.SetActive(login_bonus);
        // The popup is set up by hand without the menu, so the state has to be set too for the
        // return to main to be a real change.
        G.game_state = "daily_pop";
        game.Hub.daily_pop_close();
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown("canvas_daily_pop"));
        Assert.Equal(backdrop, game.Shown("canvas_bg_black"));
    }
}
