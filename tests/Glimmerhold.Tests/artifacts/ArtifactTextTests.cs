/*
 * Checks the artifact names and bonus lines in each language the game stores. The first three
 * tests call artifact_slot_text_build directly: it takes its numbers from the static bonus_text_1
 * and bonus_text_2 and leaves its results in the static artifact_name and artifact_slot_text, so
 * the inputs are set before the call and the results read straight after it. The fourth test reads
 * the same texts off the cards of a running game. The last compares the text table with the glyph
 * list of each language tag.
 */
using Glimmerhold.Artifacts;
using Glimmerhold.Texts;
using A = Glimmerhold.Artifacts.artifact_script;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.artifacts;

public class ArtifactTextTests
{
    /// <summary>
    /// Kind "a" shows one value, so bonus_text_2 is left empty. CHINA and TAIWAN share the name and
    /// differ in one character of the line, so only the line tells a mix-up of the two.
    /// </summary>
    [Theory]
    [InlineData("KOREA",   "소환사의 마법지팡이", "모든 몬스터의 공격력<color='#5DEC67'> +40%</color>")]
    [InlineData("ENGLISH", "Magic Stick",        "All monsters ATK<color='#5DEC67'> +40%</color>")]
    [InlineData("JAPAN",   "マジックスティック",   "全てのモンスターの攻撃力<color='#5DEC67'> +40%</color>")]
    [InlineData("CHINA",   "魔棒",               "所有怪物的伤害<color='#5DEC67'> +40%</color>")]
    [InlineData("TAIWAN",  "魔棒",               "所有怪物的傷害<color='#5DEC67'> +40%</color>")]
    [InlineData("RUSIA",   "Волшебная палка",    "Урон всех монстров<color='#5DEC67'> +40%</color>")]
    public void a_one_value_line_is_prefix_value_and_percent(string language, string name, string line)
    {
        (A.bonus_text_1, A.bonus_text_2) = ("40", "");
        text_script.artifact_slot_text_build("a", language);
        Assert.Equal((name, line), (A.artifact_name, A.artifact_slot_text));
    }

    /// <summary>
    /// The comparison is exact, so the differences in layout count: JAPAN has an extra comma and
    /// line break between the two values, and RUSIA has a space before the first colour tag.
    /// </summary>
    [Theory]
    [InlineData("KOREA",   "마법 두루마리",   "스테이지 골드 획득<color='#5DEC67'> +30%</color> ,\n몬스터 골드/소울 변환<color='#5DEC67'> +9%</color>")]
    [InlineData("ENGLISH", "Scroll of Magic", "Stage Gold Increase<color='#5DEC67'> +30%</color> ,\nMonster Gold/Soul conversion<color='#5DEC67'> +9%</color>")]
    [InlineData("JAPAN",   "魔法の巻物",      "ステージゴールド増加<color='#5DEC67'> +30%</color> ,\nモンスターゴールド,\nソウル変換<color='#5DEC67'> +9%</color>")]
    [InlineData("CHINA",   "魔法卷轴",        "增加黄金收购(阶段)<color='#5DEC67'> +30%</color> ,\n怪物黄金,灵魂转换<color='#5DEC67'> +9%</color>")]
    [InlineData("TAIWAN",  "魔法捲軸",        "增加黃金收購(階段)<color='#5DEC67'> +30%</color> ,\n怪物黃金,靈魂轉換<color='#5DEC67'> +9%</color>")]
    [InlineData("RUSIA",   "Свиток магии",    "Золотая прибыль(этап) <color='#5DEC67'> +30%</color> ,\nЗолото Монстров,конверсия Души<color='#5DEC67'> +9%</color>")]
    public void a_two_value_line_joins_the_values_with_the_joiner_of_its_language(string language, string name, string line)
    {
        (A.bonus_text_1, A.bonus_text_2) = ("30", "9");
        text_script.artifact_slot_text_build("j", language);
        Assert.Equal((name, line), (A.artifact_name, A.artifact_slot_text));
    }

    /// <summary>
    /// Each row spoils one argument and keeps the other valid. The marker texts are written first
    /// because the fields are static and could still hold the result of another test.
    /// </summary>
    [Theory]
    [InlineData("x", "ENGLISH")]
    [InlineData("", "ENGLISH")]
    [InlineData("a", "FRENCH")]
    [InlineData("a", null)]
    public void an_unknown_kind_or_language_leaves_the_last_texts(string kind, string? language)
    {
        (A.artifact_name, A.artifact_slot_text) = ("before", "line before");
        text_script.artifact_slot_text_build(kind, language);
        Assert.Equal(("before", "line before"), (A.artifact_name, A.artifact_slot_text));
    }

    [Fact]
    public void the_cards_follow_the_language_at_the_next_opening()
    {
        // The language is stored before the game loads, so the first opening is already in
        // Russian.
        var g = new ArtifactGame(ArtifactGame.codes("i30"), more: s => s.SetString("LANGUAGE_STRING", "RUSIA")).Open();
        Assert.Equal("Перчатки убийцы", g.Text("artifact_slot_1_name"));
        Assert.Equal("Продажа", g.Text("artifact_sell_mode_btn_text"));
        Assert.Equal("Артефакты", g.Text("canvas_artifact_title"));

        // The language changes while the artifact screen is open; leaving for "main" and opening
        // again is what gets the cards rewritten.
        text_script.text_script_singlton!.text_english_set();
        g.Game.Hub.menu_click("main");
        g.Open();
        Assert.Equal("Assassin's Gloves", g.Text("artifact_slot_1_name"));
        Assert.Equal("Sell mode", g.Text("artifact_sell_mode_btn_text"));
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    [InlineData("ru")]
    public void every_character_of_the_artifact_texts_reaches_the_glyph_list(string tag)
    {
        var glyphs = text_script.codepoints_for(tag).ToHashSet();
        string key = text_script.language_key_of_tag(tag);
        foreach (int c in artifact_text_table.all_codepoints(key)) Assert.Contains(c, glyphs);
        // Without this, an empty table entry would let the loop above pass with nothing checked.
        Assert.True(artifact_text_table.all_codepoints(key).Count > 30);
    }
}
