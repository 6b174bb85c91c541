using System.Globalization;
using Glimmerhold.Core;

namespace Glimmerhold.Monsters;

// The two summon tickets: each puts a random unlocked monster on the gate at once, without gold
// and without a success roll. The star ticket gives 3 to 5 stars; the random ticket rolls them as
// a summon does.
public sealed partial class monster_script
{
    /// <summary>Shows the best-monster icon, and the ticket panel while any ticket is held.</summary>
    public void ticket_chk()
    {
        monster_high_best_icon?.SetActive(true);
        if (game_manager_script.ticket_star <= 0 && game_manager_script.ticket_ran <= 0)
        {
            ticket_set_obj?.SetActive(false);
            return;
        }
        ticket_set_obj?.SetActive(true);
        ticket_number_chk();
    }

    /// <summary>Shows the ticket panel while the gate is empty and writes both counts.</summary>
    public void ticket_number_chk()
    {
        if (monster_num == 0) ticket_set_obj?.SetActive(true);
        if (ticket_star_text is { } star) star.text = game_manager_script.ticket_star.ToString(CultureInfo.InvariantCulture);
        if (ticket_ran_text is { } ran) ran.text = game_manager_script.ticket_ran.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The star ticket: 3 stars in 80 of 100, 4 in 17, 5 in 3.</summary>
    public void ticket_star_click()
    {
        if (!ticket_take(ref game_manager_script.ticket_star)) return;
        var roll = summon_rules.roll_ticket_stars(Engine.Random);
        ticket_ran_int = roll.roll;
        star_effects(roll.high_effect);
        monster_new_star = roll.stars;
        ability_letters_draw(monster_new_star);
        name_colour_set(monster_new_star);
        if (monster_new_star < 4) monster_option_re_btn?.SetActive(false);
        show_star_image(monster_new_star);
        ticket_monster_arrive();
    }

    /// <summary>The random ticket: the stars of an ordinary summon.</summary>
    public void ticket_ran_click()
    {
        if (!ticket_take(ref game_manager_script.ticket_ran)) return;
        monster_new_state_set();
        ticket_monster_arrive();
    }

    // Takes one ticket of a kind; false (and nothing more) when none is held.
    bool ticket_take(ref int count)
    {
        monster_atk_bonus = 0;
        if (count <= 0) return false;
        ticket_use_bool = true;
        count -= 1;
        game_manager_script.game_manager_script_singleton?.ticket_save();
        ticket_set_obj?.SetActive(false);
        monster_atk_icon?.SetActive(true);
        monster_regist_btn_obj?.SetActive(true);
        sound_script.sound_singleton?.monster_tab_win_sound_play();
        set_color = 0;
        return true;
    }

    // A ticket replaces whatever stands on the gate, without selling it.
    void ticket_monster_arrive()
    {
        monster_high_best_icon?.SetActive(false);
        monster_num = summon_rules.ticket_number_draw(Engine.Random, game_manager_script.monster_high_num);
        monster_revive_text_set();
        monster_change();
    }
}
