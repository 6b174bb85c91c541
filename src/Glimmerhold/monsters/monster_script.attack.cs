using System.Collections;
using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Skills;
using Glimmerhold.Stage;

namespace Glimmerhold.Monsters;

// The eight slot monsters on the stage: their skeletons and skins, their critical damage, and the
// attack loops. Every filled slot runs one endless loop — attack, roll a critical, hand the hit to
// the castle (which passes it on to the invasion battle on the map) or to the arena, wait the
// slot's interval — for as long as the attack switch stays on. The loops are written once, by
// slot index; the per-slot members carry their own names.
public sealed partial class monster_script
{
    // ---- scene references ----

    /// <summary>The stage castle that takes the hits; the hit numbers; the arena.</summary>
    public castle_script? castle_set_castle_script;
    public damage_num_script? damage_num_set_damage_num_script;
    public pvp_script? pvp_pop_pvp_script;

    /// <summary>The slot monsters' skeletons, slots 1 to 8 (index 0 unused).</summary>
    public readonly SkeletonAnimation?[] slot_skeletons = new SkeletonAnimation?[game_manager_script.slot_count + 1];
    public SkeletonAnimation? monster_1_skeleton { get => slot_skeletons[1]; set => slot_skeletons[1] = value; }
    public SkeletonAnimation? monster_2_skeleton { get => slot_skeletons[2]; set => slot_skeletons[2] = value; }
    public SkeletonAnimation? monster_3_skeleton { get => slot_skeletons[3]; set => slot_skeletons[3] = value; }
    public SkeletonAnimation? monster_4_skeleton { get => slot_skeletons[4]; set => slot_skeletons[4] = value; }
    public SkeletonAnimation? monster_5_skeleton { get => slot_skeletons[5]; set => slot_skeletons[5] = value; }
    public SkeletonAnimation? monster_6_skeleton { get => slot_skeletons[6]; set => slot_skeletons[6] = value; }
    public SkeletonAnimation? monster_7_skeleton { get => slot_skeletons[7]; set => slot_skeletons[7] = value; }
    public SkeletonAnimation? monster_8_skeleton { get => slot_skeletons[8]; set => slot_skeletons[8] = value; }

    // ---- the loops' state ----

    /// <summary>Each slot's delay before its first attack, in seconds: 0.25 to 2.0, no two filled slots alike.</summary>
    public readonly float[] first_attack_times = new float[game_manager_script.slot_count + 1];
    public float monster_1_first_attack_time { get => first_attack_times[1]; set => first_attack_times[1] = value; }
    public float monster_2_first_attack_time { get => first_attack_times[2]; set => first_attack_times[2] = value; }
    public float monster_3_first_attack_time { get => first_attack_times[3]; set => first_attack_times[3] = value; }
    public float monster_4_first_attack_time { get => first_attack_times[4]; set => first_attack_times[4] = value; }
    public float monster_5_first_attack_time { get => first_attack_times[5]; set => first_attack_times[5] = value; }
    public float monster_6_first_attack_time { get => first_attack_times[6]; set => first_attack_times[6] = value; }
    public float monster_7_first_attack_time { get => first_attack_times[7]; set => first_attack_times[7] = value; }
    public float monster_8_first_attack_time { get => first_attack_times[8]; set => first_attack_times[8] = value; }

    /// <summary>The slot's loop is running (from its start until it meets the switch off, or an empty slot before its first attack).</summary>
    public readonly bool[] atk_start_bools = new bool[game_manager_script.slot_count + 1];
    public bool monster_1_atk_start_bool { get => atk_start_bools[1]; set => atk_start_bools[1] = value; }
    public bool monster_2_atk_start_bool { get => atk_start_bools[2]; set => atk_start_bools[2] = value; }
    public bool monster_3_atk_start_bool { get => atk_start_bools[3]; set => atk_start_bools[3] = value; }
    public bool monster_4_atk_start_bool { get => atk_start_bools[4]; set => atk_start_bools[4] = value; }
    public bool monster_5_atk_start_bool { get => atk_start_bools[5]; set => atk_start_bools[5] = value; }
    public bool monster_6_atk_start_bool { get => atk_start_bools[6]; set => atk_start_bools[6] = value; }
    public bool monster_7_atk_start_bool { get => atk_start_bools[7]; set => atk_start_bools[7] = value; }
    public bool monster_8_atk_start_bool { get => atk_start_bools[8]; set => atk_start_bools[8] = value; }

    /// <summary>The slot's attack interval, worked out after each hit (no lower bound).</summary>
    public readonly float[] wait_times = new float[game_manager_script.slot_count + 1];
    public float monster_1_wait_time { get => wait_times[1]; set => wait_times[1] = value; }
    public float monster_2_wait_time { get => wait_times[2]; set => wait_times[2] = value; }
    public float monster_3_wait_time { get => wait_times[3]; set => wait_times[3] = value; }
    public float monster_4_wait_time { get => wait_times[4]; set => wait_times[4] = value; }
    public float monster_5_wait_time { get => wait_times[5]; set => wait_times[5] = value; }
    public float monster_6_wait_time { get => wait_times[6]; set => wait_times[6] = value; }
    public float monster_7_wait_time { get => wait_times[7]; set => wait_times[7] = value; }
    public float monster_8_wait_time { get => wait_times[8]; set => wait_times[8] = value; }

    /// <summary>The damage of one critical hit of each slot, set by the slot stats.</summary>
    public readonly decimal[] slot_cri_powers = new decimal[game_manager_script.slot_count + 1];
    public decimal slot_1_cri_power { get => slot_cri_powers[1]; set => slot_cri_powers[1] = value; }
    public decimal slot_2_cri_power { get => slot_cri_powers[2]; set => slot_cri_powers[2] = value; }
    public decimal slot_3_cri_power { get => slot_cri_powers[3]; set => slot_cri_powers[3] = value; }
    public decimal slot_4_cri_power { get => slot_cri_powers[4]; set => slot_cri_powers[4] = value; }
    public decimal slot_5_cri_power { get => slot_cri_powers[5]; set => slot_cri_powers[5] = value; }
    public decimal slot_6_cri_power { get => slot_cri_powers[6]; set => slot_cri_powers[6] = value; }
    public decimal slot_7_cri_power { get => slot_cri_powers[7]; set => slot_cri_powers[7] = value; }
    public decimal slot_8_cri_power { get => slot_cri_powers[8]; set => slot_cri_powers[8] = value; }

    /// <summary>The damage each slot has dealt while the idle screen shows; the idle cards read and rescale it, a placement zeroes it.</summary>
    public static readonly decimal[] slot_atk_averages = new decimal[game_manager_script.slot_count + 1];
    public static decimal slot_1_atk_average { get => slot_atk_averages[1]; set => slot_atk_averages[1] = value; }
    public static decimal slot_2_atk_average { get => slot_atk_averages[2]; set => slot_atk_averages[2] = value; }
    public static decimal slot_3_atk_average { get => slot_atk_averages[3]; set => slot_atk_averages[3] = value; }
    public static decimal slot_4_atk_average { get => slot_atk_averages[4]; set => slot_atk_averages[4] = value; }
    public static decimal slot_5_atk_average { get => slot_atk_averages[5]; set => slot_atk_averages[5] = value; }
    public static decimal slot_6_atk_average { get => slot_atk_averages[6]; set => slot_atk_averages[6] = value; }
    public static decimal slot_7_atk_average { get => slot_atk_averages[7]; set => slot_atk_averages[7] = value; }
    public static decimal slot_8_atk_average { get => slot_atk_averages[8]; set => slot_atk_averages[8] = value; }

    /// <summary>The last critical roll, a whole number.</summary>
    public float cri_ran;

    /// <summary>The damage of the hit being handed over; written just before each hand-off.</summary>
    public decimal monster_damage;

    /// <summary>Passive skill 10's critical-damage percent while it is in the set, else 0.</summary>
    public float skill_10_float_plus;

    // ---- where each slot's attack lands ----

    /// <summary>
    /// Where the attack effect of each slot plays, in the effect set's hit space, on the main stage
    /// and on the invasion map. The slots stand in two rows of four, 1 to 4 in front, left to right;
    /// each slot strikes the castle in its own column, the back row higher up. On the map the monsters
    /// stand 1.2 lower against the effects than on the main stage, and so do their strikes.
    /// </summary>
    public static readonly Vector2[] hit_effect_main_positions =
    [
        default,
        new(-1.2f, 3.7f), new(-0.4f, 3.7f), new(0.4f, 3.7f), new(1.2f, 3.7f),
        new(-1.0f, 4.4f), new(-0.35f, 4.4f), new(0.35f, 4.4f), new(1.0f, 4.4f),
    ];

    public static readonly Vector2[] hit_effect_map_positions =
    [
        default,
        new(-1.2f, 2.5f), new(-0.4f, 2.5f), new(0.4f, 2.5f), new(1.2f, 2.5f),
        new(-1.0f, 3.2f), new(-0.35f, 3.2f), new(0.35f, 3.2f), new(1.0f, 3.2f),
    ];

    /// <summary>The attack interval before the slot's speed and the artifacts shorten it, in seconds.</summary>
    public const float base_attack_interval = 2.5f;

    // ---- starting the battle ----

    /// <summary>
    /// Arms the battle: recomputes the slots, draws the first-attack delays, shows the filled slots'
    /// monsters idling, sets the attack switch and starts the loop of every filled slot that has none
    /// running. A slot whose loop still runs keeps it, so a restart never doubles a loop.
    /// </summary>
    public void monster_atk_start_set()
    {
        if (game_manager_script.game_manager_script_singleton is { } hub) hub.slot_all_set();
        monster_first_atk_time_start();
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (slot_skeletons[n] is { } s) s.skeleton.a = 0;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            if (game_manager_script.slot_monster_nums[n] == 0 || slot_skeletons[n] is not { } s) continue;
            s.skeleton.a = 1;
            s.AnimationState.SetAnimation(0, "idle", true);
        }
        game_manager_script.monster_attack_act_bool = true;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (game_manager_script.slot_monster_nums[n] != 0 && !atk_start_bools[n])
                StartRoutine(slot_attack_loop(n));
    }

    /// <summary>Gives the filled slots, in slot order, distinct first-attack delays drawn from 0.25, 0.5 … 2.0 s.</summary>
    public void monster_first_atk_time_start()
    {
        string pool = "12345678";
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            if (game_manager_script.slot_monster_nums[n] == 0) continue;
            int index = Engine.Random.Range(0, pool.Length);
            first_attack_times[n] = (pool[index] - '0') * 0.25f;
            pool = pool.Remove(index, 1);
        }
    }

    /// <summary>The attack loop of slot 1 (to be started by the caller); likewise for the other seven.</summary>
    public IEnumerator monster_1_atk_start() => slot_attack_loop(1);
    public IEnumerator monster_2_atk_start() => slot_attack_loop(2);
    public IEnumerator monster_3_atk_start() => slot_attack_loop(3);
    public IEnumerator monster_4_atk_start() => slot_attack_loop(4);
    public IEnumerator monster_5_atk_start() => slot_attack_loop(5);
    public IEnumerator monster_6_atk_start() => slot_attack_loop(6);
    public IEnumerator monster_7_atk_start() => slot_attack_loop(7);
    public IEnumerator monster_8_atk_start() => slot_attack_loop(8);

    /// <summary>The attack loop of slot <paramref name="n"/>, 1 to 8.</summary>
    public IEnumerator monster_atk_start(int n) => n >= 1 && n <= game_manager_script.slot_count
        ? slot_attack_loop(n)
        : throw new ArgumentOutOfRangeException(nameof(n), n, "slots run from 1 to 8");

    IEnumerator slot_attack_loop(int n)
    {
        // A placement starts a loop without asking whether one runs, and one can: a loop still in
        // its first delay when the class up emptied its slot. That loop serves the new monster, and
        // a second one would make the slot strike twice per interval for good.
        if (atk_start_bools[n]) yield break;
        atk_start_bools[n] = true;

        yield return wait_05;
        yield return Wait.Seconds(first_attack_times[n]);
        if (game_manager_script.slot_monster_nums[n] == 0 || !game_manager_script.monster_attack_act_bool)
        {
            atk_start_bools[n] = false;
            yield break;
        }

        while (true)
        {
            if (slot_skeletons[n] is { } s)
            {
                s.AnimationState.SetAnimation(0, "attack", false);
                s.AnimationState.AddAnimation(0, "idle", true, 0);
            }
            if (pvp_script.pvp_start_bool) pvp_pop_pvp_script?.player_2_act(n);
            yield return wait_05;

            slot_hit(n);

            wait_times[n] = base_attack_interval - game_manager_script.slot_monster_speeds[n] - 0.025f * artifact_script.artifact_speed_bonus;
            // Enough speed (artifacts, abilities, the speed skill) leaves no wait at all: one frame
            // then, instead of four zero-length quarters or a wait that is not a number.
            if (!(wait_times[n] > 0))
            {
                yield return null;
                if (!game_manager_script.monster_attack_act_bool) { atk_start_bools[n] = false; yield break; }
                continue;
            }
            var quarter = Wait.Seconds(wait_times[n] / 4f);
            yield return quarter;
            for (int q = 0; q < 3; q++)
            {
                if (!game_manager_script.monster_attack_act_bool) { atk_start_bools[n] = false; yield break; }
                yield return quarter;
            }
            if (!game_manager_script.monster_attack_act_bool) { atk_start_bools[n] = false; yield break; }
        }
    }

    /// <summary>One hit of slot <paramref name="n"/>: the critical roll, then the hand-off to the castle or the arena.</summary>
    void slot_hit(int n)
    {
        cri_chk_void();
        bool critical = cri_ran <= artifact_script.artifact_crirate_bonus + game_manager_script.slot_monster_cri_rates[n] + 5;
        monster_damage = critical ? slot_cri_powers[n] : game_manager_script.slot_monster_powers[n];
        cri_chk_bool = critical;

        if (pvp_script.pvp_start_bool)
        {
            if (critical) monster_hit_and_damage_pvp_cri(n);
            else monster_hit_and_damage_pvp(n);
            return;
        }

        if (critical) monster_hit_and_damage_cri(n);
        else monster_hit_and_damage(n);

        string state = game_manager_script.game_state;
        if (state == screen_names.pvp) return;
        if (state == screen_names.wait_ad) slot_atk_averages[n] = float_decimal.add(slot_atk_averages[n], monster_damage);
        var at = state == screen_names.map ? hit_effect_map_positions[n] : hit_effect_main_positions[n];
        (hit_effect_x_pos, hit_effect_y_pos) = (at.X, at.Y);
        effect_manager.effect_manager_singlton?.hit_act_play();
    }

    /// <summary>The critical roll: 0 to 39 while skill 3 runs anywhere, else 0 to 99.</summary>
    public void cri_chk_void()
    {
        bool skill_3 = skill_script.skill_3_act_bool || skill_script.skill_3_act_bool_map || skill_script.skill_3_act_bool_pvp;
        cri_ran = Engine.Random.Range(0, skill_3 ? 40 : 100);
    }

    // ---- the hit entries ----

    /// <summary>A normal hit of slot <paramref name="num"/> on the main stage or the invasion map.</summary>
    public void monster_hit_and_damage(int num) => castle_hit(num, slot_text(game_manager_script.monster_damage_strings, num));

    /// <summary>A critical hit of slot <paramref name="num"/> on the main stage or the invasion map.</summary>
    public void monster_hit_and_damage_cri(int num) => castle_hit(num, slot_text(game_manager_script.monster_cri_damage_strings, num));

    /// <summary>
    /// A hit that lands after the switch went off is dropped. Otherwise: two extra coins while the
    /// gold skill runs (in every context), the hit number, the damage, and one coin except on the
    /// invasion map and in the arena.
    /// </summary>
    void castle_hit(int num, string text)
    {
        if (!game_manager_script.monster_attack_act_bool) return;
        if (skill_script.skill_4_act_bool) castle_set_castle_script?.gold_2_drop();
        damage_num_set_damage_num_script?.damage_start(text);
        castle_set_castle_script?.castle_hp_set(monster_damage);
        string state = game_manager_script.game_state;
        if (state != screen_names.pvp && state != screen_names.map) castle_set_castle_script?.gold_1_drop();
    }

    /// <summary>A normal hit of slot <paramref name="num"/> in an arena match: to the opponent, and the own hit number.</summary>
    public void monster_hit_and_damage_pvp(int num)
    {
        pvp_pop_pvp_script?.player_2_damage(monster_damage);
        damage_num_set_damage_num_script?.damage_start_player_1(slot_text(game_manager_script.monster_damage_strings, num));
    }

    /// <summary>A critical hit of slot <paramref name="num"/> in an arena match.</summary>
    public void monster_hit_and_damage_pvp_cri(int num)
    {
        pvp_pop_pvp_script?.player_2_damage(monster_damage);
        damage_num_set_damage_num_script?.damage_start_player_1(slot_text(game_manager_script.monster_cri_damage_strings, num));
    }

    static string slot_text(string[] texts, int num) => num >= 1 && num <= game_manager_script.slot_count ? texts[num] ?? "" : "";

    // ---- skins and critical damage (part of the slot recompute) ----

    public void monster_1_set() => monster_slot_skin_set(1);
    public void monster_2_set() => monster_slot_skin_set(2);
    public void monster_3_set() => monster_slot_skin_set(3);
    public void monster_4_set() => monster_slot_skin_set(4);
    public void monster_5_set() => monster_slot_skin_set(5);
    public void monster_6_set() => monster_slot_skin_set(6);
    public void monster_7_set() => monster_slot_skin_set(7);
    public void monster_8_set() => monster_slot_skin_set(8);

    /// <summary>Dresses slot <paramref name="n"/>'s skeleton in its monster's skin, coloured by its stars.</summary>
    public void monster_slot_skin_set(int n)
    {
        select_skeleton = slot_skeletons[n];
        select_monster_num = game_manager_script.slot_monster_nums[n];
        monster_set_skin();
        var stars = (game_manager_script.slot_monster_skill_strings[n] ?? "").Length + 1;
        if (select_skeleton is { } s) s.Tint = game_manager_script.star_color(Math.Clamp(stars, 1, 5))!.Value;
    }

    /// <summary>
    /// The critical damage of all eight slots, filled or not, from their power P and critical power C:
    /// P × 0.5 + P × C × 0.010001 + P × (skill 10) + P × (artifacts), each a term of its own.
    /// </summary>
    public void monster_cri_power_set()
    {
        skill_10_float_plus = skill_script.skill_10_act_bool ? canvas_skill_script.skill_10_damage : 0;
        decimal skill_10 = float_decimal.percent_factor(skill_10_float_plus, float_decimal.attack_factor);
        decimal artifacts = float_decimal.percent_factor(artifact_script.artifact_criatk_bonus, float_decimal.attack_factor);
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            decimal p = game_manager_script.slot_monster_powers[n];
            decimal c = game_manager_script.slot_monster_cri_powers[n];
            decimal cd = float_decimal.mul(p, 0.5m);
            cd = float_decimal.add(cd, float_decimal.mul(p, c * 0.010001m));
            cd = float_decimal.add(cd, float_decimal.mul(p, skill_10));
            cd = float_decimal.add(cd, float_decimal.mul(p, artifacts));
            slot_cri_powers[n] = cd;
            game_manager_script.monster_cri_damage_strings[n] = cri_damage_text(cd);
        }
    }

    static string cri_damage_text(decimal amount)
    {
        if (game_manager_script.game_manager_script_singleton is not { } hub) return game_manager_script.number_text_of(amount);
        hub.number_string_change_gold(amount);
        return game_manager_script.number_string;
    }
}
