using Glimmerhold.Platform;

namespace Glimmerhold;

// The edges of the invasion battle that the rest of the game already calls: the attack popup's
// buttons, the give-up popup, the damage entry and the come-back bonus. The battle itself, the
// towers and the minute income are to come; until then the attack button starts nothing.
public sealed partial class invasion_script
{
    /// <summary>The attack popup's battle button. The battle is not in the game yet: nothing happens.</summary>
    public void invasion_battle_click() { }

    /// <summary>Closes the attack popup (its close button and every screen change).</summary>
    public void invasion_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        invasion_pop?.SetActive(false);
    }

    public void invasion_end_pop_open()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        sound_script.sound_singleton?.pop_open_play();
        invasion_end_pop_obj?.SetActive(true);
    }

    public void invasion_end_pop_close()
    {
        sound_script.sound_singleton?.score_up_sound_play();
        invasion_end_pop_obj?.SetActive(false);
    }

    /// <summary>Offers the come-back invasion bonus for <paramref name="time"/> minutes away; nothing yet.</summary>
    public void invasion_bonus_set(int time) { }

    /// <summary>The damage entry of an invasion battle; nothing unless a battle runs.</summary>
    public void invasion_castle_hp_set(decimal damage) { }
}
