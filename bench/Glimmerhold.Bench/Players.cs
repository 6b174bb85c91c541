using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Bench;

/// <summary>The stored progress of the players the benchmarks play.</summary>
public static class Players
{
    public static readonly DateTime StartUtc = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A player long into the game: every slot open and filled with high monsters, deep stages, a big purse.</summary>
    public static void LateGame(SettingsStore s)
    {
        s.SetInt("PLAYER_LV", 40);
        s.SetInt("GAME_STAGE_BEST", 420);
        s.SetInt("GAME_STAGE", 420);
        s.SetInt("GAME_SUB_STAGE", 4);
        s.SetInt("MONSTER_HIGH_NUM", 55);
        s.SetInt("SLOT_LOCK_CHK", 4);
        string[] skills = ["abcd", "bcde", "cdea", "deab", "eabc", "abce", "bcda", "cdeb"];
        for (int slot = 1; slot <= 8; slot++)
        {
            s.SetInt($"SLOT_{slot}_MONSTER_NUM", 55 - slot);
            s.SetInt($"SLOT_{slot}_MONSTER_LV", 30 + slot);
            s.SetString($"SLOT_{slot}_MONSTER_SKILL_STRING", skills[slot - 1]);
        }
        for (int k = 1; k <= 10; k++) s.SetInt($"SKILL_{k}_LEVEL", 20);
        s.SetString("GOLD_TOTAL", "987654321987654321");
        s.SetString("MANA_TOTAL", "123456789");
        s.SetInt("GEM_TOTAL", 5000);
        s.SetInt("BATTLE_POINT", 5);
        s.SetString("LANGUAGE_STRING", "ENGLISH");
        s.Commit();
    }

    /// <summary>A first launch: nothing stored.</summary>
    /// <summary>
    /// The busy late game in a window of its own (no vsync), 15 s into its battle: slots attacking,
    /// castles falling, coins flying. Null, with a line naming <paramref name="figure"/>, when no
    /// window opens; the caller disposes the settings after closing the window.
    /// </summary>
    public static (WindowHost host, SettingsStore settings)? LateGameWindow(string name, string figure)
    {
        var dir = Children.DataDir(name);
        if (File.Exists(Path.Combine(dir, SettingsStore.FileName))) File.Delete(Path.Combine(dir, SettingsStore.FileName));
        var settings = SettingsStore.Open(dir);
        LateGame(settings);
        var host = new WindowHost(new EngineServices { Settings = settings, DataDirectory = dir }, new WindowOptions { VSync = false });
        if (!host.Open())
        {
            Console.WriteLine($"{figure}: n/a (the window could not be opened)");
            settings.Dispose();
            return null;
        }
        game_setup.register_scenes(host.Engine);
        game_setup.attach_window(host);
        host.Engine.LoadSceneNow("play");
        for (int i = 0; i < 60 * 15; i++) host.FrameOnce(1 / 60f);
        return (host, settings);
    }

    public static void NewPlayer(SettingsStore s) { }

    /// <summary>A fresh settings file in <paramref name="dataDir"/> holding what <paramref name="fill"/> stores, left open.</summary>
    public static SettingsStore Fill(string dataDir, Action<SettingsStore> fill)
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        Directory.CreateDirectory(dataDir);
        var settings = SettingsStore.Open(dataDir);
        fill(settings);
        settings.Commit();
        return settings;
    }

    /// <summary>The game booted headless on a settings file in <paramref name="dataDir"/>, in the play scene, committing as a --headless run does.</summary>
    public static HeadlessHost Boot(string dataDir, Action<SettingsStore> fill, out SettingsStore settings)
    {
        settings = Fill(dataDir, fill);
        var host = new HeadlessHost(new EngineServices
        {
            Settings = settings,
            DataDirectory = dataDir,
            Clock = new ManualClock(StartUtc),
            Random = new SystemRandom(1234),
            Language = new FixedLanguage("en_US.UTF-8"),
            CommitInterval = HeadlessHost.RunCommitInterval,
        });
        game_setup.register_scenes(host.Engine);
        host.Engine.LoadSceneNow("load");
        // the loading scene's logo and fades, then the play scene built in the background
        for (int i = 0; i < 60 * 30 && host.Engine.CurrentScene.Name != "play"; i++) host.Step();
        return host;
    }
}
