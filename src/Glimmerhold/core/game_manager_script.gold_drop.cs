using Glimmerhold.Artifacts;
using Glimmerhold.Monsters;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// The gold per coin: worked out again at every screen switch and every new castle, paid by every
// coin that lands on the gold counter.
public sealed partial class game_manager_script
{
    /// <summary>
    /// Recomputes the gold each coin brings from the stage, the boss sub-stage, the monsters in the
    /// slots, the slots' gold aura and the artifacts' gold bonus (<see cref="gold_per_coin"/>).
    /// A change of any of them takes effect at the next screen switch or castle.
    /// </summary>
    public void gold_drop_plus_set()
    {
        (monster_num_total_plus, boss_gold_int, get_gold, get_gold_final) = gold_per_coin.gold_drop_plus_set(
            game_stage, game_sub_stage, slot_monster_nums.AsSpan(1, slot_count),
            chk_monster_gold_bonus_all, artifact_script.artifact_gold_bonus);
    }

    // The slots' gold aura sum, published by the slot stats at every recompute.
    static int chk_monster_gold_bonus_all => monster_pop_script.chk_monster_gold_bonus_all;

    /// <summary>
    /// One coin has landed: adds the gold per coin of this moment (many times more while the treasure
    /// box's gold window is open) and shows the new total. Gold is stored at the next save.
    /// </summary>
    public void gold_drop_plus()
    {
        gold_total_add(gold_per_coin.coin_gold(get_gold_final, effect_manager.box_open_gold_bool, game_stage, monster_num_total_plus));
        game_manager_script_singleton?.game_gold_set();
    }
}
