namespace Glimmerhold;

/// <summary>Until the skill bar has its own: the map and arena skill states are cleared when the map is drawn.</summary>
public static class skill_script_standin
{
    /// <summary>Clears the running map and arena skills' flags.</summary>
    public static void skill_act_reset(this skill_script _)
    {
        skill_script.skill_3_act_bool_map = skill_script.skill_5_act_bool_map = skill_script.skill_6_act_bool_map = false;
        skill_script.skill_3_act_bool_pvp = skill_script.skill_5_act_bool_pvp = skill_script.skill_6_act_bool_pvp = false;
    }
}
