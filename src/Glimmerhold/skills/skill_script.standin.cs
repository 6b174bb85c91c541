namespace Glimmerhold;

/// <summary>
/// Stands in for the skill bar's reset of the arena skills until the skill bar has it; the
/// bar's own <c>skill_act_reset</c> takes the place of this one as soon as it exists.
/// </summary>
public static class skill_script_standin
{
    public static void skill_act_reset(this skill_script skills) { }
}
