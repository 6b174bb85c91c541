/*
 * Checks that registering the scenes alone, with no frame run, gives the engine its text language
 * tag.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests.texts;

public class StartLanguageTests
{
    [Theory]
    [InlineData("CHINA", "en_US.UTF-8", "zh-Hans")]
    [InlineData("", "ko_KR.UTF-8", "ko")]
    [InlineData("", "de_DE.UTF-8", "en")]
    [InlineData("KLINGON", "ja_JP.UTF-8", "en")]
    public void The_window_is_told_the_start_language_before_the_first_frame(string stored, string locale, string tag)
    {
        var settings = SettingsStore.InMemory();
        // An empty case means never stored, so the locale decides; KLINGON is stored and yields en
        // despite the Japanese locale.
        if (stored.Length > 0) settings.SetString("LANGUAGE_STRING", stored);
        var host = TextWorld.new_host(settings, locale);
        game_setup.register_scenes(host.Engine);
        Assert.Equal(tag, host.Engine.TextLanguage);
    }
}
