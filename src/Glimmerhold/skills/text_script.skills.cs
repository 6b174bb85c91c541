/*
 * Writes the labels of the skill windows from the current levels, cool-downs and effect values.
 * skill_info_set does the work for one skill; skill_text_set loops over it and the numbered
 * methods call it with a fixed number. The labels are snapshots, so a changed level, value or
 * language shows only after another call, made once the new values are stored.
 */
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Skills;

namespace Glimmerhold.Texts;

// The skill windows of the skill screen: level, name, effect line with its values in green, and
// the cool-down (or, for the passive skills, the passive label), in the chosen language.
public sealed partial class text_script
{
    /// <summary>Rebuilds all ten skill windows.</summary>
    public void skill_text_set()
    {
        // Starts at 1 and includes skill_count because row 0 of the text tables is an empty
        // placeholder.
        for (int n = 1; n <= skill_table.skill_count; n++) skill_info_set(n);
    }

    /// <summary>
    /// Refreshes one window and leaves the others as they are.
    /// </summary>
    public void skill_1_info_set() => skill_info_set(1);
    public void skill_2_info_set() => skill_info_set(2);
    public void skill_3_info_set() => skill_info_set(3);
    public void skill_4_info_set() => skill_info_set(4);
    public void skill_5_info_set() => skill_info_set(5);
    public void skill_6_info_set() => skill_info_set(6);
    public void skill_7_info_set() => skill_info_set(7);
    public void skill_8_info_set() => skill_info_set(8);
    public void skill_9_info_set() => skill_info_set(9);
    public void skill_10_info_set() => skill_info_set(10);

    /// <summary>Fills the four labels of skill <paramref name="n"/> (1 to 10); any other number changes nothing.</summary>
    public void skill_info_set(int n)
    {
        // Without this check 0 would index the empty row 0 of names, and 11 would run past its
        // end.
        if (n is < 1 or > skill_table.skill_count) return;
        string key = language_string ?? "";
        // An unknown key yields the English column, so the lookups below stay inside the six
        // columns.
        int column = skill_text_table.column(key);
        set_text(skill_target(n, skill_label.lv), "Lv." + game_manager_script.skill_levels[n].ToString(CultureInfo.InvariantCulture));
        set_text(skill_target(n, skill_label.name), skill_text_table.names[n][column]);
        // Takes the key, not the column, because effect_line looks the column up itself; both come
        // from the same key, so name and effect share a language.
        set_text(skill_target(n, skill_label.info), skill_effect_text(n, key));
        var (cool, unit, passive) = skill_text_table.cool_down[column];
        // The cool-down is read only for active skills. The parts join without added spaces: a
        // value of 7 in English reads "Cooldown : 7sec".
        set_text(skill_target(n, skill_label.colltime), n <= skill_script.active_count
            ? cool + skill_script.skill_cool_time[n].ToString(CultureInfo.InvariantCulture) + unit
            : passive);
    }

    /// <summary>The effect line of skill <paramref name="n"/> with the current values.</summary>
    static string skill_effect_text(int n, string key) => n switch
    {
        1 => skill_text_table.effect_line(1, key, v: damage_text(canvas_skill_script.skill_1_damage)),
        2 => skill_text_table.effect_line(2, key, v: damage_text(canvas_skill_script.skill_2_damage)),
        3 => skill_text_table.effect_line(3, key, v: float_decimal.text(canvas_skill_script.skill_3_act_time)),
        4 => skill_text_table.effect_line(4, key, v: float_decimal.text(canvas_skill_script.skill_4_act_time)),
        5 => skill_text_table.effect_line(5, key, v: float_decimal.text(canvas_skill_script.skill_5_act_time)),
        6 => skill_text_table.effect_line(6, key, u: float_decimal.text(canvas_skill_script.skill_6_act_up),
                                                  t: float_decimal.text(canvas_skill_script.skill_6_act_up_time)),
        7 => skill_text_table.effect_line(7, key, v: damage_text(canvas_skill_script.skill_7_damage),
                                                  s: float_decimal.text(canvas_skill_script.skill_7_stop_time)),
        8 => skill_text_table.effect_line(8, key, v: damage_text(canvas_skill_script.skill_8_damage)),
        9 => skill_text_table.effect_line(9, key, p: canvas_skill_script.skill_9_damage.ToString(CultureInfo.InvariantCulture)),
        _ => skill_text_table.effect_line(10, key, p: canvas_skill_script.skill_10_damage.ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// Shared by the damage skills 1, 2, 7 and 8, so their numbers keep one format; durations go
    /// through float_decimal.text instead.
    /// </summary>
    static string damage_text(long damage) => game_manager_script.number_text_of(damage);
}
