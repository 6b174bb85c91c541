using System.Globalization;
using System.Text;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Text;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Artifacts;

// The recompute: the artifact string into the seven slots, the eight totals, the slot cards and
// the prices; and one artifact's values.
public sealed partial class artifact_script
{
    /// <summary>
    /// The recompute: clears the totals, mends the string (empty → seven empty slots; a slot that is
    /// no artifact code → empty), closes the gaps when the screen has just been opened, cuts the
    /// string into the slots, adds up each occupied slot and draws its card, sets the count, the
    /// roll price and the upgrade prices, then has the hub recompute the slot stats.
    /// </summary>
    public void artifact_all_set()
    {
        artifact_atk_bonus = artifact_speed_bonus = artifact_criatk_bonus = artifact_crirate_bonus = 0;
        artifact_gold_bonus = artifact_soul_bonus = artifact_summon_bonus = artifact_skill_time_bonus = 0;
        for (int n = 1; n <= slot_count; n++) slot_cards[n].hide_obj?.SetActive(true);

        if (string.IsNullOrEmpty(game_manager_script.artifact_save_string))
            game_manager_script.artifact_save_string = new string('0', slot_count * 3);
        // A hand-edited or foreign string would otherwise throw on the cut below, or feed an
        // unknown kind into the totals; its good slots are kept.
        game_manager_script.artifact_save_string = artifact_string_mend(game_manager_script.artifact_save_string);

        if (chk_first_pop_open_bool)
        {
            chk_first_pop_open_bool = false;
            game_manager_script.artifact_save_string = artifact_string_compact(game_manager_script.artifact_save_string, out artifact_000_chk_int);
        }

        string all = game_manager_script.artifact_save_string;
        for (int n = 1; n <= slot_count; n++)
        {
            artifact_slot_strings[n] = all.Substring((n - 1) * 3, 3);
            Log.Info($"artifact_slot_{n}_string = " + artifact_slot_strings[n]);
        }

        slot_count_num = 0;
        for (int n = 1; n <= slot_count; n++)
        {
            string code = artifact_slot_strings[n];
            if (code == artifact_bonus_table.empty_code) continue;
            slot_cards[n].hide_obj?.SetActive(false);
            artifact_bonus_set(code);
            artifact_slot_set(n);
            slot_count_num++;
            if (code[2] == '9') set(slot_cards[n].lv, max_text);
        }

        set(slot_count_text, slot_count_num.ToString(CultureInfo.InvariantCulture) + " / 7");

        if (slot_count_num < slot_count)
        {
            artifact_get_cost_int = artifact_bonus_table.roll_price_by_count[slot_count_num];
            set(artifact_get_cost_text, artifact_get_cost_int.ToString(CultureInfo.InvariantCulture));
            set(artifact_get_cost_pop_text, artifact_get_cost_text?.text ?? artifact_get_cost_int.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            // never charged: a roll is refused with seven owned; the screen's label keeps its text
            artifact_get_cost_int = artifact_bonus_table.roll_price_full;
            set(artifact_get_cost_pop_text, "-");
        }

        for (int n = 1; n <= slot_count; n++)
        {
            artifact_slot_up_costs[n] = artifact_bonus_table.upgrade_price(artifact_slot_strings[n][2] - '0');
            set(slot_cards[n].up_text, artifact_slot_up_costs[n].ToString(CultureInfo.InvariantCulture));
            if (slot_cards[n].lv?.text == max_text) set(slot_cards[n].up_text, max_text);
        }

        gems_held_set();
        hub?.slot_all_set();
    }

    /// <summary>The level label of the top level, and the upgrade label of an artifact that has reached it.</summary>
    public const string max_text = "Max";

    /// <summary>
    /// Adds the values of one artifact code to the totals and leaves its value texts, icon number and
    /// kind letter for its card. A code that is no artifact changes nothing.
    /// </summary>
    public void artifact_bonus_set(string what)
    {
        if (what is not { Length: 3 } || !artifact_bonus_table.is_code(what) || artifact_bonus_table.kind_of(what[0]) is not { } kind) return;
        artifact_slot_level = what[2] - '0';
        int stars = what[1] - '0';

        increase_lv_bonus = kind.first_bases[stars - 1] + (kind.two_values ? lv_increase_2(kind.first) : lv_increase(kind.first)) * (float)artifact_slot_level;
        add_to_total(kind.first, increase_lv_bonus);
        bonus_text_1 = float_decimal.text(increase_lv_bonus);
        if (kind is { second: { } second, second_bases: { } second_bases })
        {
            increase_lv_bonus_2 = second_bases[stars - 1] + lv_increase_2(second) * (float)artifact_slot_level;
            add_to_total(second, increase_lv_bonus_2);
            bonus_text_2 = float_decimal.text(increase_lv_bonus_2);
        }
        if (kind.letter == 'c') Log.Info("artifact_criatk_bonus_slot = " + float_decimal.text(artifact_criatk_bonus_slot));

        artifact_select_thum_num = kind.icon;
        artifact_set_text_what_string = kind.letter.ToString();
    }

    float lv_increase(artifact_total total) => total switch
    {
        artifact_total.atk => artifact_atk_bonus_lv_increase,
        artifact_total.speed => artifact_speed_bonus_lv_increase,
        artifact_total.criatk => artifact_criatk_bonus_lv_increase,
        artifact_total.crirate => artifact_crirate_bonus_lv_increase,
        artifact_total.gold => artifact_gold_bonus_lv_increase,
        artifact_total.soul => artifact_soul_bonus_lv_increase,
        artifact_total.summon => artifact_summon_bonus_lv_increase,
        _ => artifact_skill_time_bonus_lv_increase,
    };

    // the two-value kinds h to k never add to the summon or cool-down totals
    float lv_increase_2(artifact_total total) => total switch
    {
        artifact_total.atk => artifact_atk_bonus_lv_increase_2,
        artifact_total.speed => artifact_speed_bonus_lv_increase_2,
        artifact_total.criatk => artifact_criatk_bonus_lv_increase_2,
        artifact_total.crirate => artifact_crirate_bonus_lv_increase_2,
        artifact_total.gold => artifact_gold_bonus_lv_increase_2,
        _ => artifact_soul_bonus_lv_increase_2,
    };

    void add_to_total(artifact_total total, float v)
    {
        switch (total)
        {
            case artifact_total.atk: artifact_atk_bonus_slot = v; artifact_atk_bonus += v; break;
            case artifact_total.speed: artifact_speed_bonus_slot = v; artifact_speed_bonus += v; break;
            case artifact_total.criatk: artifact_criatk_bonus_slot = v; artifact_criatk_bonus += v; break;
            case artifact_total.crirate: artifact_crirate_bonus_slot = v; artifact_crirate_bonus += v; break;
            case artifact_total.gold: artifact_gold_bonus_slot = v; artifact_gold_bonus += v; break;
            case artifact_total.soul: artifact_soul_bonus_slot = v; artifact_soul_bonus += v; break;
            case artifact_total.summon: artifact_summon_bonus_slot = v; artifact_summon_bonus += v; break;
            case artifact_total.skill_time: artifact_skill_time_bonus_slot = v; artifact_skill_time_bonus += v; break;
        }
    }

    /// <summary>Draws the card of slot <paramref name="num"/> from what <see cref="artifact_bonus_set"/> left.</summary>
    public void artifact_slot_set(int num)
    {
        if (num < 1 || num > slot_count) return;
        var card = slot_cards[num];
        string code = artifact_slot_strings[num];
        text_script.text_script_singlton?.artifact_slot_text_set(artifact_set_text_what_string);
        set(card.name, artifact_name);
        set(card.lv, "Lv." + (artifact_slot_level + 1).ToString(CultureInfo.InvariantCulture));
        show_sprite(card.star_Image, artifact_star_sprite_script, code[1] - '0');
        set(card.info_text, artifact_slot_text);
        select_artifact_name = card.name;
        artifact_name_color_set(code[1].ToString());
        show_sprite(card.thum_Image, artifact_icon_sprite_script, artifact_select_thum_num);
    }

    /// <summary>Colours <see cref="select_artifact_name"/> by the star character "1" to "5"; other text leaves it.</summary>
    public void artifact_name_color_set(string star_what)
    {
        if (select_artifact_name != null && star_color(star_what) is { } c) select_artifact_name.color = c;
    }

    /// <summary>The shared name colour of 1 to 5 stars.</summary>
    public static Color? star_color(string star_what) => star_what switch
    {
        "1" => game_manager_script.color_white,
        "2" => game_manager_script.color_green,
        "3" => game_manager_script.color_blue,
        "4" => game_manager_script.color_violet,
        "5" => game_manager_script.color_yellow,
        _ => null,
    };

    /// <summary>Joins the slots into the record's string and stores it.</summary>
    public void artifact_save()
    {
        game_manager_script.artifact_save_string = string.Concat(artifact_slot_strings.Skip(1));
        game_manager_script.stored_key_of("ARTIFACT_SAVE_STRING").write(Settings, game_manager_script.artifact_save_string);
    }

    // ---- the string ----

    /// <summary>
    /// The string with every slot that is no artifact code read as empty, cut or padded to seven
    /// slots; one log line when anything was mended.
    /// </summary>
    public static string artifact_string_mend(string text)
    {
        var mended = new StringBuilder(slot_count * 3);
        var bad = new List<int>();
        for (int n = 1; n <= slot_count; n++)
        {
            int at = (n - 1) * 3;
            string code = at + 3 <= text.Length ? text.Substring(at, 3) : "";
            if (artifact_bonus_table.is_code(code)) mended.Append(code);
            else
            {
                mended.Append(artifact_bonus_table.empty_code);
                bad.Add(n);
            }
        }
        if (bad.Count == 0 && text.Length == slot_count * 3) return text;
        Log.Warn($"stored ARTIFACT_SAVE_STRING {shown(text)} is not seven artifact codes; "
                 + (bad.Count > 0 ? $"slot {string.Join(", ", bad)} read as empty" : "the characters after slot 7 are dropped")
                 + $", using \"{mended}\"");
        return mended.ToString();
    }

    // outside text in a log line: short, and one line
    static string shown(string text)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in text.Length > 40 ? text[..40] : text) sb.Append(HiddenCharacters.Is(c) ? '?' : c);
        return sb.Append(text.Length > 40 ? "...\"" : "\"").ToString();
    }

    /// <summary>
    /// Moves the occupied codes to the front in their order and fills the rest with "000";
    /// <paramref name="empty_count"/> gets the number of empty slots.
    /// </summary>
    public static string artifact_string_compact(string text, out int empty_count)
    {
        var codes = Enumerable.Range(0, slot_count).Select(i => text.Substring(i * 3, 3)).ToList();
        empty_count = codes.Count(c => c == artifact_bonus_table.empty_code);
        return string.Concat(codes.Where(c => c != artifact_bonus_table.empty_code)) + string.Concat(Enumerable.Repeat(artifact_bonus_table.empty_code, empty_count));
    }

    // ---- small helpers ----

    static void set(Label? label, string text)
    {
        if (label != null) label.text = text;
    }

    static void show_sprite(UiImage? image, sprite_script? list, int index)
    {
        if (image != null && list != null && index >= 0 && index < list.sprite_img.Length) image.sprite = list.sprite_img[index];
    }

    /// <summary>The gems held, beside the roll button.</summary>
    void gems_held_set() => set(middle_line_gem_text, game_manager_script.gem_total.ToString(CultureInfo.InvariantCulture));
}
