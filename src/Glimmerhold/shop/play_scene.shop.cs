using Glimmerhold.Platform;

namespace Glimmerhold;

// The shop, the banner and the rewarded video; the shop screen is for now a panel with its title and the revive scrolls held.
public sealed partial class play_scene
{
    void build_shop_manager(Scene scene) => hub.shop_manager_shop_script = scene.Create("shop_manager").Add<shop_script>();

    void build_banner(Scene scene) => hub.banner_banner_script = scene.Create("banner").Add<banner_script>();

    void build_video_ads(Scene scene) => hub.videoADS_videoads = scene.Create("videoADS").Add<videoads>();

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
