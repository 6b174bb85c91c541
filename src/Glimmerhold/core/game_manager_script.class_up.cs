using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Core;

// Class up: from stage 50 the player gives up the stage, the battle slots and the skill levels
// for gold, mana, gems and a player level equal to the stage reached.
public sealed partial class game_manager_script
{
    // ---- scene references ----
    /// <summary>The confirmation popup.</summary>
    public SceneObject class_up_pop_obj;
    /// <summary>The class-up screen: its full-screen black picture and its object.</summary>
    public UiImage class_up_bg_black;
    public SceneObject class_up_bg_black_obj;
    public SceneObject class_up_particle_canvas;
    public SceneObject class_up_ok_btn;
    /// <summary>The four award rows, each sliding up from local y -780.</summary>
    public SceneObject class_up_atk_set, class_up_gold_set, class_up_mana_set, class_up_gem_set;
    public Label class_up_atk_text, class_up_gold_text, class_up_mana_text, class_up_gem_text;

    // ---- working values ----
    /// <summary>The attack percent this class up gains (as shown).</summary>
    public int atk_award_final;
    public decimal gold_award_final;
    public long mana_award_final;
    public int gem_award_final;
    /// <summary>The total number of ability letters in the eight slots.</summary>
    public int slot_star_total;
    /// <summary>The slot monsters' numbers and letters, plus 8 (the gem award's part of the slots).</summary>
    public int slot_monter_plus;

    /// <summary>Opens the confirmation; the slot monsters stop meanwhile.</summary>
    public void class_up_pop_open()
    {
        monster_attack_act_bool = false;
        class_up_pop_obj.SetActive(true);
    }

    public void class_up_pop_close()
    {
        monster_set_monster_script.monster_atk_start_set();
        class_up_pop_obj.SetActive(false);
    }

    /// <summary>The confirmation's yes button.</summary>
    public void player_class_up_btn_click()
    {
        class_up_pop_close();
        StartRoutine(player_class_up_ani_corou());
    }

    /// <summary>The whole sequence: black fade-in, the class up itself, the award rows, then the OK button.</summary>
    public IEnumerator player_class_up_ani_corou()
    {
        class_up_start_bool = true;
        class_up_particle_canvas.SetActive(true);
        foreach (var p in particles_of(class_up_particle_canvas)) p.Play();
        sound_script.sound_singleton?.artifact_roll_sound_play();
        monster_attack_act_bool = false;
        class_up_bg_black_obj.SetActive(true);

        // frame by frame, whatever the game speed
        float alpha = class_up_bg_black.color.a;
        while (true)
        {
            alpha += 0.02f;
            class_up_bg_black.color = new Color(0, 0, 0, Math.Min(alpha, 1));
            if (alpha >= 1) break;
            yield return null;
        }
        yield return Wait.Seconds(1f);

        // the monster standing on the gate is sold first, for gold
        monster_set_monster_script.gold_get_click();
        sound_script.sound_singleton?.monster_tab_win_sound_play();
        player_class_up_set();
        yield return Wait.Seconds(4f);

        class_up_ok_btn.SetActive(true);
        class_up_start_bool = false;
    }

    static IEnumerable<ParticleSystem> particles_of(SceneObject o)
    {
        if (o.GetComponent<ParticleSystem>() is { } p) yield return p;
        foreach (var child in o.Children)
            foreach (var q in particles_of(child)) yield return q;
    }

    /// <summary>The class up itself: awards computed with the slots still filled, paid, the level raised, then the reset.</summary>
    public void player_class_up_set()
    {
        StartRoutine(class_up_award_set_corou());

        gold_total_add(gold_award_final);
        game_gold_set();
        mana_total_add(mana_award_final);
        game_mana_set();
        gem_total = saturating_add(gem_total, gem_award_final);
        game_gem_set();

        if (game_stage >= player_lv)
        {
            player_lv = game_stage;
            StartRoutine(player_lv_ani_start());
            stored_key_of("PLAYER_LV").write(Settings, player_lv);
        }

        class_up_reset();
        monster_set_monster_script.sleep_slot_all_reset();

        player_lv_set();
        monster_set_monster_script.monster_atk_start_set();
        monster_pop_monster_pop_script.slot_all_chk();
        cavas_skill_canvas_skill_script.skill_damage_set();
        castle_set_castle_script.castle_first_set();
        player_state_pop_open();
        save_game();

        monster_pop_contents_RectTransform.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// What a class up takes away: the stage, the eight slots and the ten skill levels. The
    /// currencies, tickets, scrolls, battle points, the best stage, the highest monster, the
    /// artifacts, the skills bought and their sets, the slot locks, the invasion and the towers
    /// and the arena wins stay.
    /// </summary>
    static void class_up_reset()
    {
        game_stage = 1;
        game_sub_stage = 1;
        for (int s = 1; s <= slot_count; s++)
        {
            slot_monster_nums[s] = 0;
            slot_monster_lvs[s] = 1;
            slot_monster_skill_strings[s] = "";
        }
        for (int k = 1; k <= skill_table.skill_count; k++) skill_levels[k] = 1;
    }

    /// <summary>
    /// Its first step computes the four awards from the filled slots and writes their rows; then
    /// the rows rise one after the other.
    /// </summary>
    public IEnumerator class_up_award_set_corou()
    {
        atk_award_final = Math.Max(0, game_stage - player_lv);
        class_up_atk_text.text = player_lv == 0 ? "+50%" : "+" + atk_award_final.ToString(CultureInfo.InvariantCulture) + "%";

        int t = 2 * slot_1_monster_num;
        for (int s = 2; s <= slot_count; s++) t += slot_monster_nums[s];
        int stars = 0;
        for (int s = 1; s <= slot_count; s++) stars += slot_monster_skill_strings[s]?.Length ?? 0;
        monster_num_total_plus = t;
        slot_star_total = stars;

        gold_award_final = class_up_gold(game_stage, t, stars);
        class_up_gold_text.text = "+" + number_text_of(gold_award_final);
        mana_award_final = gem_award_final + (long)t * stars;
        class_up_mana_text.text = "+" + mana_award_final.ToString(CultureInfo.InvariantCulture);
        class_up_gem_text.text = "+" + gem_award_final.ToString(CultureInfo.InvariantCulture);

        yield return Wait.Seconds(1f);
        foreach (var row in award_rows)
        {
            var p = row.Transform.LocalPosition;
            row.Transform.LocalPosition = new Vector3(0, -780, p.Z);
        }
        StartRoutine(class_up_atk_set_up_ani());
        yield return Wait.Seconds(0.5f);
        StartRoutine(class_up_gold_set_up_ani());
        yield return Wait.Seconds(0.5f);
        StartRoutine(class_up_mana_set_up_ani());
        yield return Wait.Seconds(0.5f);
        StartRoutine(class_up_gem_set_up_ani());
    }

    /// <summary>
    /// The gold of a class up: stage × (S × T + 1) × (1 + T × stage), in decimal throughout: the
    /// products taken in 32-bit integers wrapped to negative or tiny awards at very high stages.
    /// Saturates at the largest decimal rather than failing.
    /// </summary>
    public static decimal class_up_gold(int stage, int t, int s)
    {
        decimal first = (decimal)stage * ((decimal)s * t + 1);
        decimal second = 1 + (decimal)t * stage;
        return float_decimal.mul(first, second);
    }

    SceneObject[] award_rows => [class_up_atk_set, class_up_gold_set, class_up_mana_set, class_up_gem_set];

    public IEnumerator class_up_atk_set_up_ani() => award_row_up(class_up_atk_set);
    public IEnumerator class_up_gold_set_up_ani() => award_row_up(class_up_gold_set);
    public IEnumerator class_up_mana_set_up_ani() => award_row_up(class_up_mana_set);
    public IEnumerator class_up_gem_set_up_ani() => award_row_up(class_up_gem_set);

    /// <summary>A row rises 40 a frame until it reaches y 0 (from -780 it stops at 20), then rings.</summary>
    IEnumerator award_row_up(SceneObject row)
    {
        while (true)
        {
            var p = row.Transform.LocalPosition;
            if (p.Y >= 0)
            {
                sound_script.sound_singleton?.alarm_sound_play();
                yield break;
            }
            row.Transform.LocalPosition = new Vector3(0, p.Y + 40, p.Z);
            yield return null;
        }
    }

    /// <summary>The state popup's level blinks yellow and white, then stays white.</summary>
    public IEnumerator player_lv_ani_start()
    {
        for (int i = 0; i < 5; i++)
        {
            player_state_lv_text.color = i % 2 == 0 ? color_yellow : color_white;
            yield return Wait.Seconds(0.5f);
        }
        player_state_lv_text.color = color_white;
    }

    /// <summary>The class-up screen's OK button.</summary>
    public void class_up_end_ok_click() => StartRoutine(class_up_end_corou());

    /// <summary>The rows slide out, then the black fades away and shows the state popup beneath.</summary>
    public IEnumerator class_up_end_corou()
    {
        class_up_ok_btn.SetActive(false);
        StartRoutine(class_up_award_set_hide_corou());
        yield return Wait.Seconds(1f);
        float alpha = class_up_bg_black.color.a;
        while (true)
        {
            alpha -= 0.02f;
            class_up_bg_black.color = new Color(0, 0, 0, Math.Max(alpha, 0));
            if (alpha <= 0) break;
            yield return null;
        }
        foreach (var p in particles_of(class_up_particle_canvas)) p.Stop();
        class_up_particle_canvas.SetActive(false);
        class_up_bg_black_obj.SetActive(false);
    }

    /// <summary>All four rows sink 40 a frame until the attack row is at -780 or below.</summary>
    public IEnumerator class_up_award_set_hide_corou()
    {
        while (class_up_atk_set.Transform.LocalPosition.Y > -780)
        {
            foreach (var row in award_rows)
            {
                var p = row.Transform.LocalPosition;
                row.Transform.LocalPosition = new Vector3(0, p.Y - 40, p.Z);
            }
            yield return null;
        }
    }
}
