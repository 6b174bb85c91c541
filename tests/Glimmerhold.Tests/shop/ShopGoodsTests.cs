/*
 * Checks what the shop sells for gems, mana and gold: the price boundary, the single charge, the
 * saved result and the effect. Purchases leave letters or digits in SHOP_BUY_SAVE_STRING, and
 * those marks decide what is owned, what is still offered and what other rules compute. Tests set
 * the wallet through ShopGame, act through buttons or the shop's handlers, then compare the static
 * totals with the settings. Because the totals are static, a test boots its own game before it
 * reads them.
 */
using Glimmerhold.Core;
using Glimmerhold.Invasion;
using Glimmerhold.Monsters;
using Glimmerhold.Shop;
using Glimmerhold.Tests.monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.shop;

public class ShopGoodsTests
{
    /// <summary>
    /// Goods 3 to 6 leave the marks a to d. Each row runs the purchase twice, at price - 1 and at
    /// the price itself, so a wrong comparison at the boundary shows up on one side or the other.
    /// </summary>
    [Theory]
    [InlineData(3, 2200, 'a')]
    [InlineData(4, 5500, 'b')]
    [InlineData(5, 12000, 'c')]
    [InlineData(6, 16500, 'd')]
    public void A_good_is_bought_with_exactly_its_price_and_not_with_one_gem_less(int num, int price, char mark)
    {
        var game = new ShopGame();
        game.Hub.menu_click("shop");

        game.wallet(gems: price - 1);
        // Calls the handler directly, so its own price check is tested whatever state the button
        // is in.
        game.Shop.shop_buy_gem_btn_click(num);
        Assert.False(game.Shown("shop_buy_pop"));
        Assert.Equal(price - 1, G.gem_total);

        game.wallet(gems: price);
        Assert.True(game.Host.Tap($"shop_good_{num}_buy_btn"));
        Assert.True(game.Shown("shop_buy_pop"));
        Assert.Equal(price.ToString(), game.Text("buy_pop_gem_text"));
        // The item labels are numbered from 1 while the goods here start at 3, so good 3 takes its
        // name from shop_item_1_text.
        Assert.Equal(game.Text($"shop_item_{num - 2}_text"), game.Text("shop_pop_text_name"));
        Assert.True(game.Host.Tap("shop_buy_ok_btn"));

        Assert.Equal(0, G.gem_total);
        // The spent gems must be in the settings at once, without a separate save.
        Assert.Equal(0, game.Settings.GetInt("GEM_TOTAL"));
        Assert.Equal(mark.ToString(), game.stored_marks);
        Assert.False(game.Shown("shop_buy_pop"));
        Assert.True(game.Shown($"shop_{num}_get_obj"));
    }

    [Fact]
    public void An_owned_good_is_never_charged_twice_and_a_confirm_no_longer_covered_changes_nothing()
    {
        var game = new ShopGame();
        game.Hub.menu_click("shop");
        // Twice the price of good 3, so a second charge would be affordable and only the ownership
        // check can stop it.
        game.wallet(gems: 4400);
        game.Shop.shop_buy_gem_btn_click(3);
        game.Shop.shop_buy_gem_ok();
        // the popup was opened again before the first purchase went through (a second tap)
        game.Shop.select_shop_buy_num = 3;
        game.Shop.shop_buy_gem_ok();
        Assert.Equal(2200, G.gem_total);
        Assert.Equal("a", game.stored_marks);

        // the confirm of good 4 stood open while the gems went elsewhere
        game.wallet(gems: 5500);
        // 5500 is exactly the price, so the popup opens; the wallet then drops by one gem. The
        // confirm has to check the price again and not rely on the check made at opening.
        game.Shop.shop_buy_gem_btn_click(4);
        game.wallet(gems: 5499);
        game.Shop.shop_buy_gem_ok();
        Assert.Equal(5499, G.gem_total);
        Assert.Equal("a", game.stored_marks);
        Assert.DoesNotContain('b', G.shop_buy_save_string);
    }

    [Fact]
    public void Each_mark_changes_what_its_reader_computes()
    {
        // The cleared invasions give an income above zero; with zero, the doubling at the end
        // would prove nothing.
        var game = new ShopGame(s => s.SetInt("INVASION_CLEAR_INT", 12));
        // Read before the grants, since these statics are the undoubled base for the last
        // assertion.
        long income = invasion_script.invation_total_gold, income_mana = invasion_script.invation_total_mana;
        Assert.True(income > 0);
        game.Shop.shop_item_grant_click(4);
        game.Shop.shop_item_grant_click(5);
        game.Shop.shop_item_grant_click(6);
        game.Shop.shop_item_grant_click(3);
        string marks = G.shop_buy_save_string;
        // Marks are appended in the order of the grants, 4, 5, 6, 3, and are not sorted.
        Assert.Equal("bcda", marks);

        // "b": the gate monster's sale, gold and mana, doubled
        Assert.Equal(2 * monster_catalogue.monster_final_gold(20, 3, 0, ""), monster_catalogue.monster_final_gold(20, 3, 0, marks));
        Assert.Equal(2 * monster_catalogue.monster_final_mana(20, 3, 0, ""), monster_catalogue.monster_final_mana(20, 3, 0, marks));
        // "c": a summon rolled as 1 star comes out with 2
        Assert.Equal(1, summon_rules.roll_stars(new ScriptedRandom(300), 1000, 0, 7, "").stars);
        Assert.Equal(2, summon_rules.roll_stars(new ScriptedRandom(300), 1000, 0, 7, marks).stars);
        // "d": +10 to the success percent
        Assert.Equal(summon_rules.monster_win_ran_chk(20, 0, "", 0, 0) + 10, summon_rules.monster_win_ran_chk(20, 0, marks, 0, 0));
        // "a": the invasion income per minute, gold and mana, doubled at the map's next redraw
        Assert.True(shop_script.has_mark('a'));
        // Owning the mark does not change the income statics by itself; opening the map recomputes
        // them.
        game.Hub.menu_click(screen_names.map);
        Assert.Equal((2 * income, 2 * income_mana), (invasion_script.invation_total_gold, invasion_script.invation_total_mana));
    }

    [Fact]
    public void The_sets_grant_once_and_stop_being_offered_by_their_marks()
    {
        var game = new ShopGame(s => s.SetInt("SLOT_LOCK_CHK", 3));
        game.Hub.menu_click("shop");
        // slot 7 bought already: set 1 is not offered
        Assert.False(game.Shown("shop_set_1_btn"));
        Assert.True(game.Shown("set_1_hide_obj"));
        Assert.True(game.Shown("shop_set_2_btn"));

        game.wallet(gems: 2200);
        game.Shop.shop_buy_gem_btn_click(3);
        game.Shop.shop_buy_gem_ok();
        // good 3 bought: set 2 no longer offered, though its own mark is absent
        Assert.False(game.Shown("shop_set_2_btn"));

        int scrolls = G.monster_revive_scroll;
        game.Shop.shop_set_item_grant_click(2);
        // The lone "a" is from good 3. Set 2 then appends "a", "b" and its own "f", so a letter
        // can stand twice and readers must look for its presence, not count it.
        Assert.Equal("aabf", game.stored_marks);
        Assert.Equal(scrolls + 200, G.monster_revive_scroll);
        Assert.Equal(scrolls + 200, game.Settings.GetInt("MONSTER_REVIVE_SCROLL"));
        // The wallet was down to 0 after good 3, so the 5000 gems are wholly the set's.
        Assert.Equal(5000, G.gem_total);
        Assert.True(game.Shown("shop_3_get_obj"));
        Assert.True(game.Shown("shop_4_get_obj"));

        // The "f" is there now, so the repeated grant must add no marks, scrolls or gems.
        game.Shop.shop_set_item_grant_click(2);
        Assert.Equal("aabf", game.stored_marks);
        Assert.Equal(5000, G.gem_total);

        // Set 1 is no longer offered, yet granting it works: it goes by its own mark "e", not by
        // whether its button shows. It opens one more slot, from 3 to 4, and adds 50 scrolls to
        // the 200.
        game.Shop.shop_set_item_grant_click(1);
        Assert.Equal(4, G.slot_lock_chk);
        Assert.Equal(4, game.Settings.GetInt("SLOT_LOCK_CHK"));
        Assert.Equal(scrolls + 250, G.monster_revive_scroll);
        Assert.Equal("aabfe", game.stored_marks);
    }

    [Fact]
    public void A_gem_pack_goes_through_the_marked_stand_in_store_and_grants_once()
    {
        var game = new ShopGame();
        game.Hub.menu_click("shop");
        game.Shop.shop_gem_pop_open();
        game.wallet(gems: 10);

        Assert.True(game.Host.Tap("gem_2_btn"));
        // Gives the store a moment to register the request and open its window.
        game.Advance(0.05f);
        Assert.Equal("gem_pack_2", game.Store.Pending);
        Assert.True(game.Shown("store_standin_window"));
        Assert.Equal("Store (local stand-in)", game.Text("store_standin_title"));
        Assert.Equal("3,300 Gem", game.Text("store_standin_product"));
        Assert.True(game.Host.Tap("store_standin_cancel_btn"));
        // Cancelling must leave the 10 gems alone, and the pack can still be bought below.
        Assert.Equal(10, G.gem_total);

        game.Shop.gem_pack_buy_click(2);
        Assert.True(game.Host.Tap("store_standin_take_btn"));
        game.Advance(0.05f);
        Assert.False(game.Shown("store_standin_window"));
        // 10 + 3300 gems. The mark "2" stored with them is what hides the button and blocks a
        // second grant.
        Assert.Equal(3310, G.gem_total);
        Assert.Equal(3310, game.Settings.GetInt("GEM_TOTAL"));
        Assert.Equal("2", game.stored_marks);
        Assert.False(game.Shown("gem_2_btn"));

        // the store grants again, the mark is there: nothing more
        game.Shop.gem_buy_click(2);
        Assert.Equal(3310, G.gem_total);
        Assert.Equal("2", game.stored_marks);
    }

    [Fact]
    public void A_grant_keeps_the_marks_another_grant_stored()
    {
        var game = new ShopGame();
        // Leaves the mark "1" both in memory and in the store, so the line after next makes the
        // two differ.
        game.Shop.gem_buy_click(1);
        // something else stored a mark since: the next grant reads it first
        game.Settings.SetString("SHOP_BUY_SAVE_STRING", "1e");
        game.Shop.shop_item_grant_click(5);
        // Appending to the copy in memory would give "1c" and lose the "e".
        Assert.Equal("1ec", game.stored_marks);
    }

    /// <summary>
    /// A decimal cannot be an attribute argument, so the rows come from a property. The prices are
    /// for the whole count: 10 normal scrolls at 50 mana make 500, and 1000 high ones at 30 gems
    /// make 30000.
    /// </summary>
    public static TheoryData<string, bool, int, int, long, decimal> Scroll_prices => new()
    {
        // currency, high, how many, gems, mana, gold that exactly pay
        { "gem", false, 1, 5, 0, 0m },
        { "mana", false, 10, 0, 500, 0m },
        { "gold", false, 1, 0, 0, 300000m },
        { "gem", true, 1000, 30000, 0, 0m },
        { "mana", true, 100, 0, 200000, 0m },
        { "gold", true, 1000, 0, 0, 3000000000000000m },
    };

    [Theory]
    [MemberData(nameof(Scroll_prices))]
    public void Revive_scrolls_are_bought_with_exactly_their_price_and_not_one_short(string currency, bool high, int count, int gems, long mana, decimal gold)
    {
        var game = new ShopGame();
        int before = high ? G.monster_revive_scroll_high : G.monster_revive_scroll;
        // Picks the handler for the currency and grade; the last arm is left with high scrolls for
        // gold. All six take the number of scrolls.
        Action<int> buy = (currency, high) switch
        {
            ("gem", false) => game.Shop.revive_buy_normal_gem_click,
            ("mana", false) => game.Shop.revive_buy_normal_mana_click,
            ("gold", false) => game.Shop.revive_buy_normal_gold_click,
            ("gem", true) => game.Shop.revive_buy_high_gem_click,
            ("mana", true) => game.Shop.revive_buy_high_mana_click,
            _ => game.Shop.revive_buy_high_gold_click,
        };

        // Takes one unit off the currency being tested. Math.Max keeps the two unused ones at 0
        // instead of -1.
        game.wallet(Math.Max(0, gems - 1), Math.Max(0, mana - 1), Math.Max(0, gold - 1));
        buy(count);
        Assert.Equal(before, high ? G.monster_revive_scroll_high : G.monster_revive_scroll);

        game.wallet(gems, mana, gold);
        buy(count);
        // All three totals end at 0, so exactly the price was taken, and from the right currency.
        Assert.Equal((0, 0L, 0m), (G.gem_total, G.mana_total, G.gold_total));
        int now = high ? G.monster_revive_scroll_high : G.monster_revive_scroll;
        Assert.Equal(before + count, now);
        Assert.Equal(now, game.Settings.GetInt(high ? "MONSTER_REVIVE_SCROLL_HIGH" : "MONSTER_REVIVE_SCROLL"));
        // gold-priced scrolls store the gold at once
        if (currency == "gold") Assert.Equal("0", game.Settings.GetString("GOLD_TOTAL", ""));
        Assert.Equal("+" + count, game.Text(high ? "revive_buy_high_text" : "revive_buy_text"));
    }

    /// <summary>
    /// The handler's name plus "_btn" is also the name of its button, so one string serves to find
    /// it.
    /// </summary>
    [Theory]
    [InlineData("ticket_nomal_gem_click", false, 100, 0, 1)]
    [InlineData("ticket_nomal_mana_click", false, 0, 2000, 1)]
    [InlineData("ticket_nomal_mana_click_10", false, 0, 20000, 10)]
    [InlineData("ticket_45_gem_click", true, 500, 0, 1)]
    [InlineData("ticket_45_mana_click", true, 0, 10000, 1)]
    [InlineData("ticket_45_mana_click_10", true, 0, 100000, 10)]
    public void Tickets_are_bought_with_exactly_their_price_and_not_one_short(string handler, bool star, int gems, long mana, int tickets)
    {
        var game = new ShopGame();
        int before = star ? G.ticket_star : G.ticket_ran;
        game.Hub.menu_click("shop");
        game.Shop.shop_tickete_pop_open();

        game.wallet(Math.Max(0, gems - 1), Math.Max(0, mana - 1));
        // The result of the tap is ignored, because a button may be hidden when the wallet falls
        // short. Either way the ticket count must stay as it was.
        game.Host.Tap(handler + "_btn");
        Assert.Equal(before, star ? G.ticket_star : G.ticket_ran);

        game.wallet(gems, mana);
        // Opened again after the wallet is filled, so the buttons are set for the new amounts.
        game.Shop.shop_tickete_pop_open();
        Assert.True(game.Host.Tap(handler + "_btn"));
        int now = star ? G.ticket_star : G.ticket_ran;
        Assert.Equal(before + tickets, now);
        Assert.Equal(now, game.Settings.GetInt(star ? "TICKET_STAR" : "TICKET_RAN"));
        Assert.Equal(now.ToString(), game.Text(star ? "ticket_num_2_text" : "ticket_num_1_text"));
        Assert.Equal((0, 0L), (G.gem_total, G.mana_total));
    }

    /// <summary>
    /// The limits are the prices of ten tickets, 20000 and 100000 mana, and the exact price counts
    /// as covered.
    /// </summary>
    [Theory]
    [InlineData(19999, false, false)]
    [InlineData(20000, true, false)]
    [InlineData(99999, true, false)]
    [InlineData(100000, true, true)]
    public void The_ten_ticket_buttons_show_while_the_mana_covers_them(long mana, bool random_ten, bool star_ten)
    {
        var game = new ShopGame();
        game.Hub.menu_click("shop");
        // The mana has to be set before the popup opens, as the test reads the buttons right after
        // opening.
        game.wallet(mana: mana);
        game.Shop.shop_tickete_pop_open();
        Assert.Equal(random_ten, game.Shown("ticket_nomal_mana_click_10_btn"));
        Assert.Equal(star_ten, game.Shown("ticket_45_mana_click_10_btn"));
    }

    [Fact]
    public void A_second_purchase_while_its_label_rises_restarts_it_without_a_second_routine()
    {
        var game = new ShopGame();
        // Enough for both purchases at 100 gems, so the second one is not refused.
        game.wallet(gems: 1000);
        game.Shop.shop_tickete_pop_open();
        game.Shop.ticket_nomal_gem_click();
        game.Advance(0.2f);
        // The label starts at height 600 and has moved above it after 0.2 s.
        float risen = game.Shop.ticket_plus_l_obj.Transform.LocalPosition.Y;
        Assert.True(risen > 600);
        // Counted while the first rise is running; a second routine would raise this number by
        // one.
        int routines = game.Engine.RunningRoutines;

        game.Shop.ticket_nomal_gem_click();
        // Exact equality holds because no time has passed since the label was put back to its
        // start.
        Assert.Equal(600, game.Shop.ticket_plus_l_obj.Transform.LocalPosition.Y);
        Assert.Equal(routines, game.Engine.RunningRoutines);
        // Long enough for the restarted rise to finish and hide the label.
        game.Advance(0.6f);
        Assert.False(game.Shown("ticket_plus_l_obj"));
    }
}
