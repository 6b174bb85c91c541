/*
 * Plays upgrades and sales of artifacts through the buttons of the artifact screen. A test boots a
 * game with given slot codes and gems, opens the screen, taps, and then compares three places that
 * must agree: the live static values, the stored settings and the labels. A code such as a18 is a
 * letter for the kind and two digits, of which an upgrade raises the last, and 000 is an empty
 * slot. Selling needs the screen switched to sell mode first, which swaps the upgrade buttons for
 * sell buttons.
 */
using Glimmerhold.Platform.Graphics;
using A = Glimmerhold.Artifacts.artifact_script;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.artifacts;

public class ArtifactUpgradeSaleTests
{
    [Fact]
    public void the_last_level_costs_2700_turns_the_labels_to_max_and_then_only_flashes()
    {
        // 3000 gems pay the 2700 for the step from a18 to a19 and leave 300.
        var g = new ArtifactGame(ArtifactGame.codes("a18"), gems: 3000).Open();
        // Bonus and monster power are noted before the purchase, because the test checks how they
        // change and not their absolute size.
        float atk = A.artifact_atk_bonus;
        decimal power = G.slot_1_monster_power;
        g.Tap("slot_1_up_btn");
        Assert.Equal("2700", g.Text("up_pop_gem_text"));
        // The popup shows the present bonus and, in brackets, what the next level adds: 180 and
        // 20, which become 200 once bought.
        Assert.Equal("All monsters ATK<color='#5DEC67'> +180%</color><color='#ffcc00'>(+20%)</color>", g.Text("up_pop_info_text"));

        g.Tap("artifact_up_ok_btn");

        Assert.Equal(300, G.gem_total);
        Assert.Equal(300, g.Settings.GetInt("GEM_TOTAL"));
        Assert.Equal(ArtifactGame.codes("a19"), g.stored);
        Assert.Equal(atk + 20, A.artifact_atk_bonus);
        Assert.True(G.slot_1_monster_power > power);
        Assert.Equal(("Max", "Max", "Max"), (g.Text("artifact_slot_1_lv"), g.Text("artifact_slot_1_up_text"), g.Text("up_pop_gem_text")));
        Assert.Equal("All monsters ATK<color='#5DEC67'> +200%</color>", g.Text("up_pop_info_text"));
        // Read before the clock advances, at the alpha the purchase leaves on the white overlay.
        Assert.Equal(0.4f, g.A.up_pop_bg_white!.color.a);

        g.Host.Advance(1);
        // A tap at the top level turns the price label red and takes neither gems nor a level: the
        // slot stays a19.
        g.Tap("artifact_up_ok_btn");
        Assert.Equal(new Color(1, 0, 0, 1), g.Label("up_pop_gem_text").color);
        Assert.Equal((300, "a19"), (G.gem_total, g.A.artifact_slot_strings[1]));
    }

    [Fact]
    public void too_few_gems_for_an_upgrade_change_nothing()
    {
        var g = new ArtifactGame(ArtifactGame.codes("k32"), gems: 899).Open();
        g.Tap("slot_1_up_btn");
        g.Tap("artifact_up_ok_btn");
        Assert.Equal((899, "k32"), (G.gem_total, g.A.artifact_slot_strings[1]));
        // The refusal shows in the red price label, while the gems and the code stay as they were.
        Assert.Equal(new Color(1, 0, 0, 1), g.Label("up_pop_gem_text").color);
    }

    /// <summary>
    /// The Japanese line has two commas, so the first tag (+5%) appears at both of them. The
    /// Russian one has a single value and no comma, so its only tag goes at the end. Ten gems are
    /// enough, as the popup is opened but nothing is bought.
    /// </summary>
    [Theory]
    // the first tag goes where the line has a comma, the second at its end
    [InlineData("ENGLISH", "h20", "Damage of All monsters<color='#5DEC67'> +20%</color><color='#ffcc00'>(+10%)</color>,\nAttack Speed<color='#5DEC67'> +1%</color><color='#ffcc00'>(+0.05%)</color>")]
    [InlineData("JAPAN", "j10", "ステージゴールド増加<color='#5DEC67'> +10%</color> <color='#ffcc00'>(+5%)</color>,\nモンスターゴールド<color='#ffcc00'>(+5%)</color>,\nソウル変換<color='#5DEC67'> +5%</color><color='#ffcc00'>(+0.5%)</color>")]
    [InlineData("RUSIA", "g10", "Сокращение золота призыва\nмонстра на<color='#5DEC67'> 2%</color><color='#ffcc00'>(+0.2%)</color>")]
    public void the_upgrade_popup_marks_what_the_next_level_adds(string language, string code, string line)
    {
        var g = new ArtifactGame(ArtifactGame.codes(code), gems: 10, more: s => s.SetString("LANGUAGE_STRING", language)).Open();
        g.Tap("slot_1_up_btn");
        Assert.Equal(line, g.Text("up_pop_info_text"));
    }

    /// <summary>
    /// The prices fit 50 × (first digit + 1) × (second digit + 1): a59 gives 50 × 6 × 10 = 3000,
    /// a10 gives 50 × 2 × 1 = 100 and c34 gives 50 × 4 × 5 = 1000.
    /// </summary>
    [Theory]
    [InlineData("a59", 3000)]
    [InlineData("a10", 100)]
    [InlineData("c34", 1000)]
    public void a_sale_pays_level_times_stars_and_leaves_a_gap(string code, int pays)
    {
        var g = new ArtifactGame(ArtifactGame.codes("b10", code, "d20"), gems: 7).Open();
        g.Tap("artifact_sell_mode_btn");
        Assert.Equal("+" + pays, g.Text("slot_2_sell_text"));
        // Slot 5 is empty, yet its label is still worked out from 000: 50 × 1 × 1 = 50.
        Assert.Equal("+50", g.Text("slot_5_sell_text"));
        Assert.True(g.Shown("slot_2_sell_btn") && !g.Shown("slot_2_up_btn") && g.Shown("artifact_up_mode_btn"));

        g.Tap("slot_2_sell_btn");

        Assert.Equal(7 + pays, G.gem_total);
        Assert.Equal(7 + pays, g.Settings.GetInt("GEM_TOTAL"));
        // The sold slot becomes 000 and the ones after it don't move up, so d20 keeps its place in
        // slot 3.
        Assert.Equal(ArtifactGame.codes("b10", "000", "d20"), g.stored);
        Assert.True(g.Active("artifact_slot_hide_obj_2"));
        Assert.Equal("+" + pays, g.Text("artifact_sell_ani_cost_text"));
        Assert.True(g.Shown("artifact_sell_ani_set"));
        // 1.1 seconds is enough for the sale animation to finish and hide itself.
        g.Host.Advance(1.1f);
        Assert.False(g.Shown("artifact_sell_ani_set"));
        Assert.Equal("2 / 7", g.Text("slot_count_text"));
    }

    [Fact]
    public void an_empty_slot_can_be_neither_sold_nor_upgraded()
    {
        // With 5000 gems, a refusal cannot come from a lack of gems.
        var g = new ArtifactGame(ArtifactGame.codes("b10"), gems: 5000).Open();
        // the cover keeps the buttons out of reach of a finger; the handlers guard as well
        g.Tap("slot_3_up_btn");
        g.Tap("artifact_up_ok_btn");
        g.Tap("artifact_up_pop_close_btn");
        g.Tap("artifact_sell_mode_btn");
        g.Tap("slot_3_sell_btn");
        // Called directly, since a tap may never get past the cover to the handler.
        g.A.artifact_up_set(3);
        g.A.artifact_sell(3);

        Assert.Equal(5000, G.gem_total);
        // The live string and the stored one are both compared, so a change that was made but not
        // yet saved would show too.
        Assert.Equal(ArtifactGame.codes("b10"), G.artifact_save_string);
        Assert.Equal(ArtifactGame.codes("b10"), g.stored);
        Assert.Equal("000", g.A.artifact_slot_strings[3]);
    }

    [Fact]
    public void the_mode_survives_closing_the_screen_and_a_roll_goes_back_to_upgrade_mode()
    {
        var g = new ArtifactGame(ArtifactGame.codes("b10"), gems: 5000).Open();
        g.Tap("artifact_sell_mode_btn");
        g.Game.Hub.menu_click("main");
        g.Open();
        Assert.True(g.Shown("slot_1_sell_btn"));

        // The order matters: the roll is bought, its show runs to the end, and the result popup is
        // confirmed before the buttons are looked at.
        g.buy_roll();
        g.show_to_end();
        g.Tap("artifact_pop_ok_btn");
        Assert.True(g.Shown("slot_1_up_btn") && g.Shown("artifact_sell_mode_btn"));
        Assert.False(g.Shown("slot_1_sell_btn"));
    }
}
