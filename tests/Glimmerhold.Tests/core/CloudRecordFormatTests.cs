using System.Formats.Nrbf;
using System.Reflection;
using System.Text;
using Glimmerhold.Core;
using static Glimmerhold.Tests.core.CloudRecordSamples;

namespace Glimmerhold.Tests.core;

public class CloudRecordFormatTests
{
    /// <summary>The bytes of <see cref="CloudRecordSamples.mid_game"/>, laid out record by record from the format.</summary>
    internal static readonly byte[] golden = hex(
        // SerializationHeaderRecord: type 0, RootId 1, HeaderId -1, MajorVersion 1, MinorVersion 0
        "00 01000000 FFFFFFFF 01000000 00000000",
        // BinaryLibrary: type 12, LibraryId 2, LibraryName (66 bytes)
        "0C 02000000 42 'Glimmerhold, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null'",
        // ClassWithMembersAndTypes: type 5; ClassInfo: ObjectId 1, Name "SaveData", MemberCount 65
        "05 01000000 08 'SaveData' 41000000",
        // ... the 65 member names, each a length byte and ASCII
        "11 'daily_string_save'", "0F 'daily_bonus_int'", "0F 'language_string'", "09 'player_lv'",
        "07 'pvp_win'", "0F 'game_stage_best'", "0A 'game_stage'", "0E 'game_sub_stage'",
        "10 'monster_high_num'", "0D 'slot_lock_chk'",
        "1B 'slot_1_monster_skill_string'", "1B 'slot_2_monster_skill_string'",
        "1B 'slot_3_monster_skill_string'", "1B 'slot_4_monster_skill_string'",
        "1B 'slot_5_monster_skill_string'", "1B 'slot_6_monster_skill_string'",
        "1B 'slot_7_monster_skill_string'", "1B 'slot_8_monster_skill_string'",
        "12 'slot_1_monster_num'", "12 'slot_2_monster_num'", "12 'slot_3_monster_num'", "12 'slot_4_monster_num'",
        "12 'slot_5_monster_num'", "12 'slot_6_monster_num'", "12 'slot_7_monster_num'", "12 'slot_8_monster_num'",
        "11 'slot_1_monster_lv'", "11 'slot_2_monster_lv'", "11 'slot_3_monster_lv'", "11 'slot_4_monster_lv'",
        "11 'slot_5_monster_lv'", "11 'slot_6_monster_lv'", "11 'slot_7_monster_lv'", "11 'slot_8_monster_lv'",
        "10 'skill_buy_string'", "0E 'skill_set_main'", "0D 'skill_set_map'", "0D 'skill_set_pvp'",
        "0D 'skill_1_level'", "0D 'skill_2_level'", "0D 'skill_3_level'", "0D 'skill_4_level'", "0D 'skill_5_level'",
        "0D 'skill_6_level'", "0D 'skill_7_level'", "0D 'skill_8_level'", "0D 'skill_9_level'", "0E 'skill_10_level'",
        "12 'invasion_clear_int'", "16 'gold_total_save_string'", "16 'mana_total_save_string'", "09 'gem_total'",
        "14 'artifact_save_string'", "0B 'ticket_star'", "0A 'ticket_ran'", "15 'monster_revive_scroll'",
        "1A 'monster_revive_scroll_high'", "0C 'battle_point'", "14 'shop_buy_save_string'",
        "17 'invasion_clear_zone_int'",
        "10 'tower_a_best_int'", "10 'tower_b_best_int'", "10 'tower_c_best_int'", "10 'tower_d_best_int'",
        "10 'tower_e_best_int'",
        // MemberTypeInfo: BinaryTypeEnum per member, 0 Primitive (int), 1 String
        "01 00 01 00 00 00 00 00 00 00",            // day .. slot lock
        "01 01 01 01 01 01 01 01",                  // eight ability strings
        "00 00 00 00 00 00 00 00",                  // eight monster numbers
        "00 00 00 00 00 00 00 00",                  // eight slot levels
        "01 01 01 01",                              // bought skills, three skill sets
        "00 00 00 00 00 00 00 00 00 00",            // ten skill levels
        "00 01 01 00 01 00 00 00 00 00 01 00",      // invasion .. zone
        "00 00 00 00 00",                           // five towers
        // ... AdditionalInfos: PrimitiveTypeEnum 8 (Int32) for each of the 47 int members, nothing for texts
        "08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08",
        "08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08 08",
        // ... LibraryId 2
        "02000000",
        // Member values. BinaryObjectString: type 6, ObjectId, Value; MemberReference: type 9, IdRef; ObjectNull: 10
        "06 03000000 0B '20240501MON'",              // daily_string_save, id 3
        "07000000",                                  // daily_bonus_int 7
        "06 04000000 07 'ENGLISH'",                  // language_string, id 4
        "50000000 0C000000 83000000 5F000000",       // player_lv 80, pvp_win 12, game_stage_best 131, game_stage 95
        "04000000 29000000 03000000",                // game_sub_stage 4, monster_high_num 41, slot_lock_chk 3
        "06 05000000 04 'abce'",                     // slot 1 letters, id 5
        "06 06000000 02 'ad'",                       // slot 2 letters, id 6
        "06 07000000 00",                            // slot 3 letters: the empty text, id 7
        "09 07000000 09 07000000 09 07000000 09 07000000 09 07000000", // slots 4 to 8 refer to id 7
        "29000000 28000000 26000000 0C000000 00000000 00000000 00000000 00000000", // numbers 41 40 38 12
        "FA000000 E8030000 4D000000 02000000 00000000 00000000 00000000 00000000", // levels 250 1000 77 2
        "06 08000000 03 '12a'",                      // skill_buy_string, id 8
        "06 09000000 05 '12a00'",                    // skill_set_main, id 9
        "06 0A000000 05 '00000'",                    // skill_set_map, id 10
        "09 0A000000",                               // skill_set_pvp: the same text object as the map set
        "8A000000 14000000 01000000 01000000 01000000", // skill levels 138 20 1 1 1
        "01000000 01000000 01000000 01000000 01000000", // skill levels 1 1 1 1 1
        "39000000",                                  // invasion_clear_int 57
        "06 0B000000 08 '1234.500'",                 // gold, id 11
        "06 0C000000 03 '428'",                      // mana, id 12
        "87D61200",                                  // gem_total 1234567
        "06 0D000000 15 'a30k52000000000000000'",    // artifacts, id 13
        "03000000 00000000 96000000 09000000 05000000", // tickets 3 0, scrolls 150 9, battle_point 5
        "0A",                                        // shop_buy_save_string absent
        "02000000",                                  // invasion_clear_zone_int 2
        "0E000000 03000000 2C010000 00000000 00000000", // towers 14 3 300 0 0
        // MessageEnd: type 11
        "0B");

    [Fact]
    public void Writer_output_matches_the_hand_built_bytes() =>
        Assert.Equal(Convert.ToHexString(golden), Convert.ToHexString(SaveData.ToBytes(mid_game())));

    [Fact]
    public void Hand_built_bytes_decode_to_the_record_they_were_built_from()
    {
        // The format's own decoder: names, kinds, the shared texts and the null.
        var cls = NrbfDecoder.DecodeClassRecord(new MemoryStream(golden));
        Assert.Equal("SaveData", cls.TypeName.FullName);
        Assert.Equal(SaveData.layout.Select(m => m.name), cls.MemberNames);
        var expected = mid_game();
        foreach (var m in SaveData.layout)
        {
            if (m.kind == SaveData.member_kind.int32) Assert.Equal(m.int_value(expected), cls.GetInt32(m.name));
            else Assert.Equal(m.text_value(expected), cls.GetString(m.name));
        }
        Assert.Equal("", cls.GetString("slot_8_monster_skill_string"));
        Assert.Equal("00000", cls.GetString("skill_set_pvp"));
        Assert.Null(cls.GetString("shop_buy_save_string"));

        // And the game's reader: the same record, the absent text read as the empty text.
        var read = SaveData.FromBytes(golden);
        Assert.True(read.ok, read.reason);
        expected.shop_buy_save_string = "";
        Assert.Equal(values(expected), values(read.data));
    }

    [Fact]
    public void Record_members_are_the_declared_fields_in_order()
    {
        var fields = typeof(SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(65, fields.Length);
        Assert.Equal(fields.Select(f => f.Name), SaveData.layout.Select(m => m.name));
        Assert.Equal(
            fields.Select(f => f.FieldType == typeof(int) ? SaveData.member_kind.int32 : SaveData.member_kind.text),
            SaveData.layout.Select(m => m.kind));
        Assert.Equal(47, SaveData.layout.Count(m => m.kind == SaveData.member_kind.int32));

        // Each accessor reaches its own field.
        var d = new SaveData();
        foreach (var (m, i) in SaveData.layout.Select((m, i) => (m, i)))
        {
            if (m.kind == SaveData.member_kind.int32) m.int_value(d) = 1000 + i;
            else m.text_value(d) = "v" + i;
        }
        foreach (var (f, i) in fields.Select((f, i) => (f, i)))
            Assert.Equal(f.FieldType == typeof(int) ? 1000 + i : "v" + i, f.GetValue(d));
    }

    [Fact]
    public void Equal_texts_in_different_objects_are_written_twice_and_read_back_the_same()
    {
        var shared = mid_game();
        var separate = mid_game();
        separate.skill_set_pvp = new string('0', 5);

        byte[] a = SaveData.ToBytes(shared);
        byte[] b = SaveData.ToBytes(separate);
        // A reference is 5 bytes; "00000" written again is 11 (type, id, length, five characters).
        Assert.Equal(a.Length + 6, b.Length);

        var read_a = SaveData.FromBytes(a);
        var read_b = SaveData.FromBytes(b);
        Assert.True(read_a.ok && read_b.ok);
        Assert.Equal(values(read_a.data), values(read_b.data));
    }

    [Fact]
    public void Long_and_non_ascii_texts_round_trip_with_a_multi_byte_length()
    {
        var d = mid_game();
        string text = new string('x', 150) + "골드 Золото";   // 150 + 6 + 1 + 12 bytes of UTF-8
        d.daily_string_save = text;
        byte[] bytes = SaveData.ToBytes(d);

        int utf8 = Encoding.UTF8.GetByteCount(text);
        Assert.Equal(169, utf8);
        // 169 as a 7-bit-encoded length: A9 01.
        byte[] expected_prefix = hex("06 03000000 A9 01");
        Assert.True(bytes.AsSpan().IndexOf(expected_prefix) > 0);

        var cls = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal(text, cls.GetString("daily_string_save"));
    }

    [Fact]
    public void Absent_texts_are_written_as_null_records_and_read_as_empty()
    {
        var d = mid_game();
        d.daily_string_save = null;
        d.language_string = null;
        foreach (var m in SaveData.layout.Where(m => m.name.EndsWith("_monster_skill_string", StringComparison.Ordinal)))
            m.text_value(d) = null;
        d.skill_buy_string = null;

        var read = SaveData.FromBytes(SaveData.ToBytes(d));
        Assert.True(read.ok, read.reason);
        Assert.Equal("", read.data.daily_string_save);
        Assert.Equal("", read.data.language_string);
        Assert.Equal("", read.data.slot_1_monster_skill_string);
        Assert.Equal("", read.data.skill_buy_string);
        Assert.All(SaveData.layout.Where(m => m.kind == SaveData.member_kind.text), m => Assert.NotNull(m.text_value(read.data)));
    }
}
