/*
 * Holds the static state of eight slots, ten skills and five towers, where a named property and
 * its array element are two views of one value. A write through either is seen at once through the
 * other, with no copy to keep in step and no notice that something changed. Derived values such as
 * power, speed and the damage texts therefore do not follow a new monster number or level by
 * themselves; slot_all_set asks the monster popup component to recompute them. Being static, the
 * values belong to the class and not to one hub instance, so a new instance starts with whatever
 * the last one left.
 */
using Glimmerhold.Skills;

namespace Glimmerhold.Core;

// The per-slot, per-skill and per-tower families of the record. Each member is written out under
// its own name, as every component addresses it; the values sit in one array per family, so code
// that walks the slots (load, save, cloud record, slot stats) does it once, by index.
public sealed partial class game_manager_script
{
    /// <summary>Battle slots, 1 to 8 (index 0 is unused).</summary>
    public const int slot_count = 8;

    /// <summary>The endless towers a to e, index 0 to 4.</summary>
    public const string tower_letters = "abcde";

    /// <summary>Monster number of each slot, 0 = empty.</summary>
    public static readonly int[] slot_monster_nums = new int[slot_count + 1];
    /// <summary>
    /// Slot 1 also tells whether the game has any progress: progress_save_step returns without
    /// saving while this is 0, even if other slots are filled. Code that empties slot 1 for a
    /// moment holds back the running save for that time.
    /// </summary>
    public static int slot_1_monster_num { get => slot_monster_nums[1]; set => slot_monster_nums[1] = value; }
    /// <summary>
    /// A property cannot be passed by ref or out; code that needs that takes the element, here
    /// slot_monster_nums[2], which is the same storage.
    /// </summary>
    public static int slot_2_monster_num { get => slot_monster_nums[2]; set => slot_monster_nums[2] = value; }
    public static int slot_3_monster_num { get => slot_monster_nums[3]; set => slot_monster_nums[3] = value; }
    public static int slot_4_monster_num { get => slot_monster_nums[4]; set => slot_monster_nums[4] = value; }
    public static int slot_5_monster_num { get => slot_monster_nums[5]; set => slot_monster_nums[5] = value; }
    public static int slot_6_monster_num { get => slot_monster_nums[6]; set => slot_monster_nums[6] = value; }
    public static int slot_7_monster_num { get => slot_monster_nums[7]; set => slot_monster_nums[7] = value; }
    /// <summary>
    /// The array has slot_count + 1 = 9 elements, so index 8 is the last valid one and a walk over
    /// the slots runs from 1 to slot_count inclusive. A smaller slot_count would still compile, but
    /// this property would then throw IndexOutOfRangeException when used.
    /// </summary>
    public static int slot_8_monster_num { get => slot_monster_nums[8]; set => slot_monster_nums[8] = value; }

    /// <summary>Level of each slot, 1 at placement.</summary>
    public static readonly int[] slot_monster_lvs = new int[slot_count + 1];
    /// <summary>
    /// The level is stored apart from the monster number, and setting one leaves the other alone.
    /// It is 0 until something writes it, and a slot whose number goes back to 0 keeps its old
    /// level unless that is cleared too, so emptiness is judged by the number.
    /// </summary>
    public static int slot_1_monster_lv { get => slot_monster_lvs[1]; set => slot_monster_lvs[1] = value; }
    public static int slot_2_monster_lv { get => slot_monster_lvs[2]; set => slot_monster_lvs[2] = value; }
    public static int slot_3_monster_lv { get => slot_monster_lvs[3]; set => slot_monster_lvs[3] = value; }
    public static int slot_4_monster_lv { get => slot_monster_lvs[4]; set => slot_monster_lvs[4] = value; }
    public static int slot_5_monster_lv { get => slot_monster_lvs[5]; set => slot_monster_lvs[5] = value; }
    public static int slot_6_monster_lv { get => slot_monster_lvs[6]; set => slot_monster_lvs[6] = value; }
    public static int slot_7_monster_lv { get => slot_monster_lvs[7]; set => slot_monster_lvs[7] = value; }
    public static int slot_8_monster_lv { get => slot_monster_lvs[8]; set => slot_monster_lvs[8] = value; }

    /// <summary>Ability letters of each slot, 0 to 4.</summary>
    public static readonly string[] slot_monster_skill_strings = [.. Enumerable.Repeat("", slot_count + 1)];
    /// <summary>
    /// Starts as an empty string and not as null, because the array is filled by Enumerable.Repeat;
    /// a plain new string[9] would hold nulls, and reading the Length of an untouched slot would
    /// throw.
    /// </summary>
    public static string slot_1_monster_skill_string { get => slot_monster_skill_strings[1]; set => slot_monster_skill_strings[1] = value; }
    public static string slot_2_monster_skill_string { get => slot_monster_skill_strings[2]; set => slot_monster_skill_strings[2] = value; }
    public static string slot_3_monster_skill_string { get => slot_monster_skill_strings[3]; set => slot_monster_skill_strings[3] = value; }
    public static string slot_4_monster_skill_string { get => slot_monster_skill_strings[4]; set => slot_monster_skill_strings[4] = value; }
    public static string slot_5_monster_skill_string { get => slot_monster_skill_strings[5]; set => slot_monster_skill_strings[5] = value; }
    public static string slot_6_monster_skill_string { get => slot_monster_skill_strings[6]; set => slot_monster_skill_strings[6] = value; }
    public static string slot_7_monster_skill_string { get => slot_monster_skill_strings[7]; set => slot_monster_skill_strings[7] = value; }
    public static string slot_8_monster_skill_string { get => slot_monster_skill_strings[8]; set => slot_monster_skill_strings[8] = value; }

    /// <summary>Computed attack of each slot.</summary>
    public static readonly decimal[] slot_monster_powers = new decimal[slot_count + 1];
    /// <summary>
    /// A decimal keeps 28 to 29 significant digits, so large attacks stay exact where a float would
    /// round after about 7. Its range ends near 7.9e28, and arithmetic past that throws
    /// OverflowException instead of wrapping or giving infinity.
    /// </summary>
    public static decimal slot_1_monster_power { get => slot_monster_powers[1]; set => slot_monster_powers[1] = value; }
    public static decimal slot_2_monster_power { get => slot_monster_powers[2]; set => slot_monster_powers[2] = value; }
    public static decimal slot_3_monster_power { get => slot_monster_powers[3]; set => slot_monster_powers[3] = value; }
    public static decimal slot_4_monster_power { get => slot_monster_powers[4]; set => slot_monster_powers[4] = value; }
    public static decimal slot_5_monster_power { get => slot_monster_powers[5]; set => slot_monster_powers[5] = value; }
    public static decimal slot_6_monster_power { get => slot_monster_powers[6]; set => slot_monster_powers[6] = value; }
    public static decimal slot_7_monster_power { get => slot_monster_powers[7]; set => slot_monster_powers[7] = value; }
    public static decimal slot_8_monster_power { get => slot_monster_powers[8]; set => slot_monster_powers[8] = value; }

    /// <summary>Computed attack speed of each slot (raised and restored by skill 5).</summary>
    public static readonly float[] slot_monster_speeds = new float[slot_count + 1];
    /// <summary>
    /// Skill 5 raises and restores the speed in this same element, and no separate base speed is
    /// kept beside it. What a reader gets thus depends on whether the effect is running at that
    /// moment, and a value copied during it is the raised one.
    /// </summary>
    public static float slot_1_monster_speed { get => slot_monster_speeds[1]; set => slot_monster_speeds[1] = value; }
    public static float slot_2_monster_speed { get => slot_monster_speeds[2]; set => slot_monster_speeds[2] = value; }
    public static float slot_3_monster_speed { get => slot_monster_speeds[3]; set => slot_monster_speeds[3] = value; }
    public static float slot_4_monster_speed { get => slot_monster_speeds[4]; set => slot_monster_speeds[4] = value; }
    public static float slot_5_monster_speed { get => slot_monster_speeds[5]; set => slot_monster_speeds[5] = value; }
    public static float slot_6_monster_speed { get => slot_monster_speeds[6]; set => slot_monster_speeds[6] = value; }
    public static float slot_7_monster_speed { get => slot_monster_speeds[7]; set => slot_monster_speeds[7] = value; }
    public static float slot_8_monster_speed { get => slot_monster_speeds[8]; set => slot_monster_speeds[8] = value; }

    /// <summary>Computed critical rate of each slot.</summary>
    public static readonly int[] slot_monster_cri_rates = new int[slot_count + 1];
    /// <summary>
    /// Whole numbers only: a computed rate has to be cast to int before it is stored, which cuts
    /// the fraction, so 12.9 becomes 12. The setter applies no upper or lower limit.
    /// </summary>
    public static int slot_1_monster_cri_rate { get => slot_monster_cri_rates[1]; set => slot_monster_cri_rates[1] = value; }
    public static int slot_2_monster_cri_rate { get => slot_monster_cri_rates[2]; set => slot_monster_cri_rates[2] = value; }
    public static int slot_3_monster_cri_rate { get => slot_monster_cri_rates[3]; set => slot_monster_cri_rates[3] = value; }
    public static int slot_4_monster_cri_rate { get => slot_monster_cri_rates[4]; set => slot_monster_cri_rates[4] = value; }
    public static int slot_5_monster_cri_rate { get => slot_monster_cri_rates[5]; set => slot_monster_cri_rates[5] = value; }
    public static int slot_6_monster_cri_rate { get => slot_monster_cri_rates[6]; set => slot_monster_cri_rates[6] = value; }
    public static int slot_7_monster_cri_rate { get => slot_monster_cri_rates[7]; set => slot_monster_cri_rates[7] = value; }
    public static int slot_8_monster_cri_rate { get => slot_monster_cri_rates[8]; set => slot_monster_cri_rates[8] = value; }

    /// <summary>Computed critical power of each slot.</summary>
    public static readonly int[] slot_monster_cri_powers = new int[slot_count + 1];
    /// <summary>
    /// Kept apart from the critical rate under the same slot index, so code that copies or clears a
    /// slot has to handle both arrays.
    /// </summary>
    public static int slot_1_monster_cri_power { get => slot_monster_cri_powers[1]; set => slot_monster_cri_powers[1] = value; }
    public static int slot_2_monster_cri_power { get => slot_monster_cri_powers[2]; set => slot_monster_cri_powers[2] = value; }
    public static int slot_3_monster_cri_power { get => slot_monster_cri_powers[3]; set => slot_monster_cri_powers[3] = value; }
    public static int slot_4_monster_cri_power { get => slot_monster_cri_powers[4]; set => slot_monster_cri_powers[4] = value; }
    public static int slot_5_monster_cri_power { get => slot_monster_cri_powers[5]; set => slot_monster_cri_powers[5] = value; }
    public static int slot_6_monster_cri_power { get => slot_monster_cri_powers[6]; set => slot_monster_cri_powers[6] = value; }
    public static int slot_7_monster_cri_power { get => slot_monster_cri_powers[7]; set => slot_monster_cri_powers[7] = value; }
    public static int slot_8_monster_cri_power { get => slot_monster_cri_powers[8]; set => slot_monster_cri_powers[8] = value; }

    /// <summary>Attack of each slot in number text, shown on normal hits.</summary>
    public static readonly string[] monster_damage_strings = [.. Enumerable.Repeat("", slot_count + 1)];
    /// <summary>
    /// The number in this name is the slot, not a monster number: monster_1_damage_string belongs
    /// to the monster in slot 1, whichever that is. The text is stored, not built on reading, so it
    /// shows the old attack until it is written again after slot_1_monster_power changes.
    /// </summary>
    public static string monster_1_damage_string { get => monster_damage_strings[1]; set => monster_damage_strings[1] = value; }
    public static string monster_2_damage_string { get => monster_damage_strings[2]; set => monster_damage_strings[2] = value; }
    public static string monster_3_damage_string { get => monster_damage_strings[3]; set => monster_damage_strings[3] = value; }
    public static string monster_4_damage_string { get => monster_damage_strings[4]; set => monster_damage_strings[4] = value; }
    public static string monster_5_damage_string { get => monster_damage_strings[5]; set => monster_damage_strings[5] = value; }
    public static string monster_6_damage_string { get => monster_damage_strings[6]; set => monster_damage_strings[6] = value; }
    public static string monster_7_damage_string { get => monster_damage_strings[7]; set => monster_damage_strings[7] = value; }
    public static string monster_8_damage_string { get => monster_damage_strings[8]; set => monster_damage_strings[8] = value; }

    /// <summary>Critical damage of each slot in number text, shown on critical hits.</summary>
    public static readonly string[] monster_cri_damage_strings = [.. Enumerable.Repeat("", slot_count + 1)];
    /// <summary>
    /// A second stored text for the same slot, so a hit can pick one of the two without formatting
    /// a number. Both must be rewritten when the slot's attack changes, or normal and critical hits
    /// would show values from different states.
    /// </summary>
    public static string monster_1_cri_damage_string { get => monster_cri_damage_strings[1]; set => monster_cri_damage_strings[1] = value; }
    public static string monster_2_cri_damage_string { get => monster_cri_damage_strings[2]; set => monster_cri_damage_strings[2] = value; }
    public static string monster_3_cri_damage_string { get => monster_cri_damage_strings[3]; set => monster_cri_damage_strings[3] = value; }
    public static string monster_4_cri_damage_string { get => monster_cri_damage_strings[4]; set => monster_cri_damage_strings[4] = value; }
    public static string monster_5_cri_damage_string { get => monster_cri_damage_strings[5]; set => monster_cri_damage_strings[5] = value; }
    public static string monster_6_cri_damage_string { get => monster_cri_damage_strings[6]; set => monster_cri_damage_strings[6] = value; }
    public static string monster_7_cri_damage_string { get => monster_cri_damage_strings[7]; set => monster_cri_damage_strings[7] = value; }
    public static string monster_8_cri_damage_string { get => monster_cri_damage_strings[8]; set => monster_cri_damage_strings[8] = value; }

    /// <summary>Skill levels, from 1.</summary>
    public static readonly int[] skill_levels = new int[skill_table.skill_count + 1];
    /// <summary>
    /// Levels count from 1, yet a fresh array holds 0, so a level read before the record is loaded
    /// or initialised is below the normal range.
    /// </summary>
    public static int skill_1_level { get => skill_levels[1]; set => skill_levels[1] = value; }
    public static int skill_2_level { get => skill_levels[2]; set => skill_levels[2] = value; }
    public static int skill_3_level { get => skill_levels[3]; set => skill_levels[3] = value; }
    public static int skill_4_level { get => skill_levels[4]; set => skill_levels[4] = value; }
    public static int skill_5_level { get => skill_levels[5]; set => skill_levels[5] = value; }
    public static int skill_6_level { get => skill_levels[6]; set => skill_levels[6] = value; }
    public static int skill_7_level { get => skill_levels[7]; set => skill_levels[7] = value; }
    public static int skill_8_level { get => skill_levels[8]; set => skill_levels[8] = value; }
    /// <summary>
    /// Writing the level only stores it. Skills 9 and 10 act through the slots, whose stats stay as
    /// they were until a recompute such as the one in slot_all_set.
    /// </summary>
    public static int skill_9_level { get => skill_levels[9]; set => skill_levels[9] = value; }
    /// <summary>
    /// Needs skill_table.skill_count to be at least 10, since the array has one element more than
    /// that count. With 9 the code would still compile and throw IndexOutOfRangeException on the
    /// first use of this property.
    /// </summary>
    public static int skill_10_level { get => skill_levels[10]; set => skill_levels[10] = value; }

    /// <summary>Best floor of towers a to e.</summary>
    public static readonly int[] tower_best_ints = new int[tower_letters.Length];
    /// <summary>
    /// Towers count from 0, unlike slots and skills, so there is no spare element and index 0 is
    /// real data. A loop copied from the slot families and started at 1 would skip tower a.
    /// </summary>
    public static int tower_a_best_int { get => tower_best_ints[0]; set => tower_best_ints[0] = value; }
    public static int tower_b_best_int { get => tower_best_ints[1]; set => tower_best_ints[1] = value; }
    /// <summary>
    /// The index is the letter's place in tower_letters: 'c' is at position 2, so its best floor is
    /// tower_best_ints[2]. Reordering that string would make a lookup by letter disagree with these
    /// properties.
    /// </summary>
    public static int tower_c_best_int { get => tower_best_ints[2]; set => tower_best_ints[2] = value; }
    public static int tower_d_best_int { get => tower_best_ints[3]; set => tower_best_ints[3] = value; }
    /// <summary>
    /// The setter does not keep the higher value: writing 35 over 40 leaves 35, so the comparison
    /// with the old best belongs to the caller. A sixth letter in tower_letters would lengthen the
    /// array by itself, but a named property for it has to be added by hand.
    /// </summary>
    public static int tower_e_best_int { get => tower_best_ints[4]; set => tower_best_ints[4] = value; }
}
