using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Stage;

/// <summary>
/// A developer's key on the main stage, there only while the developer setting GLIMMERHOLD_DEV=1 is
/// on: H hits the castle as a monster would (the wobble, a hit sound and spark, a coin; a quarter of
/// the castle's hit points, so four presses kill it). A player's game never has it.
/// </summary>
public sealed class stage_dev_keys : Component
{
    /// <summary>The key H in the window's key codes.</summary>
    public const int hit_key = 72;

    /// <summary>The developer setting is on.</summary>
    public static bool dev_on => Environment.GetEnvironmentVariable("GLIMMERHOLD_DEV") == "1";

    public castle_script castle;

    protected override void Update()
    {
        if (Input.KeyPressed(hit_key)) dev_hit();
    }

    /// <summary>One hit on the castle, along the road a monster's hit takes.</summary>
    public void dev_hit()
    {
        decimal damage = Math.Max(1m, decimal.Ceiling(castle.castle_hp_max / 4m));
        effect_manager.effect_manager_singlton?.hit_play(1);
        castle.castle_hp_set(damage);
        if (game_manager_script.game_state is not (screen_names.pvp or screen_names.map)) castle.gold_1_drop();
    }
}
