using Glimmerhold.Platform;

namespace Glimmerhold;

// filled in with the monsters
public sealed class monster_script : Component
{
    public static bool monster_auto_tab_bool;

    public static bool cri_chk_bool;

    public void monster_atk_start_set() => game_manager_script.monster_attack_act_bool = true;

    public void monster_high_name_set() { }

    public void ticket_chk() { }

    public void player_lv_no_pop_close() { }
}
