using System.Collections;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Skills;

// Buying a skill, raising it by one, ten or a hundred levels for gold, the price colours and the
// flash with the hit effect that confirm a purchase or an upgrade.
public sealed partial class canvas_skill_script
{
    /// <summary>Height of each skill's row in the list, for the hit effect (index 0 unused): from the top 1, 2, 8, 7, 4, 3, 6, 5, 9, 10.</summary>
    public static readonly float[] row_y = [0, 33, -130, -782, -619, -1108, -945, -456, -293, -1271, -1434];

    static bool valid(int n) => n is >= 1 and <= n_skills;

    /// <summary>The buy button of skill <paramref name="num"/>.</summary>
    public void buy_skill(int num)
    {
        // a second purchase (two taps before the button hides) would charge again, set the
        // level back to 1 and put the code twice, which reads back as a malformed list
        if (valid(num) && !bought(num) && game_manager_script.gold_total >= skill_cost[num])
        {
            StartRoutine(bg_white_on(num));
            game_manager_script.skill_levels[num] = 1;
            game_manager_script.skill_buy_string = (game_manager_script.skill_buy_string ?? "") + skill_table.code_of(num);
            game_manager_script.gold_total -= skill_cost[num];
            windows[num].buy_btn?.SetActive(false);
            hub?.game_gold_set();
        }
        arrow_out_of_view();
        if ((game_manager_script.skill_buy_string ?? "") != "" && game_manager_script.skill_set_main == "00000"
            && game_manager_script.skill_set_map == "00000" && game_manager_script.skill_set_pvp == "00000")
            StartRoutine(skill_arrow_start());
        game_manager_script.stored_key_of("SKILL_BUY_STRING").write(Settings, game_manager_script.skill_buy_string ?? "");
        skill_up_cost_hide_chk();
    }

    /// <summary>The single upgrade of skill <paramref name="num"/>: one level for the price of the current one.</summary>
    public void skill_upgrade_click(int num)
    {
        if (!valid(num)) return;
        int lv = level(num);
        upgrade_cost = price(num, lv);
        if (game_manager_script.gold_total >= upgrade_cost && lv < skill_max_level[num])
        {
            level_up(num, 1, upgrade_cost);
            skill_up_10_btn_chk_int[num]++;
            if (skill_up_10_btn_chk_int[num] >= 5) skill_10_btn_show(num);
        }
        skill_up_cost_hide_chk();
    }

    /// <summary>The ten-level upgrade of skill <paramref name="num"/>.</summary>
    public void skill_upgrade_10_click(int num)
    {
        if (!valid(num)) return;
        if (!bulk_level_up(num, 10))
        {
            skill_10_btn_show(num);
            return;
        }
        skill_10_btn_show(num);
        skill_up_100_btn_chk_int[num]++;
        if (skill_up_100_btn_chk_int[num] >= 5) skill_100_btn_show(num);
    }

    /// <summary>The hundred-level upgrade of skill <paramref name="num"/>.</summary>
    public void skill_upgrade_100_click(int num)
    {
        if (!valid(num)) return;
        windows[num].upgrade_10_btn_obj?.SetActive(false);
        bulk_level_up(num, 100);
        skill_100_btn_show(num);
    }

    /// <summary>
    /// Raises skill <paramref name="num"/> by up to <paramref name="levels"/> levels: as many as
    /// the gold pays for and the cap allows, tested now, for exactly their price. False when not
    /// one level could be bought.
    /// </summary>
    bool bulk_level_up(int num, int levels)
    {
        // the button's price was worked out when it was shown; gold spent on another skill
        // since, or the cap, would otherwise let a click charge more than the player holds
        int lv = level(num);
        int room = Math.Min(levels, skill_max_level[num] - lv);
        long cost = 0;
        int n = 0;
        while (n < room)
        {
            long next = cost + price(num, lv + n);
            if (next > game_manager_script.gold_total) break;
            cost = next;
            n++;
        }
        if (n == 0) return false;
        level_up(num, n, cost);
        return true;
    }

    /// <summary>The common steps of every upgrade: the level, the flash, the values, the window, the stored level, the gold.</summary>
    void level_up(int num, int levels, long cost)
    {
        game_manager_script.skill_levels[num] = game_manager_script.saturating_add(level(num), levels);
        StartRoutine(bg_white_on(num));
        skill_damage_set();
        text_script.text_script_singlton?.skill_info_set(num);
        game_manager_script.stored_key_of($"SKILL_{num}_LEVEL").write(Settings, level(num));
        game_manager_script.gold_total -= cost;
        hub?.game_gold_set();
        if (num >= 9) hub?.slot_all_set();
    }

    /// <summary>From the fifth single upgrade of an opening on: shows the ten-level button when the gold pays for it and ten levels fit under the cap.</summary>
    public void skill_10_btn_show(int num)
    {
        if (!valid(num) || skill_up_10_btn_chk_int[num] < 5) return;
        skill_up_cost_final_10[num] = prices(num, level(num), 10);
        bulk_button(windows[num].upgrade_10_btn_obj, windows[num].upgrade_cost_text_10, skill_up_cost_final_10[num], level(num) + 11 <= skill_max_level[num]);
    }

    /// <summary>From the fifth ten-level upgrade of an opening on: the same for the hundred-level button.</summary>
    public void skill_100_btn_show(int num)
    {
        if (!valid(num) || skill_up_100_btn_chk_int[num] < 5) return;
        skill_up_cost_final_100[num] = prices(num, level(num), 100);
        bulk_button(windows[num].upgrade_100_btn_obj, windows[num].upgrade_cost_text_100, skill_up_cost_final_100[num], level(num) + 101 <= skill_max_level[num]);
    }

    static void bulk_button(SceneObject? button, Label? label, long cost, bool fits)
    {
        bool show = fits && game_manager_script.gold_total >= cost;
        if (show && label != null) label.text = game_manager_script.number_text_of(cost);
        button?.SetActive(show);
    }

    /// <summary>Colours each single-level price: orange when the gold pays for it, else grey.</summary>
    public void skill_up_cost_hide_chk()
    {
        for (int n = 1; n <= n_skills; n++)
            if (windows[n].upgrade_cost_text is { } label)
                label.color = game_manager_script.gold_total >= skill_up_cost_final[n] ? monster_pop_script.color_orange : monster_pop_script.color_gray;
    }

    static readonly float[] flash_alphas = [0.4f, 0.37f, 0.33f, 0.28f, 0.22f, 0.15f, 0.08f, 0f];

    /// <summary>The flash of skill <paramref name="num"/>'s row, with the upgrade sound and the hit effect.</summary>
    public IEnumerator bg_white_on(int num)
    {
        sound_script.sound_singleton?.upgrade_sound_play();
        select_skill_bg_white_Image = windows[num].bg_white_Image;
        StartRoutine(hit_effet_start(num));
        for (int i = 0; i < flash_alphas.Length; i++)
        {
            if (select_skill_bg_white_Image != null) select_skill_bg_white_Image.color = Color.white.WithAlpha(flash_alphas[i]);
            if (i < flash_alphas.Length - 1) yield return wait_002;
        }
    }

    /// <summary>The hit effect on skill <paramref name="num"/>'s row: four frames 0.03 s apart, then gone.</summary>
    public IEnumerator hit_effet_start(int num)
    {
        hit_effect_y_pos = row_y[num];
        if (hit_effect_obj is not { } fx || hit_effect_Image is not { } image) yield break;
        var p = fx.Transform.LocalPosition;
        fx.Transform.LocalPosition = new Vector3(p.X, hit_effect_y_pos, p.Z);
        var frames = hit_effect_sprite_script?.sprite_img;
        image.color = Color.white;
        if (frames is { Length: > 0 }) image.sprite = frames[0];
        for (int f = 1; f < 4; f++)
        {
            yield return wait_003;
            if (frames is { } list && f < list.Length) image.sprite = list[f];
        }
        yield return wait_003;
        image.color = Color.white.WithAlpha(0);
    }
}
