/*
 * Builds the arena's scene objects and stores them in pvp_script, which the button handlers here
 * call into. build_arena_screen is the entry: it creates that component, then the pre-match root
 * and the overlay root, and passes them to one builder per layer. Layers that appear only later
 * are created inactive. Labels whose wording comes from arena_text_table are created empty and
 * queued in pvp.captions with their label name. The builders fill fields and arrays of pvp_script
 * directly, so object names, slot numbers and caption names must keep matching between the two.
 */
using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The arena screen: the pre-match layer with the start button and the battle points, the
// searching and waiting layers, the two deck panels, the match layer with the time, the bars and
// the totals, the three result popups; in the world, the opponent's monsters and the arena floor.
public sealed partial class play_scene
{
    /// <summary>
    /// Blue marks the player's side and red the opponent's, in the floor halves, the deck panel
    /// edges, the damage bars and the match totals alike.
    /// </summary>
    static readonly Color arena_own_color = Color.FromBytes(70, 150, 255), arena_other_color = Color.FromBytes(240, 80, 80);
    static readonly Color arena_panel_color = Color.FromBytes(20, 18, 36);

    /// <summary>
    /// Needs the hub's monster, skill and damage-number references to be set beforehand: they are
    /// copied into pvp_script once here, so a later change on the hub does not reach it.
    /// </summary>
    void build_arena_screen()
    {
        // the component lives on an object that stays active, so its routines and the room callbacks run with the screen closed
        var pvp = ui_build.Node(ui, "pvp_manager", 0, 0, 10, 10).Add<pvp_script>();
        // Holds the pre-match layer only. It starts inactive while its child canvas_pvp is left
        // active, so switching this one object shows or hides the lot.
        var pvp_pop = ui_build.Node(ui, "canvas_pvp_pop", 0, 0, ui_width, ui_height, active: false);
        hub.canvas_pvp_pop_pvp_script = pvp;
        pvp.canvas_pvp_pop = pvp_pop;
        var pvp_holder = ui_build.Node(pvp_pop, "canvas_pvp", 0, 0, ui_width, ui_height);
        pvp.btn_x_obj = ui_build.Node(pvp_holder, "btn_x_obj");
        pvp.monster_set_monster_script = hub.monster_set_monster_script;
        pvp.skill_set_skill_script = hub.skill_set_skill_script;
        pvp.damage_num_set_damage_num_script = hub.canvas_damage_num_damage_num_script;
        // With no monster set on the hub, this and the star sprites stay null instead of stopping
        // the build.
        pvp.monster_thum_sprite_script = hub.monster_set_monster_script?.monster_thum_sprite_script;
        pvp.monster_star_sprite_script = hub.monster_set_monster_script?.monster_star_sprite_script;
        var icons = new Sprite[7];
        // The shades climb with the index, from (120, 150, 90) for icon 0 to (240, 222, 90) for
        // icon 6. An eighth icon would reach 120 + 140 = 260, which the byte cast wraps to 4, so a
        // longer array needs smaller steps.
        for (int i = 0; i < icons.Length; i++)
            icons[i] = SpriteArt.Named($"player_icon_{i}", SpriteShape.Hexagon, Color.FromBytes((byte)(120 + 20 * i), (byte)(150 + 12 * i), 90), Color.white, "", 64, 64);
        pvp.player_icon_sprite_script = pvp_holder.CreateChild("player_icon_sprite").Add(new sprite_script(icons));

        // the waiting screen, the deck panels, the match layer and the results lie over the monsters of
        // the world, and over the top layer's close button: the waiting screen has its own, and the
        // two stood one above the other
        var over = layer(pvp_pop.Scene, "canvas_pvp_over", screen_popup_order);
        // The two deck panels below are built active, so the overlay itself has to be off until
        // the arena needs it.
        over.SetActive(false);
        pvp.canvas_pvp_over = over;

        build_arena_world(pvp, pvp_holder.Scene);
        build_arena_first_layer(pvp, pvp_holder);
        // The calls on the overlay also set its stacking, since later siblings lie over earlier
        // ones: the panels come before the match layer, then the result popups and the notice,
        // with the celebration last.
        build_arena_waiting(pvp, over);
        pvp.player_1_area_obj = build_arena_panel(pvp, over, own: true);
        pvp.player_2_area_obj = build_arena_panel(pvp, over, own: false);
        build_arena_match_layer(pvp, over);
        build_arena_results(pvp, over);
        build_arena_notice(pvp, over);
        build_arena_celebration(pvp, over);
    }

    /// <summary>The popup that says why a search or a match ended with no result (the server lost, the other player gone).</summary>
    void build_arena_notice(pvp_script pvp, SceneObject root)
    {
        // The dimmer is the object kept in pvp_script, and the panel is its child, so toggling the
        // dimmer shows or hides both.
        var dim = ui_build.Image(root, "arena_notice_pop", 0, 0, ui_width, ui_height, Color.FromBytes(6, 4, 14, 215), active: false).Object;
        var pop = ui_build.Image(dim, "arena_notice_panel", 0, 0, 860, 520, arena_panel_color).Object;
        pvp.arena_notice_text = caption(pop, "arena_notice_text", 0, 70, 800, 220, "", 42, color: title_color);
        var close = button(pop, "arena_notice_close", 0, -160, 360, 110, pvp.arena_notice_close, "", Color.FromBytes(90, 170, 90), 44);
        // The button helper's label is found as the button's name plus "_text". Renaming the
        // button without changing this string makes Find miss it and the build fails here.
        pvp.captions.Add((close.Object.Find("arena_notice_close_text")!.GetComponent<Label>()!, "arena_close_text"));
        pvp.arena_notice_pop = dim;
    }

    /// <summary>
    /// Creates two separate roots in the world, the floor and the opponent's monster set, and
    /// leaves both inactive for pvp_script to switch on.
    /// </summary>
    void build_arena_world(pvp_script pvp, Scene scene)
    {
        // the floor moves with its object (down at the ready sequence); its picture hangs below it so
        // that in the match it spans the field between the time panel and the skill bar
        var floor = scene.Create("pvp_bg_obj");
        floor.Transform.LocalPosition = new Vector3(0, 3.01f, 0);
        var ground = floor.CreateChild("pvp_bg_ground");
        // With the floor at its starting height the picture's object sits at y 3.01 - 1.8 = 1.21,
        // and it keeps that 1.8 offset wherever the floor moves.
        ground.Transform.LocalPosition = new Vector3(0, -1.8f, 0);
        // Sorting order layers the world: floor -15, tinted halves -14, slot pads -10, monsters 20
        // and 21. Something new on the ground must fit between these.
        ground.Add(new SpriteRenderer
        {
            sprite = SpriteArt.Named("pvp_bg", SpriteShape.Rectangle, Color.FromBytes(40, 30, 60), Color.FromBytes(40, 30, 60), "", 64, 64),
            WorldSize = new Vector2(6.75f, 7.5f),
            SortingOrder = -15,
        });
        // The side value is both the sign of the x offset and the choice of name. Each half is 3.2
        // wide and centred 1.7 from the middle, so it covers 0.1 to 3.3, leaving a 0.2 gap between
        // the halves and staying inside the floor's half width of 3.375.
        foreach (var (side, tint) in new[] { (-1, arena_own_color), (1, arena_other_color) })
        {
            var half = ground.CreateChild(side < 0 ? "pvp_bg_own_half" : "pvp_bg_other_half");
            half.Transform.LocalPosition = new Vector3(side * 1.7f, 0, 0);
            half.Add(new SpriteRenderer
            {
                sprite = SpriteArt.Named("pvp_bg_half", SpriteShape.RoundedRectangle, Color.white, Color.white, "", 64, 64),
                color = tint.WithAlpha(0.12f),
                WorldSize = new Vector2(3.2f, 7.2f),
                SortingOrder = -14,
            });
        }
        floor.SetActive(false);
        pvp.pvp_bg_obj = floor;

        // the opponent's side mirrors the player's: the same columns and rows, facing the other way
        var set = scene.Create("player_2_monster_set");
        // Slots count from 1, and k indexes the arrays in pvp_script directly, so entry 0 is not
        // filled by this loop.
        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            // The position comes from pvp_script rather than from numbers here, so the pads follow
            // whatever layout other_place defines.
            var at = pvp_script.other_place(k);
            var pad = set.CreateChild($"monster_2_{k}_pad");
            pad.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            pad.Add(new SpriteRenderer
            {
                sprite = SpriteArt.Named("slot_pad", SpriteShape.Circle, Color.white, Color.white, "", 64, 32),
                color = Color.white.WithAlpha(0.18f),
                WorldSize = new Vector2(1.2f, 0.45f),
                SortingOrder = -10,
            });
            var body = pad.CreateChild($"monster_2_{k}");
            // Raised by 0.4 of the monster's size so that the body stands on the pad instead of
            // being centred on it.
            body.Transform.LocalPosition = new Vector3(0, slot_monster_size * 0.4f, 0);
            // The negative x scale mirrors the body to face the player's side. It is set on the
            // body and not on the pad, so the pad's own transform stays unmirrored.
            body.Transform.LocalScale = new Vector3(-1, 1, 1);
            // Slots 1 to 4 draw at order 20 and the later ones at 21, so the later group covers
            // the first where they overlap.
            var skeleton = body.Add(new SkeletonAnimation { WorldSize = new Vector2(slot_monster_size, slot_monster_size), SortingOrder = k <= 4 ? 20 : 21, LungeDirection = 1 });
            // Fully transparent at first, so an unfilled slot shows just its pad once the set is
            // switched on.
            skeleton.skeleton.a = 0;
            pvp.monster_2_skeletons[k] = skeleton;
        }
        set.SetActive(false);
        pvp.player_2_monster_set = set;
    }

    /// <summary>
    /// Creates an empty caption whose object name doubles as its text label. The name must
    /// therefore be a row of arena_text_table, such as "arena_time_caption"; for an unknown label
    /// that table returns an empty string.
    /// </summary>
    static Label arena_caption(pvp_script pvp, SceneObject parent, string name, float x, float y, float w, float h, int size, Color? color = null)
    {
        var l = caption(parent, name, x, y, w, h, "", size, color: color);
        pvp.captions.Add((l, name));
        return l;
    }

    /// <summary>
    /// Builds the pre-match layer: the backdrop, the info panel, the battle-point layer, and the
    /// start and search groups that share one spot on the panel.
    /// </summary>
    void build_arena_first_layer(pvp_script pvp, SceneObject root)
    {
        var first = ui_build.Node(root, "pvp_first_set_obj", 0, 0, ui_width, ui_height);
        pvp.pvp_first_set_obj = first;
        // the field behind the panel, dimmed: the own monsters idle there until a match
        ui_build.Image(first, "pvp_first_backdrop", 0, -40, ui_width, 1030, Color.FromBytes(8, 6, 18, 190));
        // Centred at y 190 and 580 high, the panel covers y -100 to 480. Its children are placed
        // relative to that centre, so the start group at -185 lands at y 5 of the layer.
        var info = ui_build.Image(first, "pvp_info_panel", 0, 190, 1000, 580, arena_panel_color).Object;
        // the hub's battle-point row (count, refill countdown, video offer) comes at y 200 of this layer, over the panel
        pvp.canvas_pvp = ui_build.Node(first, "pvp_battle_point_layer", 0, 0, ui_width, ui_height);
        // This caption and the next are not queued in pvp.captions, because arena_text_table has
        // no row for their names.
        caption(info, "pvp_info_1_text", 0, 240, 940, 80, "", 56, color: title_color);
        caption(info, "pvp_info_2_text", 0, 140, 940, 120, "", 34);
        arena_caption(pvp, info, "arena_point_caption", 0, 60, 600, 50, 34);

        // Wraps the live button and its grey face, so both can be hidden together when the search
        // group takes their place.
        pvp.pvp_start_btn = ui_build.Node(info, "pvp_start_btn", 0, -185, 560, 120);
        var start = button(pvp.pvp_start_btn, "battle_start_btn", 0, 0, 560, 120, pvp.pvp_start_btn_click, "", Color.FromBytes(220, 120, 40), 50);
        pvp.battle_start_btn = start.Object;
        pvp.captions.Add((start.Object.Find("battle_start_btn_text")!.GetComponent<Label>()!, "arena_start_text"));
        // The grey face has the same position and size as the live button but no click handler,
        // and it is created after it, so it lies on top while active. Both use arena_start_text,
        // so the wording is the same in either state.
        var no = ui_build.Image(pvp.pvp_start_btn, "battle_start_btn_no", 0, 0, 560, 120, Color.FromBytes(90, 90, 100),
            SpriteArt.Named("battle_start_btn_no_face", SpriteShape.RoundedRectangle, Color.FromBytes(90, 90, 100), Color.white, "", 192, 96));
        pvp.battle_start_btn_no = no.Object;
        pvp.captions.Add((caption(no.Object, "battle_start_btn_no_text", 0, 0, 500, 90, "", 50, color: Color.FromBytes(170, 170, 180)), "arena_start_text"));

        // Occupies the same position as pvp_start_btn and starts inactive; having both active
        // would draw one over the other.
        var search = ui_build.Node(info, "pvp_search_obj", 0, -185, 600, 120, active: false);
        pvp.pvp_search_obj = search;
        arena_caption(pvp, search, "arena_search_text", 0, 25, 600, 60, 40);
        // Four dots 60 apart, at x -90, -30, 30 and 90, which centres the row. The array counts
        // from 0 while the object names count from 1.
        for (int i = 0; i < 4; i++)
            pvp.dot_pvp_waits[i] = ui_build.Image(search, $"dot_pvp_wait_{i + 1}", -90 + 60 * i, -30, 30, 30, Color.white,
                SpriteArt.Named("pvp_dot", SpriteShape.Circle, Color.white, Color.white, "", 32, 32)).Object;
    }

    /// <summary>
    /// Builds the full-screen waiting cover with its message, dots and cancel button, all starting
    /// hidden.
    /// </summary>
    void build_arena_waiting(pvp_script pvp, SceneObject root)
    {
        var wait = ui_build.Image(root, "pvp_wait_full_bg", 0, 0, ui_width, ui_height, Color.FromBytes(8, 6, 18, 235), active: false).Object;
        pvp.pvp_wait_full_bg = wait;
        pvp.pvp_wait_text = caption(wait, "pvp_wait_text", 0, 720, 1000, 80, "", 52, color: title_color);
        // Five dots at x -120 to 120 in steps of 60. Unlike the search dots each one starts
        // inactive, so showing the cover alone does not show them.
        for (int i = 0; i < 5; i++)
            pvp.dots[i] = ui_build.Image(wait, $"dot_{i + 1}", -120 + 60 * i, 640, 30, 30, Color.white,
                SpriteArt.Named("pvp_dot", SpriteShape.Circle, Color.white, Color.white, "", 32, 32), active: false).Object;
        pvp.top_x_btn = button(wait, "top_x_btn", 470, 590, 100, 90, pvp.wait_x_btn_click, "X", Color.FromBytes(170, 50, 60), 50).Object;
        // Switched off separately from the cover, so the waiting screen can be shown without a way
        // to cancel until pvp_script turns the button on.
        pvp.top_x_btn.SetActive(false);
    }

    /// <summary>
    /// Builds one deck panel. The own flag picks the side's starting x, colour, object names and
    /// the set of pvp_script fields to fill; the caller stores the returned panel itself.
    /// </summary>
    SceneObject build_arena_panel(pvp_script pvp, SceneObject root, bool own)
    {
        string p = own ? "1" : "2";
        var panel = ui_build.Image(root, $"player_{p}_area_obj", own ? pvp_script.own_panel_out_x : pvp_script.other_panel_out_x, 40, 530, 1000,
            arena_panel_color).Object;
        var edge = own ? arena_own_color : arena_other_color;
        ui_build.Image(panel, $"player_{p}_area_edge", 0, 470, 530, 60, edge);
        var name = caption(panel, $"player_{p}_name_text", 0, 470, 500, 56, "", 40);
        // Names are free text, so rich text is off and a tag typed into one is shown as plain
        // characters.
        name.supportRichText = false;
        var icon = ui_build.Image(panel, $"player_{p}_icon", -200, 395, 64, 64, Color.white);
        pvp.captions.Add((caption(panel, $"player_{p}_lv_caption", -40, 395, 220, 50, "", 30), "arena_level_text"));
        var lv = caption(panel, $"player_{p}_lv_text", 150, 395, 160, 56, "1", 40);
        lv.supportRichText = false;
        if (own) (pvp.player_1_name_text, pvp.player_1_icon, pvp.player_1_lv_text) = (name, icon, lv);
        else (pvp.player_2_name_text, pvp.player_2_icon, pvp.player_2_lv_text) = (name, icon, lv);

        for (int k = 1; k <= game_manager_script.slot_count; k++)
        {
            // Rows go down 100 at a time: slot 1 at y 300, slot 2 at 200. The 86-high picture
            // leaves a gap of 14. The panel's lower edge is at -500, so slot 8 at -400 still fits,
            // while a ninth would be centred on the edge.
            float y = 300 - 100 * (k - 1);
            var thum = ui_build.Image(panel, $"monster_{p}_{k}_thum_Image", -205, y, 86, 86, Color.white);
            var n = caption(panel, $"monster_{p}_{k}_name_text", 25, y + 20, 340, 44, "", 28, TextAnchor.MiddleLeft);
            n.supportRichText = false;
            var atk = caption(panel, $"monster_{p}_{k}_atk_text", 25, y - 22, 240, 40, "", 26, TextAnchor.MiddleLeft, Color.FromBytes(255, 210, 120));
            // the opponent's panel shows what the peer sent: a colour tag in it stays text
            atk.supportRichText = false;
            var star = ui_build.Image(panel, $"monster_{p}_{k}_star_Image", 190, y - 22, 120, 30, Color.white);
            if (own) (pvp.monster_1_thum_Images[k], pvp.monster_1_name_texts[k], pvp.monster_1_atk_texts[k], pvp.monster_1_star_Images[k]) = (thum, n, atk, star);
            else (pvp.monster_2_thum_Images[k], pvp.monster_2_name_texts[k], pvp.monster_2_atk_texts[k], pvp.monster_2_star_Images[k]) = (thum, n, atk, star);
        }
        return panel;
    }

    /// <summary>
    /// Builds the panel shown during a match: time, the shared damage bar with both totals, and the
    /// two names.
    /// </summary>
    void build_arena_match_layer(pvp_script pvp, SceneObject root)
    {
        var match = ui_build.Node(root, "pvp_start_pop_obj", 0, 0, ui_width, ui_height, active: false);
        pvp.pvp_start_pop_obj = match;
        var top = ui_build.Image(match, "pvp_match_panel", 0, 640, 1040, 330, arena_panel_color).Object;
        arena_caption(pvp, top, "arena_time_caption", 0, 135, 400, 44, 30);
        pvp.pvp_time_text = caption(top, "pvp_time_text", 0, 80, 300, 80, "30", 72, color: title_color);
        arena_caption(pvp, top, "arena_damage_text", 0, 20, 400, 40, 30);
        ui_build.Image(top, "pvp_bar_back", 0, -25, 960, 44, Color.FromBytes(50, 46, 70));
        // Each bar is a node at an outer end of the track with its fill offset by half its width,
        // so scaling the node stretches the fill from that end. A scale of 0.7 covers -480 to 192.
        pvp.player_1_damage_bar = ui_build.Node(top, "player_1_damage_bar", -480, -25, 960, 44);
        ui_build.Image(pvp.player_1_damage_bar, "player_1_damage_bar_fill", 480, 0, 960, 40, arena_own_color);
        // This node sits at the right end and needs a negative x scale to grow leftwards: -0.3
        // covers 480 down to 192, meeting an own bar of 0.7. The two sizes must add up to 1 for
        // the bars to meet without a gap or overlap.
        pvp.player_2_damage_bar = ui_build.Node(top, "player_2_damage_bar", 480, -25, 960, 44);
        ui_build.Image(pvp.player_2_damage_bar, "player_2_damage_bar_fill", 480, 0, 960, 40, arena_other_color);
        // An even start: this bar covers -480 to 0 and the other 480 to 0.
        pvp.player_1_damage_bar.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        pvp.player_2_damage_bar.Transform.LocalScale = new Vector3(-0.5f, 1, 1);
        pvp.player_1_damage_percent = caption(top, "player_1_damage_percent", -400, -80, 160, 50, "0", 38);
        pvp.player_2_damage_percent = caption(top, "player_2_damage_percent", 400, -80, 160, 50, "0", 38);
        pvp.test_text_1 = caption(top, "test_text_1", -200, -80, 240, 50, "0", 38, color: arena_own_color);
        pvp.test_text_2 = caption(top, "test_text_2", 200, -80, 240, 50, "0", 38, color: arena_other_color);
        pvp.player_1_name_text_bot = caption(top, "player_1_name_text_bot", -280, -132, 460, 44, "", 30);
        pvp.player_2_name_text_bot = caption(top, "player_2_name_text_bot", 280, -132, 460, 44, "", 30);
        // These repeat the players' names, so they need the same plain-text setting as the labels
        // on the deck panels.
        pvp.player_1_name_text_bot.supportRichText = pvp.player_2_name_text_bot.supportRichText = false;
    }

    void build_arena_celebration(pvp_script pvp, SceneObject root)
    {
        // over the result popup, so the falling stars cross it
        var party = ui_build.Node(root, "canvas_celebration", 0, 0, ui_width, ui_height, active: false);
        var fall = party.Add<celebration_script>();
        // The wrap limits lie 60 beyond the screen's edges. The largest star is 64 wide, about 45
        // from centre to corner when turned, so it is out of sight before it jumps back to the
        // top.
        fall.top = ui_height / 2 + 60;
        fall.bottom = -ui_height / 2 - 60;
        Color[] tints = [Color.FromBytes(255, 220, 80), Color.FromBytes(255, 150, 200), Color.FromBytes(140, 220, 255), Color.FromBytes(170, 255, 150)];
        for (int i = 0; i < 18; i++)
        {
            var tint = tints[i % tints.Length];
            float size = 40 + 12 * (i % 3);
            // Columns run from x -500 to 503. Multiplying by 7 modulo 17 scatters the heights:
            // star 0 starts at 900, star 1 at 109, star 2 at -682. The first 17 stars get distinct
            // heights and star 17 repeats 900 at the far side.
            var star = ui_build.Image(party, $"celebration_star_{i}", -500 + 59 * i, 900 - 113 * ((i * 7) % 17), size, size, tint,
                SpriteArt.Named("celebration_star", SpriteShape.Star, Color.white, Color.white, "", 64, 64)).Object;
            // Fall speeds cycle through 160 to 300. Even stars turn at 60 or 100 degrees a second
            // and odd ones at -80 or -120, so neighbours spin opposite ways.
            fall.stars.Add((star, 160 + 35 * (i % 5), (i % 2 == 0 ? 1 : -1) * (60 + 20 * (i % 4))));
        }
        pvp.canvas_celebration = party;
    }

    /// <summary>
    /// Builds the three popups from one helper. The scroll and gem counts passed in are only
    /// printed, as "+3" or "+20"; nothing here grants them, so they must agree with the award given
    /// elsewhere.
    /// </summary>
    void build_arena_results(pvp_script pvp, SceneObject root)
    {

        (pvp.win_pop, pvp.win_obj) = arena_result(pvp, root, "win_pop", "win_obj", "pvp_win_text", "pvp_award_text_1", "pvp_award_text_2", 3, 20, Color.FromBytes(255, 220, 90));
        (pvp.win_dis_pop, pvp.dis_obj) = arena_result(pvp, root, "win_dis_pop", "dis_obj", "pvp_dis_text", "pvp_award_text_3", "pvp_award_text_4", 3, 20, Color.FromBytes(255, 220, 90));
        (pvp.lose_pop, pvp.lose_obj) = arena_result(pvp, root, "lose_pop", "lose_obj", "pvp_lose_text", "pvp_award_text_5", "pvp_award_text_6", 1, 10, Color.FromBytes(200, 200, 220));
    }

    (SceneObject pop, SceneObject title) arena_result(pvp_script pvp, SceneObject root, string name, string title_name, string title_text,
        string scroll_text, string gem_text, int scrolls, int gems, Color title_tint)
    {
        // the popup dims the whole arena: the pre-match layer the left room brings back stays behind it
        var dim = ui_build.Image(root, name, 0, 0, ui_width, ui_height, Color.FromBytes(6, 4, 14, 215), active: false).Object;
        // The panel is a child of the dimmer, and the dimmer is what is returned as the popup, so
        // activating that one object shows everything.
        var pop = ui_build.Image(dim, name + "_panel", 0, 0, 860, 700, arena_panel_color).Object;
        var title = ui_build.Node(pop, title_name, 0, 220, 800, 160);
        // pvp_dis_text is set at size 44 instead of 90, in the same 800 by 150 box as the other
        // titles.
        caption(title, title_text, 0, 0, 800, 150, "", title_text == "pvp_dis_text" ? 44 : 90, color: title_tint);
        // Right-aligned in a box ending at x 140, so the wording of any length finishes 20 short
        // of the count's box, which starts at 160.
        caption(pop, scroll_text, -110, 40, 500, 60, "", 38, TextAnchor.MiddleRight);
        caption(pop, name + "_scrolls", 240, 40, 160, 60, "+" + scrolls, 42, color: title_color);
        caption(pop, gem_text, -110, -50, 500, 60, "", 38, TextAnchor.MiddleRight);
        caption(pop, name + "_gems", 240, -50, 160, 60, "+" + gems, 42, color: title_color);
        // All three popups share win_lose_pop_close, so that handler must cope with being called
        // from any of them.
        var close = button(pop, name + "_close", 0, -230, 360, 110, pvp.win_lose_pop_close, "", Color.FromBytes(90, 170, 90), 44);
        pvp.captions.Add((close.Object.Find(name + "_close_text")!.GetComponent<Label>()!, "arena_close_text"));
        return (dim, title);
    }
}
