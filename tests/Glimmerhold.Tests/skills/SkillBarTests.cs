/*
 * Drives the skill bar of a headless game and checks where its icons stand, how cool-downs count
 * and which taps are refused. SkillScreen.game stores the bought skills and one five-character set
 * for the main, map and pvp bars; the tests then tap or call skill_click and advance the host's
 * clock. Readiness and widgets are kept per context and skill number, as in ready_bool[main][1].
 * The battle flags and the artifact bonus are statics shared by all games, so tests that raise
 * them lower them again.
 */
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Invasion;
using Glimmerhold.Skills;
using Glimmerhold.Tests.monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

public class SkillBarTests
{
    /// <summary>
    /// The enum values serve as the first index of the bar's per-context arrays.
    /// </summary>
    const int main = (int)skill_context.main, map = (int)skill_context.map, pvp = (int)skill_context.pvp;

    [Fact]
    public void the_main_bar_stands_as_the_stored_set_says()
    {
        // A set holds one code per position: a digit for skills 1 to 9, "a" for skill 10 and "0"
        // for an empty place. So "12a00" puts skills 1, 2 and 10 on the first three places, 36
        // apart, and the other skills are parked.
        var game = SkillScreen.game(bought: "12a", set: "12a00");
        Assert.Equal((-72f, -36f, 0f), (SkillScreen.x(game, "skill_1_obj"), SkillScreen.x(game, "skill_2_obj"), SkillScreen.x(game, "skill_10_obj")));
        foreach (var n in (int[])[3, 4, 5, 6, 7, 8, 9]) Assert.Equal(skill_script.parked_x, SkillScreen.x(game, $"skill_{n}_obj"));
        Assert.True(skill_script.skill_10_act_bool);
        Assert.False(skill_script.skill_9_act_bool);

        // The passive flags are static and skill 10's is still true from the first game, so the
        // second game has to clear it.
        var empty = SkillScreen.game();
        for (int n = 1; n <= 10; n++) Assert.Equal(skill_script.parked_x, SkillScreen.x(empty, $"skill_{n}_obj"));
        Assert.False(skill_script.skill_9_act_bool || skill_script.skill_10_act_bool);
    }

    /// <summary>
    /// In "x1000" the x becomes 0 and skill 1 keeps the second place instead of sliding to the
    /// first. The escape in the last row takes exactly four hex digits, so that set is five
    /// characters: 1, the control character U+0001, 9, a and 0.
    /// </summary>
    [Theory]
    //          stored    screen  kept
    [InlineData("x1000", "main", "01000")]
    [InlineData("x1000", "map",  "01000")]
    [InlineData("x1000", "pvp",  "01000")]
    [InlineData("1\u00019a0", "main", "109a0")]
    public void a_character_of_the_stored_set_that_is_no_skill_code_leaves_only_its_position_empty(string stored, string screen, string kept)
    {
        using var log = new LogCapture();
        var game = SkillScreen.game(bought: "19a", set: stored);
        // Leaving the screen and coming back gives the bar more chances to read the bad set, which
        // gives the single-warning check below its meaning.
        game.Hub.menu_click(screen);
        game.Hub.menu_click("skill");
        game.Hub.menu_click(screen);

        for (int p = 0; p < 5; p++)
            if (kept[p] != '0') Assert.Equal(skill_script.bar_x[p], SkillScreen.x(game, $"skill_{skill_table.num_of(kept[p])}_obj"));
        foreach (var n in Enumerable.Range(1, 10).Where(n => !kept.Contains(skill_table.code_of(n))))
            Assert.Equal(skill_script.parked_x, SkillScreen.x(game, $"skill_{n}_obj"));
        Assert.Equal(kept.Contains('a'), skill_script.skill_10_act_bool);
        // the bad character is told once per key, however often the bar reads the set
        foreach (var key in (string[])["SKILL_SET_MAIN", "SKILL_SET_MAP", "SKILL_SET_PVP"])
            Assert.Single(log.Warnings, w => w.Contains(key));

        // what the bar shows is what the next save keeps
        game.Hub.save_game();
        // The cleaned set replaces the bad one in the settings as well as in memory.
        Assert.Equal(kept, game.Settings.GetString("SKILL_SET_MAIN"));
        Assert.Equal(kept, G.skill_set_main);
    }

    [Fact]
    public void a_tap_counts_the_cool_down_down_each_second_and_the_skill_is_ready_after_the_last()
    {
        var game = SkillScreen.game(bought: "1", set: "10000");
        var bar = SkillScreen.bar(game);
        game.Tap("skill_1_btn");
        var seen = new List<string> { game.Text("skill_1_text") };
        Assert.False(bar.ready_bool[main][1]);
        Assert.Equal(1f, bar.widgets[main][1]!.Image!.fillAmount, 2);
        for (int s = 1; s <= 6; s++)
        {
            game.Host.Advance(1f);
            seen.Add(game.Text("skill_1_text"));
            // A tap during the count must not restart it; if it did, the list would jump back to
            // "7".
            game.Tap("skill_1_btn");
            Assert.False(bar.ready_bool[main][1]);
        }
        Assert.Equal(["7", "6", "5", "4", "3", "2", "1"], seen);
        // After 6 of 7 seconds one seventh of the cover is left, about 0.14.
        Assert.InRange(bar.widgets[main][1]!.Image!.fillAmount, 0.05f, 0.2f);
        // Slightly more than the last second, so that frame lengths cannot leave the count one
        // frame short.
        game.Host.Advance(1.05f);
        Assert.True(bar.ready_bool[main][1]);
        Assert.Equal("", game.Text("skill_1_text"));
        Assert.True(bar.widgets[main][1]!.Image!.fillAmount <= 0);
        game.Tap("skill_1_btn");
        Assert.Equal("7", game.Text("skill_1_text"));
    }

    /// <summary>
    /// The final time is the base less the percentage: 20 s less 2% is 19.6, and 30 s less 54.6% is
    /// 13.62. The first count is the whole part, not the rounded value, so 19.6 starts at "19".
    /// </summary>
    [Theory]
    // artifact reduction in percent, skill, final cool-down, first count
    [InlineData(0f, 2, 20f, "20")]
    [InlineData(10f, 2, 18f, "18")]
    [InlineData(2f, 2, 19.6f, "19")]
    [InlineData(54.6f, 8, 13.62f, "13")]
    public void the_artifacts_shorten_the_cool_down(float bonus, int skill, float final, string first)
    {
        // The bar has five places and "12345" fills them, so skill 8 needs a set of its own.
        var game = SkillScreen.game(bought: "123456789a", set: skill == 8 ? "80000" : "12345");
        artifact_script.artifact_skill_time_bonus = bonus;
        try
        {
            game.Tap($"skill_{skill}_btn");
            Assert.Equal(final, SkillScreen.bar(game).coll_time_final[skill], 4);
            Assert.Equal(first, game.Text($"skill_{skill}_text"));
        }
        finally { artifact_script.artifact_skill_time_bonus = 0; }
    }

    [Fact]
    public void a_cool_down_of_no_whole_second_leaves_the_skill_ready_and_empties_the_cover_next_frame()
    {
        var game = SkillScreen.game(bought: "1", set: "10000");
        var bar = SkillScreen.bar(game);
        artifact_script.artifact_skill_time_bonus = 100;
        try
        {
            game.Tap("skill_1_btn");
            Assert.True(bar.ready_bool[main][1]);
            Assert.Equal("", game.Text("skill_1_text"));
            // The tap itself makes the skill ready, but the cover is redrawn by the frame, so one
            // step is needed before its fill reads 0.
            game.Host.Step();
            Assert.Equal(0f, bar.widgets[main][1]!.Image!.fillAmount);
        }
        finally { artifact_script.artifact_skill_time_bonus = 0; }
    }

    [Fact]
    public void taps_outside_a_battle_or_on_another_screen_do_nothing()
    {
        var game = SkillScreen.game(bought: "1234", set: "12340");
        var bar = SkillScreen.bar(game);
        game.Hub.menu_click("map");
        Assert.True(game.Shown("skill_gold_lock_obj"));
        // skill_click is called directly, so the refusal has to come from the method and not from
        // the button.
        bar.skill_click(1);
        Assert.True(bar.ready_bool[map][1]);
        invasion_script.invasion_start_bool = true;
        // The gold skill stays refused on the map even while the battle runs; skill 1 is accepted
        // two lines on.
        bar.skill_click(4);
        Assert.True(bar.ready_bool[map][4]);
        bar.skill_click(1);
        Assert.False(bar.ready_bool[map][1]);
        // The same skill cools down separately in each context, so using it on the map leaves the
        // main one ready.
        Assert.True(bar.ready_bool[main][1]);
        invasion_script.invasion_start_bool = false;

        game.Hub.menu_click("pvp");
        bar.skill_click(2);
        Assert.True(bar.ready_bool[pvp][2]);
        pvp_script.pvp_start_bool = true;
        bar.skill_click(4);
        bar.skill_click(2);
        Assert.False(bar.ready_bool[pvp][2]);
        pvp_script.pvp_start_bool = false;

        game.Hub.menu_click("shop");
        bar.skill_click(3);
        bar.skill_click(9);
        Assert.True(bar.ready_bool[main][3]);
    }

    [Fact]
    public void each_layout_draws_only_its_own_context_s_widgets_and_the_counts_run_on_behind_them()
    {
        var game = SkillScreen.game(bought: "1", set: "10000");
        var bar = SkillScreen.bar(game);
        game.Tap("skill_1_btn");
        game.Hub.menu_click("map");
        Assert.False(game.Shown("skill_1_text"));
        Assert.True(game.Shown("skill_1_text_map"));
        Assert.False(game.Shown("skill_1_text_pvp"));
        // Skill 1 needs 7 seconds, which pass here while the main widgets are hidden.
        game.Host.Advance(7.1f);
        Assert.True(bar.ready_bool[main][1]);
        game.Hub.menu_click("main");
        Assert.True(game.Shown("skill_1_text"));
        Assert.Equal("", game.Text("skill_1_text"));
    }

    [Fact]
    public void skill_act_reset_ends_the_invasion_counts_within_a_second_and_drops_the_main_power_flag()
    {
        var game = SkillScreen.game(bought: "3", set: "30000");
        var bar = SkillScreen.bar(game);
        game.Hub.menu_click("map");
        invasion_script.invasion_start_bool = true;
        bar.skill_click(3);
        // The flag is needed only for the click; the buff and its cool-down run on without it.
        invasion_script.invasion_start_bool = false;
        game.Host.Advance(8.1f + 35f); // the 8.1-s buff, then 35 s of its cool-down
        // The cool-down of 60 starts when the buff ends, so 35 seconds later 25 are left.
        Assert.Equal("25", game.Text("skill_3_text_map"));
        // Raised by hand with no buff behind it, so no buff's own end can be what lowers it.
        skill_script.skill_6_act_bool = true;
        bar.skill_act_reset();
        Assert.False(skill_script.skill_6_act_bool);
        Assert.Equal(0f, bar.widgets[map][3]!.Image!.fillAmount);
        // The cover empties at once, but the count ends on its next one-second tick, hence the
        // wait.
        game.Host.Advance(1.05f);
        Assert.True(bar.ready_bool[map][3]);
        Assert.Equal("", game.Text("skill_3_text_map"));
    }

    [Fact]
    public void the_passive_rings_turn_a_degree_and_a_half_a_frame_at_any_speed()
    {
        var game = SkillScreen.game();
        var ring = SkillScreen.bar(game).skill_9_rotation!;
        float before = ring.Transform.RotationZ;
        game.Engine.Time.TimeScale = 2;
        game.Host.Frames(10);
        game.Engine.Time.TimeScale = 1;
        // Ten frames at 1.5 degrees make 15. A turn that followed the doubled time scale would
        // make 30.
        Assert.Equal(before - 15f, ring.Transform.RotationZ, 3);
    }
}
