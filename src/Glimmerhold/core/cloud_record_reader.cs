using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Globalization;
using System.Runtime.Serialization;
using System.Text;

namespace Glimmerhold;

/// <summary>What reading a cloud record gave: a checked record, or the reason it was refused.</summary>
public readonly record struct cloud_record_read(SaveData? data, string? reason)
{
    [MemberNotNullWhen(true, nameof(data))]
    [MemberNotNullWhen(false, nameof(reason))]
    public bool ok => data is not null;
}

/// <summary>
/// Reads the cloud saved game's bytes back into a <see cref="SaveData"/>. The bytes come from outside the
/// game (another device, another version, a damaged download), so the reader only walks the records:
/// it never creates an object of a type named in the data, and it checks every value before the record
/// can reach the game state. It never throws; a record that does not fit is refused whole.
/// </summary>
public static class cloud_record_reader
{
    /// <summary>A real record is about 2 KB; anything far larger is not one of ours.</summary>
    public const int max_record_bytes = 64 * 1024;

    /// <summary>
    /// Highest stage (and player level) a record may carry: up to here the boss castle's hit points still
    /// fit the decimal type. No player gets anywhere near it.
    /// </summary>
    public const int max_stage = 1_000_000;

    /// <summary>
    /// Highest slot level a record may carry: the per-level ability points (at most 60 per level in one
    /// slot) stay far inside 32 bits.
    /// </summary>
    public const int max_slot_level = 1_000_000;

    public const int max_monster_num = 55;
    public const int min_monster_high_num = 3;
    public const int max_slot_lock = 4;
    public const int max_sub_stage = 10;
    public const int max_battle_point = 5;
    public const int max_daily_bonus = 10;
    public const int max_invasion_clear = 228;
    public const int max_invasion_zone = 6;

    /// <summary>Top level of skills 1 to 10; upgrades stop there.</summary>
    static readonly int[] max_skill_level = [9999, 9999, 700, 700, 500, 999, 9999, 9999, 1500, 999];

    /// <summary>The six language keys; "" means the device language decides.</summary>
    static readonly string[] language_keys = ["KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA"];

    const int day_identifier_length = 11;
    const string skill_codes = "123456789a";
    const string skill_set_codes = "0" + skill_codes;
    const int skill_set_length = 5;
    const string shop_marks = "123456abcdefg";
    // Marks are appended and never removed; a few repeats are possible, hundreds are not.
    const int max_shop_marks_length = 64;

    /// <summary>The start of the reason given when the decoder failed in a way it does not document.</summary>
    internal const string unexpected_failure = "unexpected decoder failure";

    /// <summary>
    /// Decodes and checks <paramref name="bytes"/>. In an accepted record every text member is non-null:
    /// an absent text (a null record in the bytes) reads as "", as the game applies it.
    /// </summary>
    public static cloud_record_read read(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return refuse("no data");
        if (bytes.Length > max_record_bytes)
            return refuse($"{bytes.Length} bytes is more than a record can hold ({max_record_bytes})");

        SaveData data;
        try
        {
            string? shape = decode(bytes, out data);
            if (shape is not null) return refuse(shape);
        }
        catch (EndOfStreamException) { return refuse("the record is cut short"); }
        catch (SerializationException e) { return refuse("malformed record: " + e.Message); }
        catch (NotSupportedException e) { return refuse("unsupported record: " + e.Message); }
        catch (DecoderFallbackException) { return refuse("a text is not valid UTF-8"); }
        catch (IOException e) { return refuse("unreadable record: " + e.Message); }
        catch (Exception e)
        {
            // Not one of the decoder's documented failures; still outside input, so still only a refusal.
            return refuse($"{unexpected_failure} ({e.GetType().Name}): {e.Message}");
        }

        string? reason = validate(data);
        if (reason is not null) return refuse(reason);

        foreach (var m in SaveData.layout)
            if (m.kind == SaveData.member_kind.text) m.text_value(data) ??= "";
        return new cloud_record_read(data, null);
    }

    static cloud_record_read refuse(string reason) => new(null, reason);

    /// <summary>
    /// Walks the decoded records into a fresh <see cref="SaveData"/>. Returns why the bytes are not a
    /// record of ours, or null. Members are matched by name; members the record does not know are ignored.
    /// </summary>
    static string? decode(byte[] bytes, out SaveData data)
    {
        data = new SaveData();
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes)) return "no record header";

        using var stream = new MemoryStream(bytes, writable: false);
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        if (stream.Position != stream.Length) return "bytes follow the end of the record";
        if (root is not ClassRecord record) return $"the root is a {root.RecordType} record, not a class";
        string name = record.TypeName.FullName;
        if (name != cloud_record_writer.class_name) return $"the root class is \"{name}\", not \"{cloud_record_writer.class_name}\"";

        foreach (var m in SaveData.layout)
        {
            if (!record.HasMember(m.name)) return $"member {m.name} is missing";
            object? value = record.GetRawValue(m.name);
            if (m.kind == SaveData.member_kind.int32)
            {
                if (value is not int number) return $"member {m.name} is not a 32-bit integer";
                m.int_value(data) = number;
            }
            else
            {
                if (value is not (null or string)) return $"member {m.name} is not a text";
                m.text_value(data) = (string?)value;
            }
        }
        return null;
    }

    /// <summary>
    /// Checks every value of a decoded record against what the game can hold. Returns null when the record
    /// is fit to apply, else the reason for the first value that is not. An absent text passes where the
    /// game's own empty value is allowed (the day, the language, ability letters, bought skills, shop marks).
    /// </summary>
    public static string? validate(SaveData d)
    {
        string? r;
        if ((r = text_length(nameof(d.daily_string_save), d.daily_string_save, day_identifier_length)) is not null) return r;
        if ((r = range(nameof(d.daily_bonus_int), d.daily_bonus_int, 0, max_daily_bonus)) is not null) return r;
        if (!string.IsNullOrEmpty(d.language_string) && Array.IndexOf(language_keys, d.language_string) < 0)
            return $"language_string \"{d.language_string}\" is not a language key";
        if ((r = range(nameof(d.player_lv), d.player_lv, 0, max_stage)) is not null) return r;
        if ((r = range(nameof(d.pvp_win), d.pvp_win, 0, int.MaxValue)) is not null) return r;
        if ((r = range(nameof(d.game_stage_best), d.game_stage_best, 0, max_stage)) is not null) return r;
        if ((r = range(nameof(d.game_stage), d.game_stage, 1, max_stage)) is not null) return r;
        if ((r = range(nameof(d.game_sub_stage), d.game_sub_stage, 1, max_sub_stage)) is not null) return r;
        if ((r = range(nameof(d.monster_high_num), d.monster_high_num, min_monster_high_num, max_monster_num)) is not null) return r;
        if ((r = range(nameof(d.slot_lock_chk), d.slot_lock_chk, 0, max_slot_lock)) is not null) return r;

        var layout = SaveData.layout;
        for (int slot = 1; slot <= 8; slot++)
        {
            var letters = layout[index_of($"slot_{slot}_monster_skill_string")];
            if ((r = ability_letters(letters.name, letters.text_value(d))) is not null) return r;
            var num = layout[index_of($"slot_{slot}_monster_num")];
            if ((r = range(num.name, num.int_value(d), 0, max_monster_num)) is not null) return r;
            var lv = layout[index_of($"slot_{slot}_monster_lv")];
            if ((r = range(lv.name, lv.int_value(d), 0, max_slot_level)) is not null) return r;
        }

        if ((r = bought_skills(d.skill_buy_string)) is not null) return r;
        if ((r = skill_set(nameof(d.skill_set_main), d.skill_set_main)) is not null) return r;
        if ((r = skill_set(nameof(d.skill_set_map), d.skill_set_map)) is not null) return r;
        if ((r = skill_set(nameof(d.skill_set_pvp), d.skill_set_pvp)) is not null) return r;
        for (int skill = 1; skill <= 10; skill++)
        {
            var lv = layout[index_of($"skill_{skill}_level")];
            if ((r = range(lv.name, lv.int_value(d), 1, max_skill_level[skill - 1])) is not null) return r;
        }

        if ((r = range(nameof(d.invasion_clear_int), d.invasion_clear_int, 0, max_invasion_clear)) is not null) return r;
        if (!try_parse_gold(d.gold_total_save_string, out _))
            return $"gold_total_save_string {quote(d.gold_total_save_string)} is not a gold amount";
        if (!try_parse_mana(d.mana_total_save_string, out _))
            return $"mana_total_save_string {quote(d.mana_total_save_string)} is not a mana amount";
        if ((r = range(nameof(d.gem_total), d.gem_total, 0, int.MaxValue)) is not null) return r;
        // the artifact string is not refused here: the artifact set-up reads its bad slots as empty and keeps the rest
        if ((r = range(nameof(d.ticket_star), d.ticket_star, 0, int.MaxValue)) is not null) return r;
        if ((r = range(nameof(d.ticket_ran), d.ticket_ran, 0, int.MaxValue)) is not null) return r;
        if ((r = range(nameof(d.monster_revive_scroll), d.monster_revive_scroll, 0, int.MaxValue)) is not null) return r;
        if ((r = range(nameof(d.monster_revive_scroll_high), d.monster_revive_scroll_high, 0, int.MaxValue)) is not null) return r;
        if ((r = range(nameof(d.battle_point), d.battle_point, 0, max_battle_point)) is not null) return r;
        if ((r = marks(d.shop_buy_save_string)) is not null) return r;
        if ((r = range(nameof(d.invasion_clear_zone_int), d.invasion_clear_zone_int, 0, max_invasion_zone)) is not null) return r;
        foreach (char tower in "abcde")
        {
            var best = layout[index_of($"tower_{tower}_best_int")];
            if ((r = range(best.name, best.int_value(d), 0, int.MaxValue)) is not null) return r;
        }
        return null;
    }

    /// <summary>
    /// Reads gold in its stored form: digits, and when the amount has a scale a "." and exactly that many
    /// digits, whatever the device's language or region. The text must be the amount's own form (no sign,
    /// no leading zeros, no grouping), so that the amount and its scale come back exactly.
    /// </summary>
    public static bool try_parse_gold(string? text, out decimal gold)
    {
        gold = 0m;
        if (string.IsNullOrEmpty(text) || text.Length > 64) return false;
        if (!decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out decimal value)) return false;
        // A parse silently rounds digits beyond the decimal's precision; the round trip catches that.
        if (value.ToString(CultureInfo.InvariantCulture) != text) return false;
        gold = value;
        return true;
    }

    /// <summary>Reads mana in its stored form: decimal digits of a 64-bit amount of at least 0.</summary>
    public static bool try_parse_mana(string? text, out long mana)
    {
        mana = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 19) return false;
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value)) return false;
        if (value.ToString(CultureInfo.InvariantCulture) != text) return false;
        mana = value;
        return true;
    }

    static readonly Dictionary<string, int> member_index =
        SaveData.layout.Select((m, i) => (m.name, i)).ToDictionary(p => p.name, p => p.i);

    static int index_of(string name) => member_index[name];

    static string? range(string name, int value, int min, int max) =>
        value >= min && value <= max ? null
        : max == int.MaxValue ? $"{name} is {value}, expected at least {min}"
        : $"{name} is {value}, expected {min} to {max}";

    // The text comes from outside: shown short and without control characters, so one log line stays one line.
    static string quote(string? text)
    {
        if (text is null) return "(absent)";
        var shown = new StringBuilder("\"");
        foreach (char c in text.Length > 40 ? text[..40] : text) shown.Append(char.IsControl(c) ? '?' : c);
        return shown.Append(text.Length > 40 ? "...\"" : "\"").ToString();
    }

    // The day of the last daily bonus is "" until the first one, then the page's 11-character day.
    static string? text_length(string name, string? text, int length) =>
        string.IsNullOrEmpty(text) || text.Length == length ? null
        : $"{name} {quote(text)} is not empty and not {length} characters";

    // One letter per star above the first: up to three own abilities from a to f, the fourth (five stars
    // only) an aura from a to e.
    static string? ability_letters(string name, string? letters)
    {
        if (string.IsNullOrEmpty(letters)) return null;
        if (letters.Length > 4) return $"{name} {quote(letters)} has more than 4 ability letters";
        for (int i = 0; i < letters.Length; i++)
        {
            char last = i < 3 ? 'f' : 'e';
            if (letters[i] < 'a' || letters[i] > last)
                return $"{name} {quote(letters)}: letter {i + 1} is not a to {last}";
        }
        return null;
    }

    static string? bought_skills(string? codes)
    {
        if (string.IsNullOrEmpty(codes)) return null;
        for (int i = 0; i < codes.Length; i++)
        {
            if (!skill_codes.Contains(codes[i])) return $"skill_buy_string {quote(codes)} holds \"{codes[i]}\", not a skill code";
            if (codes.IndexOf(codes[i]) != i) return $"skill_buy_string {quote(codes)} holds \"{codes[i]}\" twice";
        }
        return null;
    }

    static string? skill_set(string name, string? set)
    {
        if (set is null || set.Length != skill_set_length) return $"{name} {quote(set)} is not {skill_set_length} characters";
        foreach (char c in set)
            if (!skill_set_codes.Contains(c)) return $"{name} {quote(set)} holds \"{c}\", not 0 or a skill code";
        return null;
    }

    static string? marks(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (text.Length > max_shop_marks_length) return $"shop_buy_save_string has {text.Length} marks, more than {max_shop_marks_length}";
        foreach (char c in text)
            if (!shop_marks.Contains(c)) return $"shop_buy_save_string {quote(text)} holds \"{c}\", not a shop mark";
        return null;
    }
}
