using Glimmerhold.Platform;

namespace Glimmerhold;

// The menu screens, each built in its own part of the game's folder; the close button of the top
// layer brings the player back.
public sealed partial class play_scene
{
    void build_screens(Scene scene)
    {
        build_monster_screen();
        build_skill_screen();
        build_artifact_screen();
        build_invasion_screen();
        build_arena_screen();
        build_shop_screen();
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
