using System.Text;
using Glimmerhold.Core;

namespace Glimmerhold.Tests.core;

/// <summary>Records and byte tools shared by the cloud record tests.</summary>
static class CloudRecordSamples
{
    /// <summary>
    /// A mid-game player: five-star and three-star monsters in slots 1 and 2, four slots filled, two skill
    /// sets sharing one text object, six slots' ability strings sharing one empty text, no shop marks.
    /// </summary>
    public static SaveData mid_game()
    {
        var d = new SaveData
        {
            daily_string_save = "20240501MON",
            daily_bonus_int = 7,
            language_string = "ENGLISH",
            player_lv = 80,
            pvp_win = 12,
            game_stage_best = 131,
            game_stage = 95,
            game_sub_stage = 4,
            monster_high_num = 41,
            slot_lock_chk = 3,
            slot_1_monster_skill_string = "abce",
            slot_2_monster_skill_string = "ad",
            slot_1_monster_num = 41, slot_2_monster_num = 40, slot_3_monster_num = 38, slot_4_monster_num = 12,
            slot_1_monster_lv = 250, slot_2_monster_lv = 1000, slot_3_monster_lv = 77, slot_4_monster_lv = 2,
            skill_buy_string = "12a",
            skill_set_main = "12a00",
            skill_1_level = 138, skill_2_level = 20, skill_3_level = 1, skill_4_level = 1, skill_5_level = 1,
            skill_6_level = 1, skill_7_level = 1, skill_8_level = 1, skill_9_level = 1, skill_10_level = 1,
            invasion_clear_int = 57,
            gold_total_save_string = "1234.500",
            mana_total_save_string = "428",
            gem_total = 1234567,
            artifact_save_string = "a30k52000000000000000",
            ticket_star = 3,
            ticket_ran = 0,
            monster_revive_scroll = 150,
            monster_revive_scroll_high = 9,
            battle_point = 5,
            shop_buy_save_string = null,
            invasion_clear_zone_int = 2,
            tower_a_best_int = 14, tower_b_best_int = 3, tower_c_best_int = 300,
        };
        // One empty text object for slots 3 to 8, as a class up leaves them.
        string empty = "";
        d.slot_3_monster_skill_string = empty;
        d.slot_4_monster_skill_string = empty;
        d.slot_5_monster_skill_string = empty;
        d.slot_6_monster_skill_string = empty;
        d.slot_7_monster_skill_string = empty;
        d.slot_8_monster_skill_string = empty;
        d.skill_set_map = "00000";
        d.skill_set_pvp = d.skill_set_map;
        return d;
    }

    /// <summary>Every member's value, texts as written ("(null)" for an absent one), for whole-record comparisons.</summary>
    public static string[] values(SaveData d) =>
        SaveData.layout.Select(m => m.kind == SaveData.member_kind.int32
            ? $"{m.name}={m.int_value(d)}"
            : $"{m.name}={m.text_value(d) ?? "(null)"}").ToArray();

    /// <summary>Sets one member by name; an int goes to a number member, a string or null to a text member.</summary>
    public static void set(SaveData d, string member, object? value)
    {
        var m = SaveData.layout.Single(x => x.name == member);
        if (m.kind == SaveData.member_kind.int32) m.int_value(d) = (int)value!;
        else m.text_value(d) = (string?)value;
    }

    /// <summary>
    /// Bytes from hex chunks: pairs of hex digits, spaces ignored, and 'quoted' runs taken as ASCII.
    /// </summary>
    public static byte[] hex(params string[] chunks)
    {
        var bytes = new List<byte>();
        foreach (string chunk in chunks)
        {
            for (int i = 0; i < chunk.Length;)
            {
                char c = chunk[i];
                if (c == ' ') { i++; continue; }
                if (c == '\'')
                {
                    int end = chunk.IndexOf('\'', i + 1);
                    bytes.AddRange(Encoding.ASCII.GetBytes(chunk[(i + 1)..end]));
                    i = end + 1;
                    continue;
                }
                bytes.Add(Convert.ToByte(chunk.Substring(i, 2), 16));
                i += 2;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Replaces the first occurrence of an ASCII text of the same length inside the bytes.</summary>
    public static byte[] patch(byte[] bytes, string from, string to)
    {
        Assert.Equal(from.Length, to.Length);
        byte[] f = Encoding.ASCII.GetBytes(from);
        int at = bytes.AsSpan().IndexOf(f);
        Assert.True(at >= 0, $"\"{from}\" is not in the bytes");
        byte[] copy = (byte[])bytes.Clone();
        Encoding.ASCII.GetBytes(to).CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// A one-class record of any shape, for the shapes the game never writes: each member a name, a type
    /// (0 primitive Int32, 1 string) and its value bytes as hex.
    /// </summary>
    public static byte[] record(string class_name, IEnumerable<(string name, byte type, string value)> members)
    {
        var list = members.ToList();
        var s = new MemoryStream();
        var w = new BinaryWriter(s, Encoding.UTF8);
        w.Write(hex("00 01000000 FFFFFFFF 01000000 00000000"));
        w.Write((byte)12); w.Write(2); w.Write(cloud_record_writer.library_name);
        w.Write((byte)5); w.Write(1); w.Write(class_name); w.Write(list.Count);
        foreach (var m in list) w.Write(m.name);
        foreach (var m in list) w.Write(m.type);
        foreach (var m in list) if (m.type == 0) w.Write((byte)8);
        w.Write(2);
        foreach (var m in list) w.Write(hex(m.value));
        w.Write((byte)11);
        return s.ToArray();
    }

    /// <summary>The members of a record in the game's shape, as <see cref="record"/> takes them.</summary>
    public static List<(string name, byte type, string value)> members_of(SaveData d)
    {
        var list = new List<(string, byte, string)>();
        int id = 3;
        foreach (var m in SaveData.layout)
        {
            if (m.kind == SaveData.member_kind.int32)
                list.Add((m.name, 0, Convert.ToHexString(BitConverter.GetBytes(m.int_value(d)))));
            else if (m.text_value(d) is not string text)
                list.Add((m.name, 1, "0A"));
            else
            {
                byte[] utf8 = Encoding.UTF8.GetBytes(text);
                Assert.True(utf8.Length < 128, "one length byte only");
                list.Add((m.name, 1, $"06 {Convert.ToHexString(BitConverter.GetBytes(id++))} {utf8.Length:X2} {Convert.ToHexString(utf8)}"));
            }
        }
        return list;
    }
}
