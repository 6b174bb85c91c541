/*
 * Drives the stage castle through damage, kills, boss fights and screen changes and checks what
 * the player would see and what gets stored. A test builds a StageGame from a chosen stage and
 * sub-stage, acts through castle_hp_set, kill, the buttons or the hub menu, and then reads the
 * castle's fields, the scene objects and the settings. Stage, sub-stage and screen state are
 * static fields of G, so they are changed only after the StageGame exists. Effects that happen
 * within a call are read at once, while timers, fades and easing need Advance or Frames first.
 * Random rolls that matter to a result are queued beforehand with Random.force.
 */
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class CastleScriptTests
{
    /// <summary>
    /// Hit points are passed as strings because an attribute argument cannot be a decimal. In stage
    /// 1 a sub-stage adds 10, so 12 grows to 92 at sub-stage 9; one more step would give 102, and
    /// the boss has one and a half times that, 153.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "12")]
    [InlineData(1, 9, "92")]
    [InlineData(1, 10, "153")]
    [InlineData(2, 1, "18")]
    [InlineData(10, 10, "6000")]
    [InlineData(11, 1, "3036")]
    public void a_loaded_castle_has_the_hit_points_of_its_stage_and_sub_stage(int stage, int sub_stage, string hp)
    {
        var game = new StageGame(StageGame.at(stage, sub_stage));
        Assert.Equal(decimal.Parse(hp), game.Castle.castle_hp_max);
        Assert.Equal(game.Castle.castle_hp_max, game.Castle.castle_hp_now);
        Assert.Equal(stage.ToString(), game.Castle.stage_num_text.text);
        Assert.Equal(sub_stage.ToString(), game.Castle.stage_sub_num_text.text);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("monster")]
    [InlineData("skill")]
    [InlineData("shop")]
    [InlineData("wait_ad")]
    public void damage_hurts_and_kills_the_stage_castle_behind_every_other_screen(string state)
    {
        // The castle of stage 2-1 has 18 hit points, so a hit of 5 leaves 13 and a bar scaled to
        // 13/18. The division is done in floats, hence the comparison to five decimals.
        var game = new StageGame(StageGame.at(2, 1));
        G.game_state = state;
        game.Castle.castle_hp_set(5);
        Assert.Equal(13m, game.Castle.castle_hp_now);
        Assert.Equal(13f / 18f, StageGame.x_scale(game.Castle.castle_hp_bar), 5);

        // This hit equals the 13 points left, so it kills. No frame is stepped before the checks:
        // the move to sub-stage 2, its full hit points and the refilled bar must be done when
        // castle_hp_set returns.
        game.Castle.castle_hp_set(13);
        Assert.Equal(2, G.game_sub_stage);
        Assert.Equal(castle_hp_table.castle_hp(2, 2), game.Castle.castle_hp_now);
        Assert.Equal(1f, StageGame.x_scale(game.Castle.castle_hp_bar));
    }

    [Theory]
    [InlineData("map")]
    [InlineData("pvp")]
    public void damage_on_the_invasion_map_or_in_the_arena_leaves_the_stage_castle_alone(string state)
    {
        var game = new StageGame(StageGame.at(2, 1));
        G.game_state = state;
        // A hit of 1000 against 18 points would surely kill if it got through, so unchanged hit
        // points, sub-stage and coin count together show that the call had no effect on the stage
        // castle.
        game.Castle.castle_hp_set(1000);
        Assert.Equal(18m, game.Castle.castle_hp_now);
        Assert.Equal(1, G.game_sub_stage);
        Assert.Equal(0, game.busy_coins);
    }

    [Fact]
    public void damage_to_exactly_nothing_kills_and_less_does_not()
    {
        var game = new StageGame(StageGame.at(1, 1));
        // Of 12 points 11.99 are taken, which leaves exactly 0.01 because the sums are decimal.
        // The next hit brings the rest to exactly zero, and zero counts as dead.
        game.Castle.castle_hp_set(11.99m);
        Assert.Equal(1, G.game_sub_stage);
        game.Castle.castle_hp_set(0.01m);
        Assert.Equal(2, G.game_sub_stage);
        Assert.Equal(22m, game.Castle.castle_hp_max);
        Assert.True(game.Shown("stage_2_yellow_box"));
        Assert.False(game.Shown("stage_3_yellow_box"));
    }

    [Fact]
    public void the_ninth_kill_brings_the_boss_with_its_timer_and_the_give_up_button()
    {
        var game = new StageGame(StageGame.at(3, 9));
        Assert.False(game.Shown("boss_time_set"));
        Assert.False(game.Shown("give_up_btn_obj"));

        game.kill();
        Assert.Equal(10, G.game_sub_stage);
        Assert.Equal(castle_hp_table.castle_hp(3, 10), game.Castle.castle_hp_max);
        Assert.True(game.Castle.castle_boss_bar_start_bool);
        Assert.True(game.Shown("boss_time_set"));
        Assert.True(game.Shown("give_up_btn_obj"));
        Assert.True(game.Shown("stage_10_yellow_box"));

        // The bar loses 0.033 of its length a second, so ten seconds leave about 0.67. Two
        // decimals of tolerance absorb the frame steps, but the drawn bar must match the field
        // exactly.
        game.Advance(10);
        Assert.Equal(1f - 0.033f * 10, game.Castle.castle_boss_bar_x_scale, 2);
        Assert.Equal(game.Castle.castle_boss_bar_x_scale, StageGame.x_scale(game.Castle.boss_time_bar_obj));
    }

    [Fact]
    public void when_the_boss_timer_runs_out_the_castle_is_back_at_sub_stage_nine_and_later_hits_hurt_that_castle()
    {
        var game = new StageGame(StageGame.at(3, 10));
        // The boss is damaged first, so the full hit points found after the time-out belong to a
        // freshly loaded sub-stage 9 castle and are not carried over from the fight.
        game.Castle.castle_hp_set(1);
        // Thirty seconds use up 0.99 of the bar and the fight still runs; the last 0.01 goes about
        // 0.3 seconds later, inside the next half second.
        game.Advance(30);
        Assert.Equal(10, G.game_sub_stage);

        game.Advance(0.5f);
        Assert.Equal(9, G.game_sub_stage);
        Assert.False(game.Castle.castle_boss_bar_start_bool);
        Assert.False(game.Shown("boss_time_set"));
        Assert.False(game.Shown("give_up_btn_obj"));
        Assert.True(game.Shown("boss_battle_btn"));
        decimal nine = castle_hp_table.castle_hp(3, 9);
        Assert.Equal(nine, game.Castle.castle_hp_now);

        game.Castle.castle_hp_set(1);
        Assert.Equal(nine - 1, game.Castle.castle_hp_now);

        // while the retry button waits, every kill gives a fresh sub-stage 9 castle
        game.kill();
        Assert.Equal(9, G.game_sub_stage);
        Assert.Equal(nine, game.Castle.castle_hp_now);
        Assert.True(game.Shown("boss_battle_btn"));
    }

    [Fact]
    public void the_retry_button_starts_a_new_boss_fight_with_a_full_timer()
    {
        var game = new StageGame(StageGame.at(3, 10));
        game.Host.Tap("give_up_btn_obj");
        Assert.Equal(9, G.game_sub_stage);
        Assert.True(game.Shown("boss_battle_btn"));
        Assert.False(game.Shown("boss_time_set"));
        // Two seconds pass while the retry button waits. The bar is then read right after the tap
        // with no frame between, so it must be exactly 1 when the new fight starts.
        game.Advance(2);

        Assert.True(game.Host.Tap("boss_battle_btn"));
        Assert.Equal(10, G.game_sub_stage);
        Assert.False(game.Shown("boss_battle_btn"));
        Assert.True(game.Shown("boss_time_set"));
        Assert.Equal(1f, game.Castle.castle_boss_bar_x_scale);
        Assert.Equal(castle_hp_table.castle_hp(3, 10), game.Castle.castle_hp_now);
    }

    [Fact]
    public void skill_seven_holds_the_boss_timer()
    {
        var game = new StageGame(StageGame.at(3, 10));
        game.Advance(1);
        float before = game.Castle.castle_boss_bar_x_scale;
        // The flag is static and would go on holding the boss timer in later tests, so the finally
        // block clears it even when the assertion fails.
        skill_script.skill_7_stop_bool = true;
        try
        {
            game.Advance(5);
            Assert.Equal(before, game.Castle.castle_boss_bar_x_scale);
        }
        finally { skill_script.skill_7_stop_bool = false; }
        // With the flag cleared the same fight goes on losing time, so the skill only pauses the
        // timer and does not end it.
        game.Advance(1);
        Assert.True(game.Castle.castle_boss_bar_x_scale < before);
    }

    [Fact]
    public void opening_the_map_during_a_boss_fight_leaves_it_and_the_next_kill_starts_it_again()
    {
        var game = new StageGame(StageGame.at(3, 10));
        // Opening the map also falls back to sub-stage 9, but without the retry button. That is
        // why the next kill leads to the boss again, whereas a kill with the button showing stays
        // at 9.
        game.Hub.menu_click("map");
        Assert.Equal(9, G.game_sub_stage);
        Assert.False(game.Castle.castle_boss_bar_start_bool);
        Assert.False(game.Shown("boss_battle_btn"));

        game.Hub.menu_click("main");
        game.kill();
        Assert.Equal(10, G.game_sub_stage);
        Assert.True(game.Castle.castle_boss_bar_start_bool);
    }

    [Fact]
    public void leaving_for_the_map_while_the_retry_button_waits_changes_nothing()
    {
        var game = new StageGame(StageGame.at(3, 10));
        game.Castle.give_up_btn_click();
        // One point of damage marks the castle. If boss_back_stage loaded sub-stage 9 a second
        // time, the hit points would be full again and the check below would fail.
        game.Castle.castle_hp_set(1);
        game.Castle.boss_back_stage();
        Assert.Equal(castle_hp_table.castle_hp(3, 9) - 1, game.Castle.castle_hp_now);
        Assert.True(game.Castle.boss_battle_btn.ActiveSelf);
    }

    [Fact]
    public void killing_the_boss_clears_the_stage()
    {
        // The best stage is stored as 4 on top of the usual settings, so clearing stage 4 has to
        // raise it to 5 both in memory and in the settings.
        var game = new StageGame(s => { StageGame.at(4, 10)(s); s.SetInt("GAME_STAGE_BEST", 4); });
        // A draw between 1 and 7 picks the look of the next castle; forcing 3 makes the object,
        // the sprite and the stored number predictable.
        game.Random.force(1, 7, 3);
        game.Advance(0.5f);
        game.kill();

        Assert.Equal(5, G.game_stage);
        Assert.Equal(1, G.game_sub_stage);
        Assert.Equal(5, G.game_stage_best);
        Assert.Equal(5, game.Settings.GetInt("GAME_STAGE_BEST"));
        Assert.Equal(3, game.Castle.now_castle_view);
        Assert.Equal(3, game.Settings.GetInt("NOW_CASTLE_VIEW"));
        Assert.True(game.Castle.castle_3_obj.ActiveSelf);
        // The sprite index is the sub-stage, so the new castle starts with picture 1.
        Assert.Equal(game.Castle.castle_3_sprite_script.sprite_img[1], game.Castle.castle_3_SpriteRenderer.sprite);
        Assert.False(game.Castle.castle_boss_bar_start_bool);
        Assert.False(game.Shown("boss_time_set"));
        Assert.False(game.Shown("give_up_btn_obj"));
        Assert.True(game.Fx.camera_shake_ing_bool);
        Assert.True(game.Fx.particle_castle_bomb_ParticleSystem.isPlaying);
        Assert.Equal(castle_hp_table.castle_hp(5, 1), game.Castle.castle_hp_now);
        // The mana roll is left to chance here and may add its own sound, so the log is filtered
        // to the explosions and the coins before their order is compared.
        Assert.Equal(new[] { "bomb_1", "coin_drop", "bomb_2" }, game.sounds().Where(s => s.StartsWith("bomb") || s == "coin_drop"));

        // the sub-stage bar starts again from its left end and eases to sub-stage 1
        Assert.Equal(0f, StageGame.x_scale(game.Castle.stage_yellow_line));
        game.Advance(3);
        Assert.Equal(1f, StageGame.x_scale(game.Castle.stage_yellow_line), 2);
        Assert.Equal(castle_script.sub_point_x(1), StageGame.at_local(game.Castle.stage_sub_point).X, 1);
    }

    [Fact]
    public void the_stage_clear_fades_to_a_new_background_that_is_never_the_last_one_rolled()
    {
        var game = new StageGame(StageGame.at(4, 10));
        // Three draws share the range 0 to 5, so the forced values are used up in call order. The
        // third repeats the current background, which must move on to the next of five and wrap
        // round: 2 becomes 3, and 4 becomes 0.
        int before = game.Castle.ran_bg_remem;
        // the boss's mana and gem rolls come first, then the background's
        game.Random.force(0, 5, 3, 3, before);
        game.kill();

        // Five frames in, the picture is already darkened; sixty more are enough for the swap and
        // the return to full brightness.
        game.Host.Frames(5);
        Assert.True(game.Castle.bg_main_SpriteRenderer.color.r < 1f);
        game.Host.Frames(60);
        Assert.Equal((before + 1) % 5, game.Castle.ran_bg);
        Assert.Equal(game.Castle.ran_bg, game.Castle.ran_bg_remem);
        Assert.Equal(game.Castle.bg_main_sprite_script.sprite_img[game.Castle.ran_bg], game.Castle.bg_main_SpriteRenderer.sprite);
        Assert.Equal(game.Castle.stage_thum_sprite_script.sprite_img[game.Castle.ran_bg], game.Castle.stage_thum_Image.sprite);
        Assert.Equal(1f, game.Castle.bg_main_SpriteRenderer.color.r);
    }

    [Fact]
    public void two_stage_clears_within_one_fade_still_end_with_a_bright_background()
    {
        var game = new StageGame(StageGame.at(4, 10));
        game.kill();
        game.Host.Frames(8);
        // The second clear is set up by hand: the sub-stage is put at 10 and castle_next loads
        // that castle. Its kill comes while the first fade is still dark, so a fade that took its
        // end colour from the current one would stay dim.
        G.game_sub_stage = 10;
        game.Castle.castle_next();
        game.kill();
        Assert.Equal(6, G.game_stage);

        game.Host.Frames(120);
        var c = game.Castle.bg_main_SpriteRenderer.color;
        Assert.Equal((1f, 1f, 1f, 1f), (c.r, c.g, c.b, c.a));
        Assert.Equal(c, game.Castle.bg_ground_SpriteRenderer!.color);
    }

    [Fact]
    public void stage_one_always_shows_look_five_on_background_two()
    {
        var game = new StageGame(StageGame.at(1, 1));
        Assert.Equal(5, game.Castle.now_castle_view);
        Assert.Equal(5, game.Settings.GetInt("NOW_CASTLE_VIEW"));
        Assert.True(game.Castle.castle_5_obj.ActiveSelf);
        Assert.Equal(2, game.Castle.ran_bg);
        Assert.Equal(game.Castle.bg_main_sprite_script.sprite_img[2], game.Castle.bg_main_SpriteRenderer.sprite);
    }

    [Fact]
    public void a_stored_castle_look_is_kept_and_shows_the_picture_of_the_sub_stage()
    {
        var game = new StageGame(StageGame.at(20, 7, castle_look: 4));
        Assert.Equal(4, game.Castle.now_castle_view);
        // The objects are listed by look number, so look 4 is the fourth entry and must be the
        // only active one.
        var shown = new[] { game.Castle.castle_1_obj, game.Castle.castle_2_obj, game.Castle.castle_3_obj,
            game.Castle.castle_4_obj, game.Castle.castle_5_obj, game.Castle.castle_6_obj }.Select(o => o.ActiveSelf);
        Assert.Equal(new[] { false, false, false, true, false, false }, shown);
        Assert.Equal(game.Castle.castle_4_sprite_script.sprite_img[7], game.Castle.castle_4_SpriteRenderer.sprite);
    }

    [Fact]
    public void the_class_up_icon_shows_from_stage_fifty()
    {
        // The first game is read before the second is built, because the stage number is static
        // and belongs to the latest game.
        Assert.False(new StageGame(StageGame.at(49, 1)).Castle.player_class_up_icon.ActiveSelf);
        Assert.True(new StageGame(StageGame.at(50, 1)).Castle.player_class_up_icon.ActiveSelf);
    }

    [Fact]
    public void the_main_screen_brings_the_background_back_to_full_colour()
    {
        var game = new StageGame(StageGame.at(4, 10));
        game.kill();
        game.Host.Frames(6);
        // The fade is still under way after six frames. The colour is read with no further frame,
        // so the menu call itself has to restore it.
        game.Hub.menu_click("main");
        Assert.Equal(1f, game.Castle.bg_main_SpriteRenderer.color.r);
    }
}
