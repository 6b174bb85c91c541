using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

// The top layer, in canvases of their own so that they lie over every screen: the close
// button, the popups and the full-screen black of the fades.
public sealed partial class play_scene
{
    static readonly Color dim = new(0, 0, 0, 0.6f);

    static SceneObject layer(Scene scene, string name, int order)
    {
        var c = ui_build.CanvasRoot(scene, name, order);
        var l = ui_build.Node(c, name + "_ui", 0, 0, ui_width, ui_height);
        l.Transform.LocalScale = new(720 / ui_width, 1280 / ui_height, 1);
        return l;
    }

    /// <summary>The order of a screen's own popups: over the top layer's close button, under the game's popups.</summary>
    const int screen_popup_order = 41;

    /// <summary>
    /// Draws a screen's popup over the top layer, so its dim covers the close button like the
    /// rest of the screen: at the screen's own order the button stayed bright and took taps over it.
    /// </summary>
    static SceneObject over_close_button(SceneObject popup)
    {
        popup.Add(new Canvas { SortOrder = screen_popup_order });
        return popup;
    }

    void build_close_button(Scene scene)
    {
        var top = layer(scene, "canvas_top", 40);
        hub.x_btn_obj = button(top, "x_btn_obj", 470, 785, 100, 90, hub.x_btn_click, "X", Color.FromBytes(170, 50, 60), 50).Object;
    }

    void build_popups(Scene scene)
    {
        var pops = layer(scene, "canvas_popups", 50);

        hub.canvas_bg_black = ui_build.Image(pops, "canvas_bg_black", 0, 0, ui_width, ui_height, dim, active: false).Object;

        var quit = ui_build.Node(pops, "canvas_quit_pop", 0, 0, ui_width, ui_height, active: false);
        ui_build.Image(quit, "quit_dim", 0, 0, ui_width, ui_height, dim);
        // the answers are marks, not words, so the popup reads the same in every language
        var quit_box = popup_box(quit, "quit_box", 0, 0, 800, 460);
        caption(quit_box, "quit_text", 0, 80, 720, 140, "Do you want to end the game?", 54);
        button(quit_box, "quit_ok_btn", -170, -120, 280, 110, hub.game_quit, "O", Color.FromBytes(170, 60, 60));
        button(quit_box, "quit_cancel_btn", 170, -120, 280, 110, () => hub.menu_click(screen_names.main), "X", Color.FromBytes(70, 90, 130));
        hub.canvas_quit_pop = quit;

        build_options(scene, pops);

        // popups whose contents come with other parts of the game
        build_progress_popups(scene, pops);

        var invasion = hub.invasion_manager_invasion_script;
        var end_pop = pending_popup(pops, "invasion_end_pop_obj", "", invasion.invasion_end_pop_close);
        caption(end_pop, "invasion_end_text", 0, 60, 700, 120, "Do you want to go back to the map screen?", 50);
        hub.invasion_end_pop_obj = invasion.invasion_end_pop_obj = end_pop;
        build_invasion_end_pop_buttons(end_pop);
    }

    static SceneObject popup_box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var box = ui_build.Image(parent, name, x, y, w, h, panel_edge).Object;
        ui_build.Image(box, name + "_inside", 0, 0, w - 16, h - 16, panel_color);
        return box;
    }

    static SceneObject pending_popup(SceneObject parent, string name, string title, Action close)
    {
        var pop = popup_box(parent, name, 0, 0, 800, 600);
        pop.SetActive(false);
        if (title.Length > 0) caption(pop, name + "_title", 0, 220, 700, 80, title, 56, color: title_color);
        button(pop, name + "_close_btn", 0, -210, 260, 100, close, "Close", Color.FromBytes(70, 90, 130));
        return pop;
    }

    void build_black(Scene scene)
    {
        var c = ui_build.CanvasRoot(scene, "canvas_black", 100);
        // black from the first frame, so the stage never flashes before the start-up fade begins
        var black = ui_build.Image(c, "canvas_all_black_bg", 0, 0, 720, 1280, Color.black);
        black.raycastTarget = false;
        hub.canvas_all_black_bg = black;
    }
}
