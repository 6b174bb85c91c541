using System.Collections;
using System.Globalization;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Shop;
using Glimmerhold.Skills;
using Glimmerhold.Texts;

namespace Glimmerhold.Monsters;

// The summoning gate: the tap, one summon with its price, roll, stars and letters, the refresh of
// the gate monster, emptying the gate, its two popups and the highest unlocked monster.
public sealed partial class monster_script
{
    /// <summary>The gate's tap: stops auto summon, then summons, or says why it cannot.</summary>
    public void glimmerhold_tab()
    {
        monster_auto_tab_bool = false;
        open_popup_or_summon();
    }

    /// <summary>
    /// One summon: pays the price, rolls success, and on success puts the next monster on the gate
    /// with fresh stars and letters; a failure loses the gate monster and keeps the gold paid.
    /// </summary>
    public void glimmerhold_tab_active()
    {
        // auto summon comes here without the tap's test; without it a run could climb past the
        // highest unlocked monster or off the end of the catalogue. The popup also ends the run.
        if (summon_rules.gate_tap_action(monster_num, game_manager_script.monster_high_num) != gate_tap.summon)
        {
            open_popup_or_summon();
            return;
        }

        if (game_manager_script.gold_total < monster_summon_gold)
        {
            monster_auto_tab_bool = false;
            game_manager_script.game_manager_script_singleton?.gold_not_enough();
            if (text_script.text_script_singlton is { } texts) StartRoutine(texts.gold_not_enough());
        }
        else
        {
            summon();
        }

        if (game_manager_script.slot_1_monster_num == 0 && game_manager_script.player_lv == 0)
        {
            tutorial_set_open(2);
            monster_gold_btn_obj?.SetActive(false);
        }
        if (monster_num == 1 && game_manager_script.slot_1_monster_num == 1 && game_manager_script.slot_2_monster_num == 0
            && game_manager_script.monster_high_num == 3 && tutorial_set_2?.ActiveSelf != true)
            tutorial_set_open(15);
    }

    void open_popup_or_summon()
    {
        switch (summon_rules.gate_tap_action(monster_num, game_manager_script.monster_high_num))
        {
            case gate_tap.last_monster: player_lv_no_pop_open(7); break;
            case gate_tap.next_locked: player_lv_no_pop_open(1); break;
            default: glimmerhold_tab_active(); break;
        }
    }

    void summon()
    {
        if (!monster_auto_tab_bool) camera_shake_summon();
        monster_high_best_icon?.SetActive(false);
        game_manager_script.sleep_chk_count = 0;
        monster_win_ran_chk();
        game_manager_script.gold_total_add(-monster_summon_gold);
        game_manager_script.game_manager_script_singleton?.game_gold_set();

        var roll = summon_rules.roll_summon(Engine.Random, monster_win_ran);
        monster_ran = roll.monster_ran;
        Log.Info("!!!!!!!!" + monster_win_ran + "!!!!!!!!!!!" + monster_ran);
        if (roll.success) summon_won();
        else summon_lost();
    }

    void summon_lost()
    {
        monster_win_rate_plus = summon_rules.monster_win_rate_plus_after_failure(monster_win_rate_plus);
        ticket_chk();
        sound_script.sound_singleton?.monster_tab_failed_sound_play();
        monster_re_btn_obj?.SetActive(true);
        monster_regist_btn_obj?.SetActive(false);
        remember_monster_failed_num = monster_num;
        monster_num = 0;
        particle_lose_play();
        gate_empty_skin();
        StartRoutine(failed_delay_corou());
        text_script.text_script_singlton?.monster_summon_failed();
        if (auto_end_chk_bool)
        {
            auto_end_chk_bool = false;
            auto_end_rescroll_chk_bool = true;
            library_library_script?.monster_auto_thum_view();
        }
    }

    void summon_won()
    {
        ticket_set_obj?.SetActive(false);
        monster_atk_icon?.SetActive(true);
        monster_regist_btn_obj?.SetActive(true);
        if (!monster_auto_tab_bool) sound_script.sound_singleton?.monster_tab_win_sound_play();
        ticket_use_bool = false;
        chk_regist_btn_arrow();
        set_color = 0;
        monster_new_state_set();
        monster_num += 1;
        monster_revive_text_set();
        monster_change();
        if (monster_num == game_manager_script.monster_high_num) library_new_icon_hide();
        Log.Info("monster_auto_tab_bool = " + monster_auto_tab_bool);
        Log.Info("auto_end_chk_bool = " + auto_end_chk_bool);
        if (!monster_auto_tab_bool && !auto_end_chk_bool) library_library_script?.monster_auto_thum_hide();
    }

    /// <summary>The success percent of a summon from the gate monster, the failure bonus included.</summary>
    public void monster_win_ran_chk()
    {
        if (monster_num == 1 && game_manager_script.slot_2_monster_num == 0) Log.Info("!!!!!!!!!!!!!!!");
        monster_win_ran = summon_rules.monster_win_ran_chk(monster_num, game_manager_script.slot_2_monster_num,
            game_manager_script.shop_buy_save_string, game_manager_script.player_lv, monster_win_rate_plus);
        Log.Info("!!!!!!!!!!!!!!!!!!" + monster_win_ran);
        Log.Info("!!!!!!!!!!!!!!!!" + monster_win_rate_plus);
    }

    /// <summary>The chance the panel shows for the summon after this one (without the failure bonus).</summary>
    public void monster_win_ran_text_set()
    {
        monster_win_ran_next = summon_rules.monster_win_ran_next(monster_num, game_manager_script.slot_2_monster_num,
            game_manager_script.shop_buy_save_string, game_manager_script.player_lv);
    }

    /// <summary>The star roll of a summon or a random ticket, its effects, star picture, letters and name colour.</summary>
    public void monster_new_state_set()
    {
        monster_atk_bonus = 0;
        var roll = summon_rules.roll_stars(Engine.Random, game_manager_script.game_stage, game_manager_script.player_lv,
            game_manager_script.slot_1_monster_num, game_manager_script.shop_buy_save_string);
        monster_new_star_ran = roll.roll;
        star_effects(roll.high_effect);
        monster_new_star = roll.stars;
        monster_option_re_btn?.SetActive(false);
        show_star_image(monster_new_star);
        ability_letters_draw(monster_new_star);
        name_colour_set(monster_new_star);
    }

    /// <summary>The big effect and the long tap pause for 4 and 5 stars, the small ones below.</summary>
    void star_effects(bool high)
    {
        if (high)
        {
            StartRoutine(star_4_5_delay());
            particle_win_play(2);
        }
        else
        {
            particle_win_play(1);
            StartRoutine(star_1_3_delay());
        }
    }

    /// <summary>The name and picture colour of the stars; the re-roll button is offered from 4 stars on.</summary>
    void name_colour_set(int stars)
    {
        var colour = game_manager_script.star_color(Math.Clamp(stars, 1, 5))!.Value;
        if (monster_name_main_text is { } name) name.color = colour;
        if (monster_main_skeleton is { } picture) picture.Tint = colour;
        if (stars >= 4) monster_option_re_btn?.SetActive(true);
    }

    /// <summary>
    /// New letters for a monster of <paramref name="stars"/> stars: one per star above the first, up
    /// to three from "abcdef", and for 5 stars a fourth from "abcde". The first replaces
    /// <see cref="monster_skill"/>, the others are appended; each adds its attack percent.
    /// </summary>
    public void ability_letters_draw(int stars)
    {
        int firsts = summon_rules.first_letter_count(stars);
        for (int k = 0; k < firsts; k++)
        {
            monster_state_detail_set_dice();
            monster_skill = k == 0 ? monster_skill_string_select : monster_skill + monster_skill_string_select;
        }
        if (stars >= 5)
        {
            monster_state_detail_set_dice_2();
            monster_skill += monster_skill_string_select;
        }
        if (firsts == 0) monster_skill = "";
    }

    /// <summary>Draws one letter of the first three positions into <see cref="monster_skill_string_select"/>.</summary>
    public void monster_state_detail_set_dice()
    {
        monster_skill_string_all = summon_rules.first_letters;
        letter_drawn(summon_rules.monster_state_detail_set_dice(Engine.Random, monster_new_star));
    }

    /// <summary>Draws the fourth letter of a 5-star monster, its aura, into <see cref="monster_skill_string_select"/>.</summary>
    public void monster_state_detail_set_dice_2()
    {
        monster_skill_string_all = summon_rules.fourth_letters;
        letter_drawn(summon_rules.monster_state_detail_set_dice_2(Engine.Random));
    }

    void letter_drawn(letter_draw d)
    {
        monster_skill_string_select_num = d.index;
        monster_skill_string_select = d.letter;
        monster_atk_bonus += d.atk_bonus;
    }

    /// <summary>
    /// The refresh after a monster arrived on the gate (a summon, a ticket, a re-roll, a revive):
    /// shown chance, skin, prices, idle pose, attack, ability lines and name, and the sale button.
    /// </summary>
    public void monster_change()
    {
        monster_win_ran_text_set();
        select_skeleton = monster_main_skeleton;
        select_monster_num = monster_num;
        monster_set_skin();
        monster_prices_set();
        if (monster_main_skeleton is { } s)
        {
            s.AnimationState.SetAnimation(0, "idle", true);
            s.skeleton.SetToSetupPose();
        }
        monster_select_num = monster_num;
        monster_atk_set();
        if (text_script.text_script_singlton is { } texts)
        {
            texts.monster_skill_text_set();
            texts.monster_name_main_set(monster_num);
        }
        // a ticket monster sells for gold only
        if (!ticket_use_bool && monster_catalogue.sells_for_mana(monster_num)) mana_sell_btn_view();
        else gold_sell_btn_view();
    }

    /// <summary>The gate monster's attack: its base raised by each percent bonus, then the x2 boost and the star factor.</summary>
    public void monster_atk_set()
    {
        monster_atk_basic_set();
        skill_9_float_plus = skill_script.skill_9_act_bool ? canvas_skill_script.skill_9_damage : 0;
        star_plus = gate_attack.star_plus(monster_new_star);
        monster_atk = gate_attack.monster_atk(monster_atk_basic, monster_atk_bonus, monster_pop_script.chk_monster_power_total_all,
            game_manager_script.player_lv, artifact_script.artifact_atk_bonus, skill_9_float_plus, shop_script.x2_int, monster_new_star);

        var inv = CultureInfo.InvariantCulture;
        Log.Info("monster_atk_basic = " + monster_atk_basic.ToString(inv));
        Log.Info("monster_atk_bonus = " + monster_atk_bonus.ToString(inv));
        Log.Info("monster_pop_script.chk_monster_power_total_all = " + monster_pop_script.chk_monster_power_total_all.ToString(inv));
        Log.Info("game_manager_script.player_lv = " + game_manager_script.player_lv.ToString(inv));
        Log.Info("artifact_script.artifact_atk_bonus = " + artifact_script.artifact_atk_bonus.ToString(inv));
        Log.Info("skill_9_float_plus = " + skill_9_float_plus.ToString(inv));
        Log.Info("monster_atk = " + monster_atk.ToString(inv));
    }

    /// <summary>Empties the gate after its monster was placed or sold.</summary>
    public void monster_change_reset()
    {
        ticket_chk();
        monster_summon_gold = monster_catalogue.empty_gate_summon_gold(artifact_script.artifact_summon_bonus);
        monster_re_btn_obj?.SetActive(false);
        monster_regist_btn_obj?.SetActive(false);
        monster_option_re_btn?.SetActive(false);
        monster_num = 0;
        gate_empty_skin();
        StartRoutine(failed_delay_corou());
        // the empty panel also hides the revive button that the delay has just shown
        text_script.text_script_singlton?.gold_first();
        if (auto_end_chk_bool)
        {
            auto_end_chk_bool = false;
            library_library_script?.monster_auto_thum_view();
        }
    }

    /// <summary>Hides the revive button and the attack icon and shows no stars.</summary>
    public void main_star_hide()
    {
        monster_re_btn_obj?.SetActive(false);
        monster_atk_icon?.SetActive(false);
        show_star_image(0);
    }

    /// <summary>Points at the place button while a young player still has a slot to fill.</summary>
    public void chk_regist_btn_arrow()
    {
        regist_btn_arrow?.SetActive(false);
        int stage = game_manager_script.game_stage;
        bool empty_slot = game_manager_script.slot_1_monster_num == 0 || game_manager_script.slot_2_monster_num == 0
            || game_manager_script.slot_3_monster_num == 0 || game_manager_script.slot_4_monster_num == 0
            || (stage >= 10 && game_manager_script.slot_5_monster_num == 0)
            || (stage >= 25 && game_manager_script.slot_6_monster_num == 0);
        if (game_manager_script.player_lv < 50 && empty_slot) regist_btn_arrow?.SetActive(true);
    }

    // ---- the two popups ----

    /// <summary>Popup 1: the next monster is locked (it closes by itself after 3 s); popup 7: the last monster is reached.</summary>
    public void player_lv_no_pop_open(int num)
    {
        player_monster_no_pop?.SetActive(false);
        player_lv_no_pop?.SetActive(true);
        monster_auto_tab_bool = false;
        if (num == 7)
        {
            player_lv_no_pop?.SetActive(false);
            player_monster_no_pop?.SetActive(true);
        }
        if (num == 1)
        {
            int next = game_manager_script.monster_high_num + 1;
            if (monster_no_pop_thum_Image is { } thum && monster_thum_sprite_script is { sprite_img: var thumbs } && next >= 0 && next < thumbs.Length)
                thum.sprite = thumbs[next];
            if (monster_no_pop_close_time == 0) StartRoutine(monster_no_pop_count_corou());
        }
    }

    /// <summary>Hides both gate popups (also on every screen change).</summary>
    public void player_lv_no_pop_close()
    {
        player_lv_no_pop?.SetActive(false);
        player_monster_no_pop?.SetActive(false);
    }

    IEnumerator monster_no_pop_count_corou()
    {
        while (true)
        {
            monster_no_pop_close_time += Time.DeltaTime;
            if (monster_no_pop_close_time > 3)
            {
                player_lv_no_pop_close();
                monster_no_pop_close_time = 0;
                yield break;
            }
            yield return null;
        }
    }

    // ---- the short pauses of the tap button ----

    IEnumerator star_1_3_delay() => tap_pause(0.05f);

    IEnumerator star_4_5_delay() => tap_pause(0.5f);

    IEnumerator tap_pause(float seconds)
    {
        monster_tab_btn_obj?.SetActive(false);
        yield return Wait.Seconds(seconds);
        monster_tab_btn_obj?.SetActive(true);
    }

    IEnumerator failed_delay_corou()
    {
        text_script.text_script_singlton?.gold_first_failed();
        monster_re_btn_obj?.SetActive(true);
        monster_tab_btn_obj?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        monster_tab_btn_obj?.SetActive(true);
    }

    // ---- the highest unlocked monster ----

    /// <summary>Shows the name of the highest unlocked monster beside the gate and stores the number.</summary>
    public void monster_high_name_set()
    {
        game_manager_script.game_manager_script_singleton?.achieve_chk_monster_high();
        int high = game_manager_script.monster_high_num;
        text_script.text_script_singlton?.monster_name_set(high);
        if (monster_high_name_text is { } label) label.text = high == 0 ? "" : text_script.select_monster_name ?? "";
        game_manager_script.stored_key_of("MONSTER_HIGH_NUM").write(Settings, high);
    }

    /// <summary>A monster castle won: the book's badges and the new highest monster's name.</summary>
    public void new_monster_get()
    {
        library_new_icon?.SetActive(true);
        library_new_icon_set();
        monster_high_name_set();
    }

    /// <summary>Shows the book entry badge of the highest unlocked monster (none for 0).</summary>
    public void library_new_icon_set() => library_pop_new_icon(game_manager_script.monster_high_num)?.SetActive(true);

    /// <summary>Hides the badge on the book's button.</summary>
    public void library_new_icon_hide() => library_new_icon?.SetActive(false);

    /// <summary>Hides every entry badge of the book.</summary>
    public void canvas_library_new_icon_hide()
    {
        for (int n = 1; n <= monster_catalogue.monster_count; n++) library_pop_new_icons[n]?.SetActive(false);
    }
}
