using Glimmerhold.Artifacts;
using Glimmerhold.Core;

namespace Glimmerhold.Monsters;

// The catalogue as the gate and the screens reach it: base attack, skins and the gate monster's prices.
public sealed partial class monster_script
{
    /// <summary><see cref="monster_atk_basic"/> := the base attack of <see cref="monster_select_num"/> (0 for no monster).</summary>
    public void monster_atk_basic_set() => monster_atk_basic = monster_catalogue.monster_atk_basic(monster_select_num);

    /// <summary>
    /// Dresses <see cref="select_skeleton"/> in the skin of <see cref="select_monster_num"/>; a skeleton
    /// that was faded out is shown again, idling; then it takes its setup pose.
    /// </summary>
    public void monster_set_skin()
    {
        if (select_skeleton is not { } s) return;
        s.skeleton.SetSkin(monster_catalogue.skin(select_monster_num));
        if (s.skeleton.a != 1)
        {
            s.skeleton.a = 1;
            s.AnimationState.SetAnimation(0, "idle", true);
        }
        s.skeleton.SetToSetupPose();
    }

    /// <summary>The gate monster's prices: the next summon, the sale bases and the two sale prices.</summary>
    void monster_prices_set()
    {
        monster_summon_gold = monster_catalogue.monster_summon_gold(monster_num, artifact_script.artifact_summon_bonus);
        monster_summon_change_gold = monster_catalogue.monster_summon_change_gold(monster_num);
        monster_summon_mana = monster_catalogue.mana_base(monster_num);
        mana_change_plus_method = monster_catalogue.mana_change_plus_method(monster_new_star);
        monster_final_gold = monster_catalogue.monster_final_gold(monster_num, monster_new_star, artifact_script.artifact_soul_bonus,
            game_manager_script.shop_buy_save_string);
        monster_final_mana = monster_catalogue.monster_final_mana(monster_num, monster_new_star, artifact_script.artifact_soul_bonus,
            game_manager_script.shop_buy_save_string);
    }
}
