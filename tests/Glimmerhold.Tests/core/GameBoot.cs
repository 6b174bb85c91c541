using Glimmerhold.Platform;

namespace Glimmerhold.Tests.core;

/// <summary>The whole game booted headless into the play scene, on a store the test can fill first.</summary>
public sealed class GameBoot
{
    public static readonly DateTime StartUtc = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    public GameBoot(SettingsStore? settings = null, Action<SettingsStore>? fill = null, TimeSpan? utcOffset = null)
    {
        Settings = settings ?? SettingsStore.InMemory();
        fill?.Invoke(Settings);
        Host = new HeadlessHost(new EngineServices
        {
            Settings = Settings,
            Clock = new ManualClock(StartUtc, utcOffset),
            Random = new SystemRandom(1234),
            Language = new FixedLanguage("en_US.UTF-8"),
        });
        game_setup.register_scenes(Host.Engine);
        Host.Engine.LoadSceneNow("play");
        Host.Step();
    }

    public SettingsStore Settings { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public game_manager_script Hub => game_manager_script.game_manager_script_singleton!;

    public SceneObject Get(string name) => Host.Get(name);
    public bool Shown(string name) => Host.IsShown(name);
    public string Text(string name) => Host.Text(name);

    /// <summary>A new game on the same store, as a restart of the process would see it (the statics stay).</summary>
    public GameBoot Restart() => new(Settings);

    /// <summary>A store holding a player who has placed a monster in slot 1.</summary>
    public static void Veteran(SettingsStore s)
    {
        s.SetInt("SLOT_1_MONSTER_NUM", 7);
        s.SetInt("SLOT_1_MONSTER_LV", 3);
        s.SetString("SLOT_1_MONSTER_SKILL_STRING", "ab");
    }
}

/// <summary>Collects the log's warnings while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> lines = new();

    public LogCapture() => Log.Line += OnLine;

    void OnLine(string line) { lock (lines) lines.Add(line); }

    public IReadOnlyList<string> Warnings
    {
        get { lock (lines) return lines.Where(l => l.Contains("warning:")).ToList(); }
    }

    public void Dispose() => Log.Line -= OnLine;
}
