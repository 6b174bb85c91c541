using System.Numerics;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

// The tutorial's panels over the main screen: the arrow onto the gate, the arrow onto the place
// button, the arrow onto the first slot of the placement screen, the three pages after the first
// placement (each opening the next; the last ends the tour) and the hint to summon again. The
// panels that point at something let every tap through; the three pages hold the screen.
public sealed partial class play_scene
{
    static readonly Color tutorial_box_color = Color.FromBytes(20, 16, 36, 235);
    static readonly Color tutorial_edge_color = Color.FromBytes(255, 210, 90);

    /// <summary>How high above its button an arrow rests before it slides.</summary>
    const float arrow_rest_above = 120;

    void build_tutorial(Scene scene, monster_script gate)
    {
        var top = layer(scene, "canvas_tutorial", 44);
        scene.Create("tutorial_layer_keeper").Add<tutorial_layer_script>().layer = top;

        // 1: the arrow onto the gate
        var step_1 = ui_build.Node(top, "tutorial_set_1", 0, 0, ui_width, ui_height, active: false);
        caption(step_1, "tutorial_text_1", 0, -250, 800, 60, "", 40);
        gate.arrow_1_obj = arrow(step_1, "arrow_1_obj", gate_x, gate_y + gate_size / 2 + arrow_rest_above - 10);
        gate.tutorial_set_1 = step_1;

        // 2: the arrow onto the place button
        var step_2 = ui_build.Node(top, "tutorial_set_2", 0, 0, ui_width, ui_height, active: false);
        var box_2 = hint_box(step_2, "tutorial_set_2_box", 0, 120, 900, 220);
        // the text keeps left of the button's picture: a longer line ran under it
        caption(box_2, "tutorial_text_2", -110, 0, 620, 180, "Tap the battle placement button to open the monster slot.", 42);
        picture_button(box_2, "tutorial_btn_1", 340, 0, Color.FromBytes(60, 140, 80), "tutorial_btn_1_text", "Take");
        gate.arrow_2_obj = arrow(step_2, "arrow_2_obj", 250, -568 + arrow_rest_above);
        gate.tutorial_set_2 = step_2;

        // 21: the arrow onto the first slot of the placement screen
        var step_2_1 = ui_build.Node(top, "tutorial_set_2_1", 0, 0, ui_width, ui_height, active: false);
        var box_2_1 = hint_box(step_2_1, "tutorial_set_2_1_box", 0, 560, 900, 200);
        caption(box_2_1, "tutorial_text_3", 0, 0, 840, 170, "Tap the monster slot to place the summoned monster in battle.", 42);
        // the placement screen moves its list between its two modes: the arrow keeps to slot 1's set button
        var anchor = ui_build.Node(step_2_1, "arrow_3_anchor", 0, 0, 10, 10);
        if (scene.FindByName("slot_1_set_btn") is { } slot_1) anchor.Add(new follow_object { target = slot_1 });
        gate.arrow_3_obj = arrow(anchor, "arrow_3_obj", 0, arrow_rest_above);
        gate.tutorial_set_2_1 = step_2_1;

        // 3, 4, 5: the pages after the first placement; the last one ends the tour (step 10)
        gate.tutorial_set_3 = tutorial_page(top, "tutorial_set_3", () => gate.tutorial_set_open(4), page =>
            caption(page, "tutorial_text_4", 0, 60, 760, 240, "Monsters placed in the slot will automatically attack.", 48));
        gate.tutorial_set_4 = tutorial_page(top, "tutorial_set_4", () => gate.tutorial_set_open(5), page =>
        {
            caption(page, "tutorial_text_5", 0, 110, 760, 200,
                "After the monster is summoned, you can use the buttons to convert it to gold and mana or change its abilities.", 42);
            picture_button(page, "tuto_gold", -170, -40, sale_gold_color, "tuto_gold_text", "Gold");
            picture_button(page, "tutorial_btn_2", 170, -40, reroll_color, "tutorial_btn_2_text", "Option change");
        });
        gate.tutorial_set_5 = tutorial_page(top, "tutorial_set_5", () => gate.tutorial_set_open(10), page =>
            caption(page, "tutorial_text_6", 0, 60, 760, 240, "Summon the strongest monster and create your own combination!", 48));

        // 15: the hint to summon again, until its button closes it (step 20)
        var more = ui_build.Node(top, "tutorial_set_more_tab", 0, 0, ui_width, ui_height, active: false);
        var box_more = hint_box(more, "tutorial_set_more_tab_box", 0, 300, 900, 220);
        caption(box_more, "tutorial_text_7", -40, 0, 760, 190, "Tap again to summon more powerful monsters.\nCheck the monster summon success rate!", 40);
        button(box_more, "tutorial_set_more_tab_close_btn", 400, 70, 64, 64, () => gate.tutorial_set_open(20), "X", Color.FromBytes(170, 50, 60), 36);
        gate.tutorial_set_more_tab = more;
    }

    /// <summary>A framed text box that lets taps through.</summary>
    static SceneObject hint_box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var edge = ui_build.Image(parent, name, x, y, w, h, tutorial_edge_color);
        edge.raycastTarget = false;
        ui_build.Image(edge.Object, name + "_inside", 0, 0, w - 10, h - 10, tutorial_box_color).raycastTarget = false;
        return edge.Object;
    }

    /// <summary>A page that holds the screen (dim backdrop) with its text and a button to the next step.</summary>
    static SceneObject tutorial_page(SceneObject parent, string name, Action next, Action<SceneObject> fill)
    {
        var page = ui_build.Image(parent, name, 0, 0, ui_width, ui_height, dim, active: false).Object;
        var box = ui_build.Image(page, name + "_box", 0, 100, 860, 560, tutorial_edge_color).Object;
        var inside = ui_build.Image(box, name + "_inside", 0, 0, 850, 550, tutorial_box_color).Object;
        fill(inside);
        button(inside, name + "_next_btn", 0, -200, 240, 100, next, ">", Color.FromBytes(70, 90, 130), 56);
        return page;
    }

    /// <summary>The picture of a game button, to point the way; it does nothing.</summary>
    static void picture_button(SceneObject parent, string name, float x, float y, Color fill, string text_name, string text)
    {
        var face = ui_build.Image(parent, name, x, y, 200, 70, Color.white,
            SpriteArt.Named(name + "_face", SpriteShape.RoundedRectangle, fill, Color.white, "", 192, 64));
        face.raycastTarget = false;
        caption(face.Object, text_name, 0, 0, 194, 64, text, 30);
    }

    /// <summary>Keeps its object where another one stands, in whatever canvas each of them lies.</summary>
    sealed class follow_object : Component
    {
        public SceneObject target = null!;

        protected override void OnPreRender()
        {
            if (Object.Parent is not { } parent) return;
            var at = parent.Transform.InverseTransformPoint(target.Transform.WorldPosition);
            Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        }
    }

    /// <summary>A pointing arrow resting at (x, y), tip down; the tutorial slides it 50 further down.</summary>
    static SceneObject arrow(SceneObject parent, string name, float x, float y)
    {
        var a = ui_build.Image(parent, name, x, y, 64, 64, Color.white,
            SpriteArt.Named("tutorial_arrow", SpriteShape.Triangle, Color.FromBytes(255, 220, 60), Color.FromBytes(200, 120, 0), "", 64, 64));
        a.raycastTarget = false;
        a.Transform.RotationZ = 180;
        return a.Object;
    }
}
