using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the stage battle
public sealed class effect_manager : Component
{
    public static effect_manager? effect_manager_singlton;

    public static bool box_open_gold_bool;

    public static int box_hide_count;

    protected override void Awake() => effect_manager_singlton = this;

    public void all_effect_stop() { }
}
