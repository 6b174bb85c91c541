using System.Numerics;
using Glimmerhold.Invasion;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The invasion battle's objects on the map panel: the castle (or the tower) at the top with its
// hit-point bar, the time bar at the bottom, the result popups and their overlays, the come-back
// bonus icon; in the world, the ground the slot monsters fight on and the castle's guard. While
// a battle runs the map panel is see-through, so the slot monsters below it show.
public sealed partial class play_scene
{
    // the hit-point bar under the battle-point row (340 to 420), which stays on screen through the
    // battle: at 400 the bar lay over "Charging" and the refill countdown
    const float battle_hp_y = 305, battle_castle_y = 145, battle_time_y = -495, battle_bar_w = 600;
    // one unit of the tower drawing in the panel's units
    const float tower_unit = 150;

    static readonly Color hp_fill = Color.FromBytes(220, 60, 50), time_fill = Color.FromBytes(250, 200, 60), bar_back = Color.FromBytes(20, 16, 30, 220);

    void build_invasion_battle(invasion_script inv, SceneObject map)
    {
        inv.map_panel_Image = map.GetComponent<UiImage>();
        var set = inv.invasion_battle_set!;

        inv.invasion_hp_bar = battle_bar(set, "invasion_hp_bar", battle_hp_y, 36, hp_fill);
        inv.invasion_hp_text = caption(set, "invasion_hp_text", 0, battle_hp_y, 240, 44, "100%", 34);
        inv.invasion_time_bar = battle_bar(set, "invasion_time_bar", battle_time_y, 26, time_fill);
        icon(set, "invasion_time_icon", -battle_bar_w / 2 - 50, SpriteArt.Named("invasion_time_icon", SpriteShape.Circle, Color.FromBytes(60, 60, 90), Color.FromBytes(250, 200, 60), "", 64, 64), 56, battle_time_y);
        inv.invasion_time_text = caption(set, "invasion_time_text", battle_bar_w / 2 + 60, battle_time_y, 100, 56, "30", 44, color: title_color);
        // skill 7's freeze tints the seconds while it holds them
        hub.skill_set_skill_script.invasion_time_text = inv.invasion_time_text;

        inv.invasion_battle_castle_sprite_script = set.CreateChild("invasion_battle_castle_sprite").Add(new sprite_script([
            castle_look("invasion_castle_monster", Color.FromBytes(220, 200, 235), Color.FromBytes(150, 80, 200)),
            castle_look("invasion_castle_mana", Color.FromBytes(200, 225, 240), Color.FromBytes(40, 140, 230)),
            castle_look("invasion_castle_gold_1", Color.FromBytes(235, 225, 200), Color.FromBytes(230, 150, 40)),
            castle_look("invasion_castle_gold_2", Color.FromBytes(225, 215, 195), Color.FromBytes(200, 70, 50)),
            castle_look("invasion_castle_gold_3", Color.FromBytes(215, 220, 230), Color.FromBytes(70, 120, 190)),
            castle_look("invasion_castle_gold_4", Color.FromBytes(230, 210, 170), Color.FromBytes(90, 160, 80)),
        ]));
        var castle = ui_build.Image(set, "invasion_battle_castle", 0, battle_castle_y, 340, 270, new Color(1, 1, 1, 0), inv.invasion_battle_castle_sprite_script.sprite_img[2]);
        castle.raycastTarget = false;
        inv.invasion_battle_castle = castle;

        build_tower_battle(inv, set);
        build_invasion_world(inv);
        build_invasion_win_pop(inv, map);
        build_invasion_tower_pop(inv, map);
        build_invasion_overlays(inv, map);
        build_invasion_bonus(inv, map);

        for (int n = 1; n <= game_manager_script.slot_count; n++) inv.monster_objs[n] = hub.monster_set_obj.Find($"slot_pad_{n}");
        inv.monster_set_monster_script = hub.monster_set_monster_script;
    }

    /// <summary>A bar whose holder stands at its left end: the holder's x scale 100 is the full bar, 0 none.</summary>
    static SceneObject battle_bar(SceneObject parent, string name, float y, float h, Color fill)
    {
        ui_build.Image(parent, name + "_back", 0, y, battle_bar_w + 12, h + 12, bar_back).raycastTarget = false;
        var holder = ui_build.Node(parent, name, -battle_bar_w / 2, y, 1, h);
        holder.Transform.LocalScale = new Vector3(100, 1, 1);
        ui_build.Image(holder, name + "_fill", battle_bar_w / 200, 0, battle_bar_w / 100, h, fill).raycastTarget = false;
        return holder;
    }

    void build_tower_battle(invasion_script inv, SceneObject set)
    {
        var tower = ui_build.Node(set, "tower_battle_set", 0, 0, 1060, 1060, active: false);
        inv.tower_battle_set = tower;
        // the recycled piece waits above the stack; the cut keeps it under the hit-point bar
        const float clip_bottom = -40, clip_top = battle_hp_y - 40;
        var clip = ui_build.Node(tower, "tower_clip", 0, (clip_bottom + clip_top) / 2, 520, clip_top - clip_bottom);
        clip.Add(new map_clip_begin());
        var stack = ui_build.Node(clip, "tower_stack", 0, clip_bottom - (clip_bottom + clip_top) / 2 + 0.3f * tower_unit, 1, 1);
        stack.Transform.LocalScale = new Vector3(tower_unit, tower_unit, 1);
        for (int i = 0; i < 4; i++)
        {
            var piece = ui_build.Image(stack, $"tower_{i + 1}", 0, invasion_script.tower_piece_places[i].y, 2.4f, 0.6f, Color.white,
                SpriteArt.Named($"tower_piece_{i % 2}", SpriteShape.Castle, i % 2 == 0 ? Color.FromBytes(130, 110, 180) : Color.FromBytes(110, 95, 160), Color.FromBytes(250, 205, 70), "", 240, 60));
            piece.raycastTarget = false;
            inv.tower_pieces[i] = piece.Object;
        }
        ui_build.Node(clip, "tower_clip_end", 0, 0, 1, 1).Add(new map_clip_end());

        var flag = ui_build.Node(set, "tower_flag_set", 380, 205, 200, 120, active: false);
        inv.tower_flag_set = flag;
        icon(flag, "tower_flag_icon", 0, SpriteArt.Named("tower_flag", SpriteShape.Triangle, Color.FromBytes(220, 60, 50), Color.FromBytes(250, 230, 160), "", 64, 64), 70, 30);
        inv.tower_flag_text = caption(flag, "tower_flag_text", 0, -40, 220, 56, "", 44, color: title_color);
    }

    /// <summary>The ground of the battle behind the slot monsters, and the guard in front of the castle (world units).</summary>
    void build_invasion_world(invasion_script inv)
    {
        var scene = hub.Object.Scene;
        var bg = scene.Create("invasion_bg");
        // the map panel's area: 1060 × 1060 at y 230 of the screens, in world units
        bg.Transform.LocalPosition = new Vector3(0, 230 * 720 / ui_width / 100, 0);
        bg.Add(new SpriteRenderer
        {
            sprite = SpriteArt.Named("invasion_battle_ground", SpriteShape.Rectangle, Color.FromBytes(44, 60, 40), Color.FromBytes(44, 60, 40), "", 64, 64),
            WorldSize = new Vector2(1060 * 720 / ui_width / 100, 1060 * 1280 / ui_height / 100),
            SortingOrder = -20,
        });
        bg.SetActive(false);
        inv.invasion_bg = bg;

        var guard = scene.Create("monster_invasion_skeleton_obj");
        guard.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        inv.monster_invasion_skeleton = guard.Add(new SkeletonAnimation { WorldSize = new Vector2(1.6f, 1.6f), SortingOrder = 19, LungeDirection = -1 });
        guard.SetActive(false);
        inv.monster_invasion_skeleton_obj = guard;
    }

    void build_invasion_win_pop(invasion_script inv, SceneObject map)
    {
        var pop = map_pop(map, "invasion_win_pop", 900, 760);
        inv.invasion_win_pop = pop;
        var box = pop.Find("invasion_win_pop_box")!;
        inv.win_obj_sprite_script = box.CreateChild("win_obj_sprite").Add(new sprite_script([
            SpriteArt.Named("invasion_badge_won", SpriteShape.Star, Color.FromBytes(255, 210, 60), Color.FromBytes(200, 120, 20), "", 96, 96),
            SpriteArt.Named("invasion_badge_lost", SpriteShape.Hexagon, Color.FromBytes(120, 110, 130), Color.FromBytes(200, 60, 50), "", 96, 96),
        ]));
        var badge = ui_build.Image(box, "win_obj", 0, 100, 45, 45, Color.white, inv.win_obj_sprite_script.sprite_img[0]);
        badge.raycastTarget = false;
        inv.win_obj = badge.Object;
        inv.win_obj_Image = badge;

        var thumb_set = ui_build.Node(box, "invasion_win_monster_thum", 0, -10, 400, 200, active: false);
        inv.invasion_win_monster_thum = thumb_set;
        var thumb = ui_build.Image(thumb_set, "invasion_win_monster_thum_Image", 0, 10, 130, 130, Color.white);
        thumb.raycastTarget = false;
        inv.invasion_win_monster_thum_Image = thumb;
        inv.invasion_win_monster_name_text = caption(thumb_set, "invasion_win_monster_name_text", 0, -85, 760, 56, "", 40);

        caption(box, "win_info_text", 0, -175, 840, 110, "", 40);
        button(box, "invasion_win_ok_btn", 0, -295, 280, 100, inv.invasion_end, "OK", Color.FromBytes(70, 90, 130), 46);
    }

    void build_invasion_tower_pop(invasion_script inv, SceneObject map)
    {
        var pop = map_pop(map, "invasion_win_tower_pop", 900, 760);
        inv.invasion_win_tower_pop = pop;
        var box = pop.Find("invasion_win_tower_pop_box")!;
        // the tower and the pay come in from outside the box; they show only once inside it
        box.Add(new map_clip_begin());
        var fallen = ui_build.Image(box, "end_tower_obj", 0, 220, 170, 170, Color.white,
            SpriteArt.Named("tower_result", SpriteShape.Castle, Color.FromBytes(120, 100, 170), Color.FromBytes(250, 205, 70), "", 150, 140));
        fallen.raycastTarget = false;
        inv.end_tower_obj = fallen.Object;

        var flag = ui_build.Node(box, "end_flag_obj", 0, 80, 600, 90);
        inv.end_flag_obj = flag;
        caption(flag, "invasion_tower_result_text", -120, 0, 320, 70, "Floor reached", 38, TextAnchor.MiddleRight, locked_label);
        inv.tower_win_flag_text = caption(flag, "tower_win_flag_text", 170, 0, 240, 80, "", 56, TextAnchor.MiddleLeft, title_color);

        inv.tower_award_obj_gold = award(box, "tower_award_obj_gold", -110, SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10)), out inv.tower_award_gold_text);
        inv.tower_award_obj_mana = award(box, "tower_award_obj_mana", 110, mana_icon_sprite, out inv.tower_award_mana_text);
        button(box, "tower_win_ok_btn", 0, -295, 280, 100, inv.invasion_end, "OK", Color.FromBytes(70, 90, 130), 46);
        ui_build.Node(box, "invasion_win_tower_pop_clip_end", 0, 0, 1, 1).Add(new map_clip_end());
    }

    static SceneObject award(SceneObject box, string name, float x, Sprite sprite, out Label? amount)
    {
        var o = ui_build.Node(box, name, x, -110, 210, 170);
        icon(o, name + "_icon", 0, sprite, 80, 35);
        amount = caption(o, name.Replace("_obj_", "_") + "_text", 0, -45, 210, 60, "", 44);
        return o;
    }

    /// <summary>The gold stars of a won battle and the red veil of a lost one, over the result popups.</summary>
    void build_invasion_overlays(invasion_script inv, SceneObject map)
    {
        var joy = ui_build.Node(map, "canvas_celebration", 0, 0, 1060, 1060, active: false);
        (float x, float y, float s)[] stars = [(-380, 420, 70), (380, 430, 60), (-420, -60, 50), (420, -40, 64), (-300, -420, 56), (320, -430, 50), (0, 470, 44)];
        for (int i = 0; i < stars.Length; i++)
            icon(joy, $"celebration_star_{i}", stars[i].x, SpriteArt.Named("celebration_star", SpriteShape.Star, Color.FromBytes(255, 220, 80), Color.FromBytes(255, 160, 40), "", 64, 64), stars[i].s, stars[i].y);
        caption(joy, "invasion_win_title_text", 0, 330, 800, 76, "Victory!", 64, color: title_color);
        inv.canvas_celebration = joy;

        var lose = ui_build.Image(map, "canvas_invasion_lose", 0, 0, 1060, 1060, new Color(0.5f, 0, 0, 0.25f), active: false);
        lose.raycastTarget = false;
        caption(lose.Object, "invasion_lose_title_text", 0, 330, 800, 76, "Defeat!", 64, color: Color.FromBytes(255, 120, 110));
        inv.canvas_invasion_lose = lose.Object;
    }

    /// <summary>
    /// The come-back bonus: a pulsing icon at the left of the map's title bar with its amounts beside
    /// it, and a mark on the map's menu button. The icon and the amounts keep their places in their
    /// holder; the holder puts them, a little smaller, where no castle is: in the view they lay on
    /// the castles of the lowest row and their prices.
    /// </summary>
    void build_invasion_bonus(invasion_script inv, SceneObject map)
    {
        const float scale = 0.75f;
        var place = ui_build.Node(map, "invasion_bonus_place", -450 - scale * invasion_script.bonus_icon_home.X, 485 - scale * invasion_script.bonus_icon_home.Y, 10, 10);
        place.Transform.LocalScale = new Vector3(scale, scale, 1);
        var set = ui_build.Node(place, "invasion_bonus_icon_set", invasion_script.bonus_icon_home.X, invasion_script.bonus_icon_home.Y, 160, 180, active: false);
        inv.invasion_bonus_icon_set = set;
        var b = ui_build.Button(set, "invasion_ani_icon", 0, 10, 120, 120, inv.invasion_bonus_click,
            SpriteArt.Named("invasion_bonus_icon", SpriteShape.Gem, Color.FromBytes(255, 200, 60), Color.FromBytes(200, 90, 20), "", 120, 120));
        b.Object.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        inv.invasion_ani_icon = b.Object;
        caption(set, "invasion_bonus_icon_text", 0, -70, 200, 44, "Bonus", 32, color: title_color);

        var particles = ui_build.Node(set, "invasion_bonus_particle_canvas_obj", 0, 10, 200, 200, active: false);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            icon(particles, $"invasion_bonus_spark_{i}", 80 * MathF.Cos(a), SpriteArt.Named("bonus_spark", SpriteShape.Star, Color.FromBytes(255, 240, 150), Color.FromBytes(255, 190, 60), "", 32, 32), 30, 80 * MathF.Sin(a));
        }
        inv.invasion_bonus_particle_canvas_obj = particles;

        var amounts = ui_build.Node(place, "invasoin_bonus_text_set", invasion_script.bonus_text_home.X, invasion_script.bonus_text_home.Y, 300, 100, active: false);
        inv.invasoin_bonus_text_set = amounts;
        inv.invasion_bonus_gold_text = caption(amounts, "invasion_bonus_gold_text", 200, 25, 260, 46, "", 38, TextAnchor.MiddleLeft, Color.FromBytes(255, 210, 60));
        inv.invasion_bonus_mana_text = caption(amounts, "invasion_bonus_mana_text", 200, -25, 260, 46, "", 38, TextAnchor.MiddleLeft, Color.FromBytes(90, 200, 255));

        if (ui.FindDeep($"menu_{screen_names.map}_btn") is { } menu)
        {
            var mark = ui_build.Image(menu, "invasion_bottom_icon", 58, 56, 40, 40, Color.white,
                SpriteArt.Named("invasion_bottom_mark", SpriteShape.Circle, Color.FromBytes(230, 50, 50), Color.white, "", 40, 40), active: false);
            mark.raycastTarget = false;
            inv.invasion_bottom_icon = mark.Object;
        }
    }

    /// <summary>The quit-battle popup's answers: leave the battle, or stay.</summary>
    void build_invasion_end_pop_buttons(SceneObject end_pop)
    {
        var inv = hub.invasion_manager_invasion_script;
        if (end_pop.Find("invasion_end_pop_obj_close_btn") is { } stay) stay.Transform.LocalPosition = new Vector3(170, -210, 0);
        button(end_pop, "invasion_end_ok_btn", -170, -210, 260, 100, inv.invasion_end_pop_ok, "Yes", Color.FromBytes(170, 60, 60));
        end_pop.Add(new invasion_map_texts());
    }
}
