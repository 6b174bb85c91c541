/*
 * Sells revive scrolls and summon tickets for gems, mana or gold, and floats a "+n" label up over
 * each purchase. The public click handlers funnel into one scroll routine and one ticket routine,
 * which share the same order: look up the price, check the balance, start the label, take the
 * price, add the goods, then save or refresh. The balances and counts are static state of the game
 * manager, so paying requires that the balance check has just passed for the same currency and
 * price. The labels run as frame-stepped routines, with one stored handle per label that decides
 * whether a new rise must be started.
 */
using System.Collections;
using System.Globalization;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Shop;

// Revive scrolls and summon tickets for gems, mana or gold, and the "+n" labels that float up
// when they are bought.
public sealed partial class shop_script
{
    public void revive_buy_normal_gem_click(int num) => revive_buy(false, shop_currency.gem, num);
    public void revive_buy_normal_mana_click(int num) => revive_buy(false, shop_currency.mana, num);
    public void revive_buy_normal_gold_click(int num) => revive_buy(false, shop_currency.gold, num);
    public void revive_buy_high_gem_click(int num) => revive_buy(true, shop_currency.gem, num);
    public void revive_buy_high_mana_click(int num) => revive_buy(true, shop_currency.mana, num);
    public void revive_buy_high_gold_click(int num) => revive_buy(true, shop_currency.gold, num);

    /// <summary>Buys <paramref name="num"/> (1, 10, 100 or 1000) normal or high revive scrolls.</summary>
    void revive_buy(bool high, shop_currency currency, int num)
    {
        sound?.score_up_sound_play();
        // A quantity outside the list ends here with only the click sound played. This also keeps
        // zero and negative numbers away from the price, where a negative product would pass the
        // balance check.
        if (Array.IndexOf(shop_prices.scroll_quantities, num) < 0) return;
        // The unit price is multiplied as a decimal, so one formula serves all three currencies: a
        // unit of 50 and a quantity of 10 give 500.
        decimal price = shop_prices.scroll_price(high, currency).unit * num;
        if (!can_pay(currency, price))
        {
            not_enough(currency);
            return;
        }

        string plus = "+" + num.ToString(CultureInfo.InvariantCulture);
        if (high)
        {
            revive_buy_high_text.text = plus;
            revive_plus_high_ani_start();
        }
        else
        {
            revive_buy_text.text = plus;
            revive_plus_normal_ani_start();
        }

        pay(currency, price);
        if (high) G.monster_revive_scroll_high = G.saturating_add(G.monster_revive_scroll_high, num);
        else G.monster_revive_scroll = G.saturating_add(G.monster_revive_scroll, num);

        // Gold needs its own save here because paying in gold only lowers the total and refreshes
        // the display.
        if (currency == shop_currency.gold) hub.game_gold_save();
        hub.monster_revive_scroll_set();
    }

    /// <summary>
    /// Each handler passes its own method name as the key that finds its offer, so renaming one
    /// also changes the key the price lookup receives.
    /// </summary>
    public void ticket_nomal_gem_click() => ticket_buy(nameof(ticket_nomal_gem_click));
    public void ticket_nomal_mana_click() => ticket_buy(nameof(ticket_nomal_mana_click));
    public void ticket_nomal_mana_click_10() => ticket_buy(nameof(ticket_nomal_mana_click_10));
    public void ticket_45_gem_click() => ticket_buy(nameof(ticket_45_gem_click));
    public void ticket_45_mana_click() => ticket_buy(nameof(ticket_45_mana_click));
    public void ticket_45_mana_click_10() => ticket_buy(nameof(ticket_45_mana_click_10));

    void ticket_buy(string handler)
    {
        var offer = shop_prices.ticket_offer(handler);
        sound?.score_up_sound_play();
        // A refusal returns before any label, balance or ticket count changes.
        if (!can_pay(offer.currency, offer.price))
        {
            not_enough(offer.currency);
            return;
        }
        string plus = "+" + offer.tickets.ToString(CultureInfo.InvariantCulture);
        if (offer.star)
        {
            ticket_plus_r_text.text = plus;
            ticket_plus_r_ani_start();
        }
        else
        {
            ticket_plus_l_text.text = plus;
            ticket_plus_l_ani_start();
        }
        pay(offer.currency, offer.price);
        if (offer.star) G.ticket_star = G.saturating_add(G.ticket_star, offer.tickets);
        else G.ticket_ran = G.saturating_add(G.ticket_ran, offer.tickets);
        hub.ticket_save();
        // Refreshed after paying, since the mana just spent may have dropped below what a
        // ten-ticket button needs.
        ticket_total_set();
    }

    /// <summary>The ticket popup's counts, the gate's ticket labels, and the ten-ticket buttons while the mana covers them.</summary>
    public void ticket_total_set()
    {
        monster_set_monster_script.ticket_number_chk();
        hub.game_gem_set();
        hub.game_mana_set();
        ticket_num_1_text.text = G.ticket_ran.ToString(CultureInfo.InvariantCulture);
        ticket_num_2_text.text = G.ticket_star.ToString(CultureInfo.InvariantCulture);
        // The limits here are literals, separate from the offer prices: 20000 mana shows the
        // normal button and 19999 hides it, while the star button needs 100000. A change to those
        // prices has to be matched here.
        ticket_normal_10_btn_set.SetActive(G.mana_total > 19999);
        ticket_star_10_btn_set.SetActive(G.mana_total > 99999);
    }

    // ---- paying ----

    static bool can_pay(shop_currency currency, decimal price) => currency switch
    {
        shop_currency.gem => G.gem_total >= price,
        shop_currency.mana => G.mana_total >= price,
        _ => G.gold_total >= price,
    };

    /// <summary>Takes a price that <see cref="can_pay"/> allowed and shows the new amount (gems and mana are stored by their setters).</summary>
    static void pay(shop_currency currency, decimal price)
    {
        switch (currency)
        {
            case shop_currency.gem:
                // The cast drops any fraction, so a price of 2.5 would take 2. It throws if the
                // price exceeds the int range, which the earlier balance check prevents.
                G.gem_total -= (int)price;
                hub.game_gem_set();
                break;
            case shop_currency.mana:
                G.mana_total -= (long)price;
                hub.game_mana_set();
                break;
            default:
                G.gold_total -= price;
                hub.game_gold_set();
                break;
        }
    }

    static void not_enough(shop_currency currency)
    {
        switch (currency)
        {
            case shop_currency.gem: hub.gem_no_ani_start(); break;
            case shop_currency.mana: hub.mana_no_ani_start(); break;
            default: hub.gold_no_ani_start(); break;
        }
    }

    // ---- float-ups ----

    // one routine per label: a second start while it rises only puts it back down
    Routine? plus_normal_routine, plus_high_routine, ticket_l_routine, ticket_r_routine;

    public void revive_plus_normal_ani_start() =>
        float_up_start(plus_1_obj, ref plus_normal_routine, 650, 700, () => sound?.mana_get_sound_play(), revive_plus_normal_ani_corou);

    public void revive_plus_high_ani_start() =>
        float_up_start(plus_10_obj, ref plus_high_routine, 650, 700, () => sound?.mana_get_sound_play(), revive_plus_high_ani_corou);

    public void ticket_plus_l_ani_start() =>
        float_up_start(ticket_plus_l_obj, ref ticket_l_routine, 600, 630, () => sound?.alarm_sound_play(), ticket_plus_l_ani_corou);

    public void ticket_plus_r_ani_start() =>
        float_up_start(ticket_plus_r_obj, ref ticket_r_routine, 600, 630, () => sound?.alarm_sound_play(), ticket_plus_r_ani_corou);

    void float_up_start(SceneObject label, ref Routine? routine, float start, float end, Action play, Func<IEnumerator> body)
    {
        play();
        var p = label.Transform.LocalPosition;
        // Only the height is reset. A rise already under way reads the position afresh each frame,
        // so it carries on from the new height.
        label.Transform.LocalPosition = p with { Y = start };
        // Two routines on one label would lift it two units a frame. A hidden label or a finished
        // routine falls through and gets a new start.
        if (label.ActiveSelf && routine is { IsRunning: true }) return;
        label.SetActive(true);
        routine = StartRoutine(body());
    }

    /// <summary>
    /// From 650 the label takes 51 steps to reach 701, the first height above 700, and is hidden on
    /// the next pass; a ticket label goes from 600 to 631 in 31 steps.
    /// </summary>
    IEnumerator revive_plus_normal_ani_corou() => float_up(plus_1_obj, 700);
    IEnumerator revive_plus_high_ani_corou() => float_up(plus_10_obj, 700);
    IEnumerator ticket_plus_l_ani_corou() => float_up(ticket_plus_l_obj, 630);
    IEnumerator ticket_plus_r_ani_corou() => float_up(ticket_plus_r_obj, 630);

    /// <summary>Rises one unit a frame (frame-stepped, whatever the game speed) and hides above <paramref name="end"/>.</summary>
    static IEnumerator float_up(SceneObject label, float end)
    {
        while (true)
        {
            var p = label.Transform.LocalPosition;
            if (p.Y > end)
            {
                label.SetActive(false);
                yield break;
            }
            label.Transform.LocalPosition = p with { Y = p.Y + 1 };
            yield return null;
        }
    }
}
