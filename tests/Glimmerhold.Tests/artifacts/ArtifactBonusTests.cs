/*
 * Checks what a set of artifacts adds up to and how the cards show it. Each test boots a game from
 * a string of three-character codes (kind, stars, level digit); loading fills static totals and
 * the card texts, which are then read. Because the totals are static, a second boot replaces the
 * first game's values.
 */
using A = Glimmerhold.Artifacts.artifact_script;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.artifacts;

public class ArtifactBonusTests
{
    /// <summary>
    /// The order here must match the expected array in the theory below, which is compared index by
    /// index.
    /// </summary>
    static float[] totals() =>
    [
        A.artifact_atk_bonus, A.artifact_speed_bonus, A.artifact_criatk_bonus, A.artifact_crirate_bonus,
        A.artifact_gold_bonus, A.artifact_soul_bonus, A.artifact_summon_bonus, A.artifact_skill_time_bonus,
    ];

    /// <summary>
    /// In "a19l50" the attack is 20 + 20 × 9 = 200. In "b39h19" the speed is 4.9 + 1.45 = 6.35, and
    /// the 100% attack comes from h alone. Seven copies of a10 give 7 × 20 = 140, so equal kinds
    /// simply add up. The roll price rises with the number owned.
    /// </summary>
    [Theory]
    //          string                       atk   speed  criatk crirate gold  soul   summon time  count   roll
    [InlineData("",                           0f,   0f,    0f,    0f,     0f,   0f,    0f,    0f,   "0 / 7", "300")]
    [InlineData("a19l50",                     200f, 0f,    0f,    0f,     0f,   0f,    0f,    6f,   "2 / 7", "900")]
    [InlineData("h10h30",                     40f,  3f,    0f,    0f,     0f,   0f,    0f,    0f,   "2 / 7", "900")]
    [InlineData("b39h19",                     100f, 6.35f,  0f,    0f,     0f,   0f,    0f,    0f,   "2 / 7", "900")]
    [InlineData("c52i11k33d14",               60f,  0f,    162f,  2.45f,  0f,   0f,    0f,    0f,   "4 / 7", "1500")]
    [InlineData("e20j39f55g40l59",            0f,   0f,    0f,    0f,     115f, 48.5f, 5f,    7.8f, "5 / 7", "2000")]
    [InlineData("a10a10a10a10a10a10a10",      140f, 0f,    0f,    0f,     0f,   0f,    0f,    0f,   "7 / 7", "300")]
    public void the_totals_are_plain_sums_of_base_plus_step_times_level(string codes, float atk, float speed, float criatk, float crirate,
        float gold, float soul, float summon, float time, string count, string roll)
    {
        var g = new ArtifactGame(ArtifactGame.codes(codes));

        float[] expected = [atk, speed, criatk, crirate, gold, soul, summon, time];
        float[] got = totals();
        // The totals are sums of float steps, so they are compared with a tolerance.
        for (int i = 0; i < 8; i++) Assert.Equal(expected[i], got[i], 0.0001f);
        Assert.Equal(count, g.Text("slot_count_text"));
        // seven owned: the screen's price keeps the text it had, the popup's reads "-"
        Assert.Equal(roll, g.Text("artifact_get_cost_text"));
        Assert.Equal(count == "7 / 7" ? "-" : roll, g.Text("artifact_get_cost_pop_text"));
    }

    [Fact]
    public void an_absent_key_gives_seven_covered_slots_and_the_first_prices()
    {
        var g = new ArtifactGame();
        Assert.Equal(new string('0', 21), G.artifact_save_string);
        for (int n = 1; n <= 7; n++)
        {
            Assert.True(g.Active($"artifact_slot_hide_obj_{n}"));
            Assert.Equal("300", g.Text($"artifact_slot_{n}_up_text"));
        }
        Assert.Equal(300, g.A.artifact_get_cost_int);
        // Loading alone writes no row of zeros back: the setting is missing or still empty.
        Assert.False(g.Settings.HasKey("ARTIFACT_SAVE_STRING") && g.stored.Length > 0);
    }

    /// <summary>
    /// The level digit counts from 0, so digit 0 reads "Lv.1" and digit 9 is the top level, shown
    /// as "Max". One star gives a white name and five stars a yellow one.
    /// </summary>
    [Fact]
    public void a_card_shows_name_level_stars_and_line_and_the_top_level_reads_max()
    {
        var g = new ArtifactGame(ArtifactGame.codes("a19", "l50"));
        Assert.Equal(("Magic Stick", "Max", "Max"), (g.Text("artifact_slot_1_name"), g.Text("artifact_slot_1_lv"), g.Text("artifact_slot_1_up_text")));
        Assert.Equal("All monsters ATK<color='#5DEC67'> +200%</color>", g.Text("artifact_slot_1_info_text"));
        Assert.Equal(G.color_white, g.Label("artifact_slot_1_name").color);
        Assert.Equal(("Ancient Hourglass", "Lv.1", "300"), (g.Text("artifact_slot_2_name"), g.Text("artifact_slot_2_lv"), g.Text("artifact_slot_2_up_text")));
        Assert.Equal(G.color_yellow, g.Label("artifact_slot_2_name").color);
        // Sprite lists are indexed from 1 here: five stars use entry 5, and l, the twelfth kind,
        // uses icon 12.
        Assert.Same(g.A.artifact_star_sprite_script!.sprite_img[5], g.A.slot_cards[2].star_Image!.sprite);
        Assert.Same(g.A.artifact_icon_sprite_script!.sprite_img[12], g.A.slot_cards[2].thum_Image!.sprite);
        Assert.False(g.Active("artifact_slot_hide_obj_2"));
        Assert.True(g.Active("artifact_slot_hide_obj_3"));
    }

    /// <summary>
    /// Adding steps such as 0.05 in binary floats can end slightly beside 1.45, so the text has to
    /// be rounded before it is shown.
    /// </summary>
    [Fact]
    public void the_float_error_of_the_steps_never_shows_in_the_texts()
    {
        var g = new ArtifactGame(ArtifactGame.codes("b39", "h19"));
        Assert.EndsWith("+4.9%</color>", g.Text("artifact_slot_1_info_text"));
        Assert.EndsWith("+1.45%</color>", g.Text("artifact_slot_2_info_text"));
    }

    [Fact]
    public void opening_the_screen_closes_the_gaps_without_storing_and_the_load_keeps_them()
    {
        // The codes sit in slots 2 and 6. Opening moves them to 1 and 2 in their old order,
        // leaving five empty slots, while the stored string keeps its gaps until something saves.
        string gappy = "000a10000000000b21000";
        var g = new ArtifactGame(gappy);
        Assert.Equal(("a10", "b21"), (g.A.artifact_slot_strings[2], g.A.artifact_slot_strings[6]));

        g.Open();

        Assert.Equal(("a10", "b21", "000"), (g.A.artifact_slot_strings[1], g.A.artifact_slot_strings[2], g.A.artifact_slot_strings[6]));
        Assert.Equal("Magic Stick", g.Text("artifact_slot_1_name"));
        Assert.Equal(5, g.A.artifact_000_chk_int);
        Assert.Equal(gappy, g.stored);
    }

    [Fact]
    public void the_totals_reach_the_slot_stats_and_the_state_popup()
    {
        var bare = new ArtifactGame();
        // The power is static and the next boot overwrites it, so the bare value is copied first.
        decimal plain = G.slot_1_monster_power;

        var g = new ArtifactGame(ArtifactGame.codes("a15"));   // one star at level 6: attack 20 + 20 × 5 = 120%
        Assert.Equal(120f, A.artifact_atk_bonus);
        Assert.True(G.slot_1_monster_power > plain);
        g.Game.Hub.player_state_pop_open();
        // The attack bonus is the popup's second line.
        Assert.StartsWith("+0%\n+120%\n", g.Game.Hub.player_state_right_text.text);
    }
}
