using System.Collections;
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Invasion;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// Start-up, the per-frame step with the back key, the black fades, and the application's pause,
// focus and quit notices.
public sealed partial class game_manager_script
{
    /// <summary>The hub's first frame comes before every other component's.</summary>
    public override int StartOrder => -1000;

    /// <summary>The first-frame set-up of the play scene.</summary>
    protected override void Start()
    {
        published_flags_reset();

        game_manager_script_singleton = this;
        Engine.KeepScreenAwake = true;

        game_close_time = stored_close_time();
        if (game_close_time.Length > 0) game_comeback_chk();

        StartRoutine(black_bg_first_start_corou());

        color_a_1 = new Color(1, 1, 1, 1);
        color_gray = new Color(0.3f, 0.3f, 0.3f, 1);
        color_white = new Color(1, 1, 1, 1);
        color_green = new Color(0, 0.85f, 0.2f, 1);
        color_blue = new Color(0, 0.8f, 1, 1);
        color_violet = new Color(1, 0, 1, 1);
        color_yellow = new Color(1, 0.7f, 0, 1);
        color_red = new Color(1, 0, 0, 1);

        skill_y_start_pos = 450;
        skill_y_end_pos = 520;
        middle_line_obj.SetActive(true);
        sleep_chk_count = 0;
        sleep_chk_bool = false;
        wait_003 = Wait.Seconds(0.03f);
        wait_fire = Wait.Seconds(0.07f);

        load_game();

        if (slot_1_monster_num != 0) StartRoutine(GetInternetTime());
        monster_set_monster_script.monster_atk_start_set();
        StartRoutine(all_act_speed_modify());
    }

    /// <summary>
    /// Puts the flags that the play scene's components publish back to their neutral values, each
    /// part of the game its own, the hub's first. The statics outlive a reload of the play scene
    /// (the reset, a cloud load), but the routines and screens that would clear them do not:
    /// without this a reload in the middle of an arena match, an invasion battle, an artifact
    /// roll, a skill or a fade would leave the back key, the battles and the skill buttons blocked
    /// for good.
    /// </summary>
    void published_flags_reset()
    {
        reset_statics();
        foreach (var screen in registered_screens) screen.reset?.Invoke();
        // the stage has no screen of its own
        effect_manager.reset_statics();
    }

    /// <summary>The hub's own published flags, back to neutral.</summary>
    public static void reset_statics()
    {
        monster_attack_act_bool = false;
        black_bg_all_start_bool = false;
        sleep_chk_bool = false;
        battle_point_start_bool = false;
        monster_menu_alert_view_bool = false;
    }

    /// <summary>Idle counter, touch reset, back key.</summary>
    protected override void Update()
    {
        sleep_chk_update();
        if (Input.TouchCount > 0 || Input.PointerPressed) sleep_chk_count = 0;
        back_key_step();
        progress_save_step();
    }

    void back_key_step()
    {
        // acts once per press: the key-down frame only, never again while the key is held
        if (!Input.BackPressed || pop_delay_bool) return;
        if (achievements_board_back()) return;
        if (pvp_script.player_1_area_ani_bool || pvp_script.pvp_start_bool || pvp_script.pvp_ready_bool) return;
        if (artifact_script.artifact_get_start_bool) return;
        if (slot_1_monster_num == 0) return;

        StartRoutine(pop_delay_corou());
        if (screen_of(game_state)?.back is { } back) back();
        else menu_click(screen_names.main);
    }

    IEnumerator pop_delay_corou()
    {
        pop_delay_bool = true;
        yield return Wait.Seconds(0.2f);
        pop_delay_bool = false;
    }

    // ---- black fades: they step a fixed amount once per rendered frame, whatever the game speed ----

    IEnumerator black_bg_first_start_corou()
    {
        canvas_all_black_bg.color = new Color(0, 0, 0, 1);
        while (canvas_all_black_bg.color.a > 0)
        {
            yield return null;
            canvas_all_black_bg.color = canvas_all_black_bg.color.WithAlpha(canvas_all_black_bg.color.a - 0.03f);
        }
    }

    /// <summary>Fades the whole screen to black and back (the start and end of an invasion battle).</summary>
    public Routine black_bg_all_start() => StartRoutine(black_bg_all_start_corou());

    IEnumerator black_bg_all_start_corou()
    {
        black_bg_all_start_bool = true;
        var black = canvas_all_black_bg.color with { r = 0, g = 0, b = 0 };
        while (black.a < 1)
        {
            black = black.WithAlpha(black.a + 0.03f);
            canvas_all_black_bg.color = black;
            yield return null;
        }
        yield return Wait.Seconds(0.5f);
        while (black.a > 0)
        {
            black = black.WithAlpha(black.a - 0.03f);
            canvas_all_black_bg.color = black;
            yield return null;
        }
        black_bg_all_start_bool = false;
    }

    // ---- pause, focus, quit ----

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) going_away();
        else coming_back();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) going_away();
        else coming_back();
    }

    protected override void OnApplicationQuit() => save_game();

    void going_away()
    {
        save_game();
        if (pvp_script.pvp_start_bool || game_state == screen_names.pvp)
        {
            menu_click(screen_names.main);
            ui_pos_main_set();
        }
    }

    void coming_back()
    {
        if (game_state == screen_names.main) ui_pos_main_set();
        if (invasion_script.invasion_start_bool)
        {
            move(monster_set_obj, x: 1, y: -2.7f);
            skill_pos_set_invasion();
        }
        game_close_time = stored_close_time();
        if (game_close_time.Length > 0) game_comeback_chk();
    }

    /// <summary>The quit popup's button: saves and ends the game.</summary>
    public void game_quit()
    {
        save_game();
        Log.Info("GAME_QUIT!!!!!");
        Engine.Quit();
    }

    /// <summary>Deletes every stored key and starts over from the loading scene.</summary>
    public void reset()
    {
        progress_save_stopped = true;
        Settings.DeleteAll();
        Engine.LoadSceneAsync("load");
    }
}
