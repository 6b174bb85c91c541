/*
 * Checks the copy between the running game's static state and a cloud record, in both directions.
 * The state is static, so each test boots a game to fill it and then drops the instance. apply
 * answers null when it has taken the record and something else when it refuses.
 */
using Glimmerhold.Core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class SaveDataCopyTests
{
    [Fact]
    public void A_record_applied_to_the_game_state_comes_back_member_for_member()
    {
        _ = new GameBoot(fill: GameBoot.Veteran);
        var record = CloudRecordSamples.mid_game();
        Assert.Null(save_data_copy.apply(record));

        // 1234.500 and 1234.5 are equal as decimals, so the scale is compared separately to show
        // that the trailing zeros survive.
        Assert.Equal((1234.500m, 3, 428L), (G.gold_total, G.gold_total.Scale, G.mana_total));
        Assert.Equal(CloudRecordSamples.values(record).Select(v => v.Replace("(null)", "")), CloudRecordSamples.values(save_data_copy.from_game()));
    }

    [Fact]
    public void The_record_of_the_game_shares_the_text_objects_the_game_shares()
    {
        _ = new GameBoot(fill: GameBoot.Veteran);
        string empty = new('x', 0);
        for (int s = 2; s <= 8; s++) G.slot_monster_skill_strings[s] = empty;
        var d = save_data_copy.from_game();
        // Compares references, not contents: the copy must pass the same string object on.
        Assert.Same(d.slot_2_monster_skill_string, d.slot_8_monster_skill_string);
        var read = SaveData.FromBytes(SaveData.ToBytes(d));
        Assert.True(read.ok, read.reason);
        Assert.Equal("", read.data.slot_8_monster_skill_string);
    }

    [Theory]
    [InlineData("game_sub_stage", 11)]
    [InlineData("slot_lock_chk", 5)]
    [InlineData("monster_high_num", 2)]
    [InlineData("skill_set_main", "1200")]
    [InlineData("gold_total_save_string", "-5")]
    [InlineData("mana_total_save_string", "")]
    public void A_record_with_one_value_out_of_range_is_refused_and_changes_nothing(string member, object value)
    {
        _ = new GameBoot(fill: GameBoot.Veteran);
        // Taken before the attempt, so a record applied halfway before the refusal would show.
        var before = CloudRecordSamples.values(save_data_copy.from_game());
        var record = CloudRecordSamples.mid_game();
        CloudRecordSamples.set(record, member, value);

        Assert.NotNull(save_data_copy.apply(record));
        Assert.Equal(before, CloudRecordSamples.values(save_data_copy.from_game()));
    }
}
