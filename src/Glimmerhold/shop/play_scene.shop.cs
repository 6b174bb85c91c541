using System.Globalization;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Shop;

namespace Glimmerhold.Core;

// The shop's objects: the shop screen with its goods, offers and sets, the x2 badge over the
// battle field, the bottom banner strip and the stand-in store's window. The popups of the
// screen are in play_scene.shop_popups.cs.
public sealed partial class play_scene
{
    static readonly Color shop_cell_color = Color.FromBytes(44, 38, 66, 245);
    static readonly Color shop_buy_color = Color.FromBytes(60, 130, 90);
    static readonly Color shop_ad_color = Color.FromBytes(200, 110, 40);
    static readonly Color shop_close_color = Color.FromBytes(70, 90, 130);
    static readonly Color shop_owned_color = Color.FromBytes(120, 230, 140);
    static readonly Color shop_info_color = Color.FromBytes(200, 200, 225);

    shop_script shop = null!;
    shop_words shop_word_keeper = null!;

    static Sprite shop_gem_sprite => SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120));
    static Sprite shop_mana_sprite => SpriteArt.Named("mana_icon", SpriteShape.Orb, Color.FromBytes(60, 200, 255), Color.FromBytes(20, 90, 200));
    static Sprite shop_gold_sprite => SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10));

    static Sprite shop_currency_sprite(shop_currency c) => c switch
    {
        shop_currency.gem => shop_gem_sprite,
        shop_currency.mana => shop_mana_sprite,
        _ => shop_gold_sprite,
    };

    /// <summary>The generated picture of a shop good or offer, under its shop_good_ name.</summary>
    static Sprite shop_good_sprite(string name) => name switch
    {
        "shop_good_flag" => SpriteArt.Named(name, SpriteShape.Triangle, Color.FromBytes(220, 60, 60), Color.FromBytes(255, 220, 120)),
        "shop_good_staff" => SpriteArt.Named(name, SpriteShape.Diamond, Color.FromBytes(90, 170, 255), Color.FromBytes(230, 240, 255)),
        "shop_good_book" => SpriteArt.Named(name, SpriteShape.RoundedRectangle, Color.FromBytes(150, 100, 60), Color.FromBytes(255, 210, 120)),
        "shop_good_contract" => SpriteArt.Named(name, SpriteShape.Hexagon, Color.FromBytes(140, 30, 60), Color.FromBytes(255, 90, 90)),
        "shop_good_gift" => SpriteArt.Named(name, SpriteShape.RoundedRectangle, Color.FromBytes(230, 170, 40), Color.FromBytes(200, 40, 60)),
        "shop_good_potion" => SpriteArt.Named(name, SpriteShape.Orb, Color.FromBytes(220, 60, 90), Color.FromBytes(255, 200, 210)),
        "shop_good_revive" => SpriteArt.Named(name, SpriteShape.RoundedRectangle, Color.FromBytes(230, 220, 190), Color.FromBytes(120, 90, 40)),
        "shop_good_revive_high" => SpriteArt.Named(name, SpriteShape.RoundedRectangle, Color.FromBytes(250, 210, 90), Color.FromBytes(160, 60, 200)),
        "shop_good_ticket" => SpriteArt.Named(name, SpriteShape.Rectangle, Color.FromBytes(120, 200, 140), Color.FromBytes(30, 90, 50)),
        "shop_good_ticket_star" => SpriteArt.Named(name, SpriteShape.Star, Color.FromBytes(255, 200, 60), Color.FromBytes(200, 100, 20)),
        _ when name.StartsWith("shop_good_set_", StringComparison.Ordinal) => SpriteArt.Named(name, SpriteShape.Hexagon, Color.FromBytes(120, 90, 200), Color.FromBytes(255, 220, 120)),
        _ => SpriteArt.Named(name, SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(255, 220, 250)),
    };

    static UiImage shop_icon(SceneObject parent, string name, float x, float y, float size, Sprite sprite)
    {
        var image = ui_build.Image(parent, name, x, y, size, size, Color.white, sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label whose text is one of the shop's own words, kept in the language on screen.</summary>
    Label shop_word(SceneObject parent, string name, float x, float y, float w, float h, string key, int size = 40, Color? color = null) =>
        shop_word_keeper.add(caption(parent, name, x, y, w, h, "", size, color: color), key);

    /// <summary>A button whose caption is one of the shop's own words.</summary>
    Button shop_word_button(SceneObject parent, string name, float x, float y, float w, float h, Action onClick, string key, Color fill, int size = 40)
    {
        var b = button(parent, name, x, y, w, h, onClick, "", fill, size);
        shop_word_keeper.add(b.Object.Find(name + "_text")!.GetComponent<Label>()!, key);
        return b;
    }

    /// <summary>A price button: the currency's icon and the amount.</summary>
    static Button shop_price_button(SceneObject parent, string name, float x, float y, float w, float h, Action onClick,
        shop_currency currency, string amount, int size = 36)
    {
        var b = button(parent, name, x, y, w, h, onClick, "", shop_buy_color, size);
        shop_icon(b.Object, name + "_icon", -w / 2 + h * 0.55f, 0, h * 0.7f, shop_currency_sprite(currency));
        caption(b.Object, name + "_price", h * 0.3f, 0, w - h * 1.2f, h * 0.8f, amount, size);
        return b;
    }

    static string shop_amount(decimal value) => game_manager_script.number_text_of(value);

    void build_shop_manager(Scene scene) => hub.shop_manager_shop_script = scene.Create("shop_manager").Add<shop_script>();

    void build_banner(Scene scene) => hub.banner_banner_script = scene.Create("banner").Add<banner_script>();

    void build_video_ads(Scene scene) => hub.videoADS_videoads = scene.Create("videoADS").Add<videoads>();

    /// <summary>The shop screen (from the line at 600 down to the menu bar), its popups, the x2 badge, the banner strip, the stand-in store.</summary>
    void build_shop_screen()
    {
        var scene = ui.Scene;
        shop = hub.shop_manager_shop_script;
        shop_word_keeper = shop.Object.Add<shop_words>();
        shop.monster_set_monster_script = hub.monster_set_monster_script;
        hub.videoADS_videoads.shop_manager_shop_script = shop;

        build_x2_badge();
        var screen = shop.canvas_shop = panel(ui, "canvas_shop", -97, 1394, "Shop");
        // see-through, the panel let the gate's hint show between the goods and the sets
        screen.GetComponent<UiImage>()!.color = panel_color.WithAlpha(1);
        shop_word_keeper.add(screen.Find("canvas_shop_title")!.GetComponent<Label>()!, "shop_title");

        build_shop_tabs(screen);
        build_shop_offers(screen);
        build_shop_goods(screen);
        build_shop_sets(screen);
        build_shop_popups(screen);
        build_banner_strip(scene);
        build_store_standin(scene);
    }

    /// <summary>The three popup buttons (scrolls, gem packs, tickets) and the scrolls held.</summary>
    void build_shop_tabs(SceneObject screen)
    {
        var row = ui_build.Node(screen, "shop_tabs", 0, 520, 1040, 120);
        (string caption_name, Action open, string sprite)[] tabs =
        [
            ("shop_top_1_text", shop.shop_revive_pop_open, "shop_good_revive"),
            ("shop_top_2_text", shop.shop_gem_pop_open, "shop_good_gem_pack"),
            ("shop_top_3_text", shop.shop_tickete_pop_open, "shop_good_ticket"),
        ];
        for (int i = 0; i < tabs.Length; i++)
        {
            var (name, open, sprite) = tabs[i];
            var b = button(row, $"shop_top_{i + 1}_btn", -345 + 345 * i, 0, 330, 110, open, "", Color.FromBytes(90, 70, 140));
            shop_icon(b.Object, $"shop_top_{i + 1}_icon", -120, 0, 80, shop_good_sprite(sprite));
            caption(b.Object, name, 40, 0, 230, 90, "", 34);
        }
    }

    /// <summary>The bonus gift and the x2 power offers: a video button, or the countdown until the offer returns.</summary>
    void build_shop_offers(SceneObject screen)
    {
        (shop.shop_bonus_btn, shop.shop_bonus_time_text) =
            shop_offer(screen, "shop_ad_1", -265, "shop_good_gift", shop.shop_bonus_click, "shop_bonus_btn", "shop_bonus_time_text");
        (shop.shop_ad_atk_btn_obj, shop.shop_x2_text) =
            shop_offer(screen, "shop_ad_2", 265, "shop_good_potion", shop.x2_btn_click, "shop_ad_atk_btn_obj", "shop_x2_text");
    }

    (SceneObject ad_button, Label countdown) shop_offer(SceneObject screen, string name, float x, string sprite, Action click,
        string button_name, string countdown_name)
    {
        var cell = ui_build.Image(screen, name + "_cell", x, 225, 515, 300, shop_cell_color).Object;
        shop_icon(cell, name + "_icon", -190, 70, 110, shop_good_sprite(sprite));
        caption(cell, name + "_text", 55, 100, 380, 60, "", 40, color: title_color);
        caption(cell, name + "_info_text", 55, 20, 380, 100, "", 28, color: shop_info_color);
        // behind the button: shown once the button hides while the offer waits
        shop_word(cell, name + "_wait_text", -90, -95, 220, 60, "wait", 32, shop_info_color);
        var countdown = caption(cell, countdown_name, 120, -95, 180, 70, "", 44, TextAnchor.MiddleLeft);
        var ad_button = shop_word_button(cell, button_name, 0, -95, 380, 90, click, "watch_ad", shop_ad_color, 38).Object;
        return (ad_button, countdown);
    }

    /// <summary>The four lasting goods, each with its gem price, or its owned mark once bought.</summary>
    void build_shop_goods(SceneObject screen)
    {
        var owned = new SceneObject[4];
        var grid = ui_build.Node(screen, "shop_goods", 0, -160, 1040, 440);
        for (int i = 0; i < shop_prices.goods.Length; i++)
        {
            var good = shop_prices.goods[i];
            int num = good.num;
            float x = i % 2 == 0 ? -265 : 265, y = i < 2 ? 110 : -110;
            var cell = ui_build.Image(grid, $"shop_good_{num}_cell", x, y, 515, 210, shop_cell_color).Object;
            shop_icon(cell, $"shop_good_{num}_icon", -190, 0, 120, shop_good_sprite(good.sprite));
            // the two-line good texts (the longest Russian ones) want the cell's full height over the price
            caption(cell, $"shop_item_{i + 1}_text", 60, 75, 380, 46, "", 34, color: title_color);
            caption(cell, $"shop_item_{i + 1}_info_text", 62, 7, 384, 92, "", 26, color: shop_info_color);
            shop_price_button(cell, $"shop_good_{num}_buy_btn", 60, -72, 300, 58, () => shop.shop_buy_gem_btn_click(num),
                shop_currency.gem, good.price.ToString(CultureInfo.InvariantCulture), 34);
            // the mark covers the price button, so an owned good is never offered again
            var mark = ui_build.Image(cell, $"shop_{num}_get_obj", 60, -72, 310, 64, Color.FromBytes(30, 60, 40, 250), active: false).Object;
            shop_word(mark, $"shop_{num}_get_text", 0, 0, 290, 64, "owned", 34, shop_owned_color);
            owned[i] = mark;
        }
        (shop.shop_3_get_obj, shop.shop_4_get_obj, shop.shop_5_get_obj, shop.shop_6_get_obj) = (owned[0], owned[1], owned[2], owned[3]);
    }

    /// <summary>The three sets: a button that opens the set's popup, or the taken cover.</summary>
    void build_shop_sets(SceneObject screen)
    {
        var buttons = new SceneObject[3];
        var covers = new SceneObject[3];
        var row = ui_build.Node(screen, "shop_sets", 0, -545, 1040, 260);
        for (int i = 0; i < 3; i++)
        {
            int num = i + 1;
            var cell = ui_build.Image(row, $"shop_set_{num}_cell", -345 + 345 * i, 0, 335, 250, shop_cell_color).Object;
            caption(cell, $"shop_set_{num}_text", 0, 85, 320, 60, "", 36, color: title_color);
            shop_icon(cell, $"shop_set_{num}_icon", 0, 10, 90, shop_good_sprite($"shop_good_set_{num}"));
            buttons[i] = shop_word_button(cell, $"shop_set_{num}_btn", 0, -75, 280, 76, () => shop.shop_set_pop_open(num), "buy", shop_buy_color, 36).Object;
            var cover = ui_build.Image(cell, $"set_{num}_hide_obj", 0, -75, 290, 80, Color.FromBytes(30, 60, 40, 250), active: false).Object;
            shop_word(cover, $"set_{num}_hide_text", 0, 0, 270, 64, "taken", 34, shop_owned_color);
            covers[i] = cover;
        }
        (shop.shop_set_1_btn, shop.shop_set_2_btn, shop.shop_set_3_btn) = (buttons[0], buttons[1], buttons[2]);
        (shop.set_1_hide_obj, shop.set_2_hide_obj, shop.set_3_hide_obj) = (covers[0], covers[1], covers[2]);
    }

    /// <summary>
    /// The x2 badge over the battle field, right of the castle, with the active time left. It
    /// goes with the stage number's row, which the invasion map and the arena hide: there the
    /// attack is not doubled, and the badge would sit on their screens.
    /// </summary>
    void build_x2_badge()
    {
        var badge = ui_build.Image(hub.stage_num_set_obj, "top_x2_obj", 455, 480 - 785, 170, 130, Color.FromBytes(150, 30, 50, 230), active: false);
        badge.raycastTarget = false;
        caption(badge.Object, "top_x2_caption", 0, 28, 150, 60, "x2", 52, color: Color.FromBytes(255, 220, 120));
        shop.top_x2_text = caption(badge.Object, "top_x2_text", 0, -32, 150, 50, "", 38);
        shop.top_x2_obj = badge.Object;
    }

    /// <summary>The bottom strip the stand-in banner is drawn as: over the idle screen, under the popups.</summary>
    void build_banner_strip(Scene scene)
    {
        var top = layer(scene, "canvas_banner", 47);
        var banner = hub.banner_banner_script;
        var strip = ui_build.Image(top, "banner_strip", 0, -880, 1080, 160, Color.FromBytes(235, 235, 240), active: false);
        strip.raycastTarget = false;
        // wide enough for the tag's longest word ("РЕКЛАМА")
        var tag = ui_build.Image(strip.Object, "banner_ad_tag", -440, 45, 160, 50, Color.FromBytes(250, 190, 40));
        tag.raycastTarget = false;
        shop_word(tag.Object, "banner_ad_tag_text", 0, 0, 150, 44, "ad_tag", 32, Color.FromBytes(40, 30, 10));
        banner.banner_strip_text = caption(strip.Object, "banner_strip_text", 40, -5, 900, 90, "", 40, color: Color.FromBytes(60, 60, 80));
        banner.banner_strip = strip.Object;
    }

    /// <summary>The stand-in store's window, over every screen and popup.</summary>
    void build_store_standin(Scene scene)
    {
        var top = layer(scene, "canvas_store_standin", 60);
        var pop = top.Add<store_standin_pop>();
        var window = ui_build.Image(top, "store_standin_window", 0, 0, ui_width, ui_height, dim, active: false).Object;
        var box = popup_box(window, "store_standin_box", 0, 0, 900, 700);
        ui_build.Image(box, "store_standin_stripe", 0, 290, 884, 100, Color.FromBytes(200, 120, 30));
        pop.title_text = caption(box, "store_standin_title", 0, 290, 840, 80, "", 48, color: Color.FromBytes(255, 245, 220));
        pop.product_text = caption(box, "store_standin_product", 0, 160, 840, 90, "", 52, color: title_color);
        pop.info_text = caption(box, "store_standin_info", 0, 10, 840, 170, "", 36, color: shop_info_color);
        pop.take_text = button(box, "store_standin_take_btn", -200, -240, 340, 110, pop.take, "", shop_buy_color, 40)
            .Object.Find("store_standin_take_btn_text")!.GetComponent<Label>()!;
        pop.cancel_text = button(box, "store_standin_cancel_btn", 200, -240, 340, 110, pop.cancel, "", shop_close_color, 40)
            .Object.Find("store_standin_cancel_btn_text")!.GetComponent<Label>()!;
        pop.window = window;
        pop.product_caption = shop_product_caption;
    }

    /// <summary>A store product as the player knows it: the pack's gems, or the set's name.</summary>
    string shop_product_caption(string product)
    {
        for (int num = 1; num <= 6; num++)
            if (product == shop_script.gem_pack_product(num))
                return shop_prices.gem_pack(num)!.gems.ToString("N0", CultureInfo.InvariantCulture) + " " + texts.label("shop_top_2_text").text;
        for (int num = 1; num <= 3; num++)
            if (product == shop_script.set_product(num)) return texts.label($"shop_set_{num}_text").text;
        return product;
    }
}
