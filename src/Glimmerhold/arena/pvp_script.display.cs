using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Text;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Arena;

// What the arena screen shows: the two deck panels, the opponent's monsters, the damage bars
// and percentages, the opponent's hit numbers, the result pop and the waiting dots.
public sealed partial class pvp_script
{
    /// <summary>Panel x in and out of sight, in the screens' units.</summary>
    public const float own_panel_in_x = -272, own_panel_out_x = -1200, other_panel_in_x = 272, other_panel_out_x = 1200;

    public SceneObject player_1_area_obj = null!, player_2_area_obj = null!;
    public Label player_1_name_text = null!, player_2_name_text = null!, player_1_name_text_bot = null!, player_2_name_text_bot = null!;
    public Label player_1_lv_text = null!, player_2_lv_text = null!;
    public UiImage player_1_icon = null!, player_2_icon = null!;
    public int player_2_lv;

    const int per_slot = game_manager_script.slot_count + 1;

    /// <summary>Per slot 1 to 8 (index 0 unused): thumbnail, name, attack text and star picture of the own and the opponent panel.</summary>
    public readonly UiImage[] monster_1_thum_Images = new UiImage[per_slot], monster_2_thum_Images = new UiImage[per_slot];
    public readonly Label[] monster_1_name_texts = new Label[per_slot], monster_2_name_texts = new Label[per_slot];
    public readonly Label[] monster_1_atk_texts = new Label[per_slot], monster_2_atk_texts = new Label[per_slot];
    public readonly UiImage[] monster_1_star_Images = new UiImage[per_slot], monster_2_star_Images = new UiImage[per_slot];

    /// <summary>The opponent's monsters, slot 1 to 8 (index 0 unused); alpha 0 while hidden.</summary>
    public readonly SkeletonAnimation?[] monster_2_skeletons = new SkeletonAnimation?[per_slot];

    public sprite_script? monster_thum_sprite_script, monster_star_sprite_script, player_icon_sprite_script;

    public SceneObject player_1_damage_bar = null!, player_2_damage_bar = null!;
    public float bar_target_x_player_1, bar_target_x_player_2;
    public Label player_1_damage_percent = null!, player_2_damage_percent = null!, test_text_1 = null!, test_text_2 = null!;

    public readonly SceneObject[] dot_pvp_waits = new SceneObject[4];
    public readonly SceneObject[] dots = new SceneObject[5];

    /// <summary>The arena's own captions and the row of the arena text table each shows, filled in the current language.</summary>
    public readonly List<(Label label, string row)> captions = new();

    // the shared operations' working fields
    SkeletonAnimation? select_skeleton;
    int select_slot_num;
    Label? select_monster_name_text;
    int select_skill_length;

    void fill_captions()
    {
        foreach (var (label, row) in captions) label.text = arena_text_table.text(row, text_script.language_string);
    }

    /// <summary>The rating icon of a level (0 to 6): the level brackets of the summon bonus, 50, 100, 150, 250, 350 and 500.</summary>
    public static int rating_icon(int level) => summon_rules.summon_level_bonus(level);

    static Sprite? picture(sprite_script? list, int i) =>
        list is { sprite_img: var s } && i >= 0 && i < s.Length ? s[i] : null;

    /// <summary>Fills the own panel from the hub's slots and the deck texts.</summary>
    public void player_1_area_set()
    {
        int lv = game_manager_script.player_lv;
        player_1_lv_text.text = lv == 0 ? "1" : lv.ToString(CultureInfo.InvariantCulture);
        player_1_icon.sprite = picture(player_icon_sprite_script, rating_icon(lv));
        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            int n = game_manager_script.slot_monster_nums[k];
            int stars = (game_manager_script.slot_monster_skill_strings[k]?.Length ?? 0) + 1;
            monster_1_name_texts[k].text = slot_name_strings[k] ?? "";
            monster_1_atk_texts[k].text = slot_atk_strings[k] ?? "";
            monster_1_star_Images[k].sprite = picture(monster_star_sprite_script, stars);
            select_monster_name_text = monster_1_name_texts[k];
            select_skill_length = stars;
            name_color_set();
            monster_1_thum_Images[k].sprite = picture(monster_thum_sprite_script, n);
            if (n == 0)
            {
                monster_1_name_texts[k].text = "";
                monster_1_atk_texts[k].text = "";
                monster_1_star_Images[k].sprite = picture(monster_star_sprite_script, 0);
            }
        }
    }

    /// <summary>Empties the opponent panel.</summary>
    public void player_2_area_set()
    {
        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            monster_2_thum_Images[k].sprite = picture(monster_thum_sprite_script, 0);
            monster_2_name_texts[k].text = "";
            monster_2_atk_texts[k].text = "";
            monster_2_star_Images[k].sprite = picture(monster_star_sprite_script, 0);
        }
    }

    bool opponent_shown(int k) => monster_2_skeletons[k] is { } s && s.skeleton.a != 0;

    void opponent_attack(int k)
    {
        if (monster_2_skeletons[k] is not { } s) return;
        s.AnimationState.SetAnimation(0, "attack", false);
        s.AnimationState.AddAnimation(0, "idle", true, 0);
    }

    void opponent_level_set(string level)
    {
        player_2_lv_text.text = plain_text(level, 12) ?? "";
        player_2_lv = float.TryParse(level, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v)
            && float.IsFinite(v) && Math.Abs(v) < int.MaxValue ? (int)v : 0;
        if (player_2_lv == 0) player_2_lv_text.text = "1";
        player_2_icon.sprite = picture(player_icon_sprite_script, rating_icon(player_2_lv));
    }

    void opponent_slot_set(int k, int n, string name, string atk, int count)
    {
        select_slot_num = n;
        select_skeleton = monster_2_skeletons[k];
        monster_set_skin();
        if (select_skeleton is { } s) s.skeleton.a = 1;
        monster_2_thum_Images[k].sprite = picture(monster_thum_sprite_script, n);
        // a name in a script this language's font has no glyphs for is shown by its local name instead
        monster_2_name_texts[k].text = plain_text(name, 40) ?? monster_name_table.numbered_name(text_script.language_string, n) ?? "";
        monster_2_atk_texts[k].text = plain_text(atk, 16) ?? "";
        monster_2_star_Images[k].sprite = picture(monster_star_sprite_script, count + 1);
        select_skill_length = count + 1;
        select_monster_name_text = monster_2_name_texts[k];
        name_color_set();
    }

    /// <summary>Skins <c>select_skeleton</c> as monster <c>select_slot_num</c> and shows it idling.</summary>
    public void monster_set_skin()
    {
        if (select_skeleton is not { } s) return;
        if (monster_catalogue.is_monster(select_slot_num)) s.skeleton.SetSkin(monster_catalogue.skin(select_slot_num));
        if (s.skeleton.a != 1)
        {
            s.skeleton.a = 1;
            s.AnimationState.SetAnimation(0, "idle", true);
        }
        s.skeleton.SetToSetupPose();
    }

    /// <summary>Colours <c>select_monster_name_text</c> by the star count <c>select_skill_length</c>.</summary>
    public void name_color_set()
    {
        if (select_monster_name_text is { } l && game_manager_script.star_color(select_skill_length) is { } c) l.color = c;
    }

    static HashSet<int>? drawable;
    static string? drawable_tag;

    /// <summary>
    /// A peer's text as plain characters: no control or hidden characters, at most <paramref name="max"/>
    /// long (the labels take no markup from a peer). Null when a character has no glyph in the
    /// current language, which would draw as a box or a question mark.
    /// </summary>
    static string? plain_text(string s, int max)
    {
        string tag = text_script.text_language_tag(text_script.language_string);
        if (drawable is null || drawable_tag != tag)
        {
            drawable = [.. text_script.codepoints_for(tag)];
            drawable_tag = tag;
        }
        var b = new System.Text.StringBuilder(Math.Min(s.Length, max));
        foreach (var r in s.EnumerateRunes())
        {
            if (b.Length >= max) break;
            if (HiddenCharacters.Is(r)) continue;
            if (!drawable.Contains(r.Value)) return null;
            b.Append(r.ToString());
        }
        return b.ToString();
    }

    /// <summary>The total labels, the percentages and the bar targets from the two totals.</summary>
    public void pvp_vs_damage_set()
    {
        test_text_1.text = game_manager_script.number_text_of(pvp_player_1_total_damage);
        test_text_2.text = game_manager_script.number_text_of(pvp_player_2_total_damage);
        pvp_total_damage = float_decimal.add(pvp_player_1_total_damage, pvp_player_2_total_damage);
        float own = (float)pvp_player_1_total_damage, other = (float)pvp_player_2_total_damage, sum = own + other;
        // with nothing dealt yet (or a sum beyond a float) the sides stand even rather than at NaN
        float share_1 = sum > 0 && float.IsFinite(sum) ? own / sum : 0.5f;
        float share_2 = sum > 0 && float.IsFinite(sum) ? other / sum : 0.5f;
        player_1_damage_percent.text = MathF.Round(share_1 * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        player_2_damage_percent.text = MathF.Round(share_2 * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        bar_target_x_player_1 = share_1;
        bar_target_x_player_2 = share_2;
    }

    void bars_set(float own, float other)
    {
        set_scale_x(player_1_damage_bar, own);
        set_scale_x(player_2_damage_bar, -other);
    }

    static void set_scale_x(SceneObject o, float x)
    {
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    static void ease_x(SceneObject o, float target, float t)
    {
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(p.X + (target - p.X) * t, p.Y, p.Z);
    }

    void panels_off_screen()
    {
        ease_x(player_1_area_obj, own_panel_out_x, 1);
        ease_x(player_2_area_obj, other_panel_out_x, 1);
    }

    protected override void FixedUpdate()
    {
        float dt = GameTime.FixedDeltaTime;
        if (pvp_start_bool)
        {
            float t = Math.Min(1, dt * 5);
            float own = player_1_damage_bar.Transform.LocalScale.X, other = player_2_damage_bar.Transform.LocalScale.X;
            bars_set(own + (bar_target_x_player_1 - own) * t, -(other + (-bar_target_x_player_2 - other) * t));
        }
        deck_broadcast();
        float slide = Math.Min(1, dt * 10);
        ease_x(player_1_area_obj, player_1_area_ani_bool ? own_panel_in_x : own_panel_out_x, slide);
        bool other_in = player_2_area_ani_bool && monster_2_skeletons[1] is { } s1 && s1.skeleton.a == 1;
        ease_x(player_2_area_obj, other_in ? other_panel_in_x : other_panel_out_x, slide);
    }

    void opponent_monsters_hide()
    {
        foreach (var s in monster_2_skeletons)
            if (s != null) s.skeleton.a = 0;
    }

    void own_monsters_idle()
    {
        if (monster_set_monster_script is not { } m) return;
        foreach (var s in m.slot_skeletons)
        {
            if (s is null) continue;
            s.skeleton.SetToSetupPose();
            s.AnimationState.SetAnimation(0, "idle", true);
        }
    }

    /// <summary>The opponent's hit over the own side at once, the bars 0.1 s later.</summary>
    public IEnumerator pvp_player_2_damage_start_corou()
    {
        damage_num_set_damage_num_script?.damage_start_player_2(pvp_player_2_damage_decimal);
        yield return Wait.Seconds(0.1f);
        pvp_vs_damage_set();
    }

    /// <summary>The result's pop: grows past its size in nine frames, then settles slowly.</summary>
    public IEnumerator award_set_ani_corou()
    {
        if (select_win_obj is not { } o) yield break;
        o.Transform.LocalScale = Vector3.Zero;
        while (o.Transform.LocalScale.X < 1.125f)
        {
            o.Transform.LocalScale += new Vector3(0.125f);
            yield return null;
        }
        while (o.Transform.LocalScale.X > 1f)
        {
            o.Transform.LocalScale -= new Vector3(0.0005f);
            yield return null;
        }
    }

    /// <summary>The four searching dots, one more every 0.5 s, until the room answers.</summary>
    public IEnumerator dot_pvp_wait_start_corou()
    {
        dot_pvp_act_bool = true;
        pvp_search_obj.SetActive(true);
        foreach (var d in dot_pvp_waits) d.SetActive(false);
        var half = Wait.Seconds(0.5f);
        yield return half;
        while (true)
        {
            foreach (var d in dot_pvp_waits)
            {
                if (!dot_pvp_act_bool) yield break;
                d.SetActive(true);
                yield return half;
            }
            foreach (var d in dot_pvp_waits) d.SetActive(false);
            yield return half;
        }
    }

    /// <summary>The five waiting dots: one to five, then none, every 0.3 s until the ready sequence begins.</summary>
    public IEnumerator wait_dot_ani()
    {
        player_2_area_set();
        var step = Wait.Seconds(0.3f);
        for (int shown = 1; ; shown = (shown + 1) % 6)
        {
            if (pvp_ready_bool || !pvp_wait_full_bg.ActiveSelf)
            {
                dot_hide();
                yield break;
            }
            for (int i = 0; i < dots.Length; i++) dots[i].SetActive(i < shown);
            yield return step;
        }
    }

    public void dot_hide()
    {
        foreach (var d in dots) d.SetActive(false);
    }
}
