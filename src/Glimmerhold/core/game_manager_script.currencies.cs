using System.Collections;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The currency setters and the not-enough flashes. An owner changes an amount in the record,
// then calls the matching setter; negative amounts are never shown or stored.
public sealed partial class game_manager_script
{
    /// <summary>Shows gold in its short text; stores nothing (gold reaches storage through the save).</summary>
    public void game_gold_set()
    {
        if (gold_total < 0) gold_total = 0;
        gold_total_text.text = number_text_of(gold_total);
    }

    /// <summary>Shows mana and stores it under MANA_TOTAL.</summary>
    public void game_mana_set()
    {
        if (mana_total < 0) mana_total = 0;
        mana_total_text.text = number_text_of(mana_total);
        mana_total_save_string = mana_text(mana_total);
        stored_key_of("MANA_TOTAL").write(Settings, mana_total_save_string);
    }

    /// <summary>Shows gems and stores them under GEM_TOTAL.</summary>
    public void game_gem_set()
    {
        if (gem_total < 0) gem_total = 0;
        gem_total_text.text = number_text_of((long)gem_total);
        stored_key_of("GEM_TOTAL").write(Settings, gem_total);
    }

    /// <summary>Shows both revive scroll counts on their three labels each and stores them.</summary>
    public void monster_revive_scroll_set()
    {
        if (monster_revive_scroll < 0) monster_revive_scroll = 0;
        if (monster_revive_scroll_high < 0) monster_revive_scroll_high = 0;

        monster_revive_scroll_total_text.text = number_text_of((long)monster_revive_scroll);
        revive_scroll_total_num_btn_text.text = monster_revive_scroll_total_text.text;
        shop_revive_scroll_now_text.text = monster_revive_scroll_total_text.text;
        stored_key_of("MONSTER_REVIVE_SCROLL").write(Settings, monster_revive_scroll);

        monster_revive_scroll_high_total_text.text = number_text_of((long)monster_revive_scroll_high);
        revive_scroll_high_total_num_btn_text.text = monster_revive_scroll_high_total_text.text;
        shop_revive_scroll_high_now_text.text = monster_revive_scroll_high_total_text.text;
        stored_key_of("MONSTER_REVIVE_SCROLL_HIGH").write(Settings, monster_revive_scroll_high);
    }

    /// <summary>Stores the two ticket counts; shows nothing.</summary>
    public void ticket_save()
    {
        stored_key_of("TICKET_RAN").write(Settings, ticket_ran);
        stored_key_of("TICKET_STAR").write(Settings, ticket_star);
    }

    /// <summary>Stores gold at once (the shop's gold-priced goods).</summary>
    public void game_gold_save()
    {
        gold_total_save_string = gold_text(gold_total);
        stored_key_of("GOLD_TOTAL").write(Settings, gold_total_save_string);
    }

    // ---- flashes ----

    static readonly Color flash_red = new(1, 0, 0, 1);

    /// <summary>Gold is short (the gate): the gold label flashes red, white, red, white.</summary>
    public Routine gold_not_enough() => StartRoutine(not_enough_corou(gold_total_text));

    /// <summary>Revive scrolls are short: the scroll count and the revive button's caption flash together.</summary>
    public Routine mosnter_revive_scroll_not_enough() =>
        StartRoutine(not_enough_corou(monster_revive_scroll_total_text, revive_btn_text));

    static IEnumerator not_enough_corou(params Label[] labels) => ui_flash.alternate(flash_red, Color.white, labels);

    /// <summary>The shop's quick flash when gold is short.</summary>
    public Routine gold_no_ani_start() => StartRoutine(quick_flash_corou(gold_total_text));

    /// <summary>The shop's quick flash when mana is short.</summary>
    public Routine mana_no_ani_start() => StartRoutine(quick_flash_corou(mana_total_text));

    /// <summary>The shop's quick flash when gems are short.</summary>
    public Routine gem_no_ani_start() => StartRoutine(quick_flash_corou(gem_total_text));

    IEnumerator quick_flash_corou(Label label)
    {
        for (int i = 0; i < 4; i++)
        {
            label.color = i % 2 == 0 ? color_red : color_white;
            if (i == 3) yield break;
            yield return wait_003;
            yield return wait_003;
        }
    }

    /// <summary>A short blink of the gold label, started by a scene animation or button.</summary>
    public Routine gold_ani_start() => StartRoutine(gold_ani_start_corou());

    IEnumerator gold_ani_start_corou()
    {
        gold_total_text.color = Color.white.WithAlpha(0.8f);
        yield return wait_003;
        gold_total_text.color = Color.white;
    }
}
