using System.Collections;
using System.Globalization;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Core;

// Battle points: an invasion battle and an arena match cost one; one comes back every 300 s of
// game time while fewer than 5 are held, and time away counts towards it.
public sealed partial class game_manager_script
{
    /// <summary>The most battle points a player holds.</summary>
    public const int battle_point_max = 5;

    /// <summary>Seconds of one refill step.</summary>
    public const int battle_point_step_seconds = 300;

    /// <summary>Spends one point (the start of an invasion battle or an arena match) and stores the count at once.</summary>
    public void battle_point_minus()
    {
        // the callers start a battle only while a point is held
        battle_point -= 1;
        stored_key_of("BATTLE_POINT").write(Settings, battle_point);
    }

    /// <summary>One point more, at most 5 (a refill step ends, a rewarded video): stored, then both displays refresh.</summary>
    public void battle_point_plus()
    {
        sound_script.sound_singleton?.alarm_sound_play();
        battle_point = saturating_add(battle_point, 1);
        if (battle_point > battle_point_max - 1) battle_point = battle_point_max;
        stored_key_of("BATTLE_POINT").write(Settings, battle_point);
        invasion_manager_invasion_script.battle_point_set();
        canvas_pvp_pop_pvp_script.battle_point_set();
    }

    /// <summary>Starts a refill step (the displays call it while fewer than 5 points are held).</summary>
    public void battle_point_time_start()
    {
        // one step at a time: a step under way keeps its count
        if (battle_point_start_bool) return;
        comback_second_battle_point = 0;
        battle_point_time_ing_chk = 1;
        battle_point_time_progress = 0;
        stored_key_of("BATTLE_POINT_TIME_ING_CHK").write(Settings, 1);
        StartRoutine(battle_point_time_go_corou());
    }

    /// <summary>A stored count of this many seconds or more already pays every point there is.</summary>
    public const int battle_point_progress_stored_max = 1501;

    /// <summary>
    /// The seconds counted towards the next point, for the save: the step's own, the time away
    /// and the catch-up's leftover. While a step runs they become the step's own count, so that
    /// they are counted once whether or not a come-back check follows the save (a class up and
    /// the idle screen's hourly save have none), and whether or not the countdown has shown the
    /// last credit yet.
    /// </summary>
    int battle_point_progress_for_save()
    {
        if (battle_point_start_bool)
        {
            battle_point_time_progress = saturating_add(battle_point_time_progress, (long)comback_second_battle_point + battle_point_remaider_int);
            comback_second_battle_point = 0;
            battle_point_remaider_int = 0;
        }
        else
        {
            // no step under way: what the countdown last showed (the load reads it only for a step under way)
            battle_point_time_progress = battle_point_step_seconds - 60 * battle_point_time_m - battle_point_time_s;
        }
        return Math.Min(battle_point_time_progress, battle_point_progress_stored_max);
    }

    /// <summary>The load resumes a step that was under way when the game was saved.</summary>
    void battle_point_time_resume() => StartRoutine(battle_point_time_go_corou());

    /// <summary>The points a catch-up on <paramref name="a"/> seconds adds besides the step's own, and the seconds left for the next step.</summary>
    public static (int points, int remainder) battle_point_catch_up(int a) => a switch
    {
        >= 1501 => (4, 0),
        >= 1201 => (3, a - 1200),
        >= 901 => (2, a - 900),
        >= 601 => (1, a - 600),
        >= 301 => (0, a - 300),
        _ => (0, 0),
    };

    /// <summary>The countdown text: minutes, ":" and two-digit seconds (4:59).</summary>
    public static string battle_point_time_text_of(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds < 10 ? "0" : "") + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The refill: one step at once and one after each second of game time. The step is
    /// complete when its own seconds, the time away and the seconds left from the last catch-up
    /// make 300; a long absence pays up to four more points at once.
    /// </summary>
    IEnumerator battle_point_time_go_corou()
    {
        battle_point_start_bool = true;
        Log.Info("!!!!!!!!! start battle poine time");
        while (true)
        {
            int credit = battle_point_time_progress + comback_second_battle_point + battle_point_remaider_int;
            if (credit >= battle_point_step_seconds || battle_point >= battle_point_max)
            {
                battle_point_remaider_int = 0;
                Log.Info("!!!!! battle_point_up!!!!");
                battle_point_time_ing_chk = 0;
                stored_key_of("BATTLE_POINT_TIME_ING_CHK").write(Settings, 0);
                battle_point_start_bool = false;

                var (points, remainder) = battle_point_catch_up(battle_point_time_progress + comback_second_battle_point);
                battle_point = saturating_add(battle_point, points);
                battle_point_remaider_int = remainder;

                // the displays start the next step from here while fewer than 5 points are held
                battle_point_plus();
                yield break;
            }

            int shown = battle_point_step_seconds - 1 - credit;
            battle_point_time_progress = saturating_add(battle_point_time_progress, 1);
            battle_point_time_m = shown / 60;
            battle_point_time_s = shown % 60;
            battle_point_time_m_string = battle_point_time_m.ToString(CultureInfo.InvariantCulture);
            battle_point_time_s_string = (battle_point_time_s < 10 ? "0" : "") + battle_point_time_s.ToString(CultureInfo.InvariantCulture);
            string text = battle_point_time_text_of(battle_point_time_m, battle_point_time_s);
            battle_point_time_text.text = text;
            battle_point_time_text_pvp.text = text;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Flashes both countdowns red and white (a battle asked for with no point).</summary>
    public Routine battle_point_no_text_ani() => StartRoutine(battle_point_no_text_ani_corou());

    IEnumerator battle_point_no_text_ani_corou()
    {
        var red = new Color(1, 0, 0, 1);
        var white = new Color(1, 1, 1, 1);
        Color[] phases = [red, white, red, white];
        for (int i = 0; i < phases.Length; i++)
        {
            battle_point_time_text.color = phases[i];
            battle_point_time_text_pvp.color = phases[i];
            if (i < phases.Length - 1) yield return Wait.Seconds(0.1f);
        }
    }
}
