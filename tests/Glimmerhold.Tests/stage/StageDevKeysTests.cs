/*
 * Checks that the H key which hits the castle exists only when the developer environment variable
 * is 1, and that such a hit behaves like a monster's, down to its coins and the kill. Each game is
 * built while the variable holds the wanted value.
 */
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class StageDevKeysTests
{
    static StageGame with_dev_setting(string? value, Action<Glimmerhold.Platform.Storage.SettingsStore>? fill = null)
    {
        // The variable belongs to the whole process, so the old value is put back even when
        // building the game throws.
        var before = Environment.GetEnvironmentVariable("GLIMMERHOLD_DEV");
        Environment.SetEnvironmentVariable("GLIMMERHOLD_DEV", value);
        try { return new StageGame(fill); }
        finally { Environment.SetEnvironmentVariable("GLIMMERHOLD_DEV", before); }
    }

    static void press_h(StageGame game)
    {
        game.Host.Engine.Input.PressKey(stage_dev_keys.hit_key);
        game.Host.Step();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("yes")]
    public void a_players_game_has_no_hit_key(string? value)
    {
        var game = with_dev_setting(value, StageGame.at(2, 1));
        Assert.Null(game.Castle.GetComponent<stage_dev_keys>());
        press_h(game);
        Assert.Equal(18m, game.Castle.castle_hp_now);
    }

    [Fact]
    public void with_the_developer_setting_h_hits_the_castle_as_a_monster_would()
    {
        var game = with_dev_setting("1", StageGame.at(2, 1));
        decimal before = G.gold_total;
        var castle_x = game.Hub.castle_obj.Transform.LocalPosition.X;

        press_h(game);
        Assert.Equal(18m - 5m, game.Castle.castle_hp_now);
        Assert.NotEqual(castle_x, game.Hub.castle_obj.Transform.LocalPosition.X);
        Assert.Equal(1, game.busy_coins);
        Assert.True(game.Fx.particle_hit_1_ParticleSystem.isPlaying);

        // Three more hits of 5 take 13 to 8, to 3 and then past 0, which moves the stage on to
        // sub-stage 2.
        for (int i = 0; i < 3; i++) press_h(game);
        Assert.Equal(2, G.game_sub_stage);
        game.Advance(2.5f);
        Assert.Equal(0, game.busy_coins);
        // Four hits release one coin each and the kill adds 3, so 7 coins are paid once all have
        // landed.
        Assert.Equal(before + (4 + 3) * game.Hub.get_gold_final, G.gold_total);
    }
}
