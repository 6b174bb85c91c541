/*
 * Checks how the game's amounts (gold, mana, gems, revive scrolls, tickets) are clamped, shown,
 * stored and added to. The amounts are static fields of G; a test sets them directly, calls a
 * setter on game.Hub and then compares the field, the label text and the stored setting. Gold
 * differs from the others: its setter only updates the label, and a separate save call stores it.
 * The last tests sample a label's colour frame by frame to check the flash for a missing amount.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Stage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class CurrencyTests
{
    /// <summary>
    /// The negative values differ from one another, and the settings are emptied after the boot, so
    /// a key found later was written by the setters. The default of -1 in the GetInt calls tells a
    /// stored 0 from a missing key.
    /// </summary>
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
        // Gold alone has no key after its setter, which leaves storing it to game_gold_save or a
        // full save.
        Assert.False(game.Settings.HasKey("GOLD_TOTAL"));
        Assert.Equal("0", game.Settings.GetString("MANA_TOTAL"));
        Assert.Equal("0", G.mana_total_save_string);
        Assert.Equal(0, game.Settings.GetInt("GEM_TOTAL", -1));
        Assert.Equal(0, game.Settings.GetInt("MONSTER_REVIVE_SCROLL", -1));
        Assert.Equal(0, game.Settings.GetInt("MONSTER_REVIVE_SCROLL_HIGH", -1));
    }

    /// <summary>
    /// Shows that the short forms differ by currency. Gold of 1234567.89 is cut, not rounded, to
    /// 1234K; 98765 mana still shows in full; 250000 gems get one decimal, 250.0K. The settings
    /// keep the exact number, not the short text.
    /// </summary>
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

    /// <summary>
    /// Each kind of scroll has its own three labels, and all three must follow one setter call.
    /// 1500 shows in full, so scroll counts of this size are not shortened, and the two different
    /// numbers reveal labels that were swapped between the kinds.
    /// </summary>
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
        // A decimal keeps its scale, so 10.50 is stored with its trailing zero as "10.50" and not
        // as "10.5".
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
        // Adding a million to a value 5 below the largest decimal would throw an OverflowException
        // in a plain sum; gold_total_add has to stop at the top instead.
        G.gold_total = decimal.MaxValue - 5m;
        G.gold_total_add(1_000_000m);
        Assert.Equal(decimal.MaxValue, G.gold_total);
        game.Hub.game_gold_set();
        // The largest decimal has 29 digits; the label keeps the first five, 79228, and replaces
        // the other 24 with the suffix.
        Assert.Equal("79228B", game.Text("gold_total_text"));

        G.mana_total = long.MaxValue - 1;
        G.mana_total_add(10);
        Assert.Equal(long.MaxValue, G.mana_total);
        // A negative amount must still work from the top: the result is exactly 10 below it, so
        // the limit does not make the value stick.
        G.mana_total_add(-10);
        Assert.Equal(long.MaxValue - 10, G.mana_total);
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    /// <summary>
    /// Each row names a way to gain something and, separated by spaces, the amounts it raises. The
    /// names must match the cases of the switch and the words tested by raised(); a name with no
    /// case would run no gain, and the check of its raised amounts would then fail.
    /// </summary>
    [Theory]
    [InlineData("artifact sale",         "gems")]
    [InlineData("invasion zone clear",   "gems")]
    [InlineData("arena win",             "gems scrolls wins")]
    [InlineData("arena win by a leaver", "gems scrolls wins")]
    [InlineData("arena loss",            "gems scrolls")]
    [InlineData("gem pick-up",           "gems")]
    [InlineData("mana pick-up",          "mana")]
    [InlineData("shop gift",             "gems mana")]
    [InlineData("class up",              "gems mana")]
    [InlineData("developer's gems",      "gems")]
    public void Every_gain_with_the_amount_at_its_top_keeps_it_at_the_top(string gain, string raises)
    {
        // a plain sum wrapped past the top to a negative amount, which the setters then stored as 0
        var game = new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            // These are written after Veteran, so they win where it sets the same keys.
            s.SetString("ARTIFACT_SAVE_STRING", "a51");
            s.SetInt("GAME_STAGE", 60);
        });
        game.Host.Advance(1); // the day's reward is paid
        // The amounts start just under their top, so a gain needs only 3 gems, 1 scroll, 1 win or
        // 3 mana to reach it. They are set after the day's reward, which would otherwise use up
        // the gap before the gain under test.
        var start = (gems: int.MaxValue - 3, scrolls: int.MaxValue - 1, wins: int.MaxValue - 1, mana: long.MaxValue - 3);
        (G.gem_total, G.monster_revive_scroll, G.pvp_win, G.mana_total) = start;
        var hub = game.Hub;
        var fx = effect_manager.effect_manager_singlton!;
        // Each case calls the game's own code for the gain, or taps its buttons, so the real
        // adding path is tested and not a copy of it.
        switch (gain)
        {
            case "artifact sale": hub.artifact_manager_artifact_script.artifact_sell(1); break;
            case "invasion zone clear": hub.invasion_manager_invasion_script.invasion_zone_clear_pop_open(1); break;
            case "arena win": hub.canvas_pvp_pop_pvp_script.win_pop_open(); break;
            case "arena win by a leaver": hub.canvas_pvp_pop_pvp_script.win_dis_pop_open(); break;
            case "arena loss": hub.canvas_pvp_pop_pvp_script.lose_pop_open(); break;
            // A single pick-up may add too little to close the gap of 3. With one gem each, five
            // pick-ups would reach the top with the third and push against it twice more.
            case "gem pick-up": for (int i = 0; i < 5; i++) fx.gem_get_start(); break;
            case "mana pick-up": for (int i = 0; i < 6; i++) fx.mana_get_start(); break;
            case "shop gift": hub.shop_manager_shop_script.bonus_time_go(); break;
            case "class up":
                game.Tap("player_state_btn");
                game.Tap("class_up_btn");
                game.Tap("class_up_yes_btn");
                break;
            case "developer's gems": hub.test_gold_up(); break;
        }
        // Three seconds leave time for gains that are paid by a running animation or routine, and
        // for their errors to be counted.
        game.Host.Advance(3);
        Assert.Equal(0, game.Engine.UnhandledExceptions);

        // An amount named in the row must stand exactly at its top; one that is not named must
        // still have its start value, so a gain that leaks into another amount fails too.
        bool raised(string what) => raises.Split(' ').Contains(what);
        Assert.Equal(raised("gems") ? int.MaxValue : start.gems, G.gem_total);
        Assert.Equal(raised("scrolls") ? int.MaxValue : start.scrolls, G.monster_revive_scroll);
        Assert.Equal(raised("wins") ? int.MaxValue : start.wins, G.pvp_win);
        Assert.Equal(raised("mana") ? long.MaxValue : start.mana, G.mana_total);
        if (raised("gems")) Assert.Equal(int.MaxValue, game.Settings.GetInt("GEM_TOTAL"));
        if (raised("scrolls")) Assert.Equal(int.MaxValue, game.Settings.GetInt("MONSTER_REVIVE_SCROLL"));
        if (raised("wins")) Assert.Equal(int.MaxValue, game.Settings.GetInt("PVP_WIN"));
        if (raised("mana")) Assert.Equal(long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Settings.GetString("MANA_TOTAL"));
    }

    /// <summary>
    /// Reads the game's source as text and reports lines that raise a stored amount with += or ++,
    /// so a new gain that skips the saturating methods fails here.
    /// </summary>
    [Fact]
    public void No_code_adds_to_a_stored_amount_or_count_but_through_the_saturating_path()
    {
        // Climbs from the folder of the test binaries to the one holding the solution file, so the
        // test needs the source tree around it and fails at the next assert without it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Glimmerhold.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        // The names come from stored_keys, so a newly stored member is covered without a change
        // here. Keys without a record member are left out, and gold_total and mana_total are added
        // by hand.
        var stored = string.Join("|", G.stored_keys.Where(k => k.record != null).Select(k => k.record).Append("gold_total").Append("mana_total"));
        // Matches "gem_total += 5", "name[i]++" and "++G.gem_total". The word boundary and the
        // operator right after the name keep "gold_total_add(5)" out. A sum written as "x = x +
        // 5", or split over two lines, is not matched, while a comment that contains such a gain
        // is.
        var plain_gain = new System.Text.RegularExpressions.Regex($@"\b({stored})(\[[^\]]+\])?\s*(\+=|\+\+)|\+\+\s*(G\.|game_manager_script\.)?({stored})\b");
        var found = Directory.EnumerateFiles(Path.Combine(root!.FullName, "src", "Glimmerhold"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(l => plain_gain.IsMatch(l.line))
            .Select(l => $"{Path.GetFileName(l.f)}:{l.i + 1}: {l.line.Trim()}");
        Assert.Empty(found);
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
            // Keeps a colour only when it changes, so the list shows the order of the flashes and
            // not their length. The first sample is taken before any step, so the label must turn
            // red within the call itself.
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
        // The start methods return their routine, which lets the loop stop when the flash ends;
        // the limit of 20 frames keeps a flash that does not end from hanging the test.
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
        // The last step can set the final colour and end the routine together, and the loop then
        // exits without sampling, so the colour is read once more here.
        if (seen[^1] != label.color) seen.Add(label.color);
        Assert.Equal([G.color_red, G.color_white, G.color_red, G.color_white], seen);
        Assert.False(routine.IsRunning);
    }
}
