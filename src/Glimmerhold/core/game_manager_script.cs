using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Core;

/// <summary>
/// The hub of the game. Its statics are the one record of the game state that every component
/// reads and writes directly; they live as long as the process, so they keep their values when
/// the play scene is loaded again, and the load overwrites only the fields it reads. The hub's
/// operations (load and save, currencies, screen switching) are reached through
/// <see cref="game_manager_script_singleton"/>.
/// </summary>
/// <remarks>
/// The record is split over partial files: this one (hub, currencies, progress, timers, shared
/// constants), <c>.slots</c> (the per-slot, per-skill and per-tower families), <c>.keys</c>
/// (the stored keys). The operations live in <c>.load</c>, <c>.number_text</c>,
/// <c>.currencies</c>, <c>.screens</c> and <c>.lifecycle</c>.
/// </remarks>
public sealed partial class game_manager_script : Component
{
    // ---- hub and screen ----

    /// <summary>The one hub instance, set first thing in the hub's first-frame set-up.</summary>
    public static game_manager_script? game_manager_script_singleton;

    /// <summary>The screen state: one of <see cref="game_states"/>; "main" at the end of the load.</summary>
    public static string game_state = "";

    /// <summary>Seconds of game time without a touch (the idle screen opens after 120).</summary>
    public static float sleep_chk_count;

    /// <summary>The idle screen was opened for the current count.</summary>
    public static bool sleep_chk_bool;

    /// <summary>The switch of the slot monsters' attack loops: only the loops' start sets it; clearing it stops them.</summary>
    public static bool monster_attack_act_bool;

    /// <summary>The full-screen black fade runs; skills and the invasion map refuse their buttons meanwhile.</summary>
    public static bool black_bg_all_start_bool;

    /// <summary>The alert mark on the monster menu button is shown.</summary>
    public static bool monster_menu_alert_view_bool;

    /// <summary>Start and end height of the floating skill damage numbers: 450 and 520, 150 and 270 on the invasion map.</summary>
    public static float skill_y_start_pos, skill_y_end_pos;

    /// <summary>The short number text of the last number text call; the caller reads it at once.</summary>
    public static string number_string = "";

    // ---- currencies and counts ----

    /// <summary>Gold: a decimal of up to 28 digits, stored as text under GOLD_TOTAL.</summary>
    public static decimal gold_total;

    /// <summary>Working copy of the GOLD_TOTAL text.</summary>
    public static string gold_total_save_string = "";

    /// <summary>Mana (the Soul of the English texts), stored as text under MANA_TOTAL.</summary>
    public static long mana_total;

    /// <summary>Working copy of the MANA_TOTAL text.</summary>
    public static string mana_total_save_string = "";

    public static int gem_total;
    public static int monster_revive_scroll;
    public static int monster_revive_scroll_high;
    public static int ticket_ran;
    public static int ticket_star;

    /// <summary>Battle points, 0 to 5; an invasion battle or an arena match spends one.</summary>
    public static int battle_point;

    public static int pvp_win;

    // ---- progress ----

    /// <summary>0 until the first class up, then raised to the stage of a class up.</summary>
    public static int player_lv;

    /// <summary>Current stage, from 1.</summary>
    public static int game_stage;

    /// <summary>Current sub-stage, 1 to 10; 10 is the boss.</summary>
    public static int game_sub_stage;

    /// <summary>Best stage reached (the leaderboard score).</summary>
    public static int game_stage_best;

    /// <summary>Highest unlocked monster, 3 to 55.</summary>
    public static int monster_high_num;

    /// <summary>How many of slots 5 to 8 are unlocked, 0 to 4.</summary>
    public static int slot_lock_chk;

    /// <summary>Last conquered invasion castle, 0 to 228.</summary>
    public static int invasion_clear_int;

    /// <summary>Invasion zones whose reward has been paid, 0 to 6.</summary>
    public static int invasion_clear_zone_int;

    /// <summary>The seven artifact slots, 3 characters each ("000" is empty).</summary>
    public static string artifact_save_string = "";

    /// <summary>Skill codes bought, in buying order.</summary>
    public static string skill_buy_string = "";

    /// <summary>The skill sets of the main stage, the invasion map and the arena: 5 characters each.</summary>
    public static string skill_set_main = "", skill_set_map = "", skill_set_pvp = "";

    /// <summary>Shop marks: one character per permanent good or set, appended, never removed.</summary>
    public static string shop_buy_save_string = "";

    /// <summary>1 after a cloud load until the options screen's lock count ends.</summary>
    public static int cloud_lock_chk;

    /// <summary>Day of the last daily bonus (the first 11 characters of the time page).</summary>
    public static string daily_string_save = "";

    /// <summary>Last daily bonus day of the 10-day cycle, 1 to 10.</summary>
    public static int daily_bonus_int;

    /// <summary>Working text of the daily bonus countdown.</summary>
    public static string time_left_final = "";

    // ---- timers and come-back ----

    /// <summary>The battle-point refill runs; false after the load.</summary>
    public static bool battle_point_start_bool;

    /// <summary>Seconds carried into the next refill step after a catch-up.</summary>
    public static int battle_point_remaider_int;

    /// <summary>Time away credited to the battle-point refill, the bonus-gift and the x2 power countdowns.</summary>
    public static int comback_second_battle_point, comback_second_bonus, comback_second_x2;

    /// <summary>Mana of the last invasion income payment, shown on the income panel.</summary>
    public static long invation_get_mana;

    // ---- shared constants, set by the first-frame set-up ----

    /// <summary>Name colours of 1- to 5-star monsters and artifacts; white is also the flashes' white phase.</summary>
    public static Color color_white, color_green, color_blue, color_violet, color_yellow;

    /// <summary>The colour of a monster of 1 to 5 stars; null for any other count.</summary>
    public static Color? star_color(int stars) => stars switch
    {
        1 => color_white,
        2 => color_green,
        3 => color_blue,
        4 => color_violet,
        5 => color_yellow,
        _ => null,
    };

    /// <summary>The past days of the daily bonus popup.</summary>
    public static Color color_gray;

    /// <summary>The red phase of the quick not-enough flashes.</summary>
    public static Color color_red;

    /// <summary>Opaque white: the unlocked thumbnails of the monster book.</summary>
    public static Color color_a_1;

    /// <summary>The step of the hub's animations, the pick-ups and the treasure box: 0.03 s.</summary>
    public static Wait wait_003 = Wait.Seconds(0.03f);

    /// <summary>The step of the gate fire animation: 0.07 s.</summary>
    public static Wait wait_fire = Wait.Seconds(0.07f);

    /// <summary>The 14 values of <see cref="game_state"/>, the menu screens first.</summary>
    public static IReadOnlyList<string> game_states => screen_names.all;

    /// <summary>A new player is one whose slot 1 is empty.</summary>
    public static bool is_new_player => slot_1_monster_num == 0;

}
