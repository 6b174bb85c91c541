using System.Collections;
using System.Numerics;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Skills;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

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
        // each screen closes in the order of the play scene's screen list
        foreach (var screen in registered_screens) screen.close?.Invoke(before, what);

        stage_num_set_obj.SetActive(true);
        sound_script.sound_singleton?.pop_open_play();

        game_state = what;
        sleep_chk_count = 0;

        move(monster_set_obj, x: 1, y: 1);
        skill_set_skill_script.skill_pos_main_set();
        move(skill_set_obj, y: -930);

        x_btn_obj.SetActive(true);
        player_state_pop_obj.SetActive(false);
        // the closes that wait for the layout (the monster screen's)
        foreach (var screen in registered_screens) screen.close_after_layout?.Invoke();

        if (!monster_attack_act_bool) monster_set_monster_script.monster_atk_start_set();

        // the dim backdrop goes with the daily popup, or it would stay over the screen opened now
        if (canvas_daily_pop.ActiveSelf && !login_bonus_pop.ActiveSelf) canvas_bg_black.SetActive(false);
        canvas_daily_pop.SetActive(false);
        canvas_bottom_text.SetActive(true);
        castle_hp_obj.SetActive(true);

        screen_of(game_state)?.open?.Invoke();
    }

    /// <summary>The main screen's block of <see cref="menu_click"/>.</summary>
    public void open_main()
    {
        castle_set_castle_script.bg_a_1();
        btn_hide_all();
        middle_line_obj.Transform.LocalPosition = new Vector3(0, 175, 0);
        x_btn_obj.SetActive(false);
        ui_pos_main_set();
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
    public static void move(SceneObject o, float? x = null, float? y = null, float? z = null)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x ?? p.X, y ?? p.Y, z ?? p.Z);
    }

    /// <summary>Sets the height of an object's rectangle, keeping its width.</summary>
    public static void height(SceneObject o, float h) => o.Transform.Size = o.Transform.Size with { Y = h };
}
