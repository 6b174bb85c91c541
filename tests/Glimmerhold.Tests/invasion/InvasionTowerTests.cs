/*
 * Checks the tower battles of the invasion: the hit points of a floor, the placing of the four
 * tower pieces, the climb with its pay and stored best floor, and the freeze. The helpers start,
 * map, attack and hit come from InvasionBattleTests; climb builds on them to get from a booted
 * game into a running tower battle. A tower is open only when its zone's 38 castles are conquered,
 * so the tests begin at 38 or 76.
 */
using Glimmerhold.Skills;
using G = Glimmerhold.Core.game_manager_script;
using I = Glimmerhold.Invasion.invasion_script;
using static Glimmerhold.Tests.invasion.InvasionBattleTests;

namespace Glimmerhold.Tests.invasion;

public class InvasionTowerTests
{
    /// <summary>
    /// Floor n has base + (n - 1) * base / 2: with a base of 2000000, floor 10 has 2000000 + 9 *
    /// 1000000 = 11000000. The numbers are strings because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "2000000")]
    [InlineData(0, 2, "3000000")]
    [InlineData(0, 10, "11000000")]
    [InlineData(1, 11, "600000000")]
    [InlineData(4, 1, "1000000000000000")]
    public void A_floor_is_the_base_and_half_of_it_more_per_floor(int tower, int floor, string hp) =>
        Assert.Equal(decimal.Parse(hp), I.tower_floor_hp(I.tower_table[tower].hp_basic, floor));

    /// <summary>The tower of zone <paramref name="zone"/>, its zone conquered, past the battle's start.</summary>
    static I climb(GameBoot g, int zone)
    {
        var inv = map(g);
        g.Hub.menu_click("map");
        g.Host.Step();
        // The map opens on the highest open zone, which is zone 2 at 38 castles, so the tower's
        // own zone has to be shown before its letter is clicked. Another zone would need its own
        // case here.
        switch (zone)
        {
            case 1: inv.scroll_1_view(); break;
            case 2: inv.scroll_2_view(); break;
        }
        // Turns the zone into the tower's letter: 1 gives a, 2 gives b.
        return attack(g, ((char)('a' + zone - 1)).ToString());
    }

    [Fact]
    public void A_tower_battle_starts_with_its_four_pieces_at_their_own_heights_and_depths()
    {
        var g = start(38);
        var inv = climb(g, 1);
        (float y, float z)[] places = [(0f, -0.0001f), (0.6f, -0.001f), (1.2f, -0.002f), (1.8f, -0.003f)];
        for (int i = 0; i < 4; i++)
        {
            var at = g.Get($"tower_{i + 1}").Transform.LocalPosition;
            // exact: 1.8 itself, not 0.6 times 3 in single precision (1.80000007)
            Assert.Equal(BitConverter.SingleToInt32Bits(places[i].y), BitConverter.SingleToInt32Bits(at.Y));
            Assert.Equal(BitConverter.SingleToInt32Bits(places[i].z), BitConverter.SingleToInt32Bits(at.Z));
            Assert.Same(inv.tower_pieces[i], g.Get($"tower_{i + 1}"));
        }
    }

    /// <summary>
    /// The pay and the best go by the floor being fought when time runs out, not by the last one
    /// broken: three floors fall and floor 4 counts.
    /// </summary>
    [Fact]
    public void A_tower_climbed_three_floors_pays_floor_4_at_the_time_out_and_stores_its_best()
    {
        var g = start(38);
        var inv = climb(g, 1);
        Assert.True(g.Shown("tower_battle_set"));
        // a tower has no guard, though a fresh tap leaves the monster castle's picture number 0
        Assert.Equal(0, inv.castle_select_num);
        Assert.False(g.Shown("monster_invasion_skeleton_obj"));
        Assert.Equal("1floor", g.Text("tower_flag_text"));
        Assert.Equal("60", g.Text("invasion_time_text"));

        hit(g, 2_000_000);
        Assert.Equal("2floor", g.Text("tower_flag_text"));
        Assert.Equal(3_000_000m, inv.castle_invasion_hp_max);
        // a floor broken while the tower sinks waits for the first hit after it
        hit(g, 3_000_000);
        Assert.Equal("2floor", g.Text("tower_flag_text"));
        g.Host.Advance(0.5f);
        Assert.False(inv.tower_down_ing_bool);
        // Floor 2 lost its whole 3000000 while the tower was sinking, so a single point of damage
        // is enough to move on.
        hit(g, 1);
        Assert.Equal("3floor", g.Text("tower_flag_text"));
        g.Host.Advance(0.5f);
        hit(g, 4_000_000);
        Assert.Equal("4floor", g.Text("tower_flag_text"));
        // floor 4 raised tower_3; floor 5 will raise tower_4
        Assert.Equal(3, inv.selcet_tower_int);
        Assert.Same(inv.tower_pieces[2], inv.select_tower_obj);
        Assert.True(I.invasion_start_bool);

        // The two half seconds above already ran on the clock, so this brings it to 60.5 seconds,
        // just past the 60 a battle lasts.
        g.Host.Advance(59.5f);
        Assert.False(I.invasion_start_bool);
        // the minute's income came in during the climb; the pay comes with the popup
        decimal gold = G.gold_total;
        long mana = G.mana_total;
        // The popup follows the end of the battle after a delay, and the totals were read before
        // it so that only the tower's pay is measured.
        g.Host.Advance(2.1f);
        Assert.True(g.Shown("invasion_win_tower_pop"));
        Assert.Equal((2_000_000m, 80L), (inv.tower_get_gold, inv.tower_get_mana));
        Assert.Equal((gold + 2_000_000m, mana + 80), (G.gold_total, G.mana_total));
        Assert.Equal(4, g.Settings.GetInt("TOWER_A_BEST_INT"));
        Assert.Equal("4floor", g.Text("tower_win_flag_text"));
        Assert.Equal(G.number_text_of(2_000_000m), g.Text("tower_award_gold_text"));
        Assert.Equal("80", g.Text("tower_award_mana_text"));
        // a tower battle stores no conquest
        Assert.Equal(38, g.Settings.GetInt("INVASION_CLEAR_INT"));

        g.Host.Advance(8);
        Assert.False(g.Shown("invasion_win_tower_pop"));
        Assert.False(g.Shown("tower_battle_set"));
        Assert.Equal("4floor", g.Text("tower_a_best_text"));
    }

    /// <summary>
    /// One hit of 100000000 breaks the first floor of tower b, so the battle ends on floor 2. That
    /// floor is paid in full, but the best of 3 must survive both in the store and in the static
    /// field.
    /// </summary>
    [Fact]
    public void A_lower_floor_later_pays_its_floor_and_leaves_the_best_where_it_was()
    {
        var g = start(76, more: s => s.SetInt("TOWER_B_BEST_INT", 3));
        var inv = climb(g, 2);
        hit(g, 100_000_000);
        g.Host.Advance(61);
        g.Host.Advance(2.1f);
        Assert.Equal((100_000_000m, 200L), (inv.tower_get_gold, inv.tower_get_mana));
        Assert.Equal(3, g.Settings.GetInt("TOWER_B_BEST_INT"));
        Assert.Equal(3, G.tower_b_best_int);
    }

    [Fact]
    public void The_freeze_holds_the_tower_counter_too()
    {
        var g = start(38);
        var inv = climb(g, 1);
        skill_script.skill_7_stop_bool_map = true;
        // 70 seconds is longer than the whole battle, so a clock that still ran would have ended
        // it.
        g.Host.Advance(70);
        Assert.True(I.invasion_start_bool);
        Assert.Equal(60, inv.invastion_time);
        // The flag is static and would hold the clock in later tests too.
        skill_script.skill_7_stop_bool_map = false;
    }
}
