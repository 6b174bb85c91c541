/*
 * Plays the artifact roll from the price check to the reveal, along with the ways to interrupt it.
 * Tests force the two draws with next_draw before buying, since the purchase uses them up. Gems
 * and the new artifact are stored at the purchase, while totals and texts wait until the show
 * ends. A static flag marks the running show and holds back the back key and a second purchase.
 */
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.Platform.Storage;
using A = Glimmerhold.Artifacts.artifact_script;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.artifacts;

public class ArtifactRollTests
{
    [Fact]
    public void one_gem_short_flashes_the_prices_and_opens_nothing()
    {
        // The first roll costs 300, so 299 is the closest miss. Both labels turn red and are back
        // to their own colours half a second later.
        var g = new ArtifactGame(gems: 299).Open();
        g.Tap("artifact_roll_btn");

        Assert.False(g.Shown("artifact_get_pop"));
        Assert.Equal(new Color(1, 0, 0, 1), g.Label("artifact_get_cost_text").color);
        Assert.Equal(new Color(1, 0, 0, 1), g.Label("middle_line_gem_text").color);
        g.Host.Advance(0.5f);
        Assert.Equal(A.cost_gold, g.Label("artifact_get_cost_text").color);
        Assert.Equal(Color.white, g.Label("middle_line_gem_text").color);
        Assert.Equal(299, G.gem_total);
    }

    [Fact]
    public void gems_equal_to_the_price_buy_the_roll_and_the_show_reveals_the_drawn_artifact()
    {
        var g = new ArtifactGame(gems: 300).Open();
        // A star roll of 5 lies within 1 to 10 and gives five stars; place 7, counted from 0, is
        // h.
        g.next_draw(star_roll: 5, kind_place: 7);    // five stars, kind h
        g.Tap("artifact_roll_btn");
        Assert.True(g.Shown("artifact_get_pop"));
        Assert.Equal("300", g.Text("artifact_get_cost_pop_text"));

        g.Tap("artifact_pop_get_btn");
        Assert.Equal(0, G.gem_total);
        Assert.True(A.artifact_get_start_bool);
        // Both buttons go away with the payment, so the popup can be neither closed nor paid again
        // during the show.
        Assert.False(g.Shown("artifact_pop_get_btn") || g.Shown("artifact_pop_close_btn"));
        // One second in, the monsters' attacks are paused; the OK button starts them again.
        g.Host.Advance(1);
        Assert.False(G.monster_attack_act_bool);
        // the totals wait for the reveal
        Assert.Equal(0f, A.artifact_atk_bonus);

        g.show_to_end();

        Assert.Equal("Belt of War", g.Text("artifact_roll_name_text"));
        Assert.Equal(G.color_yellow, g.Label("artifact_roll_name_text").color);
        Assert.Equal("Damage of All monsters<color='#5DEC67'> +50%</color>,\nAttack Speed<color='#5DEC67'> +3%</color>", g.Text("artifact_roll_info_text"));
        // The popup and the card must describe the new artifact in the same words.
        Assert.Equal(g.Text("artifact_roll_info_text"), g.Text("artifact_slot_1_info_text"));
        Assert.Equal((50f, 3f), (A.artifact_atk_bonus, A.artifact_speed_bonus));
        Assert.Equal(ArtifactGame.codes("h50"), g.stored);
        Assert.True(g.Shown("artifact_pop_ok_btn"));
        Assert.False(A.artifact_get_start_bool);
        // the reel stopped with the new artifact's icon in its window
        Assert.True(g.A.artifact_icon_roll_set_obj!.Transform.LocalPosition.Y < A.reel_stop_y);
        Assert.True(g.Shown("artifact_icon_roll_1_Image"));
        // Icons are indexed from 1, so place 7 uses entry 8.
        Assert.Same(g.A.artifact_icon_sprite_script!.sprite_img[8], g.A.artifact_icon_roll_1_Image!.sprite);

        g.Tap("artifact_pop_ok_btn");
        Assert.False(g.Shown("artifact_get_pop"));
        Assert.True(G.monster_attack_act_bool);
        // With one artifact owned the next roll costs 600.
        Assert.Equal(("1 / 7", "600"), (g.Text("slot_count_text"), g.Text("artifact_get_cost_text")));
    }

    /// <summary>
    /// Each pair sits on either side of a limit. Of the 999 possible rolls, 10 give five stars, 30
    /// four, 150 three, 310 two and 499 one.
    /// </summary>
    [Theory]
    //          star roll  stars
    [InlineData(1, 5)]
    [InlineData(10, 5)]
    [InlineData(11, 4)]
    [InlineData(40, 4)]
    [InlineData(41, 3)]
    [InlineData(190, 3)]
    [InlineData(191, 2)]
    [InlineData(500, 2)]
    [InlineData(501, 1)]
    [InlineData(999, 1)]
    public void the_star_roll_gives_the_stars(int roll, int stars) => Assert.Equal(stars, artifact_bonus_table.stars_of_roll(roll));

    [Fact]
    public void the_back_key_waits_for_the_show_and_works_again_once_ok_shows()
    {
        var g = new ArtifactGame(gems: 1000).Open();
        g.buy_roll();
        g.Host.PressBack();
        g.Host.Advance(0.5f);
        // The key press is swallowed: half a second later the screen is still the artifact screen.
        Assert.Equal("artifact", G.game_state);

        g.show_to_end();
        g.Host.PressBack();
        Assert.Equal("main", G.game_state);
    }

    /// <summary>
    /// The popup is left once before buying and once after the show with OK still unpressed, each
    /// time by the back key and by a menu button.
    /// </summary>
    [Theory]
    //          rolled  leave by
    [InlineData(false, "back")]
    [InlineData(false, "menu_monster_btn")]
    [InlineData(true, "back")]
    [InlineData(true, "menu_shop_btn")]
    public void leaving_the_screen_closes_the_roll_popup_and_its_roll_button(bool rolled, string leave_by)
    {
        var g = new ArtifactGame(gems: 1000).Open();
        g.Tap("artifact_roll_btn");
        if (rolled)
        {
            g.Tap("artifact_pop_get_btn");
            g.show_to_end();
            Assert.True(g.Shown("artifact_pop_ok_btn"));
        }

        if (leave_by == "back") g.Host.PressBack();
        else g.Tap(leave_by);
        g.Host.Step();

        Assert.NotEqual("artifact", G.game_state);
        Assert.False(g.Shown("artifact_get_pop"));
        // The host's own tap is used because the helper asserts success, and here the tap has to
        // fail: a buy button left behind could spend gems from another screen. The gem count after
        // it confirms that nothing was bought.
        Assert.False(g.Host.Tap("artifact_pop_get_btn"));
        Assert.Equal(rolled ? 700 : 1000, G.gem_total);
        // the screen opens again with no popup over it
        g.Open();
        Assert.False(g.Shown("artifact_get_pop"));
    }

    [Fact]
    public void the_close_buttons_of_the_no_slot_and_upgrade_popups_close_without_the_popup_sound()
    {
        // Seven owned artifacts fill the slots, which is what makes the roll button open the
        // no-slot popup.
        var g = new ArtifactGame(ArtifactGame.codes("a10", "b10", "c10", "d10", "e10", "f10", "g10"), gems: 1000).Open();
        var played = sound_script.sound_singleton!.sound_manager_AudioSource.Played;
        g.Tap("artifact_roll_btn");
        Assert.True(g.Shown("artifact_no_slot_pop_obj"));
        // Opening a popup may play a sound, so the list is emptied to leave just what closing
        // adds.
        played.Clear();
        g.Tap("artifact_no_slot_close_btn");
        Assert.False(g.Shown("artifact_no_slot_pop_obj"));
        Assert.Empty(played);

        g.Tap("slot_1_up_btn");
        Assert.True(g.Shown("artifact_up_pop_obj"));
        played.Clear();
        g.Tap("artifact_up_pop_close_btn");
        Assert.False(g.Shown("artifact_up_pop_obj"));
        Assert.Empty(played);
    }

    [Fact]
    public void with_six_owned_the_roll_costs_3000_fills_slot_7_and_then_the_no_slot_popup_opens()
    {
        var g = new ArtifactGame(ArtifactGame.codes("a10", "b10", "c10", "d10", "e10", "f10"), gems: 3000).Open();
        // 999 gives one star and place 11 is l, hence l10 in the last free slot. The sixth
        // artifact brings the price to 3000, exactly the gems held.
        g.next_draw(999, 11);
        g.buy_roll();
        g.show_to_end();
        g.Tap("artifact_pop_ok_btn");

        Assert.Equal(0, G.gem_total);
        Assert.Equal("l10", g.A.artifact_slot_strings[7]);
        Assert.Equal("-", g.Text("artifact_get_cost_pop_text"));

        g.Tap("artifact_roll_btn");
        Assert.True(g.Shown("artifact_no_slot_pop_obj"));
        Assert.False(g.Shown("artifact_get_pop"));
        Assert.Equal("There are no empty slots.\nPlease sell artifacts!", g.Text("artifact_slot_no_text"));
    }

    [Fact]
    public void after_a_sale_the_next_roll_fills_the_gap_it_left()
    {
        var g = new ArtifactGame(ArtifactGame.codes("a10", "b10", "c10", "d10", "e10"), gems: 5000).Open();
        g.Tap("artifact_sell_mode_btn");
        g.Tap("slot_3_sell_btn");
        // Selling leaves slot 3 empty without moving d10 and e10 up. The roll takes the first
        // empty slot, so the new a10 lands between b10 and d10.
        g.next_draw(999, 0);
        g.buy_roll();
        g.show_to_end();

        Assert.Equal(ArtifactGame.codes("a10", "b10", "a10", "d10", "e10"), g.stored);
    }

    [Fact]
    public void a_kill_in_the_middle_of_the_show_keeps_the_gems_and_the_artifact_together()
    {
        using var dir = new TempDataDir();
        var store = SettingsStore.Open(dir.Path);
        store.SetInt("SLOT_1_MONSTER_NUM", 7);
        store.SetInt("SLOT_1_MONSTER_LV", 1);
        store.SetString("DAILY_STRING_SAVE", "2026.12.26.");
        store.SetInt("GEM_TOTAL", 1000);
        store.SetString("ARTIFACT_SAVE_STRING", ArtifactGame.codes("a10"));
        // The values have to be in the file before the game starts, since this test is about what
        // the file holds.
        store.Commit();

        var g = new ArtifactGame(settings: store).Open();
        g.next_draw(999, 4);
        g.buy_roll();
        g.Host.Step();
        // Two and a half seconds is inside the show, which the flag confirms.
        g.Host.Advance(2.5f);
        Assert.True(A.artifact_get_start_bool);

        // the process dies here: what the file holds is all the next start sees
        using var after_kill = SettingsStore.Open(dir.Path);
        // The second roll costs 600, so 1000 − 600 = 400 gems are left, and place 4 with one star
        // is e10. Both values must have reached the file together, or a kill would lose the gems
        // or give the artifact away.
        Assert.Equal((400, ArtifactGame.codes("a10", "e10")), (after_kill.GetInt("GEM_TOTAL"), after_kill.GetString("ARTIFACT_SAVE_STRING")));

        var again = new ArtifactGame(settings: after_kill);
        // The flag is static and still set from the first game, so the new boot has to clear it,
        // or the roll would stay blocked.
        Assert.False(A.artifact_get_start_bool);
        Assert.Equal((400, 20f, 20f), (G.gem_total, A.artifact_atk_bonus, A.artifact_gold_bonus));
        again.Open();
        // Ten more seconds outlast a whole show, so a leftover one would have paid or added again
        // by then.
        again.Host.Advance(10);
        Assert.Equal(ArtifactGame.codes("a10", "e10"), again.stored);
        Assert.Equal("2 / 7", again.Text("slot_count_text"));
        // The first store is closed last, so a tidy shutdown cannot be what wrote the values read
        // above.
        store.Dispose();
    }

    [Fact]
    public void a_second_press_of_the_roll_button_during_the_show_pays_nothing()
    {
        var g = new ArtifactGame(gems: 1000).Open();
        g.buy_roll();
        // The button is hidden during the show, so its handler is called directly. One price is
        // paid, 1000 − 300 = 700, and one artifact is gained.
        g.A.artifact_get_btn_click();
        g.show_to_end();
        Assert.Equal(700, G.gem_total);
        Assert.Equal("1 / 7", g.Text("slot_count_text"));
    }
}
