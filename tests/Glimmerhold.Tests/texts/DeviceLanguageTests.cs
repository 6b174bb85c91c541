/*
 * Checks the two steps from a locale string to a text key: system_language turns the locale into a
 * language name, and language_key turns that name into a key, with ENGLISH for names that have no
 * texts here, such as German.
 */
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

public class DeviceLanguageTests
{
    /// <summary>
    /// Letter case and the encoding after the dot make no difference, and in "ko:en" the first
    /// entry decides. A Chinese script tag beats the region: zh-Hans-HK is simplified although
    /// zh_HK is traditional.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "Korean", "KOREA")]
    [InlineData("KO_kr", "Korean", "KOREA")]
    [InlineData("ko:en", "Korean", "KOREA")]
    [InlineData("en_GB.UTF-8", "English", "ENGLISH")]
    [InlineData("ja_JP.eucJP", "Japanese", "JAPAN")]
    [InlineData("ru_RU.KOI8-R", "Russian", "RUSIA")]
    [InlineData("zh_CN.GB2312", "ChineseSimplified", "CHINA")]
    [InlineData("zh_SG.UTF-8", "ChineseSimplified", "CHINA")]
    [InlineData("zh-Hans", "ChineseSimplified", "CHINA")]
    [InlineData("zh-Hans-HK", "ChineseSimplified", "CHINA")]
    [InlineData("zh_TW.Big5", "ChineseTraditional", "TAIWAN")]
    [InlineData("zh_HK.UTF-8", "ChineseTraditional", "TAIWAN")]
    [InlineData("zh_MO", "ChineseTraditional", "TAIWAN")]
    [InlineData("zh-Hant", "ChineseTraditional", "TAIWAN")]
    [InlineData("zh_Hant_TW", "ChineseTraditional", "TAIWAN")]
    [InlineData("zh", "Chinese", "ENGLISH")]
    [InlineData("zh.UTF-8", "Chinese", "ENGLISH")]
    [InlineData("de_DE.UTF-8", "German", "ENGLISH")]
    [InlineData("C", "Unknown", "ENGLISH")]
    [InlineData("C.UTF-8", "Unknown", "ENGLISH")]
    [InlineData("POSIX", "Unknown", "ENGLISH")]
    [InlineData("xx_YY", "Unknown", "ENGLISH")]
    [InlineData("", "Unknown", "ENGLISH")]
    [InlineData(null, "Unknown", "ENGLISH")]
    public void a_locale_names_its_language_and_picks_a_key(string? locale, string name, string key)
    {
        Assert.Equal(name, device_language.system_language(locale));
        Assert.Equal(key, device_language.language_key(device_language.system_language(locale)));
    }
}
