using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The monster screen: from the middle line down to the menu bar, the eight slot cards one under
// the other (all in view, nothing to scroll), card 0 of the gate monster above them while placing,
// and the two popups (compare, slot purchase) over the stage above the line. Each card: the
// monster's picture, stars, name, level and attack on the left, its abilities in the middle (a tap
// opens the detail panel with their icons and percents), the mode's button on the right. An empty
// slot wears a cover, the first free one with the set button; slots 5 to 8 wear a lock until opened.
public sealed partial class play_scene
{
    void build_monster_pop(Scene scene) => hub.monster_pop_monster_pop_script = scene.Create("monster_pop").Add<monster_pop_script>();

    void build_library_manager(Scene scene) => hub.library_manager_library_script = scene.Create("library_manager").Add<library_script>();

    /// <summary>Card size and the distance from one card to the next, in the screens' units.</summary>
    const float card_w = 1000, card_h = 108, card_pitch = 114;

    /// <summary>The top of the screen in each mode (just under the middle line the hub sets) and its bottom (the menu bar).</summary>
    const float monster_top = 172, monster_resist_top = 247, monster_bottom = -795;

    /// <summary>Where the popups stand: over the stage, clear of the cards.</summary>
    const float monster_pop_popup_y = 470;

    static readonly Color card_color = Color.FromBytes(40, 34, 64, 250);
    static readonly Color card_edge = Color.FromBytes(86, 74, 130);
    static readonly Color card_0_color = Color.FromBytes(70, 54, 24, 250);
    static readonly Color card_0_edge = Color.FromBytes(230, 180, 60);
    static readonly Color cover_color = Color.FromBytes(22, 19, 36);
    static readonly Color lock_color = Color.FromBytes(8, 6, 16, 250);
    static readonly Color detail_color = Color.FromBytes(20, 16, 38, 252);
    static readonly Color atk_red = Color.FromBytes(230, 70, 60);
    static readonly Color arrow_yellow = Color.FromBytes(255, 220, 60);

    void build_monster_screen()
    {
        var pop = hub.monster_pop_monster_pop_script;
        var holder = ui_build.Node(ui, "canvas_monster_pop", 0, 0, ui_width, ui_height, active: false);
        pop.monster_pop_canvas = holder;

        // the hub sizes these for each mode; every card is in view, so they only keep their sizes
        var view = ui_build.Node(holder, "monster_pop_scroll_view", 0, -180, 1060, 685);
        var rect = ui_build.Node(view, "monster_pop_RectTransform", 0, 0, 1060, 685);
        var contents = ui_build.Node(rect, "monster_pop_contents_RectTransform", 0, 0, 1040, 1330);
        (hub.monster_pop_scroll_view, hub.monster_pop_RectTransform, hub.monster_pop_contents_RectTransform) = (view, rect, contents);

        // the backdrop catches every tap that misses a card, so the gate below stays untouched
        var bg = ui_build.Image(holder, "monster_pop_bg", 0, 0, ui_width, 100, panel_color).Object;
        pop.monster_pop_bg_obj = bg;

        float first_card(float top) => top - 5 - card_h / 2;
        pop.layout_monster = (first_card(monster_top), (monster_top + monster_bottom) / 2, monster_top - monster_bottom);
        float card_0_y = first_card(monster_resist_top);
        pop.layout_resist = (card_0_y - card_pitch - 4, (monster_resist_top + monster_bottom) / 2, monster_resist_top - monster_bottom);

        var card_0 = ui_build.Node(holder, "slot_0_obj", 0, card_0_y, card_w, card_h, active: false);
        pop.slot_0_obj = card_0;
        build_card(pop, card_0, 0);

        var list = ui_build.Node(holder, "slot_list", 0, pop.layout_monster.list_y, card_w, card_h);
        pop.slot_list_obj = list;
        for (int n = 1; n <= game_manager_script.slot_count; n++)
        {
            float y = -(n - 1) * card_pitch;
            build_card(pop, ui_build.Node(list, $"slot_{n}_obj", 0, y, card_w, card_h), n);
            build_cover(pop, list, n, y);
            if (n >= 5) build_lock(pop, list, n, y);
        }

        var fx = ui_build.Image(list, "hit_effect_obj", -440, 0, 170, 170, Color.white.WithAlpha(0));
        fx.raycastTarget = false;
        (pop.hit_effect_obj, pop.hit_effect_Image) = (fx.Object, fx);
        pop.hit_effect_sprite_script = list.CreateChild("hit_effect_sprite").Add(new sprite_script([
            SpriteArt.Named("upgrade_fx_0", SpriteShape.Circle, Color.FromBytes(255, 250, 210), Color.FromBytes(255, 220, 120), "", 96, 96),
            SpriteArt.Named("upgrade_fx_1", SpriteShape.Star, Color.FromBytes(255, 235, 140), Color.FromBytes(255, 180, 40), "", 128, 128),
            SpriteArt.Named("upgrade_fx_2", SpriteShape.Star, Color.FromBytes(255, 200, 80), Color.FromBytes(255, 140, 20), "", 128, 128),
            SpriteArt.Named("upgrade_fx_3", SpriteShape.Frame, Color.FromBytes(255, 180, 60, 160), Color.FromBytes(255, 240, 200), "", 128, 128),
        ]));

        build_change_pop(pop, holder);
        build_unlock_pop(pop, holder);
    }

    /// <summary>Card <paramref name="n"/> (0 the gate monster's): the widgets the slot stats fill, the white flash, the buttons.</summary>
    void build_card(monster_pop_script pop, SceneObject card, int n)
    {
        var widgets = pop.slot_cards[n];
        string p = $"slot_{n}_";
        bool gate_card = n == 0;

        ui_build.Image(card, p + "card_bg", 0, 0, card_w, card_h, Color.white,
            SpriteArt.Named(gate_card ? "monster_card_0_face" : "monster_card_face", SpriteShape.RoundedRectangle,
                gate_card ? card_0_color : card_color, gate_card ? card_0_edge : card_edge, "", 256, 32));
        if (!gate_card)
        {
            var white = ui_build.Image(card, p + "monster_bg_white_Image", 0, 0, card_w, card_h, Color.white.WithAlpha(0));
            white.raycastTarget = false;
            pop.slot_monster_bg_white_Images[n] = white;
        }

        widgets.monster_thum_Image = picture(card, p + "monster_thum_Image", -440, 0, 96);
        widgets.monster_star_Image = picture(card, p + "monster_star_Image", -360, 26, 40);
        widgets.monster_name_text = caption(card, p + "monster_name_text", -186, 26, 292, 46, "", 34, TextAnchor.MiddleLeft);
        widgets.monster_lv_text = caption(card, p + "monster_lv_text", -335, -26, 90, 40, "", 28, TextAnchor.MiddleLeft);
        ui_build.Image(card, p + "atk_icon", -267, -26, 28, 28, Color.white,
            SpriteArt.Named("monster_atk_icon", SpriteShape.Diamond, atk_red, Color.FromBytes(255, 200, 180), "", 64, 64)).raycastTarget = false;
        widgets.monster_atk_text = caption(card, p + "monster_atk_text", -157, -26, 180, 44, "", 32, TextAnchor.MiddleLeft);
        var abilities = caption(card, p + "monster_skill_text", 125, 0, 320, 104, "", 24, TextAnchor.MiddleLeft);
        abilities.resizeTextMinSize = 12;
        widgets.monster_skill_text = abilities;
        for (int k = 1; k <= 4; k++)
            widgets.skill_icon[k] = picture(card, $"skill_icon_{n}_{k}", k % 2 == 1 ? 304 : 340, k <= 2 ? 18 : -18, 32);

        // a tap on the abilities opens their detail panel, a tap on the panel closes it
        var toggle = ui_build.Node(card, p + "detail_btn", 155, 0, 400, 104);
        toggle.Add(new Button()).onClick += () => pop.slot_detail_click(n);
        var detail = ui_build.Image(card, $"skill_detail_{n}", 155, 0, 410, 100, detail_color, active: false);
        detail.Object.Add(new Button()).onClick += () => pop.slot_detail_click(n);
        pop.skill_details[n] = detail.Object;
        for (int k = 1; k <= 4; k++)
        {
            float x = -150 + 100 * (k - 1);
            widgets.skill_icon_detail[k] = picture(detail.Object, $"skill_icon_detail_{n}_{k}", x, 14, 48);
            widgets.skill_num[k] = caption(detail.Object, $"skill_num_{n}_{k}", x, -32, 100, 34, "", 26);
        }

        if (gate_card)
        {
            // the new monster goes down into a slot
            var down = picture(card, "slot_0_down_mark", 435, 0, 56);
            down.sprite = SpriteArt.Named("slot_0_down_mark", SpriteShape.Triangle, arrow_yellow, Color.FromBytes(200, 120, 0), "", 64, 64);
            down.Transform.RotationZ = 180;
            return;
        }

        var change = button(card, p + "change_btn", 435, 0, 126, 84, () => pop.monster_change_pop_open(n), "Change", Color.FromBytes(70, 100, 160), 30);
        change.Object.Find(p + "change_btn_text")!.Name = $"monster_pop_change_text_{n}";
        pop.slot_change_btns[n] = change.Object;

        var upgrade = ui_build.Button(card, p + "upgrade_btn", 435, 0, 126, 84, () => pop.slot_upgrade_click(n),
            // a dark face: the price reads orange when the gold pays it and grey-brown when not, and grey on green did not read
            SpriteArt.Named("slot_upgrade_face", SpriteShape.RoundedRectangle, Color.FromBytes(30, 28, 46), Color.FromBytes(90, 170, 110), "", 192, 96), active: false);
        ui_build.Image(upgrade.Object, p + "upgrade_gold_icon", -42, 0, 28, 28, Color.white,
            SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10))).raycastTarget = false;
        pop.slot_upgrade_cost_texts[n] = caption(upgrade.Object, p + "upgrade_cost_text", 14, 0, 86, 60, "", 30, color: monster_pop_script.color_gray);
        pop.slot_upgrade_btns[n] = upgrade.Object;

        var arrow = picture(card, $"monster_arrow_{n}_obj", -518, 0, 36);
        arrow.sprite = SpriteArt.Named("monster_arrow", SpriteShape.Triangle, arrow_yellow, Color.FromBytes(200, 120, 0), "", 64, 64);
        arrow.Transform.RotationZ = -90;
        arrow.Object.SetActive(false);
        pop.monster_arrow_objs[n] = arrow.Object;
    }

    /// <summary>The cover of an empty slot: its number, and the set button for when it is the first free slot.</summary>
    static void build_cover(monster_pop_script pop, SceneObject list, int n, float y)
    {
        var cover = ui_build.Image(list, $"slot_{n}_hide", 0, y, card_w, card_h, cover_color).Object;
        caption(cover, $"slot_{n}_hide_num", -440, 0, 96, 96, n.ToString(System.Globalization.CultureInfo.InvariantCulture), 64,
            color: Color.white.WithAlpha(0.25f));
        var set = button(cover, $"slot_{n}_set_btn", 0, 0, 340, 84, () => pop.slot_new_set_click(n), "Take", Color.FromBytes(60, 150, 80), 40);
        set.Object.Find($"slot_{n}_set_btn_text")!.Name = $"monster_pop_regist_btn_text_{n}";
        set.Object.SetActive(false);
        pop.slot_hides[n] = cover;
        pop.slot_set_btns[n] = set.Object;
    }

    /// <summary>
    /// The lock over slot 5 to 8: a padlock with what opens it, the stage for 5 and 6, the gem price
    /// for 7 and 8 (those locks are the purchase buttons).
    /// </summary>
    static void build_lock(monster_pop_script pop, SceneObject list, int n, float y)
    {
        var locked = ui_build.Image(list, $"slot_lock_{n}", 0, y, card_w, card_h, lock_color).Object;
        pop.slot_locks[n] = locked;
        ui_build.Image(locked, $"slot_lock_{n}_padlock", -440, 0, 84, 84, Color.white,
            SpriteArt.Named("slot_padlock", SpriteShape.RoundedRectangle, Color.FromBytes(220, 190, 90), Color.FromBytes(120, 90, 20), "", 64, 64)).raycastTarget = false;

        if (n <= 6)
        {
            ui_build.Image(locked, $"slot_lock_{n}_stage_icon", -50, 0, 64, 64, Color.white,
                SpriteArt.Named("slot_lock_stage_icon", SpriteShape.Castle, Color.FromBytes(150, 140, 180), Color.FromBytes(230, 220, 255), "", 64, 64)).raycastTarget = false;
            int stage = n == 5 ? monster_pop_script.slot_5_stage : monster_pop_script.slot_6_stage;
            caption(locked, $"slot_lock_{n}_stage_text", 50, 0, 140, 70, stage.ToString(System.Globalization.CultureInfo.InvariantCulture), 52, color: title_color);
            return;
        }

        locked.Add(new Button()).onClick += () => pop.slot_unlock(n);
        locked.Add(new btn_script { chk_box_scale = true });
        ui_build.Image(locked, $"slot_lock_{n}_gem_icon", -60, 0, 60, 60, Color.white,
            SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120))).raycastTarget = false;
        int price = n == 7 ? monster_pop_script.slot_7_gem_price : monster_pop_script.slot_8_gem_price;
        var cost = caption(locked, $"slot_{n}_unlock_cost_text", 50, 0, 160, 70, price.ToString(System.Globalization.CultureInfo.InvariantCulture), 52);
        if (n == 7) pop.slot_7_unlock_cost_text = cost;
        else pop.slot_8_unlock_cost_text = cost;
    }

    /// <summary>The compare popup: the slot's monster, an arrow, the gate monster; confirm and cancel.</summary>
    static void build_change_pop(monster_pop_script pop, SceneObject holder)
    {
        var box = popup_box(holder, "monster_change_pop", 0, monster_pop_popup_y, 700, 460);
        box.SetActive(false);
        pop.monster_change_pop = box;

        var stars = new Sprite[6];
        stars[0] = SpriteArt.Named("monster_none", SpriteShape.Rectangle, Color.clear, Color.clear, "", 8, 8);
        for (int s = 1; s <= 5; s++)
            stars[s] = SpriteArt.Named($"monster_star_{s}", SpriteShape.Star, Color.FromBytes(235, 140, 20), Color.FromBytes(150, 80, 10),
                s.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, 96);
        pop.monster_change_pop_star_sprite_script = box.CreateChild("monster_change_pop_star_sprite").Add(new sprite_script(stars));

        var mark = picture(box, "monster_change_pop_arrow", 0, 90, 64);
        mark.sprite = SpriteArt.Named("monster_arrow", SpriteShape.Triangle, arrow_yellow, Color.FromBytes(200, 120, 0), "", 64, 64);
        mark.Transform.RotationZ = -90;

        // the attack numbers stand where the icons beside them can follow their length
        foreach (var (side, x, text_x, icon_x) in new[] { ("left", -150f, -111f, -166f), ("right", 150f, 125f, 70f) })
        {
            var thum = picture(box, "monster_change_thum_" + side, x, 90, 140);
            var star = picture(box, "monster_change_pop_star_Image_" + side, x, 0, 44);
            var name = caption(box, "monster_change_pop_name_" + side, x, -45, 310, 44, "", 32);
            var atk = caption(box, "monster_change_pop_atk_" + side, text_x, -95, 150, 44, "", 36);
            var icon = ui_build.Image(box, "monster_change_pop_atk_icon_" + side, icon_x, -95, 30, 30, Color.white,
                SpriteArt.Named("monster_atk_icon", SpriteShape.Diamond, atk_red, Color.FromBytes(255, 200, 180), "", 64, 64));
            icon.raycastTarget = false;
            if (side == "left")
                (pop.monster_change_thum_left, pop.monster_change_pop_star_Image_left, pop.monster_change_pop_name_left, pop.monster_change_pop_atk_left,
                    pop.monster_change_pop_atk_icon_left) = (thum, star, name, atk, icon.Object);
            else
                (pop.monster_change_thum_right, pop.monster_change_pop_star_Image_right, pop.monster_change_pop_name_right, pop.monster_change_pop_atk_right,
                    pop.monster_change_pop_atk_icon_right) = (thum, star, name, atk, icon.Object);
        }

        // the answers are marks, as in the quit popup
        button(box, "monster_change_ok_btn", -140, -175, 240, 84, pop.slot_change, "O", Color.FromBytes(60, 150, 80));
        button(box, "monster_change_cancel_btn", 140, -175, 240, 84, pop.monster_change_pop_close, "X", Color.FromBytes(70, 90, 130));
    }

    /// <summary>The purchase popup of slots 7 and 8: the question, the gem price, confirm and cancel.</summary>
    static void build_unlock_pop(monster_pop_script pop, SceneObject holder)
    {
        var box = popup_box(holder, "slot_unlock_pop", 0, monster_pop_popup_y, 700, 380);
        box.SetActive(false);
        pop.slot_unlock_pop = box;
        caption(box, "slot_unlock_info_text", 0, 100, 620, 100, "Do you want to open the monster slot?", 42);
        ui_build.Image(box, "slot_unlock_gem_icon", -60, 0, 56, 56, Color.white,
            SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120))).raycastTarget = false;
        pop.slot_lock_cost = caption(box, "slot_lock_cost", 50, 0, 160, 64, "", 48);
        button(box, "slot_unlock_ok_btn", -140, -115, 240, 84, pop.slot_unlock_open, "O", Color.FromBytes(60, 150, 80));
        button(box, "slot_unlock_cancel_btn", 140, -115, 240, 84, pop.slot_unlock_pop_close, "X", Color.FromBytes(70, 90, 130));
    }

    /// <summary>A square picture that lets taps through; the slot stats give it its sprite.</summary>
    static UiImage picture(SceneObject parent, string name, float x, float y, float size)
    {
        var image = ui_build.Image(parent, name, x, y, size, size, Color.white);
        image.raycastTarget = false;
        image.drawWithoutSprite = false;
        return image;
    }
}
