using System.Collections;

namespace Glimmerhold;

// filled in with the idle screen and the watchdog
public sealed partial class game_manager_script
{
    /// <summary>The idle counter, first in the per-frame step.</summary>
    void sleep_chk_update() { }

    /// <summary>Closes the idle screen.</summary>
    public void ad_canvas_hide()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        show_ad_canvas.SetActive(false);
        banner_hide();
        sleep_chk_count = 0;
        game_state = "main";
    }

    /// <summary>The idle watchdog, started once by the first-frame set-up.</summary>
    IEnumerator all_act_speed_modify()
    {
        yield break;
    }
}
