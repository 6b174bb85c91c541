using Glimmerhold.Core;

namespace Glimmerhold.Tests.core;

// On very high stages the product of the gold per coin passes the 32-bit range; a coin must still
// pay the true amount, never a wrapped negative one.
public class GoldPerCoinHighStageTests
{
    static long expected(int stage, int boss, int slots) =>
        (long)boss * stage * (gold_per_coin.slot_term(slots) + gold_per_coin.stage_term(stage) + 1);

    [Theory]
    [InlineData(59826, 10, 0)]        // the boss of stage 59,826 is past 2,147,483,647
    [InlineData(60000, 10, 495)]
    [InlineData(84607, 1, 0)]         // an ordinary castle with empty slots passes it from stage 84,607
    [InlineData(1000000, 10, 495)]
    [InlineData(int.MaxValue, 10, 495)]
    public void the_gold_per_coin_keeps_rising_past_the_32_bit_range(int stage, int sub_stage, int slots)
    {
        int boss = gold_per_coin.boss_gold_int(sub_stage);
        decimal gold = gold_per_coin.get_gold(stage, boss, slots);
        Assert.Equal(expected(stage, boss, slots), gold);
        Assert.True(gold > int.MaxValue);
        Assert.True(gold_per_coin.get_gold_final(gold, 200, 300f) > gold);
    }

    [Fact]
    public void below_the_32_bit_range_nothing_changes()
    {
        // the last boss with empty slots whose gold per coin fits in 32 bits, and the first that does not
        Assert.Equal(2147478200m, gold_per_coin.get_gold(59825, 2, 0));
        Assert.Equal(unchecked(2 * 59825 * (gold_per_coin.stage_term(59825) + 1)), (int)gold_per_coin.get_gold(59825, 2, 0));
        Assert.Equal(2m * 59826 * (17947 + 1), gold_per_coin.get_gold(59826, 2, 0));
        Assert.True(unchecked(2 * 59826 * (gold_per_coin.stage_term(59826) + 1)) < 0);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    public void a_coin_never_pays_less_than_nothing(int stage)
    {
        Assert.True(gold_per_coin.get_gold(stage, 2, 495) >= 0);
        Assert.True(gold_per_coin.coin_gold(10m, true, stage, -1000) >= 0);
    }

    [Fact]
    public void the_treasure_box_factor_does_not_wrap_on_the_highest_stage()
    {
        Assert.Equal(3m * ((long)int.MaxValue + 2 * 495), gold_per_coin.coin_gold(3m, true, int.MaxValue, 495));
    }
}
