/*
 * Exercises the skill set editor, where a set is a string of five codes, one per position, with
 * '0' for an empty position and 'a' for skill 10. A test builds a game with chosen purchases and a
 * stored set, taps buttons or calls the screen's script, and then reads the results. An equip
 * takes two steps in order: select a position, then choose the skill to go there. The results live
 * in static fields as well as in the settings, so building the game comes before reading or
 * overwriting those statics. The later tests feed in malformed sets and follow how they are
 * repaired before the bar is laid out.
 */
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Skills;
using Glimmerhold.Tests.monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.skills;

public class SkillSetEditorTests
{
    /// <summary>
    /// Compares the static copies and the stored keys of the main, map and arena sets with one
    /// value, so an edit that reaches only one set, or that is not stored, fails here.
    /// </summary>
    static void sets_are(GateGame game, string set)
    {
        Assert.Equal((set, set, set), (G.skill_set_main, G.skill_set_map, G.skill_set_pvp));
        Assert.Equal((set, set, set), (game.Settings.GetString("SKILL_SET_MAIN", ""), game.Settings.GetString("SKILL_SET_MAP", ""), game.Settings.GetString("SKILL_SET_PVP", "")));
    }

    /// <summary>
    /// A skill sits in at most one position. Equipping skill 2 at position 4 of "12350" first
    /// empties its old position 2, then overwrites skill 5, which gives "10320". Choosing the
    /// position the skill already holds leaves the set as it was.
    /// </summary>
    [Theory]
    // set before, position, skill, set after
    [InlineData("12300", 4, 2, "10320")]
    [InlineData("12350", 4, 2, "10320")]
    [InlineData("12300", 2, 2, "12300")]
    [InlineData("12300", 5, 1, "02301")]
    [InlineData("00000", 5, 10, "0000a")]
    public void an_equip_writes_all_three_sets_and_keys(string before, int position, int skill, string after)
    {
        var game = SkillScreen.game(bought: "123456789a", set: before);
        var s = SkillScreen.open(game);
        game.Tap($"skill_plus_btn_{position}");
        Assert.Equal(position, s.select_plus_icon_num_chk);
        // The upgrade button is hidden while a position is selected and comes back once the equip
        // has reset the selection to 0.
        Assert.False(game.Shown("skill_slot_1_upgrade_btn"));
        s.skill_slot_plus_click(skill);
        sets_are(game, after);
        Assert.Equal(0, s.select_plus_icon_num_chk);
        Assert.True(game.Shown("skill_slot_1_upgrade_btn"));
        // the main bar follows at once
        Assert.Equal(skill_script.bar_x[position - 1], SkillScreen.x(game, $"skill_{skill}_obj"));
    }

    [Fact]
    public void the_equip_button_of_a_selected_position_puts_the_skill_in_the_row_with_its_badge()
    {
        var game = SkillScreen.game(bought: "1");
        var s = SkillScreen.open(game);
        game.Tap("skill_plus_btn_1");
        game.Tap("skill_1_slot_plus_btn");
        sets_are(game, "10000");
        Assert.Equal(-216, SkillScreen.x(game, "skill_icon_1"));
        Assert.Equal("1", game.Text("skill_number_left_text_1"));
        // Compares by reference: the badge must show the very sprite object at index 1 of the
        // table.
        Assert.Same(s.number_left_icon_sprite_script!.sprite_img[1], s.windows[1].number_left_icon!.sprite);
    }

    /// <summary>
    /// Tapping an equipped icon empties its position without moving the others up, so "12345"
    /// without skill 3 becomes "12045". The icon is parked at x -1000. Unlike an equip, a removal
    /// leaves position 1 selected.
    /// </summary>
    [Fact]
    public void removing_on_the_invasion_tab_writes_all_three_and_keeps_the_selection()
    {
        var game = SkillScreen.game(bought: "123456789a", set: "12345");
        var s = SkillScreen.open(game);
        game.Tap("skill_type_invasion_btn");
        Assert.Equal("map", canvas_skill_script.now_set_skill_string);
        Assert.True(game.Shown("gold_no_btn"));
        game.Tap("skill_plus_btn_1");
        game.Tap("skill_icon_3");
        sets_are(game, "12045");
        Assert.Equal(-1000, SkillScreen.x(game, "skill_icon_3"));
        Assert.Equal(1, s.select_plus_icon_num_chk);
    }

    /// <summary>
    /// The first call names a bought skill with no position selected; the second has position 2
    /// selected but names a skill that was not bought. Both must leave the set alone.
    /// </summary>
    [Fact]
    public void unbought_skills_and_missing_positions_equip_nothing()
    {
        var game = SkillScreen.game(bought: "1", set: "10000");
        var s = SkillScreen.open(game);
        s.skill_slot_plus_click(1);
        game.Tap("skill_plus_btn_2");
        s.skill_slot_plus_click(2);
        sets_are(game, "10000");
    }

    [Fact]
    public void a_tap_on_the_selected_position_clears_it_only_when_the_map_set_is_not_empty()
    {
        var game = SkillScreen.game(bought: "1");
        var s = SkillScreen.open(game);
        game.Tap("skill_plus_btn_3");
        game.Tap("skill_plus_btn_3");
        Assert.Equal(3, s.select_plus_icon_num_chk);
        Assert.Equal(new Color(1, 0.5f, 0, 1), s.skill_plus_icon_Images[3]!.color);
        // Only the map set is filled here, by direct assignment, so it alone decides that the next
        // tap clears the selection.
        G.skill_set_map = "10000";
        game.Tap("skill_plus_btn_3");
        Assert.Equal(0, s.select_plus_icon_num_chk);
        Assert.Equal(Color.white, s.skill_plus_icon_Images[3]!.color);
    }

    [Fact]
    public void the_arena_icons_show_the_arena_set()
    {
        var game = SkillScreen.game(bought: "123456789a", set: "a0300");
        var s = SkillScreen.screen(game);
        game.Hub.menu_click("pvp");
        var looks = s.skill_fake_icon_sprite_script!.sprite_img;
        // The sprite table is indexed by skill number, with entry 0 for an empty position, so 'a'
        // reads entry 10. The icon array counts positions from 1, hence the Skip(1).
        Assert.Equal([looks[10], looks[0], looks[3], looks[0], looks[0]], s.skill_fake_icons.Skip(1).Select(i => i!.sprite));
    }

    [Fact]
    public void the_plus_of_the_main_bar_opens_the_screen_with_that_position_selected()
    {
        var game = SkillScreen.game(bought: "1");
        game.Tap("skill_bar_plus_4");
        Assert.Equal(("skill", "main", 4), (G.game_state, canvas_skill_script.now_set_skill_string, SkillScreen.screen(game).select_plus_icon_num_chk));
    }

    /// <summary>
    /// Unknown characters and repeats of an earlier skill become '0' in place, short sets are
    /// padded with '0' and long ones cut to five. In "1213x" the second 1 and the x are emptied,
    /// giving "12030".
    /// </summary>
    [Theory]
    // what reaches the statics (a cloud copy, a hand-edited store already read), what the editor and bar use
    [InlineData("1213x", "12030")]
    [InlineData("99", "90000")]
    [InlineData("1234567", "12345")]
    [InlineData("", "00000")]
    [InlineData(null, "00000")]
    public void a_malformed_set_is_repaired_position_by_position_with_one_log_line(string? raw, string used)
    {
        using var log = new LogCapture();
        Assert.Equal(used, canvas_skill_script.skill_set_repair(raw, "test set " + raw));
        Assert.Equal(used, canvas_skill_script.skill_set_repair(raw, "test set " + raw));
        // The repeated call with the same arguments must add no second warning, and a null or
        // empty set is repaired without any.
        Assert.Equal(raw is null or "" ? 0 : 1, log.Warnings.Count);
    }

    [Fact]
    public void a_bad_arena_set_in_the_record_lays_out_without_a_crash()
    {
        var game = SkillScreen.game(bought: "123456789a");
        G.skill_set_pvp = "aa9zq1";
        game.Hub.menu_click("pvp");
        // The second 'a', the 'z' and the 'q' each turn into '0' and the sixth character is cut
        // off; 'a' and '9' keep their positions.
        Assert.Equal("a0900", G.skill_set_pvp);
        Assert.True(skill_script.skill_10_act_bool && skill_script.skill_9_act_bool);
        Assert.Equal(-72, SkillScreen.x(game, "skill_10_obj"));
    }

    [Fact]
    public void a_stored_main_set_not_of_its_form_keeps_the_first_copy_of_each_skill_it_holds()
    {
        // The capture starts before the game is built, because the stored set is read and repaired
        // while the game loads.
        using var log = new LogCapture();
        var game = SkillScreen.game(bought: "12", set: "1100x");
        Assert.Equal("10000", G.skill_set_main);
        Assert.Equal(-72f, SkillScreen.x(game, "skill_1_obj"));
        Assert.NotEmpty(log.Warnings);
    }
}
