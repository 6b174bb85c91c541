/*
 * Checks the monster catalogue's arithmetic and table without starting a game. Rows worked out by
 * hand pin single prices, percentages and revive costs, and loops then recompute the success and
 * revive columns for each monster from a short rule, so a wrong entry between the samples is found
 * too. The catalogue is called through static methods that take a monster number, with 0 standing
 * for the empty gate, and the tests share no changing state.
 */
using System.Globalization;
using Glimmerhold.Monsters;

namespace Glimmerhold.Tests.monsters;

public class MonsterCatalogueTests
{
    /// <summary>
    /// Expected prices are written as strings because an attribute cannot hold a decimal. The
    /// invariant culture keeps the point a decimal point on machines set to another language.
    /// </summary>
    static decimal dec(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The real monsters, from 1 to monster_count; number 0 is left out because it stands for no
    /// monster.
    /// </summary>
    static IEnumerable<int> monsters => Enumerable.Range(1, monster_catalogue.monster_count);

    // ---- Prices ----

    [Theory]
    [InlineData(0, 0f, "30")]       // the empty gate
    [InlineData(0, 10f, "27")]
    [InlineData(0, 50f, "14")]
    [InlineData(1, 0f, "84")]       // 56 × 1.5
    [InlineData(1, 10f, "75.5916")] // 84 − 84 × 0.1001
    public void next_summon_price(int monster_num, float artifact_summon_bonus, string expected)
    {
        // The two kinds of price discount differently. For the empty gate the discount is 30 ×
        // bonus × 0.011 cut to a whole number: at 50 that is 16.5, cut to 16, leaving 14. For a
        // monster it is price × bonus × 0.01001 with its fraction kept, so 84 at 10 loses 8.4084
        // and leaves 75.5916.
        Assert.Equal(dec(expected), monster_catalogue.monster_summon_gold(monster_num, artifact_summon_bonus));
    }

    [Fact]
    public void empty_gate_price_is_its_own_rule_not_row_0()
    {
        Assert.Equal(30m, monster_catalogue.empty_gate_summon_gold(0));
        // Asking the general method for monster 0 has to give the same result as the empty gate's
        // own rule, here with a bonus of 50.
        Assert.Equal(monster_catalogue.empty_gate_summon_gold(50), monster_catalogue.monster_summon_gold(0, 50));
    }

    [Theory]
    [InlineData(0, 90f, "1")]  // 2700 × 0.011 = 29.7, cut to 29
    [InlineData(0, 91f, "0")]  // 30.03 cut to 30
    [InlineData(0, 200f, "0")] // 30 − 66 would pay the player
    [InlineData(1, 100f, "0")] // 84 − 84 × 1.001
    [InlineData(55, 1000f, "0")]
    [InlineData(0, float.MaxValue, "0")]
    [InlineData(55, float.MaxValue, "0")]
    public void a_large_discount_makes_the_price_zero_never_negative(int monster_num, float bonus, string expected)
    {
        // The price stops at zero once the discount reaches it. float.MaxValue, about 3.4 × 10^38,
        // lies far beyond the range of decimal, where a plain conversion throws an overflow
        // exception, so these rows also require that such a bonus is handled without one.
        Assert.Equal(dec(expected), monster_catalogue.monster_summon_gold(monster_num, bonus));
    }

    [Fact]
    public void a_discount_just_below_the_full_price_still_costs_something()
    {
        // The discount is 84 × 0.99099 = 83.24316, which leaves 0.75684. The lower bound of the
        // range shows that a remainder below 1 is not cut to zero.
        decimal p = monster_catalogue.monster_summon_gold(1, 99f);
        Assert.InRange(p, 0.0001m, 1m);
    }

    [Theory]
    [InlineData(1, 1, 0f, "", "10")]           // 4 × 2.5 × 1
    [InlineData(10, 3, 0f, "", "141750")]      // 18900 × 2.5 × 3
    [InlineData(10, 3, 0f, "ab", "283500")]    // mark b doubles it
    [InlineData(10, 3, 0f, "acd", "141750")]   // other marks do not
    [InlineData(1, 1, 10f, "", "11.001")]      // 10 + 10 × 0.1001
    [InlineData(1, 1, 10f, "b", "22.002")]
    [InlineData(35, 3, 0f, "", "659960447250")] // a mana kind still has a gold price (ticket monsters)
    public void gold_sale_price(int num, int stars, float artifact_soul_bonus, string marks, string expected)
    {
        // The price is base × 2.5 × stars, then the soul bonus, then a doubling if the marks
        // contain b at any position. For monster 1 with a bonus of 10 that is 10, then 11.001,
        // then 22.002, so the doubling covers the bonus as well.
        Assert.Equal(dec(expected), monster_catalogue.monster_final_gold(num, stars, artifact_soul_bonus, marks));
    }

    [Theory]
    [InlineData(35, 1, 0f, "", 6500)]
    [InlineData(35, 2, 0f, "", 9750)]
    [InlineData(35, 3, 0f, "", 13000)]
    [InlineData(35, 3, 0f, "b", 26000)]
    [InlineData(35, 3, 10f, "", 14301)]      // 13000 + 1301 (10 × 13000 × 0.01001, cut)
    [InlineData(55, 5, 0f, "", 102600)]      // 34200 × 3
    [InlineData(55, 5, 0f, "cb", 205200)]
    [InlineData(52, 4, 0f, "", 59375)]       // 23750 × 2.5
    [InlineData(36, 5, 0f, "b", 0)]          // a gold kind has no mana price
    [InlineData(0, 3, 0f, "", 0)]
    public void mana_sale_price(int num, int stars, float artifact_soul_bonus, string marks, long expected)
    {
        // The price is mana base × star factor, and the bonus part is cut to a whole number before
        // it is added: 1301.3 becomes 1301. Mark b doubles the result, as it does for gold. A base
        // of zero gives zero whatever the stars and marks are.
        Assert.Equal(expected, monster_catalogue.monster_final_mana(num, stars, artifact_soul_bonus, marks));
    }

    [Fact]
    public void nine_kinds_sell_for_mana()
    {
        // The whole list is compared in ascending order, so both a missing kind and an extra one
        // fail.
        Assert.Equal([35, 38, 41, 44, 47, 50, 52, 54, 55], monsters.Where(monster_catalogue.sells_for_mana));
    }

    /// <summary>
    /// Each star after the first adds one half: factor = 1 + (stars − 1) × 0.5. Gold prices
    /// multiply by the star count itself, so the two scales must not be mixed up.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.5f)]
    [InlineData(3, 2f)]
    [InlineData(4, 2.5f)]
    [InlineData(5, 3f)]
    public void mana_star_factor(int stars, float factor) => Assert.Equal(factor, monster_catalogue.mana_change_plus_method(stars));

    // ---- Success percent ----

    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(0, 7, 100)]
    [InlineData(1, 0, 100)] // slot 2 empty: the second monster always comes
    [InlineData(1, 3, 98)]
    [InlineData(2, 0, 96)]
    [InlineData(40, 1, 20)]
    [InlineData(41, 1, 19)]
    [InlineData(55, 1, 5)]
    public void success_percent(int monster_num, int slot_2_monster_num, int expected)
    {
        // An empty slot 2 lifts the chance to 100 only while monster 1 is on the gate; with
        // monster 2 there and slot 2 still empty the chance is already 96.
        Assert.Equal(expected, monster_catalogue.success_percent(monster_num, slot_2_monster_num));
    }

    [Fact]
    public void success_column_follows_its_rule()
    {
        foreach (int n in monsters)
        {
            // Each number up to 40 costs two points and each later one a single point, so 40 gives
            // 20, 41 gives 19 and 55 gives 5. The call below passes 1 as slot 2's monster to keep
            // the empty-slot exception out of the comparison.
            int rule = n == 1 ? 98 : n <= 40 ? 100 - 2 * n : 60 - n;
            Assert.True(rule == monster_catalogue.success_percent(n, 1), $"monster {n}");
        }
    }

    // ---- Revive scrolls ----

    [Theory]
    [InlineData(0, revive_scroll_kind.none, 0)]
    [InlineData(1, revive_scroll_kind.normal, 1)]
    [InlineData(10, revive_scroll_kind.normal, 1)]
    [InlineData(11, revive_scroll_kind.normal, 2)]
    [InlineData(29, revive_scroll_kind.normal, 38)]
    [InlineData(30, revive_scroll_kind.normal, 60)]
    [InlineData(31, revive_scroll_kind.normal, 147)]
    [InlineData(34, revive_scroll_kind.normal, 168)]
    [InlineData(35, revive_scroll_kind.normal, 225)]
    [InlineData(39, revive_scroll_kind.normal, 261)]
    [InlineData(40, revive_scroll_kind.high, 1)]
    [InlineData(54, revive_scroll_kind.high, 250)]
    [InlineData(55, revive_scroll_kind.high, 300)]
    public void revive_scrolls(int num, revive_scroll_kind kind, int count)
    {
        // Kind and count are compared together. From 39 to 40 the count drops from 261 to 1, which
        // is right only because the kind changes from normal to high at the same step.
        Assert.Equal(new revive_cost(kind, count), monster_catalogue.revive_scrolls(num));
    }

    [Fact]
    public void revive_column_follows_its_rules()
    {
        // One count for each monster from 40 to 55, sixteen in all, read at index n − 40.
        int[] high = [1, 2, 4, 7, 10, 15, 22, 34, 50, 70, 95, 130, 170, 210, 250, 300];
        foreach (int n in monsters)
        {
            // The arms are tried from top to bottom, so each upper bound relies on the arms before
            // it. Below 30, Math.Max lifts results such as 2 × (10 − 10) = 0 to one scroll. For 31
            // the rule gives 7 × 31 − 70 = 147 and for 35 it gives 9 × 35 − 90 = 225.
            revive_cost rule = n switch
            {
                < 30 => new(revive_scroll_kind.normal, Math.Max(1, 2 * (n - 10))),
                30 => new(revive_scroll_kind.normal, 60),
                <= 34 => new(revive_scroll_kind.normal, 7 * n - 70),
                <= 39 => new(revive_scroll_kind.normal, 9 * n - 90),
                _ => new(revive_scroll_kind.high, high[n - 40]),
            };
            Assert.True(rule == monster_catalogue.revive_scrolls(n), $"monster {n}");
        }
    }

    // ---- Table ----

    [Theory]
    [InlineData(1, "slime", 5L, 56L, 4L, 0f)]
    [InlineData(5, "skelton", 73L, 686L, 505L, 0f)]
    [InlineData(22, "medusa", 941564L, 28683794L, 31431400L, 0f)]
    [InlineData(35, "deathknight", 635445986L, 98079328434L, 87994726300L, 6500f)]
    [InlineData(48, "6_7", 619414844273L, 335365488423513L, 239554123000000L, 0f)]
    [InlineData(54, "6_2", 14951168543359L, 14340622632953200L, 9913751400000000L, 28500f)]
    [InlineData(55, "6_8", 25416986523714L, 26816964323622500L, 18521751400000000L, 34200f)]
    public void sample_rows(int num, string skin, long atk, long summon, long sale, float mana)
    {
        // These are raw table values, before stars, marks or bonuses. A mana base of 0 marks a
        // kind that sells for gold only.
        Assert.Equal(skin, monster_catalogue.skin(num));
        Assert.Equal(atk, monster_catalogue.monster_atk_basic(num));
        Assert.Equal(summon, monster_catalogue.summon_base(num));
        Assert.Equal(sale, monster_catalogue.sale_base(num));
        Assert.Equal(mana, monster_catalogue.mana_base(num));
    }

    /// <summary>
    /// Skip(1) starts at monster 2 so that each one has a predecessor to compare with. The mana
    /// column is left out because it falls back to zero between the mana kinds and cannot rise
    /// steadily.
    /// </summary>
    [Fact]
    public void every_column_rises_with_the_number()
    {
        // A typo in one of the long numbers almost always breaks the order.
        foreach (int n in monsters.Skip(1))
        {
            Assert.True(monster_catalogue.monster_atk_basic(n) > monster_catalogue.monster_atk_basic(n - 1), $"attack {n}");
            Assert.True(monster_catalogue.summon_base(n) > monster_catalogue.summon_base(n - 1), $"summon base {n}");
            Assert.True(monster_catalogue.sale_base(n) > monster_catalogue.sale_base(n - 1), $"sale base {n}");
        }
    }

    [Fact]
    public void monster_52_has_a_base_attack_of_its_own_between_its_neighbours()
    {
        decimal a = monster_catalogue.monster_atk_basic(52);
        // InRange includes its ends, so the + 1 and − 1 rule out a value equal to either
        // neighbour. The exact figure is left open.
        Assert.InRange(a, monster_catalogue.monster_atk_basic(51) + 1, monster_catalogue.monster_atk_basic(53) - 1);
        Assert.Equal(decimal.Truncate(a), a);
    }

    [Fact]
    public void base_attacks_are_whole_and_skins_distinct()
    {
        Assert.Equal(0m, monster_catalogue.monster_atk_basic(0));
        foreach (int n in monsters) Assert.Equal(decimal.Truncate(monster_catalogue.monster_atk_basic(n)), monster_catalogue.monster_atk_basic(n));
        var skins = monsters.Select(monster_catalogue.skin).ToList();
        Assert.All(skins, s => Assert.False(string.IsNullOrWhiteSpace(s)));
        Assert.Equal(55, skins.Distinct().Count());
        // The skin used for no monster must not be the skin of a real one, or the two could not be
        // told apart.
        Assert.DoesNotContain(monster_catalogue.empty_skin, skins);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(56)]
    [InlineData(int.MaxValue)]
    public void numbers_outside_the_catalogue_read_as_no_monster(int num)
    {
        // Numbers below and above the table fall back to row 0 instead of throwing, so callers
        // need no range check of their own.
        Assert.Equal(monster_catalogue.row(0), monster_catalogue.row(num));
        Assert.Equal("default", monster_catalogue.skin(num));
        Assert.Equal(0m, monster_catalogue.monster_atk_basic(num));
        // Five stars and mark b would raise a non-zero price, so a zero here shows that nothing is
        // earned for a number outside the table.
        Assert.Equal(0, monster_catalogue.monster_final_mana(num, 5, 0, "b"));
        Assert.Equal(0m, monster_catalogue.monster_final_gold(num, 5, 0, "b"));
    }
}
