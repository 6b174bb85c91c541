/*
 * Follows coins, mana orbs and gems from the kill or hit that throws them to the moment they are
 * credited. A test forces the rolls, triggers a throw, counts the busy pick-ups before they land,
 * and then advances time and compares the totals in G, the settings or the counter texts. Integer
 * rolls are queued by their range with Random.force, while float draws such as the delay go
 * through the replaceable Random.floats. A coin is paid at landing with the hub's get_gold_final
 * of that moment, so changes of castle during the flight matter.
 */
using Glimmerhold.Platform.Motion;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class DropsAndPickupsTests
{
    /// <summary>A pick-up's life is its delay (at most 0.3 s) and 1.5 s, plus a frame per wait.</summary>
    const float life_seconds = 2f;

    /// <summary>
    /// The rows sit around the steps of the coin count: three coins at sub-stages 1 and 2, four at
    /// 3 and 5, five at 6, and six at 7 and 9.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(7, 6)]
    [InlineData(9, 6)]
    public void an_ordinary_kill_throws_the_coins_of_its_sub_stage(int sub_stage, int coins)
    {
        var game = new StageGame(StageGame.at(3, sub_stage));
        game.Random.force(0, 10, 5);   // the mana roll: no orb
        game.kill();
        Assert.Equal(coins, game.busy_coins);
        Assert.Equal(0, game.busy_orbs);
        Assert.Equal(0, game.busy_gems);
    }

    /// <summary>
    /// Seven coins are the base. The extra is 1 at stage 6, 2 at stage 11, 10 at stage 100 and 11
    /// at stage 101; stage 5000 still adds 11, so it has stopped growing by then.
    /// </summary>
    [Theory]
    [InlineData(5, 7)]
    [InlineData(6, 8)]
    [InlineData(11, 9)]
    [InlineData(100, 17)]
    [InlineData(101, 18)]
    [InlineData(5000, 18)]
    public void a_boss_kill_throws_five_and_two_coins_and_the_extra_coins_of_its_stage(int stage, int coins)
    {
        var game = new StageGame(StageGame.at(stage, 10));
        game.Random.force(0, 5, 4, 0);   // the mana roll and the gem roll: neither gives anything
        game.kill();
        Assert.Equal(coins, game.busy_coins);
        Assert.Equal(0, game.busy_orbs + game.busy_gems);
    }

    /// <summary>
    /// The same roll means different things: an ordinary kill gives one orb on 1 or 2 and none on
    /// 0, while a boss gives two on 0, one on 1 and none on 2.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(4, 2, 1)]
    [InlineData(4, 3, 0)]
    [InlineData(10, 0, 2)]
    [InlineData(10, 1, 1)]
    [InlineData(10, 2, 0)]
    public void a_kill_throws_mana_orbs_on_its_roll(int sub_stage, int roll, int orbs)
    {
        var game = new StageGame(StageGame.at(3, sub_stage));
        // A boss rolls its mana in the range 0 to 5 and an ordinary castle in 0 to 10. The value
        // has to be queued under the range that will be drawn, and the boss needs a second value
        // for its gem roll.
        if (sub_stage == 10) game.Random.force(0, 5, roll, 0);
        else game.Random.force(0, 10, roll);
        // Reading the sounds empties the log, so the count below covers the kill alone. Two orbs
        // still make one sound.
        game.sounds();
        game.kill();
        Assert.Equal(orbs, game.busy_orbs);
        Assert.Equal(orbs > 0 ? 1 : 0, game.sounds().Count(s => s == "mana_get"));
    }

    [Fact]
    public void a_boss_kill_throws_a_gem_on_a_gem_roll_of_one()
    {
        var game = new StageGame(StageGame.at(3, 10));
        // The first value goes to the mana roll, where 4 gives no orb, and the second to the gem
        // roll, where 1 gives the gem.
        game.Random.force(0, 5, 4, 1);
        game.kill();
        Assert.Equal(1, game.busy_gems);
        Assert.Equal(0, game.busy_orbs);
    }

    [Fact]
    public void monster_hits_throw_one_coin_and_two_more_while_the_gold_skill_runs()
    {
        var game = new StageGame();
        game.sounds();
        game.Castle.gold_1_drop();
        Assert.Equal(1, game.busy_coins);
        game.Castle.gold_2_drop();
        Assert.Equal(3, game.busy_coins);
        // The sound belongs to the drop and not to the coin: three coins from two calls make two
        // sounds.
        Assert.Equal(2, game.sounds().Count(s => s == "coin_drop"));
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    public void a_drop_of_n_coins_throws_at_least_one(int num, int thrown)
    {
        var game = new StageGame();
        game.Fx.gold_drop(num);
        Assert.Equal(thrown, game.busy_coins);
    }

    [Fact]
    public void the_fifty_first_coin_is_lost_and_a_landed_coin_is_used_again()
    {
        var game = new StageGame();
        game.Random.floats = (a, b) => a;   // no delay: every coin lands 1.5 s after its request
        game.Fx.gold_drop(50);
        Assert.Equal(50, game.busy_coins);
        game.Advance(0.5f);
        // Half a second in, the fifty coins are still flying and none is free, so this request is
        // dropped without an error and the busy count stays at 50.
        game.Fx.gold_get_start();
        Assert.Equal(50, game.busy_coins);

        decimal before = G.gold_total;
        // Two seconds after the throw the coins have landed. The total grows by fifty payments,
        // which shows that the lost coin is not paid later.
        game.Advance(1.5f);
        Assert.Equal(0, game.busy_coins);
        Assert.Equal(before + 50 * game.Hub.get_gold_final, G.gold_total);

        // The search for a free coin starts at the front of the pool, so the first coin is the one
        // used again.
        game.Fx.gold_get_start();
        Assert.True(game.Fx.gold_1_gold_script.Enabled);
        Assert.Equal(1, game.busy_coins);
    }

    [Fact]
    public void mana_drop_of_twelve_throws_ten_orbs_with_one_sound_and_credits_ten()
    {
        var game = new StageGame();
        game.sounds();
        long before = G.mana_total;
        // The pool holds ten orbs, so two of the twelve are lost and are not credited either.
        game.Fx.mana_drop(12);
        Assert.Equal(10, game.busy_orbs);
        Assert.Equal(new[] { "mana_get" }, game.sounds());
        game.Advance(life_seconds);
        Assert.Equal(before + 10, G.mana_total);
        Assert.Equal((before + 10).ToString(), game.Settings.GetString("MANA_TOTAL"));
    }

    [Fact]
    public void a_gem_adds_exactly_one_and_stores_it_at_once()
    {
        var game = new StageGame();
        int before = G.gem_total;
        game.Fx.gem_drop(1);
        game.Advance(life_seconds);
        Assert.Equal(before + 1, G.gem_total);
        Assert.Equal(before + 1, game.Settings.GetInt("GEM_TOTAL"));
        Assert.Equal((before + 1).ToString(), game.Hub.gem_total_text.text);
    }

    [Fact]
    public void a_full_purse_of_gems_stays_full()
    {
        var game = new StageGame();
        // One more gem would overflow an int and wrap to a negative number, so the total has to
        // stop at the largest value.
        G.gem_total = int.MaxValue;
        game.Fx.gem_drop(1);
        game.Advance(life_seconds);
        Assert.Equal(int.MaxValue, G.gem_total);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void a_coin_lands_one_and_a_half_seconds_after_its_delay(float delay)
    {
        var game = new StageGame();
        // The delay is the draw whose upper bound is 0.3, and it is recognised by that; other
        // float draws return their lower bound.
        game.Random.floats = (a, b) => b == 0.3f ? delay : a;
        decimal before = G.gold_total;
        game.Castle.gold_1_drop();
        var coin = game.Fx.gold_1_gold_script;
        Assert.Equal(delay, coin.ran_time);

        // The two checks stand on either side of the landing. With a delay of 0.3 the coin lands
        // at about 1.8 seconds, and it is looked at after 1.75 and again after 2.05.
        game.Advance(delay + 1.45f);
        Assert.True(coin.Enabled);
        Assert.Equal(before, G.gold_total);
        game.Advance(0.3f);
        Assert.False(coin.Enabled);
        Assert.False(coin.Object.ActiveSelf);
        Assert.Equal(before + game.Hub.get_gold_final, G.gold_total);
        Assert.Equal(G.number_text_of(G.gold_total), game.Hub.gold_total_text.text);
    }

    [Fact]
    public void a_coin_thrown_before_a_kill_pays_the_gold_per_coin_of_the_new_castle()
    {
        var game = new StageGame(StageGame.at(10, 9));
        decimal ordinary = game.Hub.get_gold_final;
        // Stage 10 pays 10 * (0 + 3 + 1) = 40 a coin with no monsters in the slots.
        Assert.Equal(10m * (0 + 3 + 1), ordinary);
        decimal before = G.gold_total;

        game.Castle.gold_1_drop();
        game.Advance(0.25f);
        // the kill brings the boss, whose coins are worth twice as much, while the first coin is in the air
        game.Random.force(0, 10, 5);
        game.kill();
        Assert.Equal(2 * ordinary, game.Hub.get_gold_final);
        Assert.Equal(1 + 6, game.busy_coins);

        game.Advance(life_seconds + 0.3f);
        Assert.Equal(0, game.busy_coins);
        // One early coin and six from the kill land under the boss, so seven coins pay 80 each,
        // 560 in all. Had the price been fixed at the throw, the first would have paid only 40.
        Assert.Equal(before + 7 * 2 * ordinary, G.gold_total);
    }

    [Fact]
    public void a_coin_flies_up_hops_rests_and_flies_to_the_gold_counter()
    {
        var game = new StageGame();
        game.Random.floats = (a, b) => a;
        // The two forced draws are the sideways and the upward push. The positive 150 is why the
        // coin is expected to the right of the middle later on.
        game.Random.force(-200, 200, 150);
        game.Random.force(900, 970, 950);
        game.Fx.gold_get_start();
        var coin = game.Fx.gold_1_gold_script;
        // The throw starts the coin's routine, and one frame is stepped before the object is
        // expected to show.
        game.Host.Step();
        Assert.True(coin.Object.ActiveSelf);
        Assert.Equal((150f, 950f), (coin.gold_ran_x, coin.gold_ran_y));

        game.Advance(0.2f);
        var flying = StageGame.at_local(coin.Object);
        Assert.True(flying.Y > pickup_script.launch_point.Y + 0.2f);
        Assert.True(flying.X > 0);
        while (coin.gold_Rigidbody2D.bodyType == BodyType.Dynamic) game.Host.Step();
        // it stops where the flight left it (the first hop move comes with the stop), back near its start
        var landed = StageGame.at_local(coin.Object) - new System.Numerics.Vector3(0, pickup_script.hop_moves[0], 0);
        Assert.InRange(landed.Y, pickup_script.launch_point.Y - 0.5f, pickup_script.launch_point.Y + 0.5f);

        game.Advance(0.1f);
        Assert.True(StageGame.at_local(coin.Object).Y > landed.Y + 0.04f);
        game.Advance(0.35f);
        Assert.Equal(landed.Y, StageGame.at_local(coin.Object).Y, 4);
        Assert.False(coin.gold_ani_bool);
        // The wait for the flight to the counter is limited to 60 frames, so a coin that never
        // sets out fails the next assertion and does not hang the test.
        for (int frame = 0; frame < 60 && !coin.gold_ani_bool; frame++) game.Host.Step();
        Assert.True(coin.gold_ani_bool);
        game.Advance(0.15f);
        var target = effect_manager.gold_col_obj_Vector3;
        // After 0.15 seconds the coin must have covered more than three quarters of the way from
        // its resting place to the counter.
        Assert.True(System.Numerics.Vector3.Distance(target, StageGame.at_local(coin.Object)) < 0.25f * System.Numerics.Vector3.Distance(target, landed));
        Assert.Equal(game.Fx.gold_col_obj.Transform.LocalPosition, target);
    }

    [Fact]
    public void a_coin_in_the_air_when_the_arena_opens_is_hidden_and_still_pays()
    {
        var game = new StageGame();
        game.Random.floats = (a, b) => a;
        game.Castle.gold_1_drop();
        game.Advance(0.3f);
        var coin = game.Fx.gold_1_gold_script;
        Assert.True(coin.Object.ActiveSelf);

        decimal before = G.gold_total;
        G.game_state = "pvp";
        game.Advance(0.05f);
        Assert.False(coin.Object.ActiveSelf);
        // Only the object is hidden; the script stays enabled and keeps counting, which is how the
        // coin still pays once its 1.5 seconds are over.
        Assert.True(coin.Enabled);
        game.Advance(1.3f);
        Assert.Equal(before + game.Hub.get_gold_final, G.gold_total);
        Assert.False(coin.Enabled);
    }

    [Fact]
    public void the_gold_per_coin_follows_the_castle_and_the_screen_switches()
    {
        var game = new StageGame(StageGame.at(10, 10));
        // The leading 2 is the boss factor, so the castle of stage 10 pays 80 a coin. It falls
        // back to 1 when the boss dies.
        Assert.Equal(2m * 10 * (0 + 3 + 1), game.Hub.get_gold_final);
        Assert.Equal(2, game.Hub.boss_gold_int);

        // These slot numbers are static and feed the gold formula, so the finally block zeroes
        // them; left set, they would raise the coin values that other tests expect.
        G.slot_1_monster_num = 5;
        G.slot_2_monster_num = 3;
        G.slot_3_monster_num = 2;
        try
        {
            game.Hub.menu_click("main");
            Assert.Equal(15, game.Hub.monster_num_total_plus);
            // A monster total of 15 turns the first term from 0 into 3, so a coin pays 2 * 10 * (3
            // + 3 + 1) = 140. After the kill it is stage 11 without the boss factor: 11 * 7 = 77.
            Assert.Equal(140m, game.Hub.get_gold_final);

            game.Random.force(0, 5, 4, 0);
            game.kill();
            Assert.Equal(1, game.Hub.boss_gold_int);
            Assert.Equal(11m * (3 + 3 + 1), game.Hub.get_gold_final);
        }
        finally { G.slot_1_monster_num = G.slot_2_monster_num = G.slot_3_monster_num = 0; }
    }

    [Fact]
    public void the_treasure_box_window_multiplies_what_a_landing_coin_pays()
    {
        var game = new StageGame(StageGame.at(10, 1));
        decimal coin = game.Hub.get_gold_final;
        decimal before = G.gold_total;
        effect_manager.box_open_gold_bool = true;
        // The payment is called directly, with no flight, so the static flag is set for just this
        // one call and then cleared again.
        try { game.Hub.gold_drop_plus(); }
        finally { effect_manager.box_open_gold_bool = false; }
        Assert.Equal(before + coin * 10, G.gold_total);
    }
}
