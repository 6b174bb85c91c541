namespace Glimmerhold;

// filled in with the gold per coin
public sealed partial class game_manager_script
{
    /// <summary>Recomputes the gold each coin brings.</summary>
    public void gold_drop_plus_set() { }
}
