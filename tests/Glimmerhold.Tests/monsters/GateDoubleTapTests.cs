/*
 * Sends taps by screen position instead of by object name, so that whatever button lies on top at
 * that moment receives them. One test taps twice where a sale swaps one button for another, and
 * the other presses and releases within single frames.
 */
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

public class GateDoubleTapTests
{
    [Fact]
    public void a_double_tap_on_sell_sells_once_and_spends_no_ticket()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55) + (s => { s.SetInt("TICKET_STAR", 3); s.SetInt("TICKET_RAN", 3); }));
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        game.climb_to(2);
        Assert.True(game.Shown("monster_gold_btn_obj"));
        // a point on Sell that the random ticket covers once Sell is gone
        var at = game.Host.Get("ticket_ran_btn").Transform.WorldPosition;
        // Proves the overlap the test depends on: without it the second tap would miss the ticket
        // button and the test would pass for nothing.
        Assert.Same(game.Host.Get("monster_gold_btn_obj").GetComponent<Button>(), PointerRouter.HitTest(game.Engine.CurrentScene, at));

        game.Host.TapAt(at);
        Assert.Equal(0, M.monster_num);
        Assert.True(game.Shown("ticket_ran_btn"), "the tickets come up where Sell was");
        // No time passes between the two taps, and the ticket button now lies under the same
        // point. This second tap must neither use a ticket nor put a monster on the gate.
        game.Host.TapAt(at);
        game.Host.Advance(0.6f);

        Assert.Equal(0, M.monster_num);
        Assert.Equal((3, 3), (G.ticket_star, G.ticket_ran));
    }

    [Fact]
    public void five_taps_each_pressed_and_released_within_one_frame_summon_five_times()
    {
        var game = new GateGame(GateGame.Veteran(monster_high_num: 55));
        G.monster_attack_act_bool = false;
        game.Host.Advance(1);
        var at = game.Host.Get("monster_tab_btn_obj").Transform.WorldPosition;
        for (int i = 0; i < 5; i++)
        {
            game.Random.success(1);
            // Both events are queued before the frame is stepped, so input that looked only at the
            // pointer's state at the end of the frame would see no tap at all.
            game.Engine.Input.PressPointer(at);
            game.Engine.Input.ReleasePointer(at);
            game.Host.Step();
            // The pause lets the tap button come back before the next round; a tap sent earlier
            // could be lost for that reason instead.
            game.Host.Advance(0.6f);
        }
        Assert.Equal(5, M.monster_num);
    }
}
