using System.Numerics;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Texts;

namespace Glimmerhold.Core;

// The summoning gate at the foot of the main screen: the glimmerhold with the gate monster in the
// middle (world units, so the camera's shake moves them), the panel of the gate monster on its left
// (name, stars, abilities, success chance) and right (attack, next cost, the place and revive
// buttons, the tickets), and the gate's two popups over the stage.
public sealed partial class play_scene
{
    /// <summary>Where the glimmerhold stands, in the screens' units, and how large it is.</summary>
    const float gate_x = 0, gate_y = -545, gate_size = 240;

    static readonly Color gate_panel_color = Color.FromBytes(14, 12, 26, 230);
    static readonly Color gate_fail_color = Color.FromBytes(255, 96, 80);
    static readonly Color gate_hint_color = Color.FromBytes(255, 240, 200);

    void build_gate(Scene scene)
    {
        var gate = hub.monster_set_monster_script;
        gate.library_library_script = hub.library_manager_library_script;
        texts.monster_set_monster_script = gate;
        build_gate_sprites(scene, gate);
        build_gate_world(scene, gate);

        // the panel hides with the bottom texts on the invasion map and in the arena; its
        // parent's local space is shifted back so the panel is laid out in the screens' units
        var panel_root = ui_build.Node(hub.canvas_bottom_text, "gate_panel", 0, -hub.canvas_bottom_text.Transform.LocalPosition.Y, 1080, 1920);
        gate.gate_panel_obj = panel_root;
        build_gate_left(panel_root, gate);
        build_gate_middle(panel_root, gate);
        build_gate_right(panel_root, gate);
        build_gate_popups(scene, gate);
        build_gate_sale(scene, panel_root, gate);
        build_library(scene, panel_root, gate);
        build_tutorial(scene, gate);
    }

    /// <summary>The thumbnails by monster number and the star pictures by count; entry 0 of each shows nothing.</summary>
    static void build_gate_sprites(Scene scene, monster_script gate)
    {
        var holder = scene.Create("monster_sprites");
        var none = SpriteArt.Named("monster_none", SpriteShape.Rectangle, Color.clear, Color.clear, "", 8, 8);
        var thumbs = new Sprite[monster_catalogue.monster_count + 1];
        thumbs[0] = none;
        for (int n = 1; n <= monster_catalogue.monster_count; n++) thumbs[n] = CreatureArt.For(monster_catalogue.skin(n));
        gate.monster_thum_sprite_script = holder.CreateChild("monster_thum_sprite").Add(new sprite_script(thumbs));

        var stars = new Sprite[6];
        stars[0] = none;
        for (int s = 1; s <= 5; s++)
            stars[s] = SpriteArt.Named($"monster_star_{s}", SpriteShape.Star, Color.FromBytes(235, 140, 20), Color.FromBytes(150, 80, 10), s.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, 96);
        gate.monster_star_sprite_script = holder.CreateChild("monster_star_sprite").Add(new sprite_script(stars));
    }

    /// <summary>The glimmerhold's picture and the gate monster's skeleton, on the stage.</summary>
    void build_gate_world(Scene scene, monster_script gate)
    {
        var world = scene.Create("glimmerhold");
        world.Transform.LocalPosition = new Vector3(gate_x * ui_to_world_x, gate_y * ui_to_world_y, 0);
        gate.gate_world_obj = world;

        var picture = world.CreateChild("gate_Image");
        var renderer = picture.Add(new SpriteRenderer
        {
            sprite = SpriteArt.Named("gate_0", SpriteShape.Orb, Color.FromBytes(120, 110, 100), Color.FromBytes(190, 180, 170), "", 256, 256),
            WorldSize = new Vector2(gate_size * ui_to_world_x, gate_size * ui_to_world_y),
            SortingOrder = 0,
        });
        // the player level picks the picture (and lights the fires on it)
        hub.gate_Image = renderer;

        var monster = world.CreateChild("monster_main");
        monster.Transform.LocalPosition = new Vector3(0, -0.12f, 0);
        gate.monster_main_skeleton = monster.Add(new SkeletonAnimation { WorldSize = new Vector2(1.25f, 1.25f), SortingOrder = 10 });
    }

    // screens' units to world units: 1080 × 1920 of the screens are 7.2 × 12.8 of the stage
    const float ui_to_world_x = 7.2f / ui_width, ui_to_world_y = 12.8f / ui_height;

    /// <summary>Left of the gate: stars and name, the ability lines, the next success chance.</summary>
    void build_gate_left(SceneObject root, monster_script gate)
    {
        ui_build.Image(root, "gate_left_panel", -345, -540, 390, 246, gate_panel_color).raycastTarget = false;

        var star = ui_build.Image(root, "monster_star_Image", -502, -450, 64, 64, Color.white);
        star.raycastTarget = false;
        gate.monster_star_Image = star;
        var name = caption(root, "text_monster_name", -300, -450, 330, 56, "", 40, TextAnchor.MiddleLeft);
        gate.monster_name_main_text = name;
        caption(root, "text_monster_num", -505, -450, 56, 56, "", 30);

        var abilities = caption(root, "monster_skill_0_text", -322, -536, 416, 116, "", 30, TextAnchor.UpperLeft);
        abilities.resizeTextMinSize = 12;

        caption(root, "text_monster_persent_text", -405, -625, 250, 66, "", 30, TextAnchor.MiddleRight);
        caption(root, "text_monster_persent", -215, -625, 120, 56, "", 40, TextAnchor.MiddleLeft, title_color);
        // a lost summon blanks the chance and says so in its place
        caption(root, "text_monster_failed_text", -345, -625, 370, 56, "", 40, color: gate_fail_color);

        // the hint of the empty gate stands over the whole left panel
        caption(root, "text_gate_first_text", -345, -540, 370, 220, "", 40, color: gate_hint_color);
    }

    /// <summary>The gate itself: the tap button over the picture, and the best monster so far above it.</summary>
    void build_gate_middle(SceneObject root, monster_script gate)
    {
        // no picture of its own: the glimmerhold on the stage shows through
        var tap = ui_build.Node(root, "monster_tab_btn_obj", gate_x, gate_y, gate_size + 20, gate_size + 10);
        tap.Add(new Button()).onClick += gate.glimmerhold_tab;
        tap.Add(new btn_script());
        gate.monster_tab_btn_obj = tap;

        var best = ui_build.Node(root, "monster_high_best_icon", gate_x, gate_y + gate_size / 2 + 14, 260, 44);
        ui_build.Image(best, "monster_high_best_mark", -110, 0, 40, 40, Color.white,
            SpriteArt.Named("monster_high_best_mark", SpriteShape.Star, Color.FromBytes(255, 210, 60), Color.FromBytes(160, 100, 10), "", 64, 64)).raycastTarget = false;
        gate.monster_high_name_text = caption(best, "monster_high_name_text", 70, 0, 320, 44, "", 28, TextAnchor.MiddleLeft, title_color);
        gate.monster_high_best_icon = best;

    }

    /// <summary>Right of the gate: attack and next cost, the place and revive buttons, the ticket panel.</summary>
    void build_gate_right(SceneObject root, monster_script gate)
    {
        ui_build.Image(root, "gate_right_panel", 345, -540, 390, 246, gate_panel_color).raycastTarget = false;

        // the texts move the icon left as the attack text grows; the text stands centred on the group
        var atk = ui_build.Node(root, "monster_atk_set", 355, -450, 260, 56);
        caption(atk, "text_monster_atk_text", 0, 0, 220, 56, "", 40);
        var icon = ui_build.Image(atk, "monster_atk_icon", -35, 0, 36, 36, Color.white,
            SpriteArt.Named("monster_atk_icon", SpriteShape.Diamond, Color.FromBytes(230, 70, 60), Color.FromBytes(255, 200, 180), "", 64, 64));
        icon.raycastTarget = false;
        gate.monster_atk_icon = icon.Object;
        texts.monster_atk_icon = icon.Object;

        ui_build.Image(root, "summon_gold_icon", 215, -505, 40, 40, Color.white,
            SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10))).raycastTarget = false;
        // "30" until the load writes the cost: while it reads so, the success chance stays blank
        caption(root, "text_summon_gold_text", 360, -505, 240, 52, monster_text_table.empty_gate_full_cost_text, 40,
            TextAnchor.MiddleLeft, text_script.cost_orange);

        var place = button(root, "monster_regist_btn_obj", 250, -568, 180, 64, () => hub.menu_click(screen_names.monster_resist), "",
            Color.FromBytes(60, 140, 80), 34);
        place.Object.Find("monster_regist_btn_obj_text")!.Name = "main_dispose_text";
        place.Object.SetActive(false);
        gate.monster_regist_btn_obj = place.Object;
        // the arrow stands left of the place button, pointing at it; it hides with the button
        var arrow = ui_build.Image(place.Object, "regist_btn_arrow", -122, 0, 44, 44, Color.white,
            SpriteArt.Named("regist_btn_arrow", SpriteShape.Triangle, Color.FromBytes(255, 220, 60), Color.FromBytes(200, 120, 0), "", 64, 64), active: false);
        arrow.raycastTarget = false;
        arrow.Transform.RotationZ = -90;
        gate.regist_btn_arrow = arrow.Object;

        build_revive_button(root, gate);
        build_ticket_panel(root, gate);
    }

    void build_revive_button(SceneObject root, monster_script gate)
    {
        // two rows, so the scroll's name reads at the window's size: the name, then the scroll and the count
        var revive = ui_build.Button(root, "monster_re_btn_obj", 440, -640, 190, 110, gate.monster_re_set,
            SpriteArt.Named("monster_re_btn_face", SpriteShape.RoundedRectangle, Color.FromBytes(120, 70, 160), Color.white, "", 192, 110), active: false);
        var name = caption(revive.Object, "revive_btn_text", 0, 22, 184, 62, "", 26);
        gate.monster_revive_scroll_text = caption(revive.Object, "monster_revive_scroll_text", 30, -32, 70, 40, "", 30);
        // the revive button carries the caption that flashes when scrolls are short
        hub.revive_btn_text = name;
        gate.monster_re_btn_obj = revive.Object;
    }

    void build_ticket_panel(SceneObject root, monster_script gate)
    {
        var panel = ui_build.Node(root, "ticket_set_obj", 345, -600, 390, 130, active: false);
        gate.ticket_set_obj = panel;
        (gate.ticket_star_text, _) = ticket_button(panel, "ticket_star_btn", -95, gate.ticket_star_click, SpriteShape.Star, Color.FromBytes(255, 190, 40));
        (gate.ticket_ran_text, _) = ticket_button(panel, "ticket_ran_btn", 95, gate.ticket_ran_click, SpriteShape.Diamond, Color.FromBytes(90, 170, 255));

        static (Label, Button) ticket_button(SceneObject parent, string name, float x, Action click, SpriteShape shape, Color fill)
        {
            var b = ui_build.Button(parent, name, x, 32, 180, 64, click,
                SpriteArt.Named("ticket_btn_face", SpriteShape.RoundedRectangle, Color.FromBytes(50, 44, 80), Color.white, "", 192, 64));
            ui_build.Image(b.Object, name + "_icon", -50, 0, 48, 48, Color.white,
                SpriteArt.Named(name + "_icon", shape, fill, Color.white, "", 64, 64)).raycastTarget = false;
            var count = caption(b.Object, name.Replace("_btn", "_text"), 30, 0, 100, 56, "0", 38);
            return (count, b);
        }
    }

    /// <summary>Popup 1 (the next monster is locked, with its picture) and popup 7 (the last monster is reached), over the stage.</summary>
    void build_gate_popups(Scene scene, monster_script gate)
    {
        var pops = layer(scene, "canvas_gate_pops", 45);

        var locked = popup_box(pops, "player_lv_no_pop", 0, -230, 860, 300);
        locked.SetActive(false);
        var thum = ui_build.Image(locked, "monster_no_pop_thum_Image", -320, 0, 150, 150, new Color(0.15f, 0.15f, 0.2f, 1));
        thum.raycastTarget = false;
        gate.monster_no_pop_thum_Image = thum;
        caption(locked, "player_no_pop_info_text", 70, 0, 560, 220, "", 40);
        gate_popup_close(locked, "player_lv_no_pop_close_btn", gate);
        gate.player_lv_no_pop = locked;

        var last = popup_box(pops, "player_monster_no_pop", 0, -230, 860, 300);
        last.SetActive(false);
        caption(last, "player_monster_pop_info_text", 0, 0, 700, 220, "", 44);
        gate_popup_close(last, "player_monster_no_pop_close_btn", gate);
        gate.player_monster_no_pop = last;

        static void gate_popup_close(SceneObject box, string name, monster_script gate) =>
            button(box, name, 390, 110, 70, 70, gate.player_lv_no_pop_close, "X", Color.FromBytes(170, 50, 60), 40);
    }

    // ---- the sale, the re-roll and the two kinds of the revive button ----

    static readonly Color sale_gold_color = Color.FromBytes(150, 110, 30);
    static readonly Color sale_mana_color = Color.FromBytes(40, 100, 160);
    static readonly Color reroll_color = Color.FromBytes(150, 60, 150);
    static readonly Color plus_gold_color = Color.FromBytes(255, 220, 90);
    static readonly Color plus_mana_color = Color.FromBytes(120, 220, 255);

    /// <summary>
    /// The sale button right of the place button (gold or mana, one at a time in the same place,
    /// where the revive button stands after a loss), the re-roll button below the place button,
    /// the revive button's two kinds and the re-roll popup.
    /// </summary>
    void build_gate_sale(Scene scene, SceneObject root, monster_script gate)
    {
        var sell = ui_build.Node(root, "sell_btn_set", 440, -600, 180, 128);
        gate.sell_btn_set = sell;
        (gate.monster_gold_btn_obj, gate.monster_get_gold_text) = sale_button(sell, "monster_gold_btn_obj", gate.gold_get_click, sale_gold_color,
            SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10)));
        (gate.monster_mana_btn_obj, gate.monster_get_mana_text) = sale_button(sell, "monster_mana_btn_obj", gate.mana_get_click, sale_mana_color,
            SpriteArt.Named("mana_icon", SpriteShape.Orb, Color.FromBytes(60, 200, 255), Color.FromBytes(20, 90, 200)));
        // "Sell" stands over whichever of the two is shown, and goes with them
        var sell_caption = caption(sell, "monster_sell_btn_text", 0, 30, 160, 50, "Sell", 36);
        sell.Add(new shown_with_any { shown = sell_caption.Object, with = [gate.monster_gold_btn_obj, gate.monster_mana_btn_obj] });

        // the rising "+" texts climb 25 of their own units: a holder three times larger lets that read on the screen
        var rise = ui_build.Node(sell, "sale_plus_text_holder", 0, 20, 60, 60);
        rise.Transform.LocalScale = new Vector3(3, 3, 1);
        gate.gold_plus_text = caption(rise, "gold_plus_text_obj", 0, monster_script.plus_text_start_y, 160, 20, "", 16, color: plus_gold_color);
        gate.gold_plus_text_obj = gate.gold_plus_text.Object;
        gate.mana_plus_text = caption(rise, "mana_plus_text_obj", 0, monster_script.plus_text_start_y, 160, 20, "", 16, color: plus_mana_color);
        gate.mana_plus_text_obj = gate.mana_plus_text.Object;
        gate.gold_plus_text_obj.SetActive(false);
        gate.mana_plus_text_obj.SetActive(false);

        var reroll = button(root, "monster_option_re_btn", 250, -636, 180, 72, gate.monster_option_pop_open, "Option change", reroll_color, 28);
        reroll.Object.Find("monster_option_re_btn_text")!.Name = "main_option_change_text";
        reroll.Object.Add(new gate_monster_only());
        reroll.Object.SetActive(false);
        gate.monster_option_re_btn = reroll.Object;

        build_revive_kinds(gate);
        build_option_pop(scene, root, gate);

        static (SceneObject, Label) sale_button(SceneObject parent, string name, Action click, Color fill, Sprite icon)
        {
            var b = ui_build.Button(parent, name, 0, 0, 180, 128, click,
                SpriteArt.Named(name + "_face", SpriteShape.RoundedRectangle, fill, Color.white, "", 192, 128), active: false);
            b.Object.Add(new gate_monster_only());
            ui_build.Image(b.Object, name + "_icon", -62, -26, 40, 40, Color.white, icon).raycastTarget = false;
            var price = caption(b.Object, name.Replace("_btn_obj", "_price_text"), 22, -26, 120, 50, "", 32, TextAnchor.MiddleCenter);
            return (b.Object, price);
        }
    }

    /// <summary>Shows one object exactly while any of some others is shown.</summary>
    sealed class shown_with_any : Component
    {
        public SceneObject shown = null!;
        public SceneObject[] with = [];

        protected override void OnPreRender()
        {
            bool any = with.Any(o => o.ActiveSelf);
            if (shown.ActiveSelf != any) shown.SetActive(any);
        }
    }

    /// <summary>The revive button's two kinds: a normal and a high scroll, each with its middle bar.</summary>
    static void build_revive_kinds(monster_script gate)
    {
        if (gate.monster_re_btn_obj is not { } revive) return;
        if (revive.Find("revive_btn_text") is { } name)
        {
            name.Transform.LocalPosition = name.Transform.LocalPosition with { X = 0 };
            name.Transform.Size = name.Transform.Size with { X = 184 };
        }
        gate.revive_btn_normal_obj = ui_build.Image(revive, "revive_btn_normal_obj", -40, -32, 34, 34, Color.white,
            SpriteArt.Named("revive_scroll_normal", SpriteShape.RoundedRectangle, Color.FromBytes(235, 225, 200), Color.FromBytes(120, 90, 60), "", 48, 64)).Object;
        gate.revive_btn_high_obj = ui_build.Image(revive, "revive_btn_high_obj", -40, -32, 34, 34, Color.white,
            SpriteArt.Named("revive_scroll_high", SpriteShape.RoundedRectangle, Color.FromBytes(255, 200, 60), Color.FromBytes(170, 40, 40), "", 48, 64), active: false).Object;
        gate.revive_normal_middle_bar_obj = ui_build.Image(revive, "revive_normal_middle_bar_obj", -12, -32, 4, 34, Color.FromBytes(235, 225, 200)).Object;
        gate.revive_high_middle_bar_obj = ui_build.Image(revive, "revive_high_middle_bar_obj", -12, -32, 4, 34, Color.FromBytes(255, 200, 60), active: false).Object;
        foreach (var part in (ReadOnlySpan<SceneObject?>)[gate.revive_btn_normal_obj, gate.revive_btn_high_obj, gate.revive_normal_middle_bar_obj, gate.revive_high_middle_bar_obj])
            part!.GetComponent<UiImage>()!.raycastTarget = false;
    }

    /// <summary>The re-roll popup: the question, the gate monster's abilities, the gem and the mana price buttons.</summary>
    static void build_option_pop(Scene scene, SceneObject root, monster_script gate)
    {
        var top = layer(scene, "canvas_monster_option", 46);
        var pop = ui_build.Image(top, "canvas_monster_option_pop", 0, 0, ui_width, ui_height, dim, active: false).Object;
        gate.canvas_monster_option_pop = pop;
        var box = popup_box(pop, "monster_option_box", 0, -100, 880, 660);
        caption(box, "option_change_text", 0, 230, 800, 110, "Would you like to change your monster ability?", 46, color: title_color);
        gate.option_change_pop_skill_text = caption(box, "option_change_pop_skill_text", 0, 50, 800, 220, "", 36);
        gate.option_skill_text = root.FindDeep("monster_skill_0_text")?.GetComponent<Label>();

        (_, gate.option_change_gem_text) = price_button(box, "option_change_gem_btn", -200, gate.monster_option_re,
            SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120)));
        (_, gate.option_change_mana_text) = price_button(box, "option_change_mana_btn", 200, gate.monster_option_re_mana,
            SpriteArt.Named("mana_icon", SpriteShape.Orb, Color.FromBytes(60, 200, 255), Color.FromBytes(20, 90, 200)));
        button(box, "monster_option_pop_close_btn", 390, 280, 70, 70, gate.monster_option_pop_close, "X", Color.FromBytes(170, 50, 60), 40);

        static (Button, Label) price_button(SceneObject parent, string name, float x, Action click, Sprite icon)
        {
            var b = ui_build.Button(parent, name, x, -190, 340, 120, click,
                SpriteArt.Named("option_price_face", SpriteShape.RoundedRectangle, Color.FromBytes(60, 52, 96), Color.white, "", 192, 96));
            ui_build.Image(b.Object, name + "_icon", -105, 0, 70, 70, Color.white, icon).raycastTarget = false;
            var price = caption(b.Object, name.Replace("_btn", "_text"), 40, 0, 200, 90, "0", 52);
            return (b, price);
        }
    }
}
