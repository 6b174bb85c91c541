using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Stage;

// The damage skills' routines: thunder (skill 1), fire (skill 2) and ice (skill 7) strike once,
// poison (skill 8) ticks five times a second apart. Each is made by a factory here and run by the
// caller as its own timed routine (the skill bar on the main stage and the invasion map, the arena
// in the arena); a poison runs its ticks on this component. On the main stage and the invasion map
// the damage goes to the castle's damage entry; the arena only shows the numbers, it keeps its own
// totals.
public sealed partial class damage_num_script
{
    /// <summary>How fast a strike's number drifts, and a poison tick's (per second of the physics step).</summary>
    public const float skill_strike_rate = 1f, skill_poison_rate = 0.7f;

    /// <summary>How long a strike's number stays after its pop.</summary>
    public const float skill_hold_seconds = 1.5f;

    /// <summary>A poison tick's number shows this long, and the gap before the next tick.</summary>
    public const float poison_show_seconds = 0.9f, poison_gap_seconds = 0.1f;

    // ---- strikes on the main stage and the invasion map ----

    /// <summary>Thunder: one strike of <c>skill_1_damage</c> on the castle.</summary>
    public IEnumerator skill_thunder_damage_start() =>
        skill_strike(damage_num_skill_1_obj, damage_num_skill_1_text, () => canvas_skill_script.skill_1_damage, () => game_manager_script.skill_y_start_pos, true);

    /// <summary>Fire: one strike of <c>skill_2_damage</c> on the castle.</summary>
    public IEnumerator skill_fire_damage_start() =>
        skill_strike(damage_num_skill_2_obj, damage_num_skill_2_text, () => canvas_skill_script.skill_2_damage, () => game_manager_script.skill_y_start_pos, true);

    /// <summary>Ice: one strike of <c>skill_7_damage</c> on the castle.</summary>
    public IEnumerator skill_ice_damage_start() =>
        skill_strike(damage_num_skill_7_obj, damage_num_skill_7_text, () => canvas_skill_script.skill_7_damage, () => game_manager_script.skill_y_start_pos, true);

    // ---- the arena: the player's own skills, shown over the opponent's side ----

    public IEnumerator skill_thunder_damage_start_pvp_p_1() =>
        skill_strike(damage_num_skill_p2_1_obj, damage_num_skill_p2_1_text, () => canvas_skill_script.skill_1_damage, () => skill_pvp_start_pos_y, false);

    public IEnumerator skill_fire_damage_start_pvp_p_1() =>
        skill_strike(damage_num_skill_p2_2_obj, damage_num_skill_p2_2_text, () => canvas_skill_script.skill_2_damage, () => skill_pvp_start_pos_y, false);

    public IEnumerator skill_ice_damage_start_pvp_p_1() =>
        skill_strike(damage_num_skill_p2_7_obj, damage_num_skill_p2_7_text, () => canvas_skill_script.skill_7_damage, () => skill_pvp_start_pos_y, false);

    // ---- the arena: the opponent's skills, shown over the player's side with the damage received ----

    public IEnumerator skill_thunder_damage_start_pvp_p_2() =>
        skill_strike(damage_num_skill_p1_1_obj, damage_num_skill_p1_1_text, () => pvp_recieve_damage, () => skill_pvp_start_pos_y, false);

    public IEnumerator skill_fire_damage_start_pvp_p_2() =>
        skill_strike(damage_num_skill_p1_2_obj, damage_num_skill_p1_2_text, () => pvp_recieve_damage, () => skill_pvp_start_pos_y, false);

    public IEnumerator skill_ice_damage_start_pvp_p_2() =>
        skill_strike(damage_num_skill_p1_7_obj, damage_num_skill_p1_7_text, () => pvp_recieve_damage, () => skill_pvp_start_pos_y, false);

    // The damage and the start height are read at the routine's first step, when its caller starts it.
    IEnumerator skill_strike(SceneObject obj, Label text, Func<long> damage_of, Func<float> start_y, bool to_castle)
    {
        long damage = damage_of();
        text.text = number_text(damage);
        y_set(obj, start_y());
        obj.SetActive(true);
        if (to_castle) castle_set_castle_script.castle_hp_set(damage);
        yield return pop(obj);
        yield return Wait.Seconds(skill_hold_seconds);
        obj.SetActive(false);
    }

    // ---- poison ----

    /// <summary>
    /// Poison on the main stage or the invasion map: five ticks of <c>skill_8_damage</c>, a second
    /// apart. Ticks 1 to 4 come whatever the screen; the fifth only while the screen is still the
    /// one the poison began on.
    /// </summary>
    public IEnumerator skill_poison_damage_start()
    {
        remem_game_state = game_manager_script.game_state;
        damage_num_skill_8_text.text = number_text(canvas_skill_script.skill_8_damage);
        for (int tick = 1; tick <= 5; tick++)
        {
            if (tick > 1)
            {
                damage_num_skill_8_obj.SetActive(false);
                yield return Wait.Seconds(poison_gap_seconds);
            }
            if (tick == 5 && game_manager_script.game_state != remem_game_state) yield break;
            StartRoutine(damage_num_skill_8_obj_posion());
            yield return Wait.Seconds(poison_show_seconds);
        }
        damage_num_skill_8_obj.SetActive(false);
    }

    /// <summary>One poison tick on the main stage or the invasion map.</summary>
    public IEnumerator damage_num_skill_8_obj_posion() => poison_tick(damage_num_skill_8_obj, game_manager_script.skill_y_start_pos, true);

    /// <summary>The player's own poison in the arena, over the opponent's side.</summary>
    public IEnumerator skill_poison_damage_start_pvp_p_1() =>
        poison_pvp(damage_num_skill_p2_8_obj, damage_num_skill_p2_8_text, () => canvas_skill_script.skill_8_damage, damage_num_skill_p2_8_obj_posion);

    /// <summary>The opponent's poison in the arena, over the player's side.</summary>
    public IEnumerator skill_poison_damage_start_pvp_p_2() =>
        poison_pvp(damage_num_skill_p1_8_obj, damage_num_skill_p1_8_text, () => pvp_recieve_damage, damage_num_skill_p1_8_obj_poison);

    // An arena tick only shows its number: the arena keeps its own totals, and a tick that came after
    // the arena was left would otherwise strike the main stage's castle.

    /// <summary>A tick of the player's own arena poison.</summary>
    public IEnumerator damage_num_skill_p2_8_obj_posion() => poison_tick(damage_num_skill_p2_8_obj, game_manager_script.skill_y_start_pos, false);

    /// <summary>A tick of the opponent's arena poison.</summary>
    public IEnumerator damage_num_skill_p1_8_obj_poison() => poison_tick(damage_num_skill_p1_8_obj, game_manager_script.skill_y_start_pos, false);

    // An arena poison: the first tick at once, each later one only while the arena is open (otherwise
    // a short gap in its place, and no fifth).
    IEnumerator poison_pvp(SceneObject obj, Label text, Func<long> damage_of, Func<IEnumerator> tick_routine)
    {
        remem_game_state = game_manager_script.game_state;
        text.text = number_text(damage_of());
        for (int tick = 1; tick <= 5; tick++)
        {
            if (tick >= 2 && game_manager_script.game_state != screen_names.pvp)
            {
                if (tick == 5) yield break;
                yield return Wait.Seconds(poison_gap_seconds);
                continue;
            }
            StartRoutine(tick_routine());
            yield return Wait.Seconds(poison_show_seconds);
            obj.SetActive(false);
            if (tick < 5) yield return Wait.Seconds(poison_gap_seconds);
        }
    }

    // A tick shows the number at the skill start height, hands its damage to the damage entry when
    // it belongs to the stage or the map, and pops; the poison routine hides it.
    IEnumerator poison_tick(SceneObject obj, float start_y, bool to_castle)
    {
        y_set(obj, start_y);
        obj.SetActive(true);
        if (to_castle) castle_set_castle_script.castle_hp_set(canvas_skill_script.skill_8_damage);
        yield return pop(obj);
    }

    // ---- shared steps ----

    /// <summary>The pop of a skill number, the same as a hit number's: one step a frame, the first at once.</summary>
    IEnumerator pop(SceneObject obj)
    {
        var t = obj.Transform;
        t.LocalScale = new Vector3(pop_start_scale);
        while (t.LocalScale.X <= damage_num_start_max_size)
        {
            t.LocalScale += new Vector3(pop_grow_step);
            yield return null;
        }
        while (t.LocalScale.X > 1f)
        {
            t.LocalScale -= new Vector3(pop_shrink_step);
            yield return null;
        }
    }

    static void y_set(SceneObject obj, float y)
    {
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>The skill numbers' drift; the main-stage poison number moves only while the screen is the one it began on.</summary>
    void skill_num_drift(float step)
    {
        float strike = step * skill_strike_rate, poison = step * skill_poison_rate;
        float end = game_manager_script.skill_y_end_pos;
        if (damage_num_skill_1_obj.ActiveSelf) drift(damage_num_skill_1_obj, end, strike);
        if (damage_num_skill_2_obj.ActiveSelf) drift(damage_num_skill_2_obj, end, strike);
        if (damage_num_skill_7_obj.ActiveSelf) drift(damage_num_skill_7_obj, end, strike);
        if (damage_num_skill_8_obj.ActiveSelf && remem_game_state == game_manager_script.game_state)
            drift(damage_num_skill_8_obj, end, poison);

        foreach (var o in (ReadOnlySpan<SceneObject>)[damage_num_skill_p1_1_obj, damage_num_skill_p1_2_obj, damage_num_skill_p1_7_obj,
                     damage_num_skill_p2_1_obj, damage_num_skill_p2_2_obj, damage_num_skill_p2_7_obj])
            if (o.ActiveSelf) drift(o, skill_pvp_end_pos_y, strike);
        if (damage_num_skill_p1_8_obj.ActiveSelf) drift(damage_num_skill_p1_8_obj, skill_pvp_end_pos_y, poison);
        if (damage_num_skill_p2_8_obj.ActiveSelf) drift(damage_num_skill_p2_8_obj, skill_pvp_end_pos_y, poison);
    }
}
