/*
 * These tests check the rules that turn a castle's number into its kind, monster, income, hit
 * points, level gate and picture. The numbers 1 to 228 fall into 6 zones of 38, and many values
 * depend on the zone and on the position within it. No game is booted: static methods and bare
 * script objects are enough. A table covers single castles, and sums over the whole map catch
 * errors between its rows.
 */
using I = Glimmerhold.Invasion.invasion_script;
using K = Glimmerhold.Invasion.invasion_castle_kind;

namespace Glimmerhold.Tests.invasion;

public class InvasionCastleTests
{
    /// <summary>
    /// Created without an engine, which is enough for the income methods called on it.
    /// </summary>
    static readonly I map = new();

    /// <summary>
    /// The castle examples, zone edges included: kind, the monster unlocked, the income per
    /// minute (gold or mana by kind), the hit points, and the level gate.
    /// </summary>
    public static TheoryData<int, K, int, long, string, int> Castles => new()
    {
        //  n    kind       monster income   hit points (only the telling ones)  gate
        { 1,   K.gold,    0,  15,      "308.8",                  0 },
        { 2,   K.monster, 4,  0,       "378.4",                  0 },
        { 3,   K.gold,    0,  30,      "",                       0 },
        { 10,  K.monster, 7,  0,       "18100",                  0 },
        { 15,  K.mana,    0,  1,       "",                       0 },
        { 35,  K.gold,    0,  2215,    "",                       0 },
        { 37,  K.mana,    0,  2,       "",                       0 },
        { 38,  K.monster, 15, 0,       "2513437.6",              0 },
        { 39,  K.gold,    0,  3398,    "3179498.4",              0 },
        { 43,  K.monster, 16, 0,       "",                       0 },
        { 74,  K.gold,    0,  14822,   "",                       0 },
        { 76,  K.monster, 23, 0,       "517289318.4",            0 },
        { 77,  K.gold,    0,  19891,   "660877170.8",            150 },
        { 114, K.monster, 31, 0,       "98162364499.2",          0 },
        { 115, K.gold,    0,  57034,   "272145372500",           350 },
        { 153, K.gold,    0,  122327,  "181096853744880",        0 },
        { 190, K.monster, 47, 0,       "",                       0 },
        { 191, K.gold,    0,  223270,  "136914458088847620",     0 },
        { 226, K.gold,    0,  319750,  "",                       0 },
        { 227, K.mana,    0,  7,       "",                       0 },
        { 228, K.monster, 55, 0,       "31998135313929093120",   0 },
    };

    [Theory]
    [MemberData(nameof(Castles))]
    public void A_castle_has_its_kind_monster_income_hit_points_and_gate(int n, K kind, int monster, long income, string hp, int gate)
    {
        Assert.Equal(kind, I.kind_of(n));
        Assert.Equal(monster, I.monster_of(n));
        Assert.Equal(income, map.income_of(n));
        if (hp.Length > 0)
        {
            int z = I.zone_of(n);
            // Hit points follow from the number, the zone and the step of the position. The
            // invariant culture keeps the point a decimal separator on machines whose own culture
            // uses a comma.
            Assert.Equal(decimal.Parse(hp, System.Globalization.CultureInfo.InvariantCulture), I.castle_hp(n, z, I.hp_step(I.position_of(n))));
        }
        Assert.Equal(gate, I.level_gate(n));
    }

    [Fact]
    public void The_map_holds_52_monster_30_mana_and_146_gold_castles_paying_13610265_gold_and_119_mana_a_minute()
    {
        // The counts must add up to the whole map: 52 + 30 + 146 = 228.
        var all = Enumerable.Range(1, I.castle_count).ToList();
        Assert.Equal((52, 30, 146), (all.Count(n => I.kind_of(n) == K.monster), all.Count(n => I.kind_of(n) == K.mana), all.Count(n => I.kind_of(n) == K.gold)));
        long[] gold_by_zone = [16_765, 211_650, 795_175, 1_954_950, 3_878_475, 6_753_250];
        long[] mana_by_zone = [7, 12, 17, 22, 28, 33];
        for (int z = 1; z <= 6; z++)
        {
            // Summed over every position of the zone and not just the gold ones, so a wrong amount
            // at any other position would show up too.
            Assert.Equal(gold_by_zone[z - 1], Enumerable.Range(1, 38).Sum(p => map.castle_gold(z, p)));
            Assert.Equal(mana_by_zone[z - 1], Enumerable.Range(1, 38).Sum(p => map.castle_mana(z, p)));
        }
        Assert.Equal(13_610_265L, all.Where(n => I.kind_of(n) == K.gold).Sum(map.income_of));
        // The monsters are 4 to 55, each unlocked once and in the order of the castles.
        Assert.Equal(Enumerable.Range(4, 52), all.Where(n => I.kind_of(n) == K.monster).Select(I.monster_of));
    }

    /// <summary>
    /// 1, 39 and 191 all stand at position 1 of their zones and 38, 76 and 228 at position 38, so
    /// the zone does not change the step.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(39, 8)]
    [InlineData(191, 8)]
    [InlineData(38, 5632)]
    [InlineData(76, 5632)]
    [InlineData(228, 5632)]
    [InlineData(20, 1300)]
    public void The_hit_point_step_follows_the_position(int n, int step)
    {
        var m = new I { csstle_hp_num_int = n };
        // Takes its input from one field and leaves its result in another, so the number has to be
        // set first.
        m.invasion_castle_hp_plus_set();
        Assert.Equal(step, m.invasion_castle_hp_plus);
    }

    /// <summary>
    /// 0 and 229 lie just outside 1 to 228, and 7.5 is not whole. They come in as double because an
    /// attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(229)]
    [InlineData(7.5)]
    public void A_number_that_is_no_castle_leaves_the_step_as_it_was(double number)
    {
        // 123 is a marker: finding it again proves that the call wrote nothing.
        var m = new I { csstle_hp_num_int = (decimal)number, invasion_castle_hp_plus = 123 };
        m.invasion_castle_hp_plus_set();
        Assert.Equal(123, m.invasion_castle_hp_plus);
    }

    [Fact]
    public void Castles_1_3_5_6_have_fixed_pictures_the_other_gold_castles_draw_one_of_2_to_5()
    {
        // The draw throws here, so a castle with a fixed picture must not even ask for one.
        Assert.Equal([2, 4, 3, 5], new[] { 1, 3, 5, 6 }.Select(n => I.battle_picture(n, () => throw new InvalidOperationException())));
        // A monster castle gives 0 and a mana castle 1, whatever is drawn. Castle 8 is a gold
        // castle without a fixed picture, so the drawn 4 comes through.
        Assert.Equal(0, I.battle_picture(2, () => 9));
        Assert.Equal(1, I.battle_picture(15, () => 9));
        Assert.Equal(4, I.battle_picture(8, () => 4));
    }
}
