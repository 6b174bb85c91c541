using System.Globalization;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Invasion;

// The map drawn again from the one progress number: castle looks and reward labels, the income
// totals with the shop's double-income mark, the highest unlocked monster, towers and zone tabs,
// the arrow, the battle points and the zone rewards that have fallen due.
public sealed partial class invasion_script
{
    /// <summary>Picture indexes in <see cref="invasion_castle_sprite_script"/>: the next castle and a conquered one, by kind.</summary>
    public static int castle_picture(invasion_castle_kind kind, bool conquered) => kind switch
    {
        invasion_castle_kind.gold => conquered ? 2 : 1,
        invasion_castle_kind.monster => conquered ? 4 : 3,
        _ => conquered ? 6 : 5,
    };

    // The zone tabs' pictures in zone_Image_sprite_script.
    //                                                             locked open cleared
    static readonly (int locked, int open, int cleared)[] zone_tab_pictures =
    [
        (0, 0, 0),
        (4, 4, 8),      // zone 1 is never locked
        (1, 5, 9),
        (2, 6, 10),
        (3, 7, 11),
        (14, 12, 13),
        (17, 15, 16),
    ];

    /// <summary>The zone tab's picture for <paramref name="cleared"/> conquered castles.</summary>
    public static int zone_tab_picture(int zone, int cleared)
    {
        var (locked, open, done) = zone_tab_pictures[zone];
        if (cleared >= zone_size * zone) return done;
        return cleared >= zone_size * (zone - 1) ? open : locked;
    }

    /// <summary>The shop's mark of the double income.</summary>
    public const string double_income_mark = "a";

    /// <summary>What the total labels carry while the double income is held.</summary>
    public const string double_income_tag = "<color='#FFAA00'> (X2)</color>";

    /// <summary>Gems of each zone's clear reward, zone 1 to 6.</summary>
    public static readonly int[] zone_clear_gems = [0, 500, 1000, 2000, 3000, 4000, 5000];

    /// <summary>Draws the whole map again from the conquered castles. At the load and at every opening of the map.</summary>
    public void set_invasion()
    {
        invasion_end_chk = false;
        (skill_set_skill_script ??= game_manager_script.game_manager_script_singleton?.skill_set_skill_script)?.skill_act_reset();
        invasion_bg?.SetActive(false);
        invasion_first_set?.SetActive(true);
        invasion_battle_set?.SetActive(false);
        player_lv_no_pop_close();

        invation_total_gold = 0;
        invation_total_mana = 0;

        foreach (var v in scroll_views) v?.SetActive(false);
        if (chk_invasion_map_num is >= 1 and <= zone_count) scroll_views[chk_invasion_map_num]?.SetActive(true);

        int c = game_manager_script.invasion_clear_int;
        // each conquered monster castle sets the highest monster in turn, so it ends as the last
        // one's, lower or higher than what was loaded; the next save stores it
        for (int n = 1; n <= Math.Min(c, castle_count); n++)
        {
            castle_draw_conquered(n);
            if (n < castle_count) castle_draw_next(n + 1);
        }

        bool doubled = (game_manager_script.shop_buy_save_string ?? "").Contains(double_income_mark, StringComparison.Ordinal);
        if (doubled)
        {
            invation_total_gold *= 2;
            invation_total_mana *= 2;
        }
        string tag = doubled ? double_income_tag : "";
        game_manager_script.game_manager_script_singleton?.number_string_change_gold(invation_total_gold);
        if (invastion_gold != null) invastion_gold.text = game_manager_script.number_string + tag;
        if (invastion_mana != null) invastion_mana.text = invation_total_mana.ToString(CultureInfo.InvariantCulture) + tag;

        for (int t = 0; t < tower_count; t++) tower_objs[t]?.SetActive(c >= zone_size * (t + 1));
        for (int z = 1; z <= zone_count; z++) picture_set(zone_btn_Image[z], zone_Image_sprite_script, zone_tab_picture(z, c));

        if (!first_map_view_bool)
        {
            scroll_view(Math.Min(zone_count, c / zone_size + 1));
            first_map_view_bool = true;
        }
        if (chk_invasion_map_num is >= 1 and <= zone_count) scroll_view(chk_invasion_map_num);

        invasion_manager_invasion_arrow_script?.invasion_arrow_pos_set(c);
        battle_point_set();

        for (int k = 1; k <= zone_count; k++)
            if (game_manager_script.invasion_clear_zone_int == k - 1 && c >= zone_size * k) invasion_zone_clear_pop_open(k);
    }

    void castle_draw_conquered(int n)
    {
        var kind = kind_of(n);
        var label = invasion_castle_text[n];
        switch (kind)
        {
            case invasion_castle_kind.gold:
                invation_total_gold += income_of(n);
                label_set(label, income_of(n).ToString(CultureInfo.InvariantCulture), color_yellow);
                break;
            case invasion_castle_kind.mana:
                invation_total_mana += income_of(n);
                label_set(label, income_of(n).ToString(CultureInfo.InvariantCulture), game_manager_script.color_blue);
                break;
            default:
                game_manager_script.monster_high_num = monster_of(n);
                label_set(label, "Get", color_yellow);
                break;
        }
        picture_set(invasion_castle_Image[n], invasion_castle_sprite_script, castle_picture(kind, true));
    }

    void castle_draw_next(int n) =>
        picture_set(invasion_castle_Image[n], invasion_castle_sprite_script, castle_picture(kind_of(n), false));

    static void label_set(Label? label, string text, Color color)
    {
        if (label == null) return;
        label.text = text;
        label.color = color;
    }

    static void picture_set(UiImage? image, sprite_script? sprites, int index)
    {
        if (image != null && sprites != null && index >= 0 && index < sprites.sprite_img.Length) image.sprite = sprites.sprite_img[index];
    }

    // ---- the zone tabs ----

    public void scroll_1_view() => scroll_view(1);
    public void scroll_2_view() => scroll_view(2);
    public void scroll_3_view() => scroll_view(3);
    public void scroll_4_view() => scroll_view(4);
    public void scroll_5_view() => scroll_view(5);
    public void scroll_6_view() => scroll_view(6);

    /// <summary>Shows zone <paramref name="zone"/> once the zone before it is conquered; a locked tab does nothing at all.</summary>
    void scroll_view(int zone)
    {
        if (zone >= 2 && game_manager_script.invasion_clear_int < zone_size * (zone - 1)) return;
        chk_invasion_map_num = zone;
        for (int z = 1; z <= zone_count; z++) scroll_views[z]?.SetActive(z == zone);
        if (zone <= tower_count && tower_best_texts[zone - 1] is { } best)
            best.text = game_manager_script.tower_best_ints[zone - 1].ToString(CultureInfo.InvariantCulture) + text_script.tower_floor_text;
        if (zone_btn_arrow_obj != null)
        {
            var p = zone_btn_arrow_obj.Transform.LocalPosition;
            zone_btn_arrow_obj.Transform.LocalPosition = new Vector3(-32f + 21f * (zone - 1), p.Y, p.Z);
        }
        zone_shown?.Invoke(zone);
    }

    /// <summary>Told when a zone view is shown (the map's scroller brings the next castle into view).</summary>
    public Action<int>? zone_shown;
}
