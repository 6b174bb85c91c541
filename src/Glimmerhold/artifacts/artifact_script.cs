using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Artifacts;

/// <summary>The widgets of one artifact slot card on the artifact screen.</summary>
public sealed class artifact_card
{
    public SceneObject? card_obj, hide_obj, up_btn, sell_btn;
    public UiImage? thum_Image, star_Image;
    public Label? name, lv, info_text, up_text, sell_text;
}

/// <summary>
/// The artifacts: seven slots, each empty ("000") or holding a three-character code (kind "a" to
/// "l", stars "1" to "5", level digit "0" to "9"), kept as one 21-character string in the record.
/// The recompute <see cref="artifact_all_set"/> turns the string into the eight bonus totals the
/// battle, the gold, the summon prices and the skill cool-downs read, and draws the slot cards.
/// The artifact screen rolls new artifacts with the dice, upgrades and sells them, all for gems.
/// </summary>
public sealed partial class artifact_script : Component
{
    public const int slot_count = 7;

    // ---- published statics ----

    /// <summary>A roll is running; the back key waits for it.</summary>
    public static bool artifact_get_start_bool;

    /// <summary>The bonus totals over the owned artifacts; rewritten only by <see cref="artifact_all_set"/>.</summary>
    public static float artifact_atk_bonus, artifact_speed_bonus, artifact_criatk_bonus, artifact_crirate_bonus,
        artifact_gold_bonus, artifact_soul_bonus, artifact_summon_bonus, artifact_skill_time_bonus;

    /// <summary>The value texts of the artifact last processed (the second for the kinds h to k only).</summary>
    public static string bonus_text_1 = "", bonus_text_2 = "";

    /// <summary>The name and bonus line the text builder left for the artifact last processed.</summary>
    public static string artifact_name = "", artifact_slot_text = "";

    /// <summary>Puts the published statics back to their neutral values (a new play scene).</summary>
    public static void reset_statics()
    {
        artifact_get_start_bool = false;
        artifact_atk_bonus = artifact_speed_bonus = artifact_criatk_bonus = artifact_crirate_bonus = 0;
        artifact_gold_bonus = artifact_soul_bonus = artifact_summon_bonus = artifact_skill_time_bonus = 0;
        bonus_text_1 = bonus_text_2 = artifact_name = artifact_slot_text = "";
    }

    // ---- the per-level steps: in place from construction, since the hub's load recomputes before any first frame ----

    public float artifact_atk_bonus_lv_increase = 20;
    public float artifact_speed_bonus_lv_increase = 0.1f;
    public float artifact_criatk_bonus_lv_increase = 5;
    public float artifact_crirate_bonus_lv_increase = 0.1f;
    public float artifact_gold_bonus_lv_increase = 10;
    public float artifact_soul_bonus_lv_increase = 1;
    public float artifact_summon_bonus_lv_increase = 0.2f;
    public float artifact_skill_time_bonus_lv_increase = 0.2f;
    public float artifact_atk_bonus_lv_increase_2 = 10;
    public float artifact_speed_bonus_lv_increase_2 = 0.05f;
    public float artifact_criatk_bonus_lv_increase_2 = 3;
    public float artifact_crirate_bonus_lv_increase_2 = 0.05f;
    public float artifact_gold_bonus_lv_increase_2 = 5;
    public float artifact_soul_bonus_lv_increase_2 = 0.5f;

    // ---- the slots ----

    /// <summary>The code in each slot, index 1 to 7 (index 0 unused).</summary>
    public readonly string[] artifact_slot_strings = [.. Enumerable.Repeat(artifact_bonus_table.empty_code, slot_count + 1)];

    /// <summary>Gems for each slot's next level, index 1 to 7.</summary>
    public readonly int[] artifact_slot_up_costs = new int[slot_count + 1];

    /// <summary>The slot cards, index 1 to 7.</summary>
    public readonly artifact_card[] slot_cards = [.. Enumerable.Range(0, slot_count + 1).Select(_ => new artifact_card())];

    /// <summary>Number of occupied slots, 0 to 7.</summary>
    public int slot_count_num;

    /// <summary>Gems for the next roll.</summary>
    public int artifact_get_cost_int;

    // ---- the artifact being processed ----

    public int artifact_slot_level;
    public float increase_lv_bonus, increase_lv_bonus_2;
    public float artifact_atk_bonus_slot, artifact_speed_bonus_slot, artifact_criatk_bonus_slot, artifact_crirate_bonus_slot,
        artifact_gold_bonus_slot, artifact_soul_bonus_slot, artifact_summon_bonus_slot, artifact_skill_time_bonus_slot;
    public int artifact_select_thum_num;
    public string artifact_set_text_what_string = "";

    /// <summary>Opening the screen asks the recompute to close the gaps that sales left.</summary>
    public bool chk_first_pop_open_bool;
    public int artifact_000_chk_int;

    // ---- the screen ----

    public SceneObject? canvas_artifact;
    public Label? artifact_get_cost_text, artifact_get_cost_pop_text, slot_count_text, middle_line_gem_text;

    /// <summary>The name label <see cref="artifact_name_color_set"/> colours.</summary>
    public Label? select_artifact_name;

    /// <summary>Icons by icon number 1 to 12 and star pictures by stars 1 to 5 (entry 0 of each shows nothing).</summary>
    public sprite_script? artifact_icon_sprite_script, artifact_star_sprite_script;

    /// <summary>The mode toggle's faces: <see cref="sell_btn"/> shows in upgrade mode, <see cref="up_btn"/> in sale mode.</summary>
    public SceneObject? sell_btn, up_btn;

    /// <summary>The captions the language sets (the screen's title, buttons and popups); the card texts follow the recompute.</summary>
    public readonly List<(Label label, artifact_text_table.caption which)> caption_labels = [];

    /// <summary>Writes every caption in the current language.</summary>
    public void captions_set()
    {
        foreach (var (label, which) in caption_labels) label.text = artifact_text_table.text(which, text_script.language_string);
    }

    Wait wait_002 = Wait.Seconds(0.02f), wait_003 = Wait.Seconds(0.03f), wait_0025 = Wait.Seconds(0.025f);

    protected override void Start()
    {
        wait_002 = Wait.Seconds(0.02f);
        wait_003 = Wait.Seconds(0.03f);
        wait_0025 = Wait.Seconds(0.025f);
        captions_set();
    }

    /// <summary>Opens the screen: closes a leftover roll popup, then redraws the cards with the gaps closed.</summary>
    public void canvas_artifact_open()
    {
        canvas_artifact?.SetActive(true);
        captions_set();
        artifact_pop_close();
        chk_first_pop_open_bool = true;
        artifact_all_set();
    }

    /// <summary>Leaves the screen with every popup of it closed.</summary>
    public void canvas_artifact_close()
    {
        canvas_artifact?.SetActive(false);
        // the roll popup lies on a layer of its own: left open, its roll button would buy a roll on any screen
        artifact_get_pop?.SetActive(false);
        artifact_up_pop_obj?.SetActive(false);
        artifact_no_slot_pop_obj?.SetActive(false);
    }

    static game_manager_script? hub => game_manager_script.game_manager_script_singleton;
    static sound_script? sound => sound_script.sound_singleton;
}
