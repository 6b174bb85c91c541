/*
 * Checks that star and random tickets put a monster on the summoning gate without spending gold,
 * each by its own star rule. A test seeds the stored ticket counts through the tickets helper,
 * starts a GateGame with them, forces the dice where the outcome matters, and then taps a ticket
 * button. Results come partly from that game's objects and partly from static members reached
 * through M and G. Those statics are shared, so read them before another GateGame is built.
 */
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class SummonTicketTests
{
    /// <summary>
    /// Returns a delegate so that GateGame can apply the counts to its own settings store.
    /// Delegates join with + and run from left to right, so GateGame.Veteran() + tickets(0, 1)
    /// writes the veteran's values first and the counts after them.
    /// </summary>
    static Action<Glimmerhold.Platform.Storage.SettingsStore> tickets(int star, int ran) => s =>
    {
        s.SetInt("TICKET_STAR", star);
        s.SetInt("TICKET_RAN", ran);
    };

    [Fact]
    public void the_panel_shows_both_counts_at_the_empty_gate_and_hides_without_tickets()
    {
        var game = new GateGame(tickets(2, 5));
        Assert.True(game.Shown("ticket_set_obj"));
        Assert.Equal(("2", "5"), (game.Text("ticket_star_text"), game.Text("ticket_ran_text")));

        var none = new GateGame(tickets(0, 0));
        Assert.False(none.Shown("ticket_set_obj"));
        Assert.True(none.Shown("monster_high_best_icon"));
    }

    /// <summary>
    /// The rows on either side of 2/3 and 19/20 pin the borders: rolls 0 to 2 give 5 stars, 3 to 19
    /// give 4, and 20 to 99 give 3. The skill string holds one letter fewer than the stars.
    /// </summary>
    [Theory]
    //          roll stars letters
    [InlineData(0, 5, 4)]
    [InlineData(2, 5, 4)]
    [InlineData(3, 4, 3)]
    [InlineData(19, 4, 3)]
    [InlineData(20, 3, 2)]
    [InlineData(99, 3, 2)]
    public void the_star_ticket_gives_3_to_5_stars_even_to_a_new_player(int roll, int stars, int letters)
    {
        var game = new GateGame(tickets(1, 0));
        game.Random.force(0, 100, roll);
        game.TapTicket("ticket_star_btn");

        Assert.Equal((stars, letters, roll), (M.monster_new_star, M.monster_skill.Length, game.Gate.ticket_ran_int));
        Assert.InRange(M.monster_num, 1, 3);
        Assert.True(game.Gate.ticket_use_bool);
        // The starting gold is untouched: a ticket takes the place of the summon price.
        Assert.Equal(1000m, G.gold_total);
        Assert.Equal(stars switch { 5 => G.color_yellow, 4 => G.color_violet, _ => G.color_blue }, game.Gate.monster_name_main_text!.color);
        Assert.Same(game.Gate.monster_star_sprite_script!.sprite_img[stars], game.Gate.monster_star_Image!.sprite);
    }

    [Fact]
    public void a_ticket_is_stored_at_once_and_its_label_follows_at_the_next_check()
    {
        var game = new GateGame(tickets(3, 0));
        game.TapTicket("ticket_star_btn");

        Assert.Equal(2, G.ticket_star);
        Assert.Equal(2, game.Settings.GetInt("TICKET_STAR"));
        Assert.False(game.Shown("ticket_set_obj"));
        Assert.True(game.Shown("monster_regist_btn_obj"));
        // The tap lowers both the count in memory and the stored one but leaves the label alone,
        // so it reads 3 until ticket_number_chk writes the count into it.
        Assert.Equal("3", game.Text("ticket_star_text"));
        game.Gate.ticket_number_chk();
        Assert.Equal("2", game.Text("ticket_star_text"));
        // a monster stands on the gate: the count is written, the panel stays away
        Assert.False(game.Shown("ticket_set_obj"));
    }

    /// <summary>
    /// Opposite ends of the star roll both end in one star and no letters, because the new player
    /// rule overrides the roll here, while a star ticket ignores that rule.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1)]   // a 5-star roll
    [InlineData("c", 699, 1)]
    public void a_random_ticket_rolls_stars_as_a_summon_so_a_new_player_gets_one(string marks, int star_roll, int stars)
    {
        var game = new GateGame(tickets(0, 1) + (s => s.SetString("SHOP_BUY_SAVE_STRING", marks)));
        game.Random.force(0, 700, star_roll);
        game.TapTicket("ticket_ran_btn");
        Assert.Equal((stars, ""), (M.monster_new_star, M.monster_skill));
        Assert.Equal(0, G.ticket_ran);
    }

    [Fact]
    public void a_random_ticket_gives_a_veteran_the_stars_of_the_roll()
    {
        var game = new GateGame(GateGame.Veteran() + tickets(0, 1));
        game.Random.force(0, 700, 5);      // 4 stars
        game.TapTicket("ticket_ran_btn");
        Assert.Equal((4, 3), (M.monster_new_star, M.monster_skill.Length));
    }

    [Fact]
    public void a_ticket_replaces_the_gate_monster_and_leaves_the_failure_bonus_and_the_lost_monster()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 20) + tickets(1, 0));
        // The rolls serve the two taps in turn: 1 wins monster 1, then 99 loses the attempt at
        // monster 2.
        game.Random.success(1, 99);
        game.TapGate();
        game.TapGate(); // monster 1 is lost
        Assert.Equal((0, 1, 1), (M.monster_num, game.Gate.remember_monster_failed_num, M.monster_win_rate_plus));

        // The ticket draws from monster 1 up to the highest one reached. The upper bound is
        // exclusive, so a highest monster of 20 asks for the range 1 to 21.
        game.Random.force(1, 21, 9);
        game.TapTicket("ticket_star_btn");
        Assert.Equal(9, M.monster_num);
        Assert.Equal("9. Orc Warrior", game.Text("text_monster_name"));
        Assert.Equal((1, 1), (game.Gate.remember_monster_failed_num, M.monster_win_rate_plus));
        // the ticket's monster stands on the gate now, so the lost one can no longer be revived
        Assert.False(game.Shown("monster_re_btn_obj"));

        // a successful summon clears the ticket mark
        game.Random.success(1);
        game.TapGate();
        Assert.Equal(10, M.monster_num);
        Assert.False(game.Gate.ticket_use_bool);
    }

    [Fact]
    public void without_a_ticket_of_the_kind_the_button_does_nothing()
    {
        var game = new GateGame(tickets(0, 1));
        game.Gate.monster_atk_bonus = 50;
        // With no star ticket left the gate stays empty and the panel stays up, yet the click
        // still resets monster_atk_bonus from 50 to 0.
        game.Gate.ticket_star_click();
        Assert.Equal((0, 0f, false), (M.monster_num, game.Gate.monster_atk_bonus, game.Gate.ticket_use_bool));
        Assert.True(game.Shown("ticket_set_obj"));
    }
}
