namespace Glimmerhold.Core;

/// <summary>
/// The progress that travels to the cloud saved game "Glimmerhold" and back: a plain record of 65 members,
/// 47 whole numbers and 18 texts, declared in the order they take in the saved bytes.
/// </summary>
/// <remarks>
/// Every member mirrors the game state field of the same name, so filling a record from the game and
/// applying a loaded one are plain member-by-member assignments. The exceptions: <see cref="language_string"/>
/// mirrors the text component's language key, and gold and mana travel as their stored texts
/// (<see cref="gold_total_save_string"/> in the GOLD_TOTAL form, <see cref="mana_total_save_string"/> in the
/// MANA_TOTAL form). A text member may be absent (null); it is then saved as a null record.
/// <para>
/// Members are public fields, not properties: their names are the member names in the saved bytes, and
/// the order below is the order of <see cref="layout"/>, which the writer and the reader walk.
/// </para>
/// </remarks>
public sealed class SaveData
{
    public string? daily_string_save;
    public int daily_bonus_int;
    public string? language_string;
    public int player_lv;
    public int pvp_win;
    public int game_stage_best;
    public int game_stage;
    public int game_sub_stage;
    public int monster_high_num;
    public int slot_lock_chk;
    public string? slot_1_monster_skill_string;
    public string? slot_2_monster_skill_string;
    public string? slot_3_monster_skill_string;
    public string? slot_4_monster_skill_string;
    public string? slot_5_monster_skill_string;
    public string? slot_6_monster_skill_string;
    public string? slot_7_monster_skill_string;
    public string? slot_8_monster_skill_string;
    public int slot_1_monster_num;
    public int slot_2_monster_num;
    public int slot_3_monster_num;
    public int slot_4_monster_num;
    public int slot_5_monster_num;
    public int slot_6_monster_num;
    public int slot_7_monster_num;
    public int slot_8_monster_num;
    public int slot_1_monster_lv;
    public int slot_2_monster_lv;
    public int slot_3_monster_lv;
    public int slot_4_monster_lv;
    public int slot_5_monster_lv;
    public int slot_6_monster_lv;
    public int slot_7_monster_lv;
    public int slot_8_monster_lv;
    public string? skill_buy_string;
    public string? skill_set_main;
    public string? skill_set_map;
    public string? skill_set_pvp;
    public int skill_1_level;
    public int skill_2_level;
    public int skill_3_level;
    public int skill_4_level;
    public int skill_5_level;
    public int skill_6_level;
    public int skill_7_level;
    public int skill_8_level;
    public int skill_9_level;
    public int skill_10_level;
    public int invasion_clear_int;
    public string? gold_total_save_string;
    public string? mana_total_save_string;
    public int gem_total;
    public string? artifact_save_string;
    public int ticket_star;
    public int ticket_ran;
    public int monster_revive_scroll;
    public int monster_revive_scroll_high;
    public int battle_point;
    public string? shop_buy_save_string;
    public int invasion_clear_zone_int;
    public int tower_a_best_int;
    public int tower_b_best_int;
    public int tower_c_best_int;
    public int tower_d_best_int;
    public int tower_e_best_int;

    /// <summary>The record's bytes in the MS-NRBF form the saved game holds.</summary>
    public static byte[] ToBytes(SaveData data) => cloud_record_writer.write(data);

    /// <summary>
    /// A record decoded from saved-game bytes and checked value by value, or the reason it was refused.
    /// Never throws. In an accepted record every text member is non-null (an absent text reads as "").
    /// </summary>
    public static cloud_record_read FromBytes(byte[]? data) => cloud_record_reader.read(data);

    /// <summary>Whether a member holds a 32-bit whole number or a text.</summary>
    public enum member_kind { int32, text }

    public delegate ref int int_field(SaveData d);
    public delegate ref string? text_field(SaveData d);

    /// <summary>One member of the saved record: its name in the bytes, its kind and the field that holds it.</summary>
    public sealed class member
    {
        public string name { get; }
        public member_kind kind { get; }
        readonly int_field? int_ref;
        readonly text_field? text_ref;

        internal member(string name, int_field field) { this.name = name; kind = member_kind.int32; int_ref = field; }
        internal member(string name, text_field field) { this.name = name; kind = member_kind.text; text_ref = field; }

        public ref int int_value(SaveData d) => ref int_ref!(d);
        public ref string? text_value(SaveData d) => ref text_ref!(d);
    }

    static member i32(string name, int_field field) => new(name, field);
    static member txt(string name, text_field field) => new(name, field);

    /// <summary>The 65 members in saved order. Another order or another name breaks every saved game.</summary>
    public static IReadOnlyList<member> layout { get; } =
    [
        txt(nameof(daily_string_save),           d => ref d.daily_string_save),
        i32(nameof(daily_bonus_int),             d => ref d.daily_bonus_int),
        txt(nameof(language_string),             d => ref d.language_string),
        i32(nameof(player_lv),                   d => ref d.player_lv),
        i32(nameof(pvp_win),                     d => ref d.pvp_win),
        i32(nameof(game_stage_best),             d => ref d.game_stage_best),
        i32(nameof(game_stage),                  d => ref d.game_stage),
        i32(nameof(game_sub_stage),              d => ref d.game_sub_stage),
        i32(nameof(monster_high_num),            d => ref d.monster_high_num),
        i32(nameof(slot_lock_chk),               d => ref d.slot_lock_chk),
        txt(nameof(slot_1_monster_skill_string), d => ref d.slot_1_monster_skill_string),
        txt(nameof(slot_2_monster_skill_string), d => ref d.slot_2_monster_skill_string),
        txt(nameof(slot_3_monster_skill_string), d => ref d.slot_3_monster_skill_string),
        txt(nameof(slot_4_monster_skill_string), d => ref d.slot_4_monster_skill_string),
        txt(nameof(slot_5_monster_skill_string), d => ref d.slot_5_monster_skill_string),
        txt(nameof(slot_6_monster_skill_string), d => ref d.slot_6_monster_skill_string),
        txt(nameof(slot_7_monster_skill_string), d => ref d.slot_7_monster_skill_string),
        txt(nameof(slot_8_monster_skill_string), d => ref d.slot_8_monster_skill_string),
        i32(nameof(slot_1_monster_num),          d => ref d.slot_1_monster_num),
        i32(nameof(slot_2_monster_num),          d => ref d.slot_2_monster_num),
        i32(nameof(slot_3_monster_num),          d => ref d.slot_3_monster_num),
        i32(nameof(slot_4_monster_num),          d => ref d.slot_4_monster_num),
        i32(nameof(slot_5_monster_num),          d => ref d.slot_5_monster_num),
        i32(nameof(slot_6_monster_num),          d => ref d.slot_6_monster_num),
        i32(nameof(slot_7_monster_num),          d => ref d.slot_7_monster_num),
        i32(nameof(slot_8_monster_num),          d => ref d.slot_8_monster_num),
        i32(nameof(slot_1_monster_lv),           d => ref d.slot_1_monster_lv),
        i32(nameof(slot_2_monster_lv),           d => ref d.slot_2_monster_lv),
        i32(nameof(slot_3_monster_lv),           d => ref d.slot_3_monster_lv),
        i32(nameof(slot_4_monster_lv),           d => ref d.slot_4_monster_lv),
        i32(nameof(slot_5_monster_lv),           d => ref d.slot_5_monster_lv),
        i32(nameof(slot_6_monster_lv),           d => ref d.slot_6_monster_lv),
        i32(nameof(slot_7_monster_lv),           d => ref d.slot_7_monster_lv),
        i32(nameof(slot_8_monster_lv),           d => ref d.slot_8_monster_lv),
        txt(nameof(skill_buy_string),            d => ref d.skill_buy_string),
        txt(nameof(skill_set_main),              d => ref d.skill_set_main),
        txt(nameof(skill_set_map),               d => ref d.skill_set_map),
        txt(nameof(skill_set_pvp),               d => ref d.skill_set_pvp),
        i32(nameof(skill_1_level),               d => ref d.skill_1_level),
        i32(nameof(skill_2_level),               d => ref d.skill_2_level),
        i32(nameof(skill_3_level),               d => ref d.skill_3_level),
        i32(nameof(skill_4_level),               d => ref d.skill_4_level),
        i32(nameof(skill_5_level),               d => ref d.skill_5_level),
        i32(nameof(skill_6_level),               d => ref d.skill_6_level),
        i32(nameof(skill_7_level),               d => ref d.skill_7_level),
        i32(nameof(skill_8_level),               d => ref d.skill_8_level),
        i32(nameof(skill_9_level),               d => ref d.skill_9_level),
        i32(nameof(skill_10_level),              d => ref d.skill_10_level),
        i32(nameof(invasion_clear_int),          d => ref d.invasion_clear_int),
        txt(nameof(gold_total_save_string),      d => ref d.gold_total_save_string),
        txt(nameof(mana_total_save_string),      d => ref d.mana_total_save_string),
        i32(nameof(gem_total),                   d => ref d.gem_total),
        txt(nameof(artifact_save_string),        d => ref d.artifact_save_string),
        i32(nameof(ticket_star),                 d => ref d.ticket_star),
        i32(nameof(ticket_ran),                  d => ref d.ticket_ran),
        i32(nameof(monster_revive_scroll),       d => ref d.monster_revive_scroll),
        i32(nameof(monster_revive_scroll_high),  d => ref d.monster_revive_scroll_high),
        i32(nameof(battle_point),                d => ref d.battle_point),
        txt(nameof(shop_buy_save_string),        d => ref d.shop_buy_save_string),
        i32(nameof(invasion_clear_zone_int),     d => ref d.invasion_clear_zone_int),
        i32(nameof(tower_a_best_int),            d => ref d.tower_a_best_int),
        i32(nameof(tower_b_best_int),            d => ref d.tower_b_best_int),
        i32(nameof(tower_c_best_int),            d => ref d.tower_c_best_int),
        i32(nameof(tower_d_best_int),            d => ref d.tower_d_best_int),
        i32(nameof(tower_e_best_int),            d => ref d.tower_e_best_int),
    ];

    static readonly Dictionary<string, member> member_by_name = layout.ToDictionary(m => m.name, StringComparer.Ordinal);

    /// <summary>The member of that name; a name the record does not have is a fault of the caller.</summary>
    public static member member_named(string name) =>
        member_by_name.TryGetValue(name, out var m) ? m : throw new ArgumentException($"the record has no member {name}", nameof(name));
}
