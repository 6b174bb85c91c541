/*
 * Checks by position and size that chosen scene objects keep clear of one another, or are drawn in
 * the right order where they do meet. A test boots a game on a veteran's stored data, looks
 * objects up by name and compares the boxes that rect builds through overlap. Where an overlap is
 * wanted, drawn_under walks the scene tree to tell which object is painted first. The tests about
 * covered buttons tap a screen position instead of a named object, so that whatever lies on top
 * there decides the outcome.
 */
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Tests.core;

/// <summary>Things on screen that must not lie on each other at the window's size.</summary>
public class LayoutTests
{
    /// <summary>
    /// Builds an upright box with the world position as its centre, so half the scaled size goes to
    /// each side. At x 50, a width of 40 under a scale of 2 gives 10 to 90. Rotation is not taken
    /// into account.
    /// </summary>
    static (Vector2 min, Vector2 max) rect(SceneObject o)
    {
        var c = o.Transform.WorldPosition;
        var half = o.Transform.Size * o.Transform.WorldScale / 2;
        return (c - half, c + half);
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes that
    /// merely share an edge, such as 0 to 10 and 10 to 20, count as apart.
    /// </summary>
    static bool overlap(SceneObject a, SceneObject b)
    {
        var (a0, a1) = rect(a);
        var (b0, b1) = rect(b);
        return a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y;
    }

    /// <summary>Where an object comes in the drawing order: its canvas's order, then scene order.</summary>
    static (int canvas, int index) drawn_at(GameBoot game, SceneObject target)
    {
        int index = 0;
        (int, int)? found = null;
        // Goes depth first, parent before children, so a child gets a higher index than its
        // parent. A Canvas on an object replaces the order for that object and its subtree only,
        // because the value is a parameter of this call; siblings keep the parent's.
        void walk(SceneObject o, int canvas)
        {
            if (o.GetComponent<Canvas>() is { } c) canvas = c.SortOrder;
            if (o == target) found = (canvas, index);
            index++;
            foreach (var ch in o.Children) walk(ch, canvas);
        }
        foreach (var root in game.Engine.CurrentScene.Roots) walk(root, 0);
        // A target outside the current scene's tree has no place in the order, so the helper
        // throws its path instead of returning a number that would compare as if it were real.
        return found ?? throw new InvalidOperationException(target.Path);
    }

    /// <summary>
    /// The canvas order decides first, and the scene index counts only between equal canvas orders.
    /// With (0, 90) against (1, 5) the first is drawn under the second despite its higher index.
    /// </summary>
    static bool drawn_under(GameBoot game, string lower, string upper)
    {
        var (lc, li) = drawn_at(game, game.Get(lower));
        var (uc, ui) = drawn_at(game, game.Get(upper));
        return lc != uc ? lc < uc : li < ui;
    }

    [Fact]
    public void the_invasion_battles_hit_point_bar_and_floor_flag_leave_the_battle_point_row_free()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        foreach (var name in new[] { "invasion_hp_bar_back", "invasion_hp_text", "tower_flag_set" })
            Assert.False(overlap(game.Get(name), game.Get("battle_point_set")), $"{name} lies on the battle points");
    }

    [Fact]
    public void the_income_panel_passes_under_the_invasion_map()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var panel = game.Get("invasion_get_gold_obj");
        var p = panel.Transform.LocalPosition;
        // The panel is put at its slid-in x by hand and keeps its y, so the check below does not
        // depend on any movement having run.
        panel.Transform.LocalPosition = p with { X = game_manager_script.income_panel_in_x };
        // The overlap is asserted first because the drawing order matters only where the two
        // really meet.
        Assert.True(overlap(game.Get("invasion_get_gold_bg"), game.Get("invasion_top_text")));
        Assert.True(drawn_under(game, "invasion_get_gold_obj", "canvas_map"));
        Assert.True(drawn_under(game, "player_state_btn", "canvas_map"));
        Assert.True(drawn_under(game, "daily_btn", "canvas_map"));
    }

    [Fact]
    public void the_boss_retry_button_leaves_the_castles_hit_points_free()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        Assert.False(overlap(game.Get("boss_battle_btn"), game.Get("castle_hp_obj")));
        Assert.False(overlap(game.Get("boss_battle_btn"), game.Get("boss_time_set")));
    }

    [Fact]
    public void the_give_up_button_is_not_a_second_close_x_beside_the_screens_one()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var give_up = game.Get("give_up_btn_obj");
        var close = game.Get("x_btn_obj");
        Assert.NotEqual(game.Text("x_btn_obj_text"), game.Text("give_up_btn_obj_text"));
        // Measured from centre to centre, so the gap between the edges is smaller than 300 by half
        // of each button.
        Assert.True(Vector2.Distance(give_up.Transform.WorldPosition, close.Transform.WorldPosition) > 300,
            "the two buttons sit side by side");
    }

    [Fact]
    public void the_signed_out_notice_of_the_achievements_board_lies_over_no_row()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var notice = game.Get("achievements_board_sign_in");
        // Row names count from 1, and the bound comes from the achievements list, so an added
        // achievement is checked too.
        for (int i = 1; i <= game_manager_script.achievements.Count; i++)
            Assert.False(overlap(notice, game.Get($"achievement_row_{i}")), $"row {i} lies under the notice");
    }

    [Fact]
    public void the_give_up_button_lies_under_neither_the_level_button_nor_the_book()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        foreach (var other in new[] { "player_state_btn", "library_btn", "boss_time_set", "castle_hp_obj" })
            Assert.False(overlap(game.Get("give_up_btn_obj"), game.Get(other)), $"{other} lies on the give-up button");
    }

    [Fact]
    public void a_menu_screen_covers_the_level_and_daily_buttons_and_takes_their_taps()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Tap("menu_map_btn");
        var level = game.Get("player_state_btn");
        Assert.True(overlap(level, game.Get("canvas_map")));
        // Both taps go to where the buttons stand, not to the buttons by name; the map screen has
        // to catch them for the two popups to stay hidden.
        game.Host.TapAt(level.Transform.WorldPosition);
        game.Host.TapAt(game.Get("daily_btn").Transform.WorldPosition);
        Assert.False(game.Shown("player_state_pop_obj"));
        Assert.False(game.Shown("canvas_daily_pop"));
    }

    [Theory]
    [InlineData("KOREA")]
    [InlineData("ENGLISH")]
    [InlineData("JAPAN")]
    [InlineData("CHINA")]
    [InlineData("TAIWAN")]
    [InlineData("RUSIA")]
    public void the_menu_names_stay_inside_their_buttons(string language)
    {
        // The language is set after the veteran's data, so the case's value is the one the game
        // starts with.
        var game = new GameBoot(fill: s => { GameBoot.Veteran(s); s.SetString("LANGUAGE_STRING", language); });
        for (int i = 1; i <= 6; i++)
        {
            var name = game.Get($"munu_{i}_text");
            var (n0, n1) = rect(name);
            var (b0, b1) = rect(name.Parent!);
            Assert.True(n0.X >= b0.X && n1.X <= b1.X, $"munu_{i}_text is wider than its button");
            // A text box inside its button can still hold a text too long for it, so the label's
            // own fit is tested as well, with an estimated measure of the text.
            Assert.True(name.GetComponent<Label>()!.Fits(EstimatedTextMeasure.Instance), $"munu_{i}_text \"{game.Text($"munu_{i}_text")}\" runs out of its box");
        }
    }

    [Fact]
    public void a_screens_popup_dims_the_close_button_and_takes_its_tap()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Tap("menu_shop_btn");
        game.Tap("shop_top_2_btn");
        // Both must be showing before the tap, or a popup still open afterwards would prove
        // nothing.
        Assert.True(game.Shown("shop_gem_pop") && game.Shown("x_btn_obj"));
        game.Host.TapAt(game.Get("x_btn_obj").Transform.WorldPosition);
        Assert.True(game.Shown("shop_gem_pop"), "the close button under the popup's dim closed the screen");
        Assert.Equal(screen_names.shop, game_manager_script.game_state);
    }

    [Fact]
    public void the_tutorials_texts_keep_clear_of_their_buttons()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        Assert.False(overlap(game.Get("tutorial_text_2"), game.Get("tutorial_btn_1")));
        Assert.False(overlap(game.Get("tutorial_text_7"), game.Get("tutorial_set_more_tab_close_btn")));
    }

    [Fact]
    public void the_come_back_bonus_lies_outside_the_castle_view_and_off_the_battle_points()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var view = game.Get("scroll_1");
        foreach (var name in new[] { "invasion_ani_icon", "invasion_bonus_icon_text", "invasion_bonus_gold_text", "invasion_bonus_mana_text" })
        {
            Assert.False(overlap(game.Get(name), view), $"{name} lies on the castles");
            foreach (var row in new[] { "battle_point_icon", "map_battle_point_text" })
                Assert.False(overlap(game.Get(name), game.Get(row)), $"{name} lies on {row}");
        }
    }

    [Fact]
    public void on_the_invasion_map_the_skill_bar_stands_above_the_idle_monsters_and_in_battle_back_at_its_height()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Tap("menu_map_btn");
        var plus = rect(game.Get("skill_bar_plus_1"));
        // One unit of slack lets the bar rest on the map's upper edge without failing on rounding.
        Assert.True(plus.max.Y <= rect(game.Get("canvas_map")).min.Y + 1, "the bar lies on the map");
        for (int n = 1; n <= 4; n++)
        {
            // a slot monster stands about one world unit (100 canvas units) tall on its pad
            float head = game.Get($"slot_pad_{n}").Transform.WorldPosition.Y * 100 + 50;
            // Only the lower edge of the first plus button is compared, standing for the whole
            // bar. A pad at world y -3 puts the head at -300 + 50 = -250, and the edge must not be
            // below that.
            Assert.True(plus.min.Y >= head, $"the bar lies on slot monster {n}");
        }
        game.Hub.skill_pos_set_invasion();
        // The battle layout must undo the raised position exactly, and so must leaving the map for
        // another screen, which the icons are checked for next.
        Assert.Equal(skill_script.row_y, game.Get("skill_bar_plus_1").Transform.LocalPosition.Y);
        game.Tap("menu_monster_btn");
        Assert.Equal(skill_script.row_y, game.Get("skill_bar_icons").Transform.LocalPosition.Y);
    }
}
