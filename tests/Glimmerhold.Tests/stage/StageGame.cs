using System.Numerics;
using Glimmerhold.Core;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Stage;
using Glimmerhold.Tests.core;

namespace Glimmerhold.Tests.stage;

/// <summary>The whole game booted headless on the main stage, with random draws the test can force.</summary>
public sealed class StageGame : GameBoot
{
    public StageGame(Action<SettingsStore>? fill = null) : base(fill: fill, random: new ForcedRandom(4321)) { }

    /// <summary>A store at a stage and sub-stage (a new player: slot 1 empty).</summary>
    public static Action<SettingsStore> at(int stage, int sub_stage, int castle_look = 0) => s =>
    {
        s.SetInt("GAME_STAGE", stage);
        s.SetInt("GAME_SUB_STAGE", sub_stage);
        if (castle_look != 0) s.SetInt("NOW_CASTLE_VIEW", castle_look);
    };

    public new ForcedRandom Random => (ForcedRandom)base.Random;
    public castle_script Castle => Hub.castle_set_castle_script;
    public effect_manager Fx => effect_manager.effect_manager_singlton!;

    /// <summary>Runs game time in 60 Hz frames.</summary>
    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>A hit that takes the castle to exactly 0.</summary>
    public void kill() => Castle.castle_hp_set(Castle.castle_hp_now);

    public int busy_coins => Fx.gold_scripts.Count(g => g.Enabled);
    public int busy_orbs => Fx.mana_scripts.Count(m => m.Enabled);
    public int busy_gems => Fx.gem_scripts.Count(g => g.Enabled);

    /// <summary>The sounds played since the last call.</summary>
    public List<string> sounds()
    {
        var source = sound_script.sound_singleton!.sound_manager_AudioSource;
        var played = source.Played.ToList();
        source.Played.Clear();
        return played;
    }

    public float camera_x => Host.Get("Main Camera").Transform.WorldPosition.X;

    public static float x_scale(SceneObject o) => o.Transform.LocalScale.X;

    public static Vector3 at_local(SceneObject o) => o.Transform.LocalPosition;
}
