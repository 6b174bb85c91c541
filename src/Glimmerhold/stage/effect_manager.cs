using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Shop;

namespace Glimmerhold.Stage;

/// <summary>
/// The one effect service of the game: hit effects, camera and castle shakes, the placement effect
/// of a slot, the ice overlay, and the particle handles that the gate, the skills, the invasion map
/// and the arena play directly. It owns the coin, mana and gem pools (<see cref="gold_script"/>,
/// <see cref="mana_script"/>, <see cref="gem_script"/>).
/// </summary>
/// <remarks>
/// Every wait is scaled game time, so the speed button speeds all of these. Pools are fixed sets
/// searched front to back; a request finding every member busy is dropped.
/// </remarks>
public sealed class effect_manager : Component
{
    /// <summary>The camera that the camera shake moves (it rests at world x 0).</summary>
    public SceneObject camera_obj;

    /// <summary>The one instance, set at creation.</summary>
    public static effect_manager? effect_manager_singlton;

    // ---- particle handles other parts play directly ----
    public ParticleSystem particle_option_re_ParticleSystem;
    public ParticleSystem particle_win_1_ParticleSystem, particle_win_2_ParticleSystem;
    public ParticleSystem particle_lose_ParticleSystem;
    public ParticleSystem particle_castle_bomb_ParticleSystem;
    public ParticleSystem particle_castle_bomb_invasion_ParticleSystem;
    public ParticleSystem particle_castle_bomb_small_ParticleSystem;
    public ParticleSystem particle_aura_ParticleSystem;

    /// <summary>The hit-particle pool of <see cref="hit_play"/>.</summary>
    public ParticleSystem particle_hit_1_ParticleSystem, particle_hit_2_ParticleSystem, particle_hit_3_ParticleSystem, particle_hit_4_ParticleSystem;

    /// <summary>The placement effect of <see cref="monster_set_effect_start"/>.</summary>
    public ParticleSystem particle_monster_set_ParticleSystem;

    /// <summary>The attack-particle pool of <see cref="hit_act_play"/>.</summary>
    public ParticleSystem hit_act_1_ParticleSystem, hit_act_2_ParticleSystem, hit_act_3_ParticleSystem, hit_act_4_ParticleSystem, hit_act_5_ParticleSystem;

    public ParticleSystem skill_thunder_ParticleSystem, skill_fire_ParticleSystem, skill_buff_ParticleSystem;

    /// <summary>The stage castle, wobbled by the castle shake.</summary>
    public SceneObject castle_obj;

    /// <summary>The invasion castle and the tower, wobbled instead on the invasion map (wired by the map).</summary>
    public SceneObject? castle_invasion_obj, tower_invasion_obj;

    /// <summary>The two parts of the ice overlay, its four frames and its burst.</summary>
    public SceneObject ice_1_obj, ice_2_obj;
    public sprite_script ice_sprite_script;
    public SpriteRenderer ice_1_SpriteRenderer, ice_2_SpriteRenderer;
    public ParticleSystem ice_fx;
    public ParticleSystem poison_fx;

    /// <summary>Arena skill effects: left on the own side, right on the opponent's.</summary>
    public ParticleSystem pvp_left_skill_bolt, pvp_right_skill_bolt, pvp_left_skill_fire, pvp_right_skill_fire,
        pvp_left_skill_buff, pvp_right_skill_buff, pvp_left_skill_ice, pvp_right_skill_ice,
        pvp_left_skill_poison, pvp_right_skill_poison;

    /// <summary>The step of the shakes and the ice overlay, made on the first frame.</summary>
    public Wait wait_003 = Wait.Seconds(0.03f);

    /// <summary>The three currency counters the pick-ups fly to, and their local positions.</summary>
    public SceneObject gold_col_obj, mana_col_obj, gem_col_obj;
    public static Vector3 gold_col_obj_Vector3, mana_col_obj_Vector3, gem_col_obj_Vector3;

    /// <summary>The coin, mana orb and gem pools in numeric order (50, 10 and 5 members); a disabled member is free.</summary>
    public readonly gold_script[] gold_pool = new gold_script[gold_pool_size];
    public readonly mana_script[] mana_pool = new mana_script[mana_pool_size];
    public readonly gem_script[] gem_pool = new gem_script[gem_pool_size];

    public gold_script gold_1_gold_script { get => gold_pool[0]; set => gold_pool[0] = value; }
    public gold_script gold_2_gold_script { get => gold_pool[1]; set => gold_pool[1] = value; }
    public gold_script gold_3_gold_script { get => gold_pool[2]; set => gold_pool[2] = value; }
    public gold_script gold_4_gold_script { get => gold_pool[3]; set => gold_pool[3] = value; }
    public gold_script gold_5_gold_script { get => gold_pool[4]; set => gold_pool[4] = value; }
    public gold_script gold_6_gold_script { get => gold_pool[5]; set => gold_pool[5] = value; }
    public gold_script gold_7_gold_script { get => gold_pool[6]; set => gold_pool[6] = value; }
    public gold_script gold_8_gold_script { get => gold_pool[7]; set => gold_pool[7] = value; }
    public gold_script gold_9_gold_script { get => gold_pool[8]; set => gold_pool[8] = value; }
    public gold_script gold_10_gold_script { get => gold_pool[9]; set => gold_pool[9] = value; }
    public gold_script gold_11_gold_script { get => gold_pool[10]; set => gold_pool[10] = value; }
    public gold_script gold_12_gold_script { get => gold_pool[11]; set => gold_pool[11] = value; }
    public gold_script gold_13_gold_script { get => gold_pool[12]; set => gold_pool[12] = value; }
    public gold_script gold_14_gold_script { get => gold_pool[13]; set => gold_pool[13] = value; }
    public gold_script gold_15_gold_script { get => gold_pool[14]; set => gold_pool[14] = value; }
    public gold_script gold_16_gold_script { get => gold_pool[15]; set => gold_pool[15] = value; }
    public gold_script gold_17_gold_script { get => gold_pool[16]; set => gold_pool[16] = value; }
    public gold_script gold_18_gold_script { get => gold_pool[17]; set => gold_pool[17] = value; }
    public gold_script gold_19_gold_script { get => gold_pool[18]; set => gold_pool[18] = value; }
    public gold_script gold_20_gold_script { get => gold_pool[19]; set => gold_pool[19] = value; }
    public gold_script gold_21_gold_script { get => gold_pool[20]; set => gold_pool[20] = value; }
    public gold_script gold_22_gold_script { get => gold_pool[21]; set => gold_pool[21] = value; }
    public gold_script gold_23_gold_script { get => gold_pool[22]; set => gold_pool[22] = value; }
    public gold_script gold_24_gold_script { get => gold_pool[23]; set => gold_pool[23] = value; }
    public gold_script gold_25_gold_script { get => gold_pool[24]; set => gold_pool[24] = value; }
    public gold_script gold_26_gold_script { get => gold_pool[25]; set => gold_pool[25] = value; }
    public gold_script gold_27_gold_script { get => gold_pool[26]; set => gold_pool[26] = value; }
    public gold_script gold_28_gold_script { get => gold_pool[27]; set => gold_pool[27] = value; }
    public gold_script gold_29_gold_script { get => gold_pool[28]; set => gold_pool[28] = value; }
    public gold_script gold_30_gold_script { get => gold_pool[29]; set => gold_pool[29] = value; }
    public gold_script gold_31_gold_script { get => gold_pool[30]; set => gold_pool[30] = value; }
    public gold_script gold_32_gold_script { get => gold_pool[31]; set => gold_pool[31] = value; }
    public gold_script gold_33_gold_script { get => gold_pool[32]; set => gold_pool[32] = value; }
    public gold_script gold_34_gold_script { get => gold_pool[33]; set => gold_pool[33] = value; }
    public gold_script gold_35_gold_script { get => gold_pool[34]; set => gold_pool[34] = value; }
    public gold_script gold_36_gold_script { get => gold_pool[35]; set => gold_pool[35] = value; }
    public gold_script gold_37_gold_script { get => gold_pool[36]; set => gold_pool[36] = value; }
    public gold_script gold_38_gold_script { get => gold_pool[37]; set => gold_pool[37] = value; }
    public gold_script gold_39_gold_script { get => gold_pool[38]; set => gold_pool[38] = value; }
    public gold_script gold_40_gold_script { get => gold_pool[39]; set => gold_pool[39] = value; }
    public gold_script gold_41_gold_script { get => gold_pool[40]; set => gold_pool[40] = value; }
    public gold_script gold_42_gold_script { get => gold_pool[41]; set => gold_pool[41] = value; }
    public gold_script gold_43_gold_script { get => gold_pool[42]; set => gold_pool[42] = value; }
    public gold_script gold_44_gold_script { get => gold_pool[43]; set => gold_pool[43] = value; }
    public gold_script gold_45_gold_script { get => gold_pool[44]; set => gold_pool[44] = value; }
    public gold_script gold_46_gold_script { get => gold_pool[45]; set => gold_pool[45] = value; }
    public gold_script gold_47_gold_script { get => gold_pool[46]; set => gold_pool[46] = value; }
    public gold_script gold_48_gold_script { get => gold_pool[47]; set => gold_pool[47] = value; }
    public gold_script gold_49_gold_script { get => gold_pool[48]; set => gold_pool[48] = value; }
    public gold_script gold_50_gold_script { get => gold_pool[49]; set => gold_pool[49] = value; }

    public mana_script mana_1_mana_script { get => mana_pool[0]; set => mana_pool[0] = value; }
    public mana_script mana_2_mana_script { get => mana_pool[1]; set => mana_pool[1] = value; }
    public mana_script mana_3_mana_script { get => mana_pool[2]; set => mana_pool[2] = value; }
    public mana_script mana_4_mana_script { get => mana_pool[3]; set => mana_pool[3] = value; }
    public mana_script mana_5_mana_script { get => mana_pool[4]; set => mana_pool[4] = value; }
    public mana_script mana_6_mana_script { get => mana_pool[5]; set => mana_pool[5] = value; }
    public mana_script mana_7_mana_script { get => mana_pool[6]; set => mana_pool[6] = value; }
    public mana_script mana_8_mana_script { get => mana_pool[7]; set => mana_pool[7] = value; }
    public mana_script mana_9_mana_script { get => mana_pool[8]; set => mana_pool[8] = value; }
    public mana_script mana_10_mana_script { get => mana_pool[9]; set => mana_pool[9] = value; }

    public gem_script gem_1_gem_script { get => gem_pool[0]; set => gem_pool[0] = value; }
    public gem_script gem_2_gem_script { get => gem_pool[1]; set => gem_pool[1] = value; }
    public gem_script gem_3_gem_script { get => gem_pool[2]; set => gem_pool[2] = value; }
    public gem_script gem_4_gem_script { get => gem_pool[3]; set => gem_pool[3] = value; }
    public gem_script gem_5_gem_script { get => gem_pool[4]; set => gem_pool[4] = value; }

    /// <summary>True while a camera shake runs; other shakes asked for meanwhile are dropped.</summary>
    public bool camera_shake_ing_bool;

    /// <summary>Loop counters of the coin, orb and gem drops.</summary>
    public int num_chk, num_chk_mana, num_chk_gem;

    /// <summary>
    /// Treasure-box count-down in seconds: 7 at a drop, one less each second; the box hides when it
    /// falls below 0. 0 when no box is out, and set to 0 by an opening and at the end of a hide.
    /// </summary>
    public static int box_hide_count;

    /// <summary>The treasure box's motion (enabled while a box is out), the button over it, the box itself and its picture.</summary>
    public box_script box_box_script;
    public SceneObject box_btn_obj, box_obj;
    public SpriteRenderer box_SpriteRenderer;

    /// <summary>The box's two pictures: 0 closed, 1 open.</summary>
    public sprite_script box_sprite_script;

    /// <summary>The rewarded video that opens the box.</summary>
    public videoads videoads_videoads;

    /// <summary>The treasure box's gold window: landing coins pay many times more.</summary>
    public static bool box_open_gold_bool;

    /// <summary>Puts the flags this part publishes back to neutral when the play scene starts.</summary>
    public static void reset_statics()
    {
        box_open_gold_bool = false;
        box_hide_count = 0;
    }

    /// <summary>The local point of the last hit; the hit numbers take their height from it.</summary>
    public static float hit_x_pos, hit_y_pos;

    /// <summary>The sizes of the three pools.</summary>
    public const int gold_pool_size = 50, mana_pool_size = 10, gem_pool_size = 5;

    protected override void Awake() => effect_manager_singlton = this;

    protected override void Start()
    {
        foreach (var g in gold_scripts) g.Enabled = false;
        foreach (var m in mana_scripts) m.Enabled = false;
        foreach (var g in gem_scripts) g.Enabled = false;
        box_box_script.Enabled = false;
        wait_003 = Wait.Seconds(0.03f);
        gold_col_obj_Vector3 = gold_col_obj.Transform.LocalPosition;
        mana_col_obj_Vector3 = mana_col_obj.Transform.LocalPosition;
        gem_col_obj_Vector3 = gem_col_obj.Transform.LocalPosition;
        ice_1_SpriteRenderer.color = Color.white.WithAlpha(0);
        ice_2_SpriteRenderer.color = Color.white.WithAlpha(0);
    }

    /// <summary>Hidden with a shake under way: the camera goes back to rest at once.</summary>
    protected override void OnDisable() => camera_shake_end();

    // ---- pools in numeric order ----

    public IReadOnlyList<gold_script> gold_scripts => gold_pool;
    public IReadOnlyList<mana_script> mana_scripts => mana_pool;
    public IReadOnlyList<gem_script> gem_scripts => gem_pool;

    IEnumerable<ParticleSystem> hit_particles =>
        [particle_hit_1_ParticleSystem, particle_hit_2_ParticleSystem, particle_hit_3_ParticleSystem, particle_hit_4_ParticleSystem];

    IEnumerable<ParticleSystem> hit_act_particles =>
        [hit_act_1_ParticleSystem, hit_act_2_ParticleSystem, hit_act_3_ParticleSystem, hit_act_4_ParticleSystem, hit_act_5_ParticleSystem];

    // ---- hits ----

    /// <summary>
    /// A hit: the castle wobbles, a hit sound plays, a hit point is chosen and the first free hit
    /// particle plays there. <paramref name="num"/> 1 is the castle (main stage and invasion map),
    /// 2 the opponent's side in the arena, 3 the own side; any other keeps the previous point.
    /// </summary>
    public void hit_play(int num)
    {
        StartRoutine(castle_shake_corou());
        sound_script.sound_singleton?.hit_sound_play();

        var random = Engine.Random;
        switch (num)
        {
            case 1:
                hit_x_pos = random.Range(-0.8f, 0.8f);
                hit_y_pos = random.Range(4f, 5f);
                break;
            case 2:
            case 3:
                hit_x_pos = num == 2 ? random.Range(1.2f, 2.2f) : random.Range(-2.2f, -1.2f);
                hit_y_pos = random.Range(0f, 1f) < 0.5f ? random.Range(-0.6f, 0.6f) : random.Range(-2.6f, -1.4f);
                break;
        }

        var free = hit_particles.FirstOrDefault(p => !p.isPlaying);
        if (free == null) return;
        play_at(free, hit_x_pos, hit_y_pos);
    }

    /// <summary>One attack particle at the point the attacking slot has just published; none when all five play.</summary>
    public void hit_act_play()
    {
        var free = hit_act_particles.FirstOrDefault(p => !p.isPlaying);
        if (free == null) return;
        play_at(free, monster_script.hit_effect_x_pos, monster_script.hit_effect_y_pos);
    }

    static void play_at(ParticleSystem p, float x, float y)
    {
        p.Transform.LocalPosition = new Vector3(x, y, p.Transform.LocalPosition.Z);
        p.Play();
    }

    /// <summary>Stops the hit particles and the two castle explosions (every screen tear-down).</summary>
    public void all_effect_stop()
    {
        foreach (var p in hit_particles) p.Stop();
        particle_castle_bomb_ParticleSystem.Stop();
        particle_castle_bomb_small_ParticleSystem.Stop();
    }

    // ---- shakes ----

    /// <summary>The castle's wobble along x, relative, so overlapping wobbles add up and still end where they began.</summary>
    public static readonly float[] castle_shake_moves = [-0.02f, 0.035f, -0.035f, 0.02f];

    /// <summary>
    /// The castle wobble: four moves along x with 0.03 s between them. On the invasion map the
    /// invasion castle and the tower wobble instead; the screen state is read once, at the start.
    /// </summary>
    public IEnumerator castle_shake_corou()
    {
        SceneObject?[] targets = game_manager_script.game_state == screen_names.map
            ? [castle_invasion_obj, tower_invasion_obj]
            : [castle_obj];
        for (int i = 0; i < castle_shake_moves.Length; i++)
        {
            foreach (var t in targets)
                if (t != null) t.Transform.LocalPosition += new Vector3(castle_shake_moves[i], 0, 0);
            if (i < castle_shake_moves.Length - 1) yield return wait_003;
        }
    }

    /// <summary>The camera's world x, one value every 0.03 s, for the shake strengths 1, 2 and 3.</summary>
    public static IReadOnlyList<float> camera_shake_row(int num) => num switch
    {
        1 => [-0.1f, 0.1f, -0.07f, 0.07f, -0.04f, 0.04f, -0.02f, 0.02f, 0f],
        2 => [-0.15f, 0.15f, -0.12f, 0.12f, -0.08f, 0.08f, -0.04f, 0.04f, 0f],
        3 => [-0.03f, 0.03f, -0.01f, 0.01f, -0.005f, 0.005f, 0f],
        _ => [],
    };

    /// <summary>
    /// A camera shake of strength 1, 2 or 3, for the caller to run as its own routine. Exclusive:
    /// asked for while one runs, or with another strength, it ends at once and nothing moves.
    /// </summary>
    /// <remarks>
    /// The steps themselves run as a routine of the effect manager, which the caller's routine
    /// waits for. A caller hidden in the middle of a shake thus stops only its own wait: the shake
    /// still finishes with the camera back at rest and the flag clear, so later shakes still run.
    /// </remarks>
    public IEnumerator camera_shake_corou(int num)
    {
        if (camera_shake_ing_bool || camera_shake_row(num).Count == 0) yield break;
        yield return StartRoutine(camera_shake_steps(camera_shake_row(num)));
    }

    IEnumerator camera_shake_steps(IReadOnlyList<float> row)
    {
        camera_shake_ing_bool = true;
        for (int i = 0; i < row.Count; i++)
        {
            camera_x_set(row[i]);
            if (i < row.Count - 1) yield return wait_003;
        }
        camera_shake_ing_bool = false;
    }

    void camera_shake_end()
    {
        if (!camera_shake_ing_bool) return;
        camera_x_set(0);
        camera_shake_ing_bool = false;
    }

    void camera_x_set(float x)
    {
        var t = camera_obj.Transform;
        t.WorldPosition = new Vector2(x, t.WorldPosition.Y);
    }

    // ---- slot placement and the ice overlay ----

    /// <summary>Where the placement effect plays for slots 1 to 8 (index 0 unused).</summary>
    public static readonly Vector3[] monster_set_positions =
    [
        default,
        new(-1.5f, 3.2f, -6.5f), new(1.5f, 3.2f, -6.5f), new(-2.1f, 4.2f, -4.7f), new(2.1f, 4.2f, -6.4f),
        new(-2.55f, 2.8f, -6.55f), new(2.55f, 2.8f, -6.55f), new(-2.9f, 3.7f, -4.8f), new(2.9f, 3.7f, -6.4f),
    ];

    /// <summary>The placement effect and the aura burst at slot <paramref name="num"/>; outside 1 to 8 where it last stood.</summary>
    public void monster_set_effect_start(int num)
    {
        if (num >= 1 && num <= game_manager_script.slot_count)
        {
            // the pads as laid out on the stage: the fixed table put the bursts of slots 2, 3, 6 and 7 beside the wrong pad
            var pad = game_manager_script.game_manager_script_singleton?.monster_set_obj?.Find($"slot_pad_{num}");
            var t = particle_monster_set_ParticleSystem.Transform;
            if (pad is not null) t.WorldPosition = pad.Transform.WorldPosition;
            else t.LocalPosition = monster_set_positions[num];
        }
        particle_monster_set_ParticleSystem.Play();
        particle_aura_ParticleSystem.Play();
    }

    /// <summary>The ice overlay of the freeze skill over the castle (higher on the invasion map).</summary>
    public void ice_effect_start()
    {
        StartRoutine(ice_effect_start_corou());
        bool map = game_manager_script.game_state == screen_names.map;
        ice_1_obj.Transform.LocalPosition = new Vector3(0, map ? 4.05f : 4.62f, -5);
        ice_2_obj.Transform.LocalPosition = new Vector3(0, map ? 2.01f : 2.67f, -5);
    }

    IEnumerator ice_effect_start_corou()
    {
        ice_1_SpriteRenderer.color = Color.white;
        ice_2_SpriteRenderer.color = Color.white.WithAlpha(0.2f);
        ice_frame(0);
        for (int i = 0; i < 3; i++) yield return wait_003;
        ice_fx.Play();
        ice_frame(1);
        for (int i = 0; i < 3; i++) yield return wait_003;
        ice_frame(2);
        for (int i = 0; i < 3; i++) yield return wait_003;
        ice_frame(3);
        yield return Wait.Seconds(1f);
        ice_frame(2);
        for (int i = 0; i < 2; i++) yield return wait_003;
        ice_frame(1);
        for (int i = 0; i < 2; i++) yield return wait_003;
        ice_frame(0);
        for (int i = 0; i < 2; i++) yield return wait_003;
        ice_1_SpriteRenderer.color = Color.white.WithAlpha(0);
        ice_2_SpriteRenderer.color = Color.white.WithAlpha(0);
    }

    void ice_frame(int frame)
    {
        var sprites = ice_sprite_script.sprite_img;
        if (frame >= sprites.Length) return;
        ice_1_SpriteRenderer.sprite = sprites[frame];
        ice_2_SpriteRenderer.sprite = sprites[frame];
    }

    // ---- pick-ups ----

    /// <summary>One coin from the pool; dropped when all 50 are busy.</summary>
    public void gold_get_start() => request(gold_scripts, g => g.gold_corou());

    /// <summary>One mana orb from the pool; dropped when all 10 are busy.</summary>
    public void mana_get_start() => request(mana_scripts, m => m.mana_corou());

    /// <summary>One gem from the pool; dropped when all 5 are busy.</summary>
    public void gem_get_start() => request(gem_scripts, g => g.mana_corou());

    void request<T>(IReadOnlyList<T> pool, Func<T, IEnumerator> life) where T : Component
    {
        foreach (var member in pool)
        {
            if (member.Enabled) continue;
            member.Enabled = true;
            StartRoutine(life(member));
            return;
        }
    }

    /// <summary>Requests <paramref name="num"/> coins, at least one; no sound.</summary>
    public void gold_drop(int num)
    {
        num_chk = 0;
        do { gold_get_start(); num_chk++; } while (num_chk < num);
    }

    /// <summary>The mana sound once, then <paramref name="num"/> orbs, at least one.</summary>
    public void mana_drop(int num)
    {
        sound_script.sound_singleton?.mana_get_sound_play();
        num_chk_mana = 0;
        do { mana_get_start(); num_chk_mana++; } while (num_chk_mana < num);
    }

    /// <summary>The gem sound once, then <paramref name="num"/> gems, at least one.</summary>
    public void gem_drop(int num)
    {
        sound_script.sound_singleton?.gem_get_sound_play();
        num_chk_gem = 0;
        do { gem_get_start(); num_chk_gem++; } while (num_chk_gem < num);
    }

    // ---- treasure box ----

    /// <summary>The screen states in which the box's button asks for the video.</summary>
    public static readonly string[] box_click_states = [screen_names.main, screen_names.monster, screen_names.monster_resist];

    /// <summary>The count-down's start: the box hides 8 s after it drops.</summary>
    public const int box_count_seconds = 7;

    /// <summary>How much of the box's alpha a frame of its fade takes away.</summary>
    public const float box_fade_step = 0.02f;

    /// <summary>The box's height changes of the jiggle when it opens, 0.03 s apart; they add up to nothing.</summary>
    public static readonly float[] box_open_moves = [0.06f, 0.04f, 0.02f, -0.02f, -0.04f, -0.06f];

    /// <summary>The bursts of an opening: seconds after the previous one, coins, gems and orbs.</summary>
    public static readonly (float wait, int coins, int gems, int orbs)[] box_bursts =
    [
        (0.3f, 5, 2, 2), (0.3f, 5, 0, 2), (0.3f, 5, 0, 2), (0.3f, 5, 1, 2),
        (0.3f, 5, 0, 2), (0.3f, 5, 0, 1), (0.3f, 5, 0, 1), (0.3f, 5, 0, 1),
    ];

    /// <summary>The burst at which the gold window opens (the fourth, 1.2 s), and how long after the last one it closes.</summary>
    public const int box_gold_window_burst = 3;
    public const float box_gold_window_after = 1f;

    /// <summary>The first wave of an opening: coins, gems and orbs at once.</summary>
    public const int box_open_coins = 30, box_open_gems = 2, box_open_orbs = 7;

    /// <summary>
    /// A box drops after a kill: the button shows, the alarm sounds and the box is thrown up out of
    /// the castle. It always comes closed and opaque, whatever an earlier box was left as (a video
    /// that finished after its box had gone opens nothing that is seen).
    /// </summary>
    public void box_drop()
    {
        box_look_closed();
        box_btn_obj.SetActive(true);
        sound_script.sound_singleton?.alarm_sound_play();
        box_box_script.Enabled = true;
        StartRoutine(box_box_script.box_corou());
    }

    /// <summary>Starts the count-down of a dropped box.</summary>
    public void box_count_start()
    {
        box_hide_count = box_count_seconds;
        StartRoutine(box_hide_count_corou());
    }

    /// <summary>One second at a time until the count falls below 0, then the hide.</summary>
    public IEnumerator box_hide_count_corou()
    {
        while (box_hide_count >= 0)
        {
            yield return Wait.Seconds(1f);
            box_hide_count -= 1;
        }
        StartRoutine(box_hide_corou());
    }

    /// <summary>The button goes, a second later the box fades out; then it is put back closed at its start.</summary>
    public IEnumerator box_hide_corou()
    {
        box_btn_obj.SetActive(false);
        yield return Wait.Seconds(1f);
        // one step a drawn frame, whatever the game's speed
        while (box_SpriteRenderer.color.a > 0)
        {
            box_SpriteRenderer.color = Color.white.WithAlpha(box_SpriteRenderer.color.a - box_fade_step);
            yield return null;
        }
        box_obj.SetActive(false);
        box_look_closed();
        box_box_script.Enabled = false;
        box_hide_count = 0;
        box_obj.Transform.LocalPosition = box_box_script.at_height(box_script.launch_y);
    }

    void box_look_closed()
    {
        box_SpriteRenderer.color = Color.white;
        box_frame(0);
    }

    void box_frame(int frame)
    {
        var sprites = box_sprite_script.sprite_img;
        if (frame < sprites.Length) box_SpriteRenderer.sprite = sprites[frame];
    }

    /// <summary>The button over the box: on the main stage and the monster screens it asks for the "box" video.</summary>
    public void box_click()
    {
        if (!box_click_states.Contains(game_manager_script.game_state)) return;
        videoads.ad_name = "box";
        videoads_videoads.ShowRewardedVideo();
    }

    /// <summary>
    /// The reward of a finished "box" video: the box opens, the count-down goes to 0 (so it hides at
    /// its next tick), and out come a first wave of coins, gems and orbs, then eight bursts; from the
    /// fourth burst until a second after the last, landing coins pay many times more.
    /// </summary>
    public void box_open()
    {
        box_frame(1);
        box_hide_count = 0;
        StartRoutine(box_open_corou());
        StartRoutine(box_open_ani_corou());
        for (int i = 0; i < box_open_coins; i++) gold_get_start();
        gem_drop(box_open_gems);
        mana_drop(box_open_orbs);
    }

    /// <summary>The bursts of an opening and the gold window.</summary>
    public IEnumerator box_open_corou()
    {
        for (int i = 0; i < box_bursts.Length; i++)
        {
            var (wait, coins, gems, orbs) = box_bursts[i];
            yield return Wait.Seconds(wait);
            if (i == box_gold_window_burst) box_open_gold_bool = true;
            gold_drop(coins);
            if (gems > 0) gem_drop(gems);
            mana_drop(orbs);
        }
        yield return Wait.Seconds(box_gold_window_after);
        box_open_gold_bool = false;
    }

    /// <summary>The box jiggles as it opens and ends where it began.</summary>
    public IEnumerator box_open_ani_corou()
    {
        var t = box_obj.Transform;
        foreach (float dy in box_open_moves)
        {
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(0, p.Y + dy, p.Z);
            yield return wait_003;
        }
    }

    /// <summary>Takes the box and its button away at once (an invasion battle starts, an arena match gets ready); the count-down runs on.</summary>
    public void box_obj_hide()
    {
        box_btn_obj.SetActive(false);
        box_obj.SetActive(false);
    }
}
