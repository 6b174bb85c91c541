using System.Collections;
using System.Globalization;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;

namespace Glimmerhold.Texts;

// The monster texts: the numbered names, the gate panel after a summon, the empty gate's cost and
// its flash, the line of a lost summon, the ability and aura lines, and the monster book's
// collection rate. The tables are monster_name_table and monster_text_table.
public sealed partial class text_script
{
    /// <summary>The gate, whose star picture and revive button the empty panel hides.</summary>
    public monster_script? monster_set_monster_script;

    /// <summary>The gate monster's ability lines of the last build, "" where none was built.</summary>
    public string monster_skill_1_string = "", monster_skill_2_string = "", monster_skill_3_string = "", monster_skill_4_string = "";

    /// <summary>The collection rate in percent, and its text.</summary>
    public float monster_collect_p;
    public string monster_collect_string = "";

    /// <summary>The red phase of the cost flash.</summary>
    public static readonly Color cost_red = new(1, 0, 0, 1);

    /// <summary>The cost label's resting colour, which every flash ends on.</summary>
    public static readonly Color cost_orange = new(1, 0.75f, 0.3f, 1);

    // The attack icon stands left of the attack text; the longer the text, the further left.
    static readonly float[] atk_icon_x_by_length = [float.NaN, -35, -50, -60, -70, -85, -90];

    /// <summary>
    /// Builds the numbered name of monster <paramref name="num"/> into <see cref="select_monster_name"/>
    /// ("27. Dark Rich"); a number outside 1 to 55 leaves it as it was. Every call also writes the
    /// gate's shown success chance, which stays blank while the cost reads the empty gate's 30.
    /// </summary>
    public void monster_name_set(int num)
    {
        set_text(nameof(text_monster_persent), monster_script.monster_win_ran_next.ToString(CultureInfo.InvariantCulture) + monster_text_table.percent);
        if (monster_name_table.numbered_name(language_string, num) is { } name) select_monster_name = name;
        if (text_summon_gold_text.text == monster_text_table.empty_gate_full_cost_text) set_text(nameof(text_monster_persent), "");
    }

    /// <summary>Fills the gate panel for the monster now standing on the gate: rate caption, attack, next cost, name.</summary>
    public void monster_name_main_set(int num)
    {
        set_text(nameof(text_monster_persent_text), text_monster_persent_text_string ?? "");
        set_text(nameof(text_gate_first_text), "");
        set_text(nameof(text_monster_failed_text), "");
        string atk = gold_number_text(monster_script.monster_atk);
        set_text(nameof(text_monster_atk_text), atk);
        set_text(nameof(text_summon_gold_text), gold_number_text(monster_script.monster_summon_gold));
        monster_name_set(num);
        set_text(nameof(text_monster_name), select_monster_name ?? "");

        if (atk.Length < atk_icon_x_by_length.Length)
        {
            var p = monster_atk_icon.Transform.LocalPosition;
            monster_atk_icon.Transform.LocalPosition = p with { X = atk_icon_x_by_length[atk.Length] };
        }
    }

    /// <summary>The cost goes back to the empty gate's: 30 less the artifacts' whole-gold discount, in plain digits.</summary>
    public void gold_first_failed()
    {
        monster_script.monster_summon_gold = monster_catalogue.empty_gate_summon_gold(artifact_script.artifact_summon_bonus);
        set_text(nameof(text_summon_gold_text), monster_script.monster_summon_gold.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Empties the gate panel once its monster has been placed or sold: the cost, the hint, nothing else.</summary>
    public void gold_first()
    {
        gold_first_failed();
        foreach (string target in (ReadOnlySpan<string>)[nameof(text_monster_atk_text), nameof(text_monster_name), nameof(text_monster_failed_text),
                     nameof(text_monster_num), nameof(text_monster_persent_text), nameof(text_monster_persent), nameof(monster_skill_0_text)])
            set_text(target, "");
        set_text(nameof(text_gate_first_text), text_gate_first_text_string ?? "");
        monster_set_monster_script?.main_star_hide();
    }

    /// <summary>
    /// The cost flash when gold is short: red, orange, red, orange, 0.1 s apart. The caller starts it
    /// on its own component; flashes started close together interleave and still end orange.
    /// </summary>
    public IEnumerator gold_not_enough() => ui_flash.alternate(cost_red, cost_orange, text_summon_gold_text);

    /// <summary>The line of a lost summon; the rate and its caption go blank.</summary>
    public void monster_summon_failed()
    {
        set_text(nameof(text_monster_persent_text), "");
        set_text(nameof(text_monster_persent), "");
        set_text(nameof(text_monster_failed_text), monster_text_table.summon_failed_line(language_string));
    }

    /// <summary>
    /// The gate monster's ability lines: one per letter of <see cref="monster_script.monster_skill"/>,
    /// two to a row, the fourth letter of a five-star monster as its aura line in orange.
    /// </summary>
    public void monster_skill_text_set()
    {
        string letters = monster_script.monster_skill ?? "";
        int count = letters.Length;
        var lines = new List<string>(4);
        for (int i = 0; i < Math.Min(count, 3); i++)
        {
            monster_skill_text_what(letters[i].ToString());
            lines.Add(skill_bonus_string ?? "");
        }
        if (count == 4)
        {
            monster_skill_text_what_2(letters[3].ToString());
            lines.Add(skill_bonus_string ?? "");
        }
        set_text(nameof(monster_skill_0_text), count is >= 1 and <= 4 ? monster_text_table.gate_ability_block(lines.Select(monster_text_table.unbroken).ToList()) : "");

        // a single line stands only in the label
        string line(int i) => count != 1 && i < lines.Count ? lines[i] : "";
        (monster_skill_1_string, monster_skill_2_string, monster_skill_3_string, monster_skill_4_string) = (line(0), line(1), line(2), line(3));
    }

    /// <summary>
    /// The ability line of one letter of the gate monster; the percent grows with the number of
    /// letters the monster has, not with how often this one occurs. Any other letter does nothing.
    /// </summary>
    public void monster_skill_text_what(string letter)
    {
        int count = (monster_script.monster_skill ?? "").Length;
        int? bonus = letter switch
        {
            "a" or "c" => 30 * count,
            "b" or "d" => 2 * count,
            "e" or "f" => 5 * count,
            _ => null,
        };
        if (bonus is not int b) return;
        skill_bonus = b;
        skill_text_set(letter);
    }

    /// <summary>The ability line of a letter "a" to "f" with the percent in <see cref="skill_bonus"/>; other letters leave the last line.</summary>
    public void skill_text_set(string letter)
    {
        if (monster_text_table.ability_line(language_string, letter, skill_bonus) is { } line) skill_bonus_string = line;
    }

    /// <summary>The aura line of a letter "a" to "e"; other letters, "f" too, leave the last line.</summary>
    public void monster_skill_text_what_2(string letter)
    {
        if (monster_text_table.aura_line(language_string, letter) is { } line) skill_bonus_string = line;
    }

    /// <summary>
    /// The monster book's collection rate: the highest unlocked monster out of 55, in percent with
    /// one decimal in the device's number format; only the six languages have its caption.
    /// </summary>
    public void library_collect_set()
    {
        monster_collect_p = (float)game_manager_script.monster_high_num / monster_catalogue.monster_count * 100f;
        monster_collect_string = monster_collect_p.ToString("N1", device_culture(Engine.DeviceLanguage.Locale));
        if (monster_text_table.collect_line(language_string, monster_collect_string) is { } text) library_script.collect_text_string = text;
    }

    static string gold_number_text(decimal amount)
    {
        var hub = game_manager_script.game_manager_script_singleton;
        if (hub is null) return game_manager_script.number_text_of(amount);
        hub.number_string_change_gold(amount);
        return game_manager_script.number_string;
    }

    static readonly Dictionary<string, CultureInfo> cultures = new(StringComparer.Ordinal);

    /// <summary>
    /// The number format of a locale as the desktop names it ("ru_RU.UTF-8" reads as ru-RU); the
    /// invariant format for "C", "POSIX", an empty locale or one the culture data does not know.
    /// </summary>
    public static CultureInfo device_culture(string? locale)
    {
        string key = locale ?? "";
        if (cultures.TryGetValue(key, out var found)) return found;
        string text = key.Trim();
        int cut = text.IndexOfAny([':', '.', '@']);
        if (cut >= 0) text = text[..cut];
        text = text.Replace('_', '-');
        var culture = CultureInfo.InvariantCulture;
        if (text.Length > 0 && text is not ("C" or "POSIX"))
        {
            try { culture = CultureInfo.GetCultureInfo(text); }
            catch (CultureNotFoundException)
            {
                Log.Warn($"device locale \"{key}\" names no known number format; numbers use the invariant format");
            }
        }
        cultures[key] = culture;
        return culture;
    }
}
