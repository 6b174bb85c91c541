using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The player's progress: the level button and the daily button of the main screen, the pictures
// of the level bands and the gate fire, the player state popup with the class-up offer, the
// class-up confirmation and screen, the daily popup and the achievements board.
public sealed partial class play_scene
{
    static readonly Color gold_ink = Color.FromBytes(255, 214, 90);
    static readonly Color row_color = Color.FromBytes(44, 38, 70, 245);

    /// <summary>The band pictures (fill, accent, shape, mark), bands 0 to 6.</summary>
    static readonly (Color fill, Color accent, SpriteShape shape, string mark)[] band_looks =
    [
        (Color.FromBytes(120, 110, 100), Color.FromBytes(190, 180, 170), SpriteShape.Circle,  "I"),
        (Color.FromBytes(176, 110, 60),  Color.FromBytes(240, 180, 120), SpriteShape.Hexagon, "II"),
        (Color.FromBytes(170, 180, 195), Color.FromBytes(240, 245, 255), SpriteShape.Hexagon, "III"),
        (Color.FromBytes(230, 180, 40),  Color.FromBytes(255, 240, 150), SpriteShape.Star,    "IV"),
        (Color.FromBytes(60, 200, 210),  Color.FromBytes(200, 255, 255), SpriteShape.Star,    "V"),
        (Color.FromBytes(170, 70, 230),  Color.FromBytes(240, 190, 255), SpriteShape.Diamond, "VI"),
        (Color.FromBytes(220, 40, 60),   Color.FromBytes(255, 200, 120), SpriteShape.Diamond, "VII"),
    ];

    /// <summary>The band pictures and the gate fire (the level and daily buttons come with the main screen).</summary>
    void build_progress(Scene scene)
    {
        var pictures = scene.Create("progress_sprites");
        hub.player_icon_sprite_script = pictures.CreateChild("player_icon_sprite").Add(new sprite_script(
            [.. band_looks.Select((b, i) => SpriteArt.Named($"player_icon_{i}", b.shape, b.fill, b.accent, b.mark))]));
        hub.gate_sprite_script = pictures.CreateChild("gate_sprite").Add(new sprite_script(
            [.. band_looks.Select((b, i) => SpriteArt.Named($"gate_{i}", SpriteShape.Orb, b.fill, b.accent, "", 256, 256))]));
        hub.gate_fire_sprite_script = pictures.CreateChild("gate_fire_sprite").Add(new sprite_script(
            [.. Enumerable.Range(0, 8).Select(i => SpriteArt.Named($"gate_fire_{i}", SpriteShape.Triangle,
                Color.Lerp(Color.FromBytes(255, 90, 20), Color.FromBytes(255, 220, 60), MathF.Abs(i - 3.5f) / 3.5f),
                Color.FromBytes(255, 250, 200), "", 96, 160))]));

        build_gate_fire(scene);
        hub.player_icon_SpriteRenderer.sprite = hub.player_icon_sprite_script.sprite_img[0];
    }

    /// <summary>The two fires beside the gate; hidden by their alpha until the top bands light them.</summary>
    void build_gate_fire(Scene scene)
    {
        // the fires stand on the gate; while there is no gate they wait on a hidden holder
        SceneObject holder;
        if (hub.gate_Image != null) holder = hub.gate_Image.Object;
        else
        {
            holder = scene.Create("gate_fire_holder");
            holder.SetActive(false);
        }
        (hub.gate_fire_1_obj, hub.gate_fire_1_SpriteRenderer) = fire(holder, "gate_fire_1_obj", -0.62f);
        (hub.gate_fire_2_obj, hub.gate_fire_2_SpriteRenderer) = fire(holder, "gate_fire_2_obj", 0.62f);

        static (SceneObject, SpriteRenderer) fire(SceneObject parent, string name, float x)
        {
            var o = parent.CreateChild(name);
            o.Transform.LocalPosition = new Vector3(x, 0, 0);
            var r = o.Add(new SpriteRenderer { color = Color.white.WithAlpha(0), WorldSize = new Vector2(0.5f, 0.8f), SortingOrder = 5 });
            return (o, r);
        }
    }

    /// <summary>
    /// The level and daily buttons of the main screen, built before the menu screens: a screen
    /// then covers them and a screen's popup dims them (built after, they lay bright over the
    /// invasion map's title and over every popup's dim). The band picture comes with the pictures.
    /// </summary>
    void build_progress_buttons()
    {
        build_level_button();
        build_daily_button();
    }

    void build_level_button()
    {
        var b = ui_build.Button(ui, "player_state_btn", -440, 690, 190, 100, hub.player_state_pop_open,
            SpriteArt.Named("player_state_btn_face", SpriteShape.RoundedRectangle, Color.FromBytes(40, 34, 64), Color.FromBytes(130, 110, 190), "", 192, 96));
        var icon = ui_build.Image(b.Object, "player_icon_SpriteRenderer", -48, 0, 84, 84, Color.white);
        icon.raycastTarget = false;
        hub.player_icon_SpriteRenderer = icon;
        caption(b.Object, "player_lv_caption", 42, 26, 90, 34, "LV", 28, color: title_color);
        hub.player_lv_text = caption(b.Object, "player_lv_text", 42, -14, 96, 56, "1", 48);
    }

    void build_daily_button()
    {
        // the word is a caption, not drawn into the picture, so it comes in the player's language
        var daily = ui_build.Button(ui, "daily_btn", 470, 700, 120, 100, hub.daily_btn_click,
            SpriteArt.Named("daily_btn_face", SpriteShape.RoundedRectangle, Color.FromBytes(200, 60, 80), Color.FromBytes(255, 210, 120), "", 128, 96));
        caption(daily.Object, "daily_btn_text", 0, 0, 110, 80, "DAY", 36, color: Color.FromBytes(255, 230, 160));
    }

    // ---- the popups, in the popup layer ----

    /// <summary>The player state popup, the class-up confirmation and the daily popup; then the class-up screen and the board over everything.</summary>
    void build_progress_popups(Scene scene, SceneObject pops)
    {
        build_state_popup(pops);
        build_class_up_confirmation(pops);
        build_daily_popup(pops);
        build_class_up_screen(scene);
        build_achievements_board(scene);
    }

    void build_state_popup(SceneObject pops)
    {
        var pop = popup_box(pops, "player_state_pop_obj", 0, 40, 960, 1560);
        pop.SetActive(false);
        hub.player_state_pop_obj = pop;

        // the level and the rating icon
        var icon = ui_build.Image(pop, "player_state_pop_icon", -330, 690, 120, 120, Color.white, hub.player_icon_sprite_script.sprite_img[0]);
        icon.raycastTarget = false;
        hub.player_state_pop_icon = icon;
        caption(pop, "player_state_lv_caption", -165, 715, 150, 50, "LV", 40, color: title_color);
        hub.player_state_lv_text = caption(pop, "player_state_lv_text", -165, 665, 180, 70, "1", 64);
        button(pop, "player_state_close_btn", 390, 700, 110, 100, hub.player_state_pop_close, "X", Color.FromBytes(170, 50, 60), 50);

        // the permanent shop goods held
        var items = ui_build.Node(pop, "state_pop_item_set", 0, 540, 900, 150);
        hub.state_pop_item_set = items;
        var item_objs = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            var item = ui_build.Node(items, $"state_pop_item_{i + 1}", -330 + 220 * i, 0, 210, 150);
            ui_build.Image(item, $"state_pop_item_{i + 1}_icon", 0, 22, 84, 84, Color.white, SpriteArt.ListEntry("shop_item", i, SpriteShape.Hexagon)).raycastTarget = false;
            caption(item, $"state_pop_item_text_{i + 1}", 0, -52, 214, 70, "", 30);
            item_objs[i] = item;
        }
        (hub.state_pop_item_1, hub.state_pop_item_2, hub.state_pop_item_3, hub.state_pop_item_4) = (item_objs[0], item_objs[1], item_objs[2], item_objs[3]);

        // the nine bonus lines in two columns; the holder's scale gives the columns the places
        // the layout by language moves them to
        ui_build.Image(pop, "state_pop_lines_bg", 0, 230, 900, 470, row_color).raycastTarget = false;
        var lines = ui_build.Node(pop, "state_pop_lines", 0, 230, 620, 320);
        lines.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var left = lines_label(lines, "state_left_text_obj", "player_state_left_text", -80, 400, TextAnchor.MiddleRight);
        left.color = Color.FromBytes(225, 220, 240);
        var right = lines_label(lines, "state_right_text_obj", "player_state_right_text", 180, 110, TextAnchor.MiddleLeft);
        right.color = gold_ink;
        hub.state_left_text_obj = left.Object.Parent!;
        hub.state_right_text_obj = right.Object.Parent!;
        hub.player_state_right_text = right;

        // the class-up offer, from stage 50; before that a line that says when it comes
        var offer = ui_build.Node(pop, "revive_set_obj", 0, -300, 900, 600);
        hub.revive_set_obj = offer;
        ui_build.Image(offer, "class_up_bg", 0, 0, 900, 600, row_color).raycastTarget = false;
        hub.class_up_main_text = caption(offer, "class_up_main_text", 0, 240, 820, 70, "", 50, color: title_color);
        hub.class_up_now_Image = band_icon(offer, "class_up_now_Image", -250, 100);
        hub.class_up_now_lv_text = caption(offer, "class_up_now_lv_text", -250, -5, 220, 60, "", 46);
        caption(offer, "class_up_arrow", 0, 100, 160, 100, ">>", 70, color: gold_ink);
        hub.class_up_next_Image = band_icon(offer, "class_up_next_Image", 250, 100);
        hub.class_up_next_lv_text = caption(offer, "class_up_next_lv_text", 250, -5, 220, 60, "", 46);
        ui_build.Image(offer, "class_up_gem_icon", -250, -85, 56, 56, Color.white,
            SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120))).raycastTarget = false;
        caption(offer, "class_up_gem_get_info", -95, -85, 230, 56, "Gem", 40, TextAnchor.MiddleRight);
        hub.class_up_get_gem_text = caption(offer, "class_up_get_gem_text", 145, -85, 220, 60, "", 46, TextAnchor.MiddleLeft, gold_ink);
        caption(offer, "class_up_ok_info", 0, -160, 840, 60, "", 34);
        button(offer, "class_up_btn", 0, -240, 380, 96, hub.class_up_pop_open, "CLASS UP", Color.FromBytes(190, 110, 30), 46);

        var no_offer = ui_build.Node(pop, "revive_set_no_obj", 0, -300, 900, 600);
        hub.revive_set_no_obj = no_offer;
        ui_build.Image(no_offer, "class_up_no_bg", 0, 0, 900, 600, row_color).raycastTarget = false;
        caption(no_offer, "class_up_no_info", 0, 0, 800, 200, "", 48);

        button(pop, "player_state_ok_btn", 0, -680, 300, 100, hub.player_state_pop_close, "OK", Color.FromBytes(70, 90, 130));
    }

    /// <summary>One column of the nine lines: fixed size and spacing, so the two columns' lines stay level.</summary>
    static Label lines_label(SceneObject parent, string column, string label_name, float x, float w, TextAnchor align)
    {
        var col = ui_build.Node(parent, column, x, 0, w, 320);
        var l = ui_build.Text(col, label_name, 0, 0, w, 320, "", 26, align);
        l.resizeTextForBestFit = false;
        l.fontSize = 26;
        return l;
    }

    UiImage band_icon(SceneObject parent, string name, float x, float y)
    {
        var i = ui_build.Image(parent, name, x, y, 130, 130, Color.white, hub.player_icon_sprite_script.sprite_img[0]);
        i.raycastTarget = false;
        return i;
    }

    void build_class_up_confirmation(SceneObject pops)
    {
        var pop = ui_build.Node(pops, "class_up_pop_obj", 0, 0, ui_width, ui_height, active: false);
        ui_build.Image(pop, "class_up_pop_dim", 0, 0, ui_width, ui_height, dim);
        var box = popup_box(pop, "class_up_pop_box", 0, 0, 820, 420);
        caption(box, "class_up_pop_text", 0, 70, 740, 110, "", 54);
        button(box, "class_up_yes_btn", -180, -100, 300, 110, hub.player_class_up_btn_click, "Yes", Color.FromBytes(190, 110, 30));
        button(box, "class_up_no_btn", 180, -100, 300, 110, hub.class_up_pop_close, "No", Color.FromBytes(70, 90, 130));
        hub.class_up_pop_obj = pop;
    }

    void build_daily_popup(SceneObject pops)
    {
        var pop = popup_box(pops, "canvas_daily_pop", 0, 0, 980, 1080);
        pop.SetActive(false);
        hub.canvas_daily_pop = pop;
        caption(pop, "daily_info_1_text", 0, 470, 800, 90, "Daily bonus", 62, color: title_color);
        caption(pop, "daily_info_2_text", 0, 398, 800, 50, "", 34);
        hub.net_time_text = caption(pop, "net_time_text", 0, 335, 900, 56, "", 36, color: gold_ink);

        // the cells at the frame's places, in a holder scaled up to the popup
        var grid = ui_build.Node(pop, "daily_cells", 0, -60, 560, 440);
        grid.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        foreach (var d in game_manager_script.daily_days)
        {
            var cell = ui_build.Image(grid, $"daily_cell_{d.day}", d.x, d.y, 104, 212, row_color).Object;
            cell.GetComponent<UiImage>()!.raycastTarget = false;
            hub.day_text[d.day] = caption(cell, $"day_{d.day}_text", 0, 82, 100, 32, $"DAY {d.day}", 22, color: title_color);
            ui_build.Image(cell, $"daily_cell_{d.day}_icon", 0, 26, 64, 64, Color.white, reward_picture(d.reward)).raycastTarget = false;
            caption(cell, $"daily_cell_{d.day}_amount", 0, -22, 100, 30, "x" + d.amount, 24, color: gold_ink);
            // the reward's name in two lines over the cell's width, so it reads at the window's size
            hub.day_info_text[d.day] = caption(cell, $"daily_{d.day}_text", 0, -72, 118, 64, "", 18);
            var old = ui_build.Image(cell, $"daily_old_frame_{d.day}", 0, 0, 104, 212, new Color(0, 0, 0, 0.55f), active: false);
            old.raycastTarget = false;
            ui_build.Image(old.Object, $"daily_old_frame_{d.day}_mark", 0, 18, 64, 64, Color.white,
                SpriteArt.Named("daily_done_mark", SpriteShape.Circle, Color.FromBytes(60, 170, 90), Color.white, "OK", 64, 64)).raycastTarget = false;
            hub.daily_old_frame[d.day] = old.Object;
        }
        var frame = ui_build.Image(grid, "daily_frame_now_obj", -220, 11000, 118, 226, Color.white,
            SpriteArt.Named("daily_frame_now", SpriteShape.Frame, new Color(1, 0.85f, 0.35f, 0.18f), gold_ink, "", 59, 113), active: false);
        frame.raycastTarget = false;
        hub.daily_frame_now_obj = frame.Object;

        button(pop, "daily_close_btn", 0, -470, 300, 100, hub.daily_pop_close, "Close", Color.FromBytes(70, 90, 130));
    }

    static Sprite reward_picture(daily_reward reward) => reward switch
    {
        daily_reward.revive_scroll => SpriteArt.Named("revive_scroll_icon", SpriteShape.RoundedRectangle, Color.FromBytes(230, 210, 160), Color.FromBytes(150, 60, 40), "R", 96, 96),
        daily_reward.gem => SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120)),
        daily_reward.ticket_ran => SpriteArt.Named("ticket_ran_icon", SpriteShape.Rectangle, Color.FromBytes(90, 160, 230), Color.white, "T", 96, 64),
        _ => SpriteArt.Named("ticket_star_icon", SpriteShape.Rectangle, Color.FromBytes(240, 190, 50), Color.white, "*", 96, 64),
    };

    /// <summary>The class-up screen: the black, the sparks, the four award rows and the OK button.</summary>
    void build_class_up_screen(Scene scene)
    {
        var top = layer(scene, "canvas_class_up", 60);

        var screen = ui_build.Node(top, "class_up_bg_black_obj", 0, 0, ui_width, ui_height, active: false);
        // the black catches every tap: nothing beneath is pressed while the class up runs
        var black = ui_build.Image(screen, "class_up_bg_black", 0, 0, ui_width, ui_height, new Color(0, 0, 0, 0));
        hub.class_up_bg_black = black;
        hub.class_up_bg_black_obj = screen;

        // the rows slide up from local y -780 to 20 inside holders that keep them apart
        (string name, string mark, SpriteShape shape, Color fill)[] rows =
        [
            ("atk",  "ATK", SpriteShape.Star, Color.FromBytes(230, 80, 60)),
            ("gold", "",    SpriteShape.Coin, Color.FromBytes(250, 200, 40)),
            ("mana", "",    SpriteShape.Orb,  Color.FromBytes(60, 200, 255)),
            ("gem",  "",    SpriteShape.Gem,  Color.FromBytes(240, 80, 200)),
        ];
        var sets = new SceneObject[4];
        var texts = new Label[4];
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, mark, shape, fill) = rows[i];
            var holder = ui_build.Node(screen, $"class_up_{name}_holder", 0, -250 - 140 * i, 800, 120);
            var row = ui_build.Image(holder, $"class_up_{name}_set", 10000, -780, 780, 118, row_color).Object;
            ui_build.Image(row, $"class_up_{name}_icon", -300, 0, 90, 90, Color.white,
                SpriteArt.Named($"class_up_{name}_icon", shape, fill, Color.white, mark)).raycastTarget = false;
            texts[i] = caption(row, $"class_up_{name}_text", 60, 0, 560, 96, "", 64, TextAnchor.MiddleLeft, gold_ink);
            sets[i] = row;
        }
        (hub.class_up_atk_set, hub.class_up_gold_set, hub.class_up_mana_set, hub.class_up_gem_set) = (sets[0], sets[1], sets[2], sets[3]);
        (hub.class_up_atk_text, hub.class_up_gold_text, hub.class_up_mana_text, hub.class_up_gem_text) = (texts[0], texts[1], texts[2], texts[3]);

        var sparks = ui_build.Node(top, "class_up_particle_canvas", 0, 0, ui_width, ui_height, active: false);
        (float x, float y, float radius, byte r, byte g, byte b)[] bursts =
        [
            (0, 420, 4f, 255, 220, 120), (-260, 120, 2.4f, 255, 160, 220), (260, 120, 2.4f, 140, 220, 255),
        ];
        for (int i = 0; i < bursts.Length; i++)
        {
            var (x, y, radius, r, g, b) = bursts[i];
            // sparks are sized in stage units: the scale makes one unit a hundred of the screen's
            var o = ui_build.Node(sparks, $"class_up_particle_{i + 1}", x, y, 10, 10);
            o.Transform.LocalScale = new Vector3(100, 100, 1);
            o.Add(new ParticleSystem { loop = true, duration = 1.2f + 0.3f * i, count = 24, radius = radius, startColor = Color.FromBytes(r, g, b) });
        }
        hub.class_up_particle_canvas = sparks;

        // in front of the sparks
        hub.class_up_ok_btn = button(top, "class_up_ok_btn", 0, -830, 320, 110, hub.class_up_end_ok_click, "OK", Color.FromBytes(190, 110, 30)).Object;
        hub.class_up_ok_btn.SetActive(false);
    }

    /// <summary>The board of the game services' achievements, over every screen.</summary>
    void build_achievements_board(Scene scene)
    {
        var top = layer(scene, "canvas_achievements", 70);
        var board = top.Add<achievements_board_script>();
        hub.achievements_board = board;

        var holder = ui_build.Node(top, "achievements_board", 0, 0, ui_width, ui_height, active: false);
        board.board_obj = holder;
        ui_build.Image(holder, "achievements_board_dim", 0, 0, ui_width, ui_height, new Color(0, 0, 0, 0.75f));
        var box = popup_box(holder, "achievements_board_box", 0, 0, 1020, 1840);
        caption(box, "achievements_board_title", 0, 855, 800, 90, "Achievements", 62, color: title_color);
        board.board_summary_text = caption(box, "achievements_board_summary", 0, 785, 800, 50, "", 36, color: gold_ink);
        // where the summary stands when signed in (it is empty then), above the list: in the middle it lay under the rows
        board.board_sign_in_text = caption(box, "achievements_board_sign_in", 0, 785, 940, 60, "", 36, color: gold_ink);
        board.locked_sprite = SpriteArt.Named("achievement_locked", SpriteShape.Circle, Color.FromBytes(70, 66, 90), Color.FromBytes(130, 125, 150), "?", 64, 64);
        board.unlocked_sprite = SpriteArt.Named("achievement_unlocked", SpriteShape.Star, gold_ink, Color.white, "", 64, 64);

        var all = game_manager_script.achievements;
        for (int i = 0; i < all.Count; i++)
        {
            float y = 715 - 82 * i;
            var row = ui_build.Image(box, $"achievement_row_{i + 1}", 0, y, 960, 76, row_color).Object;
            row.GetComponent<UiImage>()!.raycastTarget = false;
            var icon = ui_build.Image(row, $"achievement_row_{i + 1}_icon", -435, 0, 60, 60, Color.white, board.locked_sprite);
            icon.raycastTarget = false;
            board.row_icons.Add(icon);
            board.row_names.Add(caption(row, $"achievement_row_{i + 1}_name", -150, 14, 480, 40, all[i].name, 32, TextAnchor.MiddleLeft));
            caption(row, $"achievement_row_{i + 1}_condition", -150, -21, 480, 32, all[i].condition, 28, TextAnchor.MiddleLeft, Color.FromBytes(170, 165, 190));
            board.row_states.Add(caption(row, $"achievement_row_{i + 1}_state", 320, 0, 280, 44, "", 28, TextAnchor.MiddleRight));
        }
        button(box, "achievements_board_close_btn", 0, -855, 300, 96, board.board_close, "Close", Color.FromBytes(70, 90, 130));
    }
}
