using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Shop;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.shop;

/// <summary>A veteran's game (or a game on a given store) booted headless, with the shop's helpers.</summary>
public sealed class ShopGame : GameBoot
{
    public ShopGame(Action<SettingsStore>? fill = null, TimeSpan? away = null, SettingsStore? settings = null)
        : base(settings, fill: prepare(settings == null, fill, away)) { }

    static Action<SettingsStore> prepare(bool veteran, Action<SettingsStore>? fill, TimeSpan? away)
    {
        // a new process starts with no credits (the record's statics outlive a test's game)
        G.comback_second_x2 = 0;
        G.comback_second_bonus = 0;
        return s =>
        {
            if (veteran) Veteran(s);
            fill?.Invoke(s);
            if (away is { } a) s.SetString("SAVE_GAME_CLOSE_TIME", G.close_time_text(StartUtc - a));
        };
    }

    public shop_script Shop => Hub.shop_manager_shop_script;
    public videoads Video => Hub.videoADS_videoads;
    public LocalStore Store => (LocalStore)Engine.Services.Store;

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
}
