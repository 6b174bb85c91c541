using Glimmerhold.Platform.Scenes;

namespace Glimmerhold.Core;

// The menu screens, each built and registered in its own part of the game's folder; the close
// button of the top layer brings the player back.
public sealed partial class play_scene
{
    /// <summary>
    /// Every screen the hub's menu and back key know, in the order <c>menu_click</c> closes them:
    /// the map's popups, the artifact screen, the skill screen, the map, the main stage's mask, the
    /// shop, the options, the quit popup, the arena; once the layout is back, the monster screen.
    /// A new screen is one entry here, made in its own folder.
    /// </summary>
    screen_entry[] screen_list() =>
    [
        map_popups_screen(),
        artifact_screen(),
        skill_screen(),
        map_screen(),
        main_screen(),
        shop_screen(),
        option_screen(),
        quit_screen(),
        pvp_screen(),
        monster_screen(),
        monster_resist_screen(),
        state_screen(),
        daily_pop_screen(),
        wait_ad_screen(),
        library_screen(),
    ];

    void register_screens()
    {
        foreach (var screen in screen_list()) hub.register_screen(screen);
    }

    void build_screens(Scene scene)
    {
        build_monster_screen();
        build_skill_screen();
        build_artifact_screen();
        build_invasion_screen();
        build_arena_screen();
        build_shop_screen();
        // a screen added since lies over those
        foreach (var screen in hub.screens) screen.build?.Invoke();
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

    // ---- the hub's own screens and popups ----

    /// <summary>The main stage: its mask shows again at every switch; the back key asks to quit.</summary>
    screen_entry main_screen() => new(screen_names.main)
    {
        close = (_, _) => hub.sprite_mask.SetActive(true),
        open = hub.open_main,
        back = () => hub.menu_click(screen_names.quit),
    };

    screen_entry option_screen() => new(screen_names.option)
    {
        close = (_, _) => hub.canvas_option_pop.SetActive(false),
        open = () =>
        {
            hub.canvas_option_pop.SetActive(true);
            hub.canvas_option_option_script?.first_language_btn_set();
        },
    };

    screen_entry quit_screen() => new(screen_names.quit)
    {
        close = (_, _) => hub.canvas_quit_pop.SetActive(false),
        open = () => hub.canvas_quit_pop.SetActive(true),
    };

    /// <summary>The player state popup: the back key leaves it alone while a class-up runs.</summary>
    screen_entry state_screen() => new(screen_names.state)
    {
        back = () =>
        {
            if (!hub.class_up_start_bool) hub.player_state_pop_close();
        },
    };

    screen_entry daily_pop_screen() => new(screen_names.daily_pop) { back = hub.daily_pop_close };

    screen_entry wait_ad_screen() => new(screen_names.wait_ad) { back = hub.ad_canvas_hide };
}
