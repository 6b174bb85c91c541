/*
 * Checks the visual effects: camera shakes, castle wobbles, pooled hit particles, the placement
 * burst and the ice overlay. Shakes are coroutines, so a test runs them on a Runner attached to a
 * scene object, and Run carries out the first move before it returns. One flag,
 * camera_shake_ing_bool, lets a single shake run at a time and has to be cleared at its end. Hit
 * positions pass through static fields of effect_manager and monster_script, so they are read or
 * written right beside the call they belong to.
 */
using System.Numerics;
using Glimmerhold.Monsters;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class EffectManagerTests
{
    // the camera's x at every frame of a shake, until it has been at rest for a while
    static List<float> camera_track(StageGame game, float seconds)
    {
        var xs = new List<float>();
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            // The position is noted before the step, so the list begins with the offset the shake
            // set as soon as it started. At 60 frames a second, 0.5 seconds give 30 entries.
            xs.Add(game.camera_x);
            game.Host.Step();
        }
        return xs;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void a_camera_shake_visits_its_row_in_order_and_ends_at_rest(int strength)
    {
        var game = new StageGame();
        var runner = game.Hub.Object.Add(new Runner());
        runner.Run(game.Fx.camera_shake_corou(strength));
        Assert.True(game.Fx.camera_shake_ing_bool);

        // An offset is held for several frames, and Distinct folds these into one entry in order
        // of first appearance. This works only while no offset occurs twice in a row of
        // camera_shake_row.
        var seen = camera_track(game, 0.6f).Distinct().ToList();
        Assert.Equal(effect_manager.camera_shake_row(strength), seen);
        Assert.False(game.Fx.camera_shake_ing_bool);
    }

    [Fact]
    public void a_shake_asked_for_while_one_runs_does_nothing()
    {
        var game = new StageGame();
        var runner = game.Hub.Object.Add(new Runner());
        runner.Run(game.Fx.camera_shake_corou(1));
        game.Advance(0.1f);
        var second = runner.Run(game.Fx.camera_shake_corou(2));
        // The refused coroutine ends within Run itself, so it neither waits for its turn nor
        // touches the flag of the running shake.
        Assert.False(second.IsRunning);

        var seen = camera_track(game, 0.5f).Distinct().ToList();
        // An offset of 0.15 to either side belongs to strength 2, so its absence shows that only
        // the first shake moved the camera.
        Assert.DoesNotContain(-0.15f, seen);
        Assert.DoesNotContain(0.15f, seen);
        Assert.Equal(0f, seen[^1]);
        Assert.False(game.Fx.camera_shake_ing_bool);

        // and once it is over the next one runs
        runner.Run(game.Fx.camera_shake_corou(2));
        Assert.Equal(-0.15f, game.camera_x);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void other_strengths_move_nothing(int strength)
    {
        var game = new StageGame();
        game.Hub.Object.Add(new Runner()).Run(game.Fx.camera_shake_corou(strength));
        // Strengths outside 1 to 3 must not leave the flag set, since a set flag turns away later
        // shakes.
        Assert.False(game.Fx.camera_shake_ing_bool);
        Assert.Equal(0f, game.camera_x);
    }

    [Fact]
    public void a_shake_whose_caller_is_hidden_still_ends_at_rest_and_the_next_one_runs()
    {
        var game = new StageGame();
        var caller = game.Host.Scene.Create("shaker").Add(new Runner());
        caller.Run(game.Fx.camera_shake_corou(2));
        game.Advance(0.07f);
        // Hiding the caller in the middle of a shake must not stop it halfway. Otherwise the
        // camera would stay off centre and the flag would stay set, blocking the shakes that
        // follow.
        caller.Object.SetActive(false);

        game.Advance(0.4f);
        Assert.Equal(0f, game.camera_x);
        Assert.False(game.Fx.camera_shake_ing_bool);
        game.Hub.Object.Add(new Runner()).Run(game.Fx.camera_shake_corou(1));
        Assert.Equal(-0.1f, game.camera_x);
    }

    [Fact]
    public void a_stage_clear_shakes_the_camera_unless_a_shake_runs()
    {
        var game = new StageGame(StageGame.at(4, 10));
        game.Hub.Object.Add(new Runner()).Run(game.Fx.camera_shake_corou(3));
        game.kill();
        // The clear asks for a shake that starts at -0.15. With strength 3 already running that
        // offset must not show up, so the request was refused.
        Assert.DoesNotContain(-0.15f, camera_track(game, 0.4f));

        // The 0.4 seconds recorded above outlast the first shake. Another boss is loaded by hand,
        // and its kill now finds the camera free and starts the shake at once.
        G.game_sub_stage = 10;
        game.Castle.castle_next();
        game.kill();
        Assert.Equal(-0.15f, game.camera_x);
    }

    [Fact]
    public void overlapping_castle_wobbles_add_up_and_end_where_they_began()
    {
        var game = new StageGame();
        var castle = game.Hub.castle_obj;
        var start = castle.Transform.LocalPosition;
        game.Fx.hit_play(1);
        Assert.Equal(start.X - 0.02f, castle.Transform.LocalPosition.X, 5);
        game.Host.Step();
        // The second wobble starts while the castle is still displaced by the first. Moves
        // relative to the current place cancel out to zero, whereas a wobble returning to the
        // place it started from would leave the castle shifted.
        game.Fx.hit_play(1);
        var xs = new HashSet<float>();
        for (int i = 0; i < 20; i++) { game.Host.Step(); xs.Add(castle.Transform.LocalPosition.X); }
        // More than two different positions prove that the castle really moved, so the return to
        // its start is not just a castle that stood still.
        Assert.True(xs.Count > 2);
        Assert.Equal(start.X, castle.Transform.LocalPosition.X, 5);
        Assert.Equal(start.Y, castle.Transform.LocalPosition.Y);
    }

    [Fact]
    public void on_the_invasion_map_a_hit_wobbles_the_invasion_castle_and_tower_instead()
    {
        var game = new StageGame();
        var scene = game.Host.Scene;
        // The test supplies the two invasion objects itself. They start at x 0, so the first move
        // of a wobble puts them at -0.02.
        game.Fx.castle_invasion_obj = scene.Create("invasion_castle");
        game.Fx.tower_invasion_obj = scene.Create("invasion_tower");
        G.game_state = "map";
        var castle_x = game.Hub.castle_obj.Transform.LocalPosition.X;
        game.Fx.hit_play(1);
        Assert.Equal(-0.02f, game.Fx.castle_invasion_obj.Transform.LocalPosition.X, 5);
        Assert.Equal(-0.02f, game.Fx.tower_invasion_obj.Transform.LocalPosition.X, 5);
        Assert.Equal(castle_x, game.Hub.castle_obj.Transform.LocalPosition.X);
        game.Advance(0.2f);
        Assert.Equal(0f, game.Fx.castle_invasion_obj.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void a_hit_takes_the_first_free_hit_particle_and_with_all_four_playing_still_wobbles_and_sounds()
    {
        var game = new StageGame();
        var particles = new[] { game.Fx.particle_hit_1_ParticleSystem, game.Fx.particle_hit_2_ParticleSystem,
            game.Fx.particle_hit_3_ParticleSystem, game.Fx.particle_hit_4_ParticleSystem };
        // No frame is stepped between the hits, so earlier particles are still playing and each
        // hit has to take the next one in pool order.
        for (int i = 0; i < 4; i++)
        {
            game.Fx.hit_play(1);
            Assert.Equal(i + 1, particles.Count(p => p.isPlaying));
            Assert.InRange(effect_manager.hit_x_pos, -0.8f, 0.8f);
            Assert.InRange(effect_manager.hit_y_pos, 4f, 5f);
            Assert.Equal(new Vector2(effect_manager.hit_x_pos, effect_manager.hit_y_pos), particles[i].Transform.LocalPosition2);
        }

        game.sounds();
        var x = game.Hub.castle_obj.Transform.LocalPosition.X;
        // Draws now return their upper bound, which gives the point (0.8, 5). The fifth hit
        // publishes it in the static fields, but no particle may have been moved there.
        game.Random.floats = (a, b) => b;
        game.Fx.hit_play(1);
        Assert.Equal((0.8f, 5f), (effect_manager.hit_x_pos, effect_manager.hit_y_pos));
        Assert.Equal(x - 0.02f, game.Hub.castle_obj.Transform.LocalPosition.X, 5);
        Assert.Single(game.sounds(), s => s.StartsWith("hit_"));
        Assert.All(particles, p => Assert.NotEqual(new Vector2(0.8f, 5f), p.Transform.LocalPosition2));
    }

    [Theory]
    // the arena's sides: a draw below one half puts the hit high, else low
    [InlineData(2, 0.2f, 1.2f, -0.6f)]
    [InlineData(2, 0.7f, 1.2f, -2.6f)]
    [InlineData(3, 0.2f, -2.2f, -0.6f)]
    public void arena_hits_land_on_their_side(int num, float half_draw, float x, float y)
    {
        var game = new StageGame();
        // The draw between 0 and 1 chooses high or low: 0.2 puts the hit at -0.6 and 0.7 at -2.6.
        // The remaining draws return their lower bound, so the expected points are the lower
        // corners of the areas.
        game.Random.floats = (a, b) => (a, b) == (0f, 1f) ? half_draw : a;
        game.Fx.hit_play(num);
        Assert.Equal((x, y), (effect_manager.hit_x_pos, effect_manager.hit_y_pos));

        // another number keeps the last point
        game.Fx.hit_play(9);
        // Number 9 matches no side, so the static point of the previous hit is left as it was.
        Assert.Equal((x, y), (effect_manager.hit_x_pos, effect_manager.hit_y_pos));
    }

    [Fact]
    public void a_sixth_attack_particle_while_five_play_shows_nothing()
    {
        var game = new StageGame();
        var pool = new[] { game.Fx.hit_act_1_ParticleSystem, game.Fx.hit_act_2_ParticleSystem, game.Fx.hit_act_3_ParticleSystem,
            game.Fx.hit_act_4_ParticleSystem, game.Fx.hit_act_5_ParticleSystem };
        for (int i = 0; i < 5; i++)
        {
            // each slot's loop publishes its point before it hands the hit over
            (monster_script.hit_effect_x_pos, monster_script.hit_effect_y_pos) = (-1f - i, 3.7f);
            game.Fx.hit_act_play();
            // hit_act_play takes no position and reads the static fields at the time of the call.
            // Giving each hit a different x shows which particle of the pool took it.
            Assert.Equal(new Vector2(-1f - i, 3.7f), pool[i].Transform.LocalPosition2);
        }
        Assert.All(pool, p => Assert.True(p.isPlaying));
        (monster_script.hit_effect_x_pos, monster_script.hit_effect_y_pos) = (0, 0);
        game.Fx.hit_act_play();
        Assert.All(pool, p => Assert.True(p.isPlaying));
        // A second later the five have finished by themselves, which makes them free for new hits.
        game.Advance(1f);
        Assert.All(pool, p => Assert.False(p.isPlaying));
    }

    [Fact]
    public void the_placement_effect_lands_on_its_slots_pad_and_stays_put_for_other_numbers()
    {
        var game = new StageGame();
        var effect = game.Fx.particle_monster_set_ParticleSystem;
        Vector2 pad(int n) => game.Host.Get($"slot_pad_{n}").Transform.WorldPosition;
        for (int n = 1; n <= 8; n++)
        {
            game.Fx.monster_set_effect_start(n);
            // Both places are compared in world space, so pads and effect need not share a parent.
            // The small tolerance allows for rounding.
            Assert.True(Vector2.Distance(pad(n), effect.Transform.WorldPosition) < 0.01f, $"slot {n}: burst at {effect.Transform.WorldPosition}, pad at {pad(n)}");
        }
        Assert.True(effect.isPlaying && game.Fx.particle_aura_ParticleSystem.isPlaying);
        // Slot 0 does not exist. The burst keeps its last place, which is pad 8 because the loop
        // ended there.
        game.Fx.monster_set_effect_start(0);
        Assert.True(Vector2.Distance(pad(8), effect.Transform.WorldPosition) < 0.01f);
    }

    [Theory]
    [InlineData("main", 4.62f, 2.67f)]
    [InlineData("map", 4.05f, 2.01f)]
    public void the_ice_overlay_shows_its_frames_over_the_castle_and_fades_out(string state, float y1, float y2)
    {
        var game = new StageGame();
        G.game_state = state;
        game.Fx.ice_effect_start();
        // The overlay's height depends on the screen at the moment of the start: both layers sit
        // lower on the invasion map, 4.05 instead of 4.62 for the first one.
        Assert.Equal(y1, game.Fx.ice_1_obj.Transform.LocalPosition.Y);
        Assert.Equal(y2, game.Fx.ice_2_obj.Transform.LocalPosition.Y);
        Assert.Equal(1f, game.Fx.ice_1_SpriteRenderer.color.a);
        Assert.Equal(0.2f, game.Fx.ice_2_SpriteRenderer.color.a);
        Assert.Equal(game.Fx.ice_sprite_script.sprite_img[0], game.Fx.ice_1_SpriteRenderer.sprite);

        // Half a second in, the first layer has reached frame 3. After 1.7 seconds in total both
        // layers have faded from their starting alphas of 1 and 0.2 to nothing.
        game.Advance(0.5f);
        Assert.Equal(game.Fx.ice_sprite_script.sprite_img[3], game.Fx.ice_1_SpriteRenderer.sprite);
        game.Advance(1.2f);
        Assert.Equal(0f, game.Fx.ice_1_SpriteRenderer.color.a);
        Assert.Equal(0f, game.Fx.ice_2_SpriteRenderer.color.a);
        Assert.Equal(game.Fx.ice_sprite_script.sprite_img[0], game.Fx.ice_2_SpriteRenderer.sprite);
    }

    [Fact]
    public void the_screen_tear_down_stops_the_hit_particles_and_the_explosions()
    {
        var game = new StageGame();
        game.Fx.hit_play(1);
        game.Fx.particle_castle_bomb_ParticleSystem.Play();
        game.Fx.particle_castle_bomb_small_ParticleSystem.Play();
        game.Fx.particle_aura_ParticleSystem.Play();
        // A menu click tears down the old screen even when it leads to the main screen again. The
        // aura is started as a counter-check: it is not among the stopped effects and has to play
        // on.
        game.Hub.menu_click("main");
        Assert.False(game.Fx.particle_hit_1_ParticleSystem.isPlaying);
        Assert.False(game.Fx.particle_castle_bomb_ParticleSystem.isPlaying);
        Assert.False(game.Fx.particle_castle_bomb_small_ParticleSystem.isPlaying);
        Assert.True(game.Fx.particle_aura_ParticleSystem.isPlaying);
    }

    [Fact]
    public void the_pools_start_free_and_the_counters_are_copied_on_the_first_frame()
    {
        var game = new StageGame();
        // Counting distinct scripts reveals a slot wired to the same object twice, which would
        // quietly make the pool smaller than its stated size.
        Assert.Equal(effect_manager.gold_pool_size, game.Fx.gold_scripts.Distinct().Count());
        Assert.Equal(effect_manager.mana_pool_size, game.Fx.mana_scripts.Distinct().Count());
        Assert.Equal(effect_manager.gem_pool_size, game.Fx.gem_scripts.Distinct().Count());
        Assert.Equal(0, game.busy_coins + game.busy_orbs + game.busy_gems);
        // The test steps no frame of its own, so these static copies must already be filled when
        // the StageGame constructor returns.
        Assert.Equal(game.Fx.mana_col_obj.Transform.LocalPosition, effect_manager.mana_col_obj_Vector3);
        Assert.Equal(game.Fx.gem_col_obj.Transform.LocalPosition, effect_manager.gem_col_obj_Vector3);
        // The static reference has to point at the manager of the game just built and not at one
        // left from an earlier test.
        Assert.Same(game.Fx, effect_manager.effect_manager_singlton);
    }
}
