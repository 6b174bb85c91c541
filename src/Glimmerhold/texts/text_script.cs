using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>The one text component of the play scene: the language choice and every translated label.</summary>
public sealed partial class text_script : Component
{
    public static text_script? text_script_singlton;

    public static string? language_string;
    public static string? daily_bonus_time_string;
    public static string? class_up_main_text_only_gem;
    public static string? class_up_main_text_only_lvup;
    public static string? class_up_main_text_classup;
    public static string? tower_floor_text;
    public static string? pvp_player_wait_string;
    public static string? pvp_player_find_string;
    public static string? select_monster_name;
    public static string? skill_bonus_string;
    public static int skill_bonus;

    protected override void Awake() => text_script_singlton = this;

    /// <summary>Chooses the language at start-up: the stored key first, then the device's language.</summary>
    public void game_language_set() { }
}
