using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The skill bar on the main stage, on the invasion map and in the arena, and the flags of the
/// running skills that the battle reads. For now it keeps only the skill sets and the flags; the
/// bar's buttons and the skill routines come with the skills.
/// </summary>
public sealed class skill_script : Component
{
    /// <summary>The skill set of the bar laid out last holds skill 9 ("9") or skill 10 ("a").</summary>
    public static bool skill_9_act_bool, skill_10_act_bool;

    /// <summary>Skill 3 (the critical buff) runs on the main stage, the invasion map, in the arena.</summary>
    public static bool skill_3_act_bool, skill_3_act_bool_map, skill_3_act_bool_pvp;

    /// <summary>Skill 4 (the gold skill) runs: every slot hit releases two extra coins.</summary>
    public static bool skill_4_act_bool;

    /// <summary>Skill 5 (the attack-speed buff) runs in that context.</summary>
    public static bool skill_5_act_bool, skill_5_act_bool_map, skill_5_act_bool_pvp;

    /// <summary>The seconds skill 5 adds to each slot speed: 1.25 from the bar's first frame, 0 before.</summary>
    public static float skill_5_speed_up_speed;

    /// <summary>Skill 6 (the attack buff) runs in that context.</summary>
    public static bool skill_6_act_bool, skill_6_act_bool_map, skill_6_act_bool_pvp;

    /// <summary>Skill 7's hold on the main stage lasts: the boss timer stands still.</summary>
    public static bool skill_7_stop_bool;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics()
    {
        skill_3_act_bool = skill_3_act_bool_map = skill_3_act_bool_pvp = false;
        skill_4_act_bool = false;
        skill_5_act_bool = skill_5_act_bool_map = skill_5_act_bool_pvp = false;
        skill_6_act_bool = skill_6_act_bool_map = skill_6_act_bool_pvp = false;
        skill_7_stop_bool = false;
        skill_9_act_bool = skill_10_act_bool = false;
    }

    protected override void Start()
    {
        skill_5_speed_up_speed = 1.25f;
    }

    /// <summary>Lays out the main-stage bar from SKILL_SET_MAIN, read again from the stored settings.</summary>
    public void skill_pos_main_set()
    {
        game_manager_script.skill_set_main = game_manager_script.stored_text(Settings, "SKILL_SET_MAIN");
        passive_flags_set(game_manager_script.skill_set_main);
    }

    /// <summary>Lays out the invasion bar from the record's map set.</summary>
    public void skill_pos_invasion_set() => passive_flags_set(game_manager_script.skill_set_map);

    /// <summary>Lays out the arena bar from the record's arena set.</summary>
    public void skill_pos_pvp_set() => passive_flags_set(game_manager_script.skill_set_pvp);

    static void passive_flags_set(string? set)
    {
        skill_9_act_bool = set?.Contains('9') == true;
        skill_10_act_bool = set?.Contains('a') == true;
    }
}
