using System.Collections;
using System.Globalization;
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Timing;

namespace Glimmerhold.Skills;

// The tap on an icon and the cool-down cycle: a whole-second counter per skill and context that
// alone makes a skill ready again, and the cover over the icon that drains by frame time.
public sealed partial class skill_script
{
    /// <summary>The arena name of each skill (skill 4 has none: it works on the main stage only).</summary>
    public static string? arena_name(int num) => num switch
    {
        1 => "bolt",
        2 => "fire",
        3 => "cri",
        5 => "speed",
        6 => "power",
        7 => "ice",
        8 => "poison",
        _ => null,
    };

    /// <summary>The tap on skill <paramref name="num"/>'s icon (1 to 8): starts it when it is ready in the current context.</summary>
    public void skill_click(int num)
    {
        if (num is < 1 or > active_count) return;
        switch (game_manager_script.game_state)
        {
            case "main":
                if (ready_bool[(int)skill_context.main][num]) StartRoutine(activation(skill_context.main, num));
                break;
            case "map" when invasion_script.invasion_start_bool:
                if (exists(skill_context.map, num) && num != 4 && ready_bool[(int)skill_context.map][num])
                    StartRoutine(activation(skill_context.map, num));
                break;
            case "pvp" when pvp_script.pvp_start_bool:
                if (exists(skill_context.pvp, num) && ready_bool[(int)skill_context.pvp][num])
                {
                    StartRoutine(activation(skill_context.pvp, num));
                    canvas_pvp_pop_pvp_script?.skill_pvp_act(arena_name(num)!);
                }
                break;
        }
    }

    /// <summary>
    /// The final cool-down of skill <paramref name="num"/>: c + (b × −0.01) × c in single precision,
    /// c the base cool-down and b the artifacts' cool-down reduction in percent.
    /// </summary>
    public static float final_cool_down(int base_seconds, float bonus)
    {
        float c = base_seconds;
        float part = bonus * -0.01f;
        part *= c;
        return c + part;
    }

    /// <summary>Computes and keeps the final cool-down of skill <paramref name="num"/>; returns its whole seconds.</summary>
    public int coll_time_final_set(int num)
    {
        coll_time_final[num] = final_cool_down(skill_cool_time[num], artifact_script.artifact_skill_time_bonus);
        return whole_seconds(num);
    }

    int whole_seconds(int num) => (int)coll_time_final[num];

    /// <summary>
    /// The whole-second counter of skill <paramref name="num"/> in a context (<c>skill_N_text_ani</c>
    /// and its <c>_map</c> and <c>_pvp</c> forms): counts the whole seconds of the final cool-down
    /// down on the icon, one a second, and then makes the skill ready. It reads the counter afresh
    /// at each step, so a reset that zeroes it ends the count at the next second.
    /// </summary>
    public IEnumerator skill_text_ani(skill_context ctx, int num)
    {
        int c = (int)ctx;
        coll_time_ing[c][num] = whole_seconds(num);
        var label = widgets[c][num]?.text;
        while (true)
        {
            if (coll_time_ing[c][num] <= 0)
            {
                if (label != null) label.text = "";
                ready_bool[c][num] = true;
                yield break;
            }
            ready_bool[c][num] = false;
            if (label != null) label.text = coll_time_ing[c][num].ToString(CultureInfo.InvariantCulture);
            yield return wait_1;
            coll_time_ing[c][num]--;
        }
    }

    /// <summary>
    /// The cover over skill <paramref name="num"/>'s icon in a context: full at once, then less by
    /// frame time ÷ whole seconds each frame until it is empty. The whole seconds are read each
    /// frame, since another context's activation of the same skill may change them.
    /// </summary>
    public IEnumerator skill_icon_drain(skill_context ctx, int num)
    {
        var cover = widgets[(int)ctx][num]?.Image;
        if (cover == null) yield break;
        cover.fillAmount = 1;
        while (cover.fillAmount > 0)
        {
            int w = whole_seconds(num);
            // a cool-down of no whole second (a reduction of 100 % or more) would divide by zero
            if (w <= 0)
            {
                yield return null;
                cover.fillAmount = 0;
                yield break;
            }
            cover.fillAmount -= Time.DeltaTime / w;
            yield return null;
        }
    }

    /// <summary>Ends a main-stage skill 5: its cover empties, its counters end at their next step.</summary>
    public void skill_5_speed_reset()
    {
        if (widgets[(int)skill_context.main][5]?.Image is { } cover) cover.fillAmount = 0;
        coll_time_ing[(int)skill_context.main][5] = 0;
        act_coll_time_ing[(int)skill_context.main][5] = 0;
    }

    /// <summary>
    /// Ends the invasion and arena skills: covers empty, counters and buff times to 0 (the running
    /// routines then end at their next step), and the main-stage power flag falls.
    /// </summary>
    public void skill_act_reset()
    {
        foreach (var ctx in (ReadOnlySpan<skill_context>)[skill_context.map, skill_context.pvp])
            for (int n = 1; n <= active_count; n++)
            {
                if (!exists(ctx, n)) continue;
                if (widgets[(int)ctx][n]?.Image is { } cover) cover.fillAmount = 0;
                coll_time_ing[(int)ctx][n] = 0;
                if (has_buff(ctx, n)) act_coll_time_ing[(int)ctx][n] = 0;
            }
        skill_6_act_bool = false;
    }

    /// <summary>Turns the passive rings 1.5 degrees clockwise each frame, whatever the game's speed.</summary>
    public IEnumerator skill_9_10_rotate()
    {
        while (true)
        {
            if (skill_9_rotation != null) skill_9_rotation.Transform.RotationZ -= 1.5f;
            if (skill_10_rotation != null) skill_10_rotation.Transform.RotationZ -= 1.5f;
            yield return null;
        }
    }

    static readonly Wait wait_1 = Wait.Seconds(1f);
}
