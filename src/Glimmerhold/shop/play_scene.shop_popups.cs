/*
 * Builds the shop's popups as hidden trees of boxes, captions, icons and buttons, and stores the
 * parts that change later in fields of shop and hub. build_shop_popups runs the builders. All but
 * the gem confirm start from shop_popup, which supplies the backdrop, box, title and close button.
 * Packs, quantities, prices and pictures are read from the tables in shop_prices, while each
 * purchase button only calls a handler on shop, with a number or count where one is needed.
 * Nothing is bought or paid here.
 */
using System.Globalization;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Shop;

namespace Glimmerhold.Core;

// The shop's popups: gem packs, revive scrolls, tickets, the three sets, the confirm of a good
// and the bonus gift. They lie on the shop screen, centred on the window over a dim backdrop.
public sealed partial class play_scene
{
    /// <summary>
    /// A popup of the shop screen: hidden, centred on the window (or <paramref name="box_y"/> lower
    /// down, for a tall box to clear the level badge and the daily button over its top), its box of the given size.
    /// </summary>
    SceneObject shop_popup(SceneObject screen, string name, float w, float h, string title_target, Action close, out SceneObject box, float box_y = 0)
    {
        // the shop screen sits 97 below the middle of the window
        var pop = over_close_button(ui_build.Image(screen, name, 0, 97, ui_width, ui_height, dim, active: false).Object);
        box = popup_box(pop, name + "_box", 0, box_y, w, h);
        // An empty title_target leaves the title out. Both offsets follow the height, so the
        // title's centre stays 70 under the top edge and the close button's 80 above the bottom: a
        // box 1100 high puts them at 480 and -470.
        if (title_target.Length > 0) caption(box, title_target, 0, h / 2 - 70, w - 80, 80, "", 52, color: title_color);
        shop_word_button(box, name + "_close_btn", 0, -h / 2 + 80, 300, 100, close, "close", shop_close_color);
        return pop;
    }

    /// <summary>
    /// shop and hub must already be set when this runs: the builders assign their fields and bind
    /// close handlers to the shop instance of that moment.
    /// </summary>
    void build_shop_popups(SceneObject screen)
    {
        build_gem_pop(screen);
        build_revive_pop(screen);
        build_ticket_pop(screen);
        build_set_pops(screen);
        build_buy_pop(screen);
        build_bonus_pop(screen);
    }

    /// <summary>The six gem packs, sold through the store (on the desktop its stand-in, free).</summary>
    void build_gem_pop(SceneObject screen)
    {
        shop.shop_gem_pop = shop_popup(screen, "shop_gem_pop", 1000, 1100, "gem_pop_text", shop.shop_gem_pop_close, out var box);
        caption(box, "gem_pop_info_text", 0, 380, 900, 60, "", 34, color: shop_info_color);
        var buttons = new SceneObject[6];
        foreach (var pack in shop_prices.gem_packs)
        {
            int num = pack.num;
            // The pack's number, not its place in the table, picks its cell and its array slot, so
            // the numbers must be unique and run from 1 to 6; a 7 would index past the array.
            int i = num - 1;
            // Three columns 310 apart in two rows. Pack 5 has i = 4, so column 1 and the lower
            // row: x = -310 + 310 = 0, y = -170.
            float x = -310 + 310 * (i % 3), y = i < 3 ? 170 : -170;
            var b = button(box, $"gem_{num}_btn", x, y, 290, 310, () => shop.gem_pack_buy_click(num), "", shop_cell_color);
            shop_icon(b.Object, $"gem_{num}_icon", 0, 60, 120, shop_good_sprite($"shop_good_gem_pack_{num}"));
            // The invariant culture keeps the grouping the same under any system language: 12000
            // reads "12,000".
            caption(b.Object, $"gem_{num}_amount", 0, -30, 270, 60, pack.gems.ToString("N0", CultureInfo.InvariantCulture), 44, color: title_color);
            // The pack table holds no price, so each cell shows the same word here instead of an
            // amount.
            shop_word(b.Object, $"gem_{num}_price", 0, -105, 270, 50, "free_standin", 28, shop_owned_color);
            buttons[i] = b.Object;
        }
        (shop.gem_1_btn, shop.gem_2_btn, shop.gem_3_btn, shop.gem_4_btn, shop.gem_5_btn, shop.gem_6_btn) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
    }

    /// <summary>Normal and high revive scrolls by 1, 10, 100 or 1000, for gems, mana or gold.</summary>
    void build_revive_pop(SceneObject screen)
    {
        // With a height of 1380 the top edge would lie 690 over the backdrop's centre; the shift
        // of -70 brings it down to 620.
        shop.shop_revive_pop = shop_popup(screen, "shop_revive_pop", 1020, 1380, "revive_pop_text", shop.shop_revive_pop_close, out var box, box_y: -70);

        // The plain face comes first and the selected one second. The sprite script and the tab
        // buttons share this array, and each tab starts with the plain face.
        var tab_faces = new[]
        {
            SpriteArt.Named("x_set_tab", SpriteShape.RoundedRectangle, Color.FromBytes(70, 60, 100), Color.white, "", 192, 96),
            SpriteArt.Named("x_set_tab_selected", SpriteShape.RoundedRectangle, Color.FromBytes(200, 140, 50), Color.white, "", 192, 96),
        };
        shop.x_1_set_btn_sprite_script = box.Add(new sprite_script(tab_faces));
        var tabs = new UiImage[4];
        var groups = new SceneObject[4];
        for (int t = 0; t < 4; t++)
        {
            // The click lambda needs its own copy: the loop has a single t, which is 4 by the time
            // a tab is clicked. The handler thus gets 1 for x1, 2 for x10, 3 for x100 and 4 for
            // x1000.
            int tab = t + 1;
            int count = shop_prices.scroll_quantities[t];
            // This one text is both the tab's caption and the stem of the node names, such as
            // "x10_set_btn" and "x10_set".
            string x = "x" + count.ToString(CultureInfo.InvariantCulture);
            var b = ui_build.Button(box, $"{x}_set_btn", -360 + 240 * t, 480, 220, 90, () => shop.x_set_view_click(tab), tab_faces[0],
                caption: x, captionSize: 40);
            tabs[t] = b.Object.GetComponent<UiImage>()!;
            // The four groups lie on the same spot and are built inactive, so they must not be
            // shown together.
            groups[t] = revive_group(box, $"{x}_set", count);
        }
        (shop.x1_set_Image, shop.x10_set_Image, shop.x100_set_Image, shop.x1000_set_Image) = (tabs[0], tabs[1], tabs[2], tabs[3]);
        (shop.x1_set, shop.x10_set, shop.x100_set, shop.x1000_set) = (groups[0], groups[1], groups[2], groups[3]);

        // the two kinds side by side, with the scrolls held
        for (int k = 0; k < 2; k++)
        {
            bool high = k == 1;
            float x = high ? 250 : -250;
            var column = ui_build.Node(box, high ? "revive_high_column" : "revive_normal_column", x, 230, 480, 300);
            shop_icon(column, column.Name + "_icon", 0, 70, 110, shop_good_sprite(high ? "shop_good_revive_high" : "shop_good_revive"));
            caption(column, high ? "revive_10_text" : "revive_1_text", 0, -15, 460, 60, "", 40, color: title_color);
            caption(column, high ? "revive_info_2" : "revive_info_1", 0, -70, 460, 50, "", 30, color: shop_info_color);
        }
        // The two held counts belong to hub, unlike the rest of this popup's fields, which go to
        // shop. They read "0" until hub's labels are written.
        hub.shop_revive_scroll_now_text = caption(box, "shop_revive_scroll_now_text", -250, 390, 300, 60, "0", 44);
        hub.shop_revive_scroll_high_now_text = caption(box, "shop_revive_scroll_high_now_text", 250, 390, 300, 60, "0", 44);

        // the "+n" float-ups rise over the kind's count (their heights are those of this holder)
        var holder = ui_build.Node(box, "revive_plus_holder", 0, -280, 1000, 100);
        // Despite the names, plus_1_obj is the float-up of the normal scrolls on the left and
        // plus_10_obj that of the high ones on the right, whatever the quantity. Height 650 in a
        // holder at -280 is 370 in the box, just under the count at 390.
        shop.plus_1_obj = ui_build.Node(holder, "plus_1_obj", -250, 650, 300, 70, active: false);
        shop.revive_buy_text = caption(shop.plus_1_obj, "revive_buy_text", 0, 0, 300, 70, "", 52, color: shop_owned_color);
        shop.plus_10_obj = ui_build.Node(holder, "plus_10_obj", 250, 650, 300, 70, active: false);
        shop.revive_buy_high_text = caption(shop.plus_10_obj, "revive_buy_high_text", 0, 0, 300, 70, "", 52, color: shop_owned_color);

        // The first tab is chosen through the same handler as a click. This comes last because the
        // tab images, groups and face script have to be assigned before the handler can work on
        // them.
        shop.x_set_view_click(1);
    }

    /// <summary>One quantity group: for each kind, its three price buttons (gems, mana, gold).</summary>
    SceneObject revive_group(SceneObject box, string name, int count)
    {
        var group = ui_build.Node(box, name, 0, -150, 1000, 500, active: false);
        // The order here is the order of the rows from the top: gems at 150, mana at 10, gold at
        // -130.
        shop_currency[] currencies = [shop_currency.gem, shop_currency.mana, shop_currency.gold];
        for (int k = 0; k < 2; k++)
        {
            bool high = k == 1;
            for (int c = 0; c < currencies.Length; c++)
            {
                var currency = currencies[c];
                // The price is only for the caption; the handlers below receive the count alone.
                // Ten normal scrolls for mana show 50 × 10 = 500. The lookup expects a table row
                // for each pair of kind and currency, and a missing one would fail here on null.
                decimal price = shop_prices.scroll_price(high, currency).unit * count;
                // Gold is the default arm for each kind, so a currency added to the array above
                // needs an arm of its own or its button would spend gold. Capturing count is sound
                // because it is a parameter, separate for each group.
                Action buy = (high, currency) switch
                {
                    (false, shop_currency.gem) => () => shop.revive_buy_normal_gem_click(count),
                    (false, shop_currency.mana) => () => shop.revive_buy_normal_mana_click(count),
                    (false, _) => () => shop.revive_buy_normal_gold_click(count),
                    (true, shop_currency.gem) => () => shop.revive_buy_high_gem_click(count),
                    (true, shop_currency.mana) => () => shop.revive_buy_high_mana_click(count),
                    (true, _) => () => shop.revive_buy_high_gold_click(count),
                };
                shop_price_button(group, $"{name}_{(high ? "high" : "normal")}_{currency}_btn", high ? 250 : -250, 150 - 140 * c,
                    440, 110, buy, currency, shop_amount(price), 40);
            }
        }
        return group;
    }

    /// <summary>Random and star tickets for gems or mana, one or ten at a time.</summary>
    void build_ticket_pop(SceneObject screen)
    {
        shop.shop_ticket_pop = shop_popup(screen, "shop_ticket_pop", 1020, 1300, "ticket_pop_text", shop.shop_ticket_pop_close, out var box, box_y: -50);
        caption(box, "ticket_pop_now_text", 0, 450, 900, 60, "", 36, color: shop_info_color);
        caption(box, "ticket_info_text", 0, -410, 900, 110, "", 32, color: shop_info_color);

        Label[] counts = new Label[2];
        SceneObject[] tens = new SceneObject[2];
        for (int k = 0; k < 2; k++)
        {
            bool star = k == 1;
            float x = star ? 250 : -250;
            var column = ui_build.Node(box, star ? "ticket_star_column" : "ticket_normal_column", x, 0, 480, 800);
            shop_icon(column, column.Name + "_icon", -120, 310, 100, shop_good_sprite(star ? "shop_good_ticket_star" : "shop_good_ticket"));
            counts[k] = caption(column, star ? "ticket_num_2_text" : "ticket_num_1_text", 60, 310, 200, 70, "0", 52, TextAnchor.MiddleLeft);
            caption(column, star ? "ticket_2_text" : "ticket_1_text", 0, 220, 460, 60, "", 40, color: title_color);
            // The filter keeps the table's order, so an offer's place among those of its kind
            // decides its row: 90, -50 and -190.
            var offers = shop_prices.ticket_offers.Where(o => o.star == star).ToArray();
            for (int i = 0; i < offers.Length; i++)
            {
                var offer = offers[i];
                // The handler text in the table is matched to a method by hand. A new offer needs
                // an arm here, since a name not listed falls to the ten star tickets for mana.
                Action buy = offer.handler switch
                {
                    "ticket_nomal_gem_click" => shop.ticket_nomal_gem_click,
                    "ticket_nomal_mana_click" => shop.ticket_nomal_mana_click,
                    "ticket_nomal_mana_click_10" => shop.ticket_nomal_mana_click_10,
                    "ticket_45_gem_click" => shop.ticket_45_gem_click,
                    "ticket_45_mana_click" => shop.ticket_45_mana_click,
                    _ => shop.ticket_45_mana_click_10,
                };
                var b = shop_price_button(column, offer.handler + "_btn", 0, 90 - 140 * i, 440, 110, buy, offer.currency,
                    shop_amount(offer.price) + (offer.tickets > 1 ? "  x" + offer.tickets.ToString(CultureInfo.InvariantCulture) : ""), 40);
                // Each kind has one offer of more than one ticket, and its button is kept for
                // shop. With several the last would win, and with none the field would be null.
                if (offer.tickets > 1) tens[k] = b.Object;
            }
        }
        (shop.ticket_num_1_text, shop.ticket_num_2_text) = (counts[0], counts[1]);
        (shop.ticket_normal_10_btn_set, shop.ticket_star_10_btn_set) = (tens[0], tens[1]);

        // Height 600 in this holder at -300 is 300 in the box, level with the held counts at 310.
        // The left float-up stands over the normal tickets, the right one over the star tickets.
        var holder = ui_build.Node(box, "ticket_plus_holder", 0, -300, 1000, 100);
        shop.ticket_plus_l_obj = ui_build.Node(holder, "ticket_plus_l_obj", -250, 600, 300, 70, active: false);
        shop.ticket_plus_l_text = caption(shop.ticket_plus_l_obj, "ticket_plus_l_text", 0, 0, 300, 70, "", 52, color: shop_owned_color);
        shop.ticket_plus_r_obj = ui_build.Node(holder, "ticket_plus_r_obj", 250, 600, 300, 70, active: false);
        shop.ticket_plus_r_text = caption(shop.ticket_plus_r_obj, "ticket_plus_r_text", 0, 0, 300, 70, "", 52, color: shop_owned_color);
    }

    /// <summary>What each set gives, and its buy button at the store.</summary>
    void build_set_pops(SceneObject screen)
    {
        var pops = new SceneObject[3];
        // Text lines per set, kept in step with shop_prices.sets by hand: set 1 gives a slot lock
        // and scrolls, so 2; sets 2 and 3 give two goods, scrolls and gems, so 4.
        int[] lines = [2, 4, 4];
        for (int i = 0; i < 3; i++)
        {
            // A copy for the buy lambda, as the shared i would be 3 for all sets after the loop.
            int num = i + 1;
            var pop = shop_popup(screen, $"shop_set_{num}_pop", 900, 1000, $"shop_pop_set_{num}_name_text", shop.shop_set_pop_close, out var box);
            shop_icon(box, $"shop_set_{num}_pop_icon", 0, 270, 130, shop_good_sprite($"shop_good_set_{num}"));
            for (int line = 1; line <= lines[i]; line++)
                caption(box, $"shop_pop_set_{num}_{line}_name_text", 0, 170 - 80 * line, 820, 70, "", 40);
            // The click passes the set's own number, 1 to 3, not the grant number 11 to 13 from
            // the table. The button at -250 clears the fourth text line, which lies at 170 - 320 =
            // -150.
            var buy = button(box, $"shop_set_{num}_buy_btn", 0, -250, 420, 100, () => shop.shop_set_buy_click(num), "", shop_buy_color, 36);
            shop_word(buy.Object, $"shop_set_{num}_buy_price", 0, 0, 400, 80, "free_standin", 36);
            pops[i] = pop;
        }
        (shop.shop_set_1_pop, shop.shop_set_2_pop, shop.shop_set_3_pop) = (pops[0], pops[1], pops[2]);
    }

    /// <summary>The confirm of a good bought with gems: its picture, name, description and price.</summary>
    void build_buy_pop(SceneObject screen)
    {
        // Put together without shop_popup, which would add a single close button in the middle,
        // where this popup has buy and cancel side by side.
        var pop = over_close_button(ui_build.Image(screen, "shop_buy_pop", 0, 97, ui_width, ui_height, dim, active: false).Object);
        var box = popup_box(pop, "shop_buy_pop_box", 0, 0, 900, 900);
        caption(box, "shop_pop_top_text", 0, 370, 820, 80, "", 50, color: title_color);
        // The pictures follow the order of the goods table, which starts at good 3, so good 5 has
        // index 2. Reordering the table shifts these indices.
        var pictures = shop_prices.goods.Select(g => shop_good_sprite(g.sprite)).ToArray();
        shop.shop_buy_pop_thum_sprite_script = box.Add(new sprite_script(pictures));
        shop.shop_buy_pop_thum_Image = shop_icon(box, "shop_buy_pop_thum_Image", 0, 220, 160, pictures[0]);
        caption(box, "shop_pop_text_name", 0, 90, 820, 70, "", 46);
        caption(box, "shop_pop_text_info", 0, 0, 820, 100, "", 34, color: shop_info_color);
        shop_icon(box, "buy_pop_gem_icon", -130, -120, 70, shop_gem_sprite);
        shop.buy_pop_gem_text = caption(box, "buy_pop_gem_text", 55, -120, 250, 70, "", 48, TextAnchor.MiddleLeft);
        // The handler takes no argument, so the popup does not tell it which good is meant; shop
        // has to know that by itself.
        shop_word_button(box, "shop_buy_ok_btn", -190, -320, 320, 110, shop.shop_buy_gem_ok, "buy", shop_buy_color);
        shop_word_button(box, "shop_buy_cancel_btn", 190, -320, 320, 110, shop.shop_buy_pop_close, "cancel", shop_close_color);
        shop.shop_buy_pop = pop;
    }

    /// <summary>The bonus gift: the gold, mana and gems it just paid.</summary>
    void build_bonus_pop(SceneObject screen)
    {
        // bonus_time_go shows this popup and fills in its three amounts when a gift is paid;
        // bonus_pop_close hides it again.
        shop.bonus_pop_obj = shop_popup(screen, "bonus_pop_obj", 800, 800, "bonus_pop_text", shop.bonus_pop_close, out var box);
        shop_icon(box, "bonus_pop_icon", 0, 200, 120, shop_good_sprite("shop_good_gift"));
        (string name, Sprite icon)[] rows = [("bonus_gold_text", shop_gold_sprite), ("bonus_mana_text", shop_mana_sprite), ("bonus_gem_text", shop_gem_sprite)];
        var labels = new Label[3];
        for (int i = 0; i < rows.Length; i++)
        {
            shop_icon(box, rows[i].name + "_icon", -150, 60 - 100 * i, 80, rows[i].icon);
            // The labels follow the order of rows, and the assignment after the loop relies on it:
            // a row moved there must move in the assignment too, or gold would be written beside
            // another icon.
            labels[i] = caption(box, rows[i].name, 60, 60 - 100 * i, 320, 80, "", 50, TextAnchor.MiddleLeft);
        }
        (shop.bonus_gold_text, shop.bonus_mana_text, shop.bonus_gem_text) = (labels[0], labels[1], labels[2]);
    }
}
