using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

/// <summary>What a day of the daily bonus gives.</summary>
public enum daily_reward { revive_scroll, gem, ticket_ran, ticket_star }

/// <summary>One day of the daily bonus: its reward, and where the highlight frame sits over its cell.</summary>
public readonly record struct daily_day(int day, daily_reward reward, int amount, float x, float y);

// The daily bonus: one reward per day of the time page, taken in turn from a cycle of ten. The
// day comes from the time page, not from the device clock; the same fetch fills the countdown
// of the daily popup.
public sealed partial class game_manager_script
{
    /// <summary>The cycle, days 1 to 10 (index 0 is day 1).</summary>
    public static IReadOnlyList<daily_day> daily_days { get; } =
    [
        //  day  reward                       amount  frame x  frame y
        new( 1, daily_reward.revive_scroll,     20,    -220,     110),
        new( 2, daily_reward.gem,              500,    -110,     110),
        new( 3, daily_reward.ticket_ran,        10,       0,     110),
        new( 4, daily_reward.gem,             1000,     110,     110),
        new( 5, daily_reward.ticket_star,        5,     220,     110),
        new( 6, daily_reward.revive_scroll,     50,    -220,    -113),
        new( 7, daily_reward.gem,             1500,    -110,    -113),
        new( 8, daily_reward.ticket_ran,        20,       0,    -113),
        new( 9, daily_reward.gem,             2000,     110,    -113),
        new(10, daily_reward.ticket_star,       10,     220,    -113),
    ];

    public const int daily_cycle_days = 10;

    // ---- scene references ----
    public Label net_time_text;
    /// <summary>The highlight frame placed over the cell granted now.</summary>
    public SceneObject daily_frame_now_obj;
    /// <summary>The marks of the granted days, days 1 to 10 (index 0 unused): daily_old_frame[1] is day 1's.</summary>
    public readonly SceneObject[] daily_old_frame = new SceneObject[daily_cycle_days + 1];
    /// <summary>Each cell's day caption and reward caption, days 1 to 10 (index 0 unused).</summary>
    public readonly Label[] day_text = new Label[daily_cycle_days + 1];
    public readonly Label[] day_info_text = new Label[daily_cycle_days + 1];

    // ---- working values ----
    /// <summary>The day identifier of the page fetched last.</summary>
    public string daily_string = "";
    /// <summary>The old frame and captions of the cell granted now.</summary>
    public SceneObject? select_old_frame_obj;
    public Label? select_old_day_text, select_old_bonus_text;

    /// <summary>Where the time page comes from: the address set for it, or the built-in page of the device clock.</summary>
    ITextSource time_page_source()
    {
        string address = Engine.Services.TimePageAddress;
        return address.Length > 0 ? new TextFetch(Engine, address) : new clock_time_page(Engine);
    }

    /// <summary>One fetch of the time page; callers start it as a routine of the hub.</summary>
    public IEnumerator GetInternetTime()
    {
        // every fetch starts from the stored pair, so a save before any fetch keeps it unchanged
        daily_string_save = stored_text(Settings, "DAILY_STRING_SAVE");
        daily_bonus_int = stored_int(Settings, "DAILY_BONUS_INT");

        TextFetchResult? result = null;
        time_page_source().Fetch(r => result = r);
        while (result is null) yield return null;

        string text = result.Text;
        Log.Info("time page: " + time_page.for_log(text));
        if (!time_page.parse(text, out string day, out int hour, out int minute, out string why))
        {
            // a failed fetch has logged its reason already; a page that came but is no time page says so here
            if (result.Succeeded) Log.Warn($"time page \"{time_page.for_log(text)}\" {why}; no daily bonus this time");
            yield break;
        }
        Log.Info((23 - hour).ToString(CultureInfo.InvariantCulture));
        Log.Info((59 - minute).ToString(CultureInfo.InvariantCulture));

        time_left_final = (23 - hour).ToString(CultureInfo.InvariantCulture) + "hour : "
                        + (59 - minute).ToString(CultureInfo.InvariantCulture) + "min ";
        net_time_text.text = text_script.daily_bonus_time_string + time_left_final;

        daily_string = day;
        Log.Info("time page: " + time_page.for_log(text));

        yield return Wait.Seconds(0.5f);

        Log.Info("!!!!!!!!!!!!!!!!!" + day);
        Log.Info("!!!!!!!!!!!!!!!!!" + daily_string_save);

        // Overlapping fetches each decide against the shared daily_string_save, which the first
        // grant has already moved to the new day: one day grants once.
        if (daily_day_pays(day, daily_string_save)) daily_grant(day);

        stored_key_of("DAILY_STRING_SAVE").write(Settings, daily_string_save);
        stored_key_of("DAILY_BONUS_INT").write(Settings, daily_bonus_int);
    }

    /// <summary>
    /// Whether the page's day pays the bonus against the stored day: a day after it does; the
    /// same day does not, and neither does an earlier one (a clock moved back and forth would
    /// otherwise pay again at every move), which also keeps the stored day. A stored day that is
    /// no date (none yet, a hand-edited store) is paid over by any other day.
    /// </summary>
    public static bool daily_day_pays(string day, string? stored)
    {
        if (day == stored) return false;
        if (daily_date(day) is { } now && daily_date(stored) is { } last) return now > last;
        return true;
    }

    // "2026.12.26." as a date; null for anything else
    static DateOnly? daily_date(string? text) =>
        text is not null && DateOnly.TryParseExact(text, "yyyy.MM.dd.", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;

    void daily_grant(string day)
    {
        Log.Info("!!!!!!!!!!!!!!!!!" + day);
        Log.Info("!!!!!!!!!!!!!!!!!" + daily_string_save);

        daily_string_save = day;
        // 10 goes round to 1; so does anything outside the cycle, which would otherwise never
        // name a day again and end the daily bonus for good
        daily_bonus_int = daily_bonus_int is >= 0 and < daily_cycle_days ? daily_bonus_int + 1 : 1;

        canvas_daily_pop.SetActive(true);
        canvas_bg_black.SetActive(true);
        // A popup that opens by itself on the main screen is closed by the back key like one the
        // player opened; left in "main", the key would open the quit popup over the dim backdrop.
        if (game_state == screen_names.main) game_state = screen_names.daily_pop;

        var d = daily_days[daily_bonus_int - 1];
        var p = daily_frame_now_obj.Transform.LocalPosition;
        daily_frame_now_obj.Transform.LocalPosition = new Vector3(d.x, d.y, p.Z);
        switch (d.reward)
        {
            case daily_reward.revive_scroll:
                monster_revive_scroll = saturating_add(monster_revive_scroll, d.amount);
                monster_revive_scroll_set();
                break;
            case daily_reward.gem:
                gem_total = saturating_add(gem_total, d.amount);
                game_gem_set();
                break;
            case daily_reward.ticket_ran:
                ticket_ran = saturating_add(ticket_ran, d.amount);
                ticket_save();
                break;
            case daily_reward.ticket_star:
                ticket_star = saturating_add(ticket_star, d.amount);
                ticket_save();
                break;
        }
        select_old_frame_obj = daily_old_frame[d.day];
        select_old_day_text = day_text[d.day];
        select_old_bonus_text = day_info_text[d.day];

        StartRoutine(daily_frame_ani_corou());
        daily_old_frame_set();
        select_old_frame_obj.SetActive(false);
        monster_set_monster_script.ticket_chk();
    }

    /// <summary>The daily button: opens the popup with the granted days marked, and fetches.</summary>
    public void daily_btn_click()
    {
        var p = daily_frame_now_obj.Transform.LocalPosition;
        daily_frame_now_obj.Transform.LocalPosition = new Vector3(-220, 11000, p.Z);
        daily_old_frame_set();
        StartRoutine(GetInternetTime());
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        canvas_daily_pop.SetActive(true);
        canvas_bg_black.SetActive(true);
        game_state = screen_names.daily_pop;
    }

    /// <summary>Opens the daily popup and fetches; no sound, no backdrop, the frames as they are.</summary>
    public void daily_pop_open()
    {
        StartRoutine(GetInternetTime());
        canvas_daily_pop.SetActive(true);
        game_state = screen_names.daily_pop;
    }

    /// <summary>Marks the granted days of the cycle: their old frames shown, their captions grey.</summary>
    public void daily_old_frame_set()
    {
        int granted = Math.Clamp(daily_bonus_int, 0, daily_cycle_days);
        for (int d = 1; d <= daily_cycle_days; d++)
        {
            bool done = d <= granted;
            daily_old_frame[d].SetActive(done);
            // the days not granted turn bright again: after day 10 the cycle starts over on the same popup
            day_text[d].color = done ? color_gray : color_white;
            day_info_text[d].color = done ? color_gray : color_white;
        }
    }

    /// <summary>Blinks the cell granted now while the popup is shown; leaves it marked and grey.</summary>
    public IEnumerator daily_frame_ani_corou()
    {
        while (true)
        {
            daily_frame_now_obj.SetActive(true);
            select_old_frame_obj?.SetActive(false);
            set_select_caption_color(color_gray);
            yield return Wait.Seconds(0.5f);

            daily_frame_now_obj.SetActive(false);
            set_select_caption_color(color_white);
            yield return Wait.Seconds(0.5f);

            if (!canvas_daily_pop.ActiveSelf)
            {
                select_old_frame_obj?.SetActive(true);
                set_select_caption_color(color_gray);
                yield break;
            }
        }
    }

    void set_select_caption_color(Color c)
    {
        if (select_old_day_text != null) select_old_day_text.color = c;
        if (select_old_bonus_text != null) select_old_bonus_text.color = c;
    }
}
