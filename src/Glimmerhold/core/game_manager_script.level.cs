namespace Glimmerhold;

// filled in with the player level and class up
public sealed partial class game_manager_script
{
    /// <summary>Shows the player level and its rating icon.</summary>
    public void player_lv_set() { }
}
