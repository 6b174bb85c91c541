using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The skill screen and the skill values that the battle reads. For now it computes the two
/// passive skills' values; the screen, the prices and the damage skills come with the skills.
/// </summary>
public sealed class canvas_skill_script : Component
{
    /// <summary>The skill-set tab being edited: "main", "map" or "pvp".</summary>
    public static string? now_set_skill_string;

    /// <summary>Damage of one strike of skills 1, 2 and 7 and of one poison tick of skill 8.</summary>
    public static long skill_1_damage, skill_2_damage, skill_7_damage, skill_8_damage;

    /// <summary>The attack percent skill 6 adds while it runs.</summary>
    public static float skill_6_act_up;

    /// <summary>The attack percent of passive skill 9 and the critical-damage percent of passive skill 10: level + 19.</summary>
    public static long skill_9_damage, skill_10_damage;

    /// <summary>Resets the skill screen as it opens.</summary>
    public void skill_pop_first_set()
    {
        skill_damage_set();
        now_set_skill_string = "main";
    }

    /// <summary>Recomputes the level-dependent skill values from the record's skill levels.</summary>
    public void skill_damage_set()
    {
        skill_9_damage = game_manager_script.skill_9_level + 19;
        skill_10_damage = game_manager_script.skill_10_level + 19;
    }

    /// <summary>Shows the arena set's icons on the arena's preview bar.</summary>
    public void skill_pvp_fake_set() { }
}
