using System.Numerics;
using Glimmerhold.Invasion;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Core;

// The invasion map as the hub's menu knows it: its popups close first of all screens (a switch
// also ends a battle left running), the map itself after the skill screen.
public sealed partial class play_scene
{
    screen_entry map_popups_screen() => new(null)
    {
        close = (_, what) =>
        {
            hub.invasion_manager_invasion_script.invasion_pop_close();
            hub.invasion_manager_invasion_script.invasion_screen_leave(what);
        },
    };

    screen_entry map_screen() => new(screen_names.map)
    {
        close = (_, _) => hub.canvas_map.SetActive(false),
        open = () =>
        {
            hub.monster_set_monster_script.player_lv_no_pop_close();
            G.skill_y_start_pos = 150;
            G.skill_y_end_pos = 270;
            G.move(hub.boss_battle_btn, x: 10000);
            G.move(hub.effect_set_obj, x: 0, y: -2.5f);
            hub.sprite_mask.SetActive(false);
            hub.btn_hide_all();
            hub.btn_hide_3_obj.SetActive(true);
            if (G.game_sub_stage == 10) hub.castle_set_castle_script.boss_back_stage();
            G.monster_attack_act_bool = false;
            hub.stage_num_set_obj.SetActive(false);
            hub.canvas_damage_num_damage_num_script.damage_num_all_hide();
            hub.middle_line_obj.Transform.LocalPosition = new Vector3(0, -300, 100);
            G.move(hub.monster_set_obj, x: 1, y: -2.7f);
            G.move(hub.skill_set_obj, y: -770);
            hub.canvas_bottom_text.SetActive(false);
            hub.castle_hp_obj.SetActive(false);
            hub.skill_set_skill_script.skill_pos_invasion_set();
            hub.invasion_manager_invasion_script.set_invasion();
            hub.canvas_map.SetActive(true);
            hub.castle_obj.SetActive(false);
        },
        // in a battle the key asks first whether to give up; while a battle's end plays it waits
        back = () =>
        {
            var invasion = hub.invasion_manager_invasion_script;
            if (invasion_script.invasion_start_bool)
            {
                if (hub.invasion_end_pop_obj.ActiveSelf) invasion.invasion_end_pop_close();
                else invasion.invasion_end_pop_open();
            }
            else if (!invasion_script.invasion_end_chk) hub.menu_click(screen_names.main);
        },
        reset = invasion_script.reset_statics,
    };
}
