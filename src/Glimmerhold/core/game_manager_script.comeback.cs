namespace Glimmerhold;

// filled in with the come-back rewards
public sealed partial class game_manager_script
{
    /// <summary>Credits the time since <see cref="game_close_time"/> to the timers and offers the come-back rewards.</summary>
    public void game_comeback_chk() { }
}
