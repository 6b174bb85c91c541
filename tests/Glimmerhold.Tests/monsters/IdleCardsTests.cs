/*
 * Checks the cards and damage rates of the idle screen, which are refreshed by a periodic tick. M
 * keeps a damage sum and a count for a slot in static fields; a tick raises the count by 3 and
 * shows sum / count. Most tests stop the battle, write their own sums and counts, then wait for
 * the next tick and read the labels. The fields keep their values when the screen closes, so a
 * test sets what it relies on.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class IdleCardsTests
{
    /// <summary>A player with monster 7 ("a", 2 stars) in slot 1 and monster 5 (1 star) in slot 2, on the idle screen.</summary>
    static GateGame on_idle_screen(bool battle = false)
    {
        var game = new GateGame(GateGame.Veteran());
        open_idle_screen(game, battle);
        return game;
    }

    // Without the battle no hit lands, so the sums are the test's own.
    static void open_idle_screen(GateGame game, bool battle = false)
    {
        game.Hub.dps_btn_click();
        game.Host.Step();
        Assert.Equal("wait_ad", G.game_state);
        if (!battle) G.monster_attack_act_bool = false;
    }

    /// <summary>Steps frame by frame until the readouts have ticked once more (slot 1's count moves).</summary>
    static void next_tick(GateGame game)
    {
        int before = M.slot_1_num_average;
        // The count moves on every tick, up by 3 or from 63 back to 3, so a change marks exactly
        // one tick. The limit of 400 frames makes a tick that never comes fail the check below
        // instead of looping for ever.
        for (int i = 0; i < 400 && M.slot_1_num_average == before; i++) game.Host.Step();
        Assert.NotEqual(before, M.slot_1_num_average);
    }

    [Fact]
    public void a_card_per_filled_slot_with_its_name_colour_picture_and_stars()
    {
        var game = on_idle_screen();
        // Opening the screen does not show the cards; the first tick does.
        Assert.False(game.Shown("sleep_slot_1_obj"));
        next_tick(game);

        Assert.True(game.Shown("sleep_slot_1_obj"));
        Assert.True(game.Shown("sleep_slot_2_obj"));
        Assert.False(game.Shown("sleep_slot_3_obj"));
        var name = game.Host.Get("wait_monster_name_1").GetComponent<Label>()!;
        Assert.Equal("7. Goblin Fighter", name.text);
        // The single letter "a" makes slot 1 a two-star monster, hence green and star picture 2.
        // Slot 2 has no letters, which means one star and white.
        Assert.Equal(G.color_green, name.color);
        Assert.Equal(G.color_white, game.Host.Get("wait_monster_name_2").GetComponent<Label>()!.color);
        Assert.Same(game.Gate.monster_thum_sprite_script!.sprite_img[7], game.Host.Get("wait_monster_1_thum_Image").GetComponent<UiImage>()!.sprite);
        Assert.Same(game.Gate.wait_monster_star_sprite_script!.sprite_img[2], game.Host.Get("wait_monster_star_1").GetComponent<UiImage>()!.sprite);

        // nothing landed on the idle screen yet
        Assert.Equal("0", game.Text("wait_monster_atk_1"));
        Assert.Equal(M.dps_wait_text, game.Text("dps_all_atk_text"));
    }

    [Fact]
    public void the_tick_that_finds_the_count_at_63_cuts_the_sum_to_a_sixtieth_and_counts_from_3()
    {
        var game = on_idle_screen();
        next_tick(game);
        M.slot_1_atk_average = 6300;
        M.slot_1_num_average = 60;

        // The count goes from 60 to 63 and the sum stays whole: 6300 / 63 = 100.
        next_tick(game);
        Assert.Equal((6300m, 63), (M.slot_1_atk_average, M.slot_1_num_average));
        Assert.Equal("100", game.Text("wait_monster_atk_1"));

        // This tick finds 63, so the sum becomes 6300 / 60 = 105 and the count restarts at 3,
        // which shows 105 / 3 = 35.
        next_tick(game);
        Assert.Equal((105m, 3), (M.slot_1_atk_average, M.slot_1_num_average));
        Assert.Equal("35", game.Text("wait_monster_atk_1"));
    }

    [Fact]
    public void the_total_adds_the_filled_slots_rates()
    {
        var game = on_idle_screen();
        next_tick(game);
        (M.slot_1_atk_average, M.slot_1_num_average) = (600, 57);
        (M.slot_2_atk_average, M.slot_2_num_average) = (300, 27);
        // a slot without a monster counts for nothing, whatever it holds
        (M.slot_5_atk_average, M.slot_5_num_average) = (9000, 0);

        // The tick adds 3 to the counts before dividing: 600 / 60 = 10 and 300 / 30 = 10. Slot 5
        // is empty, so its 9000 must not reach the total of 20.
        next_tick(game);
        Assert.Equal(("10", "10"), (game.Text("wait_monster_atk_1"), game.Text("wait_monster_atk_2")));
        Assert.Equal("20", game.Text("dps_all_atk_text"));
        Assert.Equal(20m, game.Gate.dps_all_decimal);
    }

    [Fact]
    public void a_new_visit_continues_the_old_sums_and_counts()
    {
        var game = on_idle_screen();
        next_tick(game);
        (M.slot_1_atk_average, M.slot_1_num_average) = (90, 6);
        game.Tap("show_ad_canvas_close_btn");
        // Seven seconds away from the screen must pass without a tick, or the count would no
        // longer be 6.
        game.Host.Advance(7);
        Assert.Equal((90m, 6), (M.slot_1_atk_average, M.slot_1_num_average));

        open_idle_screen(game);
        // The old values carry on: 90 / (6 + 3) = 10.
        next_tick(game);
        Assert.Equal("10", game.Text("wait_monster_atk_1"));
    }

    [Fact]
    public void a_rate_never_divides_by_a_count_of_zero()
    {
        (M.slot_3_atk_average, M.slot_3_num_average) = (500, 0);
        // A count of zero gives a rate of 0, where a decimal division would throw. The static
        // fields are put back to zero afterwards, as they outlive this test.
        Assert.Equal(0m, M.slot_rate(3));
        (M.slot_3_atk_average, M.slot_3_num_average) = (0, 0);
    }

    [Fact]
    public void the_class_up_s_reset_hides_every_card_until_the_next_tick_finds_its_slot_filled()
    {
        var game = on_idle_screen();
        next_tick(game);
        game.Gate.sleep_slot_all_reset();
        Assert.False(game.Shown("sleep_slot_1_obj"));
        Assert.False(game.Shown("sleep_slot_2_obj"));
        // The reset hides the cards but leaves the monsters in their slots, so the next tick
        // brings the card back.
        next_tick(game);
        Assert.True(game.Shown("sleep_slot_1_obj"));
    }

    [Fact]
    public void slot_hits_on_the_idle_screen_make_the_rates()
    {
        var game = on_idle_screen(battle: true);
        // The battle runs here, and three ticks leave time for real hits to reach the sums.
        next_tick(game);
        next_tick(game);
        next_tick(game);
        Assert.True(M.slot_1_atk_average > 0);
        Assert.NotEqual("0", game.Text("wait_monster_atk_1"));
        Assert.NotEqual(M.dps_wait_text, game.Text("dps_all_atk_text"));
    }

    [Theory]
    [InlineData(1, 255, 255, 255)]
    [InlineData(6, 9, 9, 9)]
    [InlineData(0, 9, 9, 9)]
    public void name_colours_follow_the_stars_and_leave_other_counts_alone(int stars, byte r, byte g, byte b)
    {
        var game = new GateGame(GateGame.Veteran());
        // The colour 9, 9, 9 serves as a marker: if it is still there after name_color_set, the
        // star count was outside the handled ones and the label was not touched.
        var label = new Label { color = Color.FromBytes(9, 9, 9) };
        game.Gate.select_monster_name_text = label;
        game.Gate.select_skill_length = stars;
        game.Gate.name_color_set();
        Assert.Equal(stars == 1 ? G.color_white : Color.FromBytes(r, g, b), label.color);
    }
}
