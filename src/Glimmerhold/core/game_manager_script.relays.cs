namespace Glimmerhold.Core;

// One-line operations that other components reach through the hub.
public sealed partial class game_manager_script
{
    /// <summary>Recomputes and redraws every slot (a factor of the slot stats has changed).</summary>
    public void slot_all_set() => monster_pop_monster_pop_script.slot_all_chk();

    /// <summary>The skill screen changed a set: the main skill bar again, then the slots (skills 9 and 10 act through them).</summary>
    public void skill_9_act_chk()
    {
        skill_set_skill_script.skill_pos_main_set();
        slot_all_set();
    }

    /// <summary>Starts the slot attack loops again.</summary>
    public void monster_atk_start_set_singlton() => monster_set_monster_script.monster_atk_start_set();

    public void banner_show() => banner_banner_script.banner_show();

    public void banner_hide() => banner_banner_script.banner_hide();
}
