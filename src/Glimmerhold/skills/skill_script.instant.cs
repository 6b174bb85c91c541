using System.Collections;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Stage;

namespace Glimmerhold.Skills;

// The strikes: lightning (1), fire storm (2), freeze (7) and poison (8). On the main stage and the
// invasion map a strike plays its effect and hands its number and damage to the hit-number
// component, whose hits enter the stage castle (which passes them on to the invasion castle on
// the map); in the arena the strike itself travels through the arena, so the bar gives only the
// own side's feedback. Freeze also holds the battle timer for a while.
public sealed partial class skill_script
{
    /// <summary>How hard each strike shakes the camera: fire storm 2, the others 1.</summary>
    public static int shake_strength(int num) => num == 2 ? 2 : 1;

    /// <summary>Colours of the freeze: the boss bar black and its label blue while it holds, white and dark red after.</summary>
    public static readonly Color boss_bar_frozen = new(0, 0, 0, 1), boss_bar_running = new(1, 1, 1, 1);
    public static readonly Color boss_text_frozen = new(0, 0.3f, 0.7f, 1), boss_text_running = new(0.7f, 0, 0, 1);

    /// <summary>Colours of the invasion battle's time label: light blue while frozen, light grey after.</summary>
    public static readonly Color invasion_time_frozen = new(0, 0.7f, 1, 1), invasion_time_running = new(0.85f, 0.85f, 0.85f, 1);

    // Each freeze of a context counts its start; only the latest one lets the timer run again, so an
    // older freeze ending inside a newer one (a reset cut the cool-down short) does not thaw early.
    readonly int[] freeze_count = new int[2];

    /// <summary>
    /// The strike of skill <paramref name="num"/> (1, 2, 7 or 8) in a context: its cool-down starts,
    /// the cover fills, the effect and sound play, the camera shakes, the damage routine (and the
    /// freeze of skill 7) starts off the arena, and the cover drains until it is empty.
    /// </summary>
    public IEnumerator instant_ani(skill_context ctx, int num)
    {
        coll_time_final_set(num);
        StartRoutine(skill_text_ani(ctx, num));
        if (widgets[(int)ctx][num]?.Image is { } cover) cover.fillAmount = 1;
        bool field = ctx != skill_context.pvp;
        var fx = effect_manager.effect_manager_singlton;
        if (field) strike_effect(fx, num);
        strike_sound(num);
        if (fx != null) StartRoutine(fx.camera_shake_corou(shake_strength(num)));
        if (field && damage_num_damage_num_script is { } numbers) StartRoutine(damage_routine(numbers, num));
        if (field && num == 7) StartRoutine(ctx == skill_context.main ? skill_7_stop_start_corou() : skill_7_stop_start_corou_map());
        yield return skill_icon_drain(ctx, num);
    }

    static void strike_effect(effect_manager? fx, int num)
    {
        if (fx == null) return;
        switch (num)
        {
            case 1: fx.skill_thunder_ParticleSystem.Play(); break;
            case 2: fx.skill_fire_ParticleSystem.Play(); break;
            case 7: fx.ice_effect_start(); break;
            case 8: fx.poison_fx.Play(); break;
        }
    }

    static void strike_sound(int num)
    {
        var sound = sound_script.sound_singleton;
        if (sound == null) return;
        switch (num)
        {
            case 1: sound.thunder_sound_play(); break;
            case 2: sound.bomb_play(2); break;
            case 7: sound.ice_sound_play(); break;
            case 8: sound.bomb_play(1); break;
        }
    }

    static IEnumerator damage_routine(damage_num_script numbers, int num) => num switch
    {
        1 => numbers.skill_thunder_damage_start(),
        2 => numbers.skill_fire_damage_start(),
        7 => numbers.skill_ice_damage_start(),
        _ => numbers.skill_poison_damage_start(),
    };

    /// <summary>The freeze on the main stage: the boss timer stands still for <c>skill_7_stop_time</c> seconds.</summary>
    public IEnumerator skill_7_stop_start_corou() => freeze(0, on =>
    {
        if (boss_bar_Image != null) boss_bar_Image.color = on ? boss_bar_frozen : boss_bar_running;
        if (boss_time_bar_text != null) boss_time_bar_text.color = on ? boss_text_frozen : boss_text_running;
        skill_7_stop_bool = on;
    });

    /// <summary>The freeze on the invasion map: the battle's timers stand still for <c>skill_7_stop_time</c> seconds.</summary>
    public IEnumerator skill_7_stop_start_corou_map() => freeze(1, on =>
    {
        if (invasion_time_text != null) invasion_time_text.color = on ? invasion_time_frozen : invasion_time_running;
        skill_7_stop_bool_map = on;
    });

    IEnumerator freeze(int place, Action<bool> hold)
    {
        int mine = ++freeze_count[place];
        hold(true);
        yield return Wait.Seconds(canvas_skill_script.skill_7_stop_time);
        if (mine == freeze_count[place]) hold(false);
    }
}
