using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Invasion;

/// <summary>
/// The invasion map: 228 castles in six zones, conquered in order, each paying gold or mana every
/// minute or unlocking a monster; the five towers; the battle points and the zone rewards. The
/// whole map is drawn again from <see cref="game_manager_script.invasion_clear_int"/> whenever it
/// opens. The battle itself hangs off the attack popup's button.
/// </summary>
public sealed partial class invasion_script : Component
{
    /// <summary>An invasion battle runs.</summary>
    public static bool invasion_start_bool;

    /// <summary>An invasion battle's end sequence is under way.</summary>
    public static bool invasion_end_chk;

    /// <summary>Income per minute of all conquered castles, doubled with the shop's double-income mark.</summary>
    public static long invation_total_gold, invation_total_mana;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics()
    {
        invasion_start_bool = false;
        invasion_end_chk = false;
        invation_total_gold = 0;
        invation_total_mana = 0;
    }

    /// <summary>The colour of the gold and monster castles' reward labels once conquered.</summary>
    public Color color_yellow;

    // ---- the map's layers and views (wired by the scene) ----

    /// <summary>The map (castles, tabs, totals), the battle, and the battle's background.</summary>
    public SceneObject? invasion_first_set, invasion_battle_set, invasion_bg;

    /// <summary>The six zone views, index 1 to 6 (index 0 unused); one is shown at a time.</summary>
    public readonly SceneObject?[] scroll_views = new SceneObject?[zone_count + 1];

    /// <summary>The button picture and the reward label of castle n (index 1 to 228).</summary>
    public readonly UiImage?[] invasion_castle_Image = new UiImage?[castle_count + 1];
    public readonly Label?[] invasion_castle_text = new Label?[castle_count + 1];

    /// <summary>The castle looks: 1/2 gold castle next/conquered, 3/4 monster castle, 5/6 mana castle.</summary>
    public sprite_script? invasion_castle_sprite_script;

    /// <summary>Towers A to E (index 0 to 4), one in each of the zone views 1 to 5, and their best-floor labels.</summary>
    public readonly SceneObject?[] tower_objs = new SceneObject?[tower_count];
    public readonly Label?[] tower_best_texts = new Label?[tower_count];

    /// <summary>The zone tabs' pictures (index 1 to 6) from <see cref="zone_Image_sprite_script"/>, and the marker under the chosen tab.</summary>
    public readonly UiImage?[] zone_btn_Image = new UiImage?[zone_count + 1];
    public sprite_script? zone_Image_sprite_script;
    public SceneObject? zone_btn_arrow_obj;

    /// <summary>The income totals per minute.</summary>
    public Label? invastion_gold, invastion_mana;

    /// <summary>The skill bar and the map's arrows.</summary>
    public skill_script? skill_set_skill_script;
    public invasion_arrow_script? invasion_manager_invasion_arrow_script;

    /// <summary>The battle castle's picture; clear until a battle shows it.</summary>
    public UiImage? invasion_battle_castle;

    /// <summary>The tower battle's objects.</summary>
    public SceneObject? tower_battle_set, tower_flag_set;

    /// <summary>The give-up popup of a battle.</summary>
    public SceneObject? invasion_end_pop_obj;

    // ---- the zone shown ----

    /// <summary>The zone whose view is shown, 1 to 6; 0 until the first redraw.</summary>
    public int chk_invasion_map_num;

    /// <summary>The first redraw has opened the highest open zone; from then on the player's tab choice stays.</summary>
    public bool first_map_view_bool;

    public const int tower_count = 5;
    public const string tower_letters = "abcde";

    /// <summary>Fixed tables at construction: the map's labels and the hub's load read the income table before this component's first frame.</summary>
    public invasion_script()
    {
        color_yellow = new Color(1, 0.8f, 0, 1);
        income_table_fill();
    }

    protected override void Start()
    {
        if (invasion_battle_castle != null) invasion_battle_castle.color = new Color(1, 1, 1, 0);
        tower_battle_set?.SetActive(false);
        tower_flag_set?.SetActive(false);
        chk_tower_battle = false;
        if (map_panel_Image != null) map_panel_color = map_panel_Image.color;
        StartRoutine(invasion_get_gold_corou());
    }
}
