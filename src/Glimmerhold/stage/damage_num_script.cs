using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Stage;

/// <summary>
/// The floating numbers of the battle: every monster hit pops its damage in, lets it drift upward,
/// holds it and hides it. A fixed pool of 12 numbers serves the three kinds of hit: a hit on the
/// castle (the stage castle or, on the invasion map, the invasion castle), the player's own hit in
/// the arena and the opponent's hit in the arena. The large skill numbers and the damage routines
/// of the four damage skills live here too (<c>skill_damage_routines.cs</c>).
/// </summary>
/// <remarks>
/// A pooled number is free while its object is hidden; a hit finding all 12 shown plays its effect
/// and shows no number. The numbers sit in a space of canvas units, 100 to one world unit of the
/// hit point that the effect manager has just drawn.
/// </remarks>
public sealed partial class damage_num_script : Component
{
    // ---- the pool of hit numbers ----
    public SceneObject damage_num_1_obj, damage_num_2_obj, damage_num_3_obj, damage_num_4_obj, damage_num_5_obj, damage_num_6_obj,
        damage_num_7_obj, damage_num_8_obj, damage_num_9_obj, damage_num_10_obj, damage_num_11_obj, damage_num_12_obj;
    public Label damage_num_1_text, damage_num_2_text, damage_num_3_text, damage_num_4_text, damage_num_5_text, damage_num_6_text,
        damage_num_7_text, damage_num_8_text, damage_num_9_text, damage_num_10_text, damage_num_11_text, damage_num_12_text;

    // ---- the skill numbers of the main stage and the invasion map (skills 1, 2, 7 and 8) ----
    public SceneObject damage_num_skill_1_obj, damage_num_skill_2_obj, damage_num_skill_7_obj, damage_num_skill_8_obj;
    public Label damage_num_skill_1_text, damage_num_skill_2_text, damage_num_skill_7_text, damage_num_skill_8_text;

    // ---- the arena's skill numbers over the player's own side ----
    public SceneObject damage_num_skill_p1_1_obj, damage_num_skill_p1_2_obj, damage_num_skill_p1_7_obj, damage_num_skill_p1_8_obj;
    public Label damage_num_skill_p1_1_text, damage_num_skill_p1_2_text, damage_num_skill_p1_7_text, damage_num_skill_p1_8_text;

    // ---- the arena's skill numbers over the opponent's side ----
    public SceneObject damage_num_skill_p2_1_obj, damage_num_skill_p2_2_obj, damage_num_skill_p2_7_obj, damage_num_skill_p2_8_obj;
    public Label damage_num_skill_p2_1_text, damage_num_skill_p2_2_text, damage_num_skill_p2_7_text, damage_num_skill_p2_8_text;

    /// <summary>Colour of a normal hit (yellow) and of a critical hit (orange).</summary>
    public Color hit_nor_color, hit_cri_color;

    /// <summary>Start height of the arena's skill numbers, and the height they drift to.</summary>
    public float skill_pvp_start_pos_y, skill_pvp_end_pos_y;

    /// <summary>Peak scale of the pop-in.</summary>
    public float damage_num_start_max_size;

    /// <summary>Takes the damage of the skills on the main stage and the invasion map.</summary>
    public castle_script castle_set_castle_script;

    /// <summary>The screen state when the last poison began.</summary>
    public string remem_game_state = "";

    /// <summary>Damage of the last skill the arena opponent used on the player; written by the arena.</summary>
    public static long pvp_recieve_damage;

    /// <summary>Kind of the number being started: 1 a castle hit, 2 the own arena hit, 3 the opponent's arena hit.</summary>
    public int damage_pos_chk;

    /// <summary>Start height and drift target of a castle hit's number.</summary>
    public float damage_num_y_pos, damage_num_ran_y_pos;

    /// <summary>The drift target of each pooled number.</summary>
    public float ran_y_pos_1, ran_y_pos_2, ran_y_pos_3, ran_y_pos_4, ran_y_pos_5, ran_y_pos_6,
        ran_y_pos_7, ran_y_pos_8, ran_y_pos_9, ran_y_pos_10, ran_y_pos_11, ran_y_pos_12;

    /// <summary>Largest font size of a critical number and of a normal one.</summary>
    public int max_size, mins_size;

    /// <summary>Size of the pool.</summary>
    public const int damage_num_count = 12;

    /// <summary>How much a frame of the pop adds while growing and takes away while shrinking.</summary>
    public const float pop_grow_step = 0.2f, pop_shrink_step = 0.12f, pop_start_scale = 1.05f;

    /// <summary>How fast a hit number eases towards its target height (per second of the physics step).</summary>
    public const float drift_rate = 5f;

    // Each pooled number's life counts its uses. A life that finds its number taken by a newer one
    // (the number was hidden early, by the screen switch, and handed out again) lets it be: it
    // neither scales it nor hides it.
    readonly int[] damage_life = new int[damage_num_count + 1];

    SceneObject[]? damage_objs;
    Label[]? damage_texts;

    /// <summary>The pool's objects, 1 to 12 at indices 0 to 11.</summary>
    public IReadOnlyList<SceneObject> damage_num_objs => damage_objs ??=
    [
        damage_num_1_obj, damage_num_2_obj, damage_num_3_obj, damage_num_4_obj, damage_num_5_obj, damage_num_6_obj,
        damage_num_7_obj, damage_num_8_obj, damage_num_9_obj, damage_num_10_obj, damage_num_11_obj, damage_num_12_obj,
    ];

    /// <summary>The pool's texts, 1 to 12 at indices 0 to 11.</summary>
    public IReadOnlyList<Label> damage_num_texts => damage_texts ??=
    [
        damage_num_1_text, damage_num_2_text, damage_num_3_text, damage_num_4_text, damage_num_5_text, damage_num_6_text,
        damage_num_7_text, damage_num_8_text, damage_num_9_text, damage_num_10_text, damage_num_11_text, damage_num_12_text,
    ];

    protected override void Start()
    {
        damage_num_start_max_size = 1.8f;
        skill_pvp_start_pos_y = 0;
        skill_pvp_end_pos_y = 80;
        foreach (var o in damage_num_objs) o.SetActive(false);
        damage_num_skill_1_obj.SetActive(false);
        damage_num_skill_2_obj.SetActive(false);
        damage_num_skill_7_obj.SetActive(false);
        damage_num_skill_8_obj.SetActive(false);
        hit_nor_color = new Color(1, 0.9f, 0, 1);
        hit_cri_color = new Color(1, 0.5f, 0, 1);
    }

    // ---- starting a hit number ----

    /// <summary>A slot's hit on the castle (main stage or invasion map): the hit effect and a number showing <paramref name="damage_num"/>.</summary>
    public void damage_start(string damage_num)
    {
        effect_manager.effect_manager_singlton?.hit_play(1);
        damage_pos_chk = 1;
        var random = Engine.Random;
        if (game_manager_script.game_state == screen_names.map)
        {
            damage_num_ran_y_pos = random.Range(250, 300);
            damage_num_y_pos = 150;
            // the number's own x on the map; the spark stays where the effect manager put it
            effect_manager.hit_x_pos = random.Range(-1f, 1f);
        }
        else
        {
            damage_num_ran_y_pos = random.Range(500, 550);
            damage_num_y_pos = 400;
        }
        damage_num_take(damage_num);
    }

    /// <summary>The player's own hit in the arena: the effect on the opponent's side and a number there.</summary>
    public void damage_start_player_1(string damage_num)
    {
        effect_manager.effect_manager_singlton?.hit_play(2);
        damage_pos_chk = 2;
        damage_num_take(damage_num);
    }

    /// <summary>The opponent's hit in the arena: the effect on the player's side and a number with the damage in short text.</summary>
    public void damage_start_player_2(decimal damage_num)
    {
        effect_manager.effect_manager_singlton?.hit_play(3);
        damage_pos_chk = 3;
        damage_num_take(number_text(damage_num));
    }

    /// <summary>Hides the 12 hit numbers at once (the invasion map or the arena opens, a match ends); the skill numbers stay.</summary>
    public void damage_num_all_hide()
    {
        foreach (var o in damage_num_objs) o.SetActive(false);
    }

    void damage_num_take(string text)
    {
        var objs = damage_num_objs;
        for (int i = 0; i < objs.Count; i++)
        {
            if (objs[i].ActiveSelf) continue;
            damage_num_texts[i].text = text;
            StartRoutine(damage_ani_start(i + 1));
            return;
        }
    }

    /// <summary>
    /// The life of pooled number <paramref name="num"/> (1 to 12): its style from the hit's critical
    /// flag, its start and target height by the kind of hit, the pop (1.25 … 1.85, then 1.73 down to
    /// 0.89, one step a frame with the first at once), then a hold of 1 s and the hide.
    /// </summary>
    public IEnumerator damage_ani_start(int num)
    {
        if (num < 1 || num > damage_num_count) yield break;
        int life = ++damage_life[num];
        var obj = damage_num_objs[num - 1];
        var text = damage_num_texts[num - 1];

        max_size = 30;
        mins_size = 23;
        if (monster_script.cri_chk_bool)
        {
            text.resizeTextMaxSize = max_size;
            text.color = hit_cri_color;
        }
        else
        {
            text.resizeTextMaxSize = mins_size;
            text.color = hit_nor_color;
        }

        float x = effect_manager.hit_x_pos * 100f;
        if (damage_pos_chk == 1)
        {
            ran_y_pos_set(num, damage_num_ran_y_pos);
            obj.SetActive(true);
            obj.Transform.LocalPosition = new Vector3(x, damage_num_y_pos, 0);
        }
        else
        {
            float y = effect_manager.hit_y_pos * 100f;
            ran_y_pos_set(num, y + 50f);
            obj.SetActive(true);
            obj.Transform.LocalPosition = new Vector3(x, y, 0);
        }

        obj.Transform.LocalScale = new Vector3(pop_start_scale, pop_start_scale, pop_start_scale);
        while (obj.Transform.LocalScale.X <= damage_num_start_max_size)
        {
            obj.Transform.LocalScale += new Vector3(pop_grow_step);
            yield return null;
            if (damage_life[num] != life) yield break;
        }
        while (obj.Transform.LocalScale.X > 1f)
        {
            obj.Transform.LocalScale -= new Vector3(pop_shrink_step);
            yield return null;
            if (damage_life[num] != life) yield break;
        }
        yield return Wait.Seconds(1f);
        if (damage_life[num] != life) yield break;
        obj.SetActive(false);
    }

    /// <summary>The drift target of pooled number <paramref name="num"/>.</summary>
    public float ran_y_pos(int num) => num switch
    {
        1 => ran_y_pos_1, 2 => ran_y_pos_2, 3 => ran_y_pos_3, 4 => ran_y_pos_4, 5 => ran_y_pos_5, 6 => ran_y_pos_6,
        7 => ran_y_pos_7, 8 => ran_y_pos_8, 9 => ran_y_pos_9, 10 => ran_y_pos_10, 11 => ran_y_pos_11, 12 => ran_y_pos_12,
        _ => 0,
    };

    void ran_y_pos_set(int num, float y)
    {
        switch (num)
        {
            case 1: ran_y_pos_1 = y; break;
            case 2: ran_y_pos_2 = y; break;
            case 3: ran_y_pos_3 = y; break;
            case 4: ran_y_pos_4 = y; break;
            case 5: ran_y_pos_5 = y; break;
            case 6: ran_y_pos_6 = y; break;
            case 7: ran_y_pos_7 = y; break;
            case 8: ran_y_pos_8 = y; break;
            case 9: ran_y_pos_9 = y; break;
            case 10: ran_y_pos_10 = y; break;
            case 11: ran_y_pos_11 = y; break;
            case 12: ran_y_pos_12 = y; break;
        }
    }

    // ---- drift ----

    /// <summary>Every shown number eases towards its target height; x stays, z goes to 0.</summary>
    protected override void FixedUpdate()
    {
        const float step = GameTime.FixedDeltaTime;
        var objs = damage_num_objs;
        for (int i = 0; i < objs.Count; i++)
            if (objs[i].ActiveSelf) drift(objs[i], ran_y_pos(i + 1), step * drift_rate);
        skill_num_drift(step);
    }

    static void drift(SceneObject o, float target, float t)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(p.X, p.Y + (target - p.Y) * Math.Clamp(t, 0f, 1f), 0);
    }

    // ---- number text through the hub ----

    static string number_text(long n)
    {
        var hub = game_manager_script.game_manager_script_singleton;
        if (hub == null) return game_manager_script.number_text_of(n);
        hub.number_string_change(n);
        return game_manager_script.number_string;
    }

    static string number_text(decimal n)
    {
        var hub = game_manager_script.game_manager_script_singleton;
        if (hub == null) return game_manager_script.number_text_of(n);
        hub.number_string_change_gold(n);
        return game_manager_script.number_string;
    }
}
