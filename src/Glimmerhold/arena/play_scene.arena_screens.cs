/*
 * Describes the arena to the hub's menu as one screen_entry: open rearranges the hub and world for
 * the arena, close ends a running match and shuts the popup, and reset clears the static state of
 * pvp_script.
 */
using System.Numerics;
using Glimmerhold.Arena;
using Glimmerhold.Monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Core;

// The arena as the hub's menu knows it: it closes last, and a switch away ends a match that
// runs on this device.
public sealed partial class play_scene
{
    screen_entry pvp_screen() => new(screen_names.pvp)
    {
        close = (before, _) =>
        {
            var arena = hub.canvas_pvp_pop_pvp_script;
            if (pvp_script.pvp_start_bool)
            {
                // ends the match on this device
                hub.canvas_damage_num_damage_num_script.damage_num_all_hide();
                // Cleared before leaving, so code run by the two calls below already sees no match
                // in progress.
                pvp_script.pvp_start_bool = false;
                arena.leave_room();
                arena.OnLeftRoom();
            }
            // The match check above runs whichever screen was showing; the popup is closed only
            // when that was the arena.
            if (before == screen_names.pvp) arena.pvp_pop_close();
        },
        open = () =>
        {
            monster_script.monster_auto_tab_bool = false;
            hub.sprite_mask.SetActive(false);
            hub.canvas_pvp_pop_pvp_script.pvp_pop_open();
            G.move(hub.boss_battle_btn, x: 10000);
            hub.btn_hide_all();
            hub.btn_hide_4_obj.SetActive(true);
            if (G.game_sub_stage == 10) hub.castle_set_castle_script.boss_back_stage();
            hub.stage_num_set_obj.SetActive(false);
            hub.canvas_damage_num_damage_num_script.damage_num_all_hide();
            // Moved far out of view instead of being deactivated.
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, -10000, 100);
            G.move(hub.monster_set_obj, x: pvp_script.own_set_open.X, y: pvp_script.own_set_open.Y);
            G.move(hub.skill_set_obj, y: -770);
            hub.canvas_bottom_text.SetActive(false);
            G.monster_attack_act_bool = false;
            hub.castle_hp_obj.SetActive(false);
            hub.skill_set_skill_script.skill_pos_pvp_set();
            hub.castle_obj.SetActive(false);
            hub.cavas_skill_canvas_skill_script.skill_pvp_fake_set();
        },
        reset = pvp_script.reset_statics,
    };
}
