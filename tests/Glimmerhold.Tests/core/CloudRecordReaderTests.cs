/*
 * Pins down which cloud records SaveData.FromBytes refuses, with what reason, and which it
 * accepts. Test input is made in three ways: cut or patched from the shared golden bytes,
 * assembled by record from hand-written bytes or an edited members_of list, or written by
 * SaveData.ToBytes from a mid_game record with one member changed. Refusal cases go through
 * refused, which checks the form of a failed read and hands back its reason for comparison.
 * Acceptance cases compare whole records through values. The last two tests call the gold and mana
 * text parsers of game_manager_script directly.
 */
using Glimmerhold.Core;
using static Glimmerhold.Tests.core.CloudRecordSamples;

namespace Glimmerhold.Tests.core;

public class CloudRecordReaderTests
{
    /// <summary>
    /// The same array object that the format and fuzz tests use, so nothing here may write into it.
    /// The helpers keep to that: patch clones, and the range slice and the spread build new arrays.
    /// </summary>
    static readonly byte[] golden = CloudRecordFormatTests.golden;

    /// <summary>
    /// Reads the bytes, requires a refusal and returns its reason, so a caller can compare the text
    /// or, where the wording doesn't matter, drop it.
    /// </summary>
    static string refused(byte[]? bytes)
    {
        var read = SaveData.FromBytes(bytes);
        Assert.False(read.ok, "the record was accepted");
        Assert.Null(read.data);
        Assert.False(string.IsNullOrWhiteSpace(read.reason));
        // A reason carrying this text also comes with ok false, so without this line an input that
        // no specific check caught would pass as properly refused.
        Assert.DoesNotContain(cloud_record_reader.unexpected_failure, read.reason);
        return read.reason;
    }

    /// <summary>
    /// A negative length counts back from the end, so those cases follow golden if it grows. For
    /// the others, the header takes 17 bytes and the library record 72 (type, id, length byte, 66
    /// characters), so the class record starts at offset 89 and a cut at 90 keeps only its type
    /// byte.
    /// </summary>
    [Theory]
    [InlineData(0)]       // nothing
    [InlineData(1)]       // half a header
    [InlineData(17)]      // the header alone
    [InlineData(90)]      // inside the library name
    [InlineData(1000)]    // inside the member names
    [InlineData(-100)]    // inside the values
    [InlineData(-1)]      // all but the end mark
    public void Truncated_bytes_are_refused(int length)
    {
        int keep = length < 0 ? golden.Length + length : length;
        // Keeps each case a real truncation: a keep equal to the full length would hand over the
        // intact record, and one outside the array would throw in the slice instead of testing the
        // reader.
        Assert.InRange(keep, 0, golden.Length - 1);
        refused(golden[..keep]);
    }

    [Fact]
    public void No_bytes_and_oversized_bytes_are_refused()
    {
        Assert.Equal("no data", refused(null));
        // One byte over the limit and all zeros; the expected reason shows that the size refuses
        // it, not the contents.
        Assert.Contains("more than a record can hold", refused(new byte[cloud_record_reader.max_record_bytes + 1]));
    }

    /// <summary>
    /// Both replacements have the length of the name they replace, as patch demands, so the length
    /// byte in front still fits and only the name differs. The second case differs in letter case
    /// alone, so the comparison has to be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("SaveData", "SaveDatb")]
    [InlineData("SaveData", "Savedata")]
    public void A_root_of_another_class_is_refused(string from, string to) =>
        Assert.Contains("the root class is", refused(patch(golden, from, to)));

    /// <summary>
    /// The header's root id 3 matches the id of the text object, and the end mark is present. The
    /// root therefore resolves, and the refusal is about its kind rather than about a dangling id
    /// or a cut record.
    /// </summary>
    [Fact]
    public void A_root_that_is_not_a_class_is_refused() =>
        Assert.Contains("not a class", refused(hex(
            "00 03000000 FFFFFFFF 01000000 00000000",   // header, root id 3
            "06 03000000 02 'hi'",                      // a lone text as the root
            "0B")));

    [Fact]
    public void A_record_without_a_member_is_refused()
    {
        // Renamed in the bytes: the record carries some other member instead.
        Assert.Equal("member pvp_win is missing", refused(patch(golden, "pvp_win", "pvp_wix")));

        // Left out altogether.
        var members = members_of(mid_game());
        // record writes its member count from the list, so the shortened record stays consistent
        // and only the absent name can refuse it.
        members.RemoveAll(m => m.name == "tower_e_best_int");
        Assert.Equal("member tower_e_best_int is missing", refused(record("SaveData", members)));
    }

    [Fact]
    public void Members_are_matched_by_name_and_unknown_ones_ignored()
    {
        var members = members_of(mid_game());
        // Reversing works because members_of writes each present text as its own object. With
        // references, as in golden, a reference could end up ahead of the text it points to.
        members.Reverse();
        // An int member with a name the layout lacks, placed among the others so that a reader
        // going by position would be thrown off for the members behind it.
        members.Insert(10, ("castle_look", 0, "05000000"));
        var read = SaveData.FromBytes(record("SaveData", members));
        Assert.True(read.ok, read.reason);
        var expected = mid_game();
        // The sample holds null here, and the reader turns an absent text into an empty one.
        expected.shop_buy_save_string = "";
        Assert.Equal(values(expected), values(read.data));
    }

    [Fact]
    public void Members_of_the_wrong_kind_are_refused()
    {
        var text_for_number = members_of(mid_game());
        int i = text_for_number.FindIndex(m => m.name == "gem_total");
        // Declared as a text (type 1) with object id 0x40, or 64, clear of the ids members_of
        // hands out from 3 upward. The text holds digits, so this also shows that the reader
        // doesn't convert text to a number.
        text_for_number[i] = ("gem_total", 1, "06 40000000 03 '100'");
        Assert.Equal("member gem_total is not a 32-bit integer", refused(record("SaveData", text_for_number)));

        // A text member that refers back to the record itself.
        var self_reference = members_of(mid_game());
        i = self_reference.FindIndex(m => m.name == "skill_set_main");
        // Id 1 is the id record gives the class itself, so this declared text resolves to the
        // enclosing record. Only a refusal is required, not a certain wording.
        self_reference[i] = ("skill_set_main", 1, "09 01000000");
        refused(record("SaveData", self_reference));
    }

    /// <summary>
    /// golden is complete before the extra byte, and that byte is itself an end mark, so even a
    /// second one is too much.
    /// </summary>
    [Fact]
    public void Bytes_after_the_end_mark_are_refused() =>
        Assert.Equal("bytes follow the end of the record", refused([.. golden, 0x0B]));

    /// <summary>
    /// Each row puts one bad value into an otherwise valid record. Some sit just past a type's
    /// limit: 79228162514264337593543950336 is decimal.MaxValue plus 1, and 9223372036854775808 is
    /// long.MaxValue plus 1. A null gold text is refused as "(absent)", whereas a null artifact
    /// string or skill set is accepted in the next test.
    /// </summary>
    [Theory]
    // monster numbers, slot levels, highest unlocked monster
    [InlineData("slot_3_monster_num", 56, "slot_3_monster_num is 56, expected 0 to 55")]
    [InlineData("slot_1_monster_num", -1, "slot_1_monster_num is -1")]
    [InlineData("slot_8_monster_lv", -1, "slot_8_monster_lv is -1")]
    [InlineData("monster_high_num", 2, "monster_high_num is 2, expected 3 to 55")]
    [InlineData("monster_high_num", 56, "monster_high_num is 56")]
    // ability letters: up to four, a to f, the fourth a to e
    [InlineData("slot_2_monster_skill_string", "abcde", "more than 4 ability letters")]
    [InlineData("slot_1_monster_skill_string", "abcf", "letter 4 is not a to e")]
    [InlineData("slot_1_monster_skill_string", "g", "letter 1 is not a to f")]
    [InlineData("slot_1_monster_skill_string", "A", "letter 1 is not a to f")]
    // stage, sub-stage, level, slot locks, battle points
    [InlineData("game_stage", 0, "game_stage is 0, expected 1 to 1000000")]
    [InlineData("game_stage", 1_000_001, "game_stage is 1000001")]
    [InlineData("game_stage_best", -1, "game_stage_best is -1")]
    [InlineData("player_lv", -1, "player_lv is -1")]
    [InlineData("game_sub_stage", 0, "game_sub_stage is 0, expected 1 to 10")]
    [InlineData("game_sub_stage", 11, "game_sub_stage is 11")]
    [InlineData("slot_lock_chk", 5, "slot_lock_chk is 5, expected 0 to 4")]
    [InlineData("slot_lock_chk", -1, "slot_lock_chk is -1")]
    [InlineData("battle_point", 6, "battle_point is 6, expected 0 to 5")]
    [InlineData("battle_point", -1, "battle_point is -1")]
    // skills
    [InlineData("skill_set_main", "0000", "skill_set_main \"0000\" is not 5 characters")]
    [InlineData("skill_set_main", "000000", "is not 5 characters")]
    [InlineData("skill_set_map", "0000b", "holds \"b\"")]
    [InlineData("skill_set_main", "11111", "holds \"1\" twice")]
    [InlineData("skill_set_map", "a00a0", "holds \"a\" twice")]
    [InlineData("skill_buy_string", "11", "holds \"1\" twice")]
    [InlineData("skill_buy_string", "b", "not a skill code")]
    [InlineData("skill_5_level", 501, "skill_5_level is 501, expected 1 to 500")]
    [InlineData("skill_1_level", 0, "skill_1_level is 0")]
    // artifacts: seven codes of kind a-l, stars 1-5, level 0-9, or 000
    [InlineData("player_lv", 1_000_001, "player_lv is 1000001, expected 0 to 1000000")]
    [InlineData("slot_4_monster_lv", 1_000_001, "slot_4_monster_lv is 1000001")]
    // gold: digits and an optional fraction, in the one fixed form
    [InlineData("gold_total_save_string", "1,234.5", "is not a gold amount")]
    [InlineData("gold_total_save_string", "1234,5", "is not a gold amount")]
    [InlineData("gold_total_save_string", "-5", "is not a gold amount")]
    [InlineData("gold_total_save_string", "", "is not a gold amount")]
    [InlineData("gold_total_save_string", null, "gold_total_save_string (absent) is not a gold amount")]
    [InlineData("gold_total_save_string", "1e3", "is not a gold amount")]
    [InlineData("gold_total_save_string", " 12", "is not a gold amount")]
    [InlineData("gold_total_save_string", "12.", "is not a gold amount")]
    [InlineData("gold_total_save_string", ".5", "is not a gold amount")]
    [InlineData("gold_total_save_string", "007", "is not a gold amount")]
    [InlineData("gold_total_save_string", "79228162514264337593543950336", "is not a gold amount")]
    [InlineData("gold_total_save_string", "1.00000000000000000000000000001", "is not a gold amount")]
    // mana: the digits of a 64-bit amount
    [InlineData("mana_total_save_string", "-1", "is not a mana amount")]
    [InlineData("mana_total_save_string", "12.0", "is not a mana amount")]
    [InlineData("mana_total_save_string", "9223372036854775808", "is not a mana amount")]
    [InlineData("mana_total_save_string", "", "is not a mana amount")]
    // counts
    [InlineData("gem_total", -1, "gem_total is -1, expected at least 0")]
    [InlineData("ticket_ran", -1, "ticket_ran is -1")]
    [InlineData("monster_revive_scroll_high", -1, "monster_revive_scroll_high is -1")]
    [InlineData("tower_e_best_int", -1, "tower_e_best_int is -1")]
    [InlineData("pvp_win", -1, "pvp_win is -1")]
    [InlineData("daily_bonus_int", 11, "daily_bonus_int is 11, expected 0 to 10")]
    [InlineData("invasion_clear_int", 229, "invasion_clear_int is 229, expected 0 to 228")]
    [InlineData("invasion_clear_zone_int", 7, "invasion_clear_zone_int is 7, expected 0 to 6")]
    // keys and marks
    [InlineData("language_string", "FRENCH", "\"FRENCH\" is not a language key")]
    [InlineData("language_string", "english", "is not a language key")]
    [InlineData("daily_string_save", "2024-05-01", "is not empty and not 11 characters")]
    [InlineData("shop_buy_save_string", "abz", "holds \"z\", not a shop mark")]
    public void Out_of_range_values_refuse_the_whole_record(string member, object? value, string reason)
    {
        var d = mid_game();
        set(d, member, value);
        // This relies on ToBytes writing the bad value without complaint, so that the reader is
        // what refuses it.
        string why = refused(SaveData.ToBytes(d));
        Assert.Contains(reason, why);
        // The reason has to open with the changed member's name; otherwise a row could pass on a
        // complaint about another member.
        Assert.StartsWith(member, why);
    }

    /// <summary>
    /// Edge values that must get through, one per record. Several show that members aren't checked
    /// against each other: monster_high_num 3 passes with monster 41 in slot 1, and game_stage
    /// 1000000 passes with game_stage_best at 131. Skill level caps differ too, as skill_9_level
    /// takes 1500 while skill_5_level stops at 500.
    /// </summary>
    [Theory]
    [InlineData("slot_8_monster_num", 55)]
    [InlineData("slot_1_monster_num", 0)]
    [InlineData("monster_high_num", 3)]
    [InlineData("monster_high_num", 55)]
    [InlineData("game_stage", 1)]
    [InlineData("game_stage", 1_000_000)]
    [InlineData("game_sub_stage", 1)]
    [InlineData("game_sub_stage", 10)]
    [InlineData("slot_lock_chk", 0)]
    [InlineData("slot_lock_chk", 4)]
    [InlineData("battle_point", 0)]
    [InlineData("daily_bonus_int", 0)]
    [InlineData("daily_bonus_int", 10)]
    [InlineData("skill_9_level", 1500)]
    [InlineData("invasion_clear_int", 228)]
    [InlineData("invasion_clear_zone_int", 6)]
    [InlineData("gem_total", int.MaxValue)]
    [InlineData("slot_1_monster_skill_string", "fffe")]
    [InlineData("slot_1_monster_skill_string", "")]
    [InlineData("skill_set_main", "a9876")]
    [InlineData("skill_buy_string", "a987654321")]
    [InlineData("artifact_save_string", "l59a10000000000000000")]
    [InlineData("artifact_save_string", "000000000000000000000")]
    // an absent or empty skill set or artifact string is the game's own empty value
    [InlineData("artifact_save_string", null)]
    [InlineData("artifact_save_string", "")]
    [InlineData("skill_set_pvp", null)]
    [InlineData("skill_set_main", "")]
    [InlineData("gold_total_save_string", "0")]
    [InlineData("gold_total_save_string", "79228162514264337593543950335")]
    [InlineData("gold_total_save_string", "0.0000000000000000000000000001")]
    [InlineData("mana_total_save_string", "9223372036854775807")]
    [InlineData("mana_total_save_string", "0")]
    [InlineData("language_string", "RUSIA")]
    [InlineData("language_string", "")]
    [InlineData("daily_string_save", "")]
    [InlineData("shop_buy_save_string", "abfcdg1e")]
    public void Values_at_the_edges_of_their_range_are_accepted(string member, object? value)
    {
        var d = mid_game();
        set(d, member, value);
        var read = SaveData.FromBytes(SaveData.ToBytes(d));
        Assert.True(read.ok, read.reason);
        // values prints a null text as "(null)", but the reader returns it as empty, so the marker
        // is stripped from the expected side. Nearly every row needs this, because mid_game leaves
        // shop_buy_save_string null.
        Assert.Equal(values(d).Select(v => v.Replace("(null)", "")), values(read.data));
    }

    [Fact]
    public void Gold_comes_back_with_its_scale_and_mana_as_a_64_bit_amount()
    {
        Assert.True(game_manager_script.gold_text_parse("1234.500", out decimal gold));
        Assert.Equal(1234.5m, gold);
        // Decimal equality ignores trailing zeros, so 1234.500 equals 1234.5m. Only the scale and
        // the text below show that the zeros survived.
        Assert.Equal(3, gold.Scale);
        Assert.Equal("1234.500", gold.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // 5000000000 is above int.MaxValue (2147483647), so a 32-bit parse could not hold it.
        Assert.True(game_manager_script.mana_text_parse("5000000000", out long mana));
        Assert.Equal(5_000_000_000L, mana);
    }

    [Fact]
    public void Gold_is_read_the_same_whatever_the_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German number format uses the comma for decimals and the point for grouping. A
            // parser following the current culture would read "1234.567" as 1234567 and accept
            // "1234,567", so both assertions would fail.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.True(game_manager_script.gold_text_parse("1234.567", out decimal gold));
            Assert.Equal(1234.567m, gold);
            Assert.False(game_manager_script.gold_text_parse("1234,567", out _));
        }
        finally
        {
            // Restored in finally so that a failed assertion can't leave de-DE in force for
            // whatever runs next on this thread.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
