using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>
/// The arena: a real-time match against one opponent over the game-services rooms. For now it
/// opens and closes the arena screen and keeps the match flags; matching, messages and the match
/// come with the arena.
/// </summary>
public sealed class pvp_script : Component
{
    /// <summary>A match (the 30-s countdown) runs.</summary>
    public static bool pvp_start_bool;

    /// <summary>The ready sequence runs.</summary>
    public static bool pvp_ready_bool;

    /// <summary>The arena's area animation runs.</summary>
    public static bool player_1_area_ani_bool;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics() => pvp_start_bool = pvp_ready_bool = player_1_area_ani_bool = false;

    /// <summary>Name and attack text of each own slot's card, written by the slot stats; null until the slot is first filled (index 0 is unused).</summary>
    public static readonly string?[] slot_name_strings = new string?[game_manager_script.slot_count + 1];
    public static readonly string?[] slot_atk_strings = new string?[game_manager_script.slot_count + 1];
    public static string? slot_1_name_string { get => slot_name_strings[1]; set => slot_name_strings[1] = value; }
    public static string? slot_2_name_string { get => slot_name_strings[2]; set => slot_name_strings[2] = value; }
    public static string? slot_3_name_string { get => slot_name_strings[3]; set => slot_name_strings[3] = value; }
    public static string? slot_4_name_string { get => slot_name_strings[4]; set => slot_name_strings[4] = value; }
    public static string? slot_5_name_string { get => slot_name_strings[5]; set => slot_name_strings[5] = value; }
    public static string? slot_6_name_string { get => slot_name_strings[6]; set => slot_name_strings[6] = value; }
    public static string? slot_7_name_string { get => slot_name_strings[7]; set => slot_name_strings[7] = value; }
    public static string? slot_8_name_string { get => slot_name_strings[8]; set => slot_name_strings[8] = value; }
    public static string? slot_1_atk_string { get => slot_atk_strings[1]; set => slot_atk_strings[1] = value; }
    public static string? slot_2_atk_string { get => slot_atk_strings[2]; set => slot_atk_strings[2] = value; }
    public static string? slot_3_atk_string { get => slot_atk_strings[3]; set => slot_atk_strings[3] = value; }
    public static string? slot_4_atk_string { get => slot_atk_strings[4]; set => slot_atk_strings[4] = value; }
    public static string? slot_5_atk_string { get => slot_atk_strings[5]; set => slot_atk_strings[5] = value; }
    public static string? slot_6_atk_string { get => slot_atk_strings[6]; set => slot_atk_strings[6] = value; }
    public static string? slot_7_atk_string { get => slot_atk_strings[7]; set => slot_atk_strings[7] = value; }
    public static string? slot_8_atk_string { get => slot_atk_strings[8]; set => slot_atk_strings[8] = value; }

    /// <summary>The arena screen.</summary>
    public SceneObject? canvas_pvp;

    /// <summary>The battle point count on the arena screen ("3 / 5").</summary>
    public Label? battle_point_text;

    public void pvp_pop_open()
    {
        canvas_pvp?.SetActive(true);
        battle_point_set();
    }

    public void pvp_pop_close()
    {
        pvp_ready_bool = false;
        canvas_pvp?.SetActive(false);
        if (pvp_start_bool) leave_room();
    }

    /// <summary>The room listener's left-room callback: the match and the ready sequence are over.</summary>
    public void OnLeftRoom()
    {
        pvp_start_bool = false;
        pvp_ready_bool = false;
    }

    /// <summary>Has the game-services client leave the current room.</summary>
    public void leave_room() { }

    /// <summary>Shows the battle points and starts the refill while fewer than 5 are held.</summary>
    public void battle_point_set()
    {
        if (battle_point_text != null) battle_point_text.text = game_manager_script.battle_point + " / 5";
        if (game_manager_script.battle_point < 5 && !game_manager_script.battle_point_start_bool)
            game_manager_script.game_manager_script_singleton?.battle_point_time_start();
    }

    /// <summary>Tells the opponent that slot <paramref name="num"/> attacks.</summary>
    public void player_2_act(int num) { }

    /// <summary>Tells the opponent of a hit and adds it to the own match total.</summary>
    public void player_2_damage(decimal damage) { }
}
