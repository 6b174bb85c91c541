using System.Globalization;
using Glimmerhold.Artifacts;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using caption_of = Glimmerhold.Artifacts.artifact_text_table.caption;

namespace Glimmerhold.Core;

// The artifact screen: from the middle line down to the menu bar, a header (the count, the gems
// held, the roll button and the mode toggle) over the seven slot cards, all in view. Each card:
// the icon with its stars, the name and level, the bonus line, and the mode's button (upgrade with
// its gem price, or sale with what it pays). An empty slot wears a cover that keeps its buttons out
// of reach. The roll, upgrade and no-slot popups lie on a layer of their own over everything, each
// behind a backdrop that takes every tap meant for the screens below.
public sealed partial class play_scene
{
    /// <summary>Card size and the distance from one card to the next, in the screens' units.</summary>
    const float artifact_card_w = 1020, artifact_card_h = 116, artifact_card_pitch = 124;

    /// <summary>The first card's centre, in the panel's own units (the panel is 1094 high, centred).</summary>
    const float artifact_first_card_y = 268;

    /// <summary>The reel's icon spacing: icon 1 stands this far above icon 2, which stands as far above icon 3.</summary>
    const float reel_pitch = 83;

    static readonly Color artifact_card_color = Color.FromBytes(40, 34, 64, 250);
    static readonly Color artifact_card_edge = Color.FromBytes(120, 96, 60);
    static readonly Color artifact_cover_color = Color.FromBytes(22, 19, 36, 252);
    static readonly Color artifact_blocker = Color.FromBytes(0, 0, 0, 150);
    /// <summary>The buttons with a gold price on them (roll, upgrade, sale): dark enough that the price reads.</summary>
    static readonly Color artifact_roll_color = Color.FromBytes(108, 60, 156), artifact_up_color = Color.FromBytes(34, 100, 56),
        artifact_sell_color = Color.FromBytes(150, 64, 48);

    void build_artifact_manager(Scene scene) => hub.artifact_manager_artifact_script = scene.Create("artifact_manager").Add<artifact_script>();

    void build_artifact_screen()
    {
        var scene = ui.Scene;
        var a = hub.artifact_manager_artifact_script;
        build_artifact_sprites(scene, a);

        var screen = panel(ui, "canvas_artifact", -247, 1094, "Artifact");
        a.canvas_artifact = screen;
        // the panel lets the gate show through a little; the cards want a solid ground
        ui_build.Image(screen, "artifact_screen_ground", 0, -55, 1060, 984, Color.FromBytes(24, 20, 38)).raycastTarget = false;
        artifact_caption(a, screen.Find("canvas_artifact_title")!, caption_of.title);
        build_artifact_header(a, screen);
        for (int n = 1; n <= artifact_script.slot_count; n++) build_artifact_card(a, screen, n);

        var rise = ui_build.Node(screen, "artifact_sell_ani_set", 430, 0, 200, 60, active: false);
        a.artifact_sell_ani_set = rise;
        gem_mark(rise, "artifact_sell_ani_gem", -60, 0, 40);
        a.artifact_sell_ani_cost_text = caption(rise, "artifact_sell_ani_cost_text", 20, 0, 130, 56, "", 40, color: artifact_script.cost_gold);

        var pops = layer(scene, "canvas_artifact_pops", 43);
        build_artifact_roll_pop(a, pops);
        build_artifact_up_pop(a, pops);
        build_artifact_no_slot_pop(a, pops);
    }

    static void artifact_caption(artifact_script a, SceneObject holder, caption_of which)
    {
        if (holder.GetComponent<Label>() is { } label) a.caption_labels.Add((label, which));
    }

    static Button artifact_button(artifact_script a, SceneObject parent, string name, float x, float y, float w, float h, Action click,
        caption_of which, Color fill, int size = 40)
    {
        var b = button(parent, name, x, y, w, h, click, artifact_text_table.text(which, null), fill, size);
        artifact_caption(a, b.Object.Find(name + "_text")!, which);
        return b;
    }

    static UiImage gem_mark(SceneObject parent, string name, float x, float y, float size)
    {
        var image = ui_build.Image(parent, name, x, y, size, size, Color.white,
            SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120)));
        image.raycastTarget = false;
        return image;
    }

    static void build_artifact_sprites(Scene scene, artifact_script a)
    {
        var holder = scene.Create("artifact_sprites");
        var none = SpriteArt.Named("artifact_none", SpriteShape.Rectangle, Color.clear, Color.clear, "", 8, 8);
        SpriteShape[] shapes =
        [
            SpriteShape.Diamond, SpriteShape.Triangle, SpriteShape.Orb, SpriteShape.Gem, SpriteShape.Coin, SpriteShape.Circle,
            SpriteShape.Rectangle, SpriteShape.Frame, SpriteShape.Hexagon, SpriteShape.RoundedRectangle, SpriteShape.Star, SpriteShape.Hexagon,
        ];
        var icons = new Sprite[artifact_bonus_table.letters.Length + 1];
        icons[0] = none;
        for (int i = 1; i <= artifact_bonus_table.letters.Length; i++)
        {
            char letter = artifact_bonus_table.letters[i - 1];
            icons[i] = SpriteArt.Named($"artifact_{letter}", shapes[i - 1], SpriteArt.PaletteColor(i * 5), SpriteArt.PaletteColor(i * 5 + 3),
                char.ToUpperInvariant(letter).ToString(), 128, 128);
        }
        a.artifact_icon_sprite_script = holder.CreateChild("artifact_icon_sprite").Add(new sprite_script(icons));

        var stars = new Sprite[6];
        stars[0] = none;
        for (int s = 1; s <= 5; s++)
            stars[s] = SpriteArt.Named($"artifact_star_{s}", SpriteShape.Star, Color.FromBytes(235, 140, 20), Color.FromBytes(150, 80, 10),
                s.ToString(CultureInfo.InvariantCulture), 96, 96);
        a.artifact_star_sprite_script = holder.CreateChild("artifact_star_sprite").Add(new sprite_script(stars));

        var dice = new Sprite[6];
        for (int d = 0; d < 6; d++)
            dice[d] = SpriteArt.Named($"dice_{d + 1}", SpriteShape.RoundedRectangle, Color.FromBytes(250, 248, 240), Color.FromBytes(60, 40, 90),
                (d + 1).ToString(CultureInfo.InvariantCulture), 128, 128);
        a.artifact_roll_sprite_script = holder.CreateChild("artifact_roll_sprite").Add(new sprite_script(dice));

        a.hit_effect_sprite_script = holder.CreateChild("artifact_hit_effect_sprite").Add(new sprite_script([
            SpriteArt.Named("upgrade_fx_0", SpriteShape.Circle, Color.FromBytes(255, 250, 210), Color.FromBytes(255, 220, 120), "", 96, 96),
            SpriteArt.Named("upgrade_fx_1", SpriteShape.Star, Color.FromBytes(255, 235, 140), Color.FromBytes(255, 180, 40), "", 128, 128),
            SpriteArt.Named("upgrade_fx_2", SpriteShape.Star, Color.FromBytes(255, 200, 80), Color.FromBytes(255, 140, 20), "", 128, 128),
            SpriteArt.Named("upgrade_fx_3", SpriteShape.Frame, Color.FromBytes(255, 180, 60, 160), Color.FromBytes(255, 240, 200), "", 128, 128),
        ]));
    }

    /// <summary>The header under the title: the count, the gems held, the roll button with its price, the mode toggle.</summary>
    static void build_artifact_header(artifact_script a, SceneObject screen)
    {
        const float y = 385;
        // the caption spans to the gem mark, so "Artifacts owned" keeps a size that reads
        artifact_caption(a, caption(screen, "artifact_owned_caption", -425, y + 26, 214, 40, "", 26, color: title_color).Object, caption_of.owned);
        a.slot_count_text = caption(screen, "slot_count_text", -425, y - 20, 200, 56, "0 / 7", 44);

        gem_mark(screen, "artifact_gems_held_icon", -290, y, 46);
        a.middle_line_gem_text = caption(screen, "middle_line_gem_text", -186, y, 140, 60, "0", 38, TextAnchor.MiddleLeft);

        var roll = artifact_button(a, screen, "artifact_roll_btn", 40, y, 330, 96, a.artifact_pop_open, caption_of.roll, artifact_roll_color, 30);
        var roll_text = roll.Object.Find("artifact_roll_btn_text")!;
        roll_text.Transform.LocalPosition = roll_text.Transform.LocalPosition with { X = 30, Y = 20 };
        roll_text.Transform.Size = new(250, 40);
        var face = ui_build.Image(roll.Object, "artifact_roll_btn_dice", -125, 0, 64, 64, Color.white, a.artifact_roll_sprite_script!.sprite_img[5]);
        face.raycastTarget = false;
        gem_mark(roll.Object, "artifact_roll_btn_gem", -20, -22, 34);
        a.artifact_get_cost_text = caption(roll.Object, "artifact_get_cost_text", 60, -22, 130, 44, "300", 34, TextAnchor.MiddleLeft, artifact_script.cost_gold);

        a.sell_btn = artifact_button(a, screen, "artifact_sell_mode_btn", 370, y, 290, 96, a.slot_sell_click, caption_of.mode_sell, Color.FromBytes(170, 80, 60), 34).Object;
        a.up_btn = artifact_button(a, screen, "artifact_up_mode_btn", 370, y, 290, 96, a.slot_sell_click, caption_of.mode_upgrade, Color.FromBytes(60, 130, 80), 34).Object;
        a.up_btn.SetActive(false);
    }

    /// <summary>Slot card <paramref name="n"/> with its upgrade and sale buttons, and the cover over an empty slot.</summary>
    static void build_artifact_card(artifact_script a, SceneObject screen, int n)
    {
        float y = artifact_first_card_y - (n - 1) * artifact_card_pitch;
        var card = a.slot_cards[n];
        string p = $"artifact_slot_{n}_";
        var o = ui_build.Node(screen, p + "card", 0, y, artifact_card_w, artifact_card_h);
        card.card_obj = o;
        a.sell_ani_start_y[n] = y;

        ui_build.Image(o, p + "bg", 0, 0, artifact_card_w, artifact_card_h, Color.white,
            SpriteArt.Named("artifact_card_face", SpriteShape.RoundedRectangle, artifact_card_color, artifact_card_edge, "", 256, 32)).raycastTarget = false;
        card.thum_Image = picture(o, p + "thum_Image", -448, 4, 96);
        card.star_Image = picture(o, p + "star_Image", -395, -36, 40);
        // the name ends short of the bonus line, so a long one ("Assassin's Gloves") shrinks rather than runs into it
        card.name = caption(o, p + "name", -225, 24, 290, 50, "", 32, TextAnchor.MiddleLeft);
        card.lv = caption(o, p + "lv", -205, -28, 200, 40, "", 28, TextAnchor.MiddleLeft, title_color);
        var info = caption(o, p + "info_text", 130, 0, 410, 110, "", 31, TextAnchor.MiddleLeft);
        info.resizeTextMinSize = 12;
        card.info_text = info;

        var up = ui_build.Button(o, $"slot_{n}_up_btn", 420, 0, 160, 96, () => a.artifact_up_click(n),
            SpriteArt.Named("artifact_up_face", SpriteShape.RoundedRectangle, artifact_up_color, Color.white, "", 192, 96));
        artifact_caption(a, caption(up.Object, $"slot_{n}_up_caption", 0, 22, 150, 36, "", 26).Object, caption_of.upgrade);
        gem_mark(up.Object, $"slot_{n}_up_gem", -48, -20, 30);
        card.up_text = caption(up.Object, $"artifact_slot_{n}_up_text", 18, -20, 100, 44, "300", 30, color: artifact_script.cost_gold);
        card.up_btn = up.Object;

        var sell = ui_build.Button(o, $"slot_{n}_sell_btn", 420, 0, 160, 96, () => a.artifact_sell(n),
            SpriteArt.Named("artifact_sell_face", SpriteShape.RoundedRectangle, artifact_sell_color, Color.white, "", 192, 96), active: false);
        artifact_caption(a, caption(sell.Object, $"slot_{n}_sell_caption", 0, 22, 150, 36, "", 26).Object, caption_of.sell);
        gem_mark(sell.Object, $"slot_{n}_sell_gem", -48, -20, 30);
        card.sell_text = caption(sell.Object, $"slot_{n}_sell_text", 18, -20, 100, 44, "", 30, color: artifact_script.cost_gold);
        card.sell_btn = sell.Object;

        // the cover takes the taps meant for the buttons of an empty slot
        var cover = ui_build.Image(screen, $"artifact_slot_hide_obj_{n}", 0, y, artifact_card_w, artifact_card_h, artifact_cover_color).Object;
        caption(cover, $"artifact_slot_{n}_hide_num", -448, 0, 96, 96, n.ToString(CultureInfo.InvariantCulture), 60, color: Color.white.WithAlpha(0.25f));
        artifact_caption(a, caption(cover, $"artifact_slot_{n}_hide_text", 0, 0, 600, 60, "", 36, color: Color.white.WithAlpha(0.4f)).Object, caption_of.empty_slot);
        card.hide_obj = cover;
    }

    /// <summary>A popup's backdrop over the whole screen, catching every tap that misses the popup.</summary>
    static UiImage artifact_backdrop(SceneObject pop, string name, Color color, Sprite? sprite = null) =>
        ui_build.Image(pop, name, 0, 0, ui_width, ui_height, color, sprite);

    /// <summary>The roll popup: the dice and the reel in one window, the result, the price and the buttons.</summary>
    static void build_artifact_roll_pop(artifact_script a, SceneObject pops)
    {
        var pop = ui_build.Node(pops, "artifact_get_pop", 0, 0, ui_width, ui_height, active: false);
        a.artifact_get_pop = pop;
        a.dice_pop_black_bg = artifact_backdrop(pop, "dice_pop_black_bg", Color.white.WithAlpha(0.7f),
            SpriteArt.Named("artifact_dice_backdrop", SpriteShape.Rectangle, Color.FromBytes(6, 4, 14), Color.FromBytes(6, 4, 14), "", 16, 16));

        var box = popup_box(pop, "artifact_get_box", 0, 120, 860, 1000);
        artifact_caption(a, caption(box, "artifact_roll_title", 0, 420, 780, 80, "", 44, color: title_color).Object, caption_of.roll_title);

        const float window_y = 200;
        ui_build.Image(box, "artifact_roll_window", 0, window_y, 240, 240, Color.white,
            SpriteArt.Named("artifact_roll_window", SpriteShape.Frame, Color.FromBytes(30, 24, 50), Color.FromBytes(230, 180, 60), "", 128, 128)).raycastTarget = false;

        var sparkle = ui_build.Node(box, "canvas_artfact_dice_particle", 0, window_y, 10, 10, active: false);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4;
            picture(sparkle, $"artifact_dice_sparkle_{i}", 170 * MathF.Cos(angle), 170 * MathF.Sin(angle), 44).sprite =
                SpriteArt.Named("artifact_sparkle", SpriteShape.Star, Color.FromBytes(255, 230, 120), Color.FromBytes(255, 170, 40), "", 64, 64);
        }
        sparkle.Add<artifact_sparkle_spin>();
        a.canvas_artfact_dice_particle = sparkle;

        // the window before the first roll: a die whose face is still to come, not an empty frame
        var waiting = picture(box, "artifact_roll_waiting_Image", 0, window_y, 170);
        waiting.sprite = SpriteArt.Named("artifact_roll_waiting", SpriteShape.RoundedRectangle, Color.FromBytes(250, 248, 240), Color.FromBytes(60, 40, 90), "?", 112, 112);
        waiting.color = Color.white.WithAlpha(0.55f);
        a.artifact_roll_waiting_Image = waiting.Object;

        var dice = picture(box, "artifact_roll_Image", 0, window_y, 180);
        dice.color = Color.white.WithAlpha(0);
        dice.sprite = a.artifact_roll_sprite_script!.sprite_img[0];
        a.artifact_roll_Image = dice;

        // the reel slides from (0, 0) within the window
        var window = ui_build.Node(box, "artifact_icon_roll_window", 0, window_y, 200, 200);
        var reel = ui_build.Node(window, "artifact_icon_roll_set_obj", 0, 0, 200, 200, active: false);
        a.artifact_icon_roll_set_obj = reel;
        a.artifact_icon_roll_1_Image = picture(reel, "artifact_icon_roll_1_Image", 0, 2 * reel_pitch, 90);
        a.artifact_icon_star_1_Image = picture(a.artifact_icon_roll_1_Image.Object, "artifact_icon_star_1_Image", 34, -30, 34);
        a.artifact_icon_roll_2_Image = picture(reel, "artifact_icon_roll_2_Image", 0, reel_pitch, 90);
        a.artifact_icon_star_2_Image = picture(a.artifact_icon_roll_2_Image.Object, "artifact_icon_star_2_Image", 34, -30, 34);
        a.artifact_icon_roll_3_Image = picture(reel, "artifact_icon_roll_3_Image", 0, 0, 90);

        a.artifact_roll_name_text = caption(box, "artifact_roll_name_text", 0, 20, 780, 70, "", 46);
        var info = caption(box, "artifact_roll_info_text", 0, -110, 780, 150, "", 34);
        info.resizeTextMinSize = 14;
        a.artifact_roll_info_text = info;

        gem_mark(box, "artifact_get_cost_pop_gem", -60, -250, 50);
        a.artifact_get_cost_pop_text = caption(box, "artifact_get_cost_pop_text", 40, -250, 160, 60, "300", 44, TextAnchor.MiddleLeft, artifact_script.cost_gold);

        a.artifact_pop_get_btn = artifact_button(a, box, "artifact_pop_get_btn", -180, -390, 300, 110, a.artifact_get_btn_click, caption_of.roll_buy, artifact_roll_color, 44).Object;
        a.artifact_pop_close_btn = artifact_button(a, box, "artifact_pop_close_btn", 180, -390, 300, 110, a.artifact_pop_close, caption_of.close, Color.FromBytes(70, 90, 130), 44).Object;
        var ok = artifact_button(a, box, "artifact_pop_ok_btn", 0, -390, 300, 110, a.artifact_pop_close, caption_of.ok, Color.FromBytes(60, 150, 80), 44);
        ok.Object.SetActive(false);
        a.artifact_pop_ok_btn = ok.Object;
    }

    /// <summary>The upgrade popup: the artifact as its card shows it, what the next level adds, the price and the buttons.</summary>
    static void build_artifact_up_pop(artifact_script a, SceneObject pops)
    {
        var pop = ui_build.Node(pops, "artifact_up_pop_obj", 0, 0, ui_width, ui_height, active: false);
        a.artifact_up_pop_obj = pop;
        artifact_backdrop(pop, "artifact_up_pop_backdrop", artifact_blocker);
        var box = popup_box(pop, "artifact_up_pop_box", 0, 120, 860, 760);
        artifact_caption(a, caption(box, "artifact_up_pop_title", 0, 310, 780, 80, "", 44, color: title_color).Object, caption_of.upgrade_title);

        a.up_pop_icon_image = picture(box, "up_pop_icon_image", -280, 150, 150);
        a.up_pop_start_image = picture(box, "up_pop_start_image", -210, 90, 54);
        var fx = picture(box, "artifact_hit_effect_Image", -280, 150, 240);
        fx.color = Color.white.WithAlpha(0);
        a.hit_effect_Image = fx;
        a.up_pop_name_text = caption(box, "up_pop_name_text", 90, 180, 500, 64, "", 42, TextAnchor.MiddleLeft);
        a.up_pop_lv_text = caption(box, "up_pop_lv_text", 90, 110, 300, 54, "", 36, TextAnchor.MiddleLeft, title_color);
        var info = caption(box, "up_pop_info_text", 0, -60, 780, 200, "", 34);
        info.resizeTextMinSize = 14;
        a.up_pop_info_text = info;

        var upgrade = artifact_button(a, box, "artifact_up_ok_btn", -180, -270, 320, 120, a.artifact_up_ok, caption_of.upgrade, Color.FromBytes(60, 130, 80), 36);
        var up_caption = upgrade.Object.Find("artifact_up_ok_btn_text")!;
        up_caption.Transform.LocalPosition = up_caption.Transform.LocalPosition with { Y = 26 };
        up_caption.Transform.Size = new(280, 44);
        gem_mark(upgrade.Object, "artifact_up_ok_gem", -50, -24, 40);
        a.up_pop_gem_text = caption(upgrade.Object, "up_pop_gem_text", 30, -24, 130, 50, "", 36);
        artifact_button(a, box, "artifact_up_pop_close_btn", 180, -270, 300, 120, a.artifact_up_pop_close, caption_of.close, Color.FromBytes(70, 90, 130), 44);

        // the white flash lies over the whole popup and lets the taps through
        var white = ui_build.Image(box, "up_pop_bg_white", 0, 0, 860, 760, Color.white.WithAlpha(0));
        white.raycastTarget = false;
        a.up_pop_bg_white = white;
    }

    /// <summary>The popup that asks for a sale before a roll when all seven slots hold an artifact.</summary>
    static void build_artifact_no_slot_pop(artifact_script a, SceneObject pops)
    {
        var pop = ui_build.Node(pops, "artifact_no_slot_pop_obj", 0, 0, ui_width, ui_height, active: false);
        a.artifact_no_slot_pop_obj = pop;
        artifact_backdrop(pop, "artifact_no_slot_backdrop", artifact_blocker);
        var box = popup_box(pop, "artifact_no_slot_box", 0, 120, 820, 460);
        caption(box, "artifact_slot_no_text", 0, 60, 740, 200, "There are no empty slots.\nPlease sell artifacts!", 44);
        artifact_button(a, box, "artifact_no_slot_close_btn", 0, -140, 300, 110, a.artifact_no_slot_close, caption_of.close, Color.FromBytes(70, 90, 130), 44);
    }
}
