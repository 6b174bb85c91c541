using System.Globalization;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

// The objects of the timers and rewards: the battle points on the invasion map and the arena
// screen, the login bonus popup, the idle screen, the speed and damage-per-second buttons, the
// income panel and the alert mark on the monster menu button.
public sealed partial class play_scene
{
    /// <summary>The developer's setting: GLIMMERHOLD_DEV=1 shows the test button that hands out gold and gems.</summary>
    public static bool developer_mode => Environment.GetEnvironmentVariable("GLIMMERHOLD_DEV") == "1";

    static readonly Color charge_color = Color.FromBytes(160, 200, 255);

    void build_timers(Scene scene)
    {
        build_battle_points();
        build_main_row_buttons();
        build_alert_icon();
        build_idle_screen(scene);
        build_login_bonus(scene);
    }

    /// <summary>The points held, the refill countdown and the video offer, on the invasion map and on the arena screen.</summary>
    void build_battle_points()
    {
        var invasion = hub.invasion_manager_invasion_script;
        var pvp = hub.canvas_pvp_pop_pvp_script;
        (invasion.battle_point_text, hub.battle_point_time_text) = battle_point_row(hub.canvas_map, "", 380, "map_battle_point_text", "battle_point_time_text");
        (invasion.battle_point_ad_obj, invasion.battle_point_no_text) = (hub.canvas_map.FindDeep("battle_point_ad_btn"), invasion.battle_point_text);
        (pvp.battle_point_text, hub.battle_point_time_text_pvp) = battle_point_row(pvp.canvas_pvp!, "_pvp", 200, "pvp_battle_point_text", "battle_point_time_text_pvp");
    }

    (Label count, Label countdown) battle_point_row(SceneObject screen, string suffix, float y, string count_name, string countdown_name)
    {
        var row = ui_build.Node(screen, "battle_point_set" + suffix, 0, y, 1000, 80);
        ui_build.Image(row, "battle_point_icon" + suffix, -440, 0, 64, 64, Color.white,
            SpriteArt.Named("battle_point_icon", SpriteShape.Star, Color.FromBytes(255, 120, 60), Color.FromBytes(255, 220, 120), "", 64, 64)).raycastTarget = false;
        var count = caption(row, count_name, -300, 0, 200, 70, "", 48, TextAnchor.MiddleLeft);
        // "Charging" and the countdown, while a refill step runs
        var charge = ui_build.Node(row, "battle_point_charge" + suffix, 0, 0, 1000, 80);
        row.Add(new battle_point_charge_view { charge = charge });
        caption(charge, "battle_point_info" + suffix + "_text", 90, 0, 260, 60, "Charging", 38, TextAnchor.MiddleRight, charge_color);
        var countdown = caption(charge, countdown_name, 320, 0, 140, 70, "", 48, TextAnchor.MiddleLeft);
        // shown by the display while fewer than 5 points are held, once a video can be watched
        button(row, "battle_point_ad_btn" + suffix, 445, 0, 110, 70, () => hub.ad_btn_click("battle_point"), "AD +1",
            Color.FromBytes(60, 140, 90), 32).Object.SetActive(false);
        return (count, countdown);
    }

    /// <summary>
    /// The speed and damage-per-second buttons, and the developer's gold button, in the row of the
    /// stage number: they go with it, out of the way of the invasion map and the arena.
    /// </summary>
    void build_main_row_buttons()
    {
        var row = hub.stage_num_set_obj;
        var speed = button(row, "speed_btn", 350, 0, 110, 90, hub.speed_2_click, "x1", Color.FromBytes(60, 110, 150), 40);
        speed.Object.Add(new time_scale_caption { label = speed.Object.Find("speed_btn_text")!.GetComponent<Label>()! });
        button(row, "dps_btn", 230, 0, 110, 90, hub.dps_btn_click, "DPS", Color.FromBytes(120, 90, 150), 36);
        if (developer_mode)
            button(row, "test_gold_btn", -230, 0, 110, 90, hub.test_gold_up, "+G", Color.FromBytes(150, 130, 40), 40);
    }

    /// <summary>
    /// The panel that slides in from the left edge with each invasion income payment: out of sight
    /// at x -650, in view at -324. Built with the main screen, under the menu screens: over them it
    /// lay on the invasion map's income caption and on its attack popup's title, where the map
    /// shows the income itself.
    /// </summary>
    void build_income_panel()
    {
        var income = ui_build.Node(ui, "invasion_get_gold_obj", game_manager_script.income_panel_out_x, 520, 220, 90);
        var strip = ui_build.Image(income, "invasion_get_gold_bg", -140, 0, 500, 90, Color.FromBytes(12, 10, 22, 210)).Object;
        strip.GetComponent<UiImage>()!.raycastTarget = false;
        hub.invation_get_gold_text = caption(strip, "invation_get_gold_text", 0, 0, 460, 80, "", 44, TextAnchor.MiddleRight, title_color);
        hub.invasion_get_gold_obj = income;
    }

    /// <summary>The mark on the monster menu button that asks for a monster in a newly unlocked slot.</summary>
    void build_alert_icon()
    {
        var alert = ui_build.Image(ui, "monster_menu_alert_icon", -385, -820, 40, 40, Color.white,
            SpriteArt.Named("alert_mark", SpriteShape.Circle, Color.FromBytes(230, 40, 40), Color.white, "!", 64, 64), active: false);
        alert.raycastTarget = false;
        hub.monster_menu_alert_icon = alert.Object;
    }

    /// <summary>
    /// The idle screen: the battle goes on under a dim veil; its middle holds the idle cards of
    /// the slot monsters, and the bottom is kept for the banner advert.
    /// </summary>
    void build_idle_screen(Scene scene)
    {
        var top = layer(scene, "canvas_idle", 45);
        var veil = ui_build.Image(top, "show_ad_canvas", 0, 0, ui_width, ui_height, new Color(0, 0, 0, 0.55f), active: false).Object;
        var box = popup_box(veil, "show_ad_box", 0, 150, 960, 1200);
        caption(box, "show_ad_title", 0, 540, 880, 80, "DPS", 64, color: title_color);
        caption(box, "dps_info_2_text", 0, 470, 880, 60, "(Damage per second)", 40, color: charge_color);
        // the idle cards come here, one per filled slot and one for the total
        build_idle_cards(ui_build.Node(box, "idle_cards_set", 0, -20, 900, 880));
        button(box, "show_ad_canvas_close_btn", 0, -530, 300, 100, hub.ad_canvas_hide, "Close", Color.FromBytes(70, 90, 130));
        ui_build.Node(veil, "banner_place", 0, -880, 1080, 160);
        hub.show_ad_canvas = veil;
    }

    /// <summary>The login bonus popup, over the dim backdrop of the popups.</summary>
    void build_login_bonus(Scene scene)
    {
        var top = layer(scene, "canvas_comeback", 55);
        var pop = popup_box(top, "login_bonus_pop", 0, 0, 800, 600);
        pop.SetActive(false);
        caption(pop, "pop_invasion_bonus", 0, 200, 720, 90, "Game Access Rewards!", 56, color: title_color);
        ui_build.Image(pop, "login_bonus_gold_icon", -200, 20, 110, 110, Color.white,
            SpriteArt.Named("gold_icon", SpriteShape.Coin, Color.FromBytes(250, 200, 40), Color.FromBytes(180, 120, 10))).raycastTarget = false;
        hub.login_bonus_gold_text = caption(pop, "login_bonus_gold_text", 60, 20, 380, 100, "", 70, TextAnchor.MiddleLeft);
        button(pop, "login_bonus_pop_close_btn", 0, -200, 260, 100, hub.invasion_bonus_pop_close, "OK", Color.FromBytes(70, 90, 130));
        hub.login_bonus_pop = pop;
    }

    /// <summary>Shows the refill countdown only while a refill step runs; with 5 points held there is nothing to count.</summary>
    sealed class battle_point_charge_view : Component
    {
        public SceneObject charge = null!;

        protected override void Update()
        {
            bool running = game_manager_script.battle_point_start_bool;
            if (charge.ActiveSelf != running) charge.SetActive(running);
        }
    }

    /// <summary>Keeps the speed button's caption on the game's speed.</summary>
    sealed class time_scale_caption : Component
    {
        public Label label = null!;
        float shown = float.NaN;

        protected override void Update()
        {
            float scale = Time.TimeScale;
            if (scale == shown) return;
            shown = scale;
            label.text = "x" + scale.ToString("0.##", CultureInfo.InvariantCulture);
        }
    }
}
