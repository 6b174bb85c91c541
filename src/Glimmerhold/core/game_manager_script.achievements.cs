namespace Glimmerhold;

// filled in with the achievements
public sealed partial class game_manager_script
{
    /// <summary>Reports the slot achievements.</summary>
    public void achieve_chk_monster_slot() { }
}
