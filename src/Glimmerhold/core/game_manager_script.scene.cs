using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Invasion;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Shop;
using Glimmerhold.Skills;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// The hub's own instance fields: references wired in the scene (named after the scene object
// and, for components, the target's class) and working values. No other component reads them.
public sealed partial class game_manager_script
{
    // ---- components ----
    public shop_script shop_manager_shop_script;
    public artifact_script artifact_manager_artifact_script;
    public monster_script monster_set_monster_script;
    public monster_pop_script monster_pop_monster_pop_script;
    public banner_script banner_banner_script;
    public skill_script skill_set_skill_script;
    public castle_script castle_set_castle_script;
    public castle_script castle_castle_script;
    public canvas_skill_script cavas_skill_canvas_skill_script;
    public pvp_script canvas_pvp_pop_pvp_script;
    public damage_num_script canvas_damage_num_damage_num_script;
    public invasion_script invasion_manager_invasion_script;
    public library_script library_manager_library_script;
    public videoads videoADS_videoads;
    public option_script canvas_option_option_script;

    // ---- labels ----
    public Label gold_total_text;
    public Label mana_total_text;
    public Label gem_total_text;
    public Label monster_revive_scroll_total_text;
    public Label monster_revive_scroll_high_total_text;
    public Label revive_scroll_total_num_btn_text;
    public Label revive_scroll_high_total_num_btn_text;
    public Label shop_revive_scroll_now_text;
    public Label shop_revive_scroll_high_now_text;
    public Label revive_btn_text;
    public Label battle_point_time_text;
    public Label battle_point_time_text_pvp;
    public Label login_bonus_gold_text;
    public Label invation_get_gold_text;

    // ---- scene objects ----
    /// <summary>The full-screen black image of the two fades.</summary>
    public UiImage canvas_all_black_bg;
    public SceneObject canvas_bg_black;
    public SceneObject login_bonus_pop;
    public SceneObject show_ad_canvas;
    public SceneObject canvas_quit_pop;
    public SceneObject canvas_option_pop;
    public SceneObject canvas_daily_pop;
    public SceneObject canvas_skill;
    public SceneObject canvas_map;
    public SceneObject canvas_bottom_text;
    public SceneObject castle_obj;
    public SceneObject castle_hp_obj;
    public SceneObject boss_battle_btn;
    public SceneObject effect_set_obj;
    public SceneObject sprite_mask;
    public SceneObject stage_num_set_obj;
    public SceneObject middle_line_obj;
    public SceneObject monster_set_obj;
    public SceneObject skill_set_obj;
    public SceneObject skill_set_pvp_fake;
    public SceneObject x_btn_obj;
    public SceneObject player_state_pop_obj;
    public SceneObject invasion_end_pop_obj;
    public SceneObject invasion_get_gold_obj;
    public SceneObject monster_pop_scroll_view;
    public SceneObject monster_pop_RectTransform;
    public SceneObject monster_pop_contents_RectTransform;
    public SceneObject btn_hide_1_obj, btn_hide_2_obj, btn_hide_3_obj, btn_hide_4_obj, btn_hide_5_obj, btn_hide_6_obj;
    public SceneObject monster_menu_alert_icon;

    // ---- working values ----
    /// <summary>1 while a battle-point refill step is under way (mirrors BATTLE_POINT_TIME_ING_CHK).</summary>
    public int battle_point_time_ing_chk;
    /// <summary>Seconds counted in the current 300-s refill step.</summary>
    public int battle_point_time_progress;
    /// <summary>The refill countdown as shown: minutes and seconds, and their texts.</summary>
    public int battle_point_time_m, battle_point_time_s;
    public string battle_point_time_m_string = "", battle_point_time_s_string = "";
    /// <summary>True for 0.2 s after a handled back key.</summary>
    public bool pop_delay_bool;
    /// <summary>SAVE_GAME_CLOSE_TIME as read at start-up and at each return.</summary>
    public string game_close_time = "";
    public int comback_hour, comback_minute, comback_second, comback_minute_bonus;
    public decimal get_gold, get_gold_final;
    public int monster_num_total_plus, boss_gold_int;
    public int all_act_speed_modify_count, auto_save_count;
    /// <summary>Set while the class-up sequence runs.</summary>
    public bool class_up_start_bool;

    /// <summary>The six menu highlight objects, in menu order.</summary>
    IEnumerable<SceneObject> btn_hide_objs => [btn_hide_1_obj, btn_hide_2_obj, btn_hide_3_obj, btn_hide_4_obj, btn_hide_5_obj, btn_hide_6_obj];
}
