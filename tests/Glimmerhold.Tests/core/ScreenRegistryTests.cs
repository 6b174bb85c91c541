/*
 * Checks the hub's list of screens, which decides what the menu closes and opens and who answers
 * the back key. One test compares the order of the built-in entries and looks each state up; the
 * other registers an extra screen and records its callbacks as they run.
 */
using Glimmerhold.Core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

/// <summary>The screens the hub's menu and back key walk: every part's, once each, in the menu's closing order.</summary>
public class ScreenRegistryTests
{
    [Fact]
    public void Every_screen_state_is_registered_once_in_the_order_the_menu_closes_them()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        // The entry without a name comes first, and the filter below keeps it along with the known
        // states.
        string?[] expected =
        [
            null, "artifact", "skill", "map", "main", "shop", "option", "quit", "pvp",
            "monster", "monster_resist", "state", "daily_pop", "wait_ad", "library",
        ];
        // a screen added since may stand anywhere among them
        Assert.Equal(expected, game.Hub.screens.Select(s => s.name).Where(name => name is null || G.game_states.Contains(name)));
        Assert.All(G.game_states, state => Assert.NotNull(game.Hub.screen_of(state)));
        Assert.Null(game.Hub.screen_of(null));
        // A name already taken is refused; the earlier entry is not replaced.
        Assert.Throws<ArgumentException>(() => game.Hub.register_screen(new screen_entry("shop")));
    }

    [Fact]
    public void A_screen_registered_later_opens_closes_and_answers_the_back_key_through_the_menu()
    {
        var game = new GameBoot(fill: GameBoot.Veteran);
        var seen = new List<string>();
        game.Hub.register_screen(new screen_entry("extra")
        {
            open = () => seen.Add("open"),
            close = (before, what) => seen.Add($"close {before}>{what}"),
            close_after_layout = () => seen.Add("closed after layout"),
            back = () => seen.Add("back"),
        });

        game.Hub.menu_click("extra");
        // Closing runs first and is told both the old and the new state; opening comes last, after
        // the layout.
        Assert.Equal(["close main>extra", "closed after layout", "open"], seen);
        Assert.Equal("extra", G.game_state);
        Assert.False(game.Shown("canvas_skill"));

        seen.Clear();
        game.Host.PressBack();
        Assert.Equal(["back"], seen);
        // The screen's own handler takes the key, so the state stays until that handler changes
        // it.
        Assert.Equal("extra", G.game_state);
    }
}
