/*
 * Pins the numbers behind the skills: damage, durations and upgrade prices by level. The first
 * tests call the table functions directly with expected values at ordinary levels, at rounding
 * edges and around the caps. The last two build a whole game and check that loading, and later a
 * class up, publish values that match the levels. Those published values are static fields, so
 * they are read only after the game has been built.
 */
using Glimmerhold.Core;
using Glimmerhold.Skills;
using Glimmerhold.Tests.monsters;
using C = Glimmerhold.Skills.canvas_skill_script;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

public class SkillValuesTests
{
    [Theory]
    // skill, level, damage
    [InlineData(1, 1, 50)]
    [InlineData(2, 1, 400)]
    [InlineData(7, 1, 160)]
    [InlineData(8, 1, 130)]
    [InlineData(1, 10, 2043)]
    [InlineData(2, 10, 19020)]
    [InlineData(7, 10, 8027)]
    [InlineData(8, 10, 6424)]
    // x is 8438739 exactly; x + 0.5 rounds up to 8438740 in single precision
    [InlineData(1, 138, 8438788)]
    public void damage_by_level(int skill, int level, long damage) =>
        Assert.Equal(damage, skill_table.damage(skill, level));

    /// <summary>
    /// The value is start + step × (level - 1), held at the cap: level 234 gives 8 + 233 × 0.03 =
    /// 14.99, and level 235 would give 15.02 but shows 15. The rows list start before step, while
    /// the function takes step first.
    /// </summary>
    [Theory]
    // level, start, step, cap, shown text
    [InlineData(1, 8f, 0.03f, float.PositiveInfinity, "8")]
    [InlineData(2, 8f, 0.03f, float.PositiveInfinity, "8.03")]
    [InlineData(700, 8f, 0.03f, float.PositiveInfinity, "28.97")]
    [InlineData(234, 8f, 0.03f, 15f, "14.99")]
    [InlineData(235, 8f, 0.03f, 15f, "15")]
    [InlineData(999, 8f, 0.03f, 15f, "15")]
    [InlineData(700, 3f, 0.01f, 10f, "9.99")]
    [InlineData(701, 3f, 0.01f, 10f, "10")]
    [InlineData(9999, 3f, 0.01f, 10f, "10")]
    [InlineData(5, 10f, 0.1f, float.PositiveInfinity, "10.4")]
    public void durations_by_level_as_the_window_shows_them(int level, float start, float step, float cap, string shown) =>
        Assert.Equal(shown, float_decimal.text(skill_table.linear(level, step, start, cap)));

    /// <summary>
    /// 3 + 700 × 0.01 must come out as exactly 10 in single precision, with no cap argument to hide
    /// a rounding error; one level earlier it is still below.
    /// </summary>
    [Fact]
    public void skill_7_stop_time_reaches_exactly_10_at_level_701_without_its_cap()
    {
        Assert.Equal(10f, skill_table.linear(701, 0.01f, 3f));
        Assert.True(skill_table.linear(700, 0.01f, 3f) < 10f);
    }

    /// <summary>
    /// The level is the one being left: 200 is the price of going from level 1 to 2.
    /// </summary>
    [Theory]
    // skill, level, price of the next level
    [InlineData(1, 1, 200)]
    [InlineData(1, 2, 500)]
    [InlineData(1, 10, 20100)]
    [InlineData(3, 1, 30000)]
    [InlineData(3, 2, 135000)]
    public void single_level_prices(int skill, int level, long price) =>
        Assert.Equal(price, skill_table.level_price(skill, level));

    [Fact]
    public void the_ten_level_price_is_the_sum_of_the_ten_single_prices_and_every_reachable_sum_fits()
    {
        var row = skill_table.rows[1];
        // Adds the prices of leaving levels 1 to 10; the last of them alone is 20100 of the 49500.
        Assert.Equal(49500, skill_table.levels_price(row.up_cost, row.cost_factor, 1, 10));
        for (int n = 1; n <= skill_table.skill_count; n++)
        {
            var r = skill_table.rows[n];
            // The hundred levels that end at the skill's cap. A sum that overflowed and wrapped to
            // a negative number would fall below the lower bound of 1.
            long top = skill_table.levels_price(r.up_cost, r.cost_factor, r.max_level - 100, 100);
            Assert.InRange(top, 1, long.MaxValue);
        }
    }

    /// <summary>
    /// Only skills 1, 6 and 9 have a level written here; the others are expected at their level 1
    /// values. Skill 9 at level 5 gives 20 + 4 = 24.
    /// </summary>
    [Fact]
    public void the_load_publishes_the_values_of_the_stored_levels()
    {
        var game = new GateGame(s =>
        {
            GateGame.Veteran()(s);
            s.SetInt("SKILL_1_LEVEL", 10);
            s.SetInt("SKILL_6_LEVEL", 1);
            s.SetInt("SKILL_9_LEVEL", 5);
        });
        Assert.Equal((2043L, 400L, 160L, 130L), (C.skill_1_damage, C.skill_2_damage, C.skill_7_damage, C.skill_8_damage));
        Assert.Equal((8f, 10f, 7f, 50f, 8f, 3f), (C.skill_3_act_time, C.skill_4_act_time, C.skill_5_act_time, C.skill_6_act_up, C.skill_6_act_up_time, C.skill_7_stop_time));
        Assert.Equal((24L, 20L), (C.skill_9_damage, C.skill_10_damage));
        Assert.Equal(20100, game.Hub.cavas_skill_canvas_skill_script.skill_up_cost_final[1]);
    }

    [Fact]
    public void class_up_puts_every_level_back_to_1_and_the_values_with_them()
    {
        var game = new GateGame(s =>
        {
            GateGame.Veteran(game_stage: 60)(s);
            s.SetInt("SKILL_2_LEVEL", 10);
            s.SetString("SKILL_BUY_STRING", "2");
        });
        Assert.Equal(19020, C.skill_2_damage);
        // The stage is set straight before the class up. The call must return the level to 1 and
        // republish the damage, 19020 down to 400, while the purchase itself is kept.
        G.game_stage = 60;
        game.Hub.player_class_up_set();
        Assert.Equal((1, 400L, "2"), (G.skill_2_level, C.skill_2_damage, G.skill_buy_string));
    }
}
