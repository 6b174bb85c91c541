using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The artifacts: seven slots rolled with dice, and the eight bonus totals the battle reads. For
/// now it keeps the empty slots and zero totals; rolls, upgrades and sales come with the artifacts.
/// </summary>
public sealed class artifact_script : Component
{
    /// <summary>An artifact roll is animating; the back key waits for it.</summary>
    public static bool artifact_get_start_bool;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics() => artifact_get_start_bool = false;

    /// <summary>The bonus totals over the owned artifacts.</summary>
    public static float artifact_atk_bonus, artifact_speed_bonus, artifact_criatk_bonus, artifact_crirate_bonus,
        artifact_gold_bonus, artifact_soul_bonus, artifact_summon_bonus, artifact_skill_time_bonus;

    /// <summary>The artifact screen (shown by <see cref="canvas_artifact_open"/>).</summary>
    public SceneObject? canvas_artifact;

    /// <summary>Adds up the bonus totals from the artifact slots, then recomputes the slots.</summary>
    public void artifact_all_set()
    {
        artifact_atk_bonus = artifact_speed_bonus = artifact_criatk_bonus = artifact_crirate_bonus = 0;
        artifact_gold_bonus = artifact_soul_bonus = artifact_summon_bonus = artifact_skill_time_bonus = 0;
        if (string.IsNullOrEmpty(game_manager_script.artifact_save_string))
            game_manager_script.artifact_save_string = new string('0', 21);
        game_manager_script.game_manager_script_singleton?.slot_all_set();
    }

    public void canvas_artifact_open()
    {
        canvas_artifact?.SetActive(true);
        artifact_all_set();
    }

    public void canvas_artifact_close() => canvas_artifact?.SetActive(false);

    /// <summary>Closes the roll result popup and restarts the attack loops when they are stopped.</summary>
    public void artifact_pop_close()
    {
        sound_script.sound_singleton?.pop_open_play();
        if (!game_manager_script.monster_attack_act_bool)
            game_manager_script.game_manager_script_singleton?.monster_atk_start_set_singlton();
    }
}
