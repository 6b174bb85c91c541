/*
 * Follows the artifact totals into the figures other screens use: summon price, sale value, slot
 * attack and gold per coin. The tests compare a game that has a bonus with the same formula or
 * game without it. The figures are partly static, so values to compare are taken before the next
 * action or boot changes them.
 */
using Glimmerhold.Monsters;
using M = Glimmerhold.Monsters.monster_script;
using A = Glimmerhold.Artifacts.artifact_script;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.artifacts;

/// <summary>The totals reach the gate's prices, the slot stats and the gold per coin.</summary>
public class ArtifactReaderTests
{
    [Fact]
    public void the_summon_discount_and_the_sale_bonus_reach_the_gate()
    {
        // g at five stars and the top level: 6 + 0.2 × 9 = 7.8% off; f at one star: 10% more for a sale
        var g = new ArtifactGame(ArtifactGame.codes("g59", "f10"), more: s => s.SetString("GOLD_TOTAL", "100000"));
        Assert.Equal((7.8f, 10f), (A.artifact_summon_bonus, A.artifact_soul_bonus));
        // the empty gate: 30 − 7.8 × 30 × 0.011, cut toward zero
        Assert.Equal(28m, M.monster_summon_gold);
        Assert.Equal("28", g.Game.Texts.text_summon_gold_text.text);

        // Forcing success makes the tap yield monster 1, so the catalogue can be asked for the
        // same monster below.
        g.Game.Random.success(1);
        g.Game.TapGate();
        Assert.Equal(1, M.monster_num);
        Assert.Equal(monster_catalogue.monster_summon_gold(1, 7.8f), M.monster_summon_gold);
        // Comparing with a discount of 0 proves that the bonus really lowers this price.
        Assert.True(M.monster_summon_gold < monster_catalogue.monster_summon_gold(1, 0));
        Assert.Equal(monster_catalogue.monster_final_gold(1, M.monster_new_star, 10f, ""), g.Game.Gate.monster_final_gold);
        Assert.True(g.Game.Gate.monster_final_gold > monster_catalogue.monster_final_gold(1, M.monster_new_star, 0f, ""));
    }

    [Fact]
    public void an_upgrade_on_the_screen_raises_the_slot_attack_and_a_sale_takes_it_back()
    {
        // One upgrade turns k10 into k11, whose attack is 20 and critical attack 13.
        var g = new ArtifactGame(ArtifactGame.codes("k10"), gems: 300).Open();
        decimal before = G.slot_1_monster_power, cri_before = g.Game.Gate.slot_cri_powers[1];

        g.Tap("slot_1_up_btn");
        g.Tap("artifact_up_ok_btn");
        Assert.Equal((20f, 13f), (A.artifact_atk_bonus, A.artifact_criatk_bonus));
        Assert.True(G.slot_1_monster_power > before);
        Assert.True(g.Game.Gate.slot_cri_powers[1] > cri_before);

        // The upgrade popup stays open after OK and is closed before the sale.
        g.Tap("artifact_up_pop_close_btn");
        g.Tap("artifact_sell_mode_btn");
        g.Tap("slot_1_sell_btn");
        Assert.Equal((0f, 0f), (A.artifact_atk_bonus, A.artifact_criatk_bonus));
        var bare = G.slot_1_monster_power;
        // The starting value already held the bonus of k10, so with no artifact left the attack
        // falls below it, not back to it.
        Assert.True(bare < before);
    }

    [Fact]
    public void the_gold_bonus_reaches_the_gold_per_coin_at_the_next_screen_switch()
    {
        var g = new ArtifactGame(ArtifactGame.codes("e10"));
        // Read before the second game boots and replaces the static totals.
        decimal with_bonus = g.Game.Hub.get_gold_final;
        var plain = new ArtifactGame();
        Assert.True(with_bonus > plain.Game.Hub.get_gold_final);
    }
}
