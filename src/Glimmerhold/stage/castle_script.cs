using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the stage battle
public sealed class castle_script : Component
{
    public void castle_first_set() { }

    public void bg_a_1() { }

    public void boss_back_stage() { }
}
