/*
 * Plays the ways a monster can leave the gate or change on it: sale for gold or mana, loss, paid
 * re-roll of its letters, and revive for scrolls. Each game test boots a game from a prepared
 * store, brings a chosen monster to the gate by climbing or by ticket, then presses buttons and
 * compares the static totals in G and M with the labels and the saved settings. Some tests call
 * the gate's methods directly, because a hidden button must not be the only thing that stops a
 * deal. Forced draws have to be queued before the tap that uses them.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class GateSaleTests
{
    /// <summary>
    /// 10^21 is beyond the range of a long, which is why gold travels as a string in the store and
    /// as a decimal in the game.
    /// </summary>
    const string plenty = "1000000000000000000000";

    /// <summary>A player with two slot monsters, whose battle is stopped so that no kill drops mana or gold.</summary>
    static GateGame veteran(Action<SettingsStore>? more = null)
    {
        // The extra settings run after the veteran's, so a test can add to them or overwrite them
        // before the game reads the store.
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55, gold: plenty) + (more ?? (_ => { })));
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        return game;
    }

    [Fact]
    public void a_two_star_monster_38_sells_for_11925_mana_and_keeps_the_failure_bonus()
    {
        var game = veteran();
        game.climb_to(38, stars: 2);
        Assert.True(game.Shown("monster_mana_btn_obj"));
        Assert.False(game.Shown("monster_gold_btn_obj"));
        Assert.Equal("11925", game.Text("monster_mana_price_text"));
        Assert.Equal("Sell", game.Text("monster_sell_btn_text"));

        // Set by hand after the climb, so that a value other than zero is there for the sale to
        // keep or to clear. A mana sale keeps it, a gold sale sets it to 0.
        M.monster_win_rate_plus = 3;
        game.Tap("monster_mana_btn_obj");

        Assert.Equal(11925L, G.mana_total);
        Assert.Equal("11925", game.Settings.GetString("MANA_TOTAL"));
        Assert.Equal(3, M.monster_win_rate_plus);
        // The sale empties the gate but still records the number in remember_monster_failed_num,
        // the field a loss fills too. A filled field therefore does not mean that a revive is on
        // offer.
        Assert.Equal((0, 38), (M.monster_num, game.Gate.remember_monster_failed_num));
        Assert.Equal("30", game.Text("text_summon_gold_text"));
        foreach (var name in new[] { "monster_mana_btn_obj", "monster_gold_btn_obj", "monster_re_btn_obj", "monster_regist_btn_obj" })
            Assert.False(game.Shown(name), name);

        // the "+" text climbs 0.5 a frame from 30 past 55, then waits half a second and goes
        Assert.True(game.Shown("mana_plus_text_obj"));
        Assert.Equal("+11925", game.Text("mana_plus_text_obj"));
        Assert.Equal(30.5f, game.Host.Get("mana_plus_text_obj").Transform.LocalPosition.Y);
        // The tap's own frame has already moved the text to 30.5, and 49 more steps of 0.5 bring
        // it to 55. Of the next two frames just one moves it, as 55.5 is past the limit.
        game.Host.Frames(49);
        Assert.Equal(55f, game.Host.Get("mana_plus_text_obj").Transform.LocalPosition.Y);
        game.Host.Frames(2);
        Assert.Equal(55.5f, game.Host.Get("mana_plus_text_obj").Transform.LocalPosition.Y);
        Assert.True(game.Shown("mana_plus_text_obj"));
        game.Host.Advance(0.55f);
        Assert.False(game.Shown("mana_plus_text_obj"));
    }

    [Fact]
    public void a_gold_sale_pays_the_gold_price_and_resets_the_failure_bonus()
    {
        var game = veteran();
        game.climb_to(5, stars: 2);
        // Taken straight from the catalogue as an independent value, which the gate's field, the
        // button's label, the payment and the "+" text must all agree with.
        decimal price = monster_catalogue.monster_final_gold(5, 2, 0, "");
        Assert.Equal(price, game.Gate.monster_final_gold);
        Assert.True(game.Shown("monster_gold_btn_obj"));
        Assert.False(game.Shown("monster_mana_btn_obj"));
        Assert.Equal(G.number_text_of(price), game.Text("monster_gold_price_text"));

        M.monster_win_rate_plus = 3;
        // Read after the climb, so that nothing the summons did to the gold enters the comparison.
        decimal gold = G.gold_total;
        game.Tap("monster_gold_btn_obj");

        Assert.Equal(gold + price, G.gold_total);
        Assert.Equal(0, M.monster_win_rate_plus);
        Assert.Equal(0, M.monster_num);
        Assert.Equal("+" + G.number_text_of(price), game.Text("gold_plus_text_obj"));
        Assert.False(game.Shown("monster_gold_btn_obj"));
    }

    [Fact]
    public void a_ticket_monster_of_a_mana_kind_is_offered_for_gold()
    {
        var game = veteran(s => s.SetInt("TICKET_STAR", 1));
        // Monster 38 sells for mana when it was climbed to; here the same number comes from a
        // ticket, and that alone turns the sale to gold.
        game.Random.force(1, 56, 38);
        game.TapTicket("ticket_star_btn");
        Assert.Equal(38, M.monster_num);
        Assert.True(game.Shown("monster_gold_btn_obj"));
        Assert.False(game.Shown("monster_mana_btn_obj"));

        // nor does the mana sale take it by another road
        game.Gate.mana_get_click();
        // The direct call goes past the hidden button, so the refusal must come from
        // mana_get_click itself.
        Assert.Equal((38, 0L), (M.monster_num, G.mana_total));
    }

    [Fact]
    public void a_sale_while_the_tap_button_rests_after_a_four_star_summon_is_ignored()
    {
        var game = veteran();
        // With settle false the test stops inside the short pause after the summon, while the tap
        // button is still hidden.
        game.climb_to(3, stars: 4, settle: false);
        Assert.False(game.Shown("monster_tab_btn_obj"));
        decimal gold = G.gold_total;

        game.Tap("monster_gold_btn_obj");
        Assert.Equal((3, gold), (M.monster_num, G.gold_total));

        // The same tap works once the pause is over, which shows that the pause was what blocked
        // it and not the monster or the button.
        game.Host.Advance(0.6f);
        game.Tap("monster_gold_btn_obj");
        Assert.Equal(0, M.monster_num);
        Assert.True(G.gold_total > gold);
    }

    [Fact]
    public void an_empty_gate_sells_nothing()
    {
        var game = veteran();
        decimal gold = G.gold_total;
        // Neither sale button is shown over an empty gate, so both handlers are called directly
        // and have to check for a monster themselves.
        game.Gate.gold_get_click();
        game.Gate.mana_get_click();
        Assert.Equal((gold, 0L, 0), (G.gold_total, G.mana_total, M.monster_num));
        Assert.False(game.Shown("gold_plus_text_obj"));
    }

    [Fact]
    public void a_class_up_sells_the_gate_monster_for_gold_first()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 20, game_stage: 80) + (s => s.SetInt("TICKET_STAR", 1)));
        // With monsters up to 20 unlocked the ticket's range ends at 21, not at the 56 used
        // elsewhere in these tests.
        game.Random.force(1, 21, 6);
        game.TapTicket("ticket_star_btn");
        Assert.Equal(6, M.monster_num);
        // The price has to be read before the class up, which leaves no monster on the gate to
        // price.
        string price = "+" + G.number_text_of(game.Gate.monster_final_gold);

        game.Tap("player_state_btn");
        game.Tap("class_up_btn");
        game.Tap("class_up_yes_btn");
        game.Host.Advance(2.5f);

        Assert.Equal((0, 6), (M.monster_num, game.Gate.remember_monster_failed_num));
        // The battle is not stopped in this test, so kills can move the gold total as well; the
        // "+" text shows the sale by itself.
        Assert.Equal(price, game.Text("gold_plus_text_obj"));
        Assert.Equal(0, G.slot_1_monster_num);
        Assert.False(game.Host.Get("sleep_slot_1_obj").ActiveSelf);
    }

    [Fact]
    public void a_lost_monster_takes_its_sale_button_with_it()
    {
        var game = veteran();
        game.climb_to(4);
        Assert.True(game.Shown("monster_gold_btn_obj"));
        // A forced 99 fails the summon. The monster is lost without being sold, and both sale
        // buttons must go with it.
        game.Random.success(99);
        game.TapGate();
        Assert.Equal(0, M.monster_num);
        Assert.False(game.Shown("monster_gold_btn_obj"));
        Assert.False(game.Shown("monster_mana_btn_obj"));
    }

    // ---- the re-roll ----

    static GateGame five_star_20(int gems, long mana = 0)
    {
        var game = veteran(s =>
        {
            s.SetInt("GEM_TOTAL", gems);
            s.SetString("MANA_TOTAL", mana.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        game.climb_to(20, stars: 5);
        return game;
    }

    [Fact]
    public void the_re_roll_of_a_five_star_monster_20_costs_200_gems_or_3000_mana_even_after_the_book_looked_up_another()
    {
        var game = five_star_20(gems: 500);
        Assert.True(game.Shown("monster_option_re_btn"));

        // the book leaves its own entry's number in the working number
        game.Tap("library_btn");
        game.Tap("library_entry_3");
        Assert.Equal(3, M.monster_select_num);
        game.Tap("canvas_library_pop_close_btn");
        game.Tap("canvas_library_close_btn");

        // The working number is still 3 from the book, while the gate holds 20. Prices worked out
        // from the working number would be those of the wrong monster.
        game.Tap("monster_option_re_btn");
        Assert.True(game.Shown("canvas_monster_option_pop"));
        Assert.Equal(("200", "3000"), (game.Text("option_change_gem_text"), game.Text("option_change_mana_text")));
        Assert.Equal(game.Text("monster_skill_0_text"), game.Text("option_change_pop_skill_text"));

        // Four letters take four draws, three from a range of 6 and one from a range of 5. A zero
        // in each gives "aaaa".
        game.Random.force(0, 6, 0, 0, 0);
        game.Random.force(0, 5, 0);
        game.Tap("option_change_gem_btn");

        Assert.Equal(300, G.gem_total);
        Assert.Equal(300, game.Settings.GetInt("GEM_TOTAL"));
        Assert.False(game.Shown("canvas_monster_option_pop"));
        Assert.Equal((20, 5, "aaaa"), (M.monster_num, M.monster_new_star, M.monster_skill));
        // At five stars three of the letters are worth 5 × 30 - 30 = 120 each and one is worth 30,
        // so the bonus is 390.
        Assert.Equal(3 * (5 * 30 - 30) + 30f, game.Gate.monster_atk_bonus);
        Assert.StartsWith("·Attack +120%", game.Text("monster_skill_0_text"));
        // the letters changed, the stars and the re-roll button stay; the tap button rests half a second
        Assert.True(game.Shown("monster_option_re_btn"));
        Assert.False(game.Shown("monster_tab_btn_obj"));
        game.Host.Advance(0.55f);
        Assert.True(game.Shown("monster_tab_btn_obj"));
    }

    [Fact]
    public void a_re_roll_for_mana_takes_3000_mana()
    {
        // Exactly the price in mana and no gems: having just enough must do, and the missing gems
        // must not matter.
        var game = five_star_20(gems: 0, mana: 3000);
        game.Tap("monster_option_re_btn");
        game.Tap("option_change_mana_btn");
        Assert.Equal(0L, G.mana_total);
        Assert.Equal("0", game.Settings.GetString("MANA_TOTAL"));
        // The draws are not forced here, so the letters themselves are unknown and only their
        // count can be checked.
        Assert.Equal(4, M.monster_skill.Length);
    }

    [Theory]
    [InlineData("option_change_gem_btn", "option_change_gem_text")]
    [InlineData("option_change_mana_btn", "option_change_mana_text")]
    public void a_re_roll_without_the_price_flashes_the_price_and_changes_nothing(string button, string price)
    {
        // One short of either price, 200 gems or 3000 mana, so both rows sit right below the
        // limit.
        var game = five_star_20(gems: 199, mana: 2999);
        string letters = M.monster_skill;
        game.Tap("monster_option_re_btn");
        game.Tap(button);

        var label = game.Host.Get(price).GetComponent<Label>()!;
        Assert.Equal(M.price_flash_red, label.color);
        Assert.True(game.Shown("canvas_monster_option_pop"));
        Assert.Equal((199, 2999L, letters), (G.gem_total, G.mana_total, M.monster_skill));
        // The colour changes about every 0.1 seconds. The extra 0.02 keeps the checks at 0.12,
        // 0.22 and 0.32 seconds clear of the moments of change.
        game.Host.Advance(0.12f);
        Assert.Equal(M.price_flash_white, label.color);
        game.Host.Advance(0.1f);
        Assert.Equal(M.price_flash_red, label.color);
        game.Host.Advance(0.1f);
        Assert.Equal(M.price_flash_white, label.color);
    }

    [Fact]
    public void the_re_roll_prices_follow_the_monster_on_the_gate()
    {
        // Both cases agree with number × stars × 2 in gems and × 30 in mana: 20 × 5 × 2 = 200 and
        // 55 × 4 × 30 = 6600.
        Assert.Equal((200, 3000), (M.reroll_gem_cost(20, 5), M.reroll_mana_cost(20, 5)));
        Assert.Equal((440, 6600), (M.reroll_gem_cost(55, 4), M.reroll_mana_cost(55, 4)));
    }

    // ---- the revive ----

    /// <summary>Puts monster <paramref name="num"/> on the gate with a star ticket (3 stars), then loses it.</summary>
    static GateGame lost(int num, int high_scrolls = 0, int scrolls = 0)
    {
        var game = veteran(s =>
        {
            s.SetInt("TICKET_STAR", 1);
            s.SetInt("MONSTER_REVIVE_SCROLL_HIGH", high_scrolls);
            s.SetInt("MONSTER_REVIVE_SCROLL", scrolls);
        });
        game.Random.force(1, 56, num, num); // a high draw is drawn again once
        // A star roll of 50 out of 100 gives the ticket monster its three stars.
        game.Random.force(0, 100, 50);
        game.TapTicket("ticket_star_btn");
        Assert.Equal((num, 3), (M.monster_num, M.monster_new_star));
        game.Random.success(99);
        game.TapGate();
        // The remembered number is what the revive later works from, as monster_num is already 0.
        Assert.Equal((0, num), (M.monster_num, game.Gate.remember_monster_failed_num));
        Assert.True(game.Shown("monster_re_btn_obj"));
        return game;
    }

    [Fact]
    public void a_lost_monster_45_needs_15_high_scrolls_and_14_only_flash_the_scroll_texts()
    {
        // One scroll short of the 15 that monster 45 costs.
        var game = lost(45, high_scrolls: 14);
        Assert.Equal("15", game.Text("monster_revive_scroll_text"));
        Assert.True(game.Shown("revive_btn_high_obj"));
        Assert.False(game.Shown("revive_btn_normal_obj"));

        game.Tap("monster_re_btn_obj");
        Assert.Equal(new Color(1, 0, 0, 1), game.Hub.revive_btn_text.color);
        Assert.Equal(new Color(1, 0, 0, 1), game.Hub.monster_revive_scroll_total_text.color);
        Assert.Equal((0, 14), (M.monster_num, G.monster_revive_scroll_high));
        Assert.True(game.Shown("monster_re_btn_obj"));
    }

    [Fact]
    public void a_revive_brings_the_lost_monster_back_with_its_stars_and_letters_for_its_own_scrolls()
    {
        var game = lost(45, high_scrolls: 15, scrolls: 40);
        // The loss leaves the letters in M.monster_skill, so they can still be read here and
        // compared after the revive.
        string letters = M.monster_skill;
        game.Tap("monster_re_btn_obj");

        Assert.Equal((45, 3, letters), (M.monster_num, M.monster_new_star, M.monster_skill));
        Assert.Equal((0, 40), (G.monster_revive_scroll_high, G.monster_revive_scroll));
        // The default of -1 tells a saved 0 apart from a key that was never written.
        Assert.Equal(0, game.Settings.GetInt("MONSTER_REVIVE_SCROLL_HIGH", -1));
        Assert.Equal(1, M.monster_win_rate_plus); // the failure bonus survives a revive
        Assert.True(game.Shown("monster_regist_btn_obj"));
        Assert.False(game.Shown("monster_re_btn_obj"));
        Assert.False(game.Shown("monster_option_re_btn"));
        Assert.True(game.Shown("monster_gold_btn_obj"));
        Assert.Equal("45. Oliphaunt", game.Text("text_monster_name"));
    }

    [Fact]
    public void a_monster_that_arrived_after_the_loss_puts_the_revive_out_of_reach()
    {
        var game = lost(45, high_scrolls: 100);
        game.TapGate();
        Assert.Equal(1, M.monster_num);
        Assert.False(game.Shown("monster_re_btn_obj"));

        // The button is hidden, so the two steps behind it are called directly. They must leave
        // the newcomer and the 100 scrolls alone.
        game.Gate.monster_re_set();
        game.Gate.monster_revive();
        Assert.Equal((1, 100), (M.monster_num, G.monster_revive_scroll_high));

        // losing the newcomer offers its own revive, for its own scroll
        game.Random.success(1, 99);
        // The first tap raises monster 1 to 2 and the second loses it, so the offer is now for 2
        // and no longer for 45.
        game.TapGate();
        game.TapGate();
        Assert.Equal((0, 2), (M.monster_num, game.Gate.remember_monster_failed_num));
        Assert.Equal("1", game.Text("monster_revive_scroll_text"));
        Assert.True(game.Shown("revive_btn_normal_obj"));
    }

    [Fact]
    public void a_sold_monster_cannot_be_revived()
    {
        var game = veteran(s => s.SetInt("MONSTER_REVIVE_SCROLL", 50));
        game.climb_to(6);
        game.Tap("monster_gold_btn_obj");
        // The scrolls would be enough, so it is the sale that has to rule the revive out.
        game.Gate.monster_revive();
        Assert.Equal((0, 50), (M.monster_num, G.monster_revive_scroll));
    }

    /// <summary>
    /// The kind changes between 39 and 40, and the count starts again at 1 there instead of rising
    /// from 261.
    /// </summary>
    [Theory]
    [InlineData(1, revive_scroll_kind.normal, 1)]
    [InlineData(30, revive_scroll_kind.normal, 60)]
    [InlineData(39, revive_scroll_kind.normal, 261)]
    [InlineData(40, revive_scroll_kind.high, 1)]
    [InlineData(55, revive_scroll_kind.high, 300)]
    public void each_monster_revives_with_its_own_kind_and_count(int num, revive_scroll_kind kind, int count) =>
        Assert.Equal(new revive_cost(kind, count), M.revive_cost_of(num));
}
