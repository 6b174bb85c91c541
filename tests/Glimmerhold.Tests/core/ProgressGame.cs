using System.Diagnostics;
using Glimmerhold.Platform;

namespace Glimmerhold.Tests.core;

/// <summary>
/// The whole game booted headless, with what the progress needs from outside: a time page
/// address (none: the built-in page of the device clock), a services folder of its own and,
/// when asked, the game services signed in before the play scene loads.
/// </summary>
public sealed class ProgressGame : IDisposable
{
    /// <summary>12:00:00 UTC on 26 December 2026: the built-in page reads "2026.12.26. 12:00:..".</summary>
    public static readonly DateTime StartUtc = GameBoot.StartUtc;

    readonly string? own_services;

    public ProgressGame(Action<SettingsStore>? fill = null, string time_url = "", bool services_signed_in = false,
        string? services_dir = null, string locale = "en_US.UTF-8", bool options_signed_in = false)
    {
        // the sign-in flag of the options screen: signed out unless the test says otherwise
        signed_in_for_reports(options_signed_in);

        if (services_dir is null)
        {
            own_services = Path.Combine(Path.GetTempPath(), "glimmerhold-progress-" + Guid.NewGuid().ToString("N"));
            services_dir = own_services;
        }
        Settings = SettingsStore.InMemory();
        fill?.Invoke(Settings);
        Host = new HeadlessHost(new EngineServices
        {
            Settings = Settings,
            Clock = new ManualClock(StartUtc),
            Random = new SystemRandom(1234),
            Language = new FixedLanguage(locale),
            ServicesDirectory = services_dir,
            TimePageAddress = time_url,
        });
        if (services_signed_in)
        {
            Engine.Games.SignIn();
            Host.Step();
            Assert.True(Engine.Games.IsSignedIn);
        }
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
    public void Tap(string name) => Assert.True(Host.Tap(name), $"{name} could not be tapped");

    /// <summary>The sign-in flag the reports other than the level ones wait for (1 = signed in).</summary>
    public static void signed_in_for_reports(bool signed_in) => game_manager_script.google_login_for_reports = signed_in ? 1 : 0;

    /// <summary>The achievements the services hold as unlocked, by their index in the game's table.</summary>
    public IReadOnlyList<int> Unlocked()
    {
        var ids = game_manager_script.achievements.Select(a => a.id).ToList();
        return Engine.Games.ListAchievements().Where(a => a.Unlocked).Select(a => ids.IndexOf(a.Id)).Order().ToList();
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, letting real time pass for answers from
    /// another thread. The limit only keeps a broken fetch from hanging the run.
    /// </summary>
    public void Until(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the game never got there");
            Thread.Sleep(1);
            Host.Step();
        }
    }

    public void Dispose()
    {
        signed_in_for_reports(false);
        if (own_services is null) return;
        try { Directory.Delete(own_services, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
