/*
 * Checks how game_language_set picks the language: a valid override first, then the stored key,
 * then the device locale, then English. A test builds a TextWorld, which clears the text statics
 * and loads a scene holding the component, and only after that sets an override or an earlier text
 * and calls game_language_set. The outcome is read from the text_script statics, the labels, the
 * settings, the engine's tag and the captured log lines.
 */
using Glimmerhold.Platform.Storage;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

public class TextScriptLanguageChoiceTests
{
    /// <summary>
    /// Takes the expected text from the table row's own literal, not from what a setter wrote, so
    /// the comparison stays independent of the setters.
    /// </summary>
    static string text_of(string target, string key) => screen_text_table.find(target)!.literal(key)!;

    // stored key (null: never stored) x device locale -> the language applied and stored
    [Theory]
    [InlineData(null, "ko_KR.UTF-8", "KOREA")]
    [InlineData(null, "en_US.UTF-8", "ENGLISH")]
    [InlineData(null, "ja_JP.UTF-8", "JAPAN")]
    [InlineData(null, "ru_RU.UTF-8", "RUSIA")]
    [InlineData(null, "zh_CN.UTF-8", "CHINA")]
    [InlineData(null, "zh_SG", "CHINA")]
    [InlineData(null, "zh-Hans", "CHINA")]
    [InlineData(null, "zh_TW.UTF-8", "TAIWAN")]
    [InlineData(null, "zh_HK", "TAIWAN")]
    [InlineData(null, "zh-Hant", "TAIWAN")]
    [InlineData(null, "zh", "ENGLISH")]
    [InlineData(null, "de_DE.UTF-8", "ENGLISH")]
    [InlineData(null, "C", "ENGLISH")]
    [InlineData(null, "", "ENGLISH")]
    [InlineData("", "ru_RU.UTF-8", "RUSIA")]
    [InlineData("", "zh", "ENGLISH")]
    [InlineData("JAPAN", "en_US.UTF-8", "JAPAN")]
    [InlineData("KOREA", "zh_TW.UTF-8", "KOREA")]
    [InlineData("ENGLISH", "ko_KR.UTF-8", "ENGLISH")]
    [InlineData("CHINA", "", "CHINA")]
    [InlineData("TAIWAN", "ja_JP.UTF-8", "TAIWAN")]
    [InlineData("RUSIA", "zh_CN.UTF-8", "RUSIA")]
    public void stored_key_wins_then_device_language_then_english(string? stored, string locale, string expected)
    {
        using var world = TextWorld.with_stored(stored, locale, [("munu_1_text", "scene text")]);

        world.Texts.game_language_set();

        Assert.Equal(expected, text_script.language_string);
        // stored at once, before any other stored key is read
        Assert.Equal(expected, world.Stored);
        Assert.Equal(text_of("munu_1_text", expected), world.Screen["munu_1_text"].text);
        Assert.Equal(text_of("tower_floor_text", expected), text_script.tower_floor_text);
        Assert.Equal(text_script.text_language_tag(expected), world.Engine.TextLanguage);
        // exactly one setter ran; the Korean one logs nothing
        Assert.Equal(expected == "KOREA" ? 0 : 1, world.SetterLogLines);
        if (expected != "KOREA") Assert.Contains("LANGUAGE_" + expected, world.Lines);
        Assert.Contains("systemLanguage = " + device_language.system_language(locale), world.Lines);
        // The logged value is the key as read before the choice, not the result: with nothing
        // stored and ko_KR the line ends in an empty value, although KOREA is then applied and
        // stored.
        Assert.Contains("language_string = " + (stored ?? ""), world.Lines);
    }

    [Fact]
    public void a_stored_number_counts_as_no_choice()
    {
        var settings = SettingsStore.InMemory();
        // The key exists but holds a number, so the ja_JP locale decides and JAPAN replaces the 3.
        settings.SetInt(text_script.LANGUAGE_STRING, 3);
        using var world = new TextWorld("ja_JP.UTF-8", settings);

        world.Texts.game_language_set();

        Assert.Equal("JAPAN", text_script.language_string);
        Assert.Equal("JAPAN", world.Stored);
    }

    [Theory]
    [InlineData("korea")]
    [InlineData("English")]
    [InlineData("FRENCH")]
    [InlineData(" KOREA")]
    public void an_unknown_stored_key_applies_nothing_and_stays_stored(string stored)
    {
        // The Korean locale makes a wrong fallback visible: if the unknown key were ignored, KOREA
        // would be applied and stored.
        using var world = TextWorld.with_stored(stored, "ko_KR.UTF-8",
            [("munu_1_text", "scene text"), ("text_gate_first_text", "gate hint from the scene"), ("daily_6_text", "day 6")]);
        // Set after the world is built, because its constructor clears these statics; the values
        // still standing at the end show that no setter ran.
        text_script.daily_bonus_time_string = "earlier - ";
        text_script.tower_floor_text = null;

        world.Texts.game_language_set();

        // The unknown key itself becomes the current language string, letter for letter, and
        // nothing replaces it in the settings.
        Assert.Equal(stored, text_script.language_string);
        Assert.Equal(stored, world.Stored);
        Assert.Equal(stored, text_script.language_string_for_save);
        Assert.Equal("scene text", world.Screen["munu_1_text"].text);
        Assert.Equal("day 6", world.Screen["daily_6_text"].text);
        // the hint string was never set, so the gate shows no hint
        Assert.Equal("", world.Screen["text_gate_first_text"].text);
        Assert.Null(world.Texts.text_gate_first_text_string);
        Assert.Equal("earlier - ", text_script.daily_bonus_time_string);
        Assert.Null(text_script.tower_floor_text);
        Assert.Equal(0, world.SetterLogLines);
        Assert.Equal("en", world.Engine.TextLanguage);
        // The warning has to quote the key exactly, including the leading space of " KOREA".
        Assert.Contains(world.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains(stored, StringComparison.Ordinal));
    }

    [Fact]
    public void the_gate_panel_starts_empty_with_the_hint_of_the_language()
    {
        // Each of these labels starts with a scene text, so an emptied label can be told from one
        // that was merely never filled.
        string[] emptied = ["text_monster_atk_text", "text_monster_name", "text_monster_failed_text", "text_monster_num",
            "text_monster_persent_text", "text_monster_persent", "monster_skill_0_text"];
        using var world = TextWorld.with_stored("RUSIA", "en_US.UTF-8",
            [.. emptied.Select(t => (t, "scene " + t)), ("text_gate_first_text", "scene hint"), ("text_summon_gold_text", "30")]);

        world.Texts.game_language_set();

        // The hint is a table row of its own, named with _string at the end; the label without
        // that ending shows the same text.
        string hint = text_of("text_gate_first_text_string", "RUSIA");
        Assert.Equal(hint, world.Screen["text_gate_first_text"].text);
        Assert.Equal(hint, world.Texts.text_gate_first_text_string);
        foreach (var target in emptied) Assert.Equal("", world.Screen[target].text);
        // This label is bound in the same way but must keep its 30, so the emptying may not spread
        // to whatever is bound.
        Assert.Equal("30", world.Screen["text_summon_gold_text"].text);
        // the rate caption was copied before the panel was emptied
        Assert.Equal(text_of("text_monster_persent_text", "RUSIA"), world.Texts.text_monster_persent_text_string);
    }

    [Fact]
    public void an_override_plays_its_language_without_touching_the_stored_choice()
    {
        using var world = TextWorld.with_stored("KOREA", "ru_RU.UTF-8");
        // Has to follow the constructor, which sets language_override back to null.
        text_script.language_override = "JAPAN";

        world.Texts.game_language_set();
        Assert.Equal("JAPAN", text_script.language_string);
        Assert.Equal(text_of("munu_2_text", "JAPAN"), world.Texts.label("munu_2_text").text);
        Assert.Equal("ja", world.Engine.TextLanguage);

        // While the override is in force even a direct setter call changes only the running
        // language: ENGLISH is shown, yet KOREA stays stored and remains the value for saving.
        world.Texts.text_english_set();
        Assert.Equal("ENGLISH", text_script.language_string);
        Assert.Equal("KOREA", world.Stored);
        Assert.Equal("KOREA", text_script.language_string_for_save);
    }

    [Fact]
    public void an_override_with_nothing_stored_stores_nothing()
    {
        using var world = new TextWorld("ko_KR.UTF-8");
        text_script.language_override = "TAIWAN";

        world.Texts.game_language_set();

        Assert.Equal("TAIWAN", text_script.language_string);
        // Without the override this locale would have stored KOREA. Here the key stays absent, and
        // the value for saving is empty rather than TAIWAN.
        Assert.Null(world.Stored);
        Assert.Equal("", text_script.language_string_for_save);
    }

    [Theory]
    [InlineData("japan")]
    [InlineData("")]
    public void a_bad_override_is_refused(string value)
    {
        using var world = new TextWorld("ko_KR.UTF-8");
        text_script.language_override = value;
        // A value that is not an exact key, upper case included, is dropped without an exception
        // and leaves the override null, so the usual choice below runs and stores the device
        // language.
        Assert.Null(text_script.language_override);

        world.Texts.game_language_set();
        Assert.Equal("KOREA", world.Stored);
    }

    [Fact]
    public void the_component_is_the_singleton_while_its_scene_lives()
    {
        using var world = new TextWorld();
        Assert.Same(world.Texts, text_script.text_script_singlton);

        // Destroying the owning object has to make the singleton read null at once, with no frame
        // run in between.
        world.Texts.Object.Destroy();
        Assert.Null(text_script.text_script_singlton);
    }
}
