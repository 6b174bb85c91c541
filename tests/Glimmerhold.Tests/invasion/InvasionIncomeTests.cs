/*
 * These tests cover what conquered castles pay: the income of every played minute, and the bonus
 * offered after time away. Played minutes go straight to the totals, while the bonus is a fifth of
 * the missed minutes' pay and waits for a tap on its icon. Most tests start from 15 castles, worth
 * 1515 gold and 1 mana a minute, and advance the host or the clock. The two ways of paying must
 * not cover the same minutes, which the last two tests guard.
 */
using G = Glimmerhold.Core.game_manager_script;
using I = Glimmerhold.Invasion.invasion_script;
using static Glimmerhold.Tests.invasion.InvasionBattleTests;

namespace Glimmerhold.Tests.invasion;

public class InvasionIncomeTests
{
    static GameBoot on_map(GameBoot g)
    {
        // on the map the slot monsters rest, so only the income moves the gold
        g.Hub.menu_click("map");
        g.Host.Step();
        return g;
    }

    [Theory]
    [InlineData("", 1515L, 1L, "+1515      +1")]
    [InlineData("a", 3030L, 2L, "+3030      +2")]
    public void Every_minute_the_conquered_castles_pay_their_gold_and_mana_doubled_with_the_mark(string marks, long gold, long mana, string panel)
    {
        var g = on_map(start(15, marks: marks));
        decimal gold_before = G.gold_total;
        long mana_before = G.mana_total;
        // Nothing has been paid at 59 s. The first payment falls before 60.5 s and the second
        // before 120.5 s, so the half second keeps the checks off the exact edge.
        g.Host.Advance(59);
        Assert.Equal(gold_before, G.gold_total);

        g.Host.Advance(1.5f);
        Assert.Equal((gold_before + gold, mana_before + mana), (G.gold_total, G.mana_total));
        Assert.Equal(mana, G.invation_get_mana);
        Assert.Equal(panel, g.Text("invation_get_gold_text"));
        g.Host.Advance(60);
        Assert.Equal(gold_before + 2 * gold, G.gold_total);
    }

    [Fact]
    public void Without_a_gold_income_nothing_is_paid()
    {
        var g = on_map(start(0));
        decimal gold = G.gold_total;
        long mana = G.mana_total;
        // Set by hand so that mana is due while gold is 0. The gold income decides alone, so the
        // mana is not paid either.
        I.invation_total_mana = 5;
        map(g).invasion_income_pay();
        Assert.Equal((gold, mana), (G.gold_total, G.mana_total));
        map(g).invasion_bonus_set(100);
        Assert.False(map(g).invasion_bonus_icon_set!.ActiveSelf);
    }

    /// <summary>
    /// 7 * 3 / 5 = 4.2 gives 4, so the fraction is dropped. The last row would be 24,691,357,800
    /// exactly, but single-precision values of that size lie 2048 apart and the nearest is
    /// 24,691,357,696.
    /// </summary>
    [Theory]
    [InlineData(7, 3L, 4L)]
    [InlineData(1440, 7L, 2016L)]
    [InlineData(1000, 123_456_789L, 24_691_357_696L)]
    public void The_bonus_is_a_fifth_of_the_minutes_pay_through_a_single_precision_step(int minutes, long per_minute, long bonus) =>
        Assert.Equal(bonus, I.bonus_of(minutes, per_minute));

    /// <summary>A player with 15 castles (1515 gold, 1 mana a minute) who closed the game <paramref name="away"/> before the boot.</summary>
    static GameBoot away_then_start(TimeSpan away, bool veteran = true) => new(fill: s =>
    {
        // The veteran's save fills slot 1, and without it no bonus is offered.
        if (veteran) GameBoot.Veteran(s);
        s.SetInt("INVASION_CLEAR_INT", 15);
        s.SetString("SAVE_GAME_CLOSE_TIME", G.close_time_text(GameBoot.StartUtc - away));
    });

    /// <summary>
    /// 5:59 counts as 5 whole minutes, which is too short, and 6 minutes give 6 * 1515 / 5 = 1818
    /// gold and 1.2, cut to 1, mana. 1441 minutes are capped at 1440, a full day: 436,320 gold,
    /// shown as 436.3K, and 288 mana.
    /// </summary>
    [Theory]
    [InlineData(5 * 60 + 59, true, false, "", "")]
    [InlineData(6 * 60, true, true, "+1818", "+1")]
    [InlineData(1441 * 60, true, true, "+436.3K", "+288")]
    [InlineData(60 * 60, false, false, "", "")]
    public void A_return_after_more_than_5_minutes_with_slot_1_filled_offers_the_bonus(int seconds, bool veteran, bool offered, string gold_text, string mana_text)
    {
        var g = away_then_start(TimeSpan.FromSeconds(seconds), veteran);
        // The offer is not looked for at once after the boot but 0.6 s later.
        g.Host.Advance(0.6f);
        var inv = map(g);
        Assert.Equal(offered, inv.invasion_bonus_icon_set!.ActiveSelf);
        Assert.Equal(offered, g.Shown("invasion_bottom_icon"));
        if (!offered) return;
        Assert.Equal(gold_text, g.Text("invasion_bonus_gold_text"));
        Assert.Equal(mana_text, g.Text("invasion_bonus_mana_text"));

        on_map(g);
        decimal gold = G.gold_total;
        long mana = G.mana_total;
        g.Tap("invasion_ani_icon");
        Assert.Equal((gold + I.bonus_of(Math.Min(seconds / 60, 1440), 1515), mana + I.bonus_of(Math.Min(seconds / 60, 1440), 1)), (G.gold_total, G.mana_total));
        Assert.False(g.Shown("invasion_bonus_icon_set"));
        Assert.False(g.Shown("invasion_bottom_icon"));
        // collected once: a second tap pays nothing
        inv.invasion_bonus_click();
        Assert.Equal(gold + I.bonus_of(Math.Min(seconds / 60, 1440), 1515), G.gold_total);
    }

    [Fact]
    public void A_second_offer_replaces_the_first_and_collecting_pays_the_latest()
    {
        var g = on_map(start(15));
        var inv = map(g);
        inv.invasion_bonus_set(100);
        // The offers do not add up: collecting pays 10 * 1515 / 5 = 3030, not the 30,300 of the
        // first or the sum of both.
        inv.invasion_bonus_set(10);
        decimal gold = G.gold_total;
        inv.invasion_bonus_click();
        Assert.Equal(gold + I.bonus_of(10, 1515), G.gold_total);
    }

    [Fact]
    public void Minutes_played_with_the_window_in_the_background_are_paid_by_the_income_not_again_by_the_bonus()
    {
        var g = on_map(start(15));
        decimal gold = G.gold_total;
        // the window loses its focus and plays on for ten minutes
        g.Engine.SetFocus(false);
        for (int minute = 0; minute < 10; minute++)
        {
            // a touch now and then keeps the idle screen (and its stage gold) away
            G.sleep_chk_count = 0;
            g.Host.Advance(60);
        }
        g.Host.Advance(0.5f);
        g.Engine.SetFocus(true);
        // Longer than the 0.6 s after which the other tests find an offer, so a wrong one would be
        // visible by now.
        g.Host.Advance(1);
        Assert.Equal(gold + 10 * 1515, G.gold_total);
        Assert.False(map(g).invasion_bonus_icon_set!.ActiveSelf);

        // minimised, game time stands still: the bonus pays the minutes, the income does not
        g.Engine.SetPaused(true);
        // Moves only the clock and not the host, so ten minutes pass without any game time.
        g.Host.Clock!.Advance(TimeSpan.FromMinutes(10));
        g.Engine.SetPaused(false);
        g.Host.Advance(0.6f);
        Assert.True(map(g).invasion_bonus_icon_set!.ActiveSelf);
        Assert.Equal(I.bonus_of(10, 1515), map(g).invasion_bonus_gold);
        // The offer alone moves no gold, which is paid when the icon is tapped.
        Assert.Equal(gold + 10 * 1515, G.gold_total);
    }

    [Fact]
    public void After_a_restart_the_bonus_counts_from_the_close_not_from_the_last_payment()
    {
        var g = on_map(start(15));
        g.Host.Advance(180.5f);
        g.Engine.Shutdown();
        // The same settings carry the close time over, and the new game starts 7 minutes after it.
        var later = new GameBoot(g.Settings, start_utc: g.Host.Clock!.UtcNow + TimeSpan.FromMinutes(7));
        later.Host.Advance(0.6f);
        // 7 * 1515 / 5 = 2121. Counting the three played minutes again would give 3030.
        Assert.Equal(I.bonus_of(7, 1515), map(later).invasion_bonus_gold);
    }
}
