/*
 * Follows the timed buffs of skills 3 to 6 from the tap to the start of their cool-down, and
 * checks what they do to slot speed, slot power and thrown coins. The buff flags are statics
 * chosen by context and number, and the slots' speeds and powers are static arrays on G, so
 * effects are read there as well as from the labels. Tests start from empty_slots when no monster
 * is wanted, and from SkillScreen.game or GateGame when stats or a castle matter. Waits are set
 * just past a buff's end, so changing a length means changing them too.
 */
using Glimmerhold.Arena;
using Glimmerhold.Invasion;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using Glimmerhold.Tests.monsters;
using Glimmerhold.Tests.stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

public class SkillBuffTests
{
    const int main = (int)skill_context.main, map = (int)skill_context.map, pvp = (int)skill_context.pvp;

    /// <summary>A new player with no monster, the four buffs bought and on every bar.</summary>
    static StageGame empty_slots() => new(s =>
    {
        // Codes 3 to 6 take the first four places of each bar, and the closing 0 leaves the fifth
        // empty.
        s.SetString("SKILL_BUY_STRING", "3456");
        foreach (var key in (string[])["SKILL_SET_MAIN", "SKILL_SET_MAP", "SKILL_SET_PVP"]) s.SetString(key, "34560");
    });

    /// <summary>
    /// The reference leads to the static flag itself, so each call reads its value at that moment.
    /// </summary>
    static ref bool flag(skill_context ctx, int num) => ref skill_script.buff_flag(ctx, num);

    /// <summary>
    /// Labels step by a tenth and both ends count: from 8.0 down to 0.0 makes 81, with the flag
    /// falling after 8.1 s. Skill 4 goes from 10.0 to 0.1, which makes 100 labels in 10.0 s.
    /// </summary>
    [Theory]
    // skill, labels shown, seconds until the flag falls, first count of the cool-down
    [InlineData(3, 81, 8.1f, "60")]
    [InlineData(4, 100, 10.0f, "70")]
    [InlineData(5, 71, 7.1f, "90")]
    [InlineData(6, 81, 8.1f, "60")]
    public void a_buff_counts_its_tenths_down_with_its_ring_then_starts_its_cool_down(int num, int labels, float seconds, string count)
    {
        var g = empty_slots();
        var sk = g.Hub.skill_set_skill_script;
        var ring = sk.widgets[main][num]!.rotation!;
        // Read and dropped before the tap, so that earlier sounds do not count as the tap's own.
        g.sounds();
        g.Tap($"skill_{num}_btn");
        Assert.Contains("monster_tab_win", g.sounds());
        Assert.True(flag(skill_context.main, num));
        Assert.False(sk.ready_bool[main][num]);
        Assert.Equal(1f, ring.color.a);
        Assert.True(g.Fx.skill_buff_ParticleSystem.isPlaying);

        var seen = new List<string> { g.Text($"skill_{num}_act_text") };
        float start = g.Engine.Time.Time, ended = -1;
        string count_at_end = "";
        float angle = ring.Transform.RotationZ;
        // Runs one second past the expected end, so a buff that lasts too long is measured instead
        // of cut off.
        while (g.Engine.Time.Time - start < seconds + 1)
        {
            g.Host.Step();
            string now = g.Text($"skill_{num}_act_text");
            // Several frames show the same tenth, so only a changed, non-empty label is added.
            if (now != "" && now != seen[^1]) seen.Add(now);
            // Lets the lines below run once, in the frame where the flag first falls. The
            // cool-down text must be taken then, because it goes on counting during the extra
            // second.
            if (ended >= 0 || flag(skill_context.main, num)) continue;
            ended = g.Engine.Time.Time - start;
            count_at_end = g.Text($"skill_{num}_text");
        }
        Assert.Equal(labels, seen.Count);
        Assert.Equal(skill_script.buff_length(num).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), seen[0]);
        Assert.Equal(labels == 100 ? "0.1" : "0.0", seen[^1]);
        Assert.Equal(seconds, ended, 0.05f);
        Assert.True(ring.Transform.RotationZ < angle);
        Assert.Equal(0f, ring.color.a);
        Assert.Equal("", g.Text($"skill_{num}_act_text"));
        Assert.Equal(count, count_at_end);
        Assert.False(sk.ready_bool[main][num]);
    }

    [Fact]
    public void the_speed_buff_boosts_every_slot_up_to_the_cap_and_gives_back_exactly_what_it_found()
    {
        var g = empty_slots();
        var speeds = G.slot_monster_speeds;
        Array.Clear(speeds);
        (speeds[1], speeds[2], speeds[3], speeds[4]) = (0f, 0.3f, 1.5f, 2.0f);
        g.Tap("skill_5_btn");
        // Each slot gains 1.25 up to a cap of 2.5: 0.3 becomes 1.55, while 1.5 and 2.0 would reach
        // 2.75 and 3.25 and stop at 2.5.
        Assert.Equal([1.25f, 1.55f, 2.5f, 2.5f, 1.25f, 1.25f, 1.25f, 1.25f], speeds[1..]);
        g.Host.Advance(7.2f);
        Assert.False(skill_script.skill_5_act_bool);
        // Taking 1.25 off the capped slots would leave 1.25 in both, so the end of the buff has to
        // bring back 1.5 and 2.0 themselves.
        Assert.Equal([0f, 0.3f, 1.5f, 2.0f, 0f, 0f, 0f, 0f], speeds[1..]);
        // Attacks are off when the buff ends and come back about a second later, without touching
        // the speeds again.
        Assert.False(G.monster_attack_act_bool);
        g.Host.Advance(1.1f);
        Assert.True(G.monster_attack_act_bool);
        Assert.Equal([0f, 0.3f, 1.5f, 2.0f, 0f, 0f, 0f, 0f], speeds[1..]);
    }

    [Fact]
    public void after_a_speed_buff_no_slot_stays_faster_than_its_stats_whatever_happened_meanwhile()
    {
        var g = SkillScreen.game(bought: "5", set: "50000");
        var sk = SkillScreen.bar(g);
        float stats = G.slot_monster_speeds[1], empty = G.slot_monster_speeds[3];
        // Below 1.25 the boosted speed stays under the 2.5 cap, so the sums checked below hold
        // with or without the cap.
        Assert.True(stats < 1.25f);

        // a recompute in the middle gives the placed slot its stats plus the boost, without the cap
        g.Tap("skill_5_btn");
        g.Host.Advance(2f);
        g.Hub.slot_all_set();
        Assert.Equal(stats + 1.25f, G.slot_monster_speeds[1], 4);
        // Together with the 2 seconds above this makes 7.2, just past the buff's 7.1.
        g.Host.Advance(5.2f);
        Assert.Equal(stats, G.slot_monster_speeds[1], 4);
        Assert.Equal(empty, G.slot_monster_speeds[3]);

        // two speed buffs overlapping, on the main stage and in an invasion battle, ending in either order
        g.Host.Advance(100f);
        Assert.True(sk.ready_bool[main][5]);
        g.Tap("skill_5_btn");
        // The map buff starts 3 seconds after the main one. The main one is over at the 7.2-second
        // check and the map one, due at 10.1, at the 11.2-second check.
        g.Host.Advance(3f);
        g.Hub.menu_click("map");
        invasion_script.invasion_start_bool = true;
        try
        {
            sk.skill_click(5);
            Assert.True(skill_script.skill_5_act_bool_map);
            Assert.Equal(2.5f, G.slot_monster_speeds[3]);
            g.Host.Advance(4.2f);
            Assert.False(skill_script.skill_5_act_bool);
            // One boost has ended and the other still runs, so the slot keeps exactly one 1.25 on
            // top of its stats.
            Assert.Equal(stats + 1.25f, G.slot_monster_speeds[1], 4);
            g.Host.Advance(4f);
            Assert.False(skill_script.skill_5_act_bool_map);
            Assert.Equal(stats, G.slot_monster_speeds[1], 4);
            Assert.Equal(empty, G.slot_monster_speeds[3]);
        }
        finally { invasion_script.invasion_start_bool = false; }
    }

    /// <summary>
    /// A fade holds the attacks back on both screens, but the battle's end does so only on the map.
    /// </summary>
    [Theory]
    // screen, the battle's end has begun, a fade runs, the attack loops restart a second after the buff
    [InlineData("map", false, false, true)]
    [InlineData("map", true, false, false)]
    [InlineData("map", false, true, false)]
    [InlineData("pvp", false, false, true)]
    [InlineData("pvp", true, false, true)]
    [InlineData("pvp", false, true, false)]
    public void a_speed_buff_off_the_main_stage_restarts_the_attacks_only_without_a_fade_or_a_battle_s_end(string screen, bool end, bool fade, bool restarts)
    {
        var g = empty_slots();
        var sk = g.Hub.skill_set_skill_script;
        g.Hub.menu_click(screen);
        // Both battles are marked as running, so the tap is accepted whichever screen the row
        // names.
        invasion_script.invasion_start_bool = pvp_script.pvp_start_bool = true;
        try
        {
            sk.skill_click(5);
            var ctx = screen == "map" ? skill_context.map : skill_context.pvp;
            Assert.True(flag(ctx, 5));
            Assert.Equal(screen == "map", g.Fx.skill_buff_ParticleSystem.isPlaying);
            // The end and fade flags are set 6 seconds in, before the buff runs out at 7.1, so
            // they are in place when it ends and when the restart falls due a second later.
            g.Host.Advance(6f);
            (invasion_script.invasion_end_chk, G.black_bg_all_start_bool) = (end, fade);
            g.Host.Advance(1.15f);
            Assert.False(flag(ctx, 5));
            Assert.False(G.monster_attack_act_bool);
            g.Host.Advance(1.1f);
            Assert.Equal(restarts, G.monster_attack_act_bool);
        }
        finally
        {
            invasion_script.invasion_start_bool = pvp_script.pvp_start_bool = invasion_script.invasion_end_chk = false;
            G.black_bg_all_start_bool = false;
        }
    }

    [Fact]
    public void the_power_buff_raises_the_slots_attack_exactly_while_it_runs()
    {
        var g = SkillScreen.game(bought: "6", set: "60000");
        decimal before = G.slot_monster_powers[1];
        g.Tap("skill_6_btn");
        // Read straight after the tap with no time advanced, so the tap itself must have
        // recomputed the slots.
        decimal during = G.slot_monster_powers[1];
        Assert.True(during > before, $"{during} against {before}");
        g.Host.Advance(8.2f);
        Assert.False(skill_script.skill_6_act_bool);
        Assert.Equal(before, G.slot_monster_powers[1]);
    }

    [Fact]
    public void the_gold_buff_makes_each_hit_throw_three_coins_instead_of_one()
    {
        // a stage whose castle no hit kills, so no kill throws coins of its own
        var g = new GateGame(s =>
        {
            GateGame.Veteran(game_stage: 60)(s);
            s.SetString("SKILL_BUY_STRING", "4");
            s.SetString("SKILL_SET_MAIN", "40000");
        });
        var fx = effect_manager.effect_manager_singlton!;
        // Counts the coins in use at the time of the call, so each check compares two counts taken
        // around one hit.
        int coins() => fx.gold_scripts.Count(c => c.Enabled);
        G.monster_attack_act_bool = true;

        int before = coins();
        g.Gate.monster_hit_and_damage(1);
        Assert.Equal(before + 1, coins());

        g.Tap("skill_4_btn");
        // Counted afresh, because the coin of the first hit is still in use and must not be added
        // to the three.
        before = coins();
        g.Gate.monster_hit_and_damage(1);
        Assert.Equal(before + 3, coins());

        g.Host.Advance(10.1f);
        Assert.False(skill_script.skill_4_act_bool);
        // Raised again so that the last hit happens under the same attack state as the first.
        G.monster_attack_act_bool = true;
        before = coins();
        g.Gate.monster_hit_and_damage(1);
        Assert.Equal(before + 1, coins());
    }

    [Fact]
    public void a_second_tap_changes_nothing_and_a_buff_ending_behind_another_screen_clears_its_flag()
    {
        var g = empty_slots();
        var sk = g.Hub.skill_set_skill_script;
        g.Tap("skill_3_btn");
        g.Host.Advance(1f);
        string left = g.Text("skill_3_act_text");
        g.Tap("skill_3_btn");
        Assert.Equal(left, g.Text("skill_3_act_text"));
        g.Hub.menu_click("shop");
        // With the second before it this makes 8.2, past the buff's 8.1, so the buff ends while
        // the shop is in front and its cool-down still starts at 60.
        g.Host.Advance(7.2f);
        Assert.False(skill_script.skill_3_act_bool);
        Assert.Equal("60", g.Text("skill_3_text"));
        Assert.Equal(0f, sk.widgets[main][3]!.rotation!.color.a);
    }

    [Fact]
    public void a_reset_ends_a_running_buff_within_a_tenth_and_a_full_cool_down_follows()
    {
        var g = empty_slots();
        var sk = g.Hub.skill_set_skill_script;
        g.Tap("skill_5_btn");
        g.Host.Advance(2f);
        sk.skill_5_speed_reset();
        // The running count notices the reset on its next tenth, so a little more than 0.1 s is
        // enough. The cool-down is then the full 90, although only about 2 of the 7.1 seconds were
        // used.
        g.Host.Advance(0.12f);
        Assert.False(skill_script.skill_5_act_bool);
        Assert.Equal("90", g.Text("skill_5_text"));
        Assert.Equal(0f, G.slot_monster_speeds[1]);

        g.Hub.menu_click("pvp");
        pvp_script.pvp_start_bool = true;
        try
        {
            sk.skill_click(6);
            Assert.True(skill_script.skill_6_act_bool_pvp);
            // The general reset also ends a pvp buff early, again with the whole cool-down of 60
            // to follow.
            sk.skill_act_reset();
            g.Host.Advance(0.12f);
            Assert.False(skill_script.skill_6_act_bool_pvp);
            Assert.Equal("60", sk.widgets[pvp][6]!.text!.text);
        }
        finally { pvp_script.pvp_start_bool = false; }
    }

    [Fact]
    public void a_buff_or_freeze_of_no_length_ends_at_once_and_no_number_keeps_a_flag_for_good()
    {
        var g = empty_slots();
        var sk = g.Hub.skill_set_skill_script;
        canvas_skill_script.skill_3_act_time = 0;
        // Comparing NaN with < or > is false either way, so a count that waited for the time to
        // fall to zero would never end.
        canvas_skill_script.skill_4_act_time = float.NaN;
        canvas_skill_script.skill_7_stop_time = -1;
        g.Tap("skill_3_btn");
        g.Tap("skill_4_btn");
        Assert.False(skill_script.skill_3_act_bool || skill_script.skill_4_act_bool);
        Assert.Equal(("60", "70"), (g.Text("skill_3_text"), g.Text("skill_4_text")));

        // The freeze raises its flag as soon as the routine starts, even with a negative length,
        // and lowers it by the next frame, while the two buffs above are over within the tap.
        sk.StartRoutine(sk.skill_7_stop_start_corou());
        Assert.True(skill_script.skill_7_stop_bool);
        g.Host.Step();
        Assert.False(skill_script.skill_7_stop_bool);
    }
}
