using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the stage battle
public sealed class damage_num_script : Component
{
    public void damage_num_all_hide() { }
}
