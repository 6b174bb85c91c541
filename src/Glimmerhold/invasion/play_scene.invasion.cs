/*
 * Builds the invasion map's object tree once and hands each part the game must change later to
 * invasion_script and invasion_arrow_script. build_invasion_manager has to run first, because
 * build_invasion_screen takes the script from the hub and passes it to the builders of the views,
 * income row, tabs and popups. Those builders store images, labels and objects in the script's
 * fields and arrays, mostly indexed by zone or castle number counted from 1, towers from 0. Taps
 * go the other way, through button callbacks into invasion_script. Scrolling is joined by
 * delegates that read the game's state when called, not when built.
 */
using System.Globalization;
using System.Numerics;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The invasion map above the line at -300, the monsters below it. From the top: the title, the
// battle points (laid out with the other timers), the income per minute, the six zone tabs, and
// the shown zone's view: its 38 castles on a winding road, five to a row, castle 1 at the top,
// the zone's tower after castle 38, dragged up and down inside the view. Over it the attack
// popup, the level popup and the zone-clear reward.
public sealed partial class play_scene
{
    // the map's layout in its panel's units (the panel is 1060 high, centred at y 230 of the screen)
    const float map_income_y = 300, map_tabs_y = 215, map_view_top = 160, map_view_bottom = -530;
    /// <summary>
    /// castles_per_row is a float like its neighbours, so code that needs whole rows or columns
    /// casts it to int first; without the cast, the divisions in road_place would give fractions.
    /// </summary>
    const float castle_w = 150, castle_h = 120, castle_pitch_x = 200, castle_pitch_y = 220, castles_per_row = 5;
    /// <summary>
    /// Both offsets are from the castle's centre. A label 40 high at -85 spans -65 to -105, so it
    /// clears the castle's bottom edge at -60 and the next row's top edge at -160.
    /// </summary>
    const float castle_label_dy = -85, arrow_anchor_dy = 25;
    /// <summary>
    /// Six tabs at a pitch of 170 have their centres from -425 to 425; with a width of 160 that
    /// leaves gaps of 10 and puts the outer edges at -505 and 505.
    /// </summary>
    const float tab_pitch = 170, tab_w = 160, tab_h = 76;

    /// <summary>
    /// Indexed by zone number, so entry 0 is only a filler that keeps zone 1 at index 1. A further
    /// zone needs a colour here, or build_invasion_views runs past the end.
    /// </summary>
    static readonly Color[] zone_ground =
    [
        Color.FromBytes(0, 0, 0),
        Color.FromBytes(38, 70, 44), Color.FromBytes(84, 70, 40), Color.FromBytes(40, 60, 86),
        Color.FromBytes(74, 44, 70), Color.FromBytes(86, 50, 36), Color.FromBytes(30, 30, 50),
    ];
    static readonly Color road_color = Color.FromBytes(200, 180, 130, 60);
    static readonly Color locked_label = Color.FromBytes(170, 170, 180);
    static readonly Color pop_dim = new(0, 0, 0, 0.6f);
    // the monster and tower blocks hide the reward lines under them
    static readonly Color block_color = Color.FromBytes(28, 24, 44);

    /// <summary>
    /// The script is stored in the hub at once because the screen's builders read it from there and
    /// would fail on null.
    /// </summary>
    void build_invasion_manager(Scene scene) => hub.invasion_manager_invasion_script = scene.Create("invasion_manager").Add<invasion_script>();

    /// <summary>
    /// The popups come after the views, so they lie later among the map's children. The views can
    /// still refer to them, since their scroll delegates look the popup fields up only when called.
    /// </summary>
    void build_invasion_screen()
    {
        var map = panel(ui, "canvas_map", 230, 1060, "Invasion");
        hub.canvas_map = map;
        var inv = hub.invasion_manager_invasion_script;
        var arrows = inv.Object.Add<invasion_arrow_script>();
        inv.invasion_manager_invasion_arrow_script = arrows;
        inv.skill_set_skill_script = hub.skill_set_skill_script;

        var first = ui_build.Node(map, "invasion_first_set", 0, 0, 1060, 1060);
        inv.invasion_first_set = first;
        inv.invasion_battle_set = ui_build.Node(map, "invasion_battle_set", 0, 0, 1060, 1060, active: false);

        // the tabs after the views, so a castle cut away above the view never takes a tab's tap
        build_invasion_views(inv, arrows, first);
        build_invasion_income(inv, first);
        build_invasion_tabs(inv, first);
        build_invasion_attack_pop(inv, map);
        build_invasion_level_pop(inv, map);
        build_invasion_battle(inv, map);
        build_invasion_zone_clear_pop(inv, map);
        inv.invasion_skill_chk_obj = ui_build.Node(map, "invasion_skill_chk_obj", 0, 0, 10, 10, active: false);
        map.Add(new invasion_map_texts());
    }

    /// <summary>
    /// Only the two amount labels are kept for later updates; both start at "0". The gold label is
    /// 230 wide around -2, so its left edge at -117 meets the right edge of the 56-wide icon
    /// centred at -145.
    /// </summary>
    void build_invasion_income(invasion_script inv, SceneObject first)
    {
        var row = ui_build.Image(first, "invasion_income_set", 0, map_income_y, 1020, 80, Color.FromBytes(14, 12, 26, 200)).Object;
        caption(row, "invasion_top_text", -340, 0, 320, 70, "Acquisition resources per minute", 32, TextAnchor.MiddleLeft, title_color);
        icon(row, "invasion_total_gold_icon", -145, SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10)));
        inv.invastion_gold = caption(row, "invastion_gold", -2, 0, 230, 70, "0", 40, TextAnchor.MiddleLeft);
        icon(row, "invasion_total_mana_icon", 160, mana_icon_sprite);
        inv.invastion_mana = caption(row, "invastion_mana", 310, 0, 250, 70, "0", 40, TextAnchor.MiddleLeft);
    }

    static Sprite mana_icon_sprite => SpriteArt.Named("mana_icon", SpriteShape.Orb, Color.FromBytes(60, 190, 255), Color.FromBytes(20, 90, 200));

    /// <summary>
    /// The image is closed to raycasts so that a decorative icon never takes a tap meant for
    /// something beneath it.
    /// </summary>
    static UiImage icon(SceneObject parent, string name, float x, Sprite sprite, float size = 56, float y = 0)
    {
        var image = ui_build.Image(parent, name, x, y, size, size, Color.white, sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The sprite set is created before the loop because each tab takes its first picture from it:
    /// the one for zero conquered castles. Later redraws reach the tabs through zone_btn_Image,
    /// indexed by zone.
    /// </summary>
    void build_invasion_tabs(invasion_script inv, SceneObject first)
    {
        inv.zone_Image_sprite_script = first.CreateChild("zone_Image_sprite").Add(new sprite_script(zone_tab_sprites()));
        // One handler per zone, in zone order, read at z - 1. It must hold at least zone_count
        // entries, or the loop below throws.
        Action[] views = [inv.scroll_1_view, inv.scroll_2_view, inv.scroll_3_view, inv.scroll_4_view, inv.scroll_5_view, inv.scroll_6_view];
        for (int z = 1; z <= invasion_script.zone_count; z++)
        {
            // Centres the row on 0: zone 1 gives -425 and zone 6 gives -425 + 850 = 425.
            float x = -tab_pitch * 2.5f + tab_pitch * (z - 1);
            var tab = ui_build.Button(first, $"zone_btn_{z}", x, map_tabs_y, tab_w, tab_h, views[z - 1],
                inv.zone_Image_sprite_script.sprite_img[invasion_script.zone_tab_picture(z, 0)]);
            inv.zone_btn_Image[z] = tab.Object.GetComponent<UiImage>();
            caption(tab.Object, $"zone_btn_{z}_text", 0, 0, tab_w - 16, tab_h - 12, "Zone " + z, 34);
        }
        // The marker keeps the tabs' own spacing of 21 along x: its holder stretches that to the
        // tabs as they stand, so the marker of tab 1 sits at -32 and the one of tab 6 at 73.
        float stretch = tab_pitch / 21f;
        // With a stretch of 170 / 21, about 8.095, the holder stands near -165.95. Local -32 then
        // lands at -165.95 - 259.05 = -425, tab 1's centre, and local 73 at -165.95 + 590.95 =
        // 425, tab 6's. Changing tab_pitch moves both together.
        var holder = ui_build.Node(first, "zone_btn_arrow_holder", -tab_pitch * 2.5f + 32 * stretch, map_tabs_y - tab_h / 2 - 9, 10, 10);
        holder.Transform.LocalScale = new Vector3(stretch, 1, 1);
        // The width is divided by the stretch because the holder multiplies it again; on the map
        // the marker is tab_w - 20 = 140 wide.
        var marker = ui_build.Image(holder, "zone_btn_arrow_obj", -32, 0, (tab_w - 20) / stretch, 10, Color.FromBytes(255, 210, 90));
        marker.raycastTarget = false;
        inv.zone_btn_arrow_obj = marker.Object;
    }

    /// <summary>The 18 tab pictures, by the indexes of the redraw: locked, open and cleared per zone.</summary>
    static Sprite[] zone_tab_sprites()
    {
        // Slot 0 holds a filler, zone 1 fills two slots and the other five zones three each: 1 + 2
        // + 15 = 18. More zones need a larger array.
        var sprites = new Sprite[18];
        sprites[0] = tab_sprite("zone_tab_unused", Color.FromBytes(40, 40, 40));
        for (int z = 1; z <= invasion_script.zone_count; z++)
        {
            // The second argument is a number of conquered castles, at 38 per zone. Zone 3 asks
            // with 0 for locked, 76 for open and 114 for cleared, so the indexes come from the
            // same function the tabs use and cannot drift from it.
            var (locked, open, cleared) = (invasion_script.zone_tab_picture(z, 0), invasion_script.zone_tab_picture(z, 38 * (z - 1)), invasion_script.zone_tab_picture(z, 38 * z));
            sprites[open] = tab_sprite($"zone_tab_{z}_open", Color.FromBytes(70, 110, 170));
            sprites[cleared] = tab_sprite($"zone_tab_{z}_cleared", Color.FromBytes(190, 140, 40));
            // For zone 1 the open count is 38 * 0 = 0, the same call as the locked one and so the
            // same index. Without this test the locked picture would overwrite zone 1's open one.
            if (z > 1) sprites[locked] = tab_sprite($"zone_tab_{z}_locked", Color.FromBytes(52, 48, 64));
        }
        return sprites;
    }

    /// <summary>
    /// The drawn size of 160 by 76 repeats tab_w and tab_h as literals, so change them together.
    /// </summary>
    static Sprite tab_sprite(string name, Color fill) =>
        SpriteArt.Named(name, SpriteShape.RoundedRectangle, fill, Color.FromBytes(230, 220, 250), "", 160, 76);

    /// <summary>The looks of a castle: 0 not yet reached, 1/2 gold castle next/conquered, 3/4 monster castle, 5/6 mana castle.</summary>
    static Sprite[] castle_look_sprites() =>
    [
        castle_look("invasion_castle_locked",        Color.FromBytes(90, 90, 100),  Color.FromBytes(60, 60, 70)),
        castle_look("invasion_castle_gold_next",     Color.FromBytes(235, 225, 200), Color.FromBytes(230, 150, 40)),
        castle_look("invasion_castle_gold_won",      Color.FromBytes(250, 205, 70),  Color.FromBytes(200, 60, 50)),
        castle_look("invasion_castle_monster_next",  Color.FromBytes(220, 200, 235), Color.FromBytes(150, 80, 200)),
        castle_look("invasion_castle_monster_won",   Color.FromBytes(175, 110, 230), Color.FromBytes(250, 205, 70)),
        castle_look("invasion_castle_mana_next",     Color.FromBytes(200, 225, 240), Color.FromBytes(40, 140, 230)),
        castle_look("invasion_castle_mana_won",      Color.FromBytes(80, 190, 250),  Color.FromBytes(250, 205, 70)),
    ];

    // not reached yet, by kind: the kind shows in the roof colour
    static Sprite castle_locked_look(invasion_castle_kind kind) => kind switch
    {
        invasion_castle_kind.gold => castle_look("invasion_castle_gold_locked", Color.FromBytes(96, 96, 106), Color.FromBytes(150, 110, 50)),
        invasion_castle_kind.monster => castle_look("invasion_castle_monster_locked", Color.FromBytes(96, 96, 106), Color.FromBytes(110, 70, 140)),
        _ => castle_look("invasion_castle_mana_locked", Color.FromBytes(96, 96, 106), Color.FromBytes(50, 100, 150)),
    };

    /// <summary>
    /// The drawn size of 150 by 120 repeats castle_w and castle_h; a different button size would
    /// stretch the picture.
    /// </summary>
    static Sprite castle_look(string name, Color wall, Color roof) => SpriteArt.Named(name, SpriteShape.Castle, wall, roof, "", 150, 120);

    /// <summary>Where slot s (0 = castle 1 of the zone, 38 = the tower) sits on the winding road: rows of five, every other row right to left.</summary>
    static Vector2 road_place(int s)
    {
        // Integer division gives the row and the remainder the column. Slot 5 is row 1, column 0;
        // the tower's slot 38 is row 7, column 3.
        int row = s / (int)castles_per_row, col = s % (int)castles_per_row;
        // Mirrors odd rows so that the road continues straight down at each bend: slot 4 ends row
        // 0 at x 400, and slot 5 turns from column 0 into 4, also x 400.
        if (row % 2 == 1) col = (int)castles_per_row - 1 - col;
        // x is measured from the content's centre and y downwards from its top edge, half a pitch
        // in. Slot 38, mirrored to column 1, gives (-200, -1650).
        return new Vector2(-castle_pitch_x * 2 + castle_pitch_x * col, -castle_pitch_y / 2 - castle_pitch_y * row);
    }

    /// <summary>
    /// Builds one inactive view per zone, with road, castles, tower and arrow inside a scrolled
    /// content node. The order of children matters: the road goes under the castles, the arrow
    /// comes after them, and the clip is closed last.
    /// </summary>
    void build_invasion_views(invasion_script inv, invasion_arrow_script arrows, SceneObject first)
    {
        var looks = first.CreateChild("invasion_castle_sprite").Add(new sprite_script(castle_look_sprites()));
        inv.invasion_castle_sprite_script = looks;
        arrows.arrow_sprite_script = first.CreateChild("arrow_sprite").Add(new sprite_script(arrow_frames()));

        // The view is 160 + 530 = 690 high with its centre at -185.
        float view_h = map_view_top - map_view_bottom, view_y = (map_view_top + map_view_bottom) / 2;
        // Rounds up the zone's castles plus one tower slot to whole rows: (38 + 1 + 5 - 1) / 5 =
        // 8, which makes the content 8 * 220 = 1760 high.
        int rows = (invasion_script.zone_size + 1 + (int)castles_per_row - 1) / (int)castles_per_row;
        float content_h = rows * castle_pitch_y;
        for (int z = 1; z <= invasion_script.zone_count; z++)
        {
            var view = ui_build.Image(first, $"scroll_{z}", 0, view_y, 1040, view_h, zone_ground[z], active: false).Object;
            inv.scroll_views[z] = view;
            view.Add(new map_clip_begin());
            // The content's origin sits on the view's top edge, 345 above its centre, which is why
            // everything placed inside has a negative y.
            var content = ui_build.Node(view, $"scroll_{z}_content", 0, view_h / 2, 1040, content_h);
            var buttons = new List<Button>();

            // the road under the castles: one band along each row and a bend at the row's end
            for (int r = 0; r < rows; r++)
            {
                // 800 wide, so the band runs from the first castle's centre at -400 to the fifth's
                // at 400.
                var band = ui_build.Image(content, $"scroll_{z}_road_{r}", 0, -castle_pitch_y / 2 - castle_pitch_y * r, castle_pitch_x * 4, 26, road_color);
                band.raycastTarget = false;
                if (r == rows - 1) continue;
                // Even rows run left to right and end at 400, odd rows end at -400. The bend is
                // one pitch high and centred between two rows: after row 0 it is at y -220 and
                // spans -110 to -330, the middles of both bands.
                float bend_x = (r % 2 == 0 ? 2 : -2) * castle_pitch_x;
                var bend = ui_build.Image(content, $"scroll_{z}_bend_{r}", bend_x, -castle_pitch_y * (r + 1), 26, castle_pitch_y, road_color);
                bend.raycastTarget = false;
            }

            // Positions in a zone count from 1 and road slots from 0, hence p - 1.
            for (int p = 1; p <= invasion_script.zone_size; p++)
                buttons.Add(build_castle(inv, arrows, content, looks, invasion_script.castle_number(z, p), road_place(p - 1)));
            // Zones above tower_count have no tower, and their last slot stays empty. Towers are
            // numbered from 0, so zone z opens tower z - 1.
            if (z <= invasion_script.tower_count) buttons.Add(build_tower(inv, content, z - 1, road_place(invasion_script.zone_size)));

            var arrow = ui_build.Image(content, $"arrow_obj_{z}", 0, 0, 60, 60, Color.white, arrows.arrow_sprite_script.sprite_img[0]);
            arrow.raycastTarget = false;
            arrow.Transform.RotationZ = 180;
            arrows.arrow_obj[z] = arrow.Object;
            arrows.arrow_Image[z] = arrow;

            // The list is copied into an array here, so a button added to it afterwards would be
            // unknown to the scroller.
            var scroll = view.Add(new invasion_map_scroll { content = content.Transform, content_height = content_h, buttons = [.. buttons] });
            // Reads the popups at each call. They are still null when this line runs, and a
            // missing popup counts as closed.
            scroll.blockers = () => inv.invasion_pop?.ActiveSelf == true || inv.player_lv_no_pop_obj?.ActiveSelf == true
                                    || inv.invasion_zone_clear_pop?.ActiveSelf == true;
            // A for loop's variable is shared by the lambdas made in it; without this copy each
            // view would compare against the value z has after the loop.
            int zone = z;
            scroll.next_castle_y = () =>
            {
                // Once the last castle is conquered there is no next one, so the number is held at
                // the last castle.
                int next = Math.Min(game_manager_script.invasion_clear_int + 1, invasion_script.castle_count);
                // Gives the next castle's y inside the content, or 0, the top, when it belongs to
                // another zone. With 45 conquered, castle 46 is zone 2's eighth: slot 7, y -330.
                return invasion_script.zone_of(next) == zone ? road_place(invasion_script.position_of(next) - 1).Y : 0;
            };
            // the clip ends after everything of the view
            ui_build.Node(view, $"scroll_{z}_clip_end", 0, 0, 1, 1).Add(new map_clip_end());
        }
        // Lets invasion_script bring the next castle into view without knowing the scroller; a
        // zone with no view or no scroller is passed over.
        inv.zone_shown = zone => inv.scroll_views[zone]?.GetComponent<invasion_map_scroll>()?.show_next_castle();
    }

    /// <summary>
    /// The greens fall from 235 to 160 and climb back to 215 only, so a loop from the last frame to
    /// the first does not show the brightest twice in a row.
    /// </summary>
    static Sprite[] arrow_frames()
    {
        // a blink: bright, fading to orange, back to bright
        byte[] greens = [235, 215, 190, 160, 190, 215];
        var frames = new Sprite[greens.Length];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = SpriteArt.Named($"invasion_arrow_{i + 1}", SpriteShape.Triangle, Color.FromBytes(255, greens[i], 40), Color.FromBytes(170, 80, 0), "", 64, 64);
        return frames;
    }

    /// <summary>
    /// n counts castles through all the zones and is the index of the picture, label and arrow
    /// anchor stored here. The button goes back to the caller for the scroller's list.
    /// </summary>
    Button build_castle(invasion_script inv, invasion_arrow_script arrows, SceneObject content, sprite_script looks, int n, Vector2 at)
    {
        // castle_click takes text because towers go through it too, with their letter; the
        // invariant culture keeps the digits plain in any locale.
        string number = n.ToString(CultureInfo.InvariantCulture);
        var kind = invasion_script.kind_of(n);
        // castle 1 stands ready to attack before anything is conquered
        var face = n == 1 ? looks.sprite_img[invasion_script.castle_picture(kind, false)] : castle_locked_look(kind);
        var b = ui_build.Button(content, $"invasion_castle_{n}", at.X, at.Y, castle_w, castle_h, () => inv.castle_click(number), face);
        inv.invasion_castle_Image[n] = b.Object.GetComponent<UiImage>();
        var badge = caption(b.Object, $"invasion_castle_{n}_num", -castle_w / 2 + 20, castle_h / 2 - 16, 60, 34, number, 26, color: Color.white);
        badge.Object.Transform.LocalPosition = new Vector3(-castle_w / 2 + 22, castle_h / 2 - 14, 0);

        // before it is reached a castle shows what it will pay, dimmed
        string name = kind == invasion_castle_kind.mana ? $"invasion_castle_{invasion_script.zone_of(n)}_{invasion_script.position_of(n)}_mana_text"
                                                        : $"invasion_castle_{invasion_script.zone_of(n)}_{invasion_script.position_of(n)}_gold_text";
        // A monster castle gets no amount. The others call income_of during the build, so it must
        // already work at this point.
        string preview = kind == invasion_castle_kind.monster ? "" : inv.income_of(n).ToString(CultureInfo.InvariantCulture);
        // The label hangs on the content rather than on the button, so it needs the castle's own
        // place added. At 190 wide it stays inside the column pitch of 200.
        inv.invasion_castle_text[n] = caption(content, name, at.X, at.Y + castle_label_dy, castle_pitch_x - 10, 40, preview, 30, color: locked_label);

        var anchor = ui_build.Node(content, $"casle_Transform_{n}", at.X, at.Y + arrow_anchor_dy, 1, 1);
        arrows.casle_Transform[n] = anchor.Transform;
        return b;
    }

    /// <summary>
    /// Unlike a castle's label, the best-floor text is a child of the button, so it is hidden and
    /// shown together with the tower. The button is returned even though it starts inactive.
    /// </summary>
    Button build_tower(invasion_script inv, SceneObject content, int t, Vector2 at)
    {
        char letter = invasion_script.tower_letters[t];
        var b = ui_build.Button(content, $"tower_{letter}_obj", at.X, at.Y, castle_w, castle_h + 20, () => inv.castle_click(letter.ToString()),
            SpriteArt.Named($"tower_{letter}", SpriteShape.Castle, Color.FromBytes(120, 100, 170), Color.FromBytes(250, 205, 70), "", 150, 140));
        inv.tower_objs[t] = b.Object;
        b.Object.SetActive(false);
        inv.tower_best_texts[t] = caption(b.Object, $"tower_{letter}_best_text", 0, castle_label_dy - 10, castle_pitch_x - 10, 40, "", 30, color: title_color);
        return b;
    }

    /// <summary>The dim backdrop of the map's popups: from under the battle points down to the menu bar, which stays in reach.</summary>
    static SceneObject map_pop(SceneObject map, string name, float w, float h)
    {
        // The backdrop is 1357 high and centred at -343.5; giving the box the opposite offset,
        // 343.5, brings it back to the map's own centre.
        const float top = 335, bottom = -1022;
        var dim = ui_build.Image(map, name, 0, (top + bottom) / 2, ui_width, top - bottom, pop_dim, active: false).Object;
        popup_box(dim, name + "_box", 0, -(top + bottom) / 2, w, h);
        return dim;
    }

    void build_invasion_attack_pop(invasion_script inv, SceneObject map)
    {
        var pop = map_pop(map, "invasion_pop", 900, 720);
        inv.invasion_pop = pop;
        // map_pop names the box after the popup plus "_box"; the lookup depends on that name, here
        // and in the other popups.
        var box = pop.Find("invasion_pop_box")!;
        inv.invasion_top_title_sprite_script = box.CreateChild("invasion_top_title_sprite").Add(new sprite_script([
            SpriteArt.Named("invasion_title_gold", SpriteShape.RoundedRectangle, Color.FromBytes(190, 140, 40), Color.FromBytes(255, 230, 160), "", 400, 80),
            SpriteArt.Named("invasion_title_monster", SpriteShape.RoundedRectangle, Color.FromBytes(130, 70, 170), Color.FromBytes(230, 200, 255), "", 400, 80),
        ]));
        var title = ui_build.Image(box, "invasion_top_title_Image", 0, 290, 820, 90, Color.white, inv.invasion_top_title_sprite_script.sprite_img[0]);
        title.raycastTarget = false;
        inv.invasion_top_title_Image = title;
        caption(title.Object, "invasion_info_1_text", 0, 0, 760, 70, "Invasion map", 44);

        // the reward per minute
        caption(box, "invasion_pop_text", 0, 170, 820, 70, "Acquired resources per minute at successful invasion", 36, color: title_color);
        icon(box, "invasion_pop_gold_icon", -160, SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10)), 80, 70);
        // Sits exactly on the gold icon and is added after it. Only this object is kept, so
        // switching it is what tells a mana reward from a gold one.
        inv.invasion_pop_mana_icon_obj = icon(box, "invasion_pop_mana_icon_obj", -160, mana_icon_sprite, 80, 70).Object;
        inv.invasion_pop_gold_text = caption(box, "invasion_pop_gold_text", -10, 70, 220, 90, "", 64, TextAnchor.MiddleRight);
        caption(box, "invasion_per_minute_text", 175, 62, 140, 60, "/min", 36, TextAnchor.MiddleLeft, locked_label);
        caption(box, "invasion_info_2_text", 0, -60, 820, 110, "If the invasion succeeds, Gold and Monster Soul are acquired every 60 seconds.", 32, color: locked_label);

        // a monster castle: the monster it unlocks, over the reward
        var monster = ui_build.Image(box, "pop_monster_obj", 0, 60, 860, 360, block_color, active: false).Object;
        // The block is 360 high around y 60, so it spans -120 to 240 and covers the reward lines,
        // whose lowest reaches -115. The buttons below start at -215 and stay free.
        inv.pop_monster_obj = monster;
        caption(monster, "invasion_monster_pop_text", 0, 130, 820, 70, "New monster book can be obtained!", 38, color: title_color);
        var thumb = ui_build.Image(monster, "pop_monster_thum_Image", 0, 0, 170, 170, Color.white);
        thumb.raycastTarget = false;
        inv.pop_monster_thum_Image = thumb;
        inv.pop_monster_name_text = caption(monster, "pop_monster_name_text", 0, -130, 820, 70, "", 44);

        // a tower: what its climb is
        var tower = ui_build.Image(box, "tower_pop_obj", 0, 60, 860, 360, block_color, active: false).Object;
        // Takes the same place as the monster block and also starts hidden; with both off, the
        // popup shows the plain reward.
        inv.tower_pop_obj = tower;
        caption(tower, "invasion_tower_text_1", 0, 100, 820, 80, "Tower of Infinity", 52, color: title_color);
        caption(tower, "invasion_tower_text_2", 0, -30, 820, 140, "You will be compensated for the height you break for a minute.", 38);

        button(box, "invasion_battle_btn", -180, -270, 300, 110, inv.invasion_battle_click, "Attack", Color.FromBytes(190, 70, 50), 48);
        button(box, "invasion_pop_close_btn", 180, -270, 300, 110, inv.invasion_pop_close, "Close", Color.FromBytes(70, 90, 130), 48);
    }

    void build_invasion_level_pop(invasion_script inv, SceneObject map)
    {
        var pop = map_pop(map, "player_lv_no_pop_obj", 820, 520);
        inv.player_lv_no_pop_obj = pop;
        var box = pop.Find("player_lv_no_pop_obj_box")!;
        caption(box, "invasion_player_lv_no_text", 0, 110, 760, 150, "Player level is low!\nPlease raise the summoner rating!", 44);
        inv.player_lv_no_gold_obj = caption(box, "player_lv_no_gold_text", 0, -30, 760, 70, "Required level: 150", 44, color: title_color).Object;
        inv.player_lv_no_dia_obj = caption(box, "player_lv_no_dia_text", 0, -30, 760, 70, "Required level: 350", 44, color: title_color).Object;
        // Both level lines share one place, so only one may be active at a time; the popup starts
        // with the 150 line.
        inv.player_lv_no_dia_obj.SetActive(false);
        // The sound object is looked up at the tap, not during the build, and the popup still
        // closes when there is none.
        button(box, "player_lv_no_pop_close_btn", 0, -170, 280, 100, () =>
        {
            sound_script.sound_singleton?.pop_open_play();
            inv.player_lv_no_pop_close();
        }, "OK", Color.FromBytes(70, 90, 130), 46);
    }

    void build_invasion_zone_clear_pop(invasion_script inv, SceneObject map)
    {
        var pop = map_pop(map, "invasion_zone_clear_pop", 820, 520);
        inv.invasion_zone_clear_pop = pop;
        var box = pop.Find("invasion_zone_clear_pop_box")!;
        caption(box, "invasion_zone_clear_text", 0, 150, 760, 100, "Completed all the castles in one area!", 46, color: title_color);
        icon(box, "invasion_zone_clear_gem_icon", -110, SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(150, 30, 120)), 90, 10);
        // Stays empty until the script writes the number of gems; left alignment keeps it beside
        // the icon whatever its length.
        inv.invasion_zone_clear_pop_gem_text = caption(box, "invasion_zone_clear_pop_gem_text", 70, 10, 260, 100, "", 70, TextAnchor.MiddleLeft);
        button(box, "invasion_zone_clear_pop_close_btn", 0, -170, 280, 100, inv.invasion_zone_clear_pop_close, "OK", Color.FromBytes(70, 90, 130), 46);
    }
}
