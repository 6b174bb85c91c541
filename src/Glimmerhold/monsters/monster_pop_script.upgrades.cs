using System.Collections;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Shop;

namespace Glimmerhold.Monsters;

/// <summary>
/// The monster screen's two purchases: the slot upgrade, one level for gold, priced by the slot's
/// attack; and the slot locks, which keep slots 5 to 8 closed until stage 10 (slot 5) and stage 25
/// (slot 6), or until slot 7 is bought for 1000 gems and then slot 8 for 2000. The lock level lives
/// in the record (0 to 4; slot k is open when k ≤ 4 + level) and only ever rises.
/// </summary>
public sealed partial class monster_pop_script
{
    /// <summary>The waits of the upgrade flash's steps and of the hit effect's and the no-gem blink's frames.</summary>
    public Wait wait_002 = Wait.Seconds(0.02f), wait_003 = Wait.Seconds(0.03f);

    /// <summary>The factor m of the upgrade price: price = power × m × level × (letters + 1) × m.</summary>
    public float monster_upgrade_method_float = 0.5f;

    /// <summary>The gem prices of slots 7 and 8.</summary>
    public const int slot_7_gem_price = 1000, slot_8_gem_price = 2000;

    /// <summary>The stages that open slots 5 and 6.</summary>
    public const int slot_5_stage = 10, slot_6_stage = 25;

    /// <summary>The price of each slot's next level, recomputed at every refresh (slots 1 to 8).</summary>
    public readonly decimal[] slot_upgrade_costs = new decimal[game_manager_script.slot_count + 1];

    /// <summary>The price labels on the upgrade buttons.</summary>
    public readonly Label?[] slot_upgrade_cost_texts = new Label?[game_manager_script.slot_count + 1];

    /// <summary>The upgrade buttons, shown on the filled slots in the management mode.</summary>
    public readonly SceneObject?[] slot_upgrade_btns = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The lock pictures over slots 5 to 8 (lower indices unused).</summary>
    public readonly SceneObject?[] slot_locks = new SceneObject?[game_manager_script.slot_count + 1];

    /// <summary>The white background that flashes after an upgrade.</summary>
    public UiImage? select_monster_bg_white_Image;

    /// <summary>The burst over the upgraded slot: its object and picture, its four frames, and its height.</summary>
    public SceneObject? hit_effect_obj;
    public UiImage? hit_effect_Image;
    public sprite_script? hit_effect_sprite_script;
    public float hit_effect_y_pos;

    /// <summary>The purchase popup of slots 7 and 8 and its price label.</summary>
    public SceneObject? slot_unlock_pop;
    public Label? slot_lock_cost;

    /// <summary>The purchase the popup would confirm: 1 slot 7, 2 slot 8. It stays set after the popup closes.</summary>
    public int slot_unlock_chk_num;

    /// <summary>The gem prices on locks 7 and 8, and the one that blinked last.</summary>
    public Label? slot_7_unlock_cost_text, slot_8_unlock_cost_text, select_no_gem_text;

    static readonly Color no_gem_red = new(1, 0, 0, 1);

    /// <summary>The alphas of the upgrade flash, each held for <see cref="wait_002"/>.</summary>
    static readonly float[] upgrade_flash_alphas = [0.4f, 0.37f, 0.33f, 0.28f, 0.22f, 0.15f, 0.08f];

    // ---- the per-slot members under their own names ----

    public decimal slot_1_upgrade_cost { get => slot_upgrade_costs[1]; set => slot_upgrade_costs[1] = value; }
    public decimal slot_2_upgrade_cost { get => slot_upgrade_costs[2]; set => slot_upgrade_costs[2] = value; }
    public decimal slot_3_upgrade_cost { get => slot_upgrade_costs[3]; set => slot_upgrade_costs[3] = value; }
    public decimal slot_4_upgrade_cost { get => slot_upgrade_costs[4]; set => slot_upgrade_costs[4] = value; }
    public decimal slot_5_upgrade_cost { get => slot_upgrade_costs[5]; set => slot_upgrade_costs[5] = value; }
    public decimal slot_6_upgrade_cost { get => slot_upgrade_costs[6]; set => slot_upgrade_costs[6] = value; }
    public decimal slot_7_upgrade_cost { get => slot_upgrade_costs[7]; set => slot_upgrade_costs[7] = value; }
    public decimal slot_8_upgrade_cost { get => slot_upgrade_costs[8]; set => slot_upgrade_costs[8] = value; }

    public Label? slot_1_upgrade_cost_text { get => slot_upgrade_cost_texts[1]; set => slot_upgrade_cost_texts[1] = value; }
    public Label? slot_2_upgrade_cost_text { get => slot_upgrade_cost_texts[2]; set => slot_upgrade_cost_texts[2] = value; }
    public Label? slot_3_upgrade_cost_text { get => slot_upgrade_cost_texts[3]; set => slot_upgrade_cost_texts[3] = value; }
    public Label? slot_4_upgrade_cost_text { get => slot_upgrade_cost_texts[4]; set => slot_upgrade_cost_texts[4] = value; }
    public Label? slot_5_upgrade_cost_text { get => slot_upgrade_cost_texts[5]; set => slot_upgrade_cost_texts[5] = value; }
    public Label? slot_6_upgrade_cost_text { get => slot_upgrade_cost_texts[6]; set => slot_upgrade_cost_texts[6] = value; }
    public Label? slot_7_upgrade_cost_text { get => slot_upgrade_cost_texts[7]; set => slot_upgrade_cost_texts[7] = value; }
    public Label? slot_8_upgrade_cost_text { get => slot_upgrade_cost_texts[8]; set => slot_upgrade_cost_texts[8] = value; }

    public SceneObject? slot_1_upgrade_btn { get => slot_upgrade_btns[1]; set => slot_upgrade_btns[1] = value; }
    public SceneObject? slot_2_upgrade_btn { get => slot_upgrade_btns[2]; set => slot_upgrade_btns[2] = value; }
    public SceneObject? slot_3_upgrade_btn { get => slot_upgrade_btns[3]; set => slot_upgrade_btns[3] = value; }
    public SceneObject? slot_4_upgrade_btn { get => slot_upgrade_btns[4]; set => slot_upgrade_btns[4] = value; }
    public SceneObject? slot_5_upgrade_btn { get => slot_upgrade_btns[5]; set => slot_upgrade_btns[5] = value; }
    public SceneObject? slot_6_upgrade_btn { get => slot_upgrade_btns[6]; set => slot_upgrade_btns[6] = value; }
    public SceneObject? slot_7_upgrade_btn { get => slot_upgrade_btns[7]; set => slot_upgrade_btns[7] = value; }
    public SceneObject? slot_8_upgrade_btn { get => slot_upgrade_btns[8]; set => slot_upgrade_btns[8] = value; }

    public SceneObject? slot_lock_5 { get => slot_locks[5]; set => slot_locks[5] = value; }
    public SceneObject? slot_lock_6 { get => slot_locks[6]; set => slot_locks[6] = value; }
    public SceneObject? slot_lock_7 { get => slot_locks[7]; set => slot_locks[7] = value; }
    public SceneObject? slot_lock_8 { get => slot_locks[8]; set => slot_locks[8] = value; }

    // ---- upgrades ----

    /// <summary>
    /// The upgrade button of slot <paramref name="num"/>: with enough gold, the price is paid and the
    /// slot rises one level (stored at the next save, like the gold). Every press recomputes the
    /// slots and the prices, whatever the gold; short gold shows only as the grey price.
    /// </summary>
    public void slot_upgrade_click(int num)
    {
        if (num >= 1 && num <= game_manager_script.slot_count && game_manager_script.gold_total >= slot_upgrade_costs[num])
        {
            game_manager_script.gold_total -= slot_upgrade_costs[num];
            screen_hub?.game_gold_set();
            // a level stored by hand at the top of the range stays there
            game_manager_script.slot_monster_lvs[num] = game_manager_script.saturating_add(game_manager_script.slot_monster_lvs[num], 1);
            select_monster_bg_white_Image = slot_monster_bg_white_Images[num];
            StartRoutine(upgrade_atk_text_ani(num));
        }
        slot_all_chk();
        upgrade_cost_set();
    }

    /// <summary>
    /// The price of every slot's next level, filled or not: power × D(m × level) × D((letters + 1) × m),
    /// D taking the single-precision product as a decimal; halved while x2 power doubles the power,
    /// so the boost leaves the price alone. Then the colours of the eight labels.
    /// </summary>
    public void upgrade_cost_set()
    {
        float m = monster_upgrade_method_float;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            int letters = (game_manager_script.slot_monster_skill_strings[n] ?? "").Length;
            slot_upgrade_costs[n] = upgrade_price(game_manager_script.slot_monster_powers[n], game_manager_script.slot_monster_lvs[n], letters, m,
                shop_script.x2_int);
            if (slot_upgrade_cost_texts[n] is { } label) label.text = gold_text(slot_upgrade_costs[n]);
        }
        monster_up_cost_hide_chk();
    }

    /// <summary>The price of the next level of a slot with attack <paramref name="power"/>, level <paramref name="lv"/> and <paramref name="letters"/> letters.</summary>
    public static decimal upgrade_price(decimal power, int lv, int letters, float m, int x2_int)
    {
        decimal price = float_decimal.mul(power, float_decimal.to_decimal(m * lv));
        price = float_decimal.mul(price, float_decimal.to_decimal((letters + 1) * m));
        if (x2_int == 2) price = float_decimal.mul(price, 0.5m);
        return price;
    }

    /// <summary>Each price label orange when the gold pays it, grey when not; refreshed only with the prices.</summary>
    public void monster_up_cost_hide_chk()
    {
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (slot_upgrade_cost_texts[n] is { } label)
                label.color = game_manager_script.gold_total >= slot_upgrade_costs[n] ? color_orange : color_gray;
    }

    /// <summary>The flash of an upgraded slot: the upgrade sound, the detail panels closed, the burst, then the white fading out.</summary>
    public IEnumerator upgrade_atk_text_ani(int num)
    {
        sound_script.sound_singleton?.upgrade_sound_play();
        for (int n = 1; n <= game_manager_script.slot_count; n++) skill_details[n]?.SetActive(false);
        StartRoutine(hit_effet_start(num));
        foreach (float alpha in upgrade_flash_alphas)
        {
            if (select_monster_bg_white_Image is { } white) white.color = Color.white.WithAlpha(alpha);
            yield return wait_002;
        }
        if (select_monster_bg_white_Image is { } last) last.color = Color.white.WithAlpha(0);
    }

    /// <summary>The burst over slot <paramref name="num"/>'s card: four frames 0.03 s apart, then gone.</summary>
    public IEnumerator hit_effet_start(int num)
    {
        if (num >= 1 && num <= game_manager_script.slot_count && slot_hides[num] is { } cover)
            hit_effect_y_pos = cover.Transform.LocalPosition.Y;
        if (hit_effect_obj is { } fx)
            fx.Transform.LocalPosition = fx.Transform.LocalPosition with { Y = hit_effect_y_pos + 40 };
        hit_frame(0);
        if (hit_effect_Image != null) hit_effect_Image.color = Color.white;
        for (int frame = 1; frame <= 3; frame++)
        {
            yield return wait_003;
            hit_frame(frame);
        }
        yield return wait_003;
        if (hit_effect_Image != null) hit_effect_Image.color = Color.white.WithAlpha(0);
    }

    void hit_frame(int frame)
    {
        if (hit_effect_Image != null && hit_effect_sprite_script is { sprite_img: var frames } && frame < frames.Length)
            hit_effect_Image.sprite = frames[frame];
    }

    // ---- locks ----

    /// <summary>
    /// Raises the lock level by the stage (one call can go from 0 to 2, storing each step), shows the
    /// lock pictures of the slots still closed, and reports the slot achievements once a slot has opened.
    /// </summary>
    public void slot_lock_chk()
    {
        for (int n = 5; n <= game_manager_script.slot_count; n++) slot_locks[n]?.SetActive(true);

        if (game_manager_script.game_stage >= slot_5_stage)
        {
            if (game_manager_script.slot_lock_chk == 0)
            {
                game_manager_script.slot_lock_chk = 1;
                game_manager_script.stored_key_of("SLOT_LOCK_CHK").write(Settings, game_manager_script.slot_lock_chk);
            }
            if (game_manager_script.game_stage >= slot_6_stage && game_manager_script.slot_lock_chk == 1)
            {
                game_manager_script.slot_lock_chk = 2;
                game_manager_script.stored_key_of("SLOT_LOCK_CHK").write(Settings, game_manager_script.slot_lock_chk);
            }
        }

        for (int n = 5; n <= game_manager_script.slot_count; n++)
            if (game_manager_script.slot_lock_chk >= n - 4) slot_locks[n]?.SetActive(false);

        if (game_manager_script.slot_lock_chk != 0) screen_hub?.achieve_chk_monster_slot();
    }

    /// <summary>
    /// A press on lock 7 or 8: the purchase popup when the gems suffice (slot 8 only once slot 7 is
    /// open), else the price blinks; lock 8 pressed before slot 7 is bought blinks slot 7's price.
    /// </summary>
    public void slot_unlock(int num)
    {
        sound_script.sound_singleton?.score_up_sound_play();
        switch (num)
        {
            case 7:
                if (game_manager_script.gem_total >= slot_7_gem_price) unlock_pop_show(1, slot_7_gem_price);
                else StartRoutine(no_gem_ani_corou(1));
                break;
            case 8:
                if (game_manager_script.slot_lock_chk > 2)
                {
                    if (game_manager_script.gem_total >= slot_8_gem_price) unlock_pop_show(2, slot_8_gem_price);
                    else StartRoutine(no_gem_ani_corou(2));
                }
                else StartRoutine(no_gem_ani_corou(1));
                break;
        }
    }

    void unlock_pop_show(int purchase, int price)
    {
        sound_script.sound_singleton?.pop_open_play();
        slot_unlock_pop?.SetActive(true);
        slot_unlock_chk_num = purchase;
        if (slot_lock_cost != null) slot_lock_cost.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The purchase popup's confirm. The gems are tested again here: a purchase that the gems no
    /// longer pay for (spent since the popup opened) blinks the price instead. A level already at or
    /// above the one bought (the shop's set, a purchase made since) is kept and costs nothing. Only
    /// a purchase made plays the win sound.
    /// </summary>
    public void slot_unlock_open()
    {
        slot_unlock_pop?.SetActive(false);

        (int level, int price, int blink) = slot_unlock_chk_num switch
        {
            1 => (3, slot_7_gem_price, 1),
            2 => (4, slot_8_gem_price, 2),
            _ => (0, 0, 0),
        };
        if (level == 0 || game_manager_script.slot_lock_chk >= level || (level == 4 && game_manager_script.slot_lock_chk < 3))
        {
            slot_lock_chk();
            return;
        }
        if (game_manager_script.gem_total < price)
        {
            StartRoutine(no_gem_ani_corou(blink));
            return;
        }

        sound_script.sound_singleton?.win_sound_play();
        game_manager_script.gem_total -= price;
        game_manager_script.slot_lock_chk = level;
        screen_hub?.game_gem_set();
        game_manager_script.stored_key_of("SLOT_LOCK_CHK").write(Settings, game_manager_script.slot_lock_chk);
        slot_lock_chk();
    }

    /// <summary>The purchase popup's cancel.</summary>
    public void slot_unlock_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        slot_unlock_pop?.SetActive(false);
    }

    /// <summary>The gems are short: the price on lock 7 (<paramref name="num"/> 1) or lock 8 (2) blinks red twice and ends white.</summary>
    public IEnumerator no_gem_ani_corou(int num)
    {
        if (num == 1) select_no_gem_text = slot_7_unlock_cost_text;
        else if (num == 2) select_no_gem_text = slot_8_unlock_cost_text;
        var label = select_no_gem_text;
        if (label is null) yield break;
        for (int i = 0; i < 4; i++)
        {
            label.color = i % 2 == 0 ? no_gem_red : Color.white;
            yield return wait_003;
            yield return wait_003;
        }
    }

    static string gold_text(decimal amount)
    {
        if (screen_hub is not { } hub) return game_manager_script.number_text_of(amount);
        hub.number_string_change_gold(amount);
        return game_manager_script.number_string;
    }
}
