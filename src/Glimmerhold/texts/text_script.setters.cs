/*
 * Puts every screen text into one language and keeps the engine and the saved setting in step with
 * it. A setter, called directly or picked by run_setter from a key, hands its table key to
 * apply_language, which works out a value for each row and passes it to write_target at once. Rows
 * end up either in labels or in string fields of this class, and read_target looks in the same two
 * places when a row is built from another one. The engine's language, the stored choice and the
 * notification follow after the walk.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform;

namespace Glimmerhold.Texts;

// The six language setters: each walks the screen-text table from its first row to its last.
public sealed partial class text_script
{
    public void text_korea_set() => apply_language(screen_text_table.KOREA);

    public void text_english_set() => apply_language(screen_text_table.ENGLISH);

    public void text_rusia_set() => apply_language(screen_text_table.RUSIA);

    public void text_japan_set() => apply_language(screen_text_table.JAPAN);

    public void text_china_set() => apply_language(screen_text_table.CHINA);

    public void text_taiwan_set() => apply_language(screen_text_table.TAIWAN);

    /// <summary>Runs the setter of a language key; false (and nothing written) for any other value.</summary>
    bool run_setter(string key)
    {
        // The match is exact, so a key in another letter case, or null, falls to the default and
        // leaves the texts as they were.
        switch (key)
        {
            case screen_text_table.KOREA: text_korea_set(); return true;
            case screen_text_table.ENGLISH: text_english_set(); return true;
            case screen_text_table.JAPAN: text_japan_set(); return true;
            case screen_text_table.CHINA: text_china_set(); return true;
            case screen_text_table.TAIWAN: text_taiwan_set(); return true;
            case screen_text_table.RUSIA: text_rusia_set(); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Row order matters: a copy row must come after the row it copies, or it would pick up the
    /// text of the previous language. A suffixed row takes the copied text and appends row.suffix,
    /// the same suffix in every language.
    /// </summary>
    void apply_language(string key)
    {
        foreach (var row in screen_text_table.rows)
        {
            // a copy reads its source as this same walk just wrote it, so it carries the new language
            string value = row.form switch
            {
                screen_text_form.key => key,
                screen_text_form.literal => row.literal(key)!,
                screen_text_form.copy => read_target(row.copy_of!),
                _ => read_target(row.copy_of!) + row.suffix,
            };
            write_target(row, value);
        }
        if (key != screen_text_table.KOREA) Log.Info("LANGUAGE_" + key);
        Engine.TextLanguage = text_language_tag(key);
        // Stored only after the walk, since language_string is itself a target the walk can write.
        // While language_override is set nothing is stored, so the saved choice survives it.
        if (language_override is null) game_manager_script.stored_key_of(LANGUAGE_STRING).write(Settings, language_string ?? "");
        // Comes last, when texts, engine language and stored choice already agree.
        language_applied_notify();
    }

    /// <summary>
    /// Labels are recognised by their row in the table; any other name must be one of the fields
    /// below. A field still null reads as "", so a suffixed copy of it is just the suffix.
    /// </summary>
    string read_target(string target)
    {
        if (screen_text_table.find(target) is { kind: screen_text_kind.label }) return label(target).text;
        return target switch
        {
            nameof(language_string) => language_string,
            nameof(daily_bonus_time_string) => daily_bonus_time_string,
            nameof(class_up_main_text_only_gem) => class_up_main_text_only_gem,
            nameof(class_up_main_text_only_lvup) => class_up_main_text_only_lvup,
            nameof(class_up_main_text_classup) => class_up_main_text_classup,
            nameof(tower_floor_text) => tower_floor_text,
            nameof(pvp_player_wait_string) => pvp_player_wait_string,
            nameof(pvp_player_find_string) => pvp_player_find_string,
            nameof(text_monster_persent_text_string) => text_monster_persent_text_string,
            nameof(text_gate_first_text_string) => text_gate_first_text_string,
            _ => throw new InvalidOperationException($"screen text target {target} has no field"),
        } ?? "";
    }

    /// <summary>
    /// A new string target needs a case here, and one in read_target too if another row copies it.
    /// </summary>
    void write_target(screen_text_row row, string value)
    {
        if (row.kind == screen_text_kind.label)
        {
            set_text(row.target, value);
            return;
        }
        switch (row.target)
        {
            case nameof(language_string): language_string = value; break;
            case nameof(daily_bonus_time_string): daily_bonus_time_string = value; break;
            case nameof(class_up_main_text_only_gem): class_up_main_text_only_gem = value; break;
            case nameof(class_up_main_text_only_lvup): class_up_main_text_only_lvup = value; break;
            case nameof(class_up_main_text_classup): class_up_main_text_classup = value; break;
            case nameof(tower_floor_text): tower_floor_text = value; break;
            case nameof(pvp_player_wait_string): pvp_player_wait_string = value; break;
            case nameof(pvp_player_find_string): pvp_player_find_string = value; break;
            case nameof(text_monster_persent_text_string): text_monster_persent_text_string = value; break;
            case nameof(text_gate_first_text_string): text_gate_first_text_string = value; break;
            // Throwing stops the walk midway: earlier rows keep the new language, while the
            // engine's language and the stored choice stay unchanged.
            default: throw new InvalidOperationException($"screen text target {row.target} has no field");
        }
    }
}
