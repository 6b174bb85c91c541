using System.Diagnostics;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Glimmerhold.Tests.core;

/// <summary>
/// The whole game booted headless, with what the progress needs from outside: a time page
/// address (none: the built-in page of the device clock), a services folder of its own and,
/// when asked, the game services signed in before the play scene loads.
/// </summary>
public sealed class ProgressGame : GameBoot, IDisposable
{
    readonly bool own_services;

    /// <param name="options_signed_in">The options screen's sign-in flag: stored 1 (the start signs in) or 2 (the player signed out).</param>
    /// <param name="services_signed_in">The game services are signed in before the play scene loads, so the load's reports are taken.</param>
    /// <param name="services_dir">The services folder; a fresh one of this game's own (deleted by <see cref="Dispose"/>) when null.</param>
    /// <param name="before_load">Runs on the engine just before the play scene loads.</param>
    public ProgressGame(Action<SettingsStore>? fill = null, string time_url = "", bool services_signed_in = false,
        string? services_dir = null, string locale = "en_US.UTF-8", bool options_signed_in = false, Action<Engine>? before_load = null)
        : base(prepared(fill, options_signed_in), locale: locale, time_url: time_url,
            services_dir: services_dir ?? Path.Combine(Path.GetTempPath(), "glimmerhold-progress-" + Guid.NewGuid().ToString("N")),
            before_load: host =>
            {
                if (services_signed_in)
                {
                    host.Engine.Games.SignIn();
                    host.Step();
                    Assert.True(host.Engine.Games.IsSignedIn);
                }
                before_load?.Invoke(host.Engine);
            })
    {
        own_services = services_dir is null;
    }

    static SettingsStore prepared(Action<SettingsStore>? fill, bool options_signed_in)
    {
        var store = SettingsStore.InMemory();
        store.SetInt("GOOGLE_LOGIN", options_signed_in ? 1 : 2);
        fill?.Invoke(store);
        // the hub's load reports before the options screen reads its flag
        signed_in_for_reports(options_signed_in);
        return store;
    }

    /// <summary>The services folder of this game.</summary>
    public string Services => Engine.Services.ServicesDirectory;

    /// <summary>The sign-in flag the reports other than the level ones wait for (1 = signed in, 2 = signed out).</summary>
    public static void signed_in_for_reports(bool signed_in) => option_script.google_login = signed_in ? 1 : 2;

    /// <summary>
    /// The achievements the profile holds as unlocked, by their index in the game's table, read
    /// from its file as another device would, whoever is signed in now.
    /// </summary>
    public IReadOnlyList<int> Unlocked()
    {
        var ids = game_manager_script.achievements.Select(a => a.id).ToList();
        var path = Path.Combine(Services, "profile.db");
        if (!File.Exists(path)) return [];
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT id FROM achievements WHERE unlocked_utc IS NOT NULL";
        using var r = cmd.ExecuteReader();
        var found = new List<int>();
        while (r.Read()) found.Add(ids.IndexOf(r.GetString(0)));
        return found.Order().ToList();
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
        if (!own_services) return;
        try { Directory.Delete(Services, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
