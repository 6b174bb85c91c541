using System.Numerics;
using Glimmerhold.Platform;
using Glimmerhold.Tests.core;

namespace Glimmerhold.Tests.stage;

/// <summary>
/// Random draws from a seeded source, except for integer ranges a test has forced: each forced
/// range hands out its values in order, then falls back to the seeded source again.
/// </summary>
public sealed class forced_random : IRandomSource
{
    readonly SystemRandom fallback = new(4321);
    readonly Dictionary<(int, int), Queue<int>> forced = [];

    /// <summary>Float draws go here when set (both ends included, as the engine's).</summary>
    public Func<float, float, float>? floats;

    public void force(int min, int max, params int[] values)
    {
        if (!forced.TryGetValue((min, max), out var q)) forced[(min, max)] = q = new Queue<int>();
        foreach (var v in values) q.Enqueue(v);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        forced.TryGetValue((minInclusive, maxExclusive), out var q) && q.Count > 0 ? q.Dequeue() : fallback.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        floats?.Invoke(minInclusive, maxInclusive) ?? fallback.Range(minInclusive, maxInclusive);
}

/// <summary>The whole game booted headless on the main stage, with random draws the test can force.</summary>
public sealed class stage_game
{
    public stage_game(Action<SettingsStore>? fill = null)
    {
        Settings = SettingsStore.InMemory();
        fill?.Invoke(Settings);
        Host = new HeadlessHost(new EngineServices
        {
            Settings = Settings,
            Clock = new ManualClock(GameBoot.StartUtc),
            Random = Random,
            Language = new FixedLanguage("en_US.UTF-8"),
        });
        game_setup.register_scenes(Host.Engine);
        Host.Engine.LoadSceneNow("play");
        Host.Step();
    }

    /// <summary>A store at a stage and sub-stage (a new player: slot 1 empty).</summary>
    public static Action<SettingsStore> at(int stage, int sub_stage, int castle_look = 0) => s =>
    {
        s.SetInt("GAME_STAGE", stage);
        s.SetInt("GAME_SUB_STAGE", sub_stage);
        if (castle_look != 0) s.SetInt("NOW_CASTLE_VIEW", castle_look);
    };

    public SettingsStore Settings { get; }
    public forced_random Random { get; } = new();
    public HeadlessHost Host { get; }
    public game_manager_script Hub => game_manager_script.game_manager_script_singleton!;
    public castle_script Castle => Hub.castle_set_castle_script;
    public effect_manager Fx => effect_manager.effect_manager_singlton!;

    public bool Shown(string name) => Host.IsShown(name);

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
