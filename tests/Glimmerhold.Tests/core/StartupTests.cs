using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Invasion;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Shop;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class StartupTests
{
    [Fact]
    public void The_first_frame_sets_up_the_hub_the_shared_values_and_starts_the_attack()
    {
        shop_script.x2_int = 0;
        var game = new GameBoot(fill: GameBoot.Veteran);

        Assert.Same(game.Hub, G.game_manager_script_singleton);
        Assert.True(game.Engine.KeepScreenAwake);
        Assert.Equal(1, shop_script.x2_int);
        Assert.Equal((450f, 520f), (G.skill_y_start_pos, G.skill_y_end_pos));
        Assert.Equal(new Color(0, 0.85f, 0.2f, 1), G.color_green);
        Assert.Equal(new Color(1, 0.7f, 0, 1), G.color_yellow);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1), G.color_gray);
        Assert.Equal(0.03f, ((WaitSeconds)G.wait_003).Duration);
        Assert.Equal(0.07f, ((WaitSeconds)G.wait_fire).Duration);
        Assert.True(game.Shown("middle_line_obj"));
        Assert.False(game.Shown("x_btn_obj"));
        Assert.Equal("main", G.game_state);
        Assert.True(G.monster_attack_act_bool);
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_start_up_fade_lifts_the_black_by_a_fixed_step_each_frame_whatever_the_speed(float scale)
    {
        var game = new GameBoot();
        game.Engine.Time.TimeScale = scale;
        var black = game.Hub.canvas_all_black_bg;
        Assert.True(black.color.a > 0.9f);
        int frames = 0;
        while (black.color.a > 0 && frames < 100) { game.Host.Step(); frames++; }
        Assert.InRange(frames, 32, 34);
        Assert.Equal((0f, 0f, 0f), (black.color.r, black.color.g, black.color.b));
        game.Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void The_full_screen_fade_goes_to_black_holds_and_comes_back()
    {
        var game = new GameBoot();
        game.Host.Advance(1);
        var black = game.Hub.canvas_all_black_bg;
        var fade = game.Hub.black_bg_all_start();
        Assert.True(G.black_bg_all_start_bool);
        float top = 0;
        while (fade.IsRunning)
        {
            game.Host.Step();
            top = Math.Max(top, black.color.a);
        }
        Assert.True(top >= 1f);
        Assert.True(black.color.a <= 0f);
        Assert.False(G.black_bg_all_start_bool);
    }

    [Fact]
    public void A_reload_of_the_play_scene_puts_every_published_flag_back_to_neutral()
    {
        // with 5 battle points held no refill starts again after the reload
        var game = new GameBoot(fill: s => { GameBoot.Veteran(s); s.SetInt("BATTLE_POINT", 5); });
        G.black_bg_all_start_bool = G.battle_point_start_bool = G.monster_menu_alert_view_bool = true;
        skill_script.skill_3_act_bool = skill_script.skill_4_act_bool = skill_script.skill_5_act_bool_map = true;
        skill_script.skill_6_act_bool_pvp = skill_script.skill_7_stop_bool = skill_script.skill_10_act_bool = true;
        artifact_script.artifact_get_start_bool = true;
        invasion_script.invasion_start_bool = invasion_script.invasion_end_chk = true;
        pvp_script.pvp_start_bool = pvp_script.pvp_ready_bool = pvp_script.player_1_area_ani_bool = true;
        monster_script.monster_auto_tab_bool = monster_script.cri_chk_bool = true;
        effect_manager.box_open_gold_bool = true;
        effect_manager.box_hide_count = 4;
        shop_script.x2_int = 2;
        videoads.ad_name = "box";

        game.Engine.LoadSceneNow("play");
        game.Host.Step();

        Assert.False(G.black_bg_all_start_bool || G.battle_point_start_bool || G.monster_menu_alert_view_bool);
        Assert.False(skill_script.skill_3_act_bool || skill_script.skill_4_act_bool || skill_script.skill_5_act_bool_map);
        Assert.False(skill_script.skill_6_act_bool_pvp || skill_script.skill_7_stop_bool || skill_script.skill_10_act_bool);
        Assert.False(artifact_script.artifact_get_start_bool);
        Assert.False(invasion_script.invasion_start_bool || invasion_script.invasion_end_chk);
        Assert.False(pvp_script.pvp_start_bool || pvp_script.pvp_ready_bool || pvp_script.player_1_area_ani_bool);
        Assert.False(monster_script.monster_auto_tab_bool || monster_script.cri_chk_bool);
        Assert.False(effect_manager.box_open_gold_bool);
        Assert.Equal(0, effect_manager.box_hide_count);
        Assert.Equal((1, ""), (shop_script.x2_int, videoads.ad_name));
        // the back key works again after the reload
        game.Host.PressBack();
        Assert.Equal("quit", G.game_state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_to_the_background_or_losing_focus_saves_and_leaves_the_arena(bool by_pause)
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Hub.menu_click("pvp");
        pvp_script.pvp_start_bool = true;
        G.gold_total = 4321m;
        if (by_pause) game.Engine.SetPaused(true); else game.Engine.SetFocus(false);

        Assert.Equal("4321", game.Settings.GetString("GOLD_TOTAL"));
        Assert.NotEqual("", game.Settings.GetString("SAVE_GAME_CLOSE_TIME"));
        Assert.Equal("main", G.game_state);
        Assert.False(pvp_script.pvp_start_bool);
        Assert.False(game.Shown("canvas_pvp"));
    }

    [Fact]
    public void Coming_back_puts_the_main_screen_or_the_invasion_battle_back_in_place()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        game.Get("monster_set").Transform.LocalPosition = new Vector3(5, 5, 0);
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        game.Host.Advance(0.1f);
        Assert.Equal(new Vector3(1, 1, 0), game.Get("monster_set").Transform.LocalPosition);
        Assert.Equal(game.Settings.GetString("SAVE_GAME_CLOSE_TIME"), game.Hub.game_close_time);

        game.Hub.menu_click("map");
        invasion_script.invasion_start_bool = true;
        game.Engine.SetFocus(false);
        game.Engine.SetFocus(true);
        Assert.Equal(new Vector3(1, -2.7f, 0), game.Get("monster_set").Transform.LocalPosition);
        Assert.Equal(-885f, game.Get("skill_set").Transform.LocalPosition.Y);
        invasion_script.invasion_start_bool = false;
    }

    [Fact]
    public void Quitting_saves_and_a_restart_restores_the_progress()
    {
        var lines = new List<string>();
        void on_line(string l) => lines.Add(l);
        Log.Line += on_line;
        try
        {
            var game = new GameBoot(fill: GameBoot.Veteran);
            G.gold_total = 777.70m;
            G.game_stage = 12;
            game.Host.Tap("quit_btn");
            Assert.True(game.Host.Tap("quit_ok_btn"));
            Assert.True(game.Engine.QuitRequested);
            Assert.Contains("GAME_QUIT!!!!!", lines);

            G.gold_total = 0;
            G.game_stage = 1;
            var again = game.Restart();
            Assert.Equal((777.70m, 12), (G.gold_total, G.game_stage));
            Assert.Equal("777", again.Text("gold_total_text"));
        }
        finally
        {
            Log.Line -= on_line;
        }
    }

    [Fact]
    public void The_quit_notice_saves()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        G.game_sub_stage = 6;
        game.Engine.Shutdown();
        Assert.Equal(6, game.Settings.GetInt("GAME_SUB_STAGE"));
    }

    [Fact]
    public void Reset_deletes_every_key_and_starts_over_as_a_new_player()
    {
        var game = new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            s.SetString("GOLD_TOTAL", "5000");
            s.SetInt("GAME_STAGE", 9);
        });
        Assert.Equal(5000m, G.gold_total);

        game.Hub.reset();
        for (int i = 0; i < 5 && game.Engine.CurrentScene.Name != "load"; i++) game.Host.Step();
        Assert.Equal("load", game.Engine.CurrentScene.Name);
        Assert.False(game.Settings.HasKey("GAME_STAGE"));
        for (int i = 0; i < 600 && game.Engine.CurrentScene.Name != "play"; i++) game.Host.Step();
        game.Host.Step();

        Assert.Equal("play", game.Engine.CurrentScene.Name);
        Assert.Equal((1000m, 1, 0), (G.gold_total, G.game_stage, G.slot_1_monster_num));
        Assert.Equal("1000", game.Text("gold_total_text"));
    }
}
