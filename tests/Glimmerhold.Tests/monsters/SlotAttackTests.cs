/*
 * Checks the attack loop that each filled slot runs against the castle: when it starts, waits,
 * hits and ends. The tests fill slots through saved settings, let an AttackWatch step the game
 * frame by frame, and compare the attacks and hits it logged with the expected timing and damage.
 * Two flags steer a loop: the shared switch G.monster_attack_act_bool, which lets attacks go on,
 * and the slot's own start flag, which tells that a loop is already running. Artifact bonuses,
 * skill flags and the match flag are static and outlive a game, so the tests that raise them reset
 * them in a finally block.
 */
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Skills;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

/// <summary>Runs the game frame by frame and notes when a slot's monster starts an attack and when the castle is hit.</summary>
sealed class AttackWatch(GateGame game, int slot)
{
    /// <summary>
    /// The track entry seen one frame earlier, kept to tell a new attack from one still playing.
    /// </summary>
    TrackEntry? last;
    /// <summary>
    /// Read when the watch is created, so a watch made in the middle of a game logs only later
    /// hits.
    /// </summary>
    decimal last_hp = game.Hub.castle_set_castle_script.castle_hp_now;

    /// <summary>
    /// Filled together with attack_times: the same index in both lists means the same attack.
    /// </summary>
    public List<int> attack_frames { get; } = [];
    public List<float> attack_times { get; } = [];
    public List<int> hit_frames { get; } = [];

    public void run(float seconds)
    {
        // Rounded because seconds × 60 can fall just under a whole number in floating point, and
        // plain truncation would then lose a frame. A call with 1f / 60 steps exactly one frame.
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            game.Host.Step();
            note();
        }
    }

    void note()
    {
        var now = game.Gate.slot_skeletons[slot]!.AnimationState.GetCurrent(0);
        // Compared by reference, not by name: successive attacks share the name "attack", but each
        // one plays as a new entry.
        if (now is { Name: "attack" } && !ReferenceEquals(now, last))
        {
            attack_frames.Add(game.Engine.Time.FrameCount);
            attack_times.Add(game.Engine.Time.Time);
        }
        // Stored on every frame, also when the entry is null or another animation.
        last = now;
        decimal hp = game.Hub.castle_set_castle_script.castle_hp_now;
        // A hit is seen only as a change in the castle's hit points, so several hits in one frame
        // count as one, and with more than one filled slot it does not tell whose hit it was.
        if (hp != last_hp) hit_frames.Add(game.Engine.Time.FrameCount);
        last_hp = hp;
    }

    /// <summary>The time between consecutive attacks.</summary>
    public IEnumerable<float> gaps => attack_times.Zip(attack_times.Skip(1), (a, b) => b - a);
}

public class SlotAttackTests
{
    /// <summary>Monsters in the given slots (monster 1, level 1, no letters) at a stage whose castles outlast the test.</summary>
    static Action<SettingsStore> slots(int stage, params int[] filled) => s =>
    {
        foreach (int n in filled)
        {
            // Slot numbers start at 1, which is why the tests skip index 0 of the per-slot lists.
            s.SetInt($"SLOT_{n}_MONSTER_NUM", 1);
            s.SetInt($"SLOT_{n}_MONSTER_LV", 1);
        }
        s.SetInt("GAME_STAGE", stage);
        s.SetInt("PLAYER_LV", 1);
    };

    /// <summary>One attack: 0.25 s of attack, then the interval of 2.5 s.</summary>
    const float period = 2.75f;

    /// <summary>Each of the five waits of a round ends on the first frame at or after it: up to five frames late.</summary>
    const float frame_slack = 5f / 60 + 0.001f;

    [Fact]
    public void with_no_slot_filled_the_start_hides_every_slot_monster_arms_the_switch_and_starts_nothing()
    {
        var game = new GateGame();
        // Cleared first, so that finding it true afterwards proves that the start call set it.
        G.monster_attack_act_bool = false;
        game.Gate.monster_atk_start_set();
        Assert.True(G.monster_attack_act_bool);
        Assert.All(game.Gate.slot_skeletons.Skip(1), s => Assert.Equal(0f, s!.skeleton.a));
        Assert.All(game.Gate.atk_start_bools, Assert.False);
    }

    [Fact]
    public void the_filled_slots_idle_in_their_skins_and_the_empty_ones_stay_hidden()
    {
        var game = new GateGame(slots(1, 1, 2));
        var skeletons = game.Gate.slot_skeletons;
        Assert.Equal((1f, 1f, 0f), (skeletons[1]!.skeleton.a, skeletons[2]!.skeleton.a, skeletons[3]!.skeleton.a));
        Assert.Equal(monster_catalogue.skin(1), skeletons[1]!.skeleton.Skin);
        Assert.Equal("idle", skeletons[2]!.AnimationState.GetCurrent(0)!.Name);
        // The flags are already set here without a start call from the test: building the game
        // starts the loops of the filled slots.
        Assert.Equal((true, true, false), (game.Gate.monster_1_atk_start_bool, game.Gate.monster_2_atk_start_bool, game.Gate.monster_3_atk_start_bool));
    }

    /// <summary>
    /// Each slot draws an index into the digits 1 to 8 that are still left, and its delay is the
    /// digit times 0.25 seconds. With the picks 3, 0, 5 the first slot takes digit 4 (1 s), the
    /// second digit 1 (0.25 s), and the third digit 8 (2 s).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 })] // each slot takes the smallest digit left
    [InlineData(new[] { 7, 6, 5, 4, 3, 2, 1, 0 })] // each slot takes the largest
    [InlineData(new[] { 3, 0, 5, 1, 2, 2, 1, 0 })]
    public void the_first_delays_of_eight_slots_are_a_permutation_of_a_quarter_to_two_seconds(int[] picks)
    {
        var game = new GateGame(slots(500, 1, 2, 3, 4, 5, 6, 7, 8));
        // The range shrinks by one per slot because a drawn digit leaves the pool.
        for (int i = 0; i < 8; i++) game.Random.force(0, 8 - i, picks[i]);

        game.Gate.monster_first_atk_time_start();

        var delays = game.Gate.first_attack_times.Skip(1).ToArray();
        // Sorting first makes this a check that each delay is handed out exactly once, whatever
        // the order.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f], delays.Order());
        if (picks[0] == 0 && picks[1] == 0) Assert.Equal((0.25f, 0.5f), (delays[0], delays[1]));
    }

    [Fact]
    public void an_empty_slot_keeps_its_old_delay_and_the_filled_ones_share_the_pool()
    {
        var game = new GateGame(slots(500, 1, 2, 3));
        // A value that the pool cannot produce, so it shows whether slot 8 was written.
        game.Gate.monster_8_first_attack_time = 9f;
        // Three filled slots make three draws. Index 7 takes digit 8 (2 s), then index 0 takes
        // digit 1 (0.25 s) and after it digit 2 (0.5 s).
        game.Random.force(0, 8, 7);
        game.Random.force(0, 7, 0);
        game.Random.force(0, 6, 0);

        game.Gate.monster_first_atk_time_start();

        Assert.Equal((2f, 0.25f, 0.5f, 9f), (game.Gate.monster_1_first_attack_time, game.Gate.monster_2_first_attack_time,
            game.Gate.monster_3_first_attack_time, game.Gate.monster_8_first_attack_time));
    }

    [Theory]
    [InlineData(0.3f)]  // still in the first delay
    [InlineData(4f)]    // past the first attack, inside an interval
    public void a_restart_before_the_loop_meets_the_cleared_switch_never_doubles_the_loop(float restart_after)
    {
        var game = new GateGame(slots(500, 1));
        var watch = new AttackWatch(game, 1);
        watch.run(restart_after);

        // The switch goes off and on again with no frame between, so the running loop never sees
        // it off. Its start flag is still set, and neither start call may add a second loop.
        G.monster_attack_act_bool = false;
        game.Gate.monster_atk_start_set();
        game.Gate.monster_atk_start_set();
        watch.run(30);

        // At 2.75 to 2.83 seconds per round, 30 seconds hold at least ten attacks. A second loop
        // would show up below as gaps shorter than one period.
        Assert.True(watch.attack_times.Count >= 10, $"only {watch.attack_times.Count} attacks");
        Assert.All(watch.gaps, g => Assert.InRange(g, period, period + frame_slack));
    }

    [Fact]
    public void a_loop_that_met_the_cleared_switch_has_ended_and_the_next_start_runs_one_new_loop()
    {
        var game = new GateGame(slots(500, 1));
        var watch = new AttackWatch(game, 1);
        watch.run(4);
        G.monster_attack_act_bool = false;
        // Six seconds are more than two periods, so the loop is sure to reach a check of the
        // switch, end, and clear its start flag.
        watch.run(6);
        Assert.False(game.Gate.monster_1_atk_start_bool);
        int before = watch.attack_times.Count;

        game.Gate.monster_atk_start_set();
        watch.run(30);

        // Attacks from before the pause are left out, because the gap across the pause is not a
        // period.
        var after = watch.attack_times.Skip(before).ToList();
        Assert.True(after.Count >= 10, $"only {after.Count} attacks after the restart");
        Assert.All(after.Zip(after.Skip(1), (a, b) => b - a), g => Assert.InRange(g, period, period + frame_slack));
    }

    [Fact]
    public void a_placement_while_the_old_loop_is_in_its_first_delay_gives_the_slot_still_one_loop()
    {
        var game = new GateGame(slots(500, 1));
        // Index 7 of the full pool is digit 8. The long delay keeps the old loop waiting while the
        // slot is emptied and filled again.
        game.Random.force(0, 8, 7); // the longest first delay: 2.0 s
        G.monster_attack_act_bool = false;
        game.Gate.monster_atk_start_set();
        var watch = new AttackWatch(game, 1);
        // Half a second in, the old loop is still inside its first delay.
        watch.run(0.5f);

        // a class up empties the slot, and the player puts a new monster in before the old loop looks
        G.slot_1_monster_num = 0;
        game.Hub.monster_pop_monster_pop_script.StartRoutine(game.Gate.monster_1_atk_start()); // as a placement into an empty slot does
        // Set after the routine was started but before another frame runs, so the old loop finds a
        // filled slot when it wakes and carries on. The routine started above must therefore not
        // become a second loop.
        G.slot_1_monster_num = 1;
        watch.run(30);

        Assert.True(watch.attack_times.Count >= 10, $"only {watch.attack_times.Count} attacks");
        Assert.All(watch.gaps, g => Assert.InRange(g, period, period + frame_slack));
    }

    [Fact]
    public void a_slot_found_empty_before_its_first_attack_ends_its_loop()
    {
        var game = new GateGame(slots(500, 1));
        G.slot_1_monster_num = 0;
        var watch = new AttackWatch(game, 1);
        // Longer than the longest first delay, so the loop has looked at the slot by then.
        watch.run(3);
        Assert.Empty(watch.attack_times);
        Assert.False(game.Gate.monster_1_atk_start_bool);
    }

    /// <summary>
    /// The threshold is 5 plus the artifact rate, and a roll equal to it still counts: 5 + 93 = 98
    /// makes a roll of 98 critical but not one of 99. Skill 3 leaves the threshold alone and
    /// narrows the roll to 0 to 39, so 5 + 34 = 39 covers every roll.
    /// </summary>
    [Theory]
    //          skill 3  artifact rate  roll  critical
    [InlineData(false,   94f,           99,   true)]   // threshold 99: even the highest roll
    [InlineData(false,   93f,           99,   false)]
    [InlineData(false,   93f,           98,   true)]
    [InlineData(true,    34f,           39,   true)]   // threshold 39 under skill 3
    [InlineData(true,    33f,           39,   false)]
    public void a_hit_is_critical_when_the_roll_is_at_most_the_threshold(bool skill_3, float artifact_rate, int roll, bool critical)
    {
        var game = new GateGame(slots(500, 1));
        artifact_script.artifact_crirate_bonus = artifact_rate;
        skill_script.skill_3_act_bool = skill_3;
        try
        {
            game.Random.force(0, skill_3 ? 40 : 100, Enumerable.Repeat(roll, 20).ToArray());
            decimal hp = game.Hub.castle_set_castle_script.castle_hp_now;
            // The window holds exactly one hit: it lands within 2.5 seconds, and the next is a
            // full period behind. That is why the hit points can be compared exactly below.
            new AttackWatch(game, 1).run(2.6f); // the first hit lands by 0.25 + 2.0 + 0.25 s

            Assert.Equal(critical, M.cri_chk_bool);
            Assert.Equal(roll, game.Gate.cri_ran);
            // A critical hit deals the slot's separate critical power in place of its normal
            // power.
            decimal expected = critical ? game.Gate.slot_1_cri_power : G.slot_1_monster_power;
            Assert.Equal(expected, game.Gate.monster_damage);
            Assert.Equal(hp - expected, game.Hub.castle_set_castle_script.castle_hp_now);
        }
        finally
        {
            artifact_script.artifact_crirate_bonus = 0;
            skill_script.skill_3_act_bool = false;
        }
    }

    [Fact]
    public void at_a_threshold_of_99_every_hit_is_critical()
    {
        var game = new GateGame(slots(500, 1));
        // 5 + 94 = 99, the highest result of a roll from 0 to 99.
        artifact_script.artifact_crirate_bonus = 94;
        try
        {
            var watch = new AttackWatch(game, 1);
            int criticals = 0;
            // Stepped one frame at a time because cri_chk_bool tells only about the latest hit and
            // has to be read in the frame where that hit lands.
            for (int i = 0; i < 40 * 60; i++)
            {
                int hits = watch.hit_frames.Count;
                watch.run(1f / 60);
                if (watch.hit_frames.Count > hits && M.cri_chk_bool) criticals++;
            }
            // Forty seconds give about fourteen rounds; the lower bound makes sure the comparison
            // below is not between two zeros.
            Assert.True(watch.hit_frames.Count >= 12);
            Assert.Equal(watch.hit_frames.Count, criticals);
        }
        finally
        {
            artifact_script.artifact_crirate_bonus = 0;
        }
    }

    [Theory]
    [InlineData(100f)] // 2.5 − 0 − 2.5 = 0
    [InlineData(400f)] // well below 0
    public void an_interval_of_0_or_less_waits_one_frame(float artifact_speed)
    {
        var game = new GateGame(slots(500, 1));
        artifact_script.artifact_speed_bonus = artifact_speed;
        try
        {
            var watch = new AttackWatch(game, 1);
            watch.run(5);

            // The first hit comes within 2.5 seconds, and from then on a round lasts little more
            // than the 0.25 seconds of the attack itself.
            Assert.True(watch.hit_frames.Count >= 5);
            Assert.True(game.Gate.monster_1_wait_time <= 0);
            // every attack after the first comes one frame after the hit before it
            foreach (int attack in watch.attack_frames.Skip(1))
            {
                int hit = watch.hit_frames.Last(h => h < attack);
                // Even with nothing to wait for, the loop gives up one frame between a hit and the
                // next attack, so it cannot spin within a single frame.
                Assert.Equal(1, attack - hit);
            }
        }
        finally
        {
            artifact_script.artifact_speed_bonus = 0;
        }
    }

    /// <summary>
    /// The screen and the skill add up independently: one coin for the main stage, two for the
    /// skill, so the map with the skill still gives two.
    /// </summary>
    [Theory]
    //          screen  gold skill  coins
    [InlineData("main", false,      1)]
    [InlineData("main", true,       3)]
    [InlineData("map",  false,      0)]
    [InlineData("map",  true,       2)]
    public void a_hit_launches_one_coin_on_the_main_stage_none_on_the_map_and_two_more_with_the_gold_skill(string screen, bool gold_skill, int coins)
    {
        var game = new GateGame(slots(500, 1));
        if (screen == "map")
        {
            game.Hub.menu_click("map");
            game.Gate.monster_atk_start_set(); // as an invasion battle's start does
        }
        skill_script.skill_4_act_bool = gold_skill;
        try
        {
            var fx = effect_manager.effect_manager_singlton!;
            decimal main_hp = game.Hub.castle_set_castle_script.castle_hp_now;
            var watch = new AttackWatch(game, 1);
            while (watch.attack_frames.Count == 0) watch.run(1f / 60);
            // Coins already in flight are counted before the hit and taken off the result.
            int busy_before = fx.gold_scripts.Count(g => g.Enabled);
            // The length of one attack, so the window ends as its hit lands.
            watch.run(0.25f);

            Assert.Equal(busy_before + coins, fx.gold_scripts.Count(g => g.Enabled));
            // On the map the hit goes elsewhere and the main castle keeps its hit points.
            Assert.Equal(screen != "map", game.Hub.castle_set_castle_script.castle_hp_now != main_hp);
            var at = screen == "map" ? M.hit_effect_map_positions[1] : M.hit_effect_main_positions[1];
            Assert.Equal((at.X, at.Y), (M.hit_effect_x_pos, M.hit_effect_y_pos));
        }
        finally
        {
            skill_script.skill_4_act_bool = false;
        }
    }

    [Fact]
    public void in_an_arena_match_slot_5_hits_only_the_arena()
    {
        var game = new GateGame(slots(500, 5));
        game.Hub.menu_click("pvp");
        pvp_script.pvp_start_bool = true;
        game.Gate.monster_atk_start_set(); // as the match start does
        try
        {
            var fx = effect_manager.effect_manager_singlton!;
            decimal hp = game.Hub.castle_set_castle_script.castle_hp_now;
            (M.hit_effect_x_pos, M.hit_effect_y_pos) = (-9, -9);
            var watch = new AttackWatch(game, 5);
            // Long enough for the first hit, which is due within 2.5 seconds.
            watch.run(3f);

            Assert.NotEmpty(watch.attack_frames);
            Assert.Equal(hp, game.Hub.castle_set_castle_script.castle_hp_now);
            Assert.Equal(0, fx.gold_scripts.Count(g => g.Enabled));
            // Still the marker values set before the run, so an arena hit does not move the
            // position of the main hit effect.
            Assert.Equal((-9f, -9f), (M.hit_effect_x_pos, M.hit_effect_y_pos));
            Assert.Equal(0m, M.slot_5_atk_average);
            Assert.Equal(2, game.Hub.canvas_damage_num_damage_num_script.damage_pos_chk); // the own arena hit number
        }
        finally
        {
            pvp_script.pvp_start_bool = false;
        }
    }

    [Fact]
    public void a_hit_on_the_idle_screen_adds_its_damage_to_the_slot_idle_sum()
    {
        var game = new GateGame(slots(500, 1));
        var watch = new AttackWatch(game, 1);
        while (watch.attack_frames.Count == 0) watch.run(1f / 60);
        // Zeroed after the attack has begun, so the sum can hold nothing but the hit about to
        // land.
        M.slot_1_atk_average = 0;
        // Changed while the attack is under way: the screen shown when the hit lands decides
        // whether its damage is added to the sum.
        G.game_state = "wait_ad";
        watch.run(0.25f);
        Assert.Equal(game.Gate.monster_damage, M.slot_1_atk_average);
        Assert.True(M.slot_1_atk_average > 0);
    }

    [Fact]
    public void a_hit_landing_after_the_switch_went_off_is_dropped()
    {
        var game = new GateGame(slots(500, 1));
        var watch = new AttackWatch(game, 1);
        while (watch.attack_frames.Count == 0) watch.run(1f / 60);
        decimal hp = game.Hub.castle_set_castle_script.castle_hp_now;
        // Falls between the start of the attack and its hit, so the hit has to check the switch
        // again when it lands.
        G.monster_attack_act_bool = false;
        // Longer than one period, which also gives the loop time to see the switch, end and clear
        // its start flag.
        watch.run(3);
        Assert.Equal(hp, game.Hub.castle_set_castle_script.castle_hp_now);
        Assert.False(game.Gate.monster_1_atk_start_bool);
    }
}
