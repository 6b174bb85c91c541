/*
 * Covers the treasure box a kill may drop and the rewarded video that opens it. A forced roll of 0
 * drops the box; it falls, waits with its button showing, then fades, unless a finished video
 * opens it and starts a shower of coins, gems and orbs. The count, the gold window and the name of
 * the requested video are static and shared by the game's parts. The second class tests the video
 * by itself: its countdown, its readiness, and the rule that only a finished video pays.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Shop;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class TreasureBoxTests
{
    /// <summary>A game at <paramref name="stage"/> whose next kill drops the box (no mana orb, a box roll of 0).</summary>
    static StageGame box_game(int stage = 3)
    {
        var game = new StageGame(StageGame.at(stage, 1));
        box_roll(game, 0);
        return game;
    }

    /// <summary>Forces the next kill's mana roll (none) and its box roll.</summary>
    static void box_roll(StageGame game, int roll)
    {
        // Below stage 10 the box roll has the same 0 to 10 range as the mana roll, so both are
        // forced in one queue, mana first. From stage 10 it is drawn from 0 to 20 and needs a
        // queue of its own. The stage is read from the running game, so the game must be booted
        // before this is called.
        if (G.game_stage < 10) game.Random.force(0, 10, 5, roll);
        else
        {
            game.Random.force(0, 10, 5);
            game.Random.force(0, 20, roll);
        }
    }

    static videoads video(StageGame game) => game.Fx.videoads_videoads;

    static float box_y(StageGame game) => game.Fx.box_obj.Transform.LocalPosition.Y;

    static Sprite box_picture(StageGame game, int frame) => game.Fx.box_sprite_script.sprite_img[frame];

    /// <summary>Drops the box, taps its button and has the video play to its end; gives the coins the kill itself threw.</summary>
    static int open(StageGame game)
    {
        game.kill();
        // Counted before the video ends, so the box's own coins are not mixed in.
        int kill_coins = game.busy_coins;
        Assert.True(game.Host.Tap("box_btn_obj"));
        Assert.Equal("box", videoads.ad_name);
        video(game).video_finish();
        return kill_coins;
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(12, 0, true)]
    [InlineData(12, 9, false)]
    public void a_kill_drops_the_box_on_a_box_roll_of_0(int stage, int roll, bool drops)
    {
        // Built here instead of through box_game, which would already have queued a box roll of 0.
        var game = new StageGame(StageGame.at(stage, 1));
        box_roll(game, roll);
        game.sounds();
        game.kill();
        Assert.Equal(drops, game.Shown("box_btn_obj"));
        Assert.Equal(drops, game.Shown("box_obj"));
        Assert.Equal(drops, game.Fx.box_box_script.Enabled);
        // A dropped box starts its count at 7, while 0 means that no box is pending.
        Assert.Equal(drops ? 7 : 0, effect_manager.box_hide_count);
        Assert.Equal(drops ? 1 : 0, game.sounds().Count(s => s == "alarm"));
    }

    [Fact]
    public void no_box_drops_while_one_is_pending_whatever_the_roll()
    {
        var game = box_game();
        game.kill();
        game.Advance(1.2f);
        Assert.Equal(5.68f, box_y(game), 3);
        int count = effect_manager.box_hide_count;
        Assert.InRange(count, 5, 6);

        game.sounds();
        // The roll is again one that would drop a box, so only the pending one can prevent it. The
        // count and height checked below would jump back to 7 and 6.5 if the drop were started
        // again.
        box_roll(game, 0);
        game.kill();
        Assert.DoesNotContain("alarm", game.sounds());
        Assert.Equal(count, effect_manager.box_hide_count);
        Assert.Equal(5.68f, box_y(game), 3);
    }

    [Fact]
    public void an_untouched_box_lands_waits_8_seconds_and_fades_back_to_its_start_closed()
    {
        var game = box_game();
        game.kill();
        Assert.Equal(6.5f, box_y(game), 3);
        game.Host.Step();
        // The box is thrown up from 6.5 before it falls to its floor at 5.68.
        Assert.True(box_y(game) > 6.5f);

        // on its floor within the half second of its flight, then the hop
        game.Advance(0.5f);
        Assert.InRange(box_y(game), 5.68f - 1e-3f, 5.80f);
        game.Advance(0.5f);
        Assert.Equal(5.68f, box_y(game), 3);

        // This reaches about 7.8 s after the drop, with the button still there; half a second
        // later it has gone while the box is still fully opaque.
        game.Advance(6.8f);
        Assert.True(game.Shown("box_btn_obj"));
        game.Advance(0.5f);
        Assert.False(game.Shown("box_btn_obj"));
        Assert.True(game.Shown("box_obj"));
        Assert.Equal(1f, game.Fx.box_SpriteRenderer.color.a);

        game.Advance(1f);
        // At about 9.3 s the fade is under way, and at 10.3 s it is over.
        Assert.InRange(game.Fx.box_SpriteRenderer.color.a, 0.01f, 0.99f);
        game.Advance(1f);
        Assert.False(game.Shown("box_obj"));
        // Colour, picture, height, script and count are all back at their starting values, since
        // the same box object serves the next drop.
        Assert.Equal(Color.white, game.Fx.box_SpriteRenderer.color);
        Assert.Same(box_picture(game, 0), game.Fx.box_SpriteRenderer.sprite);
        Assert.Equal(6.5f, box_y(game), 3);
        Assert.False(game.Fx.box_box_script.Enabled);
        Assert.Equal(0, effect_manager.box_hide_count);

        // and the next kill may drop it again
        box_roll(game, 0);
        game.kill();
        Assert.True(game.Shown("box_obj"));
    }

    [Theory]
    [InlineData("main", true)]
    [InlineData("monster", true)]
    [InlineData("monster_resist", true)]
    [InlineData("skill", false)]
    [InlineData("shop", false)]
    public void the_button_asks_for_the_box_video_on_the_main_stage_and_the_monster_screens_only(string state, bool asks)
    {
        var game = box_game();
        game.kill();
        G.game_state = state;
        // The name is static and may still hold a value from an earlier request, so it is cleared
        // to show whether this tap sets it.
        videoads.ad_name = "";
        game.Host.Tap("box_btn_obj");
        Assert.Equal(asks ? "box" : "", videoads.ad_name);
        Assert.Equal(asks, video(game).video_showing);
    }

    [Fact]
    public void a_finished_video_opens_the_box_and_showers_coins_gems_and_orbs()
    {
        var game = box_game();
        int gems = G.gem_total;
        int kill_coins = open(game);
        Assert.Same(box_picture(game, 1), game.Fx.box_SpriteRenderer.sprite);
        Assert.Equal(0, effect_manager.box_hide_count);
        // The first burst adds 30 coins, 2 gems and 7 orbs at once. The kill's coins are added to
        // the expected number because they are still in flight.
        Assert.Equal((kill_coins + 30, 2, 7), (game.busy_coins, game.busy_gems, game.busy_orbs));

        // the four bursts up to 1.2 s fill the coin pool exactly; the gold window opens with the fourth
        game.Advance(1.3f);
        Assert.Equal(50, game.busy_coins);
        Assert.True(effect_manager.box_open_gold_bool);
        Assert.False(game.Shown("box_btn_obj"));

        game.Advance(2.3f);
        Assert.False(effect_manager.box_open_gold_bool);
        Assert.False(game.Shown("box_obj"));
        game.Advance(2f);
        // The gem total is read 5.6 s after the opening, when the gems of the shower have been
        // collected.
        Assert.Equal(gems + 5, G.gem_total);
        Assert.Same(box_picture(game, 0), game.Fx.box_SpriteRenderer.sprite);
    }

    [Fact]
    public void coins_landing_in_the_gold_window_pay_stage_plus_twice_the_slot_sum_times_over()
    {
        var game = box_game(100);
        open(game);
        // Stage 100 plus twice 150 makes each coin worth 400 times its usual value. The sum is set
        // after the box opens but before the gold window does.
        game.Hub.monster_num_total_plus = 150;
        decimal coin = game.Hub.get_gold_final;
        Assert.True(coin > 0);

        int rich = 0;
        decimal before = G.gold_total;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            // The window is read before and after each step. A frame in which it opens or closes
            // is left out, because its coins may have landed on either side of the change.
            bool window = effect_manager.box_open_gold_bool;
            game.Host.Step();
            decimal paid = G.gold_total - before;
            before = G.gold_total;
            if (window && effect_manager.box_open_gold_bool)
            {
                // Several coins can land in one frame, so the payment is checked as a multiple of
                // one rich coin. A frame that pays nothing passes too, which is why the paying
                // frames are counted and at least one is demanded at the end.
                Assert.Equal(0m, paid % (coin * 400));
                if (paid > 0) rich++;
            }
            else if (!window && !effect_manager.box_open_gold_bool)
                Assert.True(paid < coin * 400, $"{paid} paid outside the window");
        }
        Assert.True(rich > 0);
    }

    [Theory]
    [InlineData(video_result.skipped)]
    [InlineData(video_result.failed)]
    public void a_skipped_or_failed_video_grants_nothing_and_the_box_waits_out_its_count(video_result result)
    {
        var game = box_game();
        game.kill();
        int kill_coins = game.busy_coins;
        game.Host.Tap("box_btn_obj");
        if (result == video_result.skipped) Assert.True(game.Host.Tap("video_skip_btn"));
        else video(game).video_fail();

        Assert.False(video(game).video_showing);
        Assert.Equal(kill_coins, game.busy_coins);
        Assert.Same(box_picture(game, 0), game.Fx.box_SpriteRenderer.sprite);
        // No game time has passed since the drop, so the count is still at 7 and the box then
        // lives its usual life: button there at 7.8 s, box gone by 10.3 s.
        Assert.Equal(7, effect_manager.box_hide_count);
        game.Advance(7.8f);
        Assert.True(game.Shown("box_btn_obj"));
        game.Advance(2.5f);
        Assert.False(game.Shown("box_obj"));
    }

    [Fact]
    public void a_video_that_finishes_after_its_box_has_gone_leaves_the_next_box_closed()
    {
        var game = box_game();
        // At 30 seconds the video outlasts the box, which is gone after about 10.
        video(game).video_seconds = 30;
        game.kill();
        game.Host.Tap("box_btn_obj");
        game.Advance(10.5f);
        Assert.False(game.Shown("box_obj"));
        Assert.Equal(0, game.busy_coins);

        // the player watched it to the end: the coins still come
        video(game).video_finish();
        Assert.Equal(30, game.busy_coins);

        box_roll(game, 0);
        game.kill();
        Assert.True(game.Shown("box_obj"));
        // The late finish must not leave the open picture or a faded colour on the shared box
        // object.
        Assert.Same(box_picture(game, 0), game.Fx.box_SpriteRenderer.sprite);
        Assert.Equal(Color.white, game.Fx.box_SpriteRenderer.color);
    }

    [Fact]
    public void the_box_is_hidden_in_the_arena_and_still_counts_out()
    {
        var game = box_game();
        game.kill();
        game.Advance(0.2f);
        G.game_state = "pvp";
        // The box reacts to the game state when a frame runs, so one step is needed before it is
        // hidden.
        game.Host.Step();
        Assert.False(game.Shown("box_obj"));
        game.Advance(10.5f);
        // The box still counts down and resets while hidden; a count left above 0 would keep later
        // kills from dropping one.
        Assert.Equal(0, effect_manager.box_hide_count);
        Assert.False(game.Fx.box_box_script.Enabled);
        Assert.Equal(6.5f, box_y(game), 3);
    }

    [Fact]
    public void hiding_the_box_for_a_battle_takes_it_and_its_button_at_once_and_the_count_runs_on()
    {
        var game = box_game();
        game.kill();
        // Unlike the arena case, no frame is stepped here: box and button must be gone as soon as
        // the call returns.
        game.Fx.box_obj_hide();
        Assert.False(game.Shown("box_obj"));
        Assert.False(game.Shown("box_btn_obj"));
        Assert.Equal(7, effect_manager.box_hide_count);
        game.Advance(10.5f);
        Assert.Equal(0, effect_manager.box_hide_count);
    }
}

public class RewardedVideoTests
{
    static videoads video(StageGame game) => game.Hub.videoADS_videoads;

    [Fact]
    public void a_video_counts_down_in_real_seconds_and_grants_its_reward_by_name()
    {
        var game = new StageGame();
        G.battle_point = 2;
        // With time running at double speed, a countdown on scaled time would be over after 2.5 s.
        // This one still shows 1 at 4.8 s and ends before 5.2 s.
        game.Host.Engine.Time.TimeScale = 2f;
        game.Hub.ad_btn_click("battle_point");
        Assert.True(video(game).video_showing);
        Assert.True(game.Shown("video_overlay"));
        Assert.Equal("5", game.Host.Text("video_countdown_text"));

        game.Advance(4.8f);
        Assert.True(video(game).video_showing);
        Assert.Equal("1", game.Host.Text("video_countdown_text"));
        Assert.Equal(2, G.battle_point);
        game.Advance(0.4f);
        Assert.False(video(game).video_showing);
        Assert.False(game.Shown("video_overlay"));
        Assert.Equal(3, G.battle_point);
        Assert.Equal("battle_point", videoads.ad_name);
    }

    [Fact]
    public void a_video_not_ready_shows_nothing_and_a_second_request_waits_for_the_first()
    {
        var game = new StageGame();
        video(game).video_ready = false;
        video(game).ShowRewardedVideo();
        Assert.False(video(game).video_showing);
        // The shown count tells a refused request from a video that opened and closed again.
        Assert.Equal(0, video(game).video_shown_count);

        video(game).video_ready = true;
        video(game).ShowRewardedVideo();
        video(game).ShowRewardedVideo();
        Assert.Equal(1, video(game).video_shown_count);
    }

    [Fact]
    public void only_a_finished_video_grants()
    {
        var game = new StageGame();
        G.battle_point = 2;
        game.Hub.ad_btn_click("battle_point");
        video(game).video_skip();
        // The second request can open a video only because the skip ended the first, so both
        // unpaid endings are tried in turn.
        game.Hub.ad_btn_click("battle_point");
        video(game).video_fail();
        Assert.Equal(2, G.battle_point);
        // ending a video that is not showing does nothing
        video(game).video_finish();
        Assert.Equal(2, G.battle_point);
    }
}
