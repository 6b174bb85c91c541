using Glimmerhold.Platform;

namespace Glimmerhold;

// The menu screens. Each is for now an empty panel with its title; the close button of the top
// layer brings the player back. A screen's own part of the game replaces its panel here.
public sealed partial class play_scene
{
    void build_screens(Scene scene)
    {
        build_monster_screen();

        // the skill screen: from the line at 300 down to the menu bar
        hub.canvas_skill = panel(ui, "canvas_skill", -247, 1094, "Skill");

        var artifacts = hub.artifact_manager_artifact_script;
        artifacts.canvas_artifact = panel(ui, "canvas_artifact", -247, 1094, "Artifact");

        build_invasion_screen();

        // the arena: the opponent's side above, the own monsters below
        var pvp_holder = ui_build.Node(ui, "canvas_pvp_pop", 0, 0, 1080, 1920);
        var pvp = pvp_holder.Add<pvp_script>();
        hub.canvas_pvp_pop_pvp_script = pvp;
        pvp.canvas_pvp = panel(pvp_holder, "canvas_pvp", 370, 740, "Arena");

        // the shop: from the line at 600 down to the menu bar
        var shop = hub.shop_manager_shop_script;
        shop.canvas_shop = panel(ui, "canvas_shop", -97, 1394, "Shop");
        caption(shop.canvas_shop, "shop_scroll_caption", -200, 520, 440, 70, "Revive scrolls", 44, TextAnchor.MiddleLeft);
        hub.shop_revive_scroll_now_text = caption(shop.canvas_shop, "shop_revive_scroll_now_text", 140, 520, 160, 70, "0", 48);
        hub.shop_revive_scroll_high_now_text = caption(shop.canvas_shop, "shop_revive_scroll_high_now_text", 340, 520, 160, 70, "0", 48);

        build_pending_objects();
    }

    /// <summary>
    /// Objects the hub refers to whose screens come with other parts of the game (the gate's
    /// revive popup, the income panel): present and hidden until those parts build them.
    /// </summary>
    void build_pending_objects()
    {
        var revive = ui_build.Node(ui, "revive_pop_pending", 0, 0, 600, 400, active: false);
        hub.monster_revive_scroll_total_text = caption(revive, "monster_revive_scroll_total_text", -150, 100, 200, 60, "0");
        hub.monster_revive_scroll_high_total_text = caption(revive, "monster_revive_scroll_high_total_text", 150, 100, 200, 60, "0");
        hub.revive_scroll_total_num_btn_text = caption(revive, "revive_scroll_total_num_btn_text", -150, 0, 200, 60, "0");
        hub.revive_scroll_high_total_num_btn_text = caption(revive, "revive_scroll_high_total_num_btn_text", 150, 0, 200, 60, "0");
    }
}
