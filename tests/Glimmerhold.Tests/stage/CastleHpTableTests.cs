/*
 * Checks the castle's hit points by stage and sub-stage, and the share and timer values behind its
 * bars. Hit points are a product of factors that change at stage brackets, whole numbers up to
 * stage 1000 and floats above, with the boss at sub-stage 10 worth half as much again. Fixed
 * values cover the formula and the bracket edges, and a sweep over many stages then checks that no
 * edge makes a later castle weaker. The closing tests cover out-of-range input, the boss timer and
 * the hit point bar.
 */
using System.Globalization;
using Glimmerhold.Stage;

namespace Glimmerhold.Tests.stage;

public class CastleHpTableTests
{
    /// <summary>
    /// Attribute arguments cannot be decimals, so the rows carry text that is parsed here with a
    /// decimal point whatever the machine's culture.
    /// </summary>
    static decimal d(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Stage 11, sub-stage 1 uses the factors 2 and 1: (22 + 1) · 11 · (11 + 1) = 3036. Stage 10,
    /// sub-stage 10 gives 20 · 10 · 20 = 4000, and the boss factor makes it 6000.
    /// </summary>
    [Theory]
    // stage 1: u × 10 + 2, the boss × 1.5
    [InlineData(1, 1, "12")]
    [InlineData(1, 9, "92")]
    [InlineData(1, 10, "153")]
    // whole-number brackets: (A·s + u) · s · (B·s + u)
    [InlineData(2, 1, "18")]
    [InlineData(10, 10, "6000")]
    [InlineData(11, 1, "3036")]
    [InlineData(35, 4, "282310")]            // (3·35 + 4) · 35 · (2·35 + 4)
    [InlineData(1000, 1, "2800110001000")]   // 40001 · 1000 · 70001
    // float brackets: every factor passes through the 7-digit conversion
    [InlineData(1001, 1, "3517655396378.6235")]
    [InlineData(1001, 10, "5278108108078.05525")]
    [InlineData(2001, 1, "153985531513388.388")]
    [InlineData(8001, 1, "459038907444364865.1")]
    [InlineData(19001, 10, "185756351455637312850")]
    public void hit_points_by_stage_and_sub_stage(int stage, int sub_stage, string hp) =>
        Assert.Equal(d(hp), castle_hp_table.castle_hp(stage, sub_stage));

    [Fact]
    public void boss_has_one_and_a_half_times_the_hit_points_of_its_stage()
    {
        foreach (int stage in new[] { 1, 2, 57, 1000, 1001, 8500, 30000 })
            Assert.Equal(castle_hp_table.castle_hp_before_boss(stage, 10) * 1.5m, castle_hp_table.castle_hp(stage, 10));
        Assert.Equal(102m, castle_hp_table.castle_hp_before_boss(1, 10));
    }

    /// <summary>
    /// The rows sit on both sides of bracket edges: stage 10 is the last with the factors 1 and 1,
    /// and stage 11 the first with 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1)]
    [InlineData(11, 2, 1)]
    [InlineData(20, 2, 1)]
    [InlineData(21, 3, 2)]
    [InlineData(450, 18, 15)]
    [InlineData(451, 20, 20)]
    [InlineData(1000, 40, 70)]
    public void whole_number_factors_by_bracket(int stage, int a, int b) =>
        Assert.Equal((a, b), castle_hp_table.integer_factors(stage));

    /// <summary>
    /// The last bracket has no upper end, so even int.MaxValue gets the factors of stage 19001.
    /// </summary>
    [Theory]
    [InlineData(1001, 0.05f, 0.07f)]
    [InlineData(4000, 0.07f, 0.09f)]
    [InlineData(4001, 0.08f, 0.1f)]
    [InlineData(8000, 0.12f, 0.1f)]
    [InlineData(8001, 0.14f, 0.1f)]
    [InlineData(9000, 0.14f, 0.1f)]
    [InlineData(9001, 0.16f, 0.1f)]
    [InlineData(19000, 0.45f, 0.1f)]
    [InlineData(19001, 0.5f, 0.1f)]
    [InlineData(int.MaxValue, 0.5f, 0.1f)]
    public void float_factors_by_bracket(int stage, float l, float h) =>
        Assert.Equal((l, h), castle_hp_table.float_factors(stage));

    // Hit points rise with the sub-stage inside a stage and with the stage for every sub-stage,
    // across every bracket edge (1000 → 1001 and both edges of 8001-9000 among them).
    [Fact]
    public void hit_points_rise_with_stage_and_sub_stage_through_every_bracket()
    {
        const int last_stage = 25000;
        // The sweep has to run past the start of the last bracket, or that edge would go untested.
        // A bracket added beyond stage 25000 fails here until the limit is raised.
        Assert.True(castle_hp_table.bracket_starts[^1] < last_stage);
        Assert.Contains(8001, castle_hp_table.bracket_starts);
        Assert.Contains(9001, castle_hp_table.bracket_starts);

        // Holds the preceding stage's hit points by sub-stage, with index 0 unused. It starts at
        // zero, so stage 1 only has to be positive.
        var previous = new decimal[11];
        for (int stage = 1; stage <= last_stage; stage++)
        {
            // Starts again for each stage, because a new stage's first castle may be weaker than
            // the boss before it: 18 at stage 2 against 153 for the boss of stage 1.
            decimal below = 0;
            for (int sub = 1; sub <= 10; sub++)
            {
                decimal hp = castle_hp_table.castle_hp(stage, sub);
                if (hp <= below) Assert.Fail($"stage {stage}: sub-stage {sub} has {hp}, not above sub-stage {sub - 1} ({below})");
                if (hp <= previous[sub]) Assert.Fail($"stage {stage} sub-stage {sub} has {hp}, not above stage {stage - 1} ({previous[sub]})");
                below = previous[sub] = hp;
            }
        }
    }

    /// <summary>
    /// Stages below 1 read as 1, and sub-stages are held between 1 and 10.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 3)]
    [InlineData(-5, 3, 1, 3)]
    [InlineData(7, 0, 7, 1)]
    [InlineData(7, 11, 7, 10)]
    public void stage_and_sub_stage_outside_their_range_read_as_the_nearest_castle(int stage, int sub, int as_stage, int as_sub) =>
        Assert.Equal(castle_hp_table.castle_hp(as_stage, as_sub), castle_hp_table.castle_hp(stage, sub));

    [Fact]
    public void a_full_boss_bar_lasts_about_thirty_seconds_of_physics_steps()
    {
        Assert.Equal(30.3f, castle_hp_table.boss_time_seconds, 1);
        float bar = 1f;
        int steps = 0;
        while (bar > 0f) { bar = castle_hp_table.boss_bar_step(bar, 0.02f); steps++; }
        // The bar loses 0.033 × 0.02 = 0.00066 per step, so it empties after about 1516 steps; the
        // range leaves one step either way for float rounding.
        Assert.InRange(steps, 1515, 1517);
        Assert.Equal(1f - 0.033f * 0.5f, castle_hp_table.boss_bar_step(1f, 0.5f));
    }

    /// <summary>
    /// The share is capped at 1 but has no lower limit, so -20 of 100 gives -0.2. A maximum of zero
    /// gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData("50", "100", 0.5f)]
    [InlineData("100", "100", 1f)]
    [InlineData("150", "100", 1f)]
    [InlineData("-20", "100", -0.2f)]
    [InlineData("0", "100", 0f)]
    [InlineData("5", "0", 0f)]
    public void hp_bar_shows_the_share_left_at_most_full(string now, string max, float shown) =>
        Assert.Equal(shown, castle_hp_table.hp_bar_fraction(d(now), d(max)), 5);
}
