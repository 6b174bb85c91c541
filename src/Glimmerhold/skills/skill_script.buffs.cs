using System.Collections;
using Glimmerhold.Core;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Stage;

namespace Glimmerhold.Skills;

// The buffs: critical (3), gold (4, main stage only), speed (5) and power (6). While a buff runs
// its flag is set, a ring turns around the icon and a label counts the time left down in tenths;
// the monster parts read the flags. When it ends the skill's cool-down begins.
public sealed partial class skill_script
{
    /// <summary>The fastest a slot's speed gets from the speed buff's boost at its cast.</summary>
    public const float skill_5_speed_cap = 2.5f;

    /// <summary>Per context, the eight slot speeds the speed buff remembered at its cast (index 0 unused).</summary>
    public readonly float[][] remem_slot_spd =
        [new float[game_manager_script.slot_count + 1], new float[game_manager_script.slot_count + 1], new float[game_manager_script.slot_count + 1]];

    // Per context, per buff skill: the ring routine turning now, so a ring is never turned twice.
    readonly Routine?[][] ring_routines = [new Routine?[active_count + 1], new Routine?[active_count + 1], new Routine?[active_count + 1]];

    static readonly Wait wait_01 = Wait.Seconds(0.1f);

    /// <summary>How long the buff of skill <paramref name="num"/> (3 to 6) lasts, as the skill levels give it.</summary>
    public static float buff_length(int num) => num switch
    {
        3 => canvas_skill_script.skill_3_act_time,
        4 => canvas_skill_script.skill_4_act_time,
        5 => canvas_skill_script.skill_5_act_time,
        _ => canvas_skill_script.skill_6_act_up_time,
    };

    /// <summary>The buff flag of skill <paramref name="num"/> (3 to 6) in a context.</summary>
    public static ref bool buff_flag(skill_context ctx, int num)
    {
        switch (num, ctx)
        {
            case (3, skill_context.main): return ref skill_3_act_bool;
            case (3, skill_context.map): return ref skill_3_act_bool_map;
            case (3, _): return ref skill_3_act_bool_pvp;
            case (4, skill_context.main): return ref skill_4_act_bool;
            case (4, _): return ref skill_4_act_bool_map;
            case (5, skill_context.main): return ref skill_5_act_bool;
            case (5, skill_context.map): return ref skill_5_act_bool_map;
            case (5, _): return ref skill_5_act_bool_pvp;
            case (6, skill_context.main): return ref skill_6_act_bool;
            case (6, skill_context.map): return ref skill_6_act_bool_map;
            case (6, skill_context.pvp): return ref skill_6_act_bool_pvp;
            default: throw new ArgumentOutOfRangeException(nameof(num), num, "only skills 3 to 6 are buffs");
        }
    }

    /// <summary>
    /// The buff countdown of skill <paramref name="num"/> (3 to 6) in a context: flag set, ring
    /// turning, the time left shown every 0.1 s; at its end the cool-down cycle, the label emptied
    /// and the flag cleared. Skill 5 boosts the slot speeds and gives them back, skill 6 recomputes
    /// the slots at both ends.
    /// </summary>
    public IEnumerator buff_countdown(skill_context ctx, int num)
    {
        int c = (int)ctx;
        coll_time_final_set(num);
        act_coll_time_ing[c][num] = buff_length(num);
        sound_script.sound_singleton?.monster_tab_win_sound_play();
        ready_bool[c][num] = false;
        buff_flag(ctx, num) = true;
        if (num == 6) game_manager_script.game_manager_script_singleton?.slot_all_set();
        if (ctx != skill_context.pvp) effect_manager.effect_manager_singlton?.skill_buff_ParticleSystem.Play();
        ring_start(ctx, num);
        if (num == 5) skill_5_speed_boost(ctx);

        var label = widgets[c][num]?.act_text;
        // written as "not above 0" so a time that is no number (NaN) ends the buff instead of keeping its flag for good
        while (act_coll_time_ing[c][num] > 0)
        {
            if (label != null) label.text = float_decimal.text_n1(act_coll_time_ing[c][num]);
            yield return wait_01;
            act_coll_time_ing[c][num] -= 0.1f;
        }

        StartRoutine(skill_icon_drain(ctx, num));
        StartRoutine(skill_text_ani(ctx, num));
        if (label != null) label.text = "";
        buff_flag(ctx, num) = false;
        if (num == 6) game_manager_script.game_manager_script_singleton?.slot_all_set();
        if (num == 5) yield return skill_5_speed_back(ctx);
    }

    void ring_start(skill_context ctx, int num)
    {
        ref var running = ref ring_routines[(int)ctx][num];
        StopRoutine(running);
        running = StartRoutine(skill_rotation_corou(ctx, num));
    }

    /// <summary>
    /// The buff ring of skill <paramref name="num"/> in a context (<c>skill_N_rotation_corou</c> and its
    /// forms): shown and turned 1.5 degrees a frame, whatever the game's speed, while the buff flag
    /// is set; made transparent when it falls. The angle stays where it stopped.
    /// </summary>
    public IEnumerator skill_rotation_corou(skill_context ctx, int num)
    {
        var ring = widgets[(int)ctx][num]?.rotation;
        if (ring == null) yield break;
        ring.color = ring.color.WithAlpha(1);
        while (buff_flag(ctx, num))
        {
            ring.Transform.RotationZ -= 1.5f;
            yield return null;
        }
        ring.color = ring.color.WithAlpha(0);
    }

    /// <summary>The other context whose speed buff runs now, if any.</summary>
    static skill_context? other_speed_buff(skill_context ctx)
    {
        foreach (skill_context other in Enum.GetValues<skill_context>())
            if (other != ctx && buff_flag(other, 5)) return other;
        return null;
    }

    /// <summary>Remembers the eight slot speeds, then boosts each by <see cref="skill_5_speed_up_speed"/> up to the cap.</summary>
    void skill_5_speed_boost(skill_context ctx)
    {
        var remem = remem_slot_spd[(int)ctx];
        var speeds = game_manager_script.slot_monster_speeds;
        // with another context's speed buff running the speeds are boosted already; remembering them
        // would give a slot that boost back for good at this buff's end
        if (other_speed_buff(ctx) is { } other) Array.Copy(remem_slot_spd[(int)other], remem, remem.Length);
        else Array.Copy(speeds, remem, remem.Length);
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            speeds[n] = MathF.Min(speeds[n] + skill_5_speed_up_speed, skill_5_speed_cap);
    }

    /// <summary>
    /// The end of a speed buff: the remembered speeds back, the attack switch off, and a second later
    /// the attack loops restarted (on the invasion map not once its end has begun or during a fade,
    /// in the arena not during a fade).
    /// </summary>
    IEnumerator skill_5_speed_back(skill_context ctx)
    {
        Array.Copy(remem_slot_spd[(int)ctx], game_manager_script.slot_monster_speeds, game_manager_script.slot_count + 1);
        // a monster placed, upgraded or classed up during the buff would keep the speed of the cast
        // (or a boost it no longer has) until the next recompute: the placed slots take their stats now
        game_manager_script.game_manager_script_singleton?.slot_all_set();
        game_manager_script.monster_attack_act_bool = false;
        yield return wait_1;
        bool restart = ctx switch
        {
            skill_context.main => true,
            skill_context.map => !game_manager_script.black_bg_all_start_bool && !invasion_script.invasion_end_chk,
            _ => !game_manager_script.black_bg_all_start_bool,
        };
        if (restart) monster_set_monster_script?.monster_atk_start_set();
    }
}
