using System.Collections;
using System.Numerics;
using Glimmerhold.Platform;

namespace Glimmerhold;

// Screen switching: every change among the ten menu screens goes through menu_click, which
// closes whatever is open, sets the screen state and opens the requested screen.
public sealed partial class game_manager_script
{
    /// <summary>
    /// The on-screen close button. During an invasion battle it asks first through the quit-battle
    /// popup, as the back key does; elsewhere it goes back to the main screen.
    /// </summary>
    public void x_btn_click()
    {
        var invasion = invasion_manager_invasion_script;
        if (game_state == screen_names.map && invasion.battle_phase is invasion_battle_phase.starting or invasion_battle_phase.running)
        {
            // straight to the main screen, one tap would end the battle and lose its spent point unasked;
            // a tap while the battle's fade runs is ignored like every other
            if (!black_bg_all_start_bool && !invasion_end_pop_obj.ActiveSelf) invasion.invasion_end_pop_open();
            return;
        }
        menu_click(screen_names.main);
    }

    /// <summary>Closes every screen and popup, sets <see cref="game_state"/> to <paramref name="what"/> and opens that screen.</summary>
    public void menu_click(string what)
    {
        string before = game_state;

        monster_set_monster_script.player_lv_no_pop_close();
        gold_drop_plus_set();
        skill_y_start_pos = 450;
        skill_y_end_pos = 520;
        move(boss_battle_btn, x: 300);
        move(effect_set_obj, x: 0, y: 0);

        castle_obj.SetActive(true);
        invasion_manager_invasion_script.invasion_pop_close();
        invasion_manager_invasion_script.invasion_screen_leave(what);
        artifact_manager_artifact_script.canvas_artifact_close();
        canvas_skill.SetActive(false);
        canvas_map.SetActive(false);
        sprite_mask.SetActive(true);
        shop_manager_shop_script.canvas_shop_close();
        canvas_option_pop.SetActive(false);
        canvas_quit_pop.SetActive(false);

        if (pvp_script.pvp_start_bool)
        {
            // ends the match on this device
            canvas_damage_num_damage_num_script.damage_num_all_hide();
            pvp_script.pvp_start_bool = false;
            canvas_pvp_pop_pvp_script.leave_room();
            canvas_pvp_pop_pvp_script.OnLeftRoom();
        }
        if (before == screen_names.pvp) canvas_pvp_pop_pvp_script.pvp_pop_close();

        stage_num_set_obj.SetActive(true);
        sound_script.sound_singleton?.pop_open_play();

        game_state = what;
        sleep_chk_count = 0;

        move(monster_set_obj, x: 1, y: 1);
        skill_set_skill_script.skill_pos_main_set();
        move(skill_set_obj, y: -930);

        x_btn_obj.SetActive(true);
        player_state_pop_obj.SetActive(false);
        monster_pop_monster_pop_script.monster_pop_close();

        if (!monster_attack_act_bool) monster_set_monster_script.monster_atk_start_set();

        // the dim backdrop goes with the daily popup, or it would stay over the screen opened now
        if (canvas_daily_pop.ActiveSelf && !login_bonus_pop.ActiveSelf) canvas_bg_black.SetActive(false);
        canvas_daily_pop.SetActive(false);
        canvas_bottom_text.SetActive(true);
        castle_hp_obj.SetActive(true);

        switch (game_state)
        {
            case screen_names.main: open_main(); break;
            case screen_names.monster: open_monster(); break;
            case screen_names.monster_resist: open_monster_resist(); break;
            case screen_names.skill: open_skill(); break;
            case screen_names.artifact: open_artifact(); break;
            case screen_names.map: open_map(); break;
            case screen_names.pvp: open_pvp(); break;
            case screen_names.shop: open_shop(); break;
            case screen_names.quit: canvas_quit_pop.SetActive(true); break;
            case screen_names.option: canvas_option_pop.SetActive(true); canvas_option_option_script?.first_language_btn_set(); break;
        }
    }

    void open_main()
    {
        castle_set_castle_script.bg_a_1();
        btn_hide_all();
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 175, 0);
        x_btn_obj.SetActive(false);
        ui_pos_main_set();
    }

    void open_monster()
    {
        sprite_mask.SetActive(false);
        move(skill_set_obj, y: -10000);
        btn_hide_all();
        btn_hide_1_obj.SetActive(true);
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 175, 0);
        cavas_skill_canvas_skill_script.skill_pop_first_set();
        monster_pop_monster_pop_script.monster_pop_open();
        move(monster_pop_scroll_view, y: -180);
        height(monster_pop_RectTransform, 685);
        height(monster_pop_contents_RectTransform, 1330);
    }

    void open_monster_resist()
    {
        monster_script.monster_auto_tab_bool = false;
        sprite_mask.SetActive(false);
        move(skill_set_obj, y: -10000);
        btn_hide_all();
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 250, 0);
        monster_pop_monster_pop_script.monster_pop_open_resist();
        move(monster_pop_scroll_view, y: -140);
        height(monster_pop_RectTransform, 755);
        height(monster_pop_contents_RectTransform, 1365);
    }

    void open_skill()
    {
        cavas_skill_canvas_skill_script.skill_pop_first_set();
        canvas_skill_script.now_set_skill_string = "main";
        canvas_skill.SetActive(true);
        sprite_mask.SetActive(false);
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 300, 0);
        move(skill_set_obj, y: -10000);
        btn_hide_all();
        btn_hide_2_obj.SetActive(true);
    }

    void open_artifact()
    {
        artifact_manager_artifact_script.canvas_artifact_open();
        sprite_mask.SetActive(false);
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 300, 0);
        move(skill_set_obj, y: -10000);
        btn_hide_all();
        btn_hide_5_obj.SetActive(true);
    }

    void open_map()
    {
        monster_set_monster_script.player_lv_no_pop_close();
        skill_y_start_pos = 150;
        skill_y_end_pos = 270;
        move(boss_battle_btn, x: 10000);
        move(effect_set_obj, x: 0, y: -2.5f);
        sprite_mask.SetActive(false);
        btn_hide_all();
        btn_hide_3_obj.SetActive(true);
        if (game_sub_stage == 10) castle_set_castle_script.boss_back_stage();
        monster_attack_act_bool = false;
        stage_num_set_obj.SetActive(false);
        canvas_damage_num_damage_num_script.damage_num_all_hide();
        middle_line_obj.Transform.LocalPosition = new Vector3(0, -300, 100);
        move(monster_set_obj, x: 1, y: -2.7f);
        move(skill_set_obj, y: -770);
        canvas_bottom_text.SetActive(false);
        castle_hp_obj.SetActive(false);
        skill_set_skill_script.skill_pos_invasion_set();
        invasion_manager_invasion_script.set_invasion();
        canvas_map.SetActive(true);
        castle_obj.SetActive(false);
    }

    void open_pvp()
    {
        monster_script.monster_auto_tab_bool = false;
        sprite_mask.SetActive(false);
        canvas_pvp_pop_pvp_script.pvp_pop_open();
        move(boss_battle_btn, x: 10000);
        btn_hide_all();
        btn_hide_4_obj.SetActive(true);
        if (game_sub_stage == 10) castle_set_castle_script.boss_back_stage();
        stage_num_set_obj.SetActive(false);
        canvas_damage_num_damage_num_script.damage_num_all_hide();
        middle_line_obj.Transform.LocalPosition = new Vector3(0, -10000, 100);
        move(monster_set_obj, x: pvp_script.own_set_open.X, y: pvp_script.own_set_open.Y);
        move(skill_set_obj, y: -770);
        canvas_bottom_text.SetActive(false);
        monster_attack_act_bool = false;
        castle_hp_obj.SetActive(false);
        skill_set_skill_script.skill_pos_pvp_set();
        castle_obj.SetActive(false);
        cavas_skill_canvas_skill_script.skill_pvp_fake_set();
    }

    void open_shop()
    {
        sprite_mask.SetActive(false);
        shop_manager_shop_script.canvas_shop_open();
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 600, 100);
        move(skill_set_obj, y: -1500);
        btn_hide_all();
        btn_hide_6_obj.SetActive(true);
    }

    /// <summary>Stops all effects and hides the six menu highlights.</summary>
    public void btn_hide_all()
    {
        effect_manager.effect_manager_singlton?.all_effect_stop();
        foreach (var o in btn_hide_objs) o.SetActive(false);
    }

    /// <summary>Puts the monster set and the skill bar back in their main-stage places after 0.03 s.</summary>
    public Routine ui_pos_main_set() => StartRoutine(ui_pos_main_set_corou());

    IEnumerator ui_pos_main_set_corou()
    {
        yield return wait_003;
        move(monster_set_obj, x: 1, y: 1);
        move(skill_set_obj, y: -930);
    }

    /// <summary>Places the fake arena skill bar and the skill bar for an arena phase: "main", "pvp", "pvp_end" or "ready".</summary>
    public void skill_pos_set_pvp_hide_and_show(string what)
    {
        (float fake, float bar) = what switch
        {
            "main" => (-1000f, -770f),
            // between the arena field and the menu row, over neither
            "pvp" => (-1000f, -919f),
            "pvp_end" => (-105f, -10000f),
            "ready" => (0f, -10000f),
            _ => (float.NaN, float.NaN),
        };
        if (float.IsNaN(fake)) return;
        move(skill_set_pvp_fake, y: fake);
        move(skill_set_obj, y: bar);
    }

    /// <summary>The skill bar of an invasion battle, with the middle line out of sight.</summary>
    public void skill_pos_set_invasion()
    {
        middle_line_obj.Transform.LocalPosition = new Vector3(0, -10000, 100);
        move(skill_set_obj, y: -885);
        // the battle's bar keeps the row at its usual height, over the battle's time bar
        skill_set_skill_script.place_row(skill_script.row_y);
    }

    /// <summary>Closes the player state popup.</summary>
    public void player_state_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        game_state = screen_names.main;
        player_state_pop_obj.SetActive(false);
    }

    /// <summary>Closes the daily bonus popup; the dim backdrop stays while the login bonus popup is shown.</summary>
    public void daily_pop_close()
    {
        game_state = screen_names.main;
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        canvas_daily_pop.SetActive(false);
        if (!login_bonus_pop.ActiveSelf) canvas_bg_black.SetActive(false);
    }

    /// <summary>Moves an object; the coordinates not given keep their values.</summary>
    static void move(SceneObject o, float? x = null, float? y = null, float? z = null)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x ?? p.X, y ?? p.Y, z ?? p.Z);
    }

    /// <summary>Sets the height of an object's rectangle, keeping its width.</summary>
    static void height(SceneObject o, float h) => o.Transform.Size = o.Transform.Size with { Y = h };
}
