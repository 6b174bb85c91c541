using System.Globalization;
using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>Whether a stored key holds a 32-bit integer or a text.</summary>
public enum stored_key_kind { integer, text }

/// <summary>
/// One stored-settings key: its type, the field it fills, what the load makes of an absent or
/// zero value, whether <c>save_game</c> writes it, and who stores it as soon as it changes.
/// <see cref="fallback_int"/> / <see cref="fallback_text"/> is the value the load uses for an
/// absent, zero or empty value and for a value that is out of range or not of the key's form.
/// </summary>
public sealed class stored_key
{
    internal stored_key(string key, stored_key_kind kind, string field, string load_default, bool save_game,
        string written_at_once_by, int min, int max, int fallback_int, Func<string, bool>? form, string fallback_text)
    {
        this.key = key;
        this.kind = kind;
        this.field = field;
        this.load_default = load_default;
        this.save_game = save_game;
        this.written_at_once_by = written_at_once_by;
        this.min = min;
        this.max = max;
        this.fallback_int = fallback_int;
        this.form = form;
        this.fallback_text = fallback_text;
    }

    public string key { get; }
    public stored_key_kind kind { get; }
    public string field { get; }
    public string load_default { get; }
    public bool save_game { get; }
    public string written_at_once_by { get; }

    /// <summary>Range of an integer key's valid values (a zero is the absent value and takes the fallback first).</summary>
    public int min { get; }
    public int max { get; }
    public int fallback_int { get; }

    /// <summary>The form a text key's value must have; null accepts any text.</summary>
    public Func<string, bool>? form { get; }
    public string fallback_text { get; }

    public override string ToString() => key;
}

public sealed partial class game_manager_script
{
    const int any = int.MaxValue;

    static stored_key I(string key, string field, string load_default, bool save, string written_by,
        int min = 0, int max = any, int fallback = 0) =>
        new(key, stored_key_kind.integer, field, load_default, save, written_by, min, max, fallback, null, "");

    static stored_key T(string key, string field, string load_default, bool save, string written_by,
        Func<string, bool>? form = null, string fallback = "") =>
        new(key, stored_key_kind.text, field, load_default, save, written_by, 0, 0, 0, form, fallback);

    /// <summary>
    /// The 78 stored keys, in the load's reading order for the 65 progress keys, then the keys
    /// the hub writes but other components read, then the owners' own keys. The load reads the
    /// first 65 and the two daily keys; <c>save_game</c> writes the 66 marked yes; the shop's
    /// countdown save writes the two boost progress keys.
    /// </summary>
    public static IReadOnlyList<stored_key> stored_keys { get; } =
    [
        //  key                               field                              load default                               save   written at once by
        I("PLAYER_LV",                        "player_lv",                       "0",                                       true,  "class up"),
        I("GAME_STAGE_BEST",                  "game_stage_best",                 "0",                                       false, "game_stage_best_chk at each stage advance"),
        I("GAME_STAGE",                       "game_stage",                      "0 becomes 1",                             true,  "-",                                          min: 1, fallback: 1),
        I("GAME_SUB_STAGE",                   "game_sub_stage",                  "0 becomes 1",                             true,  "-",                                          min: 1, max: 10, fallback: 1),
        I("MONSTER_HIGH_NUM",                 "monster_high_num",                "0 becomes 3",                             true,  "monster-castle wins; the highest-monster update", min: 3, max: 55, fallback: 3),
        I("PVP_WIN",                          "pvp_win",                         "0",                                       true,  "arena wins"),
        I("SLOT_LOCK_CHK",                    "slot_lock_chk",                   "0",                                       true,  "slot unlocks; the first shop set stores 4", max: 4),
        T("SLOT_1_MONSTER_SKILL_STRING",      "slot_1_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_2_MONSTER_SKILL_STRING",      "slot_2_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_3_MONSTER_SKILL_STRING",      "slot_3_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_4_MONSTER_SKILL_STRING",      "slot_4_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_5_MONSTER_SKILL_STRING",      "slot_5_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_6_MONSTER_SKILL_STRING",      "slot_6_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_7_MONSTER_SKILL_STRING",      "slot_7_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        T("SLOT_8_MONSTER_SKILL_STRING",      "slot_8_monster_skill_string",     "empty",                                   true,  "placing a monster",                          ability_letters_form),
        I("SLOT_1_MONSTER_NUM",               "slot_1_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_2_MONSTER_NUM",               "slot_2_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_3_MONSTER_NUM",               "slot_3_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_4_MONSTER_NUM",               "slot_4_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_5_MONSTER_NUM",               "slot_5_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_6_MONSTER_NUM",               "slot_6_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_7_MONSTER_NUM",               "slot_7_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_8_MONSTER_NUM",               "slot_8_monster_num",              "0 (empty)",                               true,  "placing a monster",                          max: 55),
        I("SLOT_1_MONSTER_LV",                "slot_1_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_2_MONSTER_LV",                "slot_2_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_3_MONSTER_LV",                "slot_3_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_4_MONSTER_LV",                "slot_4_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_5_MONSTER_LV",                "slot_5_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_6_MONSTER_LV",                "slot_6_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_7_MONSTER_LV",                "slot_7_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        I("SLOT_8_MONSTER_LV",                "slot_8_monster_lv",               "0",                                       true,  "placing a monster; upgrades change only the record"),
        T("SKILL_BUY_STRING",                 "skill_buy_string",                "empty",                                   true,  "buying a skill",                             skill_buy_form),
        T("SKILL_SET_MAIN",                   "skill_set_main",                  "empty becomes \"00000\"",                 true,  "the skill screen",                           skill_set_form, "00000"),
        T("SKILL_SET_MAP",                    "skill_set_map",                   "empty becomes \"00000\"",                 true,  "the skill screen",                           skill_set_form, "00000"),
        T("SKILL_SET_PVP",                    "skill_set_pvp",                   "empty becomes \"00000\"",                 true,  "the skill screen",                           skill_set_form, "00000"),
        I("SKILL_1_LEVEL",                    "skill_1_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_2_LEVEL",                    "skill_2_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_3_LEVEL",                    "skill_3_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_4_LEVEL",                    "skill_4_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_5_LEVEL",                    "skill_5_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_6_LEVEL",                    "skill_6_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_7_LEVEL",                    "skill_7_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_8_LEVEL",                    "skill_8_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_9_LEVEL",                    "skill_9_level",                   "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("SKILL_10_LEVEL",                   "skill_10_level",                  "0 becomes 1",                             true,  "skill upgrades",                             min: 1, fallback: 1),
        I("INVASION_CLEAR_INT",               "invasion_clear_int",              "0",                                       true,  "-",                                          max: 228),
        I("INVASION_CLEAR_ZONE_INT",          "invasion_clear_zone_int",         "0",                                       true,  "zone rewards",                               max: 6),
        I("TOWER_A_BEST_INT",                 "tower_a_best_int",                "0",                                       true,  "tower wins"),
        I("TOWER_B_BEST_INT",                 "tower_b_best_int",                "0",                                       true,  "tower wins"),
        I("TOWER_C_BEST_INT",                 "tower_c_best_int",                "0",                                       true,  "tower wins"),
        I("TOWER_D_BEST_INT",                 "tower_d_best_int",                "0",                                       true,  "tower wins"),
        I("TOWER_E_BEST_INT",                 "tower_e_best_int",                "0",                                       true,  "tower wins"),
        T("GOLD_TOTAL",                       "gold_total",                      "read only with slot 1 filled or a level; else, empty or unreadable: 1000", true, "game_gold_save (two shop purchases)", gold_text_form, "1000"),
        T("MANA_TOTAL",                       "mana_total",                      "read as GOLD_TOTAL; else, empty or unreadable: 0", true, "game_mana_set",                          mana_text_form, "0"),
        I("GEM_TOTAL",                        "gem_total",                       "read as GOLD_TOTAL; else 0",              true,  "game_gem_set"),
        T("ARTIFACT_SAVE_STRING",             "artifact_save_string",            "empty; the artifact set-up makes it 21 zeros", true, "every artifact change",               artifact_form),
        I("TICKET_STAR",                      "ticket_star",                     "0",                                       true,  "ticket_save"),
        I("TICKET_RAN",                       "ticket_ran",                      "0",                                       true,  "ticket_save"),
        I("MONSTER_REVIVE_SCROLL",            "monster_revive_scroll",           "0",                                       true,  "monster_revive_scroll_set"),
        I("MONSTER_REVIVE_SCROLL_HIGH",       "monster_revive_scroll_high",      "0",                                       true,  "monster_revive_scroll_set"),
        I("BATTLE_POINT",                     "battle_point",                    "5 while slot 1 is empty, else the stored value", true, "battle_point_minus, battle_point_plus; the first tutorial step stores 5", max: 5),
        I("BATTLE_POINT_TIME_ING_CHK",        "battle_point_time_ing_chk",       "0",                                       false, "the refill's start (1) and end (0)",         max: 1),
        I("BATTLE_POINT_TIME_PROGRESS",       "battle_point_time_progress",      "read only when BATTLE_POINT_TIME_ING_CHK is 1", true, "-",                                  max: battle_point_progress_stored_max),
        T("SHOP_BUY_SAVE_STRING",             "shop_buy_save_string",            "empty",                                   false, "shop purchases",                             shop_marks_form),
        I("CLOUD_LOCK_CHK",                   "cloud_lock_chk",                  "0",                                       true,  "a cloud load stores 1; the options' lock count stores 0", max: 1),
        T("SAVE_GAME_CLOSE_TIME",             "game_close_time (hub instance)",  "empty: no come-back check",               true,  "-",                                          close_time_form),
        T("LANGUAGE_STRING",                  "language_string of text_script",  "empty: the device language",              true,  "the six language setters; the options' language buttons"),
        T("DAILY_STRING_SAVE",                "daily_string_save",               "empty",                                   true,  "the time fetch",                             daily_string_form),
        I("DAILY_BONUS_INT",                  "daily_bonus_int",                 "0",                                       true,  "the time fetch",                             max: 10),
        I("SOUND_CHK",                        "sound_chk of sound_script",       "0 (audio source on)",                     false, "the sound player writes it back unchanged",  min: int.MinValue),
        I("BGM_SAVE",                         "bgm_save of option_script",       "0 (music on)",                            false, "options",                                    min: int.MinValue),
        I("SOUND_SAVE",                       "sound_save of option_script",     "0 (effects on)",                          false, "options",                                    min: int.MinValue),
        I("GOOGLE_LOGIN",                     "google_login of option_script",   "0 (sign-in attempted)",                   false, "options",                                    max: 2),
        I("NOW_CASTLE_VIEW",                  "now_castle_view of castle_script","0: the castle picks a look",              false, "each stage advance",                         max: 6),
        I("X2_INT",                           "x2 power flag of the shop",       "0",                                       false, "x2 power",                                   min: int.MinValue),
        I("X2_TIME_PROGRESS",                 "x2 power progress",               "0",                                       false, "the shop's save_wait_time, called by save_game", min: int.MinValue),
        I("BONUS_TIME_ING_CHK",               "bonus-gift countdown flag",       "0",                                       false, "the bonus gift",                             min: int.MinValue),
        I("BONUS_TIME_PROGRESS",              "bonus-gift progress",             "0",                                       false, "the shop's save_wait_time, called by save_game", min: int.MinValue),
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
    /// not of the key's form or an integer stored under the key (with one log line).
    /// </summary>
    public static string stored_text(SettingsStore settings, string key)
    {
        var row = stored_key_of(key);
        string raw = settings.GetString(key, "");
        if (raw.Length == 0) return row.fallback_text;
        if (row.form != null && !row.form(raw))
        {
            warn_stored(key, raw, "is not of its form", $"\"{row.fallback_text}\"");
            return row.fallback_text;
        }
        return raw;
    }

    // ---- the forms of the text keys ----

    /// <summary>Ability letters: up to three from "a" to "f", and a fourth from "a" to "e".</summary>
    public static bool ability_letters_form(string s)
    {
        if (s.Length > 4) return false;
        for (int i = 0; i < s.Length; i++)
            if (s[i] < 'a' || s[i] > (i < 3 ? 'f' : 'e')) return false;
        return true;
    }

    const string skill_codes = "123456789a";

    /// <summary>A skill set: five positions, each "0" (empty) or a skill code, no skill twice.</summary>
    public static bool skill_set_form(string s)
    {
        if (s.Length != 5) return false;
        for (int i = 0; i < 5; i++)
        {
            if (s[i] == '0') continue;
            if (!skill_codes.Contains(s[i]) || s.IndexOf(s[i]) != i) return false;
        }
        return true;
    }

    /// <summary>Skills bought: skill codes in buying order, each at most once.</summary>
    public static bool skill_buy_form(string s)
    {
        for (int i = 0; i < s.Length; i++)
            if (!skill_codes.Contains(s[i]) || s.IndexOf(s[i]) != i) return false;
        return true;
    }

    /// <summary>Seven artifact slots of three characters: "000", or a letter "a" to "l", stars 1 to 5 and a level digit.</summary>
    public static bool artifact_form(string s)
    {
        if (s.Length != 21) return false;
        for (int i = 0; i < 21; i += 3)
        {
            if (s[i] == '0' && s[i + 1] == '0' && s[i + 2] == '0') continue;
            if (s[i] < 'a' || s[i] > 'l' || s[i + 1] < '1' || s[i + 1] > '5' || !char.IsAsciiDigit(s[i + 2])) return false;
        }
        return true;
    }

    /// <summary>Shop marks: one letter or digit per good or set obtained.</summary>
    public static bool shop_marks_form(string s) => s.Length <= 64 && s.All(char.IsAsciiLetterOrDigit);

    /// <summary>The day text of the time page: at most 11 printable characters.</summary>
    public static bool daily_string_form(string s) => s.Length <= 11 && !s.Any(char.IsControl);

    public static bool gold_text_form(string s) => gold_text_parse(s, out _);

    public static bool mana_text_form(string s) => mana_text_parse(s, out _);

    public static bool close_time_form(string s) => close_time_parse(s, out _);
}
