namespace Glimmerhold;

/// <summary>
/// Until the arena match carries skills, an own skill cast in a match goes nowhere. The arena's
/// own <c>skill_pvp_act</c> takes the place of this one as soon as it exists.
/// </summary>
public static class pvp_script_standin
{
    /// <summary>Carries an own skill ("bolt", "fire", "cri", "speed", "power", "ice", "poison") into the match.</summary>
    public static void skill_pvp_act(this pvp_script pvp, string skill_name) { }
}
