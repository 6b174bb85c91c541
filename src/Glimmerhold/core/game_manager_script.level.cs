using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Artifacts;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

// The player level: its text, its band (the rating icon and the gate's picture and fire), and
// the player state popup with its bonus lines and the class-up offer.
public sealed partial class game_manager_script
{
    // ---- scene references ----
    /// <summary>The level on the main screen.</summary>
    public Label player_lv_text;
    /// <summary>The rating icon on the main screen.</summary>
    public UiImage player_icon_SpriteRenderer;
    /// <summary>The summoning gate's picture; null until the gate is in the scene.</summary>
    public SpriteRenderer? gate_Image;
    /// <summary>Pictures by band: the gate's and the rating icon's (7 each), and the 8 frames of the gate fire.</summary>
    public sprite_script gate_sprite_script, player_icon_sprite_script, gate_fire_sprite_script;
    public SceneObject gate_fire_1_obj, gate_fire_2_obj;
    public SpriteRenderer gate_fire_1_SpriteRenderer, gate_fire_2_SpriteRenderer;

    // the player state popup
    public Label player_state_lv_text;
    public UiImage player_state_pop_icon;
    public Label player_state_right_text;
    public SceneObject state_left_text_obj, state_right_text_obj;
    public SceneObject state_pop_item_set, state_pop_item_1, state_pop_item_2, state_pop_item_3, state_pop_item_4;
    /// <summary>The class-up block of the state popup, and what stands in its place below stage 50.</summary>
    public SceneObject revive_set_obj, revive_set_no_obj;
    public UiImage class_up_now_Image, class_up_next_Image;
    public Label class_up_now_lv_text, class_up_next_lv_text, class_up_get_gem_text, class_up_main_text;

    // ---- working values ----
    public int player_summon_rate_plus;
    public long skill_9_plus_int, skill_10_plus_int;
    /// <summary>The value text of the state popup's damage line.</summary>
    public string player_lv_bonus_string = "";
    /// <summary>The gate fire animation has been started (it runs until the play scene is loaded again).</summary>
    public bool gate_ani_chk;

    /// <summary>The first level of each band 1 to 6.</summary>
    public static IReadOnlyList<int> player_lv_band_starts { get; } = [50, 100, 150, 250, 350, 500];

    /// <summary>
    /// The band of a player level, 0 to 6: it picks the rating icon, the gate picture and fire,
    /// the level achievements and the gate's summon bonus (which is the band itself).
    /// </summary>
    public static int player_lv_band(int lv) => summon_rules.summon_level_bonus(lv);

    // The slot monsters' aura sums of the slot stats (left at 0 the state popup showed 0 % whatever the slots held).
    static float aura_power_total => monster_pop_script.chk_monster_power_total_all;
    static float aura_speed_total => monster_pop_script.chk_monster_speed_total_all;
    static float aura_cri_power_total => monster_pop_script.chk_monster_cri_power_total_all;
    static float aura_cri_rate_total => monster_pop_script.chk_monster_cri_rate_total_all;
    static float aura_gold_total => monster_pop_script.chk_monster_gold_bonus_all;

    /// <summary>Shows the level and its band: the level text, the rating icon, the gate's picture and fire; reports the level achievements.</summary>
    public void player_lv_set()
    {
        player_lv_text.text = player_lv == 0 ? "1" : player_lv.ToString(CultureInfo.InvariantCulture);

        int band = player_lv_band(player_lv);
        if (band == 0)
        {
            if (gate_Image != null) gate_Image.sprite = gate_sprite_script.sprite_img[0];
            player_icon_SpriteRenderer.sprite = player_icon_sprite_script.sprite_img[0];
            return;
        }
        if (band >= 5)
        {
            StartRoutine(gate_fire_ani_corou());
            float y = band == 6 ? 1f : 0.6f;
            move(gate_fire_1_obj, y: y);
            move(gate_fire_2_obj, y: y);
        }
        if (gate_Image != null) gate_Image.sprite = gate_sprite_script.sprite_img[band];
        player_icon_SpriteRenderer.sprite = player_icon_sprite_script.sprite_img[band];

        achieve_chk_player_lv(band);
    }

    /// <summary>The gate fire: its 8 frames in turn on both fires, every 0.07 s, for good. Only the first start runs.</summary>
    public IEnumerator gate_fire_ani_corou()
    {
        if (gate_ani_chk) yield break;
        gate_ani_chk = true;
        var frames = gate_fire_sprite_script.sprite_img;
        var fire = new Color(1, 1, 1, 0.7f);
        gate_fire_1_SpriteRenderer.color = fire;
        gate_fire_2_SpriteRenderer.color = fire;
        int frame = 0;
        while (true)
        {
            gate_fire_1_SpriteRenderer.sprite = frames[frame];
            gate_fire_2_SpriteRenderer.sprite = frames[frame];
            yield return wait_fire;
            frame = (frame + 1) % frames.Length;
        }
    }

    /// <summary>Opens the player state popup: the level, the nine bonus lines and, from stage 50, the class-up offer.</summary>
    public void player_state_pop_open()
    {
        bool russian = text_script.language_string == "RUSIA";
        move(state_left_text_obj, x: russian ? 0 : -80);
        move(state_right_text_obj, x: russian ? 260 : 180);

        item_chk();

        string marks = shop_buy_save_string ?? "";
        player_summon_rate_plus = player_lv_band(player_lv) + (marks.Contains('d') ? 10 : 0);

        player_state_lv_text.text = player_lv_text.text;
        player_state_pop_icon.sprite = player_icon_SpriteRenderer.sprite;

        sound_script.sound_singleton?.pop_open_play();
        sound_script.sound_singleton?.score_up_sound_play();
        game_state = screen_names.state;
        player_state_pop_obj.SetActive(true);

        skill_9_plus_int = skill_script.skill_9_act_bool ? canvas_skill_script.skill_9_damage : 0;
        skill_10_plus_int = skill_script.skill_10_act_bool ? canvas_skill_script.skill_10_damage : 0;
        player_state_right_text.text = player_state_lines();

        revive_set_obj.SetActive(false);
        revive_set_no_obj.SetActive(true);
        gem_award_final_set();
        if (game_stage < 50) return;

        revive_set_obj.SetActive(true);
        revive_set_no_obj.SetActive(false);
        class_up_now_Image.sprite = player_icon_SpriteRenderer.sprite;
        // the level as the header above shows it (level 0 reads 1 there), so the popup shows one level, not two
        class_up_now_lv_text.text = player_lv_text.text;
        class_up_get_gem_text.text = "+" + gem_award_final.ToString(CultureInfo.InvariantCulture);
        class_up_next_lv_text.text = Math.Max(player_lv, game_stage).ToString(CultureInfo.InvariantCulture);
        class_up_next_Image.sprite = player_icon_sprite_script.sprite_img[player_lv_band(game_stage)];

        if (player_lv < game_stage)
        {
            class_up_main_text.text = class_up_next_Image.sprite != class_up_now_Image.sprite
                ? text_script.class_up_main_text_classup ?? ""
                : text_script.class_up_main_text_only_lvup ?? "";
        }
        else
        {
            class_up_next_Image.sprite = class_up_now_Image.sprite;
            class_up_main_text.text = text_script.class_up_main_text_only_gem ?? "";
        }
    }

    /// <summary>
    /// The nine bonus lines, "+value%" each: the summon bonus, then eight sums in single precision
    /// (the whole numbers converted before they are added, in the order of the lines' terms).
    /// </summary>
    string player_state_lines()
    {
        float damage = artifact_script.artifact_atk_bonus + player_lv + aura_power_total + skill_9_plus_int;
        float speed = artifact_script.artifact_speed_bonus + aura_speed_total;
        float cri_damage = artifact_script.artifact_criatk_bonus + aura_cri_power_total + skill_10_plus_int;
        float cri_rate = artifact_script.artifact_crirate_bonus + aura_cri_rate_total;
        float gold = artifact_script.artifact_gold_bonus + aura_gold_total;
        player_lv_bonus_string = float_text(damage);
        string[] values =
        [
            player_summon_rate_plus.ToString(CultureInfo.InvariantCulture),
            player_lv_bonus_string,
            float_text(speed),
            float_text(cri_damage),
            float_text(cri_rate),
            float_text(gold),
            float_text(artifact_script.artifact_soul_bonus),
            float_text(artifact_script.artifact_summon_bonus),
            float_text(artifact_script.artifact_skill_time_bonus),
        ];
        return "+" + string.Join("%\n+", values) + "%";
    }

    /// <summary>A single-precision value in its shortest text, with a "." on every device.</summary>
    static string float_text(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the state popup's icons of the permanent shop goods held (marks "a" to "d").</summary>
    public void item_chk()
    {
        state_pop_item_set.SetActive(false);
        SceneObject[] items = [state_pop_item_1, state_pop_item_2, state_pop_item_3, state_pop_item_4];
        foreach (var item in items) item.SetActive(false);
        string marks = shop_buy_save_string ?? "";
        for (int i = 0; i < items.Length; i++)
        {
            if (!marks.Contains((char)('a' + i))) continue;
            state_pop_item_set.SetActive(true);
            items[i].SetActive(true);
        }
    }

    /// <summary>The gems of a class up now: the stage, or twice the stage and the slot monsters less twice the level when that is more.</summary>
    public void gem_award_final_set()
    {
        int p = 0;
        for (int s = 1; s <= slot_count; s++) p += slot_monster_nums[s] + (slot_monster_skill_strings[s]?.Length ?? 0);
        p += 8;
        slot_monter_plus = p;
        gem_award_final = Math.Max(game_stage, 2 * (game_stage + p) - 2 * player_lv);
    }
}
