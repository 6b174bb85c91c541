using System.Globalization;
using Glimmerhold.Invasion;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Skills;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

/// <summary>Whether a stored key holds a 32-bit integer or a text.</summary>
public enum stored_key_kind { integer, text }

/// <summary>Whether the load (or <c>save_game</c>) handles a key: not at all, in its walk over the table, or by a rule of its own.</summary>
public enum key_use { no, yes, rule }

public delegate ref int stored_int_field();
public delegate ref string stored_text_field();

/// <summary>
/// One stored-settings key: its type, the game field it fills, the value for an absent, zero or
/// empty value and for one that fails its check, whether the load and <c>save_game</c> handle
/// it, and the member of the cloud record that carries it. The same check serves the stored
/// settings and the cloud record, so a value one of them refuses the other refuses too.
/// </summary>
/// <param name="int_field">The hub's field behind an integer key; null for a key another component keeps, or one only a rule touches.</param>
/// <param name="text_field">The same for a text key.</param>
/// <param name="record">The cloud record's member that carries the key; null when the record leaves it out.</param>
/// <param name="min">Lowest valid value of an integer key (a stored zero is the absent value and takes the fallback first).</param>
/// <param name="max">Highest valid value of an integer key.</param>
/// <param name="check">
/// What is wrong with a non-empty text, said so that it follows the member's name and the quoted
/// value in a log line; null when the text is fine. A null check accepts any text.
/// </param>
/// <param name="needed">A cloud record must carry a text for it (an absent or empty one refuses the record).</param>
/// <param name="kept">
/// What of a stored text that fails its check the game still uses in place of the fallback; null
/// (or a null answer) takes the fallback. A cloud record holding such a text is refused all the same.
/// </param>
public sealed record stored_key(string key, stored_key_kind kind, stored_int_field? int_field, stored_text_field? text_field,
    key_use load, key_use save, string? record, int min, int max, int fallback_int, Func<string, string?>? check,
    string fallback_text, bool needed, Func<string, string?>? kept = null)
{
    public bool form_ok(string text) => check is null || check(text) is null;

    /// <summary>Stores an integer key's value: the one way the game writes it.</summary>
    public void write(SettingsStore settings, int value)
    {
        // an integer under a text key would read as the fallback at the next load
        if (kind != stored_key_kind.integer) throw new InvalidOperationException($"{key} holds a text, not an integer");
        settings.SetInt(key, value);
    }

    /// <summary>Stores a text key's value: the one way the game writes it.</summary>
    public void write(SettingsStore settings, string value)
    {
        if (kind != stored_key_kind.text) throw new InvalidOperationException($"{key} holds an integer, not a text");
        settings.SetString(key, value);
    }

    public override string ToString() => key;
}

public sealed partial class game_manager_script
{
    const int any = int.MaxValue;
    const key_use no = key_use.no, yes = key_use.yes, rule = key_use.rule;

    /// <summary>
    /// Highest stage and player level a value may hold: up to here the boss castle's hit points
    /// still fit the decimal type. No player gets anywhere near it.
    /// </summary>
    public const int record_max_stage = 1_000_000;

    /// <summary>Highest slot level: the per-level ability points (at most 60 per level in one slot) stay far inside 32 bits.</summary>
    public const int record_max_slot_level = 1_000_000;

    static stored_key I(string key, stored_int_field? field, key_use load, key_use save, string? record,
        int min = 0, int max = any, int fallback = 0) =>
        new(key, stored_key_kind.integer, field, null, load, save, record, min, max, fallback, null, "", false);

    static stored_key T(string key, stored_text_field? field, key_use load, key_use save, string? record,
        Func<string, string?>? check, string fallback = "", bool needed = false, Func<string, string?>? kept = null) =>
        new(key, stored_key_kind.text, null, field, load, save, record, 0, 0, 0, check, fallback, needed, kept);

    /// <summary>
    /// The 78 stored keys, in the load's reading order for the progress keys, then the keys the
    /// hub writes but other components read, then the owners' own keys. The load reads the 67
    /// marked yes or rule; <c>save_game</c> writes the 66 marked so; the cloud record carries
    /// the 65 that name a member. The rules (the wallet, the battle points, the refill's
    /// progress, the close time, the language, the invasion progress) are written out in the load
    /// and the save.
    /// </summary>
    public static IReadOnlyList<stored_key> stored_keys { get; } = key_table();

    static stored_key[] key_table() =>
    [
        //  key                           field                                          load   save   record member                   check
        I("PLAYER_LV",                    () => ref player_lv,                           yes,  yes,  "player_lv",                    max: record_max_stage),
        I("GAME_STAGE_BEST",              () => ref game_stage_best,                     yes,  no,   "game_stage_best",              max: record_max_stage),
        I("GAME_STAGE",                   () => ref game_stage,                          yes,  yes,  "game_stage",                   min: 1, max: record_max_stage, fallback: 1),
        I("GAME_SUB_STAGE",               () => ref game_sub_stage,                      yes,  yes,  "game_sub_stage",               min: 1, max: castle_hp_table.sub_stage_count, fallback: 1),
        I("MONSTER_HIGH_NUM",             () => ref monster_high_num,                    yes,  yes,  "monster_high_num",             min: 3, max: monster_catalogue.monster_count, fallback: 3),
        I("PVP_WIN",                      () => ref pvp_win,                             yes,  yes,  "pvp_win"),
        I("SLOT_LOCK_CHK",                () => ref slot_lock_chk,                       yes,  yes,  "slot_lock_chk",                max: 4),
        T("SLOT_1_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[1],       yes,  yes,  "slot_1_monster_skill_string",  ability_letters_check),
        T("SLOT_2_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[2],       yes,  yes,  "slot_2_monster_skill_string",  ability_letters_check),
        T("SLOT_3_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[3],       yes,  yes,  "slot_3_monster_skill_string",  ability_letters_check),
        T("SLOT_4_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[4],       yes,  yes,  "slot_4_monster_skill_string",  ability_letters_check),
        T("SLOT_5_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[5],       yes,  yes,  "slot_5_monster_skill_string",  ability_letters_check),
        T("SLOT_6_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[6],       yes,  yes,  "slot_6_monster_skill_string",  ability_letters_check),
        T("SLOT_7_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[7],       yes,  yes,  "slot_7_monster_skill_string",  ability_letters_check),
        T("SLOT_8_MONSTER_SKILL_STRING",  () => ref slot_monster_skill_strings[8],       yes,  yes,  "slot_8_monster_skill_string",  ability_letters_check),
        I("SLOT_1_MONSTER_NUM",           () => ref slot_monster_nums[1],                yes,  yes,  "slot_1_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_2_MONSTER_NUM",           () => ref slot_monster_nums[2],                yes,  yes,  "slot_2_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_3_MONSTER_NUM",           () => ref slot_monster_nums[3],                yes,  yes,  "slot_3_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_4_MONSTER_NUM",           () => ref slot_monster_nums[4],                yes,  yes,  "slot_4_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_5_MONSTER_NUM",           () => ref slot_monster_nums[5],                yes,  yes,  "slot_5_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_6_MONSTER_NUM",           () => ref slot_monster_nums[6],                yes,  yes,  "slot_6_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_7_MONSTER_NUM",           () => ref slot_monster_nums[7],                yes,  yes,  "slot_7_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_8_MONSTER_NUM",           () => ref slot_monster_nums[8],                yes,  yes,  "slot_8_monster_num",           max: monster_catalogue.monster_count),
        I("SLOT_1_MONSTER_LV",            () => ref slot_monster_lvs[1],                 yes,  yes,  "slot_1_monster_lv",            max: record_max_slot_level),
        I("SLOT_2_MONSTER_LV",            () => ref slot_monster_lvs[2],                 yes,  yes,  "slot_2_monster_lv",            max: record_max_slot_level),
        I("SLOT_3_MONSTER_LV",            () => ref slot_monster_lvs[3],                 yes,  yes,  "slot_3_monster_lv",            max: record_max_slot_level),
        I("SLOT_4_MONSTER_LV",            () => ref slot_monster_lvs[4],                 yes,  yes,  "slot_4_monster_lv",            max: record_max_slot_level),
        I("SLOT_5_MONSTER_LV",            () => ref slot_monster_lvs[5],                 yes,  yes,  "slot_5_monster_lv",            max: record_max_slot_level),
        I("SLOT_6_MONSTER_LV",            () => ref slot_monster_lvs[6],                 yes,  yes,  "slot_6_monster_lv",            max: record_max_slot_level),
        I("SLOT_7_MONSTER_LV",            () => ref slot_monster_lvs[7],                 yes,  yes,  "slot_7_monster_lv",            max: record_max_slot_level),
        I("SLOT_8_MONSTER_LV",            () => ref slot_monster_lvs[8],                 yes,  yes,  "slot_8_monster_lv",            max: record_max_slot_level),
        T("SKILL_BUY_STRING",             () => ref skill_buy_string,                    yes,  yes,  "skill_buy_string",             skill_buy_check),
        T("SKILL_SET_MAIN",               () => ref skill_set_main,                      yes,  yes,  "skill_set_main",               skill_set_check, fallback: "00000", kept: skill_set_kept),
        T("SKILL_SET_MAP",                () => ref skill_set_map,                       yes,  yes,  "skill_set_map",                skill_set_check, fallback: "00000", kept: skill_set_kept),
        T("SKILL_SET_PVP",                () => ref skill_set_pvp,                       yes,  yes,  "skill_set_pvp",                skill_set_check, fallback: "00000", kept: skill_set_kept),
        I("SKILL_1_LEVEL",                () => ref skill_levels[1],                     yes,  yes,  "skill_1_level",                min: 1, max: 9999, fallback: 1),
        I("SKILL_2_LEVEL",                () => ref skill_levels[2],                     yes,  yes,  "skill_2_level",                min: 1, max: 9999, fallback: 1),
        I("SKILL_3_LEVEL",                () => ref skill_levels[3],                     yes,  yes,  "skill_3_level",                min: 1, max: 700, fallback: 1),
        I("SKILL_4_LEVEL",                () => ref skill_levels[4],                     yes,  yes,  "skill_4_level",                min: 1, max: 700, fallback: 1),
        I("SKILL_5_LEVEL",                () => ref skill_levels[5],                     yes,  yes,  "skill_5_level",                min: 1, max: 500, fallback: 1),
        I("SKILL_6_LEVEL",                () => ref skill_levels[6],                     yes,  yes,  "skill_6_level",                min: 1, max: 999, fallback: 1),
        I("SKILL_7_LEVEL",                () => ref skill_levels[7],                     yes,  yes,  "skill_7_level",                min: 1, max: 9999, fallback: 1),
        I("SKILL_8_LEVEL",                () => ref skill_levels[8],                     yes,  yes,  "skill_8_level",                min: 1, max: 9999, fallback: 1),
        I("SKILL_9_LEVEL",                () => ref skill_levels[9],                     yes,  yes,  "skill_9_level",                min: 1, max: 1500, fallback: 1),
        I("SKILL_10_LEVEL",               () => ref skill_levels[10],                    yes,  yes,  "skill_10_level",               min: 1, max: 999, fallback: 1),
        I("INVASION_CLEAR_INT",           () => ref invasion_clear_int,                  rule, yes,  "invasion_clear_int",           max: invasion_script.castle_count),
        I("INVASION_CLEAR_ZONE_INT",      () => ref invasion_clear_zone_int,             rule, yes,  "invasion_clear_zone_int",      max: invasion_script.zone_count),
        I("TOWER_A_BEST_INT",             () => ref tower_best_ints[0],                  yes,  yes,  "tower_a_best_int"),
        I("TOWER_B_BEST_INT",             () => ref tower_best_ints[1],                  yes,  yes,  "tower_b_best_int"),
        I("TOWER_C_BEST_INT",             () => ref tower_best_ints[2],                  yes,  yes,  "tower_c_best_int"),
        I("TOWER_D_BEST_INT",             () => ref tower_best_ints[3],                  yes,  yes,  "tower_d_best_int"),
        I("TOWER_E_BEST_INT",             () => ref tower_best_ints[4],                  yes,  yes,  "tower_e_best_int"),
        T("GOLD_TOTAL",                   null,                                          rule, rule, "gold_total_save_string",       gold_check, fallback: "1000", needed: true),
        T("MANA_TOTAL",                   null,                                          rule, rule, "mana_total_save_string",       mana_check, fallback: "0", needed: true),
        I("GEM_TOTAL",                    () => ref gem_total,                           rule, yes,  "gem_total"),
        T("ARTIFACT_SAVE_STRING",         () => ref artifact_save_string,                yes,  yes,  "artifact_save_string",         null),  // the artifact set-up reads a bad slot as empty and keeps the rest
        I("TICKET_STAR",                  () => ref ticket_star,                         yes,  yes,  "ticket_star"),
        I("TICKET_RAN",                   () => ref ticket_ran,                          yes,  yes,  "ticket_ran"),
        I("MONSTER_REVIVE_SCROLL",        () => ref monster_revive_scroll,               yes,  yes,  "monster_revive_scroll"),
        I("MONSTER_REVIVE_SCROLL_HIGH",   () => ref monster_revive_scroll_high,          yes,  yes,  "monster_revive_scroll_high"),
        I("BATTLE_POINT",                 () => ref battle_point,                        yes,  yes,  "battle_point",                 max: battle_point_max),
        I("BATTLE_POINT_TIME_ING_CHK",    null,                                          rule,  no,   null,                           max: 1),
        I("BATTLE_POINT_TIME_PROGRESS",   null,                                         rule, rule, null,                           max: battle_point_progress_stored_max),
        T("SHOP_BUY_SAVE_STRING",         () => ref shop_buy_save_string,                yes,  no,   "shop_buy_save_string",         shop_marks_check),
        I("CLOUD_LOCK_CHK",               () => ref cloud_lock_chk,                      yes,  yes,  null,                           max: 1),
        T("SAVE_GAME_CLOSE_TIME",         null,                                          no,   rule, null,                           close_time_check),
        T("LANGUAGE_STRING",              null,                                          no,   rule, "language_string",              language_check),
        T("DAILY_STRING_SAVE",            () => ref daily_string_save,                   yes,  yes,  "daily_string_save",            day_check),
        I("DAILY_BONUS_INT",              () => ref daily_bonus_int,                     yes,  yes,  "daily_bonus_int",              max: daily_cycle_days),
        I("SOUND_CHK",                    null,                                          no,   no,   null,                           min: int.MinValue),
        I("BGM_SAVE",                     null,                                          no,   no,   null,                           min: int.MinValue),
        I("SOUND_SAVE",                   null,                                          no,   no,   null,                           min: int.MinValue),
        I("GOOGLE_LOGIN",                 null,                                          no,   no,   null,                           max: 2),
        I("NOW_CASTLE_VIEW",              null,                                          no,   no,   null,                           max: 6),
        I("X2_INT",                       null,                                          no,   no,   null,                           min: int.MinValue),
        I("X2_TIME_PROGRESS",             null,                                          no,   no,   null,                           min: int.MinValue),
        I("BONUS_TIME_ING_CHK",           null,                                          no,   no,   null,                           min: int.MinValue),
        I("BONUS_TIME_PROGRESS",          null,                                          no,   no,   null,                           min: int.MinValue),
    ];

    static readonly Dictionary<string, stored_key> stored_key_by_name =
        stored_keys.ToDictionary(k => k.key, StringComparer.Ordinal);

    /// <summary>The row of a stored key.</summary>
    public static stored_key stored_key_of(string key) =>
        stored_key_by_name.TryGetValue(key, out var row) ? row : throw new ArgumentException($"{key} is not a stored key", nameof(key));

    // ---- reading with checks ----

    // one warning per key and bad value, however many readers meet it (the skill bar reads its
    // set again at every screen change); the load starts the list afresh
    static readonly HashSet<string> warned_values = new(StringComparer.Ordinal);

    static void warn_stored(string key, string raw, string what, string used)
    {
        if (warned_values.Add(key + "\n" + raw))
            Log.Warn($"stored {key} {Log.Quote(raw)} {what}; using {used}");
    }

    /// <summary>
    /// An integer key as the load reads it: absent or 0 gives the key's fallback, so does a value
    /// out of range or a text stored under the key (with one log line).
    /// </summary>
    public static int stored_int(SettingsStore settings, string key)
    {
        var row = stored_key_of(key);
        if (!settings.HasKey(key)) return row.fallback_int;
        // a text under an integer key reads as the fallback; the store logs that itself
        int raw = settings.GetInt(key, row.fallback_int);
        if (raw == 0) return row.fallback_int;
        if (raw < row.min || raw > row.max)
        {
            warn_stored(key, raw.ToString(CultureInfo.InvariantCulture), $"is outside {row.min} to {row.max}",
                row.fallback_int.ToString(CultureInfo.InvariantCulture));
            return row.fallback_int;
        }
        return raw;
    }

    /// <summary>
    /// A text key as the load reads it: absent or empty gives the key's fallback, so does a value
    /// not of the key's form (unless the key keeps what of it still reads) or an integer stored
    /// under the key (with one log line).
    /// </summary>
    public static string stored_text(SettingsStore settings, string key)
    {
        var row = stored_key_of(key);
        string raw = settings.GetString(key, "");
        if (raw.Length == 0) return row.fallback_text;
        if (!row.form_ok(raw))
        {
            string used = row.kept?.Invoke(raw) ?? row.fallback_text;
            warn_stored(key, raw, "is not of its form", $"\"{used}\"");
            return used;
        }
        return raw;
    }

    // ---- the checks of the text keys: what is wrong with a non-empty text, or null ----

    /// <summary>Ability letters: one per star above the first, up to three own abilities from a to f, the fourth (five stars only) an aura from a to e.</summary>
    public static string? ability_letters_check(string s)
    {
        if (s.Length > 4) return " has more than 4 ability letters";
        for (int i = 0; i < s.Length; i++)
        {
            char last = i < 3 ? 'f' : 'e';
            if (s[i] < 'a' || s[i] > last) return $": letter {i + 1} is not a to {last}";
        }
        return null;
    }

    /// <summary>Skills bought: skill codes in buying order, each at most once.</summary>
    public static string? skill_buy_check(string s) => skill_codes_check(s, zeros: false);

    /// <summary>A skill set: five positions, each "0" (empty) or a skill code, no skill twice.</summary>
    public static string? skill_set_check(string s) => s.Length != 5 ? " is not 5 characters" : skill_codes_check(s, zeros: true);

    // A set of five keeps every skill it holds where it stands: reading it as the empty set would
    // take all the player's skills off the bar for one character the game cannot read.
    static string? skill_set_kept(string s) => s.Length == 5 ? canvas_skill_script.skill_set_positions(s) : null;

    static string? skill_codes_check(string s, bool zeros)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (zeros && s[i] == '0') continue;
            if (!skill_table.skill_codes.Contains(s[i])) return $" holds \"{s[i]}\", not {(zeros ? "0 or " : "")}a skill code";
            if (s.IndexOf(s[i]) != i) return $" holds \"{s[i]}\" twice";
        }
        return null;
    }

    const string shop_marks = "123456abcdefg";

    // Marks are appended and never removed; a few repeats are possible, hundreds are not.
    const int max_shop_marks_length = 64;

    /// <summary>Shop marks: one mark per good or set obtained.</summary>
    public static string? shop_marks_check(string s)
    {
        if (s.Length > max_shop_marks_length) return $" has {s.Length} marks, more than {max_shop_marks_length}";
        foreach (char c in s)
            if (!shop_marks.Contains(c)) return $" holds \"{c}\", not a shop mark";
        return null;
    }

    /// <summary>The day of the last daily bonus: the time page's 11-character day.</summary>
    public static string? day_check(string s) => s.Length == 11 && !s.Any(char.IsControl) ? null : " is not empty and not 11 characters";

    /// <summary>The six language keys; an empty one lets the device language decide.</summary>
    public static readonly string[] language_keys = ["KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA"];

    public static string? language_check(string s) => Array.IndexOf(language_keys, s) >= 0 ? null : " is not a language key";

    public static string? gold_check(string s) => gold_text_parse(s, out _) ? null : " is not a gold amount";

    public static string? mana_check(string s) => mana_text_parse(s, out _) ? null : " is not a mana amount";

    public static string? close_time_check(string s) => close_time_parse(s, out _) ? null : " is no date and time";
}
