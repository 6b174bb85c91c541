using Glimmerhold.Monsters;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.core;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.monsters;

/// <summary>The whole game booted headless on the main screen, with the gate's draws in the test's hands.</summary>
public sealed class GateGame : GameBoot
{
    /// <summary>The day the built-in time page reads at the start clock: stored as the last daily bonus, no bonus pops up.</summary>
    const string today = "2026.12.26.";

    /// <param name="settings">A store to play on as it is (a restart).</param>
    /// <param name="store">An empty store to fill and play on (instead of a fresh one in memory).</param>
    public GateGame(Action<SettingsStore>? fill = null, string locale = "en_US.UTF-8", SettingsStore? settings = null, SettingsStore? store = null)
        : base(settings ?? prepared(store ?? SettingsStore.InMemory(), fill), random: new ForcedRandom(2024), locale: locale) { }

    static SettingsStore prepared(SettingsStore store, Action<SettingsStore>? fill)
    {
        store.SetString("DAILY_STRING_SAVE", today);
        fill?.Invoke(store);
        return store;
    }

    public new ForcedRandom Random => (ForcedRandom)base.Random;
    public monster_script Gate => Hub.monster_set_monster_script;
    public text_script Texts => text_script.text_script_singlton!;

    /// <summary>Taps the glimmerhold, then lets the short pauses after a summon pass.</summary>
    public void TapGate()
    {
        Assert.True(Host.Tap("monster_tab_btn_obj"), "the gate could not be tapped");
        Host.Advance(0.6f);
    }

    /// <summary>Uses a ticket, then lets the pause of the tap button after its stars pass.</summary>
    public void TapTicket(string name)
    {
        Tap(name);
        Host.Advance(0.6f);
    }

    /// <summary>A game on the same store, as a new start of the game sees it.</summary>
    public new GateGame Restart() => new(settings: Settings);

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
