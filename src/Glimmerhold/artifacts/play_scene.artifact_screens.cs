/*
 * Hands the hub's menu the artifact screen as a set of callbacks, with opening also rearranging
 * the hub's shared objects around it.
 */
using System.Numerics;
using Glimmerhold.Artifacts;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Core;

// The artifact screen as the hub's menu knows it.
public sealed partial class play_scene
{
    /// <summary>
    /// The lambdas read the hub's script field when invoked, so the entry can be built before
    /// build_artifact_manager assigns it.
    /// </summary>
    screen_entry artifact_screen() => new(screen_names.artifact)
    {
        close = (_, _) => hub.artifact_manager_artifact_script.canvas_artifact_close(),
        open = () =>
        {
            hub.artifact_manager_artifact_script.canvas_artifact_open();
            hub.sprite_mask.SetActive(false);
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, 300, 0);
            // Shifted far off view, not deactivated.
            G.move(hub.skill_set_obj, y: -10000);
            hub.btn_hide_all();
            // Follows btn_hide_all so that call cannot undo it.
            hub.btn_hide_5_obj.SetActive(true);
        },
        reset = artifact_script.reset_statics,
    };
}
