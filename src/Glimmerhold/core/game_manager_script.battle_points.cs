using System.Collections;

namespace Glimmerhold;

// filled in with the battle points
public sealed partial class game_manager_script
{
    /// <summary>Starts a refill step (the displays call it while fewer than 5 points are held).</summary>
    public void battle_point_time_start() { }

    /// <summary>The battle-point refill, resumed by the load when a step was under way.</summary>
    IEnumerator battle_point_time_go_corou()
    {
        yield break;
    }
}
