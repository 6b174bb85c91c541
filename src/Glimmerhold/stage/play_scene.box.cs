using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// The hit numbers and the skill numbers over the stage, and the treasure box with its button.
public sealed partial class play_scene
{
    /// <summary>
    /// The space of the hit numbers, in canvas units: its origin lies where the origin of the hit
    /// effects' space lies, so a hit point (x, y) in world units is (100 x, 100 y) here.
    /// </summary>
    static readonly Vector2 damage_num_space = new(hit_space.X * 100, hit_space.Y * 100);

    /// <summary>The x of the main-stage skill numbers of skills 1, 2, 7 and 8, apart so that two at once stay readable.</summary>
    const float skill_1_num_x = -150, skill_2_num_x = 150, skill_7_num_x = -60, skill_8_num_x = 60;

    /// <summary>The x of the arena's skill numbers over the player's own side and over the opponent's.</summary>
    const float pvp_own_num_x = -170, pvp_other_num_x = 170;

    /// <summary>
    /// The box's body: the one launch force of 900 throws a body this heavy 6 units a second up, and
    /// this much gravity brings it back past its start to its floor 0.82 below in about 0.45 s.
    /// </summary>
    const float box_body_mass = 3f, box_gravity_scale = 3.5f;

    static readonly Color skill_1_num_color = Color.FromBytes(255, 245, 120), skill_2_num_color = Color.FromBytes(255, 120, 60),
        skill_7_num_color = Color.FromBytes(150, 225, 255), skill_8_num_color = Color.FromBytes(200, 120, 255);

    /// <summary>The hit and skill numbers on the hit-number canvas, and the treasure box.</summary>
    void build_hit_numbers_and_box()
    {
        var numbers = hub.canvas_damage_num_damage_num_script;
        build_hit_numbers(numbers);
        numbers.castle_set_castle_script = hub.castle_set_castle_script;
        build_box(hub.effect_set_obj.GetComponent<effect_manager>()!);
    }

    void build_hit_numbers(damage_num_script d)
    {
        // the screens' units are scaled into the canvas; this space undoes it
        var space = ui_build.Node(d.Object, "damage_num_space", damage_num_space.X * ui_width / 720, damage_num_space.Y * ui_height / 1280, 1, 1);
        space.Transform.LocalScale = new Vector3(ui_width / 720, ui_height / 1280, 1);

        (SceneObject, Label) number(string name, float x, float w, float h, int size, Color color)
        {
            var o = ui_build.Node(space, name, x, 0, w, h, active: false);
            var l = o.Add(new Label { text = "", resizeTextMaxSize = size, fontSize = size, color = color });
            return (o, l);
        }

        var hits = Enumerable.Range(1, damage_num_script.damage_num_count)
            .Select(i => number($"damage_num_{i}", 0, 220, 46, 23, Color.FromBytes(255, 230, 0))).ToArray();
        (d.damage_num_1_obj, d.damage_num_1_text) = hits[0];
        (d.damage_num_2_obj, d.damage_num_2_text) = hits[1];
        (d.damage_num_3_obj, d.damage_num_3_text) = hits[2];
        (d.damage_num_4_obj, d.damage_num_4_text) = hits[3];
        (d.damage_num_5_obj, d.damage_num_5_text) = hits[4];
        (d.damage_num_6_obj, d.damage_num_6_text) = hits[5];
        (d.damage_num_7_obj, d.damage_num_7_text) = hits[6];
        (d.damage_num_8_obj, d.damage_num_8_text) = hits[7];
        (d.damage_num_9_obj, d.damage_num_9_text) = hits[8];
        (d.damage_num_10_obj, d.damage_num_10_text) = hits[9];
        (d.damage_num_11_obj, d.damage_num_11_text) = hits[10];
        (d.damage_num_12_obj, d.damage_num_12_text) = hits[11];

        (SceneObject, Label) skill_number(string name, float x, Color color) => number(name, x, 300, 64, 44, color);

        (d.damage_num_skill_1_obj, d.damage_num_skill_1_text) = skill_number("damage_num_skill_1", skill_1_num_x, skill_1_num_color);
        (d.damage_num_skill_2_obj, d.damage_num_skill_2_text) = skill_number("damage_num_skill_2", skill_2_num_x, skill_2_num_color);
        (d.damage_num_skill_7_obj, d.damage_num_skill_7_text) = skill_number("damage_num_skill_7", skill_7_num_x, skill_7_num_color);
        (d.damage_num_skill_8_obj, d.damage_num_skill_8_text) = skill_number("damage_num_skill_8", skill_8_num_x, skill_8_num_color);

        (d.damage_num_skill_p1_1_obj, d.damage_num_skill_p1_1_text) = skill_number("damage_num_skill_p1_1", pvp_own_num_x, skill_1_num_color);
        (d.damage_num_skill_p1_2_obj, d.damage_num_skill_p1_2_text) = skill_number("damage_num_skill_p1_2", pvp_own_num_x, skill_2_num_color);
        (d.damage_num_skill_p1_7_obj, d.damage_num_skill_p1_7_text) = skill_number("damage_num_skill_p1_7", pvp_own_num_x, skill_7_num_color);
        (d.damage_num_skill_p1_8_obj, d.damage_num_skill_p1_8_text) = skill_number("damage_num_skill_p1_8", pvp_own_num_x, skill_8_num_color);
        (d.damage_num_skill_p2_1_obj, d.damage_num_skill_p2_1_text) = skill_number("damage_num_skill_p2_1", pvp_other_num_x, skill_1_num_color);
        (d.damage_num_skill_p2_2_obj, d.damage_num_skill_p2_2_text) = skill_number("damage_num_skill_p2_2", pvp_other_num_x, skill_2_num_color);
        (d.damage_num_skill_p2_7_obj, d.damage_num_skill_p2_7_text) = skill_number("damage_num_skill_p2_7", pvp_other_num_x, skill_7_num_color);
        (d.damage_num_skill_p2_8_obj, d.damage_num_skill_p2_8_text) = skill_number("damage_num_skill_p2_8", pvp_other_num_x, skill_8_num_color);
    }

    void build_box(effect_manager fx)
    {
        // the box lives in the pick-ups' space, where (0, 6.5) is the castle's middle
        var set = ui_build.Node(fx.Object, "box_fx");
        set.Transform.LocalPosition = pickup_space;
        var box = ui_build.Node(set, "box_obj", active: false);
        box.Transform.LocalPosition = new Vector3(0, box_script.launch_y, 0);
        fx.box_sprite_script = box.Add(new sprite_script(
        [
            // a wooden box with a gold rim and a question on it; open, it is full of gold
            SpriteArt.Named("box_closed", SpriteShape.Frame, Color.FromBytes(140, 80, 36), Color.FromBytes(240, 190, 60), "?", 160, 120),
            SpriteArt.Named("box_open", SpriteShape.Frame, Color.FromBytes(255, 214, 80), Color.FromBytes(140, 80, 36), "$", 160, 120),
        ]));
        fx.box_SpriteRenderer = box.Add(new SpriteRenderer
        {
            sprite = fx.box_sprite_script.sprite_img[0],
            WorldSize = new Vector2(0.8f, 0.6f),
            SortingOrder = 55,
        });
        var body = box.Add(new Body2D { bodyType = BodyType.Static, mass = box_body_mass, gravityScale = box_gravity_scale });
        fx.box_box_script = box.Add(new box_script { box_Rigidbody2D = body });
        fx.box_box_script.Enabled = false;
        fx.box_obj = box;

        // the button stands over the box where it lands (the box and the badge above it), on the screens' layer
        float floor_ui = (pickup_space.Y + box_script.floor_y) * 100 * ui_height / 1280;
        var button = ui_build.Button(ui, "box_btn_obj", 0, floor_ui + 40, 170, 200, fx.box_click, color: Color.clear, active: false);
        var badge = ui_build.Image(button.Object, "box_btn_badge", 0, 90, 120, 70, Color.white,
            SpriteArt.Named("box_btn_badge", SpriteShape.RoundedRectangle, Color.FromBytes(220, 60, 70), Color.white, "", 120, 70));
        badge.raycastTarget = false;
        var play = ui_build.Image(badge.Object, "box_btn_play", 4, 0, 44, 44, Color.white,
            SpriteArt.Named("box_btn_play", SpriteShape.Triangle, Color.white, Color.FromBytes(240, 220, 220)));
        play.raycastTarget = false;
        play.Transform.RotationZ = -90;
        fx.box_btn_obj = button.Object;
        fx.videoads_videoads = hub.videoADS_videoads;
    }
}
