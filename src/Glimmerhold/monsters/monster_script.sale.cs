using System.Collections;
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;
using Glimmerhold.Texts;

namespace Glimmerhold.Monsters;

// What the player can do with the gate monster instead of placing it: sell it for gold (or mana,
// for the nine mana kinds), give it new ability letters for gems or mana, and, after a failed
// summon lost it, bring it back with revive scrolls.
public sealed partial class monster_script
{
    // ---- the sale ----

    /// <summary>The price labels on the gold and the mana sale buttons.</summary>
    public Label? monster_get_gold_text, monster_get_mana_text;

    /// <summary>The rising "+" texts of a sale, and their labels.</summary>
    public SceneObject? gold_plus_text_obj, mana_plus_text_obj;
    public Label? gold_plus_text, mana_plus_text;

    /// <summary>Where a rising text starts, where it stops, and how far it climbs a frame.</summary>
    public const float plus_text_start_y = 30, plus_text_top_y = 55, plus_text_step = 0.5f;

    Routine? gold_plus_routine, mana_plus_routine;

    // ---- the re-roll popup ----

    /// <summary>The re-roll popup, its two prices and their labels.</summary>
    public SceneObject? canvas_monster_option_pop;
    public int option_change_gem_cost, option_change_mana_cost;
    public Label? option_change_gem_text, option_change_mana_text;

    /// <summary>The gate's ability list, and the popup's copy of it.</summary>
    public Label? option_skill_text, option_change_pop_skill_text;

    /// <summary>The price flashes: red, then back to white.</summary>
    public static readonly Color price_flash_red = new(1, 0, 0, 1), price_flash_white = new(1, 1, 1, 1);

    // ---- the revive ----

    /// <summary>The normal and the high scrolls a revive of the last gate monster needs.</summary>
    public int monster_revive_scroll_int, monster_revive_scroll_high_int;

    /// <summary>The two kinds of the revive button, each with its middle bar.</summary>
    public SceneObject? revive_btn_normal_obj, revive_normal_middle_bar_obj, revive_btn_high_obj, revive_high_middle_bar_obj;

    /// <summary>Numbers from here on revive with high scrolls; the last monster always needs this many.</summary>
    public const int revive_high_from = 40, revive_last_monster_count = 300;

    /// <summary>The gate monster as it arrived (or was last re-rolled): what a revive brings back after a loss.</summary>
    readonly record struct gate_monster(int num, int stars, string skill, float atk_bonus, bool from_ticket);

    gate_monster? last_arrival;

    // ---- sale views, the last step of the gate's refresh ----

    /// <summary>The gold sale view: the gold button with the gate monster's gold price.</summary>
    public void gold_sell_btn_view()
    {
        monster_mana_btn_obj?.SetActive(false);
        monster_gold_btn_obj?.SetActive(true);
        if (monster_get_gold_text is { } label) label.text = short_gold_text(monster_final_gold);
    }

    /// <summary>The mana sale view: the mana button with the gate monster's mana price in plain digits.</summary>
    void mana_sell_btn_view()
    {
        monster_mana_btn_obj?.SetActive(true);
        monster_gold_btn_obj?.SetActive(false);
        if (monster_get_mana_text is { } label) label.text = monster_final_mana.ToString(CultureInfo.InvariantCulture);
    }

    // ---- selling ----

    /// <summary>Sells the gate monster for gold (its button; the class up sells this way too). The failure bonus goes back to 0.</summary>
    public void gold_get_click()
    {
        if (!gate_can_sell()) return;
        restart(ref gold_plus_routine, gold_plus_ani_start());
        sound_script.sound_singleton?.soul_get_sound_play();
        sound_script.sound_singleton?.mana_get_sound_play();
        game_manager_script.gold_total_add(monster_final_gold);
        game_manager_script.game_manager_script_singleton?.game_gold_set();
        sale_effects();
        gate_sold();
        monster_win_rate_plus = 0;
        player_lv_no_pop_close();
    }

    /// <summary>Sells the gate monster for mana (its button, shown for the mana kinds); the failure bonus stays.</summary>
    public void mana_get_click()
    {
        if (!gate_can_sell()) return;
        // the mana button is offered only for a mana kind that did not come from a ticket
        if (ticket_use_bool || !monster_catalogue.sells_for_mana(monster_num)) return;
        restart(ref mana_plus_routine, mana_plus_ani_start());
        sound_script.sound_singleton?.soul_get_sound_play();
        sound_script.sound_singleton?.mana_get_sound_play();
        game_manager_script.mana_total_add(monster_final_mana);
        game_manager_script.game_manager_script_singleton?.game_mana_set();
        sale_effects();
        gate_sold();
        player_lv_no_pop_close();
    }

    /// <summary>A monster stands on the gate and the tap button is not resting after a summon.</summary>
    bool gate_can_sell() => monster_num != 0 && monster_tab_btn_obj?.ActiveSelf != false;

    static void sale_effects()
    {
        var fx = effect_manager.effect_manager_singlton;
        fx?.particle_aura_ParticleSystem?.Play();
        fx?.particle_win_1_ParticleSystem?.Play();
    }

    void gate_sold()
    {
        monster_re_btn_obj?.SetActive(false);
        monster_regist_btn_obj?.SetActive(false);
        remember_monster_failed_num = monster_num;
        monster_num = 0;
        // a sold monster is gone for good: no revive brings it back
        last_arrival = null;
        gate_empty_skin();
        monster_change_reset();
        monster_gold_btn_obj?.SetActive(false);
        monster_mana_btn_obj?.SetActive(false);
    }

    /// <summary>The rising "+gold" text.</summary>
    public IEnumerator gold_plus_ani_start() =>
        plus_text_rise(gold_plus_text_obj, gold_plus_text, "+" + short_gold_text(monster_final_gold));

    /// <summary>The rising "+mana" text.</summary>
    public IEnumerator mana_plus_ani_start() =>
        plus_text_rise(mana_plus_text_obj, mana_plus_text, "+" + monster_final_mana.ToString(CultureInfo.InvariantCulture));

    // From height 30 the text climbs 0.5 a frame; past 55 it waits half a second and goes.
    IEnumerator plus_text_rise(SceneObject? obj, Label? label, string text)
    {
        if (obj is null) yield break;
        if (label is not null) label.text = text;
        obj.SetActive(true);
        obj.Transform.LocalPosition = obj.Transform.LocalPosition with { Y = plus_text_start_y };
        while (true)
        {
            var p = obj.Transform.LocalPosition;
            if (p.Y > plus_text_top_y)
            {
                yield return Wait.Seconds(0.5f);
                obj.SetActive(false);
                yield break;
            }
            obj.Transform.LocalPosition = p with { Y = p.Y + plus_text_step };
            yield return null;
        }
    }

    // A new rise of the same text takes it over from one still climbing.
    void restart(ref Routine? routine, IEnumerator steps)
    {
        StopRoutine(routine);
        routine = StartRoutine(steps);
    }

    // ---- the ability re-roll ----

    /// <summary>The gems a re-roll of the gate monster costs: its own number × its stars × 2.</summary>
    public static int reroll_gem_cost(int num, int stars) => num * stars * 2;

    /// <summary>The mana a re-roll of the gate monster costs: its own number × its stars × 30.</summary>
    public static int reroll_mana_cost(int num, int stars) => num * stars * 30;

    /// <summary>Opens the re-roll popup with the gate monster's abilities and both prices.</summary>
    public void monster_option_pop_open()
    {
        if (monster_num == 0) return;
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        canvas_monster_option_pop?.SetActive(true);
        if (option_change_pop_skill_text is { } copy) copy.text = option_skill_text?.text ?? "";
        reroll_prices_set();
    }

    /// <summary>Closes the re-roll popup.</summary>
    public void monster_option_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        canvas_monster_option_pop?.SetActive(false);
    }

    // The prices follow the monster standing on the gate, whatever number the slots or the book
    // looked up last.
    void reroll_prices_set()
    {
        option_change_gem_cost = reroll_gem_cost(monster_num, monster_new_star);
        option_change_mana_cost = reroll_mana_cost(monster_num, monster_new_star);
        if (option_change_gem_text is { } gem) gem.text = option_change_gem_cost.ToString(CultureInfo.InvariantCulture);
        if (option_change_mana_text is { } mana) mana.text = option_change_mana_cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>New ability letters for gems.</summary>
    public void monster_option_re()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        if (monster_num == 0) return;
        // an auto-summon run may have changed the gate monster while the popup stood open
        reroll_prices_set();
        if (game_manager_script.gem_total < option_change_gem_cost)
        {
            StartRoutine(change_gem_not_enough());
            return;
        }
        reroll_paid(() =>
        {
            game_manager_script.gem_total -= option_change_gem_cost;
            game_manager_script.game_manager_script_singleton?.game_gem_set();
        });
    }

    /// <summary>New ability letters for mana.</summary>
    public void monster_option_re_mana()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        if (monster_num == 0) return;
        reroll_prices_set();
        if (game_manager_script.mana_total < option_change_mana_cost)
        {
            StartRoutine(change_mana_not_enough());
            return;
        }
        reroll_paid(() =>
        {
            game_manager_script.mana_total -= option_change_mana_cost;
            game_manager_script.game_manager_script_singleton?.game_mana_set();
        });
    }

    void reroll_paid(Action pay)
    {
        StartRoutine(star_4_5_delay());
        sound_script.sound_singleton?.monster_tab_win_sound_play();
        pay();
        canvas_monster_option_pop?.SetActive(false);
        monster_atk_bonus = 0;
        effect_manager.effect_manager_singlton?.particle_option_re_ParticleSystem?.Play();
        // the stars stay; only the letters are drawn again
        ability_letters_draw(monster_new_star);
        monster_change();
        last_arrival = gate_monster_now();
    }

    /// <summary>The gem price flashes red twice.</summary>
    public IEnumerator change_gem_not_enough() => price_flash(option_change_gem_text);

    /// <summary>The mana price flashes red twice.</summary>
    public IEnumerator change_mana_not_enough() => price_flash(option_change_mana_text);

    static IEnumerator price_flash(Label? label) => ui_flash.alternate(price_flash_red, price_flash_white, label);

    // ---- the revive ----

    /// <summary>
    /// A monster has arrived on the gate (a summon or a ticket): the scrolls its revive would need,
    /// the count on the revive button and the button's kind. Whatever was lost before is out of
    /// reach from now on, so the revive button goes.
    /// </summary>
    public void monster_revive_text_set()
    {
        int n = monster_num;
        var cost = monster_catalogue.revive_scrolls(n);
        if (n >= monster_catalogue.monster_count) monster_revive_scroll_high_int = revive_last_monster_count;
        else if (n >= revive_high_from) monster_revive_scroll_high_int = cost.count;
        else monster_revive_scroll_int = cost.count;
        if (monster_revive_scroll_int <= 0) monster_revive_scroll_int = 1;

        bool high = n >= revive_high_from;
        if (monster_revive_scroll_text is { } label)
            label.text = (high ? monster_revive_scroll_high_int : monster_revive_scroll_int).ToString(CultureInfo.InvariantCulture);
        revive_btn_normal_obj?.SetActive(!high);
        revive_normal_middle_bar_obj?.SetActive(!high);
        revive_btn_high_obj?.SetActive(high);
        revive_high_middle_bar_obj?.SetActive(high);

        if (monster_catalogue.is_monster(n))
        {
            last_arrival = gate_monster_now();
            monster_re_btn_obj?.SetActive(false);
        }
    }

    gate_monster gate_monster_now() => new(monster_num, monster_new_star, monster_skill ?? "", monster_atk_bonus, ticket_use_bool);

    /// <summary>The monster whose loss the gate shows now, or null: the gate is empty, the revive button is up and nothing has arrived since.</summary>
    gate_monster? revivable()
    {
        if (monster_num != 0 || monster_re_btn_obj?.ActiveSelf == false) return null;
        if (last_arrival is not { } lost || lost.num != remember_monster_failed_num || !monster_catalogue.is_monster(lost.num)) return null;
        return lost;
    }

    /// <summary>The revive button: revives when enough scrolls of the lost monster's kind are held, else the scroll texts flash.</summary>
    public void monster_re_set()
    {
        if (revivable() is not { } lost) return;
        var cost = revive_cost_of(lost.num);
        int held = cost.kind == revive_scroll_kind.high ? game_manager_script.monster_revive_scroll_high : game_manager_script.monster_revive_scroll;
        if (held < cost.count)
        {
            game_manager_script.game_manager_script_singleton?.mosnter_revive_scroll_not_enough();
            return;
        }
        monster_revive();
    }

    /// <summary>What reviving monster <paramref name="num"/> takes: its own kind and count from the catalogue.</summary>
    public static revive_cost revive_cost_of(int num)
    {
        var cost = monster_catalogue.revive_scrolls(num);
        if (num >= monster_catalogue.monster_count) return new revive_cost(revive_scroll_kind.high, revive_last_monster_count);
        return cost with { count = Math.Max(cost.count, 1) };
    }

    /// <summary>Brings the lost monster back onto the gate, with its own stars and letters, for its own scrolls.</summary>
    public void monster_revive()
    {
        if (revivable() is not { } lost) return;
        var cost = revive_cost_of(lost.num);

        ticket_set_obj?.SetActive(false);
        // the revived monster stands on the gate: the best monster's name over it goes, as after a summon
        monster_high_best_icon?.SetActive(false);
        library_library_script?.monster_auto_thum_hide();
        if (auto_end_rescroll_chk_bool)
        {
            auto_end_chk_bool = true;
            auto_end_rescroll_chk_bool = false;
        }
        if (cost.kind == revive_scroll_kind.high) game_manager_script.monster_revive_scroll_high -= cost.count;
        else game_manager_script.monster_revive_scroll -= cost.count;
        game_manager_script.game_manager_script_singleton?.monster_revive_scroll_set();

        particle_win_play(lost.stars < 4 ? 1 : 2);
        sound_script.sound_singleton?.monster_tab_win_sound_play();

        monster_num = lost.num;
        monster_new_star = lost.stars;
        monster_skill = lost.skill;
        monster_atk_bonus = lost.atk_bonus;
        ticket_use_bool = lost.from_ticket;
        show_star_image(monster_new_star);
        monster_atk_icon?.SetActive(true);
        monster_change();
        text_script.text_script_singlton?.monster_name_main_set(monster_num);
        monster_regist_btn_obj?.SetActive(true);
        monster_re_btn_obj?.SetActive(false);
        monster_option_re_btn?.SetActive(false);
    }

    // ---- helpers ----

    static string short_gold_text(decimal amount)
    {
        var hub = game_manager_script.game_manager_script_singleton;
        if (hub is null) return game_manager_script.number_text_of(amount);
        hub.number_string_change_gold(amount);
        return game_manager_script.number_string;
    }
}

/// <summary>
/// Keeps a button of the gate monster (a sale, the re-roll) out of sight while the gate is empty:
/// a lost or placed monster leaves nothing to sell or re-roll.
/// </summary>
public sealed class gate_monster_only : Component
{
    protected override void Update()
    {
        if (monster_script.monster_num == 0) Object.SetActive(false);
    }
}
