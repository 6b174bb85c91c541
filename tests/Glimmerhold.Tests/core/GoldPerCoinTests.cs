/*
 * Checks the gold formula, called directly and without booting a game: a coin pays boss factor ×
 * stage × (slot term + stage term + 1), raised by the aura and artifact bonuses and multiplied
 * again in the treasure box window. The two terms and the bonus factors also have cases of their
 * own, because their rounding decides the exact amounts.
 */
using System.Globalization;
using Glimmerhold.Core;

namespace Glimmerhold.Tests.core;

public class GoldPerCoinTests
{
    /// <summary>
    /// Attributes cannot hold decimals, so the rows give them as text; the invariant culture keeps
    /// the point a decimal point on every machine.
    /// </summary>
    static decimal d(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    [Theory]
    // stage 1, slot 1 holding monster 1: 1 × 1 × (0 + 0 + 1)
    [InlineData(1, 1, new[] { 1, 0, 0, 0, 0, 0, 0, 0 }, 0, 0f, 2, 1, "1", "1")]
    // all slots empty
    [InlineData(1, 1, new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, 0, 0f, 0, 1, "1", "1")]
    // boss pays double: 2 × 10 × (3 + 3 + 1), raised by 10 % aura and 20 % artifacts
    [InlineData(10, 10, new[] { 5, 3, 2, 0, 0, 0, 0, 0 }, 10, 20f, 15, 2, "140", "182.0042")]
    // ordinary castle with every slot full: 37 × (99 + 11 + 1), raised by 7 % and 12.5 %
    [InlineData(37, 4, new[] { 55, 55, 55, 55, 55, 55, 55, 55 }, 7, 12.5f, 495, 1, "4107", "4907.9450865")]
    // each bonus factor keeps 7 significant digits: 1234 × 0.010001 is 12.34123, not 12.341234
    [InlineData(10, 1, new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, 1234, 0f, 0, 1, "40", "533.6492")]
    public void gold_per_coin_from_stage_slots_and_bonuses(
        int stage, int sub_stage, int[] slots, int aura, float artifact,
        int total_plus, int boss_gold, string gold, string gold_final)
    {
        // The two bonuses are added before they are applied, not compounded: 140 + 140 × (0.10001
        // + 0.20002) = 182.0042.
        var (s, b, g, f) = gold_per_coin.gold_drop_plus_set(stage, sub_stage, slots, aura, artifact);
        Assert.Equal(total_plus, s);
        Assert.Equal(boss_gold, b);
        Assert.Equal(d(gold), g);
        Assert.Equal(d(gold_final), f);
    }

    [Theory]
    [InlineData(false, "182.0042")]
    [InlineData(true, "7280.168")]   // × (10 + 2 × 15) while the treasure box's gold window is open
    public void a_landing_coin_pays_the_gold_per_coin_or_many_times_it_in_the_box_window(bool box_open, string paid) =>
        Assert.Equal(d(paid), gold_per_coin.coin_gold(182.0042m, box_open, 10, 15));

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    [InlineData(495, 99)]
    public void slot_term_is_the_floor_of_a_fifth(int total_plus, int term) =>
        Assert.Equal(term, gold_per_coin.slot_term(total_plus));

    /// <summary>
    /// Near 1048579 neighbouring floats are 0.125 apart, so the product for stage 3495263, about
    /// 1048578.94, becomes 1048579 and the floor goes up by one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(10, 3)]
    [InlineData(37, 11)]
    [InlineData(3495262, 1048578)]
    [InlineData(3495263, 1048579)]   // the single-precision product rounds up past 1048578.9
    public void stage_term_is_the_floor_of_a_single_precision_product(int stage, int term) =>
        Assert.Equal(term, gold_per_coin.stage_term(stage));

    /// <summary>
    /// The aura is 0, so the artifact bonus stands alone: 1000 + 1000 × 0.0010001 = 1001.0001.
    /// </summary>
    [Fact]
    public void an_artifact_bonus_with_a_fraction_enters_as_its_single_precision_product()
    {
        // 0.1 × 0.010001 in single precision keeps 7 digits: 0.0010001
        Assert.Equal(1000m + 1000m * 0.0010001m, gold_per_coin.get_gold_final(1000m, 0, 0.1f));
    }
}
