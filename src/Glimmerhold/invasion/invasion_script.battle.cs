using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using Glimmerhold.Texts;

namespace Glimmerhold.Invasion;

/// <summary>Where an invasion battle stands; the flags the rest of the game reads follow from it.</summary>
public enum invasion_battle_phase { idle, starting, running, result, tearing_down }

// One invasion battle: a battle point spent, the slot monsters moved up to the castle (or the
// tower) and attacking for 30 (60) seconds, the result popup, and the way back to the map.
public sealed partial class invasion_script
{
    // ---- the battle's state ----

    /// <summary>Damage dealt to the current castle or tower floor; may pass the hit points.</summary>
    public decimal castle_invasion_hp_now;

    /// <summary>Damage as a percentage of the hit points, 0 to 100.</summary>
    public float castle_hp_per;

    /// <summary>Seconds left in the battle.</summary>
    public int invastion_time;

    /// <summary>Seconds until the result popup closes itself.</summary>
    public int invasion_end_count;

    /// <summary>The slot monsters' places before the battle (index 1 to 8).</summary>
    public readonly Vector3[] remem_monster_pos = new Vector3[game_manager_script.slot_count + 1];

    public invasion_battle_phase battle_phase { get; private set; }

    /// <summary>The formation is laid out: the slot monsters have places to go back to.</summary>
    bool formation_laid;

    /// <summary>The result of this battle, decided, and whether its rewards are stored yet.</summary>
    int result_num;
    bool result_stored;

    Routine? start_routine, timer_routine, win_routine, count_routine, end_routine;

    // ---- the battle's objects (wired by the scene) ----

    /// <summary>The hit-point and time bars: their local x scale runs from 100 (full) to 0.</summary>
    public SceneObject? invasion_hp_bar, invasion_time_bar;
    public Label? invasion_hp_text, invasion_time_text;

    /// <summary>The battle castle's pictures: 0 monster castle, 1 mana castle, 2 to 5 gold castles.</summary>
    public sprite_script? invasion_battle_castle_sprite_script;

    /// <summary>The castle's guard monster (a monster castle's battle only).</summary>
    public SceneObject? monster_invasion_skeleton_obj;
    public SkeletonAnimation? monster_invasion_skeleton;

    /// <summary>The result popups and their overlays.</summary>
    public SceneObject? invasion_win_pop, invasion_win_tower_pop, canvas_celebration, canvas_invasion_lose;
    public SceneObject? win_obj;
    public UiImage? win_obj_Image;
    public sprite_script? win_obj_sprite_script;
    public SceneObject? invasion_win_monster_thum;
    public UiImage? invasion_win_monster_thum_Image;
    public Label? invasion_win_monster_name_text;

    /// <summary>The eight slot monsters (index 1 to 8) and the component that runs their attacks.</summary>
    public readonly SceneObject?[] monster_objs = new SceneObject?[game_manager_script.slot_count + 1];
    public monster_script? monster_set_monster_script;

    /// <summary>The map panel's own picture: see-through during a battle, so the monsters below it show.</summary>
    public UiImage? map_panel_Image;
    Color map_panel_color;

    /// <summary>The come-back bonus's button group and its amounts, where they stand on the map.</summary>
    public static readonly Vector3 bonus_icon_home = new(-360, -150, 0), bonus_text_home = new(-365, -155, 0);
    static readonly Vector3 out_of_view = new(-25000, -150, 0);

    public const int castle_battle_seconds = 30, tower_battle_seconds = 60;

    // the drains are single-precision constants of their own, not 100/30 and 100/60
    const float castle_bar_drain = 3.333f, tower_bar_drain = 1.666f;

    static game_manager_script? hub => game_manager_script.game_manager_script_singleton;
    static sound_script? sound => sound_script.sound_singleton;

    /// <summary>The attack popup's battle button.</summary>
    public void invasion_battle_click()
    {
        game_manager_script.sleep_chk_count = 0;
        if (game_manager_script.battle_point < 1)
        {
            battle_point_no_ani();
            return;
        }
        if (game_manager_script.black_bg_all_start_bool) return;
        // a tap while a battle is under way would spend a second point on the same battle
        if (battle_phase != invasion_battle_phase.idle) return;
        sound?.bomb_play(2);
        castle_invasion_hp_now = 0;
        start_routine = StartRoutine(invasion_start_corou());
    }

    /// <summary>The start sequence: the point spent, the fade, the formation, then the timer.</summary>
    public IEnumerator invasion_start_corou()
    {
        battle_phase = invasion_battle_phase.starting;
        result_num = 0;
        result_stored = false;
        monster_script.monster_auto_tab_bool = false;
        hub?.black_bg_all_start();
        effect_manager.effect_manager_singlton?.box_obj_hide();
        hub?.battle_point_minus();
        skill_set_skill_script?.skill_5_speed_reset();
        x_scale_set(invasion_hp_bar, 100);
        x_scale_set(invasion_time_bar, 100);
        yield return Wait.Seconds(1);

        hub?.slot_all_set();
        set_monster_pos(1);
        invasion_bg?.SetActive(true);
        if (map_panel_Image != null) map_panel_Image.color = map_panel_color.WithAlpha(0);
        foreach (var v in scroll_views) v?.SetActive(false);
        invasion_pop?.SetActive(false);
        invasion_first_set?.SetActive(false);
        invasion_battle_set?.SetActive(true);
        hub?.skill_pos_set_invasion();
        if (chk_tower_battle)
        {
            text_set(invasion_time_text, tower_battle_seconds);
            tower_battle_set?.SetActive(true);
            tower_flag_set?.SetActive(true);
            tower_next(0);
        }
        else
        {
            text_set(invasion_time_text, castle_battle_seconds);
            if (invasion_battle_castle != null)
            {
                invasion_battle_castle.color = new Color(1, 1, 1, 1);
                if (invasion_battle_castle_sprite_script is { } looks && castle_select_num >= 0 && castle_select_num < looks.sprite_img.Length)
                    invasion_battle_castle.sprite = looks.sprite_img[castle_select_num];
            }
        }
        invasion_end_pop_obj?.SetActive(false);
        move(invasion_bonus_icon_set, out_of_view);
        move(invasoin_bonus_text_set, out_of_view);
        // a tower has no guard, whatever picture the last castle tap left behind
        if (castle_select_num == 0 && !chk_tower_battle) monster_invasion_view();
        invasion_castle_hp_view();
        yield return Wait.Seconds(1);

        hub?.banner_show();
        invasion_start_bool = true;
        battle_phase = invasion_battle_phase.running;
        monster_set_monster_script?.monster_atk_start_set();
        timer_routine = StartRoutine(chk_tower_battle ? invasion_time_start_tower_corou() : invasion_time_start_corou());
    }

    public IEnumerator invasion_time_start_corou() => battle_timer(tower: false);

    public IEnumerator invasion_time_start_tower_corou() => battle_timer(tower: true);

    /// <summary>
    /// The battle's whole-second counter. Both battles end when it reaches 0, whatever the damage:
    /// a castle battle that waited for a first hit would run for ever with monsters that cannot
    /// hit (or none), with no way out but the quit popup.
    /// </summary>
    IEnumerator battle_timer(bool tower)
    {
        invasion_end_chk = false;
        invastion_time = tower ? tower_battle_seconds : castle_battle_seconds;
        while (true)
        {
            text_set(invasion_time_text, invastion_time);
            if (invastion_time <= 0)
            {
                invasion_start_bool = false;
                game_manager_script.monster_attack_act_bool = false;
                Log.Info(tower ? "!!!!!!!!!!!!!!!!! TOWER END" : "!!!!!!!!!!!!!!!!! LOSE");
                if (!invasion_end_chk) win_routine = StartRoutine(invasion_win_start(tower ? 5 : 2));
            }
            if (!invasion_start_bool) yield break;
            yield return Wait.Seconds(1);
            if (!skill_script.skill_7_stop_bool_map) invastion_time = Math.Max(0, invastion_time - 1);
        }
    }

    /// <summary>Eases the hit-point bar and drains the time bar while a battle runs.</summary>
    protected override void FixedUpdate()
    {
        if (game_manager_script.game_state != screen_names.map || !invasion_start_bool) return;
        const float step = GameTime.FixedDeltaTime;
        if (invasion_hp_bar != null)
        {
            float x = invasion_hp_bar.Transform.LocalScale.X;
            x_scale_set(invasion_hp_bar, x + (100 - castle_hp_per - x) * Math.Clamp(step * 5, 0, 1));
        }
        if (invasion_time_bar != null)
        {
            float x = invasion_time_bar.Transform.LocalScale.X;
            if (!skill_script.skill_7_stop_bool_map) x -= step * (chk_tower_battle ? tower_bar_drain : castle_bar_drain);
            x_scale_set(invasion_time_bar, Math.Max(0, x));
        }
    }

    /// <summary>The damage entry of every monster and skill hit on the map; hits outside a running battle are dropped.</summary>
    public void invasion_castle_hp_set(decimal damage)
    {
        // only a battle this map started has a target: the flag alone, raised by anything else, would let a hit conquer a castle of no hit points
        if (!invasion_start_bool || battle_phase != invasion_battle_phase.running) return;
        castle_invasion_hp_now = float_decimal.add(castle_invasion_hp_now, damage);
        invasion_castle_hp_view();
        if (castle_invasion_hp_now < castle_invasion_hp_max) return;

        if (effect_manager.effect_manager_singlton is { } fx) StartRoutine(fx.camera_shake_corou(1));
        if (chk_tower_battle)
        {
            x_scale_set(invasion_hp_bar, 0);
            if (!tower_down_ing_bool) tower_next(1);
            return;
        }
        invasion_start_bool = false;
        game_manager_script.monster_attack_act_bool = false;
        Log.Info("!!!!!!!!!!!!!!!!! WIN");
        if (invasion_end_chk) return;
        x_scale_set(invasion_hp_bar, 0);
        if (invasion_battle_castle != null) invasion_battle_castle.color = new Color(1, 1, 1, 0);
        sound?.bomb_play(2);
        castle_bomb_play();
        win_routine = StartRoutine(invasion_win_start(castle_result_kind(castle_select_string)));
    }

    static void castle_bomb_play()
    {
        effect_manager.effect_manager_singlton?.particle_castle_bomb_invasion_ParticleSystem?.Play();
        effect_manager.effect_manager_singlton?.particle_castle_bomb_ParticleSystem?.Play();
    }

    /// <summary>The result kind of a won castle: 3 monster castle, 4 mana castle, 1 any other.</summary>
    public static int castle_result_kind(string castle)
    {
        if (!int.TryParse(castle, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || !is_castle(n)
            || castle != n.ToString(CultureInfo.InvariantCulture)) return 1;
        return kind_of(n) switch
        {
            invasion_castle_kind.monster => 3,
            invasion_castle_kind.mana => 4,
            _ => 1,
        };
    }

    /// <summary>The hit points left, in whole percent, in the label; the share dealt in <see cref="castle_hp_per"/>.</summary>
    public void invasion_castle_hp_view()
    {
        float now = (float)castle_invasion_hp_now, max = (float)castle_invasion_hp_max;
        // a target of no hit points is down from the first hit; 0/0 would make the label "NaN%"
        float per = max > 0 ? now / max * 100 : 100;
        castle_hp_per = Math.Min(per, 100);
        if (invasion_hp_text != null)
            invasion_hp_text.text = ((int)Math.Round(100 - castle_hp_per, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The result sequence of result kind <paramref name="num"/> (1 gold, 2 lost, 3 monster, 4 mana castle, 5 tower).</summary>
    public IEnumerator invasion_win_start(int num)
    {
        invasion_end_count = 10;
        count_routine = StartRoutine(invasion_end_count_corou());
        invasion_end_pop_close();
        invasion_win_monster_thum?.SetActive(false);
        invasion_end_chk = true;
        battle_phase = invasion_battle_phase.result;
        result_num = num;
        yield return Wait.Seconds(2);

        hub?.achieve_chk_invasion(1);
        result_store(num);
        switch (num)
        {
            case 1 or 3 or 4:
                invasion_win_pop?.SetActive(true);
                sound?.win_sound_play();
                if (num == 3)
                {
                    invasion_win_monster_thum?.SetActive(true);
                    if (invasion_win_monster_name_text != null) invasion_win_monster_name_text.text = pop_monster_name_text?.text ?? "";
                    if (invasion_win_monster_thum_Image != null) invasion_win_monster_thum_Image.sprite = pop_monster_thum_Image?.sprite;
                }
                win_obj_place(num == 3 ? 200 : 100);
                string reward = invasion_pop_gold_text?.text ?? "";
                if (num == 1) text_script.text_script_singlton?.invasion_win_info_set(reward);
                else if (num == 4) text_script.text_script_singlton?.invasion_win_info_set_mana(reward);
                else text_script.text_script_singlton?.invasion_win_info_set_monster();
                badge_set(0);
                celebration_set(true);
                if (num == 3) hub?.monster_set_monster_script?.new_monster_get();
                break;
            case 2:
                invasion_win_pop?.SetActive(true);
                sound?.lose_sound_play();
                text_script.text_script_singlton?.invasion_lose_info_set();
                badge_set(1);
                celebration_set(false);
                break;
            case 5:
                tower_result_show();
                break;
        }

        if (win_obj == null) yield break;
        win_obj.Transform.LocalScale = Vector3.Zero;
        while (win_obj.Transform.LocalScale.X < 4.5f)
        {
            win_obj.Transform.LocalScale += new Vector3(0.5f);
            yield return null;
        }
        while (win_obj.Transform.LocalScale.X > 4.0f)
        {
            win_obj.Transform.LocalScale -= new Vector3(0.002f);
            yield return null;
        }
    }

    /// <summary>
    /// Stores what a result earns, once per battle: the conquest (and the monster of a monster
    /// castle) or the tower's pay and best floor. Runs in the result sequence, or at once when the
    /// battle is left or the game closed before the sequence got there, so nothing decided is lost.
    /// </summary>
    void result_store(int num)
    {
        if (result_stored || num is < 1 or > 5) return;
        result_stored = true;
        if (num is 1 or 3 or 4)
        {
            int n = (int)csstle_hp_num_int;
            // a conquest never takes the progress back below castles already held
            game_manager_script.invasion_clear_int = Math.Max(game_manager_script.invasion_clear_int, n);
            game_manager_script.stored_key_of("INVASION_CLEAR_INT").write(Settings, game_manager_script.invasion_clear_int);
        }
        if (num == 3)
        {
            game_manager_script.monster_high_num = monster_new_get_number;
            game_manager_script.stored_key_of("MONSTER_HIGH_NUM").write(Settings, game_manager_script.monster_high_num);
        }
        if (num == 5) tower_pay();
    }

    void win_obj_place(float y)
    {
        if (win_obj == null) return;
        var p = win_obj.Transform.LocalPosition;
        win_obj.Transform.LocalPosition = new Vector3(0, y, p.Z);
    }

    void badge_set(int index)
    {
        if (win_obj_Image != null && win_obj_sprite_script is { } s && index < s.sprite_img.Length) win_obj_Image.sprite = s.sprite_img[index];
    }

    void celebration_set(bool won)
    {
        canvas_celebration?.SetActive(won);
        canvas_invasion_lose?.SetActive(!won);
    }

    /// <summary>The result popup closes itself: the battle ends 9 s after its result was decided.</summary>
    public IEnumerator invasion_end_count_corou()
    {
        while (true)
        {
            if (invasion_end_count <= 0) yield break;
            if (invasion_end_count == 1)
            {
                invasion_end();
                yield break;
            }
            invasion_end_count--;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Ends the battle now (the countdown, the result popup's button, the quit popup's confirmation).</summary>
    public void invasion_end()
    {
        // a second call while the way back runs would start a second fade and tear-down
        if (battle_phase is invasion_battle_phase.idle or invasion_battle_phase.tearing_down) return;
        invasion_end_chk = true;
        invasion_end_count = 0;
        sound?.pop_open_play();
        game_manager_script.sleep_chk_count = 0;
        invasion_start_bool = false;
        game_manager_script.monster_attack_act_bool = false;
        // left during the start, the sequence would still lay out the battle after the way back
        StopRoutine(start_routine);
        end_routine = StartRoutine(invasion_end_corou());
    }

    /// <summary>The way back to the map: the fade, the objects hidden, the monsters home, the map redrawn.</summary>
    public IEnumerator invasion_end_corou()
    {
        battle_phase = invasion_battle_phase.tearing_down;
        skill_set_skill_script?.skill_act_reset();
        hub?.banner_hide();
        hub?.black_bg_all_start();
        yield return Wait.Seconds(1);

        battle_objects_hide();
        hub?.menu_click(screen_names.map);
        battle_phase = invasion_battle_phase.idle;
    }

    /// <summary>Everything of a battle put away, the monsters back on their pads.</summary>
    void battle_objects_hide()
    {
        monster_invasion_skeleton_obj?.SetActive(false);
        invasion_win_pop?.SetActive(false);
        invasion_win_tower_pop?.SetActive(false);
        canvas_celebration?.SetActive(false);
        canvas_invasion_lose?.SetActive(false);
        skill_set_skill_script?.skill_act_reset();
        set_monster_pos(2);
        tower_flag_set?.SetActive(false);
        tower_battle_set?.SetActive(false);
        if (invasion_battle_castle != null) invasion_battle_castle.color = new Color(1, 1, 1, 0);
        invasion_end_pop_obj?.SetActive(false);
        move(invasion_bonus_icon_set, bonus_icon_home);
        move(invasoin_bonus_text_set, bonus_text_home);
        if (map_panel_Image != null) map_panel_Image.color = map_panel_color;
    }

    /// <summary>
    /// The screen is changing. A battle left this way (a menu button, the idle screen) ends at
    /// once and cleanly: its routines stop, a result already decided is stored, the monsters go
    /// home and the flags clear. The spent point stays spent. The battle's own way back to the
    /// map is no leaving.
    /// </summary>
    public void invasion_screen_leave(string what)
    {
        if (battle_phase == invasion_battle_phase.idle) return;
        if (battle_phase == invasion_battle_phase.tearing_down && what == screen_names.map) return;
        battle_abort();
    }

    void battle_abort()
    {
        foreach (var r in new[] { start_routine, timer_routine, win_routine, count_routine, end_routine }) StopRoutine(r);
        result_store(result_num);
        invasion_start_bool = false;
        invasion_end_chk = false;
        invasion_end_count = 0;
        game_manager_script.monster_attack_act_bool = false;
        hub?.banner_hide();
        battle_objects_hide();
        invasion_bg?.SetActive(false);
        invasion_battle_set?.SetActive(false);
        invasion_first_set?.SetActive(true);
        battle_phase = invasion_battle_phase.idle;
        Log.Info("invasion battle left");
    }

    /// <summary>A battle's result not yet stored when the game closes is stored now.</summary>
    protected override void OnApplicationQuit()
    {
        if (battle_phase == invasion_battle_phase.idle || result_stored || result_num == 0) return;
        result_store(result_num);
        // the tower's gold reaches the store only through the save
        if (result_num == 5) hub?.save_game();
    }

    public void invasion_end_pop_open()
    {
        sound?.score_up_sound_play();
        sound?.pop_open_play();
        invasion_end_pop_obj?.SetActive(true);
    }

    public void invasion_end_pop_close()
    {
        sound?.score_up_sound_play();
        invasion_end_pop_obj?.SetActive(false);
    }

    /// <summary>The quit popup's confirmation: leaves the running battle with no result.</summary>
    public void invasion_end_pop_ok()
    {
        invasion_end_pop_obj?.SetActive(false);
        if (battle_phase is invasion_battle_phase.starting or invasion_battle_phase.running) invasion_end();
    }

    /// <summary>Closes the attack popup (its close button and every screen change).</summary>
    public void invasion_pop_close()
    {
        sound?.score_up_sound_play();
        invasion_pop?.SetActive(false);
    }

    /// <summary>The guard of a monster castle, in the skin of the monster the castle unlocks.</summary>
    public void monster_invasion_view()
    {
        monster_invasion_skeleton_obj?.SetActive(true);
        if (monster_invasion_skeleton == null) return;
        if (int.TryParse(castle_select_string, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && is_castle(n)
            && castle_select_string == n.ToString(CultureInfo.InvariantCulture) && kind_of(n) == invasion_castle_kind.monster)
            monster_invasion_skeleton.skeleton.SetSkin(monster_catalogue.skin(monster_of(n)));
        monster_invasion_skeleton.AnimationState.SetAnimation(0, "idle", true);
        monster_invasion_skeleton.skeleton.SetToSetupPose();
    }

    /// <summary>Where the slot monsters stand during a battle (x, y; the z is read as noted).</summary>
    static readonly (float x, float y)[] formation =
    [
        (0, 0),
        (-3.3f, 2.3f), (1.3f, 2.3f), (-3.8f, 3.4f), (1.8f, 3.4f),
        (-2.6f, 1.2f), (0.6f, 1.2f), (-3.8f, 4.6f), (1.8f, 4.6f),
    ];

    /// <summary>1 remembers the slot monsters' places and lays out the formation; any other value puts them back.</summary>
    public void set_monster_pos(int num)
    {
        if (num == 1)
        {
            for (int n = 1; n <= game_manager_script.slot_count; n++)
                remem_monster_pos[n] = monster_objs[n]?.Transform.LocalPosition ?? Vector3.Zero;
            for (int n = 1; n <= game_manager_script.slot_count; n++)
            {
                if (monster_objs[n] is not { } o) continue;
                // slots 3 and 4 stand behind at the depth of 7 and 8, and 7 and 8 just behind them
                float z = n switch
                {
                    3 => z_of(7),
                    4 => z_of(8),
                    7 => z_of(3) + 0.01f,
                    8 => z_of(4) + 0.01f,
                    _ => o.Transform.LocalPosition.Z,
                };
                o.Transform.LocalPosition = new Vector3(formation[n].x, formation[n].y, z);
            }
            formation_laid = true;
            return;
        }
        // with no formation laid there is nothing to go back to; the remembered places would be the origin
        if (!formation_laid) return;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
            if (monster_objs[n] is { } o) o.Transform.LocalPosition = remem_monster_pos[n];
        formation_laid = false;
    }

    float z_of(int n) => monster_objs[n]?.Transform.LocalPosition.Z ?? 0;

    static void x_scale_set(SceneObject? o, float x)
    {
        if (o == null) return;
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    static void move(SceneObject? o, Vector3 to)
    {
        if (o != null) o.Transform.LocalPosition = to;
    }

    static void text_set(Label? label, int value)
    {
        if (label != null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
