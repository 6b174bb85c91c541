using System.Numerics;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Skills;

namespace Glimmerhold.Core;

// The skill screen (the title, the three tabs and the set row above a list of the ten skills that
// drags up and down), the skill icons on the battle bar with their per-context covers, counts and
// rings, and the arena screen's five skill icons.
public sealed partial class play_scene
{
    /// <summary>The list's window and rows, in the screen's local units (the screen spans −547 to 547).</summary>
    const float skill_view_top = 205, skill_view_bottom = -545, skill_row_h = 156, skill_row_w = 1040;

    /// <summary>Where the set row and the tabs stand on the screen.</summary>
    const float skill_set_row_y = 268, skill_tabs_y = 386;

    /// <summary>The icons' row on the battle bar is drawn at this scale, so its positions −72 … 72 land on the bar's frames.</summary>
    const float skill_bar_scale = 300f / 72f;

    static readonly Color skill_row_color = Color.FromBytes(40, 34, 64, 250), skill_row_edge = Color.FromBytes(86, 74, 130);
    static readonly Color skill_header_color = Color.FromBytes(28, 24, 44, 255);
    static readonly Color skill_info_color = Color.FromBytes(230, 226, 240), skill_cool_color = Color.FromBytes(170, 160, 200);
    static readonly Color skill_buy_color = Color.FromBytes(34, 104, 56), skill_upgrade_color = Color.FromBytes(34, 38, 70);
    static readonly Color skill_equip_color = Color.FromBytes(160, 110, 40);

    void build_skill_canvas(Scene scene) => hub.cavas_skill_canvas_skill_script = scene.Create("cavas_skill").Add<canvas_skill_script>();

    /// <summary>The bar over the menu bar with its five frames, and the arena's preview bar out of sight below.</summary>
    void build_skill_bars()
    {
        var skill_set = ui_build.Node(ui, "skill_set", 0, -930, 1080, 200);
        hub.skill_set_skill_script = skill_set.Add<skill_script>();
        hub.skill_set_obj = skill_set;
        var fake = ui_build.Node(ui, "skill_set_pvp_fake", 0, -1000, 1080, 200);
        hub.skill_set_pvp_fake = fake;
        // the bar's places sit above its origin, clear of the menu bar; the preview bar's below its
        // origin, out of sight at y -1000
        foreach (var (holder, prefix, y) in new[] { (skill_set, "skill_bar_slot", skill_script.row_y), (fake, "skill_fake_slot", -70f) })
            for (int i = 0; i < 5; i++)
                ui_build.Image(holder, $"{prefix}_{i + 1}", -300 + 150 * i, y, 124, 124, Color.white.WithAlpha(0.9f),
                    SpriteArt.Named("skill_slot", SpriteShape.Frame, Color.FromBytes(40, 36, 60), Color.FromBytes(150, 130, 200), "", 96, 96)).raycastTarget = false;
    }

    /// <summary>The skill screen from the line at 300 down to the menu bar, and the skill icons of the battle bar and the arena's preview.</summary>
    void build_skill_screen()
    {
        var s = hub.cavas_skill_canvas_skill_script;
        var screen = panel(ui, "canvas_skill", -247, 1094, "");
        // see-through, the panel let the gate's hint show between the rows
        screen.GetComponent<UiImage>()!.color = panel_color.WithAlpha(1);
        hub.canvas_skill = screen;
        s.title_caption = screen.FindDeep("canvas_skill_title")?.GetComponent<Label>();
        if (s.title_caption is { } title) s.captions.Add((title, c => c.title));

        // the list first, so the header drawn after it covers rows dragged up under it
        var list = ui_build.Node(screen, "skill_list", 0, 0, skill_row_w, 100);
        var scroll = screen.Add<skill_list_scroll>();
        (scroll.content, scroll.viewport_top, scroll.viewport_bottom, scroll.row_half_height) = (list, skill_view_top, skill_view_bottom, skill_row_h / 2);
        scroll.min_y = skill_view_top - (canvas_skill_script.row_y[1] + skill_row_h / 2);
        scroll.max_y = skill_view_bottom - (canvas_skill_script.row_y[10] - skill_row_h / 2);
        for (int n = 1; n <= skill_table.skill_count; n++) scroll.rows.Add(build_skill_row(s, list, n));

        var fx = ui_build.Image(list, "skill_hit_effect_obj", -440, 0, 150, 150, Color.white.WithAlpha(0));
        fx.raycastTarget = false;
        (s.hit_effect_obj, s.hit_effect_Image) = (fx.Object, fx);
        // the same four frames as the monster screen's upgrades
        s.hit_effect_sprite_script = list.CreateChild("skill_hit_effect_sprite").Add(new sprite_script(hub.monster_pop_monster_pop_script.hit_effect_sprite_script!.sprite_img));

        // the tutorial's dim backdrop lies over the list only, so the set row it points at stays bright
        var dim = ui_build.Image(screen, "black_bg_arrow", 0, (skill_view_top + skill_view_bottom) / 2, 1060, skill_view_top - skill_view_bottom,
            Color.black.WithAlpha(0.6f), active: false);
        dim.raycastTarget = false;
        s.black_bg_arrow = dim.Object;

        build_skill_header(s, screen);
        build_skill_info_panel(s, screen);
        build_skill_bar_icons();
        build_skill_fake_icons(s);

        // the arrow's slide is in its own units: −350 to −401 over the first position, −1000 out of view
        var arrow_space = ui_build.Node(screen, "skill_arrow_space", 214, skill_set_row_y + 80 + 2 * 401, 100, 100);
        arrow_space.Transform.LocalScale = new Vector3(2, 2, 1);
        var arrow = ui_build.Node(arrow_space, "skill_arrow", -215, -1000, 50, 50);
        var arrow_look = ui_build.Image(arrow, "skill_arrow_image", 0, 0, 50, 50, Color.white,
            SpriteArt.Named("skill_arrow", SpriteShape.Triangle, Color.FromBytes(255, 220, 60), Color.FromBytes(200, 140, 20)));
        arrow_look.raycastTarget = false;
        arrow_look.Transform.RotationZ = 180;
        s.skill_arrow = arrow;

        var sk = hub.skill_set_skill_script;
        (sk.monster_set_monster_script, sk.damage_num_damage_num_script) = (hub.monster_set_monster_script, hub.canvas_damage_num_damage_num_script);
        (sk.boss_bar_Image, sk.boss_time_bar_text) = (hub.castle_set_castle_script.boss_bar_Image, hub.castle_set_castle_script.boss_time_bar_text);
    }

    /// <summary>One skill's row: icon, badge, texts, and on the right the equip, upgrade and buy controls, the last on top.</summary>
    SceneObject build_skill_row(canvas_skill_script s, SceneObject list, int n)
    {
        var w = s.windows[n];
        string p = $"skill_{n}_";
        var row = ui_build.Image(list, p + "row", 0, canvas_skill_script.row_y[n], skill_row_w, skill_row_h, Color.white,
            SpriteArt.Named("skill_row_face", SpriteShape.RoundedRectangle, skill_row_color, skill_row_edge, "", 256, 40)).Object;
        var white = ui_build.Image(row, p + "bg_white_Image", 0, 0, skill_row_w, skill_row_h, Color.white.WithAlpha(0));
        white.raycastTarget = false;
        w.bg_white_Image = white;

        ui_build.Image(row, p + "window_icon", -440, 0, 116, 116, Color.white, skill_art.icon(n)).raycastTarget = false;
        var badge = ui_build.Image(row, $"skill_number_left_icon_{n}", -488, 52, 46, 46, Color.white);
        badge.raycastTarget = false;
        w.number_left_icon = badge;
        w.number_left_text = caption(badge.Object, $"skill_number_left_text_{n}", 0, 0, 40, 40, "", 30, color: Color.black);

        caption(row, p + "name_Text", -165, 52, 380, 46, "", 36, TextAnchor.MiddleLeft, title_color);
        caption(row, p + "lv_Text", 150, 52, 140, 46, "", 32, TextAnchor.MiddleLeft);
        caption(row, p + "info_Text", -50, -2, 600, 80, "", 32, TextAnchor.MiddleLeft, skill_info_color);
        caption(row, p + "colltime_Text", -50, -60, 600, 34, "", 28, TextAnchor.MiddleLeft, skill_cool_color);

        const float right_x = 385;
        // under the upgrade area: reachable only while a set position is selected
        var equip = button(row, p + "slot_plus_btn", right_x, 0, 236, 120, () => s.skill_slot_plus_click(n), "", skill_equip_color, 40);
        w.slot_plus_btn = equip.Object;
        s.captions.Add((equip.Object.FindDeep(p + "slot_plus_btn_text")!.GetComponent<Label>()!, c => c.equip));

        var area = ui_build.Image(row, $"skill_slot_{n}_upgrade_btn", right_x, 0, 250, 146, skill_row_color).Object;
        w.slot_upgrade_btn = area;
        // the +10 and +100 buttons take the lower half, their two lines at the smallest size that reads
        var up = button(area, p + "upgrade_btn", 0, 34, 236, 76, () => s.skill_upgrade_click(n), "", skill_upgrade_color, 30);
        var up_caption = up.Object.FindDeep(p + "upgrade_btn_text")!.GetComponent<Label>()!;
        up_caption.Transform.LocalPosition = new Vector3(0, 17, 0);
        up_caption.Transform.Size = new Vector2(220, 36);
        s.captions.Add((up_caption, c => c.upgrade));
        w.upgrade_cost_text = caption(up.Object, p + "upgrade_cost_text", 0, -17, 220, 36, "", 30);
        var ten = button(area, p + "upgrade_10_btn_obj", -62, -38, 118, 66, () => s.skill_upgrade_10_click(n), "+10", skill_upgrade_color, 24);
        var ten_caption = ten.Object.FindDeep(p + "upgrade_10_btn_obj_text")!.Transform;
        (ten_caption.LocalPosition, ten_caption.Size) = (new Vector3(0, 15, 0), new Vector2(110, 30));
        w.upgrade_10_btn_obj = ten.Object;
        w.upgrade_cost_text_10 = caption(ten.Object, p + "upgrade_cost_text_10", 0, -15, 112, 30, "", 24, color: monster_pop_script.color_orange);
        var hundred = button(area, p + "upgrade_100_btn_obj", 62, -38, 118, 66, () => s.skill_upgrade_100_click(n), "+100", skill_upgrade_color, 24);
        var hundred_caption = hundred.Object.FindDeep(p + "upgrade_100_btn_obj_text")!.Transform;
        (hundred_caption.LocalPosition, hundred_caption.Size) = (new Vector3(0, 15, 0), new Vector2(110, 30));
        w.upgrade_100_btn_obj = hundred.Object;
        w.upgrade_cost_text_100 = caption(hundred.Object, p + "upgrade_cost_text_100", 0, -15, 112, 30, "", 24, color: monster_pop_script.color_orange);
        ten.Object.SetActive(false);
        hundred.Object.SetActive(false);

        // the buy button covers both until the skill is bought, on an opaque backing so nothing shows through its edges
        var buy_holder = ui_build.Image(row, p + "buy", right_x, 0, 250, 146, skill_row_color).Object;
        var buy = button(buy_holder, p + "buy_btn", 0, 0, 250, 146, () => s.buy_skill(n), "", skill_buy_color, 36);
        var buy_caption = buy.Object.FindDeep(p + "buy_btn_text")!.GetComponent<Label>()!;
        buy_caption.Transform.LocalPosition = new Vector3(0, 26, 0);
        buy_caption.Transform.Size = new Vector2(230, 50);
        s.captions.Add((buy_caption, c => c.buy));
        w.buy_cost = caption(buy.Object, p + "buy_cost", 0, -28, 230, 50, "", 36, color: monster_pop_script.color_orange);
        w.buy_btn = buy_holder;

        if (n == 4)
        {
            // skill 4 steals gold on the main stage only
            var cover = ui_build.Image(row, "gold_no_btn", 0, 0, skill_row_w, skill_row_h, Color.FromBytes(8, 6, 16, 200), active: false);
            ui_build.Image(cover.Object, "gold_no_lock", 385, 0, 90, 90, Color.white,
                SpriteArt.Named("skill_lock", SpriteShape.Hexagon, Color.FromBytes(90, 80, 110), Color.FromBytes(40, 34, 60))).raycastTarget = false;
            s.gold_no_btn = cover.Object;
        }
        return row;
    }

    /// <summary>The three tabs and the row of five set positions with their plus icons and the skills standing in them.</summary>
    void build_skill_header(canvas_skill_script s, SceneObject screen)
    {
        var header = ui_build.Image(screen, "skill_header", 0, (437 + skill_view_top) / 2, 1060, 437 - skill_view_top, skill_header_color).Object;
        float y0 = (437 + skill_view_top) / 2;

        s.skill_type_btn_sprite_script = header.CreateChild("skill_type_btn_sprites").Add(new sprite_script([
            SpriteArt.Named("skill_tab_stage_on", SpriteShape.RoundedRectangle, Color.FromBytes(90, 170, 90), Color.white, "", 192, 64),
            SpriteArt.Named("skill_tab_invasion_on", SpriteShape.RoundedRectangle, Color.FromBytes(200, 110, 60), Color.white, "", 192, 64),
            SpriteArt.Named("skill_tab_pvp_on", SpriteShape.RoundedRectangle, Color.FromBytes(110, 120, 220), Color.white, "", 192, 64),
            SpriteArt.Named("skill_tab_stage_off", SpriteShape.RoundedRectangle, Color.FromBytes(40, 64, 44), Color.FromBytes(90, 120, 90), "", 192, 64),
            SpriteArt.Named("skill_tab_invasion_off", SpriteShape.RoundedRectangle, Color.FromBytes(72, 48, 34), Color.FromBytes(130, 90, 60), "", 192, 64),
            SpriteArt.Named("skill_tab_pvp_off", SpriteShape.RoundedRectangle, Color.FromBytes(44, 46, 80), Color.FromBytes(90, 96, 150), "", 192, 64),
        ]));
        var looks = s.skill_type_btn_sprite_script.sprite_img;
        UiImage tab(string name, float x, int num, int look, Func<(string title, string stage, string invasion, string arena, string buy, string upgrade, string equip), string> pick)
        {
            var b = ui_build.Button(header, name, x, skill_tabs_y - y0, 330, 84, () => s.skill_set_type(num), looks[look], mildPress: true);
            var label = caption(b.Object, name + "_caption", 0, 0, 310, 70, "", 40);
            s.captions.Add((label, pick));
            return b.GetComponent<UiImage>()!;
        }
        s.skill_type_stage_btn = tab("skill_type_stage_btn", -345, 1, 0, c => c.stage);
        s.skill_type_invasion_btn = tab("skill_type_invasion_btn", 0, 2, 4, c => c.invasion);
        s.skill_type_pvp_btn = tab("skill_type_pvp_btn", 345, 3, 5, c => c.arena);

        s.number_left_icon_sprite_script = header.CreateChild("number_left_icon_sprites").Add(new sprite_script([
            SpriteArt.Named("skill_badge_none", SpriteShape.Circle, Color.FromBytes(60, 54, 84, 0), Color.FromBytes(60, 54, 84, 0), "", 48, 48),
            .. Enumerable.Range(1, 5).Select(p => SpriteArt.Named("skill_badge_" + p, SpriteShape.Circle, Color.FromBytes(255, 220, 90), Color.FromBytes(200, 150, 40), "", 48, 48)),
        ]));

        float row_y = skill_set_row_y - y0;
        for (int p = 1; p <= 5; p++)
        {
            int position = p;
            float x = canvas_skill_script.position_x[p - 1];
            var plus = ui_build.Button(header, $"skill_plus_btn_{p}", x, row_y, 100, 100, () => s.skill_plus_btn_click(position),
                SpriteArt.Named("skill_set_frame", SpriteShape.Frame, Color.FromBytes(40, 36, 60), Color.FromBytes(150, 130, 200), "", 96, 96));
            var icon = ui_build.Image(plus.Object, $"skill_{p}_plus_icon_Image", 0, 0, 40, 40, Color.white,
                SpriteArt.Named("skill_plus_icon", SpriteShape.Diamond, Color.white, Color.FromBytes(200, 200, 200), "", 48, 48));
            icon.raycastTarget = false;
            s.skill_plus_icon_Images[p] = icon;
        }
        for (int n = 1; n <= skill_table.skill_count; n++)
        {
            int num = n;
            var b = ui_build.Button(header, $"skill_icon_{n}", canvas_skill_script.position_x[0], row_y, 96, 96, () => s.skill_icon_minus_click(num), skill_art.icon(n));
            b.Object.Transform.LocalPosition = new Vector3(-1000, row_y, 0);
            s.windows[n].skill_icon = b.Object;
        }
    }

    /// <summary>The information panel of the screen (nothing opens it yet) and its close button.</summary>
    void build_skill_info_panel(canvas_skill_script s, SceneObject screen)
    {
        var info = ui_build.Image(screen, "skill_set_info_obj", 0, 0, 900, 360, panel_edge, active: false).Object;
        caption(info, "skill_set_info_pop_text", 0, 40, 840, 200, "", 38);
        button(info, "skill_set_info_close_btn", 0, -120, 200, 80, s.skill_set_info_obj_close, "OK", skill_upgrade_color, 40);
        s.skill_set_info_obj = info;
    }

    /// <summary>The ten skill icons of the battle bar, each with its widgets per context, and the bar's plus buttons.</summary>
    void build_skill_bar_icons()
    {
        var sk = hub.skill_set_skill_script;
        var bar = hub.skill_set_obj;
        for (int p = 1; p <= 5; p++)
        {
            int position = p;
            ui_build.Button(bar, $"skill_bar_plus_{p}", -300 + 150 * (p - 1), skill_script.row_y, 124, 124,
                () => hub.cavas_skill_canvas_skill_script.skill_plus_click(position), color: Color.white.WithAlpha(0), caption: "+", captionSize: 60);
        }
        var icons = ui_build.Node(bar, "skill_bar_icons", 0, skill_script.row_y, 100, 100);
        icons.Transform.LocalScale = new Vector3(skill_bar_scale, skill_bar_scale, 1);
        for (int n = 1; n <= skill_table.skill_count; n++)
        {
            int num = n;
            var obj = ui_build.Node(icons, $"skill_{n}_obj", skill_script.parked_x, 0, 124 / skill_bar_scale, 124 / skill_bar_scale);
            sk.skill_objs[n] = obj;
            // the icon's own look at the screen's scale
            var look = ui_build.Node(obj, $"skill_{n}_look", 0, 0, 124, 124);
            look.Transform.LocalScale = new Vector3(1 / skill_bar_scale, 1 / skill_bar_scale, 1);
            if (n <= skill_script.active_count)
                ui_build.Button(look, $"skill_{n}_btn", 0, 0, 124, 124, () => sk.skill_click(num), skill_art.icon(n));
            else
            {
                ui_build.Image(look, $"skill_{n}_btn", 0, 0, 124, 124, Color.white, skill_art.icon(n));
                var ring = ui_build.Image(look, $"skill_{n}_rotation", 0, 0, 140, 140, Color.FromBytes(255, 240, 160, 200),
                    SpriteArt.Named("skill_passive_ring", SpriteShape.Star, Color.FromBytes(255, 240, 160, 0), Color.FromBytes(255, 240, 160)));
                ring.raycastTarget = false;
                if (n == 9) sk.skill_9_rotation = ring; else sk.skill_10_rotation = ring;
            }
            foreach (skill_context ctx in Enum.GetValues<skill_context>())
                if (skill_script.exists(ctx, n)) sk.widgets[(int)ctx][n] = build_skill_context_widgets(look, n, ctx);
            if (n == 4)
            {
                var lock_cover = ui_build.Image(look, "skill_gold_lock_obj", 0, 0, 124, 124, Color.FromBytes(8, 6, 16, 210), active: false);
                ui_build.Image(lock_cover.Object, "skill_gold_lock_icon", 0, 0, 60, 60, Color.white,
                    SpriteArt.Named("skill_lock", SpriteShape.Hexagon, Color.FromBytes(90, 80, 110), Color.FromBytes(40, 34, 60))).raycastTarget = false;
                sk.skill_gold_lock_obj = lock_cover.Object;
            }
        }
    }

    static skill_context_widgets build_skill_context_widgets(SceneObject look, int n, skill_context ctx)
    {
        string suffix = ctx switch { skill_context.map => "_map", skill_context.pvp => "_pvp", _ => "" };
        var holder = ui_build.Node(look, $"skill_{n}_widgets{suffix}", 0, 0, 124, 124);
        var w = new skill_context_widgets { holder = holder };
        if (skill_script.has_buff(ctx, n))
        {
            // the icon's own size: turned by 45 degrees its corners still stop short of the neighbouring icons
            var ring = ui_build.Image(holder, $"skill_{n}_rotation{suffix}", 0, 0, 124, 124, Color.FromBytes(120, 255, 160, 0),
                SpriteArt.Named("skill_buff_ring", SpriteShape.Frame, Color.FromBytes(120, 255, 160, 0), Color.FromBytes(120, 255, 160)));
            ring.raycastTarget = false;
            w.rotation = ring;
        }
        var cover = ui_build.Image(holder, $"skill_{n}_Image{suffix}", 0, 0, 124, 124, Color.black.WithAlpha(0.65f));
        cover.fillMethod = FillMethod.Radial360;
        cover.fillAmount = 0;
        cover.raycastTarget = false;
        w.Image = cover;
        w.text = caption(holder, $"skill_{n}_text{suffix}", 0, 0, 120, 80, "", 60);
        // the time left sits above the turning ring, over the dark panel above the bar
        if (skill_script.has_buff(ctx, n)) w.act_text = caption(holder, $"skill_{n}_act_text{suffix}", 0, 94, 150, 44, "", 40, color: Color.FromBytes(120, 255, 160));
        return w;
    }

    /// <summary>The arena screen's five skill icons over its preview bar's frames.</summary>
    void build_skill_fake_icons(canvas_skill_script s)
    {
        s.skill_fake_icon_sprite_script = hub.skill_set_pvp_fake.CreateChild("skill_fake_icon_sprites").Add(new sprite_script(skill_art.fake_icons()));
        for (int p = 1; p <= 5; p++)
        {
            var icon = ui_build.Image(hub.skill_set_pvp_fake, $"skill_fake_icon_{p}", -300 + 150 * (p - 1), -70, 110, 110, Color.white, s.skill_fake_icon_sprite_script.sprite_img[0]);
            icon.raycastTarget = false;
            s.skill_fake_icons[p] = icon;
        }
    }
}
