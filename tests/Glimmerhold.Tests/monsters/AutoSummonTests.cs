/*
 * Checks the automatic summoning: a target chosen in the monster book makes the gate summon by
 * itself until an end condition stops it. The helpers boot a veteran, queue the random rolls and
 * choose the target through the book, and the tests then advance the host's time and read the
 * static state in M and G. A run can end at its target, at the highest monster, at a chosen star,
 * for lack of gold or by a manual tap. Whether it reached its end decides if the target button
 * disappears or stays for another start.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class AutoSummonTests
{
    /// <summary>A player with two slot monsters and the battle stopped (no kill drops change the gold).</summary>
    static GateGame veteran(int monster_high_num = 30, string gold = "1000000000000000")
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: monster_high_num, gold: gold));
        // Must be off before time passes, since kill drops would upset the exact gold sums the
        // tests compare.
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        return game;
    }

    /// <summary>Chooses monster <paramref name="num"/> in the book as the target; that starts the run.</summary>
    static void choose_target(GateGame game, int num)
    {
        game.Tap("library_btn");
        game.Tap($"library_entry_{num}");
        // The first summon happens within this tap, so a test that needs certain rolls has to
        // queue them before calling this.
        game.Tap("monster_auto_btn");
    }

    /// <summary>Every summon from now on succeeds and brings a 1-star monster.</summary>
    static void all_succeed(GateGame game, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            game.Random.success(1);
            game.Random.force(0, 700, GateClimb.star_roll(1));
        }
    }

    [Fact]
    public void a_run_chosen_in_the_book_climbs_to_its_target_every_0_3_seconds_and_stops_there()
    {
        var game = veteran();
        all_succeed(game, 10);
        choose_target(game, 5);

        Assert.True(M.monster_auto_tab_bool);
        Assert.Equal(5, M.monster_auto_select_num);
        Assert.Equal(1, M.monster_num); // the first tap comes with the choice
        Assert.False(game.Shown("canvas_library"));
        Assert.Equal("main", G.game_state);
        Assert.True(game.Shown("auto_thum_btn"));
        Assert.Same(game.Gate.monster_thum_sprite_script!.sprite_img[5], game.Hub.library_manager_library_script.auto_thum_btn_Image!.sprite);

        game.Host.Advance(0.31f);
        Assert.Equal(2, M.monster_num);
        // The first summon was immediate and the next ones come 0.3 seconds apart, so monster 5 is
        // reached after about 1.2 seconds. The rest of the wait, and the 2 seconds below, show
        // that nothing is summoned beyond the target.
        game.Host.Advance(1.5f);

        Assert.Equal(5, M.monster_num);
        Assert.False(M.monster_auto_tab_bool);
        Assert.True(game.Gate.auto_end_chk_bool);
        Assert.False(game.Shown("auto_thum_btn"));
        game.Host.Advance(2);
        Assert.Equal(5, M.monster_num);
    }

    /// <summary>
    /// The gate already holds monster 12, the target itself. The run must not count that as
    /// finished: it starts over at monster 1 and pays 30, the price for an empty gate, not the
    /// price shown for monster 12.
    /// </summary>
    [Fact]
    public void a_run_from_the_target_climbs_again_from_monster_1_and_pays_the_empty_gate_price()
    {
        var game = veteran();
        game.climb_to(12);
        Assert.Equal(monster_catalogue.monster_summon_gold(12, 0), M.monster_summon_gold);
        decimal gold = G.gold_total;

        all_succeed(game, 1);
        choose_target(game, 12);

        Assert.Equal(1, M.monster_num);
        Assert.Equal(gold - 30, G.gold_total);
        // The target is far from reached, and the static flag would leave the run switched on.
        M.monster_auto_tab_bool = false;
    }

    [Fact]
    public void the_five_star_stop_ends_a_run_at_the_first_five_star_monster()
    {
        var game = veteran();
        game.Tap("library_btn");
        game.Tap("auto_5_star_stop_btn");
        Assert.True(M.monster_5_star_stop_bool);
        Assert.True(game.Shown("monster_5_stat_chk_obj"));
        game.Tap("canvas_library_close_btn");

        game.Random.success(1, 1, 1, 1);
        // The stars come as 4, 1 and 5. The first must not stop the run because only the five-star
        // stop is on, so it ends at monster 3, well short of target 20.
        game.Random.force(0, 700, GateClimb.star_roll(4), GateClimb.star_roll(1), GateClimb.star_roll(5));
        choose_target(game, 20);
        game.Host.Advance(2);

        Assert.Equal((3, 5), (M.monster_num, M.monster_new_star));
        Assert.False(M.monster_auto_tab_bool);
        Assert.True(game.Gate.auto_end_chk_bool);
    }

    [Fact]
    public void the_stop_toggles_switch_on_and_off()
    {
        var game = veteran();
        game.Tap("library_btn");
        game.Tap("auto_4_star_stop_btn");
        Assert.True(M.monster_4_star_stop_bool);
        game.Tap("auto_4_star_stop_btn");
        Assert.False(M.monster_4_star_stop_bool);
        Assert.False(game.Shown("monster_4_stat_chk_obj"));
    }

    /// <summary>
    /// Lack of gold is a break, not an end: the end flag stays false and the target button remains,
    /// so the player can go on later. The failed attempt takes no gold.
    /// </summary>
    [Fact]
    public void a_run_out_of_gold_flashes_the_gold_and_leaves_the_target_button()
    {
        var game = veteran(gold: "100");
        all_succeed(game, 3);
        choose_target(game, 10);
        game.Host.Advance(0.31f);

        // 30 for monster 1, then 84 for monster 2 is more than the 70 left
        Assert.Equal((1, 70m), (M.monster_num, G.gold_total));
        Assert.False(M.monster_auto_tab_bool);
        Assert.Equal(new Color(1, 0, 0, 1), game.Hub.gold_total_text.color);
        game.Host.Advance(1);
        Assert.Equal(1, M.monster_num);
        Assert.False(game.Gate.auto_end_chk_bool);
        Assert.True(game.Shown("auto_thum_btn"));
    }

    [Fact]
    public void a_manual_tap_on_the_gate_stops_the_run_and_is_still_a_summon()
    {
        var game = veteran();
        all_succeed(game, 10);
        choose_target(game, 20);
        // Long enough for one timed summon after the immediate one, and short of the next at 0.6
        // seconds.
        game.Host.Advance(0.36f);
        Assert.Equal(2, M.monster_num);

        game.Tap("monster_tab_btn_obj");
        Assert.False(M.monster_auto_tab_bool);
        // The tap does two things at once: it ends the run and summons monster 3 itself.
        Assert.Equal(3, M.monster_num);
        game.Host.Advance(2);
        Assert.Equal(3, M.monster_num);
    }

    [Fact]
    public void a_target_above_the_highest_monster_stops_the_run_at_the_highest_without_a_popup()
    {
        var game = veteran(monster_high_num: 3);
        all_succeed(game, 6);
        // Sets the target directly and starts the gate without the book, so that a target above
        // the highest monster can be tried.
        M.monster_auto_select_num = 10;
        game.Gate.monster_auto_tab_start();
        game.Host.Advance(2);

        Assert.Equal(3, M.monster_num);
        Assert.False(M.monster_auto_tab_bool);
        Assert.True(game.Gate.auto_end_chk_bool);
        Assert.False(game.Shown("player_lv_no_pop"));
        // Three summons are paid, 30 + 84 + 157.5 = 271.5, and no fourth is charged at the limit.
        Assert.Equal(1000000000000000m - 30 - 84 - 157.5m, G.gold_total);
    }

    /// <summary>
    /// A target of 0 or less gives 0, meaning no run. Otherwise the smallest of target, highest
    /// monster and 55 counts, but at least 1: target 70 with highest 80 gives 55, and target 5 with
    /// highest 0 gives 1.
    /// </summary>
    [Theory]
    //          target high  end
    [InlineData(0, 30, 0)]
    [InlineData(-4, 30, 0)]
    [InlineData(12, 30, 12)]
    [InlineData(12, 3, 3)]
    [InlineData(55, 55, 55)]
    [InlineData(70, 80, 55)]
    [InlineData(5, 0, 1)]
    public void a_run_ends_at_its_target_but_never_past_the_highest_monster_or_55(int target, int high, int end) =>
        Assert.Equal(end, M.auto_end_num(target, high));

    [Fact]
    public void without_a_target_nothing_starts()
    {
        var game = veteran();
        decimal gold = G.gold_total;
        game.Gate.monster_auto_tab_start();
        Assert.False(M.monster_auto_tab_bool);
        Assert.Equal((0, gold), (M.monster_num, G.gold_total));
    }

    /// <summary>
    /// The end flag stays true throughout. The second flag records that a failure brought the
    /// button back after the end, so that a revive, which returns monster 3, can hide the button
    /// and clear only that flag.
    /// </summary>
    [Fact]
    public void a_failed_summon_after_the_end_shows_the_target_button_and_a_revive_hides_it_again()
    {
        var game = veteran();
        // Exactly three, the number the run uses, so that the failing roll queued below is the
        // next one drawn.
        all_succeed(game, 3);
        choose_target(game, 3);
        game.Host.Advance(1);
        Assert.True(game.Gate.auto_end_chk_bool);
        Assert.False(game.Shown("auto_thum_btn"));

        game.Random.success(99);
        game.TapGate();
        Assert.True(game.Shown("auto_thum_btn"));
        Assert.True(game.Gate.auto_end_rescroll_chk_bool);

        G.monster_revive_scroll = 5;
        game.Tap("monster_re_btn_obj");
        Assert.Equal(3, M.monster_num);
        Assert.False(game.Shown("auto_thum_btn"));
        Assert.True(game.Gate.auto_end_chk_bool);
        Assert.False(game.Gate.auto_end_rescroll_chk_bool);
    }

    [Fact]
    public void the_target_button_starts_again_towards_the_last_target()
    {
        var game = veteran();
        // Enough rolls for both runs, which need three each.
        all_succeed(game, 20);
        choose_target(game, 3);
        game.Host.Advance(1);
        Assert.Equal(3, M.monster_num);

        // a placement or sale empties the gate and brings the target button back
        game.Tap("monster_gold_btn_obj");
        game.Host.Advance(0.6f);
        Assert.True(game.Shown("auto_thum_btn"));
        game.Tap("auto_thum_btn");
        // The button's tap summons at once and two more follow by 0.6 seconds, so one second
        // covers the whole second run.
        game.Host.Advance(1);
        Assert.Equal(3, M.monster_num);
        Assert.False(M.monster_auto_tab_bool);
    }
}
