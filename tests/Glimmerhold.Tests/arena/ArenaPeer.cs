using System.Reflection;
using System.Runtime.Loader;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests;

/// <summary>
/// A second copy of the game in the same test process: the game's assembly loaded once more in
/// a load context of its own, so its statics (the whole game state) are its own, while the
/// engine, the rooms and the stored settings are the shared platform types. The test drives it
/// through its headless host (tap, read labels) and reads its fields by name.
/// </summary>
public sealed class ArenaPeer : IDisposable
{
    sealed class GameContext() : AssemblyLoadContext("second-game", isCollectible: true)
    {
        static readonly string game_path = typeof(game_manager_script).Assembly.Location;

        protected override Assembly? Load(AssemblyName name) =>
            name.Name == "Glimmerhold" ? LoadFromAssemblyPath(game_path) : null;
    }

    readonly GameContext context = new();
    readonly Assembly game;

    public ArenaPeer(RoomSettings rooms, Action<SettingsStore> fill, string name)
    {
        game = context.LoadFromAssemblyName(new AssemblyName("Glimmerhold"));
        Settings = SettingsStore.InMemory();
        fill(Settings);
        Host = new HeadlessHost(new EngineServices
        {
            Settings = Settings,
            Clock = new ManualClock(GameBoot.StartUtc),
            Random = new SystemRandom(99),
            Language = new FixedLanguage("en_US.UTF-8"),
            Rooms = rooms,
        });
        type("game_setup").GetMethod("register_scenes")!.Invoke(null, [Host.Engine]);
        Host.Engine.LoadSceneNow("play");
        Host.Step();
        Host.Engine.Games.PlayerName = name;
    }

    public SettingsStore Settings { get; }
    public HeadlessHost Host { get; }

    // the second copy's class of the namespace this copy's class of that name has
    Type type(string name) => game.GetType(typeof(game_setup).Assembly.GetTypes().Single(t => t.Name == name && !t.IsNested).FullName!, throwOnError: true)!;

    /// <summary>A static field or property of the second game.</summary>
    public object? Static(string cls, string member)
    {
        var t = type(cls);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        return t.GetField(member, all)?.GetValue(null) ?? t.GetProperty(member, all)?.GetValue(null);
    }

    /// <summary>The second game's arena component.</summary>
    public dynamic Pvp => Host.Get("pvp_manager").Components.First(c => c.GetType().Name == "pvp_script");

    public dynamic Hub => Static("game_manager_script", "game_manager_script_singleton")!;

    public bool Shown(string name) => Host.IsShown(name);

    public void Dispose()
    {
        Host.Engine.Shutdown();
        context.Unload();
    }
}
