using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The invasion map, its battles and towers, and the income of the conquered castles. For now it
/// shows the empty map with the battle points; castles, battles and income come with the map.
/// </summary>
public sealed class invasion_script : Component
{
    /// <summary>An invasion battle runs.</summary>
    public static bool invasion_start_bool;

    /// <summary>An invasion battle's end sequence is under way.</summary>
    public static bool invasion_end_chk;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics() => invasion_start_bool = invasion_end_chk = false;

    /// <summary>Income per minute of all conquered castles.</summary>
    public static long invation_total_gold, invation_total_mana;

    /// <summary>The give-up popup of a battle.</summary>
    public SceneObject? invasion_end_pop_obj;

    /// <summary>The battle point count on the map ("3 / 5").</summary>
    public Label? battle_point_text;

    /// <summary>Builds the map from the conquered castles and shows the battle points.</summary>
    public void set_invasion()
    {
        invation_total_gold = 0;
        invation_total_mana = 0;
        invasion_end_chk = false;
        skill_script.skill_3_act_bool_map = skill_script.skill_5_act_bool_map = skill_script.skill_6_act_bool_map = false;
        battle_point_set();
    }

    /// <summary>Shows the battle points and starts the refill while fewer than 5 are held.</summary>
    public void battle_point_set()
    {
        if (battle_point_text != null) battle_point_text.text = game_manager_script.battle_point + " / 5";
        if (game_manager_script.battle_point >= 5) game_manager_script.battle_point_remaider_int = 0;
        else if (!game_manager_script.battle_point_start_bool)
            game_manager_script.game_manager_script_singleton?.battle_point_time_start();
    }

    public void invasion_end_pop_open()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        invasion_end_pop_obj?.SetActive(true);
    }

    public void invasion_end_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        invasion_end_pop_obj?.SetActive(false);
    }

    /// <summary>Closes the castle popup (every screen change).</summary>
    public void invasion_pop_close() { }

    /// <summary>Offers the come-back invasion bonus for <paramref name="time"/> minutes away; nothing without income.</summary>
    public void invasion_bonus_set(int time) { }

    /// <summary>The damage entry of an invasion battle; nothing unless a battle runs.</summary>
    public void invasion_castle_hp_set(decimal damage) { }
}
