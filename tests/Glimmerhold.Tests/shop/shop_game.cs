using Glimmerhold.Platform;
using Glimmerhold.Tests.core;
using G = Glimmerhold.game_manager_script;

namespace Glimmerhold.Tests.shop;

/// <summary>A veteran's game booted headless, with the shop's helpers.</summary>
public sealed class shop_game
{
    public shop_game(Action<SettingsStore>? fill = null, TimeSpan? away = null, SettingsStore? settings = null)
    {
        // a new process starts with no credits (the record's statics outlive a test's game)
        G.comback_second_x2 = 0;
        G.comback_second_bonus = 0;
        Boot = new GameBoot(settings, s =>
        {
            if (settings == null) GameBoot.Veteran(s);
            fill?.Invoke(s);
            if (away is { } a) s.SetString("SAVE_GAME_CLOSE_TIME", G.close_time_text(GameBoot.StartUtc - a));
        });
    }

    public GameBoot Boot { get; }
    public HeadlessHost Host => Boot.Host;
    public SettingsStore Settings => Boot.Settings;
    public game_manager_script Hub => Boot.Hub;
    public shop_script Shop => Hub.shop_manager_shop_script;
    public videoads Video => Hub.videoADS_videoads;
    public LocalStore Store => (LocalStore)Boot.Engine.Services.Store;

    public bool Shown(string name) => Boot.Shown(name);
    public string Text(string name) => Boot.Text(name);
    public void Advance(float seconds) => Host.Advance(seconds);

    public string stored_marks => Settings.GetString("SHOP_BUY_SAVE_STRING", "");

    public void wallet(int gems = 0, long mana = 0, decimal gold = 0)
    {
        G.gem_total = gems;
        G.mana_total = mana;
        G.gold_total = gold;
        Hub.game_gem_set();
        Hub.game_mana_set();
        Hub.game_gold_set();
    }

    /// <summary>Asks for a video through the hub and has it play to its end.</summary>
    public void watch(string reward)
    {
        Hub.ad_btn_click(reward);
        Video.video_finish();
    }

    /// <summary>The sounds played since the last call.</summary>
    public List<string> sounds()
    {
        var source = sound_script.sound_singleton!.sound_manager_AudioSource;
        var played = source.Played.ToList();
        source.Played.Clear();
        return played;
    }
}

/// <summary>Collects every log line while it lives.</summary>
public sealed class log_lines : IDisposable
{
    readonly List<string> lines = new();

    public log_lines() => Log.Line += add;

    void add(string line) { lock (lines) lines.Add(line); }

    public IReadOnlyList<string> all { get { lock (lines) return lines.ToList(); } }

    public void Dispose() => Log.Line -= add;
}
