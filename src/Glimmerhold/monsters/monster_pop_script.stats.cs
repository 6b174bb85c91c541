using System.Globalization;
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Shop;
using Glimmerhold.Skills;
using Glimmerhold.Texts;

namespace Glimmerhold.Monsters;

/// <summary>
/// The slot stats: the eight battle slots of the record (monster, level, ability letters) turned
/// into what the battle uses — attack, speed, critical rate, critical power and critical damage,
/// with their short texts — and, in the same pass, the eight slot cards, the slot monsters' skins,
/// the arena deck texts and the five aura sums other screens read. Every recompute starts from
/// scratch; nothing is carried from one to the next.
/// </summary>
/// <remarks>
/// The screen lays the cards out and wires them into <see cref="slot_cards"/> (card 0 is the gate
/// monster's, 1 to 8 the slots'), and the three picture lists. An unwired widget is skipped.
/// </remarks>
public sealed partial class monster_pop_script
{
    // ---- published: the aura sums of the slot monsters' fourth letters, in percent (points) ----

    /// <summary>+30 for every slot whose fourth letter is "a"; raises every slot's attack and the gate monster's.</summary>
    public static int chk_monster_power_total_all;

    /// <summary>+2 for every fourth letter "b".</summary>
    public static int chk_monster_speed_total_all;

    /// <summary>+30 for every fourth letter "c".</summary>
    public static int chk_monster_cri_power_total_all;

    /// <summary>+2 for every fourth letter "d".</summary>
    public static int chk_monster_cri_rate_total_all;

    /// <summary>+30 for every fourth letter "e": the gold per coin reads it; no slot stat does.</summary>
    public static int chk_monster_gold_bonus_all;

    /// <summary>Attack points of the slot being computed: the attack aura plus its own "a" letters.</summary>
    public static int chk_monster_power_total;

    // ---- working values of the slot being computed ----

    /// <summary>The slot being computed (1 to 8), its level and its ability letters.</summary>
    public int set_slot_select, slot_select_lv;
    public string select_skill_all = "";

    /// <summary>The slot's points: speed, critical power, critical rate, and the two that grow with the level.</summary>
    public int chk_monster_speed_total, chk_monster_cri_power_total, chk_monster_cri_rate_total,
        chk_monster_lv_power_total, chk_monster_lv_cri_power_total;

    /// <summary>The shown value of the letter evaluated last, per kind.</summary>
    public int chk_monster_power, chk_monster_speed, chk_monster_cri_power, chk_monster_cri_rate,
        chk_monster_lv_power, chk_monster_lv_cri_power;

    /// <summary>The attack percent of passive skill 9 (while in the set) and of skill 6 (while it runs).</summary>
    public float skill_9_float_plus, skill_6_act_plus;

    /// <summary>The star factor of the slot: 1, 1.5, 2, 2.5, 3 for 0 to 4 letters.</summary>
    public decimal star_plus = 1;

    /// <summary>The slot's ability lines (1 to 3 own, 4 the aura) and the card's ability text built from them.</summary>
    public string monster_skill_1_string = "", monster_skill_2_string = "", monster_skill_3_string = "", monster_skill_4_string = "";
    public string monster_skill_string = "";

    /// <summary>The card whose ability icons <see cref="monster_icon_set"/> draws: 0 the gate monster's, 1 to 8 a slot's.</summary>
    public int skill_icon_set_slot_num;

    /// <summary>The stars of the slot (letters + 1) and the name label <see cref="name_color_set"/> colours.</summary>
    public int select_skill_length;
    public Label? select_monster_name_text;

    /// <summary>The letter <see cref="what_set"/> / <see cref="what_set_2"/> look up, and what they found.</summary>
    public string select_what = "";
    public int what_icon_num;
    public string what_percent_string = "";

    // ---- the cards ----

    /// <summary>The widgets of one monster card.</summary>
    public sealed class monster_card
    {
        public Label? monster_name_text, monster_lv_text, monster_atk_text, monster_skill_text;
        public UiImage? monster_thum_Image, monster_star_Image;

        /// <summary>The four ability icons, the same four in the detail panel, and their percent labels (index 1 to 4).</summary>
        public readonly UiImage?[] skill_icon = new UiImage?[5];
        public readonly UiImage?[] skill_icon_detail = new UiImage?[5];
        public readonly Label?[] skill_num = new Label?[5];
    }

    /// <summary>Card 0 (the gate monster, placement mode only) and the cards of slots 1 to 8.</summary>
    public readonly monster_card[] slot_cards = [.. Enumerable.Range(0, game_manager_script.slot_count + 1).Select(_ => new monster_card())];

    /// <summary>Monster thumbnails by number, star pictures by stars (1 to 5), ability icons 0 (none) to 11.</summary>
    public sprite_script? monster_thum_sprite_script, slot_monster_star_sprite_script, skill_icon_sprite_script;

    public Label? slot_0_monster_name_text { get => slot_cards[0].monster_name_text; set => slot_cards[0].monster_name_text = value; }
    public Label? slot_1_monster_name_text { get => slot_cards[1].monster_name_text; set => slot_cards[1].monster_name_text = value; }
    public Label? slot_2_monster_name_text { get => slot_cards[2].monster_name_text; set => slot_cards[2].monster_name_text = value; }
    public Label? slot_3_monster_name_text { get => slot_cards[3].monster_name_text; set => slot_cards[3].monster_name_text = value; }
    public Label? slot_4_monster_name_text { get => slot_cards[4].monster_name_text; set => slot_cards[4].monster_name_text = value; }
    public Label? slot_5_monster_name_text { get => slot_cards[5].monster_name_text; set => slot_cards[5].monster_name_text = value; }
    public Label? slot_6_monster_name_text { get => slot_cards[6].monster_name_text; set => slot_cards[6].monster_name_text = value; }
    public Label? slot_7_monster_name_text { get => slot_cards[7].monster_name_text; set => slot_cards[7].monster_name_text = value; }
    public Label? slot_8_monster_name_text { get => slot_cards[8].monster_name_text; set => slot_cards[8].monster_name_text = value; }

    public UiImage? slot_0_monster_thum_Image { get => slot_cards[0].monster_thum_Image; set => slot_cards[0].monster_thum_Image = value; }
    public UiImage? slot_1_monster_thum_Image { get => slot_cards[1].monster_thum_Image; set => slot_cards[1].monster_thum_Image = value; }
    public UiImage? slot_2_monster_thum_Image { get => slot_cards[2].monster_thum_Image; set => slot_cards[2].monster_thum_Image = value; }
    public UiImage? slot_3_monster_thum_Image { get => slot_cards[3].monster_thum_Image; set => slot_cards[3].monster_thum_Image = value; }
    public UiImage? slot_4_monster_thum_Image { get => slot_cards[4].monster_thum_Image; set => slot_cards[4].monster_thum_Image = value; }
    public UiImage? slot_5_monster_thum_Image { get => slot_cards[5].monster_thum_Image; set => slot_cards[5].monster_thum_Image = value; }
    public UiImage? slot_6_monster_thum_Image { get => slot_cards[6].monster_thum_Image; set => slot_cards[6].monster_thum_Image = value; }
    public UiImage? slot_7_monster_thum_Image { get => slot_cards[7].monster_thum_Image; set => slot_cards[7].monster_thum_Image = value; }
    public UiImage? slot_8_monster_thum_Image { get => slot_cards[8].monster_thum_Image; set => slot_cards[8].monster_thum_Image = value; }

    public Label? slot_0_monster_lv_text { get => slot_cards[0].monster_lv_text; set => slot_cards[0].monster_lv_text = value; }
    public Label? slot_1_monster_lv_text { get => slot_cards[1].monster_lv_text; set => slot_cards[1].monster_lv_text = value; }
    public Label? slot_2_monster_lv_text { get => slot_cards[2].monster_lv_text; set => slot_cards[2].monster_lv_text = value; }
    public Label? slot_3_monster_lv_text { get => slot_cards[3].monster_lv_text; set => slot_cards[3].monster_lv_text = value; }
    public Label? slot_4_monster_lv_text { get => slot_cards[4].monster_lv_text; set => slot_cards[4].monster_lv_text = value; }
    public Label? slot_5_monster_lv_text { get => slot_cards[5].monster_lv_text; set => slot_cards[5].monster_lv_text = value; }
    public Label? slot_6_monster_lv_text { get => slot_cards[6].monster_lv_text; set => slot_cards[6].monster_lv_text = value; }
    public Label? slot_7_monster_lv_text { get => slot_cards[7].monster_lv_text; set => slot_cards[7].monster_lv_text = value; }
    public Label? slot_8_monster_lv_text { get => slot_cards[8].monster_lv_text; set => slot_cards[8].monster_lv_text = value; }

    public UiImage? slot_0_monster_star_Image { get => slot_cards[0].monster_star_Image; set => slot_cards[0].monster_star_Image = value; }
    public UiImage? slot_1_monster_star_Image { get => slot_cards[1].monster_star_Image; set => slot_cards[1].monster_star_Image = value; }
    public UiImage? slot_2_monster_star_Image { get => slot_cards[2].monster_star_Image; set => slot_cards[2].monster_star_Image = value; }
    public UiImage? slot_3_monster_star_Image { get => slot_cards[3].monster_star_Image; set => slot_cards[3].monster_star_Image = value; }
    public UiImage? slot_4_monster_star_Image { get => slot_cards[4].monster_star_Image; set => slot_cards[4].monster_star_Image = value; }
    public UiImage? slot_5_monster_star_Image { get => slot_cards[5].monster_star_Image; set => slot_cards[5].monster_star_Image = value; }
    public UiImage? slot_6_monster_star_Image { get => slot_cards[6].monster_star_Image; set => slot_cards[6].monster_star_Image = value; }
    public UiImage? slot_7_monster_star_Image { get => slot_cards[7].monster_star_Image; set => slot_cards[7].monster_star_Image = value; }
    public UiImage? slot_8_monster_star_Image { get => slot_cards[8].monster_star_Image; set => slot_cards[8].monster_star_Image = value; }

    public Label? slot_0_monster_atk_text { get => slot_cards[0].monster_atk_text; set => slot_cards[0].monster_atk_text = value; }
    public Label? slot_1_monster_atk_text { get => slot_cards[1].monster_atk_text; set => slot_cards[1].monster_atk_text = value; }
    public Label? slot_2_monster_atk_text { get => slot_cards[2].monster_atk_text; set => slot_cards[2].monster_atk_text = value; }
    public Label? slot_3_monster_atk_text { get => slot_cards[3].monster_atk_text; set => slot_cards[3].monster_atk_text = value; }
    public Label? slot_4_monster_atk_text { get => slot_cards[4].monster_atk_text; set => slot_cards[4].monster_atk_text = value; }
    public Label? slot_5_monster_atk_text { get => slot_cards[5].monster_atk_text; set => slot_cards[5].monster_atk_text = value; }
    public Label? slot_6_monster_atk_text { get => slot_cards[6].monster_atk_text; set => slot_cards[6].monster_atk_text = value; }
    public Label? slot_7_monster_atk_text { get => slot_cards[7].monster_atk_text; set => slot_cards[7].monster_atk_text = value; }
    public Label? slot_8_monster_atk_text { get => slot_cards[8].monster_atk_text; set => slot_cards[8].monster_atk_text = value; }

    public Label? slot_0_monster_skill_text { get => slot_cards[0].monster_skill_text; set => slot_cards[0].monster_skill_text = value; }
    public Label? slot_1_monster_skill_text { get => slot_cards[1].monster_skill_text; set => slot_cards[1].monster_skill_text = value; }
    public Label? slot_2_monster_skill_text { get => slot_cards[2].monster_skill_text; set => slot_cards[2].monster_skill_text = value; }
    public Label? slot_3_monster_skill_text { get => slot_cards[3].monster_skill_text; set => slot_cards[3].monster_skill_text = value; }
    public Label? slot_4_monster_skill_text { get => slot_cards[4].monster_skill_text; set => slot_cards[4].monster_skill_text = value; }
    public Label? slot_5_monster_skill_text { get => slot_cards[5].monster_skill_text; set => slot_cards[5].monster_skill_text = value; }
    public Label? slot_6_monster_skill_text { get => slot_cards[6].monster_skill_text; set => slot_cards[6].monster_skill_text = value; }
    public Label? slot_7_monster_skill_text { get => slot_cards[7].monster_skill_text; set => slot_cards[7].monster_skill_text = value; }
    public Label? slot_8_monster_skill_text { get => slot_cards[8].monster_skill_text; set => slot_cards[8].monster_skill_text = value; }

    // ---- the recompute ----

    /// <summary>
    /// Recomputes all eight slots: the aura sums, the slot locks, then every filled slot (its stats,
    /// card, arena texts, idle card and skin), and last the critical damage of all eight.
    /// </summary>
    public void slot_all_chk()
    {
        chk_reset();
        slot_lock_chk();
        var monsters = stats_monster_script;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            if (game_manager_script.slot_monster_nums[n] == 0) continue;
            set_slot_select = n;
            monster_script.monster_select_num = game_manager_script.slot_monster_nums[n];
            if (monsters != null) monsters.monster_atk_basic_set();
            else monster_script.monster_atk_basic = monster_catalogue.monster_atk_basic(monster_script.monster_select_num);
            slot_set(n);
            monsters?.monster_slot_skin_set(n);
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"slot_{n} = ATK+{chk_monster_power_total} SPD+{chk_monster_speed_total} CRP+{chk_monster_cri_power_total} CRI+{chk_monster_cri_rate_total} LVP+{chk_monster_lv_power_total} LVC+{chk_monster_lv_cri_power_total}"));
        }
        monsters?.monster_cri_power_set();
    }

    public void slot_1_set() => slot_set(1);
    public void slot_2_set() => slot_set(2);
    public void slot_3_set() => slot_set(3);
    public void slot_4_set() => slot_set(4);
    public void slot_5_set() => slot_set(5);
    public void slot_6_set() => slot_set(6);
    public void slot_7_set() => slot_set(7);
    public void slot_8_set() => slot_set(8);

    /// <summary>One slot: its stats from its letters, then its card, arena texts and idle card.</summary>
    void slot_set(int n)
    {
        chk_reset();
        game_manager_script.slot_monster_powers[n] = 0;
        game_manager_script.slot_monster_speeds[n] = 0;
        game_manager_script.slot_monster_cri_powers[n] = 0;
        game_manager_script.slot_monster_cri_rates[n] = 0;
        string letters = game_manager_script.slot_monster_skill_strings[n] ?? "";
        monster_skill_set(letters);

        int num = game_manager_script.slot_monster_nums[n];
        var texts = text_script.text_script_singlton;
        texts?.monster_name_set(num);
        string name = text_script.select_monster_name ?? "";
        string atk = stats_gold_text(game_manager_script.slot_monster_powers[n]);

        var card = slot_cards[n];
        stats_sprite(card.monster_thum_Image, monster_thum_sprite_script, num);
        if (card.monster_thum_Image is { } thum) thum.color = game_manager_script.star_color(Math.Clamp(letters.Length + 1, 1, 5))!.Value;
        if (card.monster_name_text != null) card.monster_name_text.text = name;
        if (card.monster_lv_text != null) card.monster_lv_text.text = "Lv." + game_manager_script.slot_monster_lvs[n].ToString(CultureInfo.InvariantCulture);
        stats_sprite(card.monster_star_Image, slot_monster_star_sprite_script, letters.Length + 1);
        if (card.monster_atk_text != null) card.monster_atk_text.text = atk;
        if (card.monster_skill_text != null) card.monster_skill_text.text = monster_skill_string;

        skill_icon_set_slot_num = n;
        monster_icon_set(letters);

        stats_pvp_deck_set(n, card.monster_name_text?.text ?? name, card.monster_atk_text?.text ?? atk);
        stats_monster_script?.sleep_slot_thum_set(n);

        select_skill_length = letters.Length + 1;
        select_monster_name_text = card.monster_name_text;
        name_color_set();
    }

    /// <summary>
    /// Clears every accumulator and the published sums, sums the auras of the eight slots' fourth
    /// letters once, and seeds the slot accumulators with them: every slot starts from the full sums.
    /// </summary>
    public void chk_reset()
    {
        chk_monster_power = chk_monster_speed = chk_monster_cri_power = chk_monster_cri_rate = 0;
        chk_monster_lv_power = chk_monster_lv_cri_power = 0;
        chk_monster_power_total = 0;
        chk_monster_speed_total = chk_monster_cri_power_total = chk_monster_cri_rate_total = 0;
        chk_monster_lv_power_total = chk_monster_lv_cri_power_total = 0;
        chk_monster_power_total_all = chk_monster_speed_total_all = chk_monster_cri_power_total_all = 0;
        chk_monster_cri_rate_total_all = chk_monster_gold_bonus_all = 0;

        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            string letters = game_manager_script.slot_monster_skill_strings[n] ?? "";
            if (letters.Length == 4) monster_skill_detail_set_2(letters[3].ToString());
        }

        chk_monster_power_total = chk_monster_power_total_all;
        chk_monster_speed_total = chk_monster_speed_total_all;
        chk_monster_cri_power_total = chk_monster_cri_power_total_all;
        chk_monster_cri_rate_total = chk_monster_cri_rate_total_all;
    }

    /// <summary>A fourth letter as an aura: adds to its published sum and builds its aura line.</summary>
    public void monster_skill_detail_set_2(string what)
    {
        switch (what)
        {
            case "a": chk_monster_power_total_all += aura_percent; break;
            case "b": chk_monster_speed_total_all += aura_points; break;
            case "c": chk_monster_cri_power_total_all += aura_percent; break;
            case "d": chk_monster_cri_rate_total_all += aura_points; break;
            case "e": chk_monster_gold_bonus_all += aura_percent; break;
            default: return;
        }
        text_script.text_script_singlton?.monster_skill_text_what_2(what);
    }

    /// <summary>The aura line of a fourth letter alone, with no points.</summary>
    public void monster_skill_detail_set_2_name(string what)
    {
        if (what is "a" or "b" or "c" or "d" or "e") text_script.text_script_singlton?.monster_skill_text_what_2(what);
    }

    /// <summary>What an aura letter adds: 30 for attack, critical power and gold; 2 for speed and critical rate.</summary>
    public const int aura_percent = 30, aura_points = 2;

    /// <summary>
    /// One own letter of the slot <see cref="set_slot_select"/>: its points, which grow with the number
    /// of letters L of the monster (not with how often the letter occurs), and its ability line.
    /// </summary>
    public void monster_skill_detail_set(string what)
    {
        if (set_slot_select >= 1 && set_slot_select <= game_manager_script.slot_count)
            slot_select_lv = game_manager_script.slot_monster_lvs[set_slot_select];
        int l = select_skill_all.Length;
        int shown;
        switch (what)
        {
            case "a": shown = chk_monster_power = 30 * l; chk_monster_power_total = sat(chk_monster_power_total + (long)shown); break;
            case "b": shown = chk_monster_speed = 2 * l; chk_monster_speed_total = sat(chk_monster_speed_total + (long)shown); break;
            case "c": shown = chk_monster_cri_power = 30 * l; chk_monster_cri_power_total = sat(chk_monster_cri_power_total + (long)shown); break;
            case "d": shown = chk_monster_cri_rate = 2 * l; chk_monster_cri_rate_total = sat(chk_monster_cri_rate_total + (long)shown); break;
            case "e": shown = chk_monster_lv_power = 5 * l; chk_monster_lv_power_total = sat(chk_monster_lv_power_total + (long)shown * slot_select_lv); break;
            case "f": shown = chk_monster_lv_cri_power = 5 * l; chk_monster_lv_cri_power_total = sat(chk_monster_lv_cri_power_total + (long)shown * slot_select_lv); break;
            default: return;
        }
        text_script.skill_bonus = shown;
        text_script.text_script_singlton?.skill_text_set(what);
    }

    // a level stored by hand can be huge; the points stop at the largest int rather than wrap negative
    static int sat(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>
    /// The slot's ability lines and card text, then its attack (each percent source a term of its
    /// own), its damage text, speed, critical power and critical rate.
    /// </summary>
    public void monster_skill_set(string skill_string)
    {
        select_skill_all = skill_string ?? "";
        int l = select_skill_all.Length;
        monster_skill_1_string = monster_skill_2_string = monster_skill_3_string = monster_skill_4_string = "";
        for (int k = 0; k < Math.Min(l, 3); k++)
        {
            monster_skill_detail_set(select_skill_all[k].ToString());
            string line = text_script.skill_bonus_string ?? "";
            if (k == 0) monster_skill_1_string = line;
            else if (k == 1) monster_skill_2_string = line;
            else monster_skill_3_string = line;
        }
        if (l == 4)
        {
            monster_skill_detail_set_2_name(select_skill_all[3].ToString());
            monster_skill_4_string = text_script.skill_bonus_string ?? "";
        }
        monster_skill_string = l switch
        {
            1 => dot + monster_skill_1_string,
            2 => dot + monster_skill_1_string + "\n" + dot + monster_skill_2_string,
            3 => dot + monster_skill_1_string + "\n" + dot + monster_skill_2_string + "\n" + dot + monster_skill_3_string,
            4 => dot + monster_skill_1_string + "\n" + dot + monster_skill_2_string + "\n" + dot + monster_skill_3_string
                 + "\n<color=#FF9900>" + dot + monster_skill_4_string + "</color>",
            _ => "",
        };

        int n = set_slot_select;
        if (n < 1 || n > game_manager_script.slot_count) return;

        skill_9_float_plus = skill_script.skill_9_act_bool ? canvas_skill_script.skill_9_damage : 0;
        skill_6_act_plus = skill_script.skill_6_act_bool || skill_script.skill_6_act_bool_map || skill_script.skill_6_act_bool_pvp
            ? canvas_skill_script.skill_6_act_up : 0;

        decimal b = monster_script.monster_atk_basic;
        int steps = game_manager_script.slot_monster_lvs[n] - 1;
        decimal levelled = float_decimal.add(float_decimal.add(b, float_decimal.mul(float_decimal.mul(b, steps), 0.2m)), steps);
        monster_script.monster_atk_basic = levelled;

        decimal p0 = levelled;
        foreach (float percent in (ReadOnlySpan<float>)[chk_monster_power_total, chk_monster_lv_power_total, game_manager_script.player_lv,
                     artifact_script.artifact_atk_bonus, skill_9_float_plus, skill_6_act_plus])
            p0 = float_decimal.add(p0, float_decimal.mul(monster_script.monster_atk_basic, float_decimal.percent_factor(percent, float_decimal.attack_factor)));

        star_plus = l switch { 0 => 1m, 1 => 1.5m, 2 => 2m, 3 => 2.5m, 4 => 3m, _ => star_plus };
        decimal power = float_decimal.mul(p0, star_plus);
        power = float_decimal.mul(power, shop_script.x2_int);
        game_manager_script.slot_monster_powers[n] = power;
        game_manager_script.monster_damage_strings[n] = stats_gold_text(power);

        float speed = chk_monster_speed_total * 0.025f;
        if (skill_script.skill_5_act_bool || skill_script.skill_5_act_bool_map || skill_script.skill_5_act_bool_pvp)
            speed += skill_script.skill_5_speed_up_speed;
        game_manager_script.slot_monster_speeds[n] = speed;
        game_manager_script.slot_monster_cri_powers[n] = sat((long)chk_monster_cri_power_total + chk_monster_lv_cri_power_total + 100);
        game_manager_script.slot_monster_cri_rates[n] = chk_monster_cri_rate_total;
    }

    const string dot = "\u00B7";

    /// <summary>Colours the name label <see cref="select_monster_name_text"/> by <see cref="select_skill_length"/> stars.</summary>
    public void name_color_set()
    {
        if (select_monster_name_text is not { } label) return;
        if (game_manager_script.star_color(select_skill_length) is { } c) label.color = c;
    }

    // ---- the ability icons of a card ----

    /// <summary>
    /// The four ability icons (also in the detail panel) and percent labels of card
    /// <see cref="skill_icon_set_slot_num"/> for the letters <paramref name="what"/>: the own letters
    /// first, the aura of a fourth letter last; positions beyond the letters show icon 0 and no label.
    /// </summary>
    public void monster_icon_set(string what)
    {
        what ??= "";
        Span<int> icons = stackalloc int[5];
        var labels = new string[5];
        Array.Fill(labels, "");
        int l = what.Length;
        for (int k = 1; k <= Math.Min(l, 3); k++)
        {
            select_what = what[k - 1].ToString();
            what_set(l);
            (icons[k], labels[k]) = (what_icon_num, what_percent_string);
        }
        if (l == 4)
        {
            select_what = what[3].ToString();
            what_set_2();
            (icons[4], labels[4]) = (what_icon_num, what_percent_string);
        }

        if (skill_icon_set_slot_num < 0 || skill_icon_set_slot_num >= slot_cards.Length) return;
        var card = slot_cards[skill_icon_set_slot_num];
        for (int k = 1; k <= 4; k++)
        {
            stats_sprite(card.skill_icon[k], skill_icon_sprite_script, icons[k]);
            stats_sprite(card.skill_icon_detail[k], skill_icon_sprite_script, icons[k]);
            if (card.skill_num[k] is { } label) label.text = labels[k];
        }
    }

    /// <summary>The icon (1 to 6) and percent label of the own letter <see cref="select_what"/> for a monster of <paramref name="num"/> letters.</summary>
    public void what_set(int num)
    {
        (what_icon_num, int percent) = select_what switch
        {
            "a" => (1, 30 * num),
            "b" => (2, 2 * num),
            "c" => (3, 30 * num),
            "d" => (4, 2 * num),
            "e" => (5, 5 * num),
            "f" => (6, 5 * num),
            _ => (0, -1),
        };
        what_percent_string = percent < 0 ? "" : percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The aura icon (7 to 11) and label of the fourth letter <see cref="select_what"/>.</summary>
    public void what_set_2()
    {
        (what_icon_num, what_percent_string) = select_what switch
        {
            "a" => (7, "30%"),
            "b" => (8, "2%"),
            "c" => (9, "30%"),
            "d" => (10, "2%"),
            "e" => (11, "30%"),
            _ => (0, ""),
        };
    }

    // ---- helpers of the recompute ----

    static monster_script? stats_monster_script => game_manager_script.game_manager_script_singleton?.monster_set_monster_script;

    static string stats_gold_text(decimal amount)
    {
        if (game_manager_script.game_manager_script_singleton is not { } hub) return game_manager_script.number_text_of(amount);
        hub.number_string_change_gold(amount);
        return game_manager_script.number_string;
    }

    static void stats_sprite(UiImage? image, sprite_script? list, int index)
    {
        if (image is null || list is null) return;
        if (index >= 0 && index < list.sprite_img.Length) image.sprite = list.sprite_img[index];
    }

    /// <summary>The arena deck texts of slot <paramref name="n"/>: its card's name and attack.</summary>
    static void stats_pvp_deck_set(int n, string name, string atk)
    {
        if (n < 1 || n > game_manager_script.slot_count) return;
        pvp_script.slot_name_strings[n] = name;
        pvp_script.slot_atk_strings[n] = atk;
    }
}
