/*
 * Drives the text code of the summoning gate inside a GateGame built for each test. A test sets
 * its inputs, mostly static fields such as M.monster_atk or T.skill_bonus, calls a method on
 * game.Texts, and then reads the labels, scene objects or static strings that the call wrote.
 * Because results land in shared statics, several tests first plant a known value there, to tell
 * "left alone" from "written again". The last tests also let game time pass, since emptying the
 * gate and flashing the cost take effect over several frames.
 */
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using M = Glimmerhold.Monsters.monster_script;
using T = Glimmerhold.Texts.text_script;

namespace Glimmerhold.Tests.monsters;

public class MonsterTextsTests
{
    /// <summary>
    /// The bonus is a percentage off the base cost of 30: at 10 the cost is 30 − 3 = 27, at 30 it
    /// is 30 − 9 = 21.
    /// </summary>
    [Theory]
    [InlineData(0f, "30")]
    [InlineData(10f, "27")]
    [InlineData(30f, "21")]
    public void the_empty_gate_costs_30_less_the_whole_gold_discount(float artifact_summon_bonus, string cost)
    {
        var game = new GateGame();
        artifact_script.artifact_summon_bonus = artifact_summon_bonus;
        game.Texts.gold_first_failed();
        // Reset before the assertions, so that a failed comparison cannot leave the discount on
        // for other tests.
        artifact_script.artifact_summon_bonus = 0;
        Assert.Equal(cost, game.Text("text_summon_gold_text"));
        Assert.Equal(decimal.Parse(cost), M.monster_summon_gold);
    }

    [Fact]
    public void names_outside_1_to_55_change_nothing_but_the_rate_label_is_still_written()
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", "ENGLISH"));
        game.Texts.monster_name_set(27);
        // This name is the marker for the calls below: a number outside 1 to 55 has to leave it
        // standing.
        Assert.Equal("27. Dark Rich", T.select_monster_name);

        M.monster_win_ran_next = 61;
        // A cost text other than "30" lets the rate be written.
        game.Texts.text_summon_gold_text.text = "29";
        foreach (int num in (int[])[0, 56, -1])
        {
            // Cleared on each pass, so that "61%" must come from this call and not from the one
            // before.
            game.Texts.text_monster_persent.text = "";
            game.Texts.monster_name_set(num);
            Assert.Equal("27. Dark Rich", T.select_monster_name);
            Assert.Equal("61%", game.Text("text_monster_persent"));
        }

        // while the cost reads the empty gate's 30, the rate stays blank
        game.Texts.text_summon_gold_text.text = "30";
        // The label still holds "61%" from the loop, so an empty result shows that the call blanks
        // it and does not merely skip it.
        game.Texts.monster_name_set(0);
        Assert.Equal("", game.Text("text_monster_persent"));
    }

    /// <summary>
    /// GERMAN is not a known key and reads the English names. The number stands in front of the
    /// name in each language tested.
    /// </summary>
    [Theory]
    [InlineData("RUSIA", 52, "52. Kraken")]
    [InlineData("JAPAN", 41, "41. 不朽")]
    [InlineData("GERMAN", 1, "1. Slime")]
    public void names_follow_the_language_and_an_unknown_key_reads_english(string key, int num, string name)
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", key));
        game.Texts.monster_name_set(num);
        Assert.Equal(name, T.select_monster_name);
    }

    /// <summary>
    /// A longer text needs the icon further left. Large values are shortened by cutting, not
    /// rounding: 123456 is 123.456 thousand and reads 123.4K, not 123.5K.
    /// </summary>
    [Theory]
    [InlineData(5, "5", -35f)]
    [InlineData(12, "12", -50f)]
    [InlineData(123, "123", -60f)]
    [InlineData(1234, "1234", -70f)]
    [InlineData(12345, "12345", -85f)]
    [InlineData(123456, "123.4K", -90f)]
    public void the_attack_icon_moves_left_as_the_attack_text_grows(int atk, string text, float x)
    {
        var game = new GateGame();
        M.monster_atk = atk;
        game.Texts.monster_name_main_set(0);
        Assert.Equal(text, game.Text("text_monster_atk_text"));
        Assert.Equal(x, game.Host.Get("monster_atk_icon").Transform.LocalPosition.X);
    }

    /// <summary>
    /// The bonus is a base value times the number of letters: 30 for a and c, 2 for b and d, 5 for
    /// e and f. So "ab" gives a 30 × 2 = 60, and "fcd" gives f 5 × 3 = 15. With four letters the
    /// last one is read from the aura table instead, so d becomes the line for all monsters. Five
    /// letters give an empty label.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("e", "·Damage per level +5%")]
    [InlineData("ab", "·Attack +60%       ·Attack speed +4%")]
    [InlineData("fcd", "·Critical damage per level +15%       ·Critical damage +90%\n·Critical Chance +6%")]
    [InlineData("abcd", "·Attack +120%       ·Attack speed +8%\n·Critical damage +120%       <color=#FF9900>·All Monsters Critical Chance +2%</color>")]
    [InlineData("abcde", "")]
    public void the_gate_ability_lines_stand_two_to_a_row(string letters, string block)
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", "ENGLISH"));
        M.monster_skill = letters;
        game.Texts.monster_skill_text_set();
        Assert.Equal(block, game.Text("monster_skill_0_text"));

        var working = (game.Texts.monster_skill_1_string, game.Texts.monster_skill_2_string, game.Texts.monster_skill_3_string, game.Texts.monster_skill_4_string);
        // The fields hold the bare lines; dots, padding and colour are added only in the label.
        if (letters == "abcd")
            Assert.Equal(("Attack +120%", "Attack speed +8%", "Critical damage +120%", "All Monsters Critical Chance +2%"), working);
        if (letters.Length <= 1) Assert.Equal(("", "", "", ""), working); // a single line stands only in the label
    }

    /// <summary>
    /// A letter without an entry keeps the previous text, so the string set for "c" has to survive
    /// three different calls.
    /// </summary>
    [Fact]
    public void letters_outside_their_tables_leave_the_last_line()
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", "KOREA"));
        T.skill_bonus = 12;
        game.Texts.skill_text_set("c");
        Assert.Equal("치명타 공격력 +12%", T.skill_bonus_string);
        game.Texts.skill_text_set("g");
        // "f" is a valid ability letter but has no aura, and this method reads the aura table.
        game.Texts.monster_skill_text_what_2("f");
        M.monster_skill = "ab";
        game.Texts.monster_skill_text_what("z");
        Assert.Equal("치명타 공격력 +12%", T.skill_bonus_string);
        // A valid letter still replaces the text, which shows that the calls above were ignored
        // because of their letters.
        game.Texts.monster_skill_text_what_2("e");
        Assert.Equal("스테이지 골드 획득 +30%", T.skill_bonus_string);
    }

    [Fact]
    public void a_key_that_is_none_of_the_six_has_its_own_aura_texts_and_no_collection_caption()
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", "KLINGON"));
        game.Texts.monster_skill_text_what_2("a");
        Assert.Equal("All Monsters ATK + 30%", T.skill_bonus_string);
        game.Texts.monster_summon_failed();
        Assert.Equal("Failed to summon!", game.Text("text_monster_failed_text"));

        // With no caption for this key the library text is not touched, while the rate itself is
        // still worked out and stored.
        library_script.collect_text_string = "kept";
        game.Texts.library_collect_set();
        Assert.Equal("kept", library_script.collect_text_string);
        Assert.Equal("5.5", game.Texts.monster_collect_string);
    }

    /// <summary>
    /// The rate is the highest monster number out of 55, rounded to one decimal: 3 / 55 = 5.45…%
    /// gives 5.5, and 10 / 55 = 18.18…% gives 18.2. The separator comes from the device locale, not
    /// from the language key.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "ENGLISH", 3, "Collect : 5.5%")]
    [InlineData("en_US.UTF-8", "ENGLISH", 10, "Collect : 18.2%")]
    [InlineData("en_US.UTF-8", "ENGLISH", 55, "Collect : 100.0%")]
    [InlineData("ru_RU.UTF-8", "RUSIA", 3, "Собирать : 5,5%")]
    [InlineData("C", "TAIWAN", 10, "蒐集 : 18.2%")]
    public void the_collection_rate_has_one_decimal_in_the_device_format(string locale, string key, int high, string text)
    {
        var game = new GateGame(s => s.SetString("LANGUAGE_STRING", key), locale: locale);
        game_manager_script.monster_high_num = high;
        game.Texts.library_collect_set();
        Assert.Equal(text, library_script.collect_text_string);
    }

    [Fact]
    public void the_empty_panel_shows_the_hint_and_hides_the_stars_the_revive_and_the_attack_icon()
    {
        var game = new GateGame(GateGame.Veteran());
        game.Random.force(0, 700, 30);   // 3 stars
        game.TapGate();
        // Makes sure the panel was filled; otherwise the empty labels below would prove nothing.
        Assert.NotEqual("", game.Text("text_monster_name"));
        // Switched on by hand so that gold_first has something to hide.
        game.Gate.monster_re_btn_obj!.SetActive(true);

        game.Texts.gold_first();

        foreach (var label in (string[])["text_monster_atk_text", "text_monster_name", "text_monster_failed_text", "text_monster_num",
                     "text_monster_persent_text", "text_monster_persent", "monster_skill_0_text"])
            Assert.Equal("", game.Text(label));
        Assert.Equal("Summon monsters by tapping the glimmerhold!", game.Text("text_gate_first_text"));
        Assert.Equal("30", game.Text("text_summon_gold_text"));
        Assert.False(game.Shown("monster_re_btn_obj"));
        Assert.False(game.Shown("monster_atk_icon"));
        // The star image goes back to the sprite at index 0, compared by reference.
        Assert.Same(game.Gate.monster_star_sprite_script!.sprite_img[0], game.Gate.monster_star_Image!.sprite);
    }

    [Fact]
    public void emptying_the_gate_after_a_placement_leaves_no_revive_button()
    {
        var game = new GateGame(GateGame.Veteran());
        game.TapGate();
        game.Gate.monster_change_reset();
        // The reset needs game time to finish, so the state is read 0.6 seconds later.
        game.Host.Advance(0.6f);
        Assert.Equal(0, M.monster_num);
        Assert.False(game.Shown("monster_re_btn_obj"));
        Assert.False(game.Shown("monster_regist_btn_obj"));
        Assert.True(game.Shown("monster_tab_btn_obj"));
        Assert.Equal("default", game.Gate.monster_main_skeleton!.skeleton.Skin);
        Assert.NotEqual("", game.Text("text_gate_first_text"));
    }

    [Fact]
    public void the_cost_flash_ends_orange_also_when_a_second_starts_during_the_first()
    {
        var game = new GateGame();
        var runner = game.Host.Scene.Create("runner").Add<Runner>();
        var cost = game.Texts.text_summon_gold_text;
        // Run carries the routine to its first wait at once, so the cost is red before any frame
        // has passed.
        runner.Run(game.Texts.gold_not_enough());
        Assert.Equal(T.cost_red, cost.color);
        game.Host.Advance(0.12f);
        Assert.Equal(T.cost_orange, cost.color);
        // Started 0.12 seconds in, while the first flash is still running, so both now write the
        // same label.
        runner.Run(game.Texts.gold_not_enough());
        game.Host.Advance(0.15f);
        // By now 0.45 seconds have passed since the second start, enough for both routines to end.
        // Whichever writes last has to leave orange.
        game.Host.Advance(0.3f);
        Assert.Equal(T.cost_orange, cost.color);
    }
}
