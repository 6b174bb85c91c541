using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Invasion;

// The conquered castles' pay: their gold and mana every minute of game time on every screen (the
// component lives on a manager object that is never hidden), and the come-back bonus, a fifth
// of the pay of the minutes away, offered as a pulsing icon on the map until it is collected.
public sealed partial class invasion_script
{
    public const int income_seconds = 60;

    /// <summary>The pending come-back bonus; a new offer replaces it.</summary>
    public long invasion_bonus_gold, invasion_bonus_mana;

    /// <summary>The icon's pulse runs and the bonus waits to be collected.</summary>
    public bool chk_invasion_bonus_icon_ani_bool;

    /// <summary>The pulse's step per frame.</summary>
    public float icon_scale;

    public SceneObject? invasion_bonus_icon_set, invasion_ani_icon, invasion_bottom_icon, invasoin_bonus_text_set, invasion_bonus_particle_canvas_obj;
    public Label? invasion_bonus_gold_text, invasion_bonus_mana_text;

    /// <summary>The minute income, for the life of the scene.</summary>
    public IEnumerator invasion_get_gold_corou()
    {
        var minute = Wait.Seconds(income_seconds);
        while (true)
        {
            yield return minute;
            invasion_income_pay();
        }
    }

    /// <summary>One minute's pay; nothing without a gold income (mana castles never stand alone).</summary>
    public void invasion_income_pay()
    {
        if (invation_total_gold == 0) return;
        game_manager_script.gold_total_add(invation_total_gold);
        game_manager_script.mana_total_add(invation_total_mana);
        hub?.game_gold_set();
        hub?.game_mana_set();
        game_manager_script.invation_get_mana = invation_total_mana;
        hub?.invasion_get_gold_start(invation_total_gold);
    }

    /// <summary>A fifth of <paramref name="minutes"/> minutes of <paramref name="per_minute"/>, as the single-precision step makes it.</summary>
    public static long bonus_of(int minutes, long per_minute) => (long)((float)(minutes * per_minute) * 0.2f);

    /// <summary>Offers the come-back bonus for <paramref name="time"/> whole minutes away.</summary>
    public void invasion_bonus_set(int time)
    {
        if (invation_total_gold <= 0) return;
        invasion_bottom_icon?.SetActive(true);
        invasion_bonus_icon_set?.SetActive(true);
        invasoin_bonus_text_set?.SetActive(true);
        move(invasoin_bonus_text_set, bonus_text_home);
        invasion_bonus_gold = bonus_of(time, invation_total_gold);
        if (invasion_bonus_gold_text != null) invasion_bonus_gold_text.text = "+" + game_manager_script.number_text_of((decimal)invasion_bonus_gold);
        invasion_bonus_mana = bonus_of(time, invation_total_mana);
        if (invasion_bonus_mana_text != null) invasion_bonus_mana_text.text = "+" + invasion_bonus_mana.ToString(CultureInfo.InvariantCulture);
        if (!chk_invasion_bonus_icon_ani_bool)
        {
            chk_invasion_bonus_icon_ani_bool = true;
            StartRoutine(invasion_bonus_icon_ani_corou());
        }
    }

    /// <summary>Collects the pending bonus (the icon's button).</summary>
    public void invasion_bonus_click()
    {
        chk_invasion_bonus_icon_ani_bool = false;
        StartRoutine(invasion_bonus_particle_corou());
        StartRoutine(invasoin_bonus_text_set_corou());
        sound?.alarm_sound_play();
        // collected once: a second tap before the icon is gone must not pay the same minutes again
        long gold = invasion_bonus_gold, mana = invasion_bonus_mana;
        invasion_bonus_gold = invasion_bonus_mana = 0;
        game_manager_script.gold_total_add(gold);
        hub?.game_gold_set();
        game_manager_script.mana_total_add(mana);
        hub?.game_mana_set();
        invasion_bonus_icon_set?.SetActive(false);
        invasion_bottom_icon?.SetActive(false);
    }

    /// <summary>The icon breathes between 1.1 and 1.25 until it is hidden.</summary>
    public IEnumerator invasion_bonus_icon_ani_corou()
    {
        icon_scale = 0.01f;
        while (true)
        {
            if (invasion_bonus_icon_set == null || !invasion_bonus_icon_set.ActiveSelf || invasion_ani_icon == null) yield break;
            float x = invasion_ani_icon.Transform.LocalScale.X;
            if (x >= 1.25f) icon_scale = -0.01f;
            if (x <= 1.1f) icon_scale = 0.01f;
            invasion_ani_icon.Transform.LocalScale += new Vector3(icon_scale);
            yield return null;
        }
    }

    public IEnumerator invasion_bonus_particle_corou()
    {
        invasion_bonus_particle_canvas_obj?.SetActive(true);
        yield return Wait.Seconds(1);
        invasion_bonus_particle_canvas_obj?.SetActive(false);
    }

    /// <summary>The amounts float up and go.</summary>
    public IEnumerator invasoin_bonus_text_set_corou()
    {
        if (invasoin_bonus_text_set == null) yield break;
        move(invasoin_bonus_text_set, bonus_text_home);
        while (true)
        {
            var p = invasoin_bonus_text_set.Transform.LocalPosition;
            if (p.Y > -100)
            {
                invasoin_bonus_text_set.SetActive(false);
                yield break;
            }
            invasoin_bonus_text_set.Transform.LocalPosition = new Vector3(p.X, p.Y + 0.6f, 0);
            yield return null;
        }
    }
}
