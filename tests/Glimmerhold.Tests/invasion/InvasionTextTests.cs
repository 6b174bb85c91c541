/*
 * Checks the texts of the invasion in the six languages: the line shown after a battle, set
 * directly on the text script in a small text world, and the map's captions, read from a booted
 * game. The language is a static key that each test sets before the call that writes the text,
 * because a text is chosen at the moment it is written.
 */
using Glimmerhold.Tests.texts;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.invasion;

public class InvasionTextTests
{
    /// <summary>
    /// The amounts are the ones the theory passes in, 1.5K for gold and 3 for mana. Lines are
    /// compared character for character, so spaces, colour codes and exclamation marks differ per
    /// language on purpose; only KOREA gives mana its own colour.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Lines => new()
    {
        { "ENGLISH", "Earn<color='#FFCC00'> 1.5K gold</color> every 60 seconds!", "Earn<color='#FFCC00'> 3 soul</color> every 60 seconds!", "New monster is registered!", "Failed!!" },
        { "KOREA",   "60초마다 <color='#FFCC00'>1.5K골드</color>를 획득합니다!", "60초마다 <color='#00CCFF'>3소울</color>을 획득합니다!", "새로운 몬스터가 도감에 등록되었습니다!", "실패했습니다!" },
        { "JAPAN",   "60秒ごとに<color='#FFCC00'> 1.5Kゴールド</color>を取得します!", "60秒ごとに<color='#FFCC00'> 3ソウル</color>を取得します!", "新しいモンスターが登録しました!", "失敗しました!!" },
        { "CHINA",   "你每60秒获得<color='#FFCC00'> 1.5K金币</color>!", "你每60秒获得<color='#FFCC00'> 3点灵魂</color>!", "新怪物注册了!", "它失败了!!" },
        { "TAIWAN",  "你每60秒獲得<color='#FFCC00'> 1.5K金币</color>!", "你每60秒獲得<color='#FFCC00'> 3點靈魂</color>!", "新怪物註冊了!", "它失敗了!!" },
        { "RUSIA",   "Вы получаете <color='#FFCC00'> 1.5Kзолота</color> каждые 60 секунд!", "Вы получаете <color='#FFCC00'> 3душ</color> каждые 60 секунд!", "Новый монстр зарегистрирован!", "Это не удалось!!" },
    };

    /// <summary>
    /// All four calls write to the same text object, so each result must be checked before the next
    /// call replaces it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void The_result_line_says_what_the_won_castle_pays_or_that_the_battle_failed(string key, string gold, string mana, string monster, string lost)
    {
        using var world = new TextWorld();
        text_script.language_string = key;
        var texts = world.Texts;
        texts.invasion_win_info_set("1.5K");
        Assert.Equal(gold, texts.win_info_text.text);
        texts.invasion_win_info_set_mana("3");
        Assert.Equal(mana, texts.win_info_text.text);
        texts.invasion_win_info_set_monster();
        Assert.Equal(monster, texts.win_info_text.text);
        texts.invasion_lose_info_set();
        Assert.Equal(lost, texts.win_info_text.text);
    }

    /// <summary>
    /// The ENGLISH line is written first to have something known to keep. With FRENCH neither win
    /// call finds a text to set, and no other language steps in.
    /// </summary>
    [Fact]
    public void A_language_key_outside_the_six_leaves_the_previous_line()
    {
        using var world = new TextWorld();
        text_script.language_string = "ENGLISH";
        world.Texts.invasion_lose_info_set();
        text_script.language_string = "FRENCH";
        world.Texts.invasion_win_info_set("10");
        world.Texts.invasion_win_info_set_monster();
        Assert.Equal("Failed!!", world.Texts.win_info_text.text);
    }

    [Theory]
    [InlineData("KOREA", "zone_btn_1_text", "지역 1", "invasion_battle_btn_text", "공격")]
    [InlineData("RUSIA", "zone_btn_6_text", "Зона 6", "invasion_pop_close_btn_text", "Закрыть")]
    [InlineData("TAIWAN", "zone_btn_2_text", "區域2", "canvas_map_title", "侵略")]
    public void The_maps_captions_follow_the_language(string key, string tab, string tab_text, string name, string text)
    {
        var g = new GameBoot();
        // Set after the boot, so the captions can only be right if opening the map writes them
        // again.
        text_script.language_string = key;
        g.Hub.menu_click("map");
        g.Host.Step();
        Assert.Equal(tab_text, g.Text(tab));
        Assert.Equal(text, g.Text(name));
    }
}
