using System.Collections;
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Artifacts;

// Upgrades and sales: the upgrade popup with what the next level adds, the upgrade and its flash,
// the not-enough flash, the mode toggle and the sale with its rising price label.
public sealed partial class artifact_script
{
    public SceneObject? artifact_up_pop_obj;
    public int select_artifact_up_number;
    public UiImage? up_pop_icon_image, up_pop_start_image, up_pop_bg_white, hit_effect_Image;
    public Label? up_pop_lv_text, up_pop_name_text, up_pop_info_text, up_pop_gem_text;
    public string select_artifact_up_pop_select_what = "", select_artifact_up_pop_info_string = "";

    /// <summary>The upgrade burst's frames 0 to 3.</summary>
    public sprite_script? hit_effect_sprite_script;

    public int sell_cost;
    public SceneObject? artifact_sell_ani_set;
    public Label? artifact_sell_ani_cost_text;
    public float set_y_pos, target_y_pos;

    /// <summary>The colour the screen's roll price rests in; the other flashed labels rest in white.</summary>
    public static readonly Color cost_gold = new(1, 0.88f, 0.25f, 1);
    static readonly Color flash_red = new(1, 0, 0, 1);

    /// <summary>What the next level adds, by kind: the tag of the first value and, for h to k, of the second.</summary>
    static readonly (string first, string? second)[] level_tags =
    [
        /* a */ ("<color='#ffcc00'>(+20%)</color>", null),
        /* b */ ("<color='#ffcc00'>(+0.1%)</color>", null),
        /* c */ ("<color='#ffcc00'>(+5%)</color>", null),
        /* d */ ("<color='#ffcc00'>(+0.1%)</color>", null),
        /* e */ ("<color='#ffcc00'>(+10%)</color>", null),
        /* f */ ("<color='#ffcc00'>(+1%)</color>", null),
        /* g */ ("<color='#ffcc00'>(+0.2%)</color>", null),
        /* h */ ("<color='#ffcc00'>(+10%)</color>,", "<color='#ffcc00'>(+0.05%)</color>"),
        /* i */ ("<color='#ffcc00'>(+0.05%)</color>,", "<color='#ffcc00'>(+3%)</color>"),
        /* j */ ("<color='#ffcc00'>(+5%)</color>,", "<color='#ffcc00'>(+0.5%)</color>"),
        /* k */ ("<color='#ffcc00'>(+10%)</color>,", "<color='#ffcc00'>(+3%)</color>"),
        /* l */ ("<color='#ffcc00'>(+0.2%)</color>", null),
    ];

    static bool slot_ok(int num) => num >= 1 && num <= slot_count;

    /// <summary>Slot <paramref name="num"/>'s upgrade button: the popup with the slot's artifact, its price and what the next level adds.</summary>
    public void artifact_up_click(int num)
    {
        if (!slot_ok(num)) return;
        select_artifact_up_number = num;
        var card = slot_cards[num];
        artifact_up_pop_obj?.SetActive(true);
        if (up_pop_icon_image != null && card.thum_Image != null) up_pop_icon_image.sprite = card.thum_Image.sprite;
        if (up_pop_start_image != null && card.star_Image != null) up_pop_start_image.sprite = card.star_Image.sprite;
        set(up_pop_lv_text, card.lv?.text ?? "");
        set(up_pop_name_text, card.name?.text ?? "");
        if (up_pop_name_text != null && card.name != null) up_pop_name_text.color = card.name.color;
        set(up_pop_gem_text, card.up_text?.text ?? "");
        artifact_up_pop_info_set(num);
        set(up_pop_info_text, select_artifact_up_pop_info_string);
    }

    /// <summary>The popup's bonus line: the slot's line, with what the next level adds unless it is at the top.</summary>
    public void artifact_up_pop_info_set(int num)
    {
        if (!slot_ok(num)) return;
        select_artifact_up_pop_info_string = slot_cards[num].info_text?.text ?? "";
        select_artifact_up_pop_select_what = artifact_slot_strings[num][..1];
        int kind = artifact_bonus_table.letters.IndexOf(select_artifact_up_pop_select_what[0]);
        if (kind < 0 || up_pop_lv_text?.text == max_text) return;
        var (first, second) = level_tags[kind];
        select_artifact_up_pop_info_string = second is null
            ? select_artifact_up_pop_info_string + first
            : select_artifact_up_pop_info_string.Replace(",", first) + second;
    }

    /// <summary>The popup's upgrade button: the upgrade, then the popup redrawn.</summary>
    public void artifact_up_ok()
    {
        artifact_up_set(select_artifact_up_number);
        artifact_up_click(select_artifact_up_number);
    }

    /// <summary>One level more for slot <paramref name="num"/>'s artifact when the gems suffice and it is not at the top.</summary>
    public void artifact_up_set(int num)
    {
        // An empty slot has nothing to raise: paying would turn "000" into "001", a code of no kind.
        if (!slot_ok(num) || artifact_slot_strings[num] == artifact_bonus_table.empty_code) return;
        string code = artifact_slot_strings[num];
        if (game_manager_script.gem_total >= artifact_slot_up_costs[num] && slot_cards[num].lv?.text != max_text && code[2] < '9')
        {
            game_manager_script.gem_total -= artifact_slot_up_costs[num];
            artifact_slot_strings[num] = code[..2] + (char)(code[2] + 1);
            StartRoutine(bg_white_on());
        }
        else StartRoutine(gem_not_enough());
        artifact_save();
        artifact_all_set();
        hub?.game_gem_set();
        gems_held_set();
    }

    public void artifact_up_pop_close()
    {
        artifact_up_pop_obj?.SetActive(false);
    }

    static readonly float[] white_alphas = [0.4f, 0.37f, 0.33f, 0.28f, 0.22f, 0.15f, 0.08f];

    IEnumerator bg_white_on()
    {
        sound?.upgrade_sound_play();
        StartRoutine(hit_effet_start());
        foreach (float a in white_alphas)
        {
            if (up_pop_bg_white != null) up_pop_bg_white.color = Color.white.WithAlpha(a);
            yield return wait_002;
        }
        if (up_pop_bg_white != null) up_pop_bg_white.color = Color.white.WithAlpha(0);
    }

    IEnumerator hit_effet_start()
    {
        if (hit_effect_Image != null) hit_effect_Image.color = Color.white;
        for (int frame = 0; frame < 4; frame++)
        {
            show_sprite(hit_effect_Image, hit_effect_sprite_script, frame);
            yield return wait_003;
        }
        if (hit_effect_Image != null) hit_effect_Image.color = Color.white.WithAlpha(0);
    }

    /// <summary>The three gem price labels turn red twice, 0.1 s apart.</summary>
    IEnumerator gem_not_enough()
    {
        var others = StartRoutine(ui_flash.alternate(flash_red, Color.white, middle_line_gem_text, up_pop_gem_text));
        yield return ui_flash.alternate(flash_red, cost_gold, artifact_get_cost_text);
        yield return others;
    }

    /// <summary>The mode toggle: upgrade mode shows the upgrade buttons, sale mode the sale buttons with their prices.</summary>
    public void slot_sell_click()
    {
        sound?.score_up_sound_play();
        bool upgrade_mode = slot_cards[1].up_btn?.ActiveSelf ?? true;
        if (upgrade_mode)
        {
            for (int n = 1; n <= slot_count; n++)
            {
                string code = artifact_slot_strings[n];
                set(slot_cards[n].sell_text, "+" + artifact_bonus_table.sale_price(code[1] - '0', code[2] - '0').ToString(CultureInfo.InvariantCulture));
            }
        }
        for (int n = 1; n <= slot_count; n++)
        {
            slot_cards[n].up_btn?.SetActive(!upgrade_mode);
            slot_cards[n].sell_btn?.SetActive(upgrade_mode);
        }
        sell_btn?.SetActive(!upgrade_mode);
        up_btn?.SetActive(upgrade_mode);
    }

    /// <summary>Upgrade mode: every slot's upgrade button shown, every sale button hidden.</summary>
    public void up_btn_true()
    {
        for (int n = 1; n <= slot_count; n++)
        {
            slot_cards[n].up_btn?.SetActive(true);
            slot_cards[n].sell_btn?.SetActive(false);
        }
    }

    /// <summary>Sells slot <paramref name="num"/>'s artifact for gems, at once and without asking.</summary>
    public void artifact_sell(int num)
    {
        // An empty slot has nothing to sell: its "000" would pay 50 gems for nothing.
        if (!slot_ok(num) || artifact_slot_strings[num] == artifact_bonus_table.empty_code) return;
        sound?.score_up_sound_play();
        sound?.pop_open_play();
        sound?.mana_get_sound_play();

        string code = artifact_slot_strings[num];
        sell_cost = artifact_bonus_table.sale_price(code[1] - '0', code[2] - '0');
        artifact_slot_strings[num] = artifact_bonus_table.empty_code;
        game_manager_script.artifact_save_string = string.Concat(artifact_slot_strings.Skip(1));
        artifact_all_set();
        game_manager_script.stored_key_of("ARTIFACT_SAVE_STRING").write(Settings, game_manager_script.artifact_save_string);
        game_manager_script.gem_total = game_manager_script.saturating_add(game_manager_script.gem_total, sell_cost);
        hub?.game_gem_set();
        gems_held_set();

        set(artifact_sell_ani_cost_text, "+" + sell_cost.ToString(CultureInfo.InvariantCulture));
        if (sell_ani != null) StopRoutine(sell_ani);
        sell_ani = StartRoutine(artifact_sell_ani_corou(num));
    }

    Routine? sell_ani;

    /// <summary>The card heights the sale label rises from, index 1 to 7 (set by the screen's layout).</summary>
    public readonly float[] sell_ani_start_y = new float[slot_count + 1];

    /// <summary>The sale price rises 30 above slot <paramref name="num"/>'s card, 0.5 a frame, then hides.</summary>
    IEnumerator artifact_sell_ani_corou(int num)
    {
        if (artifact_sell_ani_set is not { } label) yield break;
        set_y_pos = sell_ani_start_y[num];
        target_y_pos = set_y_pos + 30;
        var p = label.Transform.LocalPosition;
        label.Transform.LocalPosition = p with { Y = set_y_pos };
        label.SetActive(true);
        while (label.Transform.LocalPosition.Y < target_y_pos)
        {
            yield return null;
            var q = label.Transform.LocalPosition;
            label.Transform.LocalPosition = q with { Y = q.Y + 0.5f };
        }
        label.SetActive(false);
    }
}
