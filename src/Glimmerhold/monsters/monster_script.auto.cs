using System.Collections;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Monsters;

// Auto summon: the gate is tapped for the player every 0.3 s, climbing monster after monster,
// until the target chosen in the monster book stands on the gate, a 4- or 5-star monster arrives
// while its stop is on, or something else stops the run. Every tap is an ordinary summon.
public sealed partial class monster_script
{
    /// <summary>The target's number, set by the monster book; 0 while none was chosen.</summary>
    public static int monster_auto_select_num;

    /// <summary>Stop the run when a 5-star or a 4-star monster arrives.</summary>
    public static bool monster_5_star_stop_bool, monster_4_star_stop_bool;

    /// <summary>The check marks of the two stop toggles.</summary>
    public SceneObject? monster_5_stat_chk_obj, monster_4_stat_chk_obj;

    /// <summary>Seconds between two taps of a run.</summary>
    public const float auto_tab_seconds = 0.3f;

    Routine? auto_tab_routine;

    /// <summary>A new play scene has no run, no target and both stops off, whatever the last one left.</summary>
    static void auto_statics_reset()
    {
        monster_auto_tab_bool = false;
        monster_auto_select_num = 0;
        monster_5_star_stop_bool = monster_4_star_stop_bool = false;
    }

    /// <summary>
    /// The number a run ends at: its target, but never past the highest unlocked monster nor the
    /// last of the catalogue; 0 while no target was chosen.
    /// </summary>
    public static int auto_end_num(int target, int monster_high_num)
    {
        if (target < 1) return 0;
        return Math.Min(target, Math.Min(Math.Max(monster_high_num, 1), monster_catalogue.monster_count));
    }

    /// <summary>Starts a run towards <see cref="monster_auto_select_num"/> (the book's auto button, the target button).</summary>
    public void monster_auto_tab_start()
    {
        int end = auto_end_num(monster_auto_select_num, game_manager_script.monster_high_num);
        if (end == 0) return;

        // a monster at or above where the run would end: the run climbs again from monster 1. The
        // monster on the gate is given up, so the first tap is a summon from the empty gate at its
        // price. With not even that much gold, nothing changes and the first tap says so.
        decimal empty_price = monster_catalogue.empty_gate_summon_gold(artifact_script.artifact_summon_bonus);
        if (monster_num >= end && game_manager_script.gold_total >= empty_price)
        {
            monster_num = 0;
            monster_summon_gold = empty_price;
        }

        monster_auto_tab_bool = true;
        sound_script.sound_singleton?.monster_tab_win_sound_play();
        // one run at a time: a run stopped a moment ago may still be waiting for its next step
        StopRoutine(auto_tab_routine);
        auto_tab_routine = StartRoutine(monster_auto_tab_start_corou());
    }

    /// <summary>The run: one summon, 0.3 s, then stop or go on.</summary>
    public IEnumerator monster_auto_tab_start_corou()
    {
        while (true)
        {
            glimmerhold_tab_active();
            yield return Wait.Seconds(auto_tab_seconds);

            if (!monster_auto_tab_bool)
            {
                sound_script.sound_singleton?.monster_tab_win_sound_play();
                yield break;
            }
            if (auto_run_ends_here())
            {
                library_library_script?.monster_auto_thum_hide();
                sound_script.sound_singleton?.monster_tab_win_sound_play();
                monster_auto_tab_bool = false;
                auto_end_chk_bool = true;
                yield break;
            }
        }
    }

    // The target stands on the gate (or the highest monster the gate may reach), or a monster of
    // a stopped star count has just arrived. An empty gate stops nothing: a lost monster's stars
    // are not an arrival.
    bool auto_run_ends_here()
    {
        if (monster_num == 0) return false;
        if (monster_num == monster_auto_select_num) return true;
        int high = Math.Min(Math.Max(game_manager_script.monster_high_num, 1), monster_catalogue.monster_count);
        if (monster_num >= high) return true;
        return (monster_5_star_stop_bool && monster_new_star == 5) || (monster_4_star_stop_bool && monster_new_star == 4);
    }

    /// <summary>The 5-star stop toggle.</summary>
    public void auto_5_star_stop_click() => monster_5_star_stop_bool = toggle(monster_5_stat_chk_obj, monster_5_star_stop_bool);

    /// <summary>The 4-star stop toggle.</summary>
    public void auto_4_star_stop_click() => monster_4_star_stop_bool = toggle(monster_4_stat_chk_obj, monster_4_star_stop_bool);

    // The check mark says whether the stop is on; without one the flag simply flips.
    static bool toggle(SceneObject? mark, bool on)
    {
        if (mark is null) return !on;
        bool now = !mark.ActiveSelf;
        mark.SetActive(now);
        return now;
    }
}
