using System.Collections;
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Stage;
using Glimmerhold.Texts;

namespace Glimmerhold.Arena;

// The match's life after the room is ready: the 6-second ready sequence, the 30-second
// countdown, the result check and the three result popups with their rewards.
public sealed partial class pvp_script
{
    /// <summary>Seconds of the countdown.</summary>
    public const int match_seconds = 30;

    // rewards of the three results: gems, normal revive scrolls, arena wins
    const int win_gems = 20, win_scrolls = 3, lose_gems = 10, lose_scrolls = 1;

    static readonly Wait wait_1 = Wait.Seconds(1), wait_3 = Wait.Seconds(3), wait_15 = Wait.Seconds(1.5f);

    /// <summary>The ready sequence: both decks shown, then the match layer, then the countdown.</summary>
    public IEnumerator pvp_ready_corou()
    {
        int serial = match_serial;
        set_xy(pvp_bg_obj, 0, 1.03f);
        set_xy(hub?.monster_set_obj, own_set_ready.X, own_set_ready.Y);
        pvp_ready_bool = true;
        top_x_btn.SetActive(false);
        pvp_first_set_obj.SetActive(false);
        pvp_wait_text.text = text_script.pvp_player_find_string ?? "";
        yield return wait_1;
        if (serial != match_serial) yield break;

        player_2_area_ani_bool = true;
        pvp_award_chk_bool = false;
        yield return wait_1;
        if (serial != match_serial) yield break;

        effect_manager.effect_manager_singlton?.box_obj_hide();
        yield return wait_3;
        if (serial != match_serial) yield break;

        player_1_area_ani_bool = false;
        player_2_area_ani_bool = false;
        pvp_start_pop_obj.SetActive(true);
        btn_x_obj.SetActive(false);
        pvp_total_damage = pvp_player_1_total_damage = pvp_player_2_total_damage = 0;
        player_1_damage_percent.text = "0";
        player_2_damage_percent.text = "0";
        test_text_1.text = test_text_2.text = "0";
        bar_target_x_player_1 = bar_target_x_player_2 = 0.5f;
        bars_set(0.5f, 0.5f);
        pvp_time_text.text = match_seconds.ToString(CultureInfo.InvariantCulture);
        hub?.skill_pos_set_pvp_hide_and_show("pvp");
        yield return wait_1;
        if (serial != match_serial) yield break;

        pvp_wait_full_bg.SetActive(false);
        pvp_ready_bool = false;
        pvp_start_bool = true;
        monster_set_monster_script?.monster_atk_start_set();
        StartRoutine(pvp_count_start_corou());
        if (game_manager_script.battle_point > 0) hub?.battle_point_minus();
    }

    /// <summary>The countdown: 30 to 1 a second apart, then 1.5 s, then the result.</summary>
    public IEnumerator pvp_count_start_corou()
    {
        int serial = match_serial;
        count_running = true;
        pvp_count_int = match_seconds;
        while (true)
        {
            // a room left (or a newer match) ends this countdown without a result
            if (!pvp_start_bool || serial != match_serial) yield break;
            pvp_time_text.text = pvp_count_int.ToString(CultureInfo.InvariantCulture);
            pvp_count_int -= 1;
            // the count's own run-out, taken before the wait: a room left in the last second zeroes
            // the count too, and a test of the flag after the wait would drop the result that is due
            bool run_out = pvp_count_int == 0;
            yield return wait_1;
            if (run_out) break;
        }
        count_running = false;
        yield return wait_15;
        win_lose_chk();
        pvp_time_text.text = "0";
    }

    /// <summary>Each device decides from its own two totals; equal totals are a win.</summary>
    public void win_lose_chk()
    {
        hub?.skill_pos_set_pvp_hide_and_show("pvp_end");
        if (pvp_player_1_total_damage >= pvp_player_2_total_damage) win_pop_open();
        else lose_pop_open();
    }

    public void win_pop_open() => result_open(win_obj, win_pop, win: true, celebrate: true, achievement: true, gems: win_gems, scrolls: win_scrolls);

    /// <summary>The opponent left during the countdown.</summary>
    public void win_dis_pop_open() => result_open(dis_obj, win_dis_pop, win: true, celebrate: true, achievement: false, gems: win_gems, scrolls: win_scrolls);

    public void lose_pop_open() => result_open(lose_obj, lose_pop, win: false, celebrate: false, achievement: false, gems: lose_gems, scrolls: lose_scrolls);

    void result_open(SceneObject animated, SceneObject popup, bool win, bool celebrate, bool achievement, int gems, int scrolls)
    {
        if (win) sound_script.sound_singleton?.win_sound_play();
        else sound_script.sound_singleton?.lose_sound_play();
        select_win_obj = animated;
        StartRoutine(award_set_ani_corou());
        if (celebrate) canvas_celebration.SetActive(true);
        skill_set_skill_script?.skill_act_reset();
        if (achievement) hub?.achieve_chk_pvp(1);
        game_manager_script.monster_attack_act_bool = false;

        if (pvp_award_chk_bool) return;
        canvas_pvp_over.SetActive(true);
        popup.SetActive(true);
        pvp_award_chk_bool = true;
        game_manager_script.gem_total = game_manager_script.saturating_add(game_manager_script.gem_total, gems);
        hub?.game_gem_set();
        game_manager_script.monster_revive_scroll = game_manager_script.saturating_add(game_manager_script.monster_revive_scroll, scrolls);
        hub?.monster_revive_scroll_set();
        if (win)
        {
            game_manager_script.pvp_win = game_manager_script.saturating_add(game_manager_script.pvp_win, 1);
            game_manager_script.stored_key_of("PVP_WIN").write(Settings, game_manager_script.pvp_win);
        }
        Log.Info($"arena: {(win ? "win" : "loss")} paid, {pvp_player_1_total_damage.ToString(CultureInfo.InvariantCulture)} against {pvp_player_2_total_damage.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>The result popups' close button: the room is left, which resets the screen for the next match.</summary>
    public void win_lose_pop_close()
    {
        canvas_celebration.SetActive(false);
        skill_set_skill_script?.skill_act_reset();
        win_pop.SetActive(false);
        lose_pop.SetActive(false);
        win_dis_pop.SetActive(false);
        if (!canvas_pvp_pop.ActiveSelf) canvas_pvp_over.SetActive(false);
        leave_room();
    }
}
