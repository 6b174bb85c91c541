using Glimmerhold.Core;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Monsters;

/// <summary>
/// The monsters on the stage: the summoning gate with its one gate monster, the catalogue's
/// lookups, the summon tickets, and the published flags of the battle. The gate monster lives in
/// statics that are never stored: a new play scene starts with an empty gate.
/// </summary>
/// <remarks>
/// Split by concern: this file (state, set-up, the fade-in), <c>.catalogue</c> (base attack, skins,
/// prices), <c>.gate</c> (the tap, one summon, the refresh, the popups, the highest monster),
/// <c>.tickets</c>, <c>.effects</c> (the stage effects and sounds the gate plays) and
/// <c>.sale</c> (sale, ability re-roll, revive), <c>.auto</c> (auto summon), <c>.idle_cards</c>,
/// <c>.tutorial</c> and the slots' own files.
/// </remarks>
public sealed partial class monster_script : Component
{
    // ---- published to the battle and the other screens ----

    /// <summary>Auto summon is running; clearing it stops the run at its next step.</summary>
    public static bool monster_auto_tab_bool;

    /// <summary>The hit being handed to the hit numbers is critical.</summary>
    public static bool cri_chk_bool;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics() => cri_chk_bool = monster_auto_tab_bool = false;

    /// <summary>Where the last slot hit's effect plays, in world units; 0 until a slot has hit.</summary>
    public static float hit_effect_x_pos, hit_effect_y_pos;

    // ---- the gate monster (neutral at every start: the gate is empty) ----

    /// <summary>The gate monster's number, 0 for the empty gate, else 1 to 55.</summary>
    public static int monster_num;

    /// <summary>Its stars, 1 to 5; kept while the gate is empty.</summary>
    public static int monster_new_star;

    /// <summary>Its ability letters, one per star above the first.</summary>
    public static string monster_skill = "";

    /// <summary>The price of the next summon.</summary>
    public static decimal monster_summon_gold;

    /// <summary>The success percent of the summon under way.</summary>
    public static int monster_win_ran;

    /// <summary>The chance of the next summon as the panel shows it.</summary>
    public static int monster_win_ran_next;

    /// <summary>The failure bonus, 0 to 20: one point per failed summon.</summary>
    public static int monster_win_rate_plus;

    /// <summary>The base attack found last.</summary>
    public static decimal monster_atk_basic;

    /// <summary>The gate monster's attack as the panel shows it.</summary>
    public static decimal monster_atk;

    /// <summary>The number whose base attack <see cref="monster_atk_basic_set"/> looks up; each caller sets it first.</summary>
    public static int monster_select_num;

    /// <summary>The gold sale base of the gate monster (S × 2.5).</summary>
    public static decimal monster_summon_change_gold;

    /// <summary>The mana sale base of the gate monster; 0 for the kinds that sell for gold.</summary>
    public static float monster_summon_mana;

    // ---- working values of the gate ----

    /// <summary>The success roll of the last summon, 1 to 99.</summary>
    public int monster_ran;

    /// <summary>The number lost by the last failure (or emptied by the last sale): what a revive brings back.</summary>
    public int remember_monster_failed_num;

    /// <summary>The star roll of the last summon.</summary>
    public int monster_new_star_ran;

    /// <summary>The attack percent of the gate monster's own letters.</summary>
    public float monster_atk_bonus;

    /// <summary>The alphabet, the letter and its index of the last letter drawn.</summary>
    public string monster_skill_string_all = summon_rules.first_letters;
    public string monster_skill_string_select = "";
    public int monster_skill_string_select_num;

    /// <summary>The gate skeleton's brightness, 0 to 1; a new monster fades in from black.</summary>
    public float set_color = 1;

    /// <summary>The skill 9 term and the star factor of the last attack computation.</summary>
    public float skill_9_float_plus;
    public decimal star_plus = 1;

    /// <summary>The gate monster came from a ticket: it sells for gold only.</summary>
    public bool ticket_use_bool;

    /// <summary>The last star ticket's roll.</summary>
    public int ticket_ran_int;

    /// <summary>Auto summon ended with a monster on the gate; that monster was then lost.</summary>
    public bool auto_end_chk_bool, auto_end_rescroll_chk_bool;

    /// <summary>Seconds popup 1 has been open, 0 while no count runs.</summary>
    public float monster_no_pop_close_time;

    /// <summary>The sale prices of the gate monster, and the star factor of its mana sale.</summary>
    public decimal monster_final_gold;
    public long monster_final_mana;
    public float mana_change_plus_method = 1;

    /// <summary>The number and the skeleton that <see cref="monster_set_skin"/> dresses.</summary>
    public int select_monster_num;
    public SkeletonAnimation? select_skeleton;

    /// <summary>Reusable waits of 1 s and 0.25 s (the attack loops read the second; the name says 05).</summary>
    public Wait wait_1 = Wait.Seconds(1f);
    public Wait wait_05 = Wait.Seconds(0.25f);

    // ---- the gate in the scene ----

    /// <summary>The gate monster's skeleton.</summary>
    public SkeletonAnimation? monster_main_skeleton;

    /// <summary>
    /// The glimmerhold on the stage and the gate's panel over it: the stage part is shown exactly
    /// while the panel is (the panel hides with the bottom texts on the invasion map and in the arena).
    /// </summary>
    public SceneObject? gate_world_obj, gate_panel_obj;

    /// <summary>The gate's tap button, hidden during the short delays after a summon.</summary>
    public SceneObject? monster_tab_btn_obj;

    /// <summary>The revive, place and re-roll buttons, the two sale buttons.</summary>
    public SceneObject? monster_re_btn_obj, monster_regist_btn_obj, monster_option_re_btn, monster_gold_btn_obj, monster_mana_btn_obj;

    /// <summary>The arrow that points at the place button.</summary>
    public SceneObject? regist_btn_arrow;

    /// <summary>The attack icon beside the attack text (the texts move it).</summary>
    public SceneObject? monster_atk_icon;

    /// <summary>The gate monster's star picture and name label.</summary>
    public UiImage? monster_star_Image;
    public Label? monster_name_main_text;

    /// <summary>The highest unlocked monster shown at the empty gate, and its name.</summary>
    public SceneObject? monster_high_best_icon;
    public Label? monster_high_name_text;

    /// <summary>The revive count on the revive button.</summary>
    public Label? monster_revive_scroll_text;

    /// <summary>The ticket panel and its two counts.</summary>
    public SceneObject? ticket_set_obj;
    public Label? ticket_star_text, ticket_ran_text;

    /// <summary>Popup 1 (the next monster is locked) with the locked monster's thumbnail, popup 7 (the last monster is reached).</summary>
    public SceneObject? player_lv_no_pop, player_monster_no_pop;
    public UiImage? monster_no_pop_thum_Image;

    /// <summary>The monster thumbnails by number (0 = none) and the star pictures by count (0 = no stars).</summary>
    public sprite_script? monster_thum_sprite_script, monster_star_sprite_script;

    /// <summary>The monster book and its new badges: on its button, and one per monster number.</summary>
    public library_script? library_library_script;
    public SceneObject? library_new_icon;
    readonly SceneObject?[] library_pop_new_icons = new SceneObject?[monster_catalogue.monster_count + 1];

    /// <summary>The tutorial panel of step 2.</summary>
    public SceneObject? tutorial_set_2;

    /// <summary>The new badge of monster <paramref name="num"/>'s book entry (1 to 55); the book sets them.</summary>
    public SceneObject? library_pop_new_icon(int num) => monster_catalogue.is_monster(num) ? library_pop_new_icons[num] : null;

    public void library_pop_new_icon_set(int num, SceneObject badge)
    {
        if (!monster_catalogue.is_monster(num)) throw new ArgumentOutOfRangeException(nameof(num), num, "monsters run from 1 to 55");
        library_pop_new_icons[num] = badge;
    }

    public monster_script()
    {
        // the gate is held in memory only: a new play scene (a start, a class up, a cloud load)
        // begins with it empty, whatever the statics kept from the last one
        monster_num = 0;
        monster_new_star = 0;
        monster_skill = "";
        monster_win_ran = monster_win_ran_next = monster_win_rate_plus = 0;
        monster_atk_basic = monster_atk = 0;
        monster_select_num = 0;
        monster_summon_change_gold = 0;
        monster_summon_mana = 0;
        monster_summon_gold = monster_catalogue.empty_gate_summon_gold(0);
        auto_statics_reset();
        idle_statics_reset();
    }

    /// <summary>The gate's own part of the first frame: its buttons hidden, no creature, no stars.</summary>
    protected override void Start()
    {
        monster_re_btn_obj?.SetActive(false);
        monster_atk_icon?.SetActive(false);
        monster_regist_btn_obj?.SetActive(false);
        gate_empty_skin();
        show_star_image(0);
        idle_and_tutorial_start();
    }

    /// <summary>The fade-in: the gate skeleton brightens by 0.03 a physics step up to full.</summary>
    protected override void FixedUpdate()
    {
        set_color = set_color >= 0.96f ? 1 : set_color + 0.03f;
        if (monster_main_skeleton is { } s) (s.skeleton.r, s.skeleton.g, s.skeleton.b) = (set_color, set_color, set_color);
    }

    protected override void OnPreRender()
    {
        if (gate_world_obj is { } world && gate_panel_obj is { } panel && world.ActiveSelf != panel.ActiveInHierarchy)
            world.SetActive(panel.ActiveInHierarchy);
    }

    /// <summary>Star picture <paramref name="stars"/> (0 = no stars) on the gate.</summary>
    void show_star_image(int stars)
    {
        if (monster_star_Image is null || monster_star_sprite_script is not { sprite_img: var sprites }) return;
        if (stars >= 0 && stars < sprites.Length) monster_star_Image.sprite = sprites[stars];
    }

    /// <summary>The empty gate's skeleton: skin "default", its setup pose, and no creature drawn.</summary>
    void gate_empty_skin()
    {
        if (monster_main_skeleton is not { } s) return;
        s.skeleton.SetSkin(monster_catalogue.empty_skin);
        s.skeleton.SetToSetupPose();
        // our skeleton draws a creature for every skin, "default" too; the next monster's skin
        // brings the alpha back (monster_set_skin)
        s.skeleton.a = 0;
    }
}
