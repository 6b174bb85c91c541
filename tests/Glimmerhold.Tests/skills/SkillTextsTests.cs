/*
 * Checks the texts of the skill windows in six languages and the number formatting behind them. A
 * helper builds a game in a chosen language with chosen skill levels, opens the skill screen and
 * hands back label texts by object name. The other tests read the text tables and the formatting
 * functions directly. Some tests change a static bonus or the current culture, and they put the
 * old value back in a finally block because other tests could see it.
 */
using System.Globalization;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Skills;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.skills;

public class SkillTextsTests
{
    /// <summary>
    /// Rich text tags that wrap each changing value; the expected strings must contain them exactly
    /// as the labels do.
    /// </summary>
    const string g = "<color='#5DEC67'>", e = "</color>";

    static window_texts in_language(string key, params (int skill, int level)[] levels) => new(key, levels);

    /// <summary>
    /// Holds a game whose skill screen is already open in the requested language.
    /// </summary>
    sealed class window_texts
    {
        public readonly monsters.GateGame game;
        public window_texts(string key, (int skill, int level)[] levels)
        {
            game = SkillScreen.game(levels: levels);
            game.Settings.SetString(text_script.LANGUAGE_STRING, key);
            // The language key is written into the settings first and the game restarted after
            // that, so that the new start reads it; the screen is opened last, on the restarted
            // game.
            game = game.Restart();
            SkillScreen.open(game);
        }
        public string this[string name] => game.Text(name);
    }

    /// <summary>
    /// At level 1, skill 6 gives +50% for 8 seconds with a cool-down of 60. The order of the two
    /// values differs by language: the Korean line puts the seconds first, the English one the
    /// percentage.
    /// </summary>
    [Theory]
    [InlineData("KOREA", "초월의 힘", "몬스터 공격력이 " + g + "8초" + e + " 동안 " + g + "+50%" + e + " 증가합니다.", "재사용 대기 : 60초")]
    [InlineData("ENGLISH", "Power of transcendence", "Monster damage increased\nby " + g + "+50%" + e + " for " + g + "8 seconds." + e, "Cooldown : 60sec")]
    [InlineData("JAPAN", "超越の力", "モンスターの攻撃力が\n" + g + "8秒" + e + "間" + g + "+50%" + e + "増加します.", "クールタイム : 60秒")]
    [InlineData("CHINA", "超越的力量", "怪物伤害提高" + g + "+50%" + e + ",持续" + g + "8秒" + e, "很酷的时间 : 60秒")]
    [InlineData("TAIWAN", "超越的力量", "怪物傷害提高" + g + "+50%" + e + ",持續" + g + "8秒" + e, "很酷的時間 : 60秒")]
    [InlineData("RUSIA", "Трансценденција", "Урон монстров увеличен\nна " + g + "+50%" + e + " на " + g + "8 секунд" + e, "Время ожидания : 60секунд")]
    public void the_window_of_skill_6_in_each_language(string key, string name, string info, string cool)
    {
        var w = in_language(key);
        Assert.Equal(("Lv.1", name, info, cool), (w["skill_6_lv_Text"], w["skill_6_name_Text"], w["skill_6_info_Text"], w["skill_6_colltime_Text"]));
    }

    [Fact]
    public void english_windows_show_their_values_in_green_and_the_passive_label()
    {
        // Only skills 3 and 1 are raised. Skill 3 at level 2 lasts 8 + 0.03 = 8.03 seconds and
        // skill 1 at level 10 deals 2043, while skills 7 and 9 show their level 1 values.
        var w = in_language("ENGLISH", (3, 2), (1, 10));
        Assert.Equal("Critical attack rate increases\nsignificantly for " + g + "8.03 seconds." + e, w["skill_3_info_Text"]);
        Assert.Equal("Cooldown : 60sec", w["skill_3_colltime_Text"]);
        Assert.Equal("Immediately " + g + "2043" + e + " Lightning damage.", w["skill_1_info_Text"]);
        Assert.Equal("Immediately " + g + "160" + e + " Ice damage,\nStop boss time for " + g + "3 seconds." + e, w["skill_7_info_Text"]);
        Assert.Equal("All monsters increase attack power\nby " + g + "+20%" + e, w["skill_9_info_Text"]);
        Assert.Equal("Sustained skill", w["skill_9_colltime_Text"]);
        Assert.Equal("Oгонь штормовой", skill_text_table.names[2][5]);
    }

    [Fact]
    public void the_cool_down_line_shows_the_base_seconds_whatever_the_artifacts()
    {
        // A bonus of 30 is in force while the window is built, yet the line must still read 60.
        artifact_script.artifact_skill_time_bonus = 30;
        try { Assert.Equal("Cooldown : 60sec", in_language("ENGLISH")["skill_3_colltime_Text"]); }
        finally { artifact_script.artifact_skill_time_bonus = 0; }
    }

    [Fact]
    public void float_texts_keep_the_point_on_a_machine_with_a_comma_locale()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting that followed the current culture would
        // give "8,03" here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("8.03", float_decimal.text(skill_table.linear(2, 0.03f, 8f)));
            Assert.Equal("28.97", float_decimal.text(skill_table.linear(700, 0.03f, 8f)));
            // The one-decimal form rounds and keeps its digit: 0.05 becomes "0.1" and 13.96
            // becomes "14.0".
            Assert.Equal("0.1", float_decimal.text_n1(0.05f));
            Assert.Equal("14.0", float_decimal.text_n1(13.96f));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void every_effect_line_names_its_values_and_every_character_reaches_the_font()
    {
        // Indexed by skill number, with entry 0 as filler. Skill 7 must name both {U} and {T},
        // skill 8 both {V} and {S}.
        string[] values = ["", "{V}", "{V}", "{V}", "{V}", "{V}", "{U}{T}", "{V}{S}", "{V}", "{P}", "{P}"];
        foreach (var key in screen_text_table.language_keys)
        {
            var drawn = text_script.codepoints_for(text_script.text_language_tag(key)).ToHashSet();
            foreach (var c in skill_text_table.all_codepoints(key))
                if (c >= 0x20) Assert.Contains(c, drawn);
            for (int n = 1; n <= 10; n++)
                foreach (var v in values[n].Split('}', StringSplitOptions.RemoveEmptyEntries))
                    Assert.Contains(v + "}", skill_text_table.effects[n][skill_text_table.column(key)]);
        }
    }
}
