using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;

namespace Glimmerhold.Core;

// The main screen over the stage: the currency bar, the stage line and the menu bar.
public sealed partial class play_scene
{
    /// <summary>The menu buttons in the order of their highlights btn_hide_1_obj to btn_hide_6_obj, with their screens.</summary>
    static readonly (string screen, string caption, SpriteShape icon)[] menu_buttons =
    [
        (screen_names.monster,  "Monster",  SpriteShape.Circle),
        (screen_names.skill,    "Skill",    SpriteShape.Star),
        (screen_names.map,      "Invasion", SpriteShape.Castle),
        (screen_names.pvp,      "Arena",    SpriteShape.Diamond),
        (screen_names.artifact, "Artifact", SpriteShape.Hexagon),
        (screen_names.shop,     "Shop",     SpriteShape.Coin),
    ];

    void build_hud(Scene scene)
    {
        // the currency bar
        var bar = ui_build.Image(ui, "currency_bar", 0, 900, 1080, 120, Color.FromBytes(12, 10, 22, 210)).Object;
        ui_build.Image(bar, "gold_icon", -480, 0, 80, 80, Color.white,
            SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10)));
        hub.gold_total_text = caption(bar, "gold_total_text", -300, 0, 250, 90, "0", 60, TextAnchor.MiddleLeft);
        ui_build.Image(bar, "mana_icon", -110, 0, 76, 76, Color.white,
            SpriteArt.Named("mana_icon", SpriteShape.Orb, Color.FromBytes(60, 200, 255), Color.FromBytes(20, 90, 200)));
        hub.mana_total_text = caption(bar, "mana_total_text", 60, 0, 230, 90, "0", 60, TextAnchor.MiddleLeft);
        ui_build.Image(bar, "gem_icon", 250, 0, 76, 76, Color.white,
            SpriteArt.Named("gem_icon", SpriteShape.Gem, Color.FromBytes(240, 80, 200), Color.FromBytes(140, 20, 120)));
        hub.gem_total_text = caption(bar, "gem_total_text", 410, 0, 220, 90, "0", 60, TextAnchor.MiddleLeft);

        // the second row: options and quit, the stage number
        button(ui, "option_btn", -470, 785, 110, 90, () => hub.menu_click(screen_names.option), "OPT", Color.FromBytes(80, 90, 120), 40);
        button(ui, "quit_btn", -350, 785, 110, 90, () => hub.menu_click(screen_names.quit), "EXIT", Color.FromBytes(120, 70, 70), 40);
        var stage_num = ui_build.Node(ui, "stage_num_set_obj", 0, 785, 400, 90);
        caption(stage_num, "stage_num_text", 0, 0, 400, 90, "", 56, color: title_color);
        hub.stage_num_set_obj = stage_num;

        // the castle's hit points and the boss retry button
        var hp = ui_build.Image(ui, "castle_hp_obj", 0, 690, 520, 36, Color.FromBytes(30, 20, 20, 220)).Object;
        hub.castle_hp_obj = hp;
        // below the hit-point bar's right end, not over it
        hub.boss_battle_btn = button(ui, "boss_battle_btn", 370, 606, 190, 70, () => hub.castle_set_castle_script.boss_btn_click(), "BOSS", Color.FromBytes(200, 80, 40)).Object;
        hub.boss_battle_btn.SetActive(false);
        build_battle_hud(hub.castle_set_castle_script);

        // the line between the castle and the monsters, and the shade at the monsters' feet
        hub.middle_line_obj = ui_build.Image(ui, "middle_line_obj", 0, 175, 1080, 10, Color.FromBytes(230, 200, 120, 170)).Object;
        var mask = ui_build.Image(ui, "sprite_mask", 0, -470, 1080, 120, Color.FromBytes(0, 0, 0, 70));
        mask.raycastTarget = false;
        hub.sprite_mask = mask.Object;
        hub.canvas_bottom_text = ui_build.Node(ui, "canvas_bottom_text", 0, -560, 1080, 80);

        // the hit numbers live over the stage
        hub.canvas_damage_num_damage_num_script = ui_build.Node(ui, "canvas_damage_num", 0, 0, 1080, 1920).Add<damage_num_script>();
        build_hit_numbers_and_box();

        build_menu_bar();
        build_skill_bars();
        build_progress_buttons();
        build_income_panel();
    }

    void build_menu_bar()
    {
        ui_build.Image(ui, "menu_bar", 0, -880, 1080, 170, Color.FromBytes(14, 12, 26, 235));
        var highlights = new SceneObject[menu_buttons.Length];
        for (int i = 0; i < menu_buttons.Length; i++)
        {
            var (screen, text, icon) = menu_buttons[i];
            float x = -450 + 180 * i;
            var b = ui_build.Button(ui, $"menu_{screen}_btn", x, -880, 170, 156, () => hub.menu_click(screen),
                SpriteArt.Named("menu_face", SpriteShape.RoundedRectangle, Color.FromBytes(54, 48, 84), Color.FromBytes(120, 100, 170), "", 128, 128));
            ui_build.Image(b.Object, $"menu_{screen}_icon", 0, 26, 80, 80, Color.white, SpriteArt.ListEntry("menu_icon", i, icon)).raycastTarget = false;
            // inside the button: a long name ('Артефакты') shrinks and the longest ('アーティファクト')
            // takes two lines, rather than running over the neighbouring buttons
            caption(b.Object, $"munu_{i + 1}_text", 0, -48, 162, 64, text, 34);
            var glow = ui_build.Image(ui, $"btn_hide_{i + 1}_obj", x, -880, 176, 162, new Color(1, 0.85f, 0.4f, 0.3f), active: false);
            glow.raycastTarget = false;
            highlights[i] = glow.Object;
        }
        (hub.btn_hide_1_obj, hub.btn_hide_2_obj, hub.btn_hide_3_obj, hub.btn_hide_4_obj, hub.btn_hide_5_obj, hub.btn_hide_6_obj) =
            (highlights[0], highlights[1], highlights[2], highlights[3], highlights[4], highlights[5]);
    }
}
