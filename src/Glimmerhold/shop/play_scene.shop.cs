using Glimmerhold.Platform;

namespace Glimmerhold;

// The shop, for now a panel with its title and the revive scrolls held.
public sealed partial class play_scene
{
    /// <summary>From the line at 600 down to the menu bar.</summary>
    void build_shop_screen()
    {
        var shop = hub.shop_manager_shop_script;
        shop.canvas_shop = panel(ui, "canvas_shop", -97, 1394, "Shop");
        caption(shop.canvas_shop, "shop_scroll_caption", -200, 520, 440, 70, "Revive scrolls", 44, TextAnchor.MiddleLeft);
        hub.shop_revive_scroll_now_text = caption(shop.canvas_shop, "shop_revive_scroll_now_text", 140, 520, 160, 70, "0", 48);
        hub.shop_revive_scroll_high_now_text = caption(shop.canvas_shop, "shop_revive_scroll_high_now_text", 340, 520, 160, 70, "0", 48);
    }
}
