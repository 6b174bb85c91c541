/*
 * Builds the monster book and its two entry points on the main screen, and wires them to the
 * library script, which opens, closes and fills them. Badges and stop marks go to the gate's
 * monster script instead, so both scripts hold parts of the same screen. The build runs from the
 * gate's build, after the thumbnails exist, because the book borrows them. A tap on an entry opens
 * the popup by monster number, and the popup's "O" button and the target button share one handler.
 */
using System.Globalization;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The monster book: its button on the main screen (with the new badge), the auto-summon target
// button beside the gate, and the book itself over everything but the popups: 55 entries in
// seven columns, the collection rate, the two auto-summon stops and the entry popup.
public sealed partial class play_scene
{
    const int library_columns = 7;
    /// <summary>
    /// The cell is the distance between entry centres: seven columns take 7 * 140 = 980 of the
    /// grid's 1000 units.
    /// </summary>
    const float library_cell = 140, library_thum = 112;

    static readonly Color library_entry_face = Color.FromBytes(44, 38, 70);
    /// <summary>
    /// White at 35% opacity keeps the silhouette's own colours and only makes them faint.
    /// </summary>
    static readonly Color library_locked_tint = new(1, 1, 1, 0.35f);
    static readonly Color badge_color = Color.FromBytes(230, 40, 40);

    void build_library(Scene scene, SceneObject gate_root, monster_script gate)
    {
        var book = hub.library_manager_library_script;
        // The gate already received the book in build_gate; this sets the link back, so each
        // script can reach the other.
        book.monster_set_monster_script = gate;
        book.sprite_mask = hub.sprite_mask;
        // Reads what build_gate_sprites stored, so that step has to come first or the book gets no
        // thumbnails.
        book.monster_thum_sprite_script = gate.monster_thum_sprite_script;

        build_library_buttons(gate_root, gate, book);

        // Order 42 is lower than the 45 of the gate's popups and the 46 of the re-roll popup.
        var top = layer(scene, "canvas_library_layer", 42);
        // the dim backdrop takes every tap outside the book
        var screen = ui_build.Image(top, "canvas_library", 0, 0, ui_width, ui_height, dim, active: false).Object;
        book.canvas_library = screen;
        var p = panel(screen, "library_panel", 40, 1640, "Monster Book", active: true);
        // Relies on the panel naming its title after itself plus "_title"; if that name changes,
        // the lookup fails here while the scene is built.
        p.Find("library_panel_title")!.Name = "library_text";
        book.collect_text = caption(p, "collect_text", 0, 700, 900, 60, "", 44, color: title_color);
        caption(p, "library_info_text", 0, 635, 960, 56, "Consume Gold until you summon a selected monster!", 34);

        build_library_entries(p, gate, book);
        build_auto_stops(p, gate);
        button(p, "canvas_library_close_btn", 0, -720, 300, 100, book.canvas_library_close, "X", Color.FromBytes(170, 50, 60), 50);

        // The popup hangs on the layer, beside the book and not inside it, so hiding
        // canvas_library alone leaves an open popup on the screen.
        build_library_pop(top, book);
    }

    /// <summary>The book's button with its badge, and the target button beside the gate.</summary>
    void build_library_buttons(SceneObject gate_root, monster_script gate, library_script book)
    {
        // the book opens from the main screen only
        var open = button(gate_root, "library_btn", -465, 560, 130, 110, () =>
        {
            // The state is checked at each tap, as the button itself is not hidden here in other
            // states.
            if (game_manager_script.game_state == screen_names.main) book.canvas_library_open();
        }, "", Color.FromBytes(120, 80, 40), 30);
        ui_build.Image(open.Object, "library_btn_icon", 0, 14, 56, 64, Color.white,
            SpriteArt.Named("library_icon", SpriteShape.RoundedRectangle, Color.FromBytes(200, 150, 80), Color.FromBytes(90, 50, 20), "", 56, 64)).raycastTarget = false;
        caption(open.Object, "library_btn_caption", 0, -36, 120, 34, "BOOK", 28);
        var badge = ui_build.Image(open.Object, "library_new_icon", 52, 42, 38, 38, Color.white,
            SpriteArt.Named("new_badge", SpriteShape.Circle, badge_color, Color.white, "N", 48, 48), active: false);
        badge.raycastTarget = false;
        gate.library_new_icon = badge.Object;

        // the target button restarts a run towards the last target; it shows from the first choice on
        var target = ui_build.Button(gate_root, "auto_thum_btn", 470, -360, 110, 110, () =>
        {
            // Taps do nothing while monster_auto_tab_bool is set, so a second run can't be started
            // from here. The handler takes no monster number; the target has to be known to the
            // book already.
            if (game_manager_script.game_state == screen_names.main && !monster_script.monster_auto_tab_bool) book.monster_auto_btn_click();
        }, SpriteArt.Named("auto_thum_face", SpriteShape.RoundedRectangle, Color.FromBytes(40, 110, 90), Color.white, "", 96, 96), active: false);
        var picture = ui_build.Image(target.Object, "auto_thum_btn_Image", 0, 6, 84, 84, Color.white);
        picture.raycastTarget = false;
        caption(target.Object, "auto_thum_btn_caption", 0, -40, 110, 32, "AUTO", 26, color: title_color);
        book.auto_thum_btn = target.Object;
        book.auto_thum_btn_Image = picture;
    }

    /// <summary>55 entries, seven to a row: a locked monster shows its silhouette, faint beyond the next one.</summary>
    static void build_library_entries(SceneObject p, monster_script gate, library_script book)
    {
        var grid = ui_build.Node(p, "library_entries", 0, 0, 1000, 1200);
        for (int num = 1; num <= monster_catalogue.monster_count; num++)
        {
            // The click handler runs long after the loop and a for variable is shared by all its
            // lambdas. Without this copy every entry would open monster_count + 1.
            int n = num;
            int row = (num - 1) / library_columns, column = (num - 1) % library_columns;
            // Column 3 is the middle one at x 0. Monster 9 has row 1 and column 1, so it stands at
            // x (1 - 3) * 140 = -280, y 535 - 140 = 395.
            float x = (column - (library_columns - 1) / 2f) * library_cell, y = 535 - row * library_cell;
            var entry = ui_build.Button(grid, $"library_entry_{num}", x, y, library_cell - 10, library_cell - 10, () => book.canvas_library_pop_open(n),
                SpriteArt.Named("library_entry_face", SpriteShape.RoundedRectangle, library_entry_face, Color.FromBytes(100, 90, 150), "", 96, 96));
            // Every entry starts out looking locked; registering the image under its number lets
            // the book change it later.
            var thum = ui_build.Image(entry.Object, $"monster_thum_{num}", 0, 4, library_thum, library_thum, library_locked_tint, silhouette(num));
            thum.raycastTarget = false;
            book.monster_thum_set_image(num, thum);
            caption(entry.Object, $"library_entry_num_{num}", -40, -46, 50, 32, num.ToString(CultureInfo.InvariantCulture), 26, color: title_color);
            var badge = ui_build.Image(entry.Object, $"library_pop_new_icon_{num}", 48, 48, 34, 34, Color.white,
                SpriteArt.Named("new_badge", SpriteShape.Circle, badge_color, Color.white, "N", 48, 48), active: false);
            badge.raycastTarget = false;
            // The entry badges are registered with the monster script, not the book, under the
            // same monster number.
            gate.library_pop_new_icon_set(num, badge.Object);
        }
    }

    /// <summary>A locked monster's picture: its shape in shadow.</summary>
    static Sprite silhouette(int num)
    {
        var skin = monster_catalogue.skin(num);
        // The name includes the skin because the shape depends on it, while the colours and the
        // "?" are the same for all monsters.
        return SpriteArt.Named("silhouette_" + skin, CreatureArt.StandIn(skin).Shape, Color.FromBytes(24, 22, 34), Color.FromBytes(70, 66, 90), "?", 128, 128);
    }

    /// <summary>The two stops of auto summon, each a box whose check mark says the stop is on.</summary>
    static void build_auto_stops(SceneObject p, monster_script gate)
    {
        // With 55 entries the last row ends at 535 - 7 * 140 - 65 = -510. This row's top edge is
        // -560 + 32 = -528, so more entry rows would run into the stops.
        gate.monster_5_stat_chk_obj = stop_toggle(p, "auto_5_star_stop", "monster_5_stat_chk_obj", -560, gate.auto_5_star_stop_click, "star_5_stop_text", "Stop when Summoning 5-Star Monster");
        gate.monster_4_stat_chk_obj = stop_toggle(p, "auto_4_star_stop", "monster_4_stat_chk_obj", -630, gate.auto_4_star_stop_click, "star_4_stop_text", "Stop when Summoning 4-Star Monster");

        static SceneObject stop_toggle(SceneObject parent, string name, string mark_name, float y, Action click, string text_name, string text)
        {
            var row = ui_build.Node(parent, name + "_row", 0, y, 900, 64);
            var box = ui_build.Button(row, name + "_btn", -400, 0, 60, 60, click,
                SpriteArt.Named("check_box", SpriteShape.Frame, Color.FromBytes(30, 26, 48), Color.FromBytes(200, 180, 255), "", 64, 64), mildPress: true);
            var mark = ui_build.Image(box.Object, mark_name, 0, 0, 44, 44, Color.white,
                SpriteArt.Named("check_mark", SpriteShape.Diamond, Color.FromBytes(120, 230, 120), Color.FromBytes(40, 120, 40), "", 48, 48), active: false);
            // The mark lies over the box, so it must let taps through or a stop that is on could
            // not be tapped off.
            mark.raycastTarget = false;
            caption(row, text_name, 60, 0, 780, 60, text, 36, TextAnchor.MiddleLeft);
            // Returns the mark, not the box: the click handler's script shows or hides it, and the
            // box stays visible.
            return mark.Object;
        }
    }

    /// <summary>The entry popup: picture, name and attack, and the choice of the monster as the auto-summon target.</summary>
    static void build_library_pop(SceneObject top, library_script book)
    {
        // Covers the full screen, so taps beside the popup don't reach the entries of the book
        // below.
        var pop = ui_build.Image(top, "canvas_library_pop", 0, 0, ui_width, ui_height, dim, active: false).Object;
        book.canvas_library_pop = pop;
        var box = popup_box(pop, "library_pop_box", 0, 0, 800, 820);
        var thum = ui_build.Image(box, "monster_thum_pop", 0, 190, 260, 260, Color.white);
        thum.raycastTarget = false;
        // Picture, name and attack are single objects reused for every monster, so the book must
        // refill them on each opening.
        book.monster_thum_pop = thum;
        book.monster_pop_name = caption(box, "monster_pop_name", 0, 10, 720, 70, "", 52);
        ui_build.Image(box, "monster_pop_atk_icon", -120, -70, 44, 44, Color.white,
            SpriteArt.Named("monster_atk_icon", SpriteShape.Diamond, Color.FromBytes(230, 70, 60), Color.FromBytes(255, 200, 180), "", 64, 64)).raycastTarget = false;
        book.monster_pop_atk = caption(box, "monster_pop_atk", 40, -70, 260, 64, "", 48, TextAnchor.MiddleLeft);
        caption(box, "library_pop_sure_text", 0, -170, 720, 70, "Do you want to proceed with summoning?", 40, color: title_color);
        // the answers are marks, as in the quit popup
        button(box, "monster_auto_btn", -160, -300, 260, 110, book.monster_auto_btn_click, "O", Color.FromBytes(60, 140, 80), 56);
        button(box, "canvas_library_pop_close_btn", 160, -300, 260, 110, book.canvas_library_pop_close, "X", Color.FromBytes(170, 50, 60), 56);
    }
}
