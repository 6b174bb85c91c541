using Glimmerhold.Platform;
using G = Glimmerhold.game_manager_script;

namespace Glimmerhold.Tests.core;

public class CurrencyTests
{
    [Fact]
    public void Negative_amounts_become_zero_before_they_are_shown_and_stored_and_gold_is_not_stored()
    {
        var game = new GameBoot();
        game.Settings.DeleteAll();
        G.gold_total = -10m;
        G.mana_total = -1;
        G.gem_total = -3;
        G.monster_revive_scroll = -4;
        G.monster_revive_scroll_high = -5;

        game.Hub.game_gold_set();
        game.Hub.game_mana_set();
        game.Hub.game_gem_set();
        game.Hub.monster_revive_scroll_set();

        Assert.Equal((0m, 0L, 0, 0, 0), (G.gold_total, G.mana_total, G.gem_total, G.monster_revive_scroll, G.monster_revive_scroll_high));
        Assert.Equal(["0", "0", "0"], new[] { game.Text("gold_total_text"), game.Text("mana_total_text"), game.Text("gem_total_text") });
        Assert.False(game.Settings.HasKey("GOLD_TOTAL"));
        Assert.Equal("0", game.Settings.GetString("MANA_TOTAL"));
        Assert.Equal("0", G.mana_total_save_string);
        Assert.Equal(0, game.Settings.GetInt("GEM_TOTAL", -1));
        Assert.Equal(0, game.Settings.GetInt("MONSTER_REVIVE_SCROLL", -1));
        Assert.Equal(0, game.Settings.GetInt("MONSTER_REVIVE_SCROLL_HIGH", -1));
    }

    [Fact]
    public void The_setters_show_the_short_text_and_store_at_once()
    {
        var game = new GameBoot();
        G.gold_total = 1234567.89m;
        G.mana_total = 98765;
        G.gem_total = 250000;
        game.Hub.game_gold_set();
        game.Hub.game_mana_set();
        game.Hub.game_gem_set();
        Assert.Equal("1234K", game.Text("gold_total_text"));
        Assert.Equal("98765", game.Text("mana_total_text"));
        Assert.Equal("250.0K", game.Text("gem_total_text"));
        Assert.Equal("98765", game.Settings.GetString("MANA_TOTAL"));
        Assert.Equal(250000, game.Settings.GetInt("GEM_TOTAL"));
    }

    [Fact]
    public void Revive_scrolls_show_on_their_three_labels_each()
    {
        var game = new GameBoot();
        G.monster_revive_scroll = 12;
        G.monster_revive_scroll_high = 1500;
        game.Hub.monster_revive_scroll_set();
        Assert.All(new[] { "monster_revive_scroll_total_text", "revive_scroll_total_num_btn_text", "shop_revive_scroll_now_text" },
            l => Assert.Equal("12", game.Text(l)));
        Assert.All(new[] { "monster_revive_scroll_high_total_text", "revive_scroll_high_total_num_btn_text", "shop_revive_scroll_high_now_text" },
            l => Assert.Equal("1500", game.Text(l)));
        Assert.Equal((12, 1500), (game.Settings.GetInt("MONSTER_REVIVE_SCROLL"), game.Settings.GetInt("MONSTER_REVIVE_SCROLL_HIGH")));
    }

    [Fact]
    public void Tickets_and_gold_are_stored_on_request()
    {
        var game = new GameBoot();
        G.ticket_ran = 3;
        G.ticket_star = 4;
        G.gold_total = 10.50m;
        game.Hub.ticket_save();
        game.Hub.game_gold_save();
        Assert.Equal((3, 4), (game.Settings.GetInt("TICKET_RAN"), game.Settings.GetInt("TICKET_STAR")));
        Assert.Equal("10.50", game.Settings.GetString("GOLD_TOTAL"));
        Assert.Equal("10.50", G.gold_total_save_string);
    }

    [Fact]
    public void Gold_and_mana_saturate_at_their_largest_value_instead_of_failing()
    {
        var game = new GameBoot();
        G.gold_total = decimal.MaxValue - 5m;
        G.gold_total_add(1_000_000m);
        Assert.Equal(decimal.MaxValue, G.gold_total);
        game.Hub.game_gold_set();
        Assert.Equal("79228B", game.Text("gold_total_text"));

        G.mana_total = long.MaxValue - 1;
        G.mana_total_add(10);
        Assert.Equal(long.MaxValue, G.mana_total);
        G.mana_total_add(-10);
        Assert.Equal(long.MaxValue - 10, G.mana_total);
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Fact]
    public void Short_gold_flashes_red_and_white_and_ends_white()
    {
        var game = new GameBoot();
        var label = game.Get("gold_total_text").GetComponent<Label>()!;
        var seen = new List<Color>();
        game.Hub.gold_not_enough();
        for (int i = 0; i < 30; i++)
        {
            if (seen.Count == 0 || seen[^1] != label.color) seen.Add(label.color);
            game.Host.Step();
        }
        Assert.Equal([Color.red, Color.white, Color.red, Color.white], seen);
    }

    [Theory]
    [InlineData("gold_total_text")]
    [InlineData("mana_total_text")]
    [InlineData("gem_total_text")]
    public void The_shops_quick_flash_uses_the_shared_red_and_white(string name)
    {
        var game = new GameBoot();
        var label = game.Get(name).GetComponent<Label>()!;
        var seen = new List<Color>();
        var routine = name switch
        {
            "gold_total_text" => game.Hub.gold_no_ani_start(),
            "mana_total_text" => game.Hub.mana_no_ani_start(),
            _ => game.Hub.gem_no_ani_start(),
        };
        for (int i = 0; i < 20 && routine.IsRunning; i++)
        {
            if (seen.Count == 0 || seen[^1] != label.color) seen.Add(label.color);
            game.Host.Step();
        }
        if (seen[^1] != label.color) seen.Add(label.color);
        Assert.Equal([G.color_red, G.color_white, G.color_red, G.color_white], seen);
        Assert.False(routine.IsRunning);
    }
}
