using Glimmerhold.Monsters;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class HitNumbersTests
{
    /// <summary>The x scale of a number at each frame of its pop, the first at once.</summary>
    static readonly float[] pop_scales = [1.25f, 1.45f, 1.65f, 1.85f, 1.73f, 1.61f, 1.49f, 1.37f, 1.25f, 1.13f, 1.01f, 0.89f];

    static damage_num_script numbers(StageGame game) => game.Hub.canvas_damage_num_damage_num_script;

    static int shown(StageGame game) => numbers(game).damage_num_objs.Count(o => o.ActiveSelf);

    /// <summary>Float draws a quarter of the way into their range: every hit point is known.</summary>
    static StageGame quarter_draws(Action<SettingsStore>? fill = null)
    {
        var game = new StageGame(fill);
        game.Random.floats = (a, b) => a + (b - a) * 0.25f;
        return game;
    }

    [Fact]
    public void a_thirteenth_hit_plays_its_effect_but_shows_no_number()
    {
        var game = new StageGame();
        var d = numbers(game);
        for (int i = 1; i <= 12; i++) d.damage_start(i.ToString());
        Assert.Equal(12, shown(game));
        Assert.Equal(Enumerable.Range(1, 12).Select(i => i.ToString()), d.damage_num_texts.Select(t => t.text));

        game.sounds();
        d.damage_start("13");
        Assert.Single(game.sounds(), s => s.StartsWith("hit_"));
        Assert.Equal(12, shown(game));
        Assert.DoesNotContain(d.damage_num_texts, t => t.text == "13");

        // once the first ones have gone, a hit takes the first free number again
        game.Advance(1.5f);
        Assert.Equal(0, shown(game));
        d.damage_start("14");
        Assert.True(d.damage_num_1_obj.ActiveSelf);
        Assert.Equal("14", d.damage_num_1_text.text);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    public void a_critical_number_is_orange_up_to_30_and_a_normal_one_yellow_up_to_23(bool critical, int kind)
    {
        var game = new StageGame();
        var d = numbers(game);
        monster_script.cri_chk_bool = critical;
        try
        {
            if (kind == 1) d.damage_start("100");
            else d.damage_start_player_2(1234567m);
        }
        finally { monster_script.cri_chk_bool = false; }

        var text = d.damage_num_1_text;
        Assert.Equal(critical ? new Color(1, 0.5f, 0, 1) : new Color(1, 0.9f, 0, 1), text.color);
        Assert.Equal(critical ? 30 : 23, text.resizeTextMaxSize);
        Assert.Equal(kind == 1 ? "100" : G.number_text_of(1234567m), text.text);

        // the style is taken when the number starts: the next one follows the flag again
        d.damage_start("5");
        Assert.Equal(23, d.damage_num_2_text.resizeTextMaxSize);
    }

    [Theory]
    [InlineData("main", 400f, 537f)]
    [InlineData("monster", 400f, 537f)]
    [InlineData("map", 150f, 271f)]
    public void a_castle_hit_starts_and_settles_at_the_heights_of_its_screen(string state, float start, float target)
    {
        var game = quarter_draws();
        game.Random.force(500, 550, 537);
        game.Random.force(250, 300, 271);
        G.game_state = state;
        var d = numbers(game);
        d.damage_start("9");

        var o = d.damage_num_1_obj;
        Assert.Equal(start, o.Transform.LocalPosition.Y);
        Assert.Equal(target, d.ran_y_pos(1));
        // on the map the number's x is drawn anew from -1 to 1; elsewhere it is the spark's
        Assert.Equal(state == "map" ? -50f : -40f, o.Transform.LocalPosition.X, 3);

        float last = start;
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step();
            float y = o.Transform.LocalPosition.Y;
            Assert.InRange(y, last, target);
            last = y;
        }
        Assert.True(target - last < (target - start) * 0.1f, $"still at {last}");
    }

    [Theory]
    [InlineData(2, 145f)]
    [InlineData(3, -195f)]
    public void an_arena_hit_starts_at_the_hit_point_and_settles_50_above_it(int kind, float x)
    {
        var game = quarter_draws();
        G.game_state = "pvp";
        var d = numbers(game);
        if (kind == 2) d.damage_start_player_1("12");
        else d.damage_start_player_2(12m);

        // the side's x a quarter in; the draw of 0.25 picks the upper band, a quarter into -0.6 … 0.6
        var p = d.damage_num_1_obj.Transform.LocalPosition;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(-30f, p.Y, 3);
        Assert.Equal(20f, d.ran_y_pos(1), 3);
        Assert.Equal(kind, d.damage_pos_chk);
    }

    [Fact]
    public void the_pop_grows_and_shrinks_a_step_a_frame_then_the_number_holds_a_second()
    {
        var game = new StageGame();
        var d = numbers(game);
        d.damage_start("1");
        var o = d.damage_num_1_obj;
        var scales = new List<float> { o.Transform.LocalScale.X };
        for (int i = 0; i < 14; i++)
        {
            game.Host.Step();
            scales.Add(o.Transform.LocalScale.X);
        }
        Assert.Equal(pop_scales, scales.Take(12), new FloatNear());
        Assert.All(scales.Skip(12), s => Assert.Equal(0.89f, s, 3));
        Assert.Equal(o.Transform.LocalScale.X, o.Transform.LocalScale.Y);

        game.Advance(0.8f);
        Assert.True(o.ActiveSelf);
        game.Advance(0.3f);
        Assert.False(o.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]    // in the middle of the old pop
    [InlineData(36)]   // in the old hold, so the old hide would come first
    public void hiding_all_frees_the_numbers_and_a_reused_one_lives_its_own_life(int frames_before_reuse)
    {
        var game = new StageGame();
        var d = numbers(game);
        d.damage_start("old");
        d.damage_num_skill_1_obj.SetActive(true);
        for (int i = 0; i < frames_before_reuse; i++) game.Host.Step();

        d.damage_num_all_hide();
        Assert.Equal(0, shown(game));
        Assert.True(d.damage_num_skill_1_obj.ActiveSelf);

        // number 1 is free again: the new hit takes it, and the old life no longer touches it
        d.damage_start("new");
        var o = d.damage_num_1_obj;
        Assert.Equal("new", d.damage_num_1_text.text);
        var scales = new List<float> { o.Transform.LocalScale.X };
        for (int i = 0; i < 11; i++)
        {
            game.Host.Step();
            scales.Add(o.Transform.LocalScale.X);
        }
        Assert.Equal(pop_scales, scales, new FloatNear());

        game.Advance(0.85f);
        Assert.True(o.ActiveSelf);
        Assert.Equal("new", d.damage_num_1_text.text);
        game.Advance(0.3f);
        Assert.False(o.ActiveSelf);
    }
}

/// <summary>Scales compared to a thousandth (they are sums of float steps).</summary>
sealed class FloatNear : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
    public int GetHashCode(float f) => 0;
}
