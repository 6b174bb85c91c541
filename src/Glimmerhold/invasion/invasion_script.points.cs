using System.Collections;
using System.Globalization;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Invasion;

// The map's battle-point label with its video offer and refill start, the flash of a battle
// asked for without a point, and the one-time gem reward of a fully conquered zone.
public sealed partial class invasion_script
{
    /// <summary>The battle points ("3 / 5"), the video offer of a point, and the label that flashes.</summary>
    public Label? battle_point_text, battle_point_no_text;
    public SceneObject? battle_point_ad_obj;

    /// <summary>The zone-clear reward popup and its gem amount.</summary>
    public SceneObject? invasion_zone_clear_pop;
    public Label? invasion_zone_clear_pop_gem_text;

    /// <summary>Shows the battle points; below 5 it offers a point for a video and starts the refill when it is not running.</summary>
    public void battle_point_set()
    {
        if (battle_point_text != null) battle_point_text.text = game_manager_script.battle_point.ToString(CultureInfo.InvariantCulture) + " / 5";
        if (game_manager_script.battle_point > 4)
        {
            game_manager_script.battle_point_remaider_int = 0;
            battle_point_ad_obj?.SetActive(false);
        }
        else
        {
            battle_point_ad_obj?.SetActive(true);
            if (!game_manager_script.battle_point_start_bool)
                game_manager_script.game_manager_script_singleton?.battle_point_time_start();
        }
    }

    /// <summary>The flash of a battle asked for without a point: the refill labels and the point label, red and white.</summary>
    public Routine battle_point_no_ani() => StartRoutine(battle_point_no_ani_corou());

    IEnumerator battle_point_no_ani_corou()
    {
        game_manager_script.game_manager_script_singleton?.battle_point_no_text_ani();
        return ui_flash.alternate(new Color(1, 0, 0, 1), new Color(1, 1, 1, 1), battle_point_no_text);
    }

    /// <summary>
    /// Pays the gems of zone <paramref name="num"/> (1 to 6) and records the zone as paid at once,
    /// so the reward never comes twice, not even after a restart.
    /// </summary>
    public void invasion_zone_clear_pop_open(int num)
    {
        invasion_zone_clear_pop?.SetActive(true);
        sound_script.sound_singleton?.alarm_sound_play();
        sound_script.sound_singleton?.score_up_sound_play();
        if (num is >= 1 and <= zone_count)
        {
            game_manager_script.gem_total = game_manager_script.saturating_add(game_manager_script.gem_total, zone_clear_gems[num]);
            if (invasion_zone_clear_pop_gem_text != null) invasion_zone_clear_pop_gem_text.text = zone_clear_gems[num].ToString(CultureInfo.InvariantCulture);
            game_manager_script.invasion_clear_zone_int = num;
        }
        game_manager_script.game_manager_script_singleton?.game_gem_set();
        game_manager_script.stored_key_of("INVASION_CLEAR_ZONE_INT").write(Settings, game_manager_script.invasion_clear_zone_int);
    }

    public void invasion_zone_clear_pop_close()
    {
        sound_script.sound_singleton?.pop_open_play();
        sound_script.sound_singleton?.score_up_sound_play();
        invasion_zone_clear_pop?.SetActive(false);
    }
}
