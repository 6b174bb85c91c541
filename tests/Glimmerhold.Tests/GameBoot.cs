using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests;

/// <summary>
/// The whole game booted headless into the play scene: the one harness every game test boots
/// through. The test chooses the store (filled first), the clock's start and time zone, the random
/// source, the device language and the folders and addresses the game reaches outside.
/// </summary>
public class GameBoot
{
    /// <summary>12:00:00 UTC on 26 December 2026: the built-in time page reads "2026.12.26. 12:00:..".</summary>
    public static readonly DateTime StartUtc = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    /// <param name="settings">The store to play on; a fresh one in memory when null.</param>
    /// <param name="fill">Fills the store before the game starts.</param>
    /// <param name="random">The random source; a seeded one (1234) when null.</param>
    /// <param name="services_dir">The game-services folder; none (the engine's default) when null.</param>
    /// <param name="time_url">The time page's address; "" is the built-in page of the device clock.</param>
    /// <param name="before_load">Runs on the host just before the play scene loads.</param>
    /// <param name="rooms">The room server the arena reaches; the default loopback one when null.</param>
    /// <param name="settle_frames">Frames run after the load (the first one runs every component's first frame).</param>
    public GameBoot(SettingsStore? settings = null, Action<SettingsStore>? fill = null, TimeSpan? utcOffset = null,
        IRandomSource? random = null, string locale = "en_US.UTF-8", string? services_dir = null, string time_url = "",
        Action<HeadlessHost>? before_load = null, int settle_frames = 1, DateTime? start_utc = null, RoomSettings? rooms = null)
    {
        Settings = settings ?? SettingsStore.InMemory();
        fill?.Invoke(Settings);
        Random = random ?? new SystemRandom(1234);
        var services = new EngineServices
        {
            Settings = Settings,
            Clock = new ManualClock(start_utc ?? StartUtc, utcOffset),
            Random = Random,
            Language = new FixedLanguage(locale),
            TimePageAddress = time_url,
            ServicesDirectory = services_dir ?? "",
            Rooms = rooms ?? no_rooms,
        };
        Host = new HeadlessHost(services);
        before_load?.Invoke(Host);
        game_setup.register_scenes(Host.Engine);
        Host.Engine.LoadSceneNow("play");
        for (int i = 0; i < settle_frames; i++) Host.Step();
    }

    /// <summary>Unless a test gives a room server, the arena reaches none (and starts none): a test never meets a game running on the machine.</summary>
    static readonly RoomSettings no_rooms = new() { Port = 1, StartLocalServer = false, ConnectTimeoutMs = 200 };

    public SettingsStore Settings { get; }
    public IRandomSource Random { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public game_manager_script Hub => game_manager_script.game_manager_script_singleton!;

    public SceneObject Get(string name) => Host.Get(name);
    public bool Shown(string name) => Host.IsShown(name);
    /// <summary>A label's text; the no-break spaces that keep an ability line whole read as spaces.</summary>
    public string Text(string name) => Host.Text(name).Replace(monster_text_table.no_break_space, ' ');
    public void Tap(string name) => Assert.True(Host.Tap(name), $"{name} could not be tapped");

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

/// <summary>
/// Random draws from a seeded source, except for the integer ranges a test has forced: a forced
/// range hands out its values in order and then draws from the seeded source again. Keying by
/// range keeps a forced success roll from being taken by a star or letter draw.
/// </summary>
public sealed class ForcedRandom(int seed) : IRandomSource
{
    readonly SystemRandom fallback = new(seed);
    readonly Dictionary<(int, int), Queue<int>> forced = [];

    /// <summary>Every integer range asked for, in order.</summary>
    public List<(int min, int max)> calls { get; } = [];

    /// <summary>Float draws go here when set (both ends included, as the engine's).</summary>
    public Func<float, float, float>? floats;

    public void force(int min, int max, params int[] values)
    {
        if (!forced.TryGetValue((min, max), out var q)) forced[(min, max)] = q = new Queue<int>();
        foreach (var v in values) q.Enqueue(v);
    }

    /// <summary>The next success rolls of the gate (1 to 99).</summary>
    public void success(params int[] rolls) => force(1, 100, rolls);

    public int Range(int minInclusive, int maxExclusive)
    {
        calls.Add((minInclusive, maxExclusive));
        return forced.TryGetValue((minInclusive, maxExclusive), out var q) && q.Count > 0
            ? q.Dequeue()
            : fallback.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive) =>
        floats?.Invoke(minInclusive, maxInclusive) ?? fallback.Range(minInclusive, maxInclusive);
}

/// <summary>Collects the log's lines while it lives (the log may be written from other threads).</summary>
public sealed class LogCapture : IDisposable
{
    readonly System.Collections.Concurrent.ConcurrentQueue<string> lines = new();

    public LogCapture() => Log.Line += lines.Enqueue;

    public IReadOnlyList<string> Lines => lines.ToArray();

    public string[] Matching(string word) => lines.Where(l => l.Contains(word, StringComparison.Ordinal)).ToArray();

    public IReadOnlyList<string> Warnings => Matching("warning:");

    public void Dispose() => Log.Line -= lines.Enqueue;
}
