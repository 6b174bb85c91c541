/*
 * Plays the opening of a new game through taps: the gate gives monster 1, the register button
 * changes the game state, slot 1 takes the monster and starts its attack, and a minute of host
 * time must then raise gold and sub-stage.
 */
using Glimmerhold.Monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.monsters;

public class SlotBattleTests
{
    [Fact]
    public void a_new_player_summons_places_and_a_minute_later_has_more_gold_and_a_higher_sub_stage()
    {
        var game = new GateGame();
        game.Random.success(1);
        game.TapGate();
        Assert.Equal(1, monster_script.monster_num);
        // Both values are read before the wait, so the test asks for growth and not for fixed
        // amounts.
        decimal gold = G.gold_total;
        int sub_stage = G.game_sub_stage;

        game.Tap("monster_regist_btn_obj");
        Assert.Equal("monster_resist", G.game_state);
        game.Tap("slot_1_set_btn");
        Assert.Equal("main", G.game_state);
        Assert.Equal(1, G.slot_1_monster_num);
        Assert.True(game.Gate.monster_1_atk_start_bool);

        game.Host.Advance(60);

        Assert.True(G.gold_total > gold, $"gold {G.gold_total}, {gold} before");
        Assert.True(G.game_sub_stage > sub_stage, $"sub-stage {G.game_sub_stage}");
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }
}
