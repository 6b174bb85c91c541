using System.Collections;

namespace Glimmerhold;

// filled in with the daily bonus
public sealed partial class game_manager_script
{
    /// <summary>One fetch of the time page; callers start it as a routine of the hub.</summary>
    public IEnumerator GetInternetTime()
    {
        yield break;
    }
}
