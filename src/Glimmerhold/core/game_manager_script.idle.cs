using System.Collections;
using System.Globalization;
using Glimmerhold.Invasion;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Shop;

namespace Glimmerhold.Core;

// The idle screen after two minutes without a touch, the watchdog that keeps a game left
// running healthy, the speed button, the advert buttons, and small operations that other
// parts of the game reach through the hub.
public sealed partial class game_manager_script
{
    /// <summary>Seconds without a touch before the idle screen opens.</summary>
    public const float sleep_seconds = 120;

    /// <summary>Seconds on the idle screen between two restarts of the attack loops, and between two saves.</summary>
    public const int watchdog_restart_seconds = 600, watchdog_save_seconds = 3600;

    Routine? invasion_get_gold_routine;

    /// <summary>The idle counter, first in the per-frame step.</summary>
    void sleep_chk_update()
    {
        if (sleep_chk_count > sleep_seconds && !sleep_chk_bool && slot_1_monster_num != 0)
        {
            sleep_chk_bool = true;
            banner_pop_show();
        }
        else if (sleep_chk_count < sleep_seconds && game_state != screen_names.pvp && !invasion_script.invasion_start_bool)
        {
            sleep_chk_count += Time.DeltaTime;
            sleep_chk_bool = false;
        }
    }

    /// <summary>Opens the idle screen over the battle.</summary>
    public void banner_pop_show()
    {
        Log.Info("!!!SHOW_AD");
        banner_show();
        // the screen change starts a new count; the idle screen keeps the one that opened it, so
        // it opens once and stays until a touch starts a new count
        float count = sleep_chk_count;
        menu_click(screen_names.main);
        sleep_chk_count = count;
        show_ad_canvas.SetActive(true);
        library_manager_library_script.canvas_library_close();
        canvas_option_pop.SetActive(false);
        daily_pop_close();
        game_state = screen_names.wait_ad;
    }

    /// <summary>Closes the idle screen.</summary>
    public void ad_canvas_hide()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        show_ad_canvas.SetActive(false);
        banner_hide();
        sleep_chk_count = 0;
        game_state = screen_names.main;
    }

    /// <summary>The damage-per-second button: the idle screen opens on the next frame.</summary>
    public void dps_btn_click() => sleep_chk_count = 600;

    /// <summary>
    /// The idle watchdog, started once by the first-frame set-up: on the idle screen it restarts
    /// the attack loops every 600 s and saves every 3600 s; leaving the idle screen resets both counts.
    /// </summary>
    IEnumerator all_act_speed_modify()
    {
        all_act_speed_modify_count = 0;
        auto_save_count = 0;
        while (true)
        {
            if (game_state == screen_names.wait_ad)
            {
                all_act_speed_modify_count++;
                auto_save_count++;
            }
            else
            {
                all_act_speed_modify_count = 0;
                auto_save_count = 0;
            }

            if (auto_save_count >= watchdog_save_seconds)
            {
                auto_save_count = 0;
                save_game();
            }

            if (all_act_speed_modify_count >= watchdog_restart_seconds)
            {
                Log.Info("!!!!!!!!!!!!!!!!!!! all_act_speed_modify");
                monster_attack_act_bool = false;
                yield return Wait.Seconds(1);
                all_act_speed_modify_count = 0;
                if (!monster_attack_act_bool) monster_atk_start_set_singlton();
                yield return Wait.Seconds(1);
            }
            else
            {
                yield return Wait.Seconds(1);
            }
        }
    }

    /// <summary>The speed button: the game runs at 1, 1.5 and 2 times its speed in turn; a speed set elsewhere stays.</summary>
    public void speed_2_click()
    {
        float scale = Time.TimeScale;
        if (scale == 1f) Time.TimeScale = 1.5f;
        else if (scale == 1.5f) Time.TimeScale = 2f;
        else if (scale == 2f) Time.TimeScale = 1f;
    }

    /// <summary>Asks for a rewarded video; when it has been watched to the end it grants <paramref name="what"/>.</summary>
    public void ad_btn_click(string what)
    {
        videoads.ad_name = what;
        videoADS_videoads.ShowRewardedVideo();
    }

    /// <summary>A developer's button: a million gold and ten thousand gems.</summary>
    public void test_gold_up()
    {
        gold_total_add(1000000m);
        game_gold_set();
        gem_total = saturating_add(gem_total, 10000);
        game_gem_set();
    }

    /// <summary>Shows the alert mark on the monster menu button (an unlocked slot waits for a monster).</summary>
    public void monster_menu_alert_view()
    {
        monster_menu_alert_view_bool = true;
        monster_menu_alert_icon.SetActive(true);
    }

    /// <summary>Hides the alert mark on the monster menu button.</summary>
    public void monster_menu_alert_hide()
    {
        monster_menu_alert_view_bool = false;
        monster_menu_alert_icon.SetActive(false);
    }

    /// <summary>Out of sight and in view: the x of the income panel.</summary>
    public const float income_panel_out_x = -650, income_panel_in_x = -324;

    /// <summary>Slides the income panel in with one invasion income payment, holds it 2 s and slides it out.</summary>
    public Routine invasion_get_gold_start(long gold)
    {
        // a new payment takes the panel over from one still on its way
        StopRoutine(invasion_get_gold_routine);
        invasion_get_gold_routine = StartRoutine(invasion_get_gold_corou(gold));
        return invasion_get_gold_routine;
    }

    /// <summary>The income panel's text: "+" and the gold, and the mana after six spaces when there is any.</summary>
    public static string invasion_income_text(long gold, long mana)
    {
        string text = "+" + number_text_of(gold);
        if (mana > 0) text += "      +" + mana.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    IEnumerator invasion_get_gold_corou(long gold)
    {
        number_string_change(gold);
        invation_get_gold_text.text = invasion_income_text(gold, invation_get_mana);

        move(invasion_get_gold_obj, x: income_panel_out_x);
        while (invasion_get_gold_obj.Transform.LocalPosition.X <= income_panel_in_x)
        {
            move(invasion_get_gold_obj, x: invasion_get_gold_obj.Transform.LocalPosition.X + 10);
            yield return null;
        }
        yield return Wait.Seconds(2);
        while (invasion_get_gold_obj.Transform.LocalPosition.X >= income_panel_out_x)
        {
            move(invasion_get_gold_obj, x: invasion_get_gold_obj.Transform.LocalPosition.X - 10);
            yield return null;
        }
    }
}
