/*
 * These tests check the booted game's screen for elements that cover each other, sit too close
 * together or are hard to read. Each one boots a game with a veteran's save, fetches scene objects
 * by name and measures their world rectangles, their distance or their colours.
 */
using System.Numerics;
using Glimmerhold.Platform;

namespace Glimmerhold.Tests.core;

/// <summary>Things on screen that must not lie on each other at the window's size.</summary>
public class layout_tests
{
    /// <summary>
    /// Spreads half the scaled size to both sides of the world position, so it holds for objects
    /// whose position is their centre.
    /// </summary>
    static (Vector2 min, Vector2 max) rect(SceneObject o)
    {
        var c = o.Transform.WorldPosition;
        var half = o.Transform.Size * o.Transform.WorldScale / 2;
        return (c - half, c + half);
    }

    /// <summary>
    /// Two rectangles overlap when they cross on both axes. The comparisons are strict, so edges
    /// that merely touch do not count.
    /// </summary>
    static bool overlap(SceneObject a, SceneObject b)
    {
        var (a0, a1) = rect(a);
        var (b0, b1) = rect(b);
        return a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y;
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
        Assert.True(Vector2.Distance(give_up.Transform.WorldPosition, close.Transform.WorldPosition) > 300,
            "the two buttons sit side by side");
    }

    [Fact]
    public void the_signed_out_notice_of_the_achievements_board_lies_over_no_row()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var notice = game.Get("achievements_board_sign_in");
        // Row names count from 1, one for each entry of the achievement list, so a new achievement
        // is checked without a change here.
        for (int i = 1; i <= game_manager_script.achievements.Count; i++)
            Assert.False(overlap(notice, game.Get($"achievement_row_{i}")), $"row {i} lies under the notice");
    }
}

public class price_contrast_tests
{
    /// <summary>
    /// Undoes the display's gamma for each channel, then weighs the channels by how bright the eye
    /// sees them. Channels must lie in 0 to 1, which gives 0 for black and 1 for white.
    /// </summary>
    static double luminance(Color c)
    {
        static double ch(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * ch(c.r) + 0.7152 * ch(c.g) + 0.0722 * ch(c.b);
    }

    /// <summary>
    /// The lighter colour goes on top, so the order of the arguments does not matter. The ratio
    /// runs from 1 for equal colours to 1.05 / 0.05 = 21 for white on black.
    /// </summary>
    static double contrast(Color a, Color b)
    {
        double la = luminance(a), lb = luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void slot_upgrade_prices_read_on_their_buttons_payable_or_not()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var face = game.Get("slot_1_upgrade_btn").GetComponent<UiImage>()!.sprite!.Fill;
        foreach (var ink in new[] { monster_pop_script.color_orange, monster_pop_script.color_gray })
            Assert.True(contrast(ink, face) >= 3, $"price {ink} on {face}: contrast {contrast(ink, face):0.0}");
    }
}
