using System.Numerics;
using Glimmerhold.Monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Core;

// The monster screen (in its two modes) and the monster book as the hub's menu knows them. The
// monster screen closes once the monster set and the skill bar are back in place; the start
// clears the gate's flags with it.
public sealed partial class play_scene
{
    screen_entry monster_screen() => new(screen_names.monster)
    {
        close_after_layout = () => hub.monster_pop_monster_pop_script.monster_pop_close(),
        open = () =>
        {
            hub.sprite_mask.SetActive(false);
            G.move(hub.skill_set_obj, y: -10000);
            hub.btn_hide_all();
            hub.btn_hide_1_obj.SetActive(true);
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, 175, 0);
            hub.cavas_skill_canvas_skill_script.skill_pop_first_set();
            hub.monster_pop_monster_pop_script.monster_pop_open();
            G.move(hub.monster_pop_scroll_view, y: -180);
            G.height(hub.monster_pop_RectTransform, 685);
            G.height(hub.monster_pop_contents_RectTransform, 1330);
        },
        reset = monster_script.reset_statics,
    };

    /// <summary>The monster screen in placing mode: the same screen, closed with it.</summary>
    screen_entry monster_resist_screen() => new(screen_names.monster_resist)
    {
        open = () =>
        {
            monster_script.monster_auto_tab_bool = false;
            hub.sprite_mask.SetActive(false);
            G.move(hub.skill_set_obj, y: -10000);
            hub.btn_hide_all();
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, 250, 0);
            hub.monster_pop_monster_pop_script.monster_pop_open_resist();
            G.move(hub.monster_pop_scroll_view, y: -140);
            G.height(hub.monster_pop_RectTransform, 755);
            G.height(hub.monster_pop_contents_RectTransform, 1365);
        },
    };

    screen_entry library_screen() => new(screen_names.library) { back = () => hub.library_manager_library_script.canvas_library_close() };
}
