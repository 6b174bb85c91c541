using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Shop;

// The marks and what adds them: the four lasting goods bought with gems, the gem packs and the
// three sets. The stored marks are the truth: every grant reads them first and writes them
// right after, so no grant loses a mark another one stored.
public sealed partial class shop_script
{
    public const string SHOP_BUY_SAVE_STRING = "SHOP_BUY_SAVE_STRING";

    /// <summary>Whether the marks hold <paramref name="mark"/>.</summary>
    public static bool has_mark(char mark) => (G.shop_buy_save_string ?? "").Contains(mark);

    void marks_read() => G.shop_buy_save_string = G.stored_text(Settings, SHOP_BUY_SAVE_STRING);

    void marks_store() => game_manager_script.stored_key_of(SHOP_BUY_SAVE_STRING).write(Settings, G.shop_buy_save_string ?? "");

    static void mark_add(string marks) => G.shop_buy_save_string = (G.shop_buy_save_string ?? "") + marks;

    /// <summary>Reads the marks and shows the goods, sets and packs by them.</summary>
    public void shop_item_set()
    {
        marks_read();
        var markers = owned_markers;
        foreach (var good in shop_prices.goods)
            if (has_mark(good.mark)) markers[good.num - 3].SetActive(true);

        bool set_1 = G.slot_lock_chk <= 2 && !has_mark('e');
        bool set_2 = !has_mark('a') && !has_mark('b') && !has_mark('f');
        bool set_3 = !has_mark('c') && !has_mark('d') && !has_mark('g');
        set_offer(0, set_1);
        set_offer(1, set_2);
        set_offer(2, set_3);
    }

    void set_offer(int index, bool offered)
    {
        set_buttons[index].SetActive(offered);
        set_covers[index].SetActive(!offered);
    }

    /// <summary>Hides the button of every pack already taken.</summary>
    public void gem_pop_btn_set()
    {
        var buttons = gem_buttons;
        foreach (var pack in shop_prices.gem_packs)
            if (has_mark(pack.mark)) buttons[pack.num - 1].SetActive(false);
    }

    /// <summary>A good's gem button: opens the confirm popup when the gems cover the price.</summary>
    public void shop_buy_gem_btn_click(int num)
    {
        if (shop_prices.good(num) is not { } good) return;
        select_shop_buy_num = num;
        shop_buy_pop_thum_Image.sprite = shop_buy_pop_thum_sprite_script.sprite_img[num - 3];
        if (G.gem_total < good.price)
        {
            hub.gem_no_ani_start();
            return;
        }
        text_script.text_script_singlton?.shop_pop_text_set(num);
        shop_buy_pop_open();
        buy_pop_gem_text.text = good.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The confirm popup's OK: takes the price and adds the good's mark.</summary>
    public void shop_buy_gem_ok()
    {
        if (shop_prices.good(select_shop_buy_num) is { } good)
        {
            // The popup may have stood open while the gems went elsewhere or another grant added
            // the mark: without this check an owned good is charged again and a short purse pays less than the price.
            marks_read();
            if (has_mark(good.mark))
            {
                Log.Info($"shop good {good.num} is owned already: nothing charged");
            }
            else if (G.gem_total < good.price)
            {
                hub.gem_no_ani_start();
                return;
            }
            else
            {
                G.gem_total -= good.price;
                mark_add(good.mark.ToString());
            }
        }
        sound?.alarm_sound_play();
        hub.game_gem_set();
        marks_store();
        shop_buy_pop.SetActive(false);
        shop_item_set();
    }

    /// <summary>The grant button of good <paramref name="num"/> (3 to 6).</summary>
    public void shop_item_grant_click(int num)
    {
        sound?.score_up_sound_play();
        if (num is >= 3 and <= 6) shop_grant_ok(num);
    }

    /// <summary>The grant button of set <paramref name="num"/> (1 to 3).</summary>
    public void shop_set_item_grant_click(int num)
    {
        sound?.score_up_sound_play();
        if (num is >= 1 and <= 3) shop_grant_ok(10 + num);
    }

    /// <summary>The grant button of gem pack <paramref name="num"/> (1 to 6).</summary>
    public void gem_buy_click(int num)
    {
        sound?.score_up_sound_play();
        if (num is >= 1 and <= 6) gem_buy_ok(num);
    }

    /// <summary>Grants good 3 to 6 or set 11 to 13; a set already taken grants nothing.</summary>
    public void shop_grant_ok(int num)
    {
        marks_read();
        if (shop_prices.good(num) is { } good)
        {
            if (!has_mark(good.mark)) mark_add(good.mark.ToString());
        }
        else if (shop_prices.set_by_grant(num) is { } set && !has_mark(set.mark))
        {
            set_grant(set);
        }
        sound?.alarm_sound_play();
        marks_store();
        shop_buy_pop.SetActive(false);
        shop_set_pop_close();
        shop_item_set();
    }

    void set_grant(shop_set set)
    {
        mark_add(set.goods_marks + set.mark);
        if (set.slot_lock > 0)
        {
            G.slot_lock_chk = set.slot_lock;
            game_manager_script.stored_key_of("SLOT_LOCK_CHK").write(Settings, G.slot_lock_chk);
        }
        G.monster_revive_scroll = G.saturating_add(G.monster_revive_scroll, set.scrolls);
        hub.monster_revive_scroll_set();
        if (set.gems > 0)
        {
            G.gem_total = G.saturating_add(G.gem_total, set.gems);
            hub.game_gem_set();
        }
    }

    /// <summary>Grants gem pack 1 to 6 once.</summary>
    void gem_buy_ok(int num)
    {
        marks_read();
        sound?.alarm_sound_play();
        if (shop_prices.gem_pack(num) is { } pack && !has_mark(pack.mark))
        {
            mark_add(pack.mark.ToString());
            G.gem_total = G.saturating_add(G.gem_total, pack.gems);
        }
        hub.game_gem_set();
        marks_store();
        gem_pop_btn_set();
    }
}
