/*
 * Follows the best monster's name icon through one run: shown over an empty gate, hidden by a
 * ticket monster, shown again after a loss and hidden again by a revive. The steps build on each
 * other, since the revive needs the monster that the failed tap has just lost.
 */
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class GateBestNameTests
{
    [Fact]
    public void the_best_monsters_name_leaves_the_gate_when_a_ticket_or_a_revive_puts_a_monster_there()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55) + (s => { s.SetInt("TICKET_STAR", 2); s.SetInt("MONSTER_REVIVE_SCROLL", 50); }));
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        Assert.True(game.Shown("monster_high_best_icon"));

        // The key 1, 56 has to match the range the ticket draws from, which ends one above the
        // highest unlocked monster, 55.
        game.Random.force(1, 56, 5);
        game.TapTicket("ticket_star_btn");
        Assert.Equal(5, M.monster_num);
        Assert.False(game.Shown("monster_high_best_icon"));

        // lost, the gate is empty and shows the name again; the revive brings the monster back and hides it
        game.Random.success(99);
        // The forced 99 makes this summon fail, which empties the gate.
        game.TapGate();
        Assert.Equal(0, M.monster_num);
        Assert.True(game.Shown("monster_high_best_icon"));
        game.Tap("monster_re_btn_obj");
        Assert.Equal(5, M.monster_num);
        Assert.False(game.Shown("monster_high_best_icon"));
    }
}
