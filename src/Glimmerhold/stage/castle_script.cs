using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Invasion;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Stage;

/// <summary>
/// The enemy castle of the main stage: its hit points by stage and sub-stage, the one damage entry
/// of all battle damage, the kill with its drops and the stage advance, the boss fight on
/// sub-stage 10 with its timer, and the stage display (number, sub-stage bar, marks, thumbnail).
/// </summary>
/// <remarks>
/// A stage has ten sub-stages; the tenth is the boss. The castle has no set-up of its own: the
/// hub's load and the class up call <see cref="castle_first_set"/>. Hit points are never stored;
/// every load starts a fresh castle.
/// </remarks>
public sealed class castle_script : Component
{
    /// <summary>The boss timer bar (a pivot at its left end): its x scale is the time left, 1 full, 0 empty.</summary>
    public SceneObject boss_time_bar_obj;

    /// <summary>The boss timer group, shown while the timer runs.</summary>
    public SceneObject boss_time_set;

    /// <summary>The boss timer bar's picture (white tint; the freeze darkens it) and its seconds left.</summary>
    public UiImage? boss_bar_Image;
    public Label? boss_time_bar_text;

    // the seconds last written into the timer label, so a step that changes nothing writes nothing
    int boss_time_shown = -1;

    /// <summary>The boss retry button, shown after a lost or abandoned boss fight.</summary>
    public SceneObject boss_battle_btn;

    /// <summary>The six castle looks; exactly one is shown.</summary>
    public SceneObject castle_1_obj, castle_2_obj, castle_3_obj, castle_4_obj, castle_5_obj, castle_6_obj;

    /// <summary>Per look, the castle picture of each sub-stage at indices 1 to 10.</summary>
    public sprite_script castle_1_sprite_script, castle_2_sprite_script, castle_3_sprite_script,
        castle_4_sprite_script, castle_5_sprite_script, castle_6_sprite_script;

    public SpriteRenderer castle_1_SpriteRenderer, castle_2_SpriteRenderer, castle_3_SpriteRenderer,
        castle_4_SpriteRenderer, castle_5_SpriteRenderer, castle_6_SpriteRenderer;

    /// <summary>The stage thumbnail: entry <see cref="ran_bg"/> of its list.</summary>
    public sprite_script stage_thum_sprite_script;
    public UiImage stage_thum_Image;

    public Label stage_num_text;

    /// <summary>The marker that moves along the sub-stage bar, from x −74 to 88 in steps of 18.</summary>
    public SceneObject stage_sub_point;

    public Label stage_sub_num_text;

    /// <summary>The progress line of the sub-stage bar (a pivot at its left end): full length at x scale 10.</summary>
    public SceneObject stage_yellow_line;

    /// <summary>The sub-stage marks 2 to 10.</summary>
    public SceneObject stage_2_yellow_box, stage_3_yellow_box, stage_4_yellow_box, stage_5_yellow_box,
        stage_6_yellow_box, stage_7_yellow_box, stage_8_yellow_box, stage_9_yellow_box, stage_10_yellow_box;

    /// <summary>The hit-point bar (a pivot at its left end): its x scale is the share of hit points left.</summary>
    public SceneObject castle_hp_bar;

    /// <summary>The share last shown.</summary>
    public float castle_hp_bar_x_pos;

    /// <summary>Hit points of the current castle and what is left of them.</summary>
    public decimal castle_hp_max, castle_hp_now;

    /// <summary>The main-stage background and its five pictures (0 to 4).</summary>
    public SpriteRenderer bg_main_SpriteRenderer;
    public sprite_script bg_main_sprite_script;

    /// <summary>The ground in front of the background: it takes the background's picture index and colour.</summary>
    public SpriteRenderer? bg_ground_SpriteRenderer;
    public sprite_script? bg_ground_sprite_script;

    /// <summary>The background shown (also the thumbnail's entry), and the last one rolled (the next roll avoids it).</summary>
    public int ran_bg, ran_bg_remem;

    /// <summary>The boss timer runs.</summary>
    public bool castle_boss_bar_start_bool;

    /// <summary>Time left of the boss fight, 1 down to 0.</summary>
    public float castle_boss_bar_x_scale;

    /// <summary>Where the progress line is heading: the sub-stage.</summary>
    public float sub_stage_target_x_pos;

    public SceneObject give_up_btn_obj;

    /// <summary>The last treasure-box roll.</summary>
    public int box_random_int;

    /// <summary>Receives the hits on the invasion map.</summary>
    public invasion_script invasion_manager_invasion_script;

    /// <summary>The last kill's mana and gem rolls.</summary>
    public int ran_mana, ran_gem;

    /// <summary>The class-up icon, shown from stage 50.</summary>
    public SceneObject player_class_up_icon;

    /// <summary>The castle look last rolled and the one in use, 1 to 6.</summary>
    public int castle_ran_view, now_castle_view;

    /// <summary>The marker's x at sub-stage <paramref name="sub_stage"/>: 18 × sub-stage − 92.</summary>
    public static float sub_point_x(int sub_stage) => 18f * sub_stage - 92f;

    /// <summary>How much of the background's colour a frame of the stage-clear fade takes away or gives back.</summary>
    public const float bg_fade_step = 0.05f;

    /// <summary>The look every castle of stage 1 takes, and its background.</summary>
    public const int first_stage_look = 5, first_stage_bg = 2;

    /// <summary>Looks and backgrounds to choose from.</summary>
    public const int look_count = 6, bg_count = 5;

    Routine? bg_change_routine;

    SceneObject[] castle_objs => [castle_1_obj, castle_2_obj, castle_3_obj, castle_4_obj, castle_5_obj, castle_6_obj];

    sprite_script[] castle_sprite_scripts =>
        [castle_1_sprite_script, castle_2_sprite_script, castle_3_sprite_script, castle_4_sprite_script, castle_5_sprite_script, castle_6_sprite_script];

    SpriteRenderer[] castle_SpriteRenderers =>
        [castle_1_SpriteRenderer, castle_2_SpriteRenderer, castle_3_SpriteRenderer, castle_4_SpriteRenderer, castle_5_SpriteRenderer, castle_6_SpriteRenderer];

    /// <summary>Marks 2 to 10, at indices 2 to 10.</summary>
    SceneObject?[] yellow_boxes =>
        [null, null, stage_2_yellow_box, stage_3_yellow_box, stage_4_yellow_box, stage_5_yellow_box,
         stage_6_yellow_box, stage_7_yellow_box, stage_8_yellow_box, stage_9_yellow_box, stage_10_yellow_box];

    static game_manager_script? hub => game_manager_script.game_manager_script_singleton;

    static effect_manager? effects => effect_manager.effect_manager_singlton;

    // ---- set-up ----

    /// <summary>Sets up the castle, its look and the background (the load and the class up).</summary>
    public void castle_first_set()
    {
        castle_boss_bar_start_bool = false;
        boss_battle_btn.SetActive(false);
        boss_time_set.SetActive(false);
        foreach (var look in castle_objs) look.SetActive(false);

        now_castle_view = game_manager_script.stored_int(Settings, "NOW_CASTLE_VIEW");
        if (now_castle_view == 0) castle_ran_set();
        castle_next();

        ran_bg = ran_bg_remem = Engine.Random.Range(0, bg_count);
        if (game_manager_script.game_stage == 1) ran_bg = first_stage_bg;
        bg_show(ran_bg);
        stage_thum_change();
    }

    /// <summary>Rolls a new castle look (always look 5 on stage 1) and stores it; the next castle shows it.</summary>
    public void castle_ran_set()
    {
        foreach (var look in castle_objs) look.SetActive(false);
        castle_ran_view = Engine.Random.Range(1, look_count + 1);
        if (game_manager_script.game_stage == 1) castle_ran_view = first_stage_look;
        now_castle_view = castle_ran_view;
        game_manager_script.stored_key_of("NOW_CASTLE_VIEW").write(Settings, now_castle_view);
    }

    /// <summary>Sets up the castle of the current stage and sub-stage (after every kill and every change of castle).</summary>
    public void castle_next()
    {
        hub?.gold_drop_plus_set();

        // while the retry button waits, the castle stays at sub-stage 9
        if (boss_battle_btn.ActiveSelf) game_manager_script.game_sub_stage = 9;

        int stage = game_manager_script.game_stage;
        int sub_stage = game_manager_script.game_sub_stage;

        player_class_up_icon.SetActive(stage >= 50);
        stage_num_text.text = stage.ToString(CultureInfo.InvariantCulture);

        castle_hp_max = castle_hp_table.castle_hp(stage, sub_stage);
        if (castle_hp_table.is_boss(sub_stage))
        {
            castle_boss_bar_x_scale = 1f;
            castle_boss_bar_start_bool = true;
            boss_time_set.SetActive(true);
            boss_battle_btn.SetActive(false);
            give_up_btn_obj.SetActive(true);
        }
        else give_up_btn_obj.SetActive(false);

        castle_hp_now = castle_hp_max;
        x_scale_set(castle_hp_bar, 1f);

        if (now_castle_view >= 1 && now_castle_view <= look_count)
        {
            int look = now_castle_view - 1;
            castle_objs[look].SetActive(true);
            var sprites = castle_sprite_scripts[look].sprite_img;
            if (sub_stage >= 0 && sub_stage < sprites.Length) castle_SpriteRenderers[look].sprite = sprites[sub_stage];
        }

        stage_yellow_box_chk();

        int lv = game_manager_script.player_lv;
        if (game_manager_script.slot_5_monster_num == 0 && stage >= 10 && lv <= 49) hub?.monster_menu_alert_view();
        if (game_manager_script.slot_6_monster_num == 0 && stage >= 25 && lv <= 49) hub?.monster_menu_alert_view();
    }

    /// <summary>The sub-stage marks up to the current sub-stage, and its number.</summary>
    public void stage_yellow_box_chk()
    {
        var boxes = yellow_boxes;
        for (int k = 2; k <= castle_hp_table.sub_stage_count; k++) boxes[k]!.SetActive(false);
        int sub_stage = game_manager_script.game_sub_stage;
        for (int k = 2; k <= Math.Min(sub_stage, castle_hp_table.sub_stage_count); k++) boxes[k]!.SetActive(true);
        stage_sub_num_text.text = sub_stage.ToString(CultureInfo.InvariantCulture);
        sub_stage_target_x_pos = sub_stage;
    }

    // ---- damage and the kill ----

    /// <summary>
    /// The one damage entry of all battle damage. On the invasion map the hit goes to the invasion
    /// battle, in the arena it is ignored; in every other screen state the main-stage battle goes on
    /// behind the screen, and a castle taken to 0 or below is killed.
    /// </summary>
    public void castle_hp_set(decimal damage)
    {
        string state = game_manager_script.game_state;
        if (state == screen_names.map)
        {
            invasion_manager_invasion_script.invasion_castle_hp_set(damage);
            return;
        }
        if (state == screen_names.pvp) return;

        castle_hp_now = float_decimal.add(castle_hp_now, -damage);
        castle_hp_bar_x_pos = castle_hp_table.hp_bar_fraction(castle_hp_now, castle_hp_max);
        x_scale_set(castle_hp_bar, castle_hp_bar_x_pos);
        if (castle_hp_now > 0) return;

        castle_kill();
    }

    void castle_kill()
    {
        var sound = sound_script.sound_singleton;
        sound?.bomb_play(1);
        gold_drop();

        var fx = effects;
        box_random_int = Engine.Random.Range(0, game_manager_script.game_stage < 10 ? 10 : 20);
        if (box_random_int == 0 && effect_manager.box_hide_count == 0)
        {
            fx?.box_drop();
            fx?.box_count_start();
        }
        fx?.particle_castle_bomb_small_ParticleSystem.Play();

        game_manager_script.game_sub_stage = game_manager_script.saturating_add(game_manager_script.game_sub_stage, 1);
        if (game_manager_script.game_sub_stage > castle_hp_table.sub_stage_count) stage_clear();
        castle_next();
    }

    void stage_clear()
    {
        castle_boss_bar_start_bool = false;
        boss_time_set.SetActive(false);
        boss_battle_btn.SetActive(false);
        var fx = effects;
        if (fx != null)
        {
            fx.particle_castle_bomb_ParticleSystem.Play();
            StartRoutine(fx.camera_shake_corou(2));
        }
        game_manager_script.game_stage = game_manager_script.saturating_add(game_manager_script.game_stage, 1);
        game_manager_script.game_sub_stage = 1;
        x_scale_set(stage_yellow_line, 0f);
        x_set(stage_sub_point, sub_point_x(0));
        main_bg_change();
        hub?.game_stage_best_chk();
        castle_ran_set();
        sound_script.sound_singleton?.bomb_play(2);
    }

    // ---- kill drops and per-hit coins ----

    /// <summary>
    /// The drops of the castle just killed (its sub-stage not yet advanced): the coin sound, the
    /// coins of its sub-stage, a chance of mana orbs, on the boss a chance of a gem and the stage's
    /// extra coins (<see cref="gold_drop_table"/>).
    /// </summary>
    public void gold_drop()
    {
        sound_script.sound_singleton?.coin_drop_play();
        var fx = effects;
        if (fx == null) return;
        int stage = game_manager_script.game_stage;
        int sub_stage = game_manager_script.game_sub_stage;

        foreach (int coins in gold_drop_table.coin_requests_before_rolls(sub_stage)) fx.gold_drop(coins);

        ran_mana = Engine.Random.Range(0, gold_drop_table.mana_roll_range(sub_stage));
        int orbs = gold_drop_table.mana_orbs(sub_stage, ran_mana);
        if (orbs > 0) fx.mana_drop(orbs);

        if (gold_drop_table.gem_roll_made(sub_stage))
        {
            ran_gem = Engine.Random.Range(0, gold_drop_table.gem_roll_range);
            int gems = gold_drop_table.gems(sub_stage, ran_gem);
            if (gems > 0) fx.gem_drop(gems);
        }

        // a boss of stages 1 to 5 has no extra coins, and no request is made for them
        foreach (int coins in gold_drop_table.coin_requests_after_rolls(stage, sub_stage)) fx.gold_drop(coins);
    }

    /// <summary>The coin of one monster hit.</summary>
    public void gold_1_drop()
    {
        sound_script.sound_singleton?.coin_drop_play();
        effects?.gold_drop(gold_drop_table.gold_1_drop_coins);
    }

    /// <summary>The two extra coins of a monster hit while the gold skill runs.</summary>
    public void gold_2_drop()
    {
        sound_script.sound_singleton?.coin_drop_play();
        effects?.gold_drop(gold_drop_table.gold_2_drop_coins);
    }

    // ---- the boss ----

    /// <summary>Writes the boss timer's whole seconds left (rounded up) into its label.</summary>
    public void boss_time_text_set()
    {
        if (boss_time_bar_text == null) return;
        int seconds = Math.Max(0, (int)MathF.Ceiling(castle_boss_bar_x_scale * castle_hp_table.boss_time_seconds - 0.001f));
        if (seconds == boss_time_shown && boss_time_bar_text.text.Length > 0) return;
        boss_time_shown = seconds;
        boss_time_bar_text.text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The boss timer has run out: the retry button waits and the castle is back at sub-stage 9.</summary>
    public void boss_failed()
    {
        boss_battle_btn.SetActive(true);
        boss_time_set.SetActive(false);
        castle_boss_bar_start_bool = false;
        if (game_manager_script.game_state != screen_names.pvp) effects?.particle_castle_bomb_small_ParticleSystem.Play();
        castle_next();
    }

    /// <summary>The player abandons the boss fight.</summary>
    public void give_up_btn_click()
    {
        sound_script.sound_singleton?.bomb_play(1);
        give_up_btn_obj.SetActive(false);
        boss_time_set.SetActive(false);
        castle_boss_bar_start_bool = false;
        boss_battle_btn.SetActive(true);
        game_manager_script.game_sub_stage = 9;
        castle_next();
    }

    /// <summary>The player challenges the boss again: full timer, full boss hit points.</summary>
    public void boss_btn_click()
    {
        sound_script.sound_singleton?.bomb_play(1);
        castle_boss_bar_start_bool = true;
        castle_boss_bar_x_scale = 1f;
        effects?.particle_castle_bomb_small_ParticleSystem.Play();
        boss_battle_btn.SetActive(false);
        game_manager_script.game_sub_stage = castle_hp_table.boss_sub_stage;
        castle_next();
    }

    /// <summary>
    /// Leaves a running boss fight (the invasion map or the arena opens): back to sub-stage 9 without
    /// the retry button, so the next kill starts the boss fight again. Nothing while the retry button waits.
    /// </summary>
    public void boss_back_stage()
    {
        if (boss_battle_btn.ActiveSelf) return;
        boss_time_set.SetActive(false);
        castle_boss_bar_start_bool = false;
        game_manager_script.game_sub_stage = 9;
        castle_next();
    }

    /// <summary>The boss timer, and the sub-stage bar easing towards the sub-stage.</summary>
    protected override void FixedUpdate()
    {
        const float step = GameTime.FixedDeltaTime;
        if (castle_boss_bar_start_bool && !skill_script.skill_7_stop_bool)
        {
            castle_boss_bar_x_scale = castle_hp_table.boss_bar_step(castle_boss_bar_x_scale, step);
            x_scale_set(boss_time_bar_obj, castle_boss_bar_x_scale);
            boss_time_set.SetActive(true);
            boss_time_text_set();
            if (castle_boss_bar_x_scale <= 0)
            {
                castle_boss_bar_start_bool = false;
                boss_failed();
                boss_time_set.SetActive(false);
            }
        }

        int sub_stage = game_manager_script.game_sub_stage;
        sub_stage_target_x_pos = sub_stage;
        float t = step * 5f;
        x_scale_set(stage_yellow_line, lerp(stage_yellow_line.Transform.LocalScale.X, sub_stage_target_x_pos, t));
        x_set(stage_sub_point, lerp(stage_sub_point.Transform.LocalPosition.X, sub_point_x(sub_stage), t));
    }

    // ---- background and thumbnail ----

    /// <summary>The background back to its full colour (the main screen opens).</summary>
    public void bg_a_1() => bg_color_set(new Color(1, 1, 1, 1));

    /// <summary>The thumbnail shows entry <see cref="ran_bg"/>.</summary>
    public void stage_thum_change()
    {
        var sprites = stage_thum_sprite_script.sprite_img;
        if (ran_bg >= 0 && ran_bg < sprites.Length) stage_thum_Image.sprite = sprites[ran_bg];
    }

    /// <summary>
    /// The stage-clear change of background: it darkens frame by frame, another background (never the
    /// last one rolled) comes in, and it brightens again. One at a time: a newer change replaces a
    /// running one and carries on from the colour it left, so the background always ends bright.
    /// </summary>
    public void main_bg_change()
    {
        StopRoutine(bg_change_routine);
        bg_change_routine = StartRoutine(main_bg_change_corou());
    }

    IEnumerator main_bg_change_corou()
    {
        while (bg_main_SpriteRenderer.color.r > 0)
        {
            bg_color_step(-bg_fade_step);
            yield return null;
        }
        int b = Engine.Random.Range(0, bg_count);
        if (b == ran_bg_remem) b = (b + 1) % bg_count;
        ran_bg = ran_bg_remem = b;
        bg_show(b);
        stage_thum_change();
        while (bg_main_SpriteRenderer.color.r < 1)
        {
            bg_color_step(bg_fade_step);
            yield return null;
        }
        bg_change_routine = null;
    }

    void bg_color_step(float delta)
    {
        var c = bg_main_SpriteRenderer.color;
        float v(float x) => Math.Clamp(x + delta, 0f, 1f);
        bg_color_set(new Color(v(c.r), v(c.g), v(c.b), 1));
    }

    void bg_color_set(Color c)
    {
        bg_main_SpriteRenderer.color = c;
        if (bg_ground_SpriteRenderer != null) bg_ground_SpriteRenderer.color = c;
    }

    void bg_show(int index)
    {
        var sprites = bg_main_sprite_script.sprite_img;
        if (index >= 0 && index < sprites.Length) bg_main_SpriteRenderer.sprite = sprites[index];
        if (bg_ground_SpriteRenderer != null && bg_ground_sprite_script != null
            && index >= 0 && index < bg_ground_sprite_script.sprite_img.Length)
            bg_ground_SpriteRenderer.sprite = bg_ground_sprite_script.sprite_img[index];
    }

    // ---- small helpers ----

    static float lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    static void x_scale_set(SceneObject o, float x)
    {
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    static void x_set(SceneObject o, float x)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
