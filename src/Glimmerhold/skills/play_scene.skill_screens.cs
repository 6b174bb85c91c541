/*
 * Describes the skill screen to the menu as three callbacks that look up the hub's objects only
 * when they run, so the entry can be created before the screen is built.
 */
using System.Numerics;
using Glimmerhold.Skills;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Core;

// The skill screen as the hub's menu knows it; the start clears the skill bar's flags with it.
public sealed partial class play_scene
{
    screen_entry skill_screen() => new(screen_names.skill)
    {
        close = (_, _) => hub.canvas_skill.SetActive(false),
        open = () =>
        {
            hub.cavas_skill_canvas_skill_script.skill_pop_first_set();
            canvas_skill_script.now_set_skill_string = "main";
            hub.canvas_skill.SetActive(true);
            hub.sprite_mask.SetActive(false);
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, 300, 0);
            // The battle bar is built at y -930; it is moved far below that here rather than
            // deactivated.
            G.move(hub.skill_set_obj, y: -10000);
            hub.btn_hide_all();
            hub.btn_hide_2_obj.SetActive(true);
        },
        reset = () =>
        {
            skill_script.reset_statics();
            canvas_skill_script.reset_statics();
        },
    };
}
