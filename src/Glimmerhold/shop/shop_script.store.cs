using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;

namespace Glimmerhold.Shop;

// Gem packs and sets are sold for money through the platform's store; only a completed purchase
// reaches the grant buttons of the shop. On the desktop the store is a stand-in that takes no
// money and says so in its own window (store_standin_pop).
public sealed partial class shop_script
{
    /// <summary>The store's name of gem pack 1 to 6.</summary>
    public static string gem_pack_product(int num) => "gem_pack_" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The store's name of set 1 to 3.</summary>
    public static string set_product(int num) => "set_" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A gem pack's button: buys the pack at the store, then grants it.</summary>
    public void gem_pack_buy_click(int num)
    {
        if (shop_prices.gem_pack(num) is null) return;
        sound?.pop_open_play();
        Engine.Services.Store.Purchase(gem_pack_product(num), (product, result) => purchase_done(product, result, () => gem_buy_click(num)));
    }

    /// <summary>A set popup's buy button: buys the set at the store, then grants it.</summary>
    public void shop_set_buy_click(int num)
    {
        if (num is < 1 or > 3) return;
        sound?.pop_open_play();
        Engine.Services.Store.Purchase(set_product(num), (product, result) => purchase_done(product, result, () => shop_set_item_grant_click(num)));
    }

    // the shop may be gone (a scene reload) when a slow store answers
    void purchase_done(string product, PurchaseResult result, Action grant)
    {
        Log.Info($"store: {product} {result}");
        if (result != PurchaseResult.Purchased || !IsLive) return;
        grant();
    }
}
