using System.Collections;
using System.Globalization;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Core;

// Come-back rewards: the time since the stored close time goes to the three countdowns that run
// in game time, and a player with slot 1 filled gets the invasion bonus after more than 5
// minutes away and the login bonus after more than an hour.
public sealed partial class game_manager_script
{
    /// <summary>No absence counts for more than a year: the credited seconds stay far from the 32-bit limit when the countdowns add them up.</summary>
    public const int comeback_seconds_max = 365 * 24 * 3600;

    /// <summary>The rewards pay for at most one day away.</summary>
    public const int comeback_minutes_paid_max = 1440;

    /// <summary>
    /// What this process knows about the close time it stored last: the stored text, the
    /// instant it was written and how long the game had run by then. The stored text is local
    /// time and tells nothing about time zones; the instant does.
    /// </summary>
    sealed record close_time_note(Engine engine, string text, DateTime utc, double run_seconds, bool credited);

    static close_time_note? last_close_note;

    /// <summary>The save has just stored <paramref name="text"/> as the close time.</summary>
    void close_time_stored(string text) =>
        last_close_note = new close_time_note(Engine, text, Engine.Clock.UtcNow, Time.UnscaledTime, credited: false);

    /// <summary>Credits the time since <see cref="game_close_time"/> to the timers and offers the come-back rewards.</summary>
    public void game_comeback_chk()
    {
        if (!close_time_parse(game_close_time, out var close_local)) return;

        // One absence pays once: the pause and the focus notice of one return both get here, and
        // so does a focus notice right after the start-up. Every save writes a new close time
        // and a new note, so the first check after a save goes on and the others stop here.
        var note = last_close_note;
        bool ours = note != null && ReferenceEquals(note.engine, Engine) && note.text == game_close_time;
        if (ours && note!.credited) return;

        double away = ours ? seconds_away_since_save(note!) : seconds_away_since(close_local);
        last_close_note = ours
            ? note! with { credited = true }
            : new close_time_note(Engine, game_close_time, Engine.Clock.UtcNow, Time.UnscaledTime, credited: true);

        battle_point_remaider_int = 0;

        // a clock set back or a move of time zone may make the close time later than now: that is no time away
        if (!(away > 0)) away = 0;
        if (away > comeback_seconds_max) away = comeback_seconds_max;

        comback_hour = (int)(away / 3600);
        comback_minute = (int)(away / 60);
        comback_second = (int)away;

        comback_second_bonus = comback_second;
        comback_second_x2 = comback_second;
        comback_second_battle_point = comback_second;

        Log.Info("comback_minute = " + comback_minute.ToString(CultureInfo.InvariantCulture)
            + " ||| Hour = " + comback_hour.ToString(CultureInfo.InvariantCulture)
            + " ||| Second = " + comback_second.ToString(CultureInfo.InvariantCulture));

        StartRoutine(invastion_bonus_chk_corou());
    }

    /// <summary>
    /// Seconds away since a save of this run: the time that passed on the clock's UTC, less the
    /// time the game went on running meanwhile (a window without focus keeps playing, and its
    /// countdowns have counted that time already).
    /// </summary>
    double seconds_away_since_save(close_time_note note)
    {
        double passed = (Engine.Clock.UtcNow - note.utc).TotalSeconds;
        double ran = Time.UnscaledTime - note.run_seconds;
        return passed - Math.Max(0, ran);
    }

    /// <summary>Seconds away since a close time stored by an earlier run of the game.</summary>
    double seconds_away_since(DateTime close_local)
    {
        var clock = Engine.Clock;
        var then = close_time_utc(close_local, clock.Now - clock.UtcNow, clock.UtcNow, TimeZoneInfo.Local);
        return (clock.UtcNow - then).TotalSeconds;
    }

    /// <summary>
    /// The instant of a stored local close time. When the clock keeps the device's time zone
    /// (its offset now is the zone's), the zone's own rules give the offset the close time had,
    /// so a change to or from summer time in between does not add or take away an hour.
    /// Otherwise the offset of now is all there is to go by.
    /// </summary>
    public static DateTime close_time_utc(DateTime close_local, TimeSpan offset_now, DateTime utc_now, TimeZoneInfo zone)
    {
        var offset_then = offset_now;
        if (zone.GetUtcOffset(DateTime.SpecifyKind(utc_now, DateTimeKind.Utc)) == offset_now)
        {
            var local = DateTime.SpecifyKind(close_local, DateTimeKind.Unspecified);
            // a time that the clocks skipped when they went forward never was on the device; read it as the hour before the jump
            offset_then = zone.IsInvalidTime(local) ? zone.GetUtcOffset(local.AddHours(-1)) : zone.GetUtcOffset(local);
        }
        return DateTime.SpecifyKind(DateTime.SpecifyKind(close_local, DateTimeKind.Unspecified) - offset_then, DateTimeKind.Utc);
    }

    /// <summary>The come-back rewards, half a second after the check so that the start-up load has run.</summary>
    IEnumerator invastion_bonus_chk_corou()
    {
        // the minutes of this check: a later check within the half second has its own routine
        int minutes = comback_minute;
        yield return Wait.Seconds(0.5f);

        if (minutes > 5 && slot_1_monster_num != 0)
        {
            comback_minute_bonus = Math.Min(minutes, comeback_minutes_paid_max);
            invasion_manager_invasion_script.invasion_bonus_set(comback_minute_bonus);
        }
        login_bonus_pay(minutes);
    }

    /// <summary>The login bonus for the minutes of the last check.</summary>
    public void login_bonus_pop_open_chk() => login_bonus_pay(comback_minute);

    void login_bonus_pay(int minutes)
    {
        if (minutes <= 60 || slot_1_monster_num == 0) return;

        comback_minute_bonus = Math.Min(minutes, comeback_minutes_paid_max);
        canvas_bg_black.SetActive(true);
        login_bonus_pop.SetActive(true);
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();

        long gold = login_bonus_gold(game_stage, comback_minute_bonus);
        gold_total_add(gold);
        game_gold_set();

        number_string_change(gold);
        login_bonus_gold_text.text = number_string;
    }

    /// <summary>Gold of the login bonus: 10 × stage × minutes (paid minutes at most one day).</summary>
    public static long login_bonus_gold(int stage, int minutes) => 10L * stage * minutes;

    /// <summary>The login bonus popup's close button.</summary>
    public void invasion_bonus_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        login_bonus_pop.SetActive(false);
        // the daily bonus popup may lie under it on the same dim backdrop
        if (!canvas_daily_pop.ActiveSelf) canvas_bg_black.SetActive(false);
    }
}
