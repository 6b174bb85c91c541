using System.Collections;
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Shop;

// The two boosts a finished video starts: the bonus gift (gold, mana and gems at once, then 900
// counted seconds before it is offered again) and the x2 power (600 seconds of doubled slot
// attack off the map and the arena, offered again 1800 seconds after the start). Counted
// seconds are one-second steps of game time plus the seconds the hub credits for time away;
// the hub's save stores how far each has run and the first-frame step resumes them.
public sealed partial class shop_script
{
    public int bonus_time_total = 900, x2_act_time_total = 600, x2_wait_time_total = 1800;

    public int x2_time_progress, x2_time_wait_chk;
    public int x2_time_m, x2_time_s, x2_wait_time_m, x2_wait_time_s;
    public string x2_time_m_string = "", x2_time_s_string = "", x2_wait_time_m_string = "", x2_wait_time_s_string = "";

    public int bonus_time_progress, bonus_time_ing_chk;
    public int bonus_time_m, bonus_time_s;
    public string bonus_time_m_string = "", bonus_time_s_string = "";

    public decimal bonus_gold;
    public long bonus_mana;
    public int bonus_gem, monster_num_total_plus;

    public SceneObject top_x2_obj = null!, shop_ad_atk_btn_obj = null!, shop_bonus_btn = null!, bonus_pop_obj = null!;
    public Label top_x2_text = null!, shop_x2_text = null!, shop_bonus_time_text = null!;
    public Label bonus_gold_text = null!, bonus_mana_text = null!, bonus_gem_text = null!;

    Routine? x2_active_routine, x2_cycle_routine, bonus_routine;

    protected override void Start()
    {
        time_first_set();
        wait_time_chk();
    }

    public void time_first_set()
    {
        bonus_time_total = 900;
        x2_act_time_total = 600;
        x2_wait_time_total = 1800;
    }

    /// <summary>Resumes a boost that was running when the game was saved.</summary>
    public void wait_time_chk()
    {
        x2_time_wait_chk = Settings.GetInt("X2_INT", 0);
        if (x2_time_wait_chk == 1)
        {
            x2_int = 2;
            x2_time_progress = stored_progress("X2_TIME_PROGRESS", x2_wait_time_total);
            x2_routines_start();
        }
        else
        {
            x2_time_wait_chk = 0;
            x2_int = 1;
        }

        bonus_time_ing_chk = Settings.GetInt("BONUS_TIME_ING_CHK", 0);
        if (bonus_time_ing_chk == 1)
        {
            bonus_time_progress = stored_progress("BONUS_TIME_PROGRESS", bonus_time_total);
            StopRoutine(bonus_routine);
            bonus_routine = StartRoutine(bonus_time_go_corou());
        }
    }

    /// <summary>A stored progress key; a hand-edited value outside 0 to the cycle reads as the nearer end, with a log line.</summary>
    int stored_progress(string key, int total)
    {
        int value = Settings.GetInt(key, 0);
        if (value >= 0 && value <= total) return value;
        int safe = value < 0 ? 0 : total;
        Log.Warn($"stored {key} {value.ToString(CultureInfo.InvariantCulture)} is outside 0 to {total.ToString(CultureInfo.InvariantCulture)}; read as {safe.ToString(CultureInfo.InvariantCulture)}");
        return safe;
    }

    /// <summary>The hub's save: how far each boost has run, as last shown.</summary>
    public void save_wait_time()
    {
        x2_time_progress = x2_wait_time_total - (x2_wait_time_m * 60 + x2_wait_time_s);
        game_manager_script.stored_key_of("X2_TIME_PROGRESS").write(Settings, x2_time_progress);
        bonus_time_progress = bonus_time_total - (bonus_time_m * 60 + bonus_time_s);
        game_manager_script.stored_key_of("BONUS_TIME_PROGRESS").write(Settings, bonus_time_progress);

        // The shown times include the credit for time away, so the progress now holds it: without
        // clearing the credit a save that no come-back check follows (class up, the quit button,
        // the idle screen's hourly save) would count those seconds a second time.
        if (x2_time_wait_chk == 1) G.comback_second_x2 = 0;
        if (bonus_time_ing_chk == 1) G.comback_second_bonus = 0;
    }

    // ---- asking for a video ----

    public void shop_bonus_click() => hub.ad_btn_click("bonus");

    public void x2_btn_click() => hub.ad_btn_click("powerx2");

    // ---- the x2 power ----

    /// <summary>A finished video for "powerx2": 600 seconds of doubled attack begin.</summary>
    public void x2_time_go()
    {
        sound?.alarm_sound_play();
        G.comback_second_x2 = 0;
        x2_time_progress = 0;
        x2_int = 2;
        x2_time_wait_chk = 1;
        game_manager_script.stored_key_of("X2_INT").write(Settings, 1);
        shop_ad_atk_btn_obj.SetActive(false);
        x2_routines_start();
        hub.menu_click(screen_names.shop);
    }

    void x2_routines_start()
    {
        // a new start replaces a cycle still running, so there are never two counters
        StopRoutine(x2_active_routine);
        StopRoutine(x2_cycle_routine);
        x2_active_routine = StartRoutine(x2_time_go_corou());
        x2_cycle_routine = StartRoutine(x2_wait_time_go_corou());
    }

    long x2_counted => (long)x2_time_progress + G.comback_second_x2;

    IEnumerator x2_time_go_corou()
    {
        top_x2_obj.SetActive(true);
        hub.slot_all_set();
        var quarter = Wait.Seconds(0.25f);
        while (x2_counted < x2_act_time_total)
        {
            (x2_time_m, x2_time_s, x2_time_m_string, x2_time_s_string) = countdown(x2_act_time_total - x2_counted);
            top_x2_text.text = x2_time_m_string + ":" + x2_time_s_string;
            for (int i = 0; i < 4; i++)
            {
                x2_factor_set();
                yield return quarter;
            }
        }
        x2_int = 1;
        top_x2_obj.SetActive(false);
        hub.slot_all_set();
        monster_set_monster_script.monster_atk_set();
    }

    /// <summary>2 off the map and the arena, 1 on them.</summary>
    void x2_factor_set()
    {
        int factor = G.game_state is screen_names.map or screen_names.pvp ? 1 : 2;
        if (factor == x2_int) return;
        x2_int = factor;
        // the slots were computed with the old factor: without this the doubled attack is
        // carried onto the map and into the arena, or stays lost after coming back
        hub.slot_all_set();
        monster_set_monster_script.monster_atk_set();
    }

    IEnumerator x2_wait_time_go_corou()
    {
        var second = Wait.Seconds(1);
        while (x2_counted < x2_wait_time_total)
        {
            shop_ad_atk_btn_obj.SetActive(false);
            x2_time_progress++;
            (x2_wait_time_m, x2_wait_time_s, x2_wait_time_m_string, x2_wait_time_s_string) = countdown(x2_wait_time_total - x2_counted);
            shop_x2_text.text = x2_wait_time_m_string + ":" + x2_wait_time_s_string;
            yield return second;
        }
        x2_time_wait_chk = 0;
        game_manager_script.stored_key_of("X2_INT").write(Settings, 0);
        shop_ad_atk_btn_obj.SetActive(true);
    }

    // ---- the bonus gift ----

    /// <summary>A finished video for "bonus": the gift is paid and its button stays away for 900 counted seconds.</summary>
    public void bonus_time_go()
    {
        sound?.alarm_sound_play();
        bonus_pop_obj.SetActive(true);

        monster_num_total_plus = shop_prices.bonus_weight(G.slot_monster_nums.AsSpan(1, G.slot_count));
        bonus_gold = shop_prices.bonus_gold(G.game_stage, monster_num_total_plus);
        bonus_mana = shop_prices.bonus_mana(G.game_stage, G.game_sub_stage);
        bonus_gem = shop_prices.bonus_gem(G.game_stage);

        bonus_gold_text.text = G.number_text_of(bonus_gold);
        bonus_mana_text.text = G.number_text_of(bonus_mana);
        bonus_gem_text.text = G.number_text_of((long)bonus_gem);

        G.gold_total_add(bonus_gold);
        G.mana_total_add(bonus_mana);
        G.gem_total = G.saturating_add(G.gem_total, bonus_gem);
        hub.game_gold_set();
        hub.game_mana_set();
        hub.game_gem_set();

        G.comback_second_bonus = 0;
        bonus_time_ing_chk = 1;
        bonus_time_progress = 0;
        game_manager_script.stored_key_of("BONUS_TIME_ING_CHK").write(Settings, 1);
        StopRoutine(bonus_routine);
        bonus_routine = StartRoutine(bonus_time_go_corou());

        hub.menu_click(screen_names.shop);
    }

    long bonus_counted => (long)bonus_time_progress + G.comback_second_bonus;

    IEnumerator bonus_time_go_corou()
    {
        var second = Wait.Seconds(1);
        while (bonus_counted < bonus_time_total)
        {
            shop_bonus_btn.SetActive(false);
            bonus_time_progress++;
            (bonus_time_m, bonus_time_s, bonus_time_m_string, bonus_time_s_string) = countdown(bonus_time_total - bonus_counted);
            shop_bonus_time_text.text = bonus_time_m_string + ":" + bonus_time_s_string;
            yield return second;
        }
        bonus_time_ing_chk = 0;
        game_manager_script.stored_key_of("BONUS_TIME_ING_CHK").write(Settings, 0);
        shop_bonus_btn.SetActive(true);
    }

    /// <summary>The gift popup's close button.</summary>
    public void bonus_pop_close()
    {
        open_sounds();
        bonus_pop_obj.SetActive(false);
    }

    /// <summary>Seconds left as minutes and seconds, and their texts: the minutes plain, the seconds padded to two digits.</summary>
    static (int m, int s, string m_text, string s_text) countdown(long left)
    {
        int l = (int)Math.Clamp(left, 0, int.MaxValue);
        int m = l / 60, sec = l % 60;
        return (m, sec, m.ToString(CultureInfo.InvariantCulture), two_digits(sec));
    }

    static string two_digits(int value) =>
        value < 10 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
