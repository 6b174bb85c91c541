/*
 * Sends the same values down two paths and compares the verdicts. On one path a value is written
 * to settings in memory and read back through stored_int or stored_text; on the other it is set in
 * a sample record, which is turned into bytes and parsed again. The rows of G.stored_keys join the
 * two, giving each key its range, its fallback and the record member it fills. No game is booted.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform.Storage;
using static Glimmerhold.Tests.core.CloudRecordSamples;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

/// <summary>The stored settings and the cloud record judge a value by the same check.</summary>
public class RecordCheckTests
{
    [Fact]
    public void Every_member_of_the_cloud_record_is_carried_by_exactly_one_stored_key()
    {
        var carried = G.stored_keys.Where(k => k.record is not null).Select(k => k.record!).ToList();
        // Both lists are sorted but keep duplicates, so a member that is missing, unknown or
        // carried by two keys fails.
        Assert.Equal(SaveData.layout.Select(m => m.name).Order(), carried.Order());
    }

    /// <summary>Just past each end of every carried integer key's range.</summary>
    public static TheoryData<string> Carried_integer_keys()
    {
        var data = new TheoryData<string>();
        foreach (var k in G.stored_keys.Where(k => k.record is not null && k.kind == stored_key_kind.integer)) data.Add(k.key);
        return data;
    }

    [Theory]
    [MemberData(nameof(Carried_integer_keys))]
    public void An_integer_the_store_refuses_the_record_refuses_and_the_other_way_round(string key)
    {
        var row = G.stored_key_of(key);
        foreach (long outside in new[] { (long)row.min - 1, (long)row.max + 1 })
        {
            // The arithmetic is done in long because a limit of int.MaxValue gives 2147483648,
            // which no stored int can hold; such ends are skipped. So is 0, for example just below
            // a minimum of 1.
            if (outside < int.MinValue || outside > int.MaxValue || outside == 0) continue;
            var s = SettingsStore.InMemory();
            s.SetInt(key, (int)outside);
            Assert.Equal(row.fallback_int, G.stored_int(s, key));
            // A fresh record for each end, so the value under test is the only bad one and the
            // refusal can be put down to it.
            var d = mid_game();
            set(d, row.record!, (int)outside);
            Assert.False(SaveData.FromBytes(SaveData.ToBytes(d)).ok, $"{key} = {outside} passed in a record");
        }
        foreach (int inside in new[] { row.min, row.max })
        {
            if (inside == 0) continue;
            var s = SettingsStore.InMemory();
            s.SetInt(key, inside);
            Assert.Equal(inside, G.stored_int(s, key));
        }
    }

    [Theory]
    [InlineData("SKILL_SET_MAIN", "11111", false, "10000")]   // the store keeps the skill where it first stands
    [InlineData("SKILL_SET_MAP", "9a000", true)]
    [InlineData("ARTIFACT_SAVE_STRING", "a3x000000000000000000", true)]   // both pass it on; the artifact set-up empties the bad slot
    [InlineData("GOLD_TOTAL", "-5", false)]
    [InlineData("GOLD_TOTAL", "1234.500", true)]
    [InlineData("MANA_TOTAL", "-1", false)]
    [InlineData("SHOP_BUY_SAVE_STRING", "xy", false)]
    [InlineData("SHOP_BUY_SAVE_STRING", "1ab", true)]
    [InlineData("DAILY_STRING_SAVE", "2024-05-01", false)]
    [InlineData("SLOT_3_MONSTER_SKILL_STRING", "abcf", false)]
    public void A_text_the_store_refuses_the_record_refuses_too(string key, string text, bool fine, string? read = null)
    {
        var row = G.stored_key_of(key);
        var s = SettingsStore.InMemory();
        s.SetString(key, text);
        // A text in order is read back unchanged. A refused one gives the key's fallback, unless
        // the row names a repaired text: "11111" is read as "10000".
        Assert.Equal(fine ? text : read ?? row.fallback_text, G.stored_text(s, key));
        var d = mid_game();
        set(d, row.record!, text);
        Assert.Equal(fine, SaveData.FromBytes(SaveData.ToBytes(d)).ok);
    }
}
