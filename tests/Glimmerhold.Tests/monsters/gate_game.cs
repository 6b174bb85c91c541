using Glimmerhold.Platform;
using Glimmerhold.Tests.core;

namespace Glimmerhold.Tests.monsters;

/// <summary>
/// Random draws from a seeded source, except for the integer ranges a test has forced: a forced
/// range hands out its values in order and then draws from the seeded source again. Keying by
/// range keeps a forced success roll from being taken by a star or letter draw.
/// </summary>
public sealed class gate_random : IRandomSource
{
    readonly SystemRandom fallback = new(2024);
    readonly Dictionary<(int, int), Queue<int>> forced = [];

    /// <summary>Every integer range asked for, in order.</summary>
    public List<(int min, int max)> calls { get; } = [];

    public void force(int min, int max, params int[] values)
    {
        if (!forced.TryGetValue((min, max), out var q)) forced[(min, max)] = q = new Queue<int>();
        foreach (var v in values) q.Enqueue(v);
    }

    /// <summary>The next success rolls (1 to 99).</summary>
    public void success(params int[] rolls) => force(1, 100, rolls);

    public int Range(int minInclusive, int maxExclusive)
    {
        calls.Add((minInclusive, maxExclusive));
        return forced.TryGetValue((minInclusive, maxExclusive), out var q) && q.Count > 0
            ? q.Dequeue()
            : fallback.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive) => fallback.Range(minInclusive, maxInclusive);
}

/// <summary>The whole game booted headless on the main screen, with the gate's draws in the test's hands.</summary>
public sealed class gate_game
{
    /// <summary>The day the built-in time page reads at the start clock: stored as the last daily bonus, no bonus pops up.</summary>
    const string today = "2026.12.26.";

    public gate_game(Action<SettingsStore>? fill = null, string locale = "en_US.UTF-8", SettingsStore? settings = null)
    {
        Settings = settings ?? SettingsStore.InMemory();
        if (settings is null)
        {
            Settings.SetString("DAILY_STRING_SAVE", today);
            fill?.Invoke(Settings);
        }
        Host = new HeadlessHost(new EngineServices
        {
            Settings = Settings,
            Clock = new ManualClock(GameBoot.StartUtc),
            Random = Random,
            Language = new FixedLanguage(locale),
        });
        game_setup.register_scenes(Host.Engine);
        Host.Engine.LoadSceneNow("play");
        Host.Step();
    }

    public gate_random Random { get; } = new();
    public SettingsStore Settings { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public game_manager_script Hub => game_manager_script.game_manager_script_singleton!;
    public monster_script Gate => Hub.monster_set_monster_script;
    public text_script Texts => text_script.text_script_singlton!;

    public bool Shown(string name) => Host.IsShown(name);
    /// <summary>A label's text; the no-break spaces that keep an ability line whole read as spaces.</summary>
    public string Text(string name) => Host.Text(name).Replace(monster_text_table.no_break_space, ' ');

    /// <summary>Taps the glimmerhold, then lets the short pauses after a summon pass.</summary>
    public void TapGate()
    {
        Assert.True(Host.Tap("monster_tab_btn_obj"), "the gate could not be tapped");
        Host.Advance(0.6f);
    }

    public void Tap(string name) => Assert.True(Host.Tap(name), $"{name} could not be tapped");

    /// <summary>Uses a ticket, then lets the pause of the tap button after its stars pass.</summary>
    public void TapTicket(string name)
    {
        Tap(name);
        Host.Advance(0.6f);
    }

    /// <summary>A game on the same store, as a new start of the game sees it.</summary>
    public gate_game Restart() => new(settings: Settings);

    /// <summary>
    /// A player with monsters in slots 1 and 2, plenty of gold and monsters up to
    /// <paramref name="monster_high_num"/> unlocked; level and stage as given.
    /// </summary>
    public static Action<SettingsStore> Veteran(int monster_high_num = 30, int player_lv = 0, int game_stage = 1, string gold = "1000000000") => s =>
    {
        s.SetInt("SLOT_1_MONSTER_NUM", 7);
        s.SetInt("SLOT_1_MONSTER_LV", 1);
        s.SetString("SLOT_1_MONSTER_SKILL_STRING", "a");
        s.SetInt("SLOT_2_MONSTER_NUM", 5);
        s.SetInt("SLOT_2_MONSTER_LV", 1);
        s.SetInt("MONSTER_HIGH_NUM", monster_high_num);
        s.SetInt("PLAYER_LV", player_lv);
        s.SetInt("GAME_STAGE", game_stage);
        s.SetInt("GAME_SUB_STAGE", 1);
        s.SetString("GOLD_TOTAL", gold);
    };
}
