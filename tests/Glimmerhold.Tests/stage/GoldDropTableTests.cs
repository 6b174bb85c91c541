/*
 * Checks the plain arithmetic behind what a killed castle drops: its coin total, the requests that
 * total is split into, and what the mana and gem rolls give. Sub-stage 10 is the boss kill and its
 * coins follow the stage, while sub-stages 1 to 9 follow the sub-stage. Rolls are passed in as
 * arguments, so no game is booted and no random source is involved.
 */
using Glimmerhold.Stage;

namespace Glimmerhold.Tests.stage;

public class GoldDropTableTests
{
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 2, 4)]
    [InlineData(5, 2, 4)]   // round(2.5) is 2
    [InlineData(6, 3, 5)]
    [InlineData(7, 4, 6)]   // round(3.5) is 4
    [InlineData(8, 4, 6)]
    [InlineData(9, 4, 6)]   // round(4.5) is 4
    public void ordinary_kill_coins_by_sub_stage(int sub_stage, int first_request, int coins)
    {
        Assert.Equal(coins, gold_drop_table.ordinary_kill_coins(sub_stage));
        Assert.Equal(coins, gold_drop_table.kill_coins(57, sub_stage));
        // The second request is fixed at 2, so the first is the kill's coins less 2: sub-stage 7
        // gives 6 coins as 4 and 2.
        Assert.Equal([first_request, 2], gold_drop_table.coin_requests_before_rolls(sub_stage));
        Assert.Empty(gold_drop_table.coin_requests_after_rolls(57, sub_stage));
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(5, 7)]
    [InlineData(6, 8)]
    [InlineData(10, 8)]
    [InlineData(11, 9)]
    [InlineData(20, 9)]
    [InlineData(21, 10)]
    [InlineData(55, 13)]
    [InlineData(91, 17)]
    [InlineData(100, 17)]
    [InlineData(101, 18)]
    [InlineData(100000, 18)]
    public void boss_kill_coins_by_stage(int stage, int coins)
    {
        // The rows sit on both sides of each step. Stage 55 gives 5 + 2 + 6 = 13, and from stage
        // 101 the total stays at 18.
        Assert.Equal(coins, gold_drop_table.boss_kill_coins(stage));
        Assert.Equal(coins, gold_drop_table.kill_coins(stage, 10));
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(5, new int[0])]
    [InlineData(6, new[] { 1 })]
    [InlineData(101, new[] { 11 })]
    public void boss_kill_asks_five_and_two_coins_then_its_extra_only_when_there_is_one(int stage, int[] after)
    {
        Assert.Equal([5, 2], gold_drop_table.coin_requests_before_rolls(10));
        Assert.Equal(after, gold_drop_table.coin_requests_after_rolls(stage, 10));
    }

    // Every request releases at least one coin, so no request may be for 0 and the requests add up to the kill's coins.
    [Fact]
    public void coin_requests_are_never_empty_and_add_up_to_the_kill_coins()
    {
        // Running to stage 120 covers the boss steps and also the flat part above stage 100.
        for (int stage = 1; stage <= 120; stage++)
            for (int sub = 1; sub <= 10; sub++)
            {
                var requests = gold_drop_table.coin_requests_before_rolls(sub)
                    .Concat(gold_drop_table.coin_requests_after_rolls(stage, sub)).ToList();
                Assert.All(requests, n => Assert.True(n >= 1));
                Assert.Equal(gold_drop_table.kill_coins(stage, sub), requests.Sum());
            }
    }

    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(4, 2, 1)]
    [InlineData(4, 3, 0)]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 2)]
    [InlineData(10, 1, 1)]
    [InlineData(10, 2, 0)]
    [InlineData(10, 4, 0)]
    public void mana_orbs_by_roll(int sub_stage, int roll, int orbs) =>
        Assert.Equal(orbs, gold_drop_table.mana_orbs(sub_stage, roll));

    [Fact]
    public void mana_and_gem_rolls_differ_between_ordinary_castle_and_boss()
    {
        Assert.Equal(10, gold_drop_table.mana_roll_range(9));
        Assert.Equal(5, gold_drop_table.mana_roll_range(10));
        Assert.False(gold_drop_table.gem_roll_made(9));
        Assert.True(gold_drop_table.gem_roll_made(10));
        // Comparing the whole list also pins the roll range to 5, with roll 1 as the one that wins
        // a gem.
        Assert.Equal([0, 1, 0, 0, 0], Enumerable.Range(0, gold_drop_table.gem_roll_range).Select(r => gold_drop_table.gems(10, r)));
        Assert.Equal(0, gold_drop_table.gems(9, 1));
    }
}
