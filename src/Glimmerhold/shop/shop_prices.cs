using Glimmerhold.Core;

namespace Glimmerhold.Shop;

/// <summary>What a shop price is paid in.</summary>
public enum shop_currency { gem, mana, gold }

/// <summary>A lasting good of the shop: its number (3 to 6), its mark, its gem price and its picture.</summary>
public sealed record shop_good(int num, char mark, int price, string sprite);

/// <summary>A gem pack: its number (1 to 6), its mark and its gems.</summary>
public sealed record shop_gem_pack(int num, char mark, int gems);

/// <summary>A set: its number (1 to 3), the number it is granted with, its own mark and what it gives.</summary>
public sealed record shop_set(int num, int grant_num, char mark, string goods_marks, int slot_lock, int scrolls, int gems);

/// <summary>One revive scroll price: kind (normal or high), currency and the price of one scroll.</summary>
public sealed record shop_scroll_price(bool high, shop_currency currency, decimal unit);

/// <summary>One ticket offer: random or star ticket, currency, price and how many tickets.</summary>
public sealed record shop_ticket_offer(string handler, bool star, shop_currency currency, long price, int tickets);

/// <summary>The shop's goods, packs, sets and prices, and the bonus gift's amounts.</summary>
public static class shop_prices
{
    public static readonly shop_good[] goods =
    [
        //  num  mark  gems    picture
        new(3,   'a',  2200,   "shop_good_flag"),      // invasion income doubled
        new(4,   'b',  5500,   "shop_good_staff"),     // the gate monster's sale doubled
        new(5,   'c',  12000,  "shop_good_book"),      // a 1-star summon comes out with 2 stars
        new(6,   'd',  16500,  "shop_good_contract"),  // +10 summon percent
    ];

    public static readonly shop_gem_pack[] gem_packs =
    [
        //  num  mark  gems
        new(1,   '1',  1000),
        new(2,   '2',  3300),
        new(3,   '3',  5500),
        new(4,   '4',  12000),
        new(5,   '5',  24000),
        new(6,   '6',  52000),
    ];

    public static readonly shop_set[] sets =
    [
        //  num  grant  mark  goods   slot lock  scrolls  gems
        new(1,   11,    'e',  "",     4,         50,      0),
        new(2,   12,    'f',  "ab",   0,         200,     5000),
        new(3,   13,    'g',  "cd",   0,         500,     10000),
    ];

    public static readonly shop_scroll_price[] scroll_prices =
    [
        //  high   currency             one scroll
        new(false, shop_currency.gem,   5m),
        new(false, shop_currency.mana,  50m),
        new(false, shop_currency.gold,  300000m),
        new(true,  shop_currency.gem,   30m),
        new(true,  shop_currency.mana,  2000m),
        new(true,  shop_currency.gold,  3000000000000m),
    ];

    public static readonly shop_ticket_offer[] ticket_offers =
    [
        //  handler                        star   currency             price    tickets
        new("ticket_nomal_gem_click",      false, shop_currency.gem,   100,     1),
        new("ticket_nomal_mana_click",     false, shop_currency.mana,  2000,    1),
        new("ticket_nomal_mana_click_10",  false, shop_currency.mana,  20000,   10),
        new("ticket_45_gem_click",         true,  shop_currency.gem,   500,     1),
        new("ticket_45_mana_click",        true,  shop_currency.mana,  10000,   1),
        new("ticket_45_mana_click_10",     true,  shop_currency.mana,  100000,  10),
    ];

    /// <summary>How many scrolls one revive button buys.</summary>
    public static readonly int[] scroll_quantities = [1, 10, 100, 1000];

    public static shop_good? good(int num) => Array.Find(goods, g => g.num == num);

    public static shop_gem_pack? gem_pack(int num) => Array.Find(gem_packs, p => p.num == num);

    public static shop_set? set_by_grant(int grant_num) => Array.Find(sets, s => s.grant_num == grant_num);

    public static shop_scroll_price scroll_price(bool high, shop_currency currency) =>
        Array.Find(scroll_prices, p => p.high == high && p.currency == currency)!;

    public static shop_ticket_offer ticket_offer(string handler) => Array.Find(ticket_offers, t => t.handler == handler)!;

    // ---- the bonus gift ----

    /// <summary>The slot weight of the gift: slot 1's monster number twice, plus those of slots 2 to 8.</summary>
    public static int bonus_weight(ReadOnlySpan<int> slot_monster_nums_1_to_8)
    {
        int n = 2 * slot_monster_nums_1_to_8[0];
        for (int i = 1; i < slot_monster_nums_1_to_8.Length; i++) n += slot_monster_nums_1_to_8[i];
        return n;
    }

    /// <summary>
    /// The gift's gold: 10000 + (stage × (n + 30)) × (30 + n × stage). The products are taken in
    /// 64 bits: in 32 bits they wrap past stage 4 million or so and the gift turns negative.
    /// </summary>
    public static decimal bonus_gold(int stage, int n)
    {
        decimal left = (long)stage * ((long)n + 30);
        decimal right = 30m + (long)n * stage;
        return float_decimal.add(10000m, float_decimal.mul(left, right));
    }

    /// <summary>The gift's mana: stage × 11 + sub-stage × 2, in 64 bits (32 bits wrap at very high stages).</summary>
    public static long bonus_mana(int stage, int sub_stage) => (long)stage * 11 + (long)sub_stage * 2;

    /// <summary>The gift's gems: stage × 0.03 in single precision, cut toward zero, + 5.</summary>
    public static int bonus_gem(int stage)
    {
        float f = stage * 0.03f;
        // a cast of a float beyond the 32-bit range gives an arbitrary number
        int cut = f >= int.MaxValue - 5 ? int.MaxValue - 5 : (int)f;
        return cut + 5;
    }
}
