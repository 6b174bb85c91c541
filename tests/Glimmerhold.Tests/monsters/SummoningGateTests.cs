/*
 * Checks the summoning gate from tap to screen: price, success roll, stars and skills, popups,
 * failure and revive, and what survives a restart. Most tests start a GateGame, as a new player or
 * through GateGame.Veteran, force the dice, tap, and then compare the static state in G and M with
 * the labels and objects on screen. Time moves only when the host is stepped or advanced, or
 * inside helpers such as TapGate, so waits and fades are tested by exact amounts. As the state is
 * static, a test that changes it by hand must do so after its GateGame is built.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class SummoningGateTests
{
    [Theory]
    [InlineData("ENGLISH", "1. Slime", "Next success rate")]
    [InlineData("KOREA", "1. 슬라임", "다음 성공 확률")]
    public void a_new_player_taps_the_empty_gate_and_monster_1_arrives_for_30_gold(string language, string name, string rate_caption)
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", language));
        Assert.Equal("30", game.Text("text_summon_gold_text"));
        Assert.Equal("", game.Text("text_monster_persent"));
        Assert.NotEqual("", game.Text("text_gate_first_text"));
        Assert.True(game.Shown("monster_high_best_icon"));

        game.TapGate();

        // The label before the tap showed the price of monster 1, so 1000 − 30 leaves 970.
        // Afterwards the label shows 84, the price of trying for monster 2.
        Assert.Equal(970m, G.gold_total);
        Assert.Equal("970", game.Hub.gold_total_text.text);
        Assert.Equal((1, 1, ""), (M.monster_num, M.monster_new_star, M.monster_skill));
        Assert.Equal(name, game.Text("text_monster_name"));
        Assert.Equal(rate_caption, game.Text("text_monster_persent_text"));
        Assert.Equal("92%", game.Text("text_monster_persent")); // monster 1 with slot 2 empty: 100 − 8
        Assert.Equal("84", game.Text("text_summon_gold_text"));
        Assert.Equal("5", game.Text("text_monster_atk_text"));
        Assert.Equal("", game.Text("text_gate_first_text"));
        Assert.Equal("", game.Text("monster_skill_0_text"));
        // The name's colour follows the stars: white for one star here, and blue, violet and
        // yellow for 3, 4 and 5.
        Assert.Equal(G.color_white, game.Host.Get("text_monster_name").GetComponent<Label>()!.color);

        var skeleton = game.Gate.monster_main_skeleton!;
        Assert.Equal(("slime", 1f), (skeleton.skeleton.Skin, skeleton.skeleton.a));
        Assert.Equal("idle", skeleton.AnimationState.GetCurrent(0)!.Name);
        Assert.True(game.Shown("monster_regist_btn_obj"));
        Assert.True(game.Shown("monster_atk_icon"));
        Assert.Equal(-35f, game.Host.Get("monster_atk_icon").Transform.LocalPosition.X);
        Assert.False(game.Shown("monster_high_best_icon"));
        Assert.False(game.Shown("monster_re_btn_obj"));
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Theory]
    [InlineData("", 0)]     // a roll of 5 stars
    [InlineData("c", 0)]
    [InlineData("c", 699)]  // a roll of 1 star, which mark "c" would make 2
    public void a_new_player_always_gets_one_star(string marks, int star_roll)
    {
        var game = new GateGame(s => s.SetString("SHOP_BUY_SAVE_STRING", marks));
        game.Random.force(0, 700, star_roll);
        game.TapGate();
        Assert.Equal((1, ""), (M.monster_new_star, M.monster_skill));
        Assert.Same(game.Gate.monster_star_sprite_script!.sprite_img[1], game.Gate.monster_star_Image!.sprite);
    }

    /// <summary>
    /// Stage and level set how wide the star roll is, from 700 up to 1000 in these rows. The forced
    /// roll of 1 means 5 stars in each of them, so only the range differs between the cases.
    /// </summary>
    [Theory]
    //         stage  level  range
    [InlineData(1, 0, 700)]
    [InlineData(120, 30, 900)]
    [InlineData(10, 160, 1000)]
    [InlineData(60, 99, 800)]
    public void a_five_star_monster_has_four_letters_the_last_an_aura(int game_stage, int player_lv, int range)
    {
        var game = new GateGame(GateGame.Veteran(player_lv: player_lv, game_stage: game_stage));
        game.Random.force(0, range, 1);           // 5 stars
        // The first three letters are drawn as indexes from a range of six, so 0, 1, 2 become
        // "abc". The aura has a draw of its own from a range of five, where 3 becomes "d".
        game.Random.force(0, 6, 0, 1, 2);          // a, b, c
        game.Random.force(0, 5, 3);                // d, the aura
        game.TapGate();

        Assert.Equal((5, "abcd"), (M.monster_new_star, M.monster_skill));
        Assert.Equal(120f, game.Gate.monster_atk_bonus); // 5 × 30 − 30 for the one "a"; the aura's "d" adds nothing
        Assert.Equal(G.color_yellow, game.Gate.monster_name_main_text!.color);
        Assert.Equal("·Attack +120%       ·Attack speed +8%\n·Critical damage +120%       <color=#FF9900>·All Monsters Critical Chance +2%</color>",
            game.Text("monster_skill_0_text"));
        // Looks at the recorded draws as well as the result, so the test also proves which range
        // the stage and level led to.
        Assert.Contains((0, range), game.Random.calls);
    }

    [Fact]
    public void the_gate_climbs_to_the_highest_monster_then_popup_1_shows_the_next_and_closes_after_3_seconds()
    {
        var game = new GateGame();
        // Three winning rolls for three taps. The first tap, which brings monster 1 to the empty
        // gate, uses up a roll too.
        game.Random.success(1, 1, 1);
        game.TapGate();
        game.TapGate();
        game.TapGate();
        Assert.Equal(3, M.monster_num);
        // Each tap pays the price shown before it, 30, then 84, then 157.5, which leaves 728.5.
        Assert.Equal(1000m - 30 - 84 - 157.5m, G.gold_total);

        var gold = G.gold_total;
        // Monster 3 is the highest this new player may summon, so the fourth tap must be refused
        // before any gold is taken. The popup shows picture 4, the monster that comes next.
        game.TapGate();
        Assert.Equal((3, gold), (M.monster_num, G.gold_total));
        Assert.True(game.Shown("player_lv_no_pop"));
        Assert.False(game.Shown("player_monster_no_pop"));
        Assert.Same(game.Gate.monster_thum_sprite_script!.sprite_img[4], game.Gate.monster_no_pop_thum_Image!.sprite);
        Assert.Equal("There is no monster book!\nEarn a monster map from the invasion map!", game.Text("player_no_pop_info_text"));

        // TapGate itself lets about 0.6 s pass, which is why 2.2 s more makes 2.8. The next 0.3 s
        // carries the popup past its 3 seconds.
        game.Host.Advance(2.2f); // 2.8 s since the popup opened
        Assert.True(game.Shown("player_lv_no_pop"));
        game.Host.Advance(0.3f);
        Assert.False(game.Shown("player_lv_no_pop"));
        Assert.Equal(0f, game.Gate.monster_no_pop_close_time);
    }

    [Fact]
    public void monster_55_opens_popup_7_and_spends_nothing()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55) + (s => s.SetInt("TICKET_STAR", 1)));
        game.Random.force(1, 56, 55, 55, 55);
        game.TapTicket("ticket_star_btn");
        Assert.Equal(55, M.monster_num);
        Assert.Equal(1, M.monster_win_ran_next); // 5 − 8 is raised to 1
        Assert.Equal("1%", game.Text("text_monster_persent"));

        var gold = G.gold_total;
        // Auto summon is switched on by hand to show that the refusal also ends it; otherwise it
        // would go on tapping at a gate that can climb no further.
        M.monster_auto_tab_bool = true;
        game.TapGate();
        Assert.Equal((55, gold), (M.monster_num, G.gold_total));
        Assert.True(game.Shown("player_monster_no_pop"));
        Assert.False(game.Shown("player_lv_no_pop"));
        Assert.False(M.monster_auto_tab_bool);

        game.Tap("player_monster_no_pop_close_btn");
        Assert.False(game.Shown("player_monster_no_pop"));
    }

    [Fact]
    public void a_run_of_auto_summon_never_passes_the_highest_monster()
    {
        var game = new GateGame();
        game.Random.success(1, 1, 1);
        game.TapGate();
        game.TapGate();
        game.TapGate();
        Assert.Equal(3, M.monster_num);
        var gold = G.gold_total;
        M.monster_auto_tab_bool = true;
        // Calls the tap handler directly, with no button press, so the limit at the highest
        // monster is shown to sit in the handler itself and not in the button.
        game.Gate.glimmerhold_tab_active();
        Assert.Equal((3, gold), (M.monster_num, G.gold_total));
        Assert.True(game.Shown("player_lv_no_pop"));
        Assert.False(M.monster_auto_tab_bool);
    }

    [Fact]
    public void a_lost_summon_keeps_the_gold_empties_the_gate_and_offers_the_revive()
    {
        var game = new GateGame(GateGame.Veteran());
        game.TapGate();
        // Fixes the rate the next tap must beat: at 98 percent a roll of 99 loses. If the rate
        // rules change, this line fails first and explains the failures below it.
        Assert.Equal(98, summon_rules.monster_win_ran_chk(1, G.slot_2_monster_num, "", 0, 0));

        var gold = G.gold_total;
        game.Random.success(99);
        // Taps through the host, since TapGate would let the button's rest go by and the checks on
        // it further down would come too late.
        Assert.True(game.Host.Tap("monster_tab_btn_obj"));

        // The 84 for the attempt at monster 2 is spent although it failed. The price then falls
        // back to 30, because an empty gate starts again from monster 1.
        Assert.Equal(gold - 84, G.gold_total);
        Assert.Equal((0, 1, 1), (M.monster_num, game.Gate.remember_monster_failed_num, M.monster_win_rate_plus));
        Assert.Equal("Failed to summon!", game.Text("text_monster_failed_text"));
        Assert.Equal(("", ""), (game.Text("text_monster_persent_text"), game.Text("text_monster_persent")));
        Assert.Equal("30", game.Text("text_summon_gold_text"));
        Assert.Equal(30m, M.monster_summon_gold);
        Assert.True(game.Shown("monster_re_btn_obj"));
        var revive_caption = game.Host.Get("monster_re_btn_obj").Find("revive_btn_text")!.GetComponent<Label>()!;
        Assert.Equal("Resurrection Scroll.", revive_caption.text);
        Assert.Same(game.Hub.revive_btn_text, revive_caption); // the caption that flashes when scrolls are short
        Assert.False(game.Shown("monster_regist_btn_obj"));
        Assert.True(game.Shown("monster_high_best_icon"));
        var skeleton = game.Gate.monster_main_skeleton!.skeleton;
        // The lost monster is hidden by an alpha of 0 together with the "default" skin; the
        // skeleton object itself is kept for the next summon.
        Assert.Equal(("default", 0f), (skeleton.Skin, skeleton.a));

        // the tap button rests for half a second
        Assert.False(game.Shown("monster_tab_btn_obj"));
        game.Host.Advance(0.4f);
        Assert.False(game.Shown("monster_tab_btn_obj"));
        game.Host.Advance(0.2f);
        Assert.True(game.Shown("monster_tab_btn_obj"));

        // from the empty gate the next tap always brings monster 1 again; the revive button goes,
        // since a revive now would destroy the monster that has just arrived
        game.TapGate();
        Assert.Equal(1, M.monster_num);
        Assert.False(game.Shown("monster_re_btn_obj"));
        // Bringing monster 1 back does not use up the failure bonus; it still waits for a later
        // attempt.
        Assert.Equal(1, M.monster_win_rate_plus);
    }

    [Fact]
    public void the_failure_bonus_grows_by_one_a_failure_and_stops_at_20()
    {
        // 30 tickets cover the 25 rounds, and the huge purse pays for 25 attempts from monster 40,
        // so neither can run out and stop the loop early.
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55, gold: "1000000000000000000000") + (s => s.SetInt("TICKET_STAR", 30)));
        var rolled = new List<int>();
        var bonus = new List<int>();
        for (int i = 0; i < 25; i++)
        {
            game.Random.force(1, 56, 40);          // the ticket puts monster 40 on the gate
            game.TapTicket("ticket_star_btn");
            Assert.Equal(40, M.monster_num);
            game.Random.success(99);
            game.TapGate();
            Assert.Equal(0, M.monster_num);
            // Read after the tap, monster_win_ran is the rate that attempt was rolled against,
            // while monster_win_rate_plus already counts the failure. The two lists are therefore
            // one step apart.
            rolled.Add(M.monster_win_ran);
            bonus.Add(M.monster_win_rate_plus);
        }
        Assert.Equal(Enumerable.Range(1, 20).Concat(Enumerable.Repeat(20, 5)), bonus);
        // The rate is 20 plus the bonus gathered before the attempt: 20 in the first round, 21 in
        // the second, and 40 from round 21 on, once the bonus has reached 20. A roll of 99 loses
        // even then.
        Assert.Equal(Enumerable.Range(20, 21).Concat(Enumerable.Repeat(40, 4)), rolled);
    }

    [Fact]
    public void too_little_gold_flashes_the_cost_and_changes_nothing()
    {
        // One gold short of the 30 that monster 1 costs, the closest case that must be refused.
        var game = new GateGame(GateGame.Veteran(gold: "29"));
        M.monster_auto_tab_bool = true;
        Assert.True(game.Host.Tap("monster_tab_btn_obj"));

        Assert.Equal((29m, 0), (G.gold_total, M.monster_num));
        Assert.False(M.monster_auto_tab_bool);
        var cost = game.Host.Get("text_summon_gold_text").GetComponent<Label>()!;
        Assert.Equal(text_script.cost_red, cost.color);
        Assert.Equal(new Color(1, 0, 0, 1), game.Hub.gold_total_text.color);

        // a second flash half way through the first: both end on the resting orange
        game.Host.Advance(0.15f);
        // The tap lands after only 0.15 s, so a refused tap does not put the button to rest as a
        // paid one does. A flash that took the current colour as its resting colour would leave
        // the label red here.
        Assert.True(game.Host.Tap("monster_tab_btn_obj"));
        game.Host.Advance(0.5f);
        Assert.Equal(text_script.cost_orange, cost.color);
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Fact]
    public void a_new_start_finds_the_gate_empty_and_the_highest_monster_stored()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 12));
        game.Random.success(1);
        // The first summon is enough to store the highest monster, although the gate holds only
        // monster 1.
        game.TapGate();
        Assert.Equal("12. Naga Fighter", game.Text("monster_high_name_text"));
        Assert.Equal(12, game.Settings.GetInt("MONSTER_HIGH_NUM"));
        game.Random.success(99);
        game.TapGate();
        Assert.Equal(1, M.monster_win_rate_plus);

        var again = game.Restart();
        // These values are static and would outlive the first game, so zeros here show that a new
        // start clears the gate, the failure bonus and the skills. Only the highest monster is
        // kept in the settings.
        Assert.Equal((0, 0, ""), (M.monster_num, M.monster_win_rate_plus, M.monster_skill));
        Assert.Equal("30", again.Text("text_summon_gold_text"));
        Assert.Equal("", again.Text("text_monster_name"));
        Assert.False(again.Shown("monster_regist_btn_obj"));
        Assert.Equal("default", again.Gate.monster_main_skeleton!.skeleton.Skin);
    }

    [Fact]
    public void a_won_monster_castle_names_and_badges_the_new_highest_monster()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 12));
        // Both badges are made here and handed to the gate switched off, so that finding them
        // active later can only come from new_monster_get.
        var button_badge = game.Host.Scene.Create("library_new_icon");
        var badge = game.Host.Scene.Create("library_pop_new_icon_13");
        button_badge.SetActive(false);
        badge.SetActive(false);
        game.Gate.library_new_icon = button_badge;
        game.Gate.library_pop_new_icon_set(13, badge);

        // The new highest number must be set before the call, since new_monster_get takes no
        // argument and names, stores and badges the monster from this static.
        G.monster_high_num = 13;
        game.Gate.new_monster_get();
        game.Host.Step();

        Assert.Equal("13. Werewolf", game.Text("monster_high_name_text"));
        Assert.Equal(13, game.Settings.GetInt("MONSTER_HIGH_NUM"));
        Assert.True(button_badge.ActiveSelf);
        Assert.True(badge.ActiveSelf);
        game.Gate.canvas_library_new_icon_hide();
        Assert.False(badge.ActiveSelf);
    }

    /// <summary>
    /// Four slots are open from stage 1, the fifth from stage 10 and the sixth from stage 25; the
    /// arrow shows while an open slot is empty. From level 50 it stays hidden even with every slot
    /// empty, so 49 and 50 pin that border.
    /// </summary>
    [Theory]
    //         level stage  slots filled      arrow
    [InlineData(0, 1, new int[0], true)]
    [InlineData(49, 1, new[] { 1, 2, 3 }, true)]
    [InlineData(50, 1, new int[0], false)]
    [InlineData(0, 9, new[] { 1, 2, 3, 4 }, false)]
    [InlineData(0, 10, new[] { 1, 2, 3, 4 }, true)]
    [InlineData(0, 24, new[] { 1, 2, 3, 4, 5 }, false)]
    [InlineData(0, 25, new[] { 1, 2, 3, 4, 5 }, true)]
    [InlineData(0, 100, new[] { 1, 2, 3, 4, 5, 6 }, false)]
    public void the_arrow_points_at_the_place_button_while_a_slot_waits(int player_lv, int game_stage, int[] filled, bool shown)
    {
        var game = new GateGame();
        G.player_lv = player_lv;
        G.game_stage = game_stage;
        // Slots count from 1, so the loop skips index 0. Every slot is written, filled or not, so
        // nothing left in the static array can affect the case.
        for (int s = 1; s <= G.slot_count; s++) G.slot_monster_nums[s] = filled.Contains(s) ? 1 : 0;
        game.Gate.chk_regist_btn_arrow();
        Assert.Equal(shown, game.Gate.regist_btn_arrow!.ActiveSelf);
        // The array is static, so it is emptied again to keep filled slots out of later tests.
        Array.Clear(G.slot_monster_nums);
    }

    [Fact]
    public void a_new_monster_fades_in_from_black()
    {
        var game = new GateGame();
        // Uses the host's tap because TapGate would let much of the fade pass before set_color
        // could be read at 0.
        Assert.True(game.Host.Tap("monster_tab_btn_obj"));
        Assert.Equal(0f, game.Gate.set_color);
        var skeleton = game.Gate.monster_main_skeleton!.skeleton;
        game.Host.Frames(2); // at least one physics step
        Assert.InRange(skeleton.r, 0.01f, 0.1f);
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Host.Step();
            seen.Add(skeleton.r);
        }
        // A list equal to its sorted copy never falls, so the fade may pause between physics steps
        // but must not flicker back. Sixty frames must be enough to reach full colour.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal((skeleton.r, skeleton.r), (skeleton.g, skeleton.b));
    }

    [Fact]
    public void the_glimmerhold_leaves_the_stage_with_its_panel_on_the_invasion_map()
    {
        var game = new GateGame(GateGame.Veteran());
        // The menu changes the screen state, and the step gives the game a frame to follow it
        // before the objects are checked.
        game.Hub.menu_click("map");
        game.Host.Step();
        Assert.False(game.Shown("gate_panel"));
        Assert.False(game.Shown("glimmerhold"));
        game.Hub.menu_click("main");
        game.Host.Step();
        Assert.True(game.Shown("glimmerhold"));
    }

    [Fact]
    public void waits_and_cost_colours_exist_before_any_first_frame()
    {
        // The colours are static and may have been set by an earlier test. Clearing them first
        // proves that the constructor fills them, with no scene or frame needed.
        monster_pop_script.color_orange = monster_pop_script.color_gray = default;
        _ = new monster_pop_script();
        Assert.Equal((new Color(1, 0.85f, 0, 1), new Color(0.5f, 0.4f, 0.3f, 1)), (monster_pop_script.color_orange, monster_pop_script.color_gray));

        var gate = new monster_script();
        // Go by the duration and not the name: wait_05 lasts a quarter of a second.
        Assert.Equal(0.25f, ((WaitSeconds)gate.wait_05).Duration);
        Assert.Equal(1f, ((WaitSeconds)gate.wait_1).Duration);
    }
}
